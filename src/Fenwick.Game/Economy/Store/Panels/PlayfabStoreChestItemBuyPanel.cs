namespace Fenwick.Game.Economy.Store.Panels;

/// <summary>
/// Sells one chest of the store, whose catalog id is its kind's name. A cheap gold chest is had for an ad by a player who
/// does not pay. The chest is the player's the moment he pays; the button waits for the server's word.
/// </summary>
public sealed partial class PlayfabStoreChestItemBuyPanel : Component
{
    private ChestTypes _chestType;
    private Label _titleText = null!;
    private Label? _leagueInfoText;
    private TimedUIItem_StoreFreeChest? _timedUIItemStoreChest;
    private Button _infoButton = null!;
    private Button _buyButton = null!;
    private Button _openButton = null!;
    private Label _priceText = null!;
    private Label? _oldPriceText;

    /// <summary>How many times the price the struck-out former price reads.</summary>
    public float Value = 4;
    private Image _currencyIcon = null!;
    private CurrencyTypes _currencyType;
    private Placements _targetAdPlacement = Placements.NONE;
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
    private bool _hasRemainingUses;
    private ContentAmountUpdater _coins = null!;
    private SceneObject _coinsParent = null!;

    public int Price { get; private set; }
    public ChestTypes ChestType => _chestType;
    public bool HasRemainingUses => _hasRemainingUses;
    private string ItemId => _chestType.ToString();

    /// <summary>The free chest of the same kind that recharges in the store, which its information then names too.</summary>
    public TimedUIItem_StoreFreeChest TimedUIItemStoreChest
    {
        set => _timedUIItemStoreChest = value;
    }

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

    public void OnBuyButtonClick()
    {
        if (
            !StoreBuyPanels.Buy(
                ItemId,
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
        SuccessControl();
    }

    /// <summary>Shows what the chest may hold, at its price.</summary>
    public void OnInfoButtonClick() =>
        PopupSettings.Instance.ShowChestInfoPopup(
            ItemId,
            _currencyType,
            _timedUIItemStoreChest?.Data,
            _timedUIItemStoreChest != null
        );

    /// <summary>Opens one of the chests of this kind that the player holds.</summary>
    public void OnOpenButtonClick()
    {
        // The count on show may be older than the last chest opened.
        UpdateRemainingUsage();
        if (!_hasRemainingUses)
            return;
        MainMenuFlowSettings.Instance.IsChestOpenningFlowFromPopups = true;
        StoreChestSettings.Instance.OpenChest(_chestType, StoreChestSettings.TutorialChestOverrideTypes.None, null);
    }

    protected override void OnCreate()
    {
        _openButton.Clicked.Add(OnOpenButtonClick);
        _buyButton.Clicked.Add(OnBuyButtonClick);
        _infoButton.Clicked.Add(OnInfoButtonClick);
        InitializeValues();
    }

    protected override void OnEnable()
    {
        InitializeValues();
        EventManager.RegisterHandler<EventLocalLayerDataUpdate>(OnLocalChange);
        EventManager.RegisterHandler<EventChestClosed>(OnChestClosed);
        EventManager.RegisterHandler<EventChestAnimationWatch>(OnChestAnimationWatch);
    }

    protected override void OnDisable()
    {
        EventManager.UnregisterHandler<EventLocalLayerDataUpdate>(OnLocalChange);
        EventManager.UnregisterHandler<EventChestClosed>(OnChestClosed);
        EventManager.UnregisterHandler<EventChestAnimationWatch>(OnChestAnimationWatch);
    }

    private void OnChestClosed(EventChestClosed _) => UpdateRemainingUsage();

    private void OnChestAnimationWatch(EventChestAnimationWatch _) => UpdateRemainingUsage();

    protected override void OnDestroy()
    {
        _buyButton.Clicked.Remove(OnBuyButtonClick);
        _openButton.Clicked.Remove(OnOpenButtonClick);
        _infoButton.Clicked.Remove(OnInfoButtonClick);
    }

    private void OnLocalChange(EventLocalLayerDataUpdate _) => UpdateRemainingUsage();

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
        Price = StoreBuyPanels.PriceOf(ItemId, _currencyType);
        _targetAdPlacement = StoreBuyPanels.AdPlacementFor(Price, _targetAdPlacement);
        var forAnAd = StoreBuyPanels.IsForAnAd(_currencyType, _targetAdPlacement);
        _adMark.SetActive(forAnAd);
        _currencyIcon.Object.SetActive(!forAnAd);
        _priceText.Object.SetActive(!forAnAd);
        _priceText.Text = Price.ToCurrencyFormatString();
        ShowOldPrice();
        _currencyIcon.Sprite = StoreSettings.Instance.GetCurrencyIcon(_currencyType);
        if (ChestControllerSettings.IsLoaded)
            _titleText.Text = ChestControllerSettings
                .Instance.GetChestRenderViewDataScriptableObject(_chestType)
                .Title.ToUpper(Utility.LanguageCulture);
        // What the chest holds grows with the league, so the panel names the one it is sold for.
        if (_leagueInfoText != null && MonetizationSettings.IsLoaded)
            _leagueInfoText.Text = MonetizationSettings.Instance.CurrentLeague.ToLocalizedName();
        ShowCoins();
        UpdateRemainingUsage();
    }

    private void ShowCoins()
    {
        var holds = ChestContentSettings.Instance.Data.ChestContentData.ChestContentDictionary.TryGetValue(
            _chestType,
            out var chest
        );
        _coinsParent.SetActive(holds && chest.ContainsSC);
        if (holds)
            _coins.UpdateAmount(chest.MinSCAmount, chest.MaxSCAmount, chest.MaxSCAmount);
    }

    private void UpdateRemainingUsage()
    {
        var uses = PlayfabDataManager.Instance is { IsLocalDataReady: true }
            ? PlayfabLocalLayer.Instance.GetItem(ItemId).RemainingUses ?? 0
            : 0;
        _hasRemainingUses = uses > 0;
        _remainingUsageExistParent.SetActive(_hasRemainingUses);
        _openButton.Object.SetActive(_hasRemainingUses);
        _remainingUsageCountText.Text = uses.ToCountFormat(_remainingCountFormat);
    }

    private void OnResultAdWatching(AdResultTypes result)
    {
        if (!StoreBuyPanels.TakeAdReward(result, ItemId, _targetAdPlacement, _buyButton))
            return;
        UpdateRemainingUsage();
        // The button stays off: the chest has been had for this ad.
        SuccessControl();
    }

    /// <summary>The player waits for the server's word on the chest, which the reload after it brings.</summary>
    private void SuccessControl()
    {
        if (_instantSuccessAction)
            _onSuccessEvent.Invoke();
        else
            WindowSettings
                .Instance.GetWindow<LoadingWindow>()
                ?.UpdateLoadingWindowData(Loc.Text("FW_RoomConnection/ConnectingToServer"), 45);
    }

    private void OnResultPurchaseItem(List<ItemInstance> granted)
    {
        if (!this.Exists())
            return;
        _buyButton.Interactable = true;
        if (_instantSuccessAction)
            return;
        FinalStage();
    }

    private void FinalStage()
    {
        if (WindowSettings.Instance.IsWindowExist<LoadingWindow>())
            WindowSettings.Instance.GetWindow<LoadingWindow>()?.UpdateLoadingWindowData(percentage: 100);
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
    }

    /// <summary>
    /// Only missing money offers more of it. While the purchase is being sent again the button stays off; once the
    /// server has refused it, the chest is taken back and the button is the player's again.
    /// </summary>
    private void OnErrorPurchaseItem(string error)
    {
        if (!this.Exists())
            return;
        MainMenuFlowSettings.Instance.CloseLoadingWindow();
        if (error != StoreBuyPanels.InsufficientCurrency)
        {
            _onErrorEvent.Invoke();
            if (PlayfabStoreSettings.Instance.IsAwaitingPurchase(ItemId))
                return;
            _buyButton.Interactable = true;
            UpdateRemainingUsage();
            return;
        }
        _buyButton.Interactable = true;
        _insufficientCurrencyError.Invoke();
        _onErrorEvent.Invoke();
        if (_onlyRaiseEvent)
            return;
        var name = StoreSettings.Instance.PlayfabStoreItems.GetValueOrDefault(ItemId)?.DisplayName ?? ItemId;
        StoreSettings.Instance.OpenInsufficientCurrencyPopup(
            new(_currencyType, Price),
            new AnalyticParameter("ItemName", name)
        );
    }
}
