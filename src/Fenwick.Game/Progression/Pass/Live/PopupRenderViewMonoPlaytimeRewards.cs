/*
 * Shows the playtime track and counts down to its next unreached step. Init settles which track is
 * meant, lays it out and calls UpdateRemainingTime, which asks PlaytimeGoals for the goal and
 * starts the countdown. That countdown calls UpdateRemainingTime again on reaching the goal, so
 * the popup moves from step to step until none is left.
 */
namespace Fenwick.Game.Progression.Pass.Live;

/// <summary>The rewards for minutes played, and how long until the next one; once all are reached, says so.</summary>
public sealed partial class PopupRenderViewMonoPlaytimeRewards : PopupRenderViewMono
{
    private RoutineHandle _countdownRoutine;
    private TimedOfferScriptableObject? _timedOfferData;
    /// <summary>
    /// Stays in force when the popup's data names no live track, so Init has a track to lay out
    /// either way.
    /// </summary>
    private string _milestoneName = Keys.MilestoneKeys.PlaytimeRewards;

    public MilestonePlaytimeUIController _milestoneUIController = null!;
    public Label _nextRewardTimer = null!;
    public Label _title = null!;
    public List<SceneObject> _objectsToDeactivateOnTimerEnd = [];
    public List<SceneObject> _objectsToActivateOnTimerEnd = [];

    public override void PreInit(PopupData data)
    {
        _timedOfferData = data.ItemData as TimedOfferScriptableObject;
        _milestoneUIController.TimerPrefix = _timedOfferData?.Name ?? "";
        _title.Text = data.Title.ToString();
        base.PreInit(data);
    }

    public override void Init(PopupData data)
    {
        base.Init(data);
        if (PopupRenderViewMonoLiveMilestone.LiveMilestoneOf(data) is { } track)
            _milestoneName = track.MilestoneName;
        _milestoneUIController.Init(_milestoneName);
        _milestoneUIController.TimerPrefix = _timedOfferData?.Name ?? "";
        UpdateRemainingTime();
    }

    public void UpdateRemainingTime()
    {
        _countdownRoutine.Stop();
        var goal = PlaytimeGoals.NextGoalInSeconds(_milestoneName);
        // Zero means that no step is left, or that the track has no definition; both show the
        // finished look.
        if (goal == 0)
        {
            UpdateObjectsTimerRelated(true);
            return;
        }
        UpdateObjectsTimerRelated(false);
        // The goal is play time in seconds, not a wait: with steps at 10 and 30 minutes and a
        // progress of 12, it is 1800.
        _countdownRoutine = PlaytimeGoals.CountDown(this, goal, _nextRewardTimer, UpdateRemainingTime);
    }

    public void UpdateObjectsTimerRelated(bool timerEnd)
    {
        MilestoneUIItem.ShowObjectArray(_objectsToDeactivateOnTimerEnd, !timerEnd);
        MilestoneUIItem.ShowObjectArray(_objectsToActivateOnTimerEnd, timerEnd);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // Ends the countdown with the view, so it neither writes to the label nor calls back while
        // the popup is disabled.
        _countdownRoutine.Stop();
    }
}
