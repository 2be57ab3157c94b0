namespace Fenwick.Game.Match.Player.Cameras;

public enum ShakeSystemTypes
{
    /// <summary>By noise.</summary>
    Old = 0,

    /// <summary>By curves.</summary>
    New = 1,

    /// <summary>By both.</summary>
    VavIvararaduRer = 2,
}

/// <summary>Whether a noise shake runs once or until it is stopped.</summary>
public enum CameraShakeKinds
{
    OneShot = 0,
    Sustained = 1,
}

/// <summary>One camera shake. Its curves run over 0..1 and should end at zero, where the camera stays.</summary>
public sealed partial class CameraShakeSettings : Asset
{
    private static readonly Curve Still = Curve.Constant(0);

    public ShakeSystemTypes ShakeSystemType;

    private CameraShakeKinds _shakeType = CameraShakeKinds.OneShot;
    private float _strength;
    private float _roughness;
    private float _fadeIn;
    private float _fadeOut;
    private Vector3 _positionInflence;
    private Vector3 _rotationInfluence;
    private float maxAngle;
    private float minAngle;
    private float radius;

    /// <summary>The noise shake runs once; the camera's rumble knows no other kind.</summary>
    public CameraShakeKinds ShakeType
    {
        get => _shakeType;
        set => _shakeType = value;
    }
    public float Strength
    {
        get => _strength;
        set => _strength = value;
    }

    /// <summary>Swings a second.</summary>
    public float Roughness
    {
        get => _roughness;
        set => _roughness = value;
    }
    public float FadeIn
    {
        get => _fadeIn;
        set => _fadeIn = value;
    }
    public float FadeOut
    {
        get => _fadeOut;
        set => _fadeOut = value;
    }
    public Vector3 PositionInfluence
    {
        get => _positionInflence;
        set => _positionInflence = value;
    }
    public Vector3 RotationInfluence
    {
        get => _rotationInfluence;
        set => _rotationInfluence = value;
    }

    /// <summary>Carried for the noise shake, which does not limit by angle or distance.</summary>
    public float MaxAngle
    {
        get => maxAngle;
        set => maxAngle = value;
    }
    public float MinAngle
    {
        get => minAngle;
        set => minAngle = value;
    }
    public float Radius
    {
        get => radius;
        set => radius = value;
    }

    public Curve RotationShakeX = Still;
    public Curve RotationShakeY = Still;
    public Curve RotationShakeZ = Still;
    public Curve PositionShakeX = Still;
    public Curve PositionShakeY = Still;
    public Curve PositionShakeZ = Still;
    public float ShakeDuration = 1;
    public float ShakeStrength = 1;

    /// <summary>The least and the greatest random factor on the strength.</summary>
    public Vector2 RandomizeStrength = Vector2.One;

    public void Shake()
    {
        if (ShakeSystemType is ShakeSystemTypes.Old or ShakeSystemTypes.VavIvararaduRer)
            ShakeOld();
        if (ShakeSystemType is ShakeSystemTypes.New or ShakeSystemTypes.VavIvararaduRer)
            ShakeNew();
    }

    public void ShakeOld() => InGameCameraShaker.Instance?.Rumble(this);

    public void ShakeNew() => InGameCameraShaker.Instance?.Shake(this);
}
