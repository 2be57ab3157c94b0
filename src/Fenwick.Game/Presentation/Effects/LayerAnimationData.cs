namespace Fenwick.Game.Presentation.Effects;

/// <summary>One glow sweep: its timing, and its shape as curves over its length or as values that a clip drives.</summary>
public sealed class LayerAnimationData
{
    public float StartDelay;
    public float Duration = 1;
    public Material? CustomLayerAnimationMaterial;
    public bool UseCurve = true;
    public Curve GlowCurve = Curve.Linear((0, 0), (0.15f, 1.2f), (0.8f, 1.2f), (1, 0));
    public float GlowValue;
    public Curve PositionCurve = Curve.EaseInOut(-0.1f, 1.1f);
    public float PositionValue;
    public Curve EdgeGlowCurve = Curve.Linear((0, 0), (0.2f, 0.8f), (1, 0));
    public float EdgeGlowValue;
    public Curve GradientScale = Curve.Constant(0.5f);
    public float GradientScaleValue;

    // The sweep keeps its height: authored for the look of a record, never read.
    public Curve VerticalScaleCurve = Curve.Constant(1);
    public float VerticalScaleValue = 1;
    public bool AdjustGrid;
    public float GridTilingValue;
    public bool FlipDirection = true;
    public Color Color = Palette.Action;
    public AudioComponent? AudioComponent;

    public float GetGlowValue(float time) => UseCurve ? GlowCurve.Evaluate(time) : GlowValue;

    public float GetPositionValue(float time) => UseCurve ? PositionCurve.Evaluate(time) : PositionValue;

    public float GetEdgeGlowValue(float time) => UseCurve ? EdgeGlowCurve.Evaluate(time) : EdgeGlowValue;

    public float GetGradientScaleValue(float time) => UseCurve ? GradientScale.Evaluate(time) : GradientScaleValue;
}
