/*
 * Runs the consumable offer around one shared value, _targetItem. Init takes it from the popup's
 * data and lists the consumables of the same slot, and UpdateUI redraws the popup from it. Page
 * swaps it for a neighbour, equips that one in a match and redraws. A purchase or a finished ad
 * adds uses to it and then closes the popup. The methods that need an item do nothing while it is
 * null.
 */
namespace Fenwick.Game.Economy.Offers.Consumables;

/// <summary>
/// Buys ten uses of a consumable for its upgrade currency. In a match it pages through the consumables of the slot and
/// puts the one shown in hand; before a match, a player who has never paid may take a few uses for an ad instead.
/// </summary>
public sealed partial class PopupRenderViewMonoConsumableWeaponBuy : PopupRenderViewMono
{
    /// <summary>
    /// The price, the label and the purchase all use this number, so they change together.
    /// </summary>
    public const int BuyAmount = 10;
    public const string SuccessTitle = "FW_General/Success";

    private PlayerWeaponItem? _targetItem;
    private Image _render = null!;
    private Label _displayName = null!;
    private BuyWithCurrencyButton _customBuyButton = null!;
    private SceneObject _notEnoughCurrency = null!;
    private Label _buyAmount = null!;
    private Label? _currentAmountText;
    private SceneObject _requirementParent = null!;
    private Label _requirementText = null!;
    private LocalizedStringMarrow _buyCompleted = "FW_ConsumableOffers/Bought";
    private Button _nextConsumableButton = null!;
    private Button _prevConsumableButton = null!;
    private bool _isGameBeforeOffer;
    /// <summary>
    /// Holds only until UpdateUI replaces it with the amount from the renting settings, which
    /// happens before a match only.
    /// </summary>
    private int _claimWithAdCount = 2;
    private Button _watchAdButtonForGameBeforeOffer = null!;
    private readonly List<WeaponData> _sameSlotWeaponList = [];
    /// <summary>
    /// Position of _targetItem in _sameSlotWeaponList, or -1 when the filter in Init left the item
    /// out.
    /// </summary>
    private int _currentIndex;

    public PlayerWeaponItem? TargetItem => _targetItem;

    public override void Init(PopupData data)
    {
        base.Init(data);
        _targetItem = data.ItemData as PlayerWeaponItem;
        if (_targetItem is null)
        {
            // Nothing to sell without a consumable to sell.
            ClosePopup();
            return;
        }
        var slot = _targetItem.WeaponData.SlotType;
        // Cleared first, so that a second Init does not list the slot's weapons twice.
        _sameSlotWeaponList.Clear();
        // Keeps the order of OrderedAllWeaponData, which becomes the order of paging.
        _sameSlotWeaponList.AddRange(
            InventorySettings.Instance.OrderedAllWeaponData.Where(weapon =>
                weapon.SlotType == slot && weapon.CanEquipConsumable && weapon.ShowInWeaponsWindow
            )
        );
        if (DebugSettings.LogsActive)
            Log.Info($"_Target item:{slot} same slot count:{_sameSlotWeaponList.Count}");
        UpdateUI();
    }

    public void UpdateUI()
    {
        if (_targetItem is not { } target)
            return;
        // A shortage shown for the previous consumable must not stay once another is on display.
        _notEnoughCurrency.SetActive(false);
        _currentIndex = _sameSlotWeaponList.IndexOf(target.WeaponData);
        _displayName.Text = target.DisplayName;
        _render.LoadSpriteInto(target.WeaponData.AdressableIcon);
        _buyAmount.Text = "x" + BuyAmount;
        _customBuyButton.Init(
            Price(target),
            OnBuyButtonClicked,
            showSubscriberBenefits: true,
            activateInsufficientColor: true
        );
        UpdateCurrentAmount();
        CheckRequirements();
        // A single consumable, or none, leaves nothing to page to, so the arrows need at least
        // two.
        var paging = SceneChangeHelper.IsInGame && _sameSlotWeaponList.Count > 1;
        _nextConsumableButton.Object.SetActive(paging);
        _prevConsumableButton.Object.SetActive(paging);
        if (!_isGameBeforeOffer)
            return;
        // From here on only the offer before a match is concerned. A payer sees the buy button and
        // "x10"; with an ad amount of 2, anyone else sees the ad button and "x2", which replaces
        // the label set above.
        _claimWithAdCount = RentingSystem.Instance.RentingSettings.ConsumableClaimWithAdAmount;
        var payer = PlayfabLocalLayer.Instance.IsPurchaser;
        _customBuyButton.Object.SetActive(payer);
        _watchAdButtonForGameBeforeOffer.Object.SetActive(!payer);
        _buyAmount.Text = "x" + (payer ? BuyAmount : _claimWithAdCount);
    }

    public void OnBuyButtonClicked()
    {
        if (_targetItem is not { } target)
            return;
        var price = Price(target);
        // A currency without an entry counts as 0, and a balance equal to the price is enough.
        // When it falls short, a match shows the caption inside this popup, while elsewhere the
        // store's own popup opens.
        if (PlayfabLocalLayer.Instance.PlayerCurrencies.GetValueOrDefault(price.CurrencyType) < price.Value)
        {
            if (SceneChangeHelper.IsInGame)
                _notEnoughCurrency.SetActive(true);
            else
                StoreSettings.Instance.OpenInsufficientCurrencyPopup(
                    price,
                    new AnalyticParameter("ItemName", target.CatalogItemData.CatalogDisplayName)
                );
            return;
        }
        PlayfabLocalLayer.Instance.BuyConsumable(target, BuyAmount);
        UpdateCurrentAmount();
        if (_isGameBeforeOffer)
            ShowSuccessPopupAfterMatchBeforeCompleted();
        else
            ClosePopup();
    }

    /// <summary>
    /// Wraps at the end: with three consumables, index 2 goes to (2 + 1) % 3 = 0. The check for an
    /// empty list avoids a remainder by zero, and Page then finds nothing at 0.
    /// </summary>
    public void NextConsumable() =>
        Page(_sameSlotWeaponList.Count == 0 ? 0 : (_currentIndex + 1) % _sameSlotWeaponList.Count);

    /// <summary>
    /// Wraps at the start: with three consumables, index 0 goes to 2. An empty list gives -1, which
    /// Page ignores, and an item missing from the list (-1) goes to the last one.
    /// </summary>
    public void PrevConsumable() => Page(_currentIndex - 1 < 0 ? _sameSlotWeaponList.Count - 1 : _currentIndex - 1);

    public void OnClaimWithAd() => AdSettings.Instance.ShowPlacement(Placements.ClaimConsumableGameBefore, OnAdWatched);

    /// <summary>In a match the popup goes at once and tells the slot that opened it.</summary>
    public override void ClosePopup()
    {
        if (!SceneChangeHelper.IsInGame)
        {
            base.ClosePopup();
            return;
        }
        // The event carries CurrentData, whose item Page keeps up to date, so listeners get the
        // consumable shown last and not the one the popup opened with.
        MoveToPool();
        MessageBroker.Publish(new EventPopupClosedInGame(CurrentData));
    }

    /// <summary>The popup closes and a toast says the uses are there.</summary>
    public void ShowSuccessPopupAfterMatchBeforeCompleted()
    {
        ClosePopup();
        SystemMessagePopUp.Show(Loc.Text(SuccessTitle), _buyCompleted, true);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _nextConsumableButton.Clicked.Add(NextConsumable);
        _prevConsumableButton.Clicked.Add(PrevConsumable);
        if (_isGameBeforeOffer)
            _watchAdButtonForGameBeforeOffer.Clicked.Add(OnClaimWithAd);
    }

    protected override void OnDestroy()
    {
        _nextConsumableButton.Clicked.Remove(NextConsumable);
        _prevConsumableButton.Clicked.Remove(PrevConsumable);
        // Taken off in both variants, though OnCreate adds it only for the offer before a match.
        _watchAdButtonForGameBeforeOffer.Clicked.Remove(OnClaimWithAd);
    }

    /// <summary>
    /// The price of the whole pack: at 50 for one use, ten uses cost 500.
    /// </summary>
    private static PriceAndCurrency Price(PlayerWeaponItem target) =>
        new(target.UpgradeCurrencyType, BuyAmount * target.UpgradeCurrencyPrice);

    private void UpdateCurrentAmount()
    {
        // An item without a count of uses is shown as 0.
        if (_currentAmountText is not null && _targetItem is { } target)
            _currentAmountText.Text = (
                PlayfabLocalLayer.Instance.GetItem(target.CatalogItemData.ItemId).RemainingUses ?? 0
            ).ToCountFormat(StringCountFormat.xCount);
    }

    private void CheckRequirements()
    {
        // Before a match the requirements are not checked, so the list is empty and the button
        // stays enabled. The item cannot be null here, as UpdateUI has already checked it.
        var unmet = _isGameBeforeOffer
            ? []
            : RequirementHepler.GetAllRequirementList(_targetItem!.CurrentStats.RequirementsList);
        var blocked = unmet.Count > 0;
        _requirementParent.SetActive(blocked);
        _customBuyButton.SetButtonInteractable(!blocked);
        // Only the first unmet requirement is shown; the next one appears once that is met and the
        // popup is redrawn.
        if (blocked)
            _requirementText.Text = unmet[0].GetRequirementString().ToUpperInvariant();
    }

    private void Page(int index)
    {
        // An index outside the list, -1 included, gives null and leaves the popup as it was.
        if (_sameSlotWeaponList.ElementAtOrDefault(index) is not { } weapon)
            return;
        _currentIndex = index;
        // Set before the two calls below, since both work on _targetItem and not on the index.
        _targetItem = weapon.PlayerItem;
        CurrentData.ItemData = _targetItem;
        BuyInGame();
        UpdateUI();
    }

    /// <summary>In a match, the consumable shown becomes the one in the slot.</summary>
    private void BuyInGame()
    {
        if (!SceneChangeHelper.IsInGame || _targetItem is not { } target)
            return;
        // The choice is stored first, so it holds even when no local player exists and the rest is
        // skipped.
        PlayfabLocalLayer.Instance.SetAsEquippedWeapon(target.WeaponData.ID);
        if (PlayerStatManager.Instance?.LocalPlayerStats is not { } player)
            return;
        player.Inventory.BuyWeapon(target.WeaponData.ID);
        // Each slot on screen drops its weapon before it updates, so that it takes up the one just
        // chosen.
        foreach (var slot in ControllerCanvasConsumableSlot._controllerCanvasConsumableSlotList)
        {
            slot.ClearCurrentWeapon();
            slot.ForceUpdateWeapon();
        }
        foreach (var slot in KillcamCanvasConsumableSlotBuy.AllConsumableSlotBuy)
            slot.UpdateWeaponAndUI();
        player.Inventory.ClearThrowable();
    }

    private void OnAdWatched(AdResultTypes result)
    {
        // An ad that was not watched to its end gives nothing.
        if (result != AdResultTypes.Finished || _targetItem is not { } target)
            return;
        var item = PlayfabLocalLayer.Instance.GetItem(target.CatalogItemData.ItemId);
        // The local count goes up at once, from 3 to 5 for an ad amount of 2, without waiting for
        // the request below. Both use _claimWithAdCount and have to stay equal. An item without a
        // count is left alone.
        if (item.RemainingUses.HasValue)
            item.RemainingUses += _claimWithAdCount;
        PlayfabDataManager.Instance.RequestCollectRewards(
            "ClaimConsumableWithAdMatchBefore",
            [new PlayfabItemContent(target.CatalogItemData.ItemId, _claimWithAdCount, item.ItemInstanceId)]
        );
        ShowSuccessPopupAfterMatchBeforeCompleted();
    }
}
