/*
 * Runs the life of a weapon model in a player's hands, with hooks that subclasses fill in for each
 * kind of view. Fit calls Assemble to record the rest pose and the muzzle, Initialize works out
 * the flash timing for the owner, and Equip fetches the flashes and starts Deploy, which shows the
 * weapon and later sets IsReady. Shoot then plays the flash, at once or after a wind-up. LetGo
 * undoes the owner's part on UnEquip and on pooling. Timed work is owned by Object, so that Equip
 * and LetGo can cancel it in one call.
 */
using Fenwick.Art.Weapons;

namespace Fenwick.Game.Match.Combat.Views;

/// <summary>A weapon in somebody's hands: the time it takes to draw, and the flash at its muzzle.</summary>
public class PlayerInGameInventoryWeaponView : PlayerWeaponItemRenderViewMono
{
    private MuzzleFlashRuntimeVFXData _muzzleFlashRuntimeVFXData = new();
    private bool _leftMonoReference;
    /// <summary>
    /// The pose that the model had when it was assembled. Equip restores it on each draw.
    /// </summary>
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localPosition;

    /// <summary>False until the weapon has been drawn.</summary>
    public bool IsReady { get; set; }

    /// <summary>A shot is winding up.</summary>
    public bool IsBusy { get; private set; }

    /// <summary>The main muzzle, and the second one of a weapon with two barrels or two guns, whose shots take turns.</summary>
    protected Transform? _effectStartTransform;
    protected Transform? _effectStartTransformLeft;
    private Transform _raycastStartTransform = null!;
    private MuzzleFlashVFXRenderViewMono? _muzzleVFX;
    private MuzzleFlashVFXRenderViewMono? _muzzleVFXRight;
    protected AttachmentHolder _attachmentHolder = null!;

    public Transform RaycastStartTransform => _raycastStartTransform;
    public AttachmentHolder AttachmentHolder => _attachmentHolder;

    /// <summary>With two muzzles, the one that the next shot leaves from.</summary>
    public Transform RuntimeEffectStartTransform =>
        _effectStartTransformLeft is { } left
            ? (_effectIndex == 1 ? _effectStartTransform! : left)
            : _effectStartTransform ?? Transform;

    /// <summary>0 when the second muzzle fires next, 1 when the main one does.</summary>
    protected float _effectIndex;
    protected Vector3 _effectRenderScale = Vector3.One;
    protected Vector3 _effectRenderLocalPosition;
    protected PlayerStats? Owner => _ownerController?.Stats;
    protected override PlayerTeam OwnerTeam => _ownerController.PaintTeam();

    protected PlayerWeaponItem Weapon => TargetInventoryObject;
    protected virtual int HeldLayer =>
        Owner is { IsClone: true } ? Marrow_Library.Layers.Holo : Marrow_Library.Layers.Default;

    /// <summary>The kind of view that a weapon needs in a place.</summary>
    internal static PlayerInGameInventoryWeaponView For(RenderViewDataScriptableObject data, RenderParentType place) =>
        (place == RenderParentType.FirstPerson, data as WeaponData) switch
        {
            (false, { SlotType: SlotTypes.Objective }) => new ThirdPersonPlayerInGameInventoryWeaponViewC4(),
            (false, _) => new ThirdPersonPlayerInGameInventoryWeaponView(),
            (_, { SlotType: SlotTypes.Objective }) => new FirstPersonPlayerInGameInventoryWeaponViewC4(),
            (_, { IsConsumable: true }) => new FirstPersonPlayerInGameConsumableWeaponView(),
            (
                _,
                {
                    // The arms are tried in order, so an objective or a consumable does not get
                    // this far. A machinegun with explosive bullets fails the last test and gets
                    // the plain view below, as does data that is not WeaponData.
                    WeaponType: WeaponTypes.Machinegun,
                    ScopeType: ScopeType.CameraOnly,
                    DamageType: not DamageTypes.ExplosiveBullet
                }
            ) => new FirstPersonPlayerInGameInventoryWeaponMinigunView(),
            _ => new FirstPersonPlayerInGameInventoryWeaponView(),
        };

    public override void Initialize(PlayerWeaponItem item, AbstractPlayerInGameInventoryController? ownerController)
    {
        base.Initialize(item, ownerController);
        var data = item.WeaponData;
        // The flash duration depends on the owner's fire rate modifiers, so a weapon that nobody
        // holds has none to work out.
        if (Owner is null || data.IsConsumable)
            return;
        // A looping flash lasts two shot delays, so that it reaches past the next shot: a delay of
        // 0.1 s gives 0.2 s, against 0.1 s without the loop. The modifiers are read only here, so
        // a later change of them needs another Initialize.
        _muzzleFlashRuntimeVFXData = new()
        {
            Duration =
                item.LevelData.FireRateDelayInSecondsWithModififers(Owner)
                * (data.MuzzleFlashVFXPlayType.HasFlag(VFXTypes.Loop) ? 2 : 1),
            VFXPlayType = data.MuzzleFlashVFXPlayType,
            VFXTerminateType = data.MuzzleFlashVFXTerminateType,
        };
    }

    public virtual void Equip()
    {
        // Cancels a draw or a wind-up left from before. It has to come before Deploy is started,
        // which has the same owner and would be stopped as well.
        Routine.StopOwnedBy(Object);
        // IsBusy is reset by hand because the callback that would have cleared it may just have
        // been cancelled.
        IsReady = IsBusy = false;
        PrepareFlash(second: false);
        PrepareFlash(second: true);
        (Transform.LocalPosition, Transform.LocalRotation) = (_localPosition, _localRotation);
        // Hidden until its animator has put it in the first pose of the draw.
        Object.SetActive(false);
        ChangeLayer(HeldLayer);
        // This routine has to run while the object is inactive, since it is what activates it a
        // frame later.
        Routine.Start(Deploy(), owner: Object);
    }

    public virtual void UnEquip(bool sendToPool)
    {
        // OnPooled does this too, for a view that reaches the pool by another way than UnEquip.
        LetGo();
        if (sendToPool)
            Utility.MoveToPool(this);
        Object.SetActive(false);
    }

    public virtual void Shoot()
    {
        // With no owner, or an owner whose detail level is hidden, there is no flash, no wind-up
        // and no shoot event.
        if (Owner is not { LodQuality: not LodQualites.LodHidden })
            return;
        var delay = Weapon.WeaponData.DelayForRaycastShoot;
        // A delay of 0 fires within this call. A delay of 0.3 keeps the weapon busy for 0.3 s and
        // fires at the end of it.
        IsBusy = delay > 0;
        if (!IsBusy)
            ShootEffect();
        else
            Routine.After(
                delay,
                () =>
                {
                    // Cleared before the check on activity, so that a weapon hidden during the
                    // wind-up skips its effect but does not stay busy.
                    IsBusy = false;
                    if (Object.ActiveInHierarchy)
                        ShootEffect();
                },
                owner: Object
            );
    }

    public virtual void Reload() { }

    public virtual void ReloadStart() { }

    public virtual void ReloadCompleted() { }

    public virtual void PlayBombPlant() { }

    public virtual void PlayIdle() { }

    public virtual void PlayInspect() { }

    public virtual void SetFloatInanimator(string name, float value) { }

    public override void ApplyMaterialPropertyBlock(PropertyBlock block) => Renderers.ShowShimmer(block);

    public override void OnPooled()
    {
        base.OnPooled();
        LetGo();
    }

    protected internal override void Fit(RenderViewDataScriptableObject data)
    {
        base.Fit(data);
        if (Get<WeaponModel>() is { } model && data is WeaponData weapon)
            Assemble(model, weapon);
    }

    /// <summary>
    /// Runs from Fit, after the base class has fitted the model, and sets what Equip and the shots
    /// rely on. The breech keeps the muzzle's x and y under the same parent but has z 0: a muzzle
    /// at (0, 0.05, 0.6) gives (0, 0.05, 0).
    /// </summary>
    protected virtual void Assemble(WeaponModel model, WeaponData weapon)
    {
        (_localPosition, _localRotation) = (Transform.LocalPosition, Transform.LocalRotation);
        // Only the main muzzle is set here. While _effectStartTransformLeft is null, no second
        // flash is fetched and the shots do not alternate.
        _effectStartTransform = model.Muzzle;
        _attachmentHolder = AttachmentHolder.AddTo(model);
        // Above the grip: the muzzle itself may be poking through a wall.
        _raycastStartTransform = model
            .Muzzle.Parent!.Object.Child("Breech", model.Muzzle.LocalPosition.WithZ(0))
            .Transform;
    }

    protected virtual void OnEquipInitlaizationCompleted() { }

    /// <summary>Gives up all that belongs to the player who held it. Safe to call again.</summary>
    protected virtual void LetGo()
    {
        Routine.StopOwnedBy(Object);
        // The flashes are ended before the references to them are dropped, because afterwards
        // nothing here could reach them.
        Flash(_muzzleVFX)?.TerminateVFX(0);
        Flash(_muzzleVFXRight)?.TerminateVFX(0);
        (_muzzleVFX, _muzzleVFXRight) = (null, null);
        // This also makes Owner null, by which an effect still on its way learns in RequestEffect
        // that it is no longer wanted.
        _ownerController = null;
        (_effectRenderScale, _effectRenderLocalPosition) = (Vector3.One, Vector3.Zero);
        Renderers.ShowShimmer(new());
    }

    /// <summary>Fetches an effect to hang on the model, unless the weapon is put away first.</summary>
    protected void RequestEffect<T>(RenderViewDataScriptableObject data, Transform parent, Action<T> delivered)
        where T : RenderViewMono =>
        GlobalRenderViewController<T>.GetRenderIntoParent(
            data,
            RenderParentType,
            RenderTypes.Effect,
            parent,
            effect =>
            {
                // The answer may come after the view was destroyed or put away. The effect then
                // goes back to the pool and delivered is not called.
                if (!this.Exists() || Owner is null)
                {
                    Utility.MoveToPool(effect);
                    return;
                }
                effect.ChangeLayer(HeldLayer);
                effect.Transform.ResetLocal();
                effect.ApplyRenderDetails(RenderTypes.Effect);
                delivered(effect);
            }
        );

    private IEnumerable<Wait> Deploy()
    {
        yield return Wait.Frame;
        Object.SetActive(true);
        // The protection may have begun before this weapon came out, so it is shown for the time
        // that remains.
        if (Owner is { } owner)
            ChangeIlvulnerability(owner.IlvulOn, owner.RemainingIlvulTime);
        // The flag is lowered before the shot, so that it buys one shot and not one per draw.
        // IsReady goes up early for the same reason of order: during the call the weapon already
        // counts as drawn.
        if (Owner?.Inventory is { ShootOnEquip: true } inventory)
        {
            (inventory.ShootOnEquip, IsReady) = (false, true);
            inventory.Shoot();
        }
        OnEquipInitlaizationCompleted();
        // If the weapon is put away during this wait, LetGo stops the routine and IsReady stays
        // false.
        yield return Wait.Seconds(Weapon.LevelData.DeployTime);
        IsReady = true;
    }

    /// <summary>The flashes that are there, the main one first.</summary>
    protected IEnumerable<MuzzleFlashVFXRenderViewMono> Flashes()
    {
        if (Flash(_muzzleVFX) is { } main)
            yield return main;
        if (Flash(_muzzleVFXRight) is { } second)
            yield return second;
    }

    protected bool HasSecondFlash => Flash(_muzzleVFXRight) is not null;

    /// <summary>
    /// Turns a reference to a destroyed flash into a real null, so that the null operators and
    /// patterns of the callers can be relied on.
    /// </summary>
    private static MuzzleFlashVFXRenderViewMono? Flash(MuzzleFlashVFXRenderViewMono? flash) =>
        flash.Exists() ? flash : null;

    private void PrepareFlash(bool second)
    {
        var (held, point) = second
            ? (Flash(_muzzleVFXRight), _effectStartTransformLeft)
            : (Flash(_muzzleVFX), _effectStartTransform);
        // A flash kept from an earlier draw is used again, but the barrel attachment may have
        // changed since.
        if (held is not null)
            ApplyBarrelOverrides(held);
        else if (point is not null && Weapon.WeaponData is { IsConsumable: false, MuzzleFlashEffect: { } look })
            RequestEffect<MuzzleFlashVFXRenderViewMono>(
                look,
                point,
                flash =>
                {
                    // The field is read again on arrival, because two draws in quick succession
                    // can each have sent a request. The flash that came first is ended and the
                    // later one takes its place.
                    Flash(second ? _muzzleVFXRight : _muzzleVFX)?.TerminateVFX(0);
                    if (second)
                    {
                        _muzzleVFXRight = flash;
                        // Has to precede the barrel overrides, which may set another scale.
                        flash.Transform.LocalScale = Vector3.One;
                    }
                    else
                        _muzzleVFX = flash;
                    ApplyBarrelOverrides(flash);
                }
            );
    }

    private void ApplyBarrelOverrides(MuzzleFlashVFXRenderViewMono flash)
    {
        // Without barrel attachment data the flash keeps the position and scale it has.
        if (Weapon.GetAttachment(AttachmentSlotTypes.Barrel)?.CatalogItemData.AttachmentData is not { } barrel)
            return;
        flash.Transform.LocalPosition = _effectRenderLocalPosition = barrel.PositionOffset;
        flash.Transform.LocalScale = _effectRenderScale = new(barrel.ScaleMultiply);
    }

    private void ShootEffect()
    {
        // With two flashes the shots alternate. The index starts at 0, so the second muzzle fires
        // first and sets it to 1, then the main one fires and sets it back to 0. With one flash
        // the index is left alone.
        _leftMonoReference = HasSecondFlash;
        if (_leftMonoReference)
        {
            var second = _effectIndex == 0;
            Flash(second ? _muzzleVFXRight : _muzzleVFX)?.StartVFX(_muzzleFlashRuntimeVFXData, null);
            _effectIndex = second ? 1 : 0;
        }
        else
            Flash(_muzzleVFX)?.StartVFX(_muzzleFlashRuntimeVFXData, null);
        // Sent even when there is no flash to play, so the shooting animation does not depend on
        // the effect having arrived.
        if (Owner is { } shooter)
            EventManager.Send(EventPlayerShootAnimation.Create(shooter));
    }
}
