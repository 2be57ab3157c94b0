/*
 * Marks an account as banned and ends its sessions within one write, and turns a banned row into
 * an error for the caller. The reason is the mark: without one, Check lets the row pass whatever
 * its end date.
 */
using System.Globalization;

namespace Fenwick.Server.Accounts;

/// <summary>A banned account has no sessions and gets no new ones.</summary>
public static class Bans
{
    public static Task Impose(BackendCore backend, string accountId, string reason, DateTime? until) =>
        backend.Write(
            null,
            nameof(Bans),
            call =>
            {
                var row = call.Find(accountId).Row;
                (row.BanReason, row.BannedUntil) = (reason, until);
                backend.Sessions.EndAll(call, accountId);
                return true;
            }
        );

    public static void Check(AccountRow row, DateTime now)
    {
        // A null end makes the comparison false, so such a ban never runs out; a ban is over at
        // exactly its end.
        if (row.BanReason != null && !(row.BannedUntil <= now))
            throw new ApiException(BackendErrorCode.AccountBanned, "This account is banned.")
            {
                Details = new()
                {
                    [row.BanReason] =
                    [
                        row.BannedUntil?.ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture) ?? "Indefinite",
                    ],
                },
            };
    }
}
