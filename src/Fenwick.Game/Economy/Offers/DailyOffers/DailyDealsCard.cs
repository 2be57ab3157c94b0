/*
 * Lays out the store's card for the daily deals and opens their popup from its button. Build
 * stacks the card and a red dot for the daily deals category, the dot set in from the top right
 * corner. The card keeps no state: its button leads to the static Open, which asks PopupSettings
 * for the popup.
 */
namespace Fenwick.Game.Economy.Offers.DailyOffers;

/// <summary>The store's way to today's deals: a card that opens their popup, with a red dot while one waits for nothing.</summary>
public sealed class DailyDealsCard : Component
{
    public static DailyDealsCard Build() =>
        Ui.Build<DailyDealsCard>(_ =>
            Ui.Stack(
                    Ui.Card(
                            Palette.Good,
                            Ui.Heading("FW_Offers/DailyDeals/Title", TextSize.Body).Centred(),
                            Ui.Stack(Ui.Icon(Icons.Gift, 160, Palette.Good)).Height(220),
                            Ui.Paragraph("FW_Offers/DailyDeals/Text", TextSize.Small, Palette.Quiet)
                                .Centred()
                                .AtMost(260),
                            Ui.Spacer(),
                            Ui.Button("FW_Offers/DailyDeals/Open", Open, ButtonStyle.Action).Width(260)
                        )
                        .Align(Anchor.Top)
                        .Fill(),
                    RedDot.Build([RedDotMainCategory.DailyDeals]).Rect.At(Anchor.TopRight, 8, 8)
                )
                .Size(300, StoreBlocks.CardHeight)
        );

    private static void Open()
    {
        // Looked up at each press, so a popup that is set after the card was built still opens;
        // while there is none, the press does nothing.
        if (PopupSettings.Instance.DailyOfferPopup is { } popup)
            PopupWindow.Show(popup.PopupData, increaseCounter: false);
    }
}
