/*
 * Builds the dialog for playtime rewards and hands its changing parts to the view. Two chips share
 * the row beside the text, one with the time to the next reward and one saying that all are
 * reached; UpdateObjectsTimerRelated shows one and hides the other.
 */
namespace Fenwick.Game.Progression.Pass.Live;

public sealed partial class PopupRenderViewMonoPlaytimeRewards
{
    public static PopupRenderViewMonoPlaytimeRewards Build() =>
        Ui.Build<PopupRenderViewMonoPlaytimeRewards>(view =>
        {
            // The shared Build is given the playtime controller here, which the field's type
            // requires.
            view._milestoneUIController = MilestoneLiveUIController.Build<MilestonePlaytimeUIController>();
            var next = Ui.Row(
                    Ui.Caption("FW_LiveMilestone/NextReward"),
                    Ui.Icon(Icons.Clock, 28, Palette.Action),
                    view._nextRewardTimer = Ui.Number("", TextSize.Body)
                )
                .Gap(8)
                .Pad(14, 6)
                .Back(Palette.Ground.WithAlpha(0.85f), Shapes.Chip)
                .Named("Next reward");
            // Both chips start out in the row; the lists filled below are what lets Init settle
            // which one stays.
            var done = Ui.Row(Ui.Icon(Icons.Check, 28, Palette.Good), Ui.Caption("FW_LiveMilestone/AllReached"))
                .Gap(8)
                .Pad(14, 6)
                .Back(Palette.Ground.WithAlpha(0.85f), Shapes.Chip);
            (view._objectsToDeactivateOnTimerEnd, view._objectsToActivateOnTimerEnd) = ([next.Object], [done.Object]);
            // The title is blank until PreInit sets it, and the close action does nothing by
            // itself; the button is passed on through _closeButton.
            var dialog = Ui.Dialog(
                    "",
                    static () => { },
                    Ui.Row(
                            Ui.Paragraph("FW_LiveMilestone/PlaytimeText", TextSize.Small, Palette.Quiet).Grow(),
                            next,
                            done
                        )
                        .Gap(16),
                    view._milestoneUIController.Rect
                )
                .Width(MilestoneLiveUIController.RoadWidth + 64);
            (view._closeButton, view._title) = (dialog.CloseButton, dialog.Title);
            return Ui.Modal(dialog);
        });
}
