namespace Fenwick.Game.Core.Scheduling;

/// <summary>One request to the cast lanes. Its owner keeps and reuses it.</summary>
public sealed class RaycastNonAllocQuery
{
    public const int NoPlayer = -1;
    private const float DefaultCursorRadius = 0.05f;

    public RaycastProcessorTypes Type;
    public Vector3 Origin;
    public Vector3 Direction;
    public float MaxDistance;
    public LayerMask LayerMask;
    public Action<RaycastNonAllocResult>? Result;
    public RaycastNonAllocResult ResultData = new();

    /// <summary>Hits on this player's own parts are passed over.</summary>
    public int RaycastOwnerPlayerID;

    /// <summary>Carried along; the lanes weigh the hits of every request whatever it says.</summary>
    public bool CalculateHitsAuto;

    /// <summary>When this and <see cref="OriginTransform"/> are set, the cast runs between their positions at the time of casting.</summary>
    public Transform? Target;
    public Transform? OriginTransform;

    /// <summary>The radius of the sphere; 0 casts a ray.</summary>
    public float AimCursorRadious = DefaultCursorRadius;

    /// <summary>Answers inside the submitting call.</summary>
    public bool InstantReturn;

    /// <summary>When set, every other player's body is passed over.</summary>
    public int PlayerIdToBodyOnlyFocusCheck = NoPlayer;

    public RaycastNonAllocQuery(
        RaycastProcessorTypes type,
        Vector3 origin,
        Vector3 direction,
        float maxDistance,
        LayerMask layerMask,
        Action<RaycastNonAllocResult>? result,
        int raycastOwnerPlayerID,
        bool calculateHitsAuto,
        bool instantReturn
    )
    {
        Type = type;
        Origin = origin;
        Direction = direction;
        MaxDistance = maxDistance;
        LayerMask = layerMask;
        Result = result;
        RaycastOwnerPlayerID = raycastOwnerPlayerID;
        CalculateHitsAuto = calculateHitsAuto;
        InstantReturn = instantReturn;
    }

    /// <summary>The same cast, with a record of its own to answer into and no transforms or focus.</summary>
    public RaycastNonAllocQuery(RaycastNonAllocQuery query)
        : this(
            query.Type,
            query.Origin,
            query.Direction,
            query.MaxDistance,
            query.LayerMask,
            query.Result,
            query.RaycastOwnerPlayerID,
            query.CalculateHitsAuto,
            query.InstantReturn
        ) { }

    /// <summary>The copy shares <see cref="ResultData"/>.</summary>
    public RaycastNonAllocQuery ShallowCopy() => (RaycastNonAllocQuery)MemberwiseClone();
}
