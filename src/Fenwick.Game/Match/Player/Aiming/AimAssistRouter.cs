namespace Fenwick.Game.Match.Player.Aiming;

/// <summary>Marks a body part of a target.</summary>
public sealed class AimAssistRouter : Component
{
    public new Transform Transform = null!;
    public BodyParts BodyPart;
    public AimAssistTarget Target = null!;

    protected override void OnCreate() => Transform = base.Transform;
}
