namespace Fenwick.Game.Match.Combat.Shooting;

/// <summary>How a weapon kicks and scatters. Curves run over the spray fraction: the shots of this burst over the clip size.</summary>
public sealed partial class WeaponFireSettings : Asset
{
    private static readonly Curve Zero = Curve.Constant(0);
    private static readonly Curve One = Curve.Constant(1);

    /// <summary>The recoil value, at which the recoil curves are read.</summary>
    public Curve EvaluateTimeValueByBullet = Curve.Linear(0, 1);

    /// <summary>Seconds, after the weapon could have fired again, until the spray begins to settle.</summary>
    public Curve EvaluateTimeDecreaseStartTime = Zero;

    /// <summary>How many shots of the spray are forgotten each second.</summary>
    public Curve EvaluateTimeDecreaseMultiplier = One;

    public Curve RecoilCameraRotationScaleInTime = One;
    public Curve RecoilCameraRotationX = Zero;
    public Curve RecoilCameraRotationY = Zero;
    public Curve RecoilCameraRotationZ = Zero;
    public float RecoilCameraRotatonLerpSpeed = 5;

    public Vector3 WeaponRotationPositionPivot;
    public float WeaponRotationPositionPivotLerpSpeed = 8;
    public Curve RecoilWeaponRotationScaleInTime = One;
    public float WeaponRotationScale = 30;
    public Curve RecoilWeaponRotationX = Zero;
    public Curve RecoilWeaponRotationY = Zero;
    public Curve RecoilWeaponRotationZ = Zero;
    public float RecoilWeaponRotatonLerpSpeed = 5;
    public float ADSRecoilMultiplier = 0.25f;

    public float MovingSpreadModifier = 3;
    public Curve SpreadCurveWithBulletCount = One;
    public float StandingSpreadModifier;
    public float CrouchSpreadModifier;
    public float InAirSpreadModifier;

    public bool IsCameraFOVChangable;
    public Curve RecoilCameraFOV = Zero;
    public float BulletTraceSwipeToRightAmountForLocalPlayer = 0.1f;
}
