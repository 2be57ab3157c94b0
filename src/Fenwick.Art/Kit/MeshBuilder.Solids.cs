/*
 * Builds boxes, extruded side views and spun profiles from faces, each worked out in local space
 * and handed to Face with the direction it looks. Beam and Ring reduce to Box, Cylinder and Ball
 * to Lathe. These three base shapes read the counts of _indices and _positions before their first
 * face and record the run in _solids after their last, with the current Bone, so nothing else may
 * be added in between. Extrude also stores convex prisms that point back to its entry in _solids,
 * and Lathe passes its faces to NoteFarPairs.
 */
namespace Fenwick.Art.Kit;

public sealed partial class MeshBuilder
{
    /// <summary>Bevels are a little lighter than their faces, like worn edges.</summary>
    private const float EdgeLight = 1.1f;

    /// <summary>A box with cut edges. <paramref name="top"/> scales its upper face in x and z, to taper it.</summary>
    public MeshBuilder Box(
        Vector3 centre,
        Vector3 size,
        Color color,
        float bevel = 0,
        Vector3 turn = default,
        Vector2? top = null
    )
    {
        using var frame = At(centre, turn);
        var (firstIndex, firstCorner) = (_indices.Count, _positions.Count);
        var half = size / 2;
        // Capped at 95% of the smallest half size, so that a flat strip is left on each face: a
        // box 0.2 thick asked for a bevel of 0.5 gets 0.095.
        bevel = Coarse ? 0 : MathF.Min(bevel, MathF.Min(half.X, MathF.Min(half.Y, half.Z)) * 0.95f);
        var edge = color.Shade(EdgeLight);
        // Each turn makes the two faces across one axis and the four edges between them and the
        // next axis's faces. Three turns thus cover all six faces and twelve edges, none of them
        // twice.
        for (var axis = 0; axis < 3; axis++)
        {
            int next = (axis + 1) % 3;
            Vector3 n = Axis(axis),
                u = Axis(next),
                v = Axis((axis + 2) % 3);
            foreach (var s in (ReadOnlySpan<Vector3>)[n, -n])
            {
                Face(
                    color,
                    s,
                    Corner(s + u + v, axis),
                    Corner(s + u - v, axis),
                    Corner(s - u - v, axis),
                    Corner(s - u + v, axis)
                );
                // The strip runs along v and joins the rim of this axis's face to the rim of the
                // next one's, so both ends must come from Corner with the same signs.
                foreach (var t in (ReadOnlySpan<Vector3>)[u, -u])
                    Face(
                        edge,
                        s + t,
                        Corner(s + t + v, axis),
                        Corner(s + t - v, axis),
                        Corner(s + t - v, next),
                        Corner(s + t + v, next)
                    );
            }
        }
        for (var i = 0; i < 8; i++)
        {
            // The three bits of i choose the signs of x, y and z: 5 gives (1, -1, 1).
            var sign = new Vector3((i & 1) * 2 - 1, (i & 2) - 1, (i & 4) / 2 - 1);
            Face(edge, sign, Corner(sign, 0), Corner(sign, 1), Corner(sign, 2));
        }
        _solids.Add((firstIndex, _indices.Count, firstCorner, _positions.Count, Bone));
        return this;

        static Vector3 Axis(int index) => Vector3.Zero.WithElement(index, 1);
        Vector3 Corner(Vector3 sign, int face)
        {
            // Only the two axes that lie in the face are drawn in by the bevel. With half sizes of
            // 1 and a bevel of 0.1, the all-positive corner of the x face is (1, 0.9, 0.9).
            var p = sign * (half - (Vector3.One - Axis(face)) * bevel);
            // The taper grows evenly from none at the bottom to the full scale at the top, so
            // bevelled corners stay on the slope. In a box 2 high, y = 0.9 gives 0.95, and a scale
            // of 0.5 becomes 0.525.
            var taper = top is { } scale ? Vector2.Lerp(Vector2.One, scale, p.Y / size.Y + 0.5f) : Vector2.One;
            return new(p.X * taper.X, p.Y, p.Z * taper.Y);
        }
    }

    /// <summary>A box that runs from one point to another.</summary>
    public MeshBuilder Beam(Vector3 from, Vector3 to, float width, float height, Color color, float bevel = 0) =>
        Box(
            (from + to) / 2,
            new(width, height, Vector3.Distance(from, to)),
            color,
            bevel,
            Quaternion.LookRotation(to - from).EulerAngles
        );

    /// <summary>A side view, as (forward, up) points that may be concave, given a width from left to right about <paramref name="x"/>.</summary>
    public MeshBuilder Extrude((float Z, float Y)[] profile, float width, Color color, float bevel = 0, float x = 0)
    {
        // The outward directions below hold only for an anticlockwise outline, with forward to the
        // right and up upwards.
        var outline = Outlines.Anticlockwise([.. profile.Select(p => new Vector2(p.Z, p.Y))]);
        var (firstIndex, firstCorner) = (_indices.Count, _positions.Count);
        // At most 45% of the width goes to each bevel, so inner stays at 5% of the width or more:
        // a width of 0.2 caps the bevel at 0.09 and leaves inner at 0.01.
        bevel = Coarse ? 0 : MathF.Min(bevel, width * 0.45f);
        // The bevels and the flat sides pair the two outlines by index, so the inset must keep the
        // number and order of the points.
        var inset = Outlines.Inset(outline, bevel);
        float outer = width / 2,
            inner = outer - bevel;
        for (var i = 0; i < outline.Length; i++)
        {
            var j = (i + 1) % outline.Length;
            var along = outline[j] - outline[i];
            // This is the edge turned a quarter clockwise: a bottom edge running forward, along =
            // (1, 0), gives (0, -1, 0), straight down.
            var outward = new Vector3(0, -along.X, along.Y).Normalized;
            Face(
                color,
                outward,
                Place(outline[i], inner),
                Place(outline[j], inner),
                Place(outline[j], -inner),
                Place(outline[i], -inner)
            );
            foreach (var side in (ReadOnlySpan<int>)[1, -1])
                Face(
                    color.Shade(EdgeLight),
                    outward + Vector3.UnitX * side,
                    Place(outline[i], inner * side),
                    Place(outline[j], inner * side),
                    Place(inset[j], outer * side),
                    Place(inset[i], outer * side)
                );
        }
        // Kept as a list because both the flat sides and ConvexPieces go through it. The indices
        // come from the outline but serve for the inset too.
        var triangles = Outlines.Triangulate(outline).ToList();
        foreach (var (a, b, c) in triangles)
        foreach (var side in (ReadOnlySpan<int>)[1, -1])
            Face(
                color,
                Vector3.UnitX * side,
                Place(inset[a], outer * side),
                Place(inset[b], outer * side),
                Place(inset[c], outer * side)
            );
        // This has to come before the prisms, which take the last entry of _solids as their owner.
        _solids.Add((firstIndex, _indices.Count, firstCorner, _positions.Count, Bone));
        // A side view with notches in it is no convex solid, but its convex pieces are: the pieces of the flat middle at
        // the full width, and those of the whole side view short of the bevels.
        if (LeavesOutEnclosed)
            foreach (var piece in ConvexPieces(outline, triangles))
            {
                Piece(piece, inset, outer);
                // Without a bevel, inner equals outer, and the prism above already spans the full
                // width.
                if (bevel > 0)
                    Piece(piece, outline, inner);
            }
        return this;

        void Piece(List<int> piece, Vector2[] points, float across)
        {
            var first = _prismCorners.Count;
            // One whole end goes in before the other, in the same order, so each corner sits half
            // the run away from its twin, as AddPrism expects. Frame is applied here, so the
            // stored corners no longer depend on it.
            foreach (var side in (ReadOnlySpan<float>)[across, -across])
            foreach (var corner in piece)
                _prismCorners.Add(Vector3.Transform(Place(points[corner], side), Frame));
            _prisms.Add((_solids.Count - 1, first, _prismCorners.Count - first));
        }

        Vector3 Place(Vector2 point, float across) => new(x + across, point.Y, point.X);
    }

    /// <summary>Spins (radius, height) points, listed from the bottom up, about the y axis and closes both ends.</summary>
    public MeshBuilder Lathe((float Radius, float Y)[] profile, Color color, int sides = 10, bool smooth = false)
    {
        (float Radius, float Y)[] closed = [(0, profile[0].Y), .. profile, (0, profile[^1].Y)];
        var (firstIndex, firstCorner) = (_indices.Count, _positions.Count);
        // There is one slot for each face, ring by ring. The added end points on the axis make the
        // closing discs ordinary rings: 4 profile points and 10 sides give 5 rings and 50 slots.
        var faces = new int[(closed.Length - 1) * sides];
        for (var ring = 1; ring < closed.Length; ring++)
        {
            var (low, high) = (closed[ring - 1], closed[ring]);
            // The profile's outward normal as (away from the axis, up), which relies on points
            // listed from the bottom up. An upright wall gives (1, 0), the bottom disc (0, -1) and
            // the top disc (0, 1).
            var slope = new Vector2(high.Y - low.Y, low.Radius - high.Radius).Normalized;
            for (var side = 0; side < sides; side++)
            {
                // The half step turns flat sides, not corners, towards the axes: with 4 sides the
                // spokes stand at 45, 135, 225 and 315 degrees.
                Vector3 a = Spoke(side + 0.5f),
                    b = Spoke(side + 1.5f),
                    na = (a * slope.X).WithY(slope.Y),
                    nb = (b * slope.X).WithY(slope.Y);
                ref var face = ref faces[(ring - 1) * sides + side];
                face = _positions.Count;
                // FarForm moves corners by their offset from the face's first, so this order must
                // stay: low and low, then high and high, on spokes a, b, b, a.
                Face(
                    color,
                    na + nb,
                    [
                        (a * low.Radius).WithY(low.Y),
                        (b * low.Radius).WithY(low.Y),
                        (b * high.Radius).WithY(high.Y),
                        (a * high.Radius).WithY(high.Y),
                    ],
                    smooth ? [na, nb, nb, na] : []
                );
                // Face added no vertices, as can happen where two profile points coincide, so the
                // slot must not point at the next face's corners. NoteFarPairs skips any pair with
                // a -1 in it.
                if (_positions.Count == face)
                    face = -1;
            }
        }
        // It measures the gaps from _positions, so all the faces must be in by now. With an odd
        // number of sides, the last face of each ring stays unpaired.
        NoteFarPairs(faces, sides);
        _solids.Add((firstIndex, _indices.Count, firstCorner, _positions.Count, Bone));
        return this;

        Vector3 Spoke(float side)
        {
            // Angles start at +z and turn towards +x.
            var (sin, cos) = MathF.SinCos(side * MathF.Tau / sides);
            return new(sin, 0, cos);
        }
    }

    /// <summary>A rod, or with <paramref name="endRadius"/> a cone, from one point to another.</summary>
    public MeshBuilder Cylinder(
        Vector3 from,
        Vector3 to,
        float radius,
        Color color,
        int sides = 8,
        float? endRadius = null,
        float bevel = 0,
        bool smooth = false
    )
    {
        float length = Vector3.Distance(from, to),
            end = endRadius ?? radius;
        using var frame = At(from, Quaternion.FromTo(Vector3.UnitY, to - from).EulerAngles);
        // The profile starts at from and climbs the local y axis. Clamping stops a radius from
        // going below zero when the bevel is larger, as at a cone's tip: an end radius of 0 with a
        // bevel of 0.1 stays 0.
        return Lathe(
            [
                (MathF.Max(radius - bevel, 0), 0),
                (radius, bevel),
                (end, length - bevel),
                (MathF.Max(end - bevel, 0), length),
            ],
            color,
            sides,
            smooth
        );
    }

    /// <summary>A faceted ball with a radius for each axis; with <paramref name="dome"/>, only its upper half.</summary>
    public MeshBuilder Ball(Vector3 centre, Vector3 radii, Color color, int sides = 10, bool dome = false)
    {
        // Rings span about the same angle as sides: 10 sides give 6 rings of 30 degrees, or 3 for
        // a dome. Two is the least that leaves a ring of corners between the ends.
        var rings = Math.Max(dome ? sides / 3 : sides * 2 / 3, 2);
        using var frame = At(centre, default, radii);
        // A unit profile, which the frame stretches to the radii. The cosine at a pole can round
        // to just below zero, hence the clamp. A dome starts at full radius, and Lathe closes it
        // with a flat disc.
        return Lathe(
            [
                .. Enumerable
                    .Range(0, rings + 1)
                    .Select(ring => MathF.SinCos(Num.Lerp(dome ? 0 : -MathF.PI / 2, MathF.PI / 2, (float)ring / rings)))
                    .Select(p => (MathF.Max(p.Cos, 0), p.Sin)),
            ],
            color,
            sides
        );
    }

    public MeshBuilder Ball(Vector3 centre, float radius, Color color, int sides = 10) =>
        Ball(centre, new Vector3(radius), color, sides);

    /// <summary>A ring that lies flat until it is turned.</summary>
    public MeshBuilder Ring(
        Vector3 centre,
        float radius,
        float thickness,
        Color color,
        int sides = 12,
        Vector3 turn = default
    )
    {
        using var frame = At(centre, turn);
        // Each box is as long as a side of the polygon drawn round the outer radius, so neighbours
        // meet at the outer corners and overlap further in. Radius 1, thickness 0.2 and 12 sides
        // give about 0.59.
        return Around(
            sides,
            Vector3.UnitY,
            () =>
                Box(
                    new(0, 0, radius),
                    new((radius + thickness / 2) * 2 * MathF.Tan(MathF.PI / sides), thickness, thickness),
                    color
                )
        );
    }

    /// <summary>
    /// Joins the triangles of an anticlockwise polygon into fewer convex pieces, each its corners in anticlockwise order.
    /// </summary>
    private static List<List<int>> ConvexPieces(Vector2[] points, IEnumerable<(int A, int B, int C)> triangles)
    {
        var pieces = triangles.Select(t => new List<int> { t.A, t.B, t.C }).ToList();
        for (var joined = true; joined; )
        {
            // Every join starts the search again, since the larger piece may now fit one that was
            // refused before. It ends when no pair joins; the result depends on the order and need
            // not be the fewest pieces possible.
            joined = false;
            for (var i = 0; i < pieces.Count && !joined; i++)
            for (var j = i + 1; j < pieces.Count && !joined; j++)
                if (Joined(pieces[i], pieces[j]) is { } piece && IsConvex(piece))
                {
                    (pieces[i], joined) = (piece, true);
                    // As j is above i, the removal does not shift the joined piece. Both loops
                    // then stop, because joined is set.
                    pieces.RemoveAt(j);
                }
        }
        return pieces;

        bool IsConvex(List<int> piece)
        {
            for (var i = 0; i < piece.Count; i++)
            {
                Vector2 a = points[piece[i]],
                    b = points[piece[(i + 1) % piece.Count]],
                    c = points[piece[(i + 2) % piece.Count]];
                // Corners in a straight line give zero and pass; only a clockwise turn rules the
                // piece out.
                if (Vector2.Cross(b - a, c - b) < 0)
                    return false;
            }
            return true;
        }
    }

    /// <summary>The two pieces as one, if they share an edge.</summary>
    private static List<int>? Joined(List<int> first, List<int> second)
    {
        for (var i = 0; i < first.Count; i++)
        {
            var (from, to) = (first[i], first[(i + 1) % first.Count]);
            var j = second.IndexOf(to);
            // Both pieces run anticlockwise, so a shared edge runs opposite ways in them: from-to
            // in the first is to-from in the second.
            if (j < 0 || second[(j + 1) % second.Count] != from)
                continue;
            // Round the first from the shared edge's far end back to its near end, then round the second between them.
            List<int> piece = [];
            // For (0, 1, 2) and (0, 2, 3), the shared edge is 2-0: this loop gives 0, 1, 2 and the
            // next adds 3. The piece is a new list, so the inputs survive if the caller finds it
            // not convex.
            for (var k = 1; k <= first.Count; k++)
                piece.Add(first[(i + k) % first.Count]);
            for (var k = 2; k < second.Count; k++)
                piece.Add(second[(j + k) % second.Count]);
            return piece;
        }
        return null;
    }
}
