using CsCheck;
using Fenwick.Desktop.Rendering;

namespace Fenwick.Journeys.Launching;

public sealed class FacingRunTests
{
    /// <summary>Three balls, one on each bone, with their triangles listed bone by bone and slice by slice.</summary>
    private static readonly Mesh Figure = Balls(bones: 3, slices: 12, stacks: 8);

    private static readonly Matrix4x4 Lens = Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(1, 16 / 9f, 0.1f, 100);

    /// <summary>A picture that takes in everything within 100 m.</summary>
    private static readonly Matrix4x4 Everywhere = Matrix4x4.CreateScale(0.01f);

    [Fact]
    public void A_posed_model_never_leaves_out_a_triangle_that_the_driver_would_draw()
    {
        var runs = FacingRuns.Of(Figure.Positions, Figure.Bones, Figure.Indices);
        var triangles = Figure.Indices.Chunk(3).ToArray();
        var pose = Gen.Select(Gen.Float[-3, 3].Array[3], Gen.Float[0, 360].Array[3], Gen.Float[0.5f, 2].Array[3])
            .Select(
                (at, turn, scale) =>
                    Matrix4x4.CreateScale(scale[0], scale[1], scale[2])
                    * Matrix4x4.CreateFromQuaternion(Quaternion.Euler(turn[0], turn[1], turn[2]))
                    * Matrix4x4.CreateTranslation(at[0], at[1], at[2])
            );
        // A bone turned inside out, as a mirrored limb would be, and hulls, which show what faces away.
        Gen.Select(pose.Array[3], Gen.Float[-12, 12].Array[3], Gen.Float[0, 360].Array[2], Gen.Int[0, 3], Gen.Bool)
            .Sample(
                (bones, eye, look, mirrored, outline) =>
                {
                    if (mirrored < bones.Length)
                        bones[mirrored] = Matrix4x4.CreateScale(-1, 1, 1) * bones[mirrored];
                    var at = new Vector3(eye[0], eye[1], eye[2]);
                    var toClip =
                        Matrix4x4.CreateLookToLeftHanded(
                            at,
                            Quaternion.Euler(look[0] / 4 - 45, look[1], 0) * Vector3.Forward,
                            Vector3.Up
                        ) * Lens;
                    var drawn = new bool[triangles.Length];
                    foreach (var (start, count) in runs.Select(bones, at, backs: outline, toClip))
                        drawn.AsSpan(start / 3, count / 3).Fill(true);
                    // The driver keeps one side for the whole draw, chosen by the first bone's handedness.
                    var kept = (bones[0].GetDeterminant() < 0) ^ outline ? -1 : 1;
                    return triangles
                        .Index()
                        .All(triangle =>
                        {
                            var toWorld = bones[Figure.Bones![triangle.Item[0]]];
                            var (a, b, c) = (
                                Vector3.Transform(Figure.Positions[triangle.Item[0]], toWorld),
                                Vector3.Transform(Figure.Positions[triangle.Item[1]], toWorld),
                                Vector3.Transform(Figure.Positions[triangle.Item[2]], toWorld)
                            );
                            // The slivers at the poles are no wider than the rounding of their corners.
                            var normal = Vector3.Cross(b - a, c - a);
                            return drawn[triangle.Index]
                                || normal.Length() < 1e-6f
                                || OutsideOneSide(toClip, a, b, c)
                                || kept * Vector3.Dot(normal, at - a) <= 0;
                        });
                },
                iter: 300,
                threads: 1
            );
    }

    [Fact]
    public void A_model_seen_from_afar_sends_its_near_sides_in_few_runs()
    {
        var figure = Boxes(bones: 3, perBone: 4);
        var runs = FacingRuns.Of(figure.Positions, figure.Bones, figure.Indices);
        Matrix4x4[] bones = [Matrix4x4.Identity, Matrix4x4.Identity, Matrix4x4.Identity];
        var eye = new Vector3(-5, 6, -10);

        // The fronts, the tops and the left sides; the hull shows the backs, the bottoms and the right sides.
        foreach (
            var (outline, shown) in new[]
            {
                (false, new[] { -Vector3.UnitZ, Vector3.UnitY, -Vector3.UnitX }),
                (true, [Vector3.UnitZ, -Vector3.UnitY, Vector3.UnitX]),
            }
        )
        {
            var sent = runs.Select(bones, eye, backs: outline, Everywhere).ToArray();
            var facings = sent.SelectMany(run => figure.Indices.AsSpan(run.Start, run.Count).ToArray().Chunk(3))
                .Select(triangle =>
                    Vector3.Normalize(
                        Vector3.Cross(
                            figure.Positions[triangle[1]] - figure.Positions[triangle[0]],
                            figure.Positions[triangle[2]] - figure.Positions[triangle[0]]
                        )
                    )
                )
                .ToHashSet();
            Assert.True(facings.SetEquals(shown), string.Join(" ", facings));
            Assert.InRange(sent.Length, 1, 3 * 3);
        }
        // Turned round, the eye sees none of it, though the hull, which is pushed out, still sends its backs.
        var behind = Matrix4x4.CreateLookToLeftHanded(eye, eye, Vector3.Up) * Lens;
        Assert.Empty(runs.Select(bones, eye, backs: false, behind).ToArray());
        Assert.NotEmpty(runs.Select(bones, eye, backs: true, behind).ToArray());
    }

    [Fact]
    public void The_bones_behind_a_wall_are_left_out_and_the_others_keep_every_triangle_that_shows()
    {
        var runs = FacingRuns.Of(Figure.Positions, Figure.Bones, Figure.Indices);
        Matrix4x4[] bones = [Matrix4x4.Identity, Matrix4x4.Identity, Matrix4x4.Identity];
        var eye = new Vector3(1, 0, -10);
        var toClip = Matrix4x4.CreateLookToLeftHanded(eye, Vector3.UnitZ, Vector3.Up) * Lens;
        // Halfway to the balls, it covers the first, at the left, and half of the middle one.
        var walls = new OcclusionMap();
        walls.Begin(toClip, near: 0.1f);
        Vector4 Corner(float across, float up) => Vector4.Transform(new Vector3(across, up, -5), toClip);
        walls.AddWall(Corner(-9, -9), Corner(-9, 9), Corner(0.9f, 9));
        walls.AddWall(Corner(-9, -9), Corner(0.9f, 9), Corner(0.9f, -9));

        foreach (var outline in new[] { false, true })
        {
            HashSet<int> Sent(OcclusionMap? map) =>
                [
                    .. runs.Select(bones, eye, backs: outline, toClip, map)
                        .ToArray()
                        .SelectMany(run => Enumerable.Range(run.Start / 3, run.Count / 3)),
                ];
            var (open, behind) = (Sent(null), Sent(walls));
            Assert.DoesNotContain(behind, triangle => BoneOf(triangle) == 0);
            Assert.Contains(behind, triangle => BoneOf(triangle) == 1);
            // A turned-away triangle that is sent only to join two runs may be left out once its neighbour is.
            Assert.All(
                open.Where(triangle => BoneOf(triangle) != 0 && !behind.Contains(triangle)),
                triangle => Assert.False(Shows(triangle, eye, outline))
            );
        }
    }

    private static int BoneOf(int triangle) => Figure.Bones![Figure.Indices[3 * triangle]];

    /// <summary>Whether the driver keeps the triangle of the figure, unposed, for its side.</summary>
    private static bool Shows(int triangle, Vector3 eye, bool outline)
    {
        var (a, b, c) = (
            Figure.Positions[Figure.Indices[3 * triangle]],
            Figure.Positions[Figure.Indices[3 * triangle + 1]],
            Figure.Positions[Figure.Indices[3 * triangle + 2]]
        );
        return Vector3.Dot(Vector3.Cross(b - a, c - a), eye - a) is var toward && (outline ? toward < 0 : toward > 0);
    }

    /// <summary>Whether all three corners lie beyond the same side of the picture.</summary>
    private static bool OutsideOneSide(in Matrix4x4 toClip, Vector3 a, Vector3 b, Vector3 c)
    {
        Vector4[] corners = [Vector4.Transform(a, toClip), Vector4.Transform(b, toClip), Vector4.Transform(c, toClip)];
        Func<Vector4, float>[] sides =
        [
            p => p.W + p.X,
            p => p.W - p.X,
            p => p.W + p.Y,
            p => p.W - p.Y,
            p => p.W + p.Z,
            p => p.W - p.Z,
        ];
        return sides.Any(side => corners.All(corner => side(corner) < 0));
    }

    /// <summary>Boxes 20 cm across in a row on each bone, with their triangles listed bone by bone and face by face.</summary>
    private static Mesh Boxes(int bones, int perBone)
    {
        var (positions, indices, onBones) = (new List<Vector3>(), new List<int>(), new List<byte>());
        for (var bone = 0; bone < bones; bone++)
            foreach (
                var facing in new[]
                {
                    Vector3.UnitX,
                    -Vector3.UnitX,
                    Vector3.UnitY,
                    -Vector3.UnitY,
                    Vector3.UnitZ,
                    -Vector3.UnitZ,
                }
            )
                for (var box = 0; box < perBone; box++)
                {
                    // Two edges of the face, turned so that their cross points out of it.
                    var across = facing.X != 0 ? Vector3.UnitY : Vector3.UnitX;
                    var up = Vector3.Cross(facing, across);
                    var centre = new Vector3(bone, 0.3f * box, 0) + facing * 0.1f;
                    var first = positions.Count;
                    positions.AddRange([
                        centre + (-across - up) * 0.1f,
                        centre + (across - up) * 0.1f,
                        centre + (across + up) * 0.1f,
                        centre + (-across + up) * 0.1f,
                    ]);
                    int[] square =
                        Vector3.Dot(Vector3.Cross(across, up), facing) > 0 ? [0, 1, 2, 0, 2, 3] : [0, 2, 1, 0, 3, 2];
                    indices.AddRange(square.Select(corner => first + corner));
                    onBones.AddRange(Enumerable.Repeat((byte)bone, 4));
                }
        return new Mesh
        {
            Positions = [.. positions],
            Indices = [.. indices],
            Bones = [.. onBones],
        };
    }

    /// <summary>Flat faces all round, turned outwards, a metre across, each ball on its own bone and a metre apart.</summary>
    private static Mesh Balls(int bones, int slices, int stacks)
    {
        Vector3 Point(int ball, int slice, int stack)
        {
            var (around, up) = (MathF.Tau * slice / slices, MathF.PI * stack / stacks - MathF.PI / 2);
            return new Vector3(MathF.Cos(up) * MathF.Cos(around), MathF.Sin(up), MathF.Cos(up) * MathF.Sin(around)) / 2
                + new Vector3(ball, 0, 0);
        }
        var (positions, onBones) = (new List<Vector3>(), new List<byte>());
        for (var ball = 0; ball < bones; ball++)
        for (var slice = 0; slice < slices; slice++)
        for (var stack = 0; stack < stacks; stack++)
        {
            var (a, b, c, d) = (
                Point(ball, slice, stack),
                Point(ball, slice + 1, stack),
                Point(ball, slice + 1, stack + 1),
                Point(ball, slice, stack + 1)
            );
            positions.AddRange([a, c, b, a, d, c]);
            onBones.AddRange(Enumerable.Repeat((byte)ball, 6));
        }
        // As models list them: bone by bone, and on each bone by the way they face.
        var order = Enumerable
            .Range(0, positions.Count / 3)
            .OrderBy(triangle => onBones[3 * triangle])
            .ThenBy(triangle =>
                Vector3.Round(
                    Vector3.Normalize(
                        Vector3.Cross(
                            positions[3 * triangle + 1] - positions[3 * triangle],
                            positions[3 * triangle + 2] - positions[3 * triangle]
                        )
                    ) * 2
                )
                    is var step
                    ? (step.X * 5 + step.Y) * 5 + step.Z
                    : 0
            );
        return new Mesh
        {
            Positions = [.. positions],
            Indices = [.. order.SelectMany(triangle => new[] { 3 * triangle, 3 * triangle + 1, 3 * triangle + 2 })],
            Bones = [.. onBones],
        };
    }
}
