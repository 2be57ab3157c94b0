/*
 * Builds the store card of a one-time gift around a single item id, which serves the claim, the
 * button's name and the check on whether the card shows. The button is made without a handler,
 * since OnCreate attaches the claim to it.
 */
namespace Fenwick.Game.Economy.Offers.Store;

public sealed partial class AddOneTimeOfferToPlayer
{
    /// <summary>A card of the store for a gift, which is gone once it is claimed, leaving no gap among the others.</summary>
    public static AddOneTimeOfferToPlayer Build(string itemId, string title, string text) =>
        Ui.Build<AddOneTimeOfferToPlayer>(gift =>
        {
            gift._itemId = itemId;
            var card = Ui.Card(
                    Palette.Good,
                    Ui.Heading(title, TextSize.Body).Centred(),
                    Ui.Stack(Ui.Icon(Icons.Gift, 160, Palette.Action)).Height(220),
                    Ui.Paragraph(text, TextSize.Small, Palette.Quiet).Centred().AtMost(260),
                    Ui.Spacer(),
                    gift._claimButton = Ui.Button("FW_DailyOffers/Collect", null, ButtonStyle.Action)
                        .Width(260)
                        .Named("Claim " + itemId)
                )
                .Align(Anchor.Top)
                .Size(300, StoreBlocks.CardHeight);
            // The check must hold the same id that a claim records, or the card would not go once
            // the gift is claimed.
            card.Object.Add<OnBoardItem>()._onBoardItems = [new OnBoardOneTimePurhcaseCheck { _itemId = itemId }];
            return card;
        });
}
