namespace Fenwick.Game.Menu.Framework.Overlays.Rewards;

/// <summary>How an item of the arsenal is revealed: its name, rarity and card, and its count passing into the card.</summary>
public sealed class UIOverlayClassicRewardShowArsenalDisplayerVFXDataContainer
    : UIOverlayClassicRewardShowDisplayerVFXDataContainer
{
    public float BackgroundCanvasGroupPreAlpha { get; init; }
    public float AmountFieldCanvasGroup { get; init; }
    public float NameTextPreAlpha { get; init; }
    public Vector3 NameTextPreLocalScale { get; init; } = new(3.2f);
    public float TagTextPreAlpha { get; init; }
    public Vector3 TagTextPreLocalScale { get; init; } = new(3.6f);
    public Vector3 AmountPanelPreLocalScale { get; init; } = new(4);
    public float ContinueTextPreAlpha { get; init; }
    public Vector3 ContinueTextPreLocalScale { get; init; } = new(0.7f);
    public float RevealBackgroundDurationRatio { get; init; } = 0.05f;
    public float RevealNameTextDurationRatio { get; init; } = 0.125f;
    public float RevealTagTextDurationRatio { get; init; } = 0.2f;
    public float RevealArsenalCardDurationRatio { get; init; } = 0.2f;
    public float RevealAmountTextDurationRatio { get; init; } = 0.125f;
    public float MinRevealEarningDurationRatio { get; init; } = 0.1f;
    public float MaxRevealEarningDurationRatio { get; init; } = 0.4f;
    public float RevealUpgradableArrowAnimDurationRatioDueEarningReveal { get; init; } = 0.5f;
    public float RevealUpgradableTextAnimDurationRatioDueEarningReveal { get; init; } = 0.5f;
    public float RevealItemViewUpgradeAnimDurationRatioDueEarningReveal { get; init; } = 0.5f;
    public float RevealContinueTextDurationRatio { get; init; } = 0.2f;
    public float RevealBackgroundWaitTimeRatio { get; init; } = 0.05f;
    public float RevealNameTextWaitTimeRatio { get; init; } = 0.125f;
    public float RevealArsenalCardWaitTimeRatio { get; init; } = 0.2f;
    public float RevealAmountTextWaitTimeRatio { get; init; } = 0.125f;
    public float RevealBackgroundTargetAlpha { get; init; } = 1;
    public float RevealNameTextFadeAndScaleDurationRatio { get; init; } = 0.8f;
    public float RevealNameTextScaleUpDownDurationRatio { get; init; } = 0.2f;
    public float RevealNameTextTargetAlpha { get; init; } = 1;
    public Vector3 RevealNameTextTargetScale { get; init; } = Vector3.One;
    public Vector3 RevealNameTextScaleUpDownTargetScale { get; init; } = new(1.25f);
    public float RevealTagTextFadeAndScaleDurationRatio { get; init; } = 0.8f;
    public float RevealTagTextScaleUpDownDurationRatio { get; init; } = 0.2f;
    public float RevealTagTextTargetAlpha { get; init; } = 1;
    public Vector3 RevealTagTextTargetScale { get; init; } = Vector3.One;
    public Vector3 RevealTagTextScaleUpDownTargetScale { get; init; } = new(1.25f);
    public float RevealAmountTextFadeAndScaleDurationRatio { get; init; } = 0.8f;
    public float RevealAmountTextScaleUpDownDurationRatio { get; init; } = 0.2f;
    public float RevealAmountTextTargetAlpha { get; init; } = 1;
    public Vector3 RevealAmountTextTargetScale { get; init; } = Vector3.One;
    public Vector3 RevealAmountTextScaleUpDownTargetScale { get; init; } = new(1.25f);
    public Vector3 RevealEarningsToArsenalCardAnimTargetScale { get; init; } = new(1.15f);
    public float RevealUpgradableArrowsFadeInDurationRatio { get; init; } = 0.3f;
    public float RevealUpgradableArrowsFirstMoveDurationRatio { get; init; } = 0.3f;
    public float RevealUpgradableArrowsSecondMoveDurationRatio { get; init; } = 0.4f;
    public float RevealUpgradableArrowsThirdMoveDurationRatio { get; init; } = 0.3f;
    public float RevealUpgradableArrowsFadeOutDurationRatio { get; init; } = 0.3f;
    public float RevealUpgradableArrowsFadeInTargetAlpha { get; init; } = 1;
    public float RevealUpgradableArrowsFadeOutTargetAlpha { get; init; }
    public Vector2 RevealUpgradableArrowsStartPosOffset { get; init; } = new(0, -400);
    public Vector2 RevealUpgradableArrowsFirstDestinationOffset { get; init; } = new(0, -50);
    public Vector2 RevealUpgradableArrowsSecondDestinationOffset { get; init; } = new(0, 50);
    public Vector2 RevealUpgradableArrowsEndPosOffset { get; init; } = new(0, 400);
    public float RevealUpgradableTextFadeInScaleAndFirstMoveDurationRatio { get; init; } = 0.5f;
    public float RevealUpgradableTextSecondScaleDurationRatio { get; init; } = 0.2f;
    public float RevealUpgradableTextSecondMoveDurationRatio { get; init; } = 0.5f;
    public float RevealUpgradableTextFadeInTargetAlpha { get; init; } = 1;
    public Vector3 RevealUpgradableTextFirstScaleTargetScale { get; init; } = new(1.1f);
    public Vector3 RevealUpgradableTextSecondScaleTargetScale { get; init; } = Vector3.One;
    public Vector2 RevealUpgradableTextFirstDestinationOffset { get; init; } = new(0, 80);
    public Vector3 RevealUpgradableTextStartScale { get; init; } = new(0.6f);
    public float RevealContinueTextTargetAlpha { get; init; } = 1;
    public Vector3 RevealContinueTextTargetScale { get; init; } = Vector3.One;
    public Vector3 RevealContinueTextScaleUpDownTargetScale { get; init; } = new(0.925f);
    public int MinTextVibrationAmount { get; init; } = 1;

    /// <summary>Also the count at which the count takes longest to pass into the card.</summary>
    public int MaxTextVibrationAmount { get; init; } = 16;

    /// <summary>How long the count takes to pass into the card: longer for more, up to a limit.</summary>
    public float EarningDuration(float sequence, int count) =>
        sequence
        * (
            MinRevealEarningDurationRatio
            + (MaxRevealEarningDurationRatio - MinRevealEarningDurationRatio)
                * Num.Clamp01((float)count / MaxTextVibrationAmount)
        );
}
