/*
 * Tests the onboarding rules that answer from progress and matches: levels, statistics, leagues,
 * milestone tracks, tutorials, game modes, screens and timed offers. As a row runs, a named action
 * from States changes the shared game singletons, then a named factory from Rules builds the rule
 * whose Show is checked. OnTrack builds the milestone data that several states share. Later
 * theories create rules through OfferRule.Copy, or directly with a timer, and cover stored times,
 * repeated reads and unreadable input. Dispose resets the static disconnect reason before the base
 * clean-up runs.
 */
using System.Globalization;
using Fenwick.Game.Tutorial.Onboarding;

namespace Fenwick.Game.Tests.Tutorial;

/// <summary>
/// The tests write to singletons and to Prefs.Plain, so they depend on the base class's clean-up
/// between rows. Only the disconnect reason is reset in this class.
/// </summary>
public sealed class OnboardProgressMatchTests : ItemTest
{
    /// <summary>
    /// Joins four places that must agree: the track's definition, the player's progress on it, the
    /// live event's MilestoneName and the _milestoneId of the rules. It differs from the event name
    /// "Spring", which the live rules search by instead.
    /// </summary>
    private const string Track = "Spring_Track";
    /// <summary>
    /// Both values matter to the live offer theory: EventName is the start of the two preference
    /// keys written there, and BundleId is the id that marks this offer as the activated one.
    /// </summary>
    private static readonly LiveOfferData SpringPack = new() { EventName = "Spring", BundleId = "spring_pack" };

    /// <summary>
    /// Each lookup builds a new rule, and Mode(...) is called only then, when GameModeSettings is
    /// in use by the row. Numbers left out stay at zero, which gives "no kills this match", "store
    /// never seen" and "no experience counted" their meaning: Equal against 0. Rules in pairs such
    /// as "tournament open" and "tournament closed" differ only in the flag that turns the answer
    /// round.
    /// </summary>
    private static readonly Dictionary<string, Func<OnBoardCheckBase>> Rules = new()
    {
        ["below level 5"] = () => new OnBoardLevelCheck { _limit = 5, _returnTrueIfSmallerThanLimit = true },
        ["level 5"] = () => new OnBoardLevelCheck { _limit = 5 },
        ["under 10 kills"] = () => new OnBoardKillCheck { _targetKillCount = 10, _showIfSmallerThenTarget = true },
        ["10 kills"] = () => new OnBoardKillCheck { _targetKillCount = 10 },
        ["deaths under 3"] = () =>
            new OnBoardPlayerStatisticCheck
            {
                _statistic = Statistics.Death,
                _targetCount = 3,
                _playerPrefsCheckTypes = PlayerPrefsCheckTypes.SmallerEqual,
            },
        ["every 3rd death"] = () =>
            new OnBoardPlayerStatisticCheck
            {
                _statistic = Statistics.Death,
                _targetCount = 3,
                _playerPrefsCheckTypes = PlayerPrefsCheckTypes.Remainder,
            },
        ["no experience counted"] = () =>
            new OnBoardPlayerStatisticCheck
            {
                _statistic = Statistics.Experience,
                _playerPrefsCheckTypes = PlayerPrefsCheckTypes.Equal,
            },
        ["rating rose by 100"] = () => new OnBoardEloCheck { _eloDifference = 100, _returnTrueIfEloIncreases = true },
        ["rating fell by 100"] = () => new OnBoardEloCheck { _eloDifference = -100 },
        ["league 2 at least"] = () =>
            new OnBoardLeagueCheck { _league = LeagueTypes.League_2, CheckType = PlayerPrefsCheckTypes.BiggerEqual },
        ["league by remainder"] = () =>
            new OnBoardLeagueCheck { _league = LeagueTypes.League_1, CheckType = PlayerPrefsCheckTypes.Remainder },
        ["events open"] = () => new OnBoardGameFeatureUnlockedLeagueCheck { _gameFeature = GameFeatures.Event },
        ["has pass"] = () => new OnBoardPassCheck { ReturnTrueIfHasPass = true },
        ["no pass"] = () => new OnBoardPassCheck(),
        ["no missions all paid"] = () => new OnBoardMissionCheck(),
        ["no missions one unpaid"] = () => new OnBoardMissionCheck { _returnFalseWhenNotCollected = false },
        ["unread mail"] = () => new OnBoardHaveUnreadMail(),
        ["one step reached unpaid"] = () =>
            new OnBoardMilestoneCheck
            {
                _milestoneId = Track,
                _state = MilestoneItemState.Finished,
                _condition = PlayerPrefsCheckTypes.Equal,
                _targetCount = 1,
            },
        ["two steps to go"] = () =>
            new OnBoardMilestoneCheck
            {
                _milestoneId = Track,
                _state = MilestoneItemState.InProgress,
                _condition = PlayerPrefsCheckTypes.Equal,
                _targetCount = 2,
            },
        ["league track collected none"] = () =>
            new OnBoardMilestoneCheck
            {
                _milestoneId = Track,
                _useLiveEvent = true,
                _useLiveLeague = true,
                _state = MilestoneItemState.Collected,
                _condition = PlayerPrefsCheckTypes.Equal,
            },
        ["live reached unpaid 2"] = () =>
            new OnBoardLiveMilestoneCheck
            {
                _setAsEventName = true,
                _eventName = "Spr",
                _state = MilestoneItemState.Finished,
                _condition = PlayerPrefsCheckTypes.Equal,
                _targetCount = 2,
            },
        ["live pass track by remainder"] = () =>
            new OnBoardLiveMilestoneCheck
            {
                _popupType = MonetizationOfferPopupTypes.Classic_BattlePass,
                _state = MilestoneItemState.Collected,
                _condition = PlayerPrefsCheckTypes.Remainder,
                _targetCount = 1,
            },
        ["on an ad step"] = () =>
            new OnBoardLiveMilestoneCurrentProgressionTypeCheck
            {
                _popupType = MonetizationOfferPopupTypes.Classic_BattlePass,
                _progressionTypes = [LiveMilestoneProgressionTypes.Rewarded],
            },
        ["tutorials all finished"] = () =>
            new OnBoardTutorialDataStateCheck
            {
                _targetState = TutorialState.Finished,
                _returnOnlyTrueWhenAllOfThemInSameState = true,
            },
        ["any tutorial finished"] = () => new OnBoardTutorialDataStateCheck { _targetState = TutorialState.Finished },
        ["unknown step finished"] = () =>
            new OnBoardTutorialStepStateCheck
            {
                _tutorialStepScriptableObjects = [new()],
                _targetState = TutorialState.Finished,
            },
        ["crosshair"] = () => new OnboardHasCrosshair(),
        ["no crosshair"] = () => new OnboardHasCrosshair { _showWhenNoCrosshair = true },
        ["scope off"] = () => new OnBoardScopeControl { _showWhenScopeOff = true },
        ["left by any reason"] = () => new OnBoardDisconnectReasonCheck(),
        ["left early"] = () => new OnBoardDisconnectReasonCheck { _disconnectReasons = [DisconnectReason.EarlyExit] },
        ["match ended"] = () => new OnBoardDisconnectReasonCheck { _disconnectReasons = [DisconnectReason.GameEnd] },
        ["won last"] = () => new OnBoardMatchResultCheck { _targetMatchResult = MatchResult.Victory },
        ["one draw"] = () =>
            new OnBoardMatchResultCountCheck
            {
                _targetMatchResult = MatchResult.Draw,
                _showCount = 1,
                _checkType = PlayerPrefsCheckTypes.Equal,
            },
        ["no draws by remainder"] = () =>
            new OnBoardMatchResultCountCheck
            {
                _targetMatchResult = MatchResult.Draw,
                _showCount = 1,
                _checkType = PlayerPrefsCheckTypes.Remainder,
            },
        ["10 rounds"] = () =>
            new OnBoardMatchResultCountCheck
            {
                _useTotalRoundCount = true,
                _showCount = 10,
                _checkType = PlayerPrefsCheckTypes.BiggerEqual,
            },
        ["deathmatch chosen"] = () => new OnBoardGameModeCheck { _gameMode = Mode(GameModeIdConverting.DeathMatch) },
        ["other than deathmatch"] = () =>
            new OnBoardGameModeCheck
            {
                _gameMode = Mode(GameModeIdConverting.DeathMatch),
                _returnTrueIfNotTheGameMode = true,
            },
        ["tournament open"] = () =>
            new OnBoardGameModeUnlockedCheck { _gameMode = Mode(GameModeIdConverting.TournamentTDM) },
        ["tournament closed"] = () =>
            new OnBoardGameModeUnlockedCheck
            {
                _gameMode = Mode(GameModeIdConverting.TournamentTDM),
                _returnTrueIfNotUnlocked = true,
            },
        ["no mode named"] = () => new OnBoardGameModeUnlockedCheck { _returnTrueIfNotUnlocked = true },
        ["no kills this match"] = () => new OnBoardLastMatchKillCountCheck { CheckType = PlayerPrefsCheckTypes.Equal },
        ["3 kills at least"] = () =>
            new OnBoardLastMatchKillCountCheck { _count = 3, CheckType = PlayerPrefsCheckTypes.BiggerEqual },
        ["after a match"] = () => new OnBoardMainMenulFlowCheck { _flowTypes = [FlowTypes.MatchAfter] },
        ["store open"] = () => new OnBoardWindowCheck { targetWindow = WindowTypes.StoreWindow },
        ["store closed"] = () =>
            new OnBoardWindowCheck { targetWindow = WindowTypes.StoreWindow, _showIfWindowExist = false },
        ["any dot"] = () =>
            new OnBoardRedDotCheck
            {
                RedDotCategory = [RedDotMainCategory.FriendRequest],
                CheckType = PlayerPrefsCheckTypes.Bigger,
            },
        ["store never seen"] = () =>
            new OnBoardScreenCountCheck { _screen = "Store", _checkType = PlayerPrefsCheckTypes.Equal },
        ["store seen by remainder"] = () =>
            new OnBoardScreenCountCheck
            {
                _screen = "Store",
                _sessionCount = 1,
                _checkType = PlayerPrefsCheckTypes.Remainder,
            },
        ["store not seen this run"] = () =>
            new OnBoardScreenSessionBaseCountCheck { _screen = "Store", _checkType = PlayerPrefsCheckTypes.Equal },
    };

    /// <summary>
    /// Progress in the track states is compared with steps that need 1, 2 and 3, while the
    /// collected list holds zero-based step indexes. "On step 2 of 3, first paid" thus means
    /// progress 2 with index 0 collected: two steps reached, one of them still unpaid. States that
    /// touch one property leave everything else at the starting data.
    /// </summary>
    private static readonly Dictionary<string, Action> States = new()
    {
        ["fresh"] = () => { },
        ["level 4"] = () => PlayfabLocalLayer.Instance.Level = 4,
        ["level 5"] = () => PlayfabLocalLayer.Instance.Level = 5,
        ["10 kills"] = () => PlayfabLocalLayer.Instance.TotalKillCount = 10,
        ["3 deaths"] = () => PlayfabLocalLayer.Instance.TotalDeathCount = 3,
        ["2 deaths"] = () => PlayfabLocalLayer.Instance.TotalDeathCount = 2,
        ["rated 1200"] = () => PlayfabLocalLayer.Instance.Elo = 1200,
        ["league 2"] = () => MonetizationSettings.Instance.CurrentLeague = LeagueTypes.League_2,
        ["pass"] = () =>
            MilestoneSettings.Instance.UserMilestoneData[MilestoneSettings.CurrentEventId] = new(
                pass: true,
                elitePass: false,
                cp: 0,
                index: [],
                indexPass: [],
                endTime: 0
            ),
        ["a letter"] = () => InboxSettings.Instance.AllInboxMessages.Add(new()),
        ["a letter read"] = () => InboxSettings.Instance.AllInboxMessages.Add(new() { IsOpened = true }),
        ["on step 2 of 3, first paid"] = () => OnTrack(progress: 2, collected: [0]),
        ["past all 3, first paid"] = () => OnTrack(progress: 3, collected: [0]),
        ["on step 2 of 3"] = () => OnTrack(progress: 2, collected: []),
        ["at the start"] = () => OnTrack(progress: 0, collected: []),
        ["on step 1"] = () => OnTrack(progress: 1, collected: []),
        ["past the end"] = () => OnTrack(progress: 5, collected: []),
        ["left early"] = () => GameConfig.CurrentDisconnectReason = DisconnectReason.EarlyExit,
        ["match ended"] = () => GameConfig.CurrentDisconnectReason = DisconnectReason.GameEnd,
        ["10 matches, 6 won, 3 lost"] = () =>
        {
            // No draw count is set. The "one draw" rule expects what remains: 10 matches - 6 wins
            // - 3 losses = 1.
            PlayerProfileSettings.Instance.LocalPlayerProfileData = new()
            {
                Match = 10,
                Win = 6,
                Lose = 3,
            };
            // Rounds are counted apart from matches. The "10 rounds" rule sets _useTotalRoundCount
            // and so needs this value as well as the profile above.
            PlayfabLocalLayer.Instance.TotalRoundCount = 10;
        },
        ["after a match"] = () => MainMenuFlowSettings.Instance.CurrentFlow = FlowTypes.MatchAfter,
        ["back from a match of 3 kills"] = () =>
        {
            // The manager has to be built before its Instance is used. The "fresh" state skips
            // this, and there the rule for no kills is still expected to hold.
            PlayerStatManager.Build();
            var me = PlayerStatManager.Instance.Create(7, null, "Me", isAI: false, isClone: false)!;
            me.KillCount = 3;
            // Creating a player does not by itself say whose device this is. The entry is
            // registered as the local player, so that its 3 kills are the ones the last-match rule
            // compares.
            PlayerStatManager.Instance.SetLocalPlayerStats(me);
        },
        ["deathmatch chosen"] = () =>
            GameModeSettings.Instance.ChangeSelectedGameMode(Mode(GameModeIdConverting.DeathMatch)),
        ["a friend asks"] = () => RedDotSettings.Instance.Add([RedDotMainCategory.FriendRequest], "friend"),
    };

    /// <summary>
    /// The exclamation mark only silences the compiler. An id without a configured mode would still
    /// hand null to the rule, a case that "no mode named" tests by leaving the mode out.
    /// </summary>
    private static GameModeData Mode(GameModeIdConverting id) => GameModeSettings.Instance.GetGameMode(id)!;

    /// <summary>A live track of three steps, earned by playing, by an ad and by a purchase.</summary>
    private static void OnTrack(int progress, int[] collected)
    {
        // The first value is the progress a step needs, the second is how it is earned. The "on an
        // ad step" rows agree with taking the first step whose need is not below the progress: 0
        // and 1 give the ad step, 2 gives the free step, and 5 lies past the last step and gives
        // none.
        var steps = new[]
        {
            (1, LiveMilestoneProgressionTypes.Rewarded),
            (2, LiveMilestoneProgressionTypes.Free),
            (3, LiveMilestoneProgressionTypes.IAP),
        };
        var milestones = MilestoneSettings.Instance;
        // Select supplies zero-based indexes, so the step that needs progress 1 has index 0. The
        // collected lists in States use these same indexes. Assigning by key replaces any earlier
        // definition of the track.
        milestones.MilestoneData[Track] = new()
        {
            ItemArray =
            [
                .. steps.Select(
                    (step, index) =>
                        new MilestoneItem(index, "HC", 10, step.Item1) { LiveEventProgressionType = step.Item2 }
                ),
            ],
        };
        // Progress goes in as cp and the collected steps as index. Both passes are off and the
        // pass list is empty, so the counts in the rows come from the ordinary steps alone.
        milestones.UserMilestoneData[Track] = new(
            pass: false,
            elitePass: false,
            cp: progress,
            index: collected,
            indexPass: [],
            endTime: 0
        );
        // Registers the track as a running live event, which the live rules need in addition to
        // the data above. They reach it in two ways: by event name, where "Spr" is enough to find
        // "Spring", or by popup type. Add appends, so a second call within one test would list the
        // event twice.
        MonetizationSettings.Instance.AvailableRuntimeLiveMilestoneDataList.Add(
            new()
            {
                EventName = "Spring",
                MilestoneName = Track,
                PopupType = MonetizationOfferPopupTypes.Classic_BattlePass,
            }
        );
    }

    /// <summary>
    /// Runs after every theory row, because xUnit gives each row its own instance. The disconnect
    /// reason is static, so without the reset an early exit set by one row would still be in place
    /// for the next test.
    /// </summary>
    public override void Dispose()
    {
        GameConfig.CurrentDisconnectReason = DisconnectReason.None;
        base.Dispose();
    }

    /// <summary>
    /// Rows worth knowing before changing a rule: the statistic rule is strict at its bound, so 3
    /// deaths fail against a target of 3 and 2 pass. Zero deaths are not a "3rd death", although 0
    /// divides by 3. An empty tutorial list passes when all must be finished and fails when any one
    /// is enough. A rule with no game mode answers false even with its inverting flag set. With
    /// both live flags on, the league rule expects none collected although the spring track has
    /// one.
    /// </summary>
    [Theory]
    [InlineData("below level 5", "level 4", true)]
    [InlineData("below level 5", "level 5", false)]
    [InlineData("level 5", "level 5", true)]
    [InlineData("level 5", "level 4", false)]
    [InlineData("under 10 kills", "fresh", true)]
    [InlineData("under 10 kills", "10 kills", false)]
    [InlineData("10 kills", "10 kills", true)]
    [InlineData("deaths under 3", "3 deaths", false)]
    [InlineData("deaths under 3", "2 deaths", true)]
    [InlineData("every 3rd death", "3 deaths", true)]
    [InlineData("every 3rd death", "fresh", false)]
    [InlineData("no experience counted", "fresh", true)]
    [InlineData("rating rose by 100", "rated 1200", true)]
    [InlineData("rating fell by 100", "rated 1200", false)]
    [InlineData("league 2 at least", "league 2", true)]
    [InlineData("league 2 at least", "fresh", false)]
    [InlineData("league by remainder", "league 2", false)]
    [InlineData("events open", "league 2", true)]
    [InlineData("has pass", "pass", true)]
    [InlineData("has pass", "fresh", false)]
    [InlineData("no pass", "fresh", true)]
    [InlineData("no missions all paid", "fresh", true)]
    [InlineData("no missions one unpaid", "fresh", false)]
    [InlineData("unread mail", "a letter", true)]
    [InlineData("unread mail", "a letter read", false)]
    [InlineData("unread mail", "fresh", false)]
    [InlineData("one step reached unpaid", "on step 2 of 3, first paid", true)]
    [InlineData("one step reached unpaid", "on step 2 of 3", false)]
    [InlineData("two steps to go", "on step 2 of 3, first paid", true)]
    [InlineData("league track collected none", "on step 2 of 3, first paid", true)]
    [InlineData("live reached unpaid 2", "past all 3, first paid", true)]
    [InlineData("live reached unpaid 2", "on step 2 of 3", true)]
    [InlineData("live reached unpaid 2", "on step 2 of 3, first paid", false)]
    [InlineData("live reached unpaid 2", "fresh", false)]
    [InlineData("live pass track by remainder", "on step 2 of 3, first paid", false)]
    [InlineData("on an ad step", "at the start", true)]
    [InlineData("on an ad step", "on step 1", true)]
    [InlineData("on an ad step", "on step 2 of 3", false)]
    [InlineData("on an ad step", "past the end", false)]
    [InlineData("tutorials all finished", "fresh", true)]
    [InlineData("any tutorial finished", "fresh", false)]
    [InlineData("unknown step finished", "fresh", true)]
    [InlineData("crosshair", "fresh", false)]
    [InlineData("no crosshair", "fresh", false)]
    [InlineData("scope off", "fresh", false)]
    [InlineData("left by any reason", "match ended", false)]
    [InlineData("left early", "match ended", false)]
    [InlineData("left early", "left early", true)]
    [InlineData("match ended", "match ended", true)]
    [InlineData("won last", "fresh", false)]
    [InlineData("one draw", "10 matches, 6 won, 3 lost", true)]
    [InlineData("no draws by remainder", "fresh", false)]
    [InlineData("10 rounds", "10 matches, 6 won, 3 lost", true)]
    [InlineData("10 rounds", "fresh", false)]
    [InlineData("deathmatch chosen", "deathmatch chosen", true)]
    [InlineData("deathmatch chosen", "fresh", false)]
    [InlineData("other than deathmatch", "deathmatch chosen", false)]
    [InlineData("other than deathmatch", "fresh", true)]
    [InlineData("tournament open", "league 2", true)]
    [InlineData("tournament open", "fresh", false)]
    [InlineData("tournament closed", "fresh", true)]
    [InlineData("tournament closed", "league 2", false)]
    [InlineData("no mode named", "fresh", false)]
    [InlineData("no kills this match", "fresh", true)]
    [InlineData("3 kills at least", "back from a match of 3 kills", true)]
    [InlineData("no kills this match", "back from a match of 3 kills", false)]
    [InlineData("after a match", "after a match", true)]
    [InlineData("after a match", "fresh", false)]
    [InlineData("store open", "fresh", false)]
    [InlineData("store closed", "fresh", true)]
    [InlineData("any dot", "a friend asks", true)]
    [InlineData("any dot", "fresh", false)]
    [InlineData("store never seen", "fresh", true)]
    [InlineData("store seen by remainder", "fresh", false)]
    [InlineData("store not seen this run", "fresh", true)]
    public void A_rule_answers_from_the_players_progress_and_the_match(string rule, string state, bool shows)
    {
        // Applied before the rule exists, since a factory may look up game data. An unknown name
        // in either table throws, so a misspelt row fails instead of passing unnoticed.
        States[state]();
        Assert.Equal(shows, Rules[rule]().Show);
    }

    /// <summary>
    /// The text can carry more than one setting: "Kill,BiggerEqual" names the statistic and then
    /// the comparison. The bound is strict here too, as 101 kills pass against 100 and exactly 100
    /// do not. The match_count row passes null, so a copy must also work without text.
    /// </summary>
    [Theory]
    [InlineData("player_statistic", 100, "Kill,BiggerEqual", 101, true)]
    [InlineData("player_statistic", 100, "Kill,BiggerEqual", 100, false)]
    [InlineData("player_statistic", 100, "Death,Equal", 100, false)]
    [InlineData("league_check", 0, "League_2", 0, false)]
    [InlineData("placement_check", 0, "MatchEnd", 0, true)]
    [InlineData("placement_check", 0, "GameStart", 0, false)]
    [InlineData("not_in_placement", 0, "GameStart", 0, true)]
    [InlineData("match_count", 3, null, 0, false)]
    [InlineData("screen_count", 0, "Store", 0, true)]
    [InlineData("red_dot", 1, "Nothing,Nope", 0, true)]
    [InlineData("red_dot", 1, "FriendRequest", 0, false)]
    public void An_offer_sets_up_its_copy_of_a_rule(string name, float number, string? text, int kills, bool shows)
    {
        // Only the kill rows use this number; the others pass 0.
        PlayfabLocalLayer.Instance.TotalKillCount = kills;
        // The placement is the same for every row, so the text decides the answer: "MatchEnd"
        // matches, "GameStart" does not, and not_in_placement turns that second answer round.
        MonetizationSettings.Instance.CurrentPlacement = MonetizationPlacements.MatchEnd;
        Assert.Equal(shows, OfferRule.Copy(name, number, text).Show);
    }

    /// <summary>
    /// The offer may show when nothing is activated, when it is itself the activated one, or when
    /// another offer's time has run out. Only a different offer that is still running holds it
    /// back.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData("spring_pack", true)]
    [InlineData("summer_pack", false)]
    [InlineData("summer_pack ended", true)]
    public void One_offer_of_a_live_event_is_active_at_a_time(string? activated, bool shows)
    {
        // The server clock is read rather than the machine's clock, so the stored end time is
        // relative to the game's own idea of now.
        var now = PlayfabDataManager.Instance.CurrentPlayfabServerTime;
        if (activated != null)
        {
            // The " ended" suffix is a marker of this test alone. It chooses an end time one hour
            // in the past instead of one hour ahead, and is cut off before the id is stored,
            // leaving "summer_pack".
            var ended = activated.EndsWith(" ended", StringComparison.Ordinal);
            Prefs.Plain.SetString("SpringActivatedOfferLiveEventPopup", activated.Replace(" ended", ""));
            // The end time is kept as a UTC file time written in digits. The invariant culture
            // keeps that text the same on every machine.
            Prefs.Plain.SetString(
                "SpringActivatedOfferLiveEventPopupEndTime",
                now.AddHours(ended ? -1 : 1).ToFileTimeUtc().ToString(CultureInfo.InvariantCulture)
            );
        }
        // The stored keys must be in place before Show is read. No number or text is passed, as
        // this rule takes its settings from the offer.
        Assert.Equal(shows, OfferRule.Copy("live_offer_activation", offer: SpringPack).Show);
    }

    /// <summary>
    /// Spans are written as hours and minutes, with days before a dot: "1.02:00:30" is 26 hours and
    /// 30 seconds, so 30 hours ago is not Smaller. Seen 3 hours ago is Bigger than 2:00 but not
    /// than 12:00. A null means no time was stored: that passes Smaller against 2:00 and fails
    /// Equal, even against a zero span.
    /// </summary>
    [Theory]
    [InlineData("0:00", -3, PlayerPrefsCheckTypes.Equal, true)]
    [InlineData("0:00", null, PlayerPrefsCheckTypes.Equal, false)]
    [InlineData("2:00", null, PlayerPrefsCheckTypes.Smaller, true)]
    [InlineData("2:00", null, PlayerPrefsCheckTypes.Equal, false)]
    [InlineData("2:00", -3, PlayerPrefsCheckTypes.Bigger, true)]
    [InlineData("1.00:00", -3, PlayerPrefsCheckTypes.SmallerEqual, true)]
    [InlineData("2:00", -1, PlayerPrefsCheckTypes.Bigger, false)]
    [InlineData("12:00", -3, PlayerPrefsCheckTypes.Bigger, false)]
    [InlineData("1.02:00:30", -30, PlayerPrefsCheckTypes.Smaller, false)]
    public void The_pass_offer_counts_hours_from_when_it_was_first_chosen(
        string span,
        int? seenHoursAgo,
        PlayerPrefsCheckTypes check,
        bool shows
    )
    {
        // Only a row with an hour count writes the preference; a null leaves it unset, as on the
        // first time the offer is chosen. The hours are negative, so AddHours moves back from the
        // server's time. The text uses the invariant culture, so reading it does not depend on the
        // machine's settings.
        if (seenHoursAgo is { } hours)
            Prefs.Plain.SetString(
                MonetizationSettings.Instance.Counter_Check,
                PlayfabDataManager
                    .Instance.CurrentPlayfabServerTime.AddHours(hours)
                    .ToString(CultureInfo.InvariantCulture)
            );
        // The copy is used only to turn the text into a TimeSpan, as an offer would.
        var rule = (OnBoardLastSeenCheck)OfferRule.Copy("last_seen", text: span);
        // The comparison varies by row but is not an argument of Copy, so a second rule combines
        // it with the parsed span.
        Assert.Equal(
            shows,
            new OnBoardLastSeenCheck { _playerPrefsCheckType = check, _counterTimeSpan = rule._counterTimeSpan }.Show
        );
    }

    /// <summary>
    /// With automatic start the first read begins the countdown and answers false, and the reads
    /// after it answer true. Without it each read returns _notInitializedValue and the timer stays
    /// untouched.
    /// </summary>
    [Theory]
    [InlineData(true, false, "False,True,True")]
    [InlineData(false, true, "True,True,True")]
    [InlineData(false, false, "False,False,False")]
    public void The_countdown_rule_starts_its_countdown_on_its_first_read_only_when_told_to(
        bool autoInitialize,
        bool notInitializedValue,
        string answers
    )
    {
        // One hour is far longer than the test takes, so the countdown cannot run out between the
        // three reads.
        var timer = new TimerHandler
        {
            _name = "rule_countdown",
            Hours = 1,
            SaveToLocal = false,
        };
        var rule = new OnBoardTimerCheck
        {
            TimerHandlerSetter = timer,
            _autoInitialize = autoInitialize,
            _notInitializedValue = notInitializedValue,
        };
        // All three reads go to the same rule, in order, because the change between the first and
        // second answer is what is tested. The expected text uses the "True" and "False" that
        // bool.ToString gives.
        Assert.Equal(answers, string.Join(',', Enumerable.Range(0, 3).Select(_ => rule.Show)));
        // Shows whether reading Show really started the timer, which the answers alone would not
        // prove.
        Assert.Equal(autoInitialize, timer.IsInitialized);
        // Without a timer the rule answers false, even when it is set to answer true for a timer
        // that has not started.
        Assert.False(new OnBoardTimerCheck { _notInitializedValue = true }.Show);
    }

    [Fact]
    public void A_span_that_does_not_read_or_a_date_that_does_not_keeps_the_rule_from_holding()
    {
        // "soon" is not a time span. The copy is still made, with a span of zero, and the failure
        // is logged instead of thrown.
        var rule = (OnBoardLastSeenCheck)OfferRule.Copy("last_seen", text: "soon");
        Assert.Equal(TimeSpan.Zero, rule._counterTimeSpan);
        // Stored before Show is read, so the rule finds a value that is present but cannot be
        // parsed. That differs from a missing value, which the theory above treats as never seen.
        Prefs.Plain.SetString(MonetizationSettings.Instance.Counter_Check, "not a date");
        Assert.False(rule.Show);
        // The messages are expected in the order they arise: the span error while the rule is
        // copied, then the date error when Show is read. Swapping those steps or adding another
        // read of Show could change this list.
        Assert.Equal(
            ["On Boarding TimeSpan is not correct!", "On Boarding end time does not properly saved to Player Prefs!"],
            TakeErrors()
        );
    }
}
