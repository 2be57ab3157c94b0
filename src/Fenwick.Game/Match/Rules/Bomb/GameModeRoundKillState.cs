/*
 * Watches a round for its three ends. A plant stores who and where and moves to the planted state;
 * a kill or a disconnect starts CheckWipeOut, and CountDown gives the round to the default winner
 * when time runs out. The last two go through EndRound, which stores the result and moves to the
 * result state. OnGameStateSync writes the stored values to the synced ones, from which the result
 * state reads the winner.
 */
using static Fenwick.Game.Core.Tables.Marrow_Library.Sync;

namespace Fenwick.Game.Match.Rules.Bomb;

/// <summary>A round until the bomb is planted, a side is wiped out or the time is up.</summary>
public sealed class GameModeRoundKillState : GameModeRoundState
{
    private AbstractGameModeState _bombPlantedState = null!;
    private GameModeDataInformationData? _youGotBomb;
    public int PlanterId;
    private Vector3 _plantPosition;
    private RoutineHandle _timer;

    public AbstractGameModeState BombPlantedState
    {
        get => _bombPlantedState;
        set => _bombPlantedState = value;
    }

    public GameModeDataInformationData? YouGotBomb
    {
        get => _youGotBomb;
        set => _youGotBomb = value;
    }

    protected override void OnStateStart()
    {
        base.OnStateStart();
        GameConfig.ControlsActive.Value = true;
        _weHaveWinner = false;
        Handle<EventPlayerKilled>(_ => Run(CheckWipeOut()));
        Handle<EventBombPlanted>(planted =>
        {
            (PlanterId, _plantPosition) = planted.BombPlantData;
            MoveToTargetState(_bombPlantedState);
        });
        Handle<EventGameStateSync>(_ => OnGameStateSync());
        Handle<EventBombPickup>(pickup =>
        {
            if (pickup.Playerd == RunningMatch.LocalPlayerId)
                ShowToast(_youGotBomb);
        });
        Handle<EventPlayerDisconnect>(_ => Run(CheckWipeOut()));
        if (Duration > 0)
            _timer = Run(CountDown());
        SoundSettings.Instance?.PlaySound(Stinger);
    }

    protected override void OnStateStop() => _timer.Stop();

    private void OnGameStateSync()
    {
        Share(GameStateKeys.PlanterPlayerId, PlanterId);
        Share(GameStateKeys.BombPlantPoint, _plantPosition);
        // EndRound fills these fields before it moves, so a sync raised by the move already finds
        // the result.
        if (_weHaveWinner)
            ShareResult(_winnerTeam, _roundEndState, _playerId);
    }

    private IEnumerable<Wait> CountDown()
    {
        // The last tick shows 1 and is not followed by a wait: Duration 100 gives 99 waits of a
        // second.
        for (var remaining = Duration; remaining > 0; remaining--)
        {
            // With Duration 100 and BuyMenuDuration 20, buying closes at the tick of 79, the first
            // with more than 20 seconds gone.
            if (Duration - remaining > BuyMenuDuration && BuyMenuActive)
                BuyMenuActive = false;
            ScriptableEventSettings.Instance.EventOnTimeTickInGameTimedState.Invoke(
                new(remaining, remaining < ImportantDuration)
            );
            if (remaining > 1)
                yield return Wait.Seconds(1);
        }
        EndRound(_defaultWinnerTeam, RoundEndStates.KillCount);
    }

    private IEnumerable<Wait> CheckWipeOut()
    {
        yield return Wait.Frame;
        // Blue is looked at first, so if neither side has a survivor, red wins.
        if (!HasSurvivor(PlayerTeam.BlueTeam))
            EndRound(PlayerTeam.RedTeam, RoundEndStates.KillCount);
        else if (!HasSurvivor(PlayerTeam.RedTeam))
            EndRound(PlayerTeam.BlueTeam, RoundEndStates.KillCount);
    }
}
