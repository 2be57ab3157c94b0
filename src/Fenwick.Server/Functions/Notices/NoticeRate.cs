namespace Fenwick.Server.Functions.Notices;

/// <summary>
/// One notice of a kind to the same player every five minutes, as the game itself sends them, and a bound on what one
/// player sends in an hour, whatever the kinds.
/// </summary>
internal static class NoticeRate
{
    private const string SentKey = "NoticesSent";
    private static readonly TimeSpan SameNotice = TimeSpan.FromSeconds(300);
    private static readonly TimeSpan Window = TimeSpan.FromHours(1);
    private const int MostInWindow = 30;

    private sealed record Sent(string Target, string Kind, DateTime Time);

    public static void Take(CallContext call, string target, string kind)
    {
        var data = call.Caller.Data;
        var recent = (data.Read<List<Sent>>(SentKey) ?? []).Where(sent => call.Now - sent.Time < Window).ToList();
        Refusal.Unless(
            recent.Count < MostInWindow
                && !recent.Any(sent => sent.Target == target && sent.Kind == kind && call.Now - sent.Time < SameNotice),
            CloudAnswers.NotAllowed
        );
        recent.Add(new(target, kind, call.Now));
        data.Set(SentKey, WireJson.Write(recent));
    }
}
