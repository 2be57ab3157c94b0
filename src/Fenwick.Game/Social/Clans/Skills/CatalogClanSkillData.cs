/*
 * Turns one catalog entry of a clan skill into typed values that clan items, prices and stat
 * displays read. The constructor parses the id, the first tag and the custom data, then builds one
 * LevelData for each level, which in turn builds the ClanSkillValueStats of that level. The static
 * lookups don't build anything; they read the skills held by PlayfabDataManager.
 * PlayfabClanSettings has to be loaded before a skill is built, because the picture is looked up
 * once, in the constructor.
 */
using Key = Fenwick.Game.Backend.Keys.CatalogCustomData;

namespace Fenwick.Game.Social.Clans.Skills;

/// <summary>A clan skill of the catalog: its levels with their prices and values, and the prices of its time.</summary>
[ReadsCustomData(
    [Keys.ItemClass.ClanSkill],
    Key.TotalLevelCount,
    WeeklyPriceKey,
    DailyPriceKey,
    CatalogValues.EachLevel + SoftPriceKey,
    CatalogValues.EachLevel + HardPriceKey,
    CatalogValues.EachLevel + ValueKey
)]
public sealed class CatalogClanSkillData : AbstractCatalogItemData
{
    public const string ItemIdPrefix = "clan_skill_";
    public const string SpritePrefix = "ui_skill_";

    /// <summary>The part of a victim's health and armour that a vampire skill heals.</summary>
    public const float VAMPIRE_SKILL_HEAL_MODIFIER = 1.02f;

    private const string WeeklyPriceKey = "Weekly_SC";
    private const string DailyPriceKey = "Daily_SC";
    /// <summary>
    /// This key and the next two are read once for each level, while the weekly and daily prices
    /// are read once for the whole skill.
    /// </summary>
    private const string SoftPriceKey = "SC";
    private const string HardPriceKey = "HC";
    private const string ValueKey = "Value";
    private const string TermPrefix = "FW_Clan/Skills/";

    /// <exception cref="FormatException">The id names no skill, the first tag no category, or a price is missing.</exception>
    public CatalogClanSkillData(string itemId, List<string>? tags, Dictionary<string, object>? data)
    {
        ItemId = itemId;
        CatalogDisplayName = itemId;
        Tags = tags ?? [];
        // The prefix is cut off by its length, 11 characters, without being compared, so the rest
        // of the id must be the enum name, in any case.
        SkillType = Enum.Parse<ClanSkillsTypes>(itemId[ItemIdPrefix.Length..], ignoreCase: true);
        Category = Enum.Parse<ClanSkillCategoryTypes>(
            Tags.FirstOrDefault() ?? throw new FormatException($"{itemId} has no category tag."),
            ignoreCase: true
        );
        DisplayNameTermValue = DisplayNameTerm(SkillType);
        AdressableSprite = PlayfabClanSettings.IsLoaded ? PlayfabClanSettings.Instance.GetSkillSprite(SkillType) : null;
        if (AdressableSprite == null)
            Log.Error("not not found sprite:" + SpritePrefix + SkillType);
        MaxLevel = Required(data, Key.TotalLevelCount);
        WeeklyPrice = Required(data, WeeklyPriceKey);
        DailyPrice = Required(data, DailyPriceKey);
        // The levels come last because each one reads the ItemId and SkillType of this half-built
        // object, and MaxLevel sets how many there are.
        Levels.Fill(MaxLevel, level => new LevelData(level, data, this, DisplayNameTermValue));
        // A missing picture doesn't stop the build: the skill keeps its levels and prices but
        // stays not ready, as both fields are readonly.
        IsCatalogReady = AdressableSprite != null;
    }

    public readonly ClanSkillCategoryTypes Category;
    /// <summary>
    /// The picture name and the translation terms are built from this enum name, so renaming a
    /// member means renaming those and the catalog id too.
    /// </summary>
    public readonly ClanSkillsTypes SkillType;
    public readonly Sprite? AdressableSprite;
    public readonly string DisplayNameTermValue;

    /// <summary>Keys 0 to the last level; key 0 holds a copy of level 1.</summary>
    public readonly Dictionary<int, LevelData> Levels = [];
    public readonly int MaxLevel;
    public readonly bool IsCatalogReady;
    public readonly int WeeklyPrice;
    public readonly int DailyPrice;

    public string DisplayName => Loc.Get(DisplayNameTermValue) ?? SkillType.ToString();
    public string Description => Loc.Get(TermPrefix + SkillType + "_description") ?? "";
    public string Tip => Loc.Get(TermPrefix + SkillType + "_tip") ?? "";
    public string ValueTypeLocalization => Loc.Get(TermPrefix + SkillType + "_valueType") ?? "";

    /// <summary>Every registered skill, in catalog order.</summary>
    public static IEnumerable<CatalogClanSkillData> All =>
        PlayfabDataManager.Instance?.CatalogClanSkillDataDic.Values ?? Enumerable.Empty<CatalogClanSkillData>();

    public static string DisplayNameTerm(ClanSkillsTypes skill) => TermPrefix + skill + "_display_name";

    /// <summary>
    /// Null both when there is no data manager and when the skill isn't registered.
    /// </summary>
    public static CatalogClanSkillData? GetCatalogClanSkillData(ClanSkillsTypes skill) =>
        PlayfabDataManager.Instance?.CatalogClanSkillDataDic.GetValueOrDefault(skill);

    public static CatalogClanSkillData? GetCatalogClanSkillData(string itemId) =>
        PlayfabDataManager.Instance?.CatalogClanSkillDataDicString.GetValueOrDefault(itemId);

    /// <summary>
    /// The text is checked first, so an absent key stops the build instead of passing as some
    /// default price.
    /// </summary>
    private static int Required(Dictionary<string, object>? data, string key) =>
        data.TextOf(key) is not null ? data.Whole(key) : throw new FormatException($"a clan skill needs \"{key}\".");

    /// <summary>One level: its prices, -1 for a currency it is not sold for, and its value.</summary>
    public sealed class LevelData : ItemLevelData
    {
        public LevelData(int level, Dictionary<string, object>? data, CatalogClanSkillData owner, string term)
            : base(owner.ItemId, level)
        {
            ClanCatalogSkillData = owner;
            Data = data ?? [];
            // Unlike the skill-wide prices, a level price may be absent. With no HC and an SC of
            // 500, Hard is -1 and Soft 500, and ClanPlayerSkillItem then charges soft currency.
            Price = new(
                data.WholeAt(level, HardPriceKey, UpgradePrice.NotSold),
                data.WholeAt(level, SoftPriceKey, UpgradePrice.NotSold),
                Cards: 0
            );
            SkillValueStats = new(data.RealAt(level, ValueKey, UpgradePrice.NotSold), owner.SkillType, term);
        }

        public readonly CatalogClanSkillData ClanCatalogSkillData;
        /// <summary>
        /// The custom data of the whole skill, one dictionary shared by its levels, not just this
        /// level's part.
        /// </summary>
        public readonly Dictionary<string, object> Data;
        public readonly ClanSkillValueStats SkillValueStats;
        public int SoftCurrencyPrice => Price.Soft;
        public int HardCurrencyPrice => Price.Hard;
        public override RedDotMainCategory[] RedDotCategories => [RedDotMainCategory.Clan_SkillUpgrade];
    }
}
