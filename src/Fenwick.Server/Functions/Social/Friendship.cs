namespace Fenwick.Server.Functions.Social;

/// <summary>
/// Two players' entries of each other in their friend lists. The first tag says where the friendship stands for
/// the list's owner, the second carries the other's title player id behind a two-character prefix. Clans keep their
/// members on the same lists under other first tags, which these calls never touch.
/// </summary>
internal static class Friendship
{
    public const string SendedRequest = "SendedRequest";
    public const string Request = "Request";
    public const string Approve = "Approve";
    private const string Deny = "Deny";
    private const string TitleIdPrefix = "T_";
    private const int Limit = 25;
    private const int SubscriberLimit = 200;

    private static readonly string[] States = [SendedRequest, Request, Approve, Deny];

    /// <summary>Where the owner's entry of the other stands, or null when he has none that is a friendship.</summary>
    public static string? StateOf(CallContext call, string ownerId, string otherId) =>
        call.Db.Friends.Find(ownerId, otherId)?.Tags is [var state, ..] && States.Contains(state) ? state : null;

    /// <summary>The other player, refused when it is the caller, a clan or no account at all.</summary>
    public static Account Other(CallContext call, string friendId)
    {
        Refusal.Unless(friendId != call.Session.AccountId, CloudAnswers.NotAllowed);
        var other = call.Find(friendId);
        var isClan = call
            .Db.Friends.Where(row => row.AccountId == friendId)
            .AsEnumerable()
            .Any(row => row.Tags is [var role, ..] && Clans.Clans.MemberRoles.Contains(role));
        Refusal.Unless(!isClan, CloudAnswers.NotAllowed);
        return other;
    }

    public static void Tag(Account owner, Account other, string state) =>
        owner.SetFriend(other.Id, state, TitleIdPrefix + other.Row.EntityId);

    public static void Untie(CallContext call, string ownerId, string otherId)
    {
        if (StateOf(call, ownerId, otherId) != null)
            call.Db.Remove(call.Db.Friends.Find(ownerId, otherId)!);
    }

    /// <summary>Whether the account can take one more friend or request.</summary>
    public static bool HasRoom(CallContext call, Account account)
    {
        var count = call
            .Db.Friends.Where(row => row.AccountId == account.Id)
            .AsEnumerable()
            .Count(row => row.Tags is [var state, ..] && States.Contains(state));
        return count < (account.IsSubscriber ? SubscriberLimit : Limit);
    }
}
