using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;
using Microsoft.EntityFrameworkCore;

namespace Fenwick.Server.Accounts;

/// <summary>Session tokens. They outlast a restart in the database, as hashes, and are checked from memory.</summary>
public sealed class SessionStore(Database database, TimeProvider clock, TimeSpan lifetime)
{
    private const int TokenLength = 64;
    private const int MaxPerAccount = 8;

    private readonly ConcurrentDictionary<string, SessionRow> _byHash = new(
        database.Read(db => db.Sessions.AsNoTracking().ToDictionary(row => row.TokenHash))
    );

    /// <summary>For long random texts only. A password needs a slow hash.</summary>
    public static string Hash(string secret) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));

    /// <summary>The session of a token that is still good. Safe on any thread.</summary>
    public SessionRow? Find(string? token) =>
        token is { Length: TokenLength }
        && _byHash.TryGetValue(Hash(token), out var session)
        && session.Expires > clock.GetUtcNow().UtcDateTime
            ? session
            : null;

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
        _byHash[session.TokenHash] = session;
        return token;
    }

    public void EndAll(CallContext call, string accountId) =>
        End(call, [.. call.Db.Sessions.Where(row => row.AccountId == accountId)]);

    private void End(CallContext call, IEnumerable<SessionRow> sessions)
    {
        foreach (var session in sessions)
        {
            _byHash.TryRemove(session.TokenHash, out _);
            call.Db.Remove(session);
        }
    }
}
