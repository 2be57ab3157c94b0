namespace Fenwick.Game.Economy.Chests.Menu;

/// <summary>
/// The daily login: shown, it collects the day's charge by itself and moves both tracks on by a day. A collection more
/// than one whole day after the last, with a streak under way, loses the streak; the daily count goes on.
/// </summary>
public sealed partial class TimedUIItem_DailyLoginStreak : AbstractTimedUIItem<TimedItemData>
{
    public const float UpdateCloseButtonDelay = 2.5f;
    private const string BoostKey = "[KEY]";
    private const float LoadingCloseSeconds = 0.2f;

    private bool _isIcon;
    private Button? _closeButton;
    private SceneObject? _timerParent;
    private Label? _timerText;
    private SceneObject? _boostActiveObject = null;
    private SceneObject? _inactiveDamageObject = null;
    private Label _dayText = null!;
    private Label? _streakText;
    private LoginStreakView? _tracks;

    // The panel's three tracks, which stand in its view of the login's tracks.
    private DailyLoginStreakMilestoneUIController? _dailyMilestoneUIController,
        _dailyStreakMilestoneUIController;
    private MilestoneUIController? _monthlyMilestoneUIController;
    private Button? _openButton;
    private SceneObject? _readyMark;
    private RoutineHandle _remainingTime;
    private RoutineHandle _boostTime;
    private SceneObject? _boosterTimerParent;
    private Label? _boosterTimerText;
    private SceneObject? _infoPopup;
    private Button? _infoPopupButton;
    private Label? _infoText;
    private bool _infoPopupActive;
    private float _infoPopupActiveFrame;
    private IDisposable? _milestoneChange;
    private DateTime? _collectingFrom;
    private int _shownDay;
    private int _shownStreak;

    public string _youHaveBoostText = "FW_Chests/YouHaveBoost";
    public string _getBoostText = "FW_Chests/GetBoost";

    public bool IsAvaible => CanCollect;
    public bool InfoShown => _infoPopupActive;
    public bool BoostTimeShown => _boosterTimerParent?.ActiveInHierarchy == true;
    public bool TimerShown => _timerParent?.ActiveSelf == true;
    public bool BoostShownActive => _boostActiveObject?.ActiveSelf == true;
    public Button? InfoButton => _infoPopupButton;
    public string InfoText => _infoText?.Text ?? "";
    public Button? CloseButton => _closeButton;
    public string DayText => _dayText.Text;
    public string StreakText => _streakText?.Text ?? "";
    public LoginStreakView? Tracks => _tracks;

    private static DailyLoginStreakSettings Streaks => DailyLoginStreakSettings.Instance;
    private static DailyLoginStreakUserData Record => Streaks.DailyLoginStreakUserData;

    /// <summary>Whole days between two collections, and so whether a streak under way is lost by the second.</summary>
    public static bool LosesStreak(DateTime previous, DateTime now, int streakProgress) =>
        previous != DateTime.MinValue && streakProgress != 0 && (int)(now - previous).TotalDays > 1;

    public void RefreshUI()
    {
        if (_isIcon)
        {
            UpdateDamageBoostActivation();
            ShowCounts();
            _readyMark?.SetActive(IsAvaible);
            // The tile counts down only while the boost lasts, which the next day's charge ends.
            if (Streaks.HasLoginStreakBoost)
                RefreshTiming();
            return;
        }
        RefreshTiming();
        UpdateBoostTimer();
        // The daily track moves on when the day's collection is answered, and is shown again then.
        if (!IsAvaible)
            _dailyMilestoneUIController?.Init(DailyLoginStreakMilestoneUIController.TrackName);
        else if (TutorialSettings.Finished)
            CollectShownCharge(RefreshUI);
        _dailyStreakMilestoneUIController?.Init(DailyLoginStreakMilestoneUIController.TrackName);
        _monthlyMilestoneUIController?.Init(DailyLoginStreakMilestoneUIController.TrackName);
        ShowCounts();
    }

    public void RefreshTiming()
    {
        _timerParent?.SetActive(!IsAvaible);
        if (IsAvaible)
            return;
        _remainingTime.Stop();
        _remainingTime = Routine.Start(RemainingTime(() => IsAvaible, _timerText, RefreshUI), owner: this);
    }

    /// <summary>While the boost lasts, the panel counts down to the next day's charge, which ends it.</summary>
    public void UpdateBoostTimer()
    {
        if (_boosterTimerParent is null)
            return;
        _boosterTimerParent.SetActive(Streaks.HasLoginStreakBoost);
        if (!Streaks.HasLoginStreakBoost)
            return;
        _boostTime.Stop();
        _boostTime = Routine.Start(BoostTime(), owner: this);
    }

    /// <summary>Only over the home screen, where the panel stands.</summary>
    public void _OpenInfoPopup()
    {
        if (!WindowSettings.Instance.IsWindowExist(WindowTypes.MainMenuWindow) || _infoPopup is null)
            return;
        UpdateInfoText();
        _infoPopup.SetActive(true);
        _infoPopupButton?.Interactable = false;
        (_infoPopupActive, _infoPopupActiveFrame) = (true, Clock.Frame);
    }

    public void UpdateInfoText() =>
        _infoText?.Text = Loc.Text(Streaks.HasLoginStreakBoost ? _youHaveBoostText : _getBoostText)
            .Replace(BoostKey, Streaks.LoginStreakBoostRewardDisplayName, StringComparison.Ordinal);

    public void DisableInfoPopup()
    {
        if (_infoPopup is null)
            return;
        _infoPopupActive = false;
        _infoPopup.SetActive(false);
        _infoPopupButton?.Interactable = true;
    }

    public void UpdateDamageBoostActivation()
    {
        var active = Streaks.HasLoginStreakBoost && !IsAvaible;
        _boostActiveObject?.SetActive(active);
        _inactiveDamageObject?.SetActive(!active);
    }

    /// <summary>
    /// Notes the gap since the last collection. The collection's time is kept only once the server has paid it, so that
    /// a collection that fails leaves the gap that would break the streak.
    /// </summary>
    public override void _Collect()
    {
        var previous = Record.LastCollectedTime;
        _collectingFrom = previous;
        base._Collect();
        Streaks.IsStreakLost = LosesStreak(
            previous,
            PlayfabDataManager.Instance.CurrentPlayfabServerTime,
            Record.DailyLoginStreakMilestoneData.CP
        );
    }

    public override void OnResultCollectItem(int count)
    {
        this.Invoke(() => WindowSettings.Instance.CloseWindow<LoadingWindow>(), LoadingCloseSeconds);
        if (count < 1 || _collectingFrom is null)
            return;
        _collectingFrom = null;
        Record.LastCollectedTime = PlayfabDataManager.Instance.CurrentPlayfabServerTime;
        Streaks.IncreaseProgress(1, LoginStreakRewardType.DailyLogin);
        if (Streaks.IsStreakLost)
        {
            // The loss plays on the streak as it stood, which is then kept for its recovery and cleared.
            RefreshUI();
            _dailyStreakMilestoneUIController?.ShowBreakStreakProcess();
            Streaks.LastStreakData = Record.DailyLoginStreakMilestoneData.Copy();
            _dailyStreakMilestoneUIController?.ResetStreakProgress();
        }
        else
        {
            Streaks.IncreaseProgress(1, LoginStreakRewardType.DailyLoginStreak);
            RefreshUI();
        }
        _dailyMilestoneUIController?.InitDailyLoginItems();
        _dailyMilestoneUIController?.GoCollectableItemTab();
        Streaks.SaveProgress(false);
        PlayfabLocalLayer.Instance.SendCustomDataInstant();
    }

    public void OnMilestoneChange(EventMilestoneChange _) => RefreshUI();

    protected override void OnCreate()
    {
        base.OnCreate();
        _milestoneChange = MessageBroker.Subscribe<EventMilestoneChange>(OnMilestoneChange);
        _openButton?.Clicked.Add(DailyLoginPanel.Open);
        _infoPopupButton?.Clicked.Add(_OpenInfoPopup);
        _infoPopup?.SetActive(false);
        if (_closeButton is null)
            return;
        _closeButton.Object.SetActive(!Streaks.HasCollectableItem());
        if (Streaks.HasCollectableItem())
            this.Invoke(() => _closeButton.Object.SetActive(true), UpdateCloseButtonDelay);
    }

    protected override void OnEnable() => RefreshUI();

    protected override void OnDisable()
    {
        _remainingTime.Stop();
        _boostTime.Stop();
        StopWaitingCollection();
    }

    protected override void OnDestroy() => _milestoneChange?.Dispose();

    /// <summary>The tap that opened the note never closes it; any later release does.</summary>
    protected override void OnUpdate()
    {
        if (_infoPopupActive && Clock.Frame != _infoPopupActiveFrame && Input.WasReleased(Key.MouseLeft))
            DisableInfoPopup();
        // Restoring a lost streak, or starting it again, tells the panel nothing.
        if (_shownDay != Record.DailyLoginMilestoneData.CP || _shownStreak != Record.DailyLoginStreakMilestoneData.CP)
            ShowCounts();
    }

    private IEnumerable<Wait> BoostTime()
    {
        while (!IsAvaible)
        {
            if (_boosterTimerText is { } text && text.Object.ActiveInHierarchy && Data is { } data)
                text.Text = data.TimeNextFillTimeString;
            yield return Wait.Seconds(1);
        }
        yield return Wait.Frame;
    }

    /// <summary>
    /// The day the player is on and the days in a row, which a lost streak's answer changes while the panel stays up. A
    /// day that waits to be taken is already the day he is on: a new player is on his first, not on none.
    /// </summary>
    private void ShowCounts()
    {
        (_shownDay, _shownStreak) = (Record.DailyLoginMilestoneData.CP, Record.DailyLoginStreakMilestoneData.CP);
        _dayText.Text = Loc.Text("FW_Chests/Day", ("day", _shownDay + (IsAvaible ? 1 : 0)));
        _streakText?.Text = Loc.Text("FW_Chests/Streak", ("days", _shownStreak));
    }
}
