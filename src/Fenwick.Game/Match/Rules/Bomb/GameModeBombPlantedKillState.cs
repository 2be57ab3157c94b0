/*
 * Entered from CheckDefenders once no blue player survives: removes the bomb and ends the round
 * for red on kills, crediting no player.
 */
namespace Fenwick.Game.Match.Rules.Bomb;

/// <summary>Nobody is left to defuse the bomb.</summary>
public sealed class GameModeBombPlantedKillState : GameModeRoundState
{
    protected override void OnStateStart()
    {
        MessageBroker.Publish(this);
        Handle<EventGameStateSync>(_ =>
            ShareResult(PlayerTeam.RedTeam, RoundEndStates.KillCount, PlayerStats.NoPlayer)
        );
        PlantedState.RemoveBomb();
        EndRound(PlayerTeam.RedTeam, RoundEndStates.KillCount);
    }
}
