/*
 * Decides whether the caller stands in the relation to the target that a kind of notice needs.
 * Hold picks a test by the kind, on friendship, referral or clan tags, and RequestPushNotification
 * refuses the notice when the answer is false. The clan tests draw pairs of tags from SharedClans
 * and pass as soon as one clan's pair fits, with Rank turning a tag into a rank that can be
 * compared.
 */
using Fenwick.Server.Functions.Social;

namespace Fenwick.Server.Functions.Notices;

/// <summary>Who may tell whom of what: each kind of notice names the relation between sender and receiver that it needs.</summary>
internal static class NoticeRelations
{
    /// <summary>
    /// Matched against the raw first tag, so the text must equal the stored tag exactly, case
    /// included.
    /// </summary>
    private const string Applicant = "Applicant";
    private const string InvitedPlayer = "InvitedPlayer";

    /// <summary>
    /// A kind without an arm here is refused, so a new kind of notice needs its own relation before
    /// it can be sent.
    /// </summary>
    public static bool Hold(CallContext call, string kind, string target)
    {
        var caller = call.Session.AccountId;
        return kind switch
        {
            "NotificationYouHaveFriendRequest" => Friendship.StateOf(call, caller, target) == Friendship.SendedRequest,
            "NotificationFriendOnline" or "NotificationAcceptedYourFriendInvitation" => Friendship.StateOf(
                call,
                caller,
                target
            ) == Friendship.Approve,
            // A party takes friends and the members of one's own clan.
            "NotificationYouHaveLobbyInvitation" => Friendship.StateOf(call, caller, target) == Friendship.Approve
                || SharedClans(call, caller, target)
                    .Any(clan => Rank(clan.Sender) != null && Rank(clan.Receiver) != null),
            "NotificationAcceptedYourReferral" => Referral.ReferrerOf(call.Caller) == target,
            "NotificationAcceptedYourReferralAndReachedLeague" => Referral.ReferrerOf(call.Caller) == target
                && Referral.HasReachedLeague(call, call.Caller),
            "ClanXWantsToJoinYourClan" => SharedClans(call, caller, target)
                .Any(clan => clan.Sender == Applicant && Rank(clan.Receiver) >= ClanRank.CoLeader),
            // Any member may invite, so any member may tell the player whom he invited.
            "ClanXPlayerInvitingYouToClan" => SharedClans(call, caller, target)
                .Any(clan => clan.Receiver == InvitedPlayer && Rank(clan.Sender) != null),
            "ClanXJoinedYourClan" => SharedClans(call, caller, target)
                .Any(clan => Rank(clan.Sender) != null && Rank(clan.Receiver) != null),
            "ClanYouHaveBeenAccepted" or "ClanYouGetKickedFromClan" or "ClanYouPromoted" or "ClanYouDemoted" =>
                SharedClans(call, caller, target)
                    .Any(clan => Rank(clan.Sender) >= ClanRank.Elder && clan.Receiver is not InvitedPlayer),
            _ => false,
        };
    }

    /// <summary>
    /// Enum.TryParse also accepts numbers that no rank has, hence IsDefined. A null rank makes
    /// every &gt;= test false, so a tag that is no rank fails those too.
    /// </summary>
    private static ClanRank? Rank(string role) =>
        Enum.TryParse<ClanRank>(role, out var rank) && Enum.IsDefined(rank) ? rank : null;

    /// <summary>The first tags of both players' entries on each clan's list that holds them both.</summary>
    private static IEnumerable<(string Sender, string Receiver)> SharedClans(
        CallContext call,
        string sender,
        string receiver
    )
    {
        // The database narrows the rows to the two players; the tag check and the grouping by list
        // owner run in memory. Dropping untagged rows keeps Tags[0] below from throwing.
        var rows = call
            .Db.Friends.Where(row => row.FriendId == sender || row.FriendId == receiver)
            .AsEnumerable()
            .Where(row => row.Tags.Count > 0)
            .GroupBy(row => row.AccountId);
        foreach (var clan in rows)
        {
            var senderRole = clan.FirstOrDefault(row => row.FriendId == sender)?.Tags[0];
            var receiverRole = clan.FirstOrDefault(row => row.FriendId == receiver)?.Tags[0];
            // With the sender in clans A and B and the receiver only in B, just B yields a pair.
            if (senderRole is not null && receiverRole is not null)
                yield return (senderRole!, receiverRole!);
        }
    }
}
