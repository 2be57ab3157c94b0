namespace Fenwick.Game.Economy.Store.Panels;

/// <summary>A catalog item's price in one currency, with the currency's icon.</summary>
public sealed class PlayfabStorePriceUpdateUI : Component
{
    private Image? _currenyIcon;
    private string _itemId = "";
    private Label _priceText = null!;
    private CurrencyTypes _currencyType;

    /// <param name="color">The price's colour, such as the ink of the button that holds it.</param>
    public static PlayfabStorePriceUpdateUI Build(string itemId, CurrencyTypes currency, Color? color = null) =>
        Ui.Build<PlayfabStorePriceUpdateUI>(price =>
        {
            (price._itemId, price._currencyType) = (itemId, currency);
            return Ui.Row(
                    price._currenyIcon = Ui.Icon(Icons.Coin, 30),
                    price._priceText = Ui.Number("", TextSize.Body, color)
                )
                .Gap(8)
                .Align(Anchor.Centre);
        });

    public Label PriceText => _priceText;

    /// <summary>The price that the catalog asks in the currency, or nothing when it asks none.</summary>
    public static int PriceOf(string itemId, CurrencyTypes currency) =>
        StoreSettings
            .Instance.PlayfabStoreItems.GetValueOrDefault(itemId)
            ?.VirtualCurrencyPrices.GetValueOrDefault(PlayerInventoryHelper.ToKey(currency))
            is { } price
            ? (int)price
            : 0;

    protected override void OnCreate()
    {
        _priceText.Text = PriceOf(_itemId, _currencyType).ToCurrencyFormatString();
        if (_currenyIcon != null)
            _currenyIcon.Sprite = StoreSettings.Instance.GetCurrencyIcon(_currencyType);
    }
}
