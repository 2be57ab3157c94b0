namespace Fenwick.Game.Match.Hud.Feedback;

/// <summary>How damage numbers look and move.</summary>
public sealed class PopupDamageTextSettings : Asset
{
    public Func<InGameDamagePopupUIItem> DamageTextPrefab = InGameDamagePopupUIItem.Build;

    /// <summary>The way that each number in turn slides: to alternate sides, so that a burst stays readable.</summary>
    public Vector3Int[] DirectionArray =
    [
        new(90, 70, 0),
        new(-90, 70, 0),
        new(120, 30, 0),
        new(-120, 30, 0),
        new(60, 110, 0),
        new(-60, 110, 0),
        new(130, 80, 0),
        new(-130, 80, 0),
        new(100, 120, 0),
        new(-100, 120, 0),
    ];
    public float StartPositionOffsetMultiplier = 0.4f;
    public float LifeTime = 0.7f;
    public short PoolSize = 10;
    public float ResetTime = 0.8f;
    public Vector3 Offset = new(0, 1.5f, 0);
    public float CriticalDamageSizeMultiplier = 1.2f;
    public float AbilityDamageSizeMultiplier = 0.8f;
    public float CriticalDamagePositionMultiplier = 1.2f;
    public DamageTextColors colors = new(Palette.Text, Palette.Text.WithAlpha(0), Palette.Text, Palette.Action);
    public Curve alphaValueCurve = Curve.Linear((0, 1), (0.45f, 1), (0.7f, 0));
}

/// <summary>The colours of a damage number.</summary>
/// <param name="inactiveNormalColor">What a number is left at when its time is up.</param>
public readonly record struct DamageTextColors(
    Color activeNormalColor,
    Color inactiveNormalColor,
    Color NormalDamageTextColor,
    Color CriticalDamageTextColor
);
