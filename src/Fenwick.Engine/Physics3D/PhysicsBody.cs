namespace Fenwick.Engine.Physics3D;

public enum ForceMode
{
    /// <summary>Newtons. Forces add up until the next step and act for the whole of it.</summary>
    Force,
    Impulse,

    /// <summary>As <see cref="Force"/>, whatever the mass.</summary>
    Acceleration,

    /// <summary>As <see cref="Impulse"/>, whatever the mass.</summary>
    VelocityChange,
}

/// <summary>Lets physics move its object, with the solid colliders on it and below it. Moving the transform teleports it.</summary>
public sealed class PhysicsBody : Component
{
    public float Mass
    {
        get;
        set => Rebuild(ref field, value);
    } = 1;

    /// <summary>A kinematic body follows its transform and ignores forces.</summary>
    public bool IsKinematic
    {
        get;
        set => Rebuild(ref field, value);
    }
    public bool FreezeRotation
    {
        get;
        set => Rebuild(ref field, value);
    }

    /// <summary>In the object's own space; by default the middle of its colliders.</summary>
    public Vector3? CenterOfMass
    {
        get;
        set => Rebuild(ref field, value);
    }

    /// <summary>How much speed a bounce keeps, 0 to 1.</summary>
    public float Bounciness
    {
        get;
        set => Rebuild(ref field, value);
    }
    public float Friction
    {
        get;
        set => Rebuild(ref field, value);
    } = 0.6f;
    public bool UseGravity { get; set; } = true;

    /// <summary>The rate at which speed dies away, per second.</summary>
    public float Drag { get; set; }
    public float AngularDrag { get; set; } = 0.05f;

    public Vector3 Velocity { get; set; }

    /// <summary>Radians a second about each world axis.</summary>
    public Vector3 AngularVelocity { get; set; }

    internal Vector3 PendingAcceleration;
    internal Vector3 PendingAngularAcceleration;
    internal Vector3 PendingTorque;
    internal Vector3 PendingAngularImpulse;

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (IsKinematic)
            return;
        if (mode is ForceMode.Force or ForceMode.Impulse)
            force /= Mass;
        if (mode is ForceMode.Force or ForceMode.Acceleration)
            PendingAcceleration += force;
        else
            Velocity += force;
    }

    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (IsKinematic)
            return;
        switch (mode)
        {
            case ForceMode.Force:
                PendingTorque += torque;
                break;
            case ForceMode.Impulse:
                PendingAngularImpulse += torque;
                break;
            case ForceMode.Acceleration:
                PendingAngularAcceleration += torque;
                break;
            default:
                AngularVelocity += torque;
                break;
        }
    }

    /// <summary>Takes all motion and pending forces away.</summary>
    public void Stop()
    {
        Velocity = AngularVelocity = Vector3.Zero;
        ClearForces();
    }

    internal void ClearForces() =>
        PendingAcceleration = PendingAngularAcceleration = PendingTorque = PendingAngularImpulse = Vector3.Zero;

    protected override void OnEnable() => Physics.Dynamics.Add(this);

    protected override void OnDisable() => Physics.Dynamics.Remove(this);

    private void Rebuild<T>(ref T property, T value)
    {
        if (EqualityComparer<T>.Default.Equals(property, value))
            return;
        property = value;
        if (IsKinematic)
            Stop();
        Physics.Dynamics.Invalidate(this);
    }
}
