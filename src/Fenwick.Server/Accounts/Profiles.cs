/*
 * Fetches the tags and statistics of the requested accounts first, groups them in memory by
 * account id, and joins them to the account rows as each profile is built, so more ids do not mean
 * more queries.
 */
using Microsoft.EntityFrameworkCore;

namespace Fenwick.Server.Accounts;

/// <summary>Reads public profiles, many in three queries.</summary>
public static class Profiles
{
    public static Dictionary<string, PlayerProfile> Of(CallContext call, List<string> ids)
    {
        var tags = call.Db.Tags.AsNoTracking().Where(row => ids.Contains(row.AccountId)).ToLookup(row => row.AccountId);
        var statistics = call
            .Db.Statistics.AsNoTracking()
            .Where(row => ids.Contains(row.AccountId))
            .ToLookup(row => row.AccountId);
        // An id without an account row is missing from the result, while an account without tags
        // or statistics gets empty lists, because a lookup yields an empty sequence for an unknown
        // key. Statistics stored under another period than the current one are left out.
        return call
            .Db.Accounts.AsNoTracking()
            .Where(row => ids.Contains(row.Id))
            .ToDictionary(
                row => row.Id,
                row => new PlayerProfile
                {
                    PlayerId = row.Id,
                    DisplayName = row.DisplayName,
                    Created = row.Created,
                    LastLogin = row.LastLogin,
                    Locations = [new(row.Country)],
                    Tags = [.. tags[row.Id].Select(tag => new ProfileTag(ProfileTags.Prefix + tag.Tag))],
                    Statistics =
                    [
                        .. statistics[row.Id]
                            .Where(s => s.Period == ResetPeriod.Of(s.Name, call.Now).Number)
                            .Select(s => new ProfileStatistic(s.Name, s.Value)),
                    ],
                }
            );
    }
}
