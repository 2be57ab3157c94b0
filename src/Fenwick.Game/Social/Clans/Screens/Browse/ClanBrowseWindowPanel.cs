namespace Fenwick.Game.Social.Clans.Screens.Browse;

/// <summary>
/// The clans of one country, or of the whole world, with the clans of the player's friends first; a filter by name or
/// tag, and a look-up by a clan's copied id. A row opens the clan's information.
/// </summary>
public sealed partial class ClanBrowseWindowPanel : AbstractWindowPanelBase
{
    private const int GlobalCountry = -1;
    private const int GlobalBoardSize = 100;

    private TextField _clanIdSearch = null!,
        _clanNameSearch = null!;
    private Toggle _idSearchToggle = null!,
        _nameSearchToggle = null!;
    private SceneObject _filterParent = null!,
        _countryPicker = null!;
    private Toggle _enableFriendList = null!;

    /// <summary>Shows or hides the search by name or by id.</summary>
    internal Button _filterButton = null!;

    private ClanUIScrollView _clanScrollView = null!;
    private Image _targetFlag = null!;
    private Label _targetFlagText = null!;
    private SceneObject _empty = null!;
    private ClanBrowseFlagToggleUIController _clanFlagToggleUIController = null!;
    private int _country;

    private static PlayfabClanSettings Clans => PlayfabClanSettings.Instance;

    /// <summary>The clans that the list holds, before any name filter.</summary>
    public IReadOnlyList<ClanData> ShownClans => _clanScrollView.ItemList;

    public override void OnPooled()
    {
        _country = (int)PlayfabLocalLayer.Instance.FlagCode;
        var own = FlagSettings.Instance.GetCountryFlagData(PlayfabLocalLayer.Instance.FlagCode);
        _targetFlag.Sprite = own.Flag;
        _clanFlagToggleUIController.Selected.Value = own;
        _clanFlagToggleUIController.Selected.Skip(1).Subscribe(OnSelectedFlagChanged).AddTo(this);
        MessageBroker.Subscribe<EventClanCountryListUpdate>(OnClanAddedToCountry).AddTo(this);
        ShowCountryName(own);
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
        if (PlayfabClanSettings.GetCountryLeaderboard(OnResultGetCountryLeaderboard, CountryAccount))
            ClanWindow.ShowLoading();
    }

    public void _UpdateUI() => UpdateUI();

    public void OnSelectedFlagChanged(FlagSettings.CountryAndFlag entry)
    {
        _country = (int)entry.Country;
        _targetFlag.Sprite = entry.Flag;
        ShowCountryName(entry);
        if (_country == GlobalCountry)
            OnGlobalButtonClick();
        else
            UpdateUI();
    }

    public void OnGlobalButtonClick()
    {
        if (Clans.ClansInLeaderboardList.Count > 0)
        {
            UpdateGlobalClanList(OrderAllByPoints());
            return;
        }
        ClanWindow.ShowLoading();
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
                .Where(clan => clan is { DELETED_CLAN: false })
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
            .. copy.Where(clan => clan is { DELETED_CLAN: false } && clan.Tag != "")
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

    public void OnIdSearchValueChanged(bool on)
    {
        if (on)
        {
            _clanNameSearch.Object.SetActive(false);
            _clanIdSearch.Object.SetActive(true);
            UpdateNameFilter("");
        }
        _filterParent.SetActive(true);
    }

    public void OnNameSearchValueChanged(bool on)
    {
        if (on)
        {
            _clanNameSearch.Object.SetActive(true);
            _clanIdSearch.Object.SetActive(false);
        }
        _filterParent.SetActive(true);
    }

    public void OnFilterButtonClick() => _filterParent.SetActive(!_filterParent.ActiveSelf);

    public void OnEnableFriendClick(bool _) => UpdateUI();

    public void OnClanAddedToCountry(EventClanCountryListUpdate update)
    {
        if (Object.ActiveInHierarchy && (update.CountryId == "" || update.CountryId == CountryAccount))
            UpdateUI();
    }

    private string CountryAccount => Clans.GetClanCountryId((CountryCode)_country);

    private void ShowCountryName(FlagSettings.CountryAndFlag entry) =>
        _targetFlagText.Text = ClanBrowseFlagToggleUIController.LabelOf(entry.Country);

    private void ShowEmpty() => _empty.SetActive(_clanScrollView.ItemList.Count == 0);

    private void OpenCountryPicker() => _countryPicker.SetActive(!_countryPicker.ActiveSelf);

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
