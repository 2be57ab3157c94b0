namespace Fenwick.Art.Characters;

/// <summary>A part of a figure that can be hit, on an object of its own. A dummy's have no body.</summary>
public sealed record HitZone(BodyZone Zone, Collider Collider, PhysicsBody? Body = null);

public enum BodyZone
{
    Legs,
    Arms,
    Torso,
    Head,
}
