namespace Fenwick.Game.Social.Clans;

public static partial class ClanUtility
{
    /// <summary>The clan that a player's tags name, as his profile shows it.</summary>
    // TODO(Social/Clans): read the clan's id and tag from the player's clan tags; until clans exist there is none.
    public static ClanDataBasic? GetClanDataBasicFromPlayer(IReadOnlyList<string> tags, string playerId) => null;
}
