namespace Fenwick.Server.Functions.Notices;

/// <summary>Keeps an account's latest notices for his next start, and hands each to his game at once while it runs.</summary>
internal static class Notices
{
    public static void Deliver(
        CallContext call,
        Account target,
        string kind,
        string title,
        string message,
        string icon,
        int badge
    )
    {
        var kept = target.Data.Read<List<PushNotice>>(PushNotice.DataKey) ?? [];
        var notice = new PushNotice(
            (kept.Count > 0 ? kept[^1].Id : 0) + 1,
            kind,
            call.Session.AccountId,
            title,
            message,
            icon,
            badge,
            call.Now
        );
        kept.Add(notice);
        target.Data.Set(PushNotice.DataKey, WireJson.Write(kept.TakeLast(PushNotice.Kept).ToList()));
        call.Push(target.Id, System.Text.Encoding.UTF8.GetBytes(WireJson.Write(notice)));
    }
}
