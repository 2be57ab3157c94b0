using Fenwick.Journeys.Harness;

namespace Fenwick.Journeys.Bots;

/// <summary>One match of the benchmark: a new player, playing as a novice does, with the starter kit, among the bots he is given.</summary>
internal sealed class NewcomerJourney : Journey
{
    public const string WonKey = "won";

    /// <summary>The longest match, a bomb match that goes to its last round.</summary>
    private const float LongestMatchSeconds = 1500;

    public override string Name => "bots-newcomer";
    public override bool IsListed => false;

    /// <summary>The sides' kills, and their rounds where the mode has rounds, as they stood before the end cleared them.</summary>
    private static string Score(PlayerTeam mine)
    {
        var (players, theirs) = (
            PlayerStatManager.Instance,
            mine == PlayerTeam.BlueTeam ? PlayerTeam.RedTeam : PlayerTeam.BlueTeam
        );
        int Kills(PlayerTeam team) => players.GetTeamPlayers(team).Sum(player => player.KillCount);
        return $"kills {Kills(mine)}:{Kills(theirs)}, rounds {players.GetTeamRoundScore(mine)}:{players.GetTeamRoundScore(theirs)}";
    }

    /// <summary>The argument of a match of this mode on this map.</summary>
    public static string ArgumentFor(GameModeIdConverting mode, string map) => $"{mode}/{map}";

    protected internal override async Task Play()
    {
        var (mode, map) = (Enum.Parse<GameModeIdConverting>(Argument.Split('/')[0]), Argument.Split('/')[1]);
        await ReachHome();
        await EnterMatch(mode, map);
        var (me, players, novice) = (RunningMatch.LocalPlayer, PlayerStatManager.Instance, new Novice(Seed));
        var score = "";
        using (EveryFrame(() => novice.Step(IsPlaying)))
        using (EveryFrame(() => score = Score(me.PlayerTeamValue)))
            await Until(() => IsMatchOver, within: LongestMatchSeconds);
        Novice.Stop();
        Note(
            $"{players.LocalMatchResult} in {mode} on {map}, {score}, with {me.KillCount} kills and {me.DeathCount} deaths"
        );
        Share(WonKey, players.LocalMatchResult == MatchResult.Victory);
    }
}
