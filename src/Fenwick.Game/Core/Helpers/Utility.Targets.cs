/*
 * Looks up the trigger that belongs to a ray hit or a collider by the instance id of its
 * transform.
 */
namespace Fenwick.Game.Core.Helpers;

public static partial class Utility
{
    public static RaycastTriggerMono? GetObjectProfile(this in RaycastHit hit) =>
        RaycastTriggerMono.GetRaycastTrigger(hit.Transform.InstanceId);

    public static TriggerMono? GetTriggerMono(this Collider collider) =>
        TriggerMono.GetTriggerMono(collider.Transform.InstanceId);
}
