/*
 * Runs the daily reward's panel around RefreshUI, which sets the timer, draws the track, asks for
 * the day's charge and decides whether the panel may be closed. The answer arrives in
 * OnResultCollectItem, which moves the track on by one and refreshes again. The end of the
 * countdown and each milestone change lead back to RefreshUI too. The builder has to set the track
 * and the close button before the panel is enabled, since OnEnable refreshes at once and uses both
 * unchecked.
 */
namespace Fenwick.Game.Economy.Chests.Menu;

/// <summary>
/// The daily reward's panel: once the day's charge is there, and the tutorials are done, it collects it by itself and
/// moves its track on by a day, whose reward the player then takes from the track.
/// </summary>
public sealed class TimedUIItem_DailyReward : AbstractTimedUIItem<TimedItemData>
{
    private const float LoadingCloseSeconds = 0.2f;

    private RoutineHandle _remainingTime;
    private IDisposable? _milestoneChange;
    private IDisposable? _tutorialChanged;

    public MilestoneUIController _milestoneUIController = null!;
    public SceneObject? _timerParent;
    public Label? _timerText;
    public SceneObject _closeButton = null!;

    public bool IsAvaible => CanCollect;

    public void RefreshUI()
    {
        RefreshTiming();
        _milestoneUIController.Init(Keys.MilestoneKeys.DailyRewards);
        // Until the tutorials are finished the track is still drawn, but the charge is left
        // waiting.
        if (IsAvaible && TutorialSettings.Finished)
            CollectShownCharge(RefreshUI);
        // The close button stays hidden while a reached step is untaken. A milestone change runs
        // this again, and the button returns once no such step is left.
        _closeButton.SetActive(!HasCollectableStep());
    }

    public void RefreshTiming()
    {
        _timerParent?.SetActive(!IsAvaible);
        if (IsAvaible)
            return;
        // RefreshUI runs many times in a panel's life, so the old countdown is stopped before a
        // new one takes over the label.
        _remainingTime.Stop();
        _remainingTime = Routine.Start(RemainingTime(() => IsAvaible, _timerText, RefreshUI), owner: this);
    }

    public override void OnResultCollectItem(int count)
    {
        // A count of zero or less means that nothing was collected, so the track does not move.
        if (count <= 0)
            return;
        Routine.Start(CloseLoading(), owner: this);
        // The track moves by one day whatever the count: an answer of 3 still adds 1.
        MilestoneSettings.Instance.IncreaseProgress(Keys.MilestoneKeys.DailyRewards, 1, save: true);
        _milestoneUIController.Init(Keys.MilestoneKeys.DailyRewards);
        PlayfabLocalLayer.Instance.SendCustomDataInstant();
        RefreshUI();
    }

    public void OnMilestoneChange(EventMilestoneChange _) => RefreshUI();

    public void OnTutorialChanged(EventTutorialChanged _) =>
        _milestoneUIController.Init(Keys.MilestoneKeys.DailyRewards);

    protected override void OnCreate()
    {
        base.OnCreate();
        _milestoneChange = MessageBroker.Subscribe<EventMilestoneChange>(OnMilestoneChange);
        _tutorialChanged = MessageBroker.Subscribe<EventTutorialChanged>(OnTutorialChanged);
    }

    protected override void OnEnable() => RefreshUI();

    protected override void OnDisable() => StopWaitingCollection();

    /// <summary>
    /// The subscriptions last from OnCreate to OnDestroy, not just while the panel is enabled; left
    /// undisposed, the broker would go on calling a destroyed panel.
    /// </summary>
    protected override void OnDestroy()
    {
        _milestoneChange?.Dispose();
        _tutorialChanged?.Dispose();
    }

    /// <summary>A step whose day has come and that the player has not taken yet.</summary>
    private static bool HasCollectableStep()
    {
        var milestones = MilestoneSettings.Instance;
        // With no such track in the settings there is nothing to take, so the close button is
        // shown.
        if (!milestones.MilestoneData.TryGetValue(Keys.MilestoneKeys.DailyRewards, out var track))
            return false;
        var state = milestones.GetUserMilestoneData(Keys.MilestoneKeys.DailyRewards);
        // With a progress of 3 and steps at 1, 2, 3 and 4, of which the first two are in Index,
        // the third makes this true; the fourth is not reached yet.
        return track.ItemArray.Any(step =>
            !state.Index.Contains(step.MilestoneId) && state.CurrentProgress >= step.NeededProgress
        );
    }

    private static IEnumerable<Wait> CloseLoading()
    {
        yield return Wait.Seconds(LoadingCloseSeconds);
        WindowSettings.Instance?.CloseWindow<LoadingWindow>();
    }
}
