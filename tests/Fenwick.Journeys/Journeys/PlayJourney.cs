using Fenwick.Journeys.Harness;

namespace Fenwick.Journeys.Journeys;

/// <summary>A new player plays three short matches against bots, and keeps what they earned.</summary>
internal sealed class PlayJourney : Journey
{
    private const int KillLimit = 3;

    public override string Name => "play";

    private static PlayfabLocalLayer Local => PlayfabLocalLayer.Instance;
    private static Standing Now =>
        new(
            Local.EloClamped,
            Local.TotalLeaguePoint,
            Local.TotalRoundCount,
            Local.TotalKillCount,
            Local.TotalDeathCount,
            Local.TotalBattlePassPoint,
            Local.PlayerCurrencies[CurrencyTypes.SoftCurrency]
        );

    protected internal override async Task Play()
    {
        await ReachHome();
        if (Launch > 0)
        {
            Assert.Equal(await Shared<Standing>("standing"), Now);
            return;
        }
        await Until(() => NetworkChatHandler.IsConnected);
        Assert.Equal(MatchResult.Victory, await PlayMatch(GameModeIdConverting.DeathMatch, "Harbour", seats: 3));
        Assert.True(Now is { Kills: > 0, LeaguePoints: > 0 });
        Assert.NotEqual(EloSettings.Instance.Data.StarterElo, Now.Rating);
        await PlayMatch(GameModeIdConverting.TeamDeathMatch, "Kiln", seats: 10);

        // A server that looks for nobody sends the player straight to the bots.
        NetworkLobbySettings.Instance.Data.OpenAIPingLimit = 0;
        await PlayMatch(GameModeIdConverting.DeathMatch, "Frostline", seats: 8);
        Assert.True(MatchMakingSettings.Instance.AIMatch);
        Share("standing", Now);
        await Relaunch();
    }

    private async Task<MatchResult> PlayMatch(GameModeIdConverting modeId, string map, int seats)
    {
        var before = Now;
        RigDraw(modeId, map, seats).GetState<GameModeTimedKillBaseState>()!.KillLimit = KillLimit;
        await Click("Play");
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

        await Until(() => PlayerStatManager.Instance.PlayerStatList.Count(player => player.IsAIDefault) == seats - 1);
        await Fight(() => IsMatchOver);
        var result = PlayerStatManager.Instance.LocalMatchResult;
        await ReturnFromMatch();
        await Until(() => !NetworkConnectionHandler.Instance.IsInRoom);
        await Seconds(1);
        Shot($"home-{map}");

        var after = Now;
        Note($"{result}: {after}");
        Assert.Equal(before.Rounds + 1, after.Rounds);

        Assert.True(after.Coins > before.Coins);
        Assert.Equal(result == MatchResult.Victory, after.LeaguePoints > before.LeaguePoints);
        return result;
    }

    private sealed record Standing(
        int Rating,
        int LeaguePoints,
        int Rounds,
        int Kills,
        int Deaths,
        int PassPoints,
        int Coins
    );
}
