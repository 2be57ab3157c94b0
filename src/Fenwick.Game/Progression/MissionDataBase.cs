namespace Fenwick.Game.Progression;

// TODO(Progression/Missions): everything.
/// <summary>One mission and its progress.</summary>
public abstract class MissionDataBase
{
    public string MissionID { get; set; } = "";
    public MissionTypes MissionType { get; set; }
    public List<int> Targets { get; set; } = [];
    public int CurrentTargetIndex { get; set; }
    public List<MissionReward> MissionRewardsList { get; set; } = [];
    public bool RewardCollected { get; set; }
    public virtual bool IsCollectable => false;
}

public sealed record MissionReward(string RewardId, int Amount);

public enum MissionRewardBonusType
{
    None = 0,
    NoBonus = 1,
    RewardedVideo = 2,
    Premium = 3,
}

public enum MissionTypes
{
    Daily = 0,
    Main = 1,
    Custom = 2,
    Seasonal = 3,
}
