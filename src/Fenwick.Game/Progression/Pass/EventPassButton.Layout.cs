/*
 * Builds the card through which the event window shows the pass: a medal, the title and a spot for
 * its state. The first-look chip, the claimable chip and the points column are stacked in that one
 * spot, and HideAndShowObjects turns on exactly one of them. A click anywhere on the card opens
 * the pass window.
 */
namespace Fenwick.Game.Progression.Pass;

public sealed partial class EventPassButton
{
    public static EventPassButton Build() =>
        Ui.Build<EventPassButton>(button =>
        {
            var first = Ui.Row(Ui.Caption("FW_EventPass/FirstLook", Palette.Ground))
                .Pad(12, 4)
                .Back(Palette.Action, Shapes.Pill)
                .Named("Pass first look");
            var claim = Ui.Row(Ui.Caption("FW_EventPass/Claimable", Palette.Ground))
                .Pad(12, 4)
                .Back(Palette.Good, Shapes.Pill)
                .Named("Pass reward waits");
            // Registered among the progress-end objects, so SetProgressSliderValues shows it only
            // once the last step is reached, when the bar goes away.
            var done = Ui.Caption("FW_EventPass/Completed", Palette.Premium);
            var progress = Ui.Column(
                    Ui.Row(
                            button._currentProgress = Ui.Number("", TextSize.Body),
                            Ui.Caption("/"),
                            button._neededProgress = Ui.Number("", TextSize.Body),
                            done
                        )
                        .Gap(6),
                    button._progressBarSlider = Ui.Bar(Palette.Info, 0, 14).Width(280)
                )
                .Gap(6)
                .Named("Pass points");
            (button._firstTimeViewObject, button._claimableViewObject) = (first.Object, claim.Object);
            (button._inProgressViewObject, button._progressEndObjects) = (progress.Object, [done.Object]);
            return Ui.Row(
                    Ui.Icon(Icons.Medal, 64, Palette.Premium),
                    Ui.Column(Ui.Heading("FW_EventPass/Title"), Ui.Stack(first, claim, progress)).Gap(8).Grow()
                )
                .Gap(20)
                .Pad(24, 16)
                .Back(Palette.Glass)
                .Edge()
                .Named("Event pass")
                .Clickable(() => WindowButton._OpenWindow(WindowTypes.EventPassWindow))
                .Rect;
        });
}
