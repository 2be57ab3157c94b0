/*
 * Answers ray queries against rotated boxes through a bounding tree flattened into one array.
 * Split writes each node before its children, and Cast walks the array forwards, jumping past a
 * whole branch when its box is missed. Blocks, Distance and GroundBelow differ only in how they
 * call Cast and read its result. Directions must have unit length for the results to be distances.
 */
using System.Runtime.CompilerServices;

namespace Fenwick.Art.Maps.Lighting;

/// <summary>A tree of the blocks that cast shade, for the many rays of a bake. Safe to use from several threads.</summary>
internal sealed class Occluders
{
    private readonly Node[] _nodes;

    /// <summary>
    /// Solid blocks that cast no shade are kept too, for GroundBelow. At least one block must pass
    /// the filter, as Aggregate throws on an empty sequence.
    /// </summary>
    public Occluders(IEnumerable<Block> blocks)
    {
        List<Node> nodes = [];
        Split([.. blocks.Where(block => block.Shades || block is { Solid: true, Finish.Thin: false })], nodes);
        _nodes = [.. nodes];
    }

    public bool Blocks(Vector3 origin, Vector3 direction, float reach) =>
        Cast(origin, direction, reach, nearest: false, out _) < reach;

    /// <summary>How far the ray goes before it meets shade, up to <paramref name="reach"/>.</summary>
    public float Distance(Vector3 origin, Vector3 direction, float reach) =>
        Cast(origin, direction, reach, nearest: true, out _);

    public (Vector3 Point, Vector3 Normal)? GroundBelow(Vector3 feet)
    {
        const float Lift = 0.4f,
            Reach = 12,
            AbovePaint = 0.05f;
        // Starts 0.4 above the feet, so that ground slightly higher is still found. Ground 1 below
        // the feet gives a distance of 1.4 and a point 0.95 below them, just above the surface.
        var distance = Cast(feet + Vector3.Up * Lift, Vector3.Down, Reach, nearest: true, out var node, slopes: true);
        return distance < Reach
            ? (feet + Vector3.Up * (Lift + AbovePaint - distance), _nodes[node].Inverse.Inverted * Vector3.Up)
            : null;
    }

    /// <summary>
    /// Returns the given reach on a miss, which is why callers compare with it; hit means something
    /// only for a smaller result. Without nearest, it stops at the first block found, not the
    /// closest.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private float Cast(Vector3 origin, Vector3 direction, float reach, bool nearest, out int hit, bool slopes = false)
    {
        var inverse = Reciprocal(direction);
        hit = 0;
        for (var i = 0; i < _nodes.Length; )
        {
            ref readonly var node = ref _nodes[i];
            if (Enter(node.Min - origin, node.Max - origin, inverse) >= reach)
            {
                i = node.Next;
                continue;
            }
            // Only a leaf has the very next node as its Next. The increment also steps into a
            // branch's first child, so it must happen whether or not the rest holds.
            if (node.Next == ++i && (node.Shades || slopes))
            {
                // Turns the ray into the block's own space, where the block is an upright box.
                // Rotation keeps lengths, so the distance holds in the world as well.
                var local = Vector3.Transform(origin - (node.Min + node.Max) / 2, node.Inverse);
                var distance = Enter(
                    -node.Half - local,
                    node.Half - local,
                    Reciprocal(Vector3.Transform(direction, node.Inverse))
                );
                // Shortening the reach lets later boxes that begin beyond this hit be skipped.
                if (distance < reach)
                {
                    (reach, hit) = (distance, i - 1);
                    if (!nearest)
                        break;
                }
            }
        }
        return reach;
    }

    /// <summary>
    /// The small offset keeps a zero component from giving infinity, which times zero would be NaN
    /// in Enter.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector3 Reciprocal(Vector3 direction) => Vector3.One / (direction + new Vector3(1e-12f));

    /// <summary>
    /// The ray is inside the box from the last entry to the first exit over the three axes. A start
    /// inside gives 0, and a box behind gives infinity, since its exit is negative.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Enter(Vector3 min, Vector3 max, Vector3 inverse)
    {
        Vector3 a = min * inverse,
            b = max * inverse,
            near = Vector3.MinNative(a, b),
            far = Vector3.MaxNative(a, b);
        float enter = float.MaxNative(float.MaxNative(near.X, near.Y), float.MaxNative(near.Z, 0)),
            leave = float.MinNative(float.MinNative(far.X, far.Y), far.Z);
        return enter <= leave ? enter : float.PositiveInfinity;
    }

    private static Bounds Around(Block block) =>
        new Bounds(default, block.Size).Transformed(Matrix4x4.CreateFromQuaternion(block.Rotation)) with
        {
            Centre = block.Centre,
        };

    private static void Split(Block[] blocks, List<Node> nodes)
    {
        var bounds = blocks.Select(Around).Aggregate((a, b) => a.Including(b));
        var index = nodes.Count;
        // Holds the parent's place ahead of its children. It is filled in last, because Next is
        // known only once they are all added.
        nodes.Add(default);
        if (blocks.Length > 1)
        {
            // A block that fills much of the box goes aside, or it would swell every branch that it fell into.
            var large = blocks.ToLookup(block => block.Size.Length() > bounds.Size.Length() / 3);
            var spread = blocks.Select(b => new Bounds(b.Centre, default)).Aggregate((a, b) => a.Including(b)).Size;
            var sorted = blocks
                .OrderBy(block =>
                    block.Centre[
                        spread.X >= spread.Z && spread.X >= spread.Y ? 0
                        : spread.Z >= spread.Y ? 2
                        : 1
                    ]
                )
                .ToArray();
            // A count of 2 means that both large and small blocks exist, as it counts groups.
            // Otherwise the sorted list is halved, three blocks into one and two. Neither part is
            // ever empty, so the recursion ends even where centres coincide.
            Split(large.Count == 2 ? [.. large[true]] : sorted[..(sorted.Length / 2)], nodes);
            Split(large.Count == 2 ? [.. large[false]] : sorted[(sorted.Length / 2)..], nodes);
        }
        // The values from blocks[0] matter only in a leaf, where it is the sole block.
        nodes[index] = new(
            bounds.Min,
            bounds.Max,
            nodes.Count,
            blocks[0].Size / 2,
            blocks[0].Rotation.Inverted,
            blocks[0].Shades
        );
    }

    /// <summary>Nodes lie in walking order; <paramref name="Next"/> is where to go on when this one is missed.</summary>
    private readonly record struct Node(
        Vector3 Min,
        Vector3 Max,
        int Next,
        Vector3 Half,
        Quaternion Inverse,
        bool Shades
    );
}
