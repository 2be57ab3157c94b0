namespace Fenwick.Game.Economy.Store.Compensation;

/// <summary>What a rewarded item became for the player who got it.</summary>
public enum CollectedItemStatus
{
    None = 0,
    New = 1,
    Upgraded = 2,

    /// <summary>Owned at its top level already, so paid for in gold instead.</summary>
    MaxLevel = 3,
    SkinConverted = 4,
}
