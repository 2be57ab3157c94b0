using System.Runtime.InteropServices;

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
    /// <summary>
    /// Solid things this many to a doubling of distance lie close enough together to be drawn in any order, and go by
    /// kind of surface, so that the driver changes programs less often; a character's parts mostly share one such step.
    /// </summary>
    private const float StepsPerDoubling = 4;

    private const int KindBits = 4;
    private const int DistanceStepBits = 12;

    /// <summary>Nearest first, so that hidden pixels are never shaded.</summary>
    public List<DrawItem> Solid { get; } = [];

    /// <summary>Marks on surfaces, then the rest from far to near, then what shows through walls.</summary>
    public List<DrawItem> Transparent { get; } = [];

    private long[] _keys = new long[64];

    public void Gather(LayerMask layers, LayerMask except, Frustum frustum, Vector3 eye) =>
        Gather(this, layers, except, frustum, null, default, eye);

    /// <summary>
    /// Fills <paramref name="world"/> with what <paramref name="frustum"/> sees in the layers but those of the other list,
    /// and <paramref name="near"/>, where there is one, with what its own frustum sees of those, in one walk.
    /// </summary>
    public static void Gather(
        DrawList world,
        LayerMask layers,
        LayerMask nearLayers,
        Frustum frustum,
        DrawList? near,
        Frustum nearFrustum,
        Vector3 eye
    )
    {
        world.Clear();
        near?.Clear();
        var all = Renderer.All;
        for (var i = 0; i < all.Count; i++)
        {
            var renderer = all[i];
            var layer = renderer.Object.Layer;
            var isNear = nearLayers.Contains(layer);
            var list =
                isNear ? near
                : layers.Contains(layer) ? world
                : null;
            if (
                list is null
                || (renderer is MeshRenderer shape ? shape.Mesh is null : renderer is BatchRenderer { IsEmpty: true })
            )
                continue;
            var bounds = renderer.Bounds;
            if (isNear ? !nearFrustum.Touches(bounds) : !frustum.Touches(bounds))
                continue;
            var item = new DrawItem(
                renderer,
                renderer.Material,
                bounds,
                Vector3.Distance(eye, bounds.Centre),
                IsExtra: false
            );
            list.Add(item);
            if (renderer.ExtraMaterial is { } extra)
                list.Add(item with { Material = extra, IsExtra = true });
        }
        world.Order();
        near?.Order();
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

    private void Order()
    {
        if (_keys.Length < Solid.Count)
            _keys = new long[Math.Max(Solid.Count, 2 * _keys.Length)];
        var items = CollectionsMarshal.AsSpan(Solid);
        var keys = _keys.AsSpan(0, items.Length);
        for (var i = 0; i < items.Length; i++)
            keys[i] = SolidKey(items[i]);
        keys.Sort(items);
        Transparent.Sort(BlendOrder);
    }

    /// <summary>
    /// Outlines and other extra materials after all first ones, since most of what they would draw is then hidden already;
    /// marks after what they lie on; each of those near to far by steps of distance, unlit things first within a step and
    /// models by kind, and nearest first within a kind.
    /// </summary>
    private static long SolidKey(in DrawItem item)
    {
        var material = item.Material;
        var later = item.IsExtra || material.Shading == Shading.Outline;
        var step =
            item.Distance > 1
                ? Math.Min((1 << DistanceStepBits) - 1, (int)(MathF.Log2(item.Distance) * StepsPerDoubling) + 1)
                : 0;
        // Map meshes and effects keep to their distances among themselves, which the walls are noted in.
        var kind =
            material.Shading == Shading.Unlit
                ? 0
                : 1
                    | (item.Renderer is SkinnedMeshRenderer ? 1 << 1 : 0)
                    | (material.Texture is null ? 0 : 1 << 2)
                    | (material.Shading == Shading.Outline ? 1 << 3 : 0);
        // A distance that is not negative orders as its bits do.
        var distance = (long)BitConverter.SingleToUInt32Bits(Math.Max(0, item.Distance));
        return (later ? 1L : 0) << (1 + DistanceStepBits + KindBits + 32)
            | (material.Overlay ? 1L : 0) << (DistanceStepBits + KindBits + 32)
            | (long)step << (KindBits + 32)
            | (long)kind << 32
            | distance;
    }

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
