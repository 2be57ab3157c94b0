namespace Fenwick.Game.Core.Scheduling;

/// <summary>The answer to a cast.</summary>
public sealed class RaycastNonAllocResult
{
    /// <summary>The lane's own buffer, unsorted: read it before returning, and before submitting another cast.</summary>
    public RaycastHit[] RaycastBuffer { get; set; } = [];
    public int HitCount { get; set; }

    /// <summary>The nearest accepted hit; left as it was when none is accepted.</summary>
    public RaycastHit RaycastHit { get; set; }
    public int RaycastOwnerPlayerId { get; set; }
    public int PlayerIdToBodyOnlyFocusCheck { get; set; } = RaycastNonAllocQuery.NoPlayer;

    /// <summary>The target behind <see cref="RaycastHit"/>; null for plain geometry.</summary>
    public RaycastTriggerMono? ObjectProfile { get; set; }

    /// <summary>Finds the nearest accepted hit and returns its target.</summary>
    public RaycastTriggerMono? CalculateHits()
    {
        RaycastTriggerMono? nearest = null;
        var nearestDistance = float.PositiveInfinity;
        foreach (ref readonly var hit in RaycastBuffer.AsSpan(0, HitCount))
        {
            if (hit.Distance >= nearestDistance)
                continue;
            var target = hit.GetObjectProfile();
            if (target is not null && !Accepts(target))
                continue;

            nearestDistance = hit.Distance;
            RaycastHit = hit;
            nearest = target;
        }
        return nearest;
    }

    private bool Accepts(RaycastTriggerMono target) =>
        !target.IgnoreDamageOrRaycast(RaycastOwnerPlayerId)
        && (
            PlayerIdToBodyOnlyFocusCheck == RaycastNonAllocQuery.NoPlayer
            || target.IgnoreDamageOrRaycast(PlayerIdToBodyOnlyFocusCheck)
            || target.ObjectCategory == ObjectCategories.Environment
        );
}
