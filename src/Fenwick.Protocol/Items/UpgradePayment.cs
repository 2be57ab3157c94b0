namespace Fenwick.Protocol.Items;

/// <summary>How an upgrade was paid for, so that the server takes what the game took.</summary>
public enum UpgradePayment
{
    /// <summary>The level's currency price, and its points or cards.</summary>
    Normal,

    /// <summary>Hard currency only.</summary>
    Instant,

    /// <summary>Nothing: the reward for an ad.</summary>
    Free,
}
