/*
 * Adds two kinds of shake into one local pose and writes it to this object in late update. Shake
 * runs a routine that keeps its curve pose in two shared fields, while Rumble lists noise with its
 * start time. OnLateUpdate starts from the stored pose and adds the noise that is still running.
 */
namespace Fenwick.Game.Match.Player.Cameras;

/// <summary>Shakes the first-person camera, which hangs below its object: one shake by curves at a time, and any number by noise.</summary>
public sealed class InGameCameraShaker : Component
{
    private Transform _shakeTransform = null!;
    private RoutineHandle _currentShake;
    private readonly List<(CameraShakeSettings Settings, float Start)> _rumbles = [];

    /// <summary>Where the last curve shake left the camera; it stays there once the shake has ended.</summary>
    private Vector3 _shakePosition,
        _shakeAngles;

    public static InGameCameraShaker? Instance
    {
        get => field.Exists() ? field : null;
        private set;
    }

    /// <summary>Plays the asset's curves in place of those that are playing.</summary>
    public void Shake(CameraShakeSettings settings)
    {
        if (settings.ShakeSystemType == ShakeSystemTypes.Old)
            return;
        // Two routines would write the same pose fields, so the old one stops first.
        _currentShake.Stop();
        _currentShake = Routine.Start(PlayShake(settings), owner: this);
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
        // A stopped routine leaves its last pose in the fields, so they are zeroed as well.
        _currentShake.Stop();
        (_shakePosition, _shakeAngles) = (Vector3.Zero, Vector3.Zero);
    }

    protected override void OnCreate()
    {
        (Instance, _shakeTransform) = (this, Transform);
        // If the getter finds no existing shaker, this clears the field behind it; a newer one
        // that exists stays.
        Forgotten.WhenDestroyed(this, () => Instance ??= null);
    }

    protected override void OnLateUpdate()
    {
        var (position, angles) = (_shakePosition, _shakeAngles);

        // Pruning comes before the loop so that fade stays above zero, as squaring a negative
        // would swell the noise again, and so that a zero FadeOut is never divided by.
        _rumbles.RemoveAll(static rumble =>
            Clock.Time - rumble.Start >= rumble.Settings.FadeIn + rumble.Settings.FadeOut
        );
        foreach (var (rumble, since) in _rumbles)
        {
            var age = Clock.Time - since;
            // With FadeIn 0.02 and FadeOut 0.7, fade is 0.5 at age 0.37, and its square leaves a
            // quarter of the strength.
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
        (_shakeTransform.LocalPosition, _shakeTransform.LocalEulerAngles) = (position, angles);
    }

    private IEnumerable<Wait> PlayShake(CameraShakeSettings shake)
    {
        var (e, rate, end) = (0f, 1 / shake.ShakeDuration, Clock.Time + shake.ShakeDuration);
        var strength = shake.ShakeStrength * Rng.Range(shake.RandomizeStrength.X, shake.RandomizeStrength.Y);
        // Time is tested before the wait, so a pass can still run after the end and bring the
        // curves to their last values. At a duration of 0.08, a frame of 0.016 moves e by 0.2.
        while (Clock.Time <= end)
        {
            yield return Wait.Frame;
            _shakePosition =
                new Vector3(
                    shake.PositionShakeX.Evaluate(e),
                    shake.PositionShakeY.Evaluate(e),
                    shake.PositionShakeZ.Evaluate(e)
                ) * strength;
            _shakeAngles =
                new Vector3(
                    shake.RotationShakeX.Evaluate(e),
                    shake.RotationShakeY.Evaluate(e),
                    shake.RotationShakeZ.Evaluate(e)
                ) * strength;
            e += Clock.Delta * rate;
        }
    }
}
