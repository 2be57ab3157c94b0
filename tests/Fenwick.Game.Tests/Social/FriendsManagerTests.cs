/*
 * Exercises the friend list held by the shared PlayfabSocializeSettings instance: reading it, its
 * length limit, answering a request, and what a failed request leaves behind. The tests put
 * records and played-with ids straight into the shared lists, call one operation, and step the
 * wires until a visible effect appears, because answers arrive after the call has returned. Where
 * a server must seem out of reach, Wire.Answer returns null for the function route and hands other
 * answers through.
 */
namespace Fenwick.Game.Tests.Social;

public sealed class FriendsManagerTests : SocialMenuTest
{
    private static PlayfabSocializeSettings Friends => PlayfabSocializeSettings.Instance;

    /// <summary>
    /// The evidence is a plain preference whose key is built around the player's id, so this tells
    /// that a notification to him was recorded, not what it said.
    /// </summary>
    private static bool Notified(string id) =>
        Prefs.Plain.HasKey("LatestSendNotificationToPlayer" + id + "NotificationFriendOnline");

    /// <summary>
    /// A list read while the player has no friends tells everyone he last played with that he is online, friends or not;
    /// one read while he has some tells nobody, first of the run or not.
    /// </summary>
    [Fact]
    public void A_friend_list_tells_the_latest_played_players_only_when_it_finds_no_friends_before_it()
    {
        TutorialSettings.Instance.IsTutorialsFinished = true;
        var (mate, other) = ("AAAAAAAAAAAAAAAA", "BBBBBBBBBBBBBBBB");
        Friends.LatestPlayedPlayers.Add(mate);
        // This local friend makes the first read start from a list that is not empty. The answer
        // then clears the list, so the second read starts from none and the notifications go out.
        Friends.Friends.Add(PlayerFriendData.Find("CCCCCCCCCCCCCCCC"));
        var started = 0;
        using var listening = EventManager.Subscribe<EventFriendDataRequestStarted>(_ => started++);

        Friends.RefreshFriendList();
        Wires.StepUntil(() => Friends.CanSendNewGetFriendListRequest);
        Assert.Empty(Friends.Friends);
        Assert.False(Notified(mate));

        Friends.LatestPlayedPlayers.Add(other);
        Friends.RefreshFriendList();
        Wires.StepUntil(() => Friends.CanSendNewGetFriendListRequest);
        Assert.True(Notified(mate) && Notified(other));
        // The second read notifies both players, including the mate passed over by the first, and
        // the two refreshes start exactly two requests.
        Assert.Equal(2, started);
    }

    [Fact]
    public void A_full_friend_list_says_so_in_the_title_and_the_text_and_offers_a_higher_limit()
    {
        // An F and fifteen digits give ids of sixteen characters, F000000000000003 for i = 3, so
        // the list is filled exactly to the limit and the next request must be refused.
        for (var i = 0; i < PlayfabLocalLayer.Instance.FriendLimit; i++)
            Friends.Friends.Add(PlayerFriendData.Find($"F{i:D15}"));

        Assert.False(Friends.SendFriendRequest(NewAccount()));
        Wires.Step(2);

        var popup = WindowSettings.Instance.GetWindow<PopupWindow>().CurrentPopupData!;
        Assert.Equal(
            [
                Loc.Text("FW_SocializeWindow/FriendLimit"),
                Loc.Text("FW_SocializeWindow/FriendLimit"),
                Loc.Text("FW_General/IncreaseLimit"),
            ],
            popup.TextsToFill!.Select(text => text ?? "")
        );
    }

    [Fact]
    public void An_answer_that_never_reaches_the_server_says_why()
    {
        var asker = NewAccount();
        Wire.Answer = (path, answer) => path == Routes.Function.Path ? null : answer;

        Friends.ReplyFriendRequest(asker, approve: true);
        Wires.StepUntil(() => Toasts().Count > 0);

        Assert.Contains(Loc.Text("FW_General/FriendRequest"), Toasts());
    }

    private static PlayerFriendData Known(string name, FriendRequestStatus status)
    {
        // The record is filed under a fresh account id, while name and status are set by hand, so
        // no request has run for it yet.
        var record = PlayerFriendData.Find(NewAccount());
        (record.PlayerReferance.DisplayName, record.RequestStatu) = (name, status);
        Friends.Friends.Add(record);
        return record;
    }

    /// <summary>
    /// A request that fails lets go of the pending record named after what was typed, but never of a friend;
    /// being a friend is asked by display name, and only an approved one counts.
    /// </summary>
    [Fact]
    public void A_failed_request_lets_go_of_the_pending_record_named_after_it_and_friends_are_known_by_name()
    {
        var (pending, friend) = (
            Known("PENDINGPLAYER1", FriendRequestStatus.Request),
            Known("FRIENDPLAYER01", FriendRequestStatus.Approve)
        );
        // Known sets the status and the list entry; the approval itself is registered here, before
        // the lookups by name. The pending record gets no such call and must not count as a
        // friend.
        Friends.ApproveFriendTagOrRemoveFriend(friend.PlayfabId, true, friend);
        Assert.True(Friends.IsApprovedFriend("FRIENDPLAYER01"));
        Assert.False(Friends.IsApprovedFriend("PENDINGPLAYER1"));
        Assert.False(Friends.IsApprovedFriend(friend.PlayfabId));
        Assert.False(Friends.IsApprovedFriend(""));

        Wire.Answer = (path, answer) => path == Routes.Function.Path ? null : answer;
        var failed = 0;
        // The lower-case text must still find the record named in capitals. True means that the
        // request was taken up; its failure comes later through onError, hence the wait for both
        // callbacks.
        Assert.True(Friends.SendFriendRequest("pendingplayer1", onError: () => failed++));
        Assert.True(Friends.SendFriendRequest("friendplayer01", onError: () => failed++));
        Wires.StepUntil(() => failed == 2);

        Assert.DoesNotContain(pending, Friends.Friends);
        Assert.Equal(FriendRequestStatus.Deny, pending.RequestStatu);
        Assert.Contains(friend, Friends.Friends);
        Assert.True(Friends.IsApprovedFriend("FRIENDPLAYER01"));
    }
}
