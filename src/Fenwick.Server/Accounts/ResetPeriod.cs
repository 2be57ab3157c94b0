namespace Fenwick.Server.Accounts;

/// <summary>The period that a statistic is in, which the end of its name decides. Weeks begin on Monday, in UTC.</summary>
public readonly record struct ResetPeriod(int Number, DateTime? End)
{
    public static ResetPeriod Of(string statistic, DateTime now) =>
        statistic.EndsWith("Hourly", StringComparison.Ordinal) ? Every(TimeSpan.FromHours(1), now)
        : statistic.EndsWith("Daily", StringComparison.Ordinal) ? Every(TimeSpan.FromDays(1), now)
        : statistic.EndsWith("Weekly", StringComparison.Ordinal) ? Every(TimeSpan.FromDays(7), now)
        : statistic.EndsWith("Monthly", StringComparison.Ordinal)
            ? new(
                now.Year * 12 + now.Month,
                new DateTime(now.Year, now.Month, 1, 0, 0, 0, DateTimeKind.Utc).AddMonths(1)
            )
        : default;

    // Ticks count from a Monday at midnight.
    private static ResetPeriod Every(TimeSpan length, DateTime now)
    {
        var number = now.Ticks / length.Ticks;
        return new((int)number, new DateTime((number + 1) * length.Ticks, DateTimeKind.Utc));
    }
}
