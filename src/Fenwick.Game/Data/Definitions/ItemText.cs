/*
 * Builds localization terms and joins translated names with a tier or a rarity, so that the item
 * definitions share one term layout.
 */
namespace Fenwick.Game.Data.Definitions;

/// <summary>The words that item names are put together from.</summary>
internal static class ItemText
{
    public static bool IsRightToLeft => Loc.IsRightToLeft;

    /// <summary>
    /// A missing term gives "", never null; WeaponData.WeaponDisplayName relies on that to fall
    /// back to its key.
    /// </summary>
    public static string Translate(string term) => Loc.Get(term) ?? "";

    public static string Title(string kind, string key) => Translate(TitleTerm(kind, key));

    public static string TitleTerm(string kind, string key) => $"FW_Arsenal/{kind}/{key}_Title";

    public static string Description(string kind, string key) => Translate($"FW_Arsenal/{kind}/{key}_Description");

    public static string WithTier(string name, ItemTiers tier) => $"{name} {Utility.GetTierString(tier)}";

    public static string WithRarity(string name, ItemRaritySettings rarity) =>
        $"{name}\n{rarity.LocalizeNameWithColors}";
}
