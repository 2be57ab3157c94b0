/*
 * Checks how a frame that keeps the one before finds what to draw again. InterfaceChanges compares
 * each list of interface triangles with the last one it was given, so most tests call the Changed
 * helper once to set a baseline and again to read the boxes that differ. Other tests cover joining
 * boxes, cutting batches down to a box, choosing the parts of the window to show, and boxes cast
 * by things in the world. Quads are placed from the top left but boxes count from the bottom left,
 * hence the many subtractions from Height.
 */
using Fenwick.Desktop.Rendering;
using Texture = Fenwick.Engine.Drawing.Texture;

namespace Fenwick.Journeys.Launching;

/// <summary>What a frame that keeps the one before draws again: only where the world or the interface changed.</summary>
public sealed class KeptFrameTests
{
    private const int Width = 1280;
    private const int Height = 720;

    private static readonly InterfacePaint Plain = new(null, Texture.White);

    [Fact]
    public void The_interface_as_it_was_changes_nothing_and_a_new_size_changes_everything()
    {
        var changes = new InterfaceChanges();
        var quads = Quads((10, 10), (200, 10), (400, 10));
        // With nothing to compare against, the first call reports the whole screen. The same quads
        // then give no box, until another size makes the remembered picture useless.
        Assert.Equal([Whole], Changed(changes, quads));
        Assert.Empty(Changed(changes, quads));
        Assert.Equal([ScreenBox.Whole(800, 600)], Changed(changes, quads, width: 800, height: 600));
    }

    [Fact]
    public void Only_the_quads_that_moved_change_each_where_it_was_and_where_it_is()
    {
        var changes = new InterfaceChanges();
        Changed(changes, Quads((10, 10), (600, 300), (1200, 650)));
        // The first quad goes from 10–60 to 20–70 across, so its box must span 10–70. The third
        // goes from 650–700 to 660–710 down, which is 10 to 70 counted from the bottom.
        var changed = Changed(changes, Quads((20, 10), (600, 300), (1200, 660)));
        Assert.Equal(2, changed.Length);
        // Drawn from the top left, boxes count from the bottom left; each keeps a margin.
        Assert.Contains(changed, box => box.Covers(new ScreenBox(10, Height - 60, 70, Height - 10)));
        Assert.Contains(changed, box => box.Covers(new ScreenBox(1200, Height - 710, 1250, Height - 650)));
        Assert.DoesNotContain(changed, box => box.Overlaps(new ScreenBox(600, Height - 350, 650, Height - 300)));
    }

    [Fact]
    public void A_text_that_grows_changes_from_where_it_grows_to_where_the_list_is_as_before()
    {
        var changes = new InterfaceChanges();
        Changed(changes, Quads((10, 10), (100, 10), (1200, 650)));
        // The new quad sits third in the list and pushes the last one six vertices along.
        // Comparing index by index would report that last quad as well, though it has not moved on
        // screen.
        var changed = Changed(changes, Quads((10, 10), (100, 10), (160, 10), (1200, 650)));
        var box = Assert.Single(changed);
        Assert.True(box.Covers(new ScreenBox(160, Height - 60, 210, Height - 10)));
        Assert.False(box.Overlaps(new ScreenBox(10, Height - 60, 60, Height - 10)));
        Assert.False(box.Overlaps(new ScreenBox(1200, 0, 1250, 70)));
    }

    [Fact]
    public void Past_a_text_that_grew_only_what_changed_besides_changes()
    {
        var changes = new InterfaceChanges();
        Changed(changes, Quads((10, 10), (100, 10), (600, 300), (900, 300), (1200, 650)));
        // The tail has to be matched six vertices further along: the quads at 600 and 900 then
        // equal their old selves, and the last differs by its own move from 1200 to 1210.
        var changed = Changed(changes, Quads((10, 10), (100, 10), (160, 10), (600, 300), (900, 300), (1210, 650)));
        Assert.Equal(2, changed.Length);
        Assert.Contains(changed, box => box.Covers(new ScreenBox(160, Height - 60, 210, Height - 10)));
        Assert.Contains(changed, box => box.Covers(new ScreenBox(1200, Height - 700, 1260, Height - 650)));
        Assert.DoesNotContain(changed, box => box.Overlaps(new ScreenBox(600, Height - 350, 950, Height - 300)));
    }

    [Theory]
    [InlineData(false, false, 0)]
    [InlineData(true, false, 1)]
    [InlineData(false, true, 1)]
    public void A_picture_drawn_anew_changes_its_triangles(bool newVersion, bool redrawn, int boxes)
    {
        var picture = new Texture(4, 4);
        var changes = new InterfaceChanges();
        var quads = Quads((10, 10), (600, 300));
        // The first six vertices use the plain paint and the next six the picture, so a box may
        // arise just around the second quad, at 600, 300.
        InterfaceBatch[] batches = [new(Plain, 0, 6), new(new InterfacePaint(null, picture), 6, 6)];
        Changed(changes, quads, batches);
        if (newVersion)
            picture.Changed();
        // The corners are the same as in the baseline, so a difference can come from two sources
        // alone: the texture's own change mark, or the callback saying that its paint was redrawn.
        var changed = Changed(changes, quads, batches, paint => redrawn && paint.Texture == picture);
        Assert.Equal(boxes, changed.Length);
        // Passes trivially when no box is expected; the count above covers that case.
        Assert.All(changed, box => Assert.True(box.Covers(new ScreenBox(600, Height - 350, 650, Height - 300))));
    }

    [Fact]
    public void A_quad_painted_from_another_picture_changes_though_its_corners_stay()
    {
        var changes = new InterfaceChanges();
        var quads = Quads((10, 10), (600, 300));
        Changed(changes, quads, [new(Plain, 0, 12)]);
        // One batch of twelve becomes two of six. The first quad keeps its paint, so being batched
        // differently must not count as a change; the second quad's paint differs and gives the
        // single box.
        var changed = Changed(changes, quads, [new(Plain, 0, 6), new(new InterfacePaint(null, Texture.SoftDot), 6, 6)]);
        Assert.True(Assert.Single(changed).Covers(new ScreenBox(600, Height - 350, 650, Height - 300)));
    }

    [Fact]
    public void Boxes_that_nearly_touch_join_and_past_four_the_cheapest_pair_joins()
    {
        var boxes = new ScreenBoxes();
        boxes.Add(new ScreenBox(0, 0, 100, 100));
        // A gap of 10 pixels is near enough to join, giving 0 to 200.
        boxes.Add(new ScreenBox(110, 0, 200, 100));
        Assert.Equal(new ScreenBox(0, 0, 200, 100), boxes[Assert.Single(Enumerable.Range(0, boxes.Count))]);
        boxes.Clear();
        // The fifth box is one too many. Gaps between the first four are 250 pixels, but from 950
        // to 1040 it is 90, so joining the last two adds the least area and gives 900 to 1090.
        foreach (var x in (int[])[0, 300, 600, 900, 1000 + 40])
            boxes.Add(new ScreenBox(x, 0, x + 50, 50));
        Assert.Equal(ScreenBoxes.Most, boxes.Count);
        Assert.Contains(new ScreenBox(900, 0, 1090, 50), Enumerable.Range(0, boxes.Count).Select(i => boxes[i]));
    }

    [Fact]
    public void A_box_is_sent_only_the_triangles_that_reach_into_it_in_their_order_and_batches()
    {
        var picture = new Texture(4, 4);
        var quads = Quads((10, 10), (600, 300), (640, 320), (1200, 650));
        InterfaceBatch[] batches = [new(Plain, 0, 12), new(new InterfacePaint(null, picture), 12, 12)];
        var (vertices, within) = (new List<InterfaceVertex>(), new List<InterfaceBatch>());
        // Around the two quads in the middle, counted from the bottom left; the second reaches out of the box.
        var box = new ScreenBox(590, Height - 360, 660, Height - 290);
        // The two quads that reach the box are vertices 6 to 18 of the source. Batch starts are
        // counted anew in the output list, so the plain batch begins at 0 and the picture's at 6.
        // Both output lists are reused by the calls below, whose results must hold nothing from an
        // earlier call.
        InterfaceLayer.Within(quads, batches, [], box, Height, vertices, within);
        Assert.Equal([new(Plain, 0, 6), new(new InterfacePaint(null, picture), 6, 6)], within);
        Assert.Equal(quads[6..18], vertices);
        // A quad that only meets the box's edge draws no pixel in it, and a batch known to lie outside is not looked at.
        InterfaceLayer.Within(
            quads,
            batches,
            [],
            new ScreenBox(60, Height - 60, 100, Height - 10),
            Height,
            vertices,
            within
        );
        Assert.Empty(within);
        // One bound for each batch: the empty one rules out the picture's batch, although its quad
        // at 640 does reach into the box.
        InterfaceLayer.Within(quads, batches, [Whole, ScreenBox.Empty], box, Height, vertices, within);
        Assert.Equal(new InterfaceBatch(Plain, 0, 6), Assert.Single(within));
        // What lies beneath a vertex, or from it on, alone.
        InterfaceLayer.Within(quads, batches, [], box, Height, vertices, within, until: 12);
        Assert.Equal([new(Plain, 0, 6)], within);
        Assert.Equal(quads[6..12], vertices);
        // Starting at vertex 12 skips the plain batch, and the picture's batch then starts at 0 in
        // the output.
        InterfaceLayer.Within(quads, batches, [], box, Height, vertices, within, from: 12);
        Assert.Equal([new(new InterfacePaint(null, picture), 0, 6)], within);
        Assert.Equal(quads[12..18], vertices);
    }

    [Fact]
    public void The_triangles_beneath_the_first_change_stand_still_unless_their_picture_was_drawn_anew()
    {
        var picture = new Texture(4, 4);
        var changes = new InterfaceChanges();
        var quads = Quads((10, 10), (600, 300), (1200, 650));
        InterfaceBatch[] batches = [new(new InterfacePaint(null, picture), 0, 6), new(Plain, 6, 12)];
        Changed(changes, quads, batches);
        // StillUntil is the number of leading vertices that stand as they were: none after a first
        // comparison, and all 18 once the same list comes again.
        Assert.Equal((0, true), (changes.StillUntil, changes.Shifted));
        Changed(changes, quads, batches);
        Assert.Equal((18, false), (changes.StillUntil, changes.Shifted));
        var moved = Quads((10, 10), (600, 300), (1210, 650));
        Changed(changes, moved, batches);
        // The third quad moved, so the two before it, 12 vertices, stand still. The list is as
        // long as before, so nothing has shifted.
        Assert.Equal((12, false), (changes.StillUntil, changes.Shifted));
        picture.Changed();
        Changed(changes, moved, batches);
        // The corners are unchanged, but the picture belongs to the first batch, so stillness ends
        // at vertex 0.
        Assert.Equal(0, changes.StillUntil);
        // A quad that comes shifts all that follows it along the list.
        Changed(changes, Quads((10, 10), (300, 10), (600, 300), (1210, 650)), [.. batches, new(Plain, 18, 6)]);
        // The first quad holds, as its picture has not changed since the last comparison. The quad
        // inserted after it ends stillness at 6.
        Assert.Equal((6, true), (changes.StillUntil, changes.Shifted));
    }

    /// <summary>
    /// A sunburst of four quads that turns beneath a still title, and a chest over them that swells: where the screen's
    /// edge cuts a ray, its triangles come or go, and the end of what lies beneath moves with them.
    /// </summary>
    [Theory]
    [InlineData("turns", 36)]
    [InlineData("a ray is cut in two", 42)]
    [InlineData("a ray leaves the screen", 30)]
    [InlineData("a card comes over the chest", 36)]
    public void The_end_of_what_lies_beneath_follows_the_triangles_that_came_or_went_before_it(string change, int end)
    {
        (float, float)[] rays = [(100, 100), (300, 100), (500, 100), (700, 100)];
        (float, float)[] title = [(400, 20), (460, 20)];
        var changes = new InterfaceChanges();
        // Without a comparison behind it there is no old list to follow, and the answer is -1.
        Assert.Equal(-1, changes.Follow(36));
        // Four rays and two title quads make 36 vertices, so the chest starts at 36, the end that
        // is followed below.
        Changed(changes, Quads([.. rays, .. title, (600, 300)]));
        (float, float)[] turned = change switch
        {
            "a ray is cut in two" => [(105, 100), (200, 100), .. rays[1..]],
            "a ray leaves the screen" => [(105, 100), .. rays[2..]],
            _ => [(105, 100), .. rays[1..]],
        };
        (float, float)[] chest = change == "a card comes over the chest" ? [(590, 290), (600, 500)] : [(590, 290)];
        Changed(changes, Quads([.. turned, .. title, .. chest]));
        // The first ray moves in every case, so the still start of the list cannot by itself tell
        // where the title ends.
        Assert.True(changes.StillUntil < 36);
        // Five rays and the title give 30 + 12 = 42, three rays give 18 + 12 = 30. A card added
        // over the chest comes after the title and leaves the end at 36.
        Assert.Equal(end, changes.Follow(36));
    }

    /// <summary>
    /// Each run of four numbers is a box: left, bottom, right, top. In the first case 32 pixels lie
    /// between the boxes, and they stay apart.
    /// </summary>
    [Theory]
    [InlineData(new[] { 488, 107, 768, 589, 800, 300, 850, 340 }, new[] { 488, 107, 768, 589, 800, 300, 850, 340 })]
    // The soldier in the middle and two buttons far apart: each by itself, and nothing between them.
    [InlineData(
        new[] { 488, 107, 768, 589, 47, 381, 71, 409, 912, 30, 1250, 130 },
        new[] { 488, 107, 768, 589, 47, 381, 71, 409, 912, 30, 1250, 130 }
    )]
    // Nearly all of the screen: joined, and handed in its box all the same, which costs less than the whole frame's copy.
    [InlineData(new[] { 0, 0, 1280, 400, 10, 380, 1270, 700 }, new[] { 0, 0, 1280, 700 })]
    // Reaching off the screen: only what lies on it.
    [InlineData(new[] { 1200, -20, 1300, 40 }, new[] { 1200, 0, 1280, 40 })]
    public void The_window_is_shown_each_box_that_changed_joined_where_they_overlap(int[] changed, int[] shown)
    {
        var boxes = new ScreenBoxes();
        foreach (var box in Boxes(changed))
            boxes.Add(box);
        var parts = new ScreenBoxes();
        KeptBackdrop.ShownParts(boxes, Width, Height, parts);
        // Both sides are sorted because the order in which the parts come out does not matter.
        Assert.Equal(
            Boxes(shown).OrderBy(box => (box.Left, box.Bottom)),
            Enumerable.Range(0, parts.Count).Select(i => parts[i]).OrderBy(box => (box.Left, box.Bottom))
        );
    }

    private static IEnumerable<ScreenBox> Boxes(int[] corners) =>
        corners.Chunk(4).Select(box => new ScreenBox(box[0], box[1], box[2], box[3]));

    [Theory]
    [InlineData(0, 0, 5, false)]
    [InlineData(0, 0, -5, true)] // Behind the eye.
    [InlineData(0, 0, 0.05f, true)] // Reaching behind it.
    public void A_box_of_the_world_covers_what_it_shows_on_and_all_when_it_reaches_behind_the_eye(
        float x,
        float y,
        float z,
        bool whole
    )
    {
        var toClip = Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(1, 16 / 9f, 0.1f, 100);
        var box = ScreenBox.Of(new Bounds(new Vector3(x, y, z), new Vector3(0.5f)), toClip, Width, Height);
        // A box reaching behind the eye has corners that cannot be projected sensibly, so the
        // whole screen stands in for it. The box at 5 m must stay smaller, yet still cover the
        // middle of the picture.
        Assert.Equal(whole, box == Whole);
        Assert.True(box.Covers(new ScreenBox(Width / 2 - 5, Height / 2 - 5, Width / 2 + 5, Height / 2 + 5)));
    }

    /// <summary>A contact shadow is drawn afresh each frame, but only changes when its feet or its own settings do.</summary>
    [Theory]
    [InlineData("stays", false)]
    [InlineData("moves", true)]
    [InlineData("grows", true)]
    [InlineData("fades", true)]
    public void A_shadow_changes_only_when_its_feet_or_its_settings_do(string change, bool changed)
    {
        Runtime.Reset();
        var feet = new SceneObject("Feet");
        feet.Transform.Position = new Vector3(0, 0, 5);
        var shadow = feet.Add<ContactShadow>();
        var toClip =
            Matrix4x4.CreateLookToLeftHanded(Vector3.Zero, Vector3.Forward, Vector3.Up)
            * Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(1, 16 / 9f, 0.1f, 100);
        var seen = new SeenItems();
        // Two frames pass unaltered before the change in the third. What is read after the loop is
        // the outcome of that last frame, so the shadow's first appearance must not linger in it.
        for (var frame = 0; frame < 3; frame++)
        {
            if (frame == 2)
                switch (change)
                {
                    case "moves":
                        shadow.Transform.Position += Vector3.UnitX * 0.1f;
                        break;
                    case "grows":
                        shadow.Radius *= 2;
                        break;
                    case "fades":
                        shadow.Strength /= 2;
                        break;
                }
            // The step comes after the change and before the shadow's bounds are read, so that
            // what is noted belongs to this frame.
            Runtime.Step(1 / 60f);
            seen.Begin();
            seen.Note(
                [new DrawItem(shadow, shadow.Material, shadow.Bounds, 5, false)],
                [default],
                toClip,
                Width,
                Height,
                keepable: false
            );
            seen.End();
        }
        Assert.Equal(changed, !seen.Changed.IsEmpty);
    }

    private static ScreenBox Whole => ScreenBox.Whole(Width, Height);

    /// <summary>
    /// Compares the list with the one from the previous call on the same InterfaceChanges and
    /// returns the boxes that differ. The call also makes this list the next baseline, so tests may
    /// call it for that effect and drop the result. Unless told otherwise, all vertices form one
    /// plain batch and no paint counts as redrawn.
    /// </summary>
    private static ScreenBox[] Changed(
        InterfaceChanges changes,
        InterfaceVertex[] vertices,
        InterfaceBatch[]? batches = null,
        Func<InterfacePaint, bool>? redrawn = null,
        int width = Width,
        int height = Height
    )
    {
        var boxes = new ScreenBoxes();
        changes.Compare(
            vertices,
            batches ?? [new(Plain, 0, vertices.Length)],
            width,
            height,
            redrawn ?? (_ => false),
            boxes
        );
        return [.. Enumerable.Range(0, boxes.Count).Select(i => boxes[i])];
    }

    /// <summary>Squares of 50 pixels, with their top left corners from the top left of the screen.</summary>
    private static InterfaceVertex[] Quads(params (float X, float Y)[] corners) =>
        [
            .. corners.SelectMany(corner =>
            {
                var (left, top, right, bottom) = (corner.X, corner.Y, corner.X + 50, corner.Y + 50);
                // Everything but the position is the same for all vertices, so two quads differ
                // just by where they lie. Each takes six vertices, two triangles sharing a
                // diagonal, which is why offsets in the tests are multiples of six.
                InterfaceVertex At(float x, float y) => new(x, y, 0, 0, 255, 255, 255, 255);
                return new[]
                {
                    At(left, top),
                    At(right, top),
                    At(right, bottom),
                    At(left, top),
                    At(right, bottom),
                    At(left, bottom),
                };
            }),
        ];
}
