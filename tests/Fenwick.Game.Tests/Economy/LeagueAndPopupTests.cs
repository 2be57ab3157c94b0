/*
 * Exercises the economy rules against live singletons: league promotion, popup rule lists, value
 * tag texts and named countdowns. A test first loads the settings it needs, then overwrites the
 * parts under test, and only then calls or reads the member it checks. Several reads are more than
 * reads: asking a countdown whether it runs, or an offer for its card, can start a countdown, so
 * the order of the assertions matters. Countdowns are found by name, which lets separate handlers
 * act on the same one.
 */
using Fenwick.Server.Content;

namespace Fenwick.Game.Tests.Economy;

public sealed class LeagueAndPopupTests : GameTest
{
    /// <summary>
    /// Each row gives points before, result, points after, league and promotion. A win from 95 adds
    /// 30 and enters League_1, so it counts as a promotion; a defeat from 100 takes 5 and drops to
    /// League_0, which does not. A defeat at 0 stays at 0.
    /// </summary>
    [Theory]
    [InlineData(0, MatchResult.Defeat, 0, LeagueTypes.League_0, false)]
    [InlineData(95, MatchResult.Victory, 125, LeagueTypes.League_1, true)]
    [InlineData(100, MatchResult.Defeat, 95, LeagueTypes.League_0, false)]
    [InlineData(100, MatchResult.Draw, 100, LeagueTypes.League_1, false)]
    [InlineData(3990, MatchResult.Victory, 4015, LeagueTypes.League_6, false)]
    public void A_match_moves_the_player_through_the_shipped_leagues(
        int before,
        MatchResult result,
        int after,
        LeagueTypes league,
        bool isPromoted
    )
    {
        LoadAll();
        PlayfabDataManager.Build();
        var (settings, player) = (MonetizationSettings.Instance, PlayfabLocalLayer.Instance);
        var content = new GameContent(DataFolder.Content, embedded: false);
        // The league table comes from the content's title data here, so a change to the league
        // settings there can break the rows above.
        settings.LeagueData = JsonHelper.Deserialize<LeagueDictionary>(
            content.TitleData[Keys.TitleData.LeagueSettings]
        )!;
        // The points must be in place before the update event goes out, and both before the match
        // result is applied, since the current league is never set by hand here.
        player.TotalLeaguePoint = before;
        player.SendUpdateEvent(PlayfabLocalLayerUpdateTypes.LocalPlayerData);

        // The return value is the signed change actually applied: -5 for 100 to 95, and 0 for a
        // defeat at 0 points. This call also moves the points and league that the next assertion
        // reads.
        Assert.Equal(after - before, settings.IncreaseLeagueProgress(result));
        Assert.Equal(
            (after, league, isPromoted),
            (player.TotalLeaguePoint, settings.CurrentLeague, settings.LeagueUpdated)
        );
    }

    [Fact]
    public void An_item_level_belongs_to_the_first_league_that_tops_out_at_it()
    {
        Load(MonetizationSettings.CreateAsset());
        var settings = MonetizationSettings.Instance;
        settings.LeagueData = new()
        {
            [LeagueTypes.League_0] = new() { maxItemLevel = 10 },
            [LeagueTypes.League_1] = new() { maxItemLevel = 10 },
            [LeagueTypes.League_2] = new() { maxItemLevel = 20 },
        };
        // The lookup is keyed by maximum item level. League_0 and League_1 both top out at 10, so
        // the duplicate key has to keep the earlier league instead of failing or being
        // overwritten.
        settings.LoadLMaxLevelLeagueDictionary();
        Assert.Equal(
            new Dictionary<int, LeagueTypes> { [10] = LeagueTypes.League_0, [20] = LeagueTypes.League_2 },
            settings.ItemMaxLevelLeagueDictionary
        );
    }

    [Theory]
    [InlineData(-1, false)]
    [InlineData(50, true)]
    public void A_league_without_an_end_of_its_own_is_no_step_up_from(int firstEnd, bool isPromoted)
    {
        LoadAll();
        PlayfabDataManager.Build();
        var settings = MonetizationSettings.Instance;
        settings.LeagueData = new()
        {
            [LeagueTypes.League_0] = new() { leagueEndPoint = firstEnd, leagueWinPointIncrease = 30 },
            [LeagueTypes.League_1] = new() { leagueStartPoint = 0, leagueEndPoint = 100 },
            [LeagueTypes.League_6] = new() { leagueStartPoint = 100, leagueEndPoint = 1000 },
        };
        (settings.CurrentLeague, settings.CurrentLeagueData) = (
            LeagueTypes.League_0,
            settings.LeagueData[LeagueTypes.League_0]
        );
        // A victory takes 40 to 70, inside League_1's range of 0 to 100. The league changes in
        // both rows, but leaving League_0 counts as a promotion only when it ends at 50, not when
        // its end is -1.
        PlayfabLocalLayer.Instance.TotalLeaguePoint = 40;

        Assert.Equal(30, settings.IncreaseLeagueProgress(MatchResult.Victory));
        Assert.Equal((LeagueTypes.League_1, isPromoted), (settings.CurrentLeague, settings.LeagueUpdated));
    }

    [Theory]
    [InlineData(true, false, true, true, false, false)]
    [InlineData(true, true, false, true, true, false)]
    [InlineData(false, true, true, false, false, false)]
    public void The_activation_rule_divides_a_popups_rules(
        bool first,
        bool activation,
        bool last,
        bool show,
        bool inFlow,
        bool hard
    )
    {
        // The rule named live_offer_activation splits the list. Show needs the rules before it,
        // ShowInFlow also needs the activation rule, and a failure after it, as in the second row,
        // still blocks HardShow. The null entry has to be skipped.
        var popup = new PopupData
        {
            OnBoardCheckBases =
            [
                new Rule(first),
                null,
                new Rule(activation) { Name = "live_offer_activation" },
                new Rule(last),
            ],
        };
        Assert.Equal((show, inFlow, hard), (popup.Show, popup.ShowInFlow, popup.HardShow));
    }

    /// <summary>
    /// A percentage is derived from the multiplier: 4 gives 1 - 1/4, so 75%. A value of 0 must give
    /// 0% and not divide by zero. The Turkish row expects INDIRIM with a plain I, which
    /// upper-casing by Turkish culture rules would not give.
    /// </summary>
    [Theory]
    [InlineData("Turkish", ValueTagTypes.XValue, 4, "x4 DEĞER", false)]
    [InlineData("Turkish", ValueTagTypes.XPercentOff, 4, "%75 INDIRIM", false)]
    [InlineData("Arabic", ValueTagTypes.XValue, 2.5f, "قيمة 2.5x", true)]
    [InlineData("Arabic", ValueTagTypes.XPercentFree, 4, "75% مجانا", false)]
    [InlineData("Arabic", ValueTagTypes.XPercentOff, 0, "0% خصم", false)]
    public void A_value_tag_reads_in_the_order_of_the_language_and_a_percentage_never_right_to_left(
        string language,
        ValueTagTypes tag,
        float value,
        string shown,
        bool rightToLeft
    )
    {
        var folder = Directory.CreateTempSubdirectory();
        File.WriteAllText(Path.Combine(folder.CreateSubdirectory("en").FullName, "a.json"), "{}");
        File.WriteAllText(
            Path.Combine(folder.CreateSubdirectory("tr").FullName, "a.json"),
            """{"Language/Name": "Turkish", "FW_General/Value": "Değer", "FW_General/Off": "indirim"}"""
        );
        File.WriteAllText(
            Path.Combine(folder.CreateSubdirectory("ar").FullName, "a.json"),
            """{"Language/Name": "Arabic", "Language/Direction": "rtl", "FW_General/Value": "قيمة", "FW_General/Free": "مجانا", "FW_General/Off": "خصم"}"""
        );
        Loc.Folder = folder.FullName;
        // The language is chosen by the Language/Name entry inside the JSON, not by the folder
        // code, and the folder has to be set first.
        Loc.SetLanguage(language);
        var label = Ui.Text("");
        // A percentage drops the direction that a right-to-left value left on the label.
        label.RightToLeft = tag != ValueTagTypes.XValue;
        new PopupData { ValueOfPack = value, ValueTagType = tag }.ValueLocalization(label);
        Assert.Equal((shown, rightToLeft), (label.Text, label.RightToLeft));
        folder.Delete(recursive: true);
    }

    [Fact]
    public void Handlers_of_one_name_share_a_countdown_that_can_be_ended_and_restarted()
    {
        var first = new TimerHandler
        {
            _name = "sale",
            Hours = 1,
            Seconds = 30,
        };
        first.Initialize(createNewOne: false);
        first.Terminate();
        Assert.False(first.IsInitialized);

        // One hour and 30 seconds make 3630. The earlier Terminate left the handler uninitialised,
        // so it has to be initialised again before it can count.
        first.Initialize(createNewOne: true);
        Assert.Equal(3630, first.GetTimeLeftInSeconds());
        first.Terminate();

        var second = new TimerHandler { _name = "sale", Hours = 1 };
        second.Initialize(createNewOne: true);
        // The second handler finds the countdown that the first one ended under the same name.
        // Asking for a new one does not replace it, so it is over from the start.
        Assert.True(second.IsOver);
        // With ResetOnEnd on, reading IsRunning restarts the ended countdown, using this handler's
        // own length of 3600 seconds.
        second.ResetOnEnd = true;
        Assert.Equal((true, 3600), (second.IsRunning, second.GetTimeLeftInSeconds()));

        // A copy keeps what a designer set and starts out without a countdown, until it is initialised itself.
        var copy = second.Copy();
        Assert.Equal((false, "sale", true), (copy.IsInitialized, copy._name, copy.ResetOnEnd));
        Assert.Null(copy.Timer);
        // No new countdown is requested, yet the copy has 3600 seconds left because it joins the
        // one running under its name.
        copy.Initialize(createNewOne: false);
        Assert.Equal(3600, copy.GetTimeLeftInSeconds());
    }

    [Fact]
    public void A_purchase_ends_only_the_listed_countdowns_whose_text_is_in_its_id()
    {
        TimerHandler Started(string name, string contains)
        {
            var handler = new TimerHandler
            {
                _name = name,
                Hours = 1,
                IAPItemContainsForTerminate = contains,
                NotificationForEndArray = null,
            };
            handler.Initialize(createNewOne: true);
            return handler;
        }
        var (starter, any, other, unlisted) = (
            Started("starter", "starter"),
            Started("any", ""),
            Started("other", "gems"),
            Started("unlisted", "")
        );
        // The unlisted handler is started like the others but left out of this array, so the
        // purchase must not reach it.
        Load(new TimerHandlerSettings { IapControlTimedItemArray = [starter, any, other] });

        EventManager.Send(EventPurchaseValidate.Create(new Product { Id = "com.fenwick.starterpack" }, 0));

        // The id contains "starter" but not "gems", so the listed "other" keeps running. The
        // unlisted one shares its text with "any" and survives only because it is not in the
        // array.
        Assert.Equal(
            (true, true, false, false),
            (starter.Timer!.IsTerminated, any.Timer!.IsTerminated, other.IsOver, unlisted.IsOver)
        );
    }

    [Fact]
    public void An_ended_countdown_starts_again_only_when_its_restart_rule_allows()
    {
        var rule = new RuleOf { Answer = false };
        var handler = new TimerHandler
        {
            _name = "weekly",
            Hours = 2,
            ResetOnEnd = true,
            ResetOnEndOnboard = rule,
        };
        handler.Initialize(createNewOne: true);
        handler.Terminate();

        // ResetOnEnd alone is not enough: while the rule answers false, reading IsOver leaves the
        // countdown ended.
        Assert.True(handler.IsOver);
        rule.Answer = true;
        // The rule is asked again at each read, so IsOver itself restarts the countdown, and the
        // full two hours are then left. IsOver has to be read first.
        Assert.Equal((false, 7200), (handler.IsOver, handler.GetTimeLeftInSeconds()));
    }

    /// <summary>
    /// A rule whose answer can change after it was handed to a handler, unlike Rule, which is fixed
    /// when it is built.
    /// </summary>
    private sealed class RuleOf : OnBoardCheckBase
    {
        public bool Answer;
        public override bool Show => Answer;
    }

    [Fact]
    public void Making_an_offers_showroom_card_starts_its_countdown()
    {
        Func<AbstractShowroomScrollViewUIItem> card = () => null!;
        var timer = new TimerHandler { _name = "showroom", Hours = 2 };
        IShowroomData offer = new PopupDataHandler
        {
            PopupData = new()
            {
                ShowroomPrefab = card,
                TimedOfferScriptableObject = new() { TimerHandler = timer },
            },
        };
        // Fetching the card has a side effect: nothing here initialises the timer, yet it runs
        // afterwards. Only the identity of the factory is compared, so its null result does not
        // matter.
        Assert.Same(card, offer.GetShowroomPrefab());
        Assert.Equal((true, 7200), (timer.IsRunning, timer.GetTimeLeftInSeconds()));
    }

    private sealed class Rule(bool holds) : OnBoardCheckBase
    {
        public override bool Show => holds;
    }
}
