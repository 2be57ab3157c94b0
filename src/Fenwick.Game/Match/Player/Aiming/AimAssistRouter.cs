namespace Fenwick.Game.Match.Player.Aiming;

/// <summary>Marks a body part of a target.</summary>
public sealed class AimAssistRouter : Component
{
    public BodyParts BodyPart { get; set; }
    public AimAssistTarget Target { get; set; } = null!;
}
