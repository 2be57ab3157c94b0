/*
 * Checks which triangles MeshClusters.Select sends for a view, on small meshes whose right answer
 * can be worked out by hand or triangle by triangle. Each test wraps a mesh in MeshClusters, calls
 * Select with a clip matrix and an eye, and reads the corner indices that come back, three to a
 * triangle. Winding decides the facing: a triangle a, b, c faces the eye when cross(b - a, c - a)
 * points to the eye's side. PixelSpan is static, so the tests that set it put it back to 0.
 */
using CsCheck;
using Fenwick.Art.Kit;
using Fenwick.Desktop.Rendering;

namespace Fenwick.Journeys.Launching;

public sealed class MeshClusterTests
{
    /// <summary>
    /// Left-handed, so ahead is +Z; an eye at the origin that looks ahead needs no view matrix, and
    /// tests there pass this alone.
    /// </summary>
    private static readonly Matrix4x4 Lens = Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(1, 16 / 9f, 0.1f, 100);

    [Fact]
    public void A_map_mesh_draws_only_the_walls_that_face_the_eye_and_the_nearest_first()
    {
        // Squares straight ahead: one far and one near that face the eye, one upright between that is turned away, and a
        // slope, like the top of a bevel, that leans away from the eye.
        (float Depth, bool FacesEye, float Lean)[] walls =
        [
            (30, true, 0),
            (5, true, 0),
            (15, false, 0),
            (10, false, 2),
        ];
        var positions = new List<Vector3>();
        var indices = new List<int>();
        foreach (var (depth, facesEye, lean) in walls)
        {
            var first = positions.Count;
            positions.AddRange([
                new(-1, -1, depth),
                new(1, -1, depth),
                new(1, 1, depth + lean),
                new(-1, 1, depth + lean),
            ]);
            // For an upright square, 0, 2, 1 gives a cross product of (0, 0, -4), towards the eye
            // at the origin, and 0, 1, 2 gives the opposite.
            int[] square = facesEye ? [0, 2, 1, 0, 3, 2] : [0, 1, 2, 0, 2, 3];
            indices.AddRange(square.Select(corner => first + corner));
        }
        var clusters = new MeshClusters(new Mesh { Positions = [.. positions], Indices = [.. indices] });

        // One slot more than there are bands, for what lies past the last. Each holds a running
        // count of corners, so an empty band repeats the number before it.
        var bandEnds = new int[MeshClusters.Bands.Length + 1];
        var seen = clusters.Select(Lens, Vector3.Zero, walls: null, bandEnds).ToArray();

        Assert.Equal([5f, 5, 5, 5, 5, 5, 30, 30, 30, 30, 30, 30], seen.Select(corner => positions[corner].Z));
        // The near wall is in the first band (up to 8 m) and the far one in the third (16 to 32 m).
        Assert.Equal([6, 6, 12, 12], bandEnds);
    }

    [Fact]
    public void A_map_mesh_never_leaves_out_a_triangle_in_view_that_faces_the_eye()
    {
        var ball = Ball(radius: 6, slices: 14, stacks: 9);
        var clusters = new MeshClusters(ball);
        var triangles = ball.Indices.Chunk(3).ToArray();
        // Judges each triangle by itself and fails only on a missing one; extra triangles may be
        // sent.
        bool DrawsAllInView(float[] eye, float yaw, float pitch)
        {
            var at = new Vector3(eye[0], eye[1], eye[2]);
            var toClip =
                Matrix4x4.CreateLookToLeftHanded(at, Quaternion.Euler(pitch, yaw, 0) * Vector3.Forward, Vector3.Up)
                * Lens;
            // Keyed by index triple, so Select must keep the order of a triangle's corners. Ball
            // shares no corners between triangles, so each triple names just one.
            var drawn = clusters
                .Select(toClip, at, walls: null)
                .ToArray()
                .Chunk(3)
                .Select(corners => (corners[0], corners[1], corners[2]))
                .ToHashSet();
            foreach (var triangle in triangles)
            {
                var (a, b, c) = (ball.Positions[triangle[0]], ball.Positions[triangle[1]], ball.Positions[triangle[2]]);
                var shown =
                    Vector3.Dot(Vector3.Cross(b - a, c - a), at - a) > 0 && InView(toClip, Bounds.Around([a, b, c]));
                if (shown && !drawn.Contains((triangle[0], triangle[1], triangle[2])))
                    return false;
            }
            return true;
        }

        // From the bottom of the ball, looking down along it, a run's triangles just reach into the view where the sums over
        // its box round to just outside.
        Assert.True(DrawsAllInView([0, -6, 0], 0, -149f / 17));
        // Some eyes fall inside the ball, where no outward face is turned to them and nothing is
        // demanded. The samples share one clusters object and run in turn on one thread.
        Gen.Select(Gen.Float[-20, 20].Array[3], Gen.Float[0, 360], Gen.Float[-80, 80])
            .Sample(DrawsAllInView, iter: 300, threads: 1);
    }

    [Fact]
    public void A_near_wall_hides_the_runs_behind_it_only_in_the_picture_it_was_noted_in()
    {
        // A wide wall 5 m ahead, and a small square 20 m ahead behind it; both face the eye.
        var positions = new List<Vector3>();
        // Corners 0 to 3 are the wall and 4 to 7 the square. From the origin the wall reaches 4/5
        // to each side and the square only 1/20, so it is covered whole.
        foreach (var (half, depth) in new[] { (4f, 5f), (1f, 20f) })
            positions.AddRange([
                new(-half, -half, depth),
                new(half, -half, depth),
                new(half, half, depth),
                new(-half, half, depth),
            ]);
        int[] square = [0, 2, 1, 0, 3, 2];
        var clusters = new MeshClusters(
            new Mesh { Positions = [.. positions], Indices = [.. square, .. square.Select(corner => corner + 4)] }
        );
        var map = new OcclusionMap();
        float[] Depths() =>
            [.. clusters.Select(Lens, Vector3.Zero, map).ToArray().Select(corner => positions[corner].Z).Distinct()];

        map.Begin(Lens, near: 0.1f);
        // The order matters: Begin opens the picture, Occlude notes the near wall in it, and only
        // then can Select leave out what is behind.
        clusters.Occlude(map, Lens, Vector3.Zero);
        Assert.Equal([5f], Depths());

        // Begin with no Occlude after it: the earlier note must no longer count, so the square is
        // drawn again.
        map.Begin(Lens, near: 0.1f);
        Assert.Equal([5f, 20], Depths());
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1 / 12f, false)]
    [InlineData(1 / 6f, true)]
    public void A_thing_takes_its_far_form_as_one_once_a_pixel_spans_the_detail_that_it_leaves_out(
        float pixelSpan,
        bool far
    )
    {
        // One thing of a square 8 m ahead that faces the eye and a floor 15 m ahead, which leaves out a metre of detail far
        // away. Its far corners are copies of its own.
        Vector3[] corners =
        [
            new(-1, -1, 8),
            new(1, -1, 8),
            new(1, 1, 8),
            new(-1, 1, 8),
            new(-1, -1, 14),
            new(1, -1, 14),
            new(1, -1, 16),
            new(-1, -1, 16),
        ];
        int[] near = [0, 2, 1, 0, 3, 2, 4, 6, 5, 4, 7, 6];
        // FarCorners leads 0 to 7 to their copies 8 to 15, so an index of 8 or more tells the far
        // form. The middle, 12 m ahead, is shared by all corners: judged by their own distances at
        // a span of 1/12 per metre, the square (0.67 m) and the floor (1.25 m) would fall on
        // either side of the 1 m detail and part.
        var clusters = new MeshClusters(
            new Mesh
            {
                Positions = [.. corners, .. corners],
                Indices = near,
                FarCorners = [.. Enumerable.Range(8, 8), .. Enumerable.Range(8, 8)],
                FarMiddles = [.. Enumerable.Repeat(new Vector3(0, 0, 12), 16)],
                FarDetail = 1,
            }
        );
        var eye = new Vector3(0, 0.5f, 0);
        var toClip = Matrix4x4.CreateLookToLeftHanded(eye, Vector3.Forward, Vector3.Up) * Lens;

        // Static, so it is put back before the assertions, where a failure would leave it set for
        // other tests.
        MeshClusters.PixelSpan = pixelSpan;
        var seen = clusters.Select(toClip, eye, walls: null).ToArray();
        MeshClusters.PixelSpan = 0;

        Assert.Equal(12, seen.Length);
        Assert.All(seen, corner => Assert.Equal(far, corner >= 8));
    }

    [Fact]
    public void Far_away_a_round_thing_sends_every_triangle_of_its_far_form_that_faces_the_eye_and_none_folded_flat()
    {
        var builder = new MeshBuilder();
        builder.Cylinder(new(0, -1, 0), new(0, 1, 0), 0.15f, Color.White, sides: 8);
        var mesh = builder.Build("rod");
        (mesh.FarCorners, mesh.FarMiddles) = builder.FarForm(mesh.Indices, 0.05f)!.Value;
        mesh.FarDetail = 0.05f;
        var clusters = new MeshClusters(mesh, MeshClusters.SmallPartsCell);
        // The expected far form: each triangle with its corners led through FarCorners. Where two
        // corners land on one, the triangle has no area and is dropped.
        var farForm = mesh
            .Indices.Chunk(3)
            .Select(t => (mesh.FarCorners[t[0]], mesh.FarCorners[t[1]], mesh.FarCorners[t[2]]))
            .Where(t => t.Item1 != t.Item2 && t.Item2 != t.Item3 && t.Item1 != t.Item3)
            .ToList();

        // Seen from 10 m, this span is far beyond the detail of 0.05, so the far form is due at
        // each angle.
        MeshClusters.PixelSpan = 1;
        // From all round, level with the rod, so that the eye sees each side turn towards it and away.
        for (var yaw = 0; yaw < 360; yaw += 5)
        {
            var eye = Quaternion.Euler(0, yaw, 0) * new Vector3(0, 0, -10);
            var toClip = Matrix4x4.CreateLookToLeftHanded(eye, -eye, Vector3.Up) * Lens;
            var sent = clusters
                .Select(toClip, eye, walls: null)
                .ToArray()
                .Chunk(3)
                .Select(t => (t[0], t[1], t[2]))
                .ToList();

            // Two bounds: nothing is sent but unfolded far triangles, and none that faces the eye
            // is missing. Those turned away or seen edge-on may be sent or not.
            Assert.All(sent, t => Assert.Contains(t, farForm));
            Assert.All(
                farForm.Where(t =>
                    FacesEye(mesh.Positions[t.Item1], mesh.Positions[t.Item2], mesh.Positions[t.Item3], eye)
                ),
                t => Assert.Contains(t, sent)
            );
        }
        MeshClusters.PixelSpan = 0;

        static bool FacesEye(Vector3 a, Vector3 b, Vector3 c, Vector3 eye) =>
            Vector3.Dot(Vector3.Cross(b - a, c - a), eye - a) > 0;
    }

    /// <summary>Flat faces all round, turned outwards, with every slope from the equator to the poles.</summary>
    /// <summary>Whether some corner of the box lies inside each side of the view, worked out exactly enough to judge by.</summary>
    private static bool InView(Matrix4x4 m, Bounds box)
    {
        var (min, max) = (box.Min, box.Max);
        // The bits of i pick min or max on each axis: 5, binary 101, gives max X, min Y, max Z.
        // Double products keep float rounding from deciding at the edge of the view.
        var corners = Enumerable
            .Range(0, 8)
            .Select(i => ((i & 1) == 0 ? min.X : max.X, (i & 2) == 0 ? min.Y : max.Y, (i & 4) == 0 ? min.Z : max.Z))
            .Select(p =>
                (
                    X: (double)p.Item1 * m.M11 + (double)p.Item2 * m.M21 + (double)p.Item3 * m.M31 + m.M41,
                    Y: (double)p.Item1 * m.M12 + (double)p.Item2 * m.M22 + (double)p.Item3 * m.M32 + m.M42,
                    Z: (double)p.Item1 * m.M13 + (double)p.Item2 * m.M23 + (double)p.Item3 * m.M33 + m.M43,
                    W: (double)p.Item1 * m.M14 + (double)p.Item2 * m.M24 + (double)p.Item3 * m.M34 + m.M44
                )
            )
            .ToArray();
        Func<(double X, double Y, double Z, double W), double>[] sides =
        [
            c => c.W + c.X,
            c => c.W - c.X,
            c => c.W + c.Y,
            c => c.W - c.Y,
            c => c.W + c.Z,
            c => c.W - c.Z,
        ];
        // Different corners may satisfy different sides, so a box just past a corner of the view
        // can still pass: it errs towards in view.
        return sides.All(side => corners.Any(corner => side(corner) >= 0));
    }

    private static Mesh Ball(float radius, int slices, int stacks)
    {
        Vector3 Point(int slice, int stack)
        {
            // Stack 0 is the bottom pole, at -90 degrees, and the last the top, at +90; the slice
            // numbered slices comes round to slice 0.
            var (around, up) = (MathF.Tau * slice / slices, MathF.PI * stack / stacks - MathF.PI / 2);
            return new Vector3(MathF.Cos(up) * MathF.Cos(around), MathF.Sin(up), MathF.Cos(up) * MathF.Sin(around))
                * radius;
        }
        var positions = new List<Vector3>();
        for (var slice = 0; slice < slices; slice++)
        for (var stack = 0; stack < stacks; stack++)
        {
            var (a, b, c, d) = (
                Point(slice, stack),
                Point(slice + 1, stack),
                Point(slice + 1, stack + 1),
                Point(slice, stack + 1)
            );
            // Wound to face outwards. At the bottom pole a and b meet, and at the top c and d, so
            // there one triangle of the two has next to no area.
            positions.AddRange([a, c, b, a, d, c]);
        }
        return new Mesh { Positions = [.. positions], Indices = [.. Enumerable.Range(0, positions.Count)] };
    }
}
