namespace Fenwick.Desktop.Rendering;

/// <summary>One renderer in one of its materials.</summary>
internal readonly record struct DrawItem(
    Renderer Renderer,
    Material Material,
    Bounds Bounds,
    float Distance,
    bool IsExtra
);

/// <summary>What one pass of a camera sees, in the order of drawing.</summary>
internal sealed class DrawList
{
    /// <summary>Nearest first, so that hidden pixels are never shaded.</summary>
    public List<DrawItem> Solid { get; } = [];

    /// <summary>Marks on surfaces, then the rest from far to near, then what shows through walls.</summary>
    public List<DrawItem> Transparent { get; } = [];

    public void Gather(LayerMask layers, LayerMask except, Frustum frustum, Vector3 eye)
    {
        Clear();
        var all = Renderer.All;
        for (var i = 0; i < all.Count; i++)
        {
            var renderer = all[i];
            var layer = renderer.Object.Layer;
            if (
                !layers.Contains(layer)
                || except.Contains(layer)
                || (renderer is MeshRenderer shape ? shape.Mesh is null : renderer is BatchRenderer { IsEmpty: true })
            )
                continue;
            var bounds = renderer.Bounds;
            if (!frustum.Touches(bounds))
                continue;
            var item = new DrawItem(
                renderer,
                renderer.Material,
                bounds,
                Vector3.Distance(eye, bounds.Centre),
                IsExtra: false
            );
            Add(item);
            if (renderer.ExtraMaterial is { } extra)
                Add(item with { Material = extra, IsExtra = true });
        }
        Solid.Sort(SolidOrder);
        Transparent.Sort(BlendOrder);
    }

    public void RemoveHidden(OcclusionMap walls)
    {
        RemoveHidden(Solid, walls);
        RemoveHidden(Transparent, walls);
    }

    public void Clear()
    {
        Solid.Clear();
        Transparent.Clear();
    }

    private static void RemoveHidden(List<DrawItem> items, OcclusionMap walls)
    {
        var kept = 0;
        for (var i = 0; i < items.Count; i++)
            if (items[i].Material.OnTop || !walls.Hides(items[i].Bounds))
                items[kept++] = items[i];
        items.RemoveRange(kept, items.Count - kept);
    }

    /// <summary>Extra materials after all first ones, and marks after what they lie on; each of those nearest first.</summary>
    private static int SolidOrder(DrawItem a, DrawItem b) =>
        a.IsExtra != b.IsExtra ? (a.IsExtra ? 1 : -1)
        : a.Material.Overlay != b.Material.Overlay ? (a.Material.Overlay ? 1 : -1)
        : a.Distance.CompareTo(b.Distance);

    /// <summary>What shows through walls last, marks first, then by sorting order, far to near, and extra materials after.</summary>
    private static int BlendOrder(DrawItem a, DrawItem b) =>
        a.Material.OnTop != b.Material.OnTop ? (a.Material.OnTop ? 1 : -1)
        : a.Material.Overlay != b.Material.Overlay ? (a.Material.Overlay ? -1 : 1)
        : a.Renderer.SortingOrder != b.Renderer.SortingOrder
            ? a.Renderer.SortingOrder.CompareTo(b.Renderer.SortingOrder)
        : (-a.Distance).CompareTo(-b.Distance) is var nearer and not 0 ? nearer
        : a.IsExtra.CompareTo(b.IsExtra);

    private void Add(in DrawItem item) =>
        (item.Material.IsTransparent || item.Material.OnTop ? Transparent : Solid).Add(item);
}
