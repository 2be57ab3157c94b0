namespace Fenwick.Game.Match.Hud.Feedback;

/// <summary>How damage numbers look and move.</summary>
public sealed class PopupDamageTextSettings : Asset
{
    /// <summary>The way that each number in turn slides: to alternate sides, so that a burst stays readable.</summary>
    public Vector2[] DirectionArray { get; } =
    [
        new(90, 70),
        new(-90, 70),
        new(120, 30),
        new(-120, 30),
        new(60, 110),
        new(-60, 110),
        new(130, 80),
        new(-130, 80),
        new(100, 120),
        new(-100, 120),
    ];
    public int PoolSize => DirectionArray.Length;
    public float StartPositionOffsetMultiplier { get; init; } = 0.4f;
    public float LifeTime { get; init; } = 0.7f;
    public float ResetTime { get; init; } = 0.8f;
    public Vector3 Offset { get; init; } = new(0, 1.5f, 0);
    public float CriticalDamageSizeMultiplier { get; init; } = 1.2f;
    public float AbilityDamageSizeMultiplier { get; init; } = 0.8f;
    public float CriticalDamagePositionMultiplier { get; init; } = 1.2f;
    public Color NormalDamageTextColor { get; init; } = Palette.Text;
    public Color CriticalDamageTextColor { get; init; } = Palette.Action;
    public Curve alphaValueCurve { get; init; } = Curve.Linear((0, 1), (0.45f, 1), (0.7f, 0));
}
