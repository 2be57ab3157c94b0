/*
 * Builds the real-money bundle as a dialog or as a store card, with a purchase column 400 wide or
 * 380.
 */
namespace Fenwick.Game.Economy.Offers.Popups;

public sealed partial class PopupMonetizationOfferRenderViewMono
{
    public static PopupMonetizationOfferRenderViewMono Build() =>
        Ui.Build<PopupMonetizationOfferRenderViewMono>(view => BundleDialog(view, RealMoneyPurchase(view, 400)));

    public static PopupMonetizationOfferRenderViewMono BuildForStore() =>
        Ui.Build<PopupMonetizationOfferRenderViewMono>(view => StoreCard(view, RealMoneyPurchase(view, 380)));
}
