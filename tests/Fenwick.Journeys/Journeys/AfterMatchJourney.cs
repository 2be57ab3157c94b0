using Fenwick.Journeys.Harness;
using Newtonsoft.Json.Linq;

namespace Fenwick.Journeys.Journeys;

/// <summary>
/// A won match against bots, then its rewards a step at a time: the header, the league bar, the missions and the pass
/// points, with Continue last; the coins multiplied once for an ad; a mission collected that stays collected after a
/// restart; on the next server day a match that the season's missions add to the day before's; and Play again straight into
/// the next match.
/// </summary>
internal sealed class AfterMatchJourney : Journey
{
    private const int Tokens = 5,
        KillLimit = 3;

    public override string Name => "after-match";

    private static PlayfabLocalLayer Local => PlayfabLocalLayer.Instance;

    protected internal override async Task Play()
    {
        await ReachHome();
        if (Launch > 0)
        {
            await CollectedStaysCollected();
            return;
        }
        await OnServer(
            PlayfabDataManager.LocalPlayerPlayfabID,
            static (server, id) => server.Edit(id, player => player.Wallet.Add("GT", Tokens))
        );
        Local.ModifyCurrency(CurrencyTypes.GenericToken, Tokens, sendEvent: true);

        var uploads = new List<string[]>();
        using (
            EveryFrame(() =>
            {
                if (IsMatchOver)
                    uploads.AddRange(MatchUploads());
            })
        )
            await WinAMatch();
        var window = await ReachMatchRewards();
        // The match's own eight go up together with its pay; the rating, which changes at the same time, may join them.
        var upload = Assert.Single(uploads.DistinctBy(names => string.Join(",", names)));
        Note("one upload: " + string.Join(", ", upload));
        Assert.Subset(upload.ToHashSet(), MatchStatistics.ToHashSet());
        var opened = Clock.Time;
        List<(string Step, float At)> steps = [];
        using (
            EveryFrame(() =>
            {
                if (steps is [] || steps[^1].Step != window.Step)
                    steps.Add((window.Step, Clock.Time));
            })
        )
        {
            await See("Victory");
            await Look("header");
            await Until(() => window.Step == "pass", within: 20);
            await Look("pass-points");
            // What the match added to the pass is collected in the reward overlay, under its own name.
            await Until(
                () => Stage.FindAll<UIOverlayClassicRewardShow>().Exists(shown => !shown.IsDestroyed),
                within: 10
            );
            await Seconds(0.4f);
            await See(Loc.Text("FW_AfterMatch/PassPoints"));
            Shot("pass-points-collected");
            await Until(() => CanClick("Continue"), within: MatchRewardWindow.ContinueSafetySeconds);
        }
        Note(string.Join(", ", steps.Select(step => $"{step.Step} {step.At - opened:0.0}")));
        Assert.Equal(
            ["header", "character", "league", "missions", "pass", "offers", "ready"],
            steps.Select(step => step.Step).Where(step => step != "").Distinct()
        );
        Assert.True(Clock.Time - opened < MatchRewardWindow.ContinueSafetySeconds);
        await Look("ready");

        await MultiplyOnce();

        await Click("Scoreboard");
        await See(Local.DisplayName);
        await Look("scoreboard");
        // Another player's row reports him once; the row then has no report button.
        var row = LayoutCheck.Visible<MatchRewardScoreboardItem>().First(item => item.Details is { IsLocal: false });
        await Click(row.GetAllInChildren<Button>().First(button => button.Object.Name == "Report"));
        await See("Report a player");
        await Click("What happened?");
        await Type("Camped the spawn all match");
        await Look("report");
        await Click("Report");
        await See("has been reported");
        Assert.True(row.IsReported);
        await Click("MVPs");
        await Look("mvps");
        await Click("Rewards");

        await Click("Continue");
        await Until(() => IsAtHome);
        await Frames(3);
        if (WindowSettings.Instance.IsWindowExist(WindowTypes.LevelUpWindow))
            await PassLevelUp();
        await Click("Missions");
        await Click("Collect dm_02");
        await Find<PopupRenderViewMonoMissionRewardCollect>();
        await Click("Collect");
        await Until(() =>
            PlayfabFunctionHandler.IsIdle && MissionSettings.Instance.CollectedDailyMissions.Contains("dm_02_t00")
        );
        await Relaunch();
    }

    private static readonly string[] MatchStatistics =
    [
        "Kill",
        "KillDaily",
        "KillWeekly",
        "KillMonthly",
        "LeaguePoint",
        "Death",
        "Round",
        "BattlePassPoint",
    ];

    /// <summary>The statistics that each waiting upload of a match's pay carries.</summary>
    private static IEnumerable<string[]> MatchUploads() =>
        KeptCalls
            .Read()
            .Where(call => call.FunctionName == CloudScript.FunctionNames.UpdatePlayerStatistics)
            .Select(call => JObject.FromObject(call.FunctionParameter!))
            .Where(parameter => parameter["MatchRewardSC"]?.Type is JTokenType.Integer)
            .Select(parameter => parameter["Statistics"]!.Select(update => (string)update["StatisticName"]!).ToArray());

    /// <summary>
    /// A collected tier is still collected after a restart, the profile shows the match's win and kills, and the next
    /// match's Play again starts another.
    /// </summary>
    private async Task CollectedStaysCollected()
    {
        await Click("Player card");
        var profile = await Find<PlayerProfileWindow>();
        await Until(() => profile.IsLocalProfile && profile.SelectedItem is not null);
        await See("Wins: 1");
        await See($"Kills: {Local.TotalKillCount}");
        Assert.True(Local.TotalKillCount > 0);
        await Look("profile");
        await Press(Key.Escape);
        await Until(() => IsAtHome && !WindowSettings.Instance.IsWindowExist(WindowTypes.PlayerProfileWindow));

        var finish = MissionSettings.Instance.ActiveDay.DailyMissionList.Single(mission =>
            mission.MissionID == "dm_02"
        );
        Assert.True(MissionSettings.Instance.CollectedDailyMissions.Contains("dm_02_t00", StringComparison.Ordinal));
        Assert.Equal(1, finish.CurrentTargetIndex);

        // The next server day turns the day's missions over, while the season's go on counting.
        var finished = SeasonsFinishedMatches();
        Assert.True(finished > 0);
        await SkipTime(TimeSpan.FromDays(1));
        await Until(() => MissionSettings.Instance.ActiveDay.Id == "Daily_2", within: 30);
        await WinAMatch();
        await ReachMatchRewards();
        Assert.Equal(finished + 1, SeasonsFinishedMatches());
        // A new level may bring its pack over the rewards: a player closes it first.
        await ClickPastOffers("Play again", within: MatchRewardWindow.ContinueSafetySeconds + 10);
        await Until(() => IsPlaying, within: 40);
        Assert.False(WindowSettings.Instance.IsWindowExist(WindowTypes.MatchRewardWindow));
    }

    private static int SeasonsFinishedMatches() =>
        MissionSettings.Instance.PlayerSeasonalMissions!.OfType<FightXBattle>().Single().CurrentProgress;

    private async Task WinAMatch()
    {
        var mode = RigDraw(GameModeIdConverting.TeamDeathMatch, "Harbour");
        Assert.Contains(GameModeEndGameRewardVisual.LeaguePoint, mode.EndGameRewardVisuals);
        mode.GetState<GameModeTimedKillBaseState>()!.KillLimit = KillLimit;
        await ClickPlay();
        await Until(() => IsPlaying, within: 30);
        using (EveryFrame(RigResult))
            await Fight(() => IsMatchOver, within: 200);
        Assert.Equal(MatchResult.Victory, PlayerStatManager.Instance.LocalMatchResult);
    }

    private async Task MultiplyOnce()
    {
        var paid = MatchRewardSettings.Instance.TotalSoftCurrencyRewardFromLastGame;
        Assert.True(paid > 0);
        var coins = Local.PlayerCurrencies[CurrencyTypes.SoftCurrency];
        var id = PlayfabDataManager.LocalPlayerPlayfabID;
        var onServer = await OnServer(id, static (server, account) => server.Inspect(account, p => p.Wallet["SC"]));
        await Click<RequestMultiplyRewardButton>();
        await Until(() => TestAdPanel.Current != null);
        await Until(() => TestAdPanel.Current == null, within: 10);
        await Until(() => RequestMultiplyRewardButton.RewardMultiplied && PlayfabFunctionHandler.IsIdle, within: 10);
        var bonus = (int)MathF.Ceiling(paid * 0.5f);
        // The window's coins count up to the pay with what the ad added.
        await See((paid + bonus).ToCurrencyFormatString());
        Assert.Equal(coins + bonus, Local.PlayerCurrencies[CurrencyTypes.SoftCurrency]);
        Assert.Equal(
            onServer + bonus,
            await OnServer(id, static (server, account) => server.Inspect(account, p => p.Wallet["SC"]))
        );
        Assert.False(Stage.Find<RequestMultiplyRewardButton>()!.Get<Button>()!.Interactable);
    }

    /// <summary>The enemies hold their fire, so the win is certain.</summary>
    private static void RigResult()
    {
        foreach (var bot in AIManager.Instance?.AIList ?? [])
            if (bot.Stats.IsEnemyToLocalPlayer)
                bot.Stats.AIControlsActive = false;
    }

    private async Task Look(string name)
    {
        await Seconds(0.3f);
        CheckLayout();
        Shot(name);
    }
}
