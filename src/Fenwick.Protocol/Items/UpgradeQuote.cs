using Newtonsoft.Json.Linq;

namespace Fenwick.Protocol.Items;

/// <summary>The next level of an item and its price, worked out from the published catalog.</summary>
/// <param name="CardItemId">The stack that the cards come from: a kind of points, or the item's own.</param>
[ReadsCustomData(["Weapon", "ConsumableWeapon", "Armor", "Helmet", "BootArmor", "Character"], "CardItemId")]
[ReadsCustomData(["Weapon", "ConsumableWeapon", "Armor", "BootArmor", "Character"], "LVL")]
[ReadsCustomData(["Weapon", "ConsumableWeapon", "Armor", "Character"], "StartLevel", "Rarity")]
[ReadsCustomData(["BootArmor"], "L{n}HC", "L{n}SC")]
public sealed record UpgradeQuote(int Level, UpgradePrice Price, string CardItemId)
{
    private const int LevelsPerRarity = 10;

    /// <summary>Null for an item at its highest level. A level of 0 is an item not owned yet.</summary>
    public static UpgradeQuote? For(CatalogItem item, int currentLevel, UpgradeSettingsData settings)
    {
        var data = JObject.Parse(item.CustomData ?? "{}");
        int Read(string key, int fallback) => (int?)data[key] ?? fallback;

        var cardItemId = (string?)data["CardItemId"] ?? item.ItemId;
        if (item.ItemClass == "Helmet")
        {
            int Listed(string code) =>
                item.VirtualCurrencyPrices.TryGetValue(code, out var amount) ? (int)amount : UpgradePrice.NotSold;
            return currentLevel > 0 ? null : new(1, new(Listed("HC"), Listed("SC"), Cards: 0), cardItemId);
        }
        if (currentLevel >= Read("LVL", 100))
            return null;
        if (item.ItemClass == "BootArmor")
        {
            var next = currentLevel + 1;
            return new(
                next,
                new(Read($"L{next}HC", UpgradePrice.NotSold), Read($"L{next}SC", UpgradePrice.NotSold), Cards: 0),
                cardItemId
            );
        }

        var startLevel = Read("StartLevel", 1);
        var level = currentLevel == 0 && startLevel != 0 ? startLevel : Math.Max(currentLevel, startLevel) + 1;
        var rarity = Read("Rarity", -1) is not -1 and var given ? given : startLevel / LevelsPerRarity;
        return new(level, settings.PriceOf((ItemRarity)rarity, level), cardItemId);
    }
}
