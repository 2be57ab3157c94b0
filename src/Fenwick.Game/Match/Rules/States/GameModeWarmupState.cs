/*
 * Starts two routines: one counts Duration down and moves to the next state, the other asks for a
 * spawn until the local player exists. Meanwhile a death of the local player prepares a respawn,
 * and the buy menu is open. Stopping the state resets the kill counts, ends the countdown and
 * takes down the toast.
 */
namespace Fenwick.Game.Match.Rules.States;

/// <summary>Free play before the match proper. Its kills do not count.</summary>
public sealed class GameModeWarmupState : AbstractGameModeState
{
    private const float SpawnRetrySeconds = 3;

    /// <summary>With 0 the state does not end by itself.</summary>
    public int Duration;
    private RoutineHandle _durationCounterCoroutine;
    private Component? _warmupInfoInstance;
    private GameModeDataInformationData? _defuseWarmUpStartInfo;

    public GameModeDataInformationData? DefuseWarmUpStartInfo
    {
        get => _defuseWarmUpStartInfo;
        set => _defuseWarmUpStartInfo = value;
    }

    public void OnPlayerKilled(EventPlayerKilled kill)
    {
        if (kill.PlayerKillData.VictimID == RunningMatch.LocalPlayerId)
            Mode.GameModeSpawnSettings.PrepareRespawn();
    }

    public IEnumerable<Wait> DurationCounterCoroutine()
    {
        EventManager.Send(EventWarmupTimerStart.Create(Duration));
        // With Duration 3 the ticks show 3, 2 and 1, a second apart; 0 is never shown, as the
        // state moves on after the last wait.
        for (var remaining = Duration; remaining > 0; remaining--)
        {
            ScriptableEventSettings.Instance.EventOnTimeTickInGameTimedState.Invoke(new(remaining, false));
            yield return Wait.Seconds(1);
        }
        MoveToNextState();
    }

    public IEnumerable<Wait> SpawnRequestCoroutine()
    {
        yield return Wait.Frame;
        _warmupInfoInstance = ShowToast(_defuseWarmUpStartInfo);
        // Asks again every SpawnRetrySeconds, since one request may not bring the player in. The
        // loop also ends when there is no network manager.
        while (FenwickNetworkManager.Instance is { } network && !network.LocalPlayer.Exists())
        {
            Mode.GameModeSpawnSettings.PrepareRespawn();
            yield return Wait.Seconds(SpawnRetrySeconds);
        }
    }

    protected override void OnStateStart()
    {
        Handle<EventPlayerKilled>(OnPlayerKilled);
        MessageBroker.Publish(this);
        // A countdown from 0 would skip its loop and leave the state at once, so none is started.
        if (Duration > 0)
            _durationCounterCoroutine = Run(DurationCounterCoroutine());
        Run(SpawnRequestCoroutine());
        ControllerCanvas.Instance?.ChangeBuyButtonActivation(true);
        BuyMenuCanvas.Instance?.SetCanvasActive(true);
        BuyMenuCanvas.Instance?.OpenWeaponSelectMenu(isFirstSpawn: false, onlyConsumable: false);
    }

    protected override void OnStateStop()
    {
        Players.ResetKillCounts();
        _durationCounterCoroutine.Stop();
        TakeDownToast(_warmupInfoInstance, _defuseWarmUpStartInfo);
        _warmupInfoInstance = null;
        Players.CheckAndInitializeRoundScores();
        MessageBroker.Publish(this);
    }
}
