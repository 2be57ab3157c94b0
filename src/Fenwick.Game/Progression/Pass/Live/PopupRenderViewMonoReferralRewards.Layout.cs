/*
 * Builds the friends' dialog: a row for the steps, the two controllers that fill it, and a label
 * for the number of friends, which Init writes.
 */
namespace Fenwick.Game.Progression.Pass.Live;

public sealed partial class PopupRenderViewMonoReferralRewards
{
    /// <summary>
    /// Sets only the dialog's width: four items and the three gaps between them, 3 * 16 = 48, plus
    /// the margin.
    /// </summary>
    private const int StepsInView = 4;
    private const float Gap = 16;

    public static PopupRenderViewMonoReferralRewards Build() =>
        Ui.Build<PopupRenderViewMonoReferralRewards>(view =>
        {
            var row = Ui.Row().Gap(Gap).Named("Friends' road");
            var panel = Ui.Stack(row).Height(MilestoneReferralUIItem.Height);
            // The road comes first because ReferralUIController calls its Init on being enabled
            // and needs the reference; the road in turn needs the row as parent for its items.
            var road = panel.Object.Add<MilestoneReferralUIController>(road => road._itemParent = row);
            view._referralUIController = panel.Object.Add<ReferralUIController>(referral =>
                referral._milestoneUIController = road
            );
            var dialog = Ui.Dialog(
                    "FW_Referral/Title",
                    static () => { },
                    Ui.Row(
                            Ui.Paragraph("FW_Referral/Text", TextSize.Small, Palette.Quiet).Grow(),
                            (view._friendsCount = Ui.Heading("", TextSize.Body, Palette.Action)).Named("Friends")
                        )
                        .Gap(16),
                    panel
                )
                .Width(StepsInView * MilestoneReferralUIItem.Width + (StepsInView - 1) * Gap + 64);
            view._closeButton = dialog.CloseButton;
            return Ui.Modal(dialog);
        });
}
