/*
 * Keeps one row for each statistic, loaded once per call and stamped with the number of its reset
 * period. A row whose stamp is not the current period reads as 0 and is left out of All, until Set
 * overwrites it.
 */
namespace Fenwick.Server.Accounts;

/// <summary>An account's statistics in their current periods.</summary>
public sealed class AccountStatistics(CallContext call, string accountId)
{
    private List<StatisticRow> Rows => field ??= [.. call.Db.Statistics.Where(row => row.AccountId == accountId)];

    public int this[string name] => Rows.Find(row => row.Name == name && IsCurrent(row))?.Value ?? 0;

    public List<StatisticValue> All() =>
        [.. Rows.Where(IsCurrent).Select(row => new StatisticValue(row.Name, row.Value, row.Period))];

    /// <summary>A sum stays within 0 and the largest integer.</summary>
    public void Add(string name, int amount) => Set(name, (int)Math.Clamp((long)this[name] + amount, 0, int.MaxValue));

    /// <summary>
    /// An existing row passes through SettleBeforeOverwrite first, while it still holds the ended
    /// period's value, which the assignment at the end destroys.
    /// </summary>
    public void Set(string name, int value)
    {
        Refusal.Unless(StatisticRules.Names.Contains(name));
        if (Rows.Find(row => row.Name == name) is not { } row)
            Rows.Add(row = call.Db.Add(new StatisticRow { AccountId = accountId, Name = name }).Entity);
        else
            LeaderboardPrizes.SettleBeforeOverwrite(call, row);
        (row.Value, row.Period) = (value, ResetPeriod.Of(name, call.Now).Number);
    }

    private bool IsCurrent(StatisticRow row) => row.Period == ResetPeriod.Of(row.Name, call.Now).Number;
}
