using Fenwick.Journeys.Harness;

namespace Fenwick.Journeys.Journeys;

/// <summary>
/// The league bar at home and the profile's league button open the leagues. With the shipped table, whose leagues start
/// at 0, 100 and 250 points and go up to the seventh, and 30 points a win, a player at 95 points wins a match against a
/// bot and reaches 125 and the second league. The road opens on its first reward waiting; the two thresholds reached pay once each. The panel describes
/// the league of the step the road opens on: the step at 100 ends the first league as it starts the second, and counts
/// as the first. Dragging the road brings each league in as its first step passes the middle, with what it unlocks.
/// </summary>
internal sealed class LeaguesJourney : Journey
{
    private const int Before = 95,
        Win = 30,
        MatchSeconds = 60;

    // How far the road is dragged: past the middle, less than a step's width.
    private const float DragUnits = 240;

    public override string Name => "leagues";

    private static LeagueWindow? Window => WindowSettings.Instance.GetWindow<LeagueWindow>();

    private static RecyclingList Road => Window!._milestoneUIController.MilestoneScrollViewUIController!.scroller;

    private static MilestoneLeagueUIItem? RoadCell(int need, bool collectable = true) =>
        Window
            ?._milestoneUIController.MilestoneScrollViewUIController?.Cells.OfType<MilestoneLeagueUIItem>()
            .FirstOrDefault(cell =>
                cell.MilestoneItem?.NeededProgress == need
                && (!collectable || cell.CollectButton is { Object.ActiveInHierarchy: true })
            );

    protected internal override async Task Play()
    {
        await ReachHome();
        if (Launch == 0)
        {
            await AtNoPointsTheWindowOpensFromHomeAndFromTheProfile();
            return;
        }

        var (leagues, player) = (MonetizationSettings.Instance, PlayfabLocalLayer.Instance);
        Assert.Equal(
            [(0, 100), (100, 250), (250, 600)],
            leagues.LeagueData.Values.Take(3).Select(league => (league.leagueStartPoint, league.leagueEndPoint))
        );
        Assert.Equal(LeagueTypes.League_6, leagues.LeagueData.Keys.Last());
        Assert.Equal((Before, LeagueTypes.League_0), (player.TotalLeaguePoint, leagues.CurrentLeague));
        await WinAMatch();
        Assert.Equal(Win, leagues.LatestLeaguePointChange);
        Assert.Equal((Before + Win, LeagueTypes.League_1), (player.TotalLeaguePoint, leagues.CurrentLeague));

        await OpenLeagues(() => Click("League"));
        var own = Window!._panel._localPlayerLeagueCard;
        Assert.Equal(
            (LeagueTypes.League_1.ToLocalizedName(), $"{Before + Win}"),
            (own._leagueRankText.Text, own._leaguePointAmountText.Text)
        );
        await ShowsLeague(LeagueTypes.League_0, "0-100");
        var gold = player.PlayerCurrencies[CurrencyTypes.HardCurrency];
        foreach (var need in new[] { 0, 100 })
        {
            var step = await Get(() => RoadCell(need));
            await Click(step.CollectButton!);
            await Until(() => step.ShownState == MilestoneItemState.Collected);
            await CloseOffersUntil(() => PopupWindow.Current is null, 20);
            await Until(() => !UITranscationSettings.Instance.isShowingClassicOverlay, within: 20);
        }
        await MarkerStandsClear();
        // The coins of the last reward fly to the top bar after the reward itself has closed.
        await Until(() => Stage.Find<UIOverlayClassicRewardShowCurrencyDisplayer>() is null, within: 20);
        Shot("league-road");
        await Until(() => PlayfabFunctionHandler.IsIdle);
        var track = MilestoneSettings.Instance.GetUserMilestoneData(MilestoneSettings.CurrentLeagueId);
        Assert.Equal([0, 1], track.Index.Order());
        await Until(() => player.PlayerCurrencies[CurrencyTypes.HardCurrency] == gold + 10);
        var id = PlayfabDataManager.LocalPlayerPlayfabID;
        Assert.Equal(
            gold + 10,
            await OnServer(id, static (server, account) => server.Inspect(account, p => p.Wallet["HC"]))
        );
        await Press(Key.Escape);
        await Until(() => CanClick("Play"));

        // The road opens on the last step taken, at 100, which counts in the first league.
        await OpenLeagues(() => Click("League"));
        await ShowsLeague(LeagueTypes.League_0, "0-100");
        Shot("league-opened");
        // The first league's start is the road's first step: it comes in at the road's left end, steps filling the rest.
        await Click("Show its start");
        await Seconds(1.5f);
        var shown = Window!._milestoneUIController.MilestoneScrollViewUIController!.Cells.Where(cell =>
            cell.Object.ActiveInHierarchy
        );
        var (view, gap) = (Road.Rect.OnScreen, Road.Spacing * Road.Rect.OnScreen.Width / Road.Rect.Width + 1);
        Assert.True(
            shown.Min(cell => cell.Rect.OnScreen.X) <= view.X + gap,
            "The road shows room before its first step"
        );
        Assert.True(
            shown.Max(cell => cell.Rect.OnScreen.XMax) >= view.XMax - gap,
            "The road shows room after its steps"
        );
        await ShowsLeague(LeagueTypes.League_0, "0-100");
        Shot("league-start");
        await DragRoadPast(100);
        await ShowsLeague(LeagueTypes.League_1, "100-250");
        Shot("league-second");
        await DragRoadPast(250);
        await ShowsLeague(LeagueTypes.League_2, "250-600");
        Shot("league-third");

        var table = Window._panel._leagueTable;
        Assert.Equal(leagues.LeagueData.Count, table.Transform.ChildCount);
        var top = table
            .Object.GetAllInChildren<LeagueRankUIItem>()
            .Single(row => row._leagueType == LeagueTypes.League_6);
        var last = leagues.LeagueData[LeagueTypes.League_6];
        Assert.Equal(
            ($"+{last.leagueMultiplierInPercent}%", $"{last.leagueStartPoint}+"),
            (top._targetRewardIncrease!.Text, top._leaguePoint!.Text)
        );
        foreach (var (width, height) in new[] { (2560, 1080), (1280, 720) })
        {
            Screen.Resize(width, height);
            await Seconds(0.3f);
            CheckLayout();
        }
        Shot("league-window");
        Screen.Resize(1920, 1080);
    }

    private async Task AtNoPointsTheWindowOpensFromHomeAndFromTheProfile()
    {
        await OpenLeagues(() => Click("League"));
        await See("Leagues");

        // At no points the marker stands over the first step, whole.
        await MarkerStandsClear();
        Shot("first-league");
        await Press(Key.Escape);
        await Until(() => CanClick("Play"));

        // The profile's league button opens the same window, and the profile no longer shows through it.
        await Click("Player card");
        await Find<PlayerProfileWindow>();
        await OpenLeagues(() => Click("Leagues"));
        await See("League table");
        Shot("from-profile");
        await GoHome();

        await OnServer(
            PlayfabDataManager.LocalPlayerPlayfabID,
            static (server, account) => server.Edit(account, player => player.Statistics.Set("LeaguePoint", Before))
        );
        await Relaunch(kill: true);
    }

    /// <summary>The marker shows whole inside the road and over its own cell, clear of every step's point chip.</summary>
    private async Task MarkerStandsClear()
    {
        await Until(() => Window!._currentLeaguePlace.Object.ActiveInHierarchy);
        var (marker, road) = (Window!._currentLeaguePlace.OnScreen, Window.CanvasRectTransform.OnScreen);
        Assert.True(marker.X >= road.X && marker.XMax <= road.XMax, $"The marker {marker} leaves the road {road}");
        var cells =
            Window._milestoneUIController.MilestoneScrollViewUIController!.Cells.OfType<MilestoneLeagueUIItem>();
        var holder = cells.Single(cell => cell.SelectedRank && cell.Object.ActiveInHierarchy).Rect.OnScreen;
        Assert.True(
            marker.X >= holder.X && marker.XMax <= holder.XMax,
            $"The marker {marker} leaves its cell {holder}"
        );
        foreach (var chip in cells.Select(cell => cell._newRankLeaguePointBottom!.Rect.Parent!))
            if (chip.Object.ActiveInHierarchy)
                Assert.False(marker.Overlaps(chip.OnScreen), $"The marker {marker} covers a chip {chip.OnScreen}");
    }

    /// <summary>A short match against one bot that holds its fire.</summary>
    private async Task WinAMatch()
    {
        Shorten(GameModeSettings.Instance.GetGameMode(GameModeIdConverting.TeamDeathMatch)!, MatchSeconds);
        using (EveryFrame(HoldTheBotsFire))
        {
            await EnterMatch(map: "Harbour", seats: 2);
            await Fight(() => IsMatchOver, within: MatchSeconds + 30);
        }
        Assert.Equal(MatchResult.Victory, PlayerStatManager.Instance.LocalMatchResult);
        await ReachMatchRewards();
        await Until(() => PopupWindow.Current?.CurrentPopupPanel is PopupRenderViewMonoLeagueUp, within: 60);
        await Click("Continue");
        // The new league's pack follows its popup, in its colours.
        var offer = await Get(
            () => PopupWindow.Current?.CurrentPopupPanel as PopupMonetizationOfferLeagueUpRenderViewMono,
            within: 60
        );
        Assert.Equal(LeagueTypes.League_1, offer.League);
        await Until(() => CanClick("Close button"), within: 5);
        CheckLayout();
        Shot("league-up-offer");
        await Click("Close button");
        await Until(() => PopupWindow.Current?.CurrentPopupPanel != offer);
        await ReturnFromMatch(atRewards: true);
        await Until(() => !NetworkConnectionHandler.Instance.IsInRoom && HomeOnTop, within: 30);
    }

    private static void HoldTheBotsFire()
    {
        foreach (var bot in AIManager.Instance?.AIList ?? [])
            if (bot.Stats.IsEnemyToLocalPlayer)
                bot.Stats.AIControlsActive = false;
    }

    private async Task OpenLeagues(Func<Task> press)
    {
        await press();
        await Until(() => Window is { Object.ActiveInHierarchy: true });
        await Until(() => Road.Velocity == Vector2.Zero && !Road.IsDragging);
        await Seconds(1);
    }

    /// <summary>The panel describes the league, and its cards show each item that the league unlocks.</summary>
    private async Task ShowsLeague(LeagueTypes league, string points)
    {
        await Until(() => Window!._panel.Shown.League == league, within: 5);
        await See(league.ToLocalizedName());
        await See(points);
        var unlocked = LiveLeagueUIController.ItemsOf(league);
        var cards = Window!._panel._leagueCards.Where(card => card.Object.ActiveSelf).ToList();
        Assert.Equal(unlocked.Count, cards.Count);
        foreach (var item in unlocked.Take(4))
            await See(item.DisplayName);
        if (unlocked.Count == 0)
            await See("This league unlocks no new items.");
    }

    /// <summary>Drags the road leftwards, the step at the threshold ending left of the middle, and lets it come to rest.</summary>
    private async Task DragRoadPast(int need)
    {
        var step = await Get(() => RoadCell(need, collectable: false));
        var road = Window!.CanvasRectTransform;
        var scale = road.OnScreen.Width / road.Width;
        var grip = road.WorldPoint(Anchor.Centre) with { X = step.Rect.WorldPoint(Anchor.Centre).X };
        var release = grip with { X = road.WorldPoint(Anchor.Centre).X - DragUnits * scale };
        await PointAt(grip);
        Hold(Key.MouseLeft);
        const int frames = 30;
        for (var frame = 1; frame <= frames; frame++)
            await PointAt(Vector2.Lerp(grip, release, (float)frame / frames));
        // Held still a moment, so that the road does not glide on.
        await Frames(6);
        Release(Key.MouseLeft);
        await Until(() => Road.Velocity == Vector2.Zero && !Road.IsDragging);
        await Seconds(0.5f);
    }
}
