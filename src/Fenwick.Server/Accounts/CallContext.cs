using Microsoft.Extensions.Logging;

namespace Fenwick.Server.Accounts;

/// <summary>What one call works with: its transaction, its moment, the content, and who is calling.</summary>
/// <param name="name">What the ledger records as the reason for a change.</param>
public sealed class CallContext(
    GameDb db,
    GameContent content,
    DateTime now,
    SessionRow? session,
    string name,
    ILogger log
)
{
    private readonly Dictionary<string, Account> _accounts = [];
    private readonly List<(string Account, byte[] Payload)> _pushes = [];

    public GameDb Db => db;
    public GameContent Content => content;
    public DateTime Now => now;
    public string Name => name;
    public ILogger Log => log;
    public SessionRow Session => session ?? throw new ApiException(BackendErrorCode.NotAuthenticated, "Log in first.");
    public Account Caller => Open(Session.AccountId);

    /// <summary>
    /// Reaches an account's game, if it is connected, once the call is stored. A try that the database refuses, and a
    /// call that is refused or fails, send nothing: the game would hear of a change that never happened.
    /// </summary>
    public void Push(string accountId, byte[] payload) => _pushes.Add((accountId, payload));

    /// <summary>The version of the catalog that the call named.</summary>
    public string? CatalogVersion { get; set; }

    /// <summary>How far the caller's own clock stands from UTC, as the game says, in minutes; kept within the world's zones.</summary>
    public int UtcOffsetMinutes
    {
        get;
        set => field = Math.Clamp(value, -14 * 60, 14 * 60);
    }
    public ItemCatalog Catalog => content.Catalog(CatalogVersion);

    /// <summary>Any account, with no check of rights.</summary>
    public Account Find(string id) =>
        db.Accounts.Find(id) != null ? Open(id) : throw new Refusal(CloudAnswers.UnknownAccount);

    /// <summary>The caller's account, which a call may name or leave out. Naming any other is refused.</summary>
    public Account Own(string? id) =>
        string.IsNullOrEmpty(id) || id == Session.AccountId ? Caller : throw new Refusal(CloudAnswers.NotAllowed);

    /// <summary>Forgets the call's changes and the notices that told of them, so that it stores and sends nothing.</summary>
    internal void Undo()
    {
        db.ChangeTracker.Clear();
        _pushes.Clear();
    }

    /// <summary>Hands on what the call pushed; only once what it wrote is stored.</summary>
    internal void SendPushes(Action<string, byte[]> send)
    {
        foreach (var (account, payload) in _pushes)
            send(account, payload);
        _pushes.Clear();
    }

    /// <summary>An account that is known to exist.</summary>
    internal Account Open(string id) =>
        _accounts.TryGetValue(id, out var account) ? account : _accounts[id] = new Account(this, id);
}

/// <summary>The roles that make a player a member of a clan, lowest first.</summary>
public enum ClanRank
{
    Member,
    Elder,
    CoLeader,
    Leader,
}
