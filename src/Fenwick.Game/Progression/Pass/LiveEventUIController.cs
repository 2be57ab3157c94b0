namespace Fenwick.Game.Progression.Pass;

/// <summary>
/// The season's panel: its road and the time left. The first time in a run that a player without the pass comes to
/// it, the road shows itself from the last level to the first and then offers the pass; later it only goes to the
/// player's level.
/// </summary>
public sealed class LiveEventUIController : Component
{
    public const float LastToFirstSeconds = 3;
    public const float PassPopupDelay = 4;
    public const float ReachedSeconds = 0.7f;
    public const float ReachedBeforePopupSeconds = 1;

    private static bool _passPopupShowed;
    private IDisposable? _passEvents;
    private RoutineHandle _countdownRoutine;

    public MilestoneUIController _milestoneUIController = null!;
    public string _localizedEventEndText = "FW_EventPass/Ended";
    public UITextRemainingTimeCounter? _uiTextRemainingTimeCounter;
    public Label? _timeEndedText;

    /// <summary>Whether the pass has been offered in this run; a new run offers it again.</summary>
    public static bool PassPopupShowed
    {
        get => _passPopupShowed;
        set => _passPopupShowed = value;
    }

    public void OnTimerEndedAction()
    {
        _uiTextRemainingTimeCounter?.StopCountdown();
        _uiTextRemainingTimeCounter?.Object.SetActive(false);
        _timeEndedText?.Object.SetActive(true);
    }

    public void OnMilestonePassUpdate(EventMilestonePassUpdate update) =>
        _milestoneUIController.Init(MilestoneSettings.CurrentEventId);

    protected override void OnCreate()
    {
        if (_timeEndedText is { } ended)
        {
            ended.Text = Loc.Text(_localizedEventEndText);
            ended.Object.SetActive(false);
        }
    }

    protected override void OnEnable()
    {
        _passEvents = EventManager.Subscribe<EventMilestonePassUpdate>(OnMilestonePassUpdate);
        var season = MilestoneSettings.CurrentEventId;
        _milestoneUIController.Init(season);
        if (
            _uiTextRemainingTimeCounter is { } counter
            && MilestoneSettings.Instance.MilestoneData.GetValueOrDefault(season) is { } track
        )
        {
            counter.Object.SetActive(true);
            _timeEndedText?.Object.SetActive(false);
            counter.Initialize(track.EndTime, minutes: false, seconds: false, onTimeEnded: OnTimerEndedAction);
        }
        _countdownRoutine.Stop();
        _countdownRoutine = Routine.Start(DelayedPass(), owner: this);
    }

    protected override void OnDisable()
    {
        _passEvents?.Dispose();
        _countdownRoutine.Stop();
    }

    private IEnumerable<Wait> DelayedPass()
    {
        yield return Wait.Frame;
        var milestones = MilestoneSettings.Instance;
        var season = MilestoneSettings.CurrentEventId;
        var road = _milestoneUIController.MilestoneScrollViewUIController;
        var reached = milestones.GetLastMilestoneItemID(season)?.MilestoneId ?? 0;
        if (milestones.HasCurrentEventPass || _passPopupShowed)
        {
            road?.SelectCell(reached, ReachedSeconds);
            yield break;
        }
        _passPopupShowed = true;
        if (milestones.GetUserMilestoneData(season).Index.Count == 0)
        {
            road?.LastToFirstAnimation(LastToFirstSeconds);
            yield return Wait.Seconds(PassPopupDelay);
        }
        else
            road?.SelectCell(reached, ReachedBeforePopupSeconds);
        if (Object.ActiveInHierarchy)
            MainMenuFlowSettings.Instance.OpenEventPassPopup();
        yield return Wait.Frame;
    }
}
