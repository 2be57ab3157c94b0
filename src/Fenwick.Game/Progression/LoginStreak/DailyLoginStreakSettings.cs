namespace Fenwick.Game.Progression.LoginStreak;

/// <summary>The player's daily logins and his streak of days in a row, kept in his data under one key.</summary>
public sealed class DailyLoginStreakSettings : AbstractScriptableManager<DailyLoginStreakSettings>
{
    public DailyLoginStreakUserData DailyLoginStreakUserData { get; private set; } = new();
    public bool IsStreakLost { get; set; }

    /// <summary>The streak as it stood when it was lost, for its recovery.</summary>
    public DailyLoginStreakUserMilestoneData? LastStreakData { get; set; }

    // TODO(Progression/LoginStreak): the tracks' steps, which make these true.
    public bool HasCollectableItem() => false;

    public bool HasLoginStreakBoost => false;

    public static DailyLoginStreakSettings CreateAsset() => new();

    public void IncreaseProgress(int amount, LoginStreakRewardType type)
    {
        if (type == LoginStreakRewardType.DailyLogin)
            DailyLoginStreakUserData.DailyLoginMilestoneData.CP += amount;
        else
            DailyLoginStreakUserData.DailyLoginStreakMilestoneData.CP += amount;
    }

    /// <summary>The streak starts again from nothing.</summary>
    public void ResetStreakProgress()
    {
        DailyLoginStreakUserData.DailyLoginStreakMilestoneData.CP = 0;
        DailyLoginStreakUserData.DailyLoginStreakMilestoneData.Index.Clear();
    }

    public void SaveProgress(bool dirty)
    {
        var layer = PlayfabLocalLayer.Instance;
        layer.UpdatePlayerCustomData(
            Keys.PlayerCustomData.DailyLoginStreak,
            JsonHelper.Serialize(DailyLoginStreakUserData)
        );
        if (dirty)
            layer.SendCustomDataVeryInstant();
    }

    protected override void OnInitilaztionComplete() =>
        Handle<EventLocalLayerDataUpdate>(update =>
        {
            if (update.UpdateType == PlayfabLocalLayerUpdateTypes.LocalPlayerData)
                Load();
        });

    private void Load() =>
        DailyLoginStreakUserData =
            PlayfabLocalLayer.Instance.GetCustomData(Keys.PlayerCustomData.DailyLoginStreak) is { Length: > 0 } json
            && JsonHelper.Deserialize<DailyLoginStreakUserData>(json) is { } read
                ? read
                : new();
}

public enum LoginStreakRewardType
{
    DailyLogin = 1,
    DailyLoginStreak = 2,
}

/// <summary>When the player last collected his login, and how far along both tracks he is.</summary>
public sealed class DailyLoginStreakUserData
{
    public DateTime LastCollectedTime { get; set; } = DateTime.MinValue;
    public DailyLoginStreakUserMilestoneData DailyLoginMilestoneData { get; set; } = new();
    public DailyLoginStreakUserMilestoneData DailyLoginStreakMilestoneData { get; set; } = new();
}

/// <summary>The progress along one track, and the steps collected.</summary>
public sealed class DailyLoginStreakUserMilestoneData
{
    public int CP { get; set; }
    public List<int> Index { get; set; } = [];
}
