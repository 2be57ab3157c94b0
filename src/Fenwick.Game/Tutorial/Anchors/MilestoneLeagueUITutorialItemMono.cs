namespace Fenwick.Game.Tutorial.Anchors;

/// <summary>
/// Sits on every step of a milestone road, and serves its steps from the one at a given place of the road; once
/// that step's reward is collected, the tutorial's step is done.
/// </summary>
public sealed class MilestoneLeagueUITutorialItemMono : TutorialItemMono
{
    public MilestoneUIItem? _milestoneUIItem;
    public int _targetMilestoneItemIndex;

    [RunTime]
    public MilestoneUIController? _milestoneUIController;

    [RunTime]
    public bool _hasMilestoneUIController;

    public override void ControlTutorialSteps()
    {
        if (_hasMilestoneUIController && _milestoneUIController is { } road && _milestoneUIItem is { } cell)
            foreach (var step in _avaibleStepArray)
            {
                if (step.RuntimeCurrentStepState != TutorialState.Active)
                    continue;
                var target = road.MilestoneItemContentArray.ElementAtOrDefault(_targetMilestoneItemIndex);
                if (target is null || target.MilestoneId != cell.MilestoneItem?.MilestoneId)
                    continue;
                ChangeTutorialStepActivation(step);
                if (
                    step.RuntimeCurrentStepState == TutorialState.Active
                    && cell.Content?.State == MilestoneItemState.Collected
                )
                    TutorialSettings.Instance.CompleteCurrentStep();
                return;
            }
        ChangeTutorialStepActivation(null);
    }

    protected override void OnCreate()
    {
        _milestoneUIController = GetInParent<MilestoneUIController>();
        _hasMilestoneUIController = _milestoneUIController is not null;
    }

    // A road fills its cells after they wake, and hands them other steps as it scrolls.
    protected override void OnEnable() => ControlTutorialStepsNextFrame();

    // A collection tells the tutorial nothing: the step it serves looks at its reward while it waits for it.
    protected override void OnUpdate()
    {
        if (_isActive && _milestoneUIItem?.Content?.State == MilestoneItemState.Collected)
            ControlTutorialSteps();
    }
}
