using System.Globalization;

namespace Fenwick.Game.Progression.Milestones;

// The questions that the tracks' windows ask: which level a number of points reaches, and what is left to collect.
public sealed partial class MilestoneSettings
{
    /// <summary>The step that the points stand on; points below the first need count as the last step, and -1 means no steps.</summary>
    public int GetLevel(string name, int points)
    {
        var steps = StepsOf(name);
        for (var i = 0; i < steps.Length; i++)
        {
            if (i == steps.Length - 1 || steps[i].NeededProgress <= points && points < steps[i + 1].NeededProgress)
                return steps[i].MilestoneId;
        }
        return -1;
    }

    public int GetCurrentLevel(string name) => GetLevel(name, GetUserMilestoneData(name).CurrentProgress);

    public int GetCurrentBattlePassLevel() => GetCurrentLevel(CurrentEventId);

    /// <summary>The last step that the season's points (or the given progress) have reached; the first when none has.</summary>
    public MilestoneItem? GetLastMilestoneItemID(string name, int overrideProgress = -1)
    {
        var progress = overrideProgress != -1 ? overrideProgress : PlayfabLocalLayer.Instance.TotalBattlePassPoint;
        var steps = StepsOf(name);
        return steps.LastOrDefault(step => step.NeededProgress <= progress) ?? steps.FirstOrDefault();
    }

    public int GetToNextLevelNeededProgress(string name)
    {
        var progress = GetUserMilestoneData(name).CurrentProgress;
        return StepsOf(name).FirstOrDefault(step => step.NeededProgress > progress) is { } next
            ? next.NeededProgress - progress
            : 0;
    }

    /// <summary>Gives the season's points the next step needs; the buy-level popup has paid for them.</summary>
    public void GetToNextLevel(string name) =>
        PlayfabLocalLayer.Instance.TotalBattlePassPoint += GetToNextLevelNeededProgress(name);

    public PlayfabItemContent? GetBattlePassRewardContent(int level, bool isPremiumPass)
    {
        var season = MilestoneData.GetValueOrDefault(CurrentEventId);
        var steps = (isPremiumPass ? season?.PassItemArray : season?.ItemArray) ?? [];
        if (Array.Find(steps, step => step.MilestoneId == level) is { } found)
            return new PlayfabItemContent(found.ItemId, found.ItemCount);
        Log.Error("Couldnt find reward content for level: " + level.ToString(CultureInfo.InvariantCulture));
        return null;
    }

    public bool IsThereFinishedAndNotCollectedItem(string name, int progressOverride = -1) =>
        GetFinishedItemStateCount(name, progressOverride) > 0;

    /// <summary>Reached steps with a reward that one track or the other still owes, each counted once.</summary>
    public int GetFinishedItemStateCount(string name, int progressOverride = -1)
    {
        var state = GetUserMilestoneData(name);
        var progress = progressOverride != -1 ? progressOverride : state.CurrentProgress;
        return StepsOf(name)
            .Count(step =>
                !step.IsEmpty
                && step.NeededProgress <= progress
                && (!state.IndexPass.Contains(step.MilestoneId) || !state.Index.Contains(step.MilestoneId))
            );
    }

    private MilestoneItem[] StepsOf(string name) => MilestoneData.GetValueOrDefault(name)?.ItemArray ?? [];
}
