namespace Fenwick.Game.Core.Scheduling;

/// <summary>Calls recurring jobs a batch at a time, so that many objects share one budget, and steps the physics. All on the main thread.</summary>
public sealed partial class ThreadSettings : AbstractScriptableManager<ThreadSettings>
{
    public BufferAndCount[] ProcessorBuffers = [];

    private RoutineHandle _phsyicCoroutine;
    private bool _isRunning;
    private readonly Dictionary<ThreadProcessorTypes, RoutineHandle> _processorDictionary = [];
    private readonly Dictionary<ThreadProcessorTypes, List<ThreadQuery>> _queryDictionary = [];

    /// <summary>Adds a job until it is stopped or the scene changes. Outside a map it is dropped.</summary>
    public void RunThread(ThreadQuery query)
    {
        if (_isRunning)
            _queryDictionary.GetValueOrDefault(query.Type)?.Add(query);
    }

    public void StopThread(ThreadQuery? query)
    {
        lock (_queryDictionary)
        {
            if (query is not null && _queryDictionary.Count > 0)
                _queryDictionary.GetValueOrDefault(query.Type)?.Remove(query);
        }
    }

    public void StartProcessor()
    {
        // A second start would leave the first one's routines calling their jobs beside the new ones.
        if (_isRunning)
            StopProcessor();
        _currentPhsyicSimulationStep = _realPhsyicSimulationStep;
        foreach (var processor in ProcessorBuffers)
        {
            var jobs = _queryDictionary[processor.Type] = [];
            _processorDictionary[processor.Type] = Routine.Start(Process(jobs, processor.Count));
        }
        _isRunning = true;
        if (!Physics.AutoSimulation)
            _phsyicCoroutine = Routine.Start(StepPhysics());
    }

    public void StopProcessor()
    {
        lock (_queryDictionary)
        {
            foreach (var processor in _processorDictionary.Values)
                processor.Stop();
            _queryDictionary.Clear();
            _processorDictionary.Clear();
        }
        _phsyicCoroutine.Stop();
        _isRunning = false;
    }

    protected override void OnInitilaztionComplete()
    {
        Physics.AutoSimulation = false;
        Handle<EventSceneChange>(OnSceneChange);
        Handle<EventPlayerSpawn>(_ => SyncSpawnedPlayer());
        Handle<EventPlayerKilled>(OnPlayerKilled);
        Handle<EventPlayerThrowGrenade>(thrown =>
        {
            if (thrown.GrenadeView is not { HasAuthority: false })
                OnGrenadeThrown();
        });
        MessageBroker
            .Receive<EventFPSChange>()
            .Subscribe(_ => UpdatePhysicSimulationStepWithFPS(useAvgFPS: false))
            .AddTo(Compositedisposable);
        WindowSettings.OnInitializedMainMenuAdditive.Subscribe(_ => StopProcessor()).AddTo(Compositedisposable);
    }

    protected override void OnDestroyComplete() => StopProcessor();

    private void OnSceneChange(EventSceneChange change)
    {
        StopProcessor();
        if (!change.Scene.IsMapScene())
            return;
        UpdatePhysicSimulationStepWithFPS(useAvgFPS: false);
        StartProcessor();
    }

    private static IEnumerable<Wait> Process(List<ThreadQuery> jobs, int bufferCount)
    {
        while (true)
        {
            for (var frame = FramesBetweenBatches; frame > 0; frame--)
                yield return Wait.Frame;

            // By index, since a job may add or remove jobs.
            for (var i = 0; i < jobs.Count; i++)
            {
                jobs[i].Result();
                var endsBatch = bufferCount == 0 ? i == 0 : i % bufferCount == 0;
                for (var frame = endsBatch ? FramesBetweenBatches : 0; frame > 0; frame--)
                    yield return Wait.Frame;
            }
        }
    }

    private static int FramesBetweenBatches => Math.Max(GameConfig.ExtraFrameWaitingForTheSystems, 0) + 1;

    /// <summary>A recurring job. Its owner keeps it, to stop it later.</summary>
    public sealed class ThreadQuery(ThreadProcessorTypes type, Action result)
    {
        public ThreadProcessorTypes Type => type;
        public Action Result => result;
    }

    /// <summary>One processor and the size of its batches.</summary>
    public sealed record BufferAndCount(ThreadProcessorTypes Type, QualityAndCount[] Counts)
    {
        public int Count => QualityAndCount.Current(Counts);
    }
}
