/*
 * Lays out the coin and gem prices side by side and keeps their labels in the fields that
 * UpdateTopBar writes.
 */
namespace Fenwick.Game.Economy.Chests.Widgets;

public sealed partial class ChestTopBar
{
    public static ChestTopBar Build() =>
        Ui.Build<ChestTopBar>(bar =>
            Ui.Row(
                    Ui.Plate(Ui.Price(Icons.Coin).With(price => bar._softCurrencyText = price.Label)),
                    Ui.Plate(Ui.Price(Icons.Gem).With(price => bar._hardCurrencyText = price.Label))
                )
                .Gap(12)
        );
}
