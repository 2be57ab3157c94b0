namespace Fenwick.Game.Economy.Offers.Popups;

public sealed partial class PopupMonetizationOfferRenderViewMono
{
    public static PopupMonetizationOfferRenderViewMono Build() =>
        Ui.Build<PopupMonetizationOfferRenderViewMono>(view =>
            OfferDialog(
                view,
                1240,
                Ui.Row(
                        Showcase(view, 560),
                        Ui.Column(
                                view._offerDescriptionText = Ui.Paragraph().AtMost(560),
                                Contents(view),
                                Ui.Spacer(),
                                RealMoneyPurchase(view, 400)
                            )
                            .Gap(20)
                            .Grow()
                    )
                    .Gap(32)
            )
        );

    public static PopupMonetizationOfferRenderViewMono BuildForStore() =>
        Ui.Build<PopupMonetizationOfferRenderViewMono>(view => StoreCard(view, RealMoneyPurchase(view, 380)));
}
