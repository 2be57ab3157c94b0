/*
 * Runs a chest button that opens, sells or gives a chest for an ad, depending on what the player
 * holds and what the chest costs. Init reads the price and may drop the ad, and
 * UpdateRemainingUsage then shows the row that matches what a press will do. OnBuyButtonClick
 * takes the same decision in the same order: held chest, ad, purchase. A purchase reports back
 * through OnResultPurchaseItem or OnErrorPurchaseItem, and unless _instantSuccessAction is set,
 * success is announced only after the player's data has been read again. Currency, placement and
 * flags must be set before Init or the press that uses them.
 */
namespace Fenwick.Game.Economy.Offers.ChestPreview;

/// <summary>
/// A chest's own button: it opens one that the player holds, or buys one at its catalog price and has the player's data
/// read again; a cheap one may be had for an ad instead, where a placement is given.
/// </summary>
public sealed class ChestInfoPopupBuyButton : Component
{
    /// <summary>
    /// The highest price at which the ad may stand in, inclusive: Init keeps the placement at 20
    /// and drops it at 21.
    /// </summary>
    private const int MostForAnAd = 20;
    private const float LoadingCloseDelay = 0.25f;
    /// <summary>
    /// Doubles as message and marker: OnErrorPurchaseItem compares its error with this exact text
    /// to raise _insufficientCurrencyError, so the spelling must not be changed here alone.
    /// </summary>
    private const string InsufficientCurrency = "Insufficent currency";
    public const string ErrorTitle = "FW_MainCanvas/NameChangePopupMessages/Error";
    private const string ConnectingTerm = "FW_RoomConnection/ConnectingToServer";
    /// <summary>
    /// Progress shown once the request is sent; PurchaseDonePercentage follows when the purchase is
    /// confirmed and only the data reading is left.
    /// </summary>
    private const float PurchaseSentPercentage = 45;
    private const float PurchaseDonePercentage = 100;

    private Button _buyButton = null!;
    private Image _currencyIcon = null!;
    private Label _priceText = null!;

    /// <summary>A crossed-out price, where a layout shows one: <see cref="Value"/> times the price.</summary>
    public Label? _oldPriceText;
    public float Value = 4.0f;
    /// <summary>
    /// Init uses it to look up the price and icon, so a change made through CurrencyType after Init
    /// leaves the old price in place until Init runs again.
    /// </summary>
    private CurrencyTypes _currencyType = CurrencyTypes.HardCurrency;

    /// <summary>The ad that may stand in for a cheap chest's gold; none keeps the chest for sale only.</summary>
    public Placements _targetAdPlacement = Placements.NONE;
    /// <summary>
    /// The value -1 means that no window is opened after success.
    /// </summary>
    public WindowTypes _windowOnSuccess = (WindowTypes)(-1);
    public PopupDataHandler? _popupOnSuccess;
    public readonly Listeners _onErrorEvent = new();
    public readonly Listeners _onSuccessEvent = new();
    public readonly Listeners _insufficientCurrencyError = new();
    /// <summary>
    /// Keeps OnErrorPurchaseItem to its events, for an owner that shows the failure itself instead
    /// of the standard popup.
    /// </summary>
    public bool _onlyRaiseEvent;
    /// <summary>
    /// Raises _onSuccessEvent as soon as the request is sent, without a loading window. The
    /// confirmed purchase then does not read the player's data again, so _windowOnSuccess and
    /// _popupOnSuccess are not reached either.
    /// </summary>
    public bool _instantSuccessAction;
    private SceneObject _remainingUsageExistParent = null!;
    private StringCountFormat _remainingCountFormat = StringCountFormat.xCount;
    private Label _remainingUsageCountText = null!;
    private SceneObject _priceParent = null!;
    private SceneObject _adMark = null!;
    private ChestTypes _currentChestType;
    private CatalogItem? _currentCatalogItem;
    private Action? _onPurchaseStart;
    /// <summary>
    /// The answer from the last UpdateRemainingUsage, which a press relies on instead of asking the
    /// local layer again; refresh it whenever the held count may have changed.
    /// </summary>
    private bool _hasRemainingUses;

    public int Price { get; private set; }
    /// <summary>
    /// The enum member's name serves as the catalog and inventory id, so renaming a ChestTypes
    /// member changes which item is looked up and bought.
    /// </summary>
    public string ItemId => _currentChestType.ToString();
    public bool HasRemainingUses => _hasRemainingUses;
    public Button Button => _buyButton;

    /// <summary>Whether a press plays an ad rather than paying.</summary>
    public bool IsForAnAd => _currencyType == CurrencyTypes.HardCurrency && _targetAdPlacement != Placements.NONE;

    public CurrencyTypes CurrencyType
    {
        get => _currencyType;
        set => _currencyType = value;
    }

    /// <summary>
    /// All three faces of the button are built at once, with the ad and open rows hidden;
    /// UpdateRemainingUsage later leaves one of the three showing.
    /// </summary>
    public static ChestInfoPopupBuyButton Build() =>
        Ui.Build<ChestInfoPopupBuyButton>(button =>
        {
            var ink = Palette.On(Palette.Action);
            var buy = Ui.Button(
                    ButtonStyle.Action,
                    null,
                    Ui.Row(
                            Ui.Heading("FW_Button/Buy", TextSize.Body, ink),
                            button._currencyIcon = Ui.Icon(Icons.Gem, 30),
                            button._priceText = Ui.Number("", TextSize.Body, ink)
                        )
                        .Gap(8)
                        .AsObject(out button._priceParent),
                    Ui.Row(Ui.Icon(Icons.Play, 26, ink), Ui.Heading("FW_StoreWindow/ForAnAd", TextSize.Body, ink))
                        .Gap(8)
                        .Hidden()
                        .AsObject(out button._adMark),
                    Ui.Row(
                            Ui.Heading("FW_ChestInfo/Open", TextSize.Body, ink),
                            button._remainingUsageCountText = Ui.Number("", TextSize.Body, ink)
                        )
                        .Gap(8)
                        .Hidden()
                        .AsObject(out button._remainingUsageExistParent)
                )
                .Named("Chest button")
                .Width(380);
            button._buyButton = buy;
            return buy;
        });

    public void Init(CatalogItem catalogItem, ChestTypes chestType, Action? onPurchaseStart)
    {
        (_currentCatalogItem, _currentChestType, _onPurchaseStart) = (catalogItem, chestType, onPurchaseStart);
        // The price comes from the store's own catalog entry for ItemId, not from the catalogItem
        // argument, which only supplies a name for analytics. A missing item or currency gives 0.
        Price = (int)(
            StoreSettings
                .Instance.GetCatalogItemById(ItemId)
                ?.VirtualCurrencyPrices.GetValueOrDefault(PlayerInventoryHelper.ToKey(_currencyType))
            ?? 0
        );
        // A price of 15 keeps the ad unless VTDVerified is set, 21 loses it either way, and 0
        // keeps it either way. This must come before UpdateRemainingUsage, which reads IsForAnAd
        // to choose the row.
        if (Price > MostForAnAd || (Price >= 1 && AdsToBuyButton.VTDVerified))
            _targetAdPlacement = Placements.NONE;
        _currencyIcon.Sprite = StoreSettings.Instance.GetCurrencyIcon(_currencyType);
        _priceText.Text = Price.ToCurrencyFormatString();
        // Written only where a layout supplies the label: with the default Value of 4, a price of
        // 50 shows 200 crossed out.
        _oldPriceText?.Text = (Value * Price).ToCurrencyFormatString();
        UpdateRemainingUsage();
    }

    /// <summary>One that the player holds is opened; else the price, or the ad that stands in for it, is shown.</summary>
    public void UpdateRemainingUsage()
    {
        var uses = PlayfabLocalLayer.Instance.GetItem(ItemId).RemainingUses;
        // A null count compares as false, so an item the player has no count for is treated as not
        // held.
        _hasRemainingUses = uses > 0;
        _remainingUsageExistParent.SetActive(_hasRemainingUses);
        _remainingUsageCountText.Text = (uses ?? 0).ToCountFormat(_remainingCountFormat);
        _priceParent.SetActive(!_hasRemainingUses && !IsForAnAd);
        _adMark.SetActive(!_hasRemainingUses && IsForAnAd);
    }

    public void OnBuyButtonClick()
    {
        // A held chest wins over both ad and price, matching the row on show, and opening it costs
        // nothing.
        if (_hasRemainingUses)
        {
            _onPurchaseStart?.Invoke();
            StoreChestSettings.Instance.OpenChest(
                _currentChestType,
                StoreChestSettings.TutorialChestOverrideTypes.None,
                null
            );
            return;
        }
        if (IsForAnAd)
        {
            // Without an ad ready the network never answers, and the button would wait for good.
            if (!AdSettings.Instance.IsPlacementReady(_targetAdPlacement))
            {
                SystemMessagePopUp.Show(Loc.Text("FW_StoreWindow/NoAd"), Loc.Text("FW_StoreWindow/NoAdHint"));
                return;
            }
            // Blocks a second press while the ad plays; OnResultAdWatching turns the button on
            // again if the ad was not finished.
            _buyButton.Interactable = false;
            TimedItemsSettings.Instance.CollectAllAvailableItems();
            AdSettings.Instance.ShowPlacement(_targetAdPlacement, OnResultAdWatching);
            return;
        }
        // An exact balance is enough. The failure goes through the same handler as a refused
        // request, so listeners hear of both in one way, and no request is sent.
        if (PlayfabLocalLayer.Instance.PlayerCurrencies.GetValueOrDefault(_currencyType) < Price)
        {
            OnErrorPurchaseItem(InsufficientCurrency);
            return;
        }
        _onPurchaseStart?.Invoke();
        // Disabled before the request so that a double press cannot buy twice; either result
        // handler enables it again.
        _buyButton.Interactable = false;
        TimedItemsSettings.Instance.CollectAllAvailableItems();
        PlayfabStoreSettings.Instance.RequestPurchaseItem(
            ItemId,
            Price,
            PlayerInventoryHelper.ToKey(_currencyType),
            OnResultPurchaseItem,
            OnErrorPurchaseItem
        );
        // Runs straight after the request is handed over, without waiting for its answer, so in
        // instant mode success is announced before the purchase is confirmed.
        SuccessActionControl();
    }

    protected override void OnCreate()
    {
        _buyButton.Clicked.Add(OnBuyButtonClick).AddTo(this);
        // Chests may be used up while this button is on screen, so the count and the row are
        // refreshed on this event; AddTo ties the subscription to the component's lifetime.
        EventManager.Subscribe<EventChestAnimationWatch>(_ => UpdateRemainingUsage()).AddTo(this);
    }

    private void SuccessActionControl()
    {
        if (_instantSuccessAction)
        {
            _onSuccessEvent.Invoke();
            return;
        }
        WindowSettings
            .Instance.GetWindowWithCloseOption<LoadingWindow>(closeOthers: false)
            .UpdateLoadingWindowData(ConnectingTerm, PurchaseSentPercentage);
    }

    private void OnResultAdWatching(AdResultTypes result)
    {
        // Only a finished ad earns the chest; any other result just frees the button for another
        // try.
        if (result != AdResultTypes.Finished)
        {
            _buyButton.Interactable = true;
            return;
        }
        // The reward is requested from the data manager under a reason naming the placement, for
        // example "Ad:FreeChest", and the line after adds the same single chest to the local data
        // so that it can be used at once.
        PlayfabDataManager.Instance.RequestCollectRewards(
            "Ad:" + _targetAdPlacement,
            [new PlayfabItemContent(ItemId, 1, "")]
        );
        PlayfabStoreSettings.Instance.GivePurchasedItemsToLocal(ItemId, 1);
        SuccessActionControl();
    }

    /// <summary>The purchase stands whether or not the button is still on screen, and the player's data is read again.</summary>
    private void OnResultPurchaseItem(List<ItemInstance> _)
    {
        // The answer can arrive after the popup is gone, so the button is touched only if it still
        // exists, while the final stage runs regardless.
        if (this.Exists())
            _buyButton.Interactable = true;
        if (!_instantSuccessAction)
            ExecuteFinalStage();
    }

    private void ExecuteFinalStage()
    {
        WindowSettings
            .Instance.GetWindowWithCloseOption<LoadingWindow>(closeOthers: false)
            .UpdateLoadingWindowData(ConnectingTerm, PurchaseDonePercentage);
        PlayfabDataManager.Instance.RequestLocalPlayerData(OnResultLocalPlayerData, OnErrorLocalPlayerData);
    }

    /// <summary>The chest is bought, but the player's data could not be read again: say so, and let the player go on.</summary>
    public void OnErrorLocalPlayerData(string message)
    {
        SystemMessagePopUp.Show(Loc.Text(ErrorTitle), message);
        if (!_instantSuccessAction)
            WindowSettings.Instance.CloseWindow<LoadingWindow>(LoadingCloseDelay);
    }

    private void OnResultLocalPlayerData(PlayerPlayfabData _)
    {
        // Success is raised only here in the non-instant mode, so its listeners see freshly read
        // player data.
        if (!_instantSuccessAction)
        {
            WindowSettings.Instance.CloseWindow<LoadingWindow>(LoadingCloseDelay);
            _onSuccessEvent.Invoke();
        }
        if (_windowOnSuccess != (WindowTypes)(-1))
        {
            // The other windows are closed before the target is opened, which leaves the player on
            // that window alone.
            WindowSettings.Instance.CloseWindowsExceptOne(_windowOnSuccess);
            WindowSettings.Instance.OpenWindow(_windowOnSuccess);
        }
        // The follow-up popup is held back while the flow is MatchBefore, and skipped when none
        // was given.
        if (_popupOnSuccess is { } popup && MainMenuFlowSettings.Instance.CurrentFlow != FlowTypes.MatchBefore)
            PopupWindow.Show(popup.PopupData);
    }

    private void OnErrorPurchaseItem(string error)
    {
        _buyButton.Interactable = true;
        WindowSettings.Instance?.CloseWindow<LoadingWindow>();
        // A lack of currency raises its specific event first and then the general one, so a
        // listener on both hears twice.
        if (error == InsufficientCurrency)
            _insufficientCurrencyError.Invoke();
        _onErrorEvent.Invoke();
        if (!_onlyRaiseEvent)
            StoreSettings.Instance.OpenInsufficientCurrencyPopup(
                new(_currencyType, Price),
                new AnalyticParameter("ItemName", _currentCatalogItem?.DisplayName ?? ItemId)
            );
    }
}
