using System.Globalization;
using Microsoft.EntityFrameworkCore;

namespace Fenwick.Server.Accounts;

/// <summary>
/// Pays the bands of a board when its period ends. Each winner finds a message in his inbox that names the prize; the
/// prize itself is granted when he collects it, once, whatever the game sends.
/// </summary>
/// <remarks>
/// A board keeps no history: a row of the ended period is overwritten as soon as its player counts anew. So a board is
/// settled before the first such overwrite, and at the start of a session for the periods that ended meanwhile. A
/// board counts as settled once one of its messages exists.
/// </remarks>
public static class LeaderboardPrizes
{
    public const string NewsItemId = "LeaderboardPrizeNews";
    public const string PrizeClass = "PrizeTable";
    private const string BoardKey = "Board";
    private const string ClaimPrefix = "Prize:";
    private const int LeaderboardPrize = 2;
    private const int KillBoard = 1;
    private const int EventBoard = 2;

    private sealed record Band(string BundleId, string Statistic, int RankFrom, int RankTo);

    /// <summary>Settles the period before the current one of every board that has prizes.</summary>
    public static void SettleEnded(CallContext call)
    {
        foreach (var statistic in Bands(call).Select(band => band.Statistic).Distinct(StringComparer.Ordinal))
        {
            if (ResetPeriod.Of(statistic, call.Now) is { End: not null } current)
                Settle(call, statistic, current.Number - 1);
        }
    }

    /// <summary>Settles the board of a row that is about to leave its period.</summary>
    public static void SettleBeforeOverwrite(CallContext call, StatisticRow row)
    {
        var current = ResetPeriod.Of(row.Name, call.Now);
        if (current.End != null && row.Period < current.Number && Bands(call).Any(band => band.Statistic == row.Name))
            Settle(call, row.Name, row.Period);
    }

    /// <summary>
    /// Claims one unclaimed prize message of the caller's that names this bundle. False when he has none: a prize is
    /// only ever what a board gave him.
    /// </summary>
    public static bool ClaimMessage(CallContext call, string bundleId)
    {
        if (call.Catalog.Find(bundleId)?.ItemClass != PrizeClass)
            return false;
        var account = call.Caller;
        return call
            .Db.Stacks.AsNoTracking()
            .Where(stack => stack.AccountId == account.Id && stack.ItemId == NewsItemId)
            .OrderBy(stack => stack.Id)
            .AsEnumerable()
            .Where(stack => Read(stack).GetValueOrDefault(nameof(Band.BundleId)) == bundleId)
            .Any(stack => account.Data.Claim(ClaimPrefix + stack.InstanceId));
    }

    private static void Settle(CallContext call, string statistic, int period)
    {
        var end = EndOf(statistic, period);
        var board = $"{statistic}#{period.ToString(CultureInfo.InvariantCulture)}";
        var marker = $"\"{BoardKey}\":\"{board}\"";
        if (call.Db.Stacks.Any(stack => stack.ItemId == NewsItemId && stack.CustomData!.Contains(marker)))
            return;
        var bands = Bands(call).Where(band => band.Statistic == statistic).ToList();
        var ranked = call
            .Db.Statistics.AsNoTracking()
            .Where(row => row.Name == statistic && row.Period == period && row.Value > 0)
            .OrderByDescending(row => row.Value)
            .ThenBy(row => row.AccountId)
            .Take(bands.Max(band => band.RankTo))
            .Select(row => row.AccountId)
            .ToList();
        foreach (var (index, accountId) in ranked.Index())
        {
            // The first band in the catalog's order wins where two overlap.
            if (bands.Find(band => band.RankFrom <= index + 1 && index + 1 <= band.RankTo) is not { } band)
                continue;
            var stack = call.Find(accountId).Inventory.AddStack(NewsItemId, 1);
            stack.CustomData = WireJson.Write(
                new Dictionary<string, string>
                {
                    [BoardKey] = board,
                    [nameof(Band.BundleId)] = band.BundleId,
                    ["RewardId"] = band.BundleId,
                    ["Timestamp"] = end.ToString("O", CultureInfo.InvariantCulture),
                    ["LeaderboardType"] = (
                        statistic.StartsWith("EventPoint", StringComparison.Ordinal) ? EventBoard : KillBoard
                    ).ToString(CultureInfo.InvariantCulture),
                    ["LeaderboardFrequency"] = Frequency(statistic).ToString(CultureInfo.InvariantCulture),
                    ["InboxMessageType"] = LeaderboardPrize.ToString(CultureInfo.InvariantCulture),
                }
            );
        }
    }

    /// <summary>When a period ended: the moment that the next one began.</summary>
    private static DateTime EndOf(string statistic, int period)
    {
        if (statistic.EndsWith("Monthly", StringComparison.Ordinal))
            return new DateTime((period - 1) / 12, (period - 1) % 12 + 1, 1, 0, 0, 0, DateTimeKind.Utc).AddMonths(1);
        var length =
            statistic.EndsWith("Hourly", StringComparison.Ordinal) ? TimeSpan.FromHours(1)
            : statistic.EndsWith("Daily", StringComparison.Ordinal) ? TimeSpan.FromDays(1)
            : TimeSpan.FromDays(7);
        return new DateTime((period + 1L) * length.Ticks, DateTimeKind.Utc);
    }

    private static int Frequency(string statistic) =>
        statistic.EndsWith("Hourly", StringComparison.Ordinal) ? 1
        : statistic.EndsWith("Daily", StringComparison.Ordinal) ? 2
        : statistic.EndsWith("Weekly", StringComparison.Ordinal) ? 3
        : statistic.EndsWith("Monthly", StringComparison.Ordinal) ? 4
        : 0;

    private static IEnumerable<Band> Bands(CallContext call) =>
        call
            .Catalog.Items.Where(item => item.ItemClass == PrizeClass)
            .Select(item =>
            {
                var data = DataOf(item);
                return new Band(item.ItemId, StatisticOf(item), Whole(data, "RankFrom"), Whole(data, "RankTo"));
            });

    /// <summary>The board that a band of prizes belongs to.</summary>
    public static string StatisticOf(CatalogItem item) => DataOf(item).GetValueOrDefault("Statistic")?.ToString() ?? "";

    private static Dictionary<string, object> DataOf(CatalogItem item) =>
        item.CustomData == null ? [] : WireJson.Read<Dictionary<string, object>>(item.CustomData);

    private static int Whole(Dictionary<string, object> data, string key) =>
        int.TryParse(data.GetValueOrDefault(key)?.ToString(), CultureInfo.InvariantCulture, out var value) ? value : 0;

    private static Dictionary<string, string> Read(StackRow stack) =>
        stack.CustomData == null ? [] : WireJson.Read<Dictionary<string, string>>(stack.CustomData);
}
