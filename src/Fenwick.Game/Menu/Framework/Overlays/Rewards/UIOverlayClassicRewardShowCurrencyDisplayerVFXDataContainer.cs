/*
 * Holds the settings for a currency reward's count-up, burst and flight, with defaults for most of
 * them. The displayer takes the container from VFXSettings in Init, reads the count and hide
 * durations itself, and hands the whole object to SpriteParticleUtility for the icons. Nearly all
 * values sit behind init accessors, so they are fixed once the container has been constructed. The
 * accessors check nothing, so whoever fills a container has to keep each minimum below its
 * maximum.
 */
namespace Fenwick.Game.Menu.Framework.Overlays.Rewards;

/// <summary>How a currency reward counts up, bursts into icons and flies to where it is counted.</summary>
public sealed class UIOverlayClassicRewardShowCurrencyDisplayerVFXDataContainer
    : UIOverlayClassicRewardShowDisplayerVFXDataContainer
{
    /// <summary>
    /// Lower end of the number of icons. It has to stay under the maximum, since the draw is made
    /// between the two.
    /// </summary>
    private int _minimumParticleGenerateCount = 50;
    /// <summary>
    /// Exclusive end: with the default of 60, the highest count that can be drawn is 59.
    /// </summary>
    private int _maximumParticleGenerateCount = 60;
    /// <summary>
    /// In seconds. The displayer passes it straight to HidePanel without multiplying it by
    /// SequenceDuration, so a longer sequence leaves the fade at 0.125 s.
    /// </summary>
    private float _hidePanelDuration = 0.125f;
    /// <summary>
    /// With the default, an amount of 49 is below the limit and 50 is not.
    /// </summary>
    private int _currencyCountLimit = 50;
    /// <summary>
    /// A pair of bounds and not a point: the smaller value comes first, as in the other ranges
    /// here.
    /// </summary>
    private Vector2 _currencyStartSizeRange = new(0.9f, 1.2f);
    private float _currencyRandomizePositionRadius = 0.75f;
    private float _currencyRandomizePositionRadiusMin = 0.5f;
    /// <summary>
    /// Bounds on both sides of zero, so icons can turn either way.
    /// </summary>
    private Vector2 _currencyRandomRotationRange = new(-10, 10);
    private float _currencyStartMoveDelayFactor = 0.005f;
    /// <summary>
    /// The curves start as new instances and not as null, so a container that sets none of them
    /// still hands out an object for each.
    /// </summary>
    private Curve _currencyStartMoveEaseType = new();
    private Curve _currencyStartScaleEaseType = new();
    private Curve _currencyRevealEaseType = new();
    private float _currencyEndScaleFactor = 0.75f;
    private float _currencyMoveDelayFactor = 0.005f;
    private Curve _currencyDisappearEaseType = new();
    private Curve _currencyMoveCurve = new();
    private Curve _currencyScaleCurve = new();
    private float _currencyPunchDuration = 0.15f;
    private Vector2 _currencyPunchRotationRange = new(-10, 10);
    private Vector2 _currencyPunchScaleRange = new(0.05f, 0.2f);
    /// <summary>
    /// Has no initializer, so the text starts from the zero vector unless a container sets it.
    /// </summary>
    private Vector3 _countTextStartPosition;
    private float _countTextStartScaleFactor = 1;
    /// <summary>
    /// Left at 0 by default, which makes the text start fully transparent, while its scale factor
    /// above starts at 1.
    /// </summary>
    private float _countTextStartAlpha;
    /// <summary>
    /// In seconds, like the hide duration: Reveal hands it to the counter as it is, so the default
    /// count-up takes a quarter of a second for an amount of 5 as well as 5000.
    /// </summary>
    private float _countTextCounterDuration = 0.25f;
    /// <summary>
    /// An offset and not a target, so it is relative to where the text stands; by default it
    /// changes only the second component.
    /// </summary>
    private Vector3 _countTextMoveOffset = new(0, 75, 0);
    private Curve _countTextScaleCurve = new();
    private Curve _countTextAlphaCurve = new();
    private Curve _countTextMoveCurve = new();
    private Vector3 _revealCountTextCountScaleUpDownTargetScale = new(1.3f);
    /// <summary>
    /// Lower end of the number of punches, to be kept at or under the maximum below.
    /// </summary>
    private int _revealCountTextCountMinPunchEffectCount = 1;
    private int _revealCountTextCountMaxPunchEffectCount = 5;

    /// <summary>
    /// The init accessor allows a value only while the object is being constructed; a later
    /// assignment doesn't compile. The properties below follow the same pattern over their backing
    /// fields.
    /// </summary>
    public int MinimumParticleGenerateCount
    {
        get => _minimumParticleGenerateCount;
        init => _minimumParticleGenerateCount = value;
    }

    /// <summary>Never reached: the count is drawn below it.</summary>
    public int MaximumParticleGenerateCount
    {
        get => _maximumParticleGenerateCount;
        init => _maximumParticleGenerateCount = value;
    }
    public float HidePanelDuration
    {
        get => _hidePanelDuration;
        init => _hidePanelDuration = value;
    }

    /// <summary>A smaller amount flies as one icon for each unit.</summary>
    public int CurrencyCountLimit
    {
        get => _currencyCountLimit;
        init => _currencyCountLimit = value;
    }
    /// <summary>
    /// A share of the sequence between 0 and 1, from which Max is worked out at each read: 0.4
    /// leaves 0.6, and an unset 0 leaves the whole 1. Unlike the properties around it, this is a
    /// plain field that can be written at any time, and Max follows the change.
    /// </summary>
    public float Phase1DurationRatio;
    /// <summary>
    /// Not part of Max, which subtracts the first phase alone.
    /// </summary>
    public float Phase2DurationRatio;
    public Vector2 CurrencyStartSizeRange
    {
        get => _currencyStartSizeRange;
        init => _currencyStartSizeRange = value;
    }
    public float CurrencyRandomizePositionRadius
    {
        get => _currencyRandomizePositionRadius;
        init => _currencyRandomizePositionRadius = value;
    }
    public float CurrencyRandomizePositionRadiusMin
    {
        get => _currencyRandomizePositionRadiusMin;
        init => _currencyRandomizePositionRadiusMin = value;
    }
    public Vector2 CurrencyRandomRotationRange
    {
        get => _currencyRandomRotationRange;
        init => _currencyRandomRotationRange = value;
    }
    public float CurrencyStartMoveDelayFactor
    {
        get => _currencyStartMoveDelayFactor;
        init => _currencyStartMoveDelayFactor = value;
    }
    public Curve CurrencyStartMoveEaseType
    {
        get => _currencyStartMoveEaseType;
        init => _currencyStartMoveEaseType = value;
    }
    public Curve CurrencyStartScaleEaseType
    {
        get => _currencyStartScaleEaseType;
        init => _currencyStartScaleEaseType = value;
    }
    public Curve CurrencyRevealEaseType
    {
        get => _currencyRevealEaseType;
        init => _currencyRevealEaseType = value;
    }
    public float CurrencyEndScaleFactor
    {
        get => _currencyEndScaleFactor;
        init => _currencyEndScaleFactor = value;
    }
    public float CurrencyMoveDelayFactor
    {
        get => _currencyMoveDelayFactor;
        init => _currencyMoveDelayFactor = value;
    }
    public Curve CurrencyDisappearEaseType
    {
        get => _currencyDisappearEaseType;
        init => _currencyDisappearEaseType = value;
    }
    public Curve CurrencyMoveCurve
    {
        get => _currencyMoveCurve;
        init => _currencyMoveCurve = value;
    }
    public Curve CurrencyScaleCurve
    {
        get => _currencyScaleCurve;
        init => _currencyScaleCurve = value;
    }
    public float CurrencyPunchDuration
    {
        get => _currencyPunchDuration;
        init => _currencyPunchDuration = value;
    }
    public Vector2 CurrencyPunchRotationRange
    {
        get => _currencyPunchRotationRange;
        init => _currencyPunchRotationRange = value;
    }
    public Vector2 CurrencyPunchScaleRange
    {
        get => _currencyPunchScaleRange;
        init => _currencyPunchScaleRange = value;
    }
    public Vector3 CountTextStartPosition
    {
        get => _countTextStartPosition;
        init => _countTextStartPosition = value;
    }
    public float CountTextStartScaleFactor
    {
        get => _countTextStartScaleFactor;
        init => _countTextStartScaleFactor = value;
    }
    public float CountTextStartAlpha
    {
        get => _countTextStartAlpha;
        init => _countTextStartAlpha = value;
    }
    /// <summary>
    /// Also sets how fast the number runs, since the whole amount is counted within this time.
    /// </summary>
    public float CountTextCounterDuration
    {
        get => _countTextCounterDuration;
        init => _countTextCounterDuration = value;
    }
    public Vector3 CountTextMoveOffset
    {
        get => _countTextMoveOffset;
        init => _countTextMoveOffset = value;
    }
    public Curve CountTextScaleCurve
    {
        get => _countTextScaleCurve;
        init => _countTextScaleCurve = value;
    }
    public Curve CountTextAlphaCurve
    {
        get => _countTextAlphaCurve;
        init => _countTextAlphaCurve = value;
    }
    public Curve CountTextMoveCurve
    {
        get => _countTextMoveCurve;
        init => _countTextMoveCurve = value;
    }

    // The match reward window counts its amounts with these.
    public Vector3 RevealCountTextCountScaleUpDownTargetScale
    {
        get => _revealCountTextCountScaleUpDownTargetScale;
        init => _revealCountTextCountScaleUpDownTargetScale = value;
    }
    public int RevealCountTextCountMinPunchEffectCount
    {
        get => _revealCountTextCountMinPunchEffectCount;
        init => _revealCountTextCountMinPunchEffectCount = value;
    }
    public int RevealCountTextCountMaxPunchEffectCount
    {
        get => _revealCountTextCountMaxPunchEffectCount;
        init => _revealCountTextCountMaxPunchEffectCount = value;
    }

    /// <summary>What of the sequence is left after the burst.</summary>
    public float Max => 1 - Phase1DurationRatio;
}
