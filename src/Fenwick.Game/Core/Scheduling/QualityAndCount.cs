namespace Fenwick.Game.Core.Scheduling;

/// <summary>A budget that holds from a graphics quality upwards.</summary>
public readonly record struct QualityAndCount(Qualities Quality, int Count)
{
    /// <summary>The first budget that the current quality reaches, or else the last; so list the highest first.</summary>
    public static int Current(IReadOnlyList<QualityAndCount> budgets) =>
        budgets.FirstOrDefault(budget => budget.Quality <= GameConfig.CurrentQuality, budgets[^1]).Count;
}
