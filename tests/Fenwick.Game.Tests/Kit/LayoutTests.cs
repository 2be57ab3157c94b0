/*
 * Checks where the layout puts rectangles, from parents and rows to window sizes, fills and the
 * layout check itself. The tests build a small tree, step a frame or ask for layout at once, and
 * compare the rectangles with sums worked out by hand. The constructor sets a window of 1920 by
 * 1080, at which one interface unit is one pixel.
 */
namespace Fenwick.Game.Tests.Kit;

public sealed class LayoutTests
{
    public LayoutTests()
    {
        Runtime.Reset();
        Screen.Resize(1920, 1080);
    }

    [Fact]
    public void A_rectangle_knows_its_parent_after_it_moves_and_after_a_rectangle_comes_between()
    {
        var (first, second, child) = (Ui.Space(100), Ui.Space(50), Ui.Space(10));
        child.Transform.SetParent(first.Transform);
        Assert.Same(first, child.Parent);
        child.Transform.SetParent(second.Transform);
        Assert.Same(second, child.Parent);
        // This object has no rectangle yet, so the child's parent is the next one up, second.
        var between = new SceneObject("Between", second.Transform);
        child.Transform.SetParent(between.Transform);
        Assert.Same(second, child.Parent);
        // The first argument adds the rectangle before the second is read. The child itself has
        // not moved, so its parent must follow a change further up.
        Assert.Same(between.Add<UiRect>(), child.Parent);
    }

    [Fact]
    public void A_row_follows_sibling_order_and_closes_up_around_inactive_children()
    {
        var (a, b, rest) = (Ui.Space(100), Ui.Space(50), Ui.Spacer());
        Ui.Screen(0, Ui.Row(a, b, rest).Gap(10).Pad(20).Width(500).At(Anchor.BottomLeft));
        Runtime.Step();
        // The padding puts a at 20, and b follows at 20 + 100 + 10 = 130. The spacer takes what is
        // left: 500 − 40 − 150 − 20 = 290.
        Assert.Equal((20, 130, 290), (a.OnScreen.X, b.OnScreen.X, rest.Width));

        a.Transform.SetAsLastSibling();
        b.Object.SetActive(false);
        Runtime.Step();
        // The order is now spacer, a. With b gone there is one gap: 500 − 40 − 100 − 10 = 350 for
        // the spacer, and a starts at 20 + 350 + 10 = 380.
        Assert.Equal((380, 350), (a.OnScreen.X, rest.Width));
    }

    [Fact]
    public void A_toasts_glyph_keeps_as_much_room_from_its_words_as_from_its_edge()
    {
        var toast = Ui.Toast("Saved", "Your layout is ready for the next match.");
        Ui.Screen(0, toast.At(Anchor.Top));
        Runtime.Step();
        var (frame, glyph, words) = (toast.Rect.OnScreen, toast.Icon.Rect.OnScreen, toast.Title.Rect.OnScreen);
        // Without this, a glyph flush with the edge would meet the next check with no room at all.
        Assert.True(glyph.X - frame.X > 0);
        Assert.True(words.X - (glyph.X + glyph.Width) >= glyph.X - frame.X);
    }

    [Fact]
    public void A_column_grows_with_its_wrapped_text_at_once_when_asked()
    {
        var text = Ui.Paragraph("Short");
        var column = Ui.Column(text).Width(200);
        Ui.Screen(0, column).Rect.LayOutNow();
        var oneLine = column.Height;
        text.Text = "A text that needs at least three lines in this room";
        // Asked of the text, yet the column's height is read next without a frame between, so the
        // layout must reach the parent too.
        text.Rect.LayOutNow();
        Assert.True(column.Height > oneLine * 2.5f);
    }

    /// <summary>
    /// The interface scales by the smaller of width / 1920 and height / 1080. The margin of 60 thus
    /// becomes 40 at 1280 by 720, stays 60 at 2560 by 1080 and becomes 45 at 1440 by 1080.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1240)]
    [InlineData(2560, 1080, 2500)]
    [InlineData(1440, 1080, 1395)]
    public void Anchors_hold_at_any_window_size(int width, int height, float right)
    {
        var box = Ui.Space(100).At(Anchor.TopRight, 60, 0);
        Ui.Screen(0, box);
        Screen.Resize(width, height);
        Runtime.Step();
        Assert.Equal(right, box.OnScreen.XMax, 0.01f);
        Assert.Equal(height, box.OnScreen.YMax, 0.01f);
    }

    [Fact]
    public void A_rectangle_keeps_a_move_made_through_its_transform()
    {
        var box = Ui.Space(100).At(Anchor.BottomLeft);
        Ui.Screen(0, box);
        Runtime.Step();
        box.Transform.Position = new(300, 200, 0);
        // The new width forces another layout, which must keep the moved corner and not return the
        // box to its anchor.
        box.Width = 150;
        Runtime.Step();
        Assert.Equal(new Vector2(300, 200), box.AnchoredPosition);
        Assert.Equal(new Rect(300, 200, 150, 100), box.OnScreen);
    }

    [Theory]
    [InlineData(FillMethod.LeftToRight, 0.3f)]
    [InlineData(FillMethod.TopToBottom, 0.8f)]
    [InlineData(FillMethod.Clockwise, 0.125f)]
    [InlineData(FillMethod.Anticlockwise, 0.75f)]
    public void A_filled_image_covers_its_share_inside_the_mask(FillMethod method, float share)
    {
        // Turning fills get a box larger than the mask, so that clipping is tested as well; a turn
        // about the middle still covers the same share of the mask. A straight fill of that box
        // would not, so it keeps the mask's size. The comparison relies on the turning methods
        // coming last in the enum.
        var image = Ui.Box(Color.White)
            .Size(method >= FillMethod.Clockwise ? 400 : 100)
            .With(box => (box.FillMethod, box.FillAmount) = (method, share));
        Ui.Screen(0, Ui.Stack(image).Size(100).Clipped());
        // Adds up the triangles' areas, each half a cross product, so any overlap would count
        // twice. A share of 0.3 should give 3000 of the mask's 10000 pixels.
        var area = InterfacePainter
            .Paint()
            .Vertices.ToArray()
            .Chunk(3)
            .Sum(t => Math.Abs((t[1].X - t[0].X) * (t[2].Y - t[0].Y) - (t[2].X - t[0].X) * (t[1].Y - t[0].Y)) / 2);
        Assert.Equal(share * 100 * 100, area, 2f);
    }

    [Fact]
    public void The_layout_check_names_what_a_player_would_see()
    {
        Ui.Screen(
            0,
            Ui.Text("FW_Missing/Term"),
            Ui.Icon(null),
            Ui.IconButton(Icons.Close).At(Anchor.Left, -40),
            Ui.Row(Ui.Space(200)).Width(100),
            Ui.Icon(null).Faded(0)
        );
        // Needs exactly four problems in the order of the children, so the last icon, faded to
        // nothing, must not be reported although it has no sprite either.
        Assert.Collection(
            LayoutCheck.Problems(),
            problem => Assert.Contains("FW_Missing/Term", problem),
            problem => Assert.Contains("no sprite", problem),
            problem => Assert.Contains("off screen", problem),
            problem => Assert.Contains("overflows", problem)
        );
    }
}
