/*
 * Drives the clan features through the real service singletons and UI panels, from membership
 * commands and founding to browsing, donations, the bank and skills. The constructor prepares
 * shared static state and stops server functions, and Dispose lets them run again, so a test works
 * on what it sets up itself. A test typically makes a clan with LoadedClan or Waiting, then either
 * feeds serialized chat messages to NetworkChatHandler through Hear and HearPlain, or builds a
 * panel and clicks its controls. It then reads the result back from the service, the clan or the
 * stage. Tests that open popups or windows call OpenHome first, and Step or Runtime.StepFor lets
 * time pass before the screen is read.
 */
using static Fenwick.Game.Social.Chat.MessageCommandTypes;

namespace Fenwick.Game.Tests.Social;

public sealed class ClanScreensTests : GameTest
{
    private const string Me = "0000000000000A01";
    private const string LeaderId = "0000000000000B01";
    /// <summary>
    /// No test adds this player to a clan, so a command sent under this id comes from someone
    /// without a role there.
    /// </summary>
    private const string Stranger = "0000000000000C01";
    /// <summary>
    /// The id LoadedClan uses by default. A test that needs several clans at once passes other ids,
    /// because the registry looks clans up by id.
    /// </summary>
    private const string ClanId = "CCCCCCCCCCCC0001";

    /// <summary>
    /// xUnit creates a new instance for each test case, so this setup runs before every one, each
    /// row of a theory included.
    /// </summary>
    public ClanScreensTests()
    {
        LoadAll();
        PlayfabDataManager.Build();
        PlayfabDataManager.LocalPlayerPlayfabID = Me;
        // Nothing here answers the server's calls.
        PlayfabFunctionHandler.STOP_FUNCTONS = true;
    }

    /// <summary>
    /// The switch is static and would outlast this instance, so it is put back here after each test
    /// case, before the base class cleans up.
    /// </summary>
    public override void Dispose()
    {
        PlayfabFunctionHandler.STOP_FUNCTONS = false;
        base.Dispose();
    }

    /// <summary>
    /// Reads Instance on each use instead of keeping it in a field, so the tests work on whichever
    /// instance is current at that moment.
    /// </summary>
    private static PlayfabClanSettings Clans => PlayfabClanSettings.Instance;

    /// <summary>A clan whose data counts as loaded, led by <see cref="LeaderId"/>, with the local player as a member.</summary>
    private static ClanData LoadedClan(string id = ClanId)
    {
        var clan = PlayfabClanSettings.CreateClan("FOX", id);
        (clan.Name, clan.ClanTotalLeaguePoint, clan.UserInventoryReceived) = ("Foxes", 900, true);
        // The key has to be present for the clan to count as loaded, together with
        // UserInventoryReceived above; the empty JSON object gives it no settings.
        clan.SharedGroupData[ClanData.PublicSettingsKey] = "{}";
        clan.AddClanMember(PlayerFriendData.Find(LeaderId), (int)ClanRoles.Leader);
        // The clan starts with two members, leader first, and tests count on that: three more make
        // five rows. Adding the same player again with another role changes his role and does not
        // list him twice, which several tests use to promote him.
        clan.AddClanMember(PlayerFriendData.Find(Me), (int)ClanRoles.Member);
        return clan;
    }

    /// <summary>The home screen, for what opens popups over it.</summary>
    private static void OpenHome()
    {
        // The view goes onto the settings template before the main menu is initialized, so that it
        // is in place when the home screen is built.
        Template.Of<WindowSettings>()._mainMenuCanvasViewPrefab = MainMenuCanvasView.Build();
        WindowSettings.Instance.InitializeMainMenu(WindowTypes.MainMenuWindow);
        Step(3);
    }

    /// <summary>
    /// Plays a command as if it had arrived on the clan's update channel. The texts name the local
    /// player as the one concerned, and the role among them is his, not the sender's. The sender is
    /// known only by the id passed beside the message, so the receiver has to look up in the clan
    /// what that sender may do. Serializing the message puts the parsing under test too.
    /// </summary>
    private static void Hear(ClanData clan, string sender, MessageCommandTypes command, int role) =>
        NetworkChatHandler.Instance.OnGetMessages(
            clan.UpdateChannel.ChannelName,
            [sender],
            [
                new NetworkChatData(
                    clan.UpdateChannel.ChannelName,
                    CountryCode.GB,
                    command,
                    false,
                    Me,
                    "Me",
                    role.ToString(System.Globalization.CultureInfo.InvariantCulture),
                    "[]"
                ).SerializedMessage,
            ]
        );

    /// <summary>
    /// The same removal is sent twice with nothing but the sender changed, so the sender's standing
    /// in the clan is what decides. The stranger's removal and his acceptance into another clan are
    /// both ignored; the leader's removal is carried out.
    /// </summary>
    [Fact]
    public void Only_a_sender_whose_role_allows_it_takes_the_player_out_of_his_clan_or_into_another()
    {
        var clan = LoadedClan();
        // Set on PlayfabLocalLayer and read back below through the clan service: both properties
        // give the same clan, so tests set whichever is at hand.
        PlayfabLocalLayer.Instance.LocalPlayerClan = clan;
        var other = PlayfabClanSettings.CreateClan("WLF", "CCCCCCCCCCCC0002");

        Hear(clan, Stranger, Clan_RemoveMember, (int)ClanRoles.Member);
        Hear(other, Stranger, Clan_AcceptMember, (int)ClanRoles.Member);
        Assert.Same(clan, Clans.LocalPlayerClan);
        Assert.NotNull(clan.LocalPlayerAsMember);

        Hear(clan, LeaderId, Clan_RemoveMember, (int)ClanRoles.Member);
        Assert.Null(Clans.LocalPlayerClan);
        Assert.Null(clan.GetMember(Me));
    }

    /// <summary>
    /// A member command needs more texts than the player's id. With the id alone it is logged as an
    /// error and changes nothing: the clan stays and no event is sent. The complete command then
    /// removes him and sends exactly one refresh, although he had no invitation or application to
    /// clear.
    /// </summary>
    [Fact]
    public void A_member_command_of_one_text_is_reported_and_a_removal_of_the_player_always_refreshes_his_lists()
    {
        var clan = LoadedClan();
        PlayfabLocalLayer.Instance.LocalPlayerClan = clan;
        var refreshed = 0;
        // Disposing the subscription at the end of the test keeps the counter from being called by
        // events of later tests.
        using var listening = MessageBroker.Subscribe<EventLocalPlayerClanInvitationUpdate>(_ => refreshed++);

        // Calls the handler directly, past the chat handler and serialization, to hand it a
        // message holding a single text.
        PlayfabClanSettings.OnClanUpdate(
            new NetworkChatData(clan.UpdateChannel.ChannelName, CountryCode.GB, Clan_RemoveMember, false, Me)
        );
        Assert.Contains("OnClanUpdate:Clan_RemoveMember", TakeErrors());
        Assert.Same(clan, Clans.LocalPlayerClan);
        Assert.Equal(0, refreshed);

        // Neither list held the clan, and they are told anew all the same.
        Hear(clan, LeaderId, Clan_RemoveMember, (int)ClanRoles.Member);
        Assert.Null(Clans.LocalPlayerClan);
        Assert.Equal(1, refreshed);
    }

    /// <summary>A command with texts of its own, such as a clan's deletion, which names nobody.</summary>
    private static void HearPlain(ClanData clan, string sender, MessageCommandTypes command) =>
        NetworkChatHandler.Instance.OnGetMessages(
            clan.UpdateChannel.ChannelName,
            [sender],
            [new NetworkChatData(clan.UpdateChannel.ChannelName, command, false).SerializedMessage]
        );

    /// <summary>A clan that <see cref="LeaderId"/> leads, to which the local player has applied or been invited.</summary>
    private static ClanData Waiting(string id, bool invited)
    {
        var clan = PlayfabClanSettings.CreateClan("OWL", id);
        clan.AddClanMember(PlayerFriendData.Find(LeaderId), (int)ClanRoles.Leader);
        // A waiting player stands in the clan's own member list under a special role, and also in
        // the service's list of applications or invitations. Both sides are filled here so that
        // they agree, as a deletion has to clear the service's side.
        clan.AddClanMember(PlayerFriendData.Find(Me), (int)(invited ? ClanRoles.InvitedPlayer : ClanRoles.Applicant));
        (invited ? Clans.InvitationsFromClanList : Clans.AppliedClanList).Add(clan);
        return clan;
    }

    /// <summary>
    /// Neither clan is the player's own, so the deletion has to be noticed for clans he is merely
    /// waiting on. Each must leave its list and the registry, and be announced by an event that
    /// still carries the clan object.
    /// </summary>
    [Fact]
    public void A_clan_that_its_leader_deletes_leaves_the_players_applications_invitations_and_registry()
    {
        var applied = Waiting("CCCCCCCCCCCC0004", invited: false);
        var inviting = Waiting("CCCCCCCCCCCC0005", invited: true);
        List<ClanData?> told = [];
        using var listening = MessageBroker.Subscribe<EventClanDataUpdate>(update => told.Add(update.Target));

        HearPlain(applied, LeaderId, Clan_DeleteClan);
        HearPlain(inviting, LeaderId, Clan_DeleteClan);

        Assert.Empty(Clans.AppliedClanList);
        Assert.Empty(Clans.InvitationsFromClanList);
        Assert.Null(PlayfabClanSettings.GetClan(applied.Id));
        Assert.Null(PlayfabClanSettings.GetClan(inviting.Id));
        // Looks for the clan among the events instead of comparing the whole list, so further
        // updates sent during the deletion do no harm.
        Assert.Contains(applied, told);
        Assert.Contains(inviting, told);
    }

    /// <summary>
    /// Sends the same leader's deletion that clears an invitation in the test above, but after the
    /// service's subscriptions are disposed. The clan stays registered and the invitation stays
    /// listed, which shows that the service hears of deletions through those subscriptions alone.
    /// </summary>
    [Fact]
    public void The_service_follows_a_clans_updates_only_while_its_own_subscriptions_last()
    {
        var clan = Waiting("CCCCCCCCCCCC0006", invited: true);

        Clans.Compositedisposable.Dispose();
        HearPlain(clan, LeaderId, Clan_DeleteClan);

        Assert.Same(clan, PlayfabClanSettings.GetClan(clan.Id));
        Assert.Contains(clan, Clans.InvitationsFromClanList);
    }

    /// <summary>The player's clan is taken up again when he is moved to member, and not by a promotion above it.</summary>
    [Theory]
    [InlineData(ClanRoles.Elder, false)]
    [InlineData(ClanRoles.Member, true)]
    public void A_role_change_of_the_player_makes_the_clan_his_only_when_it_makes_him_a_member(
        ClanRoles role,
        bool taken
    )
    {
        var clan = LoadedClan();
        // LoadedClan already makes him a member, so he is raised to elder first; otherwise the
        // command to make him a member would change nothing.
        if (role == ClanRoles.Member)
            clan.AddClanMember(PlayerFriendData.Find(Me), (int)ClanRoles.Elder);

        Hear(clan, LeaderId, Clan_ChangeMemberRole, (int)role);

        Assert.Equal((int)role, clan.RoleOf(Me));
        // No clan was set as his beforehand, so after the promotion to elder the expected value is
        // null, even though his role in the clan did change.
        Assert.Equal(taken ? clan : null, Clans.LocalPlayerClan);
    }

    /// <summary>Only a co-leader or the leader keeps the members' summed league points, and only a change of 50 or more.</summary>
    [Theory]
    [InlineData(ClanRoles.CoLeader, 49, false)]
    [InlineData(ClanRoles.CoLeader, -50, true)]
    [InlineData(ClanRoles.Leader, 50, true)]
    [InlineData(ClanRoles.Elder, 500, false)]
    public void The_clans_points_are_kept_by_its_leaders_once_they_have_moved_by_fifty(
        ClanRoles role,
        int moved,
        bool kept
    )
    {
        var clan = LoadedClan();
        // Replaces the member role from LoadedClan with the role under test; the summed points
        // still count him once.
        clan.AddClanMember(PlayerFriendData.Find(Me), (int)role);
        PlayerFriendData.Find(LeaderId).LeaguePoint = 1200;
        Clans.LocalPlayerClan = clan;
        var sum = 1200 + PlayerFriendData.Find(Me).LeaguePoint;
        // Sets the stored total exactly the tested distance from the true sum. With 50 it lies 50
        // below and is brought up to the sum; with 49 it stays. With -50 it lies 50 above and is
        // corrected too, so the size of the gap counts and not its direction.
        clan.ClanTotalLeaguePoint = sum - moved;

        PlayfabClanSettings.UpdateLocalPlayerClanStatistics();

        Assert.Equal(kept ? sum : sum - moved, clan.ClanTotalLeaguePoint);
    }

    /// <summary>
    /// Two clan statistics share one refusal, while a statistic the method does not know gets a
    /// message with its name in it. Comparing the whole list of errors also shows that one call
    /// logs one error.
    /// </summary>
    [Theory]
    [InlineData(Statistics.ClanPoint, "dont update from here")]
    [InlineData(Statistics.ClanMemberLimit, "dont update from here")]
    [InlineData(Statistics.Kill, "missing update statistics : Kill")]
    public void A_clan_number_that_the_upkeep_does_not_write_is_refused_as_an_error(Statistics statistic, string error)
    {
        Clans.LocalPlayerClan = LoadedClan();

        PlayfabClanSettings.UpdateLocalPlayerClanData(statistic);

        Assert.Equal([error], TakeErrors());
    }

    /// <summary>The clans' list may still be coming when the window is up: the welcome is shown at once, not under the wait.</summary>
    [Fact]
    public void A_player_without_a_clan_meets_the_welcome_at_once_and_no_wait_covers_it()
    {
        OpenHome();
        // The local player has no clan at this point, which is what brings up the welcome instead
        // of the clan's own panels.
        WindowButton._OpenWindow(WindowTypes.ClanWindow);
        Runtime.StepFor(1);

        Assert.Equal("ClanWelcome", PopupWindow.Current?.CurrentPopupData?.PopupName);
        Assert.False(WindowSettings.Instance.IsWindowExist(WindowTypes.LoadingWindow));
    }

    /// <summary>
    /// Goes through three states in order: an applicant is offered nothing even with the clan set
    /// as his, a member gets the gift popup, and once he has taken it a further call opens nothing.
    /// </summary>
    [Fact]
    public void The_welcome_gold_outside_the_clan_window_is_for_a_member_only_once_and_is_his_without_a_chest()
    {
        OpenHome();
        var local = PlayfabLocalLayer.Instance;
        // The balance is noted first and the gift is checked as a difference, so the test does not
        // depend on the starting gold. A currency missing from the dictionary counts as zero.
        var gold = local.PlayerCurrencies.GetValueOrDefault(CurrencyTypes.HardCurrency);
        var applied = PlayfabClanSettings.CreateClan("OWL", "CCCCCCCCCCCC0003");
        applied.AddClanMember(PlayerFriendData.Find(LeaderId), (int)ClanRoles.Leader);
        applied.AddClanMember(PlayerFriendData.Find(Me), (int)ClanRoles.Applicant);
        local.LocalPlayerClan = applied;
        Clans.FreeClanReward();
        Assert.False(PopupWindow.Current?.IsPopUpExists() ?? false);

        local.LocalPlayerClan = LoadedClan();
        Clans.FreeClanReward();
        var offered = PopupWindow.Current?.CurrentPopupData;
        Assert.Equal("ClanGift", offered?.PopupName);
        // Runs the popup's first action directly instead of finding and clicking its button.
        offered!.ActionsToFill![0]!(null);
        Step();

        var reward = Clans.ClanSettingsData.FirstClanWindowOpenReward;
        Assert.Equal(gold + reward, local.PlayerCurrencies.GetValueOrDefault(CurrencyTypes.HardCurrency));
        // The claim is recorded as a one-time purchase that can no longer be made; the call after
        // it opens no popup.
        Assert.False(local.CanPlayerBuyOneTimePurhcase(PlayfabClanSettings.CLAN_WELCOME_FREE_GOLD_REWARD));
        Clans.FreeClanReward();
        Assert.False(PopupWindow.Current?.IsPopUpExists() ?? false);
    }

    /// <summary>
    /// Three members join the leader and the local player, so the card must show five cells. The
    /// list must also be taller than five cells together, so that they fit without scrolling.
    /// </summary>
    [Fact]
    public void A_clans_card_lists_its_members_down_the_height_of_the_card()
    {
        OpenHome();
        var clan = LoadedClan();
        for (var index = 0; index < 3; index++)
            clan.AddClanMember(PlayerFriendData.Find($"0000000000000D0{index}"), (int)ClanRoles.Member);

        Clans.ShowClanInfoPopup(clan);
        Runtime.StepFor(1.5f);

        var card = Stage.Find<ClanInfoPopupRenderViewMono>()!;
        var members = card.GetInChildren<FriendUIScrollView>()!;
        Assert.Equal(clan.ClanMemberList.Count, members.VisibleCells.Count());
        Assert.True(
            members.Object.Rect.Size.Y > clan.ClanMemberList.Count * members.CellSize,
            $"The members' list is {members.Object.Rect.Size.Y} high."
        );
    }

    /// <summary>
    /// The queue hands its release action over as the first element of the result. No step runs
    /// between the call and the check, so the action has to be invoked within the call itself and
    /// not on a later frame.
    /// </summary>
    [Fact]
    public void The_founding_frees_the_call_queue_from_the_order_it_was_queued_with_before_it_goes_on()
    {
        OpenHome();
        var create = ClanCreateWindowPanel.Build();
        create.OnPooled();
        var freed = false;
        // The cast settles the delegate type: a bare lambda whose body is an assignment would by
        // itself be a Func<bool>, not an Action.
        create.OnResultNewActionAvailableForFinalizingClan([(Action)(() => freed = true)]);
        Assert.True(freed);
    }

    /// <summary>
    /// Keeps a question open while the founding fails. 150 steps pass without the message, so it
    /// waits for the popup and not just for a set time. Once the popup is closed, 90 steps are
    /// enough for the message to appear.
    /// </summary>
    [Fact]
    public void A_founding_that_fails_is_told_only_a_second_after_no_popup_is_left_open()
    {
        OpenHome();
        var create = ClanCreateWindowPanel.Build();
        create.OnPooled();
        ClanQuestion.Ask("Found the Foxes?", () => { });
        Step();
        create.OnErrorCreateCLan("The tag is taken");
        Step(150);
        Assert.False(Told());

        WindowSettings.Instance.CloseWindow<PopupWindow>(WindowSettings.Immediately);
        Step(90);
        Assert.True(Told());

        // Searches the labels of the whole stage, so it does not matter which window or toast
        // carries the message.
        static bool Told() =>
            Stage.FindAll<Label>().Any(label => label.PlainText.Contains("The tag is taken", StringComparison.Ordinal));
    }

    [Fact]
    public void Stored_log_lines_go_into_clan_chat_at_their_dates_marked_good_or_bad_and_the_newest_date_is_kept()
    {
        var clan = LoadedClan();
        var day = new DateTime(2030, 3, 1, 0, 0, 0, DateTimeKind.Utc);
        // Each line makes the round trip of a stored log: an item is turned into its custom data,
        // null values become empty strings, and a second item is built from that dictionary with a
        // date. The joining falls on day + 1 and the removal on day + 2.
        foreach (var (type, days) in new[] { (ClanLogTypes.MemberJoined, 1), (ClanLogTypes.MemberKicked, 2) })
            PlayfabClanSettings.ConvertLogToChatData(
                clan,
                new ClanPlayerLogItem(
                    new ClanPlayerLogItem(type, "Bee", "Ann", ClanRoles.Member)
                        .GenerateCustomData()
                        .ToDictionary(pair => pair.Key, pair => pair.Value ?? ""),
                    day.AddDays(days)
                ),
                publish: false,
                DefaultMessage
            );

        // The chat line takes the log's own date as its sent time, not the moment of conversion. A
        // joining is flagged 1 and a removal 2.
        Assert.Equal(
            [(day.AddDays(1), (byte)1, "1"), (day.AddDays(2), (byte)2, "2")],
            clan.ChatChannel.NetworkChatDataList.Select(line => (line.SentTime, line.FlagId, line.StringMessages[2]))
        );
        // Two dates were converted and the later one, day + 2, is what remains.
        Assert.Equal(day.AddDays(2), Clans.LatestReceivedClanLogDate);
    }

    /// <summary>
    /// An announcement alone already gives the country a list of one clan, but that list may be
    /// incomplete. It must not pass for the server's answer, so the first request still goes out.
    /// </summary>
    [Fact]
    public void A_country_whose_list_only_announcements_made_is_still_asked_of_the_server_once()
    {
        const string Country = "0000000000000001";
        var founder = PlayerFriendData.Find(LeaderId);
        var tag = "C_CCCCCCCCCCCC0009_NEW_2_Newcomers";
        NetworkChatHandler.Instance.OnGetMessages(
            "CountryUpdate" + Country,
            [founder.PlayfabId],
            [new NetworkChatData("CountryUpdate" + Country, Clan_NewClanAdded, false, tag, "40", "0").SerializedMessage]
        );
        Assert.Equal(["CCCCCCCCCCCC0009"], PlayfabClanSettings.ClansOfCountry(Country).Select(clan => clan.Id));

        // True means that the server was asked. The second call returns false and gives the kept
        // list to its callback before it returns, so pending can be checked straight away.
        Assert.True(PlayfabClanSettings.GetCountryLeaderboard(null, Country));
        List<string>? pending = null;
        Assert.False(PlayfabClanSettings.GetCountryLeaderboard(list => pending = [.. list.Select(c => c.Id)], Country));
        Assert.Equal(["CCCCCCCCCCCC0009"], pending);
    }

    /// <summary>
    /// The announcement holds one text, without the two further ones sent in the test above. The
    /// clan must still be registered, with zero points and open visibility in place of what was not
    /// sent. Its id and name are read from the text itself, whose parts are joined by underscores
    /// with the name last.
    /// </summary>
    [Fact]
    public void A_new_clan_announced_with_its_tag_alone_joins_its_country_open_and_with_no_points()
    {
        const string Country = "0000000000000001";
        var founder = PlayerFriendData.Find(LeaderId);
        NetworkChatHandler.Instance.OnGetMessages(
            "CountryUpdate" + Country,
            [founder.PlayfabId],
            [
                new NetworkChatData(
                    "CountryUpdate" + Country,
                    Clan_NewClanAdded,
                    false,
                    "C_CCCCCCCCCCCC0010_LON_1_Loners"
                ).SerializedMessage,
            ]
        );

        // Picks the clan by id, so other clans in the same country would not upset the check; it
        // still fails if the clan is listed twice.
        var clan = Assert.Single(PlayfabClanSettings.ClansOfCountry(Country), clan => clan.Id == "CCCCCCCCCCCC0010");
        Assert.Equal(
            (0, ClanVisiblityTypes.Open, "Loners"),
            (clan.ClanTotalLeaguePoint, clan.ClanVisiblity, clan.Name)
        );
    }

    /// <summary>The warning about a short name goes once the name is long enough, not a few seconds later.</summary>
    [Fact]
    public void A_name_put_right_takes_back_the_warning_about_it()
    {
        OpenHome();
        var create = ClanCreateWindowPanel.Build();
        create.OnPooled();
        (create._clanNameInput.Text, create._clanTagInput.Text) = ("Fox", "FOX");
        // The name has three letters, one short of the four needed, while the tag is acceptable,
        // so the single warning is due to the name.
        create.OnCreateClanButtonClick();
        Step();
        Assert.Equal([Clans.InvalidInputParameters.ToString()], Warnings());

        create._clanNameInput.Text = "Foxe";
        // Short on purpose: the warning must go because the name was corrected, not because its
        // display time ran out.
        Step(20);
        Assert.Empty(Warnings());

        // Leaves out toasts already marked as destroyed, which a search of the stage could still
        // return.
        static IEnumerable<string> Warnings() =>
            Stage.FindAll<UIOverlayMessageItem>().Where(toast => !toast.IsDestroyed).Select(toast => toast.Text);
    }

    /// <summary>
    /// A null refusal means the input is accepted. A name of three letters or an empty tag gets the
    /// general refusal, while a forbidden character gets one of its own. An underscore is refused
    /// in the tag but allowed in the name; a dot is refused in both.
    /// </summary>
    [Theory]
    [InlineData("Foxes", "FOX", null)]
    [InlineData("Fox_es", "FOX", null)]
    [InlineData("Fox", "FOX", "FW_Clan/Create/InvalidInput")]
    [InlineData("Foxes", "", "FW_Clan/Create/InvalidInput")]
    [InlineData("Foxes", "F_X", "FW_Clan/Create/BadTag")]
    [InlineData("Foxes", "F.X", "FW_Clan/Create/BadTag")]
    [InlineData("Fox.es", "FOX", "FW_Clan/Create/BadName")]
    public void A_clan_needs_a_tag_and_four_letters_and_neither_separator_in_the_tag_nor_a_dot_in_the_name(
        string name,
        string tag,
        string? refusal
    ) => Assert.Equal(refusal, ClanCreateWindowPanel.CheckInput(name, tag));

    /// <summary>
    /// Undo takes the same signed amount as the change it reverses, not its opposite. The bank goes
    /// from 300 to 400 and back, then to 50 and back to 300. The donated total must return to 0 as
    /// well, and undoing the spending must not count as a donation.
    /// </summary>
    [Fact]
    public void What_the_server_refuses_leaves_the_bank_and_the_clans_totals_as_they_were()
    {
        var clan = LoadedClan();
        clan.ClanBank[CurrencyTypes.SoftCurrency] = 300;

        clan.ModifyBank(CurrencyTypes.SoftCurrency, 100, ResourceEventItemTypes.ClanDonation, "direct");
        ClanBankChange.Undo(clan, CurrencyTypes.SoftCurrency, 100);
        clan.ModifyBank(
            CurrencyTypes.SoftCurrency,
            -250,
            ResourceEventItemTypes.ClanSkillUpgrade,
            "clan_skill_dmg_rifle"
        );
        ClanBankChange.Undo(clan, CurrencyTypes.SoftCurrency, -250);

        Assert.Equal((300, 0), (clan.ClanBank[CurrencyTypes.SoftCurrency], clan.DonatedSC));
    }

    /// <summary>
    /// Lays the panel out at a fixed size and compares the heights of four neighbouring controls
    /// with the shared control height, allowing half a unit for rounding.
    /// </summary>
    [Fact]
    public void The_search_filters_stand_as_high_as_the_country_button_beside_them_and_hold_their_switches()
    {
        var browse = Browse();
        Ui.Screen(0, browse.Rect.Size(1800, 900).At(Anchor.Centre));
        Step(2);
        UiRect Named(string name) => browse.GetAllInChildren<Button>().First(button => button.Object.Name == name).Rect;
        float[] heights =
        [
            Named("Country button").Height,
            browse._enableFriendList.Rect.Height,
            browse._joinableClanList.Rect.Height,
            Named("Refresh").Height,
        ];
        Assert.All(heights, height => Assert.Equal(Ui.ControlHeight, height, 0.5f));
        foreach (var filter in new[] { browse._enableFriendList, browse._joinableClanList })
        {
            var (frame, knob) = (filter.Rect.OnScreen, filter.Switch.Rect.OnScreen);
            // The upper bound subtracts the knob's height, so the whole knob has to lie within the
            // frame and not just its top edge. In a frame 60 high at Y 100, a knob 40 high may
            // start between 100 and 120.
            Assert.InRange(knob.Y, frame.Y, frame.Y + frame.Height - knob.Height);
        }
    }

    [Fact]
    public void The_clan_window_keeps_its_tab_groups_within_it_and_leaves_nothing_behind_when_it_goes()
    {
        OpenHome();
        // Copied into a new list, since the stage's roots change when the window is built.
        // Building may add one root, the window itself, and destroying it must bring back the same
        // roots in the same order.
        var before = Stage.Roots.ToList();
        var window = ClanWindow.Build();
        Assert.Equal([.. before, window.Object], Stage.Roots);

        window.Object.DestroyNow();
        Assert.Equal(before, Stage.Roots);
    }

    /// <summary>
    /// Rows are shown first, so an empty answer has something to clear. It must be handled as a
    /// real result and not skipped as if nothing had come.
    /// </summary>
    [Fact]
    public void An_empty_country_shows_no_rows_of_the_country_shown_before()
    {
        var browse = ClanBrowseWindowPanel.Build();
        browse.OrderAndUpdateDataToScroll([LoadedClan()]);
        browse.OnResultGetCountryLeaderboard([]);
        Assert.Empty(browse.ShownClans);
    }

    [Fact]
    public void The_world_board_holds_the_menu_only_a_moment_when_it_does_not_answer()
    {
        OpenHome();
        // A server that is never reached: the board is asked for and no answer comes.
        using var silent = new BackendClient(new TaskCompletionSource<Uri>().Task, "silent");
        BackendClient.Current = silent;
        var browse = Browse();
        // The request puts up the loading window, seen after a single step. It must be gone after
        // 150 more although the request is still unanswered, so a time limit and not the reply
        // takes it down.
        browse.OnGlobalButtonClick();
        Step();
        Assert.True(WindowSettings.Instance.IsWindowExist(WindowTypes.LoadingWindow));
        Step(150);
        Assert.False(WindowSettings.Instance.IsWindowExist(WindowTypes.LoadingWindow));
    }

    /// <summary>
    /// Building and pooling are separate steps: OnPooled is called once the panel exists and before
    /// a test uses its controls.
    /// </summary>
    private static ClanBrowseWindowPanel Browse()
    {
        var browse = ClanBrowseWindowPanel.Build();
        browse.OnPooled();
        return browse;
    }

    /// <summary>
    /// Picking either mode must show that mode's field, hide the other and close the chooser, which
    /// is why it is opened again before the second choice.
    /// </summary>
    [Fact]
    public void Search_by_closes_on_either_choice_and_the_name_fields_own_button_filters_by_tag_and_name()
    {
        var browse = Browse();
        var bees = LoadedClan("CCCCCCCCCCCC0003");
        (bees.Tag, bees.Name) = ("BEE", "Bees");
        browse.OrderAndUpdateDataToScroll([LoadedClan(), bees]);

        browse._filterButton.Click();
        Assert.True(browse._filterParent.ActiveSelf);
        browse._idSearchToggle.IsOn = true;
        Assert.Equal(
            (false, true, false),
            (browse._nameSearchParent.ActiveSelf, browse._idSearchParent.ActiveSelf, browse._filterParent.ActiveSelf)
        );

        browse._filterButton.Click();
        browse._nameSearchToggle.IsOn = true;
        Assert.Equal(
            (true, false, false),
            (browse._nameSearchParent.ActiveSelf, browse._idSearchParent.ActiveSelf, browse._filterParent.ActiveSelf)
        );
        // Neither "BEE" nor "Bees" contains this text, but the two joined, "BEEBees", do when case
        // is ignored. A match therefore shows that the search runs over tag and name together.
        browse._clanNameSearch.Text = "EBE";
        browse._nameSearchButton.Click();
        // The filter hides rows without dropping clans from the list: one row is shown while the
        // panel still holds both.
        Assert.Equal((1, 2), (browse.ShownRowCount, browse.ShownClans.Count));
    }

    [Fact]
    public void Open_to_me_leaves_out_full_closed_and_too_demanding_clans_and_off_shows_them_all()
    {
        var browse = Browse();
        var (open, full, closed, invite, demanding) = (
            LoadedClan(),
            LoadedClan("CCCCCCCCCCCC0004"),
            LoadedClan("CCCCCCCCCCCC0005"),
            LoadedClan("CCCCCCCCCCCC0006"),
            LoadedClan("CCCCCCCCCCCC0007")
        );
        // Setting the limit to the present number of members leaves no free place.
        full.MemberLimit = full.MemberCount;
        closed.ClanVisiblity = ClanVisiblityTypes.Closed;
        // An invite-only clan still passes the filter, unlike a closed one, and is expected in the
        // filtered result below.
        invite.ClanVisiblity = ClanVisiblityTypes.InviteOnly;
        demanding.RequiredLeaguePointIndex = 1;
        List<ClanData> all = [open, full, closed, invite, demanding];

        // Sets the switch with a handler that does nothing; the filter is applied by the explicit
        // call that follows.
        browse._joinableClanList.Initialize(true, _ => { });
        // Passes a copy, because the list given to the panel may be sorted or trimmed, while the
        // original order in all is needed for the comparison.
        browse.OrderAndUpdateDataToScroll([.. all]);
        // Puts the result back into the order of creation, so the check covers which clans remain
        // and not how the panel sorts them.
        Assert.Equal([open, invite], browse.ShownClans.OrderBy(all.IndexOf));
        browse._joinableClanList.Initialize(false, _ => { });
        browse.OrderAndUpdateDataToScroll([.. all]);
        Assert.Equal(all.Count, browse.ShownClans.Count);
    }

    [Fact]
    public void A_country_list_leaves_out_a_record_that_does_not_read_and_shows_again_without_a_read_for_a_while()
    {
        var settings = DebugSettings.Instance.DebugSettingsData;
        var browse = Browse();
        // Raised for this test and set back to 0 in the finally block, since the settings object
        // is shared and would carry the value into other tests.
        settings.FirebaseClanDataBaseLimit = 10;
        try
        {
            var country = PlayfabLocalLayer.Instance.FlagCode;
            // Two records come in. The first gives the name under a1 and the member count under
            // a6. The second has a word where that count should be, so it is dropped, and it must
            // not take the readable one with it.
            browse.WriteFirebaseDataToUI(
                country,
                """{"CCCCCCCCCCCC0008":{"a1":"Wrens","a3":"CCCCCCCCCCCC0008","a4":"WRN","a6":3},"CCCCCCCCCCCC0009":{"a6":"many"}}"""
            );
            Assert.Equal(["Wrens"], browse.ShownClans.Select(clan => clan.Name));
            Assert.Equal(3, browse.ShownClans[0].MemberCount);

            // Nothing here answers a read, so only the kept list can show.
            ClanBrowseWindowPanel.FirebaseDataReadTimeDictionary[country] = Clock.Time + 60;
            // Empties the screen first, so the clan seen after UpdateUI must have come from the
            // list kept for the country.
            browse.OrderAndUpdateDataToScroll([]);
            browse.UpdateUI();
            Assert.Equal(["Wrens"], browse.ShownClans.Select(clan => clan.Name));
        }
        finally
        {
            settings.FirebaseClanDataBaseLimit = 0;
        }
    }

    [Fact]
    public void A_flag_picked_in_the_picker_names_its_country_on_the_country_button_dimmed_only_for_the_whole_world()
    {
        var browse = Browse();
        // The world's board was loaded before, so the world's view asks the server nothing.
        Clans.ClansInLeaderboardList.Add(LoadedClan());
        var picker = browse._clanFlagToggleUIController;
        browse.OpenCountryPicker();
        // The picker opens with the player's own country already selected, before anything is
        // picked.
        Assert.Equal(PlayfabLocalLayer.Instance.FlagCode, picker.OnSelectedToggleChanged.Value.Country);

        picker.Select(ClanBrowseFlagToggleUIController.Global);
        Assert.True(browse._countryButtonCanvasGroup.Alpha < 1);
        Assert.Equal(PlayfabClanSettings.Instance.GlobalText.ToString(), browse._targetFlagText.Text);

        // Takes a country other than the player's own, so that the pick differs from the one the
        // picker opened with.
        var other = FlagSettings.Instance.CountryFlags.First(entry =>
            entry.Country != PlayfabLocalLayer.Instance.FlagCode
        );
        picker.Select(other);
        Assert.Equal(1, browse._countryButtonCanvasGroup.Alpha);
        Assert.Equal(other.Country.ToString(), browse._targetFlagText.Text);
    }

    [Fact]
    public void A_block_on_founding_is_counted_down_beside_the_button_and_no_countdown_shows_without_one()
    {
        var create = ClanCreateWindowPanel.Build();
        create.OnPooled();
        // The countdown starts out hidden, so the search has to include inactive objects to find
        // it.
        var countdown = create.GetInChildren<RemainingTimeTillPlayerPrefsDateText>(includeInactive: true)!;
        Step();
        Assert.False(countdown.Object.ActiveInHierarchy);

        // The panel is switched off and on around the change so that it takes up the new block
        // when it becomes active.
        create.Object.SetActive(false);
        // Writing 0 does not lift the block: the checks below find the full number of days
        // remaining.
        Clans.RemainingTimeTillCreateClan = 0;
        create.Object.SetActive(true);
        Step(2);
        Assert.True(countdown.Object.ActiveInHierarchy);
        // Allows up to a second below the full period, for the time that passes between setting
        // the block and reading it.
        Assert.InRange(
            countdown.RemainingTime,
            TimeSpan.FromDays(PlayfabClanSettings.CANT_CREATE_CLAN_FOR_DAYS) - TimeSpan.FromSeconds(1),
            TimeSpan.FromDays(PlayfabClanSettings.CANT_CREATE_CLAN_FOR_DAYS)
        );
        Assert.Equal(countdown.RemainingTime.GetHHMMSSTimeFormat(), countdown._targetText.Text);
    }

    /// <summary>
    /// The question reuses the popup for removing a friend but must put its own wording on the
    /// buttons. The last check makes sure the friend version's text for keeping him is not left
    /// showing.
    /// </summary>
    [Fact]
    public void Changing_a_clan_asks_in_the_social_screens_shared_question_with_buttons_that_cancel_and_confirm()
    {
        OpenHome();
        var create = ClanCreateWindowPanel.Build();
        create.OnPooled();
        create.OnSaveButtonClick();
        Step(3);
        var popups = PopupWindow.Current!;
        Assert.Equal(
            PlayfabSocializeSettings.Instance.AreYouSureRemoveFriendPopup.PopupData.PopupName,
            popups.CurrentPopupData?.PopupName
        );
        var shown = popups.CurrentPopupPanel!.Object.GetAllInChildren<Label>().Select(label => label.Text).ToList();
        Assert.Contains(Loc.Text("FW_SocializeWindow/Cancel"), shown);
        Assert.Contains(Loc.Text("FW_General/Confirm"), shown);
        Assert.DoesNotContain(Loc.Text("FW_SocializeWindow/KeepFriend"), shown);
    }

    /// <summary>
    /// One click back from the starting value lands on the highest, 5000, and one click on from
    /// there returns to 0, so the range has no dead end on either side.
    /// </summary>
    [Fact]
    public void The_required_league_points_wrap_around_both_ways()
    {
        var create = ClanCreateWindowPanel.Build();
        create.OnPooled();
        create._previousRequiredTrophy.Click();
        Assert.Equal("5000", create._requiredTrophyText.Text);
        create._nextRequiredTrophy.Click();
        Assert.Equal("0", create._requiredTrophyText.Text);
    }

    [Fact]
    public void The_tag_field_starts_short_and_widens_with_the_tag_so_that_no_letter_is_cut()
    {
        var create = ClanCreateWindowPanel.Build();
        create.OnPooled();
        var tag = create._clanTagInput;
        Assert.NotNull(tag.Get<InputFieldContentSizeFitter>());
        var empty = tag.Rect.Width;

        tag.Text = "WWWWW";
        // Forces the layout at once, since the widths are read without a step in between.
        create.Rect.LayOutNow();
        Assert.True(tag.Rect.Width > empty);
        // The space around the text must be at least as wide as the text wants to be, otherwise
        // letters would be cut off. The name field must also stay wider than the tag field after
        // the tag has grown.
        Assert.True(tag.Display.Rect.Parent!.Width >= tag.Display.PreferredWidth);
        Assert.True(create._clanNameInput.Rect.Width > tag.Rect.Width);
    }

    /// <summary>
    /// The icon is set once before the picker opens and once while it is open. The mark must be
    /// right on opening and must then move, leaving the earlier icon unmarked.
    /// </summary>
    [Fact]
    public void The_icon_picker_marks_the_icon_that_the_create_panel_shows_and_only_that_one()
    {
        var create = ClanCreateWindowPanel.Build();
        create.OnPooled();
        create.ChangeClanIcon(3);
        create._browseIconButton.Click();
        var cells = create._clanIconToggleUIController.GetAllInChildren<ClanIconToggleUIItem>();
        Assert.Equal(PlayfabClanSettings.Instance.AdressableClanIconList.Count, cells.Count);
        Assert.Equal([3], cells.Where(cell => cell.Toggle.IsOn).Select(cell => cell.Data));

        create.ChangeClanIcon(1);
        Assert.Equal([1], cells.Where(cell => cell.Toggle.IsOn).Select(cell => cell.Data));
        Assert.Equal(1, create._clanIconToggleUIController.OnSelectedToggleChanged.Value);
    }

    /// <summary>
    /// One row is filled with five members in turn, so each update must fully replace what the last
    /// one left. The look stops at 4 while the number goes on, so the fifth member shows look 4
    /// with the text 5.
    /// </summary>
    [Fact]
    public void The_first_three_members_have_their_own_rank_look_and_every_later_one_shares_the_fourth()
    {
        var clan = LoadedClan();
        foreach (var id in new[] { "0000000000000D01", "0000000000000D02", "0000000000000D03" })
            clan.AddClanMember(PlayerFriendData.Find(id), (int)ClanRoles.Member);
        var row = ClanFriendUIItem.Build();
        List<(float, string)> shown = [];
        foreach (var member in clan.ClanMemberList)
        {
            row.UpdateContent(member);
            shown.Add((row.RankLook, row.RankText));
        }
        Assert.Equal([(1, "1"), (2, "2"), (3, "3"), (4, "4"), (4, "5")], shown);
    }

    [Fact]
    public void The_players_own_row_has_no_actions_and_his_role_still_lines_up_with_the_others()
    {
        var clan = LoadedClan();
        var (leader, own) = (ClanFriendUIItem.Build(), ClanFriendUIItem.Build());
        // Both rows share one column of fixed width, which makes their horizontal positions
        // comparable.
        Ui.Screen(0, Ui.Column(leader, own).Width(800).At(Anchor.TopLeft));
        leader.UpdateContent(clan.ClanMemberList.Single(member => member.PlayfabId == LeaderId));
        own.UpdateContent(clan.ClanMemberList.Single(member => member.PlayfabId == Me));
        Step(2);
        static UiRect Role(ClanFriendUIItem row, ClanRoles role) =>
            row.GetAllInChildren<Label>().Single(label => label.Text == ClanUtility.GetLocalization((int)role)).Rect;
        var (leaderRole, ownRole) = (Role(leader, ClanRoles.Leader).OnScreen, Role(own, ClanRoles.Member).OnScreen);
        Assert.DoesNotContain(own.GetAllInChildren<Button>(), button => button.Object.ActiveInHierarchy);
        // Compares right edges, because role names differ in length. His row shows no buttons, yet
        // their space must be kept or his role would shift out of line.
        Assert.Equal(leaderRole.X + leaderRole.Width, ownRole.X + ownRole.Width, 0.5f);
    }

    [Fact]
    public void The_players_gifts_stay_whole_in_the_member_list_beside_both_of_his_states()
    {
        // Before the chat is up, the player's own row reads online and last seen at once.
        OpenHome();
        var clan = LoadedClan();
        // Gives him donations of 20 and 500, expected below as the two texts of his row, so that
        // the gifts take up room beside his states.
        clan.ClanDonationList.Add(new(Me, 20, 500));
        PlayfabLocalLayer.Instance.LocalPlayerClan = clan;
        WindowButton._OpenWindow(WindowTypes.ClanWindow);
        WindowSettings.Instance.GetWindow<ClanWindow>().GetPanel<ClanInfoWindowPanel>()!.ActivateWindowPanel();
        Step(2);

        var own = Stage.FindAll<ClanFriendUIItem>().Single(row => row.Details?.PlayfabId == Me);
        Assert.Equal(("20", "500"), own.Donated);
        Assert.NotEqual("", own.LastSeenText);
        // Hidden labels are ignored; among the visible ones, none may be shortened to fit.
        Assert.DoesNotContain(
            own.GetAllInChildren<Label>(),
            label => label.Object.ActiveInHierarchy && label.IsTruncated
        );
    }

    /// <summary>
    /// Copying must put the converted id on the clipboard and not the raw one. The invitation must
    /// be gone right after the click, with no popup to confirm and no step in between.
    /// </summary>
    [Fact]
    public void A_member_copies_his_clans_id_in_the_form_the_search_reads_and_declines_an_invitation_without_a_question()
    {
        var clan = LoadedClan();
        var info = ClanInfoWindowPanel.Build();
        info.Initialize(clan);
        info._copyIdButton.Click();
        Assert.Equal(ClanUtility.ConvertClanIdToCopy(clan.Id), Input.Clipboard);

        var invitation = LoadedClan("CCCCCCCCCCCC0002");
        Clans.InvitationsFromClanList.Add(invitation);
        var row = ClanInviteRequestUIItem.Build();
        row.UpdateContent(invitation);
        row._cancel.Click();
        Assert.DoesNotContain(invitation, Clans.InvitationsFromClanList);
    }

    [Fact]
    public void A_skill_row_names_the_level_that_an_upgrade_reached()
    {
        var catalog = new CatalogClanSkillData(
            "clan_skill_" + ClanSkillsTypes.dmg_rifle,
            ["Attack"],
            new()
            {
                ["LVL"] = "3",
                ["Daily_SC"] = "1",
                ["Weekly_SC"] = "1",
            }
        );
        var item = new ClanPlayerSkillItem(catalog, 1);
        var row = ClanSkillUIItem.Build();
        row.Init(item);
        // Raises the level on the item and leaves the row alone, so the row has to follow its
        // item. The row then names level 2, while the item's own LevelView reads 1.
        item.UpdateLevel(2);
        Assert.EndsWith("#2", row.ShownName, StringComparison.Ordinal);
        Assert.Equal("1", item.LevelView);

        List<ClanSkillUIItem> picked = [];
        // The command passes the row itself, which lets a listener tell which skill was clicked.
        row.OnClickCommand.Subscribe(picked.Add);
        row.Get<Button>()!.Click();
        Assert.Same(row, Assert.Single(picked));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_skill_shows_the_price_of_its_next_level_only_below_its_top_level(bool top)
    {
        var catalog = new CatalogClanSkillData(
            "clan_skill_" + ClanSkillsTypes.dmg_rifle,
            ["Boost"],
            new()
            {
                ["LVL"] = "2",
                ["Daily_SC"] = "1",
                ["Weekly_SC"] = "1",
                ["L1Value"] = "5",
                ["L2Value"] = "10",
            }
        );
        var panel = ClanSkillPanelUIItem.Build([]);
        panel.Init(new ClanPlayerSkillItem(catalog, top ? catalog.MaxLevel : 1));
        panel.UpdateUI();
        // Assert.All passes on an empty collection, so this check makes sure that there is
        // something to test.
        Assert.NotEmpty(panel.NotMaxedOut);
        Assert.All(panel.NotMaxedOut, shown => Assert.Equal(!top, shown.ActiveSelf));
    }

    /// <summary>
    /// Makes a skill at level 1 of 2 with just enough catalog data to be listed; the category
    /// decides which tab shows it.
    /// </summary>
    private static ClanPlayerSkillItem Skill(ClanSkillsTypes type, string category) =>
        new(
            new CatalogClanSkillData(
                "clan_skill_" + type,
                [category],
                new()
                {
                    ["LVL"] = "2",
                    ["Daily_SC"] = "1",
                    ["Weekly_SC"] = "1",
                }
            ),
            1
        );

    [Theory]
    [InlineData(ClanRoles.Member, false)]
    [InlineData(ClanRoles.Leader, true)]
    public void The_skill_tabs_reuse_their_rows_and_only_who_may_buy_skills_sees_the_prices(ClanRoles role, bool buys)
    {
        var clan = LoadedClan();
        clan.AddClanMember(PlayerFriendData.Find(Me), (int)role);
        PlayfabLocalLayer.Instance.LocalPlayerClan = clan;
        // Cleared first, so the rows counted below come from these three skills alone.
        clan.ClanSkillList.Clear();
        clan.ClanSkillList.AddRange([
            Skill(ClanSkillsTypes.acc_rifle, "Attack"),
            Skill(ClanSkillsTypes.def_rifle, "Defense"),
            Skill(ClanSkillsTypes.dmg_rifle, "Attack"),
        ]);
        var panel = ClanSkillWindowPanel.Build();
        panel.OnPooled();
        panel.UpdateCategoryItems();
        Assert.All(panel._onlyLeaderOjectArray, shown => Assert.Equal(buys, shown.ActiveSelf));
        Assert.All(panel._nonLeaderObjactArray, shown => Assert.Equal(!buys, shown.ActiveSelf));
        // The attack skills went in with accuracy before damage and come out the other way round,
        // so the tab orders its rows itself and does not follow the clan's list.
        Assert.Equal(
            [ClanSkillsTypes.dmg_rifle, ClanSkillsTypes.acc_rifle],
            panel.Rows.Where(row => row.Object.ActiveSelf).Select(row => row.Details.SkillType)
        );
        var first = panel.Rows[0];

        panel.CurrentCategory = ClanSkillCategoryTypes.Defense;
        panel.UpdateCategoryItems();
        // The defense tab has one skill, but both rows built for the attack tab are kept: the
        // first is filled anew and the second is switched off. The selection moves to the skill
        // now in the first row.
        Assert.Equal(2, panel.Rows.Count);
        Assert.Same(first, panel.Rows[0]);
        Assert.Equal([true, false], panel.Rows.Select(row => row.Object.ActiveSelf));
        Assert.Equal(ClanSkillsTypes.def_rifle, panel.Selected.Details.SkillType);
        Assert.True(first.SelectedFrame.ActiveSelf);
    }

    /// <summary>The local player's clan with an empty bank, and its rifle damage skill at level 2 with time on it.</summary>
    private static ClanPlayerSkillItem BrokeClanSkill()
    {
        OpenHome();
        var clan = LoadedClan();
        PlayfabLocalLayer.Instance.LocalPlayerClan = clan;
        var catalog = new CatalogClanSkillData(
            "clan_skill_" + ClanSkillsTypes.dmg_rifle,
            ["Attack"],
            new()
            {
                ["LVL"] = "3",
                ["Daily_SC"] = "60",
                ["Weekly_SC"] = "300",
                ["L3SC"] = "500",
            }
        );
        var skill = new ClanPlayerSkillItem(catalog, 2);
        // Gives the skill a day to run, so it is active when a purchase is tried.
        skill.AddDaysToExpirationDate(1);
        return skill;
    }

    private static string NotEnoughMessage()
    {
        // The message may be on screen or still waiting behind the purchase popup, so the current
        // popup and the queued ones are searched together. Single fails the test if the message is
        // missing or was raised twice.
        var popups = WindowSettings.Instance.GetWindow<PopupWindow>();
        var shown = popups.CurrentPopupDataList.Prepend(popups.CurrentPopupData);
        return shown.Single(data => data?.PopupName == "ClanNotEnoughCurrency")!.TextsToFill![0]!;
    }

    /// <summary>A purchase the bank cannot pay says so, naming the skill without the level it has now, and one day reads as well as seven.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    public void Time_that_the_bank_cannot_pay_names_the_skill_the_days_and_their_price(int days)
    {
        var skill = BrokeClanSkill();
        var panel = ClanSkillPanelUIItem.Build([]);
        panel.Init(skill);
        (days == 1 ? (Action)panel.AddOneDay : panel.AddOneWeek)();
        Step(3);
        var popup = Assert.IsType<PopupRenderViewMonoClanSkillTimeAdd>(PopupWindow.Current!.CurrentPopupPanel);
        // The expected price comes from the catalog entry: 60 for one day or 300 for seven. The
        // popup's button and the refusal must both state it.
        var price = days == 1 ? skill.CatalogItemData.DailyPrice : skill.CatalogItemData.WeeklyPrice;
        Assert.Equal(price, popup._addTimeButton.PriceAndCurrency.Value);
        Assert.Contains(
            Stage.FindAll<Label>(),
            label => label.PlainText.StartsWith($"Add a {days}-day run to Rifle Damage, for", StringComparison.Ordinal)
        );

        // The bank is empty, so the click must end in the refusal and not in a purchase.
        popup._addTimeButton.Button.Click();
        var message = NotEnoughMessage();
        Assert.StartsWith($"A {days}-day run of Rifle Damage costs", message, StringComparison.Ordinal);
        Assert.Contains(price.ToCurrencyFormatString(), message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The skill is at level 2, so the message must name level 3, the one that was asked for. The
    /// skill must still be at level 2 afterwards, as nothing was paid.
    /// </summary>
    [Fact]
    public void A_level_that_the_bank_cannot_pay_names_the_skill_and_the_level_it_would_reach()
    {
        var skill = BrokeClanSkill();
        var panel = ClanSkillPanelUIItem.Build([]);
        panel.Init(skill);
        panel.OnUpgrade();
        Step(3);
        var popup = Assert.IsType<PopupRenderViewMonoClanSkillUpgrade>(PopupWindow.Current!.CurrentPopupPanel);

        popup._buyUpgrade.Button.Click();
        Assert.StartsWith("Raise Rifle Damage to #3 costs", NotEnoughMessage(), StringComparison.Ordinal);
        Assert.Equal(2, skill.Level);
    }

    /// <summary>
    /// With 72 hours left the display needs a change just once a minute; with 5 hours left it moves
    /// each second.
    /// </summary>
    [Theory]
    [InlineData(3 * 24, 60)]
    [InlineData(5, 1)]
    public void A_skill_counts_down_by_the_minute_beyond_two_days_and_by_the_second_below(int hours, int stepSeconds) =>
        Assert.Equal(TimeSpan.FromSeconds(stepSeconds), ClanSkillUIItem.StepFor(TimeSpan.FromHours(hours)));

    /// <summary>
    /// The keys differ when either the amount or the currency does, so resting one advert button
    /// leaves the others available.
    /// </summary>
    [Fact]
    public void Each_advert_button_rests_under_a_key_of_its_own_currency_and_amount() =>
        Assert.Equal(
            ["clan_donate_HC_WatchAds_10", "clan_donate_HC_WatchAds_20", "clan_donate_SC_WatchAds_10"],
            [
                ClanDonationUIItem.PrefsKey(CurrencyTypes.HardCurrency, ClanDonationType.WatchAds, 10),
                ClanDonationUIItem.PrefsKey(CurrencyTypes.HardCurrency, ClanDonationType.WatchAds, 20),
                ClanDonationUIItem.PrefsKey(CurrencyTypes.SoftCurrency, ClanDonationType.WatchAds, 10),
            ]
        );
}
