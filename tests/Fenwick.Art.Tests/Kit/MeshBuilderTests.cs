/*
 * Checks the mesh builder by counting triangles and comparing arrays. Most tests build a shape
 * through MeshBuilder.Make, build it again with one setting or neighbour changed, and compare the
 * two totals, so the expected numbers follow from the shapes and not from stored meshes. Hider,
 * OnBone1 and Square draw the recurring parts, and the two theory tables supply places with the
 * triangles that must survive there. The far-away tests map a mesh's indices through the corners
 * that FarForm returns, using FarTriangles, and measure the loss with Distance.
 */
using Fenwick.Art.Kit;

namespace Fenwick.Art.Tests.Kit;

public sealed class MeshBuilderTests
{
    private static void Plain(MeshBuilder mesh) => mesh.Box(Vector3.Zero, Vector3.One, Color.White, bevel: 0.1f);

    [Fact]
    public void A_mesh_made_after_another_takes_nothing_from_it()
    {
        // The expected arrays come from a builder constructed here, which no earlier recipe can
        // have touched, so they do not depend on the reuse under test.
        var fresh = new MeshBuilder();
        Plain(fresh);
        var expected = fresh.Build("fresh");

        // This recipe changes the settings before, between and after its boxes and puts none of
        // them back. A setting, paint or frame that outlived the call would shift or recolour the
        // plain box made next, or give it bones, team shares or glows.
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
        // These arrays are null, not filled with zeros, when no part of the recipe asked for them,
        // so a leftover setting shows up as an array that exists.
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
                    // Glow is set and a box drawn before the throw, so the recipe is abandoned
                    // with both a changed setting and half-finished geometry behind it.
                    mesh.Glow = 1;
                    Plain(mesh);
                    throw new InvalidOperationException();
                }
            )
        );
        var made = MeshBuilder.Make("plain", Plain);
        Assert.Null(made.Glows);
        // Comparing positions as well catches corners left over from the broken recipe, which the
        // glow check alone would miss.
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
        // The cross product of two edges is as long as twice the triangle's area, so a squared
        // length of zero means that corners coincide or lie in one line. The count below guards
        // the other side: 48 + 16 + 24 + 12 = 100 triangles must remain.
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

    /// <summary>
    /// A triangle goes only when all of it is inside. The box at x = 0.45 spans 0.3 to 0.6 while
    /// the hider ends at 0.5: its inner face at 0.3 loses two triangles, and the other ten each
    /// reach a corner out at 0.6. The box at 0.47 ends at 0.495, within the hider's outer bounds,
    /// yet keeps all twelve because the bevel has cut that edge away. On the top surface itself, a
    /// face that looks outwards stays and one that looks into the solid goes.
    /// </summary>
    [Theory, MemberData(nameof(Parts))]
    public void Triangles_wholly_inside_an_opaque_convex_solid_on_the_same_bone_are_left_out(
        string part,
        Action<MeshBuilder> add,
        int kept
    )
    {
        // The label only names the case in the test results; this is its one use in the body.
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
        // First the control: with the switch left off, hider and part add up in full, so whatever
        // is missing from the other mesh is missing because of LeavesOutEnclosed.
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

    /// <summary>
    /// In the cut-edge case only the box's outermost upright edge pokes through the bevel. The two
    /// faces turned inwards do not touch that edge and lose their four triangles, while each
    /// triangle of the other four faces has a corner on it, which leaves 8 of 12.
    /// </summary>
    [Theory, MemberData(nameof(InNotched))]
    public void A_side_view_that_is_not_convex_hides_what_lies_wholly_inside_it(string part, Vector3 at, int kept)
    {
        Assert.NotNull(part);
        // The outline pairs run along z and then y, and the shape is one wide along x. The notch
        // lies between z = -0.2 and 0.2 from y = 0 upwards, so a box there is inside the outline's
        // bounds but outside the solid.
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
        // Draws the outer solid and then the small box with leaving-out switched on. The callers
        // compare the total with the two counted apart, so a single dropped triangle fails.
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
        // The pairs are radius and height. At the box's top, 0.1 up, the wall stands 0.05 + 0.45 ×
        // 0.1 / 0.5 = 0.14 from the axis, just short of the box's corners at about 0.141, so no
        // triangle of the box is wholly inside.
        var hourglass = MeshBuilder.Make("hourglass", m => m.Lathe(waisted, Color.White)).TriangleCount;
        Assert.Equal(hourglass + inner, Count(m => m.Lathe(waisted, Color.White)));
    }

    [Fact]
    public void The_grid_that_finds_hiding_solids_holds_only_the_cells_of_the_last_model_however_many_came_before()
    {
        // One builder serves model after model, each of its own size and place, and so each with cells of its own.
        var enclosures = new Enclosures();
        var kept = new List<int>();
        int[] triangle = [0, 1, 2];
        var cells = new List<int>();
        for (var model = 1; model <= 40; model++)
        {
            var min = new Vector3(model * 7.3f, 0, 0);
            // Sides alternate between 2 for odd models and 1 for even ones. With starts 7.3 apart
            // the boxes never overlap, so each model fills a different stretch of space.
            var max = min + new Vector3(model & 1) + Vector3.One;
            enclosures.Clear();
            enclosures.AddPlanes(min, max, BoxPlanes(min, max));
            Vector3[] inside =
            [
                min + new Vector3(0.1f),
                min + new Vector3(0.2f, 0.1f, 0.1f),
                min + new Vector3(0.1f, 0.2f, 0.1f),
            ];
            enclosures.Visible(inside, triangle, [], [], kept);
            // The triangle lies within the box, so an empty list proves that the solid was found
            // through the grid. The list is not cleared between models, so one wrongly kept
            // triangle would go on failing.
            Assert.Empty(kept);
            cells.Add(enclosures.CellCount);
        }
        // The first model has the larger size, so twice its cells leaves room for boxes that
        // straddle more cells, but not for a count that grows with all forty models. The lower
        // bound rules out a grid that was never filled.
        Assert.InRange(cells.Max(), 1, 2 * cells[0]);
    }

    /// <summary>
    /// Each plane holds an outward normal and, in W, how far along it the face lies; a point is
    /// inside when its dot product with every normal is at most W. With min.X = 7.3 the second
    /// plane is (-1, 0, 0, -7.3), and x = 7.4 gives -7.4, which is inside.
    /// </summary>
    private static Vector4[] BoxPlanes(Vector3 min, Vector3 max) =>
        [
            new(1, 0, 0, max.X),
            new(-1, 0, 0, -min.X),
            new(0, 1, 0, max.Y),
            new(0, -1, 0, -min.Y),
            new(0, 0, 1, max.Z),
            new(0, 0, -1, -min.Z),
        ];

    /// <summary>A bevelled box a metre across, round the origin.</summary>
    [Theory]
    [InlineData(0.15f, true)]
    [InlineData(0.5f, false)]
    public void Far_away_a_slim_round_thing_has_half_its_sides_and_loses_no_more_than_the_detail_off_its_outline(
        float radius,
        bool halved
    )
    {
        // The corners of eight sides stand 0.044 m out of four round a rod of 0.15 m radius, and 0.15 m round one of 0.5 m.
        const float Detail = 0.05f;
        // The builder is kept because FarForm is asked of the one that drew the rod. Dropping
        // every other corner of eight costs radius × (1 - cos 45°), about 0.29 of the radius,
        // which is under the detail for the first case and over it for the second.
        var builder = new MeshBuilder();
        builder.Cylinder(Vector3.Zero, Vector3.UnitY, radius, Color.White, sides: 8);
        var mesh = builder.Build("rod");

        var form = builder.FarForm(mesh.Indices, Detail);

        Assert.Equal(halved, form is not null);
        // No form means that the shape stays as it is at any distance, so the thick rod has
        // nothing more to check.
        if (form is not var (corners, middles))
            return;
        var far = FarTriangles(mesh, corners);
        // Four sides, and four triangles at each end; those of the sides that go fold flat and are not counted.
        Assert.Equal(4 * 2 + 2 * 4, far.Length);
        // Its corners are its own, so it reaches nowhere that the rod does not, and it misses no more than the detail.
        Assert.All(mesh.Positions, p => Assert.InRange(far.Min(t => Distance(p, t)), 0, Detail));
        // The rod runs from the origin to one up, so its middle is at y = 0.5; the tolerance only
        // takes up rounding.
        Assert.All(middles, middle => Assert.InRange(Vector3.Distance(middle, new Vector3(0, 0.5f, 0)), 0, 1e-5f));
    }

    [Fact]
    public void A_pair_of_sides_that_is_drawn_only_in_part_keeps_its_form_far_away()
    {
        var builder = new MeshBuilder();
        builder.Cylinder(Vector3.Zero, Vector3.UnitY, 0.15f, Color.White, sides: 8);
        var mesh = builder.Build("rod");
        // A wall hides the first triangle of the first side, after the eight of the bottom end.
        int[] drawn = [.. mesh.Indices[..24], .. mesh.Indices[27..]];

        // A form still comes back, since the three pairs of sides that are drawn whole can be
        // halved.
        var (corners, _) = builder.FarForm(drawn, 0.05f)!.Value;

        var far = FarTriangles(new Mesh { Positions = mesh.Positions, Indices = drawn }, corners);
        // The other half of that side and the whole of the next stay as they are, so that no hole opens between them.
        Assert.Equal(3 + 3 * 2 + 2 * 4, far.Length);
        // The bottom end folds to four triangles, so the three of the damaged pair come next, at 4
        // to 6. They must match indices 24 to 32 of the drawn list corner for corner.
        Assert.Equal(drawn[24..33].Select(i => mesh.Positions[i]), far[4..7].SelectMany(t => t));
    }

    /// <summary>
    /// Replaces each index by its far corner and drops triangles in which two corners have become
    /// the same vertex. The comparison is by index, so what is left keeps the order of the mesh.
    /// </summary>
    private static Vector3[][] FarTriangles(Mesh mesh, int[] corners) =>
        [
            .. mesh
                .Indices.Chunk(3)
                .Select(t => t.Select(i => corners[i]).ToArray())
                .Where(t => t.Distinct().Count() == 3)
                .Select(t => t.Select(i => mesh.Positions[i]).ToArray()),
        ];

    /// <summary>
    /// Distance from a point to the nearest spot of a triangle. If the point's foot on the plane
    /// falls inside, the height is the answer; otherwise the nearest spot is on one of the three
    /// edges. The triangle must have area, or the normal cannot be normalised.
    /// </summary>
    private static float Distance(Vector3 point, Vector3[] triangle)
    {
        var (a, b, c) = (triangle[0], triangle[1], triangle[2]);
        var normal = Vector3.Normalize(Vector3.Cross(b - a, c - a));
        var height = Vector3.Dot(point - a, normal);
        var onPlane = point - normal * height;
        // True when the foot is on the inner side of an edge or right on it. The edges must be
        // passed in the same turning order as the normal was made from.
        bool Inside(Vector3 from, Vector3 to) => Vector3.Dot(Vector3.Cross(to - from, onPlane - from), normal) >= 0;
        if (Inside(a, b) && Inside(b, c) && Inside(c, a))
            return MathF.Abs(height);
        return MathF.Min(ToSegment(a, b), MathF.Min(ToSegment(b, c), ToSegment(c, a)));

        // The clamp keeps the nearest spot between the two ends. For an edge from (0, 0, 0) to (2,
        // 0, 0) and a point at (3, 1, 0) the share is 6 / 4 = 1.5, held to 1, so the distance is
        // measured from the far end.
        float ToSegment(Vector3 from, Vector3 to) =>
            Vector3.Distance(
                point,
                from
                    + (to - from) * Math.Clamp(Vector3.Dot(point - from, to - from) / (to - from).LengthSquared(), 0, 1)
            );
    }

    private static void Hider(MeshBuilder m) => m.Box(Vector3.Zero, Vector3.One, Color.White, bevel: 0.1f);

    private static void OnBone1(MeshBuilder m)
    {
        using (m.With(bone: 1))
            m.Box(Vector3.Zero, new(0.3f), Color.White);
    }

    /// <summary>
    /// The corners keep one order for both the upward and the downward case, so which way the face
    /// looks comes from the normal handed to Face.
    /// </summary>
    private static Vector3[] Square(float y) =>
        [new(-0.1f, y, -0.1f), new(0.1f, y, -0.1f), new(0.1f, y, 0.1f), new(-0.1f, y, 0.1f)];
}
