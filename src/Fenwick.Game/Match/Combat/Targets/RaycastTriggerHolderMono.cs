/*
 * Fans one damage receiver or collider switch out to each body part in the array, which must be
 * filled first: targets assigned later get neither.
 */
namespace Fenwick.Game.Match.Combat.Targets;

/// <summary>The body targets of one character model.</summary>
public sealed class RaycastTriggerHolderMono : Component
{
    private RaycastTriggerMono[] _raytcastTriggerArray = [];

    public RaycastTriggerMono[] RaycastTriggerArray
    {
        get => _raytcastTriggerArray;
        set => _raytcastTriggerArray = value;
    }

    /// <summary>
    /// With null, hits on these parts are silently dropped.
    /// </summary>
    public void InitializeRaycastTriggerHolder(IDamageReceiver? receiver)
    {
        foreach (var target in RaycastTriggerArray)
            target.BodyProfile.InitializeDamageReceiver(receiver);
    }

    public void ChangeTriggerActivity(bool enabled)
    {
        foreach (var target in RaycastTriggerArray)
            target.BodyProfile.ChangeCollidersActivatons(enabled);
    }
}
