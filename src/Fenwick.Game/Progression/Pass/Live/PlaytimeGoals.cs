namespace Fenwick.Game.Progression.Pass.Live;

/// <summary>The next reward for minutes played, and the countdown to it that the button and the popup share.</summary>
public static class PlaytimeGoals
{
    private const int SecondsPerMinute = 60;

    /// <summary>Whether some step of the track is still to be reached.</summary>
    public static bool IsInProgress(string track) => NextGoalInSeconds(track) > 0;

    /// <summary>The play time, in seconds, at which the first step not yet reached is reached; 0 when all are.</summary>
    public static int NextGoalInSeconds(string track)
    {
        var milestones = MilestoneSettings.Instance;
        if (!milestones.MilestoneData.TryGetValue(track, out var definition))
            return 0;
        var progress = milestones.GetUserMilestoneData(track).CurrentProgress;
        return Array.Find(definition.ItemArray, step => step.NeededProgress > progress)?.NeededProgress
                * SecondsPerMinute
            ?? 0;
    }

    /// <summary>Counts down to a goal, from a second below what is left, until the play time reaches it; then calls back.</summary>
    public static RoutineHandle CountDown(Component owner, int goal, Label text, Action reached)
    {
        var left = goal - MonetizationSettings.Instance.PlaytimeInSeconds;
        return left > 0 ? Routine.Start(Run(goal, left, text, reached), owner: owner) : default;
    }

    private static IEnumerable<Wait> Run(int goal, int left, Label text, Action reached)
    {
        var shown = left - 1;
        text.Text = ((float)shown).GetHHMMSSTimeFormat();
        while (MonetizationSettings.Instance.PlaytimeInSeconds < goal)
        {
            yield return Wait.Seconds(1);
            shown--;
            if (shown >= 0)
                text.Text = ((float)shown).GetHHMMSSTimeFormat();
        }
        reached();
    }
}
