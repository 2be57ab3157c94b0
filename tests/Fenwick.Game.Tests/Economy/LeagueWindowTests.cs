/*
 * Drives the league window and its milestone road through a running menu, with a small league
 * table and step list in place of the loaded ones. The constructor installs that data in the
 * settings singletons, Open sets the player's points and taken steps and then opens the window,
 * and CellAt adds a lone cell for checks that should not depend on scrolling. Steps are run
 * between an action and its check so that layout and animation can catch up. Positions are
 * compared as screen rectangles, because the marker, the cells and the road have different
 * parents.
 */
using Fenwick.Game.Tests.Menu;

namespace Fenwick.Game.Tests.Economy;

public sealed class LeagueWindowTests : MenuTest
{
    /// <summary>Leagues from 50 points up, the last without an upper end.</summary>
    private static readonly int[] Starts = [50, 100, 250, 450];

    public LeagueWindowTests()
    {
        // Each league ends where the next begins, and the last gets -1 for no end. Loss and bonus
        // are derived from the rank, so every league has texts of its own: League_3 shows 3 and
        // +30%.
        MonetizationSettings.Instance.LeagueData = new(
            Starts
                .Select((start, rank) => (rank, start))
                .ToDictionary(
                    league => (LeagueTypes)league.rank,
                    league => new LeagueData
                    {
                        leagueStartPoint = league.start,
                        leagueEndPoint = league.rank + 1 < Starts.Length ? Starts[league.rank + 1] : -1,
                        leagueWinPointIncrease = 30,
                        leagueLosePointDecrease = league.rank,
                        leagueMultiplierInPercent = 10 * league.rank,
                    }
                )
        );
        // The road's thresholds: every league's start, and steps between them. The road follows the league points.
        MonetizationSettings.Instance.LiveEventData.CurrentLeagueId = MilestoneSettings.LeagueMilestoneName;
        // The steps are stored under the current league id, the same key that Open and the
        // collecting test use to read the player's progress.
        MilestoneSettings.Instance.SetMilestoneData(
            new()
            {
                [MilestoneSettings.CurrentLeagueId] = new()
                {
                    ItemArray = [.. Needs.Select(need => new MilestoneItem(0, "Currency_SC", 100, need))],
                },
            }
        );
        MilestoneSettings.Instance.CompleteItems([]);
    }

    /// <summary>
    /// Kept in ascending order, because tests use positions in this array as step indices: 100 is
    /// index 2, 180 is index 4 and 450 is index 6. Inserting a value shifts the indices that are
    /// written out as numbers below.
    /// </summary>
    private static readonly int[] Needs = [50, 75, 100, 120, 180, 300, 450, 500];

    /// <summary>The road opens on the first step reached and not taken; with all taken, on the last one taken.</summary>
    private static LeagueWindow Open(int points, bool takeReached = true)
    {
        PlayfabLocalLayer.Instance.TotalLeaguePoint = points;
        // Marks every step at or below the points as taken. With 130 points those are the indices
        // 0 to 3, for 50, 75, 100 and 120. This has to happen before the window opens, since the
        // opening position depends on it.
        if (takeReached)
            MilestoneSettings.Instance.GetUserMilestoneData(MilestoneSettings.CurrentLeagueId).Index =
            [
                .. Needs.Index().Where(step => step.Item <= points).Select(step => step.Index),
            ];
        WindowButton._OpenWindow(WindowTypes.LeagueWindow);
        Step(90);
        return Assert.IsType<LeagueWindow>(WindowSettings.Instance.GetCurrentWindow());
    }

    [Fact]
    public void A_window_that_is_destroyed_is_no_longer_the_one_that_the_road_finds()
    {
        Open(130).Object.DestroyNow();
        Assert.Null(LeagueWindow.Instance);
    }

    /// <summary>
    /// 10 points lie below the first start and still belong to League_0. 900 points lie in the last
    /// league, whose missing end leaves a range text of just 450.
    /// </summary>
    [Theory]
    [InlineData(10, LeagueTypes.League_0, "50-100")]
    [InlineData(130, LeagueTypes.League_1, "100-250")]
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
    [InlineData(75, true, LeagueTypes.League_1)]
    public void A_leagues_start_crossing_the_view_shows_the_league_coming_into_view(
        int need,
        bool movedToLeft,
        LeagueTypes shown
    )
    {
        // With 120 points the window opens on League_1. Moving 100 to the right brings back
        // League_0 and moving 450 to the right gives League_2. 50 has no league before it, so both
        // directions give League_0, and 75 starts no league, so the panel stays as it was.
        var window = Open(120);
        var cell = CellAt(window, need, x: 0);
        // The handler is called directly with a direction, so the result does not depend on where
        // the cell stands.
        window._panel.OnCellMove(new(cell, cell._rectTransform, movedToLeft));
        Assert.Equal(shown, window._panel.Shown.League);
    }

    /// <summary>A lone cell of the road, standing at x from the middle of the window.</summary>
    private static MilestoneLeagueUIItem CellAt(LeagueWindow window, int need, float x)
    {
        var cell = Template.Under(window.CanvasRectTransform.Transform, MilestoneLeagueUIItem.Build);
        // The position is set before the content, so the cell already stands at x when it is
        // filled and first stepped.
        cell._rectTransform!.At(Anchor.Centre, x, 0);
        var steps = window._milestoneUIController.MilestoneItemContentArray;
        // The need must be one of the road's steps; for any other value the index is -1 and the
        // lookup below throws.
        var index = Array.FindIndex(steps, step => step.NeededProgress == need);
        // At the ends of the road a step serves as its own neighbour: the first is its own
        // previous step, the last its own next.
        cell.UpdateContent(
            new()
            {
                MilestoneItem = steps[index],
                PreviousMilestoneItem = steps[Math.Max(0, index - 1)],
                NextMilestoneItem = steps[Math.Min(steps.Length - 1, index + 1)],
            }
        );
        Step(2);
        return cell;
    }

    [Theory]
    [InlineData(100, "100")]
    [InlineData(120, "")]
    public void Only_a_step_where_a_league_begins_writes_its_points_under_its_badge(int need, string shown) =>
        Assert.Equal(shown, CellAt(Open(120), need, 0)._newRankLeaguePointBottom!.Text);

    /// <summary>The ranges of the cells are closed at both ends, the first holds a new player and the last all beyond.</summary>
    [Theory]
    [InlineData(100, new[] { 75, 100 })]
    [InlineData(0, new[] { 50 })]
    [InlineData(110, new[] { 100 })]
    [InlineData(900, new[] { 500 })]
    public void The_cells_whose_range_holds_the_points_carry_the_marker(int points, int[] holders)
    {
        // Cell 75 spans 75 to 100 and cell 100 spans 100 to 120, so exactly 100 points mark both,
        // while 110 marks only the second.
        var window = Open(points);
        // All the steps are checked, so a marker on a cell that should not have one fails too.
        foreach (var need in Needs)
            Assert.Equal(holders.Contains(need), CellAt(window, need, 0).SelectedRank);
    }

    /// <summary>
    /// The marker stands in its cell's own row over the bar: whole inside the road and that cell, at the road's very
    /// ends too, and clear of the bar and of the row where a league's point chip shows.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(110)]
    [InlineData(900)]
    public void The_marker_stands_whole_in_its_row_clear_of_the_chips(int points)
    {
        var window = Open(points);
        Step(120);
        var (marker, road) = (window._currentLeaguePlace, window.CanvasRectTransform);
        Assert.True(marker.Object.ActiveInHierarchy);
        // The marker is a child of the window's canvas and not of a cell, so it does not move with
        // its cell by itself.
        Assert.Same(road.Transform, marker.Transform.Parent);
        var shown = marker.OnScreen;
        // Taking the marker's width off the upper bound keeps its right edge inside as well as its
        // left.
        Assert.InRange(shown.X, road.OnScreen.X, road.OnScreen.XMax - shown.Width);
        var cells = window
            ._milestoneUIController.MilestoneScrollViewUIController!.Cells.OfType<MilestoneLeagueUIItem>()
            .Where(cell => cell.Object.ActiveInHierarchy)
            .ToList();
        // Single demands exactly one marked cell. The points in the rows avoid thresholds for that
        // reason: 100 would mark two neighbouring cells.
        var row = cells.Single(cell => cell.SelectedRank).MarkerRow!.OnScreen;
        Assert.InRange(shown.X, row.X - 0.5f, row.XMax - shown.Width + 0.5f);
        Assert.InRange(shown.Centre.Y, row.Y, row.YMax);
        // The chip's row, which keeps its place whether or not a league begins at the step.
        var chips = cells.Select(cell => cell._newRankLeaguePointBottom!.Rect.Parent!.Parent!);
        foreach (var covered in chips.Concat(cells.Select(cell => cell._progress.Rect.Parent!)))
            Assert.False(
                shown.Overlaps(covered.OnScreen),
                $"The marker {shown} covers {covered.Object.Name} {covered.OnScreen}"
            );
    }

    /// <summary>A league's start is brought in with steps all along the road, at its ends too: no empty room shows.</summary>
    [Theory]
    [InlineData(10, 50)]
    [InlineData(130, 100)]
    [InlineData(900, 450)]
    public void Showing_a_leagues_start_selects_it_with_the_road_full_of_steps(int points, int start)
    {
        var window = Open(points);
        window._panel.ScrollToIndex();
        Step(90);
        var road = window._milestoneUIController.MilestoneScrollViewUIController!;
        // The league's own start is selected, not the step nearest to the points: 900 lies past
        // the step at 500, yet the road goes to 450 at index 6.
        Assert.Equal(Array.IndexOf(Needs, start), road.SelectedIndex);
        var view = AssertFullOfSteps(road);
        // The selected index alone does not show that the step is in view, so its cell is looked
        // up among the active ones and must lie wholly inside, give or take half a unit.
        var selected = road
            .Cells.Single(cell => cell.Object.ActiveInHierarchy && cell.Content?.MilestoneItem.NeededProgress == start)
            .Rect.OnScreen;
        Assert.InRange(selected.X, view.X - 0.5f, view.XMax - selected.Width + 0.5f);
    }

    /// <summary>The road opens on its first step with steps from one end of the view to the other, not beside an empty half.</summary>
    [Fact]
    public void The_road_opens_on_its_first_step_full_of_steps()
    {
        // 260 points reach five steps, but none is marked as taken, so the road starts at index 0
        // and not near the player's points.
        var road = Open(260, takeReached: false)._milestoneUIController.MilestoneScrollViewUIController!;
        Assert.Equal(0, road.SelectedIndex);
        AssertFullOfSteps(road);
    }

    private static Rect AssertFullOfSteps(MilestoneScrollViewUIController road)
    {
        var view = road.scroller.Rect.OnScreen;
        // Spacing is in the scroller's own units and the rectangles are in screen units, so it is
        // scaled by the ratio of the two widths. A spacing of 20 on a road 1000 wide that shows
        // 500 wide allows a gap of 10.5.
        var gap = road.scroller.Spacing * view.Width / road.scroller.Rect.Width + 0.5f;
        var cells = road.Cells.Where(cell => cell.Object.ActiveInHierarchy).Select(cell => cell.Rect.OnScreen).ToList();
        // Only a gap is limited. A cell may stick out past either end of the view, hence the open
        // outer bounds.
        Assert.InRange(cells.Min(cell => cell.X), float.MinValue, view.X + gap);
        Assert.InRange(cells.Max(cell => cell.XMax), view.XMax - gap, float.MaxValue);
        return view;
    }

    [Fact]
    public void The_page_is_opaque_over_another_window_and_lets_the_hangar_show_over_home()
    {
        Assert.False(Open(0)._backing.ActiveSelf);
        // The league window has to be closed first, so that the second opening happens over the
        // settings window and not over home.
        WindowSettings.Instance.GetCurrentWindow()!.Close();
        Step(60);
        WindowButton._OpenWindow(WindowTypes.SettingsWindow);
        Step(60);
        WindowSettings.Instance.OpenWindow(WindowTypes.LeagueWindow);
        Step(60);
        Assert.True(WindowSettings.Instance.GetWindow<LeagueWindow>()._backing.ActiveSelf);
    }

    [Fact]
    public void A_gain_fills_its_cell_over_two_seconds_and_a_later_update_shows_the_points_at_once()
    {
        var window = Open(170);
        // Set only after the window is open, because the first cell to animate uses the change up
        // and resets it to 0; the road's own cells could otherwise take it.
        MonetizationSettings.Instance.LatestLeaguePointChangeForAnimation = 30;
        var cell = CellAt(window, 120, 0);
        // The bar starts at 170 - 30 = 140. The small upper margin covers the steps that CellAt
        // has already run.
        Assert.InRange(cell._progress.Value, 140, 142);
        Assert.Equal(0, MonetizationSettings.Instance.LatestLeaguePointChangeForAnimation);
        Runtime.StepFor(MilestoneLeagueUIItem.ANIMATION_TIME + 0.1f);
        Assert.Equal(170, cell._progress.Value, 1);
        // The stored change is now 0, so filling the cell again has nothing to animate and the bar
        // stays at 170.
        cell.UpdateContent(cell.Content!);
        Assert.Equal(170, cell._progress.Value, 1);
    }

    [Fact]
    public void A_cell_crossing_to_the_left_half_tells_once_each_way()
    {
        var window = Open(120);
        List<bool> told = [];
        MilestoneLeagueUIItem.OnCellMoveOtherSideOfScreen += move => told.Add(move._isLeft);
        var cell = CellAt(window, 180, 300);
        // Placing the cell may already have reported a side, so the list is emptied to count only
        // the moves below.
        told.Clear();
        // The cell comes from 300. It is on the left at -151, and -155 adds no second report; -149
        // and -140 bring it back, again with a single report.
        foreach (var x in new[] { -151f, -155f, -149f, -140f })
        {
            cell._rectTransform!.AnchoredPosition = new(x, 0);
            Step(2);
        }
        // The delegate is static and outlives the test, so it is cleared to stop later moves from
        // reaching this list.
        MilestoneLeagueUIItem.OnCellMoveOtherSideOfScreen = null;
        Assert.Equal([true, false], told);
    }

    [Fact]
    public void A_revealed_card_hides_at_once_and_shows_after_its_delay()
    {
        var card = Open(120)._panel._leagueCards.OfType<LeagueWindowItemCard>().First();
        card.Object.SetActive(true);
        card.PlayRevealAnimation(0.5f);
        Assert.Equal(("Hidden", 0f), (card.State, card.Object.Group.Alpha));
        // 0.4 seconds is still inside the delay of 0.5. The next 0.6 brings the total to 1.0,
        // which leaves half a second for the card to reach full opacity.
        Runtime.StepFor(0.4f);
        Assert.Equal("Hidden", card.State);
        Runtime.StepFor(0.6f);
        Assert.Equal(("Reveal", 1f), (card.State, card.Object.Group.Alpha));
    }

    [Fact]
    public void The_arrows_bring_back_the_players_threshold_and_a_step_reached_is_collected_once()
    {
        var window = Open(260, takeReached: false);
        Assert.Equal(0, window._milestoneUIController.MilestoneScrollViewUIController!.SelectedIndex);
        window.CenterMilestoneUI();
        Step(90);
        var road = window._milestoneUIController.MilestoneScrollViewUIController!;
        // 180 is the last step at or below 260 points, which is index 4. Centring goes by the
        // points, although the earlier steps have not been taken.
        Assert.Equal(4, road.SelectedIndex);
        var cell = road.Cells.OfType<MilestoneLeagueUIItem>().First(cell => cell.MilestoneItem?.NeededProgress == 180);
        Assert.True(window._currentLeaguePlace.Object.ActiveSelf);
        // The marker has to follow the handle of the bar, not the middle of the cell; one unit of
        // difference is allowed.
        Assert.Equal(cell._progress.Handle!.Rect.OnScreen.Centre.X, window._currentLeaguePlace.OnScreen.Centre.X, 1f);

        cell.CollectButton!.Click();
        // The second click must change nothing. The taken list holds 4 once, and collecting this
        // step does not take the uncollected ones before it.
        cell.CollectButton.Click();
        Assert.Equal(MilestoneItemState.Collected, cell.ShownState);
        Assert.Equal([4], MilestoneSettings.Instance.GetUserMilestoneData(MilestoneSettings.CurrentLeagueId).Index);
    }
}
