namespace Fenwick.Game.Economy.Store;

/// <summary>
/// What every screen asks about the store: the catalog, the look of its items and currencies, and what to show when
/// the player cannot pay. It calls no backend itself.
/// </summary>
public sealed partial class StoreSettings : AbstractScriptableManager<StoreSettings>
{
    /// <summary>The tab that the store opens on next.</summary>
    public StoreCategory TargetStoreCategory = StoreCategory.Chests;
    private List<string> _oneTimeOfferItems = [];
    private Sprite _softCurrencyIcon = Icons.Coin;
    private Sprite _hardCurrencyIcon = Icons.Gem;
    private Sprite _genericTokenIcon = Icons.Token;
    private Sprite _lukyLoons = Icons.Balloon;
    public Sprite CardIcon = Icons.UpgradeCard;
    public Color HardCurrencyTextColor = Palette.Premium;
    public Color SoftCurrencyTextColor = Palette.Gold;
    private Sprite _softCurrencyBigSprite = Icons.Coins;
    private Sprite _hardCurrencyBigSprite = Icons.Gems;
    private Sprite _genericTokenBigSprite = Icons.Token;

    /// <summary>The largest shortfall for which the missing-currency popup is offered instead of the store's tab.</summary>
    public int HardCurrencyMaxLimit;
    public int SoftCurrencyMaxLimit;

    /// <summary>Filled while the catalog loads: every item under its id.</summary>
    public readonly Dictionary<string, CatalogItem> PlayfabStoreItems = [];
    public List<CatalogItemCellTemplate> PlayfabCatalogItemDataUIPrefabList = [];

    /// <summary>The real-money packs of gold and credits that a popup offers a player short of either.</summary>
    public List<Func<StorePanelInWindow>> StorePanelInWindows = [];

    /// <summary>The packs of upgrade cards that a popup offers a player short of cards.</summary>
    public List<Func<TripleOfferResourcesUIItem>> StorePanelInWindowsResources = [];

    /// <summary>The three chest packs that a popup offers a player short of character cards.</summary>
    public List<Func<StorePanelInWindow>> StorePanelInWindowsChests = [];
    private TimedOfferScriptableObject[] _insufficentCurrencyTimedOfferArray = [];
    public List<PlayfabCatalogItemData> PlayfabCatalogItemDataList = [];

    public CatalogItem? GetCatalogItemById(string itemId)
    {
        if (PlayfabStoreItems.TryGetValue(itemId, out var item))
            return item;
        AnalyticsSettings.LogEvent("Null catalog item for : " + itemId);
        return null;
    }

    public PlayfabCatalogItemData? GetCatalogItemDataById(string itemId) =>
        PlayfabCatalogItemDataList.Find(data => data.ItemId == itemId);

    public bool IsBundleContainsItem(string bundleId, string itemId) =>
        bundleId == itemId
        || PlayfabStoreItems.GetValueOrDefault(bundleId)?.Bundle?.BundledItems.Contains(itemId) == true;

    public Sprite GetCurrencyIcon(CurrencyTypes currency) =>
        currency switch
        {
            CurrencyTypes.HardCurrency => _hardCurrencyIcon,
            CurrencyTypes.SpinTicket or CurrencyTypes.EventTicket => _genericTokenIcon,
            CurrencyTypes.LuckyDrawNew => _lukyLoons,
            _ => _softCurrencyIcon,
        };

    public Sprite GetCurrencyBigIcon(CurrencyTypes currency) =>
        currency switch
        {
            CurrencyTypes.HardCurrency => _hardCurrencyBigSprite,
            CurrencyTypes.EventTicket => _genericTokenBigSprite,
            _ => _softCurrencyBigSprite,
        };

    public Color GetCurrencyColor(CurrencyTypes currency) =>
        currency switch
        {
            CurrencyTypes.SoftCurrency => SoftCurrencyTextColor,
            CurrencyTypes.HardCurrency => HardCurrencyTextColor,
            _ => Color.White,
        };

    public TimedOfferScriptableObject[] GetInsufficientCurrencyTimedOfferArray() => _insufficentCurrencyTimedOfferArray;

    public Func<PlayfabCatalogItemDataUI>? GetPopupBundlePlayfabUIItemPrefab(string itemClass, bool isMainItem) =>
        throw new NotImplementedException("This method is not used anymore");

    /// <summary>
    /// The view that a bundle shows an item of a class in ("Currency" for its currencies), large for the item that the
    /// bundle is about; none for a class that has no view.
    /// </summary>
    public Func<AbstractPlayfabUIItem>? GetPopupBundlePlayfabUIItemTemplate(string itemClass, bool isMainItem) =>
        (itemClass, isMainItem) switch
        {
            (Keys.ItemClass.Currency, _) => () => PlayfabUIItem_Currency.Build(main: isMainItem),
            ("WeaponSkin", true) => () => PlayfabUIItem_WeaponSkin.Build(isMainItemView: true),
            (Keys.ItemClass.WeaponBundle, true) => () => PlayfabUIItem_WeaponBundle.Build(isMainItemView: true),
            ("Helmet", true) => () => PlayfabUIItem_Helmet.Build(isMainItemView: true),
            (Keys.ItemClass.Armor, true) => () => PlayfabUIItem_Armor.Build(isMainItemView: true),
            (Keys.ItemClass.BootArmor, true) => () => PlayfabUIItem_Boot.Build(isMainItemView: true),
            (Keys.ItemClass.Weapon, true) => () => PlayfabUIItem_Weapon.Build(isMainItemView: true),
            (Keys.ItemClass.Glove, true) => () => PlayfabUIItem_Glove.Build(isMainItemView: true),
            (Keys.ItemClass.GloveSkin, true) => () => PlayfabUIItem_GloveSkin.Build(isMainItemView: true),
            (_, true) => () => PlayfabUIItem_All.Build(isMainItemView: true, withInfo: false),
            // Worn gear, consumables, glove skins, cards and tokens read best with their tier or their count.
            (Keys.ItemClass.Armor, _) => () => PlayfabUIItem_CustomArmor.Build(),
            (Keys.ItemClass.BootArmor, _) => () => PlayfabUIItem_CustomBoot.Build(),
            (Keys.ItemClass.Helmet, _) => () => PlayfabUIItem_CustomHelmet.Build(),
            (Keys.ItemClass.ConsumableWeapon, _) => () => PlayfabUIItem_CustomConsumableWeapon.Build(),
            (Keys.ItemClass.GloveSkin, _) => () => PlayfabUIItem_CustomGloveSkin.Build(),
            (Keys.ItemClass.WeaponPoint, _) => () => PlayfabUIItem_Custom.Build(Keys.ItemClass.WeaponPoint),
            (Keys.ItemClass.Token, _) => () => PlayfabUIItem_CustomToken.Build(),
            _ => () => PlayfabUIItem_All.Build(withInfo: false),
        };

    public void OpenStoreWindowHardCurrency() => OpenStoreWindow(StoreCategory.HardCurrency);

    public void OpenStoreWindowSoftCurrency() => OpenStoreWindow(StoreCategory.SoftCurrency);

    /// <summary>Opens the store on a tab, closing every other window.</summary>
    public void OpenStoreWindow(StoreCategory category)
    {
        InventorySettings.Instance.DisableArsenalReddotLogic = true;
        TargetStoreCategory = category;
        WindowSettings.Instance.GetWindowWithCloseOption<StoreWindow>();
    }
}
