namespace Fenwick.Game.Presentation.Effects;

/// <summary>One glow sweep: its timing, and its shape as curves over its length or as values that a clip drives.</summary>
public sealed class LayerAnimationData
{
    public float StartDelay { get; set; }
    public float Duration { get; set; } = 1;
    public Material? CustomLayerAnimationMaterial { get; set; }
    public bool UseCurve { get; set; } = true;
    public Curve GlowCurve { get; set; } = Curve.Linear((0, 0), (0.15f, 1.2f), (0.8f, 1.2f), (1, 0));
    public Curve PositionCurve { get; set; } = Curve.EaseInOut(-0.1f, 1.1f);
    public Curve EdgeGlowCurve { get; set; } = Curve.Linear((0, 0), (0.2f, 0.8f), (1, 0));
    public Curve GradientScale { get; set; } = Curve.Constant(0.5f);
    public float GlowValue { get; set; }
    public float PositionValue { get; set; }
    public float EdgeGlowValue { get; set; }
    public float GradientScaleValue { get; set; }
    public bool AdjustGrid { get; set; }
    public float GridTilingValue { get; set; }
    public bool FlipDirection { get; set; } = true;
    public Color Color { get; set; } = Palette.Action;
    public AudioComponent? AudioComponent { get; set; }

    public float GetGlowValue(float time) => UseCurve ? GlowCurve.Evaluate(time) : GlowValue;

    public float GetPositionValue(float time) => UseCurve ? PositionCurve.Evaluate(time) : PositionValue;

    public float GetEdgeGlowValue(float time) => UseCurve ? EdgeGlowCurve.Evaluate(time) : EdgeGlowValue;

    public float GetGradientScaleValue(float time) => UseCurve ? GradientScale.Evaluate(time) : GradientScaleValue;
}
