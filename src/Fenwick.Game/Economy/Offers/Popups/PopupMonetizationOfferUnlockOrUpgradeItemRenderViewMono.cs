/*
 * Runs an offer on one item from choice to purchase. PreInit settles the item, its id and the
 * flags that later steps rely on; Init shows it, or withdraws the offer when there is none.
 * UpdateUpgradableItemUI redraws captions, price and panels, and runs again after a purchase and
 * after a chest closes. The buy button goes through OnClickBuyUpgradeButton to the local layer's
 * Upgrade, and ProcessResult turns the answer into effects, events or a popup for what is missing.
 * RemoveOffer takes the offer out and closes the popup.
 */
namespace Fenwick.Game.Economy.Offers.Popups;

/// <summary>
/// Unlocks or upgrades one item of the player's at a discount, paid in the item's own upgrade currency. Before a match
/// it stays open for more upgrades, and its battle button is the way on.
/// </summary>
public sealed partial class PopupMonetizationOfferUnlockOrUpgradeItemRenderViewMono
    : AbstractPopupMonetizationOfferRenderViewMono
{
    private BuyWithCurrencyButton _currencyBuyUpgradeButton = null!;
    private SceneObject _buyUpgradePanel = null!;
    private SceneObject _maxLevelReachedPanel = null!;
    private Button _battleButton = null!;
    private SceneObject? _activeAbilityTabPanel;
    private SceneObject? _passiveAbilityTabPanel;
    private Label _upgradeOrBuyText = null!;
    private RequiredWeaponPointPanel _requiredPointPanel = null!;
    /// <summary>
    /// Key for the catalog name, the owned cards and RemoveOffer; PreInit leaves it empty when it
    /// has no item class to choose by.
    /// </summary>
    private string _itemId = "";

    // What the package adds besides the level; an unlock or upgrade offer adds nothing.
    private readonly int _neededCardAmount = 0;
    /// <summary>
    /// Both amounts are 0, so the two events that ProcessResult builds from them report no change.
    /// </summary>
    private readonly int _neededSCAmount = 0;
    private IUpgradableItem? _targetUpgradableItemBeforeUpgrade;
    private bool _isMatchBeforeOffer;
    /// <summary>
    /// Fixed in PreInit and not refreshed by a purchase: after an unlock it is still true, which
    /// lets OnClickBuyUpgradeButton tell an unlock from an upgrade.
    /// </summary>
    private bool _isBuyOffer;
    private bool _isCharacterOffer;

    public bool IsBuyOffer => _isBuyOffer;

    /// <summary>Chooses the item: the one the offer names, or by the class in its first extra entry.</summary>
    public override void PreInit(PopupData data)
    {
        var layer = PlayfabLocalLayer.Instance;
        var inventory = InventorySettings.Instance;
        IUpgradableItem? item;
        string id;
        if (string.IsNullOrEmpty(data.RuntimeIAPItemId))
        {
            // Without an id, the first extra entry must name a class. A null array, an empty one
            // or an empty first entry chooses no item here, and Init withdraws the offer if there
            // is still no target.
            if (data.OfferExtraDataArray is not [{ Length: > 0 } itemClass, ..] extra)
            {
                base.PreInit(data);
                return;
            }
            var offers = MonetizationSettings.Instance;
            // Exactly "Unlock" as the second entry asks for an item to unlock; anything else, or
            // nothing, asks for one to upgrade. When there is no such item, the equipped one of
            // that class is used.
            item =
                (
                    extra.ElementAtOrDefault(1) == "Unlock"
                        ? offers.GetNextItemForUnlockOffer(itemClass)
                        : offers.GetNextItemForUpgradeOffer(itemClass)
                ) ?? Equipped(itemClass);
            data.ItemData = item;
            id = $"{item?.GlobalID}";
        }
        else
        {
            id = data.RuntimeIAPItemId;
            var itemClass = StoreSettings.Instance.PlayfabStoreItems.GetValueOrDefault(id)?.ItemClass ?? "";
            // The lookups below take a byte, so "12" becomes 12, while "300" or a word becomes 0;
            // the text in id stays as it was.
            var number = byte.TryParse(id, out var parsed) ? parsed : (byte)0;
            item = itemClass switch
            {
                Keys.ItemClass.ConsumableWeapon => Equipped(itemClass),
                Keys.ItemClass.Weapon => inventory.GetWeapon(number)?.PlayerItem,
                Keys.ItemClass.Character => inventory.GetCharacter(number)?.PlayerItem,
                Keys.ItemClass.Armor => inventory.GetArmor(number)?.PlayerItem,
                _ => inventory.DefaultSelectedWeapon.PlayerItem,
            };
            data.ItemData = item;
        }
        data.NonSerializedIAPItemId = data.IAPItemId = _itemId = id;
        // The target comes from this dictionary, by id, and not from item itself. An id that it
        // lacks sets no target, even though ItemData is already filled.
        if (item != null && inventory.UpgradableItemDictionary.TryGetValue(id, out var upgradable))
        {
            _targetUpgradableItem = upgradable;
            _isBuyOffer = !upgradable.IsBought;
            _isMatchBeforeOffer = MainMenuFlowSettings.Instance.CurrentFlow == FlowTypes.MatchBefore;
            _isCharacterOffer = upgradable.ItemClass == Keys.ItemClass.Character;
        }
        // Runs last, so that the base finds the chosen item and its id already in the data.
        base.PreInit(data);

        IUpgradableItem? Equipped(string itemClass) =>
            itemClass switch
            {
                Keys.ItemClass.ConsumableWeapon => EquippedWeapon(SlotTypes.ConsumableGrenadeSlot),
                Keys.ItemClass.Weapon => EquippedWeapon(SlotTypes.Primary),
                Keys.ItemClass.Character => layer.GetEquippedCharacter(inMatch: false),
                Keys.ItemClass.Armor => layer.GetEquippedArmor(ArmorTypes.Body),
                _ => inventory.DefaultSelectedWeapon.PlayerItem,
            };

        IUpgradableItem? EquippedWeapon(SlotTypes slot) =>
            layer.EquippedWeapons.TryGetValue(slot, out var weapon) ? inventory.GetWeapon(weapon)?.PlayerItem : null;
    }

    public override void Init(PopupData data)
    {
        // base.Init is skipped on this path, so the record is set by hand: RemoveOffer takes the
        // offer's name from CurrentData.
        if (_targetUpgradableItem == null)
        {
            CurrentData = data;
            RemoveOffer();
            return;
        }
        base.Init(data);
        var name = StoreSettings.Instance.PlayfabStoreItems.GetValueOrDefault(_itemId)?.DisplayName ?? _itemId;
        data.PersistantExtraParameters = [new("ItemName", name)];
        PlayfabLocalLayer.RegisterUpgradableItems();
        _offerDescriptionText?.Text = Utility
            .Translate("FW_Info/Offers/UpgradeOfferDescription")
            .Replace("[ItemName]", _targetUpgradableItem.DisplayName, StringComparison.Ordinal)
            .Replace("[Level]", "1", StringComparison.Ordinal);
    }

    /// <summary>
    /// Redraws what depends on the item's level. The price comes from _targetUpgradableItem and not
    /// from the argument, so a caller must first set the field to the same item, as
    /// OnClickBuyUpgradeButton does.
    /// </summary>
    public override void UpdateUpgradableItemUI(IUpgradableItem item)
    {
        base.UpdateUpgradableItemUI(item);
        // A MaxLevel of 0 means no ceiling. With a MaxLevel of 10, level 9 still shows the buy
        // panel and level 10 the max-level row.
        var atMax = item.MaxLevel != 0 && item.Level >= item.MaxLevel;
        _activeAbilityTabPanel?.SetActive(_isCharacterOffer);
        _passiveAbilityTabPanel?.SetActive(_isCharacterOffer);
        _battleButton.Object.SetActive(_isMatchBeforeOffer);
        _maxLevelReachedPanel.SetActive(atMax);
        _buyUpgradePanel.SetActive(!atMax);
        if (atMax)
            return;
        var owned = item.Level > 0;
        _requiredPointPanel.Object.SetActive(owned);
        var tier = item.IsNextLevelTierUpgrade();
        // For special items and character points, level 0 reads as an unlock, a step into a new
        // tier as a rise in rarity, and other steps as an upgrade. For other card types the tier
        // does not matter: level 0 reads as buy, a higher level as upgrade.
        _upgradeOrBuyText.Text = Utility
            .Translate(
                item.UpgradeCardType is ItemUpgradeCardTypes.SpecialItem or ItemUpgradeCardTypes.CharacterPoint
                    ? !owned
                        ? "FW_Button/SpecialUnlock"
                        : tier
                            ? "FW_Button/SpecialIncreaseRarity"
                            : "FW_Button/SpecialUpgrade"
                    : owned
                        ? "FW_Button/SpecialUpgrade"
                        : "FW_Button/Buy"
            )
            .ToUpperInvariant();
        FillRequiredPoints(item);
        _currencyBuyUpgradeButton.UpdateSprite(tier || !owned);
        _currencyBuyUpgradeButton.Init(
            new(item.UpgradeCurrencyType, GetDiscountedCurrencyPrice()),
            OnClickBuyUpgradeButton,
            showSubscriberBenefits: true
        );
        var cardsNeeded =
            item.UpgradeCardType is ItemUpgradeCardTypes.SpecialItem or ItemUpgradeCardTypes.CharacterPoint;
        // The card price is compared with RemainingUses just for items that take cards, and just
        // before a match. Otherwise the button stays clickable, and a shortage comes back from
        // Upgrade as a result that ProcessResult answers with a popup.
        _currencyBuyUpgradeButton.SetButtonInteractable(
            !(cardsNeeded && _isMatchBeforeOffer)
                || item.UpgradeCardPrice < PlayfabLocalLayer.Instance.GetItem(_itemId).RemainingUses
        );
    }

    /// <summary>The price shown on the button, which is also the price paid.</summary>
    public int GetDiscountedCurrencyPrice() =>
        _targetUpgradableItem is not { } item ? 0
        : CurrentData.ValueOfPack > 0
            ? UpgradePrice.Scale(item.UpgradeCurrencyPrice, CurrentData.DiscountedPriceMultiplier)
        : item.UpgradeCurrencyPrice;

    /// <summary>The offer's discount goes with the upgrade, so that the player pays what the button shows.</summary>
    public void OnClickBuyUpgradeButton()
    {
        if (_targetUpgradableItem is not { } item)
            return;
        // Kept before Upgrade replaces the target, because UpgradeSuccessVFX shows this one as the
        // item that was upgraded.
        _targetUpgradableItemBeforeUpgrade = item;
        // Uses the same test as GetDiscountedCurrencyPrice, and the two must change together: when
        // ValueOfPack is not above 0, the multiplier is 1 and the full price is paid.
        var multiplier = CurrentData.ValueOfPack > 0 ? CurrentData.DiscountedPriceMultiplier : 1;
        var result = PlayfabLocalLayer.Instance.Upgrade(item, out var upgraded, discountedPriceMultiplier: multiplier);
        _targetUpgradableItem = upgraded;
        // An unlock uses the offer up in any flow, an upgrade only outside the one before a match;
        // there the popup stays for the next upgrade.
        if (result == UpgradeResult.Success && !(_isMatchBeforeOffer && !_isBuyOffer))
            RemoveOffer();
        // Raised before ProcessResult, whose branches lower it again: a success at the end of
        // UpgradeSuccessVFX, a failure at once.
        GameConfig.VFXBusy = true;
        ProcessResult(result, instantUpgrade: false);
        EventManager.Send(EventUpdatePopupCreator.Create());
        if (!IsDestroyed)
            UpdateUpgradableItemUI(upgraded);
    }

    public void OnClickBattleButton() => RemoveOffer();

    /// <summary>
    /// Expects _targetUpgradableItem to hold the item that Upgrade returned. The flag
    /// instantUpgrade matters when currency is short: the popup then asks for the instant price in
    /// hard currency instead of the discounted price. The buy button passes false.
    /// </summary>
    public void ProcessResult(UpgradeResult result, bool instantUpgrade)
    {
        if (_targetUpgradableItem is not { } item)
            return;
        var source =
            StoreSettings.Instance.PlayfabStoreItems.GetValueOrDefault($"{item.GlobalID}")?.DisplayName ?? _itemId;
        var types = ResourceEventItemTypes.UnlockOrUpgradeItemOffer | ResourceEventItemTypes.PlayfabPurchase;
        switch (result)
        {
            case UpgradeResult.Success:
                UpgradeSuccessVFX(item);
                VibrationSettings.Instance.Vibrate(item.IsNextLevelTierUpgrade() ? "UpgradeTier" : "UpgradeItem");
                EventManager.Send(
                    EventSourceChange.Create(source, "HardCurrency", -GetDiscountedCurrencyPrice(), types)
                );
                EventManager.Send(EventSourceChange.Create(source, "SoftCurrency", _neededSCAmount, types));
                EventManager.Send(EventSourceChange.Create(source, _itemId, _neededCardAmount, types));
                break;
            case UpgradeResult.InsufficentCurrency:
                GameConfig.VFXBusy = false;
                StoreSettings.Instance.OpenInsufficientCurrencyPopup(
                    instantUpgrade
                        ? new(CurrencyTypes.HardCurrency, item.CalculateUpgradableItemInstantUpgradeHCPrice())
                        : new(item.UpgradeCurrencyType, GetDiscountedCurrencyPrice()),
                    new AnalyticParameter("ItemName", source)
                );
                break;
            case UpgradeResult.InsufficentPoint
            or UpgradeResult.InsufficentSpecialWeaponCard
            or UpgradeResult.InsufficentCharacterCard:
                GameConfig.VFXBusy = false;
                StoreSettings.Instance.OpenInsufficientPointPopup(
                    new(item.UpgradeCardType, item.UpgradeCardPrice),
                    new AnalyticParameter("ItemName", source)
                );
                break;
            default:
                GameConfig.VFXBusy = false;
                break;
        }
    }

    public void UpgradeSuccessVFX(IUpgradableItem item)
    {
        var overlays = UITranscationSettings.Instance;
        // The level reached tells an unlock from an upgrade. With a StartLevel of 3, arriving at 3
        // is an unlock, which also equips the item, and arriving at 4 is an upgrade. Level 1
        // counts as an unlock whatever the StartLevel.
        if (item.Level != item.StartLevel && item.Level != 1)
        {
            if (item.ItemClass == Keys.ItemClass.Helmet)
                overlays.ShowUnlockedItem(item, known: true);
            if (_targetUpgradableItemBeforeUpgrade is { } before)
                overlays.ShowUpgradedItem(before);
        }
        else
        {
            overlays.ShowUnlockedItem(item, known: true);
            PlayfabLocalLayer.Instance.EquipItem(item);
        }
        GameConfig.VFXBusy = false;
    }

    /// <summary>The offer is used up: it leaves the engine under its name and its item, and closes.</summary>
    public void RemoveOffer()
    {
        var offers = MonetizationSettings.Instance;
        var name = CurrentData.PopupName ?? "";
        // The offer is cleared by popup name and by item id, from the cache and from the runtime
        // offers, before the popup closes.
        offers.RemoveOfferCache(name);
        offers.RemoveRuntimeOffer(name);
        offers.RemoveRuntimeOfferWithIAPId(_itemId);
        offers.RemoveOfferCacheWithIAPId(_itemId);
        ClosePopup();
    }

    /// <summary>Before a match the close button stays hidden: the battle button leads on.</summary>
    protected override IEnumerable<Wait> CloseButtonActivationCoroutine()
    {
        yield return Wait.Seconds(
            MonetizationSettings.Instance.MonetizationSettingsData.CustomMonetizationData.PopupCloseButtonHideTime
        );
        if (!_isMatchBeforeOffer)
            _closeButton?.Hidden(false);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _battleButton.Clicked.Add(OnClickBattleButton).AddTo(this);
        EventManager.Subscribe<EventChestClosed>(_ => OnChestClosed()).AddTo(this);
    }

    private void OnChestClosed()
    {
        // The points and the button's state are read anew after a chest; without a target there is
        // nothing to draw.
        if (_targetUpgradableItem is { } item)
            UpdateUpgradableItemUI(item);
    }

    /// <summary>
    /// Fills the panel by card type. A special case applies only if its inventory lookup finds the
    /// item, and otherwise the next one is tried, down to the default. SpecialItem looks among
    /// armour before weapons, so that order decides for an id known to both.
    /// </summary>
    private void FillRequiredPoints(IUpgradableItem item)
    {
        var inventory = InventorySettings.Instance;
        switch (item.UpgradeCardType)
        {
            case ItemUpgradeCardTypes.CharacterPoint when inventory.GetCharacter(item.GlobalID) is { } character:
                _requiredPointPanel.InitCharacer(
                    CatalogCharacterData.GetCatalogCharacterData(item.GlobalID).CharacterWeaponPoint,
                    item.UpgradeCardPrice,
                    character.PlayerItem
                );
                break;
            case ItemUpgradeCardTypes.SpecialItem when inventory.GetArmor(item.GlobalID) is { } armor:
                _requiredPointPanel.InitSpecialArmor(
                    CatalogArmorData.GetCatalogArmorData(item.GlobalID).SpecialWeaponPoint,
                    item.UpgradeCardPrice,
                    armor.PlayerItem
                );
                break;
            case ItemUpgradeCardTypes.SpecialItem when inventory.GetWeapon(item.GlobalID) is { } weapon:
                _requiredPointPanel.InitSpecialWeapon(
                    CatalogWeaponData.GetCatalogWeaponData(item.GlobalID).SpecialWeaponPoint,
                    item.UpgradeCardPrice,
                    weapon.PlayerItem
                );
                break;
            default:
                // A card type without a point definition leaves the panel as it was.
                if (ItemUpgradePointSettings.Instance.GetItemUpgradePointByType(item.UpgradeCardType) is { } kind)
                    _requiredPointPanel.Init(kind, item.UpgradeCardPrice);
                break;
        }
    }
}
