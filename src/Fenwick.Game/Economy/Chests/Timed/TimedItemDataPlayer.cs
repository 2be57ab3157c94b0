namespace Fenwick.Game.Economy.Chests.Timed;

/// <summary>When the player last collected one timed item. Only the server writes it.</summary>
public sealed class TimedItemDataPlayer
{
    private const string WatchedRewardCountKey = "WatchedRewardCount_";

    /// <summary>A file time: steps of 100 ns since the start of 1601, in universal time.</summary>
    public long LastCollectedTimeLong { get; set; }

    [Newtonsoft.Json.JsonIgnore]
    public DateTime LastCollectedTime
    {
        get => DateTime.FromFileTimeUtc(LastCollectedTimeLong);
        set => LastCollectedTimeLong = value.ToFileTimeUtc();
    }

    public int GetWatchedRewardedCount(ChestTypes chestType) =>
        Prefs.Enciphered.GetInt(WatchedRewardCountKey + chestType);

    public void SetWatchedRewardedCount(ChestTypes chestType, int value) =>
        Prefs.Enciphered.SetInt(WatchedRewardCountKey + chestType, value);
}
