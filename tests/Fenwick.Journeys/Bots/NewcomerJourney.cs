using Fenwick.Journeys.Harness;

namespace Fenwick.Journeys.Bots;

/// <summary>One match of the benchmark: a new player, with the starter kit and no tactics, among the bots he is given.</summary>
internal sealed class NewcomerJourney : Journey
{
public const string WonKey = "won";

public override string Name => "bots-newcomer";
public override bool IsListed => false;
public override TimeSpan WallClockLimit => TimeSpan.FromMinutes(6);

protected internal override async Task Play()
{
await ReachHome();
await EnterMatch(GameModeIdConverting.TeamDeathMatch, Argument);
var (me, players) = (RunningMatch.LocalPlayer, PlayerStatManager.Instance);
await Fight(() => IsMatchOver, within: 320);
Note($"{players.LocalMatchResult} on {Argument}, {me.KillCount} kills and {me.DeathCount} deaths");
Share(WonKey, players.LocalMatchResult == MatchResult.Victory);
}
}
