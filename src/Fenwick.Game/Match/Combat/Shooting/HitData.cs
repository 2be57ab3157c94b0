namespace Fenwick.Game.Match.Combat.Shooting;

/// <summary>The body hits of one shot. The two lists run in parallel.</summary>
public readonly record struct HitData(
    List<RaycastTriggerMono> RaycastTriggerList,
    List<RaycastHit> RaycastHitList,
    ShootData ShootData
);
