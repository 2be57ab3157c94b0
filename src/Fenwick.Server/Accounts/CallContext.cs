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

    public GameDb Db => db;
    public GameContent Content => content;
    public DateTime Now => now;
    public string Name => name;
    public ILogger Log => log;
    public SessionRow Session => session ?? throw new ApiException(BackendErrorCode.NotAuthenticated, "Log in first.");
    public Account Caller => Open(Session.AccountId);

    /// <summary>Reaches an account's game at once, if it is connected, whether or not the call goes on to be kept.</summary>
    public Action<string, byte[]> Push { get; init; } = (_, _) => { };

    /// <summary>The version of the catalog that the call named.</summary>
    public string? CatalogVersion { get; set; }
    public ItemCatalog Catalog => content.Catalog(CatalogVersion);

    /// <summary>Any account, with no check of rights.</summary>
    public Account Find(string id) =>
        db.Accounts.Find(id) != null ? Open(id) : throw new Refusal(CloudAnswers.UnknownAccount);

    /// <summary>The caller's account, which a call may name or leave out. Naming any other is refused.</summary>
    public Account Own(string? id) =>
        string.IsNullOrEmpty(id) || id == Session.AccountId ? Caller : throw new Refusal(CloudAnswers.NotAllowed);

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
