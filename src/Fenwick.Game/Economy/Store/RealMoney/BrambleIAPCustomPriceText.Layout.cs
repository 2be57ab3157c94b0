namespace Fenwick.Game.Economy.Store.RealMoney;

public sealed partial class BrambleIAPCustomPriceText
{
    /// <summary>
    /// On the object of a buy button, writes its price for a period into one label, or after a prefix and before a suffix when there is a
    /// prefix, and a former price into another.
    /// </summary>
    public static BrambleIAPCustomPriceText On(
        SceneObject button,
        Label price,
        Label? fakePrice,
        LocalizedStringMarrow period,
        LocalizedStringMarrow? prefix = null
    )
    {
        var text = new BrambleIAPCustomPriceText
        {
            _priceText = price,
            _fakePriceText = fakePrice,
            _localizatedString = period,
            _prefix = prefix is not null,
            _localizatedStringPrefix = prefix ?? default,
        };
        button.Add(text);
        return text;
    }
}
