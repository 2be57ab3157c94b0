namespace Fenwick.Engine.Physics3D;

/// <summary>Where a cast met a collider. The default value has no collider.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    /// <summary>The collider's own transform, not its body's.</summary>
    public Transform Transform => Collider.Transform;
}

/// <summary>A touch between two solid colliders. The normal points away from <paramref name="Other"/>.</summary>
public readonly record struct Collision(Collider Other, Vector3 Point, Vector3 Normal, Vector3 RelativeVelocity);

public enum TriggerQuery
{
    Include,
    Ignore,
}
