namespace Fenwick.Game.Progression.Milestones;

/// <summary>Where the player stands with a step. Stored and compared as numbers.</summary>
public enum MilestoneItemState
{
    InProgress = 0,

    /// <summary>Reached, not collected.</summary>
    Finished = 1,
    Collected = 2,
}

/// <summary>The kinds of milestone track.</summary>
public enum MilestoneType
{
    None = 0,
    League = 1,
    BattlePass = 2,
    DailyRewards = 3,
    PlaytimeRewards = 4,
    LiveMilestone = 5,
}

/// <summary>Where a step was collected from.</summary>
public enum MilestoneCollectSource
{
    Popup = 0,
    Road = 1,
}
