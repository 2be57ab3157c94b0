/*
 * Checks that painting after a change gives the same triangles and batches whether or not a frame
 * was painted before it, and that layout settles again after later changes. The constructor resets
 * the shared runtime and fixes the window size, so no test sees another's screens. Painted builds
 * one small scene, applies the named change and returns copies of what was painted. The other two
 * tests skip painting and read OnScreen after each Runtime.Step, which brings the layout up to
 * date.
 */
namespace Fenwick.Game.Tests.Kit;

public sealed class RepaintTests
{
    public RepaintTests()
    {
        Runtime.Reset();
        Screen.Resize(1920, 1080);
    }

    /// <summary>
    /// Each name picks a case in Painted, except "shimmer", which has no case because only the
    /// label's text and the passing of time matter there.
    /// </summary>
    public static TheoryData<string> Changes =>
        ["colour", "fade", "move", "mask", "text", "shimmer", "hide", "order", "window"];

    /// <summary>
    /// A graphic that stood still hands over its triangles from the frame before, so whatever changes after a frame
    /// has been painted must paint exactly what a screen built that way from the start paints.
    /// </summary>
    [Theory]
    [MemberData(nameof(Changes))]
    public void A_screen_changed_after_a_frame_paints_as_one_built_that_way(string change)
    {
        var late = Painted(change, paintedBefore: true);
        // The second run needs a fresh runtime and the first window size, since "window" leaves
        // the screen at 1280 by 720.
        Runtime.Reset();
        Screen.Resize(1920, 1080);
        var early = Painted(change, paintedBefore: false);
        Assert.Equal(early.Vertices, late.Vertices);
        Assert.Equal(early.Batches, late.Batches);
    }

    [Fact]
    public void A_rectangle_moved_through_its_transform_keeps_its_offset_when_its_parent_grows_later()
    {
        var box = Ui.Space(100).At(Anchor.TopRight);
        var panel = Ui.Stack(box).Size(400).At(Anchor.BottomLeft);
        Ui.Screen(0, panel);
        Runtime.Step();
        box.Transform.LocalPosition += new Vector3(-30, -20, 0);
        Runtime.Step();
        panel.Width = 600;
        Runtime.Step();
        // The box starts at 400 - 100 = 300 on both axes and is moved to (270, 280). When the
        // panel grows by 200 the right anchor carries it to 500 - 30 = 470, while its height above
        // the bottom stays 280.
        Assert.Equal(new Rect(470, 280, 100, 100), box.OnScreen);
    }

    [Fact]
    public void A_child_that_comes_back_under_a_branch_at_rest_takes_its_place_again()
    {
        var (a, b) = (Ui.Space(100), Ui.Space(50));
        var row = Ui.Row(a, b).Gap(10).At(Anchor.BottomLeft);
        Ui.Screen(0, Ui.Stack(Ui.Stack(row).Size(800)).Size(900));
        Runtime.Step();
        a.Object.SetActive(false);
        Runtime.Step();
        // A hidden child takes neither width nor gap, so b starts at the row's left edge.
        Assert.Equal(row.OnScreen.X, b.OnScreen.X);
        a.Object.SetActive(true);
        Runtime.Step();
        // With a back in place, b starts after its 100 and the gap of 10.
        Assert.Equal((0, 110), (a.OnScreen.X - row.OnScreen.X, b.OnScreen.X - row.OnScreen.X));
    }

    private static (InterfaceVertex[] Vertices, (int, int, bool, bool)[] Batches) Painted(
        string change,
        bool paintedBefore
    )
    {
        // The box reaches past where the mask will end, and stays where it is when the mask narrows.
        var box = Ui.Box(Palette.OwnTeam).Size(240, 40).At(Anchor.Left, 30);
        var other = Ui.Box(Palette.Action).Size(60).At(Anchor.TopRight, -10, -10);
        // A shimmer moves with time alone.
        var label = Ui.Text(change == "shimmer" ? "<SUBS>Standing still</>" : "Standing still")
            .At(Anchor.Bottom, 0, 20);
        // The box spans 30 to 270 across the mask, so a mask narrowed to 200 cuts it.
        var mask = Ui.Stack(box, label, other).Size(300, 200).Clipped().At(Anchor.BottomLeft, 100, 100);
        var screen = Ui.Screen(0, mask);
        Runtime.Step();
        if (paintedBefore)
            InterfacePainter.Paint();
        switch (change)
        {
            case "colour":
                box.Color = Palette.EnemyTeam;
                break;
            case "fade":
                mask.Group.Alpha = 0.5f;
                break;
            case "move":
                box.Transform.LocalPosition += new Vector3(13, 7, 0);
                break;
            case "mask":
                mask.Width = 200;
                break;
            case "text":
                label.Text = "Moving on";
                break;
            case "hide":
                other.Object.SetActive(false);
                break;
            case "order":
                box.Transform.SetAsLastSibling();
                break;
            case "window":
                Screen.Resize(1280, 720);
                break;
        }
        Runtime.Step();
        var list = InterfacePainter.Paint();
        GC.KeepAlive(screen);
        // Copies are taken because the first result is compared after the second run has painted.
        // Batches are cut down to plain values, so they compare by content.
        return (
            list.Vertices.ToArray(),
            [
                .. list
                    .Batches.ToArray()
                    .Select(batch => (batch.First, batch.Count, batch.Paint.Sharp, batch.Paint.Additive)),
            ]
        );
    }
}
