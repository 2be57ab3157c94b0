/*
 * Answers questions about items: what a slot may do, which attachments a weapon starts with, how
 * tiers and rarities rank, and what upgrades cost. The other attachment methods build on
 * GetDefaultAttachments, and the instant price finds its card through GetUpgradeCardItemId.
 * Attachments, registered items and cards come from InventorySettings and StoreSettings, whose
 * instances must exist before those calls. Two methods leave a change behind for later calls:
 * GetHolsterParent moves an index on, and RegisterUpgradableItem fills a dictionary.
 */
using System.Globalization;

namespace Fenwick.Game.Core.Helpers;

// Slots, attachments, tiers and prices.
public static partial class Utility
{
    /// <summary>
    /// The slots that the starting draw chooses among; Backup and Melee are not in it.
    /// </summary>
    private static readonly SlotTypes[] _primarySlotTypesToEquipAtStart =
    [
        SlotTypes.Primary,
        SlotTypes.Ranged,
        SlotTypes.Support,
        SlotTypes.Unique,
    ];

    /// <summary>
    /// Names the exceptions, so a new slot counts as primary until it is listed here. Backup and
    /// Melee count as primary too.
    /// </summary>
    public static bool IsSlotPrimaryWeapon(this SlotTypes slot) =>
        slot
            is not (
                SlotTypes.Objective
                or SlotTypes.ConsumableMedkitSlot
                or SlotTypes.ConsumableGrenadeSlot
                or SlotTypes.ConsumableTacticalGrenadeSlot
                or SlotTypes.ActiveAbilityCharacterSlot
            );

    /// <summary>
    /// Not the same test as IsSlotPrimaryWeapon: Objective can be switched to, though it is not
    /// primary there. Both outcomes are listed by name so that a forgotten slot reaches the default
    /// and can be reported.
    /// </summary>
    public static bool IsSlotAvailableToSwithToNext(this SlotTypes slot)
    {
        switch (slot)
        {
            case SlotTypes.Primary
            or SlotTypes.Backup
            or SlotTypes.Melee
            or SlotTypes.Objective
            or SlotTypes.Unique
            or SlotTypes.Ranged
            or SlotTypes.Support:
                return true;
            case SlotTypes.ConsumableMedkitSlot
            or SlotTypes.ConsumableGrenadeSlot
            or SlotTypes.ConsumableTacticalGrenadeSlot
            or SlotTypes.ActiveAbilityCharacterSlot:
                return false;
            default:
                // A slot added without a rule here would never be switched to, and nobody would know why.
                if (DebugSettings.LogsActive)
                    Log.Error("Dont forget to assign available check for slot  : " + slot);
                // The slot is refused whether or not logging is on.
                return false;
        }
    }

    /// <summary>
    /// IsSlotPrimaryWeapon is also true for these two, so the tests are not opposites.
    /// </summary>
    public static bool IsSecondaryInArsenal(this SlotTypes slot) => slot is SlotTypes.Backup or SlotTypes.Melee;

    public static SlotTypes GetRandomPrimarySlotEquipAtStart() =>
        _primarySlotTypesToEquipAtStart[Rng.Range(0, _primarySlotTypesToEquipAtStart.Length)];

    /// <summary>
    /// Builds a new array on each call, so a caller may change its copy. Neither Objective nor
    /// ActiveAbilityCharacterSlot is in it.
    /// </summary>
    public static SlotTypes[] GetBuyableSlotTypesInGame() =>
        [
            SlotTypes.Primary,
            SlotTypes.Backup,
            SlotTypes.Melee,
            SlotTypes.Ranged,
            SlotTypes.Support,
            SlotTypes.Unique,
            SlotTypes.ConsumableGrenadeSlot,
            SlotTypes.ConsumableMedkitSlot,
            SlotTypes.ConsumableTacticalGrenadeSlot,
        ];

    /// <summary>The first attachment of each slot that the weapon uses, in slot order.</summary>
    public static List<AttachmentData> GetDefaultAttachments(this WeaponData weapon) =>
        [
            .. (InventorySettings.Instance.AttachmentDictionary.GetValueOrDefault(weapon.ID) ?? [])
                .DistinctBy(attachment => attachment.SlotType)
                .OrderBy(attachment => attachment.SlotType),
        ];

    /// <summary>
    /// Null when the weapon has no attachment for the slot.
    /// </summary>
    public static AttachmentData? GetDefaultAttachment(this WeaponData weapon, AttachmentSlotTypes slot) =>
        weapon.GetDefaultAttachments().Find(attachment => attachment.SlotType == slot);

    /// <summary>
    /// Ids follow slot order but skip slots that the weapon lacks, so a position in the list is not
    /// a slot number: a weapon with only the first and third slots gives two ids.
    /// </summary>
    public static List<byte> GetDefaultAttachmentIds(this WeaponData weapon) =>
        weapon.GetDefaultAttachments().ConvertAll(attachment => attachment.ID);

    /// <summary>
    /// Replaces and never adds. With defaults 3 and 4 in two slots, fitting 9 in the second gives 3
    /// and 9; if the weapon has no default in the fitted slot, the list stays as it was.
    /// </summary>
    public static List<byte> GetDefaultAttachmentIdsWith(this WeaponData weapon, AttachmentData fitted) =>
        weapon
            .GetDefaultAttachments()
            .ConvertAll(attachment => attachment.SlotType == fitted.SlotType ? fitted.ID : attachment.ID);

    /// <summary>Hands out the holster points of a type in turn.</summary>
    public static Transform? GetHolsterParent(this HolsterTypes type, HolsterAndParent[] holsters)
    {
        // Walks by reference so that the advanced index is kept in the caller's array, also when
        // an entry is a value type. Only the first entry of the type is used.
        foreach (ref var holster in holsters.AsSpan())
        {
            if (holster.HolsterType != type)
                continue;
            // Takes the current point first and then moves on, so three points are handed out as
            // 0, 1, 2, 0. The remainder keeps the index in range; the array must hold at least one
            // point.
            var parent = holster.ParentArray[holster.ParentIndex];
            holster.ParentIndex = (holster.ParentIndex + 1) % holster.ParentArray.Length;
            return parent;
        }
        // No entry has the type, so the caller receives null and has to handle it.
        Log.Error($"no parent found for holster:{type}");
        return null;
    }

    public static void AdjustHairTypes(this HeadHairTypes shown, HeadHairAndMesh[] hair)
    {
        foreach (var entry in hair)
        {
            // The types are bit flags, and one shared bit is enough: shown 5 and entry 4 give 4,
            // so the entry is visible. All other entries are switched off in the same pass.
            var visible = (entry.HeadHairTypes & shown) != 0;
            foreach (var target in entry.Target)
                target.SetActive(visible);
            foreach (var renderer in entry.Renderer)
                renderer.Enabled = visible;
        }
    }

    /// <summary>
    /// Plain arithmetic with no stop at the first tier, so the caller must know that a lower one
    /// exists. GetNextTier likewise has no stop at the top.
    /// </summary>
    public static ItemTiers GetPreviousTier(this ItemTiers tier) => tier - 1;

    public static ItemTiers GetNextTier(this ItemTiers tier) => tier + 1;

    public static string GetTierString(this ItemTiers tier, bool reduceSize = true)
    {
        // Right-to-left languages get the short form without brackets or size tag, such as "T3",
        // and reduceSize has no effect. Otherwise tier 3 reads "(TIER3)", wrapped in the size tag
        // if reduced.
        if (Loc.IsRightToLeft)
            return $"T{(int)tier}";
        return reduceSize ? $"<SIZE=60%>(TIER{(int)tier})</SIZE>" : $"(TIER{(int)tier})";
    }

    /// <summary>
    /// True on the first level of each star. If a star had 5 levels, that would be levels 1, 6 and
    /// 11.
    /// </summary>
    public static bool IsCurrentLevelTierUpgrade(this IUpgradableItem item) =>
        item.Level % CatalogValues.LevelsPerStar == 1;

    /// <summary>
    /// The same test one level ahead: with 5 levels to a star, true at 5 and 10, just before the
    /// new star begins.
    /// </summary>
    public static bool IsNextLevelTierUpgrade(this IUpgradableItem item) =>
        (item.Level + 1) % CatalogValues.LevelsPerStar == 1;

    /// <summary>
    /// Only these four classes are refused; any other text, and null too, gives true.
    /// </summary>
    public static bool CanGetLeagueRewardWithItemClass(string itemClass) =>
        itemClass
            is not (
                Keys.ItemClass.Character
                or Keys.ItemClass.Weapon
                or Keys.ItemClass.Armor
                or Keys.ItemClass.ConsumableWeapon
            );

    /// <summary>Every chest pays the league's bonus; which lines of it do is for the item class to say.</summary>
    public static bool CanGetLeagueRewardFromChest(ChestTypes chest) => true;

    /// <summary>
    /// Events reads the table's Special value, and a rarity not listed counts as Common.
    /// </summary>
    public static int GetRarityValue(this ItemRarity rarity, ISkinRarityData table) =>
        rarity switch
        {
            ItemRarity.Rare => table.Rare,
            ItemRarity.Epic => table.Epic,
            ItemRarity.Legendary => table.Legendary,
            ItemRarity.Events => table.Special,
            _ => table.Common,
        };

    /// <summary>The rarest first.</summary>
    public static void SortByRarity<T>(this List<T> items)
        where T : IUpgradableItem
    {
        // Sorts upwards by rarity and then class, and the reversal turns both round. The sort is
        // stable, so items equal in both come out in the opposite of their earlier order. ToList
        // must run before the list is cleared, or the lazy query would read an empty list.
        var sorted = items
            .OrderBy(item => item.RaritySettings.ItemRarity)
            .ThenBy(item => item.ItemClass)
            .Reverse()
            .ToList();
        // Refills the same list, so others who hold it see the new order.
        items.Clear();
        items.AddRange(sorted);
    }

    /// <summary>The price of the next level, counted in soft currency.</summary>
    public static int CalculateUpgradableItemReddotValue(this IUpgradableItem? item) =>
        item == null
            ? 0
            : item.UpgradeCurrencyPrice
                * (item.UpgradeCurrencyType == CurrencyTypes.HardCurrency ? UpgradePrice.SoftPerHard : 1);

    /// <summary>The catalog id of the cards that upgrade an item.</summary>
    public static string GetUpgradeCardItemId(this IUpgradableItem item) =>
        item.UpgradeCardType is ItemUpgradeCardTypes.CharacterPoint or ItemUpgradeCardTypes.SpecialItem
            ? item.GlobalID.ToString(CultureInfo.InvariantCulture)
            : item.UpgradeCardType.ToString();

    /// <summary>The hard currency that buys the next level and its cards; -1 when the cards are not for sale.</summary>
    public static int CalculateUpgradableItemInstantUpgradeHCPrice(this IUpgradableItem item) =>
        StoreSettings.Instance.GetCatalogItemById(item.GetUpgradeCardItemId()) is { } card
        && card.VirtualCurrencyPrices.TryGetValue(Keys.Currency.HC, out var perCard)
            ? UpgradePrice.Instant(
                item.UpgradeCurrencyPrice,
                item.UpgradeCurrencyType != CurrencyTypes.SoftCurrency,
                item.UpgradeCardPrice,
                (int)perCard
            )
            : UpgradePrice.NotSold;

    /// <summary>
    /// The key is the GlobalID as culture-free text, the form that GetUpgradeCardItemId gives for
    /// character points and special items. Registering an id again replaces the earlier item.
    /// </summary>
    public static void RegisterUpgradableItem(this IUpgradableItem item) =>
        InventorySettings.Instance.UpgradableItemDictionary[item.GlobalID.ToString(CultureInfo.InvariantCulture)] =
            item;

    /// <summary>
    /// Only three currencies pass through; any other result of ToCurrency becomes soft currency.
    /// </summary>
    public static CurrencyTypes GetCurrencyEnum(string code) =>
        PlayerInventoryHelper.ToCurrency(code)
            is var currency
                and (CurrencyTypes.HardCurrency or CurrencyTypes.GenericToken or CurrencyTypes.DismantleToken)
            ? currency
            : CurrencyTypes.SoftCurrency;

    /// <summary>
    /// Folds currencies as GetCurrencyEnum does: all but the three named get the soft currency's
    /// id, a SpinTicket among them.
    /// </summary>
    public static string GetCurrencyCatalogItemId(this CurrencyTypes currency) =>
        "Currency_"
        + (
            currency is CurrencyTypes.HardCurrency or CurrencyTypes.GenericToken or CurrencyTypes.DismantleToken
                ? PlayerInventoryHelper.ToKey(currency)
                : Keys.Currency.SC
        );

    /// <summary>
    /// SpinTicket shares the name of hard currency, and a currency not listed reads as soft
    /// currency.
    /// </summary>
    public static string GetLocalizedCurrencyName(this CurrencyTypes currency) =>
        ItemText
            .Translate(
                currency switch
                {
                    CurrencyTypes.HardCurrency or CurrencyTypes.SpinTicket => "FW_Currency/HardCurrency",
                    CurrencyTypes.EventTicket => "FW_Currency/NewYearToken",
                    _ => "FW_Currency/SoftCurrency",
                }
            )
            .ToUpperInvariant();

    public static string GetLocalizedWeaponType(this WeaponTypes type, string prefix = "")
    {
        // Four types use their own enum name as the end of the term, so renaming a member changes
        // which text is looked up. SniperRifle and Melee have terms that differ from their names.
        var category = type switch
        {
            WeaponTypes.Pistol or WeaponTypes.Shotgun or WeaponTypes.Submachine or WeaponTypes.Rifle => type.ToString(),
            WeaponTypes.SniperRifle => "Sniper",
            WeaponTypes.Melee => "Others",
            _ => null,
        };
        // A type without a category gives the prefix alone, empty by default. Only the translated
        // part is put in capitals.
        return category == null
            ? prefix
            : prefix + ItemText.Translate($"FW_Arsenal/WeaponCategory/{category}").ToUpperInvariant();
    }

    /// <summary>
    /// Repeated ids become one line with a count: a, a, b gives a with 2 and b with 1. Currencies
    /// follow the items under "Currency_" ids, with the amount as the count, and a null bundle
    /// gives an empty array.
    /// </summary>
    public static PlayfabItemContent[] ToPlayFabItemContentArray(this CatalogBundle? bundle) =>
        bundle == null
            ? []
            :
            [
                .. bundle.BundledItems.CountBy(id => id).Select(line => new PlayfabItemContent(line.Key, line.Value)),
                .. bundle.BundledVirtualCurrencies.Select(line => new PlayfabItemContent(
                    $"Currency_{line.Key}",
                    (int)line.Value
                )),
            ];

    /// <summary>What a skin adds to one of its weapon's stats, in whole points.</summary>
    public static float GetBonusStatSkin(this AbstractStats stat, CatalogWeaponSkinData skin) =>
        Array.Find(skin.StatsArray, bonus => bonus.DisplayName == stat.DisplayName) is { Value: not 0 } percent
            ? MathF.Floor(stat.Value * percent.Value / 100)
            : 0;
}
