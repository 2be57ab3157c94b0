namespace Fenwick.Game.Match.Rules.States;

/// <summary>Free play before the match proper. Its kills do not count.</summary>
public sealed class GameModeWarmupState : AbstractGameModeState
{
    private const float SpawnRetrySeconds = 3;

    private RoutineHandle _durationCounterCoroutine;
    private Component? _warmupInfoInstance;

    /// <summary>With 0 the state does not end by itself.</summary>
    public int Duration { get; set; }
    public GameModeDataInformationData? DefuseWarmUpStartInfo { get; set; }

    protected override void OnStateStart()
    {
        Handle<EventPlayerKilled>(OnPlayerKilled);
        MessageBroker.Publish(this);
        if (Duration > 0)
        {
            EventManager.Send(EventWarmupTimerStart.Create(Duration));
            _durationCounterCoroutine = Run(CountDown());
        }
        Run(RequestSpawns());
        ControllerCanvas.Instance?.ChangeBuyButtonActivation(true);
        BuyMenuCanvas.Instance?.OpenWeaponSelectMenu(isFirstSpawn: false, onlyConsumable: false);
    }

    protected override void OnStateStop()
    {
        Players.ResetKillCounts();
        _durationCounterCoroutine.Stop();
        if (_warmupInfoInstance.Exists())
            _warmupInfoInstance.Object.Destroy();
        Players.CheckAndInitializeRoundScores();
        MessageBroker.Publish(this);
    }

    private static void OnPlayerKilled(EventPlayerKilled kill)
    {
        if (kill.PlayerKillData.VictimID == RunningMatch.LocalPlayerId)
            Mode.GameModeSpawnSettings.PrepareRespawn();
    }

    private IEnumerable<Wait> CountDown()
    {
        for (var remaining = Duration; remaining > 0; remaining--)
        {
            ScriptableEventSettings.Instance.EventOnTimeTickInGameTimedState.Invoke(new(remaining, false));
            yield return Wait.Seconds(1);
        }
        MoveToNextState();
    }

    private IEnumerable<Wait> RequestSpawns()
    {
        yield return Wait.Frame;
        _warmupInfoInstance = ShowToast(DefuseWarmUpStartInfo);
        while (FenwickNetworkManager.Instance is { } network && !network.LocalPlayer.Exists())
        {
            Mode.GameModeSpawnSettings.PrepareRespawn();
            yield return Wait.Seconds(SpawnRetrySeconds);
        }
    }
}
