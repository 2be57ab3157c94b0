namespace Fenwick.Game.Startup.Steps;

/// <summary>
/// One step of starting the game or a map, with a time-out and retries. Its work runs on a copy of the asset, which
/// ignores whatever is reported to it after it has ended.
/// </summary>
public abstract class InitializerBase : Asset
{
    private static readonly List<InitializerBase> _allWorkingInitializers = [];
    private Action? _onInializationCompleted;
    private Action? _onError;
    private Action? _onErrorTestsEnded;
    private int _remainingTrycount;
    private RoutineHandle _safeCheckRoutine;
    private RoutineHandle _tryAgainRoutine;

    static InitializerBase() => Runtime.Resetting += _allWorkingInitializers.Clear;

    /// <summary>Percent of the loading bar.</summary>
    public float LoadingAdditionOnStart { get; init; } = 5;
    public float LoadingAdditionOnEnd { get; init; } = 5;

    /// <summary>An attempt that takes longer than <see cref="SafeCheckDelay"/> seconds has failed.</summary>
    public bool SafeCheck { get; init; }
    public int SafeCheckDelay { get; init; } = 15;
    public bool TryAgainOnError { get; init; } = true;
    public float TryTimeDelay { get; init; } = 2;

    /// <summary>Retries after the first attempt.</summary>
    public int TryTime { get; init; } = 2;

    /// <summary>The pause after this step in a sequence.</summary>
    public float WaitTimeForNextInitialization { get; init; }

    /// <summary>Ends every running step without telling anyone.</summary>
    public static void ClearInitializers()
    {
        foreach (var step in _allWorkingInitializers.ToArray())
            step.OnProcessesEnded();
    }

    /// <param name="onError">Hears of each failed attempt.</param>
    /// <param name="onErrorTestsEnded">Hears that no retry is left.</param>
    public void InitAndStart(Action? onInializationCompleted, Action? onError = null, Action? onErrorTestsEnded = null)
    {
        var run = this.Copy();
        (run._onInializationCompleted, run._onError, run._onErrorTestsEnded) = (
            onInializationCompleted,
            onError,
            onErrorTestsEnded
        );
        run._remainingTrycount = TryTime;
        _allWorkingInitializers.Add(run);
        run.Attempt();
        InitializingLoadingBar.AddLoadingAmountInPercentStatic(LoadingAdditionOnStart);
    }

    /// <summary>Does the work, and in the end calls <see cref="OnInializationCompleted"/> or <see cref="OnError"/>.</summary>
    protected abstract void StartInitialization();

    protected void OnInializationCompleted()
    {
        if (IsDestroyed)
            return;
        OnProcessesEnded();
        _onInializationCompleted?.Invoke();
        InitializingLoadingBar.AddLoadingAmountInPercentStatic(LoadingAdditionOnEnd);
    }

    protected void OnError()
    {
        if (IsDestroyed || _tryAgainRoutine.IsRunning)
            return;
        _safeCheckRoutine.Stop();
        _onError?.Invoke();
        if (!TryAgainOnError || _remainingTrycount-- < 1)
            OnErrorTestsEnded();
        else
            _tryAgainRoutine = Routine.After(TryTimeDelay, Attempt, owner: this);
    }

    protected virtual void OnErrorTestsEnded()
    {
        if (IsDestroyed)
            return;
        OnProcessesEnded();
        _onErrorTestsEnded?.Invoke();
        var message = Name + " had error while initializing - OnErrorTestsEnded";
        Log.Error(message);
        CrashlyticsEventSettings.LogException(new InvalidOperationException(message));
    }

    /// <summary>Also ends the step's routines and subscriptions.</summary>
    protected virtual void OnProcessesEnded()
    {
        _allWorkingInitializers.Remove(this);
        Discard();
    }

    /// <summary>Runs a routine until the step ends.</summary>
    protected RoutineHandle Run(IEnumerable<Wait> steps) => Routine.Start(steps, owner: this);

    /// <summary>Runs the action as soon as the condition holds, which may be at once.</summary>
    protected RoutineHandle When(Func<bool> condition, Action action)
    {
        return Run(Steps());

        IEnumerable<Wait> Steps()
        {
            while (!condition())
                yield return Wait.Frame;
            action();
        }
    }

    private void Attempt()
    {
        _tryAgainRoutine = default;
        if (SafeCheck && SafeCheckDelay != 0)
            _safeCheckRoutine = Routine.After(SafeCheckDelay, OnError, owner: this);
        StartInitialization();
    }
}
