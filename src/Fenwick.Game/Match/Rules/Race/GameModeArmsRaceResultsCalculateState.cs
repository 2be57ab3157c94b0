namespace Fenwick.Game.Match.Rules.Race;

/// <summary>Whoever is highest on the ladder has won, and he alone.</summary>
public sealed class GameModeArmsRaceResultsCalculateState : AbstractGameModeMatchResultCalculateState
{
public override void CalculateMatchResult()
{
// Each client met the players in an order of its own, so a tie must not be left to the list.
var first = Players.PlayerStatList.OrderByDescending(player => (player.PlayerWeaponLevel, player.PlayerWeaponSubLevel, player.KillCount, -player.PlayerId)).First();
Players.UpdateArmsRaceOrderedPlayerListByWeaponLevel();
WinnerTeam = first.PlayerTeamValue;
LocalMatchResult = first.PlayerWeaponLevel == 0 ? MatchResult.Draw : first.IsLocal ? MatchResult.Victory : MatchResult.Defeat;
}
}
