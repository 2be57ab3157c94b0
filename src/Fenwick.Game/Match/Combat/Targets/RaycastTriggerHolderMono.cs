namespace Fenwick.Game.Match.Combat.Targets;

/// <summary>The body targets of one character model.</summary>
public sealed class RaycastTriggerHolderMono : Component
{
    public RaycastTriggerMono[] RaycastTriggerArray { get; set; } = [];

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
