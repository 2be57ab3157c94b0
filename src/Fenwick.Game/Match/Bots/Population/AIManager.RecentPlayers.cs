/*
 * Keeps a list of real players across matches on disk and hands out single entries from it.
 * Loading replaces the list with the stored one and sifts friends out. The end of a match updates
 * or adds entries, cuts the list to its limit, sifts again and writes it back. A draw checks
 * friendship once more, because the friend list may have been unavailable or different when the
 * list was last sifted.
 */
namespace Fenwick.Game.Match.Bots.Population;

/// <summary>A real player met in an earlier match.</summary>
public sealed class AIPlayerInfo(string name, int country, string playfabId)
{
    public string Name = name;
    public int Country = country;
    public string PlayfabId = playfabId;
}

// The players met lately, whose names competitive bots borrow. Friends are never among them.
public sealed partial class AIManager
{
    public const int MAX_PLAYER_PROFILE_CACHE_LIMIT = 300;

    /// <summary>
    /// Draws are made with replacement, so the same player can come up more than once among the
    /// five.
    /// </summary>
    private const int DrawsToAvoidFriends = 5;
    private const string RecentPlayersFile = Marrow_Library.JsonHelperFileNames.LAST_PLAYERS_PLAYED;

    /// <summary>Oldest first.</summary>
    public List<AIPlayerInfo> AIPlayerInfoList = [];

    /// <summary>
    /// The draws are lazy and stop at the first player who is no friend. Null comes back for an
    /// empty list and also when all five draws hit friends, so callers need a fallback name.
    /// </summary>
    public AIPlayerInfo? GetRandomAIPlayerInfo() =>
        AIPlayerInfoList.Count == 0
            ? null
            : Enumerable
                .Range(0, DrawsToAvoidFriends)
                .Select(_ => Rng.Pick(AIPlayerInfoList))
                .FirstOrDefault(met => !IsFriend(met));

    /// <summary>Adds the real players of the match that ends, and saves what was added even after an error.</summary>
    public void EditLastPlayedPlayers()
    {
        // Returning here also skips the write below, so the stored file stays as it was.
        if (!PlayerStatManager.IsLoaded || !GameModeSettings.IsLoaded || GameConfig.IsTutorialGameMode)
            return;
        try
        {
            foreach (var player in PlayerStatManager.Instance.PlayerStatList)
            {
                // A player whose record never came has nothing to remember him by.
                if (player is not { IsAIDefault: false, IsLocal: false, IsClone: false, PlayfabData: { } record })
                    continue;
                // A known player is updated in place and keeps his position, so meeting him again
                // does not delay his removal as one of the oldest.
                if (AIPlayerInfoList.Find(met => met.PlayfabId == record.PlayFabId) is { } known)
                    (known.Country, known.Name) = ((int)record.CustomFlagCode, player.Name);
                else
                    AIPlayerInfoList.Add(new(player.Name, (int)record.CustomFlagCode, record.PlayFabId));
                // At most one player is added per pass, so dropping one is enough: 301 entries
                // become 300.
                if (AIPlayerInfoList.Count > MAX_PLAYER_PROFILE_CACHE_LIMIT)
                    AIPlayerInfoList.RemoveAt(0);
            }
            if (!IsFriendCheckBypassed)
                RemoveFriendsFromAIPlayerInfoList();
        }
        catch (Exception error)
        {
            Log.Error("ERROR : " + error.StackTrace + ".." + error.Message);
            CrashlyticsEventSettings.LogException(error);
        }
        // Placed after the catch, so it also runs when the loop broke off halfway.
        JsonHelper.ClearData(RecentPlayersFile);
        JsonHelper.WriteToDisk(RecentPlayersFile, AIPlayerInfoList);
    }

    public void RemoveFriendsFromAIPlayerInfoList() => AIPlayerInfoList.RemoveAll(IsFriend);

    /// <summary>Right after loading: friends met earlier are dropped from the file at once.</summary>
    public void CheckAndHandleFriendsInAIPlayerCache()
    {
        if (IsFriendCheckBypassed)
            return;
        // FindAll returns a separate list, so removing from the cache does not disturb the loop.
        var friends = AIPlayerInfoList.FindAll(IsFriend);
        foreach (var friend in friends)
            AIPlayerInfoList.Remove(friend);
        if (friends.Count > 0)
            JsonHelper.WriteToDisk(RecentPlayersFile, AIPlayerInfoList);
    }

    /// <summary>
    /// Without a DebugSettings instance the pattern fails and the friend check stays on.
    /// </summary>
    private static bool IsFriendCheckBypassed =>
        DebugSettings.Instance is { BypassFriendCheckForAIPlayerCaching: true };

    private static bool IsFriend(AIPlayerInfo met) => !IsFriendCheckBypassed && FriendIds.Contains(met.PlayfabId);

    /// <summary>
    /// Until the social settings are loaded this is empty, and nobody counts as a friend.
    /// </summary>
    private static IEnumerable<string> FriendIds =>
        PlayfabSocializeSettings.IsLoaded
            ? PlayfabSocializeSettings.Instance.Friends.Select(friend => friend.PlayerReferance.PlayFabId)
            : [];

    private void LoadLastPlayedPlayers()
    {
        // A missing file and a file that reads as null both give an empty list.
        AIPlayerInfoList =
            (
                JsonHelper.FileExist(RecentPlayersFile)
                    ? JsonHelper.ReadFromDisk<List<AIPlayerInfo>>(RecentPlayersFile)
                    : null
            ) ?? [];
        CheckAndHandleFriendsInAIPlayerCache();
    }
}
