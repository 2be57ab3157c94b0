namespace Fenwick.Game.Progression.Milestones.Views;

/// <summary>What one cell of a track shows: its step, the steps either side, where the player stands with both tracks.</summary>
public sealed class MilestoneContent
{
    public MilestoneItem MilestoneItem { get; set; } = null!;

    /// <summary>The step itself for the first.</summary>
    public MilestoneItem PreviousMilestoneItem { get; set; } = null!;

    /// <summary>The step itself for the last.</summary>
    public MilestoneItem NextMilestoneItem { get; set; } = null!;
    public MilestoneItemState State { get; set; }
    public MilestoneItemState PassState { get; set; }
    public Action<MilestoneUIItem>? Collect { get; set; }

    /// <summary>
    /// The cells of a track. A step is collected when its track's list holds it, else reached when the progress meets
    /// its need. Also gives the first step reached and not collected (-1 when none) and the last collected on either
    /// track (0 when none).
    /// </summary>
    public static (List<MilestoneContent> Contents, int FirstFinished, int LastCollected) Build(
        IReadOnlyList<MilestoneItem> steps,
        ICollection<int> collected,
        ICollection<int> collectedPass,
        int progress,
        Action<MilestoneUIItem>? collect
    )
    {
        List<MilestoneContent> contents = [];
        var (firstFinished, lastCollected) = (-1, 0);
        for (var i = 0; i < steps.Count; i++)
        {
            var step = steps[i];
            var reached = progress >= step.NeededProgress;
            var content = new MilestoneContent
            {
                MilestoneItem = step,
                PreviousMilestoneItem = steps[Math.Max(0, i - 1)],
                NextMilestoneItem = steps[Math.Min(steps.Count - 1, i + 1)],
                Collect = collect,
                PassState = StateOf(collectedPass.Contains(step.MilestoneId), reached),
                State = StateOf(collected.Contains(step.MilestoneId), reached),
            };
            if (content.State == MilestoneItemState.Finished && firstFinished == -1)
                firstFinished = i;
            if (content.State == MilestoneItemState.Collected || content.PassState == MilestoneItemState.Collected)
                lastCollected = i;
            contents.Add(content);
        }
        return (contents, firstFinished, lastCollected);
    }

    private static MilestoneItemState StateOf(bool collected, bool reached) =>
        collected ? MilestoneItemState.Collected
        : reached ? MilestoneItemState.Finished
        : MilestoneItemState.InProgress;
}
