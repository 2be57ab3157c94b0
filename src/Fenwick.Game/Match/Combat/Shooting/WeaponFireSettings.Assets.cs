namespace Fenwick.Game.Match.Combat.Shooting;

public sealed partial class WeaponFireSettings
{
    /// <summary>One point of spread in the catalog, as an offset from a unit direction.</summary>
    private const float SpreadUnit = 0.75f * Num.Deg2Rad;

    /// <summary>The handling of a class of weapon. Its stance factors multiply the spread of the catalog.</summary>
    public static WeaponFireSettings For(WeaponTypes type) =>
        type switch
        {
            WeaponTypes.Rifle => Gun(climb: 4.5f, drift: 0.9f, bloom: 2.2f, moving: 1.5f, settle: 45),
            WeaponTypes.Submachine => Gun(climb: 3.2f, drift: -1.2f, bloom: 1.8f, moving: 1.15f, settle: 60),
            WeaponTypes.Machinegun => Gun(climb: 6, drift: 1.6f, bloom: 1.6f, moving: 1.8f, settle: 110),
            WeaponTypes.Pistol => Gun(climb: 3.5f, drift: 0.4f, bloom: 2.2f, moving: 1.25f, settle: 14),
            WeaponTypes.Shotgun => Gun(climb: 3, drift: 0.3f, bloom: 1, moving: 1, settle: 10, inAir: 1.2f),
            WeaponTypes.SniperRifle => Gun(climb: 2, drift: 0, bloom: 1, moving: 2.5f, settle: 10, inAir: 4),
            WeaponTypes.SpecialWeapon => Gun(climb: 2.5f, drift: 0.5f, bloom: 1.3f, moving: 1.3f, settle: 60),
            _ => new() { IsCameraFOVChangable = true, EvaluateTimeDecreaseMultiplier = Curve.Constant(10) },
        };

    /// <summary>The view climbs quickly, levels off and then snakes sideways, the same way every time, so that it can be learned.</summary>
    /// <param name="climb">Degrees upwards over a whole clip.</param>
    /// <param name="drift">Degrees of the widest swing; its sign is the side that comes first.</param>
    /// <param name="bloom">The spread late in a burst, relative to the first shots'.</param>
    /// <param name="settle">Shots of spray forgotten each second.</param>
    private static WeaponFireSettings Gun(
        float climb,
        float drift,
        float bloom,
        float moving,
        float settle,
        float inAir = 2.5f
    ) =>
        new()
        {
            EvaluateTimeDecreaseStartTime = Curve.Linear(0.03f, 0.08f),
            EvaluateTimeDecreaseMultiplier = Curve.Linear(settle * 0.4f, settle * 1.5f),
            RecoilCameraRotationX = Curve.Linear(
                (0, 0),
                (0.1f, -0.25f * climb),
                (0.3f, -0.65f * climb),
                (0.55f, -0.9f * climb),
                (1, -climb)
            ),
            RecoilCameraRotationY = Curve.Smooth(
                (0, 0),
                (0.2f, 0.1f * drift),
                (0.45f, drift),
                (0.75f, -0.8f * drift),
                (1, 0.3f * drift)
            ),
            RecoilCameraRotatonLerpSpeed = 14,
            WeaponRotationScale = 1,
            RecoilWeaponRotationX = Curve.Linear((0, 0), (0.25f, -1), (1, -1.5f)),
            RecoilWeaponRotationZ = Curve.Smooth((0, 0), (0.45f, -drift), (0.75f, drift), (1, 0)),
            RecoilWeaponRotatonLerpSpeed = 12,
            ADSRecoilMultiplier = 0.55f,
            SpreadCurveWithBulletCount = Curve.Linear((0, bloom > 1 ? 0.5f : 1), (0.12f, 1), (0.5f, bloom), (1, bloom)),
            StandingSpreadModifier = SpreadUnit,
            CrouchSpreadModifier = SpreadUnit * (bloom > 1 ? 0.7f : 1),
            InAirSpreadModifier = SpreadUnit * inAir,
            MovingSpreadModifier = moving,
            IsCameraFOVChangable = true,
        };
}
