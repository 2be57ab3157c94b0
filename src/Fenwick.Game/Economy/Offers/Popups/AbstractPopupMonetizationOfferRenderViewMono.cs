/*
 * Fills an offer popup from its PopupData and looks after it until it closes or returns to the
 * pool. Init writes the texts, tile and prices, sorts the bundle through AddItem and AddCurrency
 * into three dictionaries of counts, and builds the cells from them. The upgradable item picked as
 * the main one also drives UpdateUpgradableItemUI, which requests a live model that arrives later
 * in OnInstantiatedCompleted. Meanwhile RemainingTimeRoutine ticks once a second and sets
 * _timerEnd, which turns the close button into a question. Layout builders must fill the slots
 * before Init runs, since an empty slot is passed over.
 */
namespace Fenwick.Game.Economy.Offers.Popups;

/// <summary>
/// What every offer popup shows: its title and texts, picture, colours and tile, value tag and "was" price, the time
/// left, the contents of its bundle as cells and its main item with stars, stats, abilities and a live model. Each kind
/// of offer adds its own way of paying. Any of the slots may be missing from a layout; what uses it is then skipped.
/// </summary>
public abstract partial class AbstractPopupMonetizationOfferRenderViewMono : PopupRenderViewMono
{
    /// <summary>
    /// The images and labels that the offer's colour presets may repaint. Init adds the tile,
    /// OfferDialog adds the title.
    /// </summary>
    protected List<Image> CustomColorImageList = [];
    protected List<Label> CustomColorTextList = [];
    protected Image? TileImage;
    protected Label? _offerDisplayNameText;
    protected Label? _offerDescriptionText;
    protected Label? _itemDisplayNameText;
    protected Label? _rarityNameText;
    protected Label? _itemDescriptionText;
    protected Label? _bundleAmountValueText;
    protected SceneObject? _remainingTimeParent;
    protected Label? _remainingTimeText;
    protected SceneObject? _discountPanel;
    protected Label? _discountAmount;
    protected SceneObject? _fakePricePanel;
    protected Label? _fakePrice;
    protected Image? _fakePriceCurrencyIcon;
    protected UpgradableItemStarUIMono? _itemLevelTierUIMono;
    protected AbilityUIMono? _abilityUIMono;
    protected AbilityUIMono? _activeAbilityUIMono;
    protected UIRarityBackground? _rarityBackground;
    protected StatsPanel? _statsPanel;
    protected BrambleIAPButton? _iapButton;
    /// <summary>
    /// On by default. StoreCard switches this and the two _instantiate flags off, so a card in the
    /// store shows its flat picture and words without a live model or cells.
    /// </summary>
    protected bool _use3D = true;
    protected Transform? _3DParent;
    protected UI3DRenderRawImage? _renderRawImage;
    protected Image? _renderImage;
    protected bool _instantiateCatalogItemUI = true;
    protected bool _instantiateUpgradableItemUI = true;
    protected Transform? _catalogItemParent;

    /// <summary>
    /// What the bundle holds, as item to count; for a currency the count is its amount. Init clears
    /// all three dictionaries before it fills them again.
    /// </summary>
    protected readonly Dictionary<PlayfabCatalogItemData, int> _catalogItemDataDictionary = [];
    protected readonly Dictionary<IUpgradableItem, int> _upgradableItemDictionary = [];
    protected readonly Dictionary<PlayerAttachmentItem, int> _attachmentItemDictionary = [];
    /// <summary>
    /// The main item: the first upgradable one that AddItem meets while this is null. It supplies
    /// the details, the live model and the "was" price.
    /// </summary>
    protected IUpgradableItem? _targetUpgradableItem;
    /// <summary>
    /// The cells are kept in one list for each kind, because all three kinds share
    /// _catalogItemParent and a refill must destroy just its own.
    /// </summary>
    protected readonly List<PlayfabCatalogItemDataUI> _instantiatedCatalogItemDataUIList = [];
    protected readonly List<PlayfabCatalogItemDataUI> _instantiatedUpgradableItemDataUIList = [];
    protected readonly List<PlayfabCatalogItemDataUI> _instantiatedAttachmentItemDataUIList = [];
    /// <summary>
    /// Live models borrowed from a pool. They must go back through MoveRendersToPool and not be
    /// destroyed with the cells.
    /// </summary>
    protected readonly List<UIRenderViewMono> _instantiatedRenderViewMonoList = [];
    /// <summary>
    /// Lets OnInstantiatedCompleted find the item that an arriving model belongs to, by the view's
    /// render data.
    /// </summary>
    protected Dictionary<RenderViewDataScriptableObject, IUpgradableItem> _instantiatedItemDataDic = [];
    protected RoutineHandle _timerCoroutine;

    /// <summary>The time ran out while the popup was open.</summary>
    protected bool _timerEnd;

    public IUpgradableItem? TargetUpgradableItem => _targetUpgradableItem;
    public bool TimerEnded => _timerEnd;

    public override void Init(PopupData data)
    {
        base.Init(data);
        if (TileImage != null)
        {
            // A tile without a sprite of its own in the data keeps the one it has; with none at
            // all the image is disabled rather than drawn blank.
            if (data.TileSprite != null)
                TileImage.Sprite = data.TileSprite;
            TileImage.Enabled = TileImage.Sprite != null;
            CustomColorImageList.Add(TileImage);
        }
        _offerDisplayNameText?.Text = data.Title;
        if (_offerDescriptionText != null)
        {
            // An offer without a description term hides the label, so it takes no room in the
            // layout.
            var hasText = !string.IsNullOrEmpty(data.Description.mTerm);
            _offerDescriptionText.Object.SetActive(hasText);
            if (hasText)
                _offerDescriptionText.Text = data.Description;
        }
        // The presets run after the tile has joined its list above; any earlier and they would
        // miss it.
        foreach (var color in data.CustomColorTextArray ?? [])
            color.UpdateTexts(CustomColorTextList);
        foreach (var color in data.CustomColorImageArray ?? [])
            color.UpdateImages(CustomColorImageList);
        // A fallback: when the bundle has a main item, UpdateUpgradableItemUI below overwrites
        // this with the item's own description.
        _itemDescriptionText?.Text = data.Description;

        var store = StoreSettings.Instance;
        var catalogItem = data.IAPItemId is { Length: > 0 } id ? store.GetCatalogItemById(id) : null;
        if (_iapButton != null)
        {
            // Rounded up to a whole number, so a value of 2.3 is passed on as 3.
            _iapButton.HowMuchValue = (int)MathF.Ceiling(data.ValueOfPack);
            _iapButton.UpdateProduct(data.IAPItemId ?? "");
        }
        _catalogItemDataDictionary.Clear();
        _upgradableItemDictionary.Clear();
        _attachmentItemDictionary.Clear();
        if (catalogItem?.Bundle is { } bundle)
        {
            // Each listed id counts as one, so an id that appears twice in the bundle ends up with
            // a count of 2.
            foreach (var itemId in bundle.BundledItems)
                AddItem(itemId, 1);
            if (bundle.BundledVirtualCurrencies is { Count: > 0 } currencies)
            {
                foreach (var (code, amount) in currencies)
                    AddCurrency(code, (int)amount);
                // Must follow the loop, because it looks at how many entries the finished
                // dictionary has.
                SetCurrencyAmount();
            }
        }
        UpdateRemainingTime(data);
        // Needs the bundle sorted first: AddItem picks the main item, and a weapon's model is
        // dressed from the attachment dictionary.
        if (_targetUpgradableItem != null)
            UpdateUpgradableItemUI(_targetUpgradableItem);
        // A value of zero or less hides both the value tag and the crossed-out price.
        var praised = data.ValueOfPack > 0;
        _discountPanel?.SetActive(praised);
        _fakePricePanel?.SetActive(praised);
        if (_discountAmount != null)
            data.ValueLocalization(_discountAmount);
        // Here the crossed-out price is what the main item's upgrade costs in the game's currency.
        // An offer without a main item leaves this label and icon alone.
        if (_targetUpgradableItem is { } main)
        {
            _fakePrice?.Text = $"{main.UpgradeCurrencyPrice}";
            _fakePriceCurrencyIcon?.Sprite = store.GetCurrencyIcon(main.UpgradeCurrencyType);
        }
        if (_instantiateCatalogItemUI)
            UpdateCatalogItemUI(_catalogItemDataDictionary);
        // Attachments follow the same switch as upgradable items.
        if (_instantiateUpgradableItemUI)
        {
            UpdateUpgradableItemUI(_upgradableItemDictionary);
            UpdateAttachmentItemUI(_attachmentItemDictionary);
        }
        if (_renderImage != null)
        {
            // A sprite given directly wins over an address to load one from. With neither, the
            // picture is hidden below.
            if (data.ShowroomSprite != null)
                _renderImage.Sprite = data.ShowroomSprite;
            else if (data.ShowroomSpriteAdressable is { Length: > 0 } address)
                _renderImage.LoadSpriteInto(address);
            _renderImage.Object.SetActive(
                data.ShowroomSprite != null || data.ShowroomSpriteAdressable is { Length: > 0 }
            );
        }
    }

    /// <summary>Adds a line of the bundle: an upgradable item, an attachment or any other catalog item.</summary>
    public void AddItem(string itemId, int count)
    {
        // The id is tried as an upgradable item first. Failing that, the store's item class
        // decides between an attachment and a plain catalog item.
        var inventory = InventorySettings.Instance;
        if (inventory.UpgradableItemDictionary.TryGetValue(itemId, out var upgradable))
        {
            _targetUpgradableItem ??= upgradable;
            // A missing key reads as 0, so adding 1 twice gives 2.
            _upgradableItemDictionary[upgradable] = _upgradableItemDictionary.GetValueOrDefault(upgradable) + count;
            return;
        }
        var catalogItem = StoreSettings.Instance.PlayfabStoreItems.GetValueOrDefault(itemId);
        // An id that the store doesn't know has a null class, which also differs from Attachment.
        // It therefore takes this branch, and is logged and left out if it has no definition
        // either.
        if (catalogItem?.ItemClass != Keys.ItemClass.Attachment)
        {
            if (StoreSettings.Instance.GetCatalogItemDataById(itemId) is not { } definition)
            {
                Log.Exception(new KeyNotFoundException("Could not find catalog item data with id: " + itemId));
                return;
            }
            _catalogItemDataDictionary[definition] = _catalogItemDataDictionary.GetValueOrDefault(definition) + count;
            return;
        }
        // An attachment that is not found, or has no player item, is passed over without a log
        // entry.
        if (inventory.GetAttachment(itemId) is { PlayerItem: { } attachment })
            _attachmentItemDictionary[attachment] = _attachmentItemDictionary.GetValueOrDefault(attachment) + count;
    }

    /// <summary>Adds an amount of a currency by its backend code, such as "SC".</summary>
    public void AddCurrency(string currencyCode, int amount)
    {
        // Currencies are catalog entries under a prefixed id: "SC" is looked up as "Currency_SC".
        var id = "Currency_" + currencyCode;
        if (StoreSettings.Instance.GetCatalogItemDataById(id) is not { } definition)
        {
            Log.Exception(new KeyNotFoundException("Could not find catalog item data with id: " + id));
            return;
        }
        _catalogItemDataDictionary[definition] = _catalogItemDataDictionary.GetValueOrDefault(definition) + amount;
    }

    /// <summary>A pack of a single currency says how much of it comes.</summary>
    public void SetCurrencyAmount()
    {
        // Just the catalog dictionary is counted. One currency of 500 shows its amount, two
        // currencies show none, and upgradable items or attachments beside a single currency don't
        // prevent it.
        if (
            _bundleAmountValueText != null
            && _catalogItemDataDictionary.Count == 1
            && _catalogItemDataDictionary.First() is var (definition, amount)
            && definition.ItemClass == Keys.ItemClass.Currency
        )
        {
            _bundleAmountValueText.Text = Utility.ToCurrencyFormatString(amount);
            _bundleAmountValueText.Object.SetActive(true);
        }
    }

    public void UpdateRemainingTime(PopupData data)
    {
        // Without this panel no countdown starts, so nothing sets _timerEnd and the close button
        // doesn't ask.
        if (_remainingTimeParent == null)
            return;
        if (data.TimedOfferScriptableObject is { } timed)
        {
            // The old countdown is stopped first, otherwise two routines would write to the same
            // label and flag after a second call.
            _timerCoroutine.Stop();
            _timerCoroutine = StartRoutine(RemainingTimeRoutine(timed.TimerHandler));
            _remainingTimeParent.SetActive(true);
        }
        else
            _remainingTimeParent.SetActive(false);
    }

    public override void MoveToPool()
    {
        // The countdown and the borrowed models are let go before the popup itself is pooled, so
        // neither carries on under a pooled view.
        _timerCoroutine.Stop();
        MoveRendersToPool();
        base.MoveToPool();
    }

    public void MoveRendersToPool()
    {
        foreach (var view in _instantiatedRenderViewMonoList)
            Utility.MoveToPool(view);
        // Emptied so that a second call can't hand the same view to the pool twice.
        _instantiatedRenderViewMonoList.Clear();
        _renderRawImage?.DestroyScene();
    }

    /// <summary>Shows the offer's main item, and asks for its live model.</summary>
    public virtual void UpdateUpgradableItemUI(IUpgradableItem item)
    {
        // Starts the map afresh and returns the previous item's models, so that the new item's
        // model doesn't stand beside them.
        _instantiatedItemDataDic = [];
        MoveRendersToPool();
        ShowAbility(_abilityUIMono, item.Ability, item, active: false);
        ShowAbility(_activeAbilityUIMono, item.ActiveAbility, item, active: true);
        SetStatsUI(item);
        _itemDescriptionText?.Text = item.Description;
        _itemDisplayNameText?.Text = item.DisplayName;
        if (_rarityNameText != null)
            item.RaritySettings.UpdateTextMeshProText(_rarityNameText, false);
        _rarityBackground?.Init(item.RaritySettings);
        // Recorded before the model is requested, so the callback finds the item whenever it
        // comes.
        _instantiatedItemDataDic[item.RenderViewDataScriptableObject] = item;
        // The offer's own tile has precedence. Without one the item's tile is loaded, and without
        // that the default for offers is used.
        if (TileImage != null && CurrentData?.TileSprite == null)
        {
            if (item.OfferPopupVisualFX?.PopupTileImage is { Length: > 0 } tile)
                TileImage.LoadSpriteInto(tile);
            else
                TileImage.Sprite = VFXSettings.Instance.DefaultTileSpriteForOffers;
            TileImage.Enabled = TileImage.Sprite != null;
        }
        // Texts, stats and tile are done by now; a flat layout needs nothing more.
        if (!_use3D)
            return;
        // A character comes as the soldier of the menus, whose views another pool keeps; any other item as its model.
        if (item is PlayerCharacterItem character)
            GlobalRenderViewController<PlayerCharacterUIRenderViewMono>.GetRenderIntoParent(
                character.CharacterData,
                RenderParentType.UI,
                RenderTypes.MonetizationOffer,
                _3DParent,
                OnInstantiatedCompleted
            );
        else
            GlobalRenderViewController<UIRenderViewMono>.GetRenderIntoParent(
                item.RenderViewDataScriptableObject,
                RenderParentType.UI,
                RenderTypes.MonetizationOffer,
                _3DParent,
                OnInstantiatedCompleted
            );
    }

    public virtual void UpdateCatalogItemUI(Dictionary<PlayfabCatalogItemData, int> items) =>
        Refill(
            _instantiatedCatalogItemDataUIList,
            items,
            (entry, parent) => StoreSettings.Instance.InstantiateCatalogItemDataUI(entry.Key, entry.Value, parent)
        );

    /// <summary>
    /// Kept apart from UpdateUpgradableItemUI so that a kind of offer can override how levels and
    /// stats are shown without repeating the rest.
    /// </summary>
    public virtual void SetStatsUI(IUpgradableItem item)
    {
        _itemLevelTierUIMono?.Initialize(item);
        _statsPanel?.InitCompareWithNextLevel(item, false);
    }

    public virtual void UpdateUpgradableItemUI(Dictionary<IUpgradableItem, int> items) =>
        Refill(
            _instantiatedUpgradableItemDataUIList,
            items,
            (entry, parent) => StoreSettings.Instance.InstantiateCatalogItemDataUI(entry.Key, entry.Value, parent)
        );

    public virtual void UpdateAttachmentItemUI(Dictionary<PlayerAttachmentItem, int> items) =>
        Refill(
            _instantiatedAttachmentItemDataUIList,
            items,
            (entry, parent) => StoreSettings.Instance.InstantiateCatalogItemDataUI(entry.Key, entry.Value, parent)
        );

    /// <summary>Attributes the purchase that follows to this offer.</summary>
    public void OnClickIAPButton() => PopupWindow.LatestCurrentPopupData = CurrentData;

    protected override void OnCreate()
    {
        base.OnCreate();
        // Pairs with the removal in OnDestroy. The button must exist by now, or its clicks won't
        // set the offer that a purchase is attributed to.
        _iapButton?.Clicked.Add(OnClickIAPButton);
    }

    protected override void OnDestroy()
    {
        _iapButton?.Clicked.Remove(OnClickIAPButton);
        base.OnDestroy();
    }

    /// <summary>An offer whose time ran out while it was open asks before it goes.</summary>
    protected override void OnCloseButtonClick()
    {
        if (_timerEnd)
            OpenAreYouSurePopup();
        else
            base.OnCloseButtonClick();
    }

    protected void OnInstantiatedCompleted(UIRenderViewMono view)
    {
        // The popup may have closed while the model was on its way. The view then goes straight
        // back to its pool, since the clean-up that would have returned it may already have run.
        if (IsDestroyed || !Object.ActiveInHierarchy)
        {
            Utility.MoveToPool(view);
            return;
        }
        var effects = VFXSettings.Instance;
        IUpgradableItem? item = null;
        // A view whose render data isn't in the map gets no animation, but is still shown and
        // tracked below.
        if (view.RenderViewData is { } data && _instantiatedItemDataDic.TryGetValue(data, out item))
        {
            var tint = item.RaritySettings.Color;
            switch (item.ItemClass)
            {
                // A character whose view is of another type fails this test and falls through to
                // the default animation.
                case Keys.ItemClass.Character when view is PlayerCharacterUIRenderViewMono character:
                    // Read before the object is activated, so it tells how the view arrived. The
                    // offer's animation is started just for a character that could not play one
                    // then.
                    var couldPlay = character.CanPlayAnimation;
                    character.Object.SetActive(true);
                    if (!couldPlay && item is PlayerCharacterItem hero)
                        character.DOLayerAnimation(effects.MonetizationOfferAnimationData, hero.CharacterData);
                    break;
                case Keys.ItemClass.Weapon or Keys.ItemClass.ConsumableWeapon:
                    if (item is PlayerWeaponItem weapon)
                    {
                        // The weapon is shown wearing the attachments sold with it. They are added
                        // to a new item built from the weapon, whose active ids then set the
                        // model's parts.
                        var shown = new PlayerWeaponItem(weapon);
                        foreach (var attachment in _attachmentItemDictionary.Keys)
                            shown.AddAttachment(attachment);
                        view.GetInChildren<AttachmentHolder>()?.ChangeActiveAttachments(shown.ActiveAttachmentIds);
                    }
                    effects.DOLayerAnimation(view, effects.MonetizationOfferAnimationData, tint);
                    break;
                default:
                    effects.DOLayerAnimation(view, effects.MonetizationOfferAnimationData, tint);
                    break;
            }
        }
        _instantiatedRenderViewMonoList.Add(view);
        // The live model takes the place of the flat picture.
        _renderImage?.Object.SetActive(false);
        // The main item's class comes first, then that of the item matched to this view, and an
        // empty string if there is neither.
        _renderRawImage?.Initialize(view, _targetUpgradableItem?.ItemClass ?? item?.ItemClass ?? "");
    }

    private static void ShowAbility(AbilityUIMono? panel, AbstractAbility? ability, IUpgradableItem item, bool active)
    {
        if (panel == null)
            return;
        // Hidden when the item lacks this ability, so a panel filled for an earlier item doesn't
        // stay on screen.
        panel.Object.SetActive(ability != null);
        if (ability != null)
            panel.Initialize(ability, item.GlobalID, active);
    }

    /// <summary>
    /// Rebuilds one kind of cell: destroys those in its list, then builds one for each entry. An
    /// entry for which the builder returns null gets no cell, and a layout without a parent for
    /// cells is left untouched.
    /// </summary>
    private void Refill<T>(
        List<PlayfabCatalogItemDataUI> made,
        Dictionary<T, int> items,
        Func<KeyValuePair<T, int>, Transform, PlayfabCatalogItemDataUI?> build
    )
        where T : notnull
    {
        if (_catalogItemParent == null)
            return;
        made.ForEach(cell => cell.Object.Destroy());
        made.Clear();
        foreach (var entry in items)
            if (build(entry, _catalogItemParent) is { } cell)
                made.Add(cell);
    }

    /// <summary>
    /// Runs until under a second is left, then shows zero, raises _timerEnd and ends. The flag is
    /// lowered at the start, so a restarted countdown doesn't inherit an earlier end.
    /// </summary>
    private IEnumerable<Wait> RemainingTimeRoutine(TimerHandler timer)
    {
        _timerEnd = false;
        while (true)
        {
            if (timer.GetTimeLeftInSeconds() < 1)
            {
                _remainingTimeText?.Text = Utility.GetHHMMSSTimeFormat(0);
                _timerEnd = true;
                yield break;
            }
            _remainingTimeText?.Text = timer.GetPrettyTimeLeft();
            yield return Wait.Seconds(1);
        }
    }

    private void OpenAreYouSurePopup()
    {
        // Works on a copy, so the title and actions set below are assigned to it and not to the
        // shared settings record. If no question is configured, the popup closes as usual.
        if (PopupSettings.Instance.OfferTimeEndAreYouSureToClose?.PopupData.ShallowCopy() is not { } question)
        {
            base.OnCloseButtonClick();
            return;
        }
        question.Title = CurrentData.Title;
        // The offer travels with the question, because OnClickNoButton is static and can reopen
        // only an offer that is handed to it.
        question.ItemData = CurrentData;
        question.ActionsToFill = [OnClickNoButton];
        CurrentData.Order = int.MinValue;
        WindowSettings.Instance.GetWindow<PopupWindow>().EnqueuePopup(question, ignoreOnboards: true);
        ClosePopup();
    }

    /// <summary>"No, keep it": the offer opens again, first in the queue and without its rules.</summary>
    private static void OnClickNoButton(object? offer)
    {
        var window = WindowSettings.Instance.GetWindow<PopupWindow>();
        // Anything other than a PopupData reopens nothing; the current popup is closed all the
        // same.
        if (offer is PopupData data)
        {
            // The order is changed on a copy, which leaves that of the offer passed in as it was.
            var copy = data.ShallowCopy();
            copy.Order = int.MinValue;
            copy.ResetOnboardCheckBase();
            window.EnqueuePopup(copy, ignoreOnboards: true);
        }
        window._CloseCurrentPopup();
    }
}
