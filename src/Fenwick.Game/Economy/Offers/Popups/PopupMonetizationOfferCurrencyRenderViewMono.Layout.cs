/*
 * Builds the currency offer as a dialog or as a store card around one purchase column, 400 wide in
 * the first and 380 in the second.
 */
namespace Fenwick.Game.Economy.Offers.Popups;

public sealed partial class PopupMonetizationOfferCurrencyRenderViewMono
{
    public static PopupMonetizationOfferCurrencyRenderViewMono Build() =>
        Ui.Build<PopupMonetizationOfferCurrencyRenderViewMono>(view => BundleDialog(view, Purchase(view, 400)));

    public static PopupMonetizationOfferCurrencyRenderViewMono BuildForStore() =>
        Ui.Build<PopupMonetizationOfferCurrencyRenderViewMono>(view => StoreCard(view, Purchase(view, 380)));

    /// <summary>
    /// Stores the buy button on the view, because Init fills that field with the price.
    /// </summary>
    private static UiRect Purchase(PopupMonetizationOfferCurrencyRenderViewMono view, float width) =>
        Ui.Column(
                WasPrice(view),
                (view._currencyBuyButton = BuyWithCurrencyButton.Build("FW_Button/Buy")).Rect.Width(width)
            )
            .Gap(8)
            .Align(Anchor.Centre);
}
