/*
 * Builds a single page of controls in code, without entering the game, and works each through
 * simulated input. The callbacks write to the locals clicks, opened and submitted, and the
 * assertions read them back. Order matters, since the counts carry over from step to step: clicks
 * must still be 1 behind the modal and 2 once it is gone.
 */
using Fenwick.Journeys.Harness;

namespace Fenwick.Journeys.Journeys;

/// <summary>Operates each of the shared controls with mouse and keyboard.</summary>
internal sealed class KitJourney : Journey
{
    private const int Rows = 10_000;

    public override string Name => "kit";

    protected internal override async Task Play()
    {
        var clicks = 0;
        var (opened, submitted) = (-1, "");
        var screen = Ui.Screen(
            0,
            Ui.Page(
                "Kit",
                null,
                top: 0,
                Ui.Row(
                        Ui.Panel(
                                Ui.Button("Count", () => clicks++).As(out var button),
                                Ui.Slider(0, 100).As(out var slider),
                                Ui.Field("Name", limit: 16, onSubmit: text => submitted = text).As(out var field),
                                Ui.Dropdown(["Low", "Medium", "High"]).As(out var dropdown),
                                Ui.Carousel(pitch: 260).Grow().As(out var carousel)
                            )
                            .Grow(),
                        Ui.Panel(Ui.List(cellSize: 64).As(out var list)).Width(600)
                    )
                    .Stretch()
                    .Grow()
            )
        );
        list.Show(
            Rows,
            () => Ui.Button(""),
            (row, index) =>
            {
                row.Label!.Text = $"Row {index}";
                // A row is filled again for another index as the list scrolls; without the clear,
                // one click would also run the handlers of the indexes it showed before.
                row.Clicked.Clear();
                row.Clicked.Add(() => opened = index);
            }
        );
        carousel.Show(
            20,
            () => Ui.Card(Palette.Info, Ui.Title()).Size(240, 320),
            (card, index) => card.GetInChildren<Label>()!.Text = $"{index}"
        );

        await Click("Count");
        Assert.Equal(1, clicks);

        await Drag(Spot(slider, 0.1f), Spot(slider, 0.5f));
        Assert.InRange(slider.Value, 49, 51);
        // Ends a fifth of the width beyond the slider, where the value must stop at 100.
        await Drag(Spot(slider, 0.5f), Spot(slider, 1.2f));
        Assert.Equal(100, slider.Value);

        await Click(field);
        await Type("Rook <b>!");
        await Press(Key.Backspace);
        Input.Clipboard = "pasted\nand far too long";
        Hold(Key.LeftControl);
        await Press(Key.V);
        Release(Key.LeftControl);
        Shot("typing");
        await Press(Key.Enter);
        // Backspace leaves "Rook <b>", 8 characters. The limit of 16 admits 8 more, "pasted a",
        // with the line break turned into a space.
        Assert.Equal("Rook <b>pasted a", submitted);
        Assert.True(Shows(submitted));
        Assert.False(Input.IsTyping);

        await Click(dropdown);
        await See("High");
        Shot("dropdown");
        await Click("High");
        Assert.Equal((2, false), (dropdown.Value, dropdown.IsOpen));

        await PointAt(Spot(list, 0.5f));
        await Wheel(-3);
        await Until(() => list.Offset.Y > 400);
        // Six frames make the drag quick enough to fling the list. Opened must still be -1
        // afterwards, as a drag that starts on a row is no click.
        await Drag(Spot(list, 0.5f, 0.2f), Spot(list, 0.5f, 0.8f), frames: 6);
        var released = list.Offset.Y;
        await Until(() => list.Velocity == Vector2.Zero);
        Assert.True(list.Offset.Y > released + 500, "A fling carries on after the release");
        Assert.Equal(-1, opened);
        // Pulls the thumb just past the bottom end, so that the last row comes into reach.
        await Drag(list.Thumb!.WorldPoint(Anchor.Centre), Spot(list, 1, -0.02f));
        await Click($"Row {Rows - 1}");
        Assert.Equal(Rows - 1, opened);
        // Ten thousand rows are served by 10 to 20 row objects, which shows that they are reused.
        Assert.InRange(list.Content.Transform.ChildCount, 10, 20);

        await Drag(Spot(carousel, 0.8f), Spot(carousel, 0.35f), frames: 40);
        // Position equals the whole index only once the carousel has settled on a card.
        await Until(() => carousel.Position == carousel.SelectedIndex);
        Assert.Equal(2, carousel.SelectedIndex);
        CheckLayout();

        // Declared first because the button's callback captures it; the callback runs on a click,
        // when the modal has been assigned.
        UiRect modal = null!;
        screen.Holding(modal = Ui.Modal(Ui.Dialog("Wait", null, Ui.Button("Done", () => modal.Object.Destroy()))));
        await See("Wait");
        await ClickAt(Spot(button, 0.1f));
        Assert.Equal(1, clicks);
        await Click("Done");
        await Click("Count");
        Assert.Equal(2, clicks);
    }

    /// <summary>
    /// Fractions run from the left and bottom edges; values below 0 or above 1 give points outside
    /// the control, for drags past its ends.
    /// </summary>
    private static Vector2 Spot(Element target, float across, float up = 0.5f) =>
        target.Rect.WorldPoint(new(across, up));
}
