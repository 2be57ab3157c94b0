namespace Fenwick.Game.Match.Combat.Shooting;

/// <summary>How a weapon kicks and scatters. Curves run over the spray fraction: the shots of this burst over the clip size.</summary>
public sealed partial class WeaponFireSettings : Asset
{
    private static readonly Curve Zero = Curve.Constant(0);
    private static readonly Curve One = Curve.Constant(1);

    /// <summary>The recoil value, at which the recoil curves are read.</summary>
    public Curve EvaluateTimeValueByBullet { get; set; } = Curve.Linear(0, 1);

    /// <summary>Seconds, after the weapon could have fired again, until the spray begins to settle.</summary>
    public Curve EvaluateTimeDecreaseStartTime { get; set; } = Zero;

    /// <summary>How many shots of the spray are forgotten each second.</summary>
    public Curve EvaluateTimeDecreaseMultiplier { get; set; } = One;

    public Curve RecoilCameraRotationScaleInTime { get; set; } = One;
    public Curve RecoilCameraRotationX { get; set; } = Zero;
    public Curve RecoilCameraRotationY { get; set; } = Zero;
    public Curve RecoilCameraRotationZ { get; set; } = Zero;
    public float RecoilCameraRotatonLerpSpeed { get; set; } = 5;

    public Vector3 WeaponRotationPositionPivot { get; set; }
    public float WeaponRotationPositionPivotLerpSpeed { get; set; } = 8;
    public Curve RecoilWeaponRotationScaleInTime { get; set; } = One;
    public float WeaponRotationScale { get; set; } = 30;
    public Curve RecoilWeaponRotationX { get; set; } = Zero;
    public Curve RecoilWeaponRotationY { get; set; } = Zero;
    public Curve RecoilWeaponRotationZ { get; set; } = Zero;
    public float RecoilWeaponRotatonLerpSpeed { get; set; } = 5;
    public float ADSRecoilMultiplier { get; set; } = 0.25f;

    public float MovingSpreadModifier { get; set; } = 3;
    public Curve SpreadCurveWithBulletCount { get; set; } = One;
    public float StandingSpreadModifier { get; set; }
    public float CrouchSpreadModifier { get; set; }
    public float InAirSpreadModifier { get; set; }

    public bool IsCameraFOVChangable { get; set; }
    public Curve RecoilCameraFOV { get; set; } = Zero;
    public float BulletTraceSwipeToRightAmountForLocalPlayer { get; set; } = 0.1f;
}
