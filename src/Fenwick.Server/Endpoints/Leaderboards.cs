/*
 * Builds one page of a ranking, either from a given position or centred on a player. The current
 * period picks the rows, the database orders and cuts them, and the profiles for the page are
 * fetched together at the end. Positions count from 0.
 */
using Microsoft.EntityFrameworkCore;

namespace Fenwick.Server.Endpoints;

/// <summary>Ranks accounts by a statistic in its current period. Equal values rank by account id.</summary>
internal static class Leaderboards
{
    private const int MaxPageSize = 100;

    public static LeaderboardResult Read(CallContext call, LeaderboardRequest request)
    {
        // A count of 0 or a negative start is refused, while a count over the maximum is quietly
        // cut: 500 gives 100.
        Refusal.Unless(request is { MaxResultsCount: > 0, StartPosition: >= 0 });
        var size = Math.Min(request.MaxResultsCount, MaxPageSize);
        var period = ResetPeriod.Of(request.StatisticName, call.Now);
        var board = call
            .Db.Statistics.AsNoTracking()
            .Where(row => row.Name == request.StatisticName && row.Period == period.Number);

        var start = request.StartPosition;
        StatisticRow? unranked = null;
        if (request.AroundPlayerId is { } id)
        {
            var own = board.FirstOrDefault(row => row.AccountId == id);
            // An account without a value is shown last, with 0.
            if (own == null)
                unranked = new() { AccountId = call.Find(id).Id, Name = request.StatisticName };
            // The position is the number of rows ahead of the player. This comparison must agree
            // with the ordering of the page below, ties included, or the page would be cut in the
            // wrong place.
            var position =
                own == null
                    ? board.Count()
                    : board.Count(row =>
                        row.Value > own.Value || (row.Value == own.Value && row.AccountId.CompareTo(id) < 0)
                    );
            // Position 23 with size 10 starts at 18, so the player is the sixth row. Position 2
            // would start below zero and is held at 0.
            start = Math.Max(0, position - size / 2);
        }

        var page = board
            .OrderByDescending(row => row.Value)
            .ThenBy(row => row.AccountId)
            .Skip(start)
            .Take(size)
            .ToList();
        // With 30 ranked rows and size 10, the page starts at 25 and holds five rows, so the added
        // one gets position 30. Half a page is left free, so the size is not exceeded.
        if (unranked != null)
            page.Add(unranked);
        var profiles = Profiles.Of(call, [.. page.Select(row => row.AccountId)]);
        return new()
        {
            StatisticName = request.StatisticName,
            NextReset = period.End,
            Leaderboard =
            [
                .. page.Select(
                    (row, index) =>
                        new LeaderboardEntry
                        {
                            PlayFabId = row.AccountId,
                            DisplayName = profiles[row.AccountId].DisplayName,
                            Position = start + index,
                            StatValue = row.Value,
                            Profile = profiles[row.AccountId],
                        }
                ),
            ],
        };
    }
}
