/*
 * Checks how chests are opened, shown, closed and credited, from the store settings that spend and
 * credit a chest to the controller settings that own its screen. Most tests call OpenChest, let
 * frames or seconds pass with Step or Runtime.StepFor, end the chest with EndChest and then read
 * the local player's items and currencies. The settings and the player layer are singletons
 * reached through Instance, so a test and the screen it drives work on the same state. Tests that
 * need a window first put a main menu canvas in the WindowSettings template and then initialize
 * the main menu, in that order.
 */
namespace Fenwick.Game.Tests.Economy.Chests;

public sealed class ChestOpeningTests : ItemTest
{
    public ChestOpeningTests()
    {
        // Two common chests are held, so a test can open two in a row, and a count of 1 or 0
        // afterwards tells how many were spent. No epic chest is owned here; tests that need one
        // set its uses to 1 themselves.
        Own(Held("9"), Held("65"), Held("24"), Held("49"), Held("CommonChest", uses: 2));
        // Both chest kinds get a table that pays a fixed 55 soft currency, which makes the
        // credited sums exact: 55 after one chest, 110 after two.
        ChestContentSettings.Instance.Data = new()
        {
            ChestContentData = new()
            {
                ChestContentDictionary =
                {
                    [ChestTypes.CommonChest] = new(0, 0, 55, 55, [], 0, 1),
                    [ChestTypes.EpicChest] = new(0, 0, 55, 55, [], 0, 1),
                },
                ItemRarityDropRateDictionary = { [ItemRarity.Common] = 1 },
            },
        };
    }

    /// <summary>
    /// Reads the balance anew at each use, so a value kept in a local before opening can be
    /// compared with the balance after it.
    /// </summary>
    private static int Soft => PlayfabLocalLayer.Instance.PlayerCurrencies[CurrencyTypes.SoftCurrency];

    [Fact]
    public void A_chest_is_credited_only_when_its_screen_closes_and_one_opened_over_it_credits_it_first()
    {
        var before = Soft;
        List<ChestTypes> closed = [];
        var chests = StoreChestSettings.Instance;
        var screen = ChestControllerSettings.Instance;
        // The callback records the chest's id, which lets the test tell the moment of crediting
        // from the moment at which the caller is told of the close.
        chests.OpenChest(
            ChestTypes.CommonChest,
            StoreChestSettings.TutorialChestOverrideTypes.None,
            result => closed.Add(result.ChestId)
        );
        Assert.Equal(before, Soft);
        Assert.True(screen.IsChestOpenning);

        // Raised before the second OpenChest, while the first chest is still on show. That second
        // opening credits the first chest's 55 at once, but the first caller's callback stays
        // pending.
        screen.OneMoreChestOpenning = true;
        chests.OpenChest(ChestTypes.CommonChest, StoreChestSettings.TutorialChestOverrideTypes.None, null);
        Assert.Equal(before + 55, Soft);
        // What was to follow the first chest waits for the last one of the stack to close.
        Assert.Empty(closed);

        // Two chests were opened, so two endings are needed. The balance goes from before + 55 to
        // before + 110, and the callback of the first chest runs once; the second chest was opened
        // with none.
        screen.EndChest();
        screen.EndChest();
        Assert.Equal(before + 110, Soft);
        Assert.Single(closed);
        // Both chests held at the start are spent: 2 - 1 - 1 = 0.
        Assert.Equal(0, PlayfabLocalLayer.Instance.GetItem("CommonChest").RemainingUses);
    }

    [Fact]
    public void A_chest_button_opens_one_chest_of_its_kind()
    {
        // The button component is added without naming a chest kind, and the assertions show that
        // it then opens a common chest.
        var button = Ui.Button("Open").With(made => made.Object.Add<ChestOpenButton>());
        button.Click();
        Assert.Equal(1, PlayfabLocalLayer.Instance.GetItem("CommonChest").RemainingUses);
        Assert.Equal(ChestTypes.CommonChest, ChestControllerSettings.Instance.CurrentChestType);
    }

    [Fact]
    public void A_chest_screen_built_ahead_stays_hidden_and_nobodys_until_the_first_chest_opens_on_it()
    {
        var screen = ChestControllerSettings.Instance;
        MainMenuSceneAllMono.Build();
        // Asked for twice on purpose: the second request must not build another screen, which the
        // Assert.Single below would catch.
        screen.BuildAhead(graphicsPerFrame: 40);
        screen.BuildAhead(graphicsPerFrame: 40);
        // The building is spread over frames, with a share of graphics in each, so frames must
        // pass before the screen can be looked for.
        Step(2);
        // The screen built ahead is inactive, so a search without includeInactive would not find
        // it.
        var ahead = Assert.Single(Stage.FindAll<ChestRenderViewMono>(includeInactive: true));
        Assert.False(ahead.Object.ActiveInHierarchy);
        Assert.Null(screen.CurrentChest);
        Assert.False(screen.IsShowing);

        StoreChestSettings.Instance.OpenChest(
            ChestTypes.CommonChest,
            StoreChestSettings.TutorialChestOverrideTypes.None,
            null
        );
        // Opening takes the screen that was built ahead instead of making a second one; the search
        // after it, hidden screens included, still finds a single screen.
        Assert.Same(ahead, screen.CurrentChest);
        Assert.True(ahead.Object.ActiveSelf);
        Assert.Single(Stage.FindAll<ChestRenderViewMono>(includeInactive: true));
    }

    [Fact]
    public void A_chest_screen_let_go_of_for_a_match_is_built_ahead_again_after_it()
    {
        var screen = ChestControllerSettings.Instance;
        MainMenuSceneAllMono.Build();
        screen.BuildAhead(graphicsPerFrame: 40);
        Step(2);
        // Kept so that the test can tell later whether this very screen is gone, and whether the
        // next one is a new object.
        var ahead = Assert.Single(Stage.FindAll<ChestRenderViewMono>(includeInactive: true));

        screen.LetGoOfScreenBuiltAhead();
        // Letting go is followed by frames before the check, because the screen's removal need not
        // be complete within the call itself.
        Step(2);
        Assert.False(ahead.Exists());
        Assert.Empty(Stage.FindAll<ChestRenderViewMono>(includeInactive: true));
        // A screen that was let go of must not block a later request. The new build has to yield
        // exactly one screen, and a different one from the first.
        screen.BuildAhead(graphicsPerFrame: 40);
        Step(2);
        Assert.NotSame(ahead, Assert.Single(Stage.FindAll<ChestRenderViewMono>(includeInactive: true)));
    }

    /// <summary>A chest without content shows on no screen, which a match lets go of; it still ends as a chest on show.</summary>
    [Fact]
    public void A_chest_without_content_keeps_no_screen_through_a_match_and_still_ends_as_a_shown_one()
    {
        var screen = ChestControllerSettings.Instance;
        MainMenuSceneAllMono.Build();
        screen.BuildAhead(graphicsPerFrame: 40);
        Step(2);
        List<ChestTypes> ended = [];
        // Counts the event that goes out when a chest ends. Comparing the whole list with one id
        // also proves that it is sent once and for the right chest.
        EventManager.RegisterHandler<EventChestAnimationWatch>(watch => ended.Add(watch.ChestId));
        List<UnlockChestResult> closed = [];
        // The result holds an id and no content, so the controller has nothing to show:
        // CurrentChest stays null although a chest is open and still has to be ended.
        screen.OpenChest(new() { ChestId = ChestTypes.CustomRewardChest }, closed.Add);
        Step(2);
        Assert.Null(screen.CurrentChest);
        Assert.False(screen.IsShowing);

        // Called while the empty chest is still open. The built screen must go even so, since the
        // open chest does not use it.
        screen.LetGoOfScreenBuiltAhead();
        Step(2);
        Assert.Empty(Stage.FindAll<ChestRenderViewMono>(includeInactive: true));
        // Ending works without a screen: the caller's callback runs once, the event is sent once
        // and the opening state is cleared, so a next chest is not held up.
        screen.EndChest();
        Step(2);
        Assert.Single(closed);
        Assert.Equal([ChestTypes.CustomRewardChest], ended);
        Assert.False(screen.IsChestOpenning);
    }

    /// <summary>A common chest without content still ends as a chest on show, the campaign's advert after it too.</summary>
    [Fact]
    public void A_chest_without_content_is_followed_by_the_campaigns_advert_as_a_shown_one_is()
    {
        // The campaign named here is the one that the debug settings select below. The two names
        // must match, or the flag that asks for an advert after a chest would not be found.
        RemoteConfigSettings.Instance.CampaingBaseDataDictionary = new()
        {
            ["trial"] = new() { ShowInterstialsAfterChest = true },
        };
        (DebugSettings.Instance.EnableTestCampaing, DebugSettings.Instance.CurentTestingCampaingName) = (true, "trial");
        // Two rounds are recorded as played before the advert agents are set up, so that the
        // player's round count does not stand in the way of an advert.
        PlayfabLocalLayer.Instance.TotalRoundCount = 2;
        AdSettings.Instance.InitAgents(ignoreVTD: true);
        var adverts = 0;
        // Counts the requests for an advert, not adverts shown, so the test needs no advert to
        // load.
        EventManager.RegisterHandler<EventShowInterstitial>(_ => adverts++);
        var screen = ChestControllerSettings.Instance;
        MainMenuSceneAllMono.Build();
        screen.BuildAhead(graphicsPerFrame: 40);
        Step(2);
        // Opened on the controller directly with a bare result, past the store settings, so no
        // chest of the player is spent and no content is rolled.
        screen.OpenChest(new() { ChestId = ChestTypes.CommonChest }, _ => { });
        Step(2);
        screen.EndChest();
        Step(2);

        // Exactly one request: none would mean that the empty chest skipped the steps after a
        // chest, and two that its ending ran them twice.
        Assert.Equal(1, adverts);
    }

    [Fact]
    public void A_chest_screen_is_no_chests_once_its_chest_has_ended_and_the_next_chest_shows_on_it_again()
    {
        var screen = ChestControllerSettings.Instance;
        var chests = StoreChestSettings.Instance;
        chests.OpenChest(ChestTypes.CommonChest, StoreChestSettings.TutorialChestOverrideTypes.None, null);
        // Kept to prove that the second chest is shown on the same object.
        var shown = screen.CurrentChest;
        Assert.NotNull(shown);

        screen.EndChest();
        // Ending frees the screen without destroying it. The controller must forget it as the
        // current chest, or IsShowing would stay true with no chest open.
        Assert.Null(screen.CurrentChest);
        Assert.False(screen.IsShowing);

        chests.OpenChest(ChestTypes.CommonChest, StoreChestSettings.TutorialChestOverrideTypes.None, null);
        Assert.Same(shown, screen.CurrentChest);
        Assert.True(screen.IsShowing);
        Assert.Single(Stage.FindAll<ChestRenderViewMono>(includeInactive: true));
    }

    [Fact]
    public void A_chest_button_opens_nothing_while_no_chest_of_its_kind_is_held()
    {
        // The stack stays in the inventory with no uses left. This covers a chest that was held
        // and used up, as well as guarding the count against falling below 0.
        PlayfabLocalLayer.Instance.GetItem("CommonChest").RemainingUses = 0;
        var button = Ui.Button("Open").With(made => made.Object.Add<ChestOpenButton>());
        button.Click();
        Assert.Equal(0, PlayfabLocalLayer.Instance.GetItem("CommonChest").RemainingUses);
        Assert.False(ChestControllerSettings.Instance.IsChestOpenning);
    }

    [Fact]
    public void A_locked_chests_key_flies_into_its_lock_before_the_first_kick_and_a_plain_chest_shows_none()
    {
        // The constructor gives no epic chest, so one is granted here before it is opened.
        PlayfabLocalLayer.Instance.GetItem("EpicChest").RemainingUses = 1;
        var chests = StoreChestSettings.Instance;
        chests.OpenChest(ChestTypes.EpicChest, StoreChestSettings.TutorialChestOverrideTypes.None, null);
        var key = ChestControllerSettings.Instance.CurrentChest!.Key;
        Assert.True(key.Object.ActiveInHierarchy);
        // The key's object and its picture are checked apart, because at the end of the flight the
        // picture alone is switched off.
        Assert.True(key._key.Enabled);

        // After 0.48 seconds the flight has to be over: the key stands exactly on its target and
        // its picture is hidden. A longer flight would fail here.
        Runtime.StepFor(0.48f);
        Assert.Equal(key._target.Position, key._me.Position);
        Assert.False(key._key.Enabled);

        ChestControllerSettings.Instance.EndChest();
        chests.OpenChest(ChestTypes.CommonChest, StoreChestSettings.TutorialChestOverrideTypes.None, null);
        // Read again from the current chest after the reopening. A common chest has no lock, so
        // the key's object as a whole must be inactive, even where an epic chest was shown before
        // it.
        key = ChestControllerSettings.Instance.CurrentChest!.Key;
        Assert.False(key.Object.ActiveInHierarchy);
    }

    [Fact]
    public void The_character_cards_popup_opens_an_epic_chest_only_while_one_is_held()
    {
        // The template is filled before the main menu is initialized, since the menu takes its
        // canvas from there.
        Template.Of<WindowSettings>()._mainMenuCanvasViewPrefab = MainMenuCanvasView.Build();
        WindowSettings.Instance.InitializeMainMenu(WindowTypes.MainMenuWindow);
        Step(3);
        var popup = PopupSettings.Instance.CharacterPointStorePopup!.PopupData;
        // The popup's data names the character whose cards are missing, so it has to be set before
        // the popup is shown.
        popup.ItemData = PlayfabLocalLayer.Instance.Characters[65];
        PopupWindow.Show(popup);
        Step(2);
        // Views that are already destroyed but still listed are passed over; Single then demands
        // exactly one live popup.
        var view = Stage.FindAll<PopupRenderViewMonoInsufficentCharacterPoint>().Single(shown => !shown.IsDestroyed);
        var opener = view.GetInChildren<ChestOpenButton>(includeInactive: true)!;
        Assert.False(opener.Object.ActiveInHierarchy);

        PlayfabLocalLayer.Instance.GetItem("EpicChest").RemainingUses = 1;
        // Changing the item count does not tell the view, so the test asks it to look again. The
        // opener appears on that call and was hidden before it for want of an epic chest.
        view.UpdateChestParent();
        Assert.True(opener.Object.ActiveInHierarchy);
        // The click spends the one epic chest, 1 to 0, and makes it the current chest type on the
        // controller.
        opener.Get<Button>()!.Click();
        Assert.Equal(ChestTypes.EpicChest, ChestControllerSettings.Instance.CurrentChestType);
        Assert.Equal(0, PlayfabLocalLayer.Instance.GetItem("EpicChest").RemainingUses);
    }

    /// <summary>
    /// The panel counts cards for character 65. Cards of 65 start a flight from the window, which
    /// brings the window to the front, while cards of 47 concern no panel and leave the order of
    /// the siblings alone.
    /// </summary>
    [Theory]
    [InlineData("65", true)]
    [InlineData("47", false)]
    public void Cards_bought_in_the_character_cards_popup_go_to_the_panel_of_that_character_showing_nothing(
        string bought,
        bool flown
    )
    {
        Template.Of<WindowSettings>()._mainMenuCanvasViewPrefab = MainMenuCanvasView.Build();
        WindowSettings.Instance.InitializeMainMenu(WindowTypes.MainMenuWindow);
        Step(3);
        var popup = PopupSettings.Instance.CharacterPointStorePopup!.PopupData;
        popup.ItemData = PlayfabLocalLayer.Instance.Characters[65];
        PopupWindow.Show(popup);
        Step(2);
        var view = Stage.FindAll<PopupRenderViewMonoInsufficentCharacterPoint>().Single(shown => !shown.IsDestroyed);
        var panel = RequiredWeaponPointPanel.Build();
        panel.InitCharacer(null, 10, PlayfabLocalLayer.Instance.Characters[65]);
        var window = WindowSettings.Instance.GetCurrentWindow()!.Transform;
        // Adds a sibling after the window, so that the window is not last to begin with. Without
        // it the check for "brought in front" would hold even when no flight took place.
        Ui.Stack().Transform.SetParent(window.Parent);

        var wait = Routine.Start(view.UpdateRequiredWeaponPanelCoroutine(bought, 3));
        // The routine is still waiting after 0.7 seconds and over after 0.9, for both characters,
        // so its length does not depend on whether a panel takes the cards.
        Runtime.StepFor(0.7f);
        Assert.True(wait.IsRunning);
        Runtime.StepFor(0.2f);
        Assert.False(wait.IsRunning);
        Assert.Equal(flown, window.SiblingIndex == window.Parent!.ChildCount - 1);
        // The flight leaves no picture on the overlay.
        Assert.Empty(UITranscationSettings.Instance.GetAllInChildren<Image>());
    }

    /// <summary>
    /// Cards of a closed chest go to the points panel that counts them once the screen has gone, by a flight of their
    /// picture alone: it shows nothing and ends at once, and what it leaves is the window it starts from brought in
    /// front of its siblings.
    /// </summary>
    [Theory]
    [InlineData("65", true)]
    [InlineData("47", false)]
    public void Cards_of_a_closed_chest_go_to_the_points_panel_that_counts_them_once_the_screen_has_gone_showing_nothing(
        string won,
        bool flown
    )
    {
        Template.Of<WindowSettings>()._mainMenuCanvasViewPrefab = MainMenuCanvasView.Build();
        WindowSettings.Instance.InitializeMainMenu(WindowTypes.MainMenuWindow);
        Step(3);
        var overlay = UITranscationSettings.Instance;
        var panel = RequiredWeaponPointPanel.Build();
        panel.InitCharacer(null, 10, PlayfabLocalLayer.Instance.Characters[65]);
        var window = WindowSettings.Instance.GetCurrentWindow()!.Transform;
        Ui.Stack().Transform.SetParent(window.Parent);
        // The last child is drawn over its siblings, so being in front means having the index
        // ChildCount - 1.
        bool InFront() => window.SiblingIndex == window.Parent!.ChildCount - 1;
        // One line of cards and one of currency. The same lines serve as content with and without
        // the league reward, which means that no bonus is in play.
        PlayfabItemContent[] lines = [new(won, 2), new("Currency_SC", 50)];

        StoreChestSettings.Instance.OnChestClosed(
            new UnlockChestResult
            {
                ChestId = ChestTypes.CommonChest,
                ChestContent = lines,
                ChestContentWithLeagueReward = lines,
            }
        );
        // At 0.6 seconds the window must still be in its old place, and by 1.0 second the flight
        // must have started. Together the two checks pin the wait for the screen to go.
        Runtime.StepFor(0.6f);
        Assert.False(InFront());
        Runtime.StepFor(0.4f);
        Assert.Equal(flown, InFront());
        // Looks for the panel's card icon alone, because the result also holds a currency line and
        // the overlay's other pictures are not this test's concern.
        Assert.DoesNotContain(overlay.GetAllInChildren<Image>(), image => image.Sprite == panel.WeaponPointIcon.Sprite);
    }

    [Fact]
    public void A_line_of_cards_shows_the_items_arsenal_card_taking_them()
    {
        PlayfabFunctionHandler.STOP_FUNCTONS = true;
        Template.Of<WindowSettings>()._mainMenuCanvasViewPrefab = MainMenuCanvasView.Build();
        WindowSettings.Instance.InitializeMainMenu(WindowTypes.MainMenuWindow);
        var view = ChestItemViewWeapon.Build();
        // Weapon 9 is owned since the constructor, so the line is not marked as new, and the 40
        // cards are enough for its arsenal card to read as upgradable.
        view.Init(new PlayfabItemContent("9", 40), null);
        Assert.Same(PlayfabLocalLayer.Instance.Weapons[9], view.ArsenalCard.Item);
        Assert.True(view.ArsenalCard.IsUpgradable);
        Assert.False(view.ShowsNew);
    }

    /// <summary>
    /// The bonus is floored: 15% of 100 is 15, giving x115, while 15% of 3 is 0.45, which floors to
    /// 0 and leaves x3. The bonus card depends on the percentage and not on the bonus, so it is
    /// shown in the second case as well and stays hidden at 0%.
    /// </summary>
    [Theory]
    [InlineData(15, 100, "x115", true)]
    [InlineData(15, 3, "x3", true)]
    [InlineData(0, 100, "x100", false)]
    public void A_currency_line_counts_up_by_the_league_bonus_once_its_card_has_come_in(
        double percent,
        int amount,
        string counted,
        bool cardShown
    )
    {
        var leagues = MonetizationSettings.Instance;
        // One object goes both into the table of leagues and into the current league, so the two
        // cannot disagree about the percentage.
        leagues.CurrentLeagueData = leagues.LeagueData[leagues.CurrentLeague] = new()
        {
            leagueMultiplierInPercent = percent,
        };
        var view = ChestItemViewCurrency.Build();
        view.Init(new PlayfabItemContent("Currency_SC", amount), null);
        // Before any time has passed the line shows the plain amount; the bonus is added later,
        // when its card has come in.
        Assert.Equal("x" + amount, view.AmountText);

        Runtime.StepFor(2f);
        // The card exists even without a bonus, merely inactive, hence the search that includes
        // inactive objects.
        var card = Assert.Single(view.GetAllInChildren<LeagueBonusCard>(includeInactive: true));
        Assert.Equal(cardShown, card.Object.ActiveSelf);
        Assert.Equal(counted, view.AmountText);
    }

    [Fact]
    public void The_developers_checks_log_what_a_chest_would_hold_and_what_an_epic_chest_draws()
    {
        var tables = ChestContentSettings.Instance.Data.ChestContentData;
        // The epic table pays no currency here, in contrast to the 55 from the constructor.
        tables.ChestContentDictionary[ChestTypes.EpicChest] = new(0, 0, 0, 0, [], 0, 1);
        // Gives equal weight to the rarities from Common upwards, so that a draw of any of them
        // has a rate to look up. Values below Common are left out.
        foreach (var rarity in Enum.GetValues<ItemRarity>().Where(rarity => rarity >= ItemRarity.Common))
            tables.ItemRarityDropRateDictionary[rarity] = 1;
        List<string> logged = [];
        void Note(LogEntry entry) => logged.Add(entry.Message);
        // The log's threshold and its Written event are static and outlive the test. The old
        // threshold is kept, and both are put back in the finally block even when a check throws.
        var threshold = Log.Threshold;
        Log.Threshold = LogKind.Info;
        Log.Written += Note;
        try
        {
            StoreChestSettings.Instance.EDITOR_TEST_COMMON_CHEST();
            StoreChestSettings.Instance.EDITOR_EpicChestGenerate100xItem();
        }
        finally
        {
            Log.Written -= Note;
            Log.Threshold = threshold;
        }
        Assert.Contains("chest content:Currency_SC x55", logged);
        // The epic check draws 100 items and writes one line for each, told apart by their prefix.
        Assert.Equal(100, logged.Count(line => line.StartsWith("item:", StringComparison.Ordinal)));
        // The checks only simulate: the two common chests are still held.
        Assert.Equal(2, PlayfabLocalLayer.Instance.GetItem("CommonChest").RemainingUses);
    }
}
