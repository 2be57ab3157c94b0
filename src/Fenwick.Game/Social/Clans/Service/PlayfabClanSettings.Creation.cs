namespace Fenwick.Game.Social.Clans.Service;

public sealed partial class PlayfabClanSettings
{
    // TODO(Social/Clans): founding a clan.
    public static void CreateNewClan(
        string name,
        string tag,
        string description,
        int iconIndex,
        int requiredLeaguePointIndex,
        ClanVisiblityTypes visibility,
        Action<ClanData>? onResult,
        Action<string>? onError
    ) => onError?.Invoke("");

    // TODO(Social/Clans): deleting the local player's clan.
    public static void DeleteClan(ClanData clan, Action<ClanData>? onResult, Action<string>? onError) { }

    // TODO(Social/Clans): taking a deleted clan out of every list.
    public static void FinalizeClanDeleting(ClanData clan) { }
}
