using Fenwick.Journeys.Harness;

namespace Fenwick.Journeys.Bots;

/// <summary>One match of the benchmark: a new player, slow and unsteady, with the starter kit and no tactics, among the bots he is given.</summary>
internal sealed class NewcomerJourney : Journey
{
    public const string WonKey = "won";

    private const float TremorPixels = 10;
    private const float AttentionSeconds = 0.9f;
    private const float HesitationSeconds = 0.7f;

    public override string Name => "bots-newcomer";
    public override bool IsListed => false;

    protected internal override async Task Play()
    {
        await ReachHome();
        await EnterMatch(GameModeIdConverting.TeamDeathMatch, Argument);
        var (me, players) = (RunningMatch.LocalPlayer, PlayerStatManager.Instance);
        using var unsteadyHand = EveryFrame(() =>
            MoveMouse(TremorPixels * MathF.Sin(Clock.Time * 5), TremorPixels / 2 * MathF.Sin(Clock.Time * 3))
        );
        while (!IsMatchOver)
        {
            var lapse = Clock.Time + AttentionSeconds;
            await Fight(() => IsMatchOver || Clock.Time > lapse);
            await Seconds(HesitationSeconds);
        }
        Note($"{players.LocalMatchResult} on {Argument}, {me.KillCount} kills and {me.DeathCount} deaths");
        Share(WonKey, players.LocalMatchResult == MatchResult.Victory);
    }
}
