/*
 * Builds the live track's dialog and stores the parts that change later in the view's fields. The
 * title and the time are left blank here, since PreInit and Init fill them from the popup's data.
 * The timer chip and the warning are kept as whole objects so that each can be shown or hidden in
 * one call.
 */
namespace Fenwick.Game.Progression.Pass.Live;

public sealed partial class PopupRenderViewMonoLiveMilestone
{
    public static PopupRenderViewMonoLiveMilestone Build() =>
        Ui.Build<PopupRenderViewMonoLiveMilestone>(view =>
        {
            view._milestoneUIController = MilestoneLiveUIController.Build<MilestoneLiveUIController>();
            var timer = Ui.Row(
                    Ui.Icon(Icons.Clock, 28, Palette.Action),
                    view._endDateText = Ui.Number("", TextSize.Body)
                )
                .Gap(8)
                .Pad(14, 6)
                .Back(Palette.Ground.WithAlpha(0.85f), Shapes.Chip);
            view._timerObject = timer.Object;
            // Its button calls ClosePopup directly; going through CloseWithoutPurchase would only
            // bring up this warning again.
            var warning = Ui.Panel(
                    Ui.Heading("FW_LiveMilestone/WillBeRemoved", TextSize.Body, Palette.Bad),
                    Ui.Paragraph("FW_LiveMilestone/WillBeRemovedText", TextSize.Small),
                    Ui.Button("FW_LiveMilestone/CloseAnyway", view.ClosePopup, ButtonStyle.Danger).Named("Close anyway")
                )
                .Named("Offer will be removed");
            view._areYouSureOfferWillbeRemoved = warning.Object;
            // No close action is passed in: the button is shown explicitly below, and
            // OnCloseButtonClick decides whether to close or warn.
            var dialog = Ui.Dialog(
                    "",
                    null,
                    Ui.Row(Ui.Paragraph("FW_LiveMilestone/RoadText", TextSize.Small, Palette.Quiet).Grow(), timer)
                        .Gap(16),
                    view._milestoneUIController.Rect,
                    warning
                )
                .Width(MilestoneLiveUIController.RoadWidth + 64);
            (view._closeButton, view._title) = (dialog.CloseButton.Hidden(false), dialog.Title);
            return Ui.Modal(dialog);
        });
}
