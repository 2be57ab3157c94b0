/*
 * Shows one upgradable item and carries out its upgrade. Init reads the item from the popup data,
 * UpdateButtons draws everything that depends on its level, and a render is requested that arrives
 * later. Each way to upgrade goes through UpgradeWith, which replaces _targetItem with the item
 * that the local layer returns, and then through ProcessResult, which redraws on success or opens
 * the popup for what is missing. A rewarded upgrade first waits for a finished ad. The render on
 * show belongs to this view until ReleaseRender hands it back to the pool.
 */
namespace Fenwick.Game.Economy.Offers.Upgrades;

/// <summary>
/// One item with its level, stats, cards and price, upgraded on the spot: for its currency and cards, at once for gold,
/// or for nothing after an ad when the popup offers that. The arsenal and the flow before a match open it.
/// </summary>
public partial class PopupRenderViewMonoUpgrade : PopupRenderViewMono
{
    /// <summary>
    /// At level 9, (9 + 1) % 10 is 0, so RaisesRarity holds; at level 10, 11 % 10 is 1, so
    /// StartsTier holds. Level 0 satisfies StartsTier too, which is why the button's label checks
    /// ownership first.
    /// </summary>
    private const int LevelsPerTier = 10;
    /// <summary>
    /// The layout builds this many rows, and FillStats leaves out any changed stat beyond them.
    /// </summary>
    private const int StatRows = 5;
    private const string BuyTerm = "FW_Button/Buy";
    private const string FastTerm = "FW_General/Fast";

    /// <summary>
    /// Optional: UpdateTitle does nothing while it is null, and the shared Build does not set it.
    /// </summary>
    protected Label? _title;
    protected IUpgradableItem? _targetItem;
    private Label _displayName = null!;
    private Label _rarity = null!;
    private Label _levelView = null!;
    private Label _upgradeOrBuyText = null!;
    private Label? _upgradeOrBuyTextInstant;
    protected BuyWithCurrencyButton _buyWithCurrencyButton = null!;
    private RequiredWeaponPointPanel _requriredWeaponPointPanel = null!;
    private BuyWithCurrencyButton _buyWithCurrencyButtonInstant = null!;
    protected Transform _renderParent = null!;
    private SceneObject _rarityIncrease = null!;
    private Label _rarityCurrent = null!;
    private Label _rarityNext = null!;
    private Button _upgradeButtonRewarded = null!;
    private Button? _infoButtonForInstantUpgrade;
    private SceneObject? _infoPopup;
    private SceneObject _reddot = null!;
    protected Image _spriteForCharacterUpgrade = null!;
    protected SceneObject _parentFor3DRenders = null!;
    /// <summary>
    /// Taken from the first flag of the popup data, and cleared once the ad has been watched to its
    /// end.
    /// </summary>
    private bool _isRewarded;
    /// <summary>
    /// Set by both paid buttons even if the upgrade then fails, and cleared in OnEnable. ClosePopup
    /// reads it to choose how to leave; the rewarded path does not set it.
    /// </summary>
    private bool _upgradeButtonClicked;
    private StatsUIItem[] _statsUIToFill = [];
    private SceneObject[] _maxLevelReached = [];
    private SceneObject[] _maxLevelNotReached = [];
    /// <summary>
    /// The pooled model on show; it must go back through ReleaseRender before another takes its
    /// place.
    /// </summary>
    protected UIRenderViewMono? _currentRender;
    protected UI3DRenderRawImage _renderRawImage = null!;
    private Vector3 _punchScaleSize = new(1.05f, 1.05f, 1.05f);
    private float _punchTime = 0.5f;

    /// <summary>The skin on a weapon, whose bonus its stats show.</summary>
    private PlayerWeaponSkinItem? _appliedSkin;

    public IUpgradableItem? TargetItem => _targetItem;
    public bool IsRewarded => _isRewarded;
    public string UpgradeOrBuyText => _upgradeOrBuyText.Text;
    public bool ShowsRarityIncrease => _rarityIncrease.ActiveSelf;

    /// <summary>
    /// False without an item, so callers that need one still check _targetItem themselves.
    /// </summary>
    private bool IsMaxed => _targetItem is { } item && item.Level >= item.MaxLevel;

    /// <summary>
    /// Kinds that are unlocked rather than bought, and that alone show the rarity change.
    /// </summary>
    private bool IsSpecialKind =>
        _targetItem?.UpgradeCardType is ItemUpgradeCardTypes.SpecialItem or ItemUpgradeCardTypes.CharacterPoint;

    /// <summary>The next upgrade lifts the rarity: the level after it closes a tier.</summary>
    private bool RaisesRarity => _targetItem is { } item && (item.Level + 1) % LevelsPerTier == 0;

    /// <summary>The next level starts a tier.</summary>
    private bool StartsTier => _targetItem is { } item && (item.Level + 1) % LevelsPerTier == 1;

    public override void Init(PopupData data)
    {
        base.Init(data);
        _infoPopup?.SetActive(false);
        _targetItem = data.ItemData as IUpgradableItem;
        if (_targetItem is null)
        {
            // Only an item can be upgraded.
            ClosePopup();
            return;
        }
        var layer = PlayfabLocalLayer.Instance;
        // Only weapons carry a skin; for other classes this stays null, and FillStats then counts
        // every bonus as 0.
        _appliedSkin =
            _targetItem.ItemClass == Keys.ItemClass.Weapon
                ? layer.GetPlayerWeaponSkinData(_targetItem.GlobalID, layer.GetCurrentSkinID(_targetItem.GlobalID))
                : null;
        _displayName.Text = _targetItem.DisplayName;
        // Must run before the flags below are read: it shows the ordinary buy button below the
        // maximum level, which a rewarded popup has to hide again.
        UpdateButtons();
        UpdateRarityIncrease();
        ReleaseRender();
        InstantiateOrSetRenders();
        // The first flag chooses between the ad and the price, so just one of the two buttons
        // shows, and neither at the maximum level. Missing or empty flags mean an ordinary popup.
        if (data.Booleans is { Length: > 0 } flags)
        {
            _isRewarded = flags[0];
            _upgradeButtonRewarded.Object.SetActive(!IsMaxed && _isRewarded);
            _buyWithCurrencyButton.Object.SetActive(!IsMaxed && !_isRewarded);
        }
        else
        {
            _upgradeButtonRewarded.Object.SetActive(false);
            _buyWithCurrencyButton.Object.SetActive(!IsMaxed);
        }
        PlayfabLocalLayer.Instance.SetLevelValuesBeforeReward();
    }

    /// <summary>A character's picture, or a live model of anything else.</summary>
    public virtual void InstantiateOrSetRenders()
    {
        if (_targetItem is not { } item)
            return;
        var character = item.ItemClass == Keys.ItemClass.Character;
        _spriteForCharacterUpgrade.Object.SetActive(character);
        _parentFor3DRenders.SetActive(!character);
        if (character)
        {
            _spriteForCharacterUpgrade.LoadSpriteInto(item.AdressableRender);
            return;
        }
        // The model comes through the callback, perhaps after the popup has closed or moved on to
        // another item.
        GlobalRenderViewController<UIRenderViewMono>.GetRenderIntoParent(
            item.RenderViewDataScriptableObject,
            RenderParentType.UI,
            RenderTypes.UpgradePopup,
            _renderParent,
            OnRenderArrived
        );
    }

    /// <summary>
    /// Redraws all that depends on the item's level; called on opening and again after each
    /// successful upgrade. The card panel has to be filled first, since the red dot and the check
    /// before a match read its CurrentPointAmount.
    /// </summary>
    public virtual void UpdateButtons()
    {
        if (_targetItem is not { } item)
            return;
        // An upgrade replaces _targetItem, so the popup data is kept pointing at the current item.
        CurrentData.ItemData = item;
        // An item not owned yet has level 0; with a start level of 1 it is shown as level 1.
        _levelView.Text = $"{Loc.Text("FW_General/Level")} {Math.Max(item.Level, item.StartLevel)}/{item.MaxLevel}";
        var maxed = IsMaxed;
        if (maxed)
            _reddot.SetActive(false);
        else
        {
            var point = ItemUpgradePointSettings.Instance.GetItemUpgradePointByType(item.UpgradeCardType);
            switch (item.UpgradeCardType)
            {
                case ItemUpgradeCardTypes.CharacterPoint:
                    _requriredWeaponPointPanel.InitCharacer(point, item.UpgradeCardPrice, item);
                    _buyWithCurrencyButton.UpdateSprite(RaisesRarity);
                    _buyWithCurrencyButtonInstant.UpdateSprite(RaisesRarity);
                    break;
                case ItemUpgradeCardTypes.SpecialItem:
                    if (item.ItemClass == Keys.ItemClass.Armor)
                        _requriredWeaponPointPanel.InitSpecialArmor(point, item.UpgradeCardPrice, item);
                    else
                        _requriredWeaponPointPanel.InitSpecialWeapon(point, item.UpgradeCardPrice, item);
                    _buyWithCurrencyButton.UpdateSprite(RaisesRarity);
                    break;
                // Ordinary cards never mark a rise in rarity on the buttons. Without a matching
                // point the card panel is left as it was.
                default:
                    if (point is not null)
                        _requriredWeaponPointPanel.Init(point, item.UpgradeCardPrice);
                    _buyWithCurrencyButton.UpdateSprite(false);
                    _buyWithCurrencyButtonInstant.UpdateSprite(false);
                    break;
            }
            _buyWithCurrencyButton.Init(new(item.UpgradeCurrencyType, item.UpgradeCurrencyPrice), Upgrade, true, true);
            // An instant price below 1 means that no instant upgrade is offered, so its button is
            // hidden and not filled.
            var instant = item.CalculateUpgradableItemInstantUpgradeHCPrice();
            _buyWithCurrencyButtonInstant.Object.SetActive(instant >= 1);
            if (instant >= 1)
                _buyWithCurrencyButtonInstant.Init(
                    new(CurrencyTypes.HardCurrency, instant),
                    UpgradeInstant,
                    true,
                    true
                );
            _buyWithCurrencyButton.Object.SetActive(true);
            _reddot.SetActive(_requriredWeaponPointPanel.CurrentPointAmount >= item.UpgradeCardPrice);
        }
        // This hides the stack around the instant button, not the button itself, so the choice
        // made by price above stays intact.
        foreach (var part in _maxLevelNotReached)
            part.SetActive(!maxed);
        foreach (var part in _maxLevelReached)
            part.SetActive(maxed);
        _buyWithCurrencyButton.SetButtonInteractable(true);
        // In the flow before a match, a special item whose cards fall short loses its ordinary
        // upgrade button here. With 20 cards needed and 15 held, enough is false; with 20 held it
        // is true.
        if (
            !maxed
            && item.UpgradeCardType == ItemUpgradeCardTypes.SpecialItem
            && MainMenuFlowSettings.Instance.CurrentFlow == FlowTypes.MatchBefore
        )
        {
            var enough = _requriredWeaponPointPanel.CurrentPointAmount >= item.UpgradeCardPrice;
            _buyWithCurrencyButton.Object.SetActive(enough);
            _buyWithCurrencyButton.SetButtonInteractable(enough);
        }
        FillStats(item, maxed);
        if (!maxed)
        {
            var owned = item.Level > 0;
            // Special kinds read unlock at level 0, increase rarity when the next level starts a
            // tier (10 to 11), and upgrade otherwise. Other kinds read upgrade when owned and buy
            // when not.
            var label = IsSpecialKind
                ? !owned
                    ? "FW_Button/SpecialUnlock"
                    : StartsTier
                        ? "FW_Button/SpecialIncreaseRarity"
                        : "FW_Button/SpecialUpgrade"
                : owned
                    ? "FW_Button/SpecialUpgrade"
                    : BuyTerm;
            var text = label == BuyTerm ? Loc.Text(label).ToUpper(Utility.LanguageCulture) : Loc.Text(label);
            _upgradeOrBuyText.Text = text;
            // The instant label puts the word for fast in front of the same action, so it has to
            // be written after that text is chosen.
            if (_upgradeOrBuyTextInstant is not null)
                _upgradeOrBuyTextInstant.Text = $"{Loc.Text(FastTerm).ToUpper(Utility.LanguageCulture)} {text}";
        }
        UpdateRarityIncrease();
        UpdateTitle();
    }

    /// <summary>
    /// Writes the current rarity, and for special kinds at the end of a tier also the next one. The
    /// change is hidden first, so each early return leaves it hidden; at the maximum level or
    /// without rarity settings the rarity text is emptied too.
    /// </summary>
    public void UpdateRarityIncrease()
    {
        _rarityIncrease.SetActive(false);
        if (_targetItem is not { RaritySettings: { } rarity } || IsMaxed)
        {
            _rarity.Text = "";
            return;
        }
        (_rarityCurrent.Text, _rarityCurrent.Color) = (rarity.LocalizedName, rarity.Color);
        (_rarity.Text, _rarity.Color) = (rarity.LocalizedName, rarity.Color);
        if (!IsSpecialKind || !RaisesRarity)
            return;
        _rarityIncrease.SetActive(true);
        // Rarities are looked up by number, so the next one is the current number plus 1.
        var next = PlayfabDataManager.Instance.GetSkinRarity((int)rarity.ItemRarity + 1);
        (_rarityNext.Text, _rarityNext.Color) = (next.LocalizedName, next.Color);
    }

    public void UpdateTitle()
    {
        if (_title is null || _targetItem is not { } item)
            return;
        // The term is put together from the item's class, so each class needs both a title term
        // and a BuyYour term in the texts.
        var term = item.Level > 0 ? $"FW_Info/{item.ItemClass}_Title" : $"FW_Info/BuyYour_{item.ItemClass}";
        _title.Text = Utility.Translate(term).ToUpper(Utility.LanguageCulture);
    }

    public void Upgrade()
    {
        _upgradeButtonClicked = true;
        // The upgrade runs before ProcessResult starts, so that method already sees the item
        // returned by the upgrade.
        ProcessResult(UpgradeWith(instant: false, free: false), instantUpgrade: false);
    }

    public void UpgradeInstant()
    {
        _upgradeButtonClicked = true;
        ProcessResult(UpgradeWith(instant: true, free: false), instantUpgrade: true);
    }

    public void _BuyUpgradeRewarded()
    {
        // Emptied before the ad is shown, whatever its result, so filling the popup again from
        // this data would give the ordinary version.
        CurrentData.Booleans = [];
        var placement =
            _targetItem?.ItemClass == Keys.ItemClass.Armor
                ? Placements.ArmorUpgradeOfferRewarded
                : Placements.WeaponUpgradeOfferRewarded;
        AdSettings.Instance.ShowPlacement(placement, OnRewardedWatched);
    }

    /// <summary>
    /// Turns the outcome of an upgrade into what the player sees. The flag instantUpgrade only
    /// matters when currency is short: it selects the gold price or the item's own currency for the
    /// popup that follows. Results without a case change nothing.
    /// </summary>
    public void ProcessResult(UpgradeResult result, bool instantUpgrade)
    {
        if (_targetItem is not { } item)
            return;
        switch (result)
        {
            case UpgradeResult.Success:
                UpdateButtons();
                // Running animations are brought to their end first, so that a quick second
                // upgrade does not punch rows that are still scaled.
                Tween.CompleteAll();
                // The punch takes the amount added to the scale, so 1.05 - 1 gives a swing of
                // 0.05.
                foreach (var row in _statsUIToFill)
                    Tween.PunchScale(row.Transform, _punchScaleSize.X - 1, _punchTime, swings: 1);
                // Only these classes are equipped right after an upgrade; other items are upgraded
                // without being put on.
                if (
                    item.ItemClass
                    is Keys.ItemClass.Character
                        or Keys.ItemClass.Weapon
                        or Keys.ItemClass.Armor
                        or Keys.ItemClass.BootArmor
                        or Keys.ItemClass.Helmet
                )
                    PlayfabLocalLayer.Instance.EquipItem(item);
                break;
            case UpgradeResult.InsufficentCurrency:
                StoreSettings.Instance.OpenInsufficientCurrencyPopup(
                    instantUpgrade
                        ? new(CurrencyTypes.HardCurrency, item.CalculateUpgradableItemInstantUpgradeHCPrice())
                        : new(item.UpgradeCurrencyType, item.UpgradeCurrencyPrice)
                );
                break;
            // Without a window of its special weapons the arsenal could not open one: the cards short are offered instead,
            // as the arsenal's own upgrade offers them.
            case UpgradeResult.InsufficentSpecialWeaponCard when HasSpecialWeaponsWindow:
                UITranscationSettings.Instance.ShowTranscation(OpenSpecialWeaponsWindow);
                break;
            case UpgradeResult.InsufficentSpecialWeaponCard:
            case UpgradeResult.InsufficentPoint or UpgradeResult.InsufficentCharacterCard:
                StoreSettings.Instance.OpenInsufficientPointPopup(new(item.UpgradeCardType, item.UpgradeCardPrice));
                break;
        }
    }

    public void OnInfoButtonClicked() => _infoPopup?.SetActive(_infoPopup.ActiveInHierarchy != true);

    /// <summary>
    /// Whether the window exists depends on the game's flavour, whose prefix is part of the
    /// window's name.
    /// </summary>
    private static bool HasSpecialWeaponsWindow =>
        MenuWindows.Has(
            SkinnableGameSystem.Flavour.WindowResourcePrefabNamePrefix + nameof(WindowTypes.ArsenalSpecialWeaponsWindow)
        );

    /// <summary>
    /// Passed to the transition as its callback; the open windows are closed before the special
    /// weapons' window opens.
    /// </summary>
    public static void OpenSpecialWeaponsWindow()
    {
        WindowSettings.Instance.CloseWindows();
        WindowSettings.Instance.OpenWindow(WindowTypes.ArsenalSpecialWeaponsWindow);
    }

    /// <summary>Before a match, a popup closed without a try goes through the window transition.</summary>
    public override void ClosePopup()
    {
        // The base method itself is handed over, so the popup closes when the transition calls it,
        // not at once. Passing this override instead would start another transition.
        if (MainMenuFlowSettings.Instance.CurrentFlow == FlowTypes.MatchBefore && !_upgradeButtonClicked)
            UITranscationSettings.Instance.ShowTranscation(base.ClosePopup);
        else
            base.ClosePopup();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        _upgradeButtonClicked = false;
        // Added on each enable and removed on each disable, so that a reused popup does not toggle
        // the info text twice for one click.
        _infoButtonForInstantUpgrade?.Clicked.Add(OnInfoButtonClicked);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        ReleaseRender();
        _infoButtonForInstantUpgrade?.Clicked.Remove(OnInfoButtonClicked);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // Added once for the life of the view, so OnDisable has nothing to remove for it.
        _upgradeButtonRewarded.Clicked.Add(_BuyUpgradeRewarded);
    }

    /// <summary>
    /// One row for each stat that the next level changes, in order; an item not owned yet shows its stats as they are,
    /// and one at its top level none. A weapon's rows carry its skin's bonus.
    /// </summary>
    private void FillStats(IUpgradableItem item, bool maxed)
    {
        // Rows keep their content from the last fill, so all are hidden before any is used again.
        foreach (var row in _statsUIToFill)
            row.Hidden();
        if (maxed)
            return;
        // Both arrays are compared position by position, which needs the stats of the two levels
        // to stand in the same order.
        var (current, next) = (StatsOf(item.CurrentStats), StatsOf(item.NextLevelStats));
        var skin = _appliedSkin?.CatalogSkin;
        var used = 0;
        // Counts stats with index and rows with used, so no gaps appear: current values 10, 5, 7
        // against 12, 5, 8 fill the first two rows with the first and third stats.
        for (var index = 0; index < current.Length && used < _statsUIToFill.Length; index++)
        {
            var stat = current[index];
            var other = item.Level == 0 ? null : next.ElementAtOrDefault(index);
            // An owned item skips a stat that the next level lacks or leaves equal. At level 0
            // nothing is compared, and each stat is shown without a next value.
            if (item.Level != 0 && (other is null || other.Value == stat.Value))
                continue;
            _statsUIToFill[used++].Hidden(false).Init(stat, other, Bonus(stat), other is null ? 0 : Bonus(other));
        }

        float Bonus(AbstractStats stat) => skin is null ? 0 : stat.GetBonusStatSkin(skin);
    }

    /// <summary>
    /// Prefers the stats that include attachments; a holder without them, or with null there, gives
    /// its plain array.
    /// </summary>
    private static AbstractStats[] StatsOf(IStatsHolder level) =>
        (level as IStatsWithAttachmentsHolder)?.StatsWithAttachments ?? level.StatsArray;

    /// <summary>
    /// Needs a target item, as the null-forgiving mark shows. The returned item replaces the old
    /// one whatever the result, so code that runs afterwards must read _targetItem again.
    /// </summary>
    private UpgradeResult UpgradeWith(bool instant, bool free)
    {
        // Only an upgrade that the player pays for earns experience.
        var result = PlayfabLocalLayer.Instance.Upgrade(_targetItem!, out var upgraded, free, instant, earnXP: !free);
        _targetItem = upgraded;
        return result;
    }

    private void OnRewardedWatched(AdResultTypes result)
    {
        // An ad that was skipped or failed gives nothing, and the buttons stay as they are.
        if (result != AdResultTypes.Finished)
            return;
        _isRewarded = false;
        _upgradeButtonRewarded.Object.SetActive(false);
        _buyWithCurrencyButton.Object.SetActive(true);
        // A free upgrade goes through the same result handling as a paid one, so a shortage that
        // the layer still reports opens the same popups.
        ProcessResult(UpgradeWith(instant: false, free: true), instantUpgrade: false);
    }

    private void OnRenderArrived(UIRenderViewMono view)
    {
        // A model that arrives after closing goes straight back to the pool, because OnDisable,
        // which would have released it, has already run.
        if (IsDestroyed || !Object.ActiveInHierarchy)
        {
            Utility.MoveToPool(view);
            return;
        }
        // Two requests may be answered one after the other; the earlier model is released so that
        // only the latest stays on show.
        ReleaseRender();
        _currentRender = view;
        if (_targetItem is { } item)
        {
            VFXSettings.Instance.DOLayerAnimation(
                view,
                VFXSettings.Instance.UpgradePopupLayerAnimationData,
                item.RaritySettings.Color
            );
            _renderRawImage.Initialize(view, item.ItemClass, allowInput: true);
        }
    }

    /// <summary>
    /// Clearing the field makes a second call harmless, as when OnDisable releases the model and
    /// the next Init calls this again.
    /// </summary>
    private void ReleaseRender()
    {
        if (_currentRender is { } render)
            Utility.MoveToPool(render);
        _currentRender = null;
    }
}
