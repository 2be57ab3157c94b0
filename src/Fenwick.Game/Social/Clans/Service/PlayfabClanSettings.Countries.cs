namespace Fenwick.Game.Social.Clans.Service;

public sealed partial class PlayfabClanSettings
{
    // TODO(Social/Clans): joins a country's update channel once.
    public static void CheckClanCountryUpdateChannel(string countryId) { }

    // TODO(Social/Clans): a country's clans, from what is held or from the server; true when it asked the server.
    public static bool GetCountryLeaderboard(Action<List<ClanData>>? onResult, string countryId)
    {
        onResult?.Invoke([]);
        return false;
    }
}
