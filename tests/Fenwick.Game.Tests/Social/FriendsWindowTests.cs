/*
 * Opens the social window in a running menu and checks what a player sees there: the wait for the
 * chat, the tabs, the search, the request strip and the state of single rows. Friends are entered
 * in the shared settings, and players met lately in a file on disk, before the window opens, so
 * that it finds them when it is built. Layout, fades and answers need frames to pass, hence the
 * steps between an action and its check.
 */
using Fenwick.Game.Tests.Menu;

namespace Fenwick.Game.Tests.Social;

public sealed class FriendsWindowTests : MenuTest
{
    private const string File = Marrow_Library.JsonHelperFileNames.LAST_PLAYERS_PLAYED;

    /// <summary>
    /// Id, name, friendship and presence are set on the shared record before it joins the friend
    /// list; tests call this ahead of Open.
    /// </summary>
    private static PlayerFriendData Friend(string id, string name, FriendRequestStatus request, FriendStatu status)
    {
        var friend = PlayerFriendData.Find(id);
        friend.PlayerReferance.DisplayName = name;
        (friend.RequestStatu, friend.Statu.Value) = (request, status);
        PlayfabSocializeSettings.Instance.Friends.Add(friend);
        return friend;
    }

    private static SocializeWindow Open()
    {
        WindowButton._OpenWindow(WindowTypes.SocializeWindow);
        Step(3);
        // Asks for the created window rather than the current one, because the loading window may
        // lie on top while the chat connects.
        return Assert.IsType<SocializeWindow>(Windows.GetCreatedWindow(WindowTypes.SocializeWindow));
    }

    /// <summary>
    /// Until the chat is up the window waits under the loading window, which comes back once it has gone by itself: a
    /// popup on screen meanwhile stays over it, and home stays under it.
    /// </summary>
    [Fact]
    public void The_wait_for_the_chat_comes_back_under_a_popup_on_screen()
    {
        Open();
        Assert.True(Windows.IsWindowExist<LoadingWindow>());
        PopupWindow.Show(new() { PopupName = "invitation", Prefab = PopupRenderViewMono.BuildOneButton });
        Step(2);
        // The last button of the popup and the first of the social window serve as probes: whether
        // the pointer can reach each of them tells which window lies on top.
        var answer = PopupWindow.Current!.CurrentPopupPanel!.GetAllInChildren<Button>()[^1].Rect;
        var back = Windows.GetCreatedWindow(WindowTypes.SocializeWindow)!.GetAllInChildren<Button>()[0].Rect;

        // The wait closes by itself after a quarter of a minute, and the window raises it again.
        Runtime.StepFor(17);
        Assert.True(Windows.IsWindowExist<LoadingWindow>());
        Assert.True(Pointer.CanReach(answer));
        // With the popup gone the loading window must still cover the social window, so its button
        // stays out of reach.
        PopupWindow._CloseWindowDirectly();
        Step(2);
        Assert.False(Pointer.CanReach(back));
        TakeErrors();
    }

    [Fact]
    public void A_player_met_lately_who_became_a_friend_leaves_the_list_the_search_and_the_file()
    {
        // Three players are on disk before the window opens. The middle one shares his id with the
        // friend added next, so opening must drop him.
        JsonHelper.WriteToDisk(
            File,
            new List<AIPlayerInfo>
            {
                new("Marta Quill", 1, "A1B2C3D4E5F60710"),
                new("Martin", 2, "A1B2C3D4E5F60711"),
                new("Okonkwo", 3, "A1B2C3D4E5F60712"),
            }
        );
        Friend("A1B2C3D4E5F60711", "Martin", FriendRequestStatus.Approve, FriendStatu.Online);

        var window = Open();
        Assert.Equal(["Marta Quill", "Okonkwo"], window.AIPlayerInfos.Select(met => met.Name));
        // Reading the file again shows that he was removed on disk too, and not just from the
        // window's own list.
        Assert.Equal(2, JsonHelper.ReadFromDisk<List<AIPlayerInfo>>(File)!.Count);

        // Index 2 brings up the players met lately in the same list that shows friends on the
        // other tabs.
        window.UpdateMembers(2);
        Assert.Equal(["Marta Quill", "Okonkwo"], window.FriendList.Players.Select(player => player.Name));

        var field = window.GetInChildren<TextField>()!;
        // The capitals match Marta Quill whatever the case. Martin would match as well, so a
        // single hit also proves that he has left the search.
        field.Text = "MART";
        Assert.True(window.SearchShown);
        var found = window.FriendSearch.GetInParent<ChestPanelView>()!;
        Step(2);
        // After two steps the panel must be partly faded in, neither hidden nor complete; 0.3
        // seconds later it is fully opaque.
        Assert.InRange(found.Object.Group.Alpha, 0.01f, 0.99f);
        Runtime.StepFor(0.3f);
        Assert.Equal(1, found.Object.Group.Alpha);
        Assert.Equal(["Marta Quill"], window.FriendSearch.Rows.Select(met => met.Name));
        // Text without a match hides the results just as an empty field does.
        field.Text = "zz";
        Assert.False(window.SearchShown);
        field.Text = "";
        Assert.False(window.SearchShown);
    }

    [Fact]
    public void Received_requests_have_their_own_tab_and_every_other_friend_the_first()
    {
        Friend("A1B2C3D4E5F60720", "Asked me", FriendRequestStatus.Request, FriendStatu.Online);
        Friend("A1B2C3D4E5F60721", "I asked", FriendRequestStatus.SendedRequest, FriendStatu.Offline);
        Friend("A1B2C3D4E5F60722", "Friend", FriendRequestStatus.Approve, FriendStatu.Online);
        var window = Open();

        window._OpenTab(0);
        // The approved friend who is online comes before the unanswered request, although he was
        // added after it.
        Assert.Equal(["Friend", "I asked"], window.FriendList.Players.Select(player => player.Name));
        // The first tab also holds the received requests above the friends, to be answered there.
        Assert.Equal(["Asked me"], window.RequestRows.Select(row => row.Details!.Name));
        window._OpenTab(1);
        Assert.Equal(["Asked me"], window.FriendList.Players.Select(player => player.Name));
        // The strip's rows may still exist on this tab, so the check is that none of them is
        // active.
        Assert.DoesNotContain(window.RequestRows, row => row.Object.ActiveInHierarchy);
        Assert.Equal(SocializeWindowPanelTypes.Requests, PlayfabSocializeSettings.Instance.SocializeWindowPanelType);
        // Of the three tab images the one at index 1, just opened, has the action colour and its
        // neighbours the quiet one.
        Assert.Equal([Palette.Quiet, Palette.Action, Palette.Quiet], window.Tabs.Select(tab => tab.ActiveImage.Color));
    }

    [Fact]
    public void The_request_strip_counts_every_request_above_the_two_rows_it_shows()
    {
        foreach (var i in Enumerable.Range(0, 3))
            Friend($"A1B2C3D4E5F6073{i}", $"Asker {i}", FriendRequestStatus.Request, FriendStatu.Online);
        var window = Open();

        // Three requests wait but two rows are built, so the header has to count the requests and
        // not the rows.
        Assert.Equal(2, window.RequestRows.Count());
        Assert.Equal(Loc.Text("FW_SocializeWindow/RequestHeader") + "   (3)", window.RequestHeader.Text);
        // Sibling index 0 puts the header ahead of the other children of its parent, and so above
        // the friends.
        Assert.Equal(0, window.RequestHeader.Object.Transform.SiblingIndex);
    }

    [Fact]
    public void An_answer_above_the_friends_shows_it_is_on_its_way_and_the_request_leaves_the_list()
    {
        Friend("A1B2C3D4E5F60740", "Asked me", FriendRequestStatus.Request, FriendStatu.Online);
        var window = Open();
        var row = Assert.Single(window.RequestRows);

        row._ReplyFriendRequest(true);
        // Checked before any step, so the row must mark itself as busy within the call. Two steps
        // later the request is approved and its row gone.
        Assert.True(row.IsProcessing);
        Step(2);
        Assert.Equal(
            FriendRequestStatus.Approve,
            PlayfabSocializeSettings.Instance.FindFriend("A1B2C3D4E5F60740")!.RequestStatu
        );
        Assert.Empty(window.RequestRows);
    }

    /// <summary>
    /// The friendship is weighed before the presence: an online player with an unanswered request
    /// shows RequestSent and an online value of 0, and a denied one shows Remove. For an approved
    /// friend the presence decides, so InGame gives InMatch with a value of 1.
    /// </summary>
    [Theory]
    [InlineData(FriendRequestStatus.SendedRequest, FriendStatu.Online, SocializeItemStates.RequestSent, true, false, 0)]
    [InlineData(
        FriendRequestStatus.Approve,
        FriendStatu.WaitingToEnterLobby,
        SocializeItemStates.InLobby,
        false,
        true,
        1
    )]
    [InlineData(FriendRequestStatus.Approve, FriendStatu.InGame, SocializeItemStates.InMatch, false, false, 1)]
    [InlineData(FriendRequestStatus.Approve, FriendStatu.Offline, SocializeItemStates.IsOffline, false, false, 0)]
    [InlineData(FriendRequestStatus.Deny, FriendStatu.Online, SocializeItemStates.Remove, false, false, 0)]
    public void A_row_shows_what_the_player_is_doing_as_far_as_the_friendship_lets_it(
        FriendRequestStatus request,
        FriendStatu status,
        SocializeItemStates state,
        bool waiting,
        bool inLobby,
        float online
    )
    {
        var row = SocializeWindowFriendItem.Build();
        row.Object.SetActive(true);
        var friend = Friend("A1B2C3D4E5F60730", "Bee", request, status);
        // An approved friend also goes on the list of approved ids before the row is filled, so
        // that his status and that list agree.
        if (request == FriendRequestStatus.Approve)
            PlayfabSocializeSettings.Instance.ApprovedFriendPlayfabIDList.Add(friend.PlayfabId);
        row.UpdateContent(friend);

        Assert.Equal(state, row.CurrentState);
        Assert.Equal(waiting, row.ShowsWaiting);
        Assert.Equal(inLobby, row.ShowsInLobby);
        Assert.Equal(state == SocializeItemStates.IsOffline, row.LastSeenText != "");
        Assert.Equal(online, row.OnlineValue);
        // The online value is right at once, but the colour of the dot is compared after thirty
        // steps, when it must have arrived at its final shade.
        Step(30);
        Assert.Equal(online == 1 ? Palette.Good : Palette.Faint, row.OnlineDotColor);
    }

    /// <summary>
    /// Zero points read as a dash, while 12500 must appear without a thousands separator.
    /// </summary>
    [Theory]
    [InlineData(0, "-")]
    [InlineData(12500, "12500")]
    public void A_friends_league_points_show_as_a_plain_number_or_a_dash_without_any(int points, string shown)
    {
        var friend = Friend("A1B2C3D4E5F60731", "Bee", FriendRequestStatus.Approve, FriendStatu.Online);
        friend.LeaguePoint = points;
        var row = SocializeWindowFriendItem.Build();
        row.UpdateContent(friend);
        Assert.Equal(shown, row.LeaguePointText);
    }
}
