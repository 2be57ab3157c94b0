using static Fenwick.Game.Core.Tables.Marrow_Library.Sync;

namespace Fenwick.Game.Match.Rules.Bomb;

/// <summary>The bomb has been made safe.</summary>
public sealed class GameModeBombDefuseState : GameModeRoundState
{
    protected override void OnStateStart()
    {
        base.OnStateStart();
        MessageBroker.Publish(this);
        PlantedState.RemoveBomb();
        var defuser = SyncValue(GameStateKeys.DefuserPlayerId, PlantedState.DefuserId);
        EventManager.Send(EventBombDefused.Create(new(defuser)));
        EndRound(DefaultWinnerTeam, RoundEndStates.BombDefused, defuser);
    }
}
