namespace Fenwick.Game.Economy.Offers.Countdown;

/// <summary>The starter pack at home, with its countdown, for as long as the player may buy it: a press opens its offer.</summary>
public sealed class StarterPackButton : Component
{
    public static StarterPackButton Build() =>
        Ui.Build<StarterPackButton>(button =>
        {
            var countdown = Ui.Number("", TextSize.Body, Palette.Action);
            var card = Ui.Tile(
                    Ui.Icon(Icons.Offer, 48, Palette.Action),
                    Ui.Column(Ui.Heading("FW_Offers/StarterPack/Title", TextSize.Body), countdown).Gap(2).Grow()
                )
                .Gap(16)
                .Back(Palette.Glass)
                .Edge(Palette.Action)
                .Clickable(Open)
                .Named("Starter pack button");
            var timer = TimerHandlerSettings.Instance.Offer;
            var view = card.Object.Add<LimitedTimeOfferView>();
            (view._countdown, view.TimerHandler) = (countdown, timer);
            var rules = card.Object.Add<OnBoardItem>();
            rules._onBoardItems =
            [
                new OnBoardOneTimePurhcaseCheck { _itemId = Keys.ItemId.StarterPack },
                new OnBoardTimerCheck { TimerHandlerSetter = timer, _notInitializedValue = true },
                new OfferMade { Name = "onboard_starter_pack_offer_made" },
            ];
            card.Object.Add<StarterPackOffer>();
            return Ui.Stack(card.Rect.Fill()).Height(88);
        });

    /// <summary>The pack's own offer, as the document made it.</summary>
    private static void Open()
    {
        if (Offer() is { } offer)
            PopupWindow.Show(offer.PopupData, increaseCounter: false);
    }

    private static PopupDataHandler? Offer() =>
        MonetizationSettings.Instance.AvailableRuntimeOffers.Find(offer =>
            offer.PopupData.IAPItemId == Keys.ItemId.StarterPack
        );

    /// <summary>
    /// The button stands only while there is an offer to open: none is made before the player has finished the
    /// tutorials.
    /// </summary>
    private sealed class OfferMade : OnBoardCheckBase
    {
        public override bool Show => Offer() is not null;
    }
}
