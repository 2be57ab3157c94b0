/*
 * Lets the player preview, buy and fit attachments on the selected weapon. InitializeAttachments
 * makes the cells and obtains a model, either lent by the item window or fetched for this window,
 * and OnInstantiatedCompleted connects it. From then on a tab or cell click passes through
 * UpdateUI, which records the previewed attachment, puts it on the model, compares stats and
 * chooses the button. _readyRender tells whether the model is lent, and so who draws it and
 * returns it to the pool. Until a model has arrived, _currentAttachmentHolder can be null and
 * UpdateUI only records the choice.
 */
namespace Fenwick.Game.Menu.Arsenal.Attachments;

/// <summary>
/// The attachments of one weapon, slot by slot: each is previewed on the model with what it changes, bought, and fitted.
/// Opened from the item window it borrows that window's model, and gives control back when the player goes back.
/// </summary>
public sealed partial class AttachmentWindow : WindowBase
{
    private const float FocusSeconds = 0.5f;

    private UI3DRenderRawImage _renderRawImage = null!;
    private MainMenuObject3DRotatorUI _rotator = null!;
    private Transform _3DParent = null!;
    private UIRenderViewMono? _currentWeaponRender;
    /// <summary>
    /// Taken from the model's children, so it can be null both before the model arrives and when
    /// the model has no holder; the code that changes attachments on the model checks for this.
    /// </summary>
    private AttachmentHolder? _currentAttachmentHolder;
    private AttachmentSlotUIButton[] _attachmentSlotUIItemArray = [];
    private Func<AttachmentUIItem> _attachmentItemPrefab = null!;
    private Transform _attachmentItemParent = null!;
    private UiRect _attachmentStatsUIItemParent = null!;
    private readonly List<AttachmentUIItem> _instantiatedAttachmentItemList = [];
    private WeaponData _currentWeapon = null!;
    private AttachmentSlotTypes _currentActiveSlot;
    /// <summary>
    /// The attachment being looked at, which need be neither owned nor fitted. The equip, buy and
    /// focus steps act on it, so it has to be set before they run.
    /// </summary>
    private PlayerAttachmentItem? _currentAttachmentItem;
    /// <summary>
    /// True while the model is lent by the caller. The window then leaves drawing and pooling to
    /// the lender, and a late model of its own is turned away.
    /// </summary>
    private bool _readyRender;
    private UpgradableItemStarUIMono _itemLevelTierUIMono = null!;
    private StatsUIItem[] _statsUIItemArray = [];
    private BuyWithCurrencyButton _currencyBuyButton = null!;
    private Button _equipButton = null!;
    private SceneObject _equipped = null!;
    private SceneObject _requirementPanel = null!;
    private Label _requirementText = null!;
    private Label _weaponNameText = null!;
    private Label _weaponRarityText = null!;
    private Image _weaponRarityImage = null!;
    private Label _powerLevel = null!;
    /// <summary>
    /// Remembers the built position of each stat row, because UpdateUI reorders the rows on screen
    /// and must be able to start again from the same order.
    /// </summary>
    private readonly Dictionary<int, StatsUIItem> _indexToStatsUIItem = [];

    public AttachmentHolder? CurrentAttachmentHolder => _currentAttachmentHolder;
    public WeaponData CurrentWeapon => _currentWeapon;
    public PlayerAttachmentItem? CurrentAttachmentItem => _currentAttachmentItem;

    private static PlayfabLocalLayer Layer => PlayfabLocalLayer.Instance;
    private PlayerWeaponItem WeaponItem => _currentWeapon.PlayerItem;

    /// <summary>
    /// Null means that the window stands alone. Existence is tested first and forceCreate is false,
    /// so that asking for the item window does not bring one into being.
    /// </summary>
    private static ItemBuyUpgradeWindow? ItemWindow =>
        WindowSettings.Instance.IsWindowExist<ItemBuyUpgradeWindow>()
            ? WindowSettings.Instance.GetWindow<ItemBuyUpgradeWindow>(forceCreate: false)
            : null;

    /// <summary>Builds the window for <see cref="InventorySettings.SelectedWeaponData"/>, on a lent model or its own.</summary>
    public void InitializeAttachments(UIRenderViewMono? weaponRender)
    {
        // The cells belong to the weapon shown before, so they go before new ones are made;
        // otherwise both weapons' attachments would share the row.
        foreach (var cell in _instantiatedAttachmentItemList)
            cell.Object.DestroyNow();
        _instantiatedAttachmentItemList.Clear();
        foreach (var tab in _attachmentSlotUIItemArray)
            tab.Object.SetActive(false);
        // Set before the model is requested or connected, since both the pool callback and
        // OnInstantiatedCompleted branch on it.
        _readyRender = weaponRender is not null;
        _currentWeapon =
            InventorySettings.Instance.SelectedWeaponData ?? InventorySettings.Instance.DefaultSelectedWeapon;
        _weaponNameText.Text = _currentWeapon.DisplayName;
        _weaponRarityText.Text = _currentWeapon.RaritySettings.LocalizedName;
        _weaponRarityImage.Color = _currentWeapon.RaritySettings.Color;
        InitializeTabs();

        List<AttachmentSlotTypes> slots = [];
        // A weapon without an entry gets an empty list, hence no cells and no slot to open.
        var definitions = InventorySettings.Instance.AttachmentDictionary.GetValueOrDefault(_currentWeapon.ID) ?? [];
        // Sorting by required weapon level also settles the first slot opened, as slots are
        // collected in this order. Requirements 5, 2 and 8 are laid out as 2, 5, 8, and slots[0]
        // is the slot of the attachment that needs level 2.
        foreach (
            var definition in definitions.OrderBy(attachment =>
                attachment.PlayerItem.CatalogItemData.WeaponLevelRequirement
            )
        )
        {
            var cell = Template.Under(_attachmentItemParent, _attachmentItemPrefab);
            cell.Initialize(definition.PlayerItem, OnAttachmentClick);
            _instantiatedAttachmentItemList.Add(cell);
            if (!slots.Contains(definition.SlotType))
                slots.Add(definition.SlotType);
        }
        foreach (var tab in _attachmentSlotUIItemArray)
            tab.Object.SetActive(slots.Contains(tab.AttachmentSlotType));
        // This may run before there is a model. The slot and attachment are then recorded, and
        // OnInstantiatedCompleted finishes the display from them.
        if (slots.Count > 0)
            ActiveAchievementSlot(slots[0]);

        if (weaponRender is not null)
            OnInstantiatedCompleted(weaponRender);
        else
        {
            // Captured so that the callback can tell whether the player has moved on to another
            // weapon while the model was being fetched.
            var weapon = _currentWeapon;
            GlobalRenderViewController<UIRenderViewMono>.GetRenderIntoParent(
                InventorySettings.Instance.GetSkin(weapon.ID, 0),
                RenderParentType.UI,
                RenderTypes.UI3DRender,
                _3DParent,
                view =>
                {
                    // A model can arrive too late: the window may be gone or not open, show
                    // another weapon, or have been lent a model meanwhile. It then goes straight
                    // to the pool, as nothing else here would return it.
                    if (
                        !this.Exists()
                        || WindowState != WindowStates.Opened
                        || weapon != _currentWeapon
                        || _readyRender
                    )
                        view.MoveToPool();
                    else
                        OnInstantiatedCompleted(view);
                }
            );
        }
    }

    /// <summary>
    /// Opens a slot by marking its tab, showing its cells and selecting what the weapon has fitted
    /// there, or null. That selection also ends any preview from the slot left behind.
    /// </summary>
    public void ActiveAchievementSlot(AttachmentSlotTypes slot)
    {
        _currentActiveSlot = slot;
        foreach (var tab in _attachmentSlotUIItemArray)
            tab.ChangeActivation(tab.AttachmentSlotType == slot);
        foreach (var cell in _instantiatedAttachmentItemList)
            cell.Object.SetActive(cell.AttachmentSlotType == slot);
        UpdateUI(WeaponItem.GetAttachment(slot));
        if (_currentAttachmentHolder is null)
            return;
        // Must follow UpdateUI, which sets the attachment that the camera looks for. An empty slot
        // leaves the camera where it is.
        FocusOnCurrentAttachment();
        _currentAttachmentHolder.ChangeActiveAttachments(WeaponItem.ActiveAttachmentIds);
        foreach (var cell in _instantiatedAttachmentItemList)
            cell.ChangeActivation(cell.AttachmentItem is { } item && WeaponItem.ActiveAttachmentIds.Contains(item.ID));
    }

    /// <summary>
    /// Previews an attachment without equipping it; null previews the weapon as it stands. The
    /// early return without a holder comes after the item is stored, so OnInstantiatedCompleted can
    /// call again with the same choice.
    /// </summary>
    public void UpdateUI(PlayerAttachmentItem? attachmentItem)
    {
        // Undoes the reordering of the previous call, so that the order depends on this preview
        // alone and not on the ones seen before.
        foreach (var (index, row) in _indexToStatsUIItem)
            row.Transform.SiblingIndex = index;
        InitializeTabs();
        _currentAttachmentItem = attachmentItem;
        if (_currentAttachmentHolder is null)
            return;
        var weapon = WeaponItem;
        _itemLevelTierUIMono.Initialize(weapon);

        // The attachment is added to a second weapon item, which supplies the power, model and
        // stats of the preview while the player's own item supplies the present stats to compare
        // with.
        var preview = new PlayerWeaponItem(weapon);
        if (attachmentItem is not null)
            preview.AddAttachment(attachmentItem);
        _powerLevel.Text = $"{preview.GetCurrentPower()}";
        _currentAttachmentHolder.ChangeActiveAttachments(preview.ActiveAttachmentIds);
        foreach (var cell in _instantiatedAttachmentItemList)
            cell.ChangeActivation(cell.AttachmentItem is { } item && preview.ActiveAttachmentIds.Contains(item.ID));

        var (now, then) = (weapon.StatsArrayWithAttachments, preview.StatsArrayWithAttachments);
        foreach (var (index, row) in _statsUIItemArray.Index())
        {
            row.Object.SetActive(index < now.Length);
            // Rows pair the two stat arrays by index. If the preview has fewer stats, the row is
            // given null as its second value instead of reading past the end.
            if (index < now.Length)
                row.Init(now[index], index < then.Length ? then[index] : null);
        }
        // Moving the unchanged rows to the end brings the changed ones up, while power stats stay
        // in place. With power in row 0 and a change in row 2 alone, rows 0, 1, 2, 3 appear as 0,
        // 2, 1, 3.
        foreach (var row in _statsUIItemArray)
            if (row.Object.ActiveSelf && !row.IsDifferent && row.Stats is not PowerStats)
                row.Transform.SetAsLastSibling();
        UpdateButtons(attachmentItem);
    }

    public void FocusOnCurrentAttachment()
    {
        if (_currentAttachmentItem is null)
            return;
        // The camera moves to the attachment; a turn meanwhile would swing it out of view.
        _rotator.DisableRotationForTime(FocusSeconds);
        // The item window moves the camera when it exists, since it owns the lent model's view.
        // Otherwise this window's own scene does, provided it is a weapon inspection scene; with
        // no scene yet, nothing moves.
        if (ItemWindow is { } itemWindow)
            itemWindow.FocusOnCurrentAttachment(
                _currentAttachmentHolder,
                _currentAttachmentItem,
                (int)_currentActiveSlot
            );
        else if (_renderRawImage.RenderScene is UI3DRenderWeaponInventoryInspectScene scene)
            scene.FocusOnCurrentAttachment(_currentAttachmentHolder, _currentAttachmentItem, _currentActiveSlot);
    }

    public void UnfocusAttachment() => ItemWindow?.UnfocusAttachment();

    /// <summary>
    /// Returns the model only if this window fetched it. A lent one is left untouched, along with
    /// the references to it, because the item window goes on using it.
    /// </summary>
    public void MoveCurrentWeaponRenderToPool()
    {
        if (!_readyRender && _currentWeaponRender.Exists())
        {
            // Stops tweens on the model's transform first, so that none goes on moving it after it
            // is back in the pool.
            Tween.Kill(_currentWeaponRender.Transform);
            _currentWeaponRender.MoveToPool();
            _renderRawImage.DestroyScene();
        }
        if (!_readyRender)
            (_currentWeaponRender, _currentAttachmentHolder) = (null, null);
    }

    /// <summary>
    /// Takes the preview off the model before leaving, so that the model again wears what is really
    /// fitted. Without an item window the usual back handling follows; otherwise this window
    /// closes, hands control back and returns true itself.
    /// </summary>
    public override bool BackFunctionInWindow()
    {
        UnfocusAttachment();
        _currentAttachmentHolder?.ChangeActiveAttachments(WeaponItem.ActiveAttachmentIds);
        if (ItemWindow is not { } itemWindow)
            return base.BackFunctionInWindow();
        DontUseTranscations = true;
        // The item window gets its current item and fitted attachments before it is shown again,
        // so that it reflects anything equipped or bought here.
        ItemBuyUpgradeWindow.CurrentItem = WeaponItem;
        itemWindow.UpdateAttachments();
        itemWindow.WindowType = WindowTypes.ItemBuyUpgradeWindow;
        Close();
        itemWindow.ChangeAttachmentWindowActivation(false);
        return true;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _equipButton.Clicked.Add(OnClickEquip).AddTo(this);
        foreach (var (index, row) in _statsUIItemArray.Index())
            _indexToStatsUIItem[index] = row;
    }

    protected override void OnWindowStateChanged(WindowStates targetWindowState)
    {
        base.OnWindowStateChanged(targetWindowState);
        // Pooling happens as closing begins. When opened alone the window sets itself up for the
        // selected weapon; beside an item window it does not, and InitializeAttachments has to be
        // called with the model.
        if (targetWindowState == WindowStates.Closing)
            MoveCurrentWeaponRenderToPool();
        else if (targetWindowState == WindowStates.Opened && ItemWindow is null)
        {
            InitializeAttachments(null);
            ActiveAchievementSlot(AttachmentSlotTypes.Sight);
        }
    }

    private void InitializeTabs()
    {
        foreach (var tab in _attachmentSlotUIItemArray)
            tab.Initialize(OnAttachmentSlotButtonClicked, WeaponItem);
    }

    /// <summary>
    /// Connects a model, lent or fetched. The holder must be stored before the focus and UpdateUI
    /// calls below, as both use it.
    /// </summary>
    private void OnInstantiatedCompleted(UIRenderViewMono model)
    {
        _currentWeaponRender = model;
        // Inactive children are included because a fetched model is switched on only further down.
        _currentAttachmentHolder = model.GetInChildren<AttachmentHolder>(includeInactive: true);
        _renderRawImage.Object.SetActive(!_readyRender);
        _rotator.Object.SetActive(_readyRender);
        (_rotator.TargetTransform, _rotator.RotateAroundTransform) = (
            model.Transform,
            _currentAttachmentHolder?.Transform
        );
        if (!_readyRender)
        {
            model.Object.SetActive(true);
            // Comes before the focus call, which reads the scene from this image.
            _renderRawImage.Initialize(model, WeaponItem.ItemClass, allowInput: true);
            FocusOnCurrentAttachment();
        }
        // Completes what UpdateUI had to leave out while there was no holder: power, stats,
        // highlights and buttons.
        UpdateUI(_currentAttachmentItem);
    }

    private void OnAttachmentSlotButtonClicked(AttachmentSlotTypes slot) => ActiveAchievementSlot(slot);

    private void OnAttachmentClick(PlayerAttachmentItem attachment)
    {
        UpdateUI(attachment);
        // The stats answer the tap with a little bounce, as the block settles back into place.
        Tween.Kill(_attachmentStatsUIItemParent.Transform);
        // A punch stopped midway can leave the block slightly enlarged or shrunk. Resetting to one
        // keeps quick taps from adding up to a lasting change of size.
        _attachmentStatsUIItemParent.Transform.LocalScale = Vector3.One;
        Tween.PunchScale(_attachmentStatsUIItemParent.Transform, 0.04f, 0.5f, swings: 1);
        _currentAttachmentHolder?.DOLayerAnimation(
            attachment.CatalogItemData.AttachmentData,
            attachment.RaritySettings.Color
        );
        FocusOnCurrentAttachment();
    }

    private void OnClickEquip()
    {
        // Equipping needs an owned attachment, that is, a level above 0; a missing or unowned one
        // is ignored.
        if (_currentAttachmentItem is not { Level: > 0 } owned)
            return;
        Layer.EquipAttachment(owned.CatalogItemData.AttachmentData);
        ItemWindow?.UpdateUI();
        // Run after equipping, so that UpdateButtons finds the attachment among the active ids and
        // shows the badge in place of the button.
        UpdateUI(owned);
    }

    /// <summary>
    /// Buys the previewed attachment, fits it at once and shows the result. The local layer is
    /// changed here alongside the purchase request, so the windows can be redrawn from it without
    /// waiting.
    /// </summary>
    private void OnBuyButton()
    {
        if (_currentAttachmentItem is not { } attachment)
            return;
        var price = attachment.GetPrice();
        var catalog = attachment.CatalogItemData;
        // A currency that the player has no entry for counts as 0. A balance of 300 against a
        // price of 500 opens the popup and ends here, while exactly 500 is enough.
        if (Layer.PlayerCurrencies.GetValueOrDefault(price.CurrencyType) < price.Value)
        {
            StoreSettings.Instance.OpenInsufficientCurrencyPopup(
                price,
                new AnalyticParameter("ItemName", catalog.CatalogDisplayName)
            );
            return;
        }
        PlayfabDataManager.Instance.BuyItemWithCurrency(
            price.CurrencyType,
            price.Value,
            [new PlayfabItemContentPure { ItemId = catalog.ItemId, Count = 1 }],
            PlayfabDataManager.LocalPlayerPlayfabID
        );
        Layer.ModifyCurrency(price.CurrencyType, -price.Value, true);
        var weaponId = _currentWeapon.ID;
        // Level 1 marks the attachment as owned, which moves UpdateButtons from the buying case to
        // the equipping one.
        var bought = new PlayerAttachmentItem(weaponId, attachment.ID, 1);
        // The first attachment bought for a weapon finds no collection under its id, so one is
        // created and stored.
        if (!Layer.Attachments.TryGetValue(weaponId, out var owned))
            Layer.Attachments[weaponId] = owned = [];
        owned.Remove(attachment.ID);
        owned[attachment.ID] = bought;
        Layer.EquipAttachment(catalog.AttachmentData);
        UpdateUI(bought);
        // The cell still holds the item at level 0; without the refresh, a later tap would preview
        // that one and offer the purchase again.
        foreach (var cell in _instantiatedAttachmentItemList.Where(cell => cell.AttachmentItem?.ID == bought.ID))
            cell.Refresh(bought);
        UITranscationSettings.Instance.ShowUnlockedItem(new PlayfabItemContent(catalog.ItemId, 1, null), known: true);
        EventManager.Send(
            EventSourceChange.Create(
                catalog.CatalogDisplayName,
                price.CurrencyType.ToString(),
                -price.Value,
                ResourceEventItemTypes.PurchaseEquipment
            )
        );
        ItemWindow?.UpdateUI();
    }

    /// <summary>
    /// The cases run from the broadest obstacle to the narrowest: weapon locked, nothing selected,
    /// attachment not owned, attachment owned. Each sets all four elements, so nothing remains
    /// visible from the previous selection.
    /// </summary>
    private void UpdateButtons(PlayerAttachmentItem? attachment)
    {
        var weapon = WeaponItem;
        if (weapon.Level == 0)
        {
            _requirementText.Text = Utility
                .Translate("FW_Requirements/UnlockWeapon")
                .Replace("[KEY]", weapon.DisplayName);
            _equipped.SetActive(false);
            _equipButton.Object.SetActive(false);
            _currencyBuyButton.Object.SetActive(false);
            _requirementPanel.SetActive(true);
            return;
        }
        if (attachment is null)
        {
            _equipped.SetActive(false);
            _equipButton.Object.SetActive(false);
            _currencyBuyButton.Object.SetActive(false);
            _requirementPanel.SetActive(false);
            return;
        }
        if (attachment.Level == 0)
        {
            _equipped.SetActive(false);
            _equipButton.Object.SetActive(false);
            // An unowned attachment offers either the price or the first uncompleted requirement,
            // not both. If no such requirement is found, the text is emptied so that an older one
            // does not linger.
            var ready = attachment.AllRequirementsCompleted;
            _currencyBuyButton.Object.SetActive(ready);
            _requirementPanel.SetActive(!ready);
            if (ready)
                _currencyBuyButton.Init(attachment.GetPrice(), OnBuyButton, true, true);
            else
                _requirementText.Text =
                    RequirementHepler
                        .GetFirstUncompletedRequirement(attachment.CatalogItemData.RequirementsList)
                        ?.GetRequirementString()
                    ?? "";
            return;
        }
        // Looks at the weapon's real attachments and not at the preview, so an owned attachment
        // that is merely being tried on still offers the equip button.
        var fitted = weapon.ActiveAttachmentIds.Contains(attachment.ID);
        _equipped.SetActive(fitted);
        _equipButton.Object.SetActive(!fitted);
        _currencyBuyButton.Object.SetActive(false);
        _requirementPanel.SetActive(false);
    }
}
