namespace Fenwick.Game.Match.Player.Movement;

/// <summary>Finds what the ground under a character is made of, about twice a second. Place it above the feet.</summary>
public sealed class GroundMaterialTypeDetector : Component
{
    private const float DEFAULT_RAYCAST_MAX_DISTANCE = 10;
    private const float DETECTION_INVERVAL = 0.5f;

    public ReactiveProperty<MaterialTypes> GroundMaterialType { get; } = new();

    protected override void OnCreate() => Routine.Start(Detect(), owner: this);

    private IEnumerable<Wait> Detect()
    {
        var query = new RaycastNonAllocQuery
        {
            Type = RaycastProcessorTypes.MaterialDetector,
            Direction = Vector3.Down,
            MaxDistance = DEFAULT_RAYCAST_MAX_DISTANCE,
            RaycastOwnerPlayerID = RaycastNonAllocQuery.NoPlayer,
            Result = answer =>
            {
                if (answer.ObjectProfile is { ObjectCategory: ObjectCategories.Environment } ground)
                    GroundMaterialType.Value = ground.Environment.MaterialType;
            },
        };
        while (true)
        {
            yield return Wait.Seconds(DETECTION_INVERVAL);
            if (!RaycastSettings.IsLoaded || !IsActiveAndEnabled)
                continue;
            (query.Origin, query.LayerMask) = (Transform.Position, RaycastSettings.Instance.GroundMaterialDetectorMask);
            RaycastSettings.Instance.RaycastNonAlloc(query);
        }
    }
}
