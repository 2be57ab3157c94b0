/*
 * Runs the client's friend logic against a test server, from sending and accepting requests to
 * ending a friendship, and checks when the list is fetched and how its entries become records.
 * Accounts are written directly into the server's store, while messages from other players are
 * published on the message broker as if they had just arrived. Settle lets outstanding calls
 * finish before results are checked. Records are looked up by id through PlayerFriendData.Find, so
 * a test can prepare a record and later see what the code under test made of it.
 */
using Fenwick.Game.Tests.Backend;
using Account = Fenwick.Server.Accounts.Account;

namespace Fenwick.Game.Tests.Social;

public sealed class FriendsTests : BackendGameTest
{
    private static PlayfabSocializeSettings Friends => PlayfabSocializeSettings.Instance;

    /// <summary>
    /// Creates the account in a backend write and blocks until that write is done, so the returned
    /// id can be used at once.
    /// </summary>
    private static string NewAccount(string name)
    {
        var id = Account.NewId();
        Server
            .Backend.Write(null, "test", call => Account.Create(call, id, default).Row.DisplayName = name)
            .GetAwaiter()
            .GetResult();
        return id;
    }

    /// <summary>
    /// The sender's id is given beside the serialized payload, which holds the command and the name
    /// he claims. A test can therefore pair any sender with any name, as the stranger calling
    /// himself Bee does.
    /// </summary>
    private static void Receive(string sender, MessageCommandTypes command, string name) =>
        MessageBroker.Publish(
            new EventPrivateNetworkChatDataCommand(
                new(sender, PlayerId, new NetworkChatData(PlayerId, command, true, name).SerializedMessage, true)
            )
        );

    [Fact]
    public void A_request_is_sent_only_on_success_a_failure_reaches_the_caller_and_only_the_asked_player_can_accept_it()
    {
        var (bee, stranger) = (NewAccount("Bee"), NewAccount("Stranger"));
        var (confirmed, failed) = (0, 0);

        // Both ids are well formed, so both calls return true; whether the player exists is known
        // when the answer arrives. The lower-case id must lead to the same record as the original,
        // which is looked up below.
        Assert.True(Friends.SendFriendRequest(bee.ToLowerInvariant(), () => confirmed++, () => failed++));
        Assert.True(Friends.SendFriendRequest("NOBODY0000000000", () => confirmed++, () => failed++));
        Settle();

        Assert.Equal((1, 1), (confirmed, failed));
        Assert.Equal(FriendRequestStatus.SendedRequest, PlayerFriendData.Find(bee).RequestStatu);
        Assert.Equal(FriendRequestStatus.None, PlayerFriendData.Find("NOBODY0000000000").RequestStatu);
        // The two sides hold mirrored states: SendedRequest in the asker's record, and a Request
        // tag first on the single entry in the asked player's account.
        Assert.Equal(["Request"], Server.Inspect(bee, account => account.Friends().Single().Tags.Take(1).ToList()));

        // The stranger was never asked, so his approval must neither create a friend nor touch the
        // request to Bee, although he uses her name.
        Receive(stranger, MessageCommandTypes.FriendRequestApproved, "Bee");
        Assert.Null(Friends.FindFriend(stranger));
        Assert.Equal(FriendRequestStatus.SendedRequest, Friends.FindFriend(bee)!.RequestStatu);

        // With title id and name blanked, the name checked below has to be filled in while the
        // approval is handled, as no list is read in between.
        var unseen = PlayerFriendData.Find(bee).PlayerReferance;
        (unseen.TitlePlayerID, unseen.DisplayName) = ("", "");
        Receive(bee, MessageCommandTypes.FriendRequestApproved, "Bee");
        Assert.Equal(FriendRequestStatus.Approve, Friends.FindFriend(bee)!.RequestStatu);
        Assert.Equal("Bee", Friends.FindFriend(bee)!.Name);
        Assert.True(Friends.IsApprovedFriend("Bee"));
    }

    /// <summary>
    /// A player who ends the friendship leaves every list of it, also when the last friend list did not show his entry.
    /// </summary>
    [Fact]
    public void A_player_who_ends_the_friendship_leaves_it_whether_or_not_the_last_list_showed_him()
    {
        const string Shown = "A0000000000000A1",
            Unshown = "B0000000000000B1";
        var shown = PlayerFriendData.Find(Shown);
        Friends.Friends.Add(shown);
        // Both ids are known as friends on the server and as approved, but just the first has a
        // record in the friend list. That leaves the second in the state of a friend whom the last
        // list did not show.
        foreach (var id in new[] { Shown, Unshown })
        {
            Friends.FriendPlayfabIdOnServer.Add(id);
            Friends.ApproveFriendTagOrRemoveFriend(id, true, PlayerFriendData.Find(id));
        }

        Receive(Shown, MessageCommandTypes.FriendRequestRejected, "Wren");
        Receive(Unshown, MessageCommandTypes.FriendRequestRejected, "Bee");

        // Nothing is settled first, so the three collections must already be empty when the
        // messages have been handled.
        Assert.Empty(Friends.Friends);
        Assert.Empty(Friends.FriendPlayfabIdOnServer);
        Assert.Empty(Friends.ApprovedFriendPlayfabIDList);
        Assert.Equal(FriendRequestStatus.Deny, shown.RequestStatu);
    }

    /// <summary>
    /// Another player's profile asks him from its add-friend button or from his name plate; either way one request
    /// leaves, and both ways go with it.
    /// </summary>
    [Theory]
    [InlineData("Send friend request")]
    [InlineData("FW_SocializeWindow/AddFriend button")]
    public void A_profile_asks_a_player_once_from_either_of_its_add_friend_controls(string control)
    {
        LoadPlayer();
        Template.Of<WindowSettings>()._mainMenuCanvasViewPrefab = MainMenuCanvasView.Build();
        WindowSettings.Instance.InitializeMainMenu(WindowTypes.MainMenuWindow);
        var bee = NewAccount("Bee");
        PlayerProfileSettings.Instance.SetIdAndName(bee, "Bee", isAI: false);
        PlayerProfileSettings.Instance.RequestPlayerProfile(bee);
        WindowButton._OpenWindow(WindowTypes.PlayerProfileWindow);
        Settle();
        Runtime.StepFor(1);
        var profile = WindowSettings.Instance.GetWindow<PlayerProfileWindow>()!;
        Button Find(string name) => profile.GetAllInChildren<Button>().Single(button => button.Object.Name == name);
        // Both controls are fetched before the click because each must vanish, whichever was
        // pressed. Single also fails the test if a name is missing or used twice.
        var (plate, button) = (Find("Send friend request"), Find("FW_SocializeWindow/AddFriend button"));
        Assert.True(plate.Object.ActiveInHierarchy && button.Object.ActiveInHierarchy);

        Find(control).Click();
        Settle();
        Runtime.StepFor(1);
        // Counting the calls by function name catches a control that sends twice, or a click that
        // sets off both controls.
        Assert.Single(Wire.Calls, call => call.FunctionName == CloudScript.FunctionNames.SendFriendRequestToRemote);
        Assert.False(plate.Object.ActiveInHierarchy || button.Object.ActiveInHierarchy);
        Assert.Equal(FriendRequestStatus.SendedRequest, PlayerFriendData.Find(bee).RequestStatu);
        // The profile was set with isAI false, so the request must go to the server and leave no
        // name in the list kept for AI players.
        Assert.Empty(Friends.FriendRequestSentAINames);
    }

    [Fact]
    public void The_friends_list_is_read_at_the_first_menu_after_the_tutorials_once_and_again_at_a_social_sign_in()
    {
        var reads = 0;
        // Counts the answers on the friends route and returns each response unchanged, so watching
        // does not alter what the client receives.
        Wire.Answer = (path, response) =>
        {
            if (path == Routes.Friends.Path)
                reads++;
            return response;
        };
        Assert.True(TutorialSettings.IsLoaded && Friends.IsEnabled);
        TutorialSettings.Instance.IsTutorialsFinished = false;
        Friends.ApplyMainMenuLogic();
        Settle();
        Assert.Equal(0, reads);

        TutorialSettings.Instance.IsTutorialsFinished = true;
        // The second call comes before the first read has settled, so a guard that is set only
        // when the answer arrives would let two reads out and fail the count of 1.
        Friends.ApplyMainMenuLogic();
        Friends.ApplyMainMenuLogic();
        Settle();
        Assert.Equal(1, reads);

        // The sign-in must get past that once-only rule: the count goes from 1 to 2.
        EventManager.Send(EventFacebookLogin.Create());
        Settle();
        Assert.Equal(2, reads);
    }

    [Fact]
    public void Every_action_of_the_player_popup_has_its_look_and_one_without_is_a_mistake_of_the_settings()
    {
        // Walking the enum itself means that a newly added action without an entry in the settings
        // fails here.
        foreach (var function in Enum.GetValues<FriendFunctionTypes>())
            Assert.Equal(function, Friends.GetFunction(function).FunctionType);
        // The value 16 lies outside the enum, as the loop above has found an entry for each
        // defined value. An undefined enum value is written as its number, which is why the
        // message ends in 16.
        var missing = Assert.Throws<NotImplementedException>(() => Friends.GetFunction((FriendFunctionTypes)16));
        Assert.Equal("You didnt implement : 16", missing.Message);
    }

    /// <summary>
    /// The ids have 0, 11 and 17 characters. Each is refused by the return value alone, and so is
    /// the player's own id.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("ABCDEFGHIJK")]
    [InlineData("ABCDEFGHIJKLMNOPQ")]
    public void A_bad_id_is_refused_before_anything_is_sent(string id)
    {
        Assert.False(Friends.SendFriendRequest(id));
        Assert.False(Friends.SendFriendRequest(PlayerId));
        // Settling before the check shows that no late answer adds a record either.
        Settle();
        Assert.Empty(Friends.Friends);
    }

    [Fact]
    public void A_name_from_a_peer_never_moves_a_record_to_another_account()
    {
        var wren = PlayerFriendData.Find("AAAAAAAAAAAAAAAA");
        wren.PlayerReferance.DisplayName = "Wren";

        // The id decides which record is meant. A known name under a new id yields a second
        // record, and both keep their own ids.
        var claimed = PlayerFriendData.Find("BBBBBBBBBBBBBBBB", "Wren");

        Assert.NotSame(wren, claimed);
        Assert.Equal(("AAAAAAAAAAAAAAAA", "BBBBBBBBBBBBBBBB"), (wren.PlayfabId, claimed.PlayfabId));
        Assert.False(PlayerFriendData.IsExist("CCCCCCCCCCCCCCCC", "Wren"));
        // These are the starting values of a record that nothing has filled in yet; a changed
        // default shows up here.
        Assert.Equal(
            (FriendRequestStatus.None, (int)ClanRoles.InvitedPlayer, FriendStatu.Offline, 11),
            (claimed.RequestStatu, claimed._roleInClan, claimed.Statu.Value, claimed.PriorityInLists)
        );
    }

    [Fact]
    public void A_friend_entry_becomes_a_record_and_clan_entries_are_skipped()
    {
        // The name takes the first letter of the id, so an id of D's gives NameD. Tags vary from
        // case to case, while country and league points stay the same.
        FriendEntry Entry(string id, params string[] tags) =>
            new(
                id,
                "Name" + id[0],
                [.. tags],
                new() { Locations = [new(CountryCode.TR)], Statistics = [new("LeaguePoint", 40)] }
            );

        // An unknown tag does not get in the way and the entry reads as a received request. The
        // tag T_TITLE1 supplies the title player id TITLE1, without its prefix.
        var request = FriendRecords.FromEntry(Entry("DDDDDDDDDDDDDDDD", "Odd", "T_TITLE1"))!;
        // The Leader tag does not turn this into a clan entry, since a friendship tag stands
        // beside it. Without a T_ tag the title player id stays null.
        var sent = FriendRecords.FromEntry(Entry("EEEEEEEEEEEEEEEE", "SendedRequest", "Leader"))!;

        Assert.Equal(
            (FriendRequestStatus.Request, "TITLE1", 40, "NameD"),
            (request.RequestStatu, request.PlayerReferance.TitlePlayerID, request.LeaguePoint, request.Name)
        );
        Assert.Equal(
            (FriendRequestStatus.SendedRequest, null),
            (sent.RequestStatu, sent.PlayerReferance.TitlePlayerID)
        );
        // A clan tag alone gives no record. The next entry has a friendship tag but an empty
        // profile, and is skipped as well, so callers must expect null.
        Assert.Null(FriendRecords.FromEntry(Entry("FFFFFFFFFFFFFFFF", "InvitedPlayer")));
        Assert.Null(FriendRecords.FromEntry(Entry("GGGGGGGGGGGGGGGG", "Approve") with { Profile = new() }));
    }

    /// <summary>
    /// A friend's clan tag says which clan he is in; his rank in it is the clan screens' to know, and a list read again
    /// leaves it. His name carries the tag once, and reads as he wrote it, also in a script written right to left: the
    /// text renderer lays out its letters.
    /// </summary>
    [Theory]
    [InlineData((int)ClanRoles.InvitedPlayer, "Wren", (int)ClanRoles.Member, "[OWL]Wren")]
    [InlineData((int)ClanRoles.Leader, "Wren", (int)ClanRoles.Leader, "[OWL]Wren")]
    [InlineData(
        (int)ClanRoles.CoLeader,
        "\u05E9\u05DC\u05D5\u05DD[OWL]",
        (int)ClanRoles.CoLeader,
        "\u05E9\u05DC\u05D5\u05DD[OWL]"
    )]
    [InlineData(
        (int)ClanRoles.Member,
        "\u05E9\u05DC\u05D5\u05DD",
        (int)ClanRoles.Member,
        "[OWL]\u05E9\u05DC\u05D5\u05DD"
    )]
    public void A_friends_clan_rank_outlives_a_new_list_and_his_name_carries_the_tag_once(
        int known,
        string displayName,
        int role,
        string shown
    )
    {
        const string Id = "C0000000000000C1";
        // The rank is set before the entry is read, as if the clan screens had already supplied
        // it. InvitedPlayer, the starting value, becomes Member once the entry shows a clan;
        // Leader, CoLeader and Member must stay as they are.
        PlayerFriendData.Find(Id).RoleInClan = known;
        var entry = new FriendEntry(
            Id,
            displayName,
            ["Approve"],
            new() { Locations = [new(CountryCode.TR)], Tags = [new("title.7A3E2.C_C1A0000000000001_OWL_3_Night Owls")] }
        );

        var record = FriendRecords.FromEntry(entry)!;

        // From the clan tag, OWL reaches the name: Wren becomes [OWL]Wren. A name that already
        // holds [OWL], even at its end, is left unchanged.
        Assert.Equal((role, shown), (record.RoleInClan, record.Name));
    }
}
