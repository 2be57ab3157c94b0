namespace Fenwick.Game.Match.Player.Views;

public sealed partial class WeaponViewSettings
{
    /// <summary>The hip, aim and sprint placings are in a weapon's clips, so these only add motion.</summary>
    public static WeaponViewSettings For(WeaponTypes type) =>
        type switch
        {
            WeaponTypes.Pistol => Carried(weight: 0.8f, aimedFov: 50),
            WeaponTypes.Submachine => Carried(weight: 0.9f, aimedFov: 48),
            WeaponTypes.Shotgun => Carried(weight: 1.1f, aimedFov: 52),
            WeaponTypes.SniperRifle => Carried(weight: 1.2f, aimedFov: 18),
            WeaponTypes.Machinegun => Carried(weight: 1.4f, aimedFov: 46),
            _ => Carried(weight: 1, aimedFov: 44),
        };

    /// <param name="weight">How widely and slowly it swings, a rifle being 1.</param>
    private static WeaponViewSettings Carried(float weight, float aimedFov) =>
        new()
        {
            ActionCameraDumpenWeight = 1,
            WeaponFOV = 55,
            ADSWeaponFOV = 42,
            ADSCameraFOV = aimedFov,
            SniperScopeAnimationDelay = 0.1f,
            ScopeWeaponCanvasDelay = 0.05f,
            BobbingCurve = Stride(0.016f * weight),
            PositionCurveLerpSpeed = 14,
            ADSMultiplierPositionCurve = 0.1f,
            RotationCurve = new(Y: Curve.EaseInOut(0, 1.2f)),
            RotationCurveLerpSpeed = 0.2f,
            ADSMultiplierRotationCurve = 0.2f,
            RotationMultiplier = weight,
            MovementBobbingLerpSpeed = 8,
            SpeedMultiplier = 4.4f,
            StopBobbingLerpSpeed = 50,
            SprintBobbingCurve = Stride(0.04f * weight),
            SprintPositionCurveLerpSpeed = 14,
            SprintRotationCurve = new(Y: Curve.EaseInOut(-1.5f, 2.5f), Z: Curve.EaseInOut(1, -1)),
            SprintRotationCurveLerpSpeed = 0.2f,
            SprintMovementBobbingMultiplierVelocity = new(0.0005f, 0, 0.002f),
            SprintMovementBobbingMultiplierLimit = new(0.003f, 0, 0.014f),
            SprintMovementBobbingLerpSpeed = 8,
            JumpAffectPositionMax = 0.04f * weight,
            JumpAffectSpeed = 24,
            JumpRecoverySpeed = 8,
            FallingRotationMultiplierWithVelocity = new(0, -0.25f, 0),
            FallingRotationLimit = new(0, 2, 0),
            FallingRotationLerpSpeed = 8,
            IdleBobbingCurve = new(Curve.EaseInOut(-0.002f, 0.002f), Curve.EaseInOut(-0.005f, 0.005f)),
            IdlePositionLoopCountPerSecond = 5,
            ADSIdleMultiplierPositionCurve = 0.08f,
            SwayMultiplier = 0.12f * weight,
            SwayMultiplierZ = -1.2f,
            SwayMaxLimit = 0.4f * weight,
            ADSMultiplier = 0.25f,
            ADSSwayMaxLimit = 0.3f,
            SwayResetSpeed = 11,
            SwayLerpSpeed = 20 / weight,
            EnableSwayPivotShooting = true,
            RotationSwayPivotShooting = new(Z: Curve.Smooth((0, 0), (0.3f, -1.2f), (0.7f, 0.8f), (1, 0))),
            PositionSwayPivotShooting = new(Z: Curve.Linear((0, 0), (0.3f, -0.008f), (1, -0.012f))),
            SwayPointShootingStopDuration = 0.1f,
        };

    /// <summary>One step: across, and up and down again. It begins at rest, where the bob ends when the player stops.</summary>
    private static CurveTriple Stride(float width) =>
        new(Curve.EaseInOut(0, -width), Curve.Smooth((0, 0), (0.5f, width * 0.55f), (1, 0)));
}
