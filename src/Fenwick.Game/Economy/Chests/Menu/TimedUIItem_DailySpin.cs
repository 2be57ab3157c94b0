/*
 * Runs the daily spin tile as a loop around RefreshUI, which shows either the spin button or a
 * countdown. A press goes through Spin, which opens the loading window and calls the inherited
 * _Collect; the answer arrives in OnResultCollectItem or OnErrorCollectItem. Both close that
 * window and refresh the tile, which also makes the button usable again if the spin is still
 * there.
 */
namespace Fenwick.Game.Economy.Chests.Menu;

/// <summary>The wheel of the day: once it has charged, a press takes the day's spin and opens the wheel.</summary>
public sealed partial class TimedUIItem_DailySpin : AbstractTimedUIItem<TimedItemData>
{
    private Button _spinButton = null!;
    private SceneObject _timerParent = null!;
    private Label _timerText = null!;
    private RoutineHandle _remainingTime;

    public Button SpinButton => _spinButton;

    public override void OnResultCollectItem(int count)
    {
        WindowSettings.Instance?.CloseWindow<LoadingWindow>();
        // A result of 0 took no spin, so the wheel stays shut and only the tile is refreshed.
        if (count >= 1)
            DailySpinPanel.Open();
        RefreshUI();
    }

    public override void OnErrorCollectItem(string message)
    {
        WindowSettings.Instance?.CloseWindow<LoadingWindow>();
        RefreshUI();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _spinButton.Clicked.Add(Spin);
    }

    protected override void OnEnable() => RefreshUI();

    protected override void OnDisable() => _remainingTime.Stop();

    private void Spin()
    {
        if (!CanCollect)
            return;
        // Locked before the request goes out, so a second press cannot send another while the
        // first is pending.
        _spinButton.Interactable = false;
        WindowSettings.Instance?.GetWindow<LoadingWindow>();
        _Collect();
    }

    private void RefreshUI()
    {
        var ready = CanCollect;
        _spinButton.Object.SetActive(ready);
        _spinButton.Interactable = ready;
        _timerParent.SetActive(!ready);
        // The old countdown is stopped before another starts, so repeated refreshes never leave
        // two writing to the label.
        _remainingTime.Stop();
        if (!ready)
            _remainingTime = Routine.Start(RemainingTime(() => CanCollect, _timerText, RefreshUI), owner: this);
    }
}
