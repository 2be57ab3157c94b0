namespace Fenwick.Game.Tests.Social;

public sealed class FriendsManagerTests : SocialMenuTest
{
    private static PlayfabSocializeSettings Friends => PlayfabSocializeSettings.Instance;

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
        Assert.Equal(2, started);
    }

    [Fact]
    public void A_full_friend_list_says_so_in_the_title_and_the_text_and_offers_a_higher_limit()
    {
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
}
