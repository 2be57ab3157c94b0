using Fenwick.Art.Weapons;

namespace Fenwick.Game.Match.Combat.Views;

/// <summary>A gun whose barrels spin up while it fires or has an enemy in its sights, and then run down.</summary>
public sealed class FirstPersonPlayerInGameInventoryWeaponMinigunView : FirstPersonPlayerInGameInventoryWeaponView
{
    private const float MaxCurveTime = 1;
    private const float SpinOnSeconds = 0.3f;
    private const float WatchingPace = 0.5f;

    /// <summary>Degrees a second over the time spun up.</summary>
    private static readonly Curve Speed = Curve.Linear((0, 300), (0.3f, 1200), (MaxCurveTime, 1500));

    private Transform _barrels = null!;
    private float _curveTime;
    private float _afterShootRotationTime;
    private float _afterAimAssistTime;
    private bool _loopSoundPlaying;

    public override void Shoot()
    {
        base.Shoot();
        _afterShootRotationTime = Clock.Time + SpinOnSeconds;
        VibrationSettings.Instance?.Vibrate("LocalPlayerMinigunShoot");
    }

    protected override void Assemble(WeaponModel model, WeaponData weapon)
    {
        base.Assemble(model, weapon);
        _barrels = model.Barrels!;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        StopLoop();
        SoundSettings.Instance?.StopSound(ViewSounds.SpinDown);
    }

    protected override void OnLateUpdate()
    {
        if (Owner is not { } owner)
            return;
        if (GameConfig.CurrentAimAssistMagnitude > 0 || GameConfig.IsEnemyInCrosshair)
            _afterAimAssistTime = Clock.Time + SpinOnSeconds;

        var pace =
            Clock.Time < _afterShootRotationTime ? SpinUp()
            : Clock.Time < _afterAimAssistTime ? SpinUp() * WatchingPace
            : _curveTime > 0 ? SpinDown()
            : 0;
        _barrels.Rotate(0, 0, pace * owner.FireRateModififerFromAbilities * Clock.Delta);
    }

    private float SpinUp()
    {
        if (_curveTime == 0)
            SoundSettings.Instance?.PlaySound(ViewSounds.SpinUp);
        else if (!_loopSoundPlaying)
        {
            SoundSettings.Instance?.PlaySound(ViewSounds.Spin);
            _loopSoundPlaying = true;
        }
        _curveTime = MathF.Min(_curveTime + Clock.Delta, MaxCurveTime);
        return Speed.Evaluate(_curveTime);
    }

    private float SpinDown()
    {
        if (_loopSoundPlaying)
        {
            SoundSettings.Instance?.StopSound(ViewSounds.SpinUp);
            SoundSettings.Instance?.PlaySound(ViewSounds.SpinDown);
            StopLoop();
        }
        _curveTime = MathF.Max(_curveTime - Clock.Delta, 0);
        return Speed.Evaluate(_curveTime);
    }

    private void StopLoop()
    {
        SoundSettings.Instance?.StopSound(ViewSounds.Spin);
        _loopSoundPlaying = false;
    }
}
