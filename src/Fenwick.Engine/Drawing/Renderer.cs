namespace Fenwick.Engine.Drawing;

/// <summary>Something that cameras draw. A subclass that overrides the enable or disable hook calls the base.</summary>
public abstract class Renderer : Component
{
    private static readonly List<Renderer> Shown = [];
    private int _slot = -1;

    static Renderer() =>
        Runtime.Resetting += () =>
        {
            Shown.ForEach(renderer => renderer._slot = -1);
            Shown.Clear();
        };

    /// <summary>Every enabled renderer on an active object, in no order.</summary>
    public static IReadOnlyList<Renderer> All => Shown;

    public Material Material { get; set; } = Material.Default;

    /// <summary>Draws the same shape once more, over the first.</summary>
    public Material? ExtraMaterial { get; set; }

    /// <summary>Its materials in drawing order, the material and then the extra one; a third and later are not drawn.</summary>
    public Material[] SharedMaterials
    {
        get => ExtraMaterial is null ? [Material] : [Material, ExtraMaterial];
        set =>
            (Material, ExtraMaterial) = (value.Length > 0 ? value[0] : Material.Default, value.ElementAtOrDefault(1));
    }

    /// <summary>Fills <paramref name="into"/> with its materials in drawing order: the material, then the extra one.</summary>
    public void GetMaterials(List<Material> into)
    {
        into.Clear();
        into.Add(Material);
        if (ExtraMaterial is not null)
            into.Add(ExtraMaterial);
    }

    /// <summary>Values that hold for this renderer alone, in place of its material's.</summary>
    public PropertyBlock Overrides { get; } = new();

    /// <summary>Whether it darkens in the baked shade of the place where it stands.</summary>
    public LightProbeUsage LightProbeUsage { get; set; } = LightProbeUsage.BlendProbes;

    /// <summary>Among transparent things, a higher order is drawn later whatever its distance.</summary>
    public int SortingOrder { get; set; }

    /// <summary>The box round it in the world.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>Whether it is within the view of a camera that draws to the screen. Walls do not hide it.</summary>
    public bool IsOnScreen
    {
        get
        {
            if (_slot < 0)
                return false;
            var bounds = Bounds;
            for (var i = 0; i < Camera.All.Count; i++)
                if (Camera.All[i] is { Target: null } camera && camera.Sees(Object.Layer, bounds))
                    return true;
            return false;
        }
    }

    protected override void OnEnable()
    {
        if (_slot >= 0)
            return;
        _slot = Shown.Count;
        Shown.Add(this);
    }

    protected override void OnDisable()
    {
        if (_slot < 0)
            return;
        var last = Shown[_slot] = Shown[^1];
        last._slot = _slot;
        Shown.RemoveAt(Shown.Count - 1);
        _slot = -1;
    }
}
