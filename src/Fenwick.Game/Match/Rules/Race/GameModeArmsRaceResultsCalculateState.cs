/*
 * Sorts the players by ladder level, then puts the leader's win in the local player's terms.
 */
namespace Fenwick.Game.Match.Rules.Race;

/// <summary>Whoever is highest on the ladder has won, and he alone.</summary>
public sealed class GameModeArmsRaceResultsCalculateState : AbstractGameModeMatchResultCalculateState
{
    public override void CalculateMatchResult()
    {
        Players.UpdateArmsRaceOrderedPlayerListByWeaponLevel();
        var first = Players.OrderedPlayerListByWeaponLevel[0];
        WinnerTeam = first.PlayerTeamValue;
        // A leader still on level 0 means that nobody has climbed.
        LocalMatchResult =
            first.PlayerWeaponLevel == 0 ? MatchResult.Draw
            : first.IsLocal ? MatchResult.Victory
            : MatchResult.Defeat;
    }
}
