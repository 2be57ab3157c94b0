using Fenwick.Journeys.Harness;

namespace Fenwick.Journeys.Journeys;

/// <summary>
/// The league bar at home opens the leagues. With leagues starting at 0, 90 and 250 points and 30 points a win, a win
/// at 80 points reaches 110 and the second league. The league road opens on its first reward waiting; the two
/// thresholds reached pay once each, and the window then opens on the last one taken, in the second league, with the
/// items that league unlocks, the player's own league and points, and a line for each league of the table.
/// </summary>
internal sealed class LeaguesJourney : Journey
{
    private static readonly int[] Starts = [0, 90, 250, 450, 700, 1000, 1400];

    public override string Name => "leagues";

    private static LeagueWindow? Window => WindowSettings.Instance.GetWindow<LeagueWindow>();

    private static MilestoneLeagueUIItem? RoadCell(int need) =>
        Window
            ?._milestoneUIController.milestoneScrollViewUIController?.Cells.OfType<MilestoneLeagueUIItem>()
            .FirstOrDefault(cell =>
                cell.MilestoneItem?.NeededProgress == need && cell.CollectButton is { Object.ActiveInHierarchy: true }
            );

    protected internal override async Task Play()
    {
        await ReachHome();
        await Click("League");
        await Until(() => Window is { Object.ActiveInHierarchy: true });
        await See("Leagues");
        Shot("first-league");
        await Press(Key.Escape);
        await Until(() => CanClick("Play"));

        // The profile's league button opens the same window.
        await Click("Player card");
        await Find<PlayerProfileWindow>();
        await Click("Leagues");
        await Until(() => Window is { Object.ActiveInHierarchy: true });
        await See("League table");
        await Seconds(0.5f);
        Shot("from-profile");
        await GoHome();

        var (leagues, player) = (MonetizationSettings.Instance, PlayfabLocalLayer.Instance);
        leagues.LeagueData = new(
            Starts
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
                )
        );
        player.TotalLeaguePoint = 80;
        leagues.UpdateCurrentLeague(sendEvent: false);
        Assert.Equal(30, leagues.IncreaseLeagueProgress(MatchResult.Victory));
        Assert.Equal((110, LeagueTypes.League_1), (player.TotalLeaguePoint, leagues.CurrentLeague));

        await Click("League");
        await Until(() => Window is { Object.ActiveInHierarchy: true });
        await See(LeagueTypes.League_0.ToLocalizedName());
        var gold = player.PlayerCurrencies[CurrencyTypes.HardCurrency];
        foreach (var need in new[] { 0, 100 })
        {
            var step = await Get(() => RoadCell(need));
            await Click(step.CollectButton!);
            await Until(() => step.ShownState == MilestoneItemState.Collected);
            await CloseOffersUntil(() => PopupWindow.Current is null, 20);
            await Until(() => !UITranscationSettings.Instance.isShowingClassicOverlay, within: 20);
        }
        Shot("league-road");
        await Until(() => PlayfabFunctionHandler.IsIdle);
        var road = MilestoneSettings.Instance.GetUserMilestoneData(MilestoneSettings.CurrentLeagueId);
        Assert.Equal([0, 1], road.Index.Order());
        await Until(() => player.PlayerCurrencies[CurrencyTypes.HardCurrency] == gold + 10);
        var id = PlayfabDataManager.LocalPlayerPlayfabID;
        Assert.Equal(
            gold + 10,
            await OnServer(id, static (server, account) => server.Inspect(account, p => p.Wallet["HC"]))
        );
        await Press(Key.Escape);
        await Until(() => CanClick("Play"));

        await Click("League");
        await Until(() => Window is { Object.ActiveInHierarchy: true });
        await See(LeagueTypes.League_1.ToLocalizedName());
        await See("90-250");
        var table = Window!._panel._leagueTable;
        Assert.Equal(Starts.Length, table.Transform.ChildCount);
        var top = table
            .Object.GetAllInChildren<LeagueRankUIItem>()
            .Single(row => row._leagueType == LeagueTypes.League_6);
        Assert.Equal(("+60%", "1400+"), (top._targetRewardIncrease!.Text, top._leaguePoint!.Text));
        var own = Window._panel._localPlayerLeagueCard;
        Assert.Equal(
            (LeagueTypes.League_1.ToLocalizedName(), "110"),
            (own._leagueRankText.Text, own._leaguePointAmountText.Text)
        );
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
