/*
 * Turns the barrels of a spinning gun and plays the sounds that go with it. Shoot and the aim
 * assist check each push a deadline 0.3 s ahead, and OnLateUpdate compares the clock with both to
 * choose between spinning up, running down and standing still. SpinUp and SpinDown share
 * _curveTime, the position on the speed curve, and the flags that make each sound start once.
 */
using Fenwick.Art.Weapons;

namespace Fenwick.Game.Match.Combat.Views;

/// <summary>A gun whose barrels spin up while it fires or has an enemy in its sights, and then run down.</summary>
public sealed class FirstPersonPlayerInGameInventoryWeaponMinigunView : FirstPersonPlayerInGameInventoryWeaponView
{
    /// <summary>
    /// Half the axis length, so aim assist turns the barrels at half the firing pace.
    /// </summary>
    private readonly Vector3 _aimAsisstRotation = Vector3.Forward / 2;
    private readonly Vector3 _shootRotationAim = Vector3.Forward;
    private readonly Vector3 _endingRotation = Vector3.Forward;

    /// <summary>
    /// Degrees a second over the time spun up; the run-down reads it back from where the spin-up got to, so the
    /// barrels slow as they stop.
    /// </summary>
    private readonly Curve _aimAssistRotationCurve = Curve.Linear((0, 300), (0.3f, 1200), (1, 1500));
    private readonly float _maxCurveTime = 1;
    private readonly float _shootAfterRotationTime = 0.3f;
    private readonly float _aimaAssistAfterRotationTime = 0.3f;

    private readonly AudioComponent _rotationStartSound = AudioComponent.Of("weapon/minigun/start");
    private readonly AudioComponent _rotationLoopSound = AudioComponent.Of("weapon/minigun/loop");
    private readonly AudioComponent _rotationEndSound = AudioComponent.Of("weapon/minigun/end");
    /// <summary>
    /// The running angle, written to the transform each frame. Equip reads it back once, so the
    /// barrels go on from where they stand.
    /// </summary>
    private Vector3 _barrelRotation;
    private Transform _rotationParent = null!;
    private float _curveTime;
    private float _afterShootRotationTime;
    private float _afterAimAssistTime;
    private bool _loopSoundPlaying;
    private bool _startSoundPlaying;
    private bool _slowingDown;

    public override void Equip()
    {
        base.Equip();
        _barrelRotation = _rotationParent.LocalEulerAngles;
    }

    public override void UnEquip(bool sendToPool)
    {
        base.UnEquip(sendToPool);
        SoundSettings.Instance?.StopSound(_rotationEndSound);
        StopLoop();
    }

    public override void Shoot()
    {
        base.Shoot();
        // Each shot renews the deadline, so shots less than 0.3 s apart keep the barrels spinning
        // without a break.
        _afterShootRotationTime = Clock.Time + _shootAfterRotationTime;
        VibrationSettings.Instance?.Vibrate("LocalPlayerMinigunShoot");
    }

    protected override void Assemble(WeaponModel model, WeaponData weapon)
    {
        base.Assemble(model, weapon);
        _rotationParent = model.Barrels!;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        StopLoop();
        SoundSettings.Instance?.StopSound(_rotationEndSound);
    }

    protected override void OnLateUpdate()
    {
        if (Owner is not { } owner)
            return;
        if (GameConfig.CurrentAimAssistMagnitude > 0 || GameConfig.IsEnemyInCrosshair)
            _afterAimAssistTime = Clock.Time + _aimaAssistAfterRotationTime;

        // The first match wins and only one branch runs, so _curveTime moves once a frame. After
        // 0.3 s of spin-up the curve gives 1200: firing turns 12 degrees in a 0.01 s frame, aim
        // assist 6, before the ability modifier.
        var pace =
            Clock.Time < _afterShootRotationTime ? _shootRotationAim * SpinUp()
            : Clock.Time < _afterAimAssistTime ? _aimAsisstRotation * SpinUp()
            : _curveTime > 0 ? _endingRotation * SpinDown()
            : Vector3.Zero;
        _rotationParent.LocalEulerAngles = _barrelRotation += pace * owner.FireRateModififerFromAbilities * Clock.Delta;
    }

    private float SpinUp()
    {
        // Only a start from rest plays the start sound; the loop follows on the next frame.
        // Spinning up again during a run-down finds _curveTime above zero and goes straight to the
        // loop.
        if (_curveTime == 0)
        {
            SoundSettings.Instance?.PlaySound(_rotationStartSound);
            _startSoundPlaying = true;
        }
        else if (!_loopSoundPlaying)
        {
            SoundSettings.Instance?.PlaySound(_rotationLoopSound);
            _loopSoundPlaying = true;
        }
        _slowingDown = false;
        _curveTime = MathF.Min(_curveTime + Clock.Delta, _maxCurveTime);
        return MathF.Abs(_aimAssistRotationCurve.Evaluate(_curveTime));
    }

    private float SpinDown()
    {
        _curveTime = MathF.Max(_curveTime - Clock.Delta, 0);
        if (_startSoundPlaying)
        {
            SoundSettings.Instance?.StopSound(_rotationStartSound);
            _startSoundPlaying = false;
        }
        // The end sound needs a loop to end: a spin-up of a single frame never reached it and
        // stops without one.
        if (!_slowingDown && _loopSoundPlaying)
        {
            SoundSettings.Instance?.PlaySound(_rotationEndSound);
            StopLoop();
        }
        _slowingDown = true;
        return MathF.Abs(_aimAssistRotationCurve.Evaluate(_curveTime));
    }

    private void StopLoop()
    {
        SoundSettings.Instance?.StopSound(_rotationLoopSound);
        _loopSoundPlaying = false;
    }
}
