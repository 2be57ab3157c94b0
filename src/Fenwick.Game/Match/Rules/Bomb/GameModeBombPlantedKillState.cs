namespace Fenwick.Game.Match.Rules.Bomb;

/// <summary>Nobody is left to defuse the bomb.</summary>
public sealed class GameModeBombPlantedKillState : GameModeRoundState
{
    protected override void OnStateStart()
    {
        base.OnStateStart();
        MessageBroker.Publish(this);
        PlantedState.RemoveBomb();
        EndRound(PlayerTeam.RedTeam, RoundEndStates.KillCount);
    }
}
