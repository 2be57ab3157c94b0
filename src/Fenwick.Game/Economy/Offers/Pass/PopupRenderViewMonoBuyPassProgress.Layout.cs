/*
 * Lays out the popup that sells the next pass level: a pass icon beside a description, with one
 * currency button below. The description starts empty and the button without a price, since both
 * depend on the player's progress and are filled by Init.
 */
namespace Fenwick.Game.Economy.Offers.Pass;

public sealed partial class PopupRenderViewMonoBuyPassProgress
{
    public static PopupRenderViewMonoBuyPassProgress Build() =>
        Ui.Build<PopupRenderViewMonoBuyPassProgress>(view =>
        {
            view._buyButton = BuyWithCurrencyButton.Build("FW_PassPopups/BuyLevel");
            var dialog = Ui.Dialog(
                    "FW_PassPopups/SkipTitle",
                    null,
                    Ui.Row(Ui.Icon(Icons.Pass, 120, Palette.Premium), view._descriptionText = Ui.Paragraph().Grow())
                        .Gap(32),
                    Ui.Actions(view._buyButton.Button)
                )
                .Width(760);
            view._closeButton = dialog.CloseButton.Hidden(false);
            return Ui.Modal(dialog);
        });

    public static PopupDataHandler Handler() =>
        PopupRenderViewMonoBattlePassMissedRewards.PassPopup("BattlePassBuyProgress", Build);
}
