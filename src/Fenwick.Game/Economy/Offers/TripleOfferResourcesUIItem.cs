namespace Fenwick.Game.Economy.Offers;

/// <summary>A pack of upgrade cards of one kind, sold for gold at the catalog's price of a card.</summary>
public sealed class TripleOfferResourcesUIItem : Component
{
    private const float Width = 280,
        Height = 360;

    private int _productAmount;
    private Image _icon = null!;
    private Label _amount = null!;
    private Label _kind = null!;
    private SceneObject _special = null!;
    private BuyWithCurrencyButton _buy = null!;
    private ItemUpgradePoint? _point;

    public int ProductAmount => _productAmount;

    public static TripleOfferResourcesUIItem Build(int amount) =>
        Ui.Build<TripleOfferResourcesUIItem>(pack =>
        {
            pack._productAmount = amount;
            pack._buy = BuyWithCurrencyButton.Build();
            return Ui.Card(
                    Palette.Rarity(2),
                    pack._kind = Ui.Heading("", TextSize.Body).Centred(),
                    pack._icon = Ui.Icon(Icons.UpgradeCard, 120),
                    pack._amount = Ui.Number("", TextSize.Title, Palette.Gold).Centred(),
                    Ui.Spacer(),
                    pack._buy.Rect,
                    Ui.Badge("FW_Store/BestValue", Palette.Good)
                        .At(Anchor.Top, 0, -16)
                        .AsObject(out pack._special)
                        .Hidden()
                )
                .Size(Width, Height)
                .Hidden();
        });

    /// <summary>Puts the pack in its place, for cards of this kind; the middle pack is the one recommended.</summary>
    public void Init(bool isCenterOffer, Transform parent, bool isFake, ItemUpgradePoint point)
    {
        Transform.SetParent(parent, keepWorldPose: false);
        _point = point;
        _special.SetActive(isCenterOffer);
        _kind.Text = point.LocalizedString;
        _icon.LoadSpriteInto(point.AdressableIcon);
        _amount.Text = _productAmount.ToCountFormat(StringCountFormat.xCount);
        _buy.Init(new(CurrencyTypes.HardCurrency, Price(point)), Buy);
        Object.SetActive(true);
    }

    private int Price(ItemUpgradePoint point) =>
        (int)(
            StoreSettings
                .Instance.GetCatalogItemById(point.ItemUpgradePointId)
                ?.VirtualCurrencyPrices.GetValueOrDefault(Keys.Currency.HC)
            ?? 0
        ) * _productAmount;

    private void Buy()
    {
        if (_point is not { } point)
            return;
        var (price, player) = (Price(point), PlayfabLocalLayer.Instance);
        if (player.PlayerCurrencies.GetValueOrDefault(CurrencyTypes.HardCurrency) < price)
        {
            StoreSettings.Instance.OpenInsufficientCurrencyPopup(new(CurrencyTypes.HardCurrency, price));
            return;
        }
        player.ModifyCurrency(CurrencyTypes.HardCurrency, -price, sendEvent: true);
        PlayfabDataManager.Instance.BuyItemWithAmount(
            point.ItemUpgradePointId,
            _productAmount,
            CurrencyTypes.HardCurrency
        );
        StoreChestSettings.Instance.AdjustPlayfabLocalLayerWithChestResult(
            [new(point.ItemUpgradePointId, _productAmount)],
            addReddot: false,
            includeCharacterUpgrade: false,
            includeSpeicalWeaponUpgrade: false,
            showReward: true,
            showRewardOnlyCurrency: false,
            showUnlockItem: false
        );
        PopupWindow.Current?._CloseCurrentPopup();
    }
}
