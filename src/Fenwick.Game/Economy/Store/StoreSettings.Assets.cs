/*
 * Builds the store's settings in code: the shortfall limits, the offer for missing currency, the
 * panels offered inside other windows, and the catalog entries that give rewards their name,
 * picture and rarity. CreateAsset turns the tables at the top into factories and entries, using
 * local functions that each fill one kind of entry. A new currency pack, card amount or card kind
 * therefore needs only a new row in its table, while currencies, tokens and chests are written out
 * in the list itself. Entries are told apart by ItemId, which has to equal the id under which the
 * item is granted.
 */
using System.Globalization;

namespace Fenwick.Game.Economy.Store;

public sealed partial class StoreSettings
{
    /// <summary>Beyond this shortfall of gold or credits the store's tab opens instead of the missing-currency popup.</summary>
    private const int MaxShortfall = 100;

    /// <summary>The upgrade-card packs that a player short of cards is offered.</summary>
    private static readonly int[] CardPackAmounts = [10, 50, 200];

    /// <summary>The catalog's packs of gold and credits, smallest first; each pack's amount is the catalog's.</summary>
    private static readonly (string ItemId, CurrencyTypes Currency, int Rank)[] CurrencyPacks =
    [
        ("offer_currency_hc_1", CurrencyTypes.HardCurrency, 1),
        ("offer_currency_hc_2", CurrencyTypes.HardCurrency, 2),
        ("offer_currency_hc_3", CurrencyTypes.HardCurrency, 3),
        ("offer_currency_sc_1", CurrencyTypes.SoftCurrency, 1),
        ("offer_currency_sc_2", CurrencyTypes.SoftCurrency, 2),
    ];

    /// <summary>Every kind of upgrade card that a reward can hold, with the rarity that its cell wears.</summary>
    private static readonly (string ItemId, ItemRarity Rarity)[] CardKinds =
    [
        (nameof(ItemUpgradeCardTypes.MeleePoint), ItemRarity.Uncommon),
        (nameof(ItemUpgradeCardTypes.PistolPoint), ItemRarity.Uncommon),
        (nameof(ItemUpgradeCardTypes.ShotgunPoint), ItemRarity.Rare),
        (nameof(ItemUpgradeCardTypes.SMGPoint), ItemRarity.Rare),
        (nameof(ItemUpgradeCardTypes.RiflePoint), ItemRarity.Rare),
        (nameof(ItemUpgradeCardTypes.SniperPoint), ItemRarity.Rare),
        (nameof(ItemUpgradeCardTypes.ArmorPoint), ItemRarity.Rare),
        (nameof(ItemUpgradeCardTypes.CharacterPoint), ItemRarity.Epic),
    ];

    /// <param name="goldRush">The gold rush for a shortfall of gold, which the offers also hand out once a day.</param>
    public static StoreSettings CreateAsset(TimedOfferScriptableObject? goldRush = null)
    {
        // Exchanges the enum value for the settings object that an entry stores. It runs once for
        // each entry while CreateAsset is working, so InventorySettings must be able to answer by
        // then.
        static ItemRaritySettings Rarity(ItemRarity rarity) => InventorySettings.Rarity(rarity);
        // Currencies are the only entries here given a second, bigger picture. Gold passes a
        // single gem and a heap of gems, whereas the two token currencies pass the same picture
        // twice. The id serves as both Name and ItemId, and the name is a term such as
        // FW_Currency/HardCurrency, stored as it is without being translated here.
        PlayfabCatalogItemData Currency(string id, string name, Sprite icon, Sprite big, ItemRarity rarity) =>
            new()
            {
                Name = id,
                ItemId = id,
                ItemClass = Keys.ItemClass.Currency,
                DisplayName = name,
                Icon = icon,
                BigIcon = big,
                Rarity = Rarity(rarity),
            };
        // Describes everything that needs one picture and a class of its own choosing: the chests
        // share one class, while DamageBoost passes its id as its class. Card entries take their
        // id from the enum member's name and append it to a prefix, so SMGPoint gets the term
        // FW_Arsenal/Points/SMGPoint. Renaming such a member would change both the id and the
        // term.
        PlayfabCatalogItemData Item(string id, string itemClass, string name, Sprite icon, ItemRarity rarity) =>
            new()
            {
                Name = id,
                ItemId = id,
                ItemClass = itemClass,
                DisplayName = name,
                Icon = icon,
                Rarity = Rarity(rarity),
            };
        // Boots are granted as rewards but are not among the upgradable items that reward cells look up, so their
        // picture and name are described here, from their definitions.
        PlayfabCatalogItemData Boots(BootData boots) =>
            new()
            {
                Name = boots.Name,
                ItemId = boots.ID.ToString(CultureInfo.InvariantCulture),
                ItemClass = Keys.ItemClass.BootArmor,
                DisplayName = boots.NameTerm,
                AdressablesIcon = boots.AdressableRender,
                Rarity = Rarity(boots.Rarity),
            };
        // Both limits are 100, and the offer array holds exactly one offer: the gold rush passed
        // in, or a newly made one when none is given. The two panel lists hold functions, not
        // panels, so nothing is built until a caller invokes one, and each call runs Build again
        // with that row's values. They keep the order of their tables: three gold packs before two
        // credit packs, and cards as 10, 50, 200. The cell templates are made one for each value
        // of ItemDataUIPrefabType, so a new value must be one that CatalogItemCellTemplate.Of can
        // handle.
        return new()
        {
            HardCurrencyMaxLimit = MaxShortfall,
            _insufficentCurrencyTimedOfferArray = [goldRush ?? MonetizationSettings.GoldRushOffer()],
            SoftCurrencyMaxLimit = MaxShortfall,
            StorePanelInWindows =
            [
                .. CurrencyPacks.Select(pack =>
                    (Func<StorePanelInWindow>)(() => StorePanelInWindow.Build(pack.ItemId, pack.Currency, pack.Rank))
                ),
            ],
            StorePanelInWindowsResources =
            [
                .. CardPackAmounts.Select(amount =>
                    (Func<TripleOfferResourcesUIItem>)(() => TripleOfferResourcesUIItem.Build(amount))
                ),
            ],
            PlayfabCatalogItemDataUIPrefabList =
            [
                .. Enum.GetValues<ItemDataUIPrefabType>().Select(CatalogItemCellTemplate.Of),
            ],
            PlayfabCatalogItemDataList =
            [
                Currency("Currency_HC", "FW_Currency/HardCurrency", Icons.Gem, Icons.Gems, ItemRarity.Legendary),
                Currency("Currency_SC", "FW_Currency/SoftCurrency", Icons.Coin, Icons.Coins, ItemRarity.Uncommon),
                Currency("Currency_DT", "FW_Currency/DismantleToken", Icons.Token, Icons.Token, ItemRarity.Epic),
                Currency("Currency_GT", "FW_Currency/GenericToken", Icons.Token, Icons.Token, ItemRarity.Rare),
                Item("DamageBoost", "DamageBoost", "FW_StoreWindow/DamageBoost", Icons.Star, ItemRarity.Epic),
                .. CardKinds.Select(card =>
                    Item(
                        card.ItemId,
                        Keys.ItemClass.WeaponPoint,
                        "FW_Arsenal/Points/" + card.ItemId,
                        card.ItemId == nameof(ItemUpgradeCardTypes.CharacterPoint) ? Icons.Cards : Icons.UpgradeCard,
                        card.Rarity
                    )
                ),
                .. GearDefinitions.Boots().Select(Boots),
                Item(
                    "CharacterToken",
                    Keys.ItemClass.Token,
                    "FW_StoreWindow/CharacterToken",
                    Icons.Cards,
                    ItemRarity.Epic
                ),
                Item(
                    "CommonChest",
                    Keys.ItemClass.Chest,
                    "FW_StoreWindow/Chest/CommonChest",
                    Icons.Chest,
                    ItemRarity.Common
                ),
                Item(
                    "UncommonChest",
                    Keys.ItemClass.Chest,
                    "FW_StoreWindow/Chest/UncommonChest",
                    Icons.Chest,
                    ItemRarity.Uncommon
                ),
                Item("RareChest", Keys.ItemClass.Chest, "FW_StoreWindow/Chest/RareChest", Icons.Chest, ItemRarity.Rare),
                Item("EpicChest", Keys.ItemClass.Chest, "FW_StoreWindow/Chest/EpicChest", Icons.Chest, ItemRarity.Epic),
                Item(
                    "LegendaryChest",
                    Keys.ItemClass.Chest,
                    "FW_StoreWindow/Chest/LegendaryChest",
                    Icons.Chest,
                    ItemRarity.Legendary
                ),
                Item(
                    "MythicChest",
                    Keys.ItemClass.Chest,
                    "FW_StoreWindow/Chest/MythicChest",
                    Icons.Chest,
                    ItemRarity.Mythic
                ),
                Item(
                    "CustomRewardChest",
                    Keys.ItemClass.Chest,
                    "FW_StoreWindow/Chest/CustomRewardChest",
                    Icons.Gift,
                    ItemRarity.Exotic
                ),
            ],
        };
    }
}
