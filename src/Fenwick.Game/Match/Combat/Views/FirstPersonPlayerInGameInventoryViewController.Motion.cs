/*
 * Moves the held weapon with the player's breathing, steps, speed and looking, and times the
 * footsteps by the same bob. MoveWeapon runs the steps in a fixed order, since later ones read
 * what earlier ones leave in fields: MovementBobbing stores the velocities that the lean uses and
 * the place in the bob that Footsteps compares. The steps write to different links of the
 * transform chain, so their results add up. Jumps and landings arrive as events that set a target
 * for the dip, and WeaponPositionBobbing carries it out over the following frames.
 */
namespace Fenwick.Game.Match.Combat.Views;

// Breathing, bobbing, leaning and swaying, and the footsteps that the bob paces.
public sealed partial class FirstPersonPlayerInGameInventoryViewController
{
    /// <summary>
    /// The timers run from 0 to this value, and dividing by it gives the 0 to 1 place on a curve.
    /// </summary>
    private const float CycleEnd = 10;
    /// <summary>
    /// A jump counts as this much fall on top of the difference in height. On level ground that
    /// makes 1.4 / 2.8, half of the full dip.
    /// </summary>
    private const float JumpDrop = 1.4f;
    private const float HardestDrop = 2.8f;
    private const float DipReached = 0.9f;

    /// <summary>The places in the bob at which a foot comes down.</summary>
    private readonly float[] _evaluateTimeForSounds = [0.05f, 0.95f];
    private readonly float _ladderSoundDistance = 1;

    private readonly AudioComponent _fpLadderSounds = AudioComponent.Of("player/ladder");
    private readonly AudioComponent _fpSprintHelmetSounds = AudioComponent.Of("player/gear");
    private readonly Vector3 _zeroVector = Vector3.Zero;
    private Vector3 _idleBobbingLocalPosition;
    private Vector3 _idleBobbingLocalRotation;
    private Vector3 _bobbingTargetPosition;
    private Vector3 _currentVelocity;
    private Vector3 _leanVelocity;
    private float _idleEvaluatePositionTimex10;
    private float _idleEvaluatePositionTimeValue;
    /// <summary>
    /// Each breathing timer has a direction of its own, so position and rotation can run at
    /// different rates and drift apart.
    /// </summary>
    private bool _idleEvaluatePositionValueDecreasing = true;
    private float _idleEvaluateRotationTimex10;
    private float _idleEvaluateRotationTimeValue;
    private bool _idleEvaluateRotationValueDecreasing = true;
    private float _evaluateValueTimer;
    private bool _increasing = true;
    private float _evaluateValue;

    /// <summary>Where the lean and the dip of a jump pull the weapon, reversed.</summary>
    private Vector3 _limitedPosition;
    private Vector3 _limitRotationEular;
    private Vector3 _positionBobApplier;
    /// <summary>
    /// Stays at its last value after the dip, as the yardstick for telling when the dip is deep
    /// enough.
    /// </summary>
    private float _currentJumpAffectTarget;
    /// <summary>
    /// Gathers the look input of past frames and fades, so the sway trails behind the view instead
    /// of following one frame's input.
    /// </summary>
    private Vector3 _lastRotationForSway;
    /// <summary>
    /// The clock time until which shooting still moves the sway pivot.
    /// </summary>
    private float _swayPivotShootingTime;
    /// <summary>
    /// Points at the place in the bob that is awaited next, not at the one passed last.
    /// </summary>
    private int _evaluateTimeIndex;
    private bool _decreasingEvaluateTime;
    private Vector3 _lastSoundPlace;

    // Limited on both sides: the fall's tilt has a negative factor, so a limit taken on the side of the speed's sign
    // alone would never hold it.
    private static float Limited(float speed, float factor, float limit) => Num.Clamp(speed * factor, -limit, limit);

    private void MoveWeapon(PlayerWeaponItem weapon)
    {
        var view = EquippedWeaponViewSettings;
        // Breathing must come before MovementBobbing, which also runs while standing and resets
        // the turn link.
        if (!_fpsController.IsMoving)
            IdleBobbing(view);
        MovementBobbing(view);
        WeaponPositionBobbing(view);
        Sway(view);
        Footsteps(weapon.WeaponData);
    }

    /// <summary>
    /// The bob's value is set to 1 along with its timer because it is the timer divided by the
    /// cycle's end, and Footsteps reads the value.
    /// </summary>
    private void RestartBobbing() =>
        (_idleEvaluatePositionTimex10, _idleEvaluateRotationTimex10, _evaluateValueTimer, _evaluateValue) = (
            CycleEnd,
            CycleEnd,
            CycleEnd,
            1
        );

    /// <summary>A timer that runs up to the cycle's end and back down to 0, turning as it reaches either.</summary>
    private static void PingPong(ref float timer, ref bool decreasing, float perSecond)
    {
        // At a rate of 5 a second, one way takes 2 seconds. The timer isn't clamped, so it can
        // pass an end by part of a step before it comes back.
        timer += (decreasing ? -1 : 1) * perSecond * Clock.Delta;
        if (decreasing && timer <= 0)
            decreasing = false;
        else if (!decreasing && timer >= CycleEnd)
            decreasing = true;
    }

    private void IdleBobbing(WeaponViewSettings view)
    {
        Stats.LocalPlayerBobbingVelocity = _zeroVector;
        _positionBobbingTransformPivot.LocalEulerAngles = _isAimingWithAnimationDelayOnIdle
            ? view.ADSIdlePositionBobbingPivotRotationOffset + _attachmentSight_RotationOffset
            : view.IdlePositionBobbingPivotRotationOffset;
        _rotationBobbingTransformPivot.LocalPosition = _isAimingWithAnimationDelayOnIdle
            ? view.ADSIdleRotationBobbingPivotPositionOffset
            : view.IdleRotationBobbingPivotPositionOffset;

        PingPong(
            ref _idleEvaluatePositionTimex10,
            ref _idleEvaluatePositionValueDecreasing,
            view.IdlePositionLoopCountPerSecond
        );
        _idleEvaluatePositionTimeValue = _idleEvaluatePositionTimex10 / CycleEnd;
        _idleBobbingLocalPosition = view.IdleBobbingCurve.Evaluate(_idleEvaluatePositionTimeValue);
        Ease(
            _positionBobbingTransform,
            _idleBobbingLocalPosition * (Stats.IsAiming ? view.ADSIdleMultiplierPositionCurve : 1),
            view.IdlePositionLerpSpeed
        );

        PingPong(
            ref _idleEvaluateRotationTimex10,
            ref _idleEvaluateRotationValueDecreasing,
            view.IdleRotationLoopCountPerSecond
        );
        _idleEvaluateRotationTimeValue = _idleEvaluateRotationTimex10 / CycleEnd;
        _idleBobbingLocalRotation =
            (Stats.IsAiming ? view.ADSIdleRotationMultiplier : view.IdleRotationMultiplier)
            * new CurveTriple(view.IdleRotationCurveX, view.IdleRotationCurveY, view.IdleRotationCurveZ).Evaluate(
                _idleEvaluateRotationTimeValue
            );
        Blend(_rotationBobbingTransform, _idleBobbingLocalRotation, Clock.Delta * view.IdleRotationLoopCountPerSecond);
        // The bob link may still be turned from walking, so it is led back to no rotation while he
        // stands.
        Blend(_positionBobbingTransform, _zeroVector, Clock.Delta * view.MovementBobbingLerpSpeed);
    }

    private void MovementBobbing(WeaponViewSettings view)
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
        // Aiming replaces the two pivots but not the curves. The delayed flag keeps the aiming
        // pivots until the weapon has come down, so they don't jump halfway.
        if (_isAimingWithAnimationDelayOnIdle)
            (turn, shift) = (
                view.ADSPositionBobbingPivotRotationOffset + _attachmentSight_RotationOffset,
                view.ADSRotationBobbingPivotPositionOffset
            );
        _positionBobbingTransformPivot.LocalEulerAngles = turn;
        _rotationBobbingTransformPivot.LocalPosition = shift;
        // The lean needs speed along the player's own axes, sideways and forward. The controller's
        // velocity below is kept unturned, and its Y is read for falling.
        _currentVelocity = Transform.InverseTransformDirection(_fpsController.Velocity);
        _leanVelocity = _fpsController.CharacterController.Velocity;
        if (_fpsController.IsGrounded)
            GroundedBobbing(view, path, pathRate, twist, twistFraction);
        else
            _evaluateValueTimer = Num.Lerp(_evaluateValue, 0, Clock.Delta * view.StopBobbingLerpSpeed);
        // This undoes the breathing's turn of the same frame.
        _rotationBobbingTransform.LocalRotation = Quaternion.Identity;
    }

    private void GroundedBobbing(
        WeaponViewSettings view,
        CurveTriple path,
        float pathRate,
        CurveTriple twist,
        float twistFraction
    )
    {
        // Speed drives the bob, so faster walking means quicker steps: at speed 5 with a
        // multiplier of 2, one sweep from 0 to 10 takes a second. Standing still winds it down to
        // 0 and makes the next walk begin upwards.
        if (_fpsController.IsMoving)
            _evaluateValueTimer +=
                (_increasing ? 1 : -1) * _currentVelocity.Length() * Clock.Delta * view.SpeedMultiplier;
        else
            (_evaluateValueTimer, _increasing) = (_evaluateValueTimer - Clock.Delta * view.StopBobbingLerpSpeed, true);
        _evaluateValueTimer = Num.Clamp(_evaluateValueTimer, 0, CycleEnd);
        // The clamp above lets the timer land exactly on an end, which is where the direction
        // turns. 9.9 plus 0.3 becomes 10, and the next frame counts down.
        _increasing = _increasing ? _evaluateValueTimer < CycleEnd : _evaluateValueTimer <= 0;
        _evaluateValue = _evaluateValueTimer / CycleEnd;

        _bobbingTargetPosition = path.Evaluate(_evaluateValue) * (Stats.IsAiming ? view.ADSMultiplierPositionCurve : 1);
        Stats.LocalPlayerBobbingVelocity = Stats.IsLocalPlayerMoving ? _bobbingTargetPosition : _zeroVector;
        Ease(_positionBobbingTransform, _bobbingTargetPosition, pathRate);
        var angles =
            twist.Evaluate(_evaluateValue)
            * view.RotationMultiplier
            * (Stats.IsAiming ? view.ADSMultiplierRotationCurve : 1);
        // The curves' Y and Z change places here: the third curve feeds the Y angle and the second
        // feeds Z.
        Blend(_positionBobbingTransform, new(angles.X, angles.Z, angles.Y), twistFraction);
    }

    private void OnInAirStart(EventInAirStart start)
    {
        // Stepping off a ledge gives no dip at the start. A jump aims for half of the largest one.
        if (start.InAirStartData.InAirWithJump)
            _limitedPosition.Y = _currentJumpAffectTarget = EquippedWeaponViewSettings.JumpAffectPositionMax / 2;
    }

    private void OnInAirEnd(EventInAirEnd landing)
    {
        var (startY, endY, jumped) = landing.InAirEndData;
        // Height counts in either direction. A fall of 2.8 without a jump gives the full dip, and
        // one of 0.7 gives a quarter.
        var drop = (jumped ? JumpDrop : 0) + MathF.Abs(startY - endY);
        _limitedPosition.Y = _currentJumpAffectTarget = Num.Lerp(
            0,
            EquippedWeaponViewSettings.JumpAffectPositionMax,
            drop / HardestDrop
        );
    }

    private void WeaponPositionBobbing(WeaponViewSettings view)
    {
        _firstPersonPositionParent.LocalPosition = view.FirstPersonWeaponPosition;
        // Once last frame's offset has covered nine tenths of the dip, the target returns to the
        // default height and recovery begins. With a target of 0.1 that happens at 0.09. The
        // offset has the opposite sign, hence the absolute value.
        if (MathF.Abs(_positionBobApplier.Y) >= DipReached * _currentJumpAffectTarget)
            _limitedPosition.Y = view.DefaultYPosition;

        var (v, w) = (_currentVelocity, _leanVelocity);
        var (factor, limit) = (view.SprintMovementBobbingMultiplierVelocity, view.SprintMovementBobbingMultiplierLimit);
        (_limitedPosition.X, _limitedPosition.Z) = (Limited(v.X, factor.X, limit.X), Limited(v.Z, factor.Z, limit.Z));
        (factor, limit) = (view.FallingRotationMultiplierWithVelocity, view.FallingRotationLimit);
        // Vertical speed tilts about X, sideways speed about Y and forward speed about Z. The
        // factors and limits are named after the axis of the speed, not of the turn.
        _limitRotationEular = new(
            Limited(w.Y, factor.Y, limit.Y),
            Limited(v.X, factor.X, limit.X),
            Limited(v.Z, factor.Z, limit.Z)
        );
        // Y is left out, so a dip from landing still plays while he stands.
        if (!_fpsController.IsMoving)
            (_limitedPosition.X, _limitedPosition.Z, _limitRotationEular) = (0, 0, _zeroVector);

        var now = _positionBobbingTransformVelocity.LocalPosition;
        var lean = Num.Clamp01(Clock.Delta * view.SprintMovementBobbingLerpSpeed);
        // The offsets run against the limited values, so the weapon lags behind the movement. Y
        // has one speed for going into a dip and another for coming out of it.
        _positionBobApplier = new(
            Num.Lerp(now.X, -_limitedPosition.X, lean),
            Num.Lerp(
                now.Y,
                -_limitedPosition.Y,
                Clock.Delta
                    * (_limitedPosition.Y != view.DefaultYPosition ? view.JumpAffectSpeed : view.JumpRecoverySpeed)
            ),
            Num.Lerp(now.Z, -_limitedPosition.Z, lean)
        );
        _positionBobbingTransformVelocity.LocalPosition = _positionBobApplier;
        Blend(_positionBobbingTransformVelocity, -_limitRotationEular, Clock.Delta * view.FallingRotationLerpSpeed);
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
        // At a reset speed of 10 and a frame of 0.02 s, 0.8 of the sway remains. The clamp keeps a
        // long frame from turning it round.
        _lastRotationForSway *= 1 - Num.Clamp01(Clock.Delta * view.SwayResetSpeed);
        Blend(_swayTransform, _lastRotationForSway, Clock.Delta * view.SwayLerpSpeed);
        _swayTransformParent.LocalPosition = view.SwayPivotParent;

        // This is pushed ahead on each frame between two shots, so the kick lasts through a burst
        // and for the set duration after it.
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
        // With the multiplier at 0, this brings the pivot's turn back to zero after the burst.
        if (view.EnableSwayPivotShooting)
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
            // There is no walking bob to pace a climb, so a sound comes whenever more than this
            // distance has been covered since the last one.
            if (Vector3.Distance(Transform.Position, _lastSoundPlace) <= _ladderSoundDistance)
                return;
            sounds?.PlaySound(_fpLadderSounds);
            _lastSoundPlace = Transform.Position;
            return;
        }

        // Keeping the place current off the ladder makes the first climbing sound wait for a full
        // distance.
        _lastSoundPlace = Transform.Position;
        // Read before the direction can flip below, so the step at a turning point still belongs
        // to the sweep that reached it.
        var isLeft = _decreasingEvaluateTime;
        // From index 0 going up, steps fall at 0.05 and 0.95. There the direction flips and index
        // 0 is awaited on the way down; reaching 0.05 flips it again and awaits index 1, so later
        // steps alternate between 0.95 and 0.05.
        if (
            isLeft
                ? _evaluateValue > _evaluateTimeForSounds[_evaluateTimeIndex]
                : _evaluateValue < _evaluateTimeForSounds[_evaluateTimeIndex]
        )
            return;
        _evaluateTimeIndex += isLeft ? -1 : 1;
        if (_evaluateTimeIndex < 0)
            (_evaluateTimeIndex, _decreasingEvaluateTime) = (Math.Min(1, _evaluateTimeForSounds.Length - 1), false);
        else if (_evaluateTimeIndex == _evaluateTimeForSounds.Length)
            (_evaluateTimeIndex, _decreasingEvaluateTime) = (Math.Max(0, _evaluateTimeForSounds.Length - 2), true);

        // Raising the sights also winds the bob, and that is no step.
        if (!_fpsController.IsMoving)
            return;
        sounds?.PlaySound(sounds.FpWalkSound);
        // A sprint step without a shake for its foot ends here, so the helmet's sound needs that
        // shake as well as a left step and a helmet.
        if (!IsSprinting || (isLeft ? weapon.SprintShakeLeft : weapon.SprintShakeRight) is not { } shake)
            return;
        shake.Shake();
        if (isLeft && Stats.EquippedHelmetItem is { } helmet)
            sounds?.PlayHelmetSound(_fpSprintHelmetSounds, helmet.CatalogItemData.HelmetData, Transform.Position);
    }
}
