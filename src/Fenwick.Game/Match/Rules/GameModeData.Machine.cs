namespace Fenwick.Game.Match.Rules;

public sealed partial class GameModeData
{
    private const int NotStarted = -1;

    private bool _isRunning;

    /// <summary>The master's word, when it came before this client had loaded the map.</summary>
    private (FenwickNetworkManager? Match, int Index)? _earlyTransition;

    public AbstractGameModeState? CurrentGameModeState => _states.ElementAtOrDefault(CurrentStateIndex);
    public int GameModePlayedCount
    {
        get => Prefs.Plain.GetInt($"{Name}PlayedCount");
        set => Prefs.Plain.SetInt($"{Name}PlayedCount", value);
    }

    /// <summary>Whether the machine can move to this index. The one past the last state ends the match.</summary>
    public bool HasState(int index) => index >= 0 && index <= _states.Length;

    public void StartGameMode()
    {
        Halt();
        _isRunning = true;
        MessageBroker.Publish(this);
        foreach (var (index, state) in _states.Index())
        {
            state.OnStartGameMode();
            state.IndexInGameModeData = index;
        }
        DamageManager.OnGameModeStarted();
        GamemodeDataInventory.OnGameModeStarted();
        GameModePlayedCount++;
        CurrentStateIndex = NotStarted;
        MoveToTargetState(0);
        if (_earlyTransition is { Match: { } match } early && match == FenwickNetworkManager.Instance)
            MoveToTargetState(early.Index);
        _earlyTransition = null;
    }

    /// <summary>Ends the match here and leaves the room. Pass true when it is broken off.</summary>
    public void StopGameMode(bool sendEvent)
    {
        Halt();
        FenwickNetworkManager.Instance?.LeaveRoom(sendEvent);
    }

    /// <summary>The one place where the active state changes. A locked state holds the change until it has finished.</summary>
    public void MoveToTargetState(int stateIndex)
    {
        if (!_isRunning)
        {
            _earlyTransition = (FenwickNetworkManager.Instance, stateIndex);
            return;
        }
        if (CurrentGameModeState is { IsNetworkStateChangeUnlocked: false } locked)
        {
            Routine.Start(MoveOnceUnlocked(locked, stateIndex), owner: this);
            return;
        }
        StopCurrentState();
        CurrentStateIndex = stateIndex;
        if (stateIndex < _states.Length)
        {
            StartCurrentState();
            return;
        }
        StopGameMode(sendEvent: false);
        var finished = Marrow_Library.PlayerPrefs.MatchFinishCount + Id;
        Prefs.Plain.SetInt(finished, Prefs.Plain.GetInt(finished) + 1);
    }

    public void StartCurrentState() => CurrentGameModeState?.StartState();

    public void StopCurrentState()
    {
        if (CurrentGameModeState is { IsStateActive: true } state)
            state.StopState();
    }

    private void Halt()
    {
        if (!_isRunning)
            return;
        _isRunning = false;
        Routine.StopOwnedBy(this);
        StopCurrentState();
        DamageManager.OnGameModeStopped();
        GamemodeDataInventory.OnGameModeStoped();
        GameModeSpawnSettings.StopSpawning();
        foreach (var state in _states)
            state.OnStopGameMode();
    }

    private IEnumerable<Wait> MoveOnceUnlocked(AbstractGameModeState locked, int stateIndex)
    {
        yield return Wait.Until(() => locked.IsNetworkStateChangeUnlocked);
        MoveToTargetState(stateIndex);
    }
}
