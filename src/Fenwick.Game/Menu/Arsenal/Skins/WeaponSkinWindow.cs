/*
 * Drives the skin window: which skin is shown, what its details say and which button it offers.
 * OnEnable takes the inventory's selected weapon, requests its model and starts BuildList, which
 * fills the row of cells and ends by showing the worn skin. A cell's tap, an equip and a finished
 * purchase all lead to UpdateSkinVisual, which stores the skin in _appliedSkin and refreshes
 * details, model and cells from it. The model arrives by callback, before or after the list is
 * done, so both ends apply the skin. OnDisable drops the subscriptions and returns the model to
 * its pool.
 */
using System.Diagnostics.CodeAnalysis;

namespace Fenwick.Game.Menu.Arsenal.Skins;

/// <summary>
/// The skins of one weapon, each previewed live on the weapon with the bonuses it gives. An owned skin is equipped; a
/// locked one is finished by buying its missing fragments with dismantle tokens, or shows what unlocks it.
/// </summary>
public sealed partial class WeaponSkinWindow : WindowBase
{
    private UiRect _parent = null!;
    private Func<WeaponSkinWindowItem> _prefab = null!;
    private readonly List<WeaponSkinWindowItem> _instantiatedItemList = [];
    private Button _actionButton = null!;
    private Button _subscriptionButton = null!;
    private Button _lockActionButton = null!;
    private Button _equipButton = null!;
    private Button _dismantleButton = null!;
    private SceneObject _equippedPanel = null!;
    private Label _lockActionButtonText = null!;
    private Label _appliedSkinName = null!;
    private StatsUIItem[] _statsUIToFill = [];
    private Label _weaponName = null!;
    private SceneObject _lockedSkinPopUpParent = null!;
    private Label _lockedSkinDescriptionText = null!;
    private Label _priceSkin = null!;
    private SceneObject _priceSkinParent = null!;
    private ModelShowcase _showcase = null!;
    private Transform _weaponImageTransform = null!;
    /// <summary>
    /// Null until the model arrives and again after OnDisable. The window holds a pooled object
    /// here, so whoever replaces or drops it must call MoveToPool first.
    /// </summary>
    private UIRenderViewMono? _currentWeaponView;
    private WeaponSkinData[] _allSkinData = [];
    private WeaponData _currentWeaponData = null!;
    /// <summary>
    /// The skin on show, which need not be owned or worn. It is null until the first
    /// UpdateSkinVisual, and the buy, equip and lock handlers do nothing while it is.
    /// </summary>
    private PlayerWeaponSkinItem? _appliedSkin;
    /// <summary>
    /// Holds what OnEnable subscribes until OnDisable disposes it; without that, a window opened
    /// twice would handle each click twice.
    /// </summary>
    private readonly List<IDisposable> _whileEnabled = [];

    private static PlayfabLocalLayer Layer => PlayfabLocalLayer.Instance;

    /// <summary>
    /// Shows a skin but does not equip it. A caller that also equips must call Layer.EquipSkin
    /// first, because the badge, the equip button and the worn bonuses are read from the layer's
    /// current skin here.
    /// </summary>
    public void UpdateSkinVisual(PlayerWeaponSkinItem skin)
    {
        // Set before the refreshes below, since UpdateWeaponSkinItems passes this field to the
        // cells, which mark the selected one by it.
        _appliedSkin = skin;
        var definition = skin.CatalogSkin.WeaponSkinData;
        _appliedSkinName.Text = definition.DisplayName;
        _appliedSkinName.Color = definition.RaritySettings.Color;
        var current = Layer.GetCurrentSkinID(_currentWeaponData.ID);
        // Button and badge exclude each other: an owned skin that is not worn gets the button, the
        // worn one gets the badge, and a locked skin that is not worn gets neither.
        _equipButton.Object.SetActive(definition.IsBought && current != definition.Index);
        _equippedPanel.SetActive(current == definition.Index);

        var weapon = _currentWeaponData.PlayerItem;
        var stats = weapon.LevelData.StatsArray;
        // The worn skin is looked up apart from the shown one, so that each row receives both
        // bonuses and can set them against each other. When the shown skin is the worn one, the
        // two are equal.
        var worn = InventorySettings.Instance.GetSkin(_currentWeaponData.ID, current).PlayerItem.CatalogSkin;
        foreach (var (index, row) in _statsUIToFill.Index())
        {
            // Rows are reused between skins, so the surplus must be hidden each time: with 6
            // stats, rows 0 to 5 are filled and 6 to 9 hidden. The stat itself is passed twice, as
            // only the bonuses after it differ between the two skins.
            row.Object.SetActive(index < stats.Length);
            if (index < stats.Length)
                row.Init(
                    stats[index],
                    stats[index],
                    Utility.GetBonusStatSkin(stats[index], skin.CatalogSkin),
                    Utility.GetBonusStatSkin(stats[index], worn)
                );
        }
        UpdateLockedPanel(definition);
        UpdateDismantleButton();
        ChangeSelectedWeaponVisual(definition);
        UpdateWeaponSkinItems();
        // The type follows ownership, not wearing: an owned skin is sent as Apply, a locked one as
        // Preview.
        EventManager.Send(
            EventSkinProcess.Create(
                definition.IsBought ? SkinProcessType.Apply : SkinProcessType.Preview,
                definition,
                _currentWeaponData
            )
        );
    }

    public void UpdateWeaponSkinItems()
    {
        foreach (var cell in _instantiatedItemList)
            cell.UpdateUI(_appliedSkin);
    }

    /// <summary>
    /// Does nothing while no model is there. The choice is not lost, because
    /// OnInstantiatedCompleted runs UpdateSkinVisual again once the model arrives.
    /// </summary>
    public void ChangeSelectedWeaponVisual(WeaponSkinData skin) =>
        _currentWeaponView?.ApplyRenderViewData(skin, PlayerTeam.None);

    /// <summary>
    /// Buys all the missing fragments of the shown skin at once. With a price of 300, a player who
    /// holds 250 tokens is led to the store's chests and nothing is spent, while one who holds
    /// exactly 300 buys. A currency missing from the layer counts as zero.
    /// </summary>
    public void BuyButton()
    {
        if (_appliedSkin is not { } shown)
            return;
        var definition = shown.CatalogSkin.WeaponSkinData;
        if (Layer.PlayerCurrencies.GetValueOrDefault(CurrencyTypes.DismantleToken) < definition.GetPrice())
        {
            StoreSettings.Instance.TargetStoreCategory = StoreCategory.Chests;
            WindowSettings.Instance.GetWindowWithCloseOption(WindowTypes.StoreWindow);
            UpdateLockedPanel(definition);
            return;
        }
        // Blocks a second tap while the request is under way; OnBought and OnBuyFailed both
        // release it.
        _actionButton.Interactable = false;
        // Both amounts are taken before the skin is changed locally, so that the request and the
        // event in OnBought carry what stood at the moment of the tap.
        var (remaining, price) = (definition.GetRemainingSkinFragmentCount(), definition.GetPrice());
        (shown.Level, shown.CurrentFragmentCount) = (1, 0);
        Layer.ReceiveSkinOnLocal(definition);
        PlayfabStoreSettings.Instance.RequestBuySkinWithDismantleToken(
            shown.CatalogSkin.ItemId,
            remaining,
            price,
            () => OnBought(definition, remaining, price),
            OnBuyFailed
        );
        _actionButton.Object.SetActive(false);
        UpdateLockedPanel(definition);
    }

    public void OnEquipButtonClicked()
    {
        if (_appliedSkin is not { } shown)
            return;
        Layer.EquipSkin(_currentWeaponData.ID, shown.CatalogSkin.WeaponSkinData.Index);
        UpdateSkinVisual(shown);
    }

    public void OnLockActionButtonClicked() => _appliedSkin?.CatalogSkin.WeaponSkinData.OnClickAction();

    public void OnEventWindow()
    {
        WindowSettings.Instance.CloseWindows();
        WindowSettings.Instance.OpenWindow(WindowTypes.EventPassWindow);
    }

    [SuppressMessage("Reliability", "CA2000", Justification = "OnDisable disposes what this adds to _whileEnabled.")]
    protected override void OnEnable()
    {
        base.OnEnable();
        BusinessAnalytics.SetCardTypeAndItemType(CardTypes.Arsenal, ItemType.SkinWindow);
        // A popup may have been open when the window was last disabled. OnPopupChange was
        // unsubscribed then and could not bring the model back, so it is shown again here.
        _weaponImageTransform.Object.SetActive(true);
        _whileEnabled.AddRange([
            EventManager.Subscribe<EventSubscriptionBuy>(_ => UpdateWeaponSkinItems()),
            EventManager.Subscribe<EventLocalLayerDataUpdate>(update =>
            {
                if (update.UpdateType != PlayfabLocalLayerUpdateTypes.Campaign)
                    UpdateWeaponSkinItems();
            }),
            EventManager.Subscribe<EventMainMenuWindowChange>(OnPopupChange),
            _actionButton.Clicked.Add(BuyButton),
            _lockActionButton.Clicked.Add(OnLockActionButtonClicked),
            _equipButton.Clicked.Add(OnEquipButtonClicked),
            _dismantleButton.Clicked.Add(() => PopupWindow.Show(SkinDismantlePopup.Data)),
            _subscriptionButton.Clicked.Add(() =>
            {
                if (PopupSettings.Instance.SubscriptionPopup is { } subscription)
                    PopupWindow.Show(subscription.PopupData);
            }),
        ]);
        var inventory = InventorySettings.Instance;
        // Must be set before the model request and BuildList, which both work for this weapon.
        // Without a selection the default weapon is used.
        _currentWeaponData = inventory.SelectedWeaponData ?? inventory.DefaultSelectedWeapon;
        inventory.UpdateReddotLogicIndexWithSelectedWeapon();
        inventory.DisableArsenalReddotLogic = true;
        var weapon = _currentWeaponData;
        // The answer may come after the window has closed or after the list is complete;
        // OnInstantiatedCompleted handles both.
        GlobalRenderViewController<UIRenderViewMono>.GetRenderIntoParent(
            inventory.GetSkin(weapon.ID, Layer.GetCurrentSkinID(weapon.ID)),
            RenderParentType.UI,
            RenderTypes.WeaponSkinWindow,
            _showcase.ModelParent,
            OnInstantiatedCompleted
        );
        Routine.Start(BuildList(), owner: this);
        _weaponName.Text = weapon.DisplayName;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _whileEnabled.ForEach(subscription => subscription.Dispose());
        _whileEnabled.Clear();
        // The field is cleared after pooling, so that the next model to arrive does not send this
        // one to the pool a second time.
        _currentWeaponView?.MoveToPool();
        _currentWeaponView = null;
    }

    private void OnInstantiatedCompleted(UIRenderViewMono view)
    {
        // A model still held from an earlier request goes back first, or it would stay on the
        // stage beside the new one.
        if (_currentWeaponView.Exists())
            _currentWeaponView.MoveToPool();
        // An answer for a closed window is returned at once: OnDisable has already run and would
        // not collect it.
        if (!Object.ActiveInHierarchy)
        {
            view.MoveToPool();
            return;
        }
        _currentWeaponView = view;
        view.Transform.SetParent(_showcase.ModelParent, keepWorldPose: false);
        view.ApplyRenderDetails(RenderTypes.WeaponSkinWindow);
        view.Object.SetActive(true);
        // If a skin was chosen before the model came, it had nothing to be drawn on, so it is
        // applied now. If none was chosen yet, the end of BuildList does it.
        if (_appliedSkin is { } shown)
            UpdateSkinVisual(shown);
    }

    /// <summary>
    /// Makes one cell a frame, which spreads the cost of building them. For 8 skins it waits 9
    /// times, once at the start and once after each cell, and only then shows the worn skin.
    /// </summary>
    private IEnumerable<Wait> BuildList()
    {
        yield return Wait.Frame;
        // False sorts before true, so skins of Default rarity come first. OrderBy is stable, so
        // the others keep the order they have in the settings.
        _allSkinData =
        [
            .. InventorySettings.Instance.AllSkinData.OrderBy(skin => skin.ItemRarity != ItemRarity.Default),
        ];
        // A window that is opened again lists only its weapon's skins.
        foreach (var cell in _instantiatedItemList)
            cell.Object.Destroy();
        // Emptied before the first new cell is awaited, because an event during the build
        // refreshes the cells in this list and must not meet destroyed ones.
        _instantiatedItemList.Clear();
        // A local copy keeps the list and the final lookup on one weapon across the waits.
        var weapon = _currentWeaponData;
        foreach (var skin in _allSkinData.Where(skin => skin.WeaponData == weapon))
        {
            var cell = Template.Under(_parent.Transform, _prefab);
            _instantiatedItemList.Add(cell);
            cell.Initialize(skin);
            yield return Wait.Frame;
        }
        UpdateSkinVisual(InventorySettings.Instance.GetSkin(weapon.ID, Layer.GetCurrentSkinID(weapon.ID)).PlayerItem);
    }

    /// <summary>
    /// Decides what a skin that is not owned offers. Everything is hidden first, then at most one
    /// of the three buttons is shown: subscribe for the premium category, finish with its price for
    /// a buyable one, or the category's own action for the rest. An owned skin returns with all of
    /// it hidden.
    /// </summary>
    private void UpdateLockedPanel(WeaponSkinData skin)
    {
        InventorySettings.Instance.LatestViewedItemId = skin.PlayerItem.CatalogSkin.ItemId;
        _lockedSkinPopUpParent.SetActive(false);
        _priceSkinParent.SetActive(false);
        _lockActionButton.Object.SetActive(false);
        _actionButton.Object.SetActive(false);
        _subscriptionButton.Object.SetActive(false);
        if (skin.IsBought)
            return;
        var requirement = RequirementHepler.GetFirstUncompletedRequirement(
            skin.PlayerItem.CatalogSkin.RequirementsList
        );
        // Set to empty when no requirement is open, because ShowLockedText reads this text to see
        // whether the place is taken; a text left from the last skin would block it.
        _lockedSkinDescriptionText.Text = requirement?.GetRequirementString() ?? "";
        _lockedSkinPopUpParent.SetActive(requirement is not null);
        // Index 0 is the skin that a cell falls back to when its selection is undone. It shows its
        // requirement at most, never a price or a button.
        if (skin.Index == 0)
            return;
        var category = skin.OfferableItemCategory;
        // The null check keeps a skin without a category from matching a premium category that is
        // itself unset.
        if (category is not null && category == InventorySettings.Instance.PremiumOfferableItemCategory)
        {
            ShowLockedText(category);
            if (!Layer.IsSubscriber)
            {
                _subscriptionButton.Object.SetActive(true);
                BusinessAnalytics.SetSubscriptionCardType(SubscriptionCardType.PremiumSkin);
            }
            return;
        }
        // A skin without a category counts as buyable, just like one whose category allows it.
        if (category is null or { CanBuy: true })
        {
            _priceSkin.Text = $"{skin.GetPrice()}";
            _priceSkinParent.SetActive(true);
            _actionButton.Object.SetActive(true);
            return;
        }
        ShowLockedText(category);
        if (skin.IsThereClickAction)
        {
            _lockActionButtonText.Text = category.ActionButtonText;
            _lockActionButton.Object.SetActive(true);
        }
    }

    /// <summary>The dismantle popup is worth opening only while some spare fragment waits.</summary>
    private void UpdateDismantleButton() =>
        _dismantleButton.Interactable = Layer
            .WeaponSkins.Values.SelectMany(skins => skins.Values)
            .Any(SkinDismantleHandler.IsDismantlable);

    /// <summary>
    /// An open requirement takes precedence: the category's text is used only if it is not empty
    /// and the label still is.
    /// </summary>
    private void ShowLockedText(OfferableItemCategory category)
    {
        if (category.LockedText.ToString() is not { Length: > 0 } text || _lockedSkinDescriptionText.Text != "")
            return;
        _lockedSkinDescriptionText.Text = text;
        _lockedSkinPopUpParent.SetActive(true);
    }

    /// <summary>
    /// Runs once the purchase is confirmed, with the skin and amounts of the tap. The player may
    /// have moved to another skin meanwhile, so the bought one is equipped while the details are
    /// refreshed for whichever is on show.
    /// </summary>
    private void OnBought(WeaponSkinData skin, int remaining, int price)
    {
        EventManager.Send(
            EventDismantleCurrencyChange.Create(
                DismantleChangeType.WeaponSkinPurchase,
                price,
                remaining,
                nameof(WeaponSkinWindow)
            )
        );
        Layer.ReceiveSkinOnLocal(skin);
        WindowSettings.Instance.CloseWindow<LoadingWindow>(0.25f);
        _actionButton.Interactable = true;
        Layer.EquipSkin(_currentWeaponData.ID, skin.Index);
        SoundSettings.Instance.PlaySound(SoundSettings.Instance.UIOverlayUnlockedSfx);
        if (_currentWeaponView.Exists())
            VFXSettings.Instance.DOLayerAnimation(
                _currentWeaponView,
                VFXSettings.Instance.UpgradeLayerAnimationData,
                skin.RaritySettings.Color
            );
        if (_appliedSkin is { } shown)
            UpdateSkinVisual(shown);
        UpdateWeaponSkinItems();
    }

    private void OnBuyFailed()
    {
        WindowSettings.Instance.CloseWindow<LoadingWindow>(WindowSettings.Immediately);
        SystemMessagePopUp.Show("Error", "An unexpected error occured, please try again.", isPositive: false);
        _actionButton.Interactable = true;
    }

    /// <summary>
    /// Other windows are ignored. The model is hidden while a popup is open, and on closing the
    /// dismantle button is checked again, since the popup may have used up the spare fragments.
    /// </summary>
    private void OnPopupChange(EventMainMenuWindowChange change)
    {
        if (change.WindowBase is not PopupWindow)
            return;
        if (change.WindowState == WindowStates.Openning)
            _weaponImageTransform.Object.SetActive(false);
        else if (change.WindowState == WindowStates.Closing)
        {
            _weaponImageTransform.Object.SetActive(true);
            UpdateDismantleButton();
        }
    }
}
