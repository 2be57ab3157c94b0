namespace Fenwick.Game.Core.Scheduling;

/// <summary>One request to the cast lanes. Its owner keeps and reuses it.</summary>
public sealed class RaycastNonAllocQuery
{
    public const int NoPlayer = -1;

    public RaycastProcessorTypes Type { get; set; }
    public Vector3 Origin { get; set; }
    public Vector3 Direction { get; set; }
    public float MaxDistance { get; set; }
    public LayerMask LayerMask { get; set; }
    public Action<RaycastNonAllocResult>? Result { get; set; }
    public RaycastNonAllocResult ResultData { get; set; } = new();

    /// <summary>Hits on this player's own parts are passed over.</summary>
    public int RaycastOwnerPlayerID { get; set; }

    /// <summary>When this and <see cref="OriginTransform"/> are set, the cast runs between their positions at the time of casting.</summary>
    public Transform? Target { get; set; }
    public Transform? OriginTransform { get; set; }

    /// <summary>The radius of the sphere; 0 casts a ray.</summary>
    public float AimCursorRadious { get; set; } = 0.05f;

    /// <summary>Answers inside the submitting call.</summary>
    public bool InstantReturn { get; set; }

    /// <summary>When set, every other player's body is passed over.</summary>
    public int PlayerIdToBodyOnlyFocusCheck { get; set; } = NoPlayer;

    /// <summary>The copy shares <see cref="ResultData"/>.</summary>
    public RaycastNonAllocQuery ShallowCopy() => (RaycastNonAllocQuery)MemberwiseClone();
}
