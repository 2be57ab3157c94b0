namespace Fenwick.Game.Match.Player.Cameras;

/// <summary>Shakes the first-person camera, which hangs below its object: one shake by curves at a time, and any number by noise.</summary>
public sealed class InGameCameraShaker : Component
{
    private readonly List<(CameraShakeSettings Settings, float Start)> _rumbles = [];
    private (CameraShakeSettings Settings, float Start, float Strength)? _currentShake;

    public static InGameCameraShaker? Instance
    {
        get => field.Exists() ? field : null;
        private set;
    }

    /// <summary>Plays the asset's curves in place of those that are playing.</summary>
    public void Shake(CameraShakeSettings settings)
    {
        if (settings.ShakeSystemType != ShakeSystemTypes.Old)
            _currentShake = (
                settings,
                Clock.Time,
                settings.ShakeStrength * Rng.Range(settings.RandomizeStrength.X, settings.RandomizeStrength.Y)
            );
    }

    /// <summary>Adds the asset's noise.</summary>
    public void Rumble(CameraShakeSettings settings)
    {
        if (IsActiveAndEnabled)
            _rumbles.Add((settings, Clock.Time));
    }

    public void StopShakes()
    {
        _rumbles.Clear();
        _currentShake = null;
    }

    protected override void OnCreate()
    {
        Instance = this;
        Forgotten.WhenDestroyed(this, () => Instance ??= null);
    }

    protected override void OnLateUpdate()
    {
        Vector3 position = default,
            angles = default;
        if (_currentShake is var (shake, start, strength))
        {
            var t = Num.Clamp01((Clock.Time - start) / shake.ShakeDuration);
            position =
                new Vector3(
                    shake.PositionShakeX.Evaluate(t),
                    shake.PositionShakeY.Evaluate(t),
                    shake.PositionShakeZ.Evaluate(t)
                ) * strength;
            angles =
                new Vector3(
                    shake.RotationShakeX.Evaluate(t),
                    shake.RotationShakeY.Evaluate(t),
                    shake.RotationShakeZ.Evaluate(t)
                ) * strength;
        }

        _rumbles.RemoveAll(static rumble =>
            Clock.Time - rumble.Start >= rumble.Settings.FadeIn + rumble.Settings.FadeOut
        );
        foreach (var (rumble, since) in _rumbles)
        {
            var age = Clock.Time - since;
            var fade = age < rumble.FadeIn ? age / rumble.FadeIn : 1 - (age - rumble.FadeIn) / rumble.FadeOut;
            var along = Clock.Time * rumble.Roughness;
            var noise =
                (new Vector3(Num.Noise(along, 0), Num.Noise(along, 7), Num.Noise(along, 19)) * 2 - Vector3.One)
                * rumble.Strength
                * fade
                * fade;
            position += noise * rumble.PositionInfluence;
            angles += noise * rumble.RotationInfluence;
        }
        (Transform.LocalPosition, Transform.LocalEulerAngles) = (position, angles);
    }
}
