namespace Fenwick.Game.Match.Player.Movement;

/// <summary>Finds what the ground under a character is made of, about twice a second. Place it above the feet.</summary>
public sealed class GroundMaterialTypeDetector : Component
{
    private const float DEFAULT_RAYCAST_MAX_DISTANCE = 10;
    private const float DETECTION_INVERVAL = 0.5f;

    private RaycastNonAllocQuery _blowRaycastQuery = null!;
    public readonly ReactiveProperty<MaterialTypes> GroundMaterialType = new(MaterialTypes.Brick);
    private RoutineHandle _detectionCoroutine;
    private bool _resultWaiting;

    protected override void OnCreate()
    {
        _blowRaycastQuery = new(
            RaycastProcessorTypes.MaterialDetector,
            Transform.Position,
            Vector3.Down,
            DEFAULT_RAYCAST_MAX_DISTANCE,
            layerMask: default,
            OnResult,
            RaycastNonAllocQuery.NoPlayer,
            calculateHitsAuto: false,
            instantReturn: false
        );
        _detectionCoroutine = Routine.Start(Detect(), owner: this);
    }

    protected override void OnDestroy() => _detectionCoroutine.Stop();

    private void OnResult(RaycastNonAllocResult answer)
    {
        _resultWaiting = false;
        if (answer.ObjectProfile is { ObjectCategory: ObjectCategories.Environment } ground)
            GroundMaterialType.Value = ground.Environment.MaterialType;
    }

    /// <summary>A cast still unanswered at the next turn waits one turn more.</summary>
    private IEnumerable<Wait> Detect()
    {
        yield return Wait.Seconds(DETECTION_INVERVAL);
        while (true)
        {
            // The map's cast lanes come with the match scene; a body on the menu's stage has no ground to read.
            if (RaycastSettings.IsLoaded)
            {
                (_blowRaycastQuery.Origin, _blowRaycastQuery.LayerMask) = (
                    Transform.Position,
                    RaycastSettings.Instance.GroundMaterialDetectorMask
                );
                _resultWaiting = true;
                RaycastSettings.Instance.RaycastNonAlloc(_blowRaycastQuery);
            }
            var pending = _resultWaiting;
            yield return Wait.Seconds(DETECTION_INVERVAL);
            if (pending)
                yield return Wait.Seconds(DETECTION_INVERVAL);
        }
    }
}
