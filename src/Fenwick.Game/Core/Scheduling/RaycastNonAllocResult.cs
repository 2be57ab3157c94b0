namespace Fenwick.Game.Core.Scheduling;

/// <summary>The answer to a cast.</summary>
public sealed class RaycastNonAllocResult
{
    /// <summary>The lane's own buffer, unsorted: read it before returning, and before submitting another cast.</summary>
    public RaycastHit[] RaycastBuffer = [];

    /// <summary>The nearest accepted hit; left as it was when none is accepted.</summary>
    public RaycastHit RaycastHit;
    public int HitCount;
    public int RaycastOwnerPlayerId;
    public int PlayerIdToBodyOnlyFocusCheck = RaycastNonAllocQuery.NoPlayer;

    /// <summary>The target behind <see cref="RaycastHit"/>; null for plain geometry.</summary>
    public RaycastTriggerMono? ObjectProfile;

    public RaycastNonAllocResult() { }

    /// <summary>For a caster that casts by itself: the hits are weighed at once when it asks.</summary>
    public RaycastNonAllocResult(
        RaycastHit[] raycastBuffer,
        int hitCount,
        int raycastOwnerPlayerId,
        bool calculateHitsAuto,
        int playerIdToBodyOnlyFocusCheck
    )
    {
        RaycastBuffer = raycastBuffer;
        HitCount = hitCount;
        RaycastOwnerPlayerId = raycastOwnerPlayerId;
        PlayerIdToBodyOnlyFocusCheck = playerIdToBodyOnlyFocusCheck;
        if (calculateHitsAuto)
            ObjectProfile = CalculateHits();
    }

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
