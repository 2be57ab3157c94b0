using System.Runtime.InteropServices;

namespace Fenwick.Engine.Drawing;

/// <summary>Projects its material along the object's forward axis onto the meshes that receive decals, wrapping over steps and edges.</summary>
public sealed class Decal : BatchRenderer
{
    /// <summary>Faces more glancing than this would smear the picture.</summary>
    private const float LeastFacing = 0.2f;

    /// <summary>A triangle gains at most one corner from each side of the box.</summary>
    private const int MaxCorners = 9;

    /// <summary>
    /// What every decal is cut into before it keeps a copy of just its size: a fight leaves dozens of marks a second, and
    /// a list of each one's own left each smaller list that it outgrew as garbage, which the hold on the collector keeps.
    /// </summary>
    private static readonly List<BatchVertex> Cutting = [];

    private BatchVertex[] _corners = [];
    private int _cornerCount;
    private Matrix4x4 _projectedFrom;

    /// <summary>Width, height and depth of the box, which is centred on the object.</summary>
    public Vector3 Size { get; set; } = Vector3.One;
    public Color Color { get; set; } = Color.White;

    public override Bounds Bounds => new Bounds(Vector3.Zero, Size).Transformed(Transform.LocalToWorld);

    public override void Fill(QuadBatch batch)
    {
        var boxToWorld = Matrix4x4.CreateScale(Size) * Transform.LocalToWorld;
        if (boxToWorld != _projectedFrom)
            Project(boxToWorld);
        for (var i = 0; i < _cornerCount; i += 3)
            batch.Triangle(
                _corners[i] with
                {
                    Color = Color,
                },
                _corners[i + 1] with
                {
                    Color = Color,
                },
                _corners[i + 2] with
                {
                    Color = Color,
                }
            );
    }

    private void Project(Matrix4x4 boxToWorld)
    {
        _projectedFrom = boxToWorld;
        _cornerCount = 0;
        if (!Matrix4x4.Invert(boxToWorld, out var worldToBox))
            return;
        Cutting.Clear();
        var reach = Bounds;
        foreach (var renderer in All)
            if (renderer is MeshRenderer { ReceivesDecals: true, Mesh: { } mesh } && reach.Intersects(renderer.Bounds))
                Cut(mesh, renderer.Transform.LocalToWorld * worldToBox);
        // A decal moved onto other ground keeps its room where the new cut fits in it.
        if (_corners.Length < Cutting.Count)
            _corners = new BatchVertex[Cutting.Count];
        CollectionsMarshal.AsSpan(Cutting).CopyTo(_corners);
        _cornerCount = Cutting.Count;
    }

    private void Cut(Mesh mesh, Matrix4x4 meshToBox)
    {
        Span<Vector3> polygon = stackalloc Vector3[MaxCorners],
            spare = stackalloc Vector3[MaxCorners];
        Matrix4x4.Invert(meshToBox, out var boxToMesh);
        var reach = new Bounds(Vector3.Zero, Vector3.One).Transformed(boxToMesh);
        var (low, high, points, indices) = (reach.Min, reach.Max, mesh.Positions, mesh.Indices);
        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            // Nearly all of a map lies elsewhere, and a fight leaves dozens of marks a second.
            Vector3 a = points[indices[i]],
                b = points[indices[i + 1]],
                c = points[indices[i + 2]];
            if (
                Vector3.GreaterThanAny(Vector3.MinNative(a, Vector3.MinNative(b, c)), high)
                || Vector3.LessThanAny(Vector3.MaxNative(a, Vector3.MaxNative(b, c)), low)
            )
                continue;
            for (var corner = 0; corner < 3; corner++)
                polygon[corner] = Vector3.Transform(mesh.Positions[mesh.Indices[i + corner]], meshToBox);
            if (
                Vector3.Cross((polygon[1] - polygon[0]) * Size, (polygon[2] - polygon[0]) * Size).Normalized.Z
                > -LeastFacing
            )
                continue;
            var count = 3;
            for (var axis = 0; axis < 3 && count > 0; axis++)
            {
                count = Clip(polygon[..count], spare, axis, 1);
                count = Clip(spare[..count], polygon, axis, -1);
            }
            for (var corner = 2; corner < count; corner++)
                Cutting.AddRange(Placed(polygon[0]), Placed(polygon[corner - 1]), Placed(polygon[corner]));
        }
    }

    private BatchVertex Placed(Vector3 inBox) =>
        new(Vector3.Transform(inBox, _projectedFrom), new Vector2(0.5f + inBox.X, 0.5f - inBox.Y), default);

    private static int Clip(ReadOnlySpan<Vector3> polygon, Span<Vector3> kept, int axis, float side)
    {
        var count = 0;
        for (var i = 0; i < polygon.Length; i++)
        {
            Vector3 from = polygon[i],
                to = polygon[(i + 1) % polygon.Length];
            float fromInside = 0.5f - from[axis] * side,
                toInside = 0.5f - to[axis] * side;
            if (fromInside >= 0 && count < kept.Length)
                kept[count++] = from;
            if (fromInside * toInside < 0 && count < kept.Length)
                kept[count++] = from + (to - from) * (fromInside / (fromInside - toInside));
        }
        return count;
    }
}
