namespace Fenwick.Game.Match.Rules.States;

/// <summary>Shows the result. Its delay is how long the room stays in play after that.</summary>
public sealed class GameModeEndingState : AbstractGameModeState
{
    protected override void OnStateStart()
    {
        EventManager.Send(EventGameEndEventStarted.Create());
        GameConfig.ControlsActive.Value = false;
        GameConfig.CurrentDisconnectReason = DisconnectReason.GameEnd;
        Mode.GameModeSpawnSettings.OnGameModeEndingState(this);
        GameEndCanvas.Instance?.ShowGameResult();
        MoveToNextState();
        MessageBroker.Publish(this);
    }

    protected override void OnStateStop() { }
}
