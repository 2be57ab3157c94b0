/*
 * Gathers the player's inbox into one list from three sources: prize items in his inventory, the
 * server's title news and the current campaign's reward. Local data updates drive it: the first
 * player data update loads the read record, adds the prize items and requests the news, while
 * campaign updates add the campaign's message on their own. The news arrives through a callback
 * that filters it, appends it and then sets the read flag on the whole list. The read record has
 * to be loaded before the news is filtered, because unread rewards are kept past their expiry.
 * Read ids live both in the server's record and in a list on the device, and the two are merged on
 * loading.
 */
using System.Globalization;

namespace Fenwick.Game.Progression.Inbox;

/// <summary>
/// The player's messages, built once a run from his prize items, the server's news and his campaign's reward, with what
/// he has read, deleted and claimed.
/// </summary>
public sealed class InboxSettings : AbstractScriptableManager<InboxSettings>
{
    /// <summary>
    /// Serves as both news id and title of the campaign's message, so its read state is kept under
    /// this one id whichever reward it carries.
    /// </summary>
    public const string CampaignMessageId = "campaing_inbox_reward";
    private const string ReadKey = Keys.PlayerCustomData.ReadInboxMessages;
    private const string DeviceReadKey = Marrow_Library.PlayerPrefs.ReadInboxMessagesList;

    /// <summary>
    /// Set by the first player data update, so that later ones neither add the prize items again
    /// nor request the news again.
    /// </summary>
    private bool _initialized;
    /// <summary>
    /// Set only once the message has been added; a campaign update that finds no reward, or one
    /// that can't be claimed, leaves it false and the next update tries again.
    /// </summary>
    private bool _isCampaingRewardGiven;

    private int _mailExpireDay = 30;

    /// <summary>The pictures of link messages, by the names that messages give.</summary>
    private MailSpriteData[] _mailSpriteDatas =
    [
        new(() => Icons.Friends, "friends"),
        new(() => Icons.Clan, "clans"),
        new(() => Icons.Trophy, "leaderboards"),
        new(() => Icons.Pass, "season"),
        new(() => Icons.Store, "store"),
        new(() => Icons.Help, "help"),
    ];

    /// <summary>Days after which a news message is dropped, unless it must always show or is an unread reward.</summary>
    public int MailExpireDay
    {
        get => _mailExpireDay;
        init => _mailExpireDay = value;
    }

    /// <summary>Puts the picture of that name into the image; a name without one leaves the image as it was.</summary>
    public void GetMailSprite(string name, Image target)
    {
        // Names are compared exactly, case included, and the sprite is fetched only when a message
        // asks for it.
        if (Array.Find(_mailSpriteDatas, data => data.Name == name) is { } found)
            target.Sprite = found.Sprite();
    }

    public List<InboxTitleNewsForJson> AllInboxMessages { get; private set; } = [];
    public ReadInboxMessagesJson ReadInboxMessagesJson { get; private set; } = new();

    public static InboxSettings CreateAsset() => new() { Name = nameof(InboxSettings) };

    protected override void OnInitilaztionComplete()
    {
        AllInboxMessages = [];
        EventManager.Subscribe<EventLocalLayerDataUpdate>(LocalDataUpdated).AddTo(Compositedisposable);
    }

    protected override void OnDestroyComplete() => Compositedisposable.Clear();

    public void LocalDataUpdated(EventLocalLayerDataUpdate update)
    {
        // Handled apart from the player data, so a campaign update counts whether it comes before
        // or after the first load.
        if (update.UpdateType == PlayfabLocalLayerUpdateTypes.Campaign)
            AddCampaignMessage();
        if (update.UpdateType != PlayfabLocalLayerUpdateTypes.LocalPlayerData || _initialized)
            return;
        _initialized = true;
        // Comes before the news request, since the news filter looks up read ids in this record.
        ReadRecord();
        if (PlayfabDataManager.Instance.LocalPlayerData is { } player)
            foreach (var item in player.InboxItems.Values)
                AddInventoryMessage(item);
        // The news come from the server that the player data came from; a game without one has none.
        if (BackendClient.HasCurrent)
            PlayfabDataManager.Instance.RequestTitleNews(OnResultTitleNews, OnPlayfabError);
    }

    /// <summary>The server's record, with the ids that only this device knew of added to it.</summary>
    private void ReadRecord()
    {
        // With no saved record the player starts with an empty one, and nothing is written to the
        // server yet.
        if (PlayfabLocalLayer.Instance.GetCustomData(ReadKey) is not { } saved)
        {
            ReadInboxMessagesJson = new();
            return;
        }
        ReadInboxMessagesJson = JsonHelper.Deserialize<ReadInboxMessagesJson>(saved) ?? new();
        // If the record holds A and the device holds A and B, only B is missing and gets added.
        // ToList fixes the result before the record changes; evaluated lazily, the count below
        // would find nothing left and the save would be skipped.
        var missing = DeviceReadList().Where(id => !ReadInboxMessagesJson.ReadInboxMessagesList.Contains(id)).ToList();
        ReadInboxMessagesJson.ReadInboxMessagesList.AddRange(missing);
        if (missing.Count > 0)
            SaveRecord();
    }

    /// <summary>
    /// Writes the whole record under one key, so a change to any of its lists is stored by calling
    /// this afterwards.
    /// </summary>
    public void SaveRecord() =>
        PlayfabLocalLayer.Instance.UpdatePlayerCustomData(ReadKey, JsonHelper.Serialize(ReadInboxMessagesJson));

    /// <summary>An item whose values are missing or do not read is no message.</summary>
    private void AddInventoryMessage(ItemInstance item)
    {
        var data = item.CustomData ?? [];
        // A time without an offset is taken as UTC and one with an offset is converted, so 10:00
        // at +02:00 is kept as 08:00. Missing keys give null, which fails to parse and drops the
        // item.
        if (
            !DateTime.TryParse(
                data.GetValueOrDefault(InboxSettingsKeys.Timestamp),
                CultureInfo.InvariantCulture,
                DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal,
                out var time
            )
            || !Whole(data, InboxSettingsKeys.LeaderboardType, out var board)
            || !Whole(data, InboxSettingsKeys.LeaderboardFrequency, out var frequency)
            || !Whole(data, InboxSettingsKeys.InboxMessageType, out var type)
        )
            return;
        AllInboxMessages.Add(
            new()
            {
                TitleNewsItem = new()
                {
                    NewsId = item.ItemInstanceId,
                    Timestamp = time.ToFileTimeUtc(),
                    Body = new()
                    {
                        Content = MessageContent.Reward,
                        RewardId = data.GetValueOrDefault(InboxSettingsKeys.RewardId) ?? "",
                        LeaderboardType = (LeaderboardType)board,
                        LeaderboardFrequency = (LeaderboardFrequency)frequency,
                        InboxMessageType = (InboxMessageType)type,
                    },
                },
            }
        );
        Log.Info("Inbox message " + item.ItemInstanceId);
    }

    private void AddCampaignMessage()
    {
        // The reward id doubles as the one-time purchase id, so a reward the player can no longer
        // buy, such as one already collected, gives no message.
        if (
            _isCampaingRewardGiven
            || RemoteConfigSettings.Instance.CurrentCampaing?.InboxRewardId is not { Length: > 0 } reward
            || !PlayfabLocalLayer.Instance.CanPlayerBuyOneTimePurhcase(reward)
        )
            return;
        _isCampaingRewardGiven = true;
        AllInboxMessages.Add(
            new()
            {
                TitleNewsItem = new()
                {
                    NewsId = CampaignMessageId,
                    Title = CampaignMessageId,
                    Timestamp = GameConfig.CurrentPlayfabServerTime.ToFileTimeUtc(),
                    Body = new()
                    {
                        InboxMessageType = InboxMessageType.Campaing,
                        Content = MessageContent.Reward,
                        RewardId = reward,
                    },
                },
            }
        );
    }

    public void OnResultTitleNews(NewsResult result)
    {
        // The result goes to the data manager first, because the next step reads the news from its
        // TitleNewsItems rather than from the result.
        PlayfabDataManager.Instance.OnResultTitleNews(result);
        GetInboxMessagesFromTitleNews();
        // Runs last, as it marks only messages already in the list, those from prize items and the
        // campaign included.
        UpdateMessageReadStatus();
    }

    private static void OnPlayfabError(string message) =>
        Log.Error("Playfab Error on Gettings Result Title News. Msg: + " + message);

    /// <summary>
    /// Of the news kept by its id, that for this version of the game, not yet expired, or that must show, or an unread
    /// reward.
    /// </summary>
    public void GetInboxMessagesFromTitleNews()
    {
        var now = GameConfig.CurrentPlayfabServerTime;
        foreach (var item in PlayfabDataManager.Instance.TitleNewsItems.Values)
        {
            var olderThanAccount = item.Timestamp < PlayfabLocalLayer.Instance.CreatedTime;
            var age = (now - item.Timestamp).TotalDays;
            // News that is not a message of ours is not shown here.
            if (
                !item.Body.TrimStart().StartsWith('{')
                || JsonHelper.Deserialize<InboxBodyForJson>(item.Body) is not { } body
            )
                continue;
            // The version must then match with the suffix on: "1.2" is compared as
            // "1.2--DebugCanvasPro".
            if (DebugSettings.Instance.DebugCanvasPro)
                body.GameVersion += "--DebugCanvasPro";
            if (body.GameVersion != GameConfig.PhotonNetworkVersion)
                continue;
            // With the default of 30 days, news aged 29.9 days is taken and news aged 30 is not,
            // nor is news from before the account was created. AlwaysShow overrides both limits,
            // and so does an unread reward, except a leaderboard prize.
            var taken =
                (age < MailExpireDay && !olderThanAccount)
                || body.AlwaysShow
                || (
                    body.Content == MessageContent.Reward
                    && body.InboxMessageType != InboxMessageType.LeaderboardPrize
                    && !ReadInboxMessagesJson.ReadInboxMessagesList.Contains(item.NewsId)
                );
            if (taken)
                AllInboxMessages.Add(
                    new()
                    {
                        TitleNewsItem = new()
                        {
                            Body = body,
                            NewsId = item.NewsId,
                            Timestamp = item.Timestamp.ToFileTimeUtc(),
                            Title = item.Title,
                        },
                    }
                );
        }
    }

    public void UpdateMessageReadStatus()
    {
        // The device's list is consulted too, so a message read since the record was loaded counts
        // as read before its id reaches the server.
        foreach (var message in AllInboxMessages)
            message.IsOpened =
                ReadInboxMessagesJson.ReadInboxMessagesList.Contains(message.TitleNewsItem.NewsId)
                || DeviceReadList().Contains(message.TitleNewsItem.NewsId);
    }

    public void DeleteMail(string newsId)
    {
        var index = AllInboxMessages.FindIndex(message => message.TitleNewsItem.NewsId == newsId);
        if (index >= 0)
            AllInboxMessages.RemoveAt(index);
        // The id is archived and saved even when no message in the list carries it.
        ReadInboxMessagesJson.ArchivedInboxMessagesList.Add(newsId);
        SaveRecord();
    }

    /// <summary>
    /// Stores the id on the device only; ReadRecord carries it over to the server's record on a
    /// later load.
    /// </summary>
    public void AddReadMessageToPlayerPrefs(string messageId)
    {
        var list = DeviceReadList();
        list.Add(messageId);
        Prefs.Plain.SetString(DeviceReadKey, JsonHelper.Serialize(list));
    }

    private static List<string> DeviceReadList() =>
        JsonHelper.Deserialize<List<string>>(Prefs.Plain.GetString(DeviceReadKey, "[]")) ?? [];

    /// <summary>
    /// False for a missing key as well as for text that is not a whole number, which lets the
    /// caller reject both with one test.
    /// </summary>
    private static bool Whole(Dictionary<string, string> data, string key, out int value) =>
        int.TryParse(data.GetValueOrDefault(key), NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
}
