namespace Fenwick.Game.Economy.Offers.Store;

public sealed partial class StorePopupCreator
{
    /// <summary>A row of the offers of a placement, with a word for when there are none.</summary>
    public static StorePopupCreator Build(MonetizationPlacements placement) =>
        Ui.Build<StorePopupCreator>(page =>
        {
            page._placement = placement;
            return Ui.Stack(
                    page._parent = Ui.Row().Gap(24).Align(Anchor.TopLeft),
                    Ui.Empty(Icons.Clock, "FW_StoreWindow/NoOffers")
                        .Size(420, StoreBlocks.CardHeight)
                        .AsObject(out var empty)
                        .Hidden()
                )
                .With(_ => page._noOfferLeftPopup = empty)
                .Named($"{placement} offers");
        });
}
