namespace Fenwick.Game.Match.Bots.Population;

/// <summary>A real player met in an earlier match.</summary>
public sealed class AIPlayerInfo(string name, int country, string playfabId)
{
    public string Name { get; set; } = name;
    public int Country { get; set; } = country;
    public string PlayfabId { get; } = playfabId;
}

// The players met lately, whose names competitive bots borrow. Friends are never among them.
public sealed partial class AIManager
{
    public const int MAX_PLAYER_PROFILE_CACHE_LIMIT = 300;

    private const int DrawsToAvoidFriends = 5;
    private const string RecentPlayersFile = Marrow_Library.JsonHelperFileNames.LAST_PLAYERS_PLAYED;

    /// <summary>Oldest first.</summary>
    public List<AIPlayerInfo> AIPlayerInfoList { get; private set; } = [];

    public AIPlayerInfo? GetRandomAIPlayerInfo() =>
        AIPlayerInfoList.Count == 0
            ? null
            : Enumerable
                .Range(0, DrawsToAvoidFriends)
                .Select(_ => Rng.Pick(AIPlayerInfoList))
                .FirstOrDefault(met => !IsFriend(met));

    public void EditLastPlayedPlayers()
    {
        if (!PlayerStatManager.IsLoaded || !GameModeSettings.IsLoaded || GameConfig.IsTutorialGameMode)
            return;
        foreach (var player in PlayerStatManager.Instance.PlayerStatList)
        {
            if (player is not { IsAIDefault: false, IsLocal: false, IsClone: false, PlayfabData: { } record })
                continue;
            if (AIPlayerInfoList.Find(met => met.PlayfabId == record.PlayFabId) is { } known)
                (known.Name, known.Country) = (player.Name, (int)record.CustomFlagCode);
            else
                AIPlayerInfoList.Add(new(player.Name, (int)record.CustomFlagCode, record.PlayFabId));
            if (AIPlayerInfoList.Count > MAX_PLAYER_PROFILE_CACHE_LIMIT)
                AIPlayerInfoList.RemoveAt(0);
        }
        AIPlayerInfoList.RemoveAll(IsFriend);
        JsonHelper.WriteToDisk(RecentPlayersFile, AIPlayerInfoList);
    }

    private static bool IsFriend(AIPlayerInfo met) =>
        DebugSettings.Instance is not { BypassFriendCheckForAIPlayerCaching: true }
        && FriendIds.Contains(met.PlayfabId);

    private static IEnumerable<string> FriendIds =>
        PlayfabSocializeSettings.IsLoaded
            ? PlayfabSocializeSettings.Instance.Friends.Select(friend => friend.PlayerReferance.PlayFabId)
            : [];

    private void LoadLastPlayedPlayers()
    {
        AIPlayerInfoList =
            (
                JsonHelper.FileExist(RecentPlayersFile)
                    ? JsonHelper.ReadFromDisk<List<AIPlayerInfo>>(RecentPlayersFile)
                    : null
            ) ?? [];
        if (AIPlayerInfoList.RemoveAll(IsFriend) > 0)
            JsonHelper.WriteToDisk(RecentPlayersFile, AIPlayerInfoList);
    }
}
