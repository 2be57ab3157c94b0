/*
 * Checks the main menu flow: which flow is current, which popups and windows it brings up, when it
 * acts and which moment it reports to analytics. MenuFlowTests begins on a home that its base
 * class has already opened. The two classes after it open their first window themselves, because
 * one needs a flow that has not yet run and the other needs a match result and a party in place
 * beforehand. The flow's state sits in the MainMenuFlowSettings instance and in stored
 * preferences, so each test arranges those before it triggers the flow.
 */
namespace Fenwick.Game.Tests.Menu;

public sealed class MenuFlowTests : MenuTest
{
    private static MainMenuFlowSettings Flow => MainMenuFlowSettings.Instance;

    [Fact]
    public void Kept_game_start_popups_come_back_at_home_in_the_game_start_flow_and_only_those_that_still_show()
    {
        var kept = Popup("kept", new OnBoardMainMenulFlowCheck { _flowTypes = [FlowTypes.GameStart] });
        var stale = Popup("stale", new OnBoardMainMenulFlowCheck { _flowTypes = [FlowTypes.MatchAfter] });
        // The stale popup goes in first, so it would be the one on screen if its rule were not
        // asked. Its rule allows only the flow after a match, while home comes back in the game
        // start flow.
        Flow.RemainingPopupsFromGameStartOffer.AddRange([stale, kept]);

        Windows.InitializeMainMenu(WindowTypes.MainMenuWindow);
        Step(2);
        Assert.Equal("kept", PopupWindow.Current?.CurrentPopupData?.PopupName);
        // An empty queue shows that the stale popup is not waiting behind the kept one, and the
        // offer list is emptied of both.
        Assert.Empty(PopupWindow.Current!.CurrentPopupDataList);
        Assert.Empty(Flow.RemainingPopupsFromGameStartOffer);
        Assert.Equal(FlowTypes.GameStart, Flow.CurrentFlow);
    }

    [Fact]
    public void An_offer_hides_the_interface_until_something_asks_and_a_cleared_stamp_never_counts()
    {
        Assert.False(Flow.HideUIWithABTestingComponentActive);
        Flow.AnyOfferOpen();
        Assert.True(Flow.HideUIWithABTestingComponentActive);
        // Assigning true reads back as false, so a write here ends the hiding instead of storing
        // the value.
        Flow.HideUIWithABTestingComponentActive = true;
        Assert.False(Flow.HideUIWithABTestingComponentActive);
        Flow.AnyOfferOpen();
        // Nothing clears the second offer, so this shows that the hiding runs out by itself within
        // 5.1 s.
        Runtime.StepFor(5.1f);
        Assert.False(Flow.HideUIWithABTestingComponentActive);
    }

    /// <summary>
    /// The text picks the branch in the test below, and the two values are what analytics must hold
    /// afterwards. A text without a case of its own, such as the last row's, runs the branch for
    /// the match's end.
    /// </summary>
    public static TheoryData<string, CardTypes, ItemType> Moments =>
        new()
        {
            { "before a match", CardTypes.MatchBefore, ItemType.None },
            { "home after leaving a match", CardTypes.GameEnd, ItemType.GameEndEarlyExit },
            { "the match's rewards", CardTypes.GameEnd, ItemType.GameEndVictory },
            { "the match's end", CardTypes.GameEnd, ItemType.GameEndVictory },
        };

    [Theory]
    [MemberData(nameof(Moments))]
    public void A_purchase_is_told_which_moment_offered_it(string moment, CardTypes card, ItemType item)
    {
        TutorialSettings.Instance.IsTutorialsFinished = true;
        // Analytics starts from a pair that no row expects, so values left untouched cannot pass.
        BusinessAnalytics.SetCardTypeAndItemType(CardTypes.Others, ItemType.Chest);
        // The result is a victory in all rows, so the early exit row shows that the disconnect
        // reason outweighs it.
        PlayerStatManager.Build().LocalMatchResult = MatchResult.Victory;
        switch (moment)
        {
            case "before a match":
                Flow.StartMatchBeforeFlow(null);
                break;
            case "home after leaving a match":
                GameConfig.CurrentDisconnectReason = DisconnectReason.EarlyExit;
                Windows.InitializeMainMenu(WindowTypes.MainMenuWindow);
                break;
            case "the match's rewards":
                Flow.ShowMatchRewardOffers();
                break;
            default:
                Flow.AfterMatchOfferings();
                break;
        }
        Assert.Equal((card, item), (BusinessAnalytics.CurrentCardType, BusinessAnalytics.CurrentItemType));
    }

    [Fact]
    public void Before_a_match_without_offers_the_action_runs_at_once_and_both_counters_still_count()
    {
        // The counters start apart, at 0 and 4, so the expected 1 and 5 would show up a mix of the
        // two.
        Prefs.Plain.SetInt("onboard_showcount_MatchBeforeCount", 0);
        Prefs.Plain.SetInt("onboard_showcount_MatchBeforeCountDaily", 4);
        var ran = 0;
        // The action adds 1 when the flow is already back at None and 10 otherwise. A total of 1
        // therefore proves both that it ran once and that the flow was over by then.
        Flow.StartMatchBeforeFlow(() => ran += Flow.CurrentFlow == FlowTypes.None ? 1 : 10);
        Assert.Equal(1, ran);
        Assert.Equal(FlowTypes.None, Flow.CurrentFlow);
        Assert.Equal(1, Prefs.Plain.GetInt("onboard_showcount_MatchBeforeCount"));
        Assert.Equal(5, Prefs.Plain.GetInt("onboard_showcount_MatchBeforeCountDaily"));
    }

    private static PopupData Popup(string name, OnBoardCheckBase rule) =>
        new()
        {
            PopupName = name,
            OnBoardCheckBases = [rule],
            Prefab = PopupRenderViewMono.BuildOneButton,
        };
}

/// <summary>The first opening of home in a run, before which nothing of the flow has happened.</summary>
public sealed class MenuFlowStartTests : ItemTest
{
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 2)]
    public void The_game_start_offers_come_a_frame_sooner_after_the_daily_arsenal_opening(bool arsenalDue, int frames)
    {
        OwnStarterKit();
        Template.Of<WindowSettings>()._mainMenuCanvasViewPrefab = MainMenuCanvasView.Build();
        TutorialSettings.Instance.IsTutorialsFinished = true;
        var flow = MainMenuFlowSettings.Instance;
        // Stamping the arsenal's last opening with the present time means that today's opening is
        // no longer due.
        if (!arsenalDue)
            flow.LastDateTimeWeaponsWindowOpened = Clock.Now;
        var changes = Record<EventMainMenuFlowChange>();

        flow.StartMainMenuFlow();
        Step();
        if (arsenalDue)
        {
            Assert.Equal(WindowTypes.ArsenalWindow, WindowSettings.Instance.GetCurrentWindow()?.WindowType);
            // Going to the main menu takes the player off the arsenal, so both rows wait from the
            // same window.
            WindowSettings.Instance.GetWindowWithCloseOption(WindowTypes.MainMenuWindow);
        }
        Assert.Equal(WindowTypes.MainMenuWindow, WindowSettings.Instance.GetCurrentWindow()?.WindowType);
        // Flow changes recorded so far are dropped, so that the loop counts only frames up to the
        // next one.
        changes.Clear();
        var waited = 0;
        // The limit of five makes a change that never comes fail the count below instead of
        // looping forever.
        while (changes.Count == 0 && waited < 5)
        {
            Step();
            waited++;
        }
        Assert.Equal(frames, waited);
    }
}

/// <summary>A party's member comes back from a rewarded match to the party, not to the menu.</summary>
public sealed class MenuFlowPartyTests : ItemTest
{
    [Theory]
    [InlineData("A1B2C3D4E5F60740", true)]
    [InlineData("", false)]
    public void Home_leads_back_to_the_party_half_a_second_after_a_party_matchs_rewards(string leader, bool returns)
    {
        OwnStarterKit();
        Template.Of<WindowSettings>()._mainMenuCanvasViewPrefab = MainMenuCanvasView.Build();
        var stats = PlayerStatManager.Build();
        var me = new PlayerStats(PlayerStats.NoPlayer, null, "Me", false, false);
        me.ChangeTeam(PlayerTeam.BlueTeam, resetData: false);
        stats.Add(me);
        // The team and the local player are set before the reward window opens, as are the match
        // result and the party.
        stats.SetLocalPlayerStats(me);
        stats.LocalMatchResult = MatchResult.Victory;
        var party = new NetworkChatLobbyGroupChannelData("party");
        party.AddPlayerToGroup(PlayerFriendData.Find(PlayerId), chooseTeam: false);
        PlayfabSocializeSettings.Instance.CurrentNetworkLobbyGroup = party;
        // Both rows build the same party, so the leader's id alone decides whether a return is
        // planned.
        NetworkLobbySettings.Instance.LeaderId = leader;
        var lobby = NetworkLobbySettings.Instance;

        // The flow is put by hand where the end of a match would leave it; two frames after the
        // reward window opens it is back at None.
        MainMenuFlowSettings.Instance.CurrentFlow = FlowTypes.MatchAfter;
        WindowSettings.Instance.InitializeMainMenu(WindowTypes.MatchRewardWindow);
        Step(2);
        Assert.Equal(returns, lobby.ItWillJoinSameParty);
        Assert.Equal(FlowTypes.None, MainMenuFlowSettings.Instance.CurrentFlow);

        WindowSettings.Instance.GetWindowWithCloseOption(WindowTypes.MainMenuWindow);
        Runtime.StepFor(0.4f);
        // At 0.4 s the plan still stands and at 0.6 s it is used up, which places the return at
        // around half a second after home opens.
        Assert.Equal(returns, lobby.ItWillJoinSameParty);
        Runtime.StepFor(0.2f);
        Assert.False(lobby.ItWillJoinSameParty);
        Assert.Equal(
            returns ? WindowTypes.LobbyWindow : WindowTypes.MainMenuWindow,
            WindowSettings.Instance.GetCurrentWindow()?.WindowType
        );
    }
}
