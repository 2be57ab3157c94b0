/*
 * Runs over two launches: the first plays three matches through PlayMatch, shares the final
 * Standing and relaunches, and the second only compares its own Standing with the shared one.
 * PlayMatch reads Now before and after each match and judges the match by the difference.
 * RigResult works in every frame of the first match alone, so that one must be won, while the two
 * short ones may end either way.
 */
using Fenwick.Journeys.Harness;

namespace Fenwick.Journeys.Journeys;

/// <summary>A new player wins a whole match against bots, plays two short ones, and keeps what they earned.</summary>
internal sealed class PlayJourney : Journey
{
    /// <summary>
    /// Tokens is both the gift and the expected gain: the first match must turn all 5 into pass
    /// points and leave none.
    /// </summary>
    private const int ShortKillLimit = 3,
        Tokens = 5;

    public override string Name => "play";

    private static PlayfabLocalLayer Local => PlayfabLocalLayer.Instance;
    /// <summary>
    /// Builds a new record at each read, so a kept one is a snapshot, and two compare by all their
    /// values at once.
    /// </summary>
    private static Standing Now =>
        new(
            Local.EloClamped,
            Local.TotalLeaguePoint,
            Local.TotalRoundCount,
            Local.TotalKillCount,
            Local.TotalDeathCount,
            Local.TotalBattlePassPoint,
            Local.PlayerCurrencies[CurrencyTypes.GenericToken],
            Local.PlayerCurrencies[CurrencyTypes.SoftCurrency]
        );

    protected internal override async Task Play()
    {
        await ReachHome();
        if (Launch > 0)
        {
            Assert.Equal(await Shared<Standing>("standing"), Now);
            // Without this return the second launch would play and relaunch again.
            return;
        }
        await Until(() => NetworkChatHandler.IsConnected);
        await OnServer(
            PlayfabDataManager.LocalPlayerPlayfabID,
            static (server, id) => server.Edit(id, player => player.Wallet.Add("GT", Tokens))
        );
        // The server's wallet was filled behind the game's back, so the same amount is added to
        // the local copy to keep the two equal.
        Local.ModifyCurrency(CurrencyTypes.GenericToken, Tokens, sendEvent: true);
        var reports = new Reports();
        DeviceServices.Analytics = reports;

        using (EveryFrame(RigResult))
            Assert.Equal(MatchResult.Victory, await PlayMatch(GameModeIdConverting.TeamDeathMatch, "Harbour"));
        Assert.True(Now is { Kills: > 0, LeaguePoints: > 0, PassPoints: Tokens, Tokens: 0 });
        // Now holds career totals, but this is the player's first match, so they equal the match's
        // own kills and deaths. The fixed part reads: a limit of 40, 1 real player, 9 bots.
        Assert.Equal(
            $"TeamDeathMatch Victory {Now.Kills} {Now.Deaths} 40 1 9 -1 GameEnd",
            reports.Read(
                "match_end",
                "game_mode result kill_count death_count kill_limit real_player_count ai_count team_elo_gap disconnect_reason"
            )
        );
        Assert.NotEqual(EloSettings.Instance.Data.StarterElo, Now.Rating);
        await PlayMatch(GameModeIdConverting.DeathMatch, "Kiln", ShortKillLimit);

        // A server that looks for nobody sends the player straight to the bots.
        NetworkLobbySettings.Instance.Data.OpenAIPingLimit = 0;
        await PlayMatch(GameModeIdConverting.DeathMatch, "Frostline", ShortKillLimit);
        Assert.True(MatchMakingSettings.Instance.AIMatch);
        Share("standing", Now);
        await Relaunch();
    }

    /// <summary>
    /// Plays one match from home and back, and returns the local result; a null killLimit leaves
    /// the mode's own limit in place.
    /// </summary>
    private async Task<MatchResult> PlayMatch(GameModeIdConverting modeId, string map, int? killLimit = null)
    {
        var before = Now;
        var race = RigDraw(modeId, map).GetState<GameModeTimedKillBaseState>()!;
        race.KillLimit = killLimit ?? race.KillLimit;
        // Home may greet the player back with an offer, which he closes before he plays again.
        await ClickPastOffers("Play", within: 15);
        // Taken after the click, so that closing offers does not count towards the 10 seconds,
        // though the pause and pictures below do.
        var clicked = Clock.Time;
        await Seconds(1);
        Shot($"waiting-{map}");
        await Until(() => GameConfig.MapLoaded && SceneChangeHelper.IsInGame);
        CheckLayout();
        Shot($"loading-{map}");
        await Until(() => IsPlaying);
        Note($"In {map} after {Clock.Time - clicked:0.0} s");
        Assert.InRange(Clock.Time - clicked, 0, 10);
        Shot($"playing-{map}");

        var seats = GameModeSettings.Instance.SelectedMapSettings.DefaultLimit;
        // Bots fill each seat but the player's own: ten seats call for nine.
        await Until(() => PlayerStatManager.Instance.PlayerStatList.Count(player => player.IsAIDefault) == seats - 1);
        // Only a team game has friends whose tags could show; elsewhere this wait could not end.
        if (RunningMatch.Mode.IsTeamGame)
            await Fight(
                () =>
                    Stage
                        .FindAll<PlayerInfoItem>()
                        .Exists(tag => tag is { IsShown: true, Target.IsEnemyToLocalPlayer: false }),
                within: 60
            );
        // A match that nobody wins by kills still ends by the clock, hence its duration and a
        // margin.
        await Fight(() => IsMatchOver, within: race.Duration + 10);
        var result = PlayerStatManager.Instance.LocalMatchResult;
        await ReturnFromMatch();
        await Until(() => !NetworkConnectionHandler.Instance.IsInRoom);
        await Seconds(1);
        Shot($"home-{map}");

        var after = Now;
        Note($"{result}: {after}");
        Assert.Equal(before.Rounds + 1, after.Rounds);

        Assert.True(after.Coins > before.Coins);
        // Comparing the two truths tests both ways: a win must add league points, and any other
        // result must not. Coins rise in either case.
        Assert.Equal(result == MatchResult.Victory, after.LeaguePoints > before.LeaguePoints);
        return result;
    }

    /// <summary>The enemies hold their fire, so the win is certain. They are given a score, since a rating rises only for a player who outdoes his team.</summary>
    private static void RigResult()
    {
        // Runs from before the match is loaded, when there may be no manager yet; the empty list
        // then makes it do nothing.
        foreach (var bot in AIManager.Instance?.AIList ?? [])
            if (bot.Stats.IsEnemyToLocalPlayer)
            {
                (bot.Stats.AIControlsActive, bot.Stats.KillCount) = (false, 4);
                // Set anew each frame, the enemies' total is held at 20, short of the 40 that
                // wins.
                PlayerStatManager.Instance.SetTeamTotalKillScore(bot.Stats.PlayerTeamValue, 20);
            }
    }

    private sealed record Standing(
        int Rating,
        int LeaguePoints,
        int Rounds,
        int Kills,
        int Deaths,
        int PassPoints,
        int Tokens,
        int Coins
    );

    private sealed class Reports : IAnalyticsSink
    {
        /// <summary>
        /// Keeps the last report of each name; a later one replaces it.
        /// </summary>
        private readonly Dictionary<string, IReadOnlyDictionary<string, object?>?> _latest = [];

        /// <summary>
        /// Joins the values in the order asked, so "kill_limit ai_count" gives "40 9". An event
        /// that was never tracked throws, which fails the journey.
        /// </summary>
        public string Read(string name, string parameters) =>
            string.Join(' ', parameters.Split(' ').Select(parameter => _latest[name]![parameter]));

        public void Track(string service, string name, IReadOnlyDictionary<string, object?>? parameters = null) =>
            _latest[name] = parameters;

        public void SetUserProperty(string name, string? value) { }
    }
}
