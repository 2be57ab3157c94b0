using System.Globalization;

namespace Fenwick.Game.Backend;

/// <summary>What the server needs to take the same price for an upgrade as the game took.</summary>
public sealed class RequestUpgradeParameter(
    int itemId,
    string rarity,
    int startLevel,
    UpgradePayment payment = UpgradePayment.Normal,
    float priceMultiplier = 1
)
{
    public string ItemId { get; set; } = itemId.ToString(CultureInfo.InvariantCulture);
    public string TitleKey { get; set; } = Keys.TitleData.ItemUpgradePointSettings;
    public string CatalogVersion { get; set; } = CloudScript.ExecutionSettings.CatalogVersion;
    public string Rarity { get; set; } = rarity;
    public int StartLevel { get; set; } = startLevel;
    public UpgradePayment Payment { get; set; } = payment;

    /// <summary>An offer's discount on the currency price.</summary>
    public float PriceMultiplier { get; set; } = priceMultiplier;
}

public sealed class RequestMultiplyRewardParameter(string historyKey, float multiplier)
{
    public string HistoryKey { get; set; } = historyKey;
    public float Multiplier { get; set; } = multiplier;
}
