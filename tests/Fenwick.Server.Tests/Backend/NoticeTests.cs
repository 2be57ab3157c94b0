/*
 * Checks when the server lets one player send a push notice to another: the sender must stand in
 * the relation that the notice's kind claims, such as a friend request, a referral or a clan role.
 * Tests first build that relation through ordinary server calls, then send notices built by
 * Notice, and read back through Kept what the server stored for the target. One server and its
 * clock serve all the tests of the class, so each test makes its own players and moves time only
 * forward. The referral test also covers the rewards that the referral pays to both sides.
 */
using Fenwick.Protocol.Chat;

namespace Fenwick.Server.Tests.Backend;

public sealed class NoticeTests(TestBackend server) : IClassFixture<TestBackend>
{
    /// <summary>
    /// Only the target, kind and message vary, as the server's answer is tested against these; the
    /// sender is whoever makes the call, not a field of the notice.
    /// </summary>
    private static object Notice(TestPlayer target, string kind, string message = "Ann wants to be your friend") =>
        new
        {
            TargetId = target.Id,
            Message = message,
            Title = "Fenwick",
            Icon = "icon_friend",
            Badge = 1,
            Kind = kind,
        };

    /// <summary>
    /// Reads the target's own read-only data afresh on each call. A player who was never sent a
    /// notice has no entry under the key, which counts as an empty list, so Assert.Empty works
    /// before the first notice.
    /// </summary>
    private static List<PushNotice> Kept(TestPlayer player) =>
        WireJson.Read<List<PushNotice>>(
            player.Info.UserReadOnlyData.GetValueOrDefault(PushNotice.DataKey)?.Value ?? "[]"
        );

    [Fact]
    public void A_notice_goes_only_where_its_relation_holds_with_a_bounded_text()
    {
        // Ann's request to bob is the one relation here. It runs from ann to bob, so it allows her
        // notice to him and not his to her.
        var (ann, bob, stranger) = (server.NewPlayer(), server.NewPlayer(), server.NewPlayer());
        ann.Call("SendFriendRequestToRemote", new { FriendPlayFabId = bob.Id, AddFriendLocal = true });
        const string request = "NotificationYouHaveFriendRequest";

        // In order: no relation at all, the right kind in the wrong direction, an acceptance that
        // never took place, an unknown kind, and a notice to oneself.
        Assert.All(
            [
                stranger.Call("RequestPushNotification", Notice(bob, request)),
                bob.Call("RequestPushNotification", Notice(ann, request)),
                ann.Call("RequestPushNotification", Notice(bob, "NotificationAcceptedYourFriendInvitation")),
                ann.Call("RequestPushNotification", Notice(bob, "SomethingElse")),
                ann.Call("RequestPushNotification", Notice(ann, request)),
            ],
            answer => Assert.Equal(CloudAnswers.NotAllowed, answer)
        );
        // The relation holds here, so the length alone, one character over the limit, is what gets
        // this refused, and with a different answer from a missing relation.
        Assert.Equal(
            CloudAnswers.InvalidArgument,
            ann.Call("RequestPushNotification", Notice(bob, request, new string('x', PushNotice.MaxMessageLength + 1)))
        );
        Assert.Empty(Kept(bob));

        // The line break is dropped, not replaced by a space, so "Ann\nwants in" is kept as
        // "Annwants in". The id is 1 because the refused notices before it took no number.
        Assert.Equal("true", ann.Call("RequestPushNotification", Notice(bob, request, "Ann\nwants in")));
        var kept = Assert.Single(Kept(bob));
        Assert.Equal((ann.Id, request, "Annwants in", 1L), (kept.From, kept.Kind, kept.Message, kept.Id));
    }

    [Fact]
    public void The_same_notice_to_the_same_player_waits_five_minutes()
    {
        var (ann, bob, cal) = (server.NewPlayer(), server.NewPlayer(), server.NewPlayer());
        // Friendship with both is needed so that a refusal below can come only from the waiting
        // time, not from a missing relation.
        foreach (var other in new[] { bob, cal })
        {
            ann.Call("SendFriendRequestToRemote", new { FriendPlayFabId = other.Id, AddFriendLocal = true });
            other.Call("AcceptFriendRequest", new { FriendPlayFabId = ann.Id });
        }
        const string online = "NotificationFriendOnline";

        Assert.Equal("true", ann.Call("RequestPushNotification", Notice(bob, online)));
        // One second short of the 300, so the same kind to bob is refused. Another target or
        // another kind has a wait of its own and passes at the same moment.
        server.Clock.Now += TimeSpan.FromSeconds(299);
        Assert.Equal(CloudAnswers.NotAllowed, ann.Call("RequestPushNotification", Notice(bob, online)));
        Assert.Equal("true", ann.Call("RequestPushNotification", Notice(cal, online)));
        Assert.Equal("true", ann.Call("RequestPushNotification", Notice(bob, "NotificationYouHaveLobbyInvitation")));
        // 299 + 1 = 300 seconds after the first notice, the wait is over. The refused attempt at
        // 299 did not start it again.
        server.Clock.Now += TimeSpan.FromSeconds(1);
        Assert.Equal("true", ann.Call("RequestPushNotification", Notice(bob, online)));
        // Bob's ids count his own kept notices: online, lobby, online. The refused one leaves no
        // gap, and cal's is not counted.
        Assert.Equal([1L, 2L, 3L], Kept(bob).Select(notice => notice.Id));
    }

    [Fact]
    public async Task A_referral_pays_the_new_player_once_below_the_league_and_his_referrer_once_he_reaches_it()
    {
        var (ann, bob, late) = (server.NewPlayer(), server.NewPlayer(), server.NewPlayer());
        var referred = new { TargetReferredPlayer = ann.Id };

        // Before any referral exists, bob can name neither himself nor an unknown account, and
        // there is no referrer to reward yet. None of these failures spoils the valid claim that
        // follows.
        Assert.Equal(
            CloudAnswers.NotAllowed,
            bob.Call("RequestGiveReferredMPFiveReward", new { TargetReferredPlayer = bob.Id })
        );
        Assert.Equal(
            CloudAnswers.UnknownAccount,
            bob.Call("RequestGiveReferredMPFiveReward", new { TargetReferredPlayer = "0000000000000000" })
        );
        Assert.Equal(CloudAnswers.NotAllowed, bob.Call("RequestGiveRefereeReward"));
        Assert.Equal(CloudAnswers.Success, bob.Call("RequestGiveReferredMPFiveReward", referred));
        Assert.Equal(CloudAnswers.AlreadyClaimed, bob.Call("RequestGiveReferredMPFiveReward", referred));
        Assert.Equal(1, bob.Uses("75"));
        // At 300 points late is already too far on to count as a new player, so naming a valid
        // referrer does not help him and he gets no item "75".
        await server.Host.Edit(late.Id, account => account.Statistics.Set("LeaguePoint", 300));
        Assert.Equal(CloudAnswers.NotAllowed, late.Call("RequestGiveReferredMPFiveReward", referred));

        Assert.Equal("true", bob.Call("RequestPushNotification", Notice(ann, "NotificationAcceptedYourReferral")));
        const string reached = "NotificationAcceptedYourReferralAndReachedLeague";
        // The referral exists by now but bob has not reached the league, so both the second notice
        // and the referrer's reward are refused until his points are raised to 320.
        Assert.Equal(CloudAnswers.NotAllowed, bob.Call("RequestPushNotification", Notice(ann, reached)));
        Assert.Equal(CloudAnswers.NotAllowed, bob.Call("RequestGiveRefereeReward"));
        await server.Host.Edit(bob.Id, account => account.Statistics.Set("LeaguePoint", 320));
        Assert.Equal(CloudAnswers.Success, bob.Call("RequestGiveRefereeReward"));
        Assert.Equal(CloudAnswers.AlreadyClaimed, bob.Call("RequestGiveRefereeReward"));
        Assert.Equal("true", bob.Call("RequestPushNotification", Notice(ann, reached)));
        // Bob makes the call but ann is paid. The repeated call was answered as already claimed,
        // so she holds one item and not two.
        Assert.Equal(1, ann.Uses("ReferralItemForConvert"));
        Assert.Equal(0, late.Uses("75"));
    }

    [Fact]
    public async Task A_clan_notice_goes_from_an_applicant_to_its_officers_and_from_a_member_to_whom_he_invites_to_the_clan_or_a_party()
    {
        var (leader, member, applicant, invited, stranger) = (
            server.NewPlayer(),
            server.NewPlayer(),
            server.NewPlayer(),
            server.NewPlayer(),
            server.NewPlayer()
        );
        // The money is added before RegisterClan, whose answer is then used as the clan's id in
        // each later call.
        await server.Host.Edit(leader.Id, account => account.Wallet.Add("HC", 100));
        var clan = leader.Call("RegisterClan", new { DisplayName = "Notice Watch" });
        // The actor is who calls and the player is whose role is set. They are the same when
        // someone joins or applies, and differ when a member invites another.
        string Join(TestPlayer actor, TestPlayer player, string role) =>
            actor.Call(
                "ClanAddMember",
                new
                {
                    TargetPlayer = player.Id,
                    ClanId = clan,
                    Role = role,
                }
            );
        // The order counts: the clan needs its leader first, and member must belong to it before
        // he can invite. The calls run as the list is built, so the roles are set before the
        // answers are checked.
        Assert.All(
            [
                Join(leader, leader, "Leader"),
                Join(member, member, "Member"),
                Join(applicant, applicant, "Applicant"),
                Join(member, invited, "InvitedPlayer"),
            ],
            answer => Assert.Equal(CloudAnswers.Success, answer)
        );
        const string wants = "ClanXWantsToJoinYourClan";
        const string inviting = "ClanXPlayerInvitingYouToClan";
        const string party = "NotificationYouHaveLobbyInvitation";

        // One allowed case for each kind: applicant to officer, member to the player he invited,
        // and one clan member to another for a party.
        Assert.Equal("true", applicant.Call("RequestPushNotification", Notice(leader, wants)));
        Assert.Equal("true", member.Call("RequestPushNotification", Notice(invited, inviting)));
        Assert.Equal("true", leader.Call("RequestPushNotification", Notice(member, party)));
        // Each case breaks one side of a relation: an applicant is not yet a member to invite to a
        // party, a plain member is not an officer to apply to, and an applicant cannot invite. The
        // last fails because member never invited stranger to the clan.
        Assert.All(
            [
                leader.Call("RequestPushNotification", Notice(applicant, party)),
                leader.Call("RequestPushNotification", Notice(stranger, party)),
                applicant.Call("RequestPushNotification", Notice(member, wants)),
                stranger.Call("RequestPushNotification", Notice(leader, wants)),
                applicant.Call("RequestPushNotification", Notice(invited, inviting)),
                stranger.Call("RequestPushNotification", Notice(invited, inviting)),
                member.Call("RequestPushNotification", Notice(stranger, inviting)),
            ],
            answer => Assert.Equal(CloudAnswers.NotAllowed, answer)
        );
        // Each target keeps just the one allowed notice, which shows that the refused ones were
        // not stored either.
        Assert.Equal([wants], Kept(leader).Select(notice => notice.Kind));
        Assert.Equal([inviting], Kept(invited).Select(notice => notice.Kind));
        Assert.Equal([party], Kept(member).Select(notice => notice.Kind));
    }
}
