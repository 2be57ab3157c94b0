namespace Fenwick.Game.Match.Combat.Views;

// Breathing, bobbing, leaning and swaying, and the footsteps that the bob paces.
public sealed partial class FirstPersonPlayerInGameInventoryViewController
{
    private const float CycleEnd = 10;
    private const float JumpDrop = 1.4f;
    private const float HardestDrop = 2.8f;
    private const float DipReached = 0.9f;
    private const float LadderSoundDistance = 1;

    /// <summary>The places in the bob at which a foot comes down.</summary>
    private static readonly float[] StepThresholds = [0.05f, 0.95f];

    private float _idleTimer;
    private bool _idleDecreasing = true;
    private float _bobTimer;
    private bool _bobIncreasing = true;
    private float _bobValue;
    private float _dip;
    private float _dipTarget;
    private Vector3 _swayAngles;
    private float _swayPivotShootingTime;
    private int _stepIndex;
    private bool _stepsDecreasing;
    private Vector3 _lastSoundPlace;

    private static float Limited(float speed, float factor, float limit) => Num.Clamp(speed * factor, -limit, limit);

    private void MoveWeapon(PlayerWeaponItem weapon)
    {
        var view = EquippedWeaponViewSettings;
        var velocity = Transform.InverseTransformDirection(_fpsController.Velocity);
        if (!_fpsController.IsMoving)
            IdleBobbing(view);
        MovementBobbing(view, velocity.Length());
        WeaponPositionBobbing(view, _fpsController.IsMoving ? velocity : null);
        Sway(view);
        Footsteps(weapon.WeaponData);
    }

    private void RestartBobbing() => (_idleTimer, _bobTimer, _bobValue) = (CycleEnd, CycleEnd, 1);

    private void IdleBobbing(WeaponViewSettings view)
    {
        Stats.LocalPlayerBobbingVelocity = Vector3.Zero;
        _idleTimer += (_idleDecreasing ? -1 : 1) * view.IdlePositionLoopCountPerSecond * Clock.Delta;
        _idleDecreasing = _idleDecreasing ? _idleTimer > 0 : _idleTimer >= CycleEnd;
        var breath =
            view.IdleBobbingCurve.Evaluate(_idleTimer / CycleEnd)
            * (Stats.IsAiming ? view.ADSIdleMultiplierPositionCurve : 1);
        Ease(_positionBobbingTransform, breath, view.IdlePositionLerpSpeed);
        Blend(_positionBobbingTransform, Vector3.Zero, Clock.Delta * view.MovementBobbingLerpSpeed);
    }

    private void MovementBobbing(WeaponViewSettings view, float speed)
    {
        var (turn, shift, path, pathRate, twist, twistFraction) = IsSprinting
            ? (
                view.SprintPositionBobbingPivotRotationOffset,
                view.SprintRotationBobbingPivotPositionOffset,
                view.SprintBobbingCurve,
                view.SprintPositionCurveLerpSpeed,
                view.SprintRotationCurve,
                view.SprintRotationCurveLerpSpeed
            )
            : (
                view.PositionBobbingPivotRotationOffset,
                view.RotationBobbingPivotPositionOffset,
                view.BobbingCurve,
                view.PositionCurveLerpSpeed,
                view.RotationCurve,
                view.RotationCurveLerpSpeed
            );
        if (_isAimingWithAnimationDelay)
            (turn, shift) = (
                view.ADSPositionBobbingPivotRotationOffset + (_sight?.RotationOffset ?? default),
                view.ADSRotationBobbingPivotPositionOffset
            );
        _positionBobbingTransformPivot.LocalEulerAngles = turn;
        _rotationBobbingTransformPivot.LocalPosition = shift;
        if (!_fpsController.IsGrounded)
        {
            _bobTimer = Num.Lerp(_bobValue, 0, Clock.Delta * view.StopBobbingLerpSpeed);
            return;
        }

        if (_fpsController.IsMoving)
            _bobTimer += (_bobIncreasing ? 1 : -1) * speed * Clock.Delta * view.SpeedMultiplier;
        else
            (_bobTimer, _bobIncreasing) = (_bobTimer - Clock.Delta * view.StopBobbingLerpSpeed, true);
        _bobTimer = Num.Clamp(_bobTimer, 0, CycleEnd);
        _bobIncreasing = _bobIncreasing ? _bobTimer < CycleEnd : _bobTimer <= 0;
        _bobValue = _bobTimer / CycleEnd;

        var offset = path.Evaluate(_bobValue) * (Stats.IsAiming ? view.ADSMultiplierPositionCurve : 1);
        Stats.LocalPlayerBobbingVelocity = Stats.IsLocalPlayerMoving ? offset : Vector3.Zero;
        Ease(_positionBobbingTransform, offset, pathRate);
        var angles =
            twist.Evaluate(_bobValue)
            * view.RotationMultiplier
            * (Stats.IsAiming ? view.ADSMultiplierRotationCurve : 1);
        Blend(_positionBobbingTransform, new(angles.X, angles.Z, angles.Y), twistFraction);
    }

    private void OnInAirStart(EventInAirStart start)
    {
        if (start.InAirStartData.InAirWithJump)
            _dip = _dipTarget = EquippedWeaponViewSettings.JumpAffectPositionMax / 2;
    }

    private void OnInAirEnd(EventInAirEnd landing)
    {
        var (startY, endY, jumped) = landing.InAirEndData;
        var drop = (jumped ? JumpDrop : 0) + MathF.Abs(startY - endY);
        _dip = _dipTarget = Num.Lerp(0, EquippedWeaponViewSettings.JumpAffectPositionMax, drop / HardestDrop);
    }

    private void WeaponPositionBobbing(WeaponViewSettings view, Vector3? velocity)
    {
        _firstPersonPositionParent.LocalPosition = view.FirstPersonWeaponPosition;
        var now = _positionBobbingTransformVelocity.LocalPosition;
        if (MathF.Abs(now.Y) >= DipReached * _dipTarget)
            _dip = view.DefaultYPosition;

        Vector3 lean = default,
            tilt = default;
        if (velocity is { } own)
        {
            var (factor, limit) = (
                view.SprintMovementBobbingMultiplierVelocity,
                view.SprintMovementBobbingMultiplierLimit
            );
            lean = new(Limited(own.X, factor.X, limit.X), 0, Limited(own.Z, factor.Z, limit.Z));
            (factor, limit) = (view.FallingRotationMultiplierWithVelocity, view.FallingRotationLimit);
            tilt = new(
                Limited(_fpsController.CharacterController.Velocity.Y, factor.Y, limit.Y),
                Limited(own.X, factor.X, limit.X),
                Limited(own.Z, factor.Z, limit.Z)
            );
        }

        var height = Num.Lerp(
            now.Y,
            -_dip,
            Clock.Delta * (_dip != view.DefaultYPosition ? view.JumpAffectSpeed : view.JumpRecoverySpeed)
        );
        _positionBobbingTransformVelocity.LocalPosition = Vector3
            .Lerp(now, -lean, Num.Clamp01(Clock.Delta * view.SprintMovementBobbingLerpSpeed))
            .WithY(height);
        Blend(_positionBobbingTransformVelocity, -tilt, Clock.Delta * view.FallingRotationLerpSpeed);
    }

    private void Sway(WeaponViewSettings view)
    {
        var (limit, scale, kickTurn, kickShift) = Stats.IsAiming
            ? (
                view.ADSSwayMaxLimit,
                view.ADSMultiplier,
                view.RotationSwayPivotADSMultiplier,
                view.PositionSwayPivotADSMultiplier
            )
            : (view.SwayMaxLimit, 1, 1, 1);
        var look = GameConfig.RotationJoystickInput * GameConfig.RotationSensivity;
        var (across, up) = (Limited(look.X, view.SwayMultiplier, limit), Limited(look.Y, view.SwayMultiplier, limit));
        _swayAngles += new Vector3(up, -across, across * view.SwayMultiplierZ) * scale;
        _swayAngles *= 1 - Num.Clamp01(Clock.Delta * view.SwayResetSpeed);
        Blend(_swayTransform, _swayAngles, Clock.Delta * view.SwayLerpSpeed);
        _swayTransformParent.LocalPosition = view.SwayPivotParent;

        if (!Shooter.CanShootWithRateOffire)
            _swayPivotShootingTime = Clock.Time + view.SwayPointShootingStopDuration;
        if (!view.EnableSwayPivotShooting || _swayPivotShootingTime <= Clock.Time)
            kickTurn = kickShift = 0;
        var burst = Shooter.CurrentBulletEvaluateTime;
        _swayTransformPivot.LocalPosition =
            view.PositionSwayPivotShooting.Evaluate(burst) * kickShift
            + (_isAimingWithAnimationDelay ? view.ADSSwayPivot + (_sight?.PositionOffset ?? default) : view.SwayPivot);
        Blend(
            _swayTransformPivot,
            view.RotationSwayPivotShooting.Evaluate(burst) * kickTurn,
            Clock.Delta * view.RotationSwayPivotLerpSpeed
        );
    }

    private void Footsteps(WeaponData weapon)
    {
        var sounds = SoundSettings.Instance;
        if (Stats.MovementState == PlayerMovementState.OnLadder)
        {
            if (Vector3.Distance(Transform.Position, _lastSoundPlace) <= LadderSoundDistance)
                return;
            sounds?.PlaySound(ViewSounds.Ladder);
            _lastSoundPlace = Transform.Position;
            return;
        }

        _lastSoundPlace = Transform.Position;
        var isLeft = _stepsDecreasing;
        if (isLeft ? _bobValue > StepThresholds[_stepIndex] : _bobValue < StepThresholds[_stepIndex])
            return;
        _stepIndex += isLeft ? -1 : 1;
        if (_stepIndex < 0)
            (_stepIndex, _stepsDecreasing) = (1, false);
        else if (_stepIndex == StepThresholds.Length)
            (_stepIndex, _stepsDecreasing) = (StepThresholds.Length - 2, true);

        // Raising the sights also winds the bob, and that is no step.
        if (!_fpsController.IsMoving)
            return;
        sounds?.PlaySound(sounds.FpWalkSound);
        if (!IsSprinting || (isLeft ? weapon.SprintShakeLeft : weapon.SprintShakeRight) is not { } shake)
            return;
        shake.Shake();
        if (isLeft && Stats.EquippedHelmetItem is { } helmet)
            sounds?.PlayHelmetSound(ViewSounds.SprintGear, helmet.CatalogItemData.HelmetData, Transform.Position);
    }
}
