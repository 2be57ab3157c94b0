/*
 * Checks when each onboarding rule lets its popup show, judged by the counts, dates and launch
 * numbers in the plain preferences store. A test fills the store, builds a rule through a factory
 * in Rules or through the settings and offer paths, then reads Show. ParentPopupOpened is the call
 * that records an opening. Daily rules also depend on the server clock, which the constructor sets
 * to a fixed noon and a test may move on by a day.
 */
using Fenwick.Game.Core.Tables;
using Fenwick.Game.Tutorial.Onboarding;

namespace Fenwick.Game.Tests.Tutorial;

public sealed class OnboardShowCountTests : GameTest
{
    /// <summary>
    /// Midday keeps the date unchanged when ServerTimeIs adds its few seconds.
    /// </summary>
    private static readonly DateTime Noon = new(2030, 3, 4, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Holds factories rather than rules, because some rules keep an answer or a draw inside
    /// themselves; a shared instance would carry it from one test to the next. The names given to
    /// the show-count rules are stored under the prefix onboard_showcount_, while the remainder
    /// rules use Counter as the whole key.
    /// </summary>
    private static readonly Dictionary<string, Func<OnBoardCheckBase>> Rules = new()
    {
        ["shown fewer than 2"] = () =>
            new OnBoardPlayerPrefsShowCheck
            {
                _playerPrefsEntryName = "Pop",
                _count = 2,
                CheckType = PlayerPrefsCheckTypes.Smaller,
            },
        ["every third"] = () =>
            new OnBoardPlayerPrefsRemainderShowCheck
            {
                _playerPrefsEntryName = "Counter",
                _remainderNumber = 3,
                RemainderCheckType = PlayerPrefsCheckTypes.Equal,
            },
        ["any count"] = () =>
            new OnBoardPlayerPrefsRemainderShowCheck
            {
                _playerPrefsEntryName = "Counter",
                _remainderNumber = -1,
                RemainderCheckType = PlayerPrefsCheckTypes.Equal,
            },
        ["undecided"] = () => new OnBoardPlayerMadeDecisionCheck { _playerPrefsEntryName = "Rate" },
        ["pass unseen"] = () =>
            new OnBoardEventPassShowCount { _checkType = PlayerPrefsCheckTypes.Smaller, _showCount = 1 },
        ["third launch"] = () =>
            new OnBoardSessionCheck { _sessionCount = 3, _checkType = PlayerPrefsCheckTypes.BiggerEqual },
        ["launches by two"] = () =>
            new OnBoardSessionCheck { _sessionCount = 2, _checkType = PlayerPrefsCheckTypes.Remainder },
        ["first today"] = () =>
            new OnBoardSessionCheck
            {
                _sessionType = SessionType.InDay,
                _sessionCount = 0,
                _checkType = PlayerPrefsCheckTypes.Equal,
            },
        ["unknown session"] = () =>
            new OnBoardSessionCheck
            {
                _sessionType = (SessionType)7,
                _sessionCount = 0,
                _checkType = PlayerPrefsCheckTypes.Equal,
            },
        ["bad comparison"] = () =>
            new OnBoardPlayerPrefsShowCheck { _playerPrefsEntryName = "Pop", CheckType = (PlayerPrefsCheckTypes)9 },
        ["twice a day"] = () =>
            new OnBoardDailyShowCountCheck
            {
                _playerPrefsEntryName = "Pop",
                _playerPrefsDateEntryName = "Pop",
                _dailyShowCount = 2,
                _checkType = PlayerPrefsCheckTypes.Smaller,
            },
        ["once a day"] = () => new OnBoardOnceInADay { _name = "Pop" },
        ["always"] = () => new OnBoardRandomize { Chance = 100, GenerateOnlyOnce = false },
        ["never"] = () => new OnBoardRandomize { Chance = 0, GenerateOnlyOnce = false },
        ["drawn true"] = () => new OnBoardRandomize { _generatedOnceResult = true },
    };

    /// <summary>
    /// xUnit builds the class anew for each test and each data row, so this runs before them all.
    /// The data manager has to be built before a server time can be handed to it.
    /// </summary>
    public OnboardShowCountTests()
    {
        Load(MonetizationSettings.CreateAsset());
        PlayfabDataManager.Build();
        ServerTimeIs(Noon);
    }

    private static Prefs Stored => Prefs.Plain;

    /// <summary>
    /// Plays both halves of a time request, the asking and then the answer. The answer is five
    /// seconds past the given time, so Noon arrives as 12:00:05 on the same date.
    /// </summary>
    private static void ServerTimeIs(DateTime time)
    {
        PlayfabDataManager.UtcNowLatestServerTimeGain();
        PlayfabDataManager.OnResultTime(new TimeResult { Time = time.AddSeconds(5) });
    }

    /// <summary>
    /// Rows sit on either side of each limit: with a count of 2 and Smaller, 1 shows and 2 does
    /// not. For every third, 6 leaves remainder 0 and shows, while 4 leaves 1. Launch 0 is refused
    /// by the by-two rule although 0 divides evenly. The unknown session type shows with
    /// LaunchNumber at 5, which is not equal to 0, so that launch number is not what it compares.
    /// </summary>
    [Theory]
    [InlineData("shown fewer than 2", "onboard_showcount_Pop", 1, true)]
    [InlineData("shown fewer than 2", "onboard_showcount_Pop", 2, false)]
    [InlineData("bad comparison", "onboard_showcount_Pop", 0, false)]
    [InlineData("every third", "Counter", 6, true)]
    [InlineData("every third", "Counter", 4, false)]
    [InlineData("any count", "Counter", 4, true)]
    [InlineData("undecided", "onboard_showcount_Rate", 0, true)]
    [InlineData("undecided", "onboard_showcount_Rate", 1, false)]
    [InlineData("pass unseen", "onboard_showcount_2020NewYearEvent", 0, true)]
    [InlineData("pass unseen", "onboard_showcount_2020NewYearEvent", 1, false)]
    [InlineData("third launch", "LaunchNumber", 3, true)]
    [InlineData("third launch", "LaunchNumber", 2, false)]
    [InlineData("launches by two", "LaunchNumber", 4, true)]
    [InlineData("launches by two", "LaunchNumber", 0, false)]
    [InlineData("first today", null, 0, true)]
    [InlineData("first today", "SessionCountForToday", 1, false)]
    [InlineData("unknown session", "LaunchNumber", 5, true)]
    [InlineData("twice a day", "onboard_showcount_Pop", 1, true)]
    [InlineData("once a day", null, 0, true)]
    [InlineData("always", null, 0, true)]
    [InlineData("never", null, 0, false)]
    [InlineData("drawn true", null, 0, true)]
    public void A_rule_answers_from_what_is_stored(string rule, string? key, int value, bool shows)
    {
        // A null key leaves the store empty, which tests how a rule answers when nothing was ever
        // saved.
        if (key != null)
            Stored.SetInt(key, value);
        // Without today's date the rule would take the stored count for an old one and reset it to
        // 0, so the row would no longer test a count of 1.
        if (rule == "twice a day")
            Stored.SetString("onboard_showcount_day_Pop", OnBoardDailyShowCountCheck.TodaysDate);
        Assert.Equal(shows, Rules[rule]().Show);
    }

    [Fact]
    public void A_decision_made_on_the_account_counts_on_a_new_device()
    {
        PlayfabLocalLayer.Instance.PlayerCustomData["onboard_showcount_Rate"] = new() { Value = "5" };
        Assert.False(Rules["undecided"]().Show);
    }

    /// <summary>
    /// Reading Show is what resets the old count from 5 to 0. The later count of 2 is kept and
    /// refused, which proves the first read also moved the stored date to today; otherwise it would
    /// be cleared again.
    /// </summary>
    [Fact]
    public void The_daily_count_starts_again_on_a_new_date()
    {
        Stored.SetString("onboard_showcount_day_Pop", "01/01/2000");
        Stored.SetInt("onboard_showcount_Pop", 5);
        var rule = Rules["twice a day"]();
        Assert.True(rule.Show);
        Assert.Equal(0, Stored.GetInt("onboard_showcount_Pop"));
        Stored.SetInt("onboard_showcount_Pop", 2);
        Assert.False(rule.Show);
    }

    [Fact]
    public void Opening_a_popup_sets_the_remainder_counter_past_its_target()
    {
        Rules["every third"]().ParentPopupOpened();
        Assert.Equal(1, Stored.GetInt("Counter"));
    }

    /// <summary>
    /// Merely reading Show uses nothing up; only an opening does. Each Step moves to a new frame,
    /// since the rule keeps its answer within one frame.
    /// </summary>
    [Fact]
    public void Once_a_day_lets_one_opening_through_each_day()
    {
        var rule = (OnBoardOnceInADay)Rules["once a day"]();
        Assert.True(rule.Show);
        Step();
        Assert.True(rule.Show);
        rule.ParentPopupOpened();
        Step();
        Assert.False(rule.Show);

        ServerTimeIs(Noon.AddDays(1));
        Step();
        Assert.True(rule.Show);
        Assert.True(rule.Show);
        // Yesterday's opening no longer counts once the new day has been read.
        Step();
        Assert.True(rule.Show);
        rule.ParentPopupOpened();
        Step();
        Assert.False(rule.Show);
    }

    /// <summary>
    /// Two openings are counted, yet Show stays true until the next frame. Then 2 is past the
    /// ordinary target of 1 and the rule refuses, but once the account has spent money the target
    /// is 3 and the same 2 openings pass.
    /// </summary>
    [Fact]
    public void Once_a_day_holds_its_answer_for_the_frame_and_gives_a_purchaser_his_own_target()
    {
        var rule = new OnBoardOnceInADay
        {
            _name = "Pop",
            _targetCount = 1,
            _targetCountPurchaser = 3,
        };
        Assert.True(rule.Show);
        rule.ParentPopupOpened();
        rule.ParentPopupOpened();
        Assert.True(rule.Show);
        Step();
        Assert.False(rule.Show);
        PlayfabLocalLayer.Instance.TotalValueToDateInUSD = 5;
        Step();
        Assert.True(rule.Show);
        rule.ChangeCount(1, 1);
        Step();
        Assert.False(rule.Show);
    }

    /// <summary>
    /// Forty reads of the drawn-once rule must agree. The fresh rule draws at each read, so an even
    /// chance gives forty equal answers about once in 550 billion runs, which makes the second
    /// assertion steady enough.
    /// </summary>
    [Fact]
    public void A_chance_drawn_once_keeps_its_draw_and_a_fresh_one_varies()
    {
        var once = (OnBoardRandomize)
            MonetizationSettings.Instance.CreateOnBoard(
                new()
                {
                    OnboardName = "randomize",
                    IntValue = 50,
                    BoolValue = true,
                },
                null
            )!;
        Assert.Single(Enumerable.Range(0, 40).Select(_ => once.Show).Distinct());
        var fresh = new OnBoardRandomize { Chance = 50, GenerateOnlyOnce = false };
        Assert.Equal(2, Enumerable.Range(0, 40).Select(_ => fresh.Show).Distinct().Count());
    }

    /// <summary>
    /// The number 1.9 is cut down to 1: a count of 1 is refused, which neither 1.9 nor a rounded 2
    /// would do. The text must match InDay in case as well, for indaY falls back to the launch
    /// number, where 5 passes a limit of 2.
    /// </summary>
    [Theory]
    [InlineData("session_check", 2, "InDay", "SessionCountForToday", 2, true)]
    [InlineData("session_check", 2, "InDay", "SessionCountForToday", 1, false)]
    [InlineData("session_check", 2, "indaY", "LaunchNumber", 5, true)]
    [InlineData("daily_show_count", 1.9f, null, "onboard_showcount_Offer", 0, true)]
    [InlineData("daily_show_count", 1.9f, null, "onboard_showcount_Offer", 1, false)]
    [InlineData("randomize", 100, null, null, 0, true)]
    [InlineData("randomize", 0, null, null, 0, false)]
    public void An_offer_sets_up_its_copy_of_a_rule(
        string name,
        float number,
        string? text,
        string? key,
        int value,
        bool shows
    )
    {
        // Dates the Offer count as today's, so that the daily rows are judged on the count they
        // store and not on a reset one.
        Stored.SetString("onboard_showcount_day_Offer", OnBoardDailyShowCountCheck.TodaysDate);
        if (key != null)
            Stored.SetInt(key, value);
        Assert.Equal(shows, OfferRule.Copy(name, number, text, flag: true).Show);
    }
}
