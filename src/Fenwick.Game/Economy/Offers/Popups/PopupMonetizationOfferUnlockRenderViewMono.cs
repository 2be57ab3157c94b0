/*
 * Composes one real-money offer in two forms, a dialog 1240 wide and a store card, from helpers
 * that take the view under construction.
 */
namespace Fenwick.Game.Economy.Offers.Popups;

/// <summary>An unlock sold for real money, shown as a bundle is.</summary>
public sealed partial class PopupMonetizationOfferUnlockRenderViewMono : AbstractPopupMonetizationOfferRenderViewMono
{
    /// <summary>
    /// The column grows into the width beside the showcase, and the spacer in it pushes the
    /// purchase button to the bottom.
    /// </summary>
    public static PopupMonetizationOfferUnlockRenderViewMono Build() =>
        Ui.Build<PopupMonetizationOfferUnlockRenderViewMono>(view =>
            OfferDialog(
                view,
                1240,
                Ui.Row(
                        Showcase(view, 560),
                        Ui.Column(ItemDetails(view, 560), Ui.Spacer(), RealMoneyPurchase(view, 400)).Gap(20).Grow()
                    )
                    .Gap(32)
            )
        );

    public static PopupMonetizationOfferUnlockRenderViewMono BuildForStore() =>
        Ui.Build<PopupMonetizationOfferUnlockRenderViewMono>(view => StoreCard(view, RealMoneyPurchase(view, 380)));
}
