namespace Fenwick.Art.Characters;

public sealed partial class CharacterRig
{
    private readonly List<HitZone> _hitZones = [];

    /// <summary>The hips first. Empty until <see cref="AddRagdoll"/>, so that a soldier in a menu costs no physics.</summary>
    public IReadOnlyList<HitZone> HitZones => _hitZones;

    /// <summary>Fits the eleven kinematic, jointed bodies whose colliders are also the hit zones.</summary>
    public IReadOnlyList<HitZone> AddRagdoll()
    {
        if (_hitZones.Count > 0)
            return _hitZones;

        // Joints measure their limits from the pose in which they are made.
        foreach (var bone in _bones)
            bone.LocalRotation = Quaternion.Identity;
        var hips = Limb(Bone.Hips, BodyZone.Torso, new(0, 0.02f, 0), 0.21f, 12, null);
        var spine = Limb(Bone.Spine, BodyZone.Torso, new(0, 0.4f, 0), 0.23f, 16, hips, 30);
        Limb(Bone.Head, BodyZone.Head, new(0, 0.36f, 0.02f), 0.18f, 5, spine, 35).Get<CapsuleCollider>()!.Height = 0.4f;
        foreach (var arm in (ReadOnlySpan<Bone>)[Bone.LeftUpperArm, Bone.RightUpperArm])
        {
            var upper = Limb(arm, BodyZone.Arms, new(0, -0.3f, 0), 0.085f, 3, spine, 110, twist: 70);
            Limb(arm + 1, BodyZone.Arms, new(0, -0.4f, 0), 0.075f, 3, upper, 125, twist: 45);
        }
        foreach (var leg in (ReadOnlySpan<Bone>)[Bone.LeftThigh, Bone.RightThigh])
        {
            var thigh = Limb(leg, BodyZone.Legs, new(0, -0.38f, 0), 0.115f, 7, hips, 60, bend: -35);
            Limb(leg + 1, BodyZone.Legs, new(0, -0.42f, 0), 0.1f, 5, thigh, 55, bend: 55);
        }
        Animator.Step(0);
        return _hitZones;
    }

    private PhysicsBody Limb(
        Bone bone,
        BodyZone zone,
        Vector3 tip,
        float radius,
        float mass,
        PhysicsBody? parent,
        float swing = 0,
        float twist = 20,
        float bend = 0
    )
    {
        var body = Ragdoll.AddLimb(this[bone], tip, radius, mass, parent, swing, twist);
        body.Get<RagdollJoint>()?.SwingCentre = Quaternion.Euler(bend, 0, 0);
        _hitZones.Add(new HitZone(zone, body.Get<CapsuleCollider>()!, body));
        return body;
    }
}
