namespace Fenwick.Game.Progression.Missions;

/// <summary>
/// The button of a link mission: it opens the link, and a few seconds later, the player having had time to look, the
/// mission counts itself done and pays.
/// </summary>
public sealed class TimeBasedMissionButton : Component
{
    public const float REWARD_COLLECT_TIME = 3.0f;

    private TimeBasedMission _mission = null!;
    private SceneObject? _rewardAvailable;

    public TimeBasedMission Mission => _mission;

    /// <summary>The mission's button, with a mark of the reward on it while the reward waits.</summary>
    public static TimeBasedMissionButton Build(TimeBasedMission mission, string link) =>
        Ui.Build<TimeBasedMissionButton>(button =>
        {
            button._mission = mission;
            return Ui.Stack(
                    Ui.Button("FW_Button/Open", () => button._OpenLink(link), ButtonStyle.Quiet)
                        .Named($"Open {mission.MissionID}")
                        .Fill(),
                    Ui.Dot().At(Anchor.TopRight, -6, -6).AsObject(out button._rewardAvailable)
                )
                .Size(200, Ui.ControlHeight);
        });

    protected override void OnCreate() => _rewardAvailable?.SetActive(!_mission.RewardCollected);

    public void _OpenLink(string link)
    {
        _rewardAvailable?.SetActive(false);
        MenuLinks.Open(link);
        Routine.After(REWARD_COLLECT_TIME, Collect);
    }

    private void Collect()
    {
        if (_mission.RewardCollected)
            return;
        _mission.CurrentProgress += 1;
        MissionSettings.Instance.CollectReward(_mission, MissionRewardBonusType.NoBonus);
    }
}
