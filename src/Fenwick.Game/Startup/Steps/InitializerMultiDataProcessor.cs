namespace Fenwick.Game.Startup.Steps;

/// <summary>A step made of other steps, side by side or one after another. It fails when one of them has failed for good.</summary>
public sealed class InitializerMultiDataProcessor : InitializerBase
{
    /// <summary>Lets the parent go on while the children still run.</summary>
    public bool _initializationCompleteAtStart;

    /// <summary>The children run side by side.</summary>
    public bool _asyncInitialization;
    public InitializerBase[] _initializerBases = [];

    [RunTime]
    private int _counter;

    [RunTime]
    private bool _completed;

    [RunTime]
    private Queue<InitializerBase> _initializationQuenue = new();
    private RoutineHandle _sequence;

    public static InitializerMultiDataProcessor Sequence(string name, params InitializerBase[] steps) =>
        new()
        {
            Name = name,
            _initializerBases = steps,
            _loadingAdditionOnStart = 0,
            _loadingAdditionOnEnd = 0,
        };

    public static InitializerMultiDataProcessor Parallel(string name, params InitializerBase[] steps) =>
        new()
        {
            Name = name,
            _initializerBases = steps,
            _asyncInitialization = true,
            _loadingAdditionOnStart = 0,
            _loadingAdditionOnEnd = 0,
        };

    public void ChangeInitializerBases(InitializerBase[] initializerBases) => _initializerBases = initializerBases;

    protected override void StartInitialization()
    {
        // A composite of nothing has nothing to wait for.
        if (_initializationCompleteAtStart || _initializerBases.Length == 0)
            OnInializationCompleted();
        if (!_asyncInitialization)
        {
            foreach (var step in _initializerBases)
                _initializationQuenue.Enqueue(step);
            _sequence.Stop();
            // Not tied to the copy: one that completed at its start has ended already, and its children go on in turn.
            if (_initializationQuenue.Count > 0)
                _sequence = Routine.Start(InTurn());
            return;
        }

        _counter = _initializerBases.Length;
        foreach (var step in _initializerBases)
            if (step == this)
                _counter--;
            else
                step.InitAndStart(OnCompletedForOne, OnErrorForOne, OnErrorTestsEndedForOne);
    }

    protected override void OnProcessesEnded()
    {
        _initializationQuenue.Clear();
        if (!_asyncInitialization)
            _sequence.Stop();
        base.OnProcessesEnded();
    }

    private void OnCompletedForOne()
    {
        if (!_asyncInitialization)
            _completed = true;
        else if (--_counter == 0 && !_initializationCompleteAtStart)
            OnInializationCompleted();
    }

    /// <summary>A child retries by its own rules; only its final failure is the composite's.</summary>
    private void OnErrorForOne() { }

    private void OnErrorTestsEndedForOne()
    {
        _sequence.Stop();
        OnErrorTestsEnded();
    }

    private IEnumerable<Wait> InTurn()
    {
        while (_initializationQuenue.TryDequeue(out var step))
        {
            _completed = false;
            step.InitAndStart(OnCompletedForOne, OnErrorForOne, OnErrorTestsEndedForOne);
            while (!_completed)
                yield return Wait.Frame;
            if (step.WaitTimeForNextInitialization != 0)
                yield return Wait.Seconds(step.WaitTimeForNextInitialization);
        }
        OnInializationCompleted();
    }
}
