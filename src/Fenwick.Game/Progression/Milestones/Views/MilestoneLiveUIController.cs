namespace Fenwick.Game.Progression.Milestones.Views;

/// <summary>A live track's road, whose steps are each taken in their own way: free, after an ad, a wait or a purchase.</summary>
public class MilestoneLiveUIController : MilestoneUIController
{
    /// <summary>The live or playtime road that was shown last; its cells name their saved timers after it.</summary>
    public static MilestoneLiveUIController? ActiveLiveMilestone { get; protected set; }

    /// <summary>The start of the names of the steps' saved timers.</summary>
    public string TimerPrefix { get; set; } = "";

    // TODO(Progression/Milestones): the live road's cells, their ways of taking a step and the scroll to the current one.
}
