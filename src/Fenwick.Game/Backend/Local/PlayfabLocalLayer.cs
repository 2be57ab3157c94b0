using PrefKeys = Fenwick.Game.Core.Tables.Marrow_Library.PlayerPrefs;

namespace Fenwick.Game.Backend.Local;

/// <summary>
/// The local player's state, as the screens read and change it. A change is made here first, then announced, and only
/// then told to the backend: nothing waits for an answer.
/// </summary>
public sealed partial class PlayfabLocalLayer : Component
{
    private const int SubscriberFriendLimit = 200;
    private const int OrdinaryFriendLimit = 25;
    private const string SubscriberTag = ProfileTags.Prefix + ProfileTags.Subscriber;

    private static PlayfabLocalLayer? _instance;

    private string _displayName = "";
    private string ObscuredId = "";
    private bool _isSubscriber;
    private float _totalValueToDateInUSD = -1;

    static PlayfabLocalLayer() => Runtime.Resetting += () => (_instance, _sessionCompletedEventSent) = (null, false);

    /// <summary>Made on first use, and again after a full restart. It is empty until the player has been loaded.</summary>
    public static PlayfabLocalLayer Instance =>
        _instance.Exists()
            ? _instance!
            : _instance = new SceneObject(nameof(PlayfabLocalLayer)).Add<PlayfabLocalLayer>();

    public string Id
    {
        get => ObscuredId;
        set => ObscuredId = value;
    }

    public string? TitlePlayerID;
    public byte Level;
    public DateTime CreatedTime;
    public string? AvatarUrl;
    public CountryCode FlagCode = CountryCode.TR;
    public CountryCode Country = CountryCode.TR;
    public List<string> Tags = [];
    public Dictionary<LinkedAccounts, bool> LinkedAccounts = [];

    public int TotalKillCount;
    public int TotalDeathCount;
    public int TotalRoundCount;
    public int TotalBattlePassPoint;
    public int TotalLeaguePoint;
    public int TotalReferralCount;

    public CountryCode ClanSystemCountry => FlagCode;

    public ClanData? LocalPlayerClan
    {
        get => PlayfabClanSettings.Instance?.LocalPlayerClan;
        set
        {
            if (PlayfabClanSettings.IsLoaded)
                PlayfabClanSettings.Instance.LocalPlayerClan = value;
        }
    }

    /// <summary>The lucky board's prizes won, as the server last sent them; a spin adds to it here first.</summary>
    public LuckyLoonsUserData LuckyLoonsUserData = new();

    public PlayerProfileData PlayerProfileData => PlayerProfileSettings.Instance.LocalPlayerProfileData;
    public string DisplayNameWithoutClan => _displayName;

    /// <summary>
    /// Reads with the clan's tag or else the subscriber's mark; takes the bare name. A name in a right-to-left script
    /// never gets the mark, whose animation runs the other way. Its letters are put in reading order by the text
    /// renderer, which lays out every right-to-left run itself: turning them round here as well would undo that.
    /// </summary>
    public string DisplayName
    {
        get =>
            LocalPlayerClan is { } clan ? clan.GetTagDisplayName + _displayName
            : TextDirection.IsRightToLeft(_displayName) ? _displayName
            : _isSubscriber ? _displayName.AddSubscriberTagToString()
            : _displayName;
        set => _displayName = value;
    }

    public bool IsD0 => AccountAge <= TimeSpan.FromDays(1);
    public bool IsD7 => AccountAge <= TimeSpan.FromDays(7);

    /// <summary>The dollars that the player has spent; -1 until he has been loaded.</summary>
    public float TotalValueToDateInUSDRaw => _totalValueToDateInUSD;

    /// <summary>Reads with the addition of the campaign that brought the player.</summary>
    public float TotalValueToDateInUSD
    {
        get => _totalValueToDateInUSD + (RemoteConfigSettings.Instance?.CurrentCampaing?.VTDAddition ?? 0);
        set => _totalValueToDateInUSD = value;
    }

    public bool IsPurchaser => TotalValueToDateInUSD > 0;

    /// <summary>Setting it also keeps the account's subscriber tag, which is what other players see.</summary>
    public bool IsSubscriber
    {
        get => _isSubscriber;
        set
        {
            _isSubscriber = value;
            if (value && !Tags.Contains(SubscriberTag))
            {
                Tags.Add(SubscriberTag);
                Manager.AddSubscriberTag();
            }
            else if (!value && Tags.Remove(SubscriberTag))
            {
                Manager.RemoveSubscriberTag();
            }
        }
    }

    public int FriendLimit => _isSubscriber ? SubscriberFriendLimit : OrdinaryFriendLimit;

    private static PlayfabDataManager Manager => PlayfabDataManager.Instance;
    private static DateTime ServerTime => Manager.CurrentPlayfabServerTime;
    private TimeSpan AccountAge => PlayfabDataManager.LatestPlayfabServerTime - CreatedTime;

    /// <summary>Tells the listeners what has changed. A failure among them never reaches the caller.</summary>
    public void SendUpdateEvent(PlayfabLocalLayerUpdateTypes updateType)
    {
        try
        {
            UpdateTierLevels();
            EventManager.Send(EventLocalLayerDataUpdate.Create(updateType));
        }
        catch (Exception error)
        {
            CrashlyticsEventSettings.LogException(error);
        }
    }

    public void UpdateLinkedAccounts(LinkedAccounts account, bool linked) => LinkedAccounts[account] = linked;

    public void ApplyMainMenuLogic()
    {
        SendCustomDataInstant();
        if (PlayerStatManager.Instance is { } players)
            LastMatchResult = players.LocalMatchResult;
    }

    protected override void OnCreate()
    {
        _instance = this;
        Object.DontDestoryOnLoadWithParenting();
        CompetitiveAIPlayerData = ReadPreference<CompetitiveAIPlayerData>(PrefKeys.CompetitiveAIPlayerData) ?? new();
        _localSkinSavings = ReadPreference<Dictionary<int, byte>>(PrefKeys.LocalSkinSave) ?? [];
        _localAttachmentSavings = ReadPreference<Dictionary<int, List<byte>>>(PrefKeys.LocalAttachmentSave) ?? [];
        WindowSettings.OnInitializedMainMenuAdditive.Subscribe(_ => OnMainMenuInitialized()).AddTo(this);
    }

    protected override void OnEnable() => SendDataToPlayfab = false;

    protected override void OnUpdate()
    {
        if (SendDataToPlayfab)
            CheckCustomDataRequests();
    }

    private void OnMainMenuInitialized()
    {
        _canSendData = true;
        ApplyMainMenuLogic();
    }

    private static T? ReadPreference<T>(string key)
        where T : class => Prefs.Plain.HasKey(key) ? JsonHelper.Deserialize<T>(Prefs.Plain.GetString(key)) : null;

    private static void SavePreference(string key, object value) =>
        Prefs.Plain.SetString(key, JsonHelper.Serialize(value));

    /// <summary>Reports a mark that a new player has reached to every analytics stream.</summary>
    private static void ReportFirstDayMark(string name, string attributionToken)
    {
        DeviceServices.Analytics.Track("attribution", attributionToken);
        DeviceServices.Analytics.Track("social", name);
        AnalyticsSettings.LogEvent(name);
    }
}
