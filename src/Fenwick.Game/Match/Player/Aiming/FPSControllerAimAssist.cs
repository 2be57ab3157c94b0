namespace Fenwick.Game.Match.Player.Aiming;

/// <summary>Keeps track of who is in the local player's sight, and pulls his view towards one enemy. Automatic fire is in the other part.</summary>
public sealed partial class FPSControllerAimAssist(
    FPSControllerVadedu controller,
    FPSRotationController look,
    FPSCrosshairController crosshair
) : Component
{
    /// <summary>Shorter waits are not worth showing.</summary>
    private const float FIRE_DELAY_PANEL_MIN_OPEN_TIME = 0.2f;

    /// <summary>Farther than any target: the distance of a correction that has none.</summary>
    private const float DEFEAULT_AIM_ASSIST_DISTANCE = 9999;
    private const float ResetAimAssistDistance = 10000;
    private const float SightConeDegrees = 60;
    private const float SightDistance = 120;
    private const int SightLines = 2;

    /// <summary>The vertical pull goes on for this many frames after the view has entered the body.</summary>
    private const int SettleFrames = 5;

    private readonly FPSRotationController _fpsRotationController = look;
    private readonly FPSControllerVadedu _fpsControllerVadedu = controller;
    private FPSCrosshairController _fpsCrosshairController = crosshair;
    private WeaponAimAssistSettings? _weaponAimAssistSettings;

    /// <summary>Degrees for the look to subtract this frame: negative x turns right, positive y turns down.</summary>
    private Vector2 _aimAssistValue;

    /// <summary>The horizontal error and the vertical correction angle of the present target.</summary>
    private Vector2 _aimAssistTargetYawPitch;
    private float _aimAssistDistance = float.PositiveInfinity;
    private Vector2 _sensivityMultiplier = Vector2.One;
    public int PlayerId;
    private RaycastTriggerMono? _hitObjectProfile;
    private RaycastNonAllocQuery _aimAssistNonAllocQuery = null!;

    /// <summary>When the present wait before an automatic shot began.</summary>
    private float _lastNotEnemyTimeStamp;
    private float _disableAutoFireDelayTime;

    /// <summary>0 while the fire-delay panel is not shown.</summary>
    private float _fireDelayActivationTimeStamp;
    private float _lastAutoShootTime;

    /// <summary>The last frame in which automatic fire found the weapon ready.</summary>
    private float _autoAimAsssitShootTime;
    private float _lastAimAssistClearTime;
    private bool _initializedWeapon;
    private float _deployEndTime;
    private PlayerWeaponItem? _equippedWeapon;

    /// <summary>Record mode's forced target, taken whether it is in its window or not.</summary>
    public bool OverrideAimAssist;
    public AimAssistTarget? OverridedAimAssistTarget;
    private PlayerStats stats = null!;
    private bool _preFiring;
    private bool _isAiming;
    private bool _isProcessingRaycast;
    private bool _isAimAssistActive = true;
    private float _lastOutsideFrame;

    /// <summary>The locked target's place in the registry's list, or -1.</summary>
    private int _latestTarget = -1;
    private CompositeDisposable? _whileEnabled;

    public Vector2 AimAssistValue => _aimAssistValue;
    public Vector2 SensivityMultiplier => _sensivityMultiplier;

    public FPSCrosshairController FPSCrosshairController
    {
        get => _fpsCrosshairController;
        set => _fpsCrosshairController = value;
    }

    private static ControllingData Remote => RemoteConfigSettings.Instance.ControllingData;
    private static readonly List<AimAssistTarget> NoTargets = [];

    private static List<AimAssistTarget> Targets => AimAssistInGameSettings.Instance?.AimAssistTargets ?? NoTargets;

    public void ClearAimAssistValues()
    {
        (_aimAssistDistance, _aimAssistValue, _aimAssistTargetYawPitch) = (
            float.PositiveInfinity,
            Vector2.Zero,
            Vector2.Zero
        );
        _lastAimAssistClearTime = Clock.Time;
    }

    public void ClearAllAimAsssitTargets()
    {
        foreach (var target in Targets)
            target.CanWeAim = false;
    }

    /// <summary>How far the listed target is, how far the view is off it and how far it may be off while it stays locked.</summary>
    public (float Distance, float Yaw, float Pitch, float YawRadius, float PitchRadius) CalculateAnglesFromIndex(
        int index
    )
    {
        var target = Targets[index];
        var settings = _weaponAimAssistSettings ?? RemoteConfigSettings.Instance.CurrentAimAssistSettings;
        var distance = target.DistanceToAimAssist;
        return (
            distance,
            YawError(target),
            PitchError(target.TargetTransform),
            settings.AimLockRadiosYaw.Evaluate(distance),
            settings.AimLockRadiosPitch.Evaluate(distance)
        );
    }

    public void OnResultNonAllocRaycast(RaycastNonAllocResult result)
    {
        _hitObjectProfile = result.ObjectProfile;
        _isProcessingRaycast = false;
    }

    protected override void OnCreate()
    {
        _aimAssistNonAllocQuery = new(
            RaycastProcessorTypes.FPS,
            origin: default,
            direction: default,
            SightDistance,
            RaycastSettings.Instance.FPSMask,
            OnResultNonAllocRaycast,
            raycastOwnerPlayerID: 0,
            calculateHitsAuto: false,
            instantReturn: true
        );
        WindowSettings.OnInitializedMainMenuAdditive.Subscribe(_ => Enabled = false).AddTo(this);
        TakeLocalPlayer();
    }

    protected override void OnStart() => OnStopWeaponSwitch();

    protected override void OnEnable()
    {
        _whileEnabled = new(
            EventManager.Subscribe<EventStartWeaponSwitch>(change => OnStartWeaponSwitch(change.PlayerWeaponData)),
            EventManager.Subscribe<EventStopWeaponSwitch>(_ => OnStopWeaponSwitch())
        );
        // At a respawn the weapon can be drawn before the view is switched back on.
        if (!_initializedWeapon && TakeLocalPlayer() && stats.Inventory.EquippedWeapon is { } drawn)
            (_equippedWeapon, _isAimAssistActive, _initializedWeapon) = (
                drawn,
                drawn.WeaponData.IsAimAssistActive,
                true
            );
        ClearAllAimAsssitTargets();
    }

    protected override void OnDisable() => _whileEnabled?.Dispose();

    protected override void OnUpdate()
    {
        if (!TakeLocalPlayer())
            return;
        if (!_initializedWeapon)
        {
            (_aimAssistValue, _aimAssistTargetYawPitch, _aimAssistDistance) = (
                Vector2.Zero,
                Vector2.Zero,
                ResetAimAssistDistance
            );
            EvaluateTargets();
            stats.PreFireLerpTime = 0;
            return;
        }

        _sensivityMultiplier = Vector2.One;
        var smoke = _fpsControllerVadedu.FPSTriggerDetector.SmokeList;
        if (smoke.Count > 0)
            stats.SmokeEffectColor = smoke[0].EfectColor;
        stats.IsSmokeActive.Value = smoke.Count > 0;

        var weapon = _equippedWeapon!;
        if (
            smoke.Count > 0 && weapon.WeaponData.SlotType != SlotTypes.Melee
            || stats.IsDead
            || stats.IsFlashActive.Value
            || !_isAimAssistActive
        )
        {
            (_aimAssistDistance, _aimAssistValue) = (ResetAimAssistDistance, Vector2.Zero);
            GameConfig.CurrentAimAssistMagnitude = 0;
            EvaluateTargets();
            stats.PreFireLerpTime = 0;
        }
        else if (GameConfig.ControlsActive.Value && Clock.Time > _deployEndTime)
        {
            EvaluateTargets();
            Correct(weapon);
            _preFiring = false;
            FireAutomatically(weapon);
            if (!_preFiring)
                stats.PreFireLerpTime = MathF.Max(0, stats.PreFireLerpTime - Clock.Delta);
            GameConfig.CurrentAimAssistMagnitude = _aimAssistValue.Length();
        }
        else
        {
            (_aimAssistValue, _aimAssistTargetYawPitch, _aimAssistDistance) = (
                Vector2.Zero,
                Vector2.Zero,
                ResetAimAssistDistance
            );
            GameConfig.CurrentAimAssistMagnitude = 0;
        }
    }

    /// <summary>The rig is bound to its player after it is built.</summary>
    private bool TakeLocalPlayer()
    {
        if (!_fpsControllerVadedu.IsBound)
            return false;
        (stats, PlayerId) = (_fpsControllerVadedu.Stats, _fpsControllerVadedu.Stats.PlayerId);
        return true;
    }

    private void OnStartWeaponSwitch(PlayerWeaponItem weapon)
    {
        (_equippedWeapon, _isAimAssistActive, _initializedWeapon) = (weapon, weapon.WeaponData.IsAimAssistActive, true);
        _deployEndTime = Clock.Time + weapon.LevelData.DeployTime;
    }

    private void OnStopWeaponSwitch() =>
        _weaponAimAssistSettings = RemoteConfigSettings.Instance.CurrentAimAssistSettings;

    private void EvaluateTargets()
    {
        if (_weaponAimAssistSettings is null)
            return;
        var targets = Targets;
        for (var i = 0; i < targets.Count; i++)
        {
            var target = targets[i];
            if (target.PlayerID == stats.PlayerId)
                continue;
            // Whether a body is on screen is found from all its bones, so it is asked once.
            if (!target.IsVisible)
                target.CanWeAim = false;
            else
            {
                target.MaxAngle = MathF.Abs(YawError(target));
                target.DistanceToAimAssist = Vector3.Distance(
                    _fpsRotationController.AimAssistCalculateRotationYawTransform.Position,
                    target.TargetTransform.Position
                );
                if (target.MaxAngle > SightConeDegrees)
                    target.CanWeAim = false;
                else if (target.RaycastTargets.Length > 0)
                    target.CanWeAim = IsInSight(target);
            }
            target.ControlRendering();
        }
    }

    private bool IsInSight(AimAssistTarget target)
    {
        var query = _aimAssistNonAllocQuery;
        (query.Origin, query.AimCursorRadious) = (
            _fpsControllerVadedu.PlayerMainCameraTransform.Position,
            _weaponAimAssistSettings!.AimCursorRadious
        );
        (query.RaycastOwnerPlayerID, query.PlayerIdToBodyOnlyFocusCheck) = (stats.PlayerId, target.PlayerID);
        for (var line = 0; line < Math.Min(target.RaycastTargets.Length, SightLines); line++)
        {
            query.Direction = target.RaycastTargets[line].Position - query.Origin;
            (_hitObjectProfile, _isProcessingRaycast) = (null, true);
            RaycastSettings.Instance.RaycastNonAlloc(query);
            // An instant cast answers inside the call or, outside a map, never: then nothing was seen.
            var unanswered = _isProcessingRaycast;
            _isProcessingRaycast = false;
            if (unanswered || _hitObjectProfile?.AimAssistTarget != target)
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
        var chosen = ChooseTarget(turning);
        if (OverrideAimAssist && OverridedAimAssistTarget is { } wanted)
        {
            var targets = Targets;
            for (var i = 0; i < targets.Count; i++)
                if (targets[i].PlayerID == wanted.PlayerID)
                {
                    chosen = i;
                    break;
                }
        }
        if (chosen < 0)
            ClearAimAssistValues();
        else
            PullTowards(chosen, weapon, turning);
        if (!QualityManager.Instance.GameplaySettings.AutoAimEnabled)
            (_aimAssistValue, _aimAssistTargetYawPitch, _aimAssistDistance) = (
                Vector2.Zero,
                Vector2.Zero,
                float.PositiveInfinity
            );
    }

    /// <summary>A lock is kept until the target leaves its window or the player turns away hard; then the enemy nearest the crosshair wins.</summary>
    private int ChooseTarget(float turning)
    {
        var targets = Targets;
        if (_latestTarget >= targets.Count)
            _latestTarget = -1;
        if (_latestTarget >= 0)
        {
            if (turning > _weaponAimAssistSettings!.RotationSensivityToCloseLock)
                return _latestTarget = -1;
            var locked = targets[_latestTarget];
            if (locked.CanWeAim && IsInsideWindow(CalculateAnglesFromIndex(_latestTarget)))
                return _latestTarget;
            _latestTarget = -1;
        }

        var (chosen, smallest) = (-1, DEFEAULT_AIM_ASSIST_DISTANCE);
        for (var i = 0; i < targets.Count; i++)
        {
            if (!targets[i].IsEnemyToLocalPlayer || !targets[i].CanWeAim)
                continue;
            var angles = CalculateAnglesFromIndex(i);
            if (IsInsideWindow(angles) && MathF.Abs(angles.Yaw) < smallest)
                (chosen, smallest) = (i, MathF.Abs(angles.Yaw));
        }
        return _latestTarget = chosen;
    }

    private static bool IsInsideWindow(
        (float Distance, float Yaw, float Pitch, float YawRadius, float PitchRadius) a
    ) => a.YawRadius >= MathF.Abs(a.Yaw) && a.PitchRadius >= MathF.Abs(a.Pitch);

    private void PullTowards(int index, PlayerWeaponItem weapon, float turning)
    {
        var target = Targets[index];
        var settings = _weaponAimAssistSettings!;
        var (distance, yaw, pitch, _, _) = CalculateAnglesFromIndex(index);
        // The span is watched while the crosshair is on him too, so that an aim that slips off him out of it still
        // settles for its frames.
        var vertical = VerticalCorrection(target, distance, pitch);
        if (_fpsCrosshairController.IsEnemyInCrossHair)
            vertical = 0;

        var strength =
            settings.AimLockYawPowerWithDistance.Evaluate(distance)
            * Clock.Delta
            * stats.AccuracyModifier
            * Remote.AimAssistMultiplier
            * GameConfig.AimAssistAmount
            / MathF.Max(1, turning * settings.RotationInputMultiplier)
            * settings.GetCurrentAimAssistSensivity(
                _fpsControllerVadedu.MovementState,
                _fpsControllerVadedu.IsMoving,
                stats.IsAiming
            )
            * settings.AimLockRadiousYawPowerAngle.Evaluate(MathF.Abs(yaw))
            * weapon.LevelData.AimAssistMultiplier;
        (_aimAssistTargetYawPitch, _aimAssistDistance) = (new Vector2(yaw, vertical), distance);
        var pull = _aimAssistTargetYawPitch * strength;
        if (
            weapon.WeaponData.AutoFireSettings is { ActiveInAimAssist: true } autoFire
            && Clock.Time - _autoAimAsssitShootTime < autoFire.ShooingAimAssistDelayTime
        )
            pull.Y *= autoFire.ShootingAimAssistDecrease;
        _aimAssistValue = Vector2.ClampLength(pull, Remote.AimAssistMaxMagnitute);
    }

    /// <summary>The pull ends at the body's span, so that the player himself chooses between chest and head.</summary>
    private float VerticalCorrection(AimAssistTarget target, float distance, float pitch)
    {
        var aimHeight = target.TargetTransform.Position.Y + distance * MathF.Sin(pitch * Num.Deg2Rad);
        var end =
            aimHeight > target.TopTransform.Position.Y || target.HeadShotAimAssistTarget ? target.TopTransform
            : aimHeight < target.BottomTransform.Position.Y ? target.BottomTransform
            : null;
        if (end is null)
            return Clock.Frame - _lastOutsideFrame <= SettleFrames ? pitch : 0;
        _lastOutsideFrame = Clock.Frame;
        return PitchError(end);
    }

    /// <summary>Negative when the target is to the right.</summary>
    private float YawError(AimAssistTarget target)
    {
        var reference = _fpsRotationController.AimAssistCalculateRotationYawTransform;
        return -Utility.LookAtAngleHorizontal(reference.Position, reference.Forward, target.TargetTransform.Position);
    }

    /// <summary>Positive when the view must move down.</summary>
    private float PitchError(Transform point) =>
        Utility.LookAtAngleTop(
            _fpsRotationController.RotationPitchTransform.Position,
            point.Position,
            _fpsRotationController.RotationPitchTransform.LocalEulerAngles.X
        );
}
