/*
 * Lays out three wells side by side, one for each way of collecting, each with an empty row for
 * rewards above its button. Build hands the rows and the two multiplier labels to the view, and
 * Init fills them.
 */
namespace Fenwick.Game.Menu.Framework.Popups.Rewards;

public sealed partial class PopupRenderViewMonoMissionRewardCollect
{
    /// <summary>The buttons run the mission's three ways of collecting, in order: plain, with an ad, with Premium.</summary>
    public static PopupRenderViewMonoMissionRewardCollect Build() =>
        Ui.Build<PopupRenderViewMonoMissionRewardCollect>(view =>
        {
            // The plain button has a fixed text, while the other two carry labels that Init fills
            // with their multipliers. Their order in _buttonsToFill decides which way of
            // collecting each one runs, so it has to match the order of the wells.
            var plain = Ui.Button("FW_MissionReward/Collect");
            var video = Ui.Button(
                ButtonStyle.Plain,
                null,
                Ui.Icon(Icons.Video, 30),
                view._videoRewardedMultiplierTxt = Ui.Heading("", TextSize.Body)
            );
            var premium = Ui.Button(
                ButtonStyle.Action,
                null,
                Ui.Icon(Icons.Crown, 30, Palette.Ground),
                view._premiumMultiplierTxt = Ui.Heading("", TextSize.Body, Palette.Ground)
            );
            var dialog = Ui.Dialog(
                    "FW_MissionReward/Title",
                    null,
                    Ui.Row(
                            Choice(out view._collectWithoutRewardParent, plain),
                            Choice(out view._collectWithRewardParent, video),
                            Choice(out view._collectWithPremiumParent, premium)
                        )
                        .Gap(24)
                )
                .Width(1080);
            (view._closeButton, view._buttonsToFill) = (dialog.CloseButton.Hidden(false), [plain, video, premium]);
            return Ui.Modal(dialog);
        });

    /// <summary>
    /// The reward row has a fixed height, so the buttons stay level while the rows are still empty.
    /// </summary>
    private static UiRect Choice(out UiRect rewards, Button collect) =>
        Ui.Well(rewards = Ui.Row().Gap(8).Align(Anchor.Centre).Height(120), collect).Gap(16).Width(320);
}
