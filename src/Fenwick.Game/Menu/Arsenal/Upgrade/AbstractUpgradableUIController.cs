/*
 * Runs an arsenal screen in which the carousel's selection is the one source of truth: buying,
 * equipping, renting and inspecting act on SelectedData, and a change ends in UpdateStats.
 * Enabling hooks the shared buttons and upgrade events, fills the carousel, and a frame later
 * moves it to its starting item; disabling undoes the hooks and timers. Subclasses supply the
 * content, the index lookups and the equip call for their item kind. InventorySettings, Prefs and
 * the arsenal window carry the starting item from one opening to the next.
 */
using System.Diagnostics.CodeAnalysis;

namespace Fenwick.Game.Menu.Arsenal.Upgrade;

/// <summary>
/// An upgrade screen of the arsenal for one kind of item: the carousel of its models, and beside it the chosen item's
/// name, level and stats against the equipped one, with the shared buttons to buy, upgrade, equip, rent and inspect.
/// Every change refreshes everything it shows.
/// </summary>
public abstract partial class AbstractUpgradableUIController<ScrollableData, ScrollablePlayerItem, ScrollViewType>
    : Component
    where ScrollableData : UpgradableItemData, IUpgradableScrollableData<ScrollablePlayerItem>, IOfferableItem
    where ScrollablePlayerItem : IUpgradableItem
    where ScrollViewType : AbstractUpgradableScrollViewUIController<ScrollableData, ScrollablePlayerItem>
{
    /// <summary>
    /// The Prefs key for the item whose upgrade lacked cards. ProcessResult writes it, and
    /// UpdateLayoutCoroutine reads it once on a later enable and puts it back to -1.
    /// </summary>
    private const string LastVisitedItemId = "LastVisitedItemId";

    protected int InspectAnimationWindowType = 2;
    protected UpgradableSharedUIController _sharedUIController = null!;
    protected ScrollViewType _scrollView = null!;
    protected Label _itemName = null!;
    protected Label _levelText = null!;
    protected StatsUIItem[] _statsUIToFill = [];
    protected Label _comparedToText = null!;
    protected UiRect? _statsPanel;
    protected SceneObject? _boostedArea;
    protected SceneObject _boostActivatedImage = null!;
    protected SceneObject? _boostedInfoPanel;
    protected Button? _boostButton;
    protected Label _boostButtonTimeText = null!;
    protected Label _boostButtonDescriptionText = null!;
    private RoutineHandle? _rentTrialTimer;
    /// <summary>
    /// The item chosen when Rent was pressed. It is held here because an ad ends later, when the
    /// carousel may have moved to another item.
    /// </summary>
    private ScrollableData? _targetRentData;
    protected ScrollableData? _targetData;
    private ClassicVFXRenderViewMono? _boostedFX;

    /// <summary>The item that the glow was asked for, so that a glow which arrives after the choice moved on is let go.</summary>
    public string BoostActivatedItemId = "";
    private RoutineHandle? _updateBoostTimeCoroutineHandle;
    private RoutineHandle? _openOfferCoroutine;
    /// <summary>
    /// Holds what OnEnable subscribed. A subscription added there but not put in this list would
    /// survive OnDisable and be doubled by the next enable.
    /// </summary>
    private readonly List<IDisposable> _whileEnabled = [];

    protected abstract Placements RentAdType { get; }
    protected abstract string UpgradePopupTitle { get; }
    /// <summary>
    /// A screen with a buy button of its own overrides this, and CanBuyCurrentItem then follows
    /// that button instead of the shared one.
    /// </summary>
    protected virtual BuyWithCurrencyButton BuyButton => _sharedUIController.BuyButton;

    protected static PlayfabLocalLayer Layer => PlayfabLocalLayer.Instance;
    protected ScrollableData SelectedData => _scrollView.SelectedData;

    /// <summary>
    /// True only if the item is open to this player, is below its top level, and both cards and
    /// currency cover the price. An exact match is enough: 20 cards against a price of 20 passes. A
    /// missing balance counts as zero. The button's visibility is part of the answer, so a hidden
    /// button makes this false even for a player who could pay.
    /// </summary>
    public bool CanBuyCurrentItem
    {
        get
        {
            var (data, item) = (SelectedData, SelectedData.PlayerItem);
            if (data.IsSubscriptionOnly && !Layer.IsSubscriber)
                return false;
            if (item.Level == item.MaxLevel)
                return false;
            return Layer.PlayerWeaponPoints.GetValueOrDefault(item.UpgradeCardType) >= item.UpgradeCardPrice
                && Layer.PlayerCurrencies.GetValueOrDefault(item.UpgradeCurrencyType) >= item.UpgradeCurrencyPrice
                && BuyButton.Object.ActiveInHierarchy;
        }
    }

    /// <summary>
    /// The order of this list is what every index on the screen means, so GetItemIndex and
    /// GetCurrentIndex must count positions in the same order.
    /// </summary>
    protected abstract List<ScrollableData> GetCurrentContent();

    protected abstract int GetCurrentIndex();

    protected abstract int GetItemTier();

    /// <summary>
    /// Gives the item that the selected one is compared with, or null when nothing is equipped.
    /// </summary>
    protected abstract ScrollableData? GetEquippedScrollableData(ScrollableData selected);

    protected abstract void Equip(ScrollableData target);

    protected abstract int GetItemIndex(int itemId);

    public virtual PlayerTeam GetTeam() => PlayerTeam.None;

    public void NextItem() => _scrollView.SelectCell(_scrollView.SelectedIndex + 1);

    public void PreviousItem() => _scrollView.SelectCell(_scrollView.SelectedIndex - 1);

    public void JumpTo(ScrollableData data) => _scrollView.JumpTo(data);

    public void JumpTo(int index) => _scrollView.SelectCell(index);

    public void UpdateIndex(int currentIndex) => _scrollView.SelectCell(currentIndex);

    public void EquipSelected()
    {
        Equip(SelectedData);
        UpdateStats(true, false);
    }

    protected virtual void OnSelectionChange(ScrollableData data) => UpdateStats(true, false);

    protected virtual void OnInspectedItemInstantiated(UIRenderViewMono view) { }

    protected virtual void OnBuyButtonClicked()
    {
        var result = Layer.Upgrade(SelectedData.PlayerItem, out _);
        ProcessResult(result);
    }

    /// <summary>
    /// Success also equips the item, so an upgraded item becomes the worn one. A lack of currency
    /// or cards opens the matching store popup with the type and price that were needed; a result
    /// not listed here does nothing.
    /// </summary>
    public void ProcessResult(UpgradeResult result)
    {
        var item = SelectedData.PlayerItem;
        var name = item.CatalogDisplayName();
        switch (result)
        {
            case UpgradeResult.Success:
                UpdateStats(true, false);
                EquipSelected();
                break;
            case UpgradeResult.InsufficentCurrency:
                StoreSettings.Instance.OpenInsufficientCurrencyPopup(
                    new(item.UpgradeCurrencyType, item.UpgradeCurrencyPrice),
                    new AnalyticParameter("ItemName", name)
                );
                break;
            case UpgradeResult.InsufficentPoint
            or UpgradeResult.InsufficentSpecialWeaponCard
            or UpgradeResult.InsufficentCharacterCard:
                Prefs.Plain.SetInt(LastVisitedItemId, item.GlobalID);
                StoreSettings.Instance.OpenInsufficientPointPopup(
                    new(item.UpgradeCardType, item.UpgradeCardPrice),
                    new AnalyticParameter("ItemName", name)
                );
                break;
        }
    }

    /// <summary>The popup carries out the upgrade; the screen refreshes from the upgrade's event and the popup's closing.</summary>
    public void ShowUpgradePopup()
    {
        if (PopupSettings.Instance.UpgradePopup is not { } popup)
            return;
        var data = popup.PopupData;
        (data.ItemData, data.TextsToFill, data.Booleans) = (SelectedData.PlayerItem, [UpgradePopupTitle], [false]);
        var window = WindowSettings.Instance.GetWindow<PopupWindow>();
        window.EnqueuePopup(data);
        window.NextPopup(increaseCounter: true);
    }

    public void OpenOfferForSelected()
    {
        RememberSelection();
        OpenOffer(SelectedData);
    }

    public void OpenLockFreeOfferForSelected()
    {
        RememberSelection();
        OpenLockFreeOffer(SelectedData);
    }

    public void OpenOffer(ScrollableData item)
    {
        if (item.IsSubscriptionOnly)
            BusinessAnalytics.SetSubscriptionCardType(SubscriptionCardType.PremiumWeapon);
        ShowPopup(item.OfferForBuy);
    }

    public void OpenLockFreeOffer(ScrollableData item) => ShowPopup(item.LockFreeOfferForBuy);

    public void OnInspect()
    {
        var index = _scrollView.SelectedIndex;
        // The model comes from the live cell at the selected index. If no such cell is live, or
        // its model has not arrived, the tuple's default or the null model ends the call quietly.
        var cell = _scrollView.LiveCells.FirstOrDefault(entry => entry.Index == index).Cell;
        if (cell?.Model is not { } model)
            return;
        var item = SelectedData.PlayerItem;
        _sharedUIController.Inspect(
            model,
            _scrollView.CellContainer,
            item.DisplayName,
            item.RaritySettings,
            flip: item.ItemClass != "Weapon",
            GetTeam(),
            InspectAnimationWindowType,
            OnInspectedItemInstantiated
        );
    }

    public void StopOfferOpenCoroutine()
    {
        _openOfferCoroutine?.Stop();
        _openOfferCoroutine = null;
    }

    public void ClearRent()
    {
        _sharedUIController.RentButtonRemainingTimeParent.SetActive(false);
        _rentTrialTimer?.Stop();
        _rentTrialTimer = null;
    }

    public void Rent()
    {
        _targetRentData = SelectedData;
        // A paying player has paid already when the button clicks this.
        if (AdsToBuyButton.VTDVerified)
            RentPurhase();
        else
            AdSettings.Instance.ShowPlacement(RentAdType, OnRentAdWatched);
    }

    /// <summary>
    /// Only an ad watched to its end grants the rent; another result leaves the item as it was.
    /// </summary>
    public void OnRentAdWatched(AdResultTypes result)
    {
        if (result != AdResultTypes.Finished || _targetRentData is null)
            return;
        RentingSystem.Instance.Rent($"{_targetRentData.PlayerItem.GlobalID}", isRewardedVideo: true);
        AfterRent(_targetRentData);
    }

    public void RentPurhase()
    {
        if (_targetRentData is null)
            return;
        RentingSystem.Instance.Rent($"{_targetRentData.PlayerItem.GlobalID}", isRewardedVideo: false);
        AfterRent(_targetRentData);
    }

    /// <summary>Where the screen starts: an item that another screen asked for, or the red-dot item, or its own start.</summary>
    public void UpdateStarterIndex()
    {
        var inventory = InventorySettings.Instance;
        int index;
        var arsenal = WindowSettings.Instance.GetWindow<ArsenalWindow>();
        // An opening that chose its panel from the red dots starts on that item, whatever index is left over.
        var fromReddot = arsenal.RanReddotLogic && arsenal.SelectedReddotItemId != "";
        // The remembered index is used once, then its flag is cleared. With the flag set, index 4
        // stored and no red-dot item, the screen starts at 4, and the next call falls through to
        // GetCurrentIndex.
        if (inventory.DisableArsenalReddotLogic && !fromReddot)
        {
            inventory.DisableArsenalReddotLogic = false;
            index = inventory.ArsenalDisabledReddotLogicIndex;
        }
        else if (arsenal.SelectedReddotItemId == "")
            index = GetCurrentIndex();
        else
        {
            // A red-dot id of "17" becomes the position of item 17, and an id that is not a number
            // becomes 0. The id is then emptied so that it steers one start only.
            index = int.TryParse(arsenal.SelectedReddotItemId, out var id) ? GetItemIndex(id) : 0;
            arsenal.SelectedReddotItemId = "";
            inventory.DisableArsenalReddotLogic = false;
        }
        if (Object.ActiveInHierarchy)
            _scrollView.SelectCell(index);
        else
            _scrollView.SelectCellInstant(index);
    }

    protected override void OnCreate() => _scrollView.OnSelectionChanged.Subscribe(OnSelectionChange).AddTo(this);

    [SuppressMessage("Reliability", "CA2000", Justification = "OnDisable disposes what this adds to _whileEnabled.")]
    protected override void OnEnable()
    {
        // A closing popup may have changed balances or levels, so it refreshes the screen just as
        // the upgrade events do.
        _whileEnabled.AddRange([
            EventManager.Subscribe<EventMainMenuWindowChange>(change =>
            {
                if (change is { WindowBase: PopupWindow, WindowState: WindowStates.Closing })
                    UpdateStats(true, false);
            }),
            EventManager.Subscribe<EventArmorUpgradeComplete>(_ => RefreshWhileShown()),
            EventManager.Subscribe<EventWeaponUpgradeComplete>(_ => RefreshWhileShown()),
            EventManager.Subscribe<EventHelmetUpgradeComplete>(_ => RefreshWhileShown()),
            EventManager.Subscribe<EventChestAnimationWatch>(_ => RefreshWhileShown()),
            EventManager.Subscribe<EventCharacterUpgradeComplete>(_ => RefreshWhileShown()),
            EventManager.Subscribe<EventBootUpgradeComplete>(_ => RefreshWhileShown()),
        ]);
        var shared = _sharedUIController;
        // These buttons are shared, so their handlers are attached only while this screen is
        // enabled; otherwise a press would also reach a screen that is not on show.
        _whileEnabled.AddRange([
            shared.NextButton.Clicked.Add(NextItem),
            shared.PreviousButton.Clicked.Add(PreviousItem),
            shared.RentButton.Clicked.Add(Rent),
            shared.EquippedButton.Clicked.Add(EquipSelected),
            shared.OfferButton.Clicked.Add(OpenOfferForSelected),
            shared.LockFreeOfferButton.Clicked.Add(OpenLockFreeOfferForSelected),
            shared.InspectButton.Clicked.Add(OnInspect),
        ]);
        if (_boostButton is not null)
            _whileEnabled.Add(_boostButton.Clicked.Add(OnBoostButtonClicked));
        var content = GetCurrentContent();
        // The content goes in before the selection is judged. A selection that still fits is only
        // refreshed, while -1 or an index past the end, such as 7 in a list of 5, falls back to
        // the first item.
        _scrollView.UpdateData(content);
        if (_scrollView.SelectedIndex != -1 && _scrollView.SelectedIndex < content.Count)
            OnSelectionChange(SelectedData);
        else
            _scrollView.SelectCell(0);
        Routine.Start(UpdateLayoutCoroutine(), owner: this);
    }

    protected override void OnDisable()
    {
        _whileEnabled.ForEach(subscription => subscription.Dispose());
        _whileEnabled.Clear();
        StopBoostCountdown();
        StopOfferOpenCoroutine();
        ClearRent();
    }

    /// <summary>
    /// An upgrade event can arrive while a parent hides the screen, and then the refresh is
    /// skipped.
    /// </summary>
    private void RefreshWhileShown()
    {
        if (Object.ActiveInHierarchy)
            UpdateStats(true, false);
    }

    private IEnumerable<Wait> UpdateLayoutCoroutine()
    {
        yield return Wait.Frame;
        // Only an id above 0 counts, so both the default and the reset value of -1 mean that
        // nothing was stored. This runs before UpdateStarterIndex because that method reads the
        // index set here.
        if (Prefs.Plain.GetInt(LastVisitedItemId, -1) is var visited and > 0)
        {
            InventorySettings.Instance.ArsenalDisabledReddotLogicIndex = GetItemIndex(visited);
            Prefs.Plain.SetInt(LastVisitedItemId, -1);
        }
        UpdateStarterIndex();
        _statsPanel?.LayOutNow();
    }

    /// <summary>
    /// Stores the index together with the flag that makes UpdateStarterIndex use it, so coming back
    /// from an offer lands on the same item.
    /// </summary>
    private void RememberSelection()
    {
        InventorySettings.Instance.ArsenalDisabledReddotLogicIndex = _scrollView.SelectedIndex;
        InventorySettings.Instance.DisableArsenalReddotLogic = true;
    }

    /// <summary>
    /// An item without an offer passes null here, and no popup opens.
    /// </summary>
    private static void ShowPopup(PopupDataHandler? handler)
    {
        if (handler is null)
            return;
        var window = WindowSettings.Instance.GetWindow<PopupWindow>();
        window.EnqueuePopup(handler.PopupData);
        window.NextPopup(increaseCounter: true);
    }

    /// <summary>
    /// The jump comes first because UpdateStats reads the selection: after an ad, the carousel may
    /// be resting on a different item from the one rented.
    /// </summary>
    private void AfterRent(ScrollableData rented)
    {
        JumpTo(rented);
        Equip(rented);
        UpdateStats(true, false);
    }
}
