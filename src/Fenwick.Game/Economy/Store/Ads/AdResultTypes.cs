namespace Fenwick.Game.Economy.Store.Ads;

/// <summary>How the showing of an ad ended.</summary>
public enum AdResultTypes
{
    Failed = 0,
    Skipped = 1,
    Finished = 2,
}
