/*
 * Carries notices of a collected step and of a changed pass to whoever listens. Each Create draws
 * an instance from EventPool, overwrites its whole payload and returns it; sending is left to the
 * caller, as _Collect and ProcessBattlePass do through EventManager.
 */
namespace Fenwick.Game.Progression.Milestones;

/// <summary>A step of a track has been collected, from its road or from a popup.</summary>
public sealed class EventMilestoneCollected : CustomEvent
{
    public MilestoneItem MilestoneItem { get; private set; } = null!;
    public MilestoneType MilestoneType { get; private set; }
    public bool IsPremiumPass { get; private set; }
    public MilestoneCollectSource MilestoneCollectSource { get; private set; }

    public static EventMilestoneCollected Create(
        MilestoneItem milestoneItem,
        MilestoneType milestoneType,
        bool isPremiumPass,
        MilestoneCollectSource milestoneCollectSource
    )
    {
        // A pooled instance may have served before, so a property added to this class needs its
        // own assignment here or it could show an earlier event's value.
        var created = EventPool<EventMilestoneCollected>.Create();
        created.MilestoneItem = milestoneItem;
        created.MilestoneType = milestoneType;
        created.IsPremiumPass = isPremiumPass;
        created.MilestoneCollectSource = milestoneCollectSource;
        return created;
    }
}

/// <summary>The season's pass or its points have changed.</summary>
public sealed class EventMilestonePassUpdate : CustomEvent
{
    public PassUpdateTypes PassUpdateType;
    public SeperatorPanelState SeperatorPanelUpdateState;

    public static EventMilestonePassUpdate Create(
        SeperatorPanelState seperatorPanelUpdateState,
        PassUpdateTypes passUpdateType
    )
    {
        var created = EventPool<EventMilestonePassUpdate>.Create();
        created.PassUpdateType = passUpdateType;
        created.SeperatorPanelUpdateState = seperatorPanelUpdateState;
        return created;
    }
}

public enum PassUpdateTypes
{
    LevelPurchase = 0,
    PassPurchase = 1,
    SeperatorLerpCompleted = 2,
}

/// <summary>
/// After a pass purchase, ProcessBattlePass sends Hide for the elite pass and Unhide for any other.
/// </summary>
public enum SeperatorPanelState
{
    Unhide = 0,
    Hide = 1,
}
