using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;

namespace Fenwick.Engine.Physics3D;

/// <summary>The solver's copy of a free body, or of a single collider that physics does not move.</summary>
internal sealed class SolverBody
{
    private const float ThinnestSide = 0.002f;
    private const float SlowestBounce = 1;
    private const float MaxAngularSpeed = 40;

    /// <summary>The solver turns a body about its origin, so that lies at the centre of mass: this far from the transform.</summary>
    private readonly Vector3 _offset;
    private Vector3 _position;
    private Quaternion _rotation;

    public SolverBody(World world, PhysicsBody? body, Collider[] colliders)
    {
        Body = body;
        Native = world.CreateRigidBody();
        Native.Tag = this;
        (_position, _rotation) = body is null
            ? (colliders[0].Volume.Centre, colliders[0].Volume.Rotation)
            : (body.Transform.Position, body.Transform.Rotation);
        var centre =
            body?.CenterOfMass is { } chosen ? Vector3.Transform(chosen, body.Transform.LocalToWorld)
            : colliders.Length == 0 ? _position
            : colliders.Aggregate(Vector3.Zero, (sum, collider) => sum + collider.Volume.Centre) / colliders.Length;
        var toLocal = Quaternion.Inverse(_rotation);
        _offset = Vector3.Transform(centre - _position, toLocal);
        Native.MotionType = body is null ? MotionType.Static : MotionType.Dynamic;
        Place();

        Parts = Array.ConvertAll(colliders, collider => (collider, ShapeOf(collider.Volume, centre, toLocal)));
        foreach (var collider in colliders)
            Size = Math.Max(
                Size,
                Vector3.Distance(collider.Volume.Min, collider.Volume.Max)
                    + Vector3.Distance(collider.Volume.Centre, (body ?? (Component)collider).Transform.Position)
            );
        foreach (var (_, shape) in Parts)
            Native.AddShape(shape, MassInertiaUpdateMode.Preserve);
        // The solver takes the larger friction of a pair, so scenery leaves it to the body.
        Native.Friction = body?.Friction ?? 0;
        if (body is null)
            return;

        Native.SetMassInertia(body.Mass);
        Native.EnableCcd = true;
        if (body.FreezeRotation)
            Native.AllowedMotion = MotionAxes.Linear;
        for (var above = body.Transform.Parent; above is not null; above = above.Parent)
            Depth++;
    }

    public PhysicsBody? Body { get; }
    public RigidBody Native { get; }
    public (Collider Collider, RigidBodyShape Shape)[] Parts { get; }
    public int Depth { get; }

    /// <summary>No part of it lies farther than this from its transform.</summary>
    public float Size { get; }
    public Vector3 VelocityBefore { get; set; }
    public SolverBody? Parent { get; set; }

    /// <summary>The body that this one hangs from, through any number of joints.</summary>
    public SolverBody Root => Parent?.Root ?? this;

    public void Join(World world, SolverBody parent, RagdollJoint joint)
    {
        Parent = parent;
        world.CreateConstraint<BallSocket>(parent.Native, Native).Initialize(_position);

        // Limits count from the pose in which they are set up.
        var middle = Quaternion.Normalize(
            (Quaternion)parent.Native.Orientation * joint.RestRotation * joint.SwingCentre
        );
        var axis = Vector3.Transform(Vector3.Normalize(joint.Axis), middle);
        Native.Orientation = middle;
        world
            .CreateConstraint<ConeLimit>(parent.Native, Native)
            .Initialize(axis, AngularLimit.FromDegree(0, joint.SwingLimit));
        world
            .CreateConstraint<TwistAngle>(parent.Native, Native)
            .Initialize(axis, axis, AngularLimit.FromDegree(-joint.TwistLimit, joint.TwistLimit));
        Place();
    }

    public void FollowCollider()
    {
        ref readonly var volume = ref Parts[0].Collider.Volume;
        MoveTo(volume.Centre, volume.Rotation);
    }

    /// <summary>Hands the solver whatever the game did to the body since the last step.</summary>
    public void Load(float seconds, float step)
    {
        var body = Body!;
        MoveTo(body.Transform.Position, body.Transform.Rotation);
        var velocity = body.Velocity + body.PendingAcceleration * seconds;
        var twist = Vector3.Transform(
            body.PendingAngularImpulse + body.PendingTorque * seconds,
            Quaternion.Inverse(_rotation)
        );
        var spin =
            body.AngularVelocity
            + body.PendingAngularAcceleration * seconds
            + Vector3.Transform(JVector.Transform(twist, Native.InverseInertia), _rotation);
        if (spin.Length() > MaxAngularSpeed)
            spin = Vector3.Normalize(spin) * MaxAngularSpeed;
        body.ClearForces();

        // Setting any of these wakes the body, so they are left alone unless they changed.
        if (velocity != (Vector3)Native.Velocity)
            Native.Velocity = velocity;
        if (spin != (Vector3)Native.AngularVelocity)
            Native.AngularVelocity = spin;
        if (body.UseGravity != Native.AffectedByGravity)
        {
            Native.AffectedByGravity = body.UseGravity;
            Native.SetActivationState(true);
        }
        Native.Damping = (1 - MathF.Exp(-body.Drag * step), 1 - MathF.Exp(-body.AngularDrag * step));
    }

    /// <summary>The solver stops a fast body just short of a wall and so loses its bounce, which is given back here.</summary>
    public void Bounce(Vector3 normal)
    {
        var approach = -Vector3.Dot(VelocityBefore, normal);
        if (approach < SlowestBounce || Body!.Bounciness <= 0)
            return;
        Vector3 velocity = Native.Velocity;
        Native.Velocity = velocity + normal * MathF.Max(0, approach * Body.Bounciness - Vector3.Dot(velocity, normal));
    }

    public void Store()
    {
        var body = Body!;
        (body.Velocity, body.AngularVelocity) = (Native.Velocity, Native.AngularVelocity);
        _rotation = Native.Orientation;
        _position = (Vector3)Native.Position - Vector3.Transform(_offset, _rotation);
        body.Transform.Rotation = _rotation;
        body.Transform.Position = _position;
    }

    private void MoveTo(Vector3 position, Quaternion rotation)
    {
        if (
            Vector3.DistanceSquared(position, _position) < 1e-7f
            && MathF.Abs(Quaternion.Dot(rotation, _rotation)) > 1 - 2e-6f
        )
            return;
        (_position, _rotation) = (position, rotation);
        Place();
    }

    private void Place()
    {
        Native.Position = _position + Vector3.Transform(_offset, _rotation);
        Native.Orientation = Quaternion.Normalize(_rotation);
    }

    private static RigidBodyShape ShapeOf(in Volume volume, Vector3 centre, Quaternion toLocal)
    {
        RigidBodyShape shape = volume switch
        {
            { Hull: { } hull } => hull.Clone(),
            { IsRound: false } => new BoxShape(Vector3.Max(volume.HalfSize * 2, new Vector3(ThinnestSide))),
            { HalfSize.Y: > 0 } => new CapsuleShape(volume.Radius, volume.HalfSize.Y * 2),
            _ => new SphereShape(volume.Radius),
        };
        var (shift, turn) = (Vector3.Transform(volume.Centre - centre, toLocal), toLocal * volume.Rotation);
        return shift.LengthSquared() < 1e-8f && MathF.Abs(turn.W) > 1 - 1e-6f
            ? shape
            : new TransformedShape(shape, shift, JMatrix.CreateFromQuaternion(turn));
    }
}
