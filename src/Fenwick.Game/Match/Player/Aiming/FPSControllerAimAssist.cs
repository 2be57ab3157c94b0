namespace Fenwick.Game.Match.Player.Aiming;

/// <summary>Keeps track of who is in the local player's sight, and pulls his view towards one enemy. Automatic fire is in the other part.</summary>
public sealed partial class FPSControllerAimAssist(
    FPSControllerVadedu controller,
    FPSRotationController look,
    FPSCrosshairController crosshair
) : Component
{
    private const float SightConeDegrees = 60;
    private const float SightDistance = 120;
    private const int SightLines = 2;

    /// <summary>The vertical pull goes on for this many frames after the view has entered the body.</summary>
    private const int SettleFrames = 5;

    private readonly RaycastNonAllocQuery _sightQuery = new()
    {
        Type = RaycastProcessorTypes.FPS,
        InstantReturn = true,
        MaxDistance = SightDistance,
    };
    private CompositeDisposable? _whileEnabled;
    private PlayerWeaponItem? _equippedWeapon;
    private AimAssistTarget? _lockedTarget;

    /// <summary>The horizontal error and the vertical correction angle of the present target.</summary>
    private Vector2 _aimAssistTargetYawPitch;
    private float _aimAssistDistance = float.PositiveInfinity;
    private float _lastAimAssistClearTime;
    private float _deployEndTime;
    private int _lastOutsideFrame;

    /// <summary>Degrees for the look to subtract this frame: negative x turns right, positive y turns down.</summary>
    public Vector2 AimAssistValue { get; private set; }
    public Vector2 SensivityMultiplier { get; private set; } = Vector2.One;
    public FPSCrosshairController FPSCrosshairController => crosshair;

    /// <summary>Record mode's forced target.</summary>
    public bool OverrideAimAssist { get; set; }
    public AimAssistTarget? OverridedAimAssistTarget { get; set; }

    private PlayerStats Stats => controller.Stats;
    private static WeaponAimAssistSettings Settings => RemoteConfigSettings.Instance.CurrentAimAssistSettings;
    private static ControllingData Remote => RemoteConfigSettings.Instance.ControllingData;
    private static List<AimAssistTarget> Targets => AimAssistInGameSettings.Instance?.AimAssistTargets ?? [];

    public void ClearAimAssistValues()
    {
        DropCorrection();
        _lastAimAssistClearTime = Clock.Time;
    }

    public void ClearAllAimAsssitTargets() => Targets.ForEach(target => target.CanWeAim = false);

    protected override void OnCreate() =>
        WindowSettings.OnInitializedMainMenuAdditive.Subscribe(_ => Enabled = false).AddTo(this);

    protected override void OnEnable()
    {
        _whileEnabled = new(
            EventManager.Subscribe<EventStartWeaponSwitch>(change =>
                (_equippedWeapon, _deployEndTime) = (
                    change.PlayerWeaponData,
                    Clock.Time + change.PlayerWeaponData.LevelData.DeployTime
                )
            )
        );
        _equippedWeapon = Stats?.Inventory.EquippedWeapon;
        ClearAllAimAsssitTargets();
    }

    protected override void OnDisable() => _whileEnabled?.Dispose();

    protected override void OnUpdate()
    {
        if (!controller.IsBound)
            return;
        SensivityMultiplier = Vector2.One;
        var smoke = controller.FPSTriggerDetector.SmokeList;
        if (smoke.Count > 0)
            Stats.SmokeEffectColor = smoke[0].EfectColor;
        Stats.IsSmokeActive.Value = smoke.Count > 0;

        if (
            _equippedWeapon is not { WeaponData.IsAimAssistActive: true } weapon
            || Stats.IsDead
            || Stats.IsFlashActive.Value
            || smoke.Count > 0 && weapon.WeaponData.SlotType != SlotTypes.Melee
        )
        {
            DropCorrection();
            EvaluateTargets();
            Stats.PreFireLerpTime = 0;
        }
        else if (GameConfig.ControlsActive.Value && Clock.Time > _deployEndTime)
        {
            EvaluateTargets();
            Correct(weapon);
            if (!FireAutomatically(weapon))
                Stats.PreFireLerpTime = MathF.Max(0, Stats.PreFireLerpTime - Clock.Delta);
        }
        else
            DropCorrection();
        GameConfig.CurrentAimAssistMagnitude = AimAssistValue.Length();
    }

    private void DropCorrection() =>
        (AimAssistValue, _aimAssistTargetYawPitch, _aimAssistDistance) = (
            Vector2.Zero,
            Vector2.Zero,
            float.PositiveInfinity
        );

    private void EvaluateTargets()
    {
        var targets = Targets;
        for (var i = 0; i < targets.Count; i++)
        {
            var target = targets[i];
            if (target.PlayerID == Stats.PlayerId)
                continue;
            // Whether a body is on screen is found from all its bones, so it is asked once.
            var visible = target.IsVisible;
            if (visible)
            {
                target.MaxAngle = MathF.Abs(YawError(target));
                target.DistanceToAimAssist = Vector3.Distance(
                    look.AimAssistCalculateRotationYawTransform.Position,
                    target.TargetTransform.Position
                );
            }
            target.CanWeAim = visible && target.MaxAngle <= SightConeDegrees && IsInSight(target);
            target.ControlRendering();
        }
    }

    private bool IsInSight(AimAssistTarget target)
    {
        var query = _sightQuery;
        (query.Origin, query.LayerMask, query.AimCursorRadious) = (
            controller.PlayerMainCameraTransform.Position,
            RaycastSettings.Instance.FPSMask,
            Settings.AimCursorRadious
        );
        (query.RaycastOwnerPlayerID, query.PlayerIdToBodyOnlyFocusCheck) = (Stats.PlayerId, target.PlayerID);
        for (var line = 0; line < Math.Min(target.RaycastTargets.Length, SightLines); line++)
        {
            (query.Direction, query.ResultData.ObjectProfile) = (
                target.RaycastTargets[line].Position - query.Origin,
                null
            );
            RaycastSettings.Instance.RaycastNonAlloc(query);
            if (query.ResultData.ObjectProfile?.AimAssistTarget != target)
                continue;
            target.HeadShotAimAssistTarget = line == 1;
            return true;
        }
        return false;
    }

    private void Correct(PlayerWeaponItem weapon)
    {
        if (!GameConfig.AimPadPressed && Remote.AimAssistOnlyWhenTouched)
        {
            ClearAimAssistValues();
            return;
        }
        if (Clock.Time - _lastAimAssistClearTime < Remote.AimAssistStartLatency)
            return;

        var turning = GameConfig.RotationJoystickInput.Length();
        _lockedTarget = ChooseTarget(turning);
        var forced =
            OverrideAimAssist && OverridedAimAssistTarget is { } wanted
                ? AimAssistInGameSettings.Instance?.FindAimAssistTarget(wanted.PlayerID)
                : null;
        if ((forced ?? _lockedTarget) is not { } target)
            ClearAimAssistValues();
        else if (QualityManager.Instance.GameplaySettings.AutoAimEnabled)
            PullTowards(target, weapon, turning);
        else
            DropCorrection();
    }

    private AimAssistTarget? ChooseTarget(float turning)
    {
        if (_lockedTarget is { } locked && Targets.Contains(locked))
        {
            if (turning > Settings.RotationSensivityToCloseLock)
                return null;
            if (CanLock(locked))
                return locked;
        }

        AimAssistTarget? best = null;
        foreach (var target in Targets)
            if (
                target.IsEnemyToLocalPlayer
                && CanLock(target)
                && (best is null || MathF.Abs(YawError(target)) < MathF.Abs(YawError(best)))
            )
                best = target;
        return best;
    }

    private bool CanLock(AimAssistTarget target) =>
        target.CanWeAim
        && MathF.Abs(YawError(target)) <= Settings.AimLockRadiosYaw.Evaluate(target.DistanceToAimAssist)
        && MathF.Abs(PitchError(target.TargetTransform))
            <= Settings.AimLockRadiosPitch.Evaluate(target.DistanceToAimAssist);

    private void PullTowards(AimAssistTarget target, PlayerWeaponItem weapon, float turning)
    {
        var (settings, distance, yaw) = (Settings, target.DistanceToAimAssist, YawError(target));
        var vertical = VerticalCorrection(target);
        (_aimAssistTargetYawPitch, _aimAssistDistance) = (
            new Vector2(yaw, crosshair.IsEnemyInCrossHair ? 0 : vertical),
            distance
        );

        var strength =
            settings.AimLockYawPowerWithDistance.Evaluate(distance)
            * Clock.Delta
            * Stats.AccuracyModifier
            * Remote.AimAssistMultiplier
            * GameConfig.AimAssistAmount
            / MathF.Max(1, turning * settings.RotationInputMultiplier)
            * settings.GetCurrentAimAssistSensivity(controller.MovementState, controller.IsMoving, Stats.IsAiming)
            * settings.AimLockRadiousYawPowerAngle.Evaluate(MathF.Abs(yaw))
            * weapon.LevelData.AimAssistMultiplier;
        var pull = _aimAssistTargetYawPitch * strength;
        if (
            weapon.WeaponData.AutoFireSettings is { ActiveInAimAssist: true } autoFire
            && Clock.Time - _lastReadyToFireTime < autoFire.ShooingAimAssistDelayTime
        )
            pull.Y *= autoFire.ShootingAimAssistDecrease;
        AimAssistValue = Vector2.ClampLength(pull, Remote.AimAssistMaxMagnitute);
    }

    /// <summary>The pull ends at the body's span, so that the player himself chooses between chest and head.</summary>
    private float VerticalCorrection(AimAssistTarget target)
    {
        var error = PitchError(target.TargetTransform);
        var aimHeight = target.TargetTransform.Position.Y + target.DistanceToAimAssist * MathF.Sin(error * Num.Deg2Rad);
        var end =
            aimHeight > target.TopTransform.Position.Y || target.HeadShotAimAssistTarget ? target.TopTransform
            : aimHeight < target.BottomTransform.Position.Y ? target.BottomTransform
            : null;
        if (end is null)
            return Clock.Frame - _lastOutsideFrame <= SettleFrames ? error : 0;
        _lastOutsideFrame = Clock.Frame;
        return PitchError(end);
    }

    /// <summary>Negative when the target is to the right.</summary>
    private float YawError(AimAssistTarget target)
    {
        var reference = look.AimAssistCalculateRotationYawTransform;
        return -Utility.LookAtAngleHorizontal(reference.Position, reference.Forward, target.TargetTransform.Position);
    }

    /// <summary>Positive when the view must move down.</summary>
    private float PitchError(Transform point) =>
        Utility.LookAtAngleTop(
            look.RotationPitchTransform.Position,
            point.Position,
            look.RotationPitchTransform.LocalEulerAngles.X
        );
}
