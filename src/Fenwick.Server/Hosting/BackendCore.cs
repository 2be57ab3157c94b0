using Microsoft.Extensions.Logging;

namespace Fenwick.Server.Hosting;

/// <summary>The state that all calls share, and the two ways of running one.</summary>
public sealed class BackendCore(
    ServerOptions options,
    Database database,
    GameContent content,
    TimeProvider clock,
    ILogger log
)
{
    public ServerOptions Options => options;
    public Database Database => database;
    public GameContent Content => content;
    public ILogger Log => log;
    public SessionStore Sessions { get; } = new(database, clock, TimeSpan.FromDays(options.SessionDays));
    public DateTime Now => clock.GetUtcNow().UtcDateTime;

    /// <summary>A test may replace it, since ids decide ties between players.</summary>
    public Func<string> NewAccountId { get; set; } = Account.NewId;

    /// <summary>The Redis that instances share, if there are several.</summary>
    public RedisLink? Redis { get; init; }

    /// <summary>Hands a notice to the account's game while it is connected; nothing when the server runs without chat.</summary>
    public Action<string, byte[]> Push { get; set; } = (_, _) => { };

    /// <summary>The port that the relay took.</summary>
    public int RelayPort { get; set; }

    /// <summary>
    /// Reads once what a start reads, for the account that logged in last, and lets the answer go, so that its queries
    /// are made while the game still opens its window rather than while its player waits for them. It stores nothing,
    /// as the start's own reads store nothing. False when there is no account yet.
    /// </summary>
    public bool ReadAhead() =>
        database.Read(db =>
        {
            var id = db.Accounts.OrderByDescending(row => row.LastLogin).Select(row => row.Id).FirstOrDefault();
            if (id is null)
                return false;
            var call = new CallContext(db, content, Now, null, "", log);
            WireJson.Write(new TitleDataResult { Data = new(content.TitleData) });
            WireJson.Write(new PlayerInfoResult { InfoResultPayload = call.Find(id).Info() });
            return true;
        });

    public T Read<T>(SessionRow? session, Func<CallContext, T> work)
    {
        CallContext? call = null;
        var result = database.Read(db => work(call = new CallContext(db, content, Now, session, "", log)));
        call?.SendPushes(Push);
        return result;
    }

    /// <summary>One transaction, which may run several times; only the try that is stored sends its notices.</summary>
    public async Task<T> Write<T>(SessionRow? session, string name, Func<CallContext, T> work)
    {
        CallContext? stored = null;
        var result = await database
            .Write(db => work(stored = new CallContext(db, content, Now, session, name, log)), session?.AccountId)
            .ConfigureAwait(false);
        stored?.SendPushes(Push);
        return result;
    }
}
