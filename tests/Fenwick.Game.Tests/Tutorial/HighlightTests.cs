/*
 * Checks the highlight that points a player at a menu entry: its ring, its words and its arrow.
 * The tests call HighlightUIController through Ring, let frames or seconds pass, and find the
 * parts on the Stage by object name or text. The constructor sets up the camera and marks the
 * tutorials unfinished before a highlight is asked for.
 */
using Fenwick.Game.Tests.Menu;

namespace Fenwick.Game.Tests.Tutorial;

public sealed class HighlightTests : MenuTest
{
    public HighlightTests()
    {
        // The value is thrown away; the access to Instance is what counts.
        _ = UITranscationSettings.Instance;
        GameConfig.ActiveCamera = new SceneObject("Eye").Add<Camera>();
        TutorialSettings.Instance.IsTutorialsFinished = false;
    }

    /// <summary>
    /// Searched anew on each read. First throws when the menu has no such button, so a renamed
    /// entry fails here.
    /// </summary>
    private static UiRect ArsenalEntry =>
        Stage.FindAll<Button>().First(entry => entry.Object.Name == "FW_Arsenal/Title button").Rect;

    private static void Ring(UiRect target, HighlightUIArrowPosition arrow = HighlightUIArrowPosition.Right) =>
        HighlightUIController.HighlightThis(
            target,
            "Words",
            arrow,
            HighlightUITextPosition.Right,
            HighlightUIController.OverlayShape.Rect,
            overlayCanvas: false,
            blockerActive: false,
            disableBlockerWhileObjectNotActivated: false,
            highlightAlpha: 0.95f,
            fitToScreen: true,
            showAnimation: false
        );

    [Fact]
    public void A_dismiss_in_the_frame_of_the_highlight_leaves_it_and_one_in_a_later_frame_closes_it()
    {
        Ring(ArsenalEntry);
        // Falls in the same frame as the highlight and is ignored: two seconds later the entry is
        // still the target.
        HighlightUIController.Dismiss();
        Runtime.StepFor(2);
        Assert.Same(ArsenalEntry, HighlightUIController.Target);

        HighlightUIController.Dismiss();
        Step(3);
        Assert.False(HighlightUIController.IsShowing);
    }

    [Fact]
    public void The_ring_waits_for_its_target_to_show_and_then_follows_it_inside_the_screen()
    {
        var target = ArsenalEntry;
        // Hidden before it is ringed, so the ring exists but stays at alpha 0 until the entry
        // shows.
        target.Object.SetActive(false);
        Ring(target);
        Runtime.StepFor(2);
        var ring = Stage.FindAll<UiRect>().First(rect => rect.Object.Name == "Ring");
        Assert.Equal(0, ring.Object.Get<UiGroup>()!.Alpha);

        target.Object.SetActive(true);
        Runtime.StepFor(2);
        Assert.True(ring.Object.Get<UiGroup>()!.Alpha > 0.9f);
        // Half off the left edge, the entry is ringed where it can be seen whole.
        target.Transform.Position -= new Vector3(target.OnScreen.X + target.OnScreen.Width / 2, 0, 0);
        Step(2);
        // Its margin may reach past the edge; the entry itself is ringed whole.
        var margin = 12 * Screen.Width / 1920f;
        // The margin is 12 at a width of 1920 and grows with the screen. Adding it to the ring's
        // left edge gives the edge of the ringed area, which has to lie at 0 within half a pixel.
        Assert.InRange(ring.OnScreen.X + margin, -0.5f, 0.5f);
        Assert.True(ring.OnScreen.Width >= target.OnScreen.Width);
    }

    [Fact]
    public void The_words_take_the_room_of_a_resized_window_in_the_frame_after_the_resize()
    {
        Ring(ArsenalEntry);
        Runtime.StepFor(2);
        // The label shows the text in capitals, so "Words" is looked up as "WORDS".
        var words = Stage.FindAll<Label>().First(label => label.Text == "WORDS").Rect;
        Assert.True(words.OnScreen.XMax > Screen.Width * 0.9f);

        Screen.Resize(2560, 1080);
        // A single frame is allowed for the new layout. The words now have to end beyond 0.9 *
        // 2560 = 2304.
        Step(1);
        Assert.True(words.OnScreen.XMax > Screen.Width * 0.9f, $"The words end at {words.OnScreen.XMax}");
    }

    /// <summary>
    /// The x and y are the spot on the ring, with y counted upwards, and the degrees turn an arrow
    /// that points along +X. On the Right it stands at (1, 0.5) and is turned by 180 to point left,
    /// into the ring.
    /// </summary>
    [Theory]
    [InlineData(HighlightUIArrowPosition.Right, 1, 0.5f, 180)]
    [InlineData(HighlightUIArrowPosition.Left, 0, 0.5f, 0)]
    [InlineData(HighlightUIArrowPosition.Top, 0.5f, 1, -90)]
    [InlineData(HighlightUIArrowPosition.Bottom, 0.5f, 0, 90)]
    [InlineData(HighlightUIArrowPosition.LeftBottom, 0, 0, 45)]
    [InlineData(HighlightUIArrowPosition.RightBottom, 1, 0, 135)]
    [InlineData(HighlightUIArrowPosition.LeftTop, 0, 1, -45)]
    [InlineData(HighlightUIArrowPosition.RightTop, 1, 1, -135)]
    public void The_arrows_tip_stands_on_its_corner_or_side_of_the_ring_turned_to_point_in(
        HighlightUIArrowPosition position,
        float x,
        float y,
        float degrees
    )
    {
        Ring(ArsenalEntry, position);
        // Shown once the ring has closed in.
        Step(Num.CeilToInt(1.5f * Clock.TargetFrameRate));
        var arrow = Stage
            .FindAll<UiRect>(includeInactive: true)
            .First(rect => rect.Object.Name == HighlightUIController.ArrowName);
        // Equal anchors tie the arrow to one point of the ring instead of stretching it.
        Assert.Equal((new Vector2(x, y), new Vector2(x, y)), (arrow.AnchorMin, arrow.AnchorMax));
        // The pivot (1, 0.5) is the arrow's tip, and with no offset the tip lies exactly on the
        // anchor.
        Assert.Equal((new Vector2(1, 0.5f), Vector2.Zero), (arrow.Pivot, arrow.AnchoredPosition));
        // Directions are compared and not angles, so that 180 and -180 count as the same turn.
        var pointing = Vector3.Transform(Vector3.UnitX, arrow.Transform.LocalRotation);
        var radians = degrees * MathF.PI / 180;
        Assert.Equal(MathF.Cos(radians), pointing.X, 3);
        Assert.Equal(MathF.Sin(radians), pointing.Y, 3);
    }
}
