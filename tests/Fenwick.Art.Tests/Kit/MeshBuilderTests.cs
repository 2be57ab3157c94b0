using Fenwick.Art.Kit;

namespace Fenwick.Art.Tests.Kit;

public sealed class MeshBuilderTests
{
    private static void Plain(MeshBuilder mesh) => mesh.Box(Vector3.Zero, Vector3.One, Color.White, bevel: 0.1f);

    [Fact]
    public void A_mesh_made_after_another_takes_nothing_from_it()
    {
        var fresh = new MeshBuilder();
        Plain(fresh);
        var expected = fresh.Build("fresh");

        MeshBuilder.Make(
            "busy",
            mesh =>
            {
                (mesh.Bone, mesh.Team, mesh.Glow, mesh.Coarse, mesh.LeavesOutEnclosed) = (3, 1, 1, true, true);
                mesh.Box(Vector3.Zero, new(0.2f), Color.White);
                mesh.Paint = (_, _) => Color.Black;
                mesh.Frame = Matrix4x4.CreateTranslation(5, 0, 0);
                Plain(mesh);
            }
        );
        var made = MeshBuilder.Make("plain", Plain);

        Assert.Equal(expected.Positions, made.Positions);
        Assert.Equal(expected.Normals, made.Normals);
        Assert.Equal(expected.Colors, made.Colors);
        Assert.Equal(expected.Indices, made.Indices);
        Assert.Null(made.Bones);
        Assert.Null(made.TeamShares);
        Assert.Null(made.Glows);
    }

    [Fact]
    public void A_recipe_that_throws_leaves_the_next_mesh_clean()
    {
        Assert.Throws<InvalidOperationException>(() =>
            MeshBuilder.Make(
                "broken",
                mesh =>
                {
                    mesh.Glow = 1;
                    Plain(mesh);
                    throw new InvalidOperationException();
                }
            )
        );
        var made = MeshBuilder.Make("plain", Plain);
        Assert.Null(made.Glows);
        Assert.Equal(MeshBuilder.Make("again", Plain).Positions, made.Positions);
    }

    [Fact]
    public void Round_solids_send_no_triangle_without_area_where_they_close_on_their_axis()
    {
        var mesh = MeshBuilder.Make(
            "round",
            m =>
            {
                m.Cylinder(Vector3.Zero, Vector3.UnitY, 0.5f, Color.White, sides: 8, bevel: 0.1f);
                m.Ball(new(2, 0, 0), 0.5f, Color.White, sides: 6);
            }
        );
        Assert.All(
            mesh.Indices.Chunk(3),
            t =>
                Assert.True(
                    Vector3
                        .Cross(mesh.Positions[t[1]] - mesh.Positions[t[0]], mesh.Positions[t[2]] - mesh.Positions[t[0]])
                        .LengthSquared() > 0
                )
        );
        // Each end is still a whole fan: the rod has three bands of eight sides and two ends of eight triangles, the ball
        // two bands of six sides and two caps of six.
        Assert.Equal(8 * 3 * 2 + 2 * 8 + 6 * 2 * 2 + 2 * 6, mesh.TriangleCount);
    }

    /// <summary>Each part with how many of its triangles stay beside the hider.</summary>
    public static TheoryData<string, Action<MeshBuilder>, int> Parts =>
        new()
        {
            { "a box inside", m => m.Box(Vector3.Zero, new(0.3f), Color.White, 0.02f), 0 },
            { "a mirrored box inside", m => m.Mirror(() => m.Box(new(0.2f, 0, 0), new(0.1f), Color.White)), 0 },
            { "a ball inside", m => m.Ball(new(0, 0.1f, 0), 0.2f, Color.White), 0 },
            {
                "a box through the side, but for its inner face",
                m => m.Box(new(0.45f, 0, 0), new(0.3f), Color.White),
                10
            },
            { "a box in the cut edge", m => m.Box(new(0.47f, 0.47f, 0), new(0.05f), Color.White), 12 },
            { "a box on another bone", OnBone1, 12 },
            { "a face up on the top", m => m.Face(Color.Black, Vector3.UnitY, Square(0.5f)), 2 },
            { "a face down on the top", m => m.Face(Color.Black, -Vector3.UnitY, Square(0.5f)), 0 },
        };

    [Theory, MemberData(nameof(Parts))]
    public void Triangles_wholly_inside_an_opaque_convex_solid_on_the_same_bone_are_left_out(
        string part,
        Action<MeshBuilder> add,
        int kept
    )
    {
        Assert.NotNull(part);
        var hider = MeshBuilder.Make("hider", Hider).TriangleCount;
        var both = MeshBuilder.Make(
            "both",
            m =>
            {
                m.LeavesOutEnclosed = true;
                Hider(m);
                add(m);
            }
        );
        Assert.Equal(
            hider + MeshBuilder.Make("part", add).TriangleCount,
            MeshBuilder
                .Make(
                    "all",
                    m =>
                    {
                        Hider(m);
                        add(m);
                    }
                )
                .TriangleCount
        );
        Assert.Equal(hider + kept, both.TriangleCount);
    }

    /// <summary>Each part with how many of its triangles stay beside a notched side view.</summary>
    public static TheoryData<string, Vector3, int> InNotched =>
        new()
        {
            { "in one arm", new(0, 0.25f, -0.35f), 0 },
            { "against the flat side, short of its bevel", new(0.45f, 0.25f, -0.35f), 0 },
            { "in the notch", new(0, 0.3f, 0), 12 },
            { "in the cut edge", new(0.455f, 0.25f, -0.455f), 8 },
        };

    [Theory, MemberData(nameof(InNotched))]
    public void A_side_view_that_is_not_convex_hides_what_lies_wholly_inside_it(string part, Vector3 at, int kept)
    {
        Assert.NotNull(part);
        void Notched(MeshBuilder m) =>
            m.Extrude(
                [
                    (-0.5f, -0.5f),
                    (0.5f, -0.5f),
                    (0.5f, 0.5f),
                    (0.2f, 0.5f),
                    (0.2f, 0),
                    (-0.2f, 0),
                    (-0.2f, 0.5f),
                    (-0.5f, 0.5f),
                ],
                1,
                Color.White,
                0.05f
            );
        var alone = MeshBuilder.Make("alone", Notched).TriangleCount;
        var both = MeshBuilder.Make(
            "both",
            m =>
            {
                m.LeavesOutEnclosed = true;
                Notched(m);
                m.Box(at, new(0.08f), Color.White);
            }
        );
        Assert.Equal(alone + kept, both.TriangleCount);
    }

    [Fact]
    public void Nothing_is_left_out_inside_a_solid_that_is_see_through_or_hollow()
    {
        void Inner(MeshBuilder m) => m.Box(Vector3.Zero, new(0.2f), Color.White);
        int Count(Action<MeshBuilder> outer) =>
            MeshBuilder
                .Make(
                    "m",
                    m =>
                    {
                        m.LeavesOutEnclosed = true;
                        outer(m);
                        Inner(m);
                    }
                )
                .TriangleCount;
        var inner = MeshBuilder.Make("inner", Inner).TriangleCount;

        var glass = MeshBuilder
            .Make("glass", m => m.Box(Vector3.Zero, Vector3.One, Color.White.WithAlpha(0.5f)))
            .TriangleCount;
        Assert.Equal(glass + inner, Count(m => m.Box(Vector3.Zero, Vector3.One, Color.White.WithAlpha(0.5f))));
        (float, float)[] waisted = [(0.5f, -0.5f), (0.05f, 0), (0.5f, 0.5f)];
        var hourglass = MeshBuilder.Make("hourglass", m => m.Lathe(waisted, Color.White)).TriangleCount;
        Assert.Equal(hourglass + inner, Count(m => m.Lathe(waisted, Color.White)));
    }

    /// <summary>A bevelled box a metre across, round the origin.</summary>
    private static void Hider(MeshBuilder m) => m.Box(Vector3.Zero, Vector3.One, Color.White, bevel: 0.1f);

    private static void OnBone1(MeshBuilder m)
    {
        using (m.With(bone: 1))
            m.Box(Vector3.Zero, new(0.3f), Color.White);
    }

    private static Vector3[] Square(float y) =>
        [new(-0.1f, y, -0.1f), new(0.1f, y, -0.1f), new(0.1f, y, 0.1f), new(-0.1f, y, 0.1f)];
}
