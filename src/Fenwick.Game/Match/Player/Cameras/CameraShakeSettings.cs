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

/// <summary>One camera shake. Its curves run over 0..1 and should end at zero, where the camera stays.</summary>
public sealed partial class CameraShakeSettings : Asset
{
    private static readonly Curve Still = Curve.Constant(0);

    public ShakeSystemTypes ShakeSystemType { get; set; }

    public float Strength { get; set; }

    /// <summary>Swings a second.</summary>
    public float Roughness { get; set; }
    public float FadeIn { get; set; }
    public float FadeOut { get; set; }
    public Vector3 PositionInfluence { get; set; }
    public Vector3 RotationInfluence { get; set; }

    public Curve RotationShakeX { get; set; } = Still;
    public Curve RotationShakeY { get; set; } = Still;
    public Curve RotationShakeZ { get; set; } = Still;
    public Curve PositionShakeX { get; set; } = Still;
    public Curve PositionShakeY { get; set; } = Still;
    public Curve PositionShakeZ { get; set; } = Still;
    public float ShakeDuration { get; set; } = 1;
    public float ShakeStrength { get; set; } = 1;

    /// <summary>The least and the greatest random factor on the strength.</summary>
    public Vector2 RandomizeStrength { get; set; } = Vector2.One;

    public void Shake()
    {
        if (ShakeSystemType is ShakeSystemTypes.Old or ShakeSystemTypes.VavIvararaduRer)
            InGameCameraShaker.Instance?.Rumble(this);
        if (ShakeSystemType is ShakeSystemTypes.New or ShakeSystemTypes.VavIvararaduRer)
            InGameCameraShaker.Instance?.Shake(this);
    }
}
