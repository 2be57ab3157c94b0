namespace Fenwick.Engine.Physics3D;

/// <summary>Hangs the body on its object from another body, at the object's origin. The two do not collide with each other.</summary>
public sealed class RagdollJoint : Component
{
    private PhysicsBody? _connected;

    /// <summary>The pose that the two have when this is set is the rest pose, from which the limits count.</summary>
    public PhysicsBody? ConnectedBody
    {
        get => _connected;
        set
        {
            _connected = value;
            if (value is not null)
                RestRotation = Quaternion.Inverse(value.Transform.Rotation) * Transform.Rotation;
        }
    }

    /// <summary>The direction of the limb, in the object's own space.</summary>
    public Vector3 Axis { get; set; } = Vector3.UnitY;

    /// <summary>How far the limb may swing, in degrees.</summary>
    public float SwingLimit { get; set; } = 45;

    /// <summary>Turns the middle of the swing away from the rest pose, as for a knee that bends only one way.</summary>
    public Quaternion SwingCentre { get; set; } = Quaternion.Identity;

    /// <summary>How far the limb may turn about its own length either way, in degrees.</summary>
    public float TwistLimit { get; set; } = 20;

    internal Quaternion RestRotation { get; private set; }
}
