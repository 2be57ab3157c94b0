namespace Fenwick.Protocol.Items;

/// <summary>The title document that prices every level of every rarity.</summary>
public sealed class UpgradeSettingsData
{
    public Dictionary<ItemRarity, Dictionary<int, UpgradeItemPriceData>> UpgradeNeedsByRarityAndLevel { get; set; } =
    [];
    public UpgradeOfferSettingsData UpgradeOfferSettingsData { get; set; } = new();

    /// <summary>What it costs to reach a level. A level that the table leaves out costs as much as the one below.</summary>
    public UpgradePrice PriceOf(ItemRarity rarity, int level)
    {
        if (UpgradeNeedsByRarityAndLevel.TryGetValue(rarity, out var row))
            for (; level >= 1; level--)
                if (row.TryGetValue(level, out var price))
                    return new(SoldFor(price.HCAmount), SoldFor(price.SCAmount), price.CardAmount);
        return new(UpgradePrice.NotSold, UpgradePrice.NotSold, Cards: 1);
    }

    private static int SoldFor(int amount) => amount == 0 ? UpgradePrice.NotSold : amount;
}

/// <summary>The price of one level. An amount of 0 means that the currency is not taken.</summary>
public sealed class UpgradeItemPriceData
{
    public int HCAmount { get; set; }
    public int SCAmount { get; set; }
    public int CardAmount { get; set; }
}

/// <summary>How offers of several levels at once are priced.</summary>
public sealed class UpgradeOfferSettingsData
{
    /// <summary>Hard currency for each missing card.</summary>
    public Dictionary<ItemRarity, int> UpgradeOfferPrices { get; set; } = [];
    public float SoftCurrencyConvertRate { get; set; } = UpgradePrice.SoftPerHard;
    public int TargetLevelIncreaseForOffer { get; set; }

    /// <summary>The hard currency for a package of cards and soft currency.</summary>
    public int PackagePrice(ItemRarity rarity, int cards, int soft) =>
        (int)MathF.Ceiling(soft / SoftCurrencyConvertRate + (float)cards * UpgradeOfferPrices[rarity]);
}
