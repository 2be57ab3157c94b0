/*
 * Drives the interface's controls with a fake pointer and keyboard and checks the state and
 * callbacks that come out. Each test builds a screen, feeds input or changes a control in code,
 * steps the runtime, then reads the result. The constructor resets the state that all tests share,
 * so none sees another's screens or held keys. Pointer input goes through Mouse, which steps
 * frames itself, while the list and carousel tests step for a time so that scrolling can settle.
 */
namespace Fenwick.Game.Tests.Kit;

public sealed class ControlTests
{
    public ControlTests()
    {
        Runtime.Reset();
        Screen.Resize(1920, 1080);
    }

    [Theory]
    [InlineData("nothing", "front")]
    [InlineData("button off", "")]
    [InlineData("group off", "")]
    [InlineData("group lets through", "back")]
    [InlineData("canvas off", "back")]
    [InlineData("canvas further", "back")]
    public void A_click_goes_to_the_frontmost_thing_that_takes_it(string change, string expected)
    {
        // Both buttons lie under the middle of the screen and add to one string, so a click that
        // reached both would show as "frontback" or "backfront".
        var clicked = "";
        Ui.Screen(0, Ui.Button("Back", () => clicked += "back"));
        var front = Ui.Screen(0, Ui.Button("Front", () => clicked += "front").As(out var button));
        // A button or group that is switched off still stops the click, hence the empty result.
        // The click falls through to the back button when the group blocks no input, the canvas is
        // off or the canvas lies further away.
        button.Interactable = change != "button off";
        front.Group.Interactable = change != "group off";
        front.Group.BlocksInput = change != "group lets through";
        front.Enabled = change != "canvas off";
        front.PlaneDistance += change == "canvas further" ? 1 : 0;

        Mouse(Screen.Size / 2, down: true);
        Mouse(Screen.Size / 2, down: false);

        Assert.Equal(expected, clicked);
    }

    [Fact]
    public void A_slider_clamps_and_reports_changes_made_by_code()
    {
        List<float> values = [];
        var slider = Ui.Slider(30, 300, 100, values.Add);
        // 500 is clamped to 300 and reported. 400 clamps to the same 300, so nothing is reported.
        // The lower maximum pulls the value to 200 and reports it, and the silent 0 becomes the
        // minimum 30 without a report.
        slider.Value = 500;
        slider.Value = 400;
        slider.Max = 200;
        slider.SetSilently(0);
        Assert.Equal([300, 200], values);
        Assert.Equal(30, slider.Value);
    }

    [Fact]
    public void Tabs_keep_exactly_one_selected()
    {
        List<int> selected = [];
        Ui.Screen(0, Ui.Tabs(["A", "B", "C"], selected.Add).As(out var tabs));
        // The middle of the screen falls on the second tab, index 1. The second click lands on a
        // tab that is already on, and must neither turn it off nor report it again.
        for (var click = 0; click < 2; click++)
        {
            Mouse(Screen.Size / 2, down: true);
            Mouse(Screen.Size / 2, down: false);
        }
        Assert.Equal([1], selected);
        Assert.Equal([false, true, false], tabs.Toggles.Select(tab => tab.IsOn));
    }

    [Fact]
    public void A_scroll_view_springs_back_from_an_overshoot()
    {
        Ui.Screen(0, Ui.Scroll(Ui.Space(2000)).Size(400).As(out var view));
        // A press, a second call with the key still down and the pointer 100 lower, then a release
        // make a drag. Position 1 is the top of the content, so pulling down from there goes past
        // 1.
        Mouse(Screen.Size / 2, down: true);
        Mouse(Screen.Size / 2 - new Vector2(0, 100), down: true);
        Assert.True(view.VerticalPosition > 1);
        // Releasing where the pointer already is adds no further movement to the drag.
        Mouse(Input.Pointer, down: false);
        Runtime.StepFor(2);
        Assert.Equal(1, view.VerticalPosition);
    }

    [Fact]
    public void On_screen_controls_feed_their_axes_and_let_go_when_hidden()
    {
        var screen = Ui.Screen(
            0,
            Ui.Stick().As(out var stick),
            Ui.HudButton("Fire1", Icons.Bullet).At(Anchor.BottomLeft)
        );
        Mouse(Screen.Size / 2, down: true);
        // The pull of 400 goes far beyond the stick, yet the axis stops at 1.
        Mouse(Screen.Size / 2 + new Vector2(0, 400), down: true);
        Assert.Equal((0, 1), (Input.GetAxis("Horizontal"), Input.GetAxis("Vertical")));
        // The key is still held here, and no frame runs before the axis is read, so hiding the
        // stick must itself clear the axis.
        stick.Object.SetActive(false);
        Assert.Equal(0, Input.GetAxis("Vertical"));
        // Lets the key go over the fire button, so that the next call is a fresh press there.
        Mouse(new(40), down: false);

        Mouse(new(40), down: true);
        Assert.Equal((1, true), (Input.GetAxis("Fire1"), Input.GetButtonDown("Fire1")));
        screen.Object.SetActive(false);
        Assert.Equal((0, false), (Input.GetAxis("Fire1"), Input.GetButton("Fire1")));
    }

    [Fact]
    public void A_field_never_splits_a_character_and_gives_the_keyboard_back()
    {
        Ui.Screen(0, Ui.Field(limit: 4).As(out var field));
        field.Activate();
        // Each flame takes two UTF-16 units, so the text is 1 + 2 + 2 = 5 units against a limit of
        // 4. Cutting at 4 would leave half a flame, so the field stops at 3, and one backspace
        // removes both units of the flame.
        Input.FeedText("a🔥🔥");
        Runtime.Step();
        Assert.Equal("a🔥", field.Text);
        Input.FeedKey(Key.Backspace, true);
        Runtime.Step();
        Assert.Equal(("a", true), (field.Text, Input.IsTyping));
        field.Object.DestroyNow();
        Assert.False(Input.IsTyping);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_list_with_lanes_recycles_its_cells_along_either_axis(bool vertical)
    {
        Ui.Screen(0, Ui.List(cellSize: 100, lanes: 3, vertical).Size(400, 400).As(out var list));
        list.Show(3000, () => Ui.Button(""), (cell, index) => cell.Label!.Text = $"{index}");
        list.ScrollToIndex(1501);
        Runtime.StepFor(0.1f);

        Vector2 Centre(UiRect rect) => rect.WorldPoint(Anchor.Centre);
        // Indexes a Vector2, where 0 is X and 1 is Y.
        var axis = vertical ? 1 : 0;
        Assert.Equal(
            Centre(list.Rect)[axis],
            Centre(list.VisibleCells.Single(entry => entry.Index == 1501).Cell.Rect)[axis],
            1f
        );
        // With one line of 100 centred in a view of 400, two whole lines and two halves remain
        // around it: 5 lines of 3 cells. Distinct centres show that no two cells share a place,
        // and the child count that no spare ones are kept.
        Assert.Equal(15, list.VisibleCells.Select(entry => Centre(entry.Cell.Rect)).Distinct().Count());
        Assert.Equal(15, list.Content.Transform.ChildCount);
    }

    [Fact]
    public void A_list_that_centres_its_ends_brings_its_first_and_last_cells_to_the_middle_at_any_width()
    {
        Ui.Screen(0, Ui.List(cellSize: 100, vertical: false).Size(400, 200).As(out var list));
        list.CentresEnds = true;
        list.Show(10, () => Ui.Button(""), (cell, index) => cell.Label!.Text = $"{index}");
        Runtime.StepFor(0.1f);

        float Middle(int index) =>
            list.VisibleCells.Single(entry => entry.Index == index).Cell.Rect.WorldPoint(Anchor.Centre).X;
        var centre = list.Rect.WorldPoint(Anchor.Centre).X;
        Assert.Equal(centre, Middle(0), 1f);
        Assert.Equal(0.5f, list.PlaceInView(0), 0.01f);

        // A wider view leaves more room, so that the last cell still reaches the middle.
        list.Rect.Width = 700;
        // The room before the first cell and after the last depends on the width: (400 − 100) / 2
        // = 150 at first, (700 − 100) / 2 = 300 now.
        Runtime.StepFor(0.1f);
        list.ScrollToIndex(9);
        Runtime.StepFor(0.1f);
        Assert.Equal(list.Rect.WorldPoint(Anchor.Centre).X, Middle(9), 1f);
        Assert.Equal(0.5f, list.PlaceInView(9), 0.01f);
    }

    [Fact]
    public void A_cleared_list_makes_its_cells_afresh()
    {
        Ui.Screen(0, Ui.List(cellSize: 100).Size(400, 400).As(out var list));
        var made = 0;
        Button Make() => Ui.Button("").With(_ => made++);
        list.Show(20, Make, (cell, index) => cell.Label!.Text = $"{index}");
        // Show must fill the view without waiting for a frame, or there would be no first cell
        // here.
        var first = list.VisibleCells.First().Cell;
        var before = made;

        list.Clear();
        list.Show(20, Make, (cell, index) => cell.Label!.Text = $"{index}");
        Runtime.StepFor(0.1f);

        Assert.False(first.Exists());
        Assert.Equal(before * 2, made);
        Assert.Equal(before, list.Content.Transform.ChildCount);
    }

    [Fact]
    public void A_looping_carousel_takes_the_short_way_round()
    {
        Ui.Screen(0, Ui.Carousel(pitch: 200).Size(900, 300).As(out var carousel));
        carousel.Loops = true;
        carousel.Show(8, () => Ui.Button(""), (_, _) => { });
        // Index −1 is item 7 one step to the left, so the position runs from 0 to −1 and not
        // forward to 7. At a pitch of 200, a width of 900 shows places −3 to 1, which wrap to
        // items 5, 6, 7, 0 and 1.
        carousel.Select(-1);
        Runtime.StepFor(1);

        Assert.Equal((7, -1f), (carousel.SelectedIndex, carousel.Position));
        Assert.Equal(
            [5, 6, 7, 0, 1],
            carousel.VisibleCells.OrderBy(entry => entry.Cell.Rect.AnchoredPosition.X).Select(entry => entry.Index)
        );
    }

    /// <summary>
    /// The first step gives earlier input a frame of its own, and the second lets the controls see
    /// this one. Checks right after a call therefore read the very frame of the press or release.
    /// </summary>
    private static void Mouse(Vector2 at, bool down)
    {
        Runtime.Step();
        Input.FeedPointer(at);
        Input.FeedKey(Key.MouseLeft, down);
        Runtime.Step();
    }
}
