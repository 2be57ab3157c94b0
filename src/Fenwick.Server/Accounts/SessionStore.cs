using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;
using Microsoft.EntityFrameworkCore;

namespace Fenwick.Server.Accounts;

/// <summary>
/// Session tokens, kept in the database as hashes. A server that owns its database sees every change to them and
/// checks them from memory; instances that share one ask the database each time, so that a login on one is known to
/// all, and a session that one of them ends is over on all.
/// </summary>
public sealed class SessionStore(Database database, TimeProvider clock, TimeSpan lifetime)
{
    private const int TokenLength = 64;
    private const int MaxPerAccount = 8;

    /// <summary>Read as soon as the database is up to date, which may be after the server has begun to listen.</summary>
    private readonly Task<ConcurrentDictionary<string, SessionRow>>? _loading = database.IsShared
        ? null
        : Task.Run(async () =>
        {
            await database.Ready.ConfigureAwait(false);
            return new ConcurrentDictionary<string, SessionRow>(
                database.Read(db => db.Sessions.AsNoTracking().ToDictionary(row => row.TokenHash))
            );
        });

    private ConcurrentDictionary<string, SessionRow>? ByHash => _loading?.GetAwaiter().GetResult();

    /// <summary>For long random texts only. A password needs a slow hash.</summary>
    public static string Hash(string secret) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));

    /// <summary>The session of a token that is still good. Safe on any thread.</summary>
    public SessionRow? Find(string? token)
    {
        if (token is not { Length: TokenLength })
            return null;
        var hash = Hash(token);
        var session = ByHash is { } byHash
            ? byHash.GetValueOrDefault(hash)
            : database.Read(db => db.Sessions.AsNoTracking().FirstOrDefault(row => row.TokenHash == hash));
        return session?.Expires > clock.GetUtcNow().UtcDateTime ? session : null;
    }

    public string Begin(CallContext call, string accountId, string? previousAccountId)
    {
        var sessions = call
            .Db.Sessions.Where(row => row.AccountId == accountId)
            .OrderByDescending(row => row.Expires)
            .ToList();
        End(call, sessions.Where((row, index) => row.Expires <= call.Now || index >= MaxPerAccount - 1));
        var token = RandomNumberGenerator.GetHexString(TokenLength);
        var session = new SessionRow
        {
            TokenHash = Hash(token),
            AccountId = accountId,
            Expires = call.Now + lifetime,
            PreviousAccountId = previousAccountId,
        };
        call.Db.Add(session);
        ByHash?[session.TokenHash] = session;
        return token;
    }

    public void EndAll(CallContext call, string accountId) =>
        End(call, [.. call.Db.Sessions.Where(row => row.AccountId == accountId)]);

    private void End(CallContext call, IEnumerable<SessionRow> sessions)
    {
        foreach (var session in sessions)
        {
            ByHash?.TryRemove(session.TokenHash, out _);
            call.Db.Remove(session);
        }
    }
}
