using System.Globalization;
using Fenwick.Game.Tests.Backend;

namespace Fenwick.Game.Tests.Progression;

/// <summary>
/// The reward window over the real server: its league bar, Play again, and its multiply button pressed as a player does, through
/// the ad and the server's answer.
/// </summary>
public sealed class MatchRewardMultiplyTests : BackendGameTest
{
    private const string LastPay = "MatchRewardSC";

    private static int Coins => PlayfabLocalLayer.Instance.PlayerCurrencies[CurrencyTypes.SoftCurrency];

    /// <summary>
    /// The coins that the window shows and the balance here must both be what the server pays: the share above one of
    /// the match's pay, rounded up. A server that has no pay to multiply adds nothing, and the window shows nothing more.
    /// </summary>
    [Theory]
    [InlineData(590, true, 295)]
    [InlineData(591, true, 296)]
    [InlineData(590, false, 0)]
    public void The_multiplied_reward_shows_and_adds_what_the_server_pays(int paid, bool onServer, int bonus)
    {
        LoadPlayer();
        if (onServer)
            SetUpAccount(account => account.Data.Set(LastPay, paid.ToString(CultureInfo.InvariantCulture)));
        var window = OpenRewardsOfAWonMatch(paid);
        var coins = (Local: Coins, Server: OnServer(account => account.Wallet["SC"]));
        var shown = window.GetAllInChildren<MatchRewardCollectedItem>().First().GetInChildren<Label>()!;
        Play(1.5f);
        Assert.Equal(paid.ToCurrencyFormatString(), shown.Text);

        var multiply = window.GetInChildren<RequestMultiplyRewardButton>()!.Get<Button>()!;
        multiply.Click();
        Assert.NotNull(TestAdPanel.Current);
        Play(TestAdPanel.Duration + 1);
        Settle();
        Play(1.5f);

        Assert.True(RequestMultiplyRewardButton.RewardMultiplied);
        Assert.False(multiply.Interactable);
        Assert.Equal(coins.Server + bonus, OnServer(account => account.Wallet["SC"]));
        Assert.Equal(coins.Local + bonus, Coins);
        Assert.Equal((paid + bonus).ToCurrencyFormatString(), shown.Text);
        Assert.Null(OnServer(account => account.Data[LastPay]));
    }

    /// <summary>
    /// A request that fails until the game gives up on the server adds nothing, and still lets the window go on, once.
    /// </summary>
    [Fact]
    public void A_failed_multiply_ends_once_and_adds_nothing()
    {
        LoadPlayer();
        OpenRewardsOfAWonMatch(590);
        Wire.Answer = (path, answer) => path == Routes.Function.Path ? Failed(answer) : answer;
        var coins = Coins;
        List<int> ended = [];
        var multiply = RequestMultiplyRewardButton.Build(ended.Add);

        multiply.Get<Button>()!.Click();
        Play(TestAdPanel.Duration + 15);

        Assert.Equal([0], ended);
        Assert.False(WindowSettings.Instance.IsWindowExist(WindowTypes.LoadingWindow));
        Assert.False(RequestMultiplyRewardButton.RewardMultiplied);
        Assert.Equal(coins, Coins);
        Assert.Contains(TakeErrors(), error => error.StartsWith("Server xReset", StringComparison.Ordinal));
    }

    /// <summary>
    /// A match lost into the league below fills the bar to the old league's end, then takes the new league's range and
    /// fills to the points the player has; only then does the badge name the new league.
    /// </summary>
    [Fact]
    public void A_league_lost_fills_the_old_bar_then_the_new_one_before_the_badge_changes()
    {
        LoadPlayer();
        var leagues = MonetizationSettings.Instance;
        leagues.LeagueData = new()
        {
            [LeagueTypes.League_0] = new() { leagueStartPoint = 0, leagueEndPoint = 100 },
            [LeagueTypes.League_1] = new()
            {
                leagueStartPoint = 100,
                leagueEndPoint = 250,
                leagueLosePointDecrease = 5,
            },
            [LeagueTypes.League_6] = new() { leagueStartPoint = 250, leagueEndPoint = 10_000 },
        };
        PlayfabLocalLayer.Instance.TotalLeaguePoint = 102;
        leagues.UpdateCurrentLeague(sendEvent: false);
        Assert.Equal(LeagueTypes.League_1, leagues.CurrentLeague);
        leagues.IncreaseLeagueProgress(MatchResult.Defeat);
        Assert.Equal(LeagueTypes.League_0, leagues.CurrentLeague);

        var window = OpenRewardsOfAWonMatch(0);
        var (was, now) = (LeagueTypes.League_1.ToLocalizedName(), LeagueTypes.League_0.ToLocalizedName());
        // The league panel comes in a moment after the result.
        var name = window.GetAllInChildren<Label>(includeInactive: true).Single(label => label.Text == was);
        var bar = window
            .GetAllInChildren<ProgressBar>(includeInactive: true)
            .First(bar => bar.Label.Text.Contains('/'));
        List<string> shown = [bar.Label.Text];
        for (var frame = 0; frame < 600 && name.Text != now; frame++)
        {
            Step();
            if (shown[^1] != bar.Label.Text)
                shown.Add(bar.Label.Text);
        }

        Assert.Equal(now, name.Text);
        Assert.Equal(("102/250", "97/100"), (shown[0], shown[^1]));
        Assert.Contains("250/250", shown);
    }

    /// <summary>
    /// Once the result has stood for its moment, the window tells the mission chests of the match: its mode and its kills,
    /// with no pay, which is the server's to report.
    /// </summary>
    [Fact]
    public void The_window_tells_of_the_match_once_with_its_kills_and_no_pay()
    {
        LoadPlayer();
        List<EventMatchEndRewardCollected> told = [];
        using var heard = EventManager.Subscribe<EventMatchEndRewardCollected>(told.Add);

        OpenRewardsOfAWonMatch(590);
        Play(3);

        var match = Assert.Single(told);
        Assert.Equal(
            (GameModeIdConverting.TeamDeathMatch, 5, 0, 0, 0),
            (match.GameMode.Id, match.KillCount, match.GainedSoftCurrency, match.GainedXP, match.Experience)
        );
    }

    /// <summary>
    /// The panels come in one by one as the sequence reaches them; back on the window after another covered it, the
    /// player finds them all at once, the pass points' too.
    /// </summary>
    [Fact]
    public void The_panels_come_in_one_by_one_and_all_at_once_on_coming_back()
    {
        LoadPlayer();
        var window = OpenRewardsOfAWonMatch(0);
        UiRect Panel(string name) =>
            window.GetAllInChildren<UiRect>(includeInactive: true).First(rect => rect.Object.Name == name);
        Assert.False(Panel("League").Object.ActiveInHierarchy);
        Play(1.5f);
        Assert.Equal(
            (true, false, false),
            (
                Panel("League").Object.ActiveInHierarchy,
                Panel("Missions").Object.ActiveInHierarchy,
                Panel("Pass points").Object.ActiveInHierarchy
            )
        );

        window.Object.SetActive(false);
        window.Object.SetActive(true);

        Assert.All(["League", "Missions", "Pass points"], name => Assert.True(Panel(name).Object.ActiveInHierarchy));
    }

    /// <summary>Play again lets the next map load, whichever way the next match comes: here, with the party.</summary>
    [Fact]
    public void Play_again_lets_the_next_map_load()
    {
        LoadPlayer();
        var window = OpenRewardsOfAWonMatch(0);
        PlayfabSocializeSettings.Instance.CurrentNetworkLobbyGroup = new("L_1");
        MatchMakingSettings.Instance.MapLoading = true;

        window._PlayAgain();

        Assert.False(MatchMakingSettings.Instance.MapLoading);
    }

    private static HttpResponseMessage Failed(HttpResponseMessage answer)
    {
        var result = WireJson.Read<CloudResult>(answer.Content.ReadAsStringAsync().GetAwaiter().GetResult());
        if (result.FunctionName != CloudScript.FunctionNames.RequestMultiplyReward)
            return answer;
        (result.FunctionResult, result.Error) = (null, new("Fault", "Not this time."));
        return new(System.Net.HttpStatusCode.OK) { Content = new StringContent(WireJson.Write(result)) };
    }

    private static MatchRewardWindow OpenRewardsOfAWonMatch(int paid)
    {
        var stats = PlayerStatManager.Build();
        var me = new PlayerStats(PlayerStats.NoPlayer, null, "Me", false, false) { KillCount = 5 };
        me.ChangeTeam(PlayerTeam.BlueTeam, resetData: false);
        stats.Add(me);
        stats.SetLocalPlayerStats(me);
        stats.LocalMatchResult = MatchResult.Victory;
        GameModeSettings.Instance.ChangeSelectedGameMode(GameModeIdConverting.TeamDeathMatch);
        MatchRewardSettings.Instance.TotalSoftCurrencyRewardFromLastGame = paid;
        RequestMultiplyRewardButton.RewardMultiplied = false;

        Template.Of<WindowSettings>()._mainMenuCanvasViewPrefab = MainMenuCanvasView.Build();
        WindowSettings.Instance.InitializeMainMenu(WindowTypes.MatchRewardWindow);
        Step(3);
        return WindowSettings.Instance.GetWindow<MatchRewardWindow>(forceCreate: false)!;
    }
}
