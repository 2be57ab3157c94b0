/*
 * Drives the game's clan calls (founding, joining, leaving, reading and donating) against a test
 * server and checks that the game's copy and the server's accounts end up agreeing. A test either
 * founds a clan through the client with Found, or has ArrangeClan and JoinAsMember write accounts
 * straight to the server and then reads them in. Client calls are queued, so Settle or Play has to
 * run before their results are checked; an assertion placed ahead of it looks at the waiting state
 * on purpose. The tests share the clan settings and the local player layer through their Instance,
 * and Fail changes the answers on the wire for the rest of a test.
 */
using Fenwick.Game.Tests.Backend;

namespace Fenwick.Game.Tests.Social;

public sealed class ClanServiceTests : BackendGameTest
{
    private static PlayfabClanSettings Clans => PlayfabClanSettings.Instance;

    public ClanServiceTests()
    {
        LoadPlayer();
        // A founding takes 100 HC, so 200 pays for one and leaves 100.
        SetUpAccount(account => account.Wallet.Add("HC", 200));
    }

    /// <summary>
    /// Both callbacks write into one captured tuple whose halves start as null, so a success comes
    /// back as a clan with a null error and a refusal as a null clan with its message.
    /// </summary>
    private (ClanData? Clan, string? Error) Found(string name, string tag)
    {
        (ClanData? Clan, string? Error) outcome = default;
        // The description and the 2 come back as Description and IconIndex in the test that loads
        // the clan afresh, so a change here needs one there too.
        PlayfabClanSettings.CreateNewClan(
            name,
            tag,
            "We fly at night",
            2,
            0,
            ClanVisiblityTypes.Open,
            clan => outcome.Clan = clan,
            error => outcome.Error = error
        );
        // The tuple is returned by value, so the answer has to arrive before the return; a later
        // callback would change only the local and the caller would keep two nulls.
        Settle();
        return outcome;
    }

    /// <summary>A second gift waits for the first one's record, then adds to it; a gift of no bank currency counts as credits.</summary>
    [Fact]
    public void Gifts_in_quick_succession_make_one_record_that_the_later_ones_add_to()
    {
        var (clan, _) = Found(Unique("Owls"), "OWL");
        Clans.LocalPlayerClan = clan;
        Settle();
        PlayfabClanSettings.AddOrEditDonationItemForPlayer(PlayerId, CurrencyTypes.HardCurrency, 10);
        PlayfabClanSettings.AddOrEditDonationItemForPlayer(PlayerId, CurrencyTypes.HardCurrency, 5);
        var record = Assert.Single(clan!.ClanDonationList);
        // Nothing has settled since the two gifts, so the record shows the first 10 alone and the
        // 5 is still held back behind the busy flag.
        Assert.Equal((10, 0, true), (record.DonatedHC, record.DonatedSC, Clans.IsDonationRecordBusy));

        // Settling answers the first write and lets the held gift through: 10 + 5 = 15, and the
        // flag drops.
        Settle();
        Assert.Equal((15, 0, false), (record.DonatedHC, record.DonatedSC, Clans.IsDonationRecordBusy));
        Assert.False(string.IsNullOrEmpty(record.ItemInstanceId));

        PlayfabClanSettings.AddOrEditDonationItemForPlayer(PlayerId, CurrencyTypes.EventTicket, 3);
        Settle();
        // The 3 tickets land in DonatedSC and leave the 15 alone. DonatedSC is read through the
        // reference taken earlier, so the check also needs that same object to have been edited,
        // not replaced by another.
        Assert.Equal((15, 3), (Assert.Single(clan.ClanDonationList).DonatedHC, record.DonatedSC));
    }

    [Fact]
    public void A_founder_signs_in_again_as_himself_and_leads_the_clan_that_the_server_lists()
    {
        var before = OnServer(account => account.Wallet["HC"]);
        // Taken before the founding, because signing in again replaces the token while the account
        // id stays the same.
        var session = BackendClient.Current.SessionToken;
        var name = Unique("Owls");
        var (clan, error) = Found(name, "OWL");

        Assert.Null(error);
        Assert.NotNull(clan);
        Assert.Equal(PlayerId, BackendClient.Current.AccountId);
        Assert.NotEqual(session, BackendClient.Current.SessionToken);
        Assert.Equal(before - 100, OnServer(account => account.Wallet["HC"]));
        Assert.Contains("title.7A3E2." + clan.GetPlayerTitleTag, PlayfabLocalLayer.Instance.Tags);
        // The lookup by id must give the very object that the founding handed out, since the tests
        // change and compare that one instance.
        Assert.Same(clan, PlayfabClanSettings.GetClan(clan.Id));
        Assert.Equal((int)ClanRoles.Leader, clan.RoleOf(PlayerId));
        // The clan has an account of its own on the server, and its members are that account's
        // friends, each with the role name as a tag.
        Assert.Equal(
            ["Leader"],
            Server.Inspect(
                clan.Id,
                account => account.Friends().Single(friend => friend.FriendPlayFabId == PlayerId).Tags
            )
        );

        // Loaded afresh, the clan reads back as the founder set it up.
        clan.SharedGroupData.Clear();
        (clan.Name, clan.Description) = ("", "");
        ClanData? loaded = null;
        // The read fills the existing object instead of making a new one, so only the blanking of
        // name and description above proves that the values below came from the server.
        Assert.True(PlayfabClanSettings.UpdateClanData(clan, result => loaded = result, null));
        Settle();
        Assert.Same(clan, loaded);
        Assert.Equal((name, "We fly at night", 2, 20), (clan.Name, clan.Description, clan.IconIndex, clan.MemberLimit));
        Assert.True(clan.UserInventoryReceived);
        Assert.Equal(0, clan.ClanBank[CurrencyTypes.SoftCurrency]);
    }

    [Fact]
    public void With_the_country_lists_on_a_members_clan_is_written_under_his_country_and_read_back_when_browsing()
    {
        var settings = DebugSettings.Instance.DebugSettingsData;
        var (clan, _) = Found(Unique("Herons"), "HRN");
        Clans.LocalPlayerClan = clan;
        Settle();
        var browse = ClanBrowseWindowPanel.Build();
        browse.OnPooled();
        Settle();
        // Raised only after the window has been built and settled. The settings object is shared,
        // so the finally block puts the 0 back even when an assertion fails.
        settings.FirebaseClanDataBaseLimit = 10;
        try
        {
            // The clan is filed under the player's country, and the last assertion looks it up by
            // Country, so the flag has to match that before the write.
            PlayfabLocalLayer.Instance.FlagCode = PlayfabLocalLayer.Instance.Country;
            PlayfabClanSettings.WriteClanDataToFirebase();
            Settle();
            // The recorded read times are dropped and the list is handed over empty before the
            // read, so that what the window did on opening does not stand in for this read.
            ClanBrowseWindowPanel.FirebaseDataReadTimeDictionary.Clear();
            browse.OrderAndUpdateDataToScroll([]);
            browse.ReadFromFirebase();
            Settle();

            Assert.Contains(clan, browse.ShownClans);
            Assert.Contains(clan, ClanBrowseWindowPanel.FirebaseClanData[PlayfabLocalLayer.Instance.Country]);
        }
        finally
        {
            settings.FirebaseClanDataBaseLimit = 0;
        }
    }

    [Theory]
    [InlineData("Dot.Owls", "FW_Info/Playfab/Errors/InvalidParams")]
    [InlineData("taken", "FW_Info/Playfab/Errors/NameNotAvailable")]
    public void A_refused_founding_says_why_and_costs_nothing(string name, string term)
    {
        // "taken" is a marker, not the name that is tried: it is swapped for a unique name that
        // another account has already been given. "Dot.Owls" goes in as it stands.
        if (name == "taken")
            TakeName(name = Unique("Taken"));
        // Read after the name is settled and just before the attempt, so the comparison covers the
        // founding alone.
        var before = OnServer(account => account.Wallet["HC"]);

        var (clan, error) = Found(name, "OWL");

        Assert.Null(clan);
        Assert.Equal(Loc.Get(term), error);
        Assert.Equal(before, OnServer(account => account.Wallet["HC"]));
    }

    [Fact]
    public void A_clan_that_the_server_no_longer_has_is_taken_from_the_local_player()
    {
        var (clan, _) = Found(Unique("Parliament"), "OWP");
        Clans.LocalPlayerClan = clan;
        Settle();
        // The clan is an account on the server, so deleting the player with its id removes the
        // clan. The local copy and tag remain until the next read finds it gone.
        Manager.DeletePlayer(clan!.Id);
        Settle();

        clan.SharedGroupData.Clear();
        // No callbacks are passed: the outcome is looked for in the shared local state, where both
        // the clan and its tag must have gone.
        PlayfabClanSettings.UpdateClanData(clan, null, null);
        Settle();

        Assert.Null(Clans.LocalPlayerClan);
        Assert.DoesNotContain(PlayfabLocalLayer.Instance.Tags, tag => tag.Contains(clan.Id, StringComparison.Ordinal));
    }

    /// <summary>A clan that another player founded and leads, with its statistics and tag, as his game leaves it.</summary>
    private static (string Clan, string Leader) ArrangeClan(int visibility) =>
        Server
            .Backend.Write(
                null,
                "test",
                call =>
                {
                    var leader = Fenwick.Server.Accounts.Account.Create(
                        call,
                        Fenwick.Server.Accounts.Account.NewId(),
                        default
                    );
                    // The clan is created just as its leader is; what makes it a clan is the data,
                    // tag, statistics and friend entry set below.
                    var clan = Fenwick.Server.Accounts.Account.Create(
                        call,
                        Fenwick.Server.Accounts.Account.NewId(),
                        default
                    );
                    // One name serves both the clan's row and the leader's tag, so the two agree.
                    var name = Unique("Larks");
                    (clan.Row.DisplayName, clan.Row.NameKey) = (name, Fenwick.Server.Accounts.DisplayNames.KeyOf(name));
                    clan.Data.Set("ClanFounder", leader.Id);
                    clan.Data.Set("ClanPublicSettings", "{}", DataPermission.Public, alsoUserData: true);
                    clan.AddTag("C_LRK_1");
                    // With 0 an applicant joins at once, and with 1 he is put down as an
                    // applicant, as the applying test shows.
                    clan.Statistics.Set("ClanVisibility", visibility);
                    clan.Statistics.Set("ClanMemberLimit", 20);
                    clan.Statistics.Set("ClanMemberCount", 1);
                    clan.Statistics.Set("ClanPoint", 100);
                    clan.SetFriend(leader.Id, "Leader");
                    leader.AddTag($"C_{clan.Id}_LRK_1_{name}");
                    // The write is waited for, so both accounts exist when the method returns and
                    // the caller needs no Settle for them.
                    return (clan.Id, leader.Id);
                }
            )
            .GetAwaiter()
            .GetResult();

    /// <summary>
    /// Gives the first tag of the player's friend entry on the clan's account, or an empty text
    /// when he has no entry, which is how the tests check that someone has left. An entry must have
    /// at least one tag, or the index throws.
    /// </summary>
    private static string RoleOnServer(string clanId, string playerId) =>
        Server.Inspect(
            clanId,
            account => account.Friends().FirstOrDefault(friend => friend.FriendPlayFabId == playerId)?.Tags[0] ?? ""
        );

    private ClanData Load(string clanId)
    {
        // Only the id is known here; the read that follows brings in the rest, and settling makes
        // sure it has been answered before the caller uses the clan.
        var clan = PlayfabClanSettings.CreateClan("", clanId);
        PlayfabClanSettings.UpdateClanData(clan, null, null);
        Settle();
        return clan;
    }

    [Fact]
    public void Applying_to_an_open_clan_joins_it_and_a_closed_one_files_an_application()
    {
        var (open, _) = ArrangeClan(visibility: 0);
        var (closed, _) = ArrangeClan(visibility: 1);

        // The closed clan comes first so that an application is on file when the open one is
        // joined; the other way round, there would be nothing for the joining to end.
        Clans.ApplyToClan(Load(closed));
        Settle();
        Assert.Equal("Applicant", RoleOnServer(closed, PlayerId));
        Assert.Contains(Clans.AppliedClanList, clan => clan.Id == closed);

        Clans.ApplyToClan(Load(open));
        Settle();
        Assert.Equal(open, Clans.LocalPlayerClan?.Id);
        Assert.Equal("Member", RoleOnServer(open, PlayerId));
        // Joining ends every other application.
        Assert.Equal("", RoleOnServer(closed, PlayerId));
        Assert.Empty(Clans.AppliedClanList);
        // Only the start of the tag is compared: the title prefix, then C_ and the clan id, the
        // same form that ArrangeClan gives the leader after the prefix.
        Assert.Contains(
            PlayfabLocalLayer.Instance.Tags,
            tag => tag.StartsWith("title.7A3E2.C_" + open, StringComparison.Ordinal)
        );
        Assert.StartsWith("[LRK]", PlayfabLocalLayer.Instance.DisplayName, StringComparison.Ordinal);
    }

    [Fact]
    public void A_leaving_leader_hands_the_lead_to_the_next_member_and_a_refusal_reads_the_clan_again()
    {
        var (clan, _) = Found(Unique("Kites"), "KIT");
        Clans.LocalPlayerClan = clan;
        // Taking the clan as his reads it from the server. The member joins once that read is answered: one that the
        // server answered before the join would list the clan without him when it comes in, and drop him from this copy.
        Settle();
        var member = JoinAsMember(clan!.Id);
        // JoinAsMember writes to the server alone, so the local copy has to be told of the member
        // separately.
        clan.AddClanMember(PlayerFriendData.Find(member), (int)ClanRoles.Member);
        Settle();

        // His copy thinks the member an elder already; the server does not, so the promotion is refused and the clan read again.
        var (promotions, reads) = (Calls("ClanChangeMemberRole"), Calls("GetAllClanData"));
        // The local copy now goes from Elder to CoLeader, while the server would have to go from
        // Member to CoLeader.
        clan.ChangeMemberRole(member, (int)ClanRoles.Elder);
        PlayfabClanSettings.ChangeMemberRole(member, ClanRoles.CoLeader);
        Settle();
        Assert.Equal(promotions + 1, Calls("ClanChangeMemberRole"));
        Assert.Equal("Member", RoleOnServer(clan.Id, member));
        // The read joins the queue while the refusal is dispatched, and the queue is idle only once it has been answered.
        Assert.Equal(reads + 1, Calls("GetAllClanData"));
        Settle();
        // The fresh read has overwritten the local Elder with the server's Member and left the
        // leader's role as it was.
        Assert.Equal((int)ClanRoles.Member, clan.RoleOf(member));
        Assert.Equal((int)ClanRoles.Leader, clan.RoleOf(PlayerId));

        // The leader removes himself. The member is the only other one in the clan, so the lead
        // has just one place to go.
        PlayfabClanSettings.ClanKickOrRemoveMember(PlayerId);
        Settle();
        Assert.Equal("Leader", RoleOnServer(clan.Id, member));
        Assert.Equal("", RoleOnServer(clan.Id, PlayerId));
        Assert.Null(Clans.LocalPlayerClan);
    }

    [Fact]
    public void Opening_a_clan_or_taking_up_its_invitation_waits_behind_the_loading_window()
    {
        // The view has to be on the template before the main menu is initialised, and the menu has
        // to be up before the windows below can be checked.
        Template.Of<WindowSettings>()._mainMenuCanvasViewPrefab = MainMenuCanvasView.Build();
        WindowSettings.Instance.InitializeMainMenu(WindowTypes.MainMenuWindow);
        var (id, _) = ArrangeClan(visibility: 1);
        var clan = PlayfabClanSettings.CreateClan("", id);

        Clans.ShowClanInfoPopup(clan);
        // Checked before Settle, while the read is still unanswered; afterwards the extra 1.2
        // seconds let the window finish closing.
        Assert.True(WindowSettings.Instance.IsWindowExist(WindowTypes.LoadingWindow));
        Settle();
        Runtime.StepFor(1.2f);
        Assert.False(WindowSettings.Instance.IsWindowExist(WindowTypes.LoadingWindow));
        Assert.NotNull(Stage.Find<ClanInfoPopupRenderViewMono>());

        Clans.AcceptClanInvitation(clan);
        Assert.True(WindowSettings.Instance.IsWindowExist(WindowTypes.LoadingWindow));
        Settle();
    }

    /// <summary>
    /// A clan whose reading the server's function fails: a clan on show is not found and the wait ends; the player's own
    /// clan stays his, tag and all.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_clan_read_that_the_server_fails_ends_the_wait_and_takes_no_clan_from_its_member(bool own)
    {
        Template.Of<WindowSettings>()._mainMenuCanvasViewPrefab = MainMenuCanvasView.Build();
        WindowSettings.Instance.InitializeMainMenu(WindowTypes.MainMenuWindow);
        // The player's own clan is founded through the client, so that he has its tag; the other
        // one exists on the server only.
        var id = own ? Found(Unique("Swifts"), "SWF").Clan!.Id : ArrangeClan(visibility: 1).Clan;
        var clan = PlayfabClanSettings.CreateClan("", id);
        if (own)
        {
            Clans.LocalPlayerClan = clan;
            Settle();
            clan.SharedGroupData.Clear();
        }
        // Set only now, because the founding and the first read of the player's own clan above
        // must still succeed.
        Fail("GetAllClanData");

        Clans.ShowClanInfoPopup(clan);
        // A fault is a server error, which holds every later call back; the loading window lingers a moment.
        Play(5);
        TakeErrors();

        Assert.False(WindowSettings.Instance.IsWindowExist(WindowTypes.LoadingWindow));
        Assert.Null(Stage.Find<ClanInfoPopupRenderViewMono>());
        Assert.Equal(own ? clan : null, Clans.LocalPlayerClan);
        // For a stranger's clan there is no local clan, no tag and a "not found" toast; for his
        // own, the clan and tag remain and the toast must be absent.
        Assert.Equal(own, PlayfabLocalLayer.Instance.Tags.Any(tag => tag.Contains(id, StringComparison.Ordinal)));
        var notFound = Clans.ClanCouldntBeFound.ToString();
        Assert.Equal(
            !own,
            Stage
                .FindAll<ToastFrame>()
                .SelectMany(toast => toast.Object.GetAllInChildren<Label>())
                .Any(label => label.PlainText == notFound)
        );
    }

    /// <summary>A record write that the server fails for good lets the member's next donation be written.</summary>
    [Fact]
    public void A_donation_record_that_the_server_fails_does_not_hold_back_the_next_one()
    {
        var (clan, _) = Found(Unique("Wrens"), "WRN");
        Clans.LocalPlayerClan = clan;
        Settle();
        Fail("ClanGrantItem");
        PlayfabClanSettings.AddOrEditDonationItemForPlayer(PlayerId, CurrencyTypes.HardCurrency, 10);
        // The queue tries a faulting call three times before it gives it up.
        Play(15);
        TakeErrors();

        // The player reconnects from the notice, which lets the calls go again.
        Wire.Answer = (_, answer) => answer;
        (GameConfig.ResetGameOnInternetConnectionTry, GameConfig.NoInternet) = (false, false);
        PlayfabFunctionHandler.ClearOrderedExecutionQueue();
        PlayfabClanSettings.AddOrEditDonationItemForPlayer(PlayerId, CurrencyTypes.SoftCurrency, 20);
        Play(1);

        // The failed write left the 10 in the local record, so the second gift finds a record and
        // goes out as one edit, giving 10 and 20 side by side.
        Assert.Equal(1, Calls("ClanDonateItemEdit"));
        Assert.Equal((10, 20), (clan!.GetDonationItem(PlayerId)!.DonatedHC, clan.GetDonationItem(PlayerId)!.DonatedSC));
    }

    /// <summary>The server's function faults on every call of this name from now on.</summary>
    private void Fail(string function) =>
        Wire.Answer = (path, answer) =>
            path == Routes.Function.Path && Wire.Calls[^1].FunctionName == function
                ? new()
                {
                    Content = new StringContent(
                        WireJson.Write(new CloudResult { FunctionName = function, Error = new("Fault", "x") })
                    ),
                }
                : answer;

    /// <summary>
    /// Counts over all calls recorded so far, setup included, so a test whose setup may already
    /// have made the call takes the count first and compares the difference.
    /// </summary>
    private int Calls(string function) => Wire.Calls.Count(call => call.FunctionName == function);

    /// <summary>A new player whom the server lists in the clan as a member, as his own game would have.</summary>
    private static string JoinAsMember(string clanId) =>
        Server
            .Backend.Write(
                null,
                "test",
                call =>
                {
                    var player = Fenwick.Server.Accounts.Account.Create(
                        call,
                        Fenwick.Server.Accounts.Account.NewId(),
                        default
                    );
                    call.Find(clanId).SetFriend(player.Id, "Member");
                    // The count is set, not raised: 2 stands for the founder and this player, so
                    // the method suits a clan that has only its founder.
                    call.Find(clanId).Statistics.Set("ClanMemberCount", 2);
                    return player.Id;
                }
            )
            .GetAwaiter()
            .GetResult();

    /// <summary>
    /// Adds a space and six characters of a new account id, so that a founding is not refused
    /// because another test has used the same name.
    /// </summary>
    private static string Unique(string name) => name + " " + Fenwick.Server.Accounts.Account.NewId()[..6];

    /// <summary>Another account takes a name, as a second player would.</summary>
    private static void TakeName(string name) =>
        Server
            .Backend.Write(
                null,
                "test",
                call =>
                {
                    var row = Fenwick
                        .Server.Accounts.Account.Create(call, Fenwick.Server.Accounts.Account.NewId(), default)
                        .Row;
                    (row.DisplayName, row.NameKey) = (name, Fenwick.Server.Accounts.DisplayNames.KeyOf(name));
                    // The write is waited for, so the name is already gone when the caller tries
                    // to found a clan with it.
                    return row.Id;
                }
            )
            .GetAwaiter()
            .GetResult();
}
