/*
 * Loads a leaderboard and keeps its list, pinned own row, loading mark and countdown in step. A
 * tab or OnCreate leads to Init, which clears the last board's state and sends two requests, one
 * for the first page and one for the player's own row. Their answers may come in either order;
 * each sets its loaded flag, and the loading mark goes once both are set. UpdateScrolll asks for
 * further pages as the last row is reached, and Countdown runs Init again when the board resets.
 * Answers for a board no longer shown are dropped by comparing statistics.
 */
namespace Fenwick.Game.Social.Leaderboards;

/// <summary>
/// One board at a time, page by page, with the player's own row pinned below while his row is not in view, the prizes
/// of each band beside the rows, and the time to the board's reset.
/// </summary>
public sealed partial class LeaderboardUIController : Component
{
    /// <summary>
    /// Only one row is asked for around the player, and the answer's first row is taken as his.
    /// </summary>
    private const int OwnRowCount = 1;
    /// <summary>
    /// Part of the key under which the chosen tab is saved; another text here would lose the
    /// players' saved choice.
    /// </summary>
    private const string TabArrayTypeName = "UIWindowHandler.Bramble2.MainMenu.Leaderboard.LeaderboardUITabButton[]";

    private LeaderboardUITabButton[] _leaderboardUITabButtonArray = [];
    private LeaderboardUIScrollView _leaderboardUIScrollView = null!;
    private LeaderboardUIItem _localPlayerLeaderboardUIItem = null!;
    private UiRect _localPlayerLeaderboardUIItemHolder = null!,
        _timerParent = null!;
    private Label _remainingTime = null!,
        _emptyText = null!;
    private Image _loadingPanelObject = null!;
    private RoutineHandle _remainingTimeRoutine;
    /// <summary>
    /// Empty means that the chosen board is not saved.
    /// </summary>
    private string _playerPrefsSave = "";
    /// <summary>
    /// The offset of the page asked for last: 0 after Init, and raised by a page just before the
    /// next request.
    /// </summary>
    private int _nextRequestStartPoint;
    private bool _requesting,
        _isLeaderboardLoaded,
        _isLocalPlayerEntryLoaded;
    /// <summary>
    /// NONE stands for no board, so that the first Init never takes its statistic for the one
    /// already shown.
    /// </summary>
    private Statistics _currentStatistic = Statistics.NONE;
    /// <summary>
    /// How many positions the board may show; 0 sets no limit.
    /// </summary>
    private int _maxPlayerPosShownLimit;
    private List<PlayerLeaderboardEntryNew> _playfabLeaderboardEntries = [];
    /// <summary>
    /// The last row loaded, which triggers the next page when it is bound; null while the list is
    /// empty.
    /// </summary>
    private PlayerLeaderboardEntryNew? _entryToControl;
    private PlayerLeaderboardEntryNew? _localPlayerEntry;
    private Statistics _startStatistics = Statistics.KillDaily;
    private bool _changeAccordingToGameMode;
    private bool _onlyGlobal;
    private LeaderboardUIItem[] _staticItems = [];
    private bool _useStaticItemList;
    private bool _interactable = true;

    /// <summary>The page size.</summary>
    private int _maxContainerCount = 20;
    private bool _notificationScheculed;

    /// <summary>Tells the player when the weekly board is reset.</summary>
    public Func<NotificationScriptableObject?> _weeklyNotification = () =>
        BrambleNotificationManager.Instance?.WeeklyLeaderboardReset;

    /// <summary>The backgrounds of the rows, by position: the podium's three, then everyone else's.</summary>
    public Sprite[] RankSpriteArray = [Shapes.Cut, Shapes.Cut, Shapes.Cut, Shapes.Solid];

    /// <summary>Every row of the list that has been made; the pinned row is not one of them.</summary>
    public readonly List<LeaderboardUIItem> InstantiatedLeaderBoardUIItemList = [];

    /// <summary>
    /// The controller created or enabled last, when there is more than one.
    /// </summary>
    public static LeaderboardUIController? Instance;

    /// <summary>The page size.</summary>
    public int MaxContainerCount => _maxContainerCount;

    public Statistics CurrentStatistic => _currentStatistic;
    public IReadOnlyList<PlayerLeaderboardEntryNew> Rows => _playfabLeaderboardEntries;
    public bool IsOwnRowPinned => _localPlayerLeaderboardUIItemHolder.Object.ActiveSelf;

    /// <summary>The player's own row, pinned under the list.</summary>
    public LeaderboardUIItem LocalPlayerRow => _localPlayerLeaderboardUIItem;
    public bool IsLoading => _loadingPanelObject.Object.ActiveSelf;

    protected override void OnCreate()
    {
        Instance = this;
        _playerPrefsSave =
            WindowSettings.Instance.GetCurrentWindow()?.WindowType.ToString()
            + TabArrayTypeName
            + string.Concat(_leaderboardUITabButtonArray.Select(tab => tab.TargetStatistics.ToString()));
        _localPlayerLeaderboardUIItemHolder.Object.SetActive(false);
        _loadingPanelObject.Object.SetActive(true);
        (_isLeaderboardLoaded, _isLocalPlayerEntryLoaded) = (false, false);
        if (_leaderboardUITabButtonArray.Length == 0)
        {
            // Without tabs there is no index to save; with a key left here, Init would store the
            // -1 of a search in an empty array.
            _playerPrefsSave = "";
            // The two statistics form one pattern, so the flag guards both. A start on any other
            // board is left as it is.
            if (_changeAccordingToGameMode && _startStatistics is Statistics.KillDaily or Statistics.EventPointDaily)
                _startStatistics = GameModeSettings.Instance.SelectedGameMode.EndGameRewardVisuals.Contains(
                    GameModeEndGameRewardVisual.EventPoint
                )
                    ? Statistics.EventPointDaily
                    : Statistics.KillDaily;
            Init(_startStatistics, 0);
            return;
        }
        // A saved index may not fit the tabs: with five of them, -1 or 5 opens the first.
        var saved = Prefs.Plain.GetInt(_playerPrefsSave, 0);
        _leaderboardUITabButtonArray[saved >= 0 && saved < _leaderboardUITabButtonArray.Length ? saved : 0]._OnClick();
    }

    protected override void OnEnable()
    {
        Instance = this;
        // Rows in a hidden window do not count as in view, so whether to pin the own row is
        // decided again here.
        RefreshLocalPlayerEntry();
    }

    protected override void OnDestroy()
    {
        _remainingTimeRoutine.Stop();
        // Another controller may have taken the place since, and must keep it.
        if (Instance == this)
            Instance = null;
    }

    public void Init(Statistics statistic, int maxPlayerShownLimit)
    {
        if (_playerPrefsSave != "")
            Prefs.Plain.SetInt(
                _playerPrefsSave,
                Array.FindIndex(_leaderboardUITabButtonArray, tab => tab.TargetStatistics == statistic)
            );
        // Choosing the board already shown only scrolls it back to the top. Whoever wants a reload
        // must set the current statistic to NONE first, as Countdown does.
        if (statistic == _currentStatistic)
        {
            if (_playfabLeaderboardEntries.Count > 0)
                _leaderboardUIScrollView.Jump(0);
            return;
        }
        (_nextRequestStartPoint, _playfabLeaderboardEntries, _localPlayerEntry, _entryToControl) = (0, [], null, null);
        (_currentStatistic, _maxPlayerPosShownLimit, _requesting) = (statistic, maxPlayerShownLimit, false);
        foreach (var tab in _leaderboardUITabButtonArray)
            tab.SetActivity(statistic);
        // Hands over the new, empty list at once, so that the last board's rows do not stay up
        // under the new tab while the answer is awaited.
        _leaderboardUIScrollView.UpdateData(_playfabLeaderboardEntries);
        _localPlayerLeaderboardUIItemHolder.Object.SetActive(false);
        _emptyText.Object.SetActive(false);
        // A view without an own row counts it as loaded, or the loading mark would wait for an
        // answer that was never asked for.
        if (!_onlyGlobal)
            RequestLeaderboardAroundUser();
        else
            _isLocalPlayerEntryLoaded = true;
        RequestLeaderboard();
    }

    private bool IsClanBoard => _currentStatistic.ToString().Contains("Clan", StringComparison.Ordinal);

    public void RequestLeaderboard()
    {
        // Leaves before the flag is set, so that a request never sent does not block later pages.
        if (!BackendClient.HasCurrent)
            return;
        _requesting = true;
        var statistic = _currentStatistic;
        PlayfabDataManager.Instance.RequestLeaderBoard(
            statistic.ToString(),
            OnResultLeaderboard,
            _maxContainerCount,
            _nextRequestStartPoint
        );
    }

    public void RequestLeaderboardAroundUser()
    {
        // The clans' board pins the player's own clan; a player without one has no row there to wait for.
        if (IsClanBoard && PlayfabLocalLayer.Instance.LocalPlayerClan == null)
            _isLocalPlayerEntryLoaded = true;
        // A tab switched before the answer came would pin the earlier board's figure under this one.
        var statistic = _currentStatistic;
        if (BackendClient.HasCurrent)
            PlayfabDataManager.Instance.RequestLeaderBoardAroundUser(
                statistic.ToString(),
                rows =>
                {
                    if (statistic == _currentStatistic)
                        OnResultLeaderboardAroundUser(rows);
                },
                OwnRowCount
            );
    }

    /// <summary>The board resets by the server's clock, which the device's may not keep.</summary>
    private void ScheduleWeeklyReminder(PlayerLeaderboardEntryDataContainer page)
    {
        if (
            _notificationScheculed
            || _weeklyNotification() is not { } reminder
            || _currentStatistic is not (Statistics.KillWeekly or Statistics.EventPointWeekly)
            || page.NextReset is not { } reset
        )
            return;
        // With the device at 12:05 and the server at 12:00, the difference is five minutes, so a
        // reset at 18:00 by the server is scheduled for 18:05 on the device.
        var deviceAhead = Clock.Now - PlayfabDataManager.Instance.CurrentPlayfabServerTime;
        BrambleNotificationManager.ScheduleNotification(reminder, reset + deviceAhead);
        _notificationScheculed = true;
    }

    public void OnResultLeaderboard(PlayerLeaderboardEntryDataContainer page)
    {
        // A late page of a board that is no longer shown.
        if (!Object.Exists() || page.Leaderboard != _currentStatistic.ToString())
            return;
        var first = _nextRequestStartPoint == 0;
        foreach (var entry in page.PlayerLeaderboardEntries)
        {
            // Positions count from 0, so a limit of 100 keeps 0 to 99. Stopping at the first one
            // over it relies on the entries coming in order of position.
            if (_maxPlayerPosShownLimit > 0 && entry.Position >= _maxPlayerPosShownLimit)
                break;
            _playfabLeaderboardEntries.Add(new(entry, _currentStatistic));
        }
        // Set together with the request flag before the list is updated, since UpdateScrolll reads
        // both when a row is bound.
        _entryToControl = _playfabLeaderboardEntries.LastOrDefault();
        _requesting = false;
        if (!_useStaticItemList)
            _leaderboardUIScrollView.UpdateData(_playfabLeaderboardEntries);
        // Later pages leave the running countdown and the scroll position alone.
        if (first)
        {
            RemainingTimeAdjusments(page);
            if (!_useStaticItemList)
                _leaderboardUIScrollView.Jump(0);
        }
        // Rows without an entry are hidden: three entries in a list of five leave the last two
        // off.
        foreach (var (index, item) in _staticItems.Index())
        {
            item.Object.SetActive(index < _playfabLeaderboardEntries.Count);
            if (index < _playfabLeaderboardEntries.Count)
                item.UpdateContent(_playfabLeaderboardEntries[index]);
        }
        _emptyText.Object.SetActive(_playfabLeaderboardEntries.Count == 0);
        ScheduleWeeklyReminder(page);
        MessageBroker.Publish(new EventLeaderBoardUpdate(_currentStatistic));
        _isLeaderboardLoaded = true;
        if (_isLocalPlayerEntryLoaded)
            _loadingPanelObject.Object.SetActive(false);
        // The own row may have come first; only now are there rows to look for him in.
        RefreshLocalPlayerEntry();
    }

    public void OnResultLeaderboardAroundUser(List<LeaderboardEntry> rows)
    {
        if (!Object.Exists())
            return;
        if (rows.Count == 0)
        {
            // An empty own row would keep the loading mark up for good, whichever answer came first.
            _isLocalPlayerEntryLoaded = true;
            if (_isLeaderboardLoaded)
                _loadingPanelObject.Object.SetActive(false);
            return;
        }
        _localPlayerEntry = new(rows[0], _currentStatistic);
        // Comes before the filling, as it may replace the row with a new one.
        MatchPinnedRowToBoard();
        _localPlayerLeaderboardUIItem.UpdateContent(_localPlayerEntry);
        _isLocalPlayerEntryLoaded = true;
        if (_isLeaderboardLoaded)
            _loadingPanelObject.Object.SetActive(false);
        RefreshLocalPlayerEntry();
    }

    /// <summary>The pinned row is of the same kind as the board's rows.</summary>
    private void MatchPinnedRowToBoard()
    {
        var kind =
            _currentStatistic == Statistics.LeaguePoint ? typeof(LeaderboardLeaguePointUIItem)
            : IsClanBoard ? typeof(LeaderboardClanUIItem)
            : typeof(LeaderboardUIItem);
        // Compares the exact type, because the league and clan rows derive from LeaderboardUIItem
        // and an "is" test would let them stay on a kills board.
        if (_localPlayerLeaderboardUIItem.GetType() == kind)
            return;
        _localPlayerLeaderboardUIItem.Object.DestroyNow();
        _localPlayerLeaderboardUIItem =
            kind == typeof(LeaderboardLeaguePointUIItem) ? LeaderboardLeaguePointUIItem.Build(localPlayerOnly: true)
            : kind == typeof(LeaderboardClanUIItem) ? LeaderboardClanUIItem.Build(localPlayerOnly: true)
            : LeaderboardUIItem.Build(localPlayerOnly: true);
        // The holder is what gets shown and hidden, so exchanging the row inside it does not
        // change whether it is pinned.
        _localPlayerLeaderboardUIItemHolder.Holding(_localPlayerLeaderboardUIItem);
    }

    /// <summary>The own row shows below the list while no row in view is his.</summary>
    public void RefreshLocalPlayerEntry()
    {
        if (_localPlayerEntry is not { } own)
            return;
        // Matches by position alone, and passes over rows that are destroyed or inactive, as the
        // list keeps every row ever made.
        var shown = !InstantiatedLeaderBoardUIItemList.Exists(item =>
            item.Exists() && item.Object.ActiveInHierarchy && item.Content?.Position == own.Position
        );
        if (_isLeaderboardLoaded)
            _localPlayerLeaderboardUIItemHolder.Object.SetActive(shown);
        else
            Routine.Start(ApplyWhenLoaded(shown), owner: this);
    }

    /// <summary>
    /// Holds the pinned row back until the first page is in, so that it does not stand under an
    /// empty list.
    /// </summary>
    private IEnumerable<Wait> ApplyWhenLoaded(bool shown)
    {
        yield return Wait.Until(() => _isLeaderboardLoaded);
        _localPlayerLeaderboardUIItemHolder.Object.SetActive(shown);
    }

    /// <summary>Binding the last row loaded asks for the next page.</summary>
    public void UpdateScrolll(PlayerLeaderboardEntryNew row)
    {
        if (_useStaticItemList)
            return;
        // A page that came back short was the board's last.
        var full = _playfabLeaderboardEntries.Count == _nextRequestStartPoint + _maxContainerCount;
        var withinLimit = _maxPlayerPosShownLimit == 0 || _playfabLeaderboardEntries.Count < _maxPlayerPosShownLimit;
        // The request flag keeps the last row, bound again while an answer is pending, from asking
        // for the same page twice.
        if (row == _entryToControl && !_requesting && full && withinLimit)
        {
            _nextRequestStartPoint += _maxContainerCount;
            RequestLeaderboard();
        }
        RefreshLocalPlayerEntry();
    }

    public void RemainingTimeAdjusments(PlayerLeaderboardEntryDataContainer page)
    {
        if (page.NextReset is not { } reset)
        {
            _timerParent.Object.SetActive(false);
            return;
        }
        _timerParent.Object.SetActive(true);
        // Two countdowns at once would both write the label and both reload the board.
        _remainingTimeRoutine.Stop();
        _remainingTimeRoutine = Routine.Start(Countdown(reset), owner: this);
    }

    /// <summary>
    /// Reads the server's time anew each second rather than counting down, so late ticks do not add
    /// up. A reset already past skips the loop and reloads straight away.
    /// </summary>
    private IEnumerable<Wait> Countdown(DateTime reset)
    {
        for (
            var left = reset - GameConfig.CurrentPlayfabServerTime;
            left > TimeSpan.Zero;
            left = reset - GameConfig.CurrentPlayfabServerTime
        )
        {
            _remainingTime.Text = left.GetDDHHMMSSTimeFormat();
            yield return Wait.Seconds(1);
        }
        var statistic = _currentStatistic;
        // Makes Init treat the same board as a new one; otherwise it would only scroll to the top.
        _currentStatistic = Statistics.NONE;
        Init(statistic, _maxPlayerPosShownLimit);
        PlayfabDataManager.Instance.RequestLocalPlayerData();
    }

    public void OnClickPlayerLeaderboardEntry(PlayerLeaderboardEntryNew row)
    {
        if (!_interactable)
            return;
        PlayerProfileWindow.Show(row.PlayFabId, row.DisplayName);
    }
}
