namespace Fenwick.Game.Tutorial.Anchors;

/// <summary>
/// Serves its steps only while its arsenal card shows one weapon. A card that shows another neither starts nor stops
/// anything, so that the card which does show it keeps its ring.
/// </summary>
public sealed class ArsenalWeaponCardTutorialItemMono : TutorialItemMono
{
    public WeaponData? _weaponData;
    public AbstractArsenalCard<PlayerWeaponItem>? _card;

    private bool ShowsIt => _card?.Item is { } item && _weaponData is { } weapon && item.WeaponId == weapon.ID;

    public override bool IsTutorialAvailableForThisItem(TutorialStepScriptableObject? step) =>
        ShowsIt && base.IsTutorialAvailableForThisItem(step);

    protected override void OnCreate() { }

    // A list hands its cards other items as it opens.
    protected override void OnEnable() => ControlTutorialStepsNextFrame();
}
