/*
 * Builds the wide subscription card: title, description, expiry, prices, buy button and restore
 * button on one side, and the subscriber's weapons on the other. It shows two prices from two
 * sources. The buy button's label is written by UpdatePriceText of the subscription button, while
 * the price per period and the crossed-out former price are written by a BrambleIAPCustomPriceText
 * attached at the end.
 */
namespace Fenwick.Game.Economy.Store.RealMoney;

public sealed partial class BrambleIAPSubscriptionButton
{
    public const float Width = 820;

    public static BrambleIAPSubscriptionButton Build(string productId) =>
        Ui.Build<BrambleIAPSubscriptionButton>(button =>
        {
            // Written straight into the field instead of through UpdateProduct, so no price
            // routine starts while the labels and the button do not exist yet. OnEnable calls
            // UpdateText when the store is ready.
            button._productId = productId;
            var ink = Palette.On(Palette.Action);
            var price = Ui.Heading("", TextSize.Body, ink);
            // The label goes into this array and _priceText stays null, because the overridden
            // UpdatePriceText writes to the array. The same label is given to HoldPriceUntilKnown
            // below, so it still changes places with the spinner.
            button._priceTextArray = [price];
            // Receives the former price, twice the real one by default, and the thin turned box
            // stacked over it below strikes it through. The base class's _discountText stays null,
            // so HowMuchValue has no effect on this card.
            var wasPrice = Ui.Number("", TextSize.Small, Palette.Quiet);
            // Receives the price with the week text after a slash, since no prefix is passed to
            // BrambleIAPCustomPriceText.On.
            var perPeriod = Ui.Heading("", TextSize.Body, Palette.Action);
            // The counter is attached to a label, so Get<Label> fetches that label back to place
            // it in the row. The two weapon items match SubscriberWeapons by position; adding an
            // item here without an id there would make OnEnable read past the end of that array.
            // The custom price text goes on the card's own object, because it looks for its buy
            // button there.
            return Ui.Card(
                    Palette.Premium,
                    Ui.Row(
                            Ui.Column(
                                    Ui.Row(Ui.Icon(Icons.Crown, 56, Palette.Action), button._titleText = Ui.Heading())
                                        .Gap(16)
                                        .Align(Anchor.Centre),
                                    button._descriptionText = Ui.Paragraph("", TextSize.Small, Palette.Quiet),
                                    Ui.Row(
                                            button._expiry = Ui.Text("", TextSize.Small, Palette.Good),
                                            (
                                                button._remaining = UITextRemainingTimeCounter.On(
                                                    Ui.Text("", TextSize.Small, Palette.Quiet)
                                                )
                                            ).Get<Label>()!
                                        )
                                        .Gap(12),
                                    Ui.Spacer(),
                                    Ui.Row(
                                            Ui.Stack(
                                                wasPrice,
                                                Ui.Box(Palette.Bad.WithAlpha(0.9f))
                                                    .Height(3)
                                                    .Along(Anchor.Centre, inset: -6)
                                                    .Turned(-6)
                                            ),
                                            perPeriod
                                        )
                                        .Gap(16)
                                        .Align(Anchor.Centre),
                                    button._button = Ui.Button(
                                            ButtonStyle.Action,
                                            null,
                                            price,
                                            button.HoldPriceUntilKnown(price)
                                        )
                                        .Named($"Buy {productId}"),
                                    BrambleRestorePurchasesButton.Build()
                                )
                                .Gap(16)
                                .Grow(),
                            Ui.Column(
                                    Ui.Caption("FW_StoreWindow/Subscription/Weapons"),
                                    // One weapon at a time, between arrows that step to the other.
                                    SelectionPanelUIItem.Build(
                                        button._weapons = [PlayfabUIItem_All.Build(), PlayfabUIItem_All.Build()]
                                    )
                                )
                                .Gap(12)
                        )
                        .Gap(24)
                        .Pad(28, 24)
                        .Fill()
                )
                .Size(Width, StoreBlocks.CardHeight)
                .With(card =>
                    BrambleIAPCustomPriceText.On(card.Object, perPeriod, wasPrice, "FW_StoreWindow/Subscription/Week")
                );
        });
}
