namespace Fenwick.Game.Progression;

// TODO(Progression/Missions): everything.
/// <summary>One mission and its progress.</summary>
public abstract class MissionDataBase
{
    public string MissionID { get; set; } = "";
    public MissionTypes MissionType { get; set; }
}

public enum MissionTypes
{
    Daily = 0,
    Main = 1,
    Custom = 2,
    Seasonal = 3,
}
