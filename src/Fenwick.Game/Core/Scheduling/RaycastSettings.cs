/*
 * Spreads casts over lanes, each made of a queue, a hit buffer and a routine that serves one query
 * a frame. RaycastNonAlloc hands queries to the lanes of their kind in turn, Serve takes them out,
 * and Cast runs them and calls back with the result; an instant query goes straight to Cast.
 * Entering a map starts the lanes, and the main menu or destruction stops them. The four
 * dictionaries are filled and cleared together, so a kind with a queue also has its buffers and
 * its index.
 */
namespace Fenwick.Game.Core.Scheduling;

/// <summary>Casts rays and spheres for others, at most one per lane and frame, without allocating.</summary>
public sealed partial class RaycastSettings : AbstractScriptableManager<RaycastSettings>
{
    public const int RAYCAST_BUFFER_COUNT = 100;

    public LayerMask FPSMask;
    public LayerMask FPSMaskOnHitTransperentFX;
    public LayerMask LaunchArchMask;
    public LayerMask GroundMaterialDetectorMask;

    /// <summary>Which kinds of cast have lanes, how many by quality, and when in the frame they are served.</summary>
    internal BufferAndCount[] _processorBuffers = [];

    private readonly Dictionary<RaycastProcessorTypes, RoutineHandle[]> _processorDictionary = [];
    private readonly Dictionary<RaycastProcessorTypes, List<RaycastHit[]>> _raycastBufferDictionary = [];
    private readonly Dictionary<RaycastProcessorTypes, List<Queue<RaycastNonAllocQuery>>> _queryDictionary = [];
    /// <summary>
    /// The lane chosen last for each kind; the next queued cast goes to the one after it.
    /// </summary>
    private readonly Dictionary<RaycastProcessorTypes, int> _queryIndexDictionary = [];
    private bool _isRunning;

    /// <summary>Submits a cast. Outside a map it is dropped and never answered.</summary>
    public void RaycastNonAlloc(RaycastNonAllocQuery query)
    {
        if (!_isRunning || !_queryDictionary.TryGetValue(query.Type, out var lanes))
            return;
        var lane = _queryIndexDictionary[query.Type];
        if (query.InstantReturn)
        {
            // Borrows the current lane's buffer without moving the index or touching the queue, so
            // it can come on top of that lane's own cast in the frame and overwrites the hits left
            // there.
            Cast(query.Type, lane, query);
            return;
        }

        // Advances before use: with 12 lanes the first cast goes to lane 1 and the twelfth to lane
        // 0. Thirty casts at once put at most three in a lane, so the last is answered on its
        // lane's third turn. The count must be above zero, or the remainder throws.
        lane = _queryIndexDictionary[query.Type] = (lane + 1) % lanes.Count;
        lanes[lane].Enqueue(query);
    }

    public void StartProcessors()
    {
        foreach (var processor in _processorBuffers)
        {
            var count = processor.Count;
            var handles = _processorDictionary[processor.Type] = new RoutineHandle[count];
            _queryIndexDictionary[processor.Type] = 0;
            var queues = _queryDictionary[processor.Type] = [];
            var buffers = _raycastBufferDictionary[processor.Type] = [];
            for (var lane = 0; lane < count; lane++)
            {
                buffers.Add(new RaycastHit[RAYCAST_BUFFER_COUNT]);
                queues.Add(new());
                // The buffer and the queue are added first, because Serve looks up its queue as
                // soon as the routine runs.
                handles[lane] = Routine.Start(Serve(processor.Type, lane), segment: processor.Segment);
            }
        }
        _isRunning = true;
    }

    public void StopProcessors()
    {
        // Routines stop before their queues and buffers are cleared. Casts still queued are
        // dropped without an answer.
        foreach (var handles in _processorDictionary.Values)
        foreach (var handle in handles)
            handle.Stop();
        _processorDictionary.Clear();
        _raycastBufferDictionary.Clear();
        _queryDictionary.Clear();
        _queryIndexDictionary.Clear();
        _isRunning = false;
    }

    protected override void OnInitilaztionComplete()
    {
        Handle<EventSceneChange>(change =>
        {
            if (!change.Scene.IsMapScene())
                return;
            // A start on top of a running set would replace the stored handles, and the old
            // routines could no longer be stopped.
            if (_isRunning)
                StopProcessors();
            StartProcessors();
        });
        WindowSettings.OnInitializedMainMenuAdditive.Subscribe(_ => StopProcessors()).AddTo(Compositedisposable);
    }

    protected override void OnDestroyComplete() => StopProcessors();

    private IEnumerable<Wait> Serve(RaycastProcessorTypes type, int lane)
    {
        var queue = _queryDictionary[type][lane];
        while (true)
        {
            if (queue.TryDequeue(out var query))
                Cast(type, lane, query);
            yield return Wait.Frame;
        }
    }

    private void Cast(RaycastProcessorTypes type, int lane, RaycastNonAllocQuery query)
    {
        var origin = query.Origin;
        // With both transforms alive the aim is taken when the cast is served, so a queued cast
        // follows any movement since it was submitted. If either is gone, the stored origin and
        // direction are used.
        if (query.Target.Exists() && query.OriginTransform.Exists())
        {
            origin = query.OriginTransform.Position;
            query.Direction = (query.Target.Position - origin).Normalized;
        }

        var direction = query.Direction.Normalized;
        var hits = _raycastBufferDictionary[type][lane];
        var result = query.ResultData;
        result.RaycastBuffer = hits;
        result.HitCount =
            query.AimCursorRadious > 0
                ? Physics.SphereCastAll(
                    origin,
                    query.AimCursorRadious,
                    direction,
                    hits,
                    query.MaxDistance,
                    query.LayerMask
                )
                : Physics.RaycastAll(origin, direction, hits, query.MaxDistance, query.LayerMask);
        result.RaycastOwnerPlayerId = query.RaycastOwnerPlayerID;
        result.PlayerIdToBodyOnlyFocusCheck = query.PlayerIdToBodyOnlyFocusCheck;
        // Comes after the hit count and the two ids, which CalculateHits reads to accept or skip a
        // target.
        result.ObjectProfile = result.CalculateHits();
        query.Result?.Invoke(result);
    }

    /// <summary>One kind of cast, when in the frame it is served, and by how many lanes.</summary>
    public sealed record BufferAndCount(RaycastProcessorTypes Type, Segment Segment, QualityAndCount[] Counts)
    {
        public int Count => QualityAndCount.Current(Counts);
    }
}
