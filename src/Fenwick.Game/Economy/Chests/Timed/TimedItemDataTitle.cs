namespace Fenwick.Game.Economy.Chests.Timed;

/// <summary>The charge rules of one timed item, as the timed item document gives them.</summary>
public sealed class TimedItemDataTitle
{
    /// <summary>What a charge grants: a catalog item, or a currency as "Currency_" and its code.</summary>
    public string CatalogItemId { get; set; } = "";
    public int InitialDeposit { get; set; }
    public int MaximumCharge { get; set; }

    /// <summary>Takes the place of <see cref="MaximumCharge"/> when it is not 0.</summary>
    public int SubMaximumCharge { get; set; }
    public int RewardedVideoCount { get; set; }

    /// <summary>Exactly 24 charges once a calendar day of the server, even before a whole day has passed.</summary>
    public float ChargeTimeInHours { get; set; }
    public float ChargeAmount { get; set; }
    public int PassMultiplier { get; set; } = 1;
    public bool RewardedVideoActive { get; set; }
    public bool OnlyRewardedVideo { get; set; }
    public bool LevelBaseContent { get; set; }

    /// <summary>Only the server grants; the game credits nothing of its own accord.</summary>
    public bool DontGrantItem { get; set; }

    public CurrencyTypes CurrencyType =>
        CatalogItemId.Contains(Keys.ItemClass.Currency)
            ? PlayerInventoryHelper.ToCurrency(CatalogItemId[(CatalogItemId.IndexOf('_') + 1)..])
            : CurrencyTypes.None;
}
