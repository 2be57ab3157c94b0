/*
 * Builds the card game's tile: picture on the left, title and status in the middle, one action on
 * the right. The four action buttons are stacked in the same place, and so are the ticket row and
 * the timer, so the layout relies on Refresh to show the right one of each. Buttons are made
 * without a handler because OnCreate attaches them. A control added to either stack needs its own
 * condition in Refresh, or it will overlap the others.
 */
namespace Fenwick.Game.Economy.Chests.CardGame;

public sealed partial class TimedUIItem_CardGame
{
    /// <summary>
    /// The status stack keeps this fixed size whether the ticket row or the timer is showing.
    /// </summary>
    private const float StatusWidth = 180;
    private const float StatusHeight = 28;
    private const float ActionWidth = 160;

    /// <summary>
    /// Fills the private fields that OnCreate and Refresh use without null checks, so an item has
    /// to be made here.
    /// </summary>
    public static TimedUIItem_CardGame Build() =>
        Ui.Build<TimedUIItem_CardGame>(item =>
        {
            // The countdown writes its text only while Data is set, and this entry is the free
            // ticket's, not the express one's.
            item.Data = TimedItemsSettings.Instance.GetTimedItemData(Keys.ItemId.FreeCardGame);
            return Ui.Row(
                    Ui.Stack(Ui.Icon(Icons.Cards, 56, Palette.Action), Ui.Stack().AsObject(out item._openCallToAction)),
                    Ui.Column(
                            Ui.Heading("FW_CardGame/Title"),
                            // Free stands at the end of the status line, clear of the cards' picture.
                            Ui.Stack(
                                    Ui.Row(
                                            item._ticketText = Ui.Text("", TextSize.Small, Palette.Quiet),
                                            Ui.Badge("FW_CardGame/Free", Palette.Good).AsObject(out item._isFreeParent)
                                        )
                                        .Gap(8)
                                        .Align(Anchor.Left),
                                    ChestStrip.Timer(out item._timerText).AsObject(out item._timerParent)
                                )
                                .Size(StatusWidth, StatusHeight)
                        )
                        .Gap(0)
                        .Grow(),
                    Ui.Stack(
                            item._collectButton = Ui.Button("FW_Chests/Collect", null, ButtonStyle.Action)
                                .Named("Card game collect"),
                            item._playButton = Ui.Button("FW_CardGame/Play", null, ButtonStyle.Action)
                                .Named("Card game play"),
                            // An express ticket skips the ladder's first levels.
                            item._expressButton = Ui.Button("FW_CardGame/Play", null, ButtonStyle.Action, Icons.Skip)
                                .Named("Card game express"),
                            item.buyPanel = PlayfabStoreItemBuyPanel.BuildButton(
                                Keys.ItemId.ExpressTicketCardGame,
                                CurrencyTypes.HardCurrency,
                                Icons.Skip
                            )
                        )
                        .Width(ActionWidth)
                )
                .Gap(20)
                .Pad(24, 12)
                .Size(HomeEventCard.Width, HomeEventCard.Height)
                .Back(Palette.Glass)
                .Edge()
                .Named("Card game");
        });
}
