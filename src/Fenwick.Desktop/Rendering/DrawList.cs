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
                || renderer is MeshRenderer { Mesh: null } or BatchRenderer { IsEmpty: true }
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
        Solid.Sort(
            static (a, b) =>
                (a.IsExtra, a.Material.Overlay, a.Distance).CompareTo((b.IsExtra, b.Material.Overlay, b.Distance))
        );
        Transparent.Sort(static (a, b) => BlendOrder(a).CompareTo(BlendOrder(b)));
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

    private static (bool, bool, int, float, bool) BlendOrder(in DrawItem item) =>
        (item.Material.OnTop, !item.Material.Overlay, item.Renderer.SortingOrder, -item.Distance, item.IsExtra);

    private void Add(in DrawItem item) =>
        (item.Material.IsTransparent || item.Material.OnTop ? Transparent : Solid).Add(item);
}
