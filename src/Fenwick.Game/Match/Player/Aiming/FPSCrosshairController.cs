/*
 * Casts a ray from the camera along its forward direction, works out what it met, and passes the
 * result to the HUD and to automatic fire. OnUpdate calls Cast, whose answer comes back through
 * OnResultNonAllocRaycast before Cast returns; Classify then turns the hit into flags and a
 * distance, and ShowSpread and ShowReach draw the crosshair. The order matters, since ShowReach
 * relies on what Classify has just set. FPSControllerAimAssist reads the public flags, including
 * IsDistanceEnough, which ShowReach computes along with the drawing.
 */
namespace Fenwick.Game.Match.Player.Aiming;

/// <summary>Knows what lies under the crosshair, and tells the HUD how to draw it.</summary>
public sealed class FPSCrosshairController(FPSControllerVadedu controller) : Component
{
    public const float DEFAULT_RAYCAST_MAX_DISTANCE = 200;

    private const float LeastSpreadingSpeed = 0.8f;

    private readonly FPSControllerVadedu _fpsController = controller;

    /// <summary>Null when the crosshair is on plain geometry or on nothing.</summary>
    public RaycastTriggerMono? CenterOfScreenProfile { get; set; }
    public bool DoesHaveCenterHit { get; set; }
    public RaycastHit CenterOfScreenHit { get; set; }
    private float _velocityMagnitude;
    public bool IsEnemyInCrossHair;

    /// <summary>The crosshair is on a gadget or other scenery that automatic fire opens on.</summary>
    public bool IsEnvironmentShootActive;
    /// <summary>
    /// Describes the first ray only, so it stays true after the blade's ray has replaced the hit.
    /// </summary>
    public bool SmokeInCrosshair;
    /// <summary>
    /// Refreshed only while an enemy or shootable scenery is under the crosshair; otherwise it
    /// keeps its last value.
    /// </summary>
    public float EnemyDistanceToCrosshair { get; set; }
    /// <summary>
    /// Keeps its last value when no weapon is equipped or the enemy is invulnerable, because
    /// ShowReach does not get to it then.
    /// </summary>
    public bool IsDistanceEnough { get; set; }
    private RaycastNonAllocQuery _centerOfScreeenNonAllocQuery = null!;
    private bool _isRaycastProcessing;

    private PlayerStats Stats => _fpsController.Stats;

    /// <summary>
    /// Origin, direction and owner are filled in by Cast before each use, so one query object
    /// serves both rays.
    /// </summary>
    protected override void OnCreate() =>
        _centerOfScreeenNonAllocQuery = new(
            RaycastProcessorTypes.FPS,
            origin: default,
            direction: default,
            DEFAULT_RAYCAST_MAX_DISTANCE,
            RaycastSettings.Instance.FPSMask,
            OnResultNonAllocRaycast,
            raycastOwnerPlayerID: 0,
            calculateHitsAuto: false,
            instantReturn: true
        );

    /// <summary>
    /// Readers get no stale target while the component is off; the flags keep their last values.
    /// </summary>
    protected override void OnDisable() => CenterOfScreenProfile = null;

    protected override void OnUpdate()
    {
        // IsBound comes first because Stats belongs to the bound player.
        if (!_fpsController.IsBound || Stats.IsDead || _isRaycastProcessing)
            return;
        Cast(RaycastSettings.Instance.FPSMask, DEFAULT_RAYCAST_MAX_DISTANCE);
        SmokeInCrosshair = CenterOfScreenHit.Collider?.Object.Layer == Marrow_Library.Layers.TransparentFX;
        // In smoke one finds only what a blade can reach.
        if (SmokeInCrosshair && Stats.Inventory.GetSlotWeapon(SlotTypes.Melee) is { } blade)
            Cast(RaycastSettings.Instance.FPSMaskOnHitTransperentFX, blade.RangeWithModifiersAndAttachments(Stats));

        // Runs before the weapon check, so the enemy and scenery flags stay current with no weapon
        // equipped.
        var image = Classify();
        if (Stats.Inventory.EquippedWeapon is not { } weapon)
            return;
        ShowSpread(weapon, image);
        ShowReach(weapon);
    }

    /// <summary>
    /// Clears the old hit before casting, so a ray that gets no answer reads as nothing under the
    /// crosshair.
    /// </summary>
    private void Cast(LayerMask mask, float distance)
    {
        var query = _centerOfScreeenNonAllocQuery;
        var camera = _fpsController.PlayerMainCameraTransform;
        (query.Origin, query.Direction, query.LayerMask, query.MaxDistance) = (
            camera.Position,
            camera.Forward,
            mask,
            distance
        );
        query.RaycastOwnerPlayerID = Stats.PlayerId;
        query.AimCursorRadious = RemoteConfigSettings.Instance.CurrentAimAssistSettings.AimCursorRadious;
        (query.ResultData.ObjectProfile, query.ResultData.RaycastHit) = (null, default);
        (CenterOfScreenProfile, CenterOfScreenHit, DoesHaveCenterHit) = (null, default, false);
        _isRaycastProcessing = true;
        RaycastSettings.Instance.RaycastNonAlloc(query);
        // An instant cast answers inside the call or, outside a map, never; a dropped one must not hold the next.
        _isRaycastProcessing = false;
    }

    /// <summary>The centre ray's answer.</summary>
    public void OnResultNonAllocRaycast(RaycastNonAllocResult result)
    {
        (CenterOfScreenProfile, CenterOfScreenHit) = (result.ObjectProfile, result.RaycastHit);
        // Hits on one's own body are passed over and leave no hit to point at.
        DoesHaveCenterHit = result.HitCount > 0 && result.RaycastHit.Collider is not null;
        _isRaycastProcessing = false;
    }

    private CrossHairImageStates Classify()
    {
        var target = CenterOfScreenProfile;
        var scenery = target is { ObjectCategory: ObjectCategories.Environment };
        var body = target?.GetBodyProfile();
        // A body profile settles the matter by itself; the tutorial tag counts only when there is
        // none.
        IsEnemyInCrossHair =
            body?.AimAssistTarget.IsEnemyToLocalPlayer
            ?? (scenery && GameConfig.IsTutorialGameMode && target!.Object.Tag == Marrow_Library.TAG_TutorialBody);
        IsEnvironmentShootActive =
            scenery && target!.Environment.AutoFireEnabled && !target.IgnoreDamageOrRaycast(Stats.PlayerId);
        // Measured to the object's own position, not to the point the ray hit.
        if (IsEnemyInCrossHair || IsEnvironmentShootActive)
            EnemyDistanceToCrosshair = Vector3.Distance(
                _fpsController.PlayerMainCameraTransform.Position,
                target!.Transform.Position
            );
        return IsEnemyInCrossHair ? CrossHairImageStates.Enemy
            : body is not null ? CrossHairImageStates.Friend
            : CrossHairImageStates.Normal;
    }

    private void ShowSpread(PlayerWeaponItem weapon, CrossHairImageStates image)
    {
        if (CrossHairCanvas.Instance is not { } canvas)
            return;
        canvas.ChangeCrossHairImageState(image);
        canvas.CurrentState = _fpsController.MovementState switch
        {
            PlayerMovementState.Crouch => CrossHairStates.Crouch,
            PlayerMovementState.InAir => CrossHairStates.InAir,
            PlayerMovementState.OnLadder => CrossHairStates.Climbing,
            PlayerMovementState.Sprinting => CrossHairStates.Sprinting,
            _ => CrossHairStates.Standing,
        };
        _velocityMagnitude = _fpsController.Velocity.Length();
        // Speeds up to 0.8 count as standing still, so slight drift does not widen the crosshair.
        if (_velocityMagnitude <= LeastSpreadingSpeed)
            _velocityMagnitude = 0;
        // Off the ground the size is left as it was.
        if (_fpsController.IsGrounded)
            canvas.ChangeCrossHairSize(
                _velocityMagnitude * weapon.WeaponData.CrosshairMovementSizeMultiplier,
                absolute: true,
                delayExtraSize: 0,
                isVelocity: true
            );
    }

    private void ShowReach(PlayerWeaponItem weapon)
    {
        var canvas = CrossHairCanvas.Instance;
        // An invulnerable enemy shows the time left as a share of the full protection: 1.5 of 3
        // gives 0.5.
        if (IsEnemyInCrossHair && CenterOfScreenProfile!.AimAssistTarget?.Stats is { IlvulOn: true } shielded)
        {
            var fill = shielded.RemainingIlvulTime / RunningMatch.Mode.GameModeSpawnSettings.InvulnerabilityTime;
            canvas?.ChangeDistanceIndicator(
                isCrosshairEnabled: false,
                IsSniperRifle(weapon),
                distance: 0,
                hasInvulOn: true,
                fill
            );
            return;
        }

        // How far the enemy is beyond reach: at 30, with a range of 20 and a modifier of 1.2, the
        // excess is 6. Scenery and weapons without the indicator get 0, so they count as within
        // reach.
        var excess =
            IsEnemyInCrossHair && weapon.WeaponData.CanShowDistanceIndicator
                ? EnemyDistanceToCrosshair - weapon.RangeWithModifiersAndAttachments(Stats) * Stats.RangeModifier
                : 0;
        IsDistanceEnough = excess <= 0;
        // Aiming hides the crosshair, except with a CameraOnly scope.
        var throughSights = Stats.IsAiming && weapon.ScopeType != ScopeType.CameraOnly;
        canvas?.ChangeDistanceIndicator(
            IsDistanceEnough && !throughSights && weapon.WeaponData.HasCrosshair,
            IsSniperRifle(weapon),
            MathF.Max(excess, 0),
            hasInvulOn: false,
            0
        );
    }

    private static bool IsSniperRifle(PlayerWeaponItem weapon) =>
        weapon.WeaponData.WeaponType == WeaponTypes.SniperRifle;
}
