namespace Fenwick.Game.Presentation.Effects;

/// <summary>The colours, sprites and effects that screens share, and the glow that sweeps over a model to mark an upgrade or a reveal.</summary>
public sealed partial class VFXSettings : AbstractScriptableManager<VFXSettings>
{
    /// <summary>What each renderer wore before its sweep, by instance id.</summary>
    private readonly Dictionary<int, Material> _layerAnimationDefaultMaterialDictionary = [];

    public int SweptRendererCount => _layerAnimationDefaultMaterialDictionary.Count;

    /// <summary>Gives a renderer a material; during a sweep, as the one that it gets back.</summary>
    public static void Wear(Renderer renderer, Material material)
    {
        if (Instance?._layerAnimationDefaultMaterialDictionary is { } saved && saved.ContainsKey(renderer.InstanceId))
        {
            saved[renderer.InstanceId] = material;
            renderer.Material = material.Copy();
        }
        else
            renderer.Material = material;
    }

    public void DOLayerAnimation(
        RenderViewMono view,
        LayerAnimationData? data = null,
        Color? color = null,
        SceneObject? parent = null
    ) => DoLayerAnimation(view.Renderers, data, color, parent);

    /// <summary>Replaces a sweep that is running on the same list. The parent stays hidden until the sweep starts. Low-end devices skip it all.</summary>
    public void DoLayerAnimation(
        Renderer[] renderers,
        LayerAnimationData? data = null,
        Color? color = null,
        SceneObject? parent = null
    )
    {
        if (!GameConfig.NotLowEndDevice || renderers.Length == 0)
            return;
        data ??= DefaultLayerAnimationData;
        StopLayerAnimation(renderers);
        Routine.Start(Sweep(renderers, data, color, parent), TagOf(renderers), this);
        SoundSettings.Instance?.PlaySound(data.AudioComponent);
    }

    public void StopLayerAnimation(Renderer[] renderers)
    {
        if (renderers.Length == 0)
            return;
        Routine.Stop(TagOf(renderers));
        ClearLayerAnimationMaterials(renderers);
    }

    public void ClearLayerAnimationMaterials(Renderer[] renderers)
    {
        foreach (var renderer in renderers)
            if (_layerAnimationDefaultMaterialDictionary.Remove(renderer.InstanceId, out var own))
            {
                renderer.Material = own;
            }
    }

    private static string TagOf(Renderer[] renderers) => $"{renderers[0].InstanceId}_layerAnimation";

    private IEnumerable<Wait> Sweep(Renderer[] renderers, LayerAnimationData data, Color? color, SceneObject? parent)
    {
        if (data.StartDelay > 0)
        {
            parent?.SetActive(false);
            yield return Wait.Seconds(data.StartDelay);
        }
        if (parent.Exists() && parent.Get<RenderViewMono>()?.Pooled != true)
            parent.SetActive(true);

        // The model's own shader draws the sweep, so each renderer gets a copy of what it wears.
        ClearLayerAnimationMaterials(renderers);
        foreach (var renderer in renderers)
        {
            _layerAnimationDefaultMaterialDictionary[renderer.InstanceId] = renderer.Material;
            var copy = (data.CustomLayerAnimationMaterial ?? renderer.Material).Copy();
            copy.Texture = renderer.Material.Texture;
            renderer.Material = copy;
        }
        for (var left = data.Duration; left > 0; )
        {
            left -= Clock.Delta;
            foreach (var renderer in renderers)
                if (_layerAnimationDefaultMaterialDictionary.ContainsKey(renderer.InstanceId))
                    Paint(renderer.Material, data, color ?? data.Color, 1 - left / data.Duration);
            yield return Wait.Frame;
        }
        ClearLayerAnimationMaterials(renderers);
    }

    private static void Paint(Material material, LayerAnimationData data, Color color, float time)
    {
        material.SetColor(ShaderKeys.GlowColor, color);
        material.SetFloat(ShaderKeys.Glow, data.GetGlowValue(time));
        material.SetFloat(ShaderKeys.Position, data.GetPositionValue(time));
        material.SetFloat(ShaderKeys.EdgeGlow, data.GetEdgeGlowValue(time));
        material.SetFloat(ShaderKeys.GradientScale, data.GetGradientScaleValue(time));
        material.SetFloat(ShaderKeys.FlipDirection, data.FlipDirection ? 1 : 0);
        if (data.AdjustGrid)
            material.SetFloat(ShaderKeys.GridTiling, data.GridTilingValue);
    }
}
