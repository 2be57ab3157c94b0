namespace Fenwick.Game.Match.Rules.States;

/// <summary>One stage of a match. Every client runs it; it leaves only through the <c>MoveTo</c> operations, which apply the master's rule.</summary>
public abstract class AbstractGameModeState : Asset
{
    private const float NoDelay = -1;
    private const float RecordModeDelay = 1;
    private const string LeavingTag = "LeavingState";

    /// <summary>The master alone decides when this state ends, and tells everybody.</summary>
    private bool _onlyMoveToNextStateFromMaster;

    /// <summary>The master's word waits until this client has finished the state too.</summary>
    private bool _isDefaultNetworkStateChangeLocked;
    private float _delayForNextState = NoDelay;

    private bool _isStateActive;

    public int IndexInGameModeData;

    /// <summary>Subscriptions that end when the state stops.</summary>
    protected readonly CompositeDisposable _stateBasedCompositeDisposable = [];

    /// <summary>Subscriptions that end with the match.</summary>
    protected readonly CompositeDisposable _gameModeBaseCompositeDisposable = [];

    public bool OnlyMoveToNextStateFromMaster
    {
        get => _onlyMoveToNextStateFromMaster;
        set => _onlyMoveToNextStateFromMaster = value;
    }

    public bool IsDefaultNetworkStateChangeLocked
    {
        get => _isDefaultNetworkStateChangeLocked;
        set => _isDefaultNetworkStateChangeLocked = value;
    }

    public float DelayForNextState
    {
        get => _delayForNextState;
        set => _delayForNextState = value;
    }

    public bool IsStateActive => _isStateActive;

    public bool IsNetworkStateChangeUnlocked { get; set; }

    protected static GameModeData Mode => RunningMatch.Mode;
    protected static PlayerStatManager Players => PlayerStatManager.Instance;

    public virtual void OnStartGameMode()
    {
        IsNetworkStateChangeUnlocked = false;
        _gameModeBaseCompositeDisposable.Clear();
    }

    public virtual void OnStopGameMode()
    {
        _gameModeBaseCompositeDisposable.Clear();
        Routine.StopOwnedBy(this);
    }

    public void StartState()
    {
        _stateBasedCompositeDisposable.Clear();
        IsNetworkStateChangeUnlocked = !_isDefaultNetworkStateChangeLocked;
        _isStateActive = true;
        CrashlyticsEventSettings.SetKeyValueToCrashlytics("Current Game State", Name);
        AnalyticsSettings.LogEvent("mode_state_change", new AnalyticParameter("name", Name));
        OnStateStart();
        MessageBroker.Publish(new EventGameModeStateStarted(this));
    }

    public void StopState()
    {
        _stateBasedCompositeDisposable.Clear();
        _isStateActive = false;
        // A wish to leave must not carry over into the state's next round.
        Routine.StopOwnedBy(this, LeavingTag);
        MessageBroker.Publish(new EventGameModeStateStop(this));
        OnStateStop();
    }

    public void MoveToNextState()
    {
        if (!IsStateActive)
            return;
        if (_delayForNextState == NoDelay)
            MoveToNextStateWithoutDelay();
        else
            LeaveAfter(
                DebugSettings.Instance?.RecordModeActive == true ? RecordModeDelay : _delayForNextState,
                IndexInGameModeData + 1
            );
    }

    public void MoveToNextStateWithoutDelay() => CompleteMovingToTargetState(IndexInGameModeData + 1);

    public void MoveToTargetState(AbstractGameModeState state)
    {
        Log.Info($"MoveToTargetState : {state.Name}");
        LeaveAfter(_delayForNextState, state.IndexInGameModeData);
    }

    public void CompleteMovingToTargetState(int stateIndex)
    {
        if (!IsStateActive)
            return;
        IsNetworkStateChangeUnlocked = true;
        if (!_onlyMoveToNextStateFromMaster)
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
        where TEvent : CustomEvent => EventManager.Subscribe(handler).AddTo(_stateBasedCompositeDisposable);

    /// <summary>Runs a routine that ends with the match at the latest.</summary>
    protected RoutineHandle Run(IEnumerable<Wait> steps, string? tag = null) => Routine.Start(steps, tag, owner: this);

    /// <summary>Shows a toast, and returns it for a state that takes it down itself.</summary>
    protected static Component? ShowToast(GameModeDataInformationData? info, params string[] keys) =>
        info is null ? null : GameInfoCanvas.Instance?.AddInformation(info, keys);

    /// <summary>Sends a toast that <see cref="ShowToast"/> returned back to its pool, where it serves the next one.</summary>
    protected static void TakeDownToast(Component? toast, GameModeDataInformationData? info) =>
        GameInfoCanvas.Instance?.TakeDown(toast, info);

    private void LeaveAfter(float seconds, int stateIndex) =>
        Routine.After(seconds, () => CompleteMovingToTargetState(stateIndex), LeavingTag, this);
}
