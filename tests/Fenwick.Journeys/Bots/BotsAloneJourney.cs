using Fenwick.Journeys.Harness;
using Newtonsoft.Json;

namespace Fenwick.Journeys.Bots;

/// <summary>Who meets whom, and where. In a peaceful match the bots do not see each other.</summary>
internal sealed record BotFixture(
    string Map,
    BotRating Blue,
    BotRating Red,
    GameModeIdConverting Mode = GameModeIdConverting.TeamDeathMatch,
    bool IsPeaceful = false
);

/// <summary>The ratings that a side's bots are made for.</summary>
internal sealed record BotRating(int Elo, int LeaguePoints);

/// <summary>How a match among bots went.</summary>
internal sealed record BotOutcome(
    PlayerTeam Winner,
    int BlueKills,
    int RedKills,
    float Seconds,
    BotTally Tally,
    BotDeeds Deeds
);

/// <summary>What the bots did about a mode's objective.</summary>
internal sealed record BotDeeds
{
    public List<string> Rounds { get; } = [];
    public int Plants { get; set; }
    public int Defuses { get; set; }
    public int BombPickups { get; set; }
    public int Captures { get; set; }
}

/// <summary>One match of the benchmark: five bots against five, with the player who hosts it taken off the field.</summary>
internal sealed class BotsAloneJourney : Journey
{
    public const string OutcomeKey = "outcome";

    private const int SideSize = 5;

    /// <summary>Both sides carry the same levels, so that it is their skill that differs.</summary>
    private const int InventoryElo = 1000;

    public override string Name => "bots-alone";
    public override bool IsListed => false;

    protected internal override async Task Play()
    {
        var fixture = JsonConvert.DeserializeObject<BotFixture>(Argument)!;
        await ReachHome();
        await EnterMatch(fixture.Mode, fixture.Map);
        RunningMatch.Mode.CoopActive = false;
        var (me, players) = (RunningMatch.LocalPlayer, PlayerStatManager.Instance);
        using var absent = EveryFrame(() => StayOut(me));
        using var blind = EveryFrame(() =>
            AIManager.Instance?.AIList.ForEach(bot => bot.IsEvaluationDisabled |= fixture.IsPeaceful)
        );
        var deeds = new BotDeeds();
        EventManager.Subscribe<EventBombPlanted>(_ => deeds.Plants++);
        EventManager.Subscribe<EventBombDefused>(_ => deeds.Defuses++);
        EventManager.Subscribe<EventBombPickup>(_ => deeds.BombPickups++);
        EventManager.Subscribe<EventRoundEnd>(round =>
            deeds.Rounds.Add(
                $"{round.WinnerTeam} by {round.WinnerStatus} ({deeds.Plants} plants, alive {players.GetAliveTeamPlayers(PlayerTeam.BlueTeam).Count}:{players.GetAliveTeamPlayers(PlayerTeam.RedTeam).Count}, {Clock.Time:0} s)"
            )
        );
        EventManager.Subscribe<EventPointOwnerChanged>(change =>
            deeds.Captures += change.PointOwner == PlayerTeam.None ? 0 : 1
        );
        await Until(() => RunningMatch.Mode.CurrentGameModeState is not GameModeSpawnInitializationState);

        for (var seat = 1; seat <= 2 * SideSize; seat++)
        {
            var (team, rating) =
                seat % 2 == 0 || !RunningMatch.Mode.IsTeamGame
                    ? (PlayerTeam.BlueTeam, fixture.Blue)
                    : (PlayerTeam.RedTeam, fixture.Red);
            AIInstantiateManager.Instance.CreateAIInManager(
                (short)(GameConfig.MAX_PLAYER_COUNT_PLAYER_ID_START - seat),
                team,
                rating.Elo,
                rating.LeaguePoints,
                isCompetitive: false,
                InventoryElo
            );
            await Frames(2);
        }
        var (watch, start) = (new BotWatch(), Clock.Time);
        using var watching = EveryFrame(watch.Look);
        await Until(() => GameConfig.CurrentDisconnectReason == DisconnectReason.GameEnd, within: 1200);

        var others = me.PlayerTeamValue == PlayerTeam.BlueTeam ? PlayerTeam.RedTeam : PlayerTeam.BlueTeam;
        var winner = players.LocalMatchResult switch
        {
            MatchResult.Victory => me.PlayerTeamValue,
            MatchResult.Defeat => others,
            _ => PlayerTeam.None,
        };
        Share(
            OutcomeKey,
            new BotOutcome(
                winner,
                Kills(PlayerTeam.BlueTeam),
                Kills(PlayerTeam.RedTeam),
                Clock.Time - start,
                watch.Tally,
                deeds
            )
        );

        int Kills(PlayerTeam team) => players.GetTeamPlayers(team).Sum(player => player.KillCount);
    }

    /// <summary>Each round of the bomb mode brings the host back. He must not be seen, carry the bomb, or keep his side in the round.</summary>
    private static void StayOut(PlayerStats host)
    {
        AimAssistInGameSettings.Instance?.FindAimAssistTarget(host.PlayerId)?.Object.SetActive(false);
        FenwickNetworkManager.Instance?.AllTransformList.Remove(host.PlayerId);
        if (RunningMatch.Mode is not { Id: GameModeIdConverting.Defuse, CurrentGameModeState: var state } mode)
            return;
        mode.CoopActive = state is GameModeTeamFlipState;
        host.Disabled = state is GameModeDecideC4OwnerState;
        if (state is GameModeRoundState)
            host.ChangeArmorAndHealth(0);
    }
}
