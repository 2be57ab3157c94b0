using System.Runtime.InteropServices;

namespace Fenwick.Art.Kit;

public sealed partial class MeshBuilder
{
    /// <summary>
    /// Pairs of neighbouring faces of a lathe that become one far away: the first stretches over the second, which folds
    /// flat. Each face's four corners run from its lower corner on its first spoke round to its upper one on that spoke.
    /// </summary>
    private readonly List<(int Kept, int Folded)> _farPairs = [];

    /// <summary>Each lathe's run of <see cref="_farPairs"/>, and the widest strip of it that they leave out.</summary>
    private readonly List<(int First, int End, float Gap)> _farThings = [];

    /// <summary>
    /// The form of the mesh built last that a pixel far away cannot tell from it, for <see cref="Mesh.FarCorners"/> and
    /// <see cref="Mesh.FarMiddles"/>: lathes with half their sides, where that leaves out no strip wider than
    /// <paramref name="detail"/>; all else as it is. <paramref name="indices"/> are the triangles that are drawn, which may
    /// be fewer than were built. Null when nothing changes.
    /// </summary>
    public (int[] Corners, Vector3[] Middles)? FarForm(ReadOnlySpan<int> indices, float detail)
    {
        var corners = new int[_positions.Count];
        var middles = new Vector3[_positions.Count];
        for (var i = 0; i < corners.Length; i++)
            (corners[i], middles[i]) = (i, new Vector3(float.NaN));
        var (drawn, built) = (new int[_positions.Count], new int[_positions.Count]);
        CountByFace(indices, drawn);
        CountByFace(CollectionsMarshal.AsSpan(_indices), built);
        var changed = false;
        foreach (var (first, end, gap) in _farThings)
        {
            if (gap > detail || end == first)
                continue;
            var (low, high) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
            foreach (var (kept, folded) in _farPairs[first..end])
                for (var i = 0; i < 4; i++)
                    (low, high) = (
                        Vector3.Min(low, Vector3.Min(_positions[kept + i], _positions[folded + i])),
                        Vector3.Max(high, Vector3.Max(_positions[kept + i], _positions[folded + i]))
                    );
            foreach (var (kept, folded) in _farPairs[first..end])
            {
                middles.AsSpan(kept, 4).Fill((low + high) / 2);
                middles.AsSpan(folded, 4).Fill((low + high) / 2);
                // Where the drawn triangles end part way through a pair, as at the edge of a wall that hides the rest, the
                // second face would leave a hole: both keep their form.
                var whole = drawn[kept] == built[kept] && drawn[folded] == built[folded];
                var gone = drawn[kept] == 0 && drawn[folded] == 0;
                if (!whole && !gone)
                    continue;
                (corners[kept + 1], corners[kept + 2]) = (folded + 1, folded + 2);
                (corners[folded], corners[folded + 3]) = (folded + 1, folded + 2);
                changed = true;
            }
        }
        return changed ? (corners, middles) : null;
    }

    /// <summary>Counts the triangles of each face at its first corner, from which all of them start.</summary>
    private static void CountByFace(ReadOnlySpan<int> indices, Span<int> counts)
    {
        for (var i = 0; i + 2 < indices.Length; i += 3)
            counts[Math.Min(indices[i], Math.Min(indices[i + 1], indices[i + 2]))]++;
    }

    /// <summary>
    /// Notes the faces of a lathe that pair up far away, given the first corner of each face by ring and side, or -1 for
    /// a face without area.
    /// </summary>
    private void NoteFarPairs(ReadOnlySpan<int> faces, int sides)
    {
        var (first, gap) = (_farPairs.Count, 0f);
        for (var ring = 0; ring < faces.Length / sides; ring++)
        for (var side = 0; side + 1 < sides; side += 2)
        {
            var (kept, folded) = (faces[ring * sides + side], faces[ring * sides + side + 1]);
            if (kept < 0 || folded < 0)
                continue;
            _farPairs.Add((kept, folded));
            // The corners on the spoke that goes stand out of the line between those either side of it.
            gap = MathF.Max(gap, Off(_positions[kept + 1], _positions[kept], _positions[folded + 1]));
            gap = MathF.Max(gap, Off(_positions[kept + 2], _positions[kept + 3], _positions[folded + 2]));
        }
        _farThings.Add((first, _farPairs.Count, gap));

        static float Off(Vector3 point, Vector3 from, Vector3 to) =>
            (to - from).LengthSquared() is var length and > 0
                ? Vector3.Distance(
                    point,
                    from + (to - from) * Math.Clamp(Vector3.Dot(point - from, to - from) / length, 0, 1)
                )
                : Vector3.Distance(point, from);
    }
}
