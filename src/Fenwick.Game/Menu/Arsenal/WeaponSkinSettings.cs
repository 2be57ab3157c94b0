namespace Fenwick.Game.Menu.Arsenal;

/// <summary>What skins take and cost, and what their spare fragments are worth, by rarity.</summary>
[ReadsTitleDocument(Keys.TitleData.SkinFragmentData, typeof(SkinFragmentData))]
public sealed partial class WeaponSkinSettings : AbstractScriptableManager<WeaponSkinSettings>
{
    /// <summary>Until the title data say otherwise, the built-in tables.</summary>
    public SkinFragmentData SkinFragmentData { get; set; } = Defaults();

    public static WeaponSkinSettings CreateAsset() => new();

    public void InitializeDefaultSkinFragmentData() => SkinFragmentData = Defaults();

    /// <summary>A document without dismantle rewards, or one that cannot be read, leaves the built-in tables.</summary>
    public void Apply(string? document)
    {
        if (document is null)
            return;
        if (JsonHelper.Deserialize<SkinFragmentData>(document) is { DismantleRewards: not null } read)
            SkinFragmentData = read;
        else
            InitializeDefaultSkinFragmentData();
    }

    private static SkinFragmentData Defaults() =>
        new(
            new(100, 100, 100, 100, 100),
            new(2000, 4000, 8000, 12000, 12000),
            new(500, 500, 500, 500, 500),
            new(2, 4, 8, 12, 12)
        );
}

/// <summary>The four tables of the skins, each by rarity.</summary>
public sealed class SkinFragmentData(
    DismantleRewards? dismantleRewards,
    SkinRarityBuyPrices? skinRarityBuyPrices,
    SkinRarityUnitPrices? skinRarityUnitPrices,
    SkinRarityFragmentCount? skinRarityFragmentCount
)
{
    public DismantleRewards? DismantleRewards { get; set; } = dismantleRewards;
    public SkinRarityBuyPrices SkinRarityBuyPrices { get; set; } = skinRarityBuyPrices ?? new(0, 0, 0, 0, 0);
    public SkinRarityUnitPrices SkinRarityUnitPrices { get; set; } = skinRarityUnitPrices ?? new(0, 0, 0, 0, 0);
    public SkinRarityFragmentCount SkinRarityFragmentCount { get; set; } =
        skinRarityFragmentCount ?? new(1, 1, 1, 1, 1);
}

/// <summary>Dismantle tokens paid for one spare fragment.</summary>
public sealed class DismantleRewards(int common, int rare, int epic, int legendary, int special) : ISkinRarityData
{
    public int Common { get; set; } = common;
    public int Rare { get; set; } = rare;
    public int Epic { get; set; } = epic;
    public int Legendary { get; set; } = legendary;
    public int Special { get; set; } = special;
}

/// <summary>The token price of a whole skin level.</summary>
public sealed class SkinRarityBuyPrices(int common, int rare, int epic, int legendary, int special) : ISkinRarityData
{
    public int Common { get; set; } = common;
    public int Rare { get; set; } = rare;
    public int Epic { get; set; } = epic;
    public int Legendary { get; set; } = legendary;
    public int Special { get; set; } = special;
}

/// <summary>The token price of one fragment.</summary>
public sealed class SkinRarityUnitPrices(int common, int rare, int epic, int legendary, int special) : ISkinRarityData
{
    public int Common { get; set; } = common;
    public int Rare { get; set; } = rare;
    public int Epic { get; set; } = epic;
    public int Legendary { get; set; } = legendary;
    public int Special { get; set; } = special;
}

/// <summary>The fragments that unlock a skin.</summary>
public sealed class SkinRarityFragmentCount(int common, int rare, int epic, int legendary, int special)
    : ISkinRarityData
{
    public int Common { get; set; } = common;
    public int Rare { get; set; } = rare;
    public int Epic { get; set; } = epic;
    public int Legendary { get; set; } = legendary;
    public int Special { get; set; } = special;
}
