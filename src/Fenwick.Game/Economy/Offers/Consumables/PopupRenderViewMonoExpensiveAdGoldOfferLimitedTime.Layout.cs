/*
 * Lays out the gold popup and keeps the parts that the rest of the class needs, among them the
 * amount label and the ad component. The label starts empty and gets its number from Init, so the
 * popup must be initialized before it is of use to the player. The ad component carries the
 * placement, which OnClaimWithAd reads back when it asks for the ad.
 */
namespace Fenwick.Game.Economy.Offers.Consumables;

public sealed partial class PopupRenderViewMonoExpensiveAdGoldOfferLimitedTime
{
    public static PopupRenderViewMonoExpensiveAdGoldOfferLimitedTime Build() =>
        Ui.Build<PopupRenderViewMonoExpensiveAdGoldOfferLimitedTime>(view =>
        {
            view._watchAdButtonForGameBeforeOffer = Ui.Button(
                "FW_ConsumableOffers/WatchAd",
                null,
                ButtonStyle.Action,
                Icons.Video
            );
            var dialog = Ui.Dialog(
                    "FW_ConsumableOffers/GoldTitle",
                    null,
                    Ui.Row(
                            Ui.Icon(Icons.Gems, 140),
                            Ui.Column(
                                    Ui.Row(
                                            Ui.Icon(Icons.Gem, 40),
                                            view._goldToGiveText = Ui.Number("", TextSize.Banner, Palette.Gold)
                                        )
                                        .Gap(8),
                                    Ui.Paragraph("FW_ConsumableOffers/GoldText", TextSize.Small, Palette.Quiet)
                                )
                                .Gap(8)
                                .Grow()
                        )
                        .Gap(32),
                    Ui.Actions(view._watchAdButtonForGameBeforeOffer)
                )
                .Width(720);
            view._closeButton = dialog.CloseButton.Hidden(false);
            // The claim takes its placement from this component, so changing it here changes the
            // ad that a press on the button brings.
            view._ad = dialog.Object.Add(new ShowAdAndClosePopup { _placement = Placements.LimitedTimeRewardedVideo });
            return Ui.Modal(dialog);
        });
}
