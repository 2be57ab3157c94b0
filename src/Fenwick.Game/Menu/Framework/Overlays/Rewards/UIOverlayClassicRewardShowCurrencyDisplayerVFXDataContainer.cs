namespace Fenwick.Game.Menu.Framework.Overlays.Rewards;

/// <summary>How a currency reward counts up, bursts into icons and flies to where it is counted.</summary>
public sealed class UIOverlayClassicRewardShowCurrencyDisplayerVFXDataContainer
    : UIOverlayClassicRewardShowDisplayerVFXDataContainer
{
    public int MinimumParticleGenerateCount { get; init; } = 50;

    /// <summary>Never reached: the count is drawn below it.</summary>
    public int MaximumParticleGenerateCount { get; init; } = 60;
    public float HidePanelDuration { get; init; } = 0.125f;

    /// <summary>A smaller amount flies as one icon for each unit.</summary>
    public int CurrencyCountLimit { get; init; } = 50;
    public float Phase1DurationRatio;
    public float Phase2DurationRatio;
    public Vector2 CurrencyStartSizeRange { get; init; } = new(0.9f, 1.2f);
    public float CurrencyRandomizePositionRadius { get; init; } = 0.75f;
    public float CurrencyRandomizePositionRadiusMin { get; init; } = 0.5f;
    public Vector2 CurrencyRandomRotationRange { get; init; } = new(-10, 10);
    public float CurrencyStartMoveDelayFactor { get; init; } = 0.005f;
    public Curve CurrencyStartMoveEaseType { get; init; } = new();
    public Curve CurrencyStartScaleEaseType { get; init; } = new();
    public Curve CurrencyRevealEaseType { get; init; } = new();
    public float CurrencyEndScaleFactor { get; init; } = 0.75f;
    public float CurrencyMoveDelayFactor { get; init; } = 0.005f;
    public Curve CurrencyDisappearEaseType { get; init; } = new();
    public Curve CurrencyMoveCurve { get; init; } = new();
    public Curve CurrencyScaleCurve { get; init; } = new();
    public float CurrencyPunchDuration { get; init; } = 0.15f;
    public Vector2 CurrencyPunchRotationRange { get; init; } = new(-10, 10);
    public Vector2 CurrencyPunchScaleRange { get; init; } = new(0.05f, 0.2f);
    public Vector3 CountTextStartPosition { get; init; }
    public float CountTextStartScaleFactor { get; init; } = 1;
    public float CountTextStartAlpha { get; init; }
    public float CountTextCounterDuration { get; init; } = 0.25f;
    public Vector3 CountTextMoveOffset { get; init; } = new(0, 75, 0);
    public Curve CountTextScaleCurve { get; init; } = new();
    public Curve CountTextAlphaCurve { get; init; } = new();
    public Curve CountTextMoveCurve { get; init; } = new();

    // The match reward window counts its amounts with these.
    public Vector3 RevealCountTextCountScaleUpDownTargetScale { get; init; } = new(1.3f);
    public int RevealCountTextCountMinPunchEffectCount { get; init; } = 1;
    public int RevealCountTextCountMaxPunchEffectCount { get; init; } = 5;

    /// <summary>What of the sequence is left after the burst.</summary>
    public float Max => 1 - Phase1DurationRatio;
}
