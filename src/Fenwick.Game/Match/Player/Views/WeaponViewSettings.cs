namespace Fenwick.Game.Match.Player.Views;

/// <summary>Three curves that together give a position or Euler angles. A missing one is zero.</summary>
public readonly record struct CurveTriple(Curve? X = null, Curve? Y = null, Curve? Z = null)
{
    public Vector3 Evaluate(float at) => new(X?.Evaluate(at) ?? 0, Y?.Evaluate(at) ?? 0, Z?.Evaluate(at) ?? 0);
}

/// <summary>How a weapon sits, bobs and sways in first person. Metres, degrees, and blend rates per second.</summary>
public sealed partial class WeaponViewSettings : Asset
{
    /// <summary>The share of the weapon's camera clips that reaches the view.</summary>
    public float ActionCameraDumpenWeight { get; set; }
    public float WeaponFOV { get; set; } = 60;
    public float ADSWeaponFOV { get; set; } = 30;
    public float ADSCameraFOV { get; set; } = 35;

    /// <summary>Seconds added to the shot delay of a scope that drops after each shot.</summary>
    public float SniperScopeAnimationDelay { get; set; } = 1;

    /// <summary>Seconds added to the shot delay before such a scope comes back.</summary>
    public float ScopeWeaponCanvasDelay { get; set; } = 0.5f;
    public Vector3 FirstPersonWeaponPosition { get; set; }

    // Walking
    public Vector3 PositionBobbingPivotRotationOffset { get; set; }
    public Vector3 ADSPositionBobbingPivotRotationOffset { get; set; }
    public Vector3 RotationBobbingPivotPositionOffset { get; set; }
    public Vector3 ADSRotationBobbingPivotPositionOffset { get; set; }
    public CurveTriple BobbingCurve
    {
        get => new(BobbingCurveX, BobbingCurveY, BobbingCurveZ);
        init => (BobbingCurveX, BobbingCurveY, BobbingCurveZ) = value;
    }
    public Curve? BobbingCurveX { get; set; }
    public Curve? BobbingCurveY { get; set; }
    public Curve? BobbingCurveZ { get; set; }
    public float PositionCurveLerpSpeed { get; set; } = 3;
    public float ADSMultiplierPositionCurve { get; set; } = 0.25f;

    /// <summary>Its Y curve rolls and its Z curve yaws.</summary>
    public CurveTriple RotationCurve
    {
        get => new(RotationCurveX, RotationCurveY, RotationCurveZ);
        init => (RotationCurveX, RotationCurveY, RotationCurveZ) = value;
    }
    public Curve? RotationCurveX { get; set; }
    public Curve? RotationCurveY { get; set; }
    public Curve? RotationCurveZ { get; set; }

    /// <summary>A fraction per frame.</summary>
    public float RotationCurveLerpSpeed { get; set; } = 3;
    public float ADSMultiplierRotationCurve { get; set; } = 0.25f;
    public float RotationMultiplier { get; set; } = 90;
    public float MovementBobbingLerpSpeed { get; set; }

    /// <summary>How far the bob, which runs from 0 to 10 and back, advances for each metre.</summary>
    public float SpeedMultiplier { get; set; } = 0.1f;
    public float StopBobbingLerpSpeed { get; set; } = 8;

    // Sprinting
    public Vector3 SprintPositionBobbingPivotRotationOffset { get; set; }
    public Vector3 SprintRotationBobbingPivotPositionOffset { get; set; }
    public CurveTriple SprintBobbingCurve
    {
        get => new(SprintBobbingCurveX, SprintBobbingCurveY, SprintBobbingCurveZ);
        init => (SprintBobbingCurveX, SprintBobbingCurveY, SprintBobbingCurveZ) = value;
    }
    public Curve? SprintBobbingCurveX { get; set; }
    public Curve? SprintBobbingCurveY { get; set; }
    public Curve? SprintBobbingCurveZ { get; set; }
    public float SprintPositionCurveLerpSpeed { get; set; } = 3;
    public CurveTriple SprintRotationCurve
    {
        get => new(SprintRotationCurveX, SprintRotationCurveY, SprintRotationCurveZ);
        init => (SprintRotationCurveX, SprintRotationCurveY, SprintRotationCurveZ) = value;
    }
    public Curve? SprintRotationCurveX { get; set; }
    public Curve? SprintRotationCurveY { get; set; }
    public Curve? SprintRotationCurveZ { get; set; }
    public float SprintRotationCurveLerpSpeed { get; set; } = 3;

    // The lean against the velocity, at any pace
    public Vector3 SprintMovementBobbingMultiplierVelocity { get; set; }
    public Vector3 SprintMovementBobbingMultiplierLimit { get; set; }
    public float SprintMovementBobbingLerpSpeed { get; set; }

    // Jumping and falling
    public float DefaultYPosition { get; set; }
    public float JumpAffectPositionMax { get; set; }
    public float JumpAffectSpeed { get; set; }
    public float JumpRecoverySpeed { get; set; } = 3;
    public Vector3 FallingRotationMultiplierWithVelocity { get; set; }
    public Vector3 FallingRotationLimit { get; set; }
    public float FallingRotationLerpSpeed { get; set; } = 3;

    // Breathing
    public CurveTriple IdleBobbingCurve
    {
        get => new(IdleBobbingCurveX, IdleBobbingCurveY, IdleBobbingCurveZ);
        init => (IdleBobbingCurveX, IdleBobbingCurveY, IdleBobbingCurveZ) = value;
    }
    public Curve? IdleBobbingCurveX { get; set; }
    public Curve? IdleBobbingCurveY { get; set; }
    public Curve? IdleBobbingCurveZ { get; set; }
    public float IdlePositionLoopCountPerSecond { get; set; } = 0.5f;
    public float IdlePositionLerpSpeed { get; set; } = 5.5f;
    public float ADSIdleMultiplierPositionCurve { get; set; } = 0.25f;

    // Trailing behind the look
    public Vector3 SwayPivotParent { get; set; }
    public Vector3 SwayPivot { get; set; }
    public Vector3 ADSSwayPivot { get; set; }
    public float SwayMultiplier { get; set; }
    public float SwayMultiplierZ { get; set; }
    public float SwayMaxLimit { get; set; }
    public float ADSMultiplier { get; set; } = 1;
    public float ADSSwayMaxLimit { get; set; }
    public float SwayResetSpeed { get; set; }
    public float SwayLerpSpeed { get; set; }

    // The kick over a burst
    public bool EnableSwayPivotShooting { get; set; }
    public CurveTriple RotationSwayPivotShooting
    {
        get => new(RotationSwayPivotShootingX, RotationSwayPivotShootingY, RotationSwayPivotShootingZ);
        init => (RotationSwayPivotShootingX, RotationSwayPivotShootingY, RotationSwayPivotShootingZ) = value;
    }
    public Curve? RotationSwayPivotShootingX { get; set; }
    public Curve? RotationSwayPivotShootingY { get; set; }
    public Curve? RotationSwayPivotShootingZ { get; set; }
    public CurveTriple PositionSwayPivotShooting
    {
        get => new(PositionSwayPivotShootingX, PositionSwayPivotShootingY, PositionSwayPivotShootingZ);
        init => (PositionSwayPivotShootingX, PositionSwayPivotShootingY, PositionSwayPivotShootingZ) = value;
    }
    public Curve? PositionSwayPivotShootingX { get; set; }
    public Curve? PositionSwayPivotShootingY { get; set; }
    public Curve? PositionSwayPivotShootingZ { get; set; }
    public float RotationSwayPivotLerpSpeed { get; set; } = 8;
    public float RotationSwayPivotADSMultiplier { get; set; } = 0.2f;
    public float PositionSwayPivotADSMultiplier { get; set; } = 0.2f;
    public float SwayPointShootingStopDuration { get; set; } = 0.2f;
}
