/*
 * Joins one step's state to its wheel. UpdateContent sets the wheel up when the step changes and
 * gives it three callbacks; the wheel's start takes the step and then tells the listener, and its
 * stop and the end of its visuals are passed on in turn. Between start and stop the cell ignores
 * state changes, so the order in which the spinning flag and the state are set matters throughout.
 */
namespace Fenwick.Game.Progression.Milestones.Spin;

/// <summary>A step of the daily spin in its carousel: it holds the step's wheel and passes its events on.</summary>
public sealed class MilestoneSpinUIItem : MilestoneUIItem, ICarouselCell
{
    private DailyMilestoneSpinViewMono _dailyMilestoneSpinViewMono = null!;
    private float _currentPosition;
    /// <summary>
    /// True from the wheel's start to its stop; UpdateState does nothing meanwhile.
    /// </summary>
    private bool _isSpinning;

    public DailyMilestoneSpinViewMono DailyMilestoneSpinViewMono => _dailyMilestoneSpinViewMono;
    public float CurrentPosition => _currentPosition;
    /// <summary>
    /// These three are filled by the controller for the chosen cell and cleared when it lets go, so
    /// they may be null at any call.
    /// </summary>
    public Action<MilestoneSpinUIItem>? OnStartSpin;
    public Action<MilestoneSpinUIItem>? OnCompleteSpin;
    public Action<MilestoneSpinUIItem>? OnVisualsOver;

    public static MilestoneSpinUIItem Build() =>
        Ui.Build<MilestoneSpinUIItem>(cell =>
        {
            cell._dailyMilestoneSpinViewMono = DailyMilestoneSpinViewMono.Build();
            cell._dailyMilestoneSpinViewMono._milestoneSpinUIItem = cell;
            var spun = Ui.Row(Ui.Icon(Icons.Check, 28, Palette.Good), Ui.Heading("FW_DailySpin/Spun", TextSize.Small))
                .Gap(8)
                .Pad(16, 6)
                .Back(Palette.Panel, Shapes.Pill)
                .At(Anchor.Bottom, 0, 12);
            cell._collectedItemViewArray = [spun.Object];
            return cell._itemParent = Ui.Stack(cell._dailyMilestoneSpinViewMono, spun)
                .Size(DailyMilestoneSpinViewMono.WheelSize)
                .Named("Spin step");
        });

    /// <summary>A new step sets the wheel up afresh; the same step handed over again keeps its wheel as it is.</summary>
    public override void UpdateContent(MilestoneContent content)
    {
        // Compared before the base call, which takes over the new content. A fresh cell has no
        // content and so counts as a new step.
        var sameStep = Content?.MilestoneItem.MilestoneId == content.MilestoneItem.MilestoneId;
        var wheel = _dailyMilestoneSpinViewMono;
        // The item id must be the name of a SpinVariant; with any other text the wheel keeps the
        // setup it had.
        if (!sameStep && Enum.TryParse<SpinVariant>(content.MilestoneItem.ItemId, out var variant))
            wheel.Init(variant, content.MilestoneItem.LiveEventProgressionType);
        base.UpdateContent(content);
        if (!sameStep)
            wheel.ShowSpin(null, OnSpinningStart, OnSpinningComplete, OnSpinRewardClaimingVisualsOver);
    }

    public override void UpdatePosition(float position)
    {
        _currentPosition = position;
        base.UpdatePosition(position);
    }

    public override void Init(MilestoneItem step, MilestoneItemState state, Action<MilestoneUIItem>? collect)
    {
        // Stored for _Collect, which calls it when the wheel starts.
        _collectAction = collect;
        UpdateState(state);
    }

    public override void UpdateState(MilestoneItemState state)
    {
        // Taking a step rebuilds the track in mid-spin and hands this cell its collected state at
        // once. The state is dropped here, not queued; OnSpinningComplete sets it again.
        if (!_isSpinning)
            base.UpdateState(state);
    }

    public override void _Collect()
    {
        // Runs the controller's handler first, which saves the step and rebuilds the contents.
        // During a spin the last line of this method has no effect.
        _collectAction?.Invoke(this);
        MarkCollected();
        TimedItemsSettings.Instance?.CollectAllAvailableItems();
        UpdateState(MilestoneItemState.Collected);
    }

    public void OnSelectedDataUpdate(MilestoneContent content) { }

    private void OnSpinningStart()
    {
        // Must precede _Collect, or the cell would show itself as spun while the wheel still
        // turns.
        _isSpinning = true;
        _Collect();
        OnStartSpin?.Invoke(this);
    }

    private void OnSpinningComplete(SpinItemView slot)
    {
        // Must precede UpdateState, which would otherwise ignore the collected state. The listener
        // comes last and finds the cell settled.
        _isSpinning = false;
        UpdateState(MilestoneItemState.Collected);
        OnCompleteSpin?.Invoke(this);
    }

    private void OnSpinRewardClaimingVisualsOver() => OnVisualsOver?.Invoke(this);
}
