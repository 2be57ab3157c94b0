namespace Fenwick.Game.Match.Player.Aiming;

/// <summary>Knows what lies under the crosshair, and tells the HUD how to draw it.</summary>
public sealed class FPSCrosshairController(FPSControllerVadedu controller) : Component
{
    public const float DEFAULT_RAYCAST_MAX_DISTANCE = 200;

    private const float LeastSpreadingSpeed = 0.8f;

    private readonly RaycastNonAllocQuery _query = new() { Type = RaycastProcessorTypes.FPS, InstantReturn = true };

    /// <summary>Null when the crosshair is on plain geometry or on nothing.</summary>
    public RaycastTriggerMono? CenterOfScreenProfile { get; private set; }
    public RaycastHit CenterOfScreenHit { get; private set; }
    public bool DoesHaveCenterHit => CenterOfScreenHit.Collider is not null;
    public bool IsEnemyInCrossHair { get; private set; }

    /// <summary>The crosshair is on a gadget or other scenery that automatic fire opens on.</summary>
    public bool IsEnvironmentShootActive { get; private set; }
    public bool SmokeInCrosshair { get; private set; }
    public float EnemyDistanceToCrosshair { get; private set; }
    public bool IsDistanceEnough { get; private set; }

    private PlayerStats Stats => controller.Stats;

    protected override void OnDisable() => CenterOfScreenProfile = null;

    protected override void OnUpdate()
    {
        if (!controller.IsBound || Stats.IsDead)
            return;
        Cast(RaycastSettings.Instance.FPSMask, DEFAULT_RAYCAST_MAX_DISTANCE);
        SmokeInCrosshair = CenterOfScreenHit.Collider?.Object.Layer == Marrow_Library.Layers.TransparentFX;
        // In smoke one finds only what a blade can reach.
        if (SmokeInCrosshair && Stats.Inventory.GetSlotWeapon(SlotTypes.Melee) is { } blade)
            Cast(RaycastSettings.Instance.FPSMaskOnHitTransperentFX, blade.RangeWithModifiersAndAttachments(Stats));

        var image = Classify();
        if (Stats.Inventory.EquippedWeapon is not { } weapon)
            return;
        ShowSpread(weapon, image);
        ShowReach(weapon);
    }

    private void Cast(LayerMask mask, float distance)
    {
        var camera = controller.PlayerMainCameraTransform;
        (_query.Origin, _query.Direction, _query.LayerMask, _query.MaxDistance) = (
            camera.Position,
            camera.Forward,
            mask,
            distance
        );
        _query.RaycastOwnerPlayerID = Stats.PlayerId;
        _query.AimCursorRadious = RemoteConfigSettings.Instance.CurrentAimAssistSettings.AimCursorRadious;
        var answer = _query.ResultData;
        (answer.ObjectProfile, answer.RaycastHit) = (null, default);
        RaycastSettings.Instance.RaycastNonAlloc(_query);
        (CenterOfScreenProfile, CenterOfScreenHit) = (answer.ObjectProfile, answer.RaycastHit);
    }

    private CrossHairImageStates Classify()
    {
        var target = CenterOfScreenProfile;
        var scenery = target is { ObjectCategory: ObjectCategories.Environment };
        var body = target?.GetBodyProfile();
        IsEnemyInCrossHair =
            body?.AimAssistTarget.IsEnemyToLocalPlayer
            ?? (scenery && GameConfig.IsTutorialGameMode && target!.Object.Tag == Marrow_Library.TAG_TutorialBody);
        IsEnvironmentShootActive =
            scenery && target!.Environment.AutoFireEnabled && !target.IgnoreDamageOrRaycast(Stats.PlayerId);
        if (IsEnemyInCrossHair || IsEnvironmentShootActive)
            EnemyDistanceToCrosshair = Vector3.Distance(
                controller.PlayerMainCameraTransform.Position,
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
        canvas.CurrentState = controller.MovementState switch
        {
            PlayerMovementState.Crouch => CrossHairStates.Crouch,
            PlayerMovementState.InAir => CrossHairStates.InAir,
            PlayerMovementState.OnLadder => CrossHairStates.Climbing,
            PlayerMovementState.Sprinting => CrossHairStates.Sprinting,
            _ => CrossHairStates.Standing,
        };
        var speed = controller.Velocity.Length();
        if (controller.IsGrounded)
            canvas.ChangeCrossHairSize(
                speed > LeastSpreadingSpeed ? speed * weapon.WeaponData.CrosshairMovementSizeMultiplier : 0,
                absolute: true,
                delayExtraSize: 0,
                isVelocity: true
            );
    }

    private void ShowReach(PlayerWeaponItem weapon)
    {
        var canvas = CrossHairCanvas.Instance;
        if (IsEnemyInCrossHair && CenterOfScreenProfile!.AimAssistTarget?.Stats is { IlvulOn: true } shielded)
        {
            var fill = shielded.RemainingIlvulTime / RunningMatch.Mode.GameModeSpawnSettings.InvulnerabilityTime;
            canvas?.ChangeDistanceIndicator(isCrosshairEnabled: false, distance: 0, hasInvulOn: true, fill);
            return;
        }

        var excess =
            IsEnemyInCrossHair && weapon.WeaponData.CanShowDistanceIndicator
                ? EnemyDistanceToCrosshair - weapon.RangeWithModifiersAndAttachments(Stats) * Stats.RangeModifier
                : 0;
        IsDistanceEnough = excess <= 0;
        var throughSights = Stats.IsAiming && weapon.ScopeType != ScopeType.CameraOnly;
        canvas?.ChangeDistanceIndicator(
            IsDistanceEnough && !throughSights && weapon.WeaponData.HasCrosshair,
            MathF.Max(excess, 0),
            hasInvulOn: false,
            0
        );
    }
}
