namespace Fenwick.Game.Match.Rules.States;

/// <summary>One stage of a match. Every client runs it; it leaves only through the <c>MoveTo</c> operations, which apply the master's rule.</summary>
public abstract class AbstractGameModeState : Asset
{
    private const float NoDelay = -1;
    private const float RecordModeDelay = 1;
    private const string LeavingTag = "LeavingState";

    /// <summary>The master alone decides when this state ends, and tells everybody.</summary>
    public bool OnlyMoveToNextStateFromMaster { get; set; }

    /// <summary>The master's word waits until this client has finished the state too.</summary>
    public bool IsDefaultNetworkStateChangeLocked { get; set; }
    public float DelayForNextState { get; set; } = NoDelay;
    public bool IsStateActive { get; private set; }
    public bool IsNetworkStateChangeUnlocked { get; set; }
    public int IndexInGameModeData { get; set; }

    /// <summary>Subscriptions that end when the state stops.</summary>
    protected CompositeDisposable StateBasedCompositeDisposable { get; } = [];

    /// <summary>Subscriptions that end with the match.</summary>
    protected CompositeDisposable GameModeBaseCompositeDisposable { get; } = [];

    protected static GameModeData Mode => RunningMatch.Mode;
    protected static PlayerStatManager Players => PlayerStatManager.Instance;

    public virtual void OnStartGameMode()
    {
        IsNetworkStateChangeUnlocked = false;
        GameModeBaseCompositeDisposable.Clear();
    }

    public virtual void OnStopGameMode()
    {
        GameModeBaseCompositeDisposable.Clear();
        Routine.StopOwnedBy(this);
    }

    public void StartState()
    {
        StateBasedCompositeDisposable.Clear();
        IsNetworkStateChangeUnlocked = !IsDefaultNetworkStateChangeLocked;
        IsStateActive = true;
        CrashlyticsEventSettings.SetKeyValueToCrashlytics("Current Game State", Name);
        AnalyticsSettings.LogEvent("mode_state_change", new AnalyticParameter("name", Name));
        OnStateStart();
        MessageBroker.Publish(new EventGameModeStateStarted(this));
    }

    public void StopState()
    {
        StateBasedCompositeDisposable.Clear();
        IsStateActive = false;
        // A wish to leave must not carry over into the state's next round.
        Routine.StopOwnedBy(this, LeavingTag);
        MessageBroker.Publish(new EventGameModeStateStop(this));
        OnStateStop();
    }

    public void MoveToNextState()
    {
        if (!IsStateActive)
            return;
        if (DelayForNextState == NoDelay)
            MoveToNextStateWithoutDelay();
        else
            LeaveAfter(
                DebugSettings.Instance?.RecordModeActive == true ? RecordModeDelay : DelayForNextState,
                IndexInGameModeData + 1
            );
    }

    public void MoveToNextStateWithoutDelay() => CompleteMovingToTargetState(IndexInGameModeData + 1);

    public void MoveToTargetState(AbstractGameModeState state)
    {
        Log.Info($"MoveToTargetState : {state.Name}");
        LeaveAfter(DelayForNextState, state.IndexInGameModeData);
    }

    public void CompleteMovingToTargetState(int stateIndex)
    {
        if (!IsStateActive)
            return;
        IsNetworkStateChangeUnlocked = true;
        if (!OnlyMoveToNextStateFromMaster)
            Mode.MoveToTargetState(stateIndex);
        else if (RunningMatch.IsMaster && FenwickNetworkManager.Instance is { } network)
        {
            network.ClearSync();
            EventManager.Send(EventGameStateSync.Create());
            network.Rpc_ChangeGameModeState(stateIndex);
        }
        else
        {
            // Should the master leave first, this client may be the one to say it.
            LeaveAfter(NetworkLobbySettings.Instance.MapRPCComningDelay, stateIndex);
        }
    }

    protected abstract void OnStateStart();

    protected abstract void OnStateStop();

    /// <summary>On the master, sends a value to every client: with the next change of state at the latest.</summary>
    protected static void Share(string key, object value) => FenwickNetworkManager.Instance?.SetSyncValue(key, value);

    protected static T SyncValue<T>(string key, T otherwise) =>
        FenwickNetworkManager.Instance?.GetSyncValue(key) is T value ? value : otherwise;

    /// <summary>Handles a bus event until the state stops.</summary>
    protected void Handle<TEvent>(Action<TEvent> handler)
        where TEvent : CustomEvent => EventManager.Subscribe(handler).AddTo(StateBasedCompositeDisposable);

    /// <summary>Runs a routine that ends with the match at the latest.</summary>
    protected RoutineHandle Run(IEnumerable<Wait> steps, string? tag = null) => Routine.Start(steps, tag, owner: this);

    /// <summary>Shows a toast, and returns it for a state that takes it down itself.</summary>
    protected static Component? ShowToast(GameModeDataInformationData? info, params string[] keys) =>
        info is null ? null : GameInfoCanvas.Instance?.AddInformation(info, keys);

    private void LeaveAfter(float seconds, int stateIndex) =>
        Routine.After(seconds, () => CompleteMovingToTargetState(stateIndex), LeavingTag, this);
}
