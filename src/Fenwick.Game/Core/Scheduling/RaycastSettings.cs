namespace Fenwick.Game.Core.Scheduling;

/// <summary>Casts rays and spheres for others, at most one per lane and frame, without allocating.</summary>
public sealed partial class RaycastSettings : AbstractScriptableManager<RaycastSettings>
{
    public const int RAYCAST_BUFFER_COUNT = 100;

    private readonly Dictionary<RaycastProcessorTypes, LaneSet> _lanes = [];
    private readonly List<RoutineHandle> _routines = [];

    public LayerMask FPSMask { get; set; }
    public LayerMask FPSMaskOnHitTransperentFX { get; set; }
    public LayerMask LaunchArchMask { get; set; }
    public LayerMask GroundMaterialDetectorMask { get; set; }
    public BufferAndCount[] ProcessorBuffers { get; set; } = [];

    /// <summary>Submits a cast. Outside a map it is dropped and never answered.</summary>
    public void RaycastNonAlloc(RaycastNonAllocQuery query)
    {
        if (!_lanes.TryGetValue(query.Type, out var set))
            return;
        if (query.InstantReturn)
        {
            set.Lanes[set.Current].Cast(query);
            return;
        }

        set.Current = (set.Current + 1) % set.Lanes.Length;
        set.Lanes[set.Current].Waiting.Enqueue(query);
    }

    public void StartProcessors()
    {
        StopProcessors();
        foreach (var processor in ProcessorBuffers)
        {
            var lanes = Enumerable.Range(0, processor.Count).Select(_ => new Lane()).ToArray();
            _lanes[processor.Type] = new LaneSet(lanes);
            _routines.AddRange(lanes.Select(lane => Routine.Start(lane.Serve(), segment: processor.Segment)));
        }
    }

    public void StopProcessors()
    {
        _routines.ForEach(routine => routine.Stop());
        _routines.Clear();
        _lanes.Clear();
    }

    protected override void OnInitilaztionComplete()
    {
        Handle<EventSceneChange>(change =>
        {
            if (change.Scene.IsMapScene())
                StartProcessors();
        });
        WindowSettings.OnInitializedMainMenuAdditive.Subscribe(_ => StopProcessors()).AddTo(Compositedisposable);
    }

    protected override void OnDestroyComplete() => StopProcessors();

    /// <summary>One kind of cast, when in the frame it is served, and by how many lanes.</summary>
    public sealed record BufferAndCount(RaycastProcessorTypes Type, Segment Segment, QualityAndCount[] Counts)
    {
        public int Count => QualityAndCount.Current(Counts);
    }

    private sealed class LaneSet(Lane[] lanes)
    {
        public Lane[] Lanes => lanes;
        public int Current { get; set; }
    }

    private sealed class Lane
    {
        private readonly RaycastHit[] _hits = new RaycastHit[RAYCAST_BUFFER_COUNT];

        public Queue<RaycastNonAllocQuery> Waiting { get; } = new();

        public IEnumerable<Wait> Serve()
        {
            while (true)
            {
                if (Waiting.TryDequeue(out var query))
                    Cast(query);
                yield return Wait.Frame;
            }
        }

        public void Cast(RaycastNonAllocQuery query)
        {
            var origin = query.Origin;
            if (query.Target.Exists() && query.OriginTransform.Exists())
            {
                origin = query.OriginTransform.Position;
                query.Direction = (query.Target.Position - origin).Normalized;
            }

            var direction = query.Direction.Normalized;
            var result = query.ResultData;
            result.RaycastBuffer = _hits;
            result.HitCount =
                query.AimCursorRadious > 0
                    ? Physics.SphereCastAll(
                        origin,
                        query.AimCursorRadious,
                        direction,
                        _hits,
                        query.MaxDistance,
                        query.LayerMask
                    )
                    : Physics.RaycastAll(origin, direction, _hits, query.MaxDistance, query.LayerMask);
            result.RaycastOwnerPlayerId = query.RaycastOwnerPlayerID;
            result.PlayerIdToBodyOnlyFocusCheck = query.PlayerIdToBodyOnlyFocusCheck;
            result.ObjectProfile = result.CalculateHits();
            query.Result?.Invoke(result);
        }
    }
}
