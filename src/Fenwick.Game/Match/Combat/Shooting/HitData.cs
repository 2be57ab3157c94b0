/*
 * Carries what one shot struck to the listeners of EventRaycastHit. ShotResolution adds to both
 * lists in one step, so entry i of each describes the same contact, and both are empty when no
 * body was met. Copies of the struct share the same two lists.
 */
namespace Fenwick.Game.Match.Combat.Shooting;

/// <summary>The body hits of one shot. The two lists run in parallel.</summary>
public readonly struct HitData(
    List<RaycastTriggerMono> raycastTriggerList,
    List<RaycastHit> raycastHitList,
    ShootData shootData
)
{
    private readonly List<RaycastHit> _raycastHitList = raycastHitList;
    private readonly ShootData _shootData = shootData;
    private readonly List<RaycastTriggerMono> _raycastTriggerList = raycastTriggerList;

    public List<RaycastHit> RaycastHitList => _raycastHitList;
    public ShootData ShootData => _shootData;
    public List<RaycastTriggerMono> RaycastTriggerList => _raycastTriggerList;

    public void Deconstruct(
        out List<RaycastTriggerMono> raycastTriggerList,
        out List<RaycastHit> raycastHitList,
        out ShootData shootData
    ) => (raycastTriggerList, raycastHitList, shootData) = (_raycastTriggerList, _raycastHitList, _shootData);
}
