/*
 * Holds the tunable numbers of a subscription panel's reveal and hide animation, and plays nothing
 * itself. Each private field carries a default, and the property over it can replace that default
 * only while the object is being initialised. The values fall into three kinds: the alpha and
 * scale a part has before its reveal, the alpha and scale it moves to, and the timing of the steps
 * between. The setters check nothing, so relations between the defaults, such as the waits adding
 * up to 1, last only if an override of one value is matched in the others.
 */
namespace Fenwick.Game.Menu.Framework.Overlays.Rewards;

/// <summary>How a subscription's panel opens, shows its picture, name and days, and fades.</summary>
public sealed class UIOverlayClassicRewardShowSubscriptionDisplayerVFXDataContainer
    : UIOverlayClassicRewardShowDisplayerVFXDataContainer
{
    /// <summary>
    /// With X at 0 and Y and Z at 1 the panel begins with no width at full height, so it opens
    /// sideways on its way to the default target of Vector3.One.
    /// </summary>
    private Vector3 _backgroundPanelPreLocalScale = new(0, 1, 1);
    /// <summary>
    /// Left at the float default of 0, which is fully transparent, as are the starting alphas of
    /// the name, the shine, the picture and the count below.
    /// </summary>
    private float _backgroundCanvasGroupPreAlpha;
    private float _nameTextPreAlpha;
    /// <summary>
    /// More than three times the final size, so the name shrinks to 1 as it appears. The picture,
    /// from 6, and the count, from 4, come in the same way but from further out.
    /// </summary>
    private Vector3 _nameTextPreLocalScale = new(3.2f);
    private float _nameTextShineCanvasGroupPreAlpha;
    private float _renderPreAlpha;
    private Vector3 _renderPreLocalScale = new(6);
    private float _countTextPreAlpha;
    private Vector3 _countTextPreLocalScale = new(4);
    /// <summary>
    /// Durations are parts of the whole sequence. The four reveals at 0.15 and the hide at 0.125
    /// come to 0.725; in a sequence of 4 seconds a reveal would take 0.6 seconds and the hide 0.5.
    /// </summary>
    private float _revealBackgroundDurationRatio = 0.15f;
    private float _revealRenderDurationRatio = 0.15f;
    private float _revealNameTextDurationRatio = 0.15f;
    private float _revealCountTextDurationRatio = 0.15f;
    private float _hidePanelDurationRatio = 0.125f;
    /// <summary>
    /// The five waits add up to exactly 1: 0.1 + 0.1 + 0.1 + 0.575 + 0.125. Lengthening one without
    /// shortening another takes the total past the sequence duration.
    /// </summary>
    private float _revealBackgroundWaitTimeRatio = 0.1f;
    private float _revealRenderWaitTimeRatio = 0.1f;
    private float _revealNameTextWaitTimeRatio = 0.1f;
    /// <summary>
    /// More than half of all the waiting. It exceeds the count's own reveal and counting parts
    /// together, 0.15 + 0.2 = 0.35, by 0.225, which leaves time to read the finished panel.
    /// </summary>
    private float _revealCountTextWaitTimeRatio = 0.575f;
    private float _hidePanelWaitTimeRatio = 0.125f;
    private Vector3 _revealBackgroundTargetLocalScale = Vector3.One;
    private float _revealBackgroundTargetAlpha = 1;
    /// <summary>
    /// Makes 1 together with the 0.2 of the up and down step on the next line, so the two have to
    /// be changed as a pair to keep that sum.
    /// </summary>
    private float _revealRenderFadeAndScaleStepDurationsRate = 0.8f;
    private float _revealRenderScaleUpDownDurationRate = 0.2f;
    private float _revealRenderTargetAlpha = 1;
    private Vector3 _revealRenderTargetScale = Vector3.One;
    /// <summary>
    /// A quarter above the resting scale of 1, which is what makes the up and down step visible; a
    /// value equal to the target scale would leave nothing to see.
    /// </summary>
    private Vector3 _revealRenderScaleUpDownTargetScale = new(1.25f);
    /// <summary>
    /// The name splits its reveal as the picture does, 0.8 and 0.2, but through fields of its own,
    /// so retuning the picture leaves the name as it was.
    /// </summary>
    private float _revealNameTextFadeAndScaleStepDurationsRate = 0.8f;
    private float _revealNameTextScaleUpDownDurationRate = 0.2f;
    private float _revealNameTextTargetAlpha = 1;
    private Vector3 _revealNameTextTargetScale = Vector3.One;
    private Vector3 _revealNameTextScaleUpDownTargetScale = new(1.25f);
    private float _revealCountTextTargetAlpha = 1;
    private Vector3 _revealCountTextTargetScale = Vector3.One;
    /// <summary>
    /// Stays at 0, so the hide ends fully transparent, where the reveals end at an alpha of 1.
    /// </summary>
    private float _hidePanelTargetAlpha;
    private float _revealNameTextShineDurationRatio = 0.5f;
    private float _revealCountTextCountDurationRatio = 0.2f;
    /// <summary>
    /// A slightly stronger bump than the 1.25 of the picture and the name.
    /// </summary>
    private Vector3 _revealCountTextCountScaleUpDownTargetScale = new(1.3f);
    /// <summary>
    /// The fade's 0.4 and the effect's 0.6 on the next line add up to 1, another pair to be changed
    /// together.
    /// </summary>
    private float _revealNameTextShineFadeDurationRatio = 0.4f;
    private float _revealNameTextShineEffectDurationRatio = 0.6f;
    /// <summary>
    /// Stops short of 1, so the shine stays a little see-through even at its strongest, while the
    /// effect's alpha goes all the way to 1.
    /// </summary>
    private float _revealNameTextShineTargetAlpha = 0.8f;
    private float _revealNameTextShineEffectTargetAlpha = 1;

    /// <summary>
    /// An init accessor takes a value from an object initialiser and then fixes it, so a container
    /// used by several readers cannot be altered by one of them.
    /// </summary>
    public Vector3 BackgroundPanelPreLocalScale
    {
        get => _backgroundPanelPreLocalScale;
        init => _backgroundPanelPreLocalScale = value;
    }
    public float BackgroundCanvasGroupPreAlpha
    {
        get => _backgroundCanvasGroupPreAlpha;
        init => _backgroundCanvasGroupPreAlpha = value;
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
    public float NameTextShineCanvasGroupPreAlpha
    {
        get => _nameTextShineCanvasGroupPreAlpha;
        init => _nameTextShineCanvasGroupPreAlpha = value;
    }
    public float RenderPreAlpha
    {
        get => _renderPreAlpha;
        init => _renderPreAlpha = value;
    }
    public Vector3 RenderPreLocalScale
    {
        get => _renderPreLocalScale;
        init => _renderPreLocalScale = value;
    }
    public float CountTextPreAlpha
    {
        get => _countTextPreAlpha;
        init => _countTextPreAlpha = value;
    }
    public Vector3 CountTextPreLocalScale
    {
        get => _countTextPreLocalScale;
        init => _countTextPreLocalScale = value;
    }
    /// <summary>
    /// Stored as given: zero, negative values and values above 1 pass without a check, here and in
    /// the other timing properties.
    /// </summary>
    public float RevealBackgroundDurationRatio
    {
        get => _revealBackgroundDurationRatio;
        init => _revealBackgroundDurationRatio = value;
    }
    public float RevealRenderDurationRatio
    {
        get => _revealRenderDurationRatio;
        init => _revealRenderDurationRatio = value;
    }
    public float RevealNameTextDurationRatio
    {
        get => _revealNameTextDurationRatio;
        init => _revealNameTextDurationRatio = value;
    }
    public float RevealCountTextDurationRatio
    {
        get => _revealCountTextDurationRatio;
        init => _revealCountTextDurationRatio = value;
    }
    public float HidePanelDurationRatio
    {
        get => _hidePanelDurationRatio;
        init => _hidePanelDurationRatio = value;
    }
    public float RevealBackgroundWaitTimeRatio
    {
        get => _revealBackgroundWaitTimeRatio;
        init => _revealBackgroundWaitTimeRatio = value;
    }
    public float RevealRenderWaitTimeRatio
    {
        get => _revealRenderWaitTimeRatio;
        init => _revealRenderWaitTimeRatio = value;
    }
    public float RevealNameTextWaitTimeRatio
    {
        get => _revealNameTextWaitTimeRatio;
        init => _revealNameTextWaitTimeRatio = value;
    }
    public float RevealCountTextWaitTimeRatio
    {
        get => _revealCountTextWaitTimeRatio;
        init => _revealCountTextWaitTimeRatio = value;
    }
    public float HidePanelWaitTimeRatio
    {
        get => _hidePanelWaitTimeRatio;
        init => _hidePanelWaitTimeRatio = value;
    }
    /// <summary>
    /// Read it together with BackgroundPanelPreLocalScale. From (0, 1, 1) to (1, 1, 1) only X
    /// moves; overriding Y or Z in just one of the two adds movement on that axis as well.
    /// </summary>
    public Vector3 RevealBackgroundTargetLocalScale
    {
        get => _revealBackgroundTargetLocalScale;
        init => _revealBackgroundTargetLocalScale = value;
    }
    public float RevealBackgroundTargetAlpha
    {
        get => _revealBackgroundTargetAlpha;
        init => _revealBackgroundTargetAlpha = value;
    }
    /// <summary>
    /// Lacks the word Step that its backing field and the matching name-text property have, so an
    /// object initialiser has to use this shorter spelling.
    /// </summary>
    public float RevealRenderFadeAndScaleDurationsRate
    {
        get => _revealRenderFadeAndScaleStepDurationsRate;
        init => _revealRenderFadeAndScaleStepDurationsRate = value;
    }
    public float RevealRenderScaleUpDownDurationRate
    {
        get => _revealRenderScaleUpDownDurationRate;
        init => _revealRenderScaleUpDownDurationRate = value;
    }
    public float RevealRenderTargetAlpha
    {
        get => _revealRenderTargetAlpha;
        init => _revealRenderTargetAlpha = value;
    }
    public Vector3 RevealRenderTargetScale
    {
        get => _revealRenderTargetScale;
        init => _revealRenderTargetScale = value;
    }
    public Vector3 RevealRenderScaleUpDownTargetScale
    {
        get => _revealRenderScaleUpDownTargetScale;
        init => _revealRenderScaleUpDownTargetScale = value;
    }
    public float RevealNameTextFadeAndScaleStepDurationsRate
    {
        get => _revealNameTextFadeAndScaleStepDurationsRate;
        init => _revealNameTextFadeAndScaleStepDurationsRate = value;
    }
    public float RevealNameTextScaleUpDownDurationRate
    {
        get => _revealNameTextScaleUpDownDurationRate;
        init => _revealNameTextScaleUpDownDurationRate = value;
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
    public float RevealCountTextTargetAlpha
    {
        get => _revealCountTextTargetAlpha;
        init => _revealCountTextTargetAlpha = value;
    }
    public Vector3 RevealCountTextTargetScale
    {
        get => _revealCountTextTargetScale;
        init => _revealCountTextTargetScale = value;
    }
    public float HidePanelTargetAlpha
    {
        get => _hidePanelTargetAlpha;
        init => _hidePanelTargetAlpha = value;
    }

    /// <summary>In seconds, whatever its name says: the shine does not follow the sequence duration.</summary>
    public float RevealNameTextShineDurationRatio
    {
        get => _revealNameTextShineDurationRatio;
        init => _revealNameTextShineDurationRatio = value;
    }
    public float RevealCountTextCountDurationRatio
    {
        get => _revealCountTextCountDurationRatio;
        init => _revealCountTextCountDurationRatio = value;
    }
    public Vector3 RevealCountTextCountScaleUpDownTargetScale
    {
        get => _revealCountTextCountScaleUpDownTargetScale;
        init => _revealCountTextCountScaleUpDownTargetScale = value;
    }
    public float RevealNameTextShineFadeDurationRatio
    {
        get => _revealNameTextShineFadeDurationRatio;
        init => _revealNameTextShineFadeDurationRatio = value;
    }
    public float RevealNameTextShineEffectDurationRatio
    {
        get => _revealNameTextShineEffectDurationRatio;
        init => _revealNameTextShineEffectDurationRatio = value;
    }
    public float RevealNameTextShineTargetAlpha
    {
        get => _revealNameTextShineTargetAlpha;
        init => _revealNameTextShineTargetAlpha = value;
    }
    public float RevealNameTextShineEffectTargetAlpha
    {
        get => _revealNameTextShineEffectTargetAlpha;
        init => _revealNameTextShineEffectTargetAlpha = value;
    }
}
