namespace Fenwick.Game.Match.Combat.Inventory;

/// <summary>A view that can fall to the ground and lie there.</summary>
public interface IDroppable<out T>
    where T : Component
{
    T Item { get; }
    PhysicsBody[] RigidbodyArray { get; }
    Collider[] ColliderArray { get; }
    SceneObject[] GameObjectArrayToActivateWhenDrop { get; }
    float OnGroundDuration { get; }

    /// <summary>Where each collider sat before the fall.</summary>
    Vector3[]? LocalPositionHolder { get; set; }
}
