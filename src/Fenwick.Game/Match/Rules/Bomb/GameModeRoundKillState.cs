using static Fenwick.Game.Core.Tables.Marrow_Library.Sync;

namespace Fenwick.Game.Match.Rules.Bomb;

/// <summary>A round until the bomb is planted, a side is wiped out or the time is up.</summary>
public sealed class GameModeRoundKillState : GameModeRoundState
{
    private RoutineHandle _timer;
    private Vector3 _plantPosition;

    public GameModeDataInformationData? YouGotBomb { get; set; }
    public int PlanterId { get; private set; }

    protected override void OnStateStart()
    {
        base.OnStateStart();
        MessageBroker.Publish<GameModeRoundState>(this);
        GameConfig.ControlsActive.Value = true;
        Handle<EventPlayerKilled>(_ => Run(CheckWipeOut()));
        Handle<EventPlayerDisconnect>(_ => Run(CheckWipeOut()));
        Handle<EventBombPlanted>(planted =>
        {
            (PlanterId, _plantPosition) = planted.BombPlantData;
            MoveToTargetState(PlantedState);
        });
        Handle<EventBombPickup>(pickup =>
        {
            if (pickup.Playerd == RunningMatch.LocalPlayerId)
                ShowToast(YouGotBomb);
        });
        if (Duration > 0)
            _timer = Run(CountDown());
    }

    protected override void OnStateStop() => _timer.Stop();

    protected override void OnGameStateSync()
    {
        Share(GameStateKeys.PlanterPlayerId, PlanterId);
        Share(GameStateKeys.BombPlantPoint, _plantPosition);
        base.OnGameStateSync();
    }

    private IEnumerable<Wait> CountDown()
    {
        for (var remaining = Duration; remaining > 0; remaining--)
        {
            BuyMenuActive = Duration - remaining <= BuyMenuDuration;
            ScriptableEventSettings.Instance.EventOnTimeTickInGameTimedState.Invoke(
                new(remaining, remaining < ImportantDuration)
            );
            if (remaining > 1)
                yield return Wait.Seconds(1);
        }
        EndRound(DefaultWinnerTeam, RoundEndStates.KillCount);
    }

    private IEnumerable<Wait> CheckWipeOut()
    {
        yield return Wait.Frame;
        if (!HasSurvivor(PlayerTeam.BlueTeam))
            EndRound(PlayerTeam.RedTeam, RoundEndStates.KillCount);
        else if (!HasSurvivor(PlayerTeam.RedTeam))
            EndRound(PlayerTeam.BlueTeam, RoundEndStates.KillCount);
    }
}
