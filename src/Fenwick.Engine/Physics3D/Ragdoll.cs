namespace Fenwick.Engine.Physics3D;

/// <summary>Fits bones with the colliders, bodies and joints of a ragdoll. The parts start kinematic, following the animation.</summary>
public static class Ragdoll
{
    private const float LimbDrag = 0.1f;
    private const float LimbAngularDrag = 4;
    private const float LimbFriction = 0.9f;

    /// <summary>Gives a bone in its rest pose a capsule from its origin to <paramref name="tip"/>, in the bone's own space.</summary>
    public static PhysicsBody AddLimb(
        Transform bone,
        Vector3 tip,
        float radius,
        float mass,
        PhysicsBody? parent = null,
        float swing = 45,
        float twist = 20
    )
    {
        var body = bone.Object.Add<PhysicsBody>(limb =>
            (limb.IsKinematic, limb.Mass, limb.Drag, limb.AngularDrag, limb.Friction) = (
                true,
                mass,
                LimbDrag,
                LimbAngularDrag,
                LimbFriction
            )
        );
        bone.Object.Add<CapsuleCollider>(capsule =>
            (capsule.Center, capsule.Axis, capsule.Radius, capsule.Height) = (
                tip / 2,
                tip,
                radius,
                tip.Length() + radius
            )
        );
        if (parent is not null)
            bone.Object.Add<RagdollJoint>(joint =>
                (joint.ConnectedBody, joint.Axis, joint.SwingLimit, joint.TwistLimit) = (parent, tip, swing, twist)
            );
        return body;
    }

    /// <summary>Hands every body under a root to physics, or back to the animation.</summary>
    public static void SetLimp(SceneObject root, bool limp)
    {
        foreach (var body in root.GetAllInChildren<PhysicsBody>())
            body.IsKinematic = !limp;
    }
}
