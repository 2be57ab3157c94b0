namespace Fenwick.Game.Economy.Store.Panels;

/// <summary>
/// A plain store entry: the item's picture from its image link, its price and a Buy button. A purchase that fails
/// sends the player to the store's tab for more of the currency.
/// </summary>
public sealed partial class PlayfabStoreItemUI : Component
{
    private const string InsufficientCurrency = "Insufficent currency";

    private ImageFromURL? _imageFromURL;
    private Label? _priceText;
    private Image _itemImage = null!;
    private CurrencyTypes _currencyType;
    private StoreCategory _storeCategoryInError = StoreCategory.HardCurrency;
    private Button _buyButton = null!;
    private WindowTypes _windowOnSuccess = (WindowTypes)(-1);
    private readonly Listeners _onErrorEvent = new();
    private readonly Listeners _onSuccessEvent = new();
    private bool _isOneTimePurchase;
    private int _price;

    public string ItemId { get; private set; } = "";
    public WindowTypes WindowOnSuccess
    {
        set => _windowOnSuccess = value;
    }
    public Listeners OnSuccess => _onSuccessEvent;
    public Listeners OnError => _onErrorEvent;

    /// <summary>The picture that the item's image link brought, once it has come.</summary>
    public Image ItemImage => _itemImage;

    public void Buy()
    {
        if (PlayfabLocalLayer.Instance.PlayerCurrencies[_currencyType] < _price)
        {
            OnErrorPurchaseItem(InsufficientCurrency);
            return;
        }
        var layer = PlayfabLocalLayer.Instance;
        if (_isOneTimePurchase && layer.CanPlayerBuyOneTimePurhcase(ItemId))
            layer.AddOneTimeOfferPurchase(ItemId, forceInstantUpdate: true);
        _buyButton.Interactable = false;
        PlayfabStoreSettings.Instance.RequestPurchaseItem(
            ItemId,
            _price,
            PlayerInventoryHelper.ToKey(_currencyType),
            OnResultPurchaseItem,
            OnErrorPurchaseItem
        );
        WindowSettings
            .Instance.GetWindow<LoadingWindow>()
            ?.UpdateLoadingWindowData(Loc.Text("FW_RoomConnection/ConnectingToServer"), 45);
    }

    protected override void OnStart()
    {
        _buyButton.Clicked.Clear();
        _price = PlayfabStorePriceUpdateUI.PriceOf(ItemId, _currencyType);
        if (StoreSettings.Instance.PlayfabStoreItems.GetValueOrDefault(ItemId)?.ItemImageUrl is { Length: > 0 } link)
            _imageFromURL?.GetTextureWithFirebase(link);
        if (_priceText != null)
            _priceText.Text = _price.ToCurrencyFormatString();
        _buyButton.Clicked.Add(Buy);
    }

    private void OnResultPurchaseItem(List<ItemInstance> granted)
    {
        if (!this.Exists())
            return;
        _buyButton.Interactable = true;
        if (WindowSettings.Instance.IsWindowExist<LoadingWindow>())
            WindowSettings.Instance.GetWindow<LoadingWindow>().UpdateLoadingWindowData(percentage: 95);
        PlayfabDataManager.Instance.RequestLocalPlayerData(
            _ =>
            {
                WindowSettings.Instance.CloseWindow<LoadingWindow>();
                _onSuccessEvent.Invoke();
                if (_windowOnSuccess != (WindowTypes)(-1))
                    WindowButton._OpenWindow(_windowOnSuccess);
            },
            error =>
            {
                SystemMessagePopUp.Show(Loc.Text("FW_MainCanvas/NameChangePopupMessages/Error"), error, false);
                WindowSettings.Instance.CloseWindow<LoadingWindow>();
            }
        );
    }

    /// <summary>
    /// The player is taken to the store, on the tab that sells what he lacked. A store that is open already is moved
    /// there once it has taken the window's place, a frame on.
    /// </summary>
    private void OnErrorPurchaseItem(string error)
    {
        if (!this.Exists())
            return;
        _buyButton.Interactable = true;
        WindowSettings.Instance.CloseWindow<LoadingWindow>();
        _onErrorEvent.Invoke();
        var category = _storeCategoryInError;
        if (category != StoreCategory.GenericToken)
            StoreSettings.Instance.TargetStoreCategory = category;
        WindowSettings.Instance.GetWindowWithCloseOption<StoreWindow>();
        Routine.After(
            0,
            () =>
            {
                if (WindowSettings.Instance.GetCreatedWindow(WindowTypes.StoreWindow) is StoreWindow store)
                    if (!store.ChangeMenu(category, false))
                        store._ChangeMenu((int)category);
            }
        );
    }
}
