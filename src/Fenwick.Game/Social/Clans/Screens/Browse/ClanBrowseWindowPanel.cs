namespace Fenwick.Game.Social.Clans.Screens.Browse;

/// <summary>
/// The clans of one country, or of the whole world, with the clans of the player's friends first; a filter by name or
/// tag, and a look-up by a clan's copied id. A row opens the clan's information.
/// </summary>
public sealed partial class ClanBrowseWindowPanel : AbstractWindowPanelBase
{
    private const int GlobalCountry = -1;
    private const int GlobalBoardSize = 100;

    /// <summary>The country button is dimmed while the whole world is shown.</summary>
    private const float WorldCountryButtonAlpha = 0.6f;

    private TextField _clanIdSearch = null!;
    internal TextField _clanNameSearch = null!;
    internal Button _idSearchButton = null!,
        _nameSearchButton = null!;
    internal Toggle _idSearchToggle = null!,
        _nameSearchToggle = null!;
    internal SceneObject _filterParent = null!,
        _nameSearchParent = null!,
        _idSearchParent = null!;
    private SceneObject _countryPicker = null!;
    internal ToggleUIItem _enableFriendList = null!;

    /// <summary>Leaves out the clans that the player could neither join nor apply to.</summary>
    internal ToggleUIItem _joinableClanList = null!;
    internal UiGroup _countryButtonCanvasGroup = null!;
    private readonly CompositeDisposable _listeners = [];

    /// <summary>Shows or hides the choice between a search by name and one by id.</summary>
    internal Button _filterButton = null!;

    private ClanUIScrollView _clanScrollView = null!;
    private Image _targetFlag = null!;
    internal Label _targetFlagText = null!;
    private SceneObject _empty = null!;

    /// <summary>Offered with an empty list: the window makes it show the panel where a clan is founded.</summary>
    internal Button CreateShortcut { get; private set; } = null!;

    /// <summary>Lit on the shortcut while that panel is shown.</summary>
    internal SceneObject CreateShortcutShown { get; private set; } = null!;
    internal ClanBrowseFlagToggleUIController _clanFlagToggleUIController = null!;
    private int _country;

    static ClanBrowseWindowPanel() =>
        Runtime.Resetting += () =>
        {
            FirebaseDataReadTimeDictionary.Clear();
            FirebaseClanData.Clear();
        };

    /// <summary>When each country's list may be read again, in seconds of the game's time.</summary>
    public static Dictionary<CountryCode, float> FirebaseDataReadTimeDictionary { get; } = [];

    /// <summary>What each country's list last held, shown again until the country may be read again.</summary>
    public static Dictionary<CountryCode, List<ClanData>> FirebaseClanData { get; } = [];

    private static PlayfabClanSettings Clans => PlayfabClanSettings.Instance;
    private static DebugSettingsData? ListSettings => DebugSettings.Instance?.DebugSettingsData;

    /// <summary>The clans that the list holds, before any name filter.</summary>
    public IReadOnlyList<ClanData> ShownClans => _clanScrollView.ItemList;

    /// <summary>How many rows the list shows, after the name filter.</summary>
    public int ShownRowCount => _clanScrollView.ShownCount;

    public override void OnPooled()
    {
        _country = (int)PlayfabLocalLayer.Instance.FlagCode;
        var own = FlagSettings.Instance.GetCountryFlagData(PlayfabLocalLayer.Instance.FlagCode);
        _targetFlag.Sprite = own.Flag;
        _clanFlagToggleUIController.Select(own);
        // The picker tells its choice at once; the panel loads that when it opens.
        _clanFlagToggleUIController.OnSelectedToggleChanged.Skip(1).Subscribe(OnSelectedFlagChanged).AddTo(this);
        MessageBroker.Subscribe<EventClanCountryListUpdate>(OnClanAddedToCountry).AddTo(this);
        ShowCountryName(own);
        _enableFriendList.Initialize(true, OnEnableFriendClick);
        _joinableClanList.Initialize(false, OnJoinableClanClick);
        _idSearchButton.Clicked.Add(OnIdSearchButton).AddTo(_listeners);
        _nameSearchButton.Clicked.Add(OnNameSearch).AddTo(_listeners);
        _idSearchToggle.Changed.Add(OnIdSearchValueChanged).AddTo(_listeners);
        _nameSearchToggle.Changed.Add(OnNameSearchValueChanged).AddTo(_listeners);
        _filterButton.Clicked.Add(OnFilterButtonClick).AddTo(_listeners);
    }

    protected override void OnDestroy()
    {
        _listeners.Dispose();
        base.OnDestroy();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateUI();
    }

    /// <summary>Reloads the view that is chosen.</summary>
    public void UpdateUI()
    {
        if (_country == GlobalCountry)
        {
            OnGlobalButtonClick();
            return;
        }
        if (ListSettings?.FirebaseClanDataBaseLimit > 0)
        {
            ReadFromFirebase();
            return;
        }
        if (PlayfabClanSettings.GetCountryLeaderboard(OnResultGetCountryLeaderboard, CountryAccount))
            ClanWindow.ShowLoading();
    }

    /// <summary>
    /// The chosen country's clans from the shared lists: those the player could join, the most demanding first, read
    /// at most once in a while for each country.
    /// </summary>
    public void ReadFromFirebase()
    {
        var country = (CountryCode)_country;
        var settings = ListSettings ?? new DebugSettingsData();
        if (
            FirebaseDataReadTimeDictionary.TryGetValue(country, out var next)
            && FirebaseClanData.TryGetValue(country, out var cached)
            && Clock.Time < next
        )
        {
            OrderAndUpdateDataToScroll(cached);
            return;
        }
        FirebaseDataReadTimeDictionary[country] = Clock.Time + settings.FirebaseClanDataReadInverval;
        ClanWindow.ShowLoading();
        RealtimeDatabase.ReadOnce(
            ClanFirebaseData.ListPrefix + country,
            nameof(ClanFirebaseData.JoinableClanLeagueIndex),
            Clans.GetAvailableMaxLeagueIndexForLocalPlayer(),
            settings.FirebaseClanDataBaseLimit,
            json => OnReadCompletedFromFirebase(country, json)
        );
    }

    /// <summary>A read that failed may be tried again at once, and leaves the list as it was.</summary>
    public void OnReadCompletedFromFirebase(CountryCode country, string? json)
    {
        if (json is null)
            FirebaseDataReadTimeDictionary.Remove(country);
        else if (this.Exists())
            WriteFirebaseDataToUI(country, json);
        MainMenuFlowSettings.Instance.CloseLoadingWindow();
    }

    /// <summary>Keeps what a country's list holds, leaving out any record that does not read, and shows it.</summary>
    public void WriteFirebaseDataToUI(CountryCode country, string json)
    {
        List<ClanData> clans = [];
        Dictionary<string, Newtonsoft.Json.Linq.JToken> records;
        try
        {
            records = ClanUtility.ReadJson<Dictionary<string, Newtonsoft.Json.Linq.JToken>>(json) ?? [];
        }
        catch (FormatException error)
        {
            Log.Warning($"the clans of {country} do not read: {error.Message}");
            records = [];
        }
        foreach (var (id, value) in records)
        {
            try
            {
                var record = value.ToObject<ClanFirebaseData>() ?? throw new FormatException("an empty record");
                clans.Add(ClanUtility.GetClanDataFromFirebaseData(record));
            }
            catch (Exception error)
                when (error is FormatException or Newtonsoft.Json.JsonException or ArgumentException)
            {
                Log.Warning("Error on" + id + " exception:" + error);
            }
        }
        FirebaseClanData[country] = clans;
        if (_country == (int)country)
            OrderAndUpdateDataToScroll(clans);
    }

    public void _UpdateUI() => UpdateUI();

    public void OnSelectedFlagChanged(FlagSettings.CountryAndFlag entry)
    {
        _countryPicker.SetActive(false);
        _country = (int)entry.Country;
        _targetFlag.Sprite = entry.Flag;
        ShowCountryName(entry);
        if (_country == GlobalCountry)
        {
            _countryButtonCanvasGroup.Alpha = WorldCountryButtonAlpha;
            OnGlobalButtonClick();
            return;
        }
        _countryButtonCanvasGroup.Alpha = 1;
        UpdateUI();
    }

    public void OnGlobalButtonClick()
    {
        if (Clans.ClansInLeaderboardList.Count > 0)
        {
            UpdateGlobalClanList(OrderAllByPoints());
            return;
        }
        // The board may take a while or never answer: the menu is held only a moment, and the list fills when it comes.
        ClanWindow.ShowLoading();
        if (WindowSettings.IsReadyStatic)
            WindowSettings.Instance.CloseWindow<LoadingWindow>(1);
        PlayfabDataManager.Instance.RequestLeaderBoard(
            nameof(Statistics.ClanPoint),
            OnResultLeaderboard,
            GlobalBoardSize
        );
    }

    public void OnResultLeaderboard(PlayerLeaderboardEntryDataContainer result)
    {
        Clans.ClansInLeaderboardList.Clear();
        foreach (var entry in result.PlayerLeaderboardEntries)
            if (
                ClanUtility.GetClanDataFromClanPlayer(
                    entry.Profile.Tags.Select(tag => tag.TagValue),
                    entry.PlayFabId,
                    entry.DisplayName ?? "",
                    entry.Profile.Statistics.Select(stat => new StatisticValue(stat.Name, stat.Value))
                ) is
                { } clan
            )
                Clans.ClansInLeaderboardList.Add(clan);
        UpdateGlobalClanList(OrderAllByPoints());
        MainMenuFlowSettings.Instance.CloseLoadingWindow();
    }

    public void OnResultGetCountryLeaderboard(List<ClanData> clans)
    {
        // Even an empty country replaces what shows, so that no other country's clans stay under its flag.
        OrderAndUpdateDataToScroll([.. clans.Where(clan => !clan.DELETED_CLAN)]);
        MainMenuFlowSettings.Instance.CloseLoadingWindow();
    }

    /// <summary>Friends' clans first, then by points; both stable.</summary>
    public void OrderAndUpdateDataToScroll(List<ClanData> clans)
    {
        AddFriendsIfEnableFriendsOn(clans);
        _clanScrollView.UpdateData([
            .. clans
                .Where(clan => clan is { DELETED_CLAN: false } && IsShownWhileJoinableOnly(clan))
                .OrderBy(clan => clan.LocalPlayerFriendAsMember is null ? 1 : 0)
                .ThenByDescending(clan => clan.ClanTotalLeaguePoint),
        ]);
        ShowEmpty();
    }

    /// <summary>The world's clans, those with points before those without; friends' clans last.</summary>
    public void UpdateGlobalClanList(List<ClanData> clans)
    {
        List<ClanData> copy = [.. clans];
        if (_enableFriendList.IsOn)
            AddFriendsIfEnableFriendsOn(copy);
        else
            foreach (var friend in PlayfabSocializeSettings.Instance.Friends)
                if (friend.ClanDataBasic is { } basic && PlayfabClanSettings.GetClan(basic.Id) is { } known)
                    copy.Remove(known);
        _clanScrollView.UpdateData([
            // A clan looked up by an id that named none was never loaded, and is no row.
            .. copy.Where(clan => clan is { DELETED_CLAN: false } && clan.Tag != "" && IsShownWhileJoinableOnly(clan))
                .OrderBy(clan => clan.LocalPlayerFriendAsMember is null ? 0 : 1)
                .ThenBy(clan => clan.ClanTotalLeaguePoint != 0 ? 0 : 1),
        ]);
        ShowEmpty();
    }

    /// <summary>Adds the clans of friends from the chosen country, which the global view never gets.</summary>
    public void AddFriendsIfEnableFriendsOn(List<ClanData> clans)
    {
        if (!_enableFriendList.IsOn)
            return;
        foreach (var friend in PlayfabSocializeSettings.Instance.Friends)
        {
            if (friend.RequestStatu != FriendRequestStatus.Approve || friend.ClanDataBasic is not { } basic)
                continue;
            if (friend.CountryCode is not { } country || (int)country != _country)
                continue;
            var clan = PlayfabClanSettings.GetClan(basic.Id);
            if (clan is null)
            {
                clan = PlayfabClanSettings.CreateClan(basic.Tag, basic.Id);
                (clan.Name, clan.IconIndex) = (basic.Name, basic.IconIndex);
            }
            clan.LocalPlayerFriendAsMember = friend;
            if (!clans.Contains(clan))
                clans.Add(clan);
        }
    }

    public void UpdateNameFilter(string text)
    {
        var search = text.ToLowerInvariant();
        _clanScrollView.UpdateFilterData([
            .. _clanScrollView.ItemList.Where(clan =>
                (clan.Tag.ToLowerInvariant() + clan.Name.ToLowerInvariant()).Contains(search, StringComparison.Ordinal)
            ),
        ]);
    }

    public void OnNameSearch() => UpdateNameFilter(_clanNameSearch.Text);

    /// <summary>Opens the clan whose copied id was pasted, in either case.</summary>
    public void OnIdSearchButton()
    {
        if (_clanIdSearch.Text.Trim() == "")
            return;
        var id = ClanUtility.ConvertCopiedToId(_clanIdSearch.Text.Trim().ToUpperInvariant());
        if (id == "")
            return;
        var clan = PlayfabClanSettings.GetClan(id) ?? PlayfabClanSettings.CreateClan("", id);
        Clans.ShowClanInfoPopup(clan);
    }

    /// <summary>A choice of search closes the choice, whichever way the toggle went.</summary>
    public void OnIdSearchValueChanged(bool on)
    {
        if (on)
        {
            _nameSearchParent.SetActive(false);
            _idSearchParent.SetActive(true);
            UpdateNameFilter("");
        }
        _filterParent.SetActive(false);
    }

    public void OnNameSearchValueChanged(bool on)
    {
        if (on)
        {
            _nameSearchParent.SetActive(true);
            _idSearchParent.SetActive(false);
        }
        _filterParent.SetActive(false);
    }

    public void OnFilterButtonClick()
    {
        _countryPicker.SetActive(false);
        _filterParent.SetActive(!_filterParent.ActiveSelf);
    }

    public void OnEnableFriendClick(bool _) => UpdateUI();

    public void OnJoinableClanClick(bool _) => UpdateUI();

    /// <summary>
    /// With "open to me" on, a clan shows only while the player could join or apply to it: it has room, is not
    /// closed, and asks for no more league points than he has.
    /// </summary>
    public bool IsShownWhileJoinableOnly(ClanData clan) =>
        !_joinableClanList.IsOn
        || (
            clan.MemberCount < clan.MemberLimit
            && clan.ClanVisiblity != ClanVisiblityTypes.Closed
            && clan.RequiredLeaguePoint <= PlayfabLocalLayer.Instance.TotalLeaguePoint
        );

    public void OnClanAddedToCountry(EventClanCountryListUpdate update)
    {
        if (Object.ActiveInHierarchy && (update.CountryId == "" || update.CountryId == CountryAccount))
            UpdateUI();
    }

    private string CountryAccount => Clans.GetClanCountryId((CountryCode)_country);

    private void ShowCountryName(FlagSettings.CountryAndFlag entry) =>
        _targetFlagText.Text = ClanBrowseFlagToggleUIController.LabelOf(entry.Country);

    private void ShowEmpty() => _empty.SetActive(_clanScrollView.ItemList.Count == 0);

    internal void OpenCountryPicker()
    {
        _filterParent.SetActive(false);
        _countryPicker.SetActive(!_countryPicker.ActiveSelf);
    }

    /// <summary>Orders the known clans in place, keeping the order of equal points.</summary>
    private static List<ClanData> OrderAllByPoints()
    {
        var all = PlayfabClanSettings.AllClanDataList;
        List<ClanData> ordered = [.. all.OrderByDescending(clan => clan.ClanTotalLeaguePoint)];
        all.Clear();
        all.AddRange(ordered);
        return all;
    }
}
