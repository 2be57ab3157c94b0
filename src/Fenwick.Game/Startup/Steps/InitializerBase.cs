namespace Fenwick.Game.Startup.Steps;

/// <summary>
/// One step of starting the game or a map, with a time-out and retries. Its work runs on a copy of the asset, which
/// ignores whatever is reported to it after it has ended.
/// </summary>
public abstract class InitializerBase : Asset
{
    /// <summary>The steps that run now, and those that failed for good, until the next restart.</summary>
    private static readonly List<InitializerBase> _allWorkingInitializers = [];

    /// <summary>Runs on a copy of the asset, so that the same asset can run again while one run goes on.</summary>
    public bool _deepCopy = true;

    /// <summary>Percent of the loading bar.</summary>
    public float _loadingAdditionOnStart = 5;
    public float _loadingAdditionOnEnd = 5;

    /// <summary>An attempt that takes longer than <see cref="_safeCheckDelay"/> seconds has failed; 0 waits for ever.</summary>
    public bool _safeCheck;
    public int _safeCheckDelay = 15;
    public bool _tryAgainOnError = true;
    public float _tryTimeDelay = 2;

    /// <summary>Retries after the first attempt.</summary>
    public int _tryTime = 2;
    public float _waitTimeForNextInitialization;

    [RunTime]
    private Action? _onInializationCompleted;

    [RunTime]
    private Action? _onError;

    [RunTime]
    private Action? _onErrorTestsEnded;

    [RunTime]
    private int _remainingTrycount;

    /// <summary>On the asset, the copy that runs for it.</summary>
    [RunTime]
    private InitializerBase? _instantiatedCopy;

    [RunTime]
    private bool _deepCopied;
    private RoutineHandle _safeCheckRoutine;
    private RoutineHandle _tryAgainRoutine;

    static InitializerBase() => Runtime.Resetting += _allWorkingInitializers.Clear;

    /// <summary>The pause after this step in a sequence.</summary>
    public float WaitTimeForNextInitialization => _waitTimeForNextInitialization;

    /// <summary>The copy that runs for this asset, while it has not ended.</summary>
    internal InitializerBase? RunningCopy => _instantiatedCopy is { IsDestroyed: false } copy ? copy : null;

    /// <summary>Ends every running step without telling anyone.</summary>
    public static void ClearInitializers()
    {
        foreach (var step in _allWorkingInitializers.ToArray())
            if (!step.IsDestroyed)
                step.OnProcessesEnded();
        _allWorkingInitializers.Clear();
    }

    /// <param name="onError">Hears of each failed attempt.</param>
    /// <param name="onErrorTestsEnded">Hears that no retry is left.</param>
    /// <param name="instantiated">The step is already the copy that runs.</param>
    public void InitAndStart(
        Action? onInializationCompleted,
        Action? onError = null,
        Action? onErrorTestsEnded = null,
        bool instantiated = false
    )
    {
        if (instantiated)
            _deepCopied = true;
        else if (_deepCopy)
        {
            // Only the copy is listed: the asset would otherwise keep every run's callbacks alive for the whole process.
            _instantiatedCopy = this.Copy();
            _instantiatedCopy.InitAndStart(onInializationCompleted, onError, onErrorTestsEnded, instantiated: true);
            return;
        }
        _allWorkingInitializers.Add(this);
        (_onInializationCompleted, _onError, _onErrorTestsEnded) = (
            onInializationCompleted,
            onError,
            onErrorTestsEnded
        );
        _remainingTrycount = _tryTime;
        InitializationProcess();
        InitializingLoadingBar.AddLoadingAmountInPercentStatic(_loadingAdditionOnStart);
    }

    /// <summary>Does the work, and in the end calls <see cref="OnInializationCompleted"/> or <see cref="OnError"/>.</summary>
    protected abstract void StartInitialization();

    /// <summary>A step that has ended, on time or not, ignores this: it completes once.</summary>
    public void OnInializationCompleted()
    {
        if (RunningCopy is { } copy)
        {
            copy.OnInializationCompleted();
            return;
        }
        if (IsDestroyed)
            return;
        OnProcessesEnded();
        _allWorkingInitializers.Remove(this);
        _onInializationCompleted?.Invoke();
        InitializingLoadingBar.AddLoadingAmountInPercentStatic(_loadingAdditionOnEnd);
    }

    /// <summary>One failed attempt. Another while a retry waits is the same failure.</summary>
    public void OnError()
    {
        var step = this;
        while (step.RunningCopy is { } copy)
            step = copy;
        if (step.IsDestroyed || step._tryAgainRoutine.IsRunning)
            return;
        step._onError?.Invoke();
        if (!step._tryAgainOnError || step._remainingTrycount < 1)
            step.OnErrorTestsEnded();
        else
            step._tryAgainRoutine = Routine.After(step._tryTimeDelay, step.TryAgain, owner: step);
    }

    protected virtual void OnErrorTestsEnded()
    {
        if (RunningCopy is { } copy)
        {
            copy.OnErrorTestsEnded();
            return;
        }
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
        RunningCopy?.OnProcessesEnded();
        _tryAgainRoutine.Stop();
        _safeCheckRoutine.Stop();
        if (_deepCopied)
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

    private void TryAgain()
    {
        _remainingTrycount--;
        InitializationProcess();
    }

    private void InitializationProcess()
    {
        _tryAgainRoutine.Stop();
        _tryAgainRoutine = default;
        _safeCheckRoutine.Stop();
        if (_safeCheck && _safeCheckDelay != 0)
            _safeCheckRoutine = Routine.After(_safeCheckDelay, OnError, owner: this);
        StartInitialization();
    }
}
