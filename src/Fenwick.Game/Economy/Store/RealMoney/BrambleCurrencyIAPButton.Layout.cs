/*
 * Builds the card for one currency pack and keeps its labels, pictures and button in the fields
 * that Initialize and the base class fill later. The texts start empty and the picture without an
 * image. The base class's PriceRoutine then swaps the price label and the spinner depending on
 * whether the store is ready.
 */
namespace Fenwick.Game.Economy.Store.RealMoney;

public sealed partial class BrambleCurrencyIAPButton
{
    public const float Width = 280;

    public static BrambleCurrencyIAPButton Build(string catalogItemId, int rank) =>
        Ui.Build<BrambleCurrencyIAPButton>(pack =>
        {
            // OnCreate calls Initialize() without an argument, which reads this field, so the id
            // has to be set by then. With an empty id PriceRoutine ends at once and no price is
            // read.
            pack._catalogItemId = catalogItemId;
            var ink = Palette.On(Palette.Action);
            // The rank only picks the card's colour. The row with the free part starts hidden, and
            // Initialize shows it when the percentage is above 0. Arguments are evaluated left to
            // right, so _priceText is already assigned when HoldPriceUntilKnown receives it.
            return Ui.Card(
                    Palette.Rarity(rank),
                    Ui.Column(
                            pack._titleText = Ui.Heading("", TextSize.Body).Centred(),
                            pack._currencyRender = Ui.Picture(null, 200, 170),
                            Ui.Row(pack._currencyIcon = Ui.Icon(Icons.Gem, 34), pack._currencyAmount = Ui.Number())
                                .Gap(8)
                                .Align(Anchor.Centre),
                            Ui.Row(
                                    pack._currencyDefaultAmount = Ui.Text("", TextSize.Small, Palette.Quiet),
                                    Ui.Heading("+", TextSize.Small, Palette.Good),
                                    pack._currencyFreeAmount = Ui.Heading("", TextSize.Small, Palette.Good),
                                    Ui.Text("FW_General/Free", TextSize.Small, Palette.Good)
                                )
                                .Gap(6)
                                .Align(Anchor.Centre)
                                .Hidden()
                                .AsObject(out pack._currencyFreeParent),
                            Ui.Spacer(),
                            pack._button = Ui.Button(
                                    ButtonStyle.Action,
                                    null,
                                    pack._priceText = Ui.Number("", TextSize.Body, ink),
                                    pack.HoldPriceUntilKnown(pack._priceText)
                                )
                                .Named($"Buy {catalogItemId}")
                        )
                        .Gap(12)
                        .Align(Anchor.Centre)
                        .Pad(StoreBlocks.CardPadding)
                        .Fill()
                )
                .Size(Width, StoreBlocks.CardHeight);
        });
}
