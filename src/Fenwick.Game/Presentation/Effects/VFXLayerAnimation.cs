namespace Fenwick.Game.Presentation.Effects;

/// <summary>A glow sweep that a clip starts and steers.</summary>
public sealed class VFXLayerAnimation : Component
{
    private bool _isActive;

    public LayerAnimationData LayerAnimationData { get; set; } = new() { UseCurve = false };
    public float GlowValue { get; set; }
    public float PositionValue { get; set; }
    public float EdgeGlowValue { get; set; }
    public float GradientScaleValue { get; set; } = 1;
    public bool FlipDirectionValue { get; set; }
    public bool UseColor { get; set; }
    public Color Color { get; set; } = Palette.Action;
    public Renderer[] RendererArray { get; set; } = [];

    public void StartLayerAnimation(float duration)
    {
        _isActive = true;
        LayerAnimationData.Duration = duration;
        VFXSettings.Instance.DoLayerAnimation(RendererArray, LayerAnimationData, Color);
    }

    public void StopLayerAnimation()
    {
        if (_isActive)
            VFXSettings.Instance.StopLayerAnimation(RendererArray);
        _isActive = false;
    }

    protected override void OnUpdate()
    {
        var data = LayerAnimationData;
        (data.GlowValue, data.PositionValue, data.EdgeGlowValue) = (GlowValue, PositionValue, EdgeGlowValue);
        (data.GradientScaleValue, data.FlipDirection) = (GradientScaleValue, FlipDirectionValue);
        if (UseColor)
            data.Color = Color;
    }
}

/// <summary>Starts and stops all the sweeps below it, and switches outlines, for the events of a clip.</summary>
public sealed class VFXLayerAnimationHelper : Component
{
    public Renderer[] Outlines { get; set; } = [];

    public void StartLayerAnimation(float duration) =>
        GetAllInChildren<VFXLayerAnimation>().ForEach(layer => layer.StartLayerAnimation(duration));

    public void StopLayerAnimation() =>
        GetAllInChildren<VFXLayerAnimation>().ForEach(layer => layer.StopLayerAnimation());

    public void ChangeOutlineState(bool shown)
    {
        foreach (var outline in Outlines)
            outline.Enabled = shown;
    }
}
