namespace Fenwick.Game.Economy.Store.Panels;

/// <summary>
/// Sells one catalog item for a currency. A cheap gold item is had for an ad by a player who does not pay. After a
/// purchase it can fold level-up weapons into their owner's level, load the player again, and open a window.
/// </summary>
public sealed partial class PlayfabStoreItemBuyPanel : Component
{
    private string _itemId = "";
    private Button _buyButton = null!;
    private Label _priceText = null!;
    private Label? _oldPriceText;

    /// <summary>How many times the price the struck-out former price reads.</summary>
    public float Value = 4;
    private CurrencyTypes _currencyType;
    private Placements _targetAdPlacement = Placements.NONE;
    private Image[] _currencyImages = [];
    private WeaponData[] _levelUpControls = [];
    private WindowTypes _windowOnSuccess = (WindowTypes)(-1);
    private PopupDataHandler? _popupOnSuccess;
    private readonly Listeners _onErrorEvent = new();
    private readonly Listeners _onSuccessEvent = new();
    private readonly Listeners _insufficientCurrencyError = new();
    private bool _onlyRaiseEvent;
    private bool _instantSuccessAction;
    private Label _remainingUsageCountText = null!;
    private SceneObject _remainingUsageExistParent = null!;
    private SceneObject _adMark = null!;
    private StringCountFormat _remainingCountFormat = StringCountFormat.xCount;
    private int _leftLevelControls;

    public int Price { get; private set; }
    public CurrencyTypes CurrencyType => _currencyType;

    /// <summary>On an error, only the events are raised: the owner decides what the player sees.</summary>
    public bool OnlyRaiseEvent
    {
        set => _onlyRaiseEvent = value;
    }

    /// <summary>The local grant counts as the success, and the server's answer reloads nothing.</summary>
    public bool InstantSuccessAction
    {
        set => _instantSuccessAction = value;
    }

    /// <summary>Weapons whose duplicates are folded into their level after a purchase.</summary>
    public WeaponData[] LevelUpControls
    {
        set => _levelUpControls = value;
    }

    public WindowTypes WindowOnSuccess
    {
        set => _windowOnSuccess = value;
    }

    /// <summary>Shown after a purchase, though never on the way into a match.</summary>
    public PopupDataHandler PopupOnSuccess
    {
        set => _popupOnSuccess = value;
    }
    public Listeners OnSuccess => _onSuccessEvent;
    public Listeners OnError => _onErrorEvent;
    public Listeners OnInsufficientCurrency => _insufficientCurrencyError;

    public void SetId(string itemId)
    {
        _itemId = itemId;
        InitializeValues();
    }

    public void SetCurrencyType(CurrencyTypes currency)
    {
        _currencyType = currency;
        InitializeValues();
    }

    public void OnBuyButtonClick()
    {
        if (
            !StoreBuyPanels.Buy(
                _itemId,
                Price,
                _currencyType,
                _targetAdPlacement,
                _buyButton,
                OnResultAdWatching,
                OnResultPurchaseItem,
                OnErrorPurchaseItem
            )
        )
            return;
        UpdateRemainingUsage();
        if (_instantSuccessAction)
            _onSuccessEvent.Invoke();
    }

    protected override void OnCreate() => _buyButton.Clicked.Add(OnBuyButtonClick);

    protected override void OnEnable() => InitializeValues();

    protected override void OnDestroy() => _buyButton.Clicked.Remove(OnBuyButtonClick);

    /// <summary>A former price to strike out beside the price, for a scene that sells at a discount.</summary>
    public Label OldPriceText
    {
        set
        {
            _oldPriceText = value;
            ShowOldPrice();
        }
    }

    private void ShowOldPrice() => _oldPriceText?.Text = (Value * Price).ToCurrencyFormatString();

    private void InitializeValues()
    {
        Price = StoreBuyPanels.PriceOf(_itemId, _currencyType);
        _targetAdPlacement = StoreBuyPanels.AdPlacementFor(Price, _targetAdPlacement);
        var forAnAd = StoreBuyPanels.IsForAnAd(_currencyType, _targetAdPlacement);
        _adMark.SetActive(forAnAd);
        _priceText.Object.SetActive(!forAnAd);
        _priceText.Text = Price.ToCurrencyFormatString();
        ShowOldPrice();
        foreach (var image in _currencyImages)
        {
            image.Sprite = StoreSettings.Instance.GetCurrencyIcon(_currencyType);
            image.Object.SetActive(!forAnAd);
        }
        UpdateRemainingUsage();
    }

    private void UpdateRemainingUsage()
    {
        var uses = PlayfabDataManager.Instance is { IsLocalDataReady: true }
            ? PlayfabLocalLayer.Instance.GetItem(_itemId).RemainingUses ?? 0
            : 0;
        _remainingUsageExistParent.SetActive(uses > 0);
        _remainingUsageCountText.Text = uses.ToCountFormat(_remainingCountFormat);
    }

    private void OnResultAdWatching(AdResultTypes result)
    {
        if (!StoreBuyPanels.TakeAdReward(result, _itemId, _targetAdPlacement, _buyButton))
            return;
        UpdateRemainingUsage();
        if (_instantSuccessAction)
            _onSuccessEvent.Invoke();
    }

    private void OnResultPurchaseItem(List<ItemInstance> granted)
    {
        if (!this.Exists())
            return;
        _buyButton.Interactable = true;
        if (_instantSuccessAction)
            return;
        _leftLevelControls = _levelUpControls.Length;
        if (_leftLevelControls == 0)
        {
            FinalStage();
            return;
        }
        foreach (var weapon in _levelUpControls)
            PlayfabStoreSettings.Instance.RequestUpgradeWeaponsWithMerge(weapon.ID, OnMergeAnswered, OnMergeAnswered);
    }

    private void OnMergeAnswered()
    {
        if (--_leftLevelControls == 0)
            FinalStage();
    }

    private void FinalStage() =>
        PlayfabDataManager.Instance.RequestLocalPlayerData(
            _ =>
            {
                MainMenuFlowSettings.Instance.CloseLoadingWindow();
                _onSuccessEvent.Invoke();
                if (this.Exists())
                    UpdateRemainingUsage();
                if (_windowOnSuccess != (WindowTypes)(-1))
                    WindowSettings.Instance.GetWindowWithCloseOption(_windowOnSuccess);
                if (_popupOnSuccess is { } popup && MainMenuFlowSettings.Instance.CurrentFlow != FlowTypes.MatchBefore)
                    PopupWindow.Show(popup.PopupData);
            },
            error =>
            {
                SystemMessagePopUp.Show(Loc.Text("FW_MainCanvas/NameChangePopupMessages/Error"), error, false);
                MainMenuFlowSettings.Instance.CloseLoadingWindow();
            }
        );

    /// <summary>
    /// Only missing money offers more of it. While the purchase is being sent again the button stays off; once the
    /// server has refused it, what it granted is taken back and the button is the player's again.
    /// </summary>
    private void OnErrorPurchaseItem(string error)
    {
        if (!this.Exists())
            return;
        MainMenuFlowSettings.Instance.CloseLoadingWindow();
        if (error != StoreBuyPanels.InsufficientCurrency)
        {
            _onErrorEvent.Invoke();
            if (PlayfabStoreSettings.Instance.IsAwaitingPurchase(_itemId))
                return;
            _buyButton.Interactable = true;
            UpdateRemainingUsage();
            return;
        }
        _buyButton.Interactable = true;
        _insufficientCurrencyError.Invoke();
        _onErrorEvent.Invoke();
        if (!_onlyRaiseEvent)
            StoreSettings.Instance.OpenInsufficientCurrencyPopup(new(_currencyType, Price));
    }
}
