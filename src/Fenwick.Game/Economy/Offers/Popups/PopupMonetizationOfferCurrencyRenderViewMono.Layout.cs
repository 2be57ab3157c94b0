namespace Fenwick.Game.Economy.Offers.Popups;

public sealed partial class PopupMonetizationOfferCurrencyRenderViewMono
{
    public static PopupMonetizationOfferCurrencyRenderViewMono Build() =>
        Ui.Build<PopupMonetizationOfferCurrencyRenderViewMono>(view =>
            OfferDialog(
                view,
                1240,
                Ui.Row(
                        Showcase(view, 560),
                        Ui.Column(
                                view._offerDescriptionText = Ui.Paragraph().AtMost(560),
                                Contents(view),
                                Ui.Spacer(),
                                Purchase(view, 400)
                            )
                            .Gap(20)
                            .Grow()
                    )
                    .Gap(32)
            )
        );

    public static PopupMonetizationOfferCurrencyRenderViewMono BuildForStore() =>
        Ui.Build<PopupMonetizationOfferCurrencyRenderViewMono>(view => StoreCard(view, Purchase(view, 380)));

    private static UiRect Purchase(PopupMonetizationOfferCurrencyRenderViewMono view, float width) =>
        Ui.Column(
                WasPrice(view),
                (view._currencyBuyButton = BuyWithCurrencyButton.Build("FW_Button/Buy")).Rect.Width(width)
            )
            .Gap(8)
            .Align(Anchor.Centre);
}
