/*
 * Drives what the local player sees of his own weapon: the camera animator's clips, the shake of a
 * shot, and the recoil of camera and weapon. Equipping is split: InstantiateWeapon waits for the
 * model and hands it this controller, OnWeaponEquipStarted sets up the camera animator, and
 * OnWeaponEquipEnded reads the attachments. Each frame OnUpdate moves the weapon and turns
 * Shooter's recoil values into rotations, and OnLateUpdate handles the field of view. Shots and
 * reloads run the base class first and then pass triggers to the camera animator.
 */
using static Fenwick.Game.Core.Tables.Marrow_Library.AnimatorKeys;

namespace Fenwick.Game.Match.Combat.Views;

/// <summary>The local player's hands: his weapon's model, the camera moves that go with it, aiming and recoil.</summary>
public sealed partial class FirstPersonPlayerInGameInventoryViewController : AbstractPlayerInGameInventoryController
{
    private const int CameraDampenLayer = 1;

    private readonly WeaponViewSettings _defaultViewSettings = WeaponViewSettings.For(WeaponTypes.Rifle);
    /// <summary>
    /// Filled in OnEnable and emptied in OnDisable, so toggling the object doesn't leave doubled
    /// handlers behind.
    /// </summary>
    private readonly CompositeDisposable _eventSubscriptions = [];
    private FPSControllerVadedu _fpsController = null!;
    private Animator _cameraAnimator = null!;
    private Camera _recoilCamera = null!;
    private Vector3 _attachmentSight_PositionOffset;
    private Vector3 _attachmentSight_RotationOffset;
    private float _attachmentSight_FovOffset;
    private float _attachmentSight_AnimatorAdsFireIndex;
    private float _attachmentMag_AnimatorReloadIndex;
    /// <summary>
    /// True when the equipped weapon brought a controller for the camera animator; weapons may come
    /// without one.
    /// </summary>
    private bool _cameraAnimatorActive;
    /// <summary>
    /// The last weapon whose equip began. ShootCameraShake falls back on it when no weapon is
    /// shown.
    /// </summary>
    private WeaponData? _equippedWeaponData;
    private bool _equipedWeaponReady;
    private float _currentCameraRotationScale;
    private Vector3 _cameraRecoilLocalRotation;
    private float _currentWeaponRotationScale;
    private Vector3 _weaponRecoilLocalRotation;

    public WeaponViewSettings EquippedWeaponViewSettings =>
        ShownWeapon?.WeaponData.WeaponViewSettings ?? _defaultViewSettings;

    private bool IsSprinting => Stats.MovementState == PlayerMovementState.Sprinting;
    private bool LoadsShells => ShownWeapon?.WeaponData.ReloadType == ReloadTypes.One;

    public void OverrideCameraAndShaker(Camera camera) => _recoilCamera = camera;

    public override void EquipWeapon(PlayerWeaponItem weapon)
    {
        base.EquipWeapon(weapon);
        ClearFOVChanges();
    }

    public override ShootResult Shoot()
    {
        var result = base.Shoot();
        // AimLogicAfterShoot runs only after a successful shot, because && stops at the first
        // false. When it returns true, both the shake and the camera's shoot trigger are skipped.
        if (result == ShootResult.Success && !AimLogicAfterShoot())
            ShootCameraShake();
        else if (result is ShootResult.NeedsReloading or ShootResult.FailWithNoAmmo)
            ChangeAimActivity(false);
        return result;
    }

    public override bool ReloadStart()
    {
        base.ReloadStart();
        if (LoadsShells)
            _cameraAnimator.SetTrigger(Trigger.ReloadStartTrigger);
        return true;
    }

    public override bool Reload()
    {
        base.Reload();
        ChangeAimActivity(false);
        if (_cameraAnimatorActive)
        {
            // A weapon loaded one round at a time is put straight into its loop state. The start
            // trigger is reset afterwards, since one still pending could pull the animator back to
            // the opening clip.
            if (LoadsShells)
            {
                _cameraAnimator.Play(Animations.ReloadLoop, layer: 0);
                _cameraAnimator.ResetTrigger(Trigger.ReloadStartTrigger);
            }
            else if (ShownWeapon?.WeaponData.ReloadType == ReloadTypes.Full)
                _cameraAnimator.SetTrigger(Trigger.ReloadTrigger);
        }
        if (Stats.IsLocal)
            EventManager.Send(EventLocalPlayerTryReload.Create(false));
        return true;
    }

    public override void ReloadCompleted()
    {
        base.ReloadCompleted();
        // Only the one-round loop needs an end trigger; a full reload is a single clip started by
        // ReloadTrigger.
        if (LoadsShells && _cameraAnimatorActive)
            _cameraAnimator.SetTrigger(Trigger.ReloadEndTrigger);
    }

    public override void PlayInspect()
    {
        base.PlayInspect();
        _cameraAnimator.SetTrigger(Trigger.InspectTrigger);
    }

    /// <summary>
    /// Copies the offsets and animator indices of the fitted sight and magazine. An empty slot
    /// gives zeros, which also wipes what the previous weapon left in these fields.
    /// </summary>
    public void UpdateAttachments(PlayerWeaponItem weapon)
    {
        var sight = weapon.GetAttachment(AttachmentSlotTypes.Sight)?.CatalogItemData.AttachmentData;
        _attachmentSight_PositionOffset = sight?.PositionOffset ?? default;
        _attachmentSight_RotationOffset = sight?.RotationOffset ?? default;
        _attachmentSight_FovOffset = sight?.FovOffset ?? 0;
        _attachmentSight_AnimatorAdsFireIndex = sight?.AnimationParameter ?? 0;
        _attachmentMag_AnimatorReloadIndex =
            weapon.GetAttachment(AttachmentSlotTypes.Mag)?.CatalogItemData.AttachmentData.AnimationParameter ?? 0;
        UpdateAttachmentAnimators();
    }

    protected override IEnumerable<Wait> InstantiateWeapon(PlayerWeaponItem weapon)
    {
        var look = weapon.RenderViewDataScriptableObject;
        // The result fields below are read only once this wait is over; before that they could
        // still describe an earlier request.
        yield return Wait.For(
            InstantiateRender(
                look,
                RenderParentType.FirstPerson,
                RenderTypes.NONE,
                Stats.PlayerTeamValue,
                Parent,
                true,
                RenderParentType.NOT_DEFINED
            )
        );
        if (_latestResultIsSuccess)
            _latestInstantiatedItem!.Initialize(weapon, this);
        else
            Log.Error(
                $"The target view : {look.Name} doesnt have : {RenderParentType.FirstPerson} {Stats.PlayerTeamValue}"
            );
    }

    protected override void OnWeaponEquipStarted(PlayerWeaponItem weapon)
    {
        Shooter.UpdateTargetWeapon();
        ChangeAimActivity(false);
        EventManager.Send(EventStartWeaponSwitch.Create(weapon));
        _cameraAnimator.Controller = weapon.WeaponData.CameraAnimator?.Value;
        if (_cameraAnimatorActive)
            _cameraAnimator.SetTrigger(Trigger.Deploy);
        // The layer gets the complement of the setting: a dampen weight of 0.3 gives the layer
        // 0.7, and 1 switches it off.
        _cameraAnimator.SetLayerWeight(
            CameraDampenLayer,
            1 - weapon.WeaponData.WeaponViewSettings.ActionCameraDumpenWeight
        );
        // The controller may be null, and later shots and reloads check this flag before they send
        // camera triggers.
        _cameraAnimatorActive = _cameraAnimator.Controller is not null;
        _equippedWeaponData = weapon.WeaponData;
        InventoryUtility.SetAnimatorSpeedsAccordingToPlayerWeaponItem(_cameraAnimator, weapon);
        _equipedWeaponReady = true;
        _swayTransformPivot.LocalRotation = Quaternion.Identity;
    }

    protected override void OnWeaponEquipEnded(PlayerWeaponItem weapon)
    {
        base.OnWeaponEquipEnded(weapon);
        EventManager.Send(EventStopWeaponSwitch.Create());
        UpdateAttachments(weapon);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        EventManager.Subscribe<EventInAirStart>(OnInAirStart).AddTo(_eventSubscriptions);
        EventManager.Subscribe<EventInAirEnd>(OnInAirEnd).AddTo(_eventSubscriptions);
        EventManager.Subscribe<EventLocalPlayerAimChange>(OnAimChange).AddTo(_eventSubscriptions);
        InGameCameraShaker.Instance?.StopShakes();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _scopeZoomInZoomOutAnimationCoroutine.Stop();
        // Stats can still be null here, when the object is disabled before it has been given any.
        if (Stats is not null)
            ChangeAimActivity(false);
        // Clear disposes the subscriptions but leaves the collection usable, as the next OnEnable
        // needs; Dispose would make it drop whatever is added later.
        _eventSubscriptions.Clear();
    }

    protected override void OnUpdate()
    {
        // Without a shown weapon the whole frame is skipped, the base update included, and the
        // cleared flag keeps OnLateUpdate away from the field of view.
        if (ShownWeapon is not { } weapon)
        {
            _equipedWeaponReady = false;
            return;
        }
        _equipedWeaponReady = true;
        base.OnUpdate();
        UpdateAttachmentAnimators();
        MoveWeapon(weapon);
        RecoilSystem(weapon);
        UpdateDelayedAim(weapon);
    }

    protected override void OnLateUpdate()
    {
        if (_equipedWeaponReady && ShownWeapon is { } weapon)
            FovChanges(weapon);
    }

    /// <summary>
    /// Turns the target part of the way from where it is now to the given angles in degrees. Called
    /// each frame, it closes the gap ever more slowly: a speed of 10 over a 0.016 s frame covers
    /// 0.16 of what is left.
    /// </summary>
    private static void Blend(Transform target, Vector3 angles, float fraction) =>
        target.LocalRotation = Quaternion.LerpClamped(target.LocalRotation, Quaternion.Euler(angles), fraction);

    /// <summary>
    /// The same approach for a position. The clamp makes a long frame end on the target instead of
    /// beyond it: a rate of 10 over 0.2 s gives 2, cut to 1.
    /// </summary>
    private static void Ease(Transform target, Vector3 position, float rate) =>
        target.LocalPosition = Vector3.Lerp(target.LocalPosition, position, Num.Clamp01(rate * Clock.Delta));

    /// <summary>
    /// Sends both indices to the camera animator and to the weapon view, which passes them on to
    /// its own animators, so camera, weapon and arms choose matching clips.
    /// </summary>
    private void UpdateAttachmentAnimators()
    {
        Set(Float.ReloadIndex, _attachmentMag_AnimatorReloadIndex);
        Set(Float.AdsShootingIndex, _attachmentSight_AnimatorAdsFireIndex);

        void Set(string name, float value)
        {
            _cameraAnimator.SetFloat(name, value);
            EquippedWeaponView?.SetFloatInanimator(name, value);
        }
    }

    private static void CameraShakeFromShaker(WeaponData data)
    {
        if (data.WeaponType is not (WeaponTypes.Grenade or WeaponTypes.Detanator))
            data.ShootCameraSettings?.Shake();
    }

    /// <summary>
    /// Holds the shake back until the delayed shot lands. The data is passed in at the moment of
    /// firing, so a weapon switch during the wait doesn't change which settings are used.
    /// </summary>
    private static IEnumerable<Wait> ShootCameraShakeCoorutine(WeaponData data)
    {
        yield return Wait.Seconds(data.DelayForRaycastShoot);
        CameraShakeFromShaker(data);
    }

    private void ShootCameraShake()
    {
        if ((ShownWeapon?.WeaponData ?? _equippedWeaponData) is not { } data)
            return;
        if (data.DelayForRaycastShoot > 0)
            Routine.Start(ShootCameraShakeCoorutine(data), owner: this);
        else
            CameraShakeFromShaker(data);
        // The trigger goes out at once, even when the shake itself is waiting for the delay.
        if (_cameraAnimatorActive)
            _cameraAnimator.SetTrigger(Trigger.ShootTrigger);
    }

    /// <summary>
    /// Runs every frame with a shown weapon. While recoil builds, it evaluates the fire settings'
    /// curves and blends the pivots towards the result; while it decays, it blends them back to
    /// zero. The weapon's own turn is left out at Medium quality and below, where only the camera
    /// moves.
    /// </summary>
    private void RecoilSystem(PlayerWeaponItem weapon)
    {
        var fire = EquippedWeaponFireSettings;
        var turnsWeapon = GameConfig.CurrentQuality > Qualities.Medium;
        var weaponStep = Clock.Delta * fire.RecoilWeaponRotatonLerpSpeed;
        if (Shooter.IsDecreasingEvaluate)
        {
            // The way back uses the weapon's blend speed for the camera too; the camera's own
            // speed applies only while recoil builds.
            Blend(_cameraRecoilParent, Vector3.Zero, weaponStep);
            _cameraRecoilLocalRotation = Vector3.Zero;
            if (!turnsWeapon)
                return;
            Blend(_weaponRecoilParent, Vector3.Zero, weaponStep);
            _weaponRecoilLocalRotation = Vector3.Zero;
            return;
        }

        // Two different curve positions: the first picks the angle on each axis, the second picks
        // how strongly that angle is scaled.
        var (at, peak) = (Shooter.EvaluationValueForRecoil, Shooter.EvaluateTimeForScaleValues);
        var aimed = Stats.IsAiming ? fire.ADSRecoilMultiplier : 1;
        // With an aim multiplier of 0.5, a scale curve at 2 and a control multiplier of 1, the
        // scale is 1, so a curve angle of 3 degrees stays 3 before the remote multiplier.
        _currentCameraRotationScale =
            aimed * fire.RecoilCameraRotationScaleInTime.Evaluate(peak) * weapon.ControlReversedMultiplier;
        _cameraRecoilLocalRotation =
            new CurveTriple(
                fire.RecoilCameraRotationX,
                fire.RecoilCameraRotationY,
                fire.RecoilCameraRotationZ
            ).Evaluate(at)
            * _currentCameraRotationScale
            * RemoteConfigSettings.Instance.ControllingData.RecoilMultiplier;
        Blend(_cameraRecoilParent, _cameraRecoilLocalRotation, Clock.Delta * fire.RecoilCameraRotatonLerpSpeed);
        if (!turnsWeapon)
            return;

        Ease(_weaponRecoilParentPivot, fire.WeaponRotationPositionPivot, fire.WeaponRotationPositionPivotLerpSpeed);
        // Built like the camera's scale, but with WeaponRotationScale added, and without the
        // remote multiplier, which affects the camera alone.
        _currentWeaponRotationScale =
            aimed
            * fire.RecoilWeaponRotationScaleInTime.Evaluate(peak)
            * fire.WeaponRotationScale
            * weapon.ControlReversedMultiplier;
        _weaponRecoilLocalRotation =
            new CurveTriple(
                fire.RecoilWeaponRotationX,
                fire.RecoilWeaponRotationY,
                fire.RecoilWeaponRotationZ
            ).Evaluate(at) * _currentWeaponRotationScale;
        Blend(_weaponRecoilParent, _weaponRecoilLocalRotation, weaponStep);
    }
}
