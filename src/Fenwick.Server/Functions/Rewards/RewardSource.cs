using Fenwick.Server.Hosting;

namespace Fenwick.Server.Functions.Rewards;

/// <summary>
/// Somewhere that rewards come from, known by the name that the game collects them under. A collect is granted only when
/// a source answers to its name and lets its lines pass, so a source says which items it can give, how many, and how
/// often. Declaring the class is all it takes.
/// </summary>
internal abstract class RewardSource
{
    private const string LastClaimsKey = "RewardClaimTimes";
    private const string LastSpendPaidKey = "LastSpendPaidFor";

    private static readonly RewardSource[] Sources =
    [
        .. DerivedTypes
            .Of(typeof(RewardSource))
            .OrderBy(type => type.FullName, StringComparer.Ordinal)
            .Select(type => (RewardSource)Activator.CreateInstance(type)!),
    ];

    /// <summary>The names that the game collects this source's rewards under.</summary>
    protected abstract IReadOnlyList<string> Names { get; }

    /// <summary>The source that answers to a name, if any does.</summary>
    public static RewardSource? Named(CallContext call, string name) =>
        Array.Find(Sources, source => source.Answers(call, name));

    /// <summary>
    /// Refuses lines that the source cannot give the caller now, and notes what it gives, so that it is not given again.
    /// The collect grants the lines when this returns. It runs in the collect's transaction, which a refusal undoes.
    /// </summary>
    public abstract void Check(CallContext call, string name, IReadOnlyList<ContentLine> lines);

    /// <summary>A source whose names carry a part of their own, such as a placement or a step, answers to more.</summary>
    protected virtual bool Answers(string name) => Names.Contains(name);

    /// <summary>A source whose names are those of a document answers to what the caller's content holds.</summary>
    protected virtual bool Answers(CallContext call, string name) => Answers(name);

    /// <summary>The one line that a source of single grants gives.</summary>
    protected static ContentLine Single(IReadOnlyList<ContentLine> lines) =>
        lines is [var line] ? line : throw new Refusal(CloudAnswers.InvalidArgument);

    /// <summary>
    /// What paid for a collect that the game sends just after a spend: the caller's last change of a balance, when a spend
    /// made it and it has paid for nothing yet. It is noted as paid.
    /// </summary>
    protected static (string Currency, long Amount) SpendJustBefore(CallContext call)
    {
        var account = call.Caller;
        var spend = call
            .Db.Ledger.Where(row => row.AccountId == account.Id)
            .OrderByDescending(row => row.Id)
            .FirstOrDefault();
        var paidAlready = long.TryParse(account.Data[LastSpendPaidKey], out var id) ? id : 0;
        Refusal.Unless(
            spend is { Reason: nameof(RequestSpendCurrency), Change: < 0 } && spend.Id > paidAlready,
            CloudAnswers.NotAllowed
        );
        account.Data.Set(LastSpendPaidKey, $"{spend.Id}");
        return (spend.Currency, -(long)spend.Change);
    }

    /// <summary>Lets a claim of this name through once in each interval, and notes it.</summary>
    protected static void Every(CallContext call, string name, TimeSpan interval)
    {
        var data = call.Caller.Data;
        var last = data.Read<Dictionary<string, DateTime>>(LastClaimsKey) ?? [];
        Refusal.Unless(!last.TryGetValue(name, out var at) || call.Now >= at + interval, CloudAnswers.AlreadyClaimed);
        last[name] = call.Now;
        data.Set(LastClaimsKey, WireJson.Write(last));
    }

    /// <summary>
    /// Lets a claim of this name through once on each of the caller's calendar days, the day that the game counts its shows
    /// by, and notes it. The day only moves forward, so a caller who shifts its zone gains no second claim on a day.
    /// </summary>
    protected static void OncePerLocalDay(CallContext call, string name)
    {
        var data = call.Caller.Data;
        var last = data.Read<Dictionary<string, DateTime>>(LastClaimsKey) ?? [];
        var offset = TimeSpan.FromMinutes(call.UtcOffsetMinutes);
        var today = (call.Now + offset).Date;
        var claimedDay = last.TryGetValue(name, out var at) ? (at + offset).Date : DateTime.MinValue;
        if (last.TryGetValue(name + ":Day", out var day) && day > claimedDay)
            claimedDay = day;
        Refusal.Unless(today > claimedDay, CloudAnswers.AlreadyClaimed);
        last[name] = call.Now;
        last[name + ":Day"] = today;
        data.Set(LastClaimsKey, WireJson.Write(last));
    }
}
