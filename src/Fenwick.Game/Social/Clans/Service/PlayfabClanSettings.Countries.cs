using static Fenwick.Game.Social.Chat.MessageCommandTypes;

namespace Fenwick.Game.Social.Clans.Service;

// The clans of each country: fetched once from the country's account, then kept current by the country's channel,
// where new clans, deleted clans and players' clan tags are announced.
public sealed partial class PlayfabClanSettings
{
    private readonly Dictionary<string, List<ClanData>> _clanByCountryDictionary = [];
    private readonly Dictionary<string, NetworkChatChannelData> _clanCountryUpdateChannelDictionary = [];

    /// <summary>
    /// The countries whose list was asked of the server, answered or still on its way. A list that only announcements
    /// made is not among them, so that it does not pass for the whole country.
    /// </summary>
    private readonly HashSet<string> _fetchedCountryIds = [];

    /// <summary>The clans known of a country, in the order shown; empty while nothing is known.</summary>
    public static IReadOnlyList<ClanData> ClansOfCountry(string countryId) =>
        IsLoaded ? Instance._clanByCountryDictionary.GetValueOrDefault(countryId) ?? [] : [];

    /// <summary>Takes a clan out of every country's list, as when it is deleted.</summary>
    public static void RemoveFromCountryLists(ClanData clan)
    {
        if (!IsLoaded)
            return;
        foreach (var clans in Instance._clanByCountryDictionary.Values)
            clans.Remove(clan);
    }

    /// <summary>Joins a country's channel, once.</summary>
    public static void CheckClanCountryUpdateChannel(string countryId)
    {
        if (!IsLoaded || countryId == "" || Instance._clanCountryUpdateChannelDictionary.ContainsKey(countryId))
            return;
        var channel = NetworkChatHandler.Instance.GetChannel(
            CountryChannelPrefix + countryId,
            publishSubscribers: true
        );
        channel.OnMessageCommand.Subscribe(OnCountryNetworkChatDataUpdate).AddTo(Instance.Compositedisposable);
        NetworkChatHandler.SubscribeToChannel(channel);
        Instance._clanCountryUpdateChannelDictionary[countryId] = channel;
    }

    /// <summary>
    /// Gives a country's clans. False when it answered at once from what it holds, also while the server has not yet
    /// answered for the country; true when it asked the server.
    /// </summary>
    public static bool GetCountryLeaderboard(Action<List<ClanData>>? onResult, string countryId)
    {
        if (!IsLoaded || Instance._fetchedCountryIds.Contains(countryId))
        {
            onResult?.Invoke([.. ClansOfCountry(countryId)]);
            return false;
        }
        Instance._fetchedCountryIds.Add(countryId);
        Instance._clanByCountryDictionary.TryAdd(countryId, []);
        CheckClanCountryUpdateChannel(countryId);
        PlayfabDataManager.Instance.GetClanCountryLeaderBoard(
            countryId,
            result => OnResultGetCountryLeaderboard(result, countryId, onResult)
        );
        return true;
    }

    private static void OnResultGetCountryLeaderboard(
        CloudResult result,
        string countryId,
        Action<List<ClanData>>? onResult
    )
    {
        if (!IsLoaded)
            return;
        var friends = result.Error is null ? ClanUtility.ReadJson<FriendsResult>(result.Text)?.Friends : null;
        if (friends is null)
        {
            Instance._fetchedCountryIds.Remove(countryId);
            Log.Warning("OnErrorGetCountryLeaderboard:" + (result.Error?.Message ?? result.Text));
            ShowWarning(Instance?.LeaderBoardError ?? default);
            return;
        }
        List<ClanData> clans =
        [
            .. friends
                .Select(friend =>
                    ClanUtility.GetClanDataFromClanPlayer(
                        friend.Profile.Tags.Select(tag => tag.TagValue),
                        friend.FriendPlayFabId,
                        friend.TitleDisplayName ?? "",
                        friend.Profile.Statistics.Select(stat => new StatisticValue(stat.Name, stat.Value))
                    )
                )
                .OfType<ClanData>(),
        ];
        // A clan announced while the answer was on its way may be missing from it.
        foreach (var announced in ClansOfCountry(countryId).Where(clan => clan.NewCreatedClan && !clans.Contains(clan)))
            clans.Add(announced);
        Instance._clanByCountryDictionary[countryId] = clans;
        onResult?.Invoke([.. clans]);
    }

    /// <summary>What a country's channel announces: a player's clan tag, a new clan, or a deleted one.</summary>
    public static void OnCountryNetworkChatDataUpdate(NetworkChatData data)
    {
        var texts = data.StringMessages;
        switch (data.MessageCommandType)
        {
            case Clan_PlayerTagUpdate when texts.Length > 0:
                OnPlayerTagUpdate(data.SenderId, texts[0]);
                break;
            case Clan_NewClanAdded when texts.Length > 0:
                OnNewClanAdded(data, texts);
                break;
            case Clan_DeleteClan when texts.Length > 0:
                // Only the clan's own leader deletes it; the clan's record has the last word on who that is.
                if (
                    ReadIdentity(texts[0]) is { } deleted
                    && GetClan(deleted.Id) is { } clan
                    && clan.RoleOf(data.SenderId) == (int)ClanRoles.Leader
                )
                    FinalizeClanDeleting(clan);
                break;
        }
    }

    private static void OnPlayerTagUpdate(string senderId, string tag)
    {
        if (!PlayerFriendData.IsExist(senderId, null))
        {
            Log.Warning("doesnt exist : " + senderId);
            return;
        }
        var player = PlayerFriendData.Find(senderId);
        if (tag == "")
        {
            player.ClanDataBasic = null;
            return;
        }
        // A player names only his own clan; the id in his tag is what his account carries on the server.
        if (ReadIdentity(tag) is not { } clan)
            return;
        // A clan that lists its members must list him.
        if (GetClan(clan.Id) is { ClanMemberList.Count: > 0 } known && known.RoleOf(senderId) < (int)ClanRoles.Member)
            return;
        player.ClanDataBasic = clan;
        player.RoleInClan = (int)ClanRoles.Member;
    }

    private static void OnNewClanAdded(NetworkChatData data, string[] texts)
    {
        if (!IsLoaded || ReadIdentity(texts[0]) is not { } identity || GetClan(identity.Id) is not null)
            return;
        Log.Info("==> " + texts[0]);
        var countryId = data.NetworkChatChannel.StartsWith(CountryChannelPrefix, StringComparison.Ordinal)
            ? data.NetworkChatChannel[CountryChannelPrefix.Length..]
            : data.NetworkChatChannel;
        var lists = Instance._clanByCountryDictionary;
        if (!lists.TryGetValue(countryId, out var clans))
            lists[countryId] = clans = [];
        var clan = CreateClan(identity.Tag, identity.Id);
        (clan.Tag, clan.IconIndex, clan.Name, clan.NewCreatedClan) = (
            identity.Tag,
            identity.IconIndex,
            identity.Name,
            true
        );
        if (texts.Length > 1 && int.TryParse(texts[1], out var points))
            clan.ClanTotalLeaguePoint = points;
        if (
            texts.Length > 2
            && int.TryParse(texts[2], out var visibility)
            && Enum.IsDefined((ClanVisiblityTypes)visibility)
        )
            clan.ClanVisibilityType = visibility;
        if (clan.ClanMemberList.Count == 0)
            clan.AddClanMember(PlayerFriendData.Find(data.SenderId), (int)ClanRoles.Leader);
        clans.Add(clan);
        List<ClanData> ordered = [.. clans.OrderByDescending(known => known.ClanTotalLeaguePoint)];
        clans.Clear();
        clans.AddRange(ordered);
        MessageBroker.Publish(new EventClanCountryListUpdate { CountryId = countryId });
    }

    /// <summary>A member's tag read as a clan's identity, or none when it does not read.</summary>
    private static ClanDataBasic? ReadIdentity(string tag)
    {
        try
        {
            return ClanUtility.ClanTagConversionBasicPlayer(tag);
        }
        catch (Exception error) when (error is FormatException or IndexOutOfRangeException or OverflowException)
        {
            Log.Warning($"a clan tag that does not read: {error.Message}");
            return null;
        }
    }
}
