namespace Fenwick.Game.Economy.Offers.Popups;

public sealed partial class PopupMonetizationOfferRenderViewMono
{
    public static PopupMonetizationOfferRenderViewMono Build() =>
        Ui.Build<PopupMonetizationOfferRenderViewMono>(view =>
            OfferDialog(
                view,
                1100,
                Ui.Row(
                        Showcase(view),
                        Ui.Column(
                                view._offerDescriptionText = Ui.Paragraph().AtMost(380),
                                Contents(view),
                                Ui.Spacer(),
                                RealMoneyPurchase(view)
                            )
                            .Gap(20)
                            .Grow()
                    )
                    .Gap(32)
            )
        );

    public static PopupMonetizationOfferRenderViewMono BuildForStore() =>
        Ui.Build<PopupMonetizationOfferRenderViewMono>(view => StoreCard(view, RealMoneyPurchase(view)));
}
