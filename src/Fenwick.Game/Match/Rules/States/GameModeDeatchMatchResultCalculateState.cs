/*
 * Judges the first three of the ordered player list, and leaves storing the result to the base
 * class.
 */
namespace Fenwick.Game.Match.Rules.States;

/// <summary>Without teams, everybody on the podium has won.</summary>
public sealed class GameModeDeatchMatchResultCalculateState : AbstractGameModeMatchResultCalculateState
{
    private const int PodiumPlaces = 3;

    public override void CalculateMatchResult()
    {
        var podium = (Players.OrderedPlayerStatsFullList ?? []).Take(PodiumPlaces).ToList();
        WinnerTeam = podium.FirstOrDefault()?.PlayerTeamValue ?? PlayerTeam.None;
        // A first player with no kills makes it a draw, even if he is the local one.
        LocalMatchResult =
            podium is [] or [{ KillCount: 0 }, ..] ? MatchResult.Draw
            : podium.Exists(player => player.IsLocal) ? MatchResult.Victory
            : MatchResult.Defeat;
    }
}
