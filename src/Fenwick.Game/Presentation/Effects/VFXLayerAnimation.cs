/*
 * Lets an animation clip drive the glow sweep of VFXSettings through plain public fields. A
 * VFXLayerAnimation hands its LayerAnimationData to DoLayerAnimation, and its OnUpdate then copies
 * the fields into that same object, so a running sweep picks up the new values as it reads the
 * data each frame. VFXLayerAnimationHelper passes a clip's start and stop on to a whole list of
 * such sweeps, and switches outlines separately from them. Both types keep an _isActive flag, so a
 * stop without an earlier start does nothing.
 */
namespace Fenwick.Game.Presentation.Effects;

/// <summary>A glow sweep that a clip starts and steers.</summary>
public sealed class VFXLayerAnimation : Component
{
    public LayerAnimationData LayerAnimationData = new() { UseCurve = false };
    public float GlowValue;
    public float PositionValue;
    public float EdgeGlowValue;
    public float GradientScaleValue = 1;
    public bool FlipDirectionValue;
    public bool UseColor;
    public Color m_color = Palette.Action;
    public Renderer[] RendererArray = [];
    /// <summary>
    /// Set by a start and cleared by a stop; a sweep that runs out by itself leaves it set.
    /// </summary>
    private bool _isActive;

    public void StartLayerAnimation(float duration)
    {
        if (RendererArray.Length == 0)
            return;
        _isActive = true;
        // Written before the call, because the sweep reads its length from this object and not
        // from an argument.
        LayerAnimationData.Duration = duration;
        VFXSettings.Instance.DoLayerAnimation(RendererArray, LayerAnimationData, m_color);
    }

    public void StopLayerAnimation()
    {
        if (!_isActive)
            return;
        _isActive = false;
        if (RendererArray.Length > 0)
            VFXSettings.Instance.StopLayerAnimation(RendererArray);
    }

    protected override void OnUpdate()
    {
        var data = LayerAnimationData;
        (data.GlowValue, data.PositionValue, data.EdgeGlowValue) = (GlowValue, PositionValue, EdgeGlowValue);
        (data.GradientScaleValue, data.FlipDirection) = (GradientScaleValue, FlipDirectionValue);
        if (UseColor)
            data.Color = m_color;
    }
}

/// <summary>Starts and stops a group of sweeps, and switches the outlines of a character, for the events of a clip.</summary>
public sealed class VFXLayerAnimationHelper : Component
{
    public List<VFXLayerAnimation> _vfxLayerArray = [];
    public ThirdPersonViewHighlightControllerMono[] _outlineControllers = [];
    private bool _isActive;

    /// <summary>A helper given no list of its own takes every sweep below it.</summary>
    protected override void OnCreate()
    {
        if (_vfxLayerArray.Count == 0)
            _vfxLayerArray = GetAllInChildren<VFXLayerAnimation>();
    }

    public void StartLayerAnimation(float duration)
    {
        _isActive = true;
        foreach (var layer in _vfxLayerArray)
            layer.StartLayerAnimation(duration);
    }

    public void StopLayerAnimation()
    {
        if (!_isActive)
            return;
        _isActive = false;
        foreach (var layer in _vfxLayerArray)
            layer.StopLayerAnimation();
    }

    public void ChangeOutlineStateActive() => ChangeOutlineState(true);

    public void ChangeOutlineStateInactive() => ChangeOutlineState(false);

    public void ChangeOutlineState(bool flag)
    {
        foreach (var controller in _outlineControllers)
            controller.UpdateEnemyMeshArray(flag, 0);
    }
}
