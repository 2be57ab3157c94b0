/*
 * Runs the glow that sweeps over a model by lending its renderers temporary materials.
 * DoLayerAnimation waits, if need be, for the model's own materials; StartLayerAnimation then
 * saves what each renderer wears and starts two routines side by side: SwapMaterials puts the
 * copies on and takes them off, AnimateMaterials moves the glow on them. The waiting and both
 * routines share one tag, made from the first renderer, so one Routine.Stop ends them together.
 * The table of saved materials is the shared state: an entry lasts from the start of a sweep until
 * its material is put back.
 */
namespace Fenwick.Game.Presentation.Effects;

/// <summary>The colours, sprites and effects that screens share, and the glow that sweeps over a model to mark an upgrade or a reveal.</summary>
public sealed partial class VFXSettings : AbstractScriptableManager<VFXSettings>
{
    public const string MATERIAL_KEY_COLOR = ShaderKeys.GlowColor;
    public const string MATERIAL_KEY_INTENSITY = ShaderKeys.Intensity;
    public const string MATERIAL_KEY_GLOW = ShaderKeys.Glow;
    public const string MATERIAL_KEY_POSITION = ShaderKeys.Position;
    public const string MATERIAL_KEY_EDGE_GLOW = ShaderKeys.EdgeGlow;
    public const string MATERIAL_KEY_FLIP_DIRECTION = ShaderKeys.FlipDirection;
    public const string MATERIAL_KEY_GRADIENT_SCALE = ShaderKeys.GradientScale;
    public const string MATERIAL_KEY_GRID_TILING = ShaderKeys.GridTiling;
    public const string MATERIAL_KEY_TEXTURE_BASE_COLOR = ShaderKeys.BaseMap;
    public const string MATERIAL_KEY_TEXTURE_MOER = "_MaskMap";
    public const string MATERIAL_KEY_TEXTURE_AMBIENT_OCCULUSION = "_AO";
    public const string MATERIAL_KEY_TEXTURE_AMBIENT_NOISE_OVERLAY = "_Noise";

    private const string LayerAnimationTagSuffix = "_layerAnimation";

    /// <summary>What each renderer wore before its sweep, by instance id.</summary>
    private readonly Dictionary<int, Material> _layerAnimationDefaultMaterialDictionary = [];

    public int SweptRendererCount => _layerAnimationDefaultMaterialDictionary.Count;

    /// <summary>Gives a renderer a material; during a sweep, as the one that it gets back, and the sweep goes on over its textures.</summary>
    public static void Wear(Renderer renderer, Material material)
    {
        if (Instance?._layerAnimationDefaultMaterialDictionary is { } saved && saved.ContainsKey(renderer.InstanceId))
        {
            // This is the material that the sweep hands back at its end; if only the renderer were
            // changed, the new material would be lost then.
            saved[renderer.InstanceId] = material;
            CopyTextures(material, renderer.Material);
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
        // Comes before the parent is hidden, so on a skipped sweep the parent stays as it was. The
        // length test also keeps renderers[0] below within range.
        if (!GameConfig.NotLowEndDevice || renderers.Length == 0)
            return;
        data ??= DefaultLayerAnimationData;
        var tag = TagOf(renderers);
        Routine.Stop(tag);
        parent?.SetActive(false);
        if (renderers[0].Material.Name.Contains(LitAdressableMaterial.Name, StringComparison.Ordinal))
            // The waiting runs under the list's tag too, so that a stop or a newer sweep ends it.
            Routine.Start(StartWhenLoaded(renderers, data, color, tag, parent), tag, this);
        else
            StartLayerAnimation(renderers, data, color, tag, parent);
        // Played at once, without waiting for the start delay or for materials to load.
        if (InitialSceneMono.IN_GAME_SOUNDS_READY)
            SoundSettings.Instance?.PlaySound(data.AudioComponent);
    }

    public void StopLayerAnimation(Renderer[] renderers)
    {
        if (!GameConfig.NotLowEndDevice || renderers.Length == 0)
            return;
        // Stopped before the materials go back; a sweep still in its start delay would otherwise
        // put its copies on afterwards.
        Routine.Stop(TagOf(renderers));
        ClearLayerAnimationMaterials(renderers);
    }

    public void ClearLayerAnimationMaterials(Renderer[] renderers)
    {
        // Remove comes first in the condition, so the entry of a destroyed renderer is dropped too
        // and does not stay in the table. A renderer without an entry is left alone, so a second
        // call changes nothing.
        foreach (var renderer in renderers)
            if (_layerAnimationDefaultMaterialDictionary.Remove(renderer.InstanceId, out var own) && renderer.Exists())
                renderer.Material = own;
    }

    /// <summary>
    /// Lists with the same first renderer count as one sweep: id 42 gives 42_layerAnimation
    /// whatever follows it. A stop must therefore pass a list that begins with the same renderer as
    /// the start.
    /// </summary>
    private static string TagOf(Renderer[] renderers) =>
        renderers[0].InstanceId.ToString(System.Globalization.CultureInfo.InvariantCulture) + LayerAnimationTagSuffix;

    /// <summary>A model shows the placeholder until its own materials arrive; the sweep starts a frame after they have.</summary>
    private IEnumerable<Wait> StartWhenLoaded(
        Renderer[] renderers,
        LayerAnimationData data,
        Color? color,
        string tag,
        SceneObject? parent
    )
    {
        while (
            renderers[0].Exists()
            && renderers[0].Material.Name.Contains(LitAdressableMaterial.Name, StringComparison.Ordinal)
        )
            yield return Wait.Frame;
        yield return Wait.Frame;
        // Must stay the last step: the call stops this tag, and with it this very routine, before
        // it starts the new ones.
        StartLayerAnimation(renderers, data, color, tag, parent);
    }

    private void StartLayerAnimation(
        Renderer[] renderers,
        LayerAnimationData data,
        Color? color,
        string tag,
        SceneObject? parent
    )
    {
        parent?.SetActive(false);
        Routine.Stop(tag);
        var glow = color ?? data.Color;
        foreach (var renderer in renderers)
        {
            // Puts back what an interrupted sweep left, before saving. Otherwise the old glowing
            // copy would be saved as the renderer's own material and stay on after the new sweep.
            if (_layerAnimationDefaultMaterialDictionary.Remove(renderer.InstanceId, out var saved))
                renderer.Material = saved;
            _layerAnimationDefaultMaterialDictionary[renderer.InstanceId] = renderer.Material;
        }
        var layered = new Material[renderers.Length];
        for (var i = 0; i < renderers.Length; i++)
        {
            var current = renderers[i].Material;
            // One copy for each renderer, as the textures can differ and the animation writes to
            // it on every frame; the template stays untouched.
            layered[i] = (data.CustomLayerAnimationMaterial ?? LayerAnimationMaterial).Copy();
            CopyTextures(current, layered[i]);
            layered[i].TakeShaderOf(current);
        }
        // Each of the two routines waits out StartDelay itself, so a change to the delay in one
        // must be made in the other.
        Routine.Start(SwapMaterials(renderers, layered, data, parent), tag, this);
        Routine.Start(AnimateMaterials(layered, data, glow), tag, this);
    }

    private static void CopyTextures(Material from, Material to)
    {
        foreach (
            var key in (string[])
                [
                    MATERIAL_KEY_TEXTURE_BASE_COLOR,
                    MATERIAL_KEY_TEXTURE_MOER,
                    MATERIAL_KEY_TEXTURE_AMBIENT_OCCULUSION,
                    MATERIAL_KEY_TEXTURE_AMBIENT_NOISE_OVERLAY,
                ]
        )
            to.SetTexture(key, from.GetTexture(key));
    }

    private IEnumerable<Wait> SwapMaterials(
        Renderer[] renderers,
        Material[] layered,
        LayerAnimationData data,
        SceneObject? parent
    )
    {
        if (data.StartDelay > 0)
            yield return Wait.Seconds(data.StartDelay);
        // A view that went back to its pool while the sweep waited stays hidden.
        if (parent.Exists() && parent.Get<RenderViewMono>()?.Pooled != true)
            parent.SetActive(true);
        for (var i = 0; i < renderers.Length; i++)
            if (renderers[i].Exists())
                renderers[i].Material = layered[i];
        yield return Wait.Seconds(data.Duration);
        ClearLayerAnimationMaterials(renderers);
    }

    private static IEnumerable<Wait> AnimateMaterials(Material[] layered, LayerAnimationData data, Color color)
    {
        if (data.StartDelay > 0)
            yield return Wait.Seconds(data.StartDelay);
        // Read once, after the delay. The glow, position, edge and gradient values below are asked
        // of the data anew on each frame, which is how VFXLayerAnimation steers a running sweep.
        var flip = data.FlipDirection ? 1 : 0;
        foreach (var material in layered)
            material.SetFloat(MATERIAL_KEY_FLIP_DIRECTION, flip);
        // A duration of zero skips the loop, so the division is not reached. Time is taken off
        // first: with a duration of 1 and frames of 0.3 seconds, the values are 0.3, 0.6, 0.9 and
        // 1.2, so the last can pass 1.
        for (var remaining = data.Duration; remaining > 0; )
        {
            remaining -= Clock.Delta;
            var time = 1 - remaining / data.Duration;
            foreach (var material in layered)
            {
                material.SetColor(MATERIAL_KEY_COLOR, color);
                material.SetFloat(MATERIAL_KEY_GLOW, data.GetGlowValue(time));
                material.SetFloat(MATERIAL_KEY_POSITION, data.GetPositionValue(time));
                material.SetFloat(MATERIAL_KEY_EDGE_GLOW, data.GetEdgeGlowValue(time));
                material.SetFloat(MATERIAL_KEY_GRADIENT_SCALE, data.GetGradientScaleValue(time));
                material.SetFloat(MATERIAL_KEY_FLIP_DIRECTION, flip);
                if (data.AdjustGrid)
                    material.SetFloat(MATERIAL_KEY_GRID_TILING, data.GridTilingValue);
            }
            yield return Wait.Frame;
        }
    }
}
