using Fenwick.Art.Weapons;

namespace Fenwick.Game.Match.Combat.Views;

/// <summary>A gun whose barrels spin up while it fires or has an enemy in its sights, and then run down.</summary>
public sealed class FirstPersonPlayerInGameInventoryWeaponMinigunView : FirstPersonPlayerInGameInventoryWeaponView
{
    private const float _maxCurveTime = 1;
    private const float _shootAfterRotationTime = 0.3f;
    private const float _aimaAssistAfterRotationTime = 0.3f;

    private static readonly Vector3 _shootRotationAim = Vector3.Forward;
    private static readonly Vector3 _aimAsisstRotation = Vector3.Forward / 2;
    private static readonly Vector3 _endingRotation = Vector3.Forward;

    /// <summary>Degrees a second over the time spun up.</summary>
    private static readonly Curve _aimAssistRotationCurve = Curve.Linear((0, 300), (0.3f, 1200), (_maxCurveTime, 1500));

    private readonly AudioComponent _rotationStartSound = AudioComponent.Of("weapon/minigun/start");
    private readonly AudioComponent _rotationLoopSound = AudioComponent.Of("weapon/minigun/loop");
    private readonly AudioComponent _rotationEndSound = AudioComponent.Of("weapon/minigun/end");
    private Vector3 _barrelRotation;
    private Transform _rotationParent = null!;
    private float _curveTime;
    private float _afterShootRotationTime;
    private float _afterAimAssistTime;
    private bool _loopSoundPlaying;

    public override void Shoot()
    {
        base.Shoot();
        _afterShootRotationTime = Clock.Time + _shootAfterRotationTime;
        VibrationSettings.Instance?.Vibrate("LocalPlayerMinigunShoot");
    }

    protected override void Assemble(WeaponModel model, WeaponData weapon)
    {
        base.Assemble(model, weapon);
        _rotationParent = model.Barrels!;
        _barrelRotation = _rotationParent.LocalEulerAngles;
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

        var pace =
            Clock.Time < _afterShootRotationTime ? _shootRotationAim * SpinUp()
            : Clock.Time < _afterAimAssistTime ? _aimAsisstRotation * SpinUp()
            : _curveTime > 0 ? _endingRotation * SpinDown()
            : Vector3.Zero;
        _rotationParent.LocalEulerAngles = _barrelRotation += pace * owner.FireRateModififerFromAbilities * Clock.Delta;
    }

    private float SpinUp()
    {
        if (_curveTime == 0)
            SoundSettings.Instance?.PlaySound(_rotationStartSound);
        else if (!_loopSoundPlaying)
        {
            SoundSettings.Instance?.PlaySound(_rotationLoopSound);
            _loopSoundPlaying = true;
        }
        _curveTime = MathF.Min(_curveTime + Clock.Delta, _maxCurveTime);
        return _aimAssistRotationCurve.Evaluate(_curveTime);
    }

    private float SpinDown()
    {
        if (_loopSoundPlaying)
        {
            SoundSettings.Instance?.StopSound(_rotationStartSound);
            SoundSettings.Instance?.PlaySound(_rotationEndSound);
            StopLoop();
        }
        _curveTime = MathF.Max(_curveTime - Clock.Delta, 0);
        return _aimAssistRotationCurve.Evaluate(_curveTime);
    }

    private void StopLoop()
    {
        SoundSettings.Instance?.StopSound(_rotationLoopSound);
        _loopSoundPlaying = false;
    }
}
