/*
 * Puts an override material on the owner's character model, its holsters and the weapon in hand,
 * and takes it off on despawn. Initialisation dresses the body of a remote owner once. From then
 * on the update keeps this view at the owner's position and dresses the equipped weapon again at
 * intervals, so that a newly drawn weapon is covered too. Dressed views are gathered in one set,
 * which despawning walks to undo the override.
 */
namespace Fenwick.Game.Match.Gadgets.Personal;

/// <summary>An effect that stays on its user and changes how he and his weapon look, until its time is up or he dies.</summary>
public abstract class WornGadgetView : AbstractThrowPlayerInGameExplosiveInventoryWeaponView
{
    private readonly HashSet<RenderViewMono> _dressed = [];
    protected Material _targetMaterial = null!;
    protected float _materialSetInterval = 0.2f;
    /// <summary>
    /// Negative infinity lets the first interval check pass, whatever the clock reads.
    /// </summary>
    private float _lastMaterialSetTime = float.NegativeInfinity;

    protected override bool FollowsOwner => true;
    protected AimAssistTarget? Holder => AimAssistInGameSettings.Instance?.FindAimAssistTarget(OwnerId);

    public override float GetVFXDuration() => LevelDuration;

    protected override void OnInitialized(PlayerWeaponItem item, AbstractPlayerInGameInventoryController controller)
    {
        Follow();
        base.OnInitialized(item, controller);
        if (ThrowerStats.IsLocal || Holder?.PlayerInGameCharacterItemRenderViewMono is not { } model)
            return;
        Dress(model);
        foreach (var holster in model.ThirdPersonViewHolderMono.HolsterRenderList)
            Dress(holster);
    }

    protected override void PutToGround() => Follow();

    protected override void OnUpdate()
    {
        if (!_localInitialized || !IsSpawned)
            return;
        Follow();
        if (Clock.Time - _lastMaterialSetTime < _materialSetInterval)
            return;
        // This check waits for the interval too, so with 0.2 seconds a death may be reported up to
        // that much late.
        if (ThrowerStats.IsDead && !_isExplosionSent)
        {
            SendExplode(ConsumableItemExplosionTypes.Kill);
            return;
        }
        _lastMaterialSetTime = Clock.Time;
        if (
            ThrowerStats.Inventory.InventoryController?.EquippedWeaponView is
            { LatestAppliedRenderViewData: not null } weapon
        )
            Dress(weapon);
    }

    protected override void OnDespawned()
    {
        base.OnDespawned();
        // A view that has been reused meanwhile already wears its new owner's material.
        foreach (var view in _dressed.Where(view => view.Exists() && view.LatestAppliedRenderViewData is null))
            view.RevertOverrideAndClearMaterial();
    }

    private void Dress(RenderViewMono view)
    {
        _dressed.Add(view);
        view.OverrideAndClearMaterial(_targetMaterial);
    }

    /// <summary>
    /// Without a body the last position is kept, and the fixed rotation stops the effect from
    /// turning with its owner.
    /// </summary>
    private void Follow() => Transform.SetPose(OwnerBody?.Position ?? Transform.Position, Quaternion.Identity);
}
