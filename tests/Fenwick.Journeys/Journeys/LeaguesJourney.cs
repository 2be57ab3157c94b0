using Fenwick.Journeys.Harness;

namespace Fenwick.Journeys.Journeys;

/// <summary>
/// The league bar at home opens the leagues. With leagues starting at 0, 100 and 250 points and 30 points a win, a win
/// at 95 points reaches 125 and the second league, and the window shows that league and the items it unlocks.
/// </summary>
internal sealed class LeaguesJourney : Journey
{
    private static readonly int[] Starts = [0, 100, 250, 450, 700, 1000, 1400];

    public override string Name => "leagues";

    private static LeagueWindow? Window => WindowSettings.Instance.GetWindow<LeagueWindow>();

    protected internal override async Task Play()
    {
        await ReachHome();
        await Click("League");
        await Until(() => Window is { Object.ActiveInHierarchy: true });
        await See("Leagues");
        Shot("first-league");
        await Press(Key.Escape);
        await Until(() => CanClick("Play"));

        var (leagues, player) = (MonetizationSettings.Instance, PlayfabLocalLayer.Instance);
        leagues.LeagueData = Starts
            .Select((start, rank) => (rank, start))
            .ToDictionary(
                league => (LeagueTypes)league.rank,
                league => new LeagueData
                {
                    LeagueStartPoint = league.start,
                    LeagueEndPoint = league.rank + 1 < Starts.Length ? Starts[league.rank + 1] : -1,
                    LeagueWinPointIncrease = 30,
                    LeagueLosePointDecrease = 5,
                    LeagueMultiplierInPercent = 10 * league.rank,
                }
            );
        player.TotalLeaguePoint = 95;
        leagues.UpdateCurrentLeague(sendEvent: false);
        Assert.Equal(30, leagues.IncreaseLeagueProgress(MatchResult.Victory));
        Assert.Equal((125, LeagueTypes.League_1), (player.TotalLeaguePoint, leagues.CurrentLeague));

        await Click("League");
        await Until(() => Window is { Object.ActiveInHierarchy: true });
        await See(LeagueTypes.League_1.ToLocalizedName());
        await See("100-250");
        var unlocked = LiveLeagueUIController.ItemsOf(LeagueTypes.League_1);
        Assert.NotEmpty(unlocked);
        foreach (var item in unlocked)
            await See(item.DisplayName);
        foreach (var (width, height) in new[] { (2560, 1080), (1280, 720) })
        {
            Screen.Resize(width, height);
            await Seconds(0.3f);
            CheckLayout();
        }
        Shot("league-window");
    }
}
