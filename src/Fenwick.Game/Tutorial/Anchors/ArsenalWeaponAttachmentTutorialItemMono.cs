namespace Fenwick.Game.Tutorial.Anchors;

/// <summary>
/// Sits on every attachment of a weapon's row, and serves its first step from the second one shown, whatever that
/// step's state: the first is most often the sight, which every weapon has.
/// </summary>
public sealed class ArsenalWeaponAttachmentTutorialItemMono : TutorialItemMono
{
    public override void ControlTutorialSteps()
    {
        if (!TutorialSettings.Finished)
            ChangeTutorialStepActivation(IsSecondShown() ? _avaibleStepArray.FirstOrDefault() : null);
    }

    // The row switches its cells on one by one, and is whole only once it is laid out.
    protected override void OnCreate() => WakeUp(look: false);

    protected override void OnEnable() => ControlTutorialStepsNextFrame();

    protected override void OnDestroy() { }

    private bool IsSecondShown()
    {
        if (Transform.Parent is not { } row)
            return false;
        var shown = 0;
        foreach (var child in row.Children)
        {
            if (!child.Object.ActiveSelf)
                continue;
            if (shown++ == 1)
                return child == Transform;
        }
        return false;
    }
}
