/*
 * Builds tiles that pay out a currency, either the gold mine or one with a title, picture and
 * currency of the caller's choice. Both Build methods end in the longer one, which binds the
 * button, countdown and amount label to the item and makes the tile's picture the starting point
 * of the coin animation.
 */
namespace Fenwick.Game.Economy.Chests.Menu;

public sealed partial class TimedUIItem_FreeCurrency
{
    public static TimedUIItem_FreeCurrency Build(string timedItemId) =>
        Build(timedItemId, "FW_Chests/GoldMine", Icons.Coins, CurrencyTypes.SoftCurrency);

    /// <summary>A tile for free money of <paramref name="currency"/>, which its timed item's bundle pays.</summary>
    public static TimedUIItem_FreeCurrency Build(
        string timedItemId,
        string title,
        Sprite picture,
        CurrencyTypes currency
    ) =>
        Ui.Build<TimedUIItem_FreeCurrency>(item =>
        {
            // Data and the currency are both set here because OnCreate works out the amount on the
            // tile from the two together.
            item.Data = TimedItemsSettings.Instance.GetTimedItemData(timedItemId);
            item._currency = currency;
            // Kept in a local because it is used twice, as the tile's picture and as the place the
            // coins fly from.
            var shown = Ui.Icon(picture, 72);
            return ChestStrip
                .Tile(
                    title,
                    shown,
                    Ui.Stack(
                        item._collectButton = ChestStrip.Collect("FW_Chests/Collect"),
                        ChestStrip.Timer(out item._timerText).AsObject(out item._timerParent)
                    ),
                    Ui.Row(
                            Ui.Icon(StoreSettings.Instance.GetCurrencyIcon(currency), 20),
                            item._currencyAmount = Ui.Number("", TextSize.Small)
                        )
                        .Gap(4)
                        .At(Anchor.TopRight, 10, 8)
                )
                .Named(title == "FW_Chests/GoldMine" ? "Gold mine" : timedItemId)
                // The coins fly to the bar from the mine's own picture.
                .With(tile => CurrencyAnimationPlacement.On(tile.Object, item._collectButton, shown.Rect));
        });
}
