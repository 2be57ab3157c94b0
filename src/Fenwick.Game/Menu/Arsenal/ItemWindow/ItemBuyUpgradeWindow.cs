/*
 * Keeps the item window in step with CurrentItem, from opening to closing. Opening runs
 * Initialize, which redraws the window through UpdateUI and asks for the item's 3D view; the view
 * comes back through OnViewArrived and is held until ReleaseView returns it to its pool. Clicks
 * and events change the local layer or CurrentItem and then call the update methods again, which
 * derive what is visible from the item. Because CurrentItem is static and can be replaced while a
 * view is loading, late callbacks compare it with the item they were started for.
 */
namespace Fenwick.Game.Menu.Arsenal.ItemWindow;

/// <summary>
/// One item of the arsenal, live in 3D: bought, unlocked, upgraded, equipped, rented or tried from here. It reads all
/// it shows from <see cref="CurrentItem"/>, and every change goes to the local layer first.
/// </summary>
public partial class ItemBuyUpgradeWindow : WindowBase
{
    /// <summary>
    /// Animator parameter that picks between the two details states: true moves the panel aside,
    /// false brings it back.
    /// </summary>
    private const string h_bool_in_attachment_window = "in_attachment_window";
    /// <summary>
    /// Animator trigger that starts the full-page flash. Animations listens for it and
    /// PlaySuccessEffects sets it when the upgrade reached a new tier.
    /// </summary>
    private const string h_trigger_in_attachment_window = "tier_upgrade_animation";

    private Animator _windowChangeAnimator = null!;
    private UiGroup _canvasGroup = null!;
    /// <summary>
    /// The pooled view now on the stage, held by this window until ReleaseView gives it back. It is
    /// null while a view is being loaded, so users test it with Exists first.
    /// </summary>
    private UIRenderViewMono? _currentRender;
    /// <summary>
    /// Belongs to the view above and is set and cleared together with it; kept longer, it would
    /// point into a view that has gone back to the pool.
    /// </summary>
    private AttachmentHolder? _currentAttachmentHolder;
    private UI3DRenderRawImage _renderRawImage = null!;
    private Transform _3DParent = null!;
    private float _referenceXWidth = ReferenceXWidth;
    private UiRect _weaponTransformScaleCopy = null!;
    private Label _tierText = null!;
    private SceneObject? _rentPanel;
    private Button _rentButton = null!;
    private BuyWithCurrencyButton _rentBuyButton = null!;
    private Label _rentText = null!;
    private RoutineHandle? _rentTimerCoroutine;
    private Button? _addAttachmentButton;
    private List<AttachmentUIItem> _attachmentItemList = [];
    private SceneObject _attachmentItemParent = null!;
    private UpgradableItemStarUIMono _itemStarUIMono = null!;
    private AbilityUIMono _abilityUIMono = null!;
    /// <summary>
    /// The ability whose details are open. Null means no choice yet, and UpdateAbilities then picks
    /// the active ability first and the passive one second.
    /// </summary>
    private AbstractAbility? _currentShownAbility;
    private Image _abilityIcon = null!;
    private Image _activeAbilityIcon = null!;
    private SceneObject _activeAbilityGlow = null!;
    private SceneObject _abilitiesPanel = null!;
    private SceneObject _abilityGlow = null!;
    private SceneObject _abilityCategoryParent = null!;
    private Button _passiveAbilityTab = null!;
    private Button _activeAbilityTab = null!;
    private StatsPanel _statsPanel = null!;
    private SceneObject _statsPanelParent = null!;
    private Button _equipButton = null!;
    private Button _unequipButton = null!;
    private SceneObject _equipped = null!;
    private Label _displayNameText = null!;
    private Label _typeText = null!;
    private Image _typeBackgroundImage = null!;
    private Label? _descriptionText;
    private Label _upgradeOrBuyText = null!;
    private RequiredWeaponPointPanel _requriredWeaponPointPanel = null!;
    private BuyWithCurrencyButton _currencyBuyButton = null!;
    private UiGroup? _buyButtonCanvasGroup;
    /// <summary>
    /// Used both for fading the buy button out at the start of an upgrade and for fading it in
    /// again at the end.
    /// </summary>
    private float _buyButtonUpgradeAnimationFadeTime = 0.25f;
    private float _tierAnimationBackgroundFadeTime = 0.25f;
    private Button _lockActionButton = null!;
    private Label _lockActionButtonText = null!;
    private Image _lockActionButtonImage = null!;
    private Button? _trialButton;
    private SceneObject _reddot = null!;
    private SceneObject _maxLevelReached = null!;
    private SceneObject _requirementPanel = null!;
    private Label _requirementText = null!;
    private SceneObject _onlyFromChestInfoPanel = null!;
    private readonly Dictionary<AttachmentSlotTypes, PlayerAttachmentItem> _currentWeaponAttachmentsDic = [];

    /// <summary>The item shown; its openers set it before they ask for the window.</summary>
    public static IUpgradableItem CurrentItem = null!;

    public UI3DRenderRawImage RenderRawImage => _renderRawImage;

    private static PlayfabLocalLayer Layer => PlayfabLocalLayer.Instance;

    /// <summary>
    /// Locked means not owned and with requirements still open. An owned item whose next level has
    /// open requirements does not count as locked.
    /// </summary>
    public bool GetIsLocked() => !CurrentItem.AllRequirementsCompletedNextLevel && CurrentItem.Level == 0;

    /// <summary>
    /// Not simply the opposite of locked: an item at level 0 with its requirements met but a
    /// currency price of 0 is neither locked nor purchasable.
    /// </summary>
    public bool GetIsPurchasable() =>
        CurrentItem.Level == 0 && CurrentItem.AllRequirementsCompletedNextLevel && CurrentItem.UpgradeCurrencyPrice > 0;

    public bool IsEquipped() => Layer.IsItemEquipped(CurrentItem);

    /// <summary>Helmets are the only kind that can be taken off.</summary>
    public bool IsUnequipable() => IsEquipped() && CurrentItem.ItemClass == "Helmet";

    /// <summary>
    /// Redraws the window from CurrentItem, and can be called again whenever the item or its state
    /// changes. A locked item gets the requirement text in place of the points panel and the buy
    /// button; for others UpdateButtons decides about both.
    /// </summary>
    public void UpdateUI()
    {
        var item = CurrentItem;
        var rarity = item.RaritySettings;
        _displayNameText.Text = item.DisplayName;
        _typeText.Text = rarity.LocalizedName;
        _typeBackgroundImage.Color = rarity.Color;
        _tierText.Text = Utility.Translate("FW_General/Tier");
        // An item of one level has no tiers, and its stars do not show either.
        _tierText.Object.SetActive(item.MaxLevel > 1);
        _descriptionText?.Text = item.Description ?? "";

        var category = item.OfferableItemCategory;
        var owned = item.Level != 0;
        // The null test matters because an item without a category would otherwise equal a chest
        // category that is itself null, and the hint would show.
        _onlyFromChestInfoPanel.SetActive(
            category is not null
                && category == InventorySettings.Instance.OnlyFromChestOfferableItemCategory
                && item.AllRequirementsCompletedNextLevel
                && !owned
        );
        // The pattern also fails on a null category, which is what allows the block below to use
        // category without a further test.
        var lockAction = category is { CanBuy: false, IsThereLockClickAction: true } && !owned;
        _lockActionButton.Object.SetActive(lockAction);
        if (lockAction)
        {
            _lockActionButtonText.Text = category!.ActionButtonText;
            _lockActionButtonText.Color = category.ActionButtonTextColor;
            _lockActionButtonImage.Color = category.ActionButtonColor;
        }
        // The word or joins two patterns and not two conditions, so the tutorial test applies to
        // characters and weapons alike.
        _trialButton?.Object.SetActive(
            TutorialSettings.Instance.IsTutorialsFinished && item.ItemClass is "Character" or "Weapon"
        );
        var locked = GetIsLocked();
        _requirementPanel.SetActive(locked);
        // Set before UpdateButtons runs, since that method may hide the panel again, at the last
        // level or when no cards are needed.
        _requriredWeaponPointPanel.Object.SetActive(!locked);
        PrepareRentPanel();
        if (locked)
        {
            // A category that cannot be bought explains itself with its own text; otherwise the
            // item's requirements are listed.
            _requirementText.Text =
                category is null || category.CanBuy ? item.RequirementText : category.LockedDescription;
            _currencyBuyButton.Object.SetActive(false);
        }
        else
            UpdateButtons();

        UpdateAbilities(item);
        _statsPanelParent.SetActive(item.MaxLevel > 1);
        // An item of one level has no stats or levels to show: its details hold what it is and what to do with it,
        // and stand no taller than that.
        _controls.Stretch(item.MaxLevel > 1);
        _itemStarUIMono.Initialize(item);
        _statsPanel.InitCompareWithNextLevel(item, showSameValues: true);
        UpdateEquipState();
    }

    /// <summary>
    /// Sets up the buy button, the card count and the dot for the next level. Besides UpdateUI, a
    /// closed chest and a successful upgrade call it directly, because both can change how many
    /// cards are there.
    /// </summary>
    public virtual void UpdateButtons()
    {
        var item = CurrentItem;
        var atMax = item.Level == item.MaxLevel;
        // An item with a single level is at its maximum once owned, at level 1 of 1. It loses the
        // buy button like the others but gets no badge, as it had no levels to climb.
        _maxLevelReached.SetActive(atMax && item.MaxLevel > 1);
        _currencyBuyButton.Object.SetActive(!atMax);
        // Undoes the disabled state that the rule for special items further down may have left
        // from an earlier call.
        _currencyBuyButton.SetButtonInteractable(true);
        if (atMax)
        {
            // Nothing is left to gather cards for: the count and the dot of the last level would only mislead.
            _requriredWeaponPointPanel.Object.SetActive(false);
            _reddot.SetActive(false);
            return;
        }

        var owned = item.Level != 0;
        var points = _requriredWeaponPointPanel;
        var inventory = InventorySettings.Instance;
        // Fills the points panel from the source that matches the card type. Characters, special
        // armor and special weapons have cards of their own, looked up by the item's id, and the
        // inventory must hold an entry for that id. Other card types use a shared kind of point.
        switch (item.UpgradeCardType)
        {
            case ItemUpgradeCardTypes.CharacterPoint:
                points.InitCharacer(
                    CatalogCharacterData.GetCatalogCharacterData(item.GlobalID).CharacterWeaponPoint,
                    item.UpgradeCardPrice,
                    inventory.GetCharacter(item.GlobalID)!.PlayerItem
                );
                break;
            // Has to stand before the general case for special items, which would look the armor
            // up among the weapons.
            case ItemUpgradeCardTypes.SpecialItem when item.ItemClass == "Armor":
                points.InitSpecialArmor(
                    CatalogArmorData.GetCatalogArmorData(item.GlobalID).SpecialWeaponPoint,
                    item.UpgradeCardPrice,
                    inventory.GetArmor(item.GlobalID)!.PlayerItem
                );
                break;
            case ItemUpgradeCardTypes.SpecialItem:
                points.InitSpecialWeapon(
                    CatalogWeaponData.GetCatalogWeaponData(item.GlobalID).SpecialWeaponPoint,
                    item.UpgradeCardPrice,
                    inventory.GetWeapon(item.GlobalID)!.PlayerItem
                );
                break;
            default:
                if (ItemUpgradePointSettings.Instance.GetItemUpgradePointByType(item.UpgradeCardType) is { } kind)
                    points.Init(kind, item.UpgradeCardPrice);
                break;
        }
        _currencyBuyButton.UpdateSprite(Utility.IsNextLevelTierUpgrade(item) || !owned);
        _currencyBuyButton.Init(
            new PriceAndCurrency(item.UpgradeCurrencyType, item.UpgradeCurrencyPrice),
            Upgrade,
            showSubscriberBenefits: true,
            activateInsufficientColor: true
        );
        // Needs the panel filled first, as the amount is read from it. With a card price of 50, 30
        // cards leave the dot off and 50 turn it on.
        _reddot.SetActive(points.CurrentPointAmount >= item.UpgradeCardPrice);
        points.Object.SetActive(item.UpgradeCardPrice > 0);
        // In the flow before a match, a special item whose cards do not suffice loses its buy
        // button altogether: 30 of 50 hides it, 50 of 50 shows it. Outside that flow the button
        // stays and a tap leads to the popup for missing cards.
        if (
            item.UpgradeCardType == ItemUpgradeCardTypes.SpecialItem
            && MainMenuFlowSettings.Instance.CurrentFlow == FlowTypes.MatchBefore
        )
        {
            var enough = points.CurrentPointAmount >= item.UpgradeCardPrice;
            _currencyBuyButton.Object.SetActive(enough);
            _currencyBuyButton.SetButtonInteractable(enough);
        }
        // Items with cards of their own read unlock, raise rarity or upgrade, depending on
        // ownership and on whether the next level opens a tier. Others read upgrade when owned and
        // buy when not. The capitals follow the language's culture, since the plain rules would
        // get letters such as the Turkish i wrong.
        _upgradeOrBuyText.Text =
            item.UpgradeCardType is ItemUpgradeCardTypes.CharacterPoint or ItemUpgradeCardTypes.SpecialItem
                ? Utility.Translate(
                    !owned ? "FW_Button/SpecialUnlock"
                    : Utility.IsNextLevelTierUpgrade(item) ? "FW_Button/SpecialIncreaseRarity"
                    : "FW_Button/SpecialUpgrade"
                )
            : owned ? Utility.Translate("FW_Button/SpecialUpgrade")
            : Utility.Translate("FW_Button/Buy").ToUpper(Utility.LanguageCulture);
    }

    /// <summary>
    /// Stores the choice before the redraw, because UpdateAbilities fills the field only when it is
    /// null and so keeps what was set here. If the item has no such ability, the field stays null
    /// and the default is picked again.
    /// </summary>
    public void SwitchToAbilityPanel()
    {
        _currentShownAbility = CurrentItem.Ability;
        UpdateUI();
    }

    public void SwitchToActiveAbilityPanel()
    {
        _currentShownAbility = CurrentItem.ActiveAbility;
        UpdateUI();
    }

    /// <summary>
    /// Connects the buttons and events once for the window's lifetime; what depends on the item is
    /// done in Initialize at every opening. AddTo ties the subscriptions to the window so that they
    /// do not outlive it.
    /// </summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        _equipButton.Clicked.Add(OnClickEquip).AddTo(this);
        _unequipButton.Clicked.Add(OnClickUnequip).AddTo(this);
        _lockActionButton.Clicked.Add(OnClickLockAction).AddTo(this);
        _addAttachmentButton?.Clicked.Add(OnClickAddAttachment).AddTo(this);
        _trialButton?.Clicked.Add(OnClickTrial).AddTo(this);
        _rentButton.Clicked.Add(OnClickRent).AddTo(this);
        _skinsButton.Clicked.Add(OnClickSkins).AddTo(this);
        _passiveAbilityTab.Clicked.Add(SwitchToAbilityPanel).AddTo(this);
        _activeAbilityTab.Clicked.Add(SwitchToActiveAbilityPanel).AddTo(this);
        EventManager.Subscribe<EventChestClosed>(_ => UpdateButtons()).AddTo(this);
        EventManager
            .Subscribe<EventPurchaseCompleted>(_ =>
            {
                // A purchase may have put a new object for this item into the inventory. It is
                // looked up by id, and the old one is kept when there is no entry.
                if (
                    InventorySettings.Instance.UpgradableItemDictionary.GetValueOrDefault($"{CurrentItem.GlobalID}") is
                    { } fresh
                )
                    CurrentItem = fresh;
                UpdateEquipState();
                UpdateUI();
                UpdateAttachments();
            })
            .AddTo(this);
    }

    /// <summary>
    /// Opening loads the item and closing gives its view back, so a closed window does not hold on
    /// to a pooled view.
    /// </summary>
    protected override void OnWindowStateChanged(WindowStates targetWindowState)
    {
        base.OnWindowStateChanged(targetWindowState);
        switch (targetWindowState)
        {
            case WindowStates.Opened:
                InventorySettings.Instance.DisableArsenalReddotLogic = true;
                Initialize();
                MainMenuFlowSettings.Instance.ShowOffers(MonetizationPlacements.ItemUpgradeWindowEnter);
                break;
            case WindowStates.Closing:
                ReleaseView();
                MainMenuFlowSettings.Instance.ShowOffers(MonetizationPlacements.ItemUpgradeWindowExit);
                break;
        }
    }

    protected override void OnDestroy()
    {
        // Stopped before the base class tears the window down, so that the countdown does not go
        // on writing to its labels.
        StopRentCountdown();
        base.OnDestroy();
    }

    /// <summary>
    /// Prepares the window for the item that its opener put into CurrentItem. The old view goes
    /// first, then the texts and buttons are drawn, and the new view is requested last, as it may
    /// arrive later or at once.
    /// </summary>
    private void Initialize()
    {
        var item = CurrentItem;
        if (item.MaxLevel > 1)
            _currencyBuyButton.Object.SetActive(item.AllRequirementsCompletedNextLevel || item.Level != 0);
        ReleaseView();
        // A window that is used again does not show the last item's ability.
        _currentShownAbility = null;
        UpdateUI();
        AnalyticsSettings.Instance.AddAction("ItemName", item.CatalogDisplayName());
        // Off until the view is there: the row belongs to the attachments of the displayed item,
        // and OnViewArrived calls UpdateAttachments once it has found their holder.
        _attachmentItemParent.SetActive(false);
        // The callback carries this item along, so that OnViewArrived can tell a late view for a
        // former item from the one wanted now.
        var shown = item;
        var data = item.RenderViewDataScriptableObject;
        Action<UIRenderViewMono> arrived = view => OnViewArrived(view, shown);
        // Characters are requested under their own view type, which OnViewArrived relies on to
        // dress and pose them.
        if (item is PlayerCharacterItem)
            GlobalRenderViewController<PlayerCharacterUIRenderViewMono>.GetRenderIntoParent(
                data,
                RenderParentType.UI,
                RenderTypes.UI3D,
                _3DParent,
                arrived
            );
        else
            GlobalRenderViewController<UIRenderViewMono>.GetRenderIntoParent(
                data,
                RenderParentType.UI,
                RenderTypes.UI3D,
                _3DParent,
                arrived
            );
    }

    /// <summary>
    /// Puts a loaded view on the stage and makes this window its holder. Items are compared by id
    /// and not by reference, because an upgrade or a purchase can replace the object in CurrentItem
    /// while the same item is still loading.
    /// </summary>
    private void OnViewArrived(UIRenderViewMono view, IUpgradableItem requested)
    {
        // A view that arrives after the window has closed, or for an item no longer shown, goes back.
        if (!this.Exists() || WindowState != WindowStates.Opened || requested.GlobalID != CurrentItem.GlobalID)
        {
            view.MoveToPool();
            return;
        }
        // Two requests for the same item can both get past the test above. The view that came
        // first then goes back to the pool instead of being lost when the field is overwritten.
        ReleaseView();
        _currentRender = view;
        _currentAttachmentHolder = view.GetInChildren<AttachmentHolder>(includeInactive: true);
        view.Object.SetActive(true);
        view.ApplyRenderDetails(RenderTypes.UI3D);
        // Comes after the holder has been looked up in the new view, since the attachments are
        // fitted to that.
        UpdateAttachments();
        var item = CurrentItem;
        switch (item.ItemClass)
        {
            case "Weapon":
                // A stage 810 wide against the reference of 1080 gives a factor of 0.75. The scale
                // the view arrived with is multiplied and not replaced, so differences between
                // weapons remain.
                view.Transform.LocalScale *= _weaponTransformScaleCopy.Width / _referenceXWidth;
                break;
            // A character whose view or data has another type fails this condition and gets the
            // plain opening effect from the default case.
            case "Character"
                when view is PlayerCharacterUIRenderViewMono character
                    && item is PlayerCharacterItem { CharacterData: var data }:
                character.Initialize(data.DefaultWeaponSkin, null, null, PlayerTeam.BlueTeam);
                if (!character.CanPlayAnimation)
                {
                    character.UpdateRuntimeAnimator(data.DefaultWeaponSkin.WeaponData.VictoryPoseAnimator?.Value);
                    character.DOLayerAnimation(VFXSettings.Instance.ItemUpgradeBuyWindowOpenningAnimationData, data);
                }
                break;
            default:
                VFXSettings.Instance.DOLayerAnimation(
                    view,
                    VFXSettings.Instance.ItemUpgradeBuyWindowOpenningAnimationData,
                    item.RaritySettings.Color,
                    view.Object
                );
                break;
        }
        // Builds the scene for the finished view. The scene is read from the raw image afterwards,
        // so the stars can be handed to it only after this call.
        _renderRawImage.Initialize(view, item.ItemClass, allowInput: true);
        if (_renderRawImage.RenderScene is UI3DRenderWeaponInventoryInspectScene stage)
            stage._upgradableItemStarUIMono = _itemStarUIMono;
    }

    /// <summary>
    /// Returns the view to its pool and takes the scene down. It can be called with no view
    /// present, as Initialize does on a first opening.
    /// </summary>
    private void ReleaseView()
    {
        if (_currentRender.Exists())
        {
            // Tweens are stopped before the view goes back; one still running would keep moving it
            // after another user has taken it from the pool.
            Tween.Kill(_currentRender.Transform);
            _currentRender.MoveToPool();
        }
        (_currentRender, _currentAttachmentHolder) = (null, null);
        _renderRawImage.DestroyScene();
    }

    /// <summary>
    /// Sets the tab icons and opens one ability. The tabs show when the item has both kinds, as
    /// there is nothing to choose with one. An item with neither hides the whole panel.
    /// </summary>
    private void UpdateAbilities(IUpgradableItem item)
    {
        if (item.HasAbility && item.Ability?.VFXData is { } passive)
            _abilityIcon.Sprite = passive.AdressableIcon;
        if (item.HasActiveAbility)
        {
            _abilityCategoryParent.SetActive(item.HasAbility);
            if (item.ActiveAbility?.VFXData is { } active)
                _activeAbilityIcon.Sprite = active.AdressableIcon;
        }
        else
            _abilityCategoryParent.SetActive(false);

        // Fills in a default when nothing is chosen yet, so a tab picked by the player survives
        // later redraws.
        _currentShownAbility ??=
            item.HasActiveAbility ? item.ActiveAbility
            : item.HasAbility ? item.Ability
            : null;
        if (_currentShownAbility is not { } shown)
        {
            _abilitiesPanel.SetActive(false);
            return;
        }
        _abilitiesPanel.SetActive(true);
        var isActive = shown == item.ActiveAbility;
        _abilityUIMono.Initialize(shown, item.GlobalID, isActive);
        _activeAbilityGlow.SetActive(isActive);
        _abilityGlow.SetActive(!isActive);
    }

    /// <summary>
    /// Leaves at most one of three parts visible. An equipped helmet shows the unequip button,
    /// another equipped item the badge, and an item not equipped the equip button, provided it is
    /// owned or its rent is enabled. An unowned item without rent shows none of them.
    /// </summary>
    private void UpdateEquipState()
    {
        var equipped = IsEquipped();
        var unequipable = IsUnequipable();
        _equipped.SetActive(equipped && !unequipable);
        _equipButton.Object.SetActive(
            !equipped
                && (CurrentItem.Level != 0 || RentingSystem.Instance.GetRentData($"{CurrentItem.GlobalID}").RentEnabled)
        );
        _unequipButton.Object.SetActive(unequipable);
    }

    /// <summary>
    /// Runs on a click and also right after a first unlock. The layer is changed first because
    /// UpdateEquipState reads the equipped state back from it.
    /// </summary>
    private void OnClickEquip()
    {
        Layer.EquipItem(CurrentItem);
        MonetizationSettings.Instance.AddLastEquippedOfferItem(CurrentItem);
        UpdateEquipState();
    }

    private void OnClickUnequip()
    {
        // Names the helmet slot outright instead of using CurrentItem, which fits because the
        // button shows for equipped helmets alone.
        Layer.ChangeEquippedHelmet(PlayerPlayfabData.Nothing);
        UpdateEquipState();
    }

    /// <summary>
    /// Carries out what the item's category offers in place of buying: a popup, or navigation to a
    /// window or link. Other action types do nothing.
    /// </summary>
    private void OnClickLockAction()
    {
        if (CurrentItem.OfferableItemCategory is not { } category)
            return;
        switch (category.ClickActionType)
        {
            case ClickActionTypes.Popup:
                category.OfferClickAction();
                break;
            case ClickActionTypes.Window or ClickActionTypes.Link:
                // Stored before the navigation starts, so the id is already in place for whatever
                // opens next.
                InventorySettings.Instance.LatestViewedItemId = $"{CurrentItem.GlobalID}";
                category.CustomNavigationClickAction();
                break;
        }
    }
}
