using System.Runtime.CompilerServices;

namespace Fenwick.Engine.Physics3D;

/// <summary>A shape that casts can hit. It is solid unless it is a trigger, and takes its layer from its object.</summary>
public abstract class Collider : Component
{
    private Volume _volume;
    private long _measuredVersion;
    private bool _measured;

    /// <summary>The middle of the shape, in the object's own space.</summary>
    public Vector3 Center
    {
        get;
        set => Reshape(ref field, value);
    }

    public bool IsTrigger
    {
        get;
        set => Reshape(ref field, value);
    }

    /// <summary>What it is made of, such as "metal", for footsteps and impacts.</summary>
    public string Surface { get; set; } = "";

    /// <summary>Whether bullets go through. Casts ignore this; it is for the rules of the game to read.</summary>
    public bool BulletsPass { get; set; }

    /// <summary>The body that carries this collider: the nearest one on its object or above it.</summary>
    public PhysicsBody? Body
    {
        get
        {
            for (var transform = Transform; transform is not null; transform = transform.Parent)
                if (transform.Object.Get<PhysicsBody>() is { } body)
                    return body;
            return null;
        }
    }

    public Bounds Bounds => new((Volume.Min + Volume.Max) / 2, Volume.Max - Volume.Min);

    /// <summary>The shape where the object stands now.</summary>
    internal ref readonly Volume Volume
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get
        {
            if (IsStale)
                Remeasure();
            return ref _volume;
        }
    }

    /// <summary>The shape as last measured, for colliders that are known to be at rest.</summary>
    internal ref readonly Volume RestingVolume => ref _volume;

    internal ColliderIndex.Leaf? Leaf { get; set; }
    internal bool IsIndexed { get; set; }

    private bool IsStale
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => !_measured || _measuredVersion != Transform.Version;
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private void Remeasure()
    {
        var scale = Transform.WorldScale;
        _volume = Measure(Vector3.Transform(Center, Transform.LocalToWorld), Transform.Rotation, Vector3.Abs(scale));
        (_measuredVersion, _measured) = (Transform.Version, true);
    }

    /// <summary>The point of the collider nearest to a position; the position itself when that is inside.</summary>
    public Vector3 ClosestPoint(Vector3 position) =>
        Volume.Distance(position, out var normal) is > 0 and var distance ? position - normal * distance : position;

    public bool Contains(Vector3 position) => Volume.Distance(position, out _) <= 0;

    private protected abstract Volume Measure(Vector3 centre, Quaternion rotation, Vector3 scale);

    private protected void Reshape<T>(ref T property, T value)
    {
        if (EqualityComparer<T>.Default.Equals(property, value))
            return;
        property = value;
        _measured = false;
        if (!IsIndexed)
            return;
        Physics.Index.SetMoving(this);
        Physics.Dynamics.Invalidate(this);
    }

    protected override void OnEnable()
    {
        Physics.Index.Add(this);
        Physics.Dynamics.Invalidate(this);
    }

    protected override void OnDisable()
    {
        Physics.Index.Remove(this);
        Physics.Dynamics.Invalidate(this);
    }
}
