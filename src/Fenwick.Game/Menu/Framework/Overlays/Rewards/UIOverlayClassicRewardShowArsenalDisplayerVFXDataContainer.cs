/*
 * Holds the start states, targets and timings of the arsenal reveal, and works out how long the
 * count takes to pass into the card. The displayer reads it through its Data property: the Pre
 * values in DisplayOverlay, the rest in Reveal and its steps. The ratios have three bases: those
 * of Reveal's steps and waits multiply the whole sequence, those ending in DueEarningReveal
 * multiply the earning time, and those used inside a step multiply that step's length. Before
 * changing a ratio, check which duration its reader multiplies.
 */
namespace Fenwick.Game.Menu.Framework.Overlays.Rewards;

/// <summary>How an item of the arsenal is revealed: its name, rarity and card, and its count passing into the card.</summary>
public sealed class UIOverlayClassicRewardShowArsenalDisplayerVFXDataContainer
    : UIOverlayClassicRewardShowDisplayerVFXDataContainer
{
    /// <summary>
    /// Fields without an initialiser start at 0, so by default the background, amount, name, rarity
    /// and prompt all begin fully transparent.
    /// </summary>
    private float _backgroundCanvasGroupPreAlpha;
    private float _amountFieldCanvasGroup;
    private float _nameTextPreAlpha;
    /// <summary>
    /// Larger than full size: the name shrinks from 3.2 to 1 as it fades in. The rarity and the
    /// amount do the same from 3.6 and 4, while the prompt grows from 0.7.
    /// </summary>
    private Vector3 _nameTextPreLocalScale = new(3.2f);
    private float _tagTextPreAlpha;
    private Vector3 _tagTextPreLocalScale = new(3.6f);
    private Vector3 _amountPanelPreLocalScale = new(4);
    private float _continueTextPreAlpha;
    private Vector3 _continueTextPreLocalScale = new(0.7f);
    /// <summary>
    /// From here to the amount text, each ratio sets how long a step animates, not when the next
    /// one starts; the WaitTime ratios set that.
    /// </summary>
    private float _revealBackgroundDurationRatio = 0.05f;
    private float _revealNameTextDurationRatio = 0.125f;
    /// <summary>
    /// Has no wait ratio of its own. The rarity starts with the card, and at 0.2 both fill the
    /// card's wait of 0.2 exactly; a larger value would run on under the amount.
    /// </summary>
    private float _revealTagTextDurationRatio = 0.2f;
    private float _revealArsenalCardDurationRatio = 0.2f;
    private float _revealAmountTextDurationRatio = 0.125f;
    /// <summary>
    /// Lower and upper bounds of the earning time, interpolated by count. With a sequence of 4, a
    /// count of 4 gives 4 * (0.1 + 0.3 * 4 / 16) = 0.7, and a count of 16 or more gives 1.6.
    /// </summary>
    private float _minRevealEarningDurationRatio = 0.1f;
    private float _maxRevealEarningDurationRatio = 0.4f;
    private float _revealUpgradableArrowAnimDurationRatioDueEarningReveal = 0.5f;
    /// <summary>
    /// Length of the upgrade text's animation; the next ratio is for the card's own. Both start
    /// together once the earning wait is over.
    /// </summary>
    private float _revealUpgradableTextAnimDurationRatioDueEarningReveal = 0.5f;
    private float _revealItemViewUpgradeAnimDurationRatioDueEarningReveal = 0.5f;
    /// <summary>
    /// Serves twice: as the length of the prompt's fade, and as the length of each half swing of
    /// its loop.
    /// </summary>
    private float _revealContinueTextDurationRatio = 0.2f;
    /// <summary>
    /// The four waits add up to 0.5, so the count starts to run halfway through the sequence,
    /// whatever its size. Each equals the duration of the step before it, so a step ends as the
    /// next begins.
    /// </summary>
    private float _revealBackgroundWaitTimeRatio = 0.05f;
    private float _revealNameTextWaitTimeRatio = 0.125f;
    private float _revealArsenalCardWaitTimeRatio = 0.2f;
    private float _revealAmountTextWaitTimeRatio = 0.125f;
    private float _revealBackgroundTargetAlpha = 1;
    /// <summary>
    /// A share of the step: at 0.8 of 0.125 the name settles in 0.1 of the sequence, and the pulse
    /// takes the remaining 0.025. If the two ratios passed 1 together, the pulse would outlast the
    /// step's wait.
    /// </summary>
    private float _revealNameTextFadeAndScaleDurationRatio = 0.8f;
    private float _revealNameTextScaleUpDownDurationRatio = 0.2f;
    private float _revealNameTextTargetAlpha = 1;
    private Vector3 _revealNameTextTargetScale = Vector3.One;
    /// <summary>
    /// Peak of the pulse after settling; the yoyo brings the text back to the target scale of 1.
    /// </summary>
    private Vector3 _revealNameTextScaleUpDownTargetScale = new(1.25f);
    private float _revealTagTextFadeAndScaleDurationRatio = 0.8f;
    private float _revealTagTextScaleUpDownDurationRatio = 0.2f;
    private float _revealTagTextTargetAlpha = 1;
    private Vector3 _revealTagTextTargetScale = Vector3.One;
    private Vector3 _revealTagTextScaleUpDownTargetScale = new(1.25f);
    /// <summary>
    /// This step and the earning step both scale the amount panel. With 0.8 and 0.2 adding up to 1
    /// and a wait equal to the step's duration, the first is due to end as the second begins.
    /// </summary>
    private float _revealAmountTextFadeAndScaleDurationRatio = 0.8f;
    private float _revealAmountTextScaleUpDownDurationRatio = 0.2f;
    private float _revealAmountTextTargetAlpha = 1;
    private Vector3 _revealAmountTextTargetScale = Vector3.One;
    private Vector3 _revealAmountTextScaleUpDownTargetScale = new(1.25f);
    private Vector3 _revealEarningsToArsenalCardAnimTargetScale = new(1.15f);
    /// <summary>
    /// The fade in runs beside the first move and the fade out beside the third, so only the moves
    /// add up: 0.3 + 0.4 + 0.3 fills the arrows' duration.
    /// </summary>
    private float _revealUpgradableArrowsFadeInDurationRatio = 0.3f;
    private float _revealUpgradableArrowsFirstMoveDurationRatio = 0.3f;
    private float _revealUpgradableArrowsSecondMoveDurationRatio = 0.4f;
    private float _revealUpgradableArrowsThirdMoveDurationRatio = 0.3f;
    private float _revealUpgradableArrowsFadeOutDurationRatio = 0.3f;
    private float _revealUpgradableArrowsFadeInTargetAlpha = 1;
    private float _revealUpgradableArrowsFadeOutTargetAlpha;
    /// <summary>
    /// On y the arrows go from -400 to -50, drift to 50 and leave for 400. That is 350 units in 0.3
    /// of the time, 100 in 0.4, then 350 in 0.3, so they linger near their laid-out place.
    /// </summary>
    private Vector2 _revealUpgradableArrowsStartPosOffset = new(0, -400);
    private Vector2 _revealUpgradableArrowsFirstDestinationOffset = new(0, -50);
    private Vector2 _revealUpgradableArrowsSecondDestinationOffset = new(0, 50);
    private Vector2 _revealUpgradableArrowsEndPosOffset = new(0, 400);
    /// <summary>
    /// The first part takes 0.5; then the scale takes 0.2 and the move back 0.5 side by side, so
    /// the size settles at 0.7 and the text is home at 1.
    /// </summary>
    private float _revealUpgradableTextFadeInScaleAndFirstMoveDurationRatio = 0.5f;
    private float _revealUpgradableTextSecondScaleDurationRatio = 0.2f;
    private float _revealUpgradableTextSecondMoveDurationRatio = 0.5f;
    private float _revealUpgradableTextFadeInTargetAlpha = 1;
    /// <summary>
    /// The text grows from 0.6 past full size to 1.1, then shrinks to 1 in the second part.
    /// </summary>
    private Vector3 _revealUpgradableTextFirstScaleTargetScale = new(1.1f);
    private Vector3 _revealUpgradableTextSecondScaleTargetScale = Vector3.One;
    /// <summary>
    /// Added to the laid-out place for the first move; the second move goes back to that place, so
    /// it takes no offset.
    /// </summary>
    private Vector2 _revealUpgradableTextFirstDestinationOffset = new(0, 80);
    private Vector3 _revealUpgradableTextStartScale = new(0.6f);
    private float _revealContinueTextTargetAlpha = 1;
    private Vector3 _revealContinueTextTargetScale = Vector3.One;
    private Vector3 _revealContinueTextScaleUpDownTargetScale = new(0.925f);
    /// <summary>
    /// With the maximum below, bounds both the pulses and the cards sent off. Math.Clamp throws
    /// when the minimum is above the maximum, so keep them in order.
    /// </summary>
    private int _minTextVibrationAmount = 1;
    private int _maxTextVibrationAmount = 16;

    /// <summary>
    /// Init-only, like the other settings in this class: an object initialiser can replace a
    /// default, but the value is fixed once the container is made, so a running reveal sees one set
    /// of values.
    /// </summary>
    public float BackgroundCanvasGroupPreAlpha
    {
        get => _backgroundCanvasGroupPreAlpha;
        init => _backgroundCanvasGroupPreAlpha = value;
    }
    /// <summary>
    /// An alpha, though the name does not say so: DisplayOverlay writes it to the group around the
    /// icon and the count.
    /// </summary>
    public float AmountFieldCanvasGroup
    {
        get => _amountFieldCanvasGroup;
        init => _amountFieldCanvasGroup = value;
    }
    public float NameTextPreAlpha
    {
        get => _nameTextPreAlpha;
        init => _nameTextPreAlpha = value;
    }
    public Vector3 NameTextPreLocalScale
    {
        get => _nameTextPreLocalScale;
        init => _nameTextPreLocalScale = value;
    }
    public float TagTextPreAlpha
    {
        get => _tagTextPreAlpha;
        init => _tagTextPreAlpha = value;
    }
    public Vector3 TagTextPreLocalScale
    {
        get => _tagTextPreLocalScale;
        init => _tagTextPreLocalScale = value;
    }
    public Vector3 AmountPanelPreLocalScale
    {
        get => _amountPanelPreLocalScale;
        init => _amountPanelPreLocalScale = value;
    }
    public float ContinueTextPreAlpha
    {
        get => _continueTextPreAlpha;
        init => _continueTextPreAlpha = value;
    }
    public Vector3 ContinueTextPreLocalScale
    {
        get => _continueTextPreLocalScale;
        init => _continueTextPreLocalScale = value;
    }
    public float RevealBackgroundDurationRatio
    {
        get => _revealBackgroundDurationRatio;
        init => _revealBackgroundDurationRatio = value;
    }
    public float RevealNameTextDurationRatio
    {
        get => _revealNameTextDurationRatio;
        init => _revealNameTextDurationRatio = value;
    }
    public float RevealTagTextDurationRatio
    {
        get => _revealTagTextDurationRatio;
        init => _revealTagTextDurationRatio = value;
    }
    public float RevealArsenalCardDurationRatio
    {
        get => _revealArsenalCardDurationRatio;
        init => _revealArsenalCardDurationRatio = value;
    }
    public float RevealAmountTextDurationRatio
    {
        get => _revealAmountTextDurationRatio;
        init => _revealAmountTextDurationRatio = value;
    }
    /// <summary>
    /// The share for a count of 0 or less, since EarningDuration clamps its fraction at 0. A count
    /// of 1 already gives 0.1 + 0.3 / 16 = 0.11875.
    /// </summary>
    public float MinRevealEarningDurationRatio
    {
        get => _minRevealEarningDurationRatio;
        init => _minRevealEarningDurationRatio = value;
    }
    public float MaxRevealEarningDurationRatio
    {
        get => _maxRevealEarningDurationRatio;
        init => _maxRevealEarningDurationRatio = value;
    }
    /// <summary>
    /// Reveal passes this as the delay before the arrows, not as their length; they then run on the
    /// whole earning time.
    /// </summary>
    public float RevealUpgradableArrowAnimDurationRatioDueEarningReveal
    {
        get => _revealUpgradableArrowAnimDurationRatioDueEarningReveal;
        init => _revealUpgradableArrowAnimDurationRatioDueEarningReveal = value;
    }
    public float RevealUpgradableTextAnimDurationRatioDueEarningReveal
    {
        get => _revealUpgradableTextAnimDurationRatioDueEarningReveal;
        init => _revealUpgradableTextAnimDurationRatioDueEarningReveal = value;
    }
    public float RevealItemViewUpgradeAnimDurationRatioDueEarningReveal
    {
        get => _revealItemViewUpgradeAnimDurationRatioDueEarningReveal;
        init => _revealItemViewUpgradeAnimDurationRatioDueEarningReveal = value;
    }
    public float RevealContinueTextDurationRatio
    {
        get => _revealContinueTextDurationRatio;
        init => _revealContinueTextDurationRatio = value;
    }
    public float RevealBackgroundWaitTimeRatio
    {
        get => _revealBackgroundWaitTimeRatio;
        init => _revealBackgroundWaitTimeRatio = value;
    }
    public float RevealNameTextWaitTimeRatio
    {
        get => _revealNameTextWaitTimeRatio;
        init => _revealNameTextWaitTimeRatio = value;
    }
    public float RevealArsenalCardWaitTimeRatio
    {
        get => _revealArsenalCardWaitTimeRatio;
        init => _revealArsenalCardWaitTimeRatio = value;
    }
    public float RevealAmountTextWaitTimeRatio
    {
        get => _revealAmountTextWaitTimeRatio;
        init => _revealAmountTextWaitTimeRatio = value;
    }
    public float RevealBackgroundTargetAlpha
    {
        get => _revealBackgroundTargetAlpha;
        init => _revealBackgroundTargetAlpha = value;
    }
    public float RevealNameTextFadeAndScaleDurationRatio
    {
        get => _revealNameTextFadeAndScaleDurationRatio;
        init => _revealNameTextFadeAndScaleDurationRatio = value;
    }
    /// <summary>
    /// TextReveal splits this into two halves, out and back, so 0.2 means 0.1 each way.
    /// </summary>
    public float RevealNameTextScaleUpDownDurationRatio
    {
        get => _revealNameTextScaleUpDownDurationRatio;
        init => _revealNameTextScaleUpDownDurationRatio = value;
    }
    public float RevealNameTextTargetAlpha
    {
        get => _revealNameTextTargetAlpha;
        init => _revealNameTextTargetAlpha = value;
    }
    public Vector3 RevealNameTextTargetScale
    {
        get => _revealNameTextTargetScale;
        init => _revealNameTextTargetScale = value;
    }
    public Vector3 RevealNameTextScaleUpDownTargetScale
    {
        get => _revealNameTextScaleUpDownTargetScale;
        init => _revealNameTextScaleUpDownTargetScale = value;
    }
    public float RevealTagTextFadeAndScaleDurationRatio
    {
        get => _revealTagTextFadeAndScaleDurationRatio;
        init => _revealTagTextFadeAndScaleDurationRatio = value;
    }
    public float RevealTagTextScaleUpDownDurationRatio
    {
        get => _revealTagTextScaleUpDownDurationRatio;
        init => _revealTagTextScaleUpDownDurationRatio = value;
    }
    public float RevealTagTextTargetAlpha
    {
        get => _revealTagTextTargetAlpha;
        init => _revealTagTextTargetAlpha = value;
    }
    public Vector3 RevealTagTextTargetScale
    {
        get => _revealTagTextTargetScale;
        init => _revealTagTextTargetScale = value;
    }
    public Vector3 RevealTagTextScaleUpDownTargetScale
    {
        get => _revealTagTextScaleUpDownTargetScale;
        init => _revealTagTextScaleUpDownTargetScale = value;
    }
    public float RevealAmountTextFadeAndScaleDurationRatio
    {
        get => _revealAmountTextFadeAndScaleDurationRatio;
        init => _revealAmountTextFadeAndScaleDurationRatio = value;
    }
    public float RevealAmountTextScaleUpDownDurationRatio
    {
        get => _revealAmountTextScaleUpDownDurationRatio;
        init => _revealAmountTextScaleUpDownDurationRatio = value;
    }
    public float RevealAmountTextTargetAlpha
    {
        get => _revealAmountTextTargetAlpha;
        init => _revealAmountTextTargetAlpha = value;
    }
    public Vector3 RevealAmountTextTargetScale
    {
        get => _revealAmountTextTargetScale;
        init => _revealAmountTextTargetScale = value;
    }
    public Vector3 RevealAmountTextScaleUpDownTargetScale
    {
        get => _revealAmountTextScaleUpDownTargetScale;
        init => _revealAmountTextScaleUpDownTargetScale = value;
    }
    public Vector3 RevealEarningsToArsenalCardAnimTargetScale
    {
        get => _revealEarningsToArsenalCardAnimTargetScale;
        init => _revealEarningsToArsenalCardAnimTargetScale = value;
    }
    public float RevealUpgradableArrowsFadeInDurationRatio
    {
        get => _revealUpgradableArrowsFadeInDurationRatio;
        init => _revealUpgradableArrowsFadeInDurationRatio = value;
    }
    public float RevealUpgradableArrowsFirstMoveDurationRatio
    {
        get => _revealUpgradableArrowsFirstMoveDurationRatio;
        init => _revealUpgradableArrowsFirstMoveDurationRatio = value;
    }
    public float RevealUpgradableArrowsSecondMoveDurationRatio
    {
        get => _revealUpgradableArrowsSecondMoveDurationRatio;
        init => _revealUpgradableArrowsSecondMoveDurationRatio = value;
    }
    public float RevealUpgradableArrowsThirdMoveDurationRatio
    {
        get => _revealUpgradableArrowsThirdMoveDurationRatio;
        init => _revealUpgradableArrowsThirdMoveDurationRatio = value;
    }
    public float RevealUpgradableArrowsFadeOutDurationRatio
    {
        get => _revealUpgradableArrowsFadeOutDurationRatio;
        init => _revealUpgradableArrowsFadeOutDurationRatio = value;
    }
    public float RevealUpgradableArrowsFadeInTargetAlpha
    {
        get => _revealUpgradableArrowsFadeInTargetAlpha;
        init => _revealUpgradableArrowsFadeInTargetAlpha = value;
    }
    /// <summary>
    /// The arrows are not switched off after their last move, so this alpha is what takes them from
    /// view; a value above 0 would leave them showing at the end offset.
    /// </summary>
    public float RevealUpgradableArrowsFadeOutTargetAlpha
    {
        get => _revealUpgradableArrowsFadeOutTargetAlpha;
        init => _revealUpgradableArrowsFadeOutTargetAlpha = value;
    }
    public Vector2 RevealUpgradableArrowsStartPosOffset
    {
        get => _revealUpgradableArrowsStartPosOffset;
        init => _revealUpgradableArrowsStartPosOffset = value;
    }
    public Vector2 RevealUpgradableArrowsFirstDestinationOffset
    {
        get => _revealUpgradableArrowsFirstDestinationOffset;
        init => _revealUpgradableArrowsFirstDestinationOffset = value;
    }
    public Vector2 RevealUpgradableArrowsSecondDestinationOffset
    {
        get => _revealUpgradableArrowsSecondDestinationOffset;
        init => _revealUpgradableArrowsSecondDestinationOffset = value;
    }
    /// <summary>
    /// Where the arrows come to rest, measured from their laid-out place and not from the second
    /// destination.
    /// </summary>
    public Vector2 RevealUpgradableArrowsEndPosOffset
    {
        get => _revealUpgradableArrowsEndPosOffset;
        init => _revealUpgradableArrowsEndPosOffset = value;
    }
    public float RevealUpgradableTextFadeInScaleAndFirstMoveDurationRatio
    {
        get => _revealUpgradableTextFadeInScaleAndFirstMoveDurationRatio;
        init => _revealUpgradableTextFadeInScaleAndFirstMoveDurationRatio = value;
    }
    /// <summary>
    /// By default shorter than the move home; above that ratio it would be the scale, not the move,
    /// that decides when the text's sequence ends.
    /// </summary>
    public float RevealUpgradableTextSecondScaleDurationRatio
    {
        get => _revealUpgradableTextSecondScaleDurationRatio;
        init => _revealUpgradableTextSecondScaleDurationRatio = value;
    }
    public float RevealUpgradableTextSecondMoveDurationRatio
    {
        get => _revealUpgradableTextSecondMoveDurationRatio;
        init => _revealUpgradableTextSecondMoveDurationRatio = value;
    }
    public float RevealUpgradableTextFadeInTargetAlpha
    {
        get => _revealUpgradableTextFadeInTargetAlpha;
        init => _revealUpgradableTextFadeInTargetAlpha = value;
    }
    public Vector3 RevealUpgradableTextFirstScaleTargetScale
    {
        get => _revealUpgradableTextFirstScaleTargetScale;
        init => _revealUpgradableTextFirstScaleTargetScale = value;
    }
    public Vector3 RevealUpgradableTextSecondScaleTargetScale
    {
        get => _revealUpgradableTextSecondScaleTargetScale;
        init => _revealUpgradableTextSecondScaleTargetScale = value;
    }
    public Vector2 RevealUpgradableTextFirstDestinationOffset
    {
        get => _revealUpgradableTextFirstDestinationOffset;
        init => _revealUpgradableTextFirstDestinationOffset = value;
    }
    public Vector3 RevealUpgradableTextStartScale
    {
        get => _revealUpgradableTextStartScale;
        init => _revealUpgradableTextStartScale = value;
    }
    public float RevealContinueTextTargetAlpha
    {
        get => _revealContinueTextTargetAlpha;
        init => _revealContinueTextTargetAlpha = value;
    }
    public Vector3 RevealContinueTextTargetScale
    {
        get => _revealContinueTextTargetScale;
        init => _revealContinueTextTargetScale = value;
    }
    public Vector3 RevealContinueTextScaleUpDownTargetScale
    {
        get => _revealContinueTextScaleUpDownTargetScale;
        init => _revealContinueTextScaleUpDownTargetScale = value;
    }
    /// <summary>
    /// Keep this at 1 or more, since twice this number is the smallest divisor of the earning time:
    /// at 1, a count of 0 still gives two half loops.
    /// </summary>
    public int MinTextVibrationAmount
    {
        get => _minTextVibrationAmount;
        init => _minTextVibrationAmount = value;
    }

    /// <summary>Also the count at which the count takes longest to pass into the card.</summary>
    public int MaxTextVibrationAmount
    {
        get => _maxTextVibrationAmount;
        // EarningDuration divides by this, so it must be above 0.
        init => _maxTextVibrationAmount = value;
    }

    /// <summary>How long the count takes to pass into the card: longer for more, up to a limit.</summary>
    public float EarningDuration(float sequence, int count) =>
        sequence
        * (
            MinRevealEarningDurationRatio
            + (MaxRevealEarningDurationRatio - MinRevealEarningDurationRatio)
                * Num.Clamp01((float)count / MaxTextVibrationAmount)
        );
}
