namespace Fenwick.Game.Progression.Milestones;

/// <summary>A step of a track has been collected, from its road or from a popup.</summary>
public sealed class EventMilestoneCollected : CustomEvent
{
    public MilestoneItem MilestoneItem { get; private set; } = null!;
    public MilestoneType MilestoneType { get; private set; }
    public bool IsPremiumPass { get; private set; }
    public MilestoneCollectSource MilestoneCollectSource { get; private set; }

    public static EventMilestoneCollected Create(
        MilestoneItem item,
        MilestoneType type,
        bool isPremiumPass,
        MilestoneCollectSource source
    ) =>
        new()
        {
            MilestoneItem = item,
            MilestoneType = type,
            IsPremiumPass = isPremiumPass,
            MilestoneCollectSource = source,
        };
}

/// <summary>The season's pass or its points have changed.</summary>
public sealed class EventMilestonePassUpdate : CustomEvent
{
    public PassUpdateType PassUpdateType { get; private set; }
    public SeperatorPanelUpdateState SeperatorPanelUpdateState { get; private set; }

    public static EventMilestonePassUpdate Create(PassUpdateType type, SeperatorPanelUpdateState separator) =>
        new() { PassUpdateType = type, SeperatorPanelUpdateState = separator };
}

public enum PassUpdateType
{
    LevelPurchase = 0,
    PassPurchase = 1,
    SeperatorLerpCompleted = 2,
}

public enum SeperatorPanelUpdateState
{
    Unhide = 0,
    Hide = 1,
}
