/*
 * Drives immediate-mode text through three frames that place two lines, one line and none, and
 * checks which labels are shown after each. A late-update callback places the text anew every
 * frame, reading a captured count that the test changes between steps.
 */
namespace Fenwick.Engine.Tests.Interface;

public sealed class ImmediateTextTests
{
    [Fact]
    public void Text_placed_in_a_frame_shows_in_its_colour_and_size_and_is_gone_once_a_frame_places_none()
    {
        Runtime.Reset();
        var lines = 2;
        using var drawer = Runtime.On(
            FramePhase.LateUpdate,
            () =>
            {
                ImmediateText.FontSize = 30;
                ImmediateText.ContentColor = new Color(1, 0, 0, 1);
                for (var line = 0; line < lines; line++)
                    ImmediateText.Label(new Rect(0, line * 30, 1000, 60), $"Line {line}");
                // The labels still come out red, so each takes its colour when it is placed, not
                // at the end of the frame.
                ImmediateText.ContentColor = Color.White;
            }
        );

        Runtime.Step();
        var shown = ImmediateText.Shown.ToList();
        Assert.Equal(["Line 0", "Line 1"], shown.Select(label => label.Text));
        Assert.All(shown, label => Assert.Equal((30f, new Color(1, 0, 0, 1)), (label.FontSize, label.Color)));
        Assert.Equal(new Vector2(0, -30), shown[1].Rect.AnchoredPosition);

        lines = 1;
        Runtime.Step();
        Assert.Equal(["Line 0"], ImmediateText.Shown.Select(label => label.Text));

        lines = 0;
        Runtime.Step();
        Assert.Empty(ImmediateText.Shown);
    }
}
