namespace Fenwick.Game.Economy.Chests.Timed;

/// <summary>What this device knows of a timed item and the server does not yet.</summary>
public sealed class TimedItemDataLocal
{
    /// <summary>The charge that an ad earns was taken, and its collection not yet answered.</summary>
    public bool RewardedVideoCollected { get; set; }
}
