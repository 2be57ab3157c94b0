namespace Fenwick.Game.Match.Combat.Views;

// Breathing, bobbing, leaning and swaying, and the footsteps that the bob paces.
public sealed partial class FirstPersonPlayerInGameInventoryViewController
{
    private const float CycleEnd = 10;
    private const float JumpDrop = 1.4f;
    private const float HardestDrop = 2.8f;
    private const float DipReached = 0.9f;
    private const float _ladderSoundDistance = 1;

    /// <summary>The places in the bob at which a foot comes down.</summary>
    private static readonly float[] _evaluateTimeForSounds = [0.05f, 0.95f];

    private readonly AudioComponent _fpLadderSounds = AudioComponent.Of("player/ladder");
    private readonly AudioComponent _fpSprintHelmetSounds = AudioComponent.Of("player/gear");
    private float _idleEvaluatePositionTimex10;
    private bool _idleEvaluatePositionValueDecreasing = true;
    private float _evaluateValueTimer;
    private bool _increasing = true;
    private float _evaluateValue;

    /// <summary>Where the lean and the dip of a jump pull the weapon, reversed.</summary>
    private Vector3 _limitedPosition;
    private float _currentJumpAffectTarget;
    private Vector3 _lastRotationForSway;
    private float _swayPivotShootingTime;
    private int _evaluateTimeIndex;
    private bool _decreasingEvaluateTime;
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

    private void RestartBobbing() =>
        (_idleEvaluatePositionTimex10, _evaluateValueTimer, _evaluateValue) = (CycleEnd, CycleEnd, 1);

    private void IdleBobbing(WeaponViewSettings view)
    {
        Stats.LocalPlayerBobbingVelocity = Vector3.Zero;
        _idleEvaluatePositionTimex10 +=
            (_idleEvaluatePositionValueDecreasing ? -1 : 1) * view.IdlePositionLoopCountPerSecond * Clock.Delta;
        _idleEvaluatePositionValueDecreasing = _idleEvaluatePositionValueDecreasing
            ? _idleEvaluatePositionTimex10 > 0
            : _idleEvaluatePositionTimex10 >= CycleEnd;
        var breath =
            view.IdleBobbingCurve.Evaluate(_idleEvaluatePositionTimex10 / CycleEnd)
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
        if (_isAimingWithAnimationDelayOnIdle)
            (turn, shift) = (
                view.ADSPositionBobbingPivotRotationOffset + _attachmentSight_RotationOffset,
                view.ADSRotationBobbingPivotPositionOffset
            );
        _positionBobbingTransformPivot.LocalEulerAngles = turn;
        _rotationBobbingTransformPivot.LocalPosition = shift;
        if (!_fpsController.IsGrounded)
        {
            _evaluateValueTimer = Num.Lerp(_evaluateValue, 0, Clock.Delta * view.StopBobbingLerpSpeed);
            return;
        }

        if (_fpsController.IsMoving)
            _evaluateValueTimer += (_increasing ? 1 : -1) * speed * Clock.Delta * view.SpeedMultiplier;
        else
            (_evaluateValueTimer, _increasing) = (_evaluateValueTimer - Clock.Delta * view.StopBobbingLerpSpeed, true);
        _evaluateValueTimer = Num.Clamp(_evaluateValueTimer, 0, CycleEnd);
        _increasing = _increasing ? _evaluateValueTimer < CycleEnd : _evaluateValueTimer <= 0;
        _evaluateValue = _evaluateValueTimer / CycleEnd;

        var offset = path.Evaluate(_evaluateValue) * (Stats.IsAiming ? view.ADSMultiplierPositionCurve : 1);
        Stats.LocalPlayerBobbingVelocity = Stats.IsLocalPlayerMoving ? offset : Vector3.Zero;
        Ease(_positionBobbingTransform, offset, pathRate);
        var angles =
            twist.Evaluate(_evaluateValue)
            * view.RotationMultiplier
            * (Stats.IsAiming ? view.ADSMultiplierRotationCurve : 1);
        Blend(_positionBobbingTransform, new(angles.X, angles.Z, angles.Y), twistFraction);
    }

    private void OnInAirStart(EventInAirStart start)
    {
        if (start.InAirStartData.InAirWithJump)
            _limitedPosition.Y = _currentJumpAffectTarget = EquippedWeaponViewSettings.JumpAffectPositionMax / 2;
    }

    private void OnInAirEnd(EventInAirEnd landing)
    {
        var (startY, endY, jumped) = landing.InAirEndData;
        var drop = (jumped ? JumpDrop : 0) + MathF.Abs(startY - endY);
        _limitedPosition.Y = _currentJumpAffectTarget = Num.Lerp(
            0,
            EquippedWeaponViewSettings.JumpAffectPositionMax,
            drop / HardestDrop
        );
    }

    private void WeaponPositionBobbing(WeaponViewSettings view, Vector3? velocity)
    {
        _firstPersonPositionParent.LocalPosition = view.FirstPersonWeaponPosition;
        var now = _positionBobbingTransformVelocity.LocalPosition;
        if (MathF.Abs(now.Y) >= DipReached * _currentJumpAffectTarget)
            _limitedPosition.Y = view.DefaultYPosition;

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
            -_limitedPosition.Y,
            Clock.Delta * (_limitedPosition.Y != view.DefaultYPosition ? view.JumpAffectSpeed : view.JumpRecoverySpeed)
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
        _lastRotationForSway += new Vector3(up, -across, across * view.SwayMultiplierZ) * scale;
        _lastRotationForSway *= 1 - Num.Clamp01(Clock.Delta * view.SwayResetSpeed);
        Blend(_swayTransform, _lastRotationForSway, Clock.Delta * view.SwayLerpSpeed);
        _swayTransformParent.LocalPosition = view.SwayPivotParent;

        if (!Shooter.CanShootWithRateOffire)
            _swayPivotShootingTime = Clock.Time + view.SwayPointShootingStopDuration;
        if (!view.EnableSwayPivotShooting || _swayPivotShootingTime <= Clock.Time)
            kickTurn = kickShift = 0;
        var burst = Shooter.CurrentBulletEvaluateTime;
        _swayTransformPivot.LocalPosition =
            view.PositionSwayPivotShooting.Evaluate(burst) * kickShift
            + (
                _isAimingWithAnimationDelayOnIdle ? view.ADSSwayPivot + _attachmentSight_PositionOffset : view.SwayPivot
            );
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
            if (Vector3.Distance(Transform.Position, _lastSoundPlace) <= _ladderSoundDistance)
                return;
            sounds?.PlaySound(_fpLadderSounds);
            _lastSoundPlace = Transform.Position;
            return;
        }

        _lastSoundPlace = Transform.Position;
        var isLeft = _decreasingEvaluateTime;
        if (
            isLeft
                ? _evaluateValue > _evaluateTimeForSounds[_evaluateTimeIndex]
                : _evaluateValue < _evaluateTimeForSounds[_evaluateTimeIndex]
        )
            return;
        _evaluateTimeIndex += isLeft ? -1 : 1;
        if (_evaluateTimeIndex < 0)
            (_evaluateTimeIndex, _decreasingEvaluateTime) = (1, false);
        else if (_evaluateTimeIndex == _evaluateTimeForSounds.Length)
            (_evaluateTimeIndex, _decreasingEvaluateTime) = (_evaluateTimeForSounds.Length - 2, true);

        // Raising the sights also winds the bob, and that is no step.
        if (!_fpsController.IsMoving)
            return;
        sounds?.PlaySound(sounds.FpWalkSound);
        if (!IsSprinting || (isLeft ? weapon.SprintShakeLeft : weapon.SprintShakeRight) is not { } shake)
            return;
        shake.Shake();
        if (isLeft && Stats.EquippedHelmetItem is { } helmet)
            sounds?.PlayHelmetSound(_fpSprintHelmetSounds, helmet.CatalogItemData.HelmetData, Transform.Position);
    }
}
