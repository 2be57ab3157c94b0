/*
 * Walks through the menu's tutorials as a player would, by opening windows and clicking what is
 * ringed, and checks the step, the ringed object and the finished flag along the way.
 * TutorialSettings holds the running tutorial, HighlightUIController the ringed target and
 * WindowSettings the windows; small properties read them afresh. The constructor brings up the
 * menu. A test then either starts a tutorial itself or sets IsTutorialsFinished and opens a screen
 * that starts one. Clicks get a few frames to take effect, and steps that end by themselves get
 * seconds.
 */
namespace Fenwick.Game.Tests.Tutorial;

/// <summary>The tutorials of the menu, on a new player's kit: what each step rings, and what ends it.</summary>
public sealed class MenuTutorialTests : ItemTest
{
    public MenuTutorialTests()
    {
        OwnStarterKit();
        _ = UITranscationSettings.Instance;
        GameConfig.ActiveCamera = new SceneObject("Eye").Add<Camera>();
        // Has to be in place before InitializeMainMenu brings up the menu.
        Template.Of<WindowSettings>()._mainMenuCanvasViewPrefab = MainMenuCanvasView.Build();
        Windows.InitializeMainMenu(WindowTypes.MainMenuWindow);
        Step(3);
        // The friends list asks a server, which these tests have none of.
        TakeErrors();
    }

    private static WindowSettings Windows => WindowSettings.Instance;
    private static TutorialSettings Tutorials => TutorialSettings.Instance;
    /// <summary>
    /// Null while no step runs, so comparing it with an expected step fails the assertion instead
    /// of throwing.
    /// </summary>
    private static int? StepNow => Tutorials.CurrentTutorialStep?.StepIndex;
    private static SceneObject? Ringed => HighlightUIController.Target?.Object;

    /// <summary>
    /// Throws when the stage has no component of that type on an object of that name, so a renamed
    /// object fails here.
    /// </summary>
    private static T Named<T>(string name)
        where T : Component => Stage.FindAll<T>().First(found => found.Object.Name == name);

    private static TutorialDataScriptableObject Tutorial(int index) => Tutorials._allTutorialArray[index];

    [Fact]
    public void The_arsenal_tutorial_rings_the_rifles_card_then_its_second_attachment_and_ends_on_the_days_deals()
    {
        Tutorials.StartTutorial(Tutorial(TutorialSettings.ArsenalIndex));
        // Clicking the menu entry completes the opening step; the next one rings a card in the
        // arsenal.
        Named<Button>("FW_Arsenal/Title button").Click();
        Step(3);
        Assert.Equal(TutorialSettings.RifleStep, StepNow);
        var rifle = Ringed?.Get<ArsenalCard_Weapon>();
        Assert.Equal(TutorialSettings.StarterRifle, rifle?.Item?.WeaponId);
        // Only the rifle's card serves the step; the other weapons' cards neither start nor stop it.
        Assert.Single(Stage.FindAll<ArsenalWeaponCardTutorialItemMono>(), anchor => anchor._isActive);
        // The list is held still while one of its cards is ringed.
        Assert.False(Stage.FindAll<TutorialItemDisableScrollMono>().First()._targetScroll!.Enabled);

        rifle!.Object.Get<Button>()!.Click();
        Step(3);
        Assert.Equal(TutorialSettings.AttachmentStep, StepNow);
        var cell = Ringed?.Get<AttachmentUIItem>();
        // Hidden cells are left out before counting, so shown[1] is the second cell that the
        // player sees.
        var shown = cell!.Transform.Parent!.Children.Where(child => child.Object.ActiveSelf).ToList();
        Assert.Same(shown[1], cell.Transform);

        cell.Object.Get<Button>()!.Click();
        Step(3);
        Assert.Equal(TutorialSettings.DealsStep, StepNow);
        // No click this time: the step ends by itself within 2.5 seconds, the daily offer is open
        // and the tutorial counts as finished.
        Runtime.StepFor(2.5f);
        Assert.Equal(PopupRenderViewMonoDailyOffer.OnceADayName, PopupWindow.Current?.CurrentPopupData?.PopupName);
        Assert.True(TutorialSettings.Finished);
        Assert.Null(Ringed);
    }

    [Fact]
    public void The_soldiers_tutorial_rings_the_power_the_switch_and_the_soldiers_card_and_gives_back_what_it_locked()
    {
        Tutorials.IsTutorialsFinished = true;
        WindowButton._OpenWindow(WindowTypes.ArsenalWindow);
        Step(2);
        var arsenal = Windows.GetWindow<ArsenalWindow>();
        var soldiers = arsenal.GetAllInChildren<CharacterWindowPanel>(includeInactive: true).Single();
        // Builds a detector bound to the arsenal, its soldiers' panel and the tutorial, and
        // returns the group that it locks. A call makes a new detector with a group of its own, so
        // the second call further down can play a later visit.
        UiGroup Locked() =>
            Template
                .Of<AbilityTutorialStartDetector>(detector =>
                {
                    (detector._arsenalWindow, detector._characterWindowPanel) = (arsenal, soldiers);
                    detector._tutorial = Tutorial(TutorialSettings.SoldierIndex);
                    detector._disableInteraction = new SceneObject("Locked").Add<UiGroup>();
                })
                ._disableInteraction!;
        var group = Locked();
        // Locked straight away, before the soldiers' panel has been opened.
        Assert.False(group.Interactable);

        // Opening the panel is what starts the tutorial.
        soldiers.ActivateWindowPanel();
        Step(2);
        Assert.Equal(TutorialSettings.SoldierIndex, Tutorials.CurrentTutorial?.TutorialIndex);
        // Reads false while a tutorial runs, although the tutorials were marked finished at the
        // top, and true again once it has ended.
        Assert.False(TutorialSettings.Finished);
        // The opening step passes by itself in this time; the next one rings the switch to the
        // cards.
        Runtime.StepFor(4.5f);
        Assert.Equal(TutorialSettings.SoldierCardsStep, StepNow);
        Assert.Equal("Cards view", Ringed?.Name);

        Ringed!.Get<Button>()!.Click();
        Step(3);
        Assert.Equal(TutorialSettings.SoldierCardStep, StepNow);
        Assert.Equal(TutorialAnchors.StarterSoldier, Ringed?.Get<ArsenalCard_Character>()?.Item?.ID);
        // Held on to, because the same scroll is checked again after the tutorial has ended.
        var cards = Stage.FindAll<TutorialItemDisableScrollMono>().Single()._targetScroll!;
        Assert.False(cards.Enabled);
        Runtime.StepFor(0.6f);
        // A tap anywhere: the player is in the arsenal, away from home.
        Input.FeedKey(Key.MouseLeft, down: true);
        // A frame between press and release lets the game see the key held down.
        Step();
        Input.FeedKey(Key.MouseLeft, down: false);
        Assert.Null(Tutorials.CurrentTutorial);
        Runtime.StepFor(1);
        Assert.True(TutorialSettings.Finished && group.Interactable);
        // The soldiers' cards scroll again as the tutorial ends, while they still show.
        Assert.True(cards.Enabled);

        // A later visit, with the tutorial behind the player, gives the controls back at once.
        var later = Locked();
        // Goes over to the weapons first, so that coming back to the soldiers is a new visit.
        arsenal.GetAllInChildren<WeaponWindowPanel>(includeInactive: true).Single().ActivateWindowPanel();
        soldiers.ActivateWindowPanel();
        Step(2);
        Assert.Null(Tutorials.CurrentTutorial);
        Assert.True(later.Interactable);
    }

    [Fact]
    public void The_partys_tutorial_starts_for_its_leader_and_ends_on_the_choice_of_room_or_by_itself()
    {
        Tutorials.IsTutorialsFinished = true;
        // Opening the lobby is enough to start the party's tutorial for a player who leads his own
        // party.
        WindowButton._OpenWindow(WindowTypes.LobbyWindow);
        Step(3);
        TakeErrors();
        Assert.Equal(TutorialSettings.PartyIndex, Tutorials.CurrentTutorial?.TutorialIndex);
        Assert.Equal("Copy party code", Ringed?.Name);
        // Nothing is clicked in this test. The code's step gives way to the choice of kind within
        // 3.2 seconds, and that one ends within another 10.2.
        Runtime.StepFor(3.2f);
        Assert.Equal(TutorialSettings.PartyKindStep, StepNow);
        Assert.Equal("Kind", Ringed?.Name);
        Runtime.StepFor(10.2f);
        Assert.Null(Tutorials.CurrentTutorial);
        Assert.True(TutorialSettings.Finished);
    }

    [Fact]
    public void Leaving_the_screen_of_a_tutorial_ends_it()
    {
        Tutorials.IsTutorialsFinished = true;
        WindowButton._OpenWindow(WindowTypes.LobbyWindow);
        Step(3);
        TakeErrors();
        Assert.Equal(TutorialSettings.PartyIndex, Tutorials.CurrentTutorial?.TutorialIndex);

        // Closing the window has to end the tutorial, mark it finished and take the ring away,
        // though its steps were not carried out.
        Windows.CloseWindow<LobbyWindow>();
        Step(3);
        TakeErrors();
        Assert.Null(Tutorials.CurrentTutorial);
        Assert.True(TutorialSettings.Finished);
        Assert.False(HighlightUIController.IsShowing);
    }

    [Fact]
    public void A_player_asked_into_a_party_is_not_shown_its_tutorial()
    {
        Tutorials.IsTutorialsFinished = true;
        var party = new NetworkChatLobbyGroupChannelData("party");
        var self = PlayerFriendData.Find(PlayfabDataManager.LocalPlayerPlayfabID);
        // Being invited is what tells this player from a party's leader, for whom the tutorial
        // would start.
        self.RoomInvitationStatus = RoomInvitationStatus.Invited;
        party.AddPlayerToGroup(self, chooseTeam: false);
        PlayfabSocializeSettings.Instance.CurrentNetworkLobbyGroup = party;
        TakeErrors();
        // Made after the party has become the current one, so the detector finds the invited
        // player there when it decides.
        Template.Of<LobbyTutorialStartDetector>(detector => detector._tutorial = Tutorial(TutorialSettings.PartyIndex));
        Step(2);
        Assert.Null(Tutorials.CurrentTutorial);
    }

    [Fact]
    public void The_leagues_tutorial_rings_the_first_reward_of_its_road_until_it_is_collected()
    {
        Tutorials.IsTutorialsFinished = true;
        // Set before the milestones are filled in, whose key is read from
        // MilestoneSettings.CurrentLeagueId.
        MonetizationSettings.Instance.LiveEventData.CurrentLeagueId = MilestoneSettings.LeagueMilestoneName;
        // The rewards stand at 50 and 100 points: the 20 points below reach neither, and the later
        // 60 reach the first.
        MilestoneSettings.Instance.SetMilestoneData(
            new()
            {
                [MilestoneSettings.CurrentLeagueId] = new()
                {
                    ItemArray = [new(0, "Currency_SC", 300, 50), new(1, "Currency_SC", 300, 100)],
                },
            }
        );
        // Nothing is marked as collected, so the first reward is still to be had.
        MilestoneSettings.Instance.CompleteItems([]);
        // Short of the first reward, the road has nothing to point at.
        PlayfabLocalLayer.Instance.TotalLeaguePoint = 20;
        WindowButton._OpenWindow(WindowTypes.LeagueWindow);
        Step(90);
        TakeErrors();
        Assert.Null(Tutorials.CurrentTutorial);
        // Closed and opened again, so that the start of the tutorial is decided anew with the
        // points set next.
        Windows.CloseWindow<LeagueWindow>();
        Step(3);
        PlayfabLocalLayer.Instance.TotalLeaguePoint = 60;
        WindowButton._OpenWindow(WindowTypes.LeagueWindow);
        Step(90);
        TakeErrors();
        Assert.Equal(TutorialSettings.LeagueIndex, Tutorials.CurrentTutorial?.TutorialIndex);
        // The ringed object may lie inside the cell, so the cell is looked for among its parents.
        var cell = Ringed?.GetInParent<MilestoneLeagueUIItem>();
        var road = Windows.GetWindow<LeagueWindow>()._milestoneUIController;
        Assert.Equal(road.MilestoneItemContentArray[0].MilestoneId, cell?.MilestoneItem?.MilestoneId);
        Assert.Single(Stage.FindAll<MilestoneLeagueUITutorialItemMono>(), anchor => anchor._isActive);

        // Collecting the ringed reward is what ends the tutorial.
        cell!._Collect();
        Step(3);
        TakeErrors();
        Assert.Null(Tutorials.CurrentTutorial);
        Assert.True(TutorialSettings.Finished);
    }

    [Fact]
    public void Opening_popups_queues_those_whose_rules_hold_behind_one_already_shown_and_ends_the_step()
    {
        Tutorials.IsTutorialsFinished = true;
        var shown = PopupSettings.Instance.OneButtonPopup!.PopupData;
        // Shown before the tutorial starts, so the popups that it opens meet one that is already
        // there.
        PopupWindow.Show(shown);
        // Apart from their names the two differ just in the answer of their rule.
        var (held, refused) = (Popup("Held", holds: true), Popup("Refused", holds: false));
        Tutorials.StartTutorial(
            new()
            {
                _stepArray =
                [
                    new()
                    {
                        _tutorialActionArray =
                        [
                            new TutorialActionOpenPopupScriptableObject
                            {
                                _popupDataHandlerArray = [held, refused],
                                _delay = 1,
                            },
                        ],
                    },
                ],
            }
        );
        // The action's delay is 1 second: at 0.9 the tutorial still runs, and at 1.1 it has opened
        // its popups and ended.
        Runtime.StepFor(0.9f);
        Assert.NotNull(Tutorials.CurrentTutorial);

        Runtime.StepFor(0.2f);
        Assert.Null(Tutorials.CurrentTutorial);
        var popups = PopupWindow.Current!;
        Assert.Same(shown, popups.CurrentPopupData);
        // The popup whose rule held waits its turn, and the refused one was not queued at all.
        Assert.Equal([held.PopupData], popups.CurrentPopupDataList);
    }

    private static PopupDataHandler Popup(string name, bool holds) =>
        new()
        {
            Name = name,
            PopupData = new()
            {
                PopupName = name,
                Type = PopupType.SystemMessage,
                Prefab = PopupRenderViewMono.BuildOneButton,
                OnBoardCheckBases = [new Answer(holds)],
            },
        };

    /// <summary>
    /// A rule with a fixed answer, so that the test decides whether a popup may show.
    /// </summary>
    private sealed class Answer(bool holds) : OnBoardCheckBase
    {
        public override bool Show => holds;
    }
}
