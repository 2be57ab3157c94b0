/*
 * Shows one glove skin at a time on a 3D view and offers the action that suits it: equip, buy,
 * subscribe or a custom click. OnEnable subscribes to events and clicks, requests the pooled view
 * and, on the first opening, starts BuildList to make the cells. UpdateSkinVisual is the centre:
 * it stores the skin in _appliedSkin, which the button handlers act on, and redraws the panel and
 * cells. The local layer holds what is owned and worn, so handlers change it first and redraw
 * afterwards. OnDisable drops the subscriptions and pools the view.
 */
using System.Diagnostics.CodeAnalysis;

namespace Fenwick.Game.Menu.Arsenal.Skins;

/// <summary>
/// The arsenal's panel of glove skins, shown on the worn gloves in 3D with their bonuses against the skin worn now.
/// A glove skin is a whole item: equipped when owned, bought for gems when not.
/// </summary>
public sealed partial class GloveSkinWindowPanel : AbstractWindowPanelBase
{
    private UiRect _scrollParent = null!;
    private Func<WeaponGloveSkinWindowItem> _prefab = null!;
    private readonly List<WeaponGloveSkinWindowItem> _instantiatedItemList = [];
    private Label _appliedSkinName = null!;
    private BuyWithCurrencyButton _buyWithCurrencyButton = null!;
    private Button _subscriptionButton = null!;
    private Button _lockActionButton = null!;
    private Button _equipButton = null!;
    private SceneObject _equippedPanel = null!;
    private Label _lockActionButtonText = null!;
    private StatsUIItem[] _statsUIToFill = [];
    /// <summary>
    /// Kept so that a second press can stop a pending opening before starting another.
    /// </summary>
    private RoutineHandle? _openSubscriptionPanelPopupCoroutine;

    /// <summary>The lock over the model, shown for a skin not owned, and the box of the lock's description.</summary>
    private SceneObject[] _lockedSkinPopUpParentArray = [];
    private const int ModelLockBox = 0;
    private const int DescriptionLockBox = 1;
    private Label _lockedSkinDescriptionText = null!;
    private ModelShowcase _showcase = null!;
    private Transform _weaponImageTransform = null!;
    /// <summary>
    /// Borrowed from the render pool: null until OnInstantiatedCompleted delivers it, and null
    /// again after OnDisable.
    /// </summary>
    private UIRenderViewMono? _currentWeaponView;
    private GloveSkinData[] _allSkinData = [];
    private GloveData _currentWeaponData = null!;
    /// <summary>
    /// The skin on display, which need not be owned or worn. Null until the first UpdateSkinVisual,
    /// so the button handlers check it.
    /// </summary>
    private PlayerGloveSkinItem? _appliedSkin;
    private bool _initialized;
    /// <summary>
    /// Holds one opening's subscriptions. OnDisable disposes and clears them, otherwise each
    /// reopening would handle every event and click once more.
    /// </summary>
    private readonly List<IDisposable> _whileEnabled = [];

    private static PlayfabLocalLayer Layer => PlayfabLocalLayer.Instance;

    /// <summary>
    /// Read afresh on each use, so it follows a change of glove. With no glove equipped it falls
    /// back to the key's id.
    /// </summary>
    private static byte GloveId => Layer.EquippedGlove?.GloveId ?? (byte)Keys.ItemId.GloveId;

    /// <summary>
    /// Makes the skin the displayed one and derives the whole panel from it: name, model, stats,
    /// cells, then buttons and locks. It equips nothing, so a caller that changes what is worn must
    /// do so before calling.
    /// </summary>
    public void UpdateSkinVisual(PlayerGloveSkinItem skin)
    {
        // Without a catalog entry there is nothing to draw, and the previously displayed skin
        // stays in place.
        if (skin.CatalogSkin is not { } catalog)
            return;
        _appliedSkin = skin;
        var definition = catalog.GloveSkinData;
        InventorySettings.Instance.LatestViewedItemId = catalog.ItemId;
        _appliedSkinName.Text = definition.DisplayName;
        definition.RaritySettings.UpdateTextMeshProText(_appliedSkinName, true);
        ChangeSelectedWeaponVisual(definition);
        var worn = InventorySettings.Instance.GetGloveSkin(GloveId, Layer.GetCurrentGloveSkinId(GloveId));
        // When the worn skin has no catalog entry, the shown stats are compared with themselves,
        // so the rows report no difference.
        CompareStats(catalog.StatsArray, worn.PlayerItem.CatalogSkin?.StatsArray ?? catalog.StatsArray);
        UpdateGloveSkinItems();
        EventManager.Send(
            EventGloveSkinProcess.Create(
                definition.IsBought ? SkinProcessType.Apply : SkinProcessType.Preview,
                definition,
                _currentWeaponData,
                dontUpdateView: false
            )
        );

        var premium =
            definition.OfferableItemCategory is { } category
            && category == InventorySettings.Instance.PremiumOfferableItemCategory;
        _buyWithCurrencyButton.Init(new(CurrencyTypes.HardCurrency, premium ? 0 : PriceOf(catalog)), OnBuyButton);
        // Everything optional is hidden first, because the branches below only switch things on.
        // Without this, a button from the previously shown skin would stay visible.
        _subscriptionButton.Object.SetActive(false);
        _buyWithCurrencyButton.Object.SetActive(false);
        _lockActionButton.Object.SetActive(false);
        _lockedSkinDescriptionText.Object.SetActive(false);
        foreach (var box in _lockedSkinPopUpParentArray)
            box.SetActive(false);
        var current = Layer.GetCurrentGloveSkinId(GloveId);
        // Equip needs a skin that is owned but not worn. The equipped mark depends on the worn id
        // alone.
        _equipButton.Object.SetActive(definition.IsBought && current != definition.ID);
        _equippedPanel.SetActive(current == definition.ID);
        if (definition.IsBought)
            return;
        // From here on the skin is not owned, so the lock over the model shows whichever offer
        // follows.
        _lockedSkinPopUpParentArray[ModelLockBox].SetActive(true);
        _lockedSkinDescriptionText.Text =
            RequirementHepler.GetFirstUncompletedRequirement(catalog.RequirementsList)?.GetRequirementString() ?? "";
        // Skin 0 is what a cell falls back to when deselected. It gets no offer, even if it does
        // not count as bought.
        if (definition.ID == 0)
            return;
        // Premium skins are tested before the purchase branch, so they never show the gem button.
        // Subscribers see only the locked text, others also the subscription button.
        if (premium)
        {
            ShowLockedText(definition.OfferableItemCategory!);
            if (!Layer.IsSubscriber)
            {
                _subscriptionButton.Object.SetActive(true);
                BusinessAnalytics.SetSubscriptionCardType(SubscriptionCardType.PremiumSkin);
            }
            return;
        }
        // A skin with no category is sold for gems, as is one whose category has CanBuy set. Any
        // other category shows its own text and, if it has a click action, its own button.
        if (definition.OfferableItemCategory is null or { CanBuy: true })
        {
            _buyWithCurrencyButton.Object.SetActive(true);
            return;
        }
        ShowLockedText(definition.OfferableItemCategory);
        if (definition.IsThereClickAction)
        {
            _lockActionButtonText.Text = definition.OfferableItemCategory.ActionButtonText;
            _lockActionButton.Object.SetActive(true);
        }
    }

    /// <summary>
    /// Checks the balance, records the skin locally, sends the purchase request, equips the skin
    /// and redraws. A Subscription rarity leaves for the subscription popup before any price is
    /// read.
    /// </summary>
    public void OnBuyButton()
    {
        if (_appliedSkin?.CatalogSkin is not { } catalog)
            return;
        var definition = catalog.GloveSkinData;
        if (definition.ItemRarity == ItemRarity.Subscription)
        {
            _openSubscriptionPanelPopupCoroutine?.Stop();
            _openSubscriptionPanelPopupCoroutine = Routine.Start(OpenSubscription(), owner: this);
            return;
        }
        var price = PriceOf(catalog);
        // A balance equal to the price is enough: with a price of 100, 100 gems pass and 99 open
        // the popup. A currency missing from the dictionary counts as 0.
        if (Layer.PlayerCurrencies.GetValueOrDefault(CurrencyTypes.HardCurrency) < price)
        {
            StoreSettings.Instance.OpenInsufficientCurrencyPopup(
                new(CurrencyTypes.HardCurrency, price),
                new AnalyticParameter("ItemName", definition.DisplayName)
            );
            return;
        }
        _buyWithCurrencyButton.Object.SetActive(false);
        // The first skin bought for a glove has no inner dictionary yet, so one is created and
        // stored before the skin is added.
        if (!Layer.GloveSkins.TryGetValue(GloveId, out var owned))
            Layer.GloveSkins[GloveId] = owned = [];
        owned[definition.ID] = _appliedSkin;
        PlayfabStoreSettings.Instance.RequestPurchaseItem(catalog.ItemId, price, Keys.Currency.HC, _ => { }, _ => { });
        Layer.EquipGloveSkin(GloveId, definition.ID);
        SoundSettings.Instance.PlaySound(SoundSettings.Instance.UIOverlayUnlockedSfx);
        // The view may still be loading or already pooled. The purchase stands either way, only
        // the animation is skipped.
        if (_currentWeaponView.Exists())
            VFXSettings.Instance.DOLayerAnimation(
                _currentWeaponView,
                VFXSettings.Instance.UpgradeLayerAnimationData,
                definition.RaritySettings.Color
            );
        // Runs last because it reads ownership and the worn id, both changed above, to swap the
        // buy button for the equipped mark.
        UpdateSkinVisual(_appliedSkin);
    }

    public void OnEquipButtonClicked()
    {
        if (_appliedSkin?.CatalogSkin is not { } catalog)
            return;
        Layer.EquipGloveSkin(GloveId, catalog.GloveSkinData.ID);
        UpdateSkinVisual(_appliedSkin);
    }

    public void OnCustomClaimButton() => _appliedSkin?.CatalogSkin?.GloveSkinData.OnClickAction();

    /// <summary>
    /// Pairs stats by position, not by kind, and hides rows without a shown stat. With three rows,
    /// two shown stats and one worn, row 0 is compared, row 1 gets null as its counterpart and row
    /// 2 is hidden. Stats beyond the row count are not displayed.
    /// </summary>
    public void CompareStats(AbstractStats[] shown, AbstractStats[] worn)
    {
        foreach (var (index, row) in _statsUIToFill.Index())
        {
            row.Object.SetActive(index < shown.Length);
            if (index < shown.Length)
                row.Init(shown[index], index < worn.Length ? worn[index] : null);
        }
    }

    public void UpdateGloveSkinItems()
    {
        foreach (var cell in _instantiatedItemList)
            cell.UpdateUI(_appliedSkin);
    }

    /// <summary>
    /// Does nothing while no view is held. OnInstantiatedCompleted applies the skin once the view
    /// arrives.
    /// </summary>
    public void ChangeSelectedWeaponVisual(GloveSkinData skin) =>
        _currentWeaponView?.ApplyRenderViewData(skin, PlayerTeam.None);

    [SuppressMessage("Reliability", "CA2000", Justification = "OnDisable disposes what this adds to _whileEnabled.")]
    protected override void OnEnable()
    {
        base.OnEnable();
        BusinessAnalytics.SetCardTypeAndItemType(CardTypes.Arsenal, ItemType.SkinWindow);
        // A popup may have hidden the model when the panel was last closed, so each opening shows
        // it again.
        _weaponImageTransform.Object.SetActive(true);
        _whileEnabled.AddRange([
            EventManager.Subscribe<EventSubscriptionBuy>(_ => RefreshAll()),
            EventManager.Subscribe<EventLocalLayerDataUpdate>(update =>
            {
                // Campaign updates are skipped, other kinds of local data update redraw the panel.
                if (update.UpdateType != PlayfabLocalLayerUpdateTypes.Campaign)
                    RefreshAll();
            }),
            EventManager.Subscribe<EventMainMenuWindowChange>(change =>
            {
                // Only popups toggle the model: it is hidden as one opens and shown again as one
                // closes.
                if (change.WindowBase is not PopupWindow)
                    return;
                if (change.WindowState == WindowStates.Openning)
                    _weaponImageTransform.Object.SetActive(false);
                else if (change.WindowState == WindowStates.Closing)
                    _weaponImageTransform.Object.SetActive(true);
            }),
            _lockActionButton.Clicked.Add(OnCustomClaimButton),
            _equipButton.Clicked.Add(OnEquipButtonClicked),
            _subscriptionButton.Clicked.Add(() =>
            {
                if (PopupSettings.Instance.SubscriptionPopup is { } subscription)
                    PopupWindow.Show(subscription.PopupData);
            }),
        ]);
        var inventory = InventorySettings.Instance;
        _currentWeaponData = inventory.GetGlove(GloveId) ?? inventory.AllGloveData[0];
        var shown = inventory.GetGloveSkin(GloveId, Layer.GetCurrentGloveSkinId(GloveId));
        inventory.DisableArsenalReddotLogic = true;
        // FindIndex gives -1 when the glove is not in the ordered list, and Max turns that into
        // index 0.
        inventory.ArsenalDisabledReddotLogicIndex = Math.Max(
            0,
            inventory.OrderedAllWeaponData.FindIndex(weapon => weapon.ID == GloveId)
        );
        GlobalRenderViewController<UIRenderViewMono>.GetRenderIntoParent(
            shown,
            RenderParentType.UI,
            RenderTypes.WeaponSkinWindow,
            _showcase.ModelParent,
            OnInstantiatedCompleted
        );
        // The cells survive closing, so they are built on the first opening only. Later openings
        // redraw through OnInstantiatedCompleted.
        if (!_initialized)
        {
            _initialized = true;
            Routine.Start(BuildList(), owner: this);
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _whileEnabled.ForEach(subscription => subscription.Dispose());
        _whileEnabled.Clear();
        // The view goes back to the pool and the reference is dropped, so no later call can dress
        // a view that someone else may have taken.
        _currentWeaponView?.MoveToPool();
        _currentWeaponView = null;
    }

    /// <summary>
    /// The cells are refreshed even before any skin is displayed. The rest needs a displayed skin
    /// with a catalog entry.
    /// </summary>
    private void RefreshAll()
    {
        UpdateGloveSkinItems();
        if (_appliedSkin is not { CatalogSkin: { } catalog } shown)
            return;
        UpdateSkinVisual(shown);
        CompareStats(catalog.StatsArray, catalog.StatsArray);
    }

    private void OnInstantiatedCompleted(UIRenderViewMono view)
    {
        // A view from an earlier request is pooled before its reference is overwritten, or it
        // would be left under the showcase.
        if (_currentWeaponView.Exists())
            _currentWeaponView.MoveToPool();
        // The callback can arrive after the panel was closed. OnDisable has then already run, so
        // the view must be returned here.
        if (!Object.ActiveInHierarchy)
        {
            view.MoveToPool();
            return;
        }
        _currentWeaponView = view;
        view.Transform.SetParent(_showcase.ModelParent, keepWorldPose: false);
        view.ApplyRenderDetails(RenderTypes.WeaponSkinWindow);
        view.Object.SetActive(true);
        // If the list finished before the view arrived, the skin was never applied to a model, so
        // it is drawn again. If not, _appliedSkin may be null and BuildList does the first draw.
        if (_appliedSkin is { } shown)
            UpdateSkinVisual(shown);
    }

    /// <summary>
    /// Creates one cell per frame, spreading the cost of a long list, and then displays the worn
    /// skin.
    /// </summary>
    private IEnumerable<Wait> BuildList()
    {
        yield return Wait.Frame;
        // False sorts before true, so Default skins come first. The sort is stable, so the others
        // keep their order.
        _allSkinData =
        [
            .. InventorySettings.Instance.AllGloveSkinData.OrderBy(skin => skin.ItemRarity != ItemRarity.Default),
        ];
        // Default skins get no cell. A player returns to skin 0 by clicking the selected cell
        // again.
        foreach (var skin in _allSkinData.Where(skin => skin.ItemRarity != ItemRarity.Default))
        {
            var cell = Template.Under(_scrollParent.Transform, _prefab);
            _instantiatedItemList.Add(cell);
            cell.Initialize(skin);
            yield return Wait.Frame;
        }
        // Comes after the loop so that the redraw reaches every cell and marks the selected one.
        UpdateSkinVisual(
            InventorySettings.Instance.GetGloveSkin(GloveId, Layer.GetCurrentGloveSkinId(GloveId)).PlayerItem
        );
    }

    /// <summary>
    /// Needs a non-empty category text and a description that is still empty. Otherwise it changes
    /// nothing, and the label and box stay hidden.
    /// </summary>
    private void ShowLockedText(OfferableItemCategory category)
    {
        if (category.LockedText.ToString() is not { Length: > 0 } text || _lockedSkinDescriptionText.Text != "")
            return;
        _lockedSkinDescriptionText.Text = text;
        _lockedSkinDescriptionText.Object.SetActive(true);
        _lockedSkinPopUpParentArray[DescriptionLockBox].SetActive(true);
    }

    /// <summary>
    /// Gives the store's gem price for the item, or 0 when the store has no such item or no gem
    /// price for it.
    /// </summary>
    private static int PriceOf(CatalogGloveSkinData catalog) =>
        StoreSettings
            .Instance.PlayfabStoreItems.GetValueOrDefault(catalog.ItemId)
            ?.VirtualCurrencyPrices.GetValueOrDefault(Keys.Currency.HC)
            is { } price
            ? (int)price
            : 0;

    private IEnumerable<Wait> OpenSubscription()
    {
        yield return Wait.Frame;
        // Checked after the frame's wait, since the player may have left the arsenal in between.
        // The popup then stays closed.
        if (
            WindowSettings.Instance.GetCurrentWindow() is not ArsenalWindow
            || PopupSettings.Instance.SubscriptionPopup is not { } subscription
        )
            yield break;
        BusinessAnalytics.SetSubscriptionCardType(SubscriptionCardType.PremiumSkin);
        PopupWindow.Show(subscription.PopupData);
    }
}
