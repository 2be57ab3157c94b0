namespace Fenwick.Game.Progression;

// TODO(Progression/Missions): everything beyond what the local layer names.
/// <summary>The player's missions.</summary>
public sealed partial class MissionSettings : AbstractScriptableManager<MissionSettings>
{
    public string CollectedMainMissions { get; set; } = "";
    public string CollectedDailyMissions { get; set; } = "";
    public string CollectedSeasonalMissions { get; set; } = "";

    // TODO(Progression/Missions): the mission whose reward the first link pays.
    public MissionDataBase? FacebookLoginMission { get; set; }

    public static MissionSettings CreateAsset() => new();

    /// <summary>
    /// Shows the daily missions that moved in the last match, then stores and sends them. True when something is shown,
    /// and the callback then comes when it ends.
    /// </summary>
    public bool SaveDailyMissions(Action? callback, bool noAnimation = false)
    {
        // TODO(Progression/Missions): the progress overlay of the missions that moved, and saving them.
        _ = (callback, noAnimation);
        return false;
    }

    // TODO(Progression/Missions): MissionRewardSettings.GetMultiplier.
    public int GetMultiplier(MissionRewardBonusType bonus) => 1;

    /// <summary>Moves a mission on once the reward of its current target has been paid.</summary>
    public void FinishTarget(MissionDataBase mission)
    {
        // TODO(Progression/Missions): first take a main mission off the list and send EventMissionRewardCollect. When more
        // targets follow, carry the surplus progress to the next one, refresh the reward list and save.
        if (mission.Targets.Count == mission.CurrentTargetIndex + 1)
            mission.RewardCollected = true;
    }
}
