/*
 * Tests how remotely supplied settings, A/B variants, onboarding rules, the new player's tutorials
 * and bot tuning take effect. The settings tests load their objects first, because the code under
 * test reads and writes them through shared Instance properties. They then hand over a document
 * and read the outcome from those instances, the title-data keys or the logged errors. Stored
 * variants and finished lessons must be in place before the initializing call that reads them.
 */
using Fenwick.Art.Sound;

namespace Fenwick.Game.Tests.Startup;

public sealed class ConfigurationTests : GameTest
{
    /// <summary>
    /// The draw is measured against the running sum of the weights, and a variant owns its upper
    /// bound: with 30 and 70, draw 30 still gives "a" and 31 gives "b". A weight of 0 does not win
    /// even at draw 0. Weights of 25 and 25 end at 50, so draw 60 picks nothing.
    /// </summary>
    [Theory]
    [InlineData(30, 70, 30, "a")]
    [InlineData(30, 70, 31, "b")]
    [InlineData(0, 100, 0, "b")]
    [InlineData(25, 25, 60, null)]
    public void A_draw_picks_a_variant_by_weight(float first, float second, int draw, string? picked) =>
        Assert.Equal(
            picked,
            RemoteConfigSettings
                .Pick([new() { VariantName = "a", Weight = first }, new() { VariantName = "b", Weight = second }], draw)
                ?.VariantName
        );

    [Theory]
    [InlineData("rare", "1.0", "_7")]
    [InlineData("withdrawn", "1.0", "_1")]
    [InlineData("rare", "1.1", "_1")]
    [InlineData("rare", "soon", "_1")]
    public void A_stored_variant_chooses_the_title_document_while_its_test_applies(
        string stored,
        string version,
        string suffix
    )
    {
        Load(SettingsManagers.Start());
        // "rare" has weight 0, so "_7" can come only from the stored choice, while a fresh draw
        // would pick "common" and show "_2". The "_1" rows are left without any variant:
        // "withdrawn" is not among the test's variants, and "1.1" and "soon" fail the Equal
        // version filter.
        static ABTestVariant Variant(string name, float weight, string revision) =>
            new()
            {
                VariantName = name,
                Weight = weight,
                VersionData = new() { VersionDictionary = { ["EloSettingsRevision"] = revision } },
            };
        RemoteConfigSettings.Instance.UserABTestSystemData.AppliedABTestVariantDictionary["test"] = new(
            stored,
            Clock.UtcNow
        );
        RemoteConfigSettings.Instance.InitializeABTestSystem(
            new()
            {
                ABTestDataArray =
                [
                    new()
                    {
                        UniqueTestName = "test",
                        ABTestTriggerType = ABTestTriggerType.NewAccount,
                        VersionFilter = version,
                        VersionFilterType = PlayerPrefsCheckTypes.Equal,
                        ABTestVariantArray = [Variant("common", 100, "2"), Variant("rare", 0, "7")],
                    },
                ],
            }
        );
        Assert.EndsWith(suffix, Keys.TitleData.EloSettings);
    }

    [Fact]
    public void A_new_account_evaluates_its_drawn_test_once_and_says_so_when_asked_again()
    {
        Load(SettingsManagers.Start());
        PlayfabDataManager.NewCreatedAccountFirstSession = true;
        RemoteConfigSettings.Instance.InitializeABTestSystem(
            new()
            {
                ABTestDataArray =
                [
                    new()
                    {
                        UniqueTestName = "test",
                        ABTestTriggerType = ABTestTriggerType.GameStart,
                        VersionFilterType = (PlayerPrefsCheckTypes)99,
                        VersionFilter = "1",
                        ABTestVariantArray =
                        [
                            new()
                            {
                                VariantName = "only",
                                Weight = 100,
                                VersionData = new() { VersionDictionary = { ["EloSettingsRevision"] = "4" } },
                            },
                        ],
                    },
                ],
            }
        );
        // The whole error list is compared: asking for the same test again is reported once, and
        // the filter type cast from 99 neither stops the test nor logs an error of its own.
        Assert.Equal(["EvaluateABTest already running: test"], TakeErrors());
        Assert.EndsWith("_4", Keys.TitleData.EloSettings);
        Assert.Equal(
            "only",
            RemoteConfigSettings.Instance.UserABTestSystemData.AppliedABTestVariantDictionary["test"].Variant
        );
    }

    [Fact]
    public void A_broken_or_missing_document_leaves_its_manager_alone_and_the_rest_applies()
    {
        LoadAll();
        PlayfabDataManager.Build();
        // ControllingData is not valid JSON, so CameraHeight keeps 1.8. TutorialAIData is
        // readable, yet its KillCount of 1 does not replace 100, because the tutorial and
        // matchmaking documents are needed together and the latter is missing. DebugSettingsData
        // still applies, and TitleDataReceived is set in spite of the failures.
        InitializerRequestGetAllData.OnResultTitleData(
            new()
            {
                Data =
                {
                    [Keys.TitleData.ControllingData] = "{ broken",
                    [Keys.TitleData.TutorialAIData] = """{ "KillCount": 1 }""",
                    [Keys.TitleData.DebugSettingsData] = """{ "CampaingMaxWaitTime": 9 }""",
                },
            }
        );
        var errors = TakeErrors();
        Assert.Contains("critical tutorial and matchmaking data doesnt exist", errors);
        // For an absent document the error offers the manager's current data as JSON and the key
        // to store it under, so the expected text is built from the live instance.
        Assert.Contains(
            "Please insert : "
                + JsonHelper.Serialize(MonetizationSettings.Instance.LiveEventData)
                + " into "
                + Keys.TitleData.MonetizationSettings,
            errors
        );
        Assert.Contains(
            "Please insert : "
                + JsonHelper.Serialize(MonetizationSettings.Instance.LeagueData)
                + " into "
                + Keys.TitleData.LeagueSettings,
            errors
        );
        Assert.Equal(1.8f, RemoteConfigSettings.Instance.ControllingData.CameraHeight);
        Assert.Equal(100, AIRemoteConfigSettings.Instance.TutorialMatchRemoteData.KillCount);
        Assert.Equal(9, DebugSettings.Instance.DebugSettingsData.CampaingMaxWaitTime);
        Assert.True(PlayfabDataManager.TitleDataReceived);
    }

    [Fact]
    public void A_hidden_item_comes_back_when_an_event_finds_its_rules_passing()
    {
        var purchaser = new Switch();
        // The switch is off while the item is made, so the item hides: the null inside the Or
        // check does not count as a pass. Once the switch is on, neither the null entry nor the
        // empty And check holds the item back.
        var item = Template.Of<OnBoardItem>(item =>
            item._onBoardItems = [null, new OnBoardAndCheck(), new OnBoardOrCheck { _onBoardItems = [null, purchaser] }]
        );
        purchaser.IsOn = true;
        // Turning the switch on notifies nobody; the item needs an event to ask again, and Closed
        // does not bring it back.
        EventManager.Send(EventMainMenuWindowChange.Create(null, WindowStates.Closed));
        Assert.False(item.Object.ActiveSelf);
        EventManager.Send(EventMainMenuWindowChange.Create(null, WindowStates.Opened));
        Assert.True(item.Object.ActiveSelf);
    }

    [Theory]
    [InlineData("anchor")]
    [InlineData("milestone")]
    [InlineData("clan")]
    public void An_item_asks_again_after_a_tutorial_anchor_a_milestone_or_a_clan_change_only_when_told_to(
        string trigger
    )
    {
        // The rule passes while both items are made, so both start visible. After it is turned
        // off, an item that is still visible has not asked again, which is how the one without
        // flags shows that it ignored the event.
        var rule = new Switch { IsOn = true };
        var deaf = Template.Of<OnBoardItem>(item => item._onBoardItems = [rule]);
        var listening = Template.Of<OnBoardItem>(item =>
        {
            item._onBoardItems = [rule];
            (item._tutorialAwakeFunctionCalled, item._milestoneChanges, item._eventLocalPlayerClanSet) = (
                trigger == "anchor",
                trigger == "milestone",
                trigger == "clan"
            );
        });
        rule.IsOn = false;
        switch (trigger)
        {
            case "anchor":
                EventManager.Send(EventTutorialAwakeFunctionCalled.Create());
                break;
            case "milestone":
                MessageBroker.Publish(new EventMilestoneChange());
                break;
            default:
                MessageBroker.Publish(new EventLocalPlayerClanSet());
                break;
        }
        Assert.Equal((true, false), (deaf.Object.ActiveSelf, listening.Object.ActiveSelf));
    }

    [Fact]
    public void A_new_player_resumes_at_the_first_unfinished_tutorial_plays_offline_meanwhile_and_ends_the_sequence()
    {
        var mode = new GameModeData();
        var tutorials = Enumerable
            .Range(0, 2)
            .Select(index => new TutorialDataScriptableObject
            {
                TutorialIndex = index,
                _tutorialSaveName = $"lesson{index}",
                _finishOnStart = false,
                _stepArray = [new(), new()],
            })
            .ToArray();
        LoadAll();
        // LoadAll has already put a TutorialSettings in place; it is removed so that Instance
        // returns the one with these two lessons.
        TutorialSettings.DestroyInstance();
        Load(
            new TutorialSettings
            {
                RUN_TUTORIAL = true,
                _allTutorialArray = tutorials,
                _orderedNewUserTutorialArray = tutorials,
            }
        );
        PlayfabDataManager.Build();
        Prefs.Plain.SetString(Marrow_Library.PlayerPrefs.UserCreatedVersion, GameConfig.AppVersion);
        Prefs.Plain.SetString("lesson0", "1");

        // lesson0 is saved as done, so the sequence opens at lesson1. The first completion moves
        // to its second step and saves nothing; the second writes the lesson's key, finishes the
        // sequence and turns the existing mode from offline to online.
        TutorialSettings.Instance.InitializeTutorial();
        TutorialSettings.Instance.CompleteCurrentStep();
        Assert.Same(tutorials[1].StepArray[1], TutorialSettings.Instance.CurrentTutorialStep);
        Assert.False(TutorialSettings.Finished || Prefs.Plain.HasKey("lesson1"));
        Assert.True(mode.IsOfflineGame);
        TutorialSettings.Instance.CompleteCurrentStep();
        Assert.True(TutorialSettings.Finished && Prefs.Plain.HasKey("lesson1"));
        Assert.False(mode.IsOfflineGame);
        Assert.Equal("1", PlayfabLocalLayer.Instance.GetCustomData("IsTutorialsFinished"));
    }

    /// <summary>
    /// A rule whose answer the test sets directly. Changing IsOn raises no event, so an item sees
    /// it only by reading Show again.
    /// </summary>
    private sealed class Switch : OnBoardCheckBase
    {
        public bool IsOn { get; set; }
        public override bool Show => IsOn;
    }

    [Theory]
    [InlineData(250, AIModeCreateReason.Selected, 0.6f, false)]
    [InlineData(900, AIModeCreateReason.Time, 1f, false)]
    [InlineData(250, AIModeCreateReason.Churn, 0.6f, true)]
    public void Bot_strength_follows_the_league_points_and_a_special_series_plays_at_its_own_difficulty_after_the_same_draw(
        float leaguePoints,
        AIModeCreateReason reason,
        float damage,
        bool special
    )
    {
        Load(AIRemoteConfigSettings.CreateAsset());
        var bots = AIRemoteConfigSettings.Instance;
        bots.MatchmakingAIRemoteData = new()
        {
            Inventory_Elo_Modififer_Min = [-200, -100, 0],
            Inventory_Elo_Modififer_Max = [0, 100, 200],
        };
        bots.AIMatchCreated(reason);
        var index = bots.CalculateIndex(leaguePoints);
        Assert.Equal(damage, bots.GetAIDamageModifier(index));

        // Seeding with 7 twice compares two runs. The number that follows the difficulty call must
        // equal the one that follows a single draw made by hand, so the call uses up one draw even
        // for Churn, where the result is -2 regardless of it.
        Rng.Seed(7);
        var difficulty = bots.GetAIDifficultyModifier(index);
        var next = Rng.Range(0, 1000);
        Rng.Seed(7);
        // The bounds restate the two modifier arrays, with an index above 2 held at the last
        // entry: index 1 gives -100 to 100. The + 1 is there because the upper bound is exclusive.
        var drawn = Rng.Range(-200 + 100 * Math.Min(index, 2), 100 * Math.Min(index, 2) + 1);
        Assert.Equal((special ? -2 : drawn, Rng.Range(0, 1000)), (difficulty, next));
    }

    [Fact]
    public void The_bot_match_takes_the_maps_that_its_document_names_and_leaves_out_an_index_without_a_map()
    {
        Load(new GameModeSettings(), AIRemoteConfigSettings.CreateAsset());
        GameModeData botMatch = new() { Id = GameModeIdConverting.TutorialTeamDeatchMatchAI };
        GameModeSettings.Instance.AllGameModeDetails.Add(botMatch);
        var bots = AIRemoteConfigSettings.Instance;
        MapSettings yard = new() { Scene = "yard" },
            quay = new() { Scene = "quay" },
            mill = new() { Scene = "mill" };
        bots.AIMaps = [yard, quay, mill];
        // Indexes are followed in document order: 2 gives mill, 7 and -1 lie outside the three
        // maps and are dropped, and 0 gives yard. The result lands in the mode registered above
        // under the bot match's Id.
        bots.InitializeAIRemoteTitleData(
            new()
            {
                MapIndexes = [2, 7, -1, 0],
                KillLimit = 4,
                MatchTime = 90,
            },
            new(),
            new()
        );
        Assert.Equal([mill, yard], botMatch.Maps);
    }
}
