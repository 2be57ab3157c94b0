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
    public string ItemId { get; } = itemId.ToString(CultureInfo.InvariantCulture);
    public string TitleKey { get; } = Keys.TitleData.ItemUpgradePointSettings;
    public string CatalogVersion { get; } = CloudScript.ExecutionSettings.CatalogVersion;
    public string Rarity => rarity;
    public int StartLevel => startLevel;
    public UpgradePayment Payment => payment;

    /// <summary>An offer's discount on the currency price.</summary>
    public float PriceMultiplier => priceMultiplier;
}

public sealed record RequestMultiplyRewardParameter(string HistoryKey, float Multiplier);
