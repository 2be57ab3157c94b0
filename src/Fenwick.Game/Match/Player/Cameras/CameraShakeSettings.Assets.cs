namespace Fenwick.Game.Match.Player.Cameras;

// Shots leave along the camera, so what plays during a fight mostly rolls it, which leaves the aim alone.
public sealed partial class CameraShakeSettings
{
    /// <summary>What a weapon's shot does to its shooter, or its explosion to those nearby.</summary>
    public static CameraShakeSettings? ForUseOf(WeaponTypes type) =>
        type switch
        {
            WeaponTypes.Submachine => Shot(0.7f),
            WeaponTypes.Rifle or WeaponTypes.Machinegun or WeaponTypes.SpecialWeapon => Shot(1),
            WeaponTypes.Pistol => Shot(1.5f),
            WeaponTypes.Shotgun or WeaponTypes.SniperRifle => Shot(3.5f),
            WeaponTypes.Grenade or WeaponTypes.Objective => Explosion(),
            _ => null,
        };

    /// <summary>The kick of a shot; 1 is a rifle's. It is over before an automatic weapon fires again.</summary>
    public static CameraShakeSettings Shot(float strength) =>
        new()
        {
            ShakeSystemType = ShakeSystemTypes.New,
            ShakeDuration = 0.08f * MathF.Max(1, strength),
            ShakeStrength = strength,
            RandomizeStrength = new(0.85f, 1.15f),
            RotationShakeX = Jolt(-0.3f),
            RotationShakeZ = Curve.Linear((0, 0), (0.2f, 0.35f), (0.6f, -0.2f), (1, 0)),
            PositionShakeZ = Jolt(-0.015f),
        };

    public static CameraShakeSettings Explosion() => Noise(strength: 1.6f, fadeOut: 0.7f, new(1, 0.8f, 1.5f));

    public static CameraShakeSettings Hurt() => Noise(strength: 1, fadeOut: 0.22f, new(0.25f, 0.15f, 1.6f));

    /// <summary>For the player whose blow has landed.</summary>
    public static CameraShakeSettings Hit() => Noise(strength: 0.4f, fadeOut: 0.12f, Vector3.UnitZ);

    public static CameraShakeSettings Kill() => Noise(strength: 0.9f, fadeOut: 0.25f, Vector3.UnitZ);

    /// <param name="side">-1 for the left foot, 1 for the right.</param>
    public static CameraShakeSettings SprintStep(int side) =>
        new()
        {
            ShakeSystemType = ShakeSystemTypes.New,
            ShakeDuration = 0.28f,
            RotationShakeZ = Jolt(0.2f * side),
            PositionShakeY = Jolt(-0.015f),
        };

    private static Curve Jolt(float peak) => Curve.Smooth((0, 0), (0.25f, peak), (1, 0));

    private static CameraShakeSettings Noise(float strength, float fadeOut, Vector3 rotation) =>
        new()
        {
            Strength = strength,
            Roughness = 22,
            FadeIn = 0.02f,
            FadeOut = fadeOut,
            RotationInfluence = rotation,
            PositionInfluence = new(0.015f),
        };
}
