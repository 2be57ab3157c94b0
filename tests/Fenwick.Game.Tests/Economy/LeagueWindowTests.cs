using Fenwick.Game.Tests.Menu;

namespace Fenwick.Game.Tests.Economy;

public sealed class LeagueWindowTests : MenuTest
{
    /// <summary>Leagues from 50 points up, the last without an upper end.</summary>
    private static readonly int[] Starts = [50, 100, 250, 450];

    public LeagueWindowTests()
    {
        MonetizationSettings.Instance.LeagueData = Starts
            .Select((start, rank) => (rank, start))
            .ToDictionary(
                league => (LeagueTypes)league.rank,
                league => new LeagueData
                {
                    LeagueStartPoint = league.start,
                    LeagueEndPoint = league.rank + 1 < Starts.Length ? Starts[league.rank + 1] : -1,
                    LeagueWinPointIncrease = 30,
                    LeagueLosePointDecrease = league.rank,
                    LeagueMultiplierInPercent = 10 * league.rank,
                }
            );
    }

    private static LeagueWindow Open(int points)
    {
        PlayfabLocalLayer.Instance.TotalLeaguePoint = points;
        WindowButton._OpenWindow(WindowTypes.LeagueWindow);
        Step(3);
        return Assert.IsType<LeagueWindow>(WindowSettings.Instance.GetCurrentWindow());
    }

    [Theory]
    [InlineData(10, LeagueTypes.League_0, "50-100")]
    [InlineData(120, LeagueTypes.League_1, "100-250")]
    [InlineData(900, LeagueTypes.League_3, "450")]
    public void The_window_opens_on_the_players_league(int points, LeagueTypes league, string range)
    {
        var window = Open(points);
        Assert.Same(window, LeagueWindow.Instance);
        Assert.Equal(league, window._panel.Shown.League);
        Assert.Equal(range, window._panel._leagueScoreText.Text);
        Assert.Equal($"+{10 * (int)league}%", window._panel._bonusInfoText.Text);
        Assert.Equal($"{(int)league}", window._panel._losePointText.Text);
    }

    /// <summary>A threshold belongs to the league that ends there: moving it left brings the next one into view.</summary>
    [Theory]
    [InlineData(50, true, LeagueTypes.League_0)]
    [InlineData(50, false, LeagueTypes.League_0)]
    [InlineData(100, true, LeagueTypes.League_1)]
    [InlineData(100, false, LeagueTypes.League_0)]
    [InlineData(450, true, LeagueTypes.League_3)]
    [InlineData(450, false, LeagueTypes.League_2)]
    public void A_leagues_start_crossing_the_view_shows_the_league_coming_into_view(
        int start,
        bool movedToLeft,
        LeagueTypes shown
    )
    {
        var window = Open(300);
        window._panel.OnCellMove(window.Cells.Single(cell => cell.NeededProgress == start), movedToLeft);
        Assert.Equal(shown, window._panel.Shown.League);
    }

    [Fact]
    public void A_revealed_card_hides_at_once_and_shows_after_its_delay()
    {
        var card = Open(120)._panel._leagueCards.OfType<LeagueWindowItemCard>().First();
        card.PlayRevealAnimation(0.5f);
        Assert.Equal(("Hidden", 0f), (card.State, card.Object.Group.Alpha));
        Runtime.StepFor(0.4f);
        Assert.Equal("Hidden", card.State);
        Runtime.StepFor(0.6f);
        Assert.Equal(("Reveal", 1f), (card.State, card.Object.Group.Alpha));
    }

    [Fact]
    public void The_arrows_bring_back_the_players_threshold_and_the_marker_sits_on_it()
    {
        var window = Open(260);
        window._goRight.Click();
        Step(60);
        var view = window._track.Rect;
        window._panel.PlaceMarker(view.WorldPoint(Anchor.Left).X, view.WorldPoint(Anchor.Right).X);
        Assert.True(window._currentLeaguePlace.Object.ActiveSelf);
        Assert.Same(window.Cells[2].Transform, window._currentLeaguePlace.Transform.Parent);
        Assert.Equal(LeagueTypes.League_2, window._panel.Shown.League);
    }
}
