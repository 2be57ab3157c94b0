namespace Fenwick.Game.Menu.Framework.Overlays.Rewards;

/// <summary>How a subscription's panel opens, shows its picture, name and days, and fades.</summary>
public sealed class UIOverlayClassicRewardShowSubscriptionDisplayerVFXDataContainer
    : UIOverlayClassicRewardShowDisplayerVFXDataContainer
{
    public Vector3 BackgroundPanelPreLocalScale { get; init; } = new(0, 1, 1);
    public float BackgroundCanvasGroupPreAlpha { get; init; }
    public float NameTextPreAlpha { get; init; }
    public Vector3 NameTextPreLocalScale { get; init; } = new(3.2f);
    public float NameTextShineCanvasGroupPreAlpha { get; init; }
    public float RenderPreAlpha { get; init; }
    public Vector3 RenderPreLocalScale { get; init; } = new(6);
    public float CountTextPreAlpha { get; init; }
    public Vector3 CountTextPreLocalScale { get; init; } = new(4);
    public float RevealBackgroundDurationRatio { get; init; } = 0.15f;
    public float RevealRenderDurationRatio { get; init; } = 0.15f;
    public float RevealNameTextDurationRatio { get; init; } = 0.15f;
    public float RevealCountTextDurationRatio { get; init; } = 0.15f;
    public float HidePanelDurationRatio { get; init; } = 0.125f;
    public float RevealBackgroundWaitTimeRatio { get; init; } = 0.1f;
    public float RevealRenderWaitTimeRatio { get; init; } = 0.1f;
    public float RevealNameTextWaitTimeRatio { get; init; } = 0.1f;
    public float RevealCountTextWaitTimeRatio { get; init; } = 0.575f;
    public float HidePanelWaitTimeRatio { get; init; } = 0.125f;
    public Vector3 RevealBackgroundTargetLocalScale { get; init; } = Vector3.One;
    public float RevealBackgroundTargetAlpha { get; init; } = 1;
    public float RevealRenderFadeAndScaleDurationsRate { get; init; } = 0.8f;
    public float RevealRenderScaleUpDownDurationRate { get; init; } = 0.2f;
    public float RevealRenderTargetAlpha { get; init; } = 1;
    public Vector3 RevealRenderTargetScale { get; init; } = Vector3.One;
    public Vector3 RevealRenderScaleUpDownTargetScale { get; init; } = new(1.25f);
    public float RevealNameTextFadeAndScaleStepDurationsRate { get; init; } = 0.8f;
    public float RevealNameTextScaleUpDownDurationRate { get; init; } = 0.2f;
    public float RevealNameTextTargetAlpha { get; init; } = 1;
    public Vector3 RevealNameTextTargetScale { get; init; } = Vector3.One;
    public Vector3 RevealNameTextScaleUpDownTargetScale { get; init; } = new(1.25f);
    public float RevealCountTextTargetAlpha { get; init; } = 1;
    public Vector3 RevealCountTextTargetScale { get; init; } = Vector3.One;
    public float HidePanelTargetAlpha { get; init; }

    /// <summary>In seconds, whatever its name says: the shine does not follow the sequence duration.</summary>
    public float RevealNameTextShineDurationRatio { get; init; } = 0.5f;
    public float RevealCountTextCountDurationRatio { get; init; } = 0.2f;
    public Vector3 RevealCountTextCountScaleUpDownTargetScale { get; init; } = new(1.3f);
    public float RevealNameTextShineFadeDurationRatio { get; init; } = 0.4f;
    public float RevealNameTextShineEffectDurationRatio { get; init; } = 0.6f;
    public float RevealNameTextShineTargetAlpha { get; init; } = 0.8f;
    public float RevealNameTextShineEffectTargetAlpha { get; init; } = 1;
}
