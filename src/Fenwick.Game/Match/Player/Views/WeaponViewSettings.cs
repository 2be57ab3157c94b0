/*
 * Holds the numbers and curves that tune the first-person weapon view, and the small type that
 * samples three curves as one vector. A new instance starts from the field initialisers; For then
 * picks a weight and an aimed field of view by weapon type, and Carried sets many of the fields
 * from them, leaving the rest at their defaults. The CurveTriple properties store nothing
 * themselves: each packs and unpacks three of the curve fields, so a triple and its fields cannot
 * disagree.
 */
namespace Fenwick.Game.Match.Player.Views;

/// <summary>Three curves that together give a position or Euler angles. A missing one is zero.</summary>
public readonly record struct CurveTriple(Curve? X = null, Curve? Y = null, Curve? Z = null)
{
    /// <summary>
    /// The three curves are sampled at the same point, so they share one phase. With only Y given,
    /// as in the RotationCurve of Carried, the result is (0, Y, 0), and a default CurveTriple gives
    /// the zero vector.
    /// </summary>
    public Vector3 Evaluate(float at) => new(X?.Evaluate(at) ?? 0, Y?.Evaluate(at) ?? 0, Z?.Evaluate(at) ?? 0);
}

/// <summary>
/// How a weapon sits, bobs and sways in first person. Metres, degrees, and blend rates per second; the rotation
/// blends are fractions per frame. A few fields are kept for the tuning tools and read by no step of the view.
/// </summary>
public sealed partial class WeaponViewSettings : Asset
{
    public float ActionCameraDumpenWeight;
    public bool DebugMode;
    public bool DebugIsSprinting;
    public Vector3 Velocity;
    public bool IsGrounded = true;
    public bool IsMoving = true;
    public float WeaponFOV = 60;
    public float ADSWeaponFOV = 30;
    public float SniperScopeAnimationDelay = 1;
    /// <summary>
    /// Carried puts its aimedFov here, from 18 for a sniper rifle to 52 for a shotgun, while the
    /// two weapon fields of view are the same for every type.
    /// </summary>
    public float ADSCameraFOV = 35;
    public float ScopeWeaponCanvasDelay = 0.5f;
    public Vector3 PositionBobbingPivotRotationOffset;
    public Vector3 ADSPositionBobbingPivotRotationOffset;
    public float PositionBobbingPivotRotationOffsetLerpSpeed = 6;
    public float PositionCurveLerpSpeed = 3;
    public Curve? BobbingCurveX;
    public Curve? BobbingCurveY;
    /// <summary>
    /// Stride gives no third curve, so this stays null for a carried weapon and counts as zero in
    /// BobbingCurve.
    /// </summary>
    public Curve? BobbingCurveZ;
    public float ADSMultiplierPositionCurve = 0.25f;
    public Vector3 RotationBobbingPivotPositionOffset;
    public Vector3 ADSRotationBobbingPivotPositionOffset;
    public float RotationBobbingPivotPositionOffsetLerpSpeed = 6;
    /// <summary>
    /// Carried sets 0.2 here against 14 for PositionCurveLerpSpeed: one is a share per frame and
    /// the other a rate per second, so a value must not be copied between them.
    /// </summary>
    public float RotationCurveLerpSpeed = 3;
    /// <summary>
    /// Carried leaves this and its limit at zero and fills only the sprint pair.
    /// </summary>
    public Vector3 MovementBobbingMultiplierVelocity;
    public Vector3 MovementBobbingMultiplierLimit;
    public float MovementBobbingLerpSpeed;
    public float ADSMultiplierRotationCurve = 0.25f;
    public Curve? RotationCurveX;
    public Curve? RotationCurveY;
    public Curve? RotationCurveZ;
    public Vector3 SprintPositionBobbingPivotRotationOffset;
    public float SprintPositionCurveLerpSpeed = 3;
    public Curve? SprintBobbingCurveX;
    public Curve? SprintBobbingCurveY;
    public Curve? SprintBobbingCurveZ;
    public Vector3 SprintRotationBobbingPivotPositionOffset;
    public float SprintRotationCurveLerpSpeed = 3;
    public Vector3 SprintMovementBobbingMultiplierVelocity;
    public Vector3 SprintMovementBobbingMultiplierLimit;
    public float SprintMovementBobbingLerpSpeed;
    public Curve? SprintRotationCurveX;
    public Curve? SprintRotationCurveY;
    public Curve? SprintRotationCurveZ;
    public float SpeedMultiplier = 0.1f;
    public float StopBobbingLerpSpeed = 8;
    /// <summary>
    /// Carried replaces the 90 with the weapon's weight, 0.8 to 1.4, so there the size of the turn
    /// lies in the curves themselves.
    /// </summary>
    public float RotationMultiplier = 90;
    public float DefaultYPosition;
    public float JumpAffectPositionMax;
    public float JumpAffectSpeed;
    public float JumpRecoverySpeed = 3;
    public Vector3 FallingRotationMultiplierWithVelocity;
    public Vector3 FallingRotationLimit;
    public float FallingRotationLerpSpeed = 3;
    public Vector3 IdlePositionBobbingPivotRotationOffset;
    public Vector3 ADSIdlePositionBobbingPivotRotationOffset;
    public float IdlePositionBobbingPivotRotationOffsetLerpSpeed;
    public float IdlePositionLoopCountPerSecond = 0.5f;
    public float IdlePositionLerpSpeed = 5.5f;
    public float ADSIdleMultiplierPositionCurve = 0.25f;
    public Curve? IdleBobbingCurveX;
    public Curve? IdleBobbingCurveY;
    public Curve? IdleBobbingCurveZ;
    public Vector3 IdleRotationBobbingPivotPositionOffset;
    public Vector3 ADSIdleRotationBobbingPivotPositionOffset;
    public float IdleRotationBobbingPivotPositionOffsetLerpSpeed;
    public float IdleRotationLoopCountPerSecond = 3;
    public float IdleRotationLerpSpeed = 5.5f;
    public float IdleRotationMultiplier = 1;
    public float ADSIdleRotationMultiplier = 1;
    public Curve? IdleRotationCurveX;
    public Curve? IdleRotationCurveY;
    public Curve? IdleRotationCurveZ;
    public Vector3 FirstPersonWeaponPosition;
    public Vector3 SwayPivotParent;
    public Vector3 SwayPivot;
    public Vector3 ADSSwayPivot;
    public float SwayMultiplierZ;
    public float SwayMultiplier;
    public float SwayMaxLimit;
    public float ADSMultiplier = 1;
    /// <summary>
    /// Carried fixes this at 0.3, which is under SwayMaxLimit for every weapon type: that one is
    /// 0.4 times the weight, so 0.32 for a pistol and 0.56 for a machinegun.
    /// </summary>
    public float ADSSwayMaxLimit;
    public float SwayResetSpeed;
    /// <summary>
    /// Carried divides 20 by the weight, so a heavier weapon follows more slowly: 25 for a pistol,
    /// about 14.3 for a machinegun. The weight must not be zero.
    /// </summary>
    public float SwayLerpSpeed;
    public bool EnableSwayPivotShooting;
    public float RotationSwayPivotLerpSpeed = 8;
    public float RotationSwayPivotADSMultiplier = 0.2f;
    public float SwayPointShootingStopDuration = 0.2f;
    public Curve? RotationSwayPivotShootingX;
    public Curve? RotationSwayPivotShootingY;
    public Curve? RotationSwayPivotShootingZ;
    public float PositionSwayPivotADSMultiplier = 0.2f;
    public Curve? PositionSwayPivotShootingX;
    public Curve? PositionSwayPivotShootingY;
    public Curve? PositionSwayPivotShootingZ;

    // The curves of one motion, three at a time.
    public CurveTriple BobbingCurve
    {
        get => new(BobbingCurveX, BobbingCurveY, BobbingCurveZ);
        // Writes all three fields, so an axis missing from the triple becomes null even if its
        // field was set earlier in the same initialiser. The triple can be set only while the
        // object is being built; the fields stay writable afterwards, and the getter shows their
        // current curves.
        init => (BobbingCurveX, BobbingCurveY, BobbingCurveZ) = value;
    }

    public CurveTriple RotationCurve
    {
        get => new(RotationCurveX, RotationCurveY, RotationCurveZ);
        init => (RotationCurveX, RotationCurveY, RotationCurveZ) = value;
    }

    public CurveTriple SprintBobbingCurve
    {
        get => new(SprintBobbingCurveX, SprintBobbingCurveY, SprintBobbingCurveZ);
        init => (SprintBobbingCurveX, SprintBobbingCurveY, SprintBobbingCurveZ) = value;
    }

    public CurveTriple SprintRotationCurve
    {
        get => new(SprintRotationCurveX, SprintRotationCurveY, SprintRotationCurveZ);
        init => (SprintRotationCurveX, SprintRotationCurveY, SprintRotationCurveZ) = value;
    }

    public CurveTriple IdleBobbingCurve
    {
        get => new(IdleBobbingCurveX, IdleBobbingCurveY, IdleBobbingCurveZ);
        init => (IdleBobbingCurveX, IdleBobbingCurveY, IdleBobbingCurveZ) = value;
    }

    public CurveTriple RotationSwayPivotShooting
    {
        get => new(RotationSwayPivotShootingX, RotationSwayPivotShootingY, RotationSwayPivotShootingZ);
        init => (RotationSwayPivotShootingX, RotationSwayPivotShootingY, RotationSwayPivotShootingZ) = value;
    }

    public CurveTriple PositionSwayPivotShooting
    {
        get => new(PositionSwayPivotShootingX, PositionSwayPivotShootingY, PositionSwayPivotShootingZ);
        init => (PositionSwayPivotShootingX, PositionSwayPivotShootingY, PositionSwayPivotShootingZ) = value;
    }
}
