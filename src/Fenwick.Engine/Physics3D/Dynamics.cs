/*
 * Runs the rigid body solver for the bodies that are free to move and lists their contacts for the
 * sensors. Changes to bodies and colliders only discard mirrors and queue colliders; Step then
 * builds what is missing, moves nearby scenery along, loads the free bodies, advances the world in
 * equal parts and stores the result. A mirror with a Body is a free body with all its solid
 * colliders, and one without is a single collider of scenery or of a kinematic body. Register and
 * Discard keep the lookup tables in agreement, so mirrors must come and go through them.
 */
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Fenwick.Engine.Physics3D;

/// <summary>
/// Mirrors the scene into the solver. The mirror is brought up to date only while some body is free to move,
/// so a match without a grenade or a ragdoll in it pays nothing.
/// </summary>
internal sealed class Dynamics : IBroadPhaseFilter, IDisposable
{
    /// <summary>
    /// Slightly longer than 1/60 s, so a frame at 60 Hz stays one step instead of being rounded up
    /// to two.
    /// </summary>
    private const float LongestStep = 1f / 59;
    private const int MaxSteps = 8;
    private const int Substeps = 3;
    private const float TouchDistance = 0.01f;
    private const float NearDistance = 1;

    private readonly List<PhysicsBody> _bodies = [];
    private readonly List<Collider> _changed = [];
    /// <summary>
    /// Holds the same colliders as _changed, for a quick test of membership; the two must change
    /// together.
    /// </summary>
    private readonly HashSet<Collider> _changedSet = [];
    private readonly List<SolverBody> _free = [];
    private readonly Dictionary<PhysicsBody, SolverBody> _mirrorOfBody = [];
    private readonly Dictionary<Collider, SolverBody> _mirrorOfCollider = [];
    private readonly Dictionary<ulong, Collider> _colliderOfShape = [];
    private World? _world;
    /// <summary>
    /// Set by Register, so that an emptied world is replaced once and not in every idle frame.
    /// </summary>
    private bool _hasMirrored;

    /// <summary>Changes whenever a collider comes, goes or is reshaped.</summary>
    public int Revision { get; private set; }

    /// <summary>The contacts of the last step, once from each side.</summary>
    public List<(Collider Own, Collision Collision)> Touches { get; } = [];

    public void Add(PhysicsBody body)
    {
        _bodies.Add(body);
        Invalidate(body);
    }

    public void Remove(PhysicsBody body)
    {
        _bodies.Remove(body);
        Invalidate(body);
    }

    public void Invalidate(PhysicsBody body)
    {
        if (_mirrorOfBody.TryGetValue(body, out var mirror))
            Discard(mirror);
        // A body that has just become free has no mirror yet, but its colliders may each have one
        // as scenery. Those must go, or the solver would hold the same collider twice.
        if (body.IsActiveAndEnabled && !body.IsKinematic)
            foreach (var collider in body.Object.GetAllInChildren<Collider>())
                if (collider.Body == body)
                    Invalidate(collider);
    }

    public void Invalidate(Collider collider)
    {
        Revision++;
        if (_mirrorOfCollider.TryGetValue(collider, out var mirror))
            Discard(mirror);
        // Catches a collider that is new to a mirrored body and so not yet among the mirror's
        // parts. If the lookup above already discarded that body's mirror, it is gone from
        // _mirrorOfBody and is not discarded twice.
        if (_mirrorOfBody.Count > 0 && collider.Body is { } body && _mirrorOfBody.TryGetValue(body, out mirror))
            Discard(mirror);
        if (collider.IsIndexed)
            MarkChanged(collider);
        else if (_changedSet.Remove(collider))
            _changed.Remove(collider);
    }

    public void Step(float seconds)
    {
        // Cleared before the early return below, or sensors would keep seeing old contacts once
        // the last free body is gone.
        Touches.Clear();
        // The solver keeps pools that only grow. Once a world mirrors nothing any more, as when a map has just gone
        // during loading, a fresh one takes its place, so the next map does not inherit them and no fight pays for it.
        if (_hasMirrored && _mirrorOfCollider.Count == 0 && _mirrorOfBody.Count == 0)
        {
            _world!.Dispose();
            _world = NewWorld();
            _hasMirrored = false;
        }
        // Colliders that change meanwhile stay queued in _changed until a body is free to move.
        if (!_bodies.Exists(static body => !body.IsKinematic))
            return;

        _world ??= NewWorld();
        _world.Gravity = Physics.Gravity;
        Mirror(_world);
        FollowMovingColliders();

        // A frame of 1/30 s gives 1.97, so two steps. Beyond 8/59 s, about 0.14 s, the count stays
        // at 8 and the steps grow longer: half a second is run as 8 steps of 0.0625 s.
        var steps = Math.Min(MaxSteps, (int)MathF.Ceiling(seconds / LongestStep));
        foreach (var mirror in _free)
            mirror.Load(seconds, seconds / steps);
        for (var i = 0; i < steps; i++)
        {
            // The step changes velocities on impact, so the speed of approach has to be noted for
            // all free bodies beforehand; HandleTouches reads it for both sides.
            foreach (var mirror in _free)
                mirror.VelocityBefore = mirror.Native.Velocity;
            _world.Step(seconds / steps, multiThread: false);
            foreach (var mirror in _free)
                HandleTouches(mirror);
        }
        foreach (var mirror in _free)
            mirror.Store();
    }

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        // Asked by the solver for each pair whose bounds meet. Two mirrors without a body need no
        // contact, as neither can be pushed. Testing the mask from one side is enough, because
        // IgnoreLayerCollision sets both.
        var (a, b) = ((RigidBodyShape)proxyA, (RigidBodyShape)proxyB);
        var (mirrorA, mirrorB) = ((SolverBody)a.RigidBody!.Tag!, (SolverBody)b.RigidBody!.Tag!);
        if (mirrorA.Body is null && mirrorB.Body is null)
            return false;
        // Limbs of one ragdoll begin inside each other, and pushing them apart would make it twitch for ever.
        return mirrorA.Root != mirrorB.Root
            && Physics
                .CollisionMask(_colliderOfShape[a.ShapeId].Object.Layer)
                .Contains(_colliderOfShape[b.ShapeId].Object.Layer);
    }

    /// <summary>
    /// There is no world until a free body has been stepped.
    /// </summary>
    public void Dispose() => _world?.Dispose();

    /// <summary>Moving a mirror is dear, so one that no free body can touch is left behind until one can.</summary>
    private void FollowMovingColliders()
    {
        // The union of the layers that any free body collides with, so that moving colliders on
        // other layers are passed over cheaply.
        var touchable = 0;
        foreach (var mirror in _free)
        foreach (var (collider, _) in mirror.Parts)
            touchable |= Physics.CollisionMask(collider.Object.Layer).Bits;
        var moving = Physics.Index.Moving;
        for (var i = 0; i < moving.Count; i++)
            if (
                new LayerMask(touchable).Contains(moving[i].Object.Layer)
                && _mirrorOfCollider.TryGetValue(moving[i], out var mirror)
                && mirror.Body is null
                && (
                    IsNearFreeBody(moving[i].Transform.Position, mirror.Size)
                    || IsNearFreeBody(mirror.Native.Position, mirror.Size)
                )
            )
                mirror.FollowCollider();
    }

    private bool IsNearFreeBody(Vector3 point, float size)
    {
        foreach (var mirror in _free)
        {
            // The last term is the way the body can travel in 8/59 s. Sizes of 0.5 and 0.1 at a
            // speed of 20 give 0.5 + 0.1 + 1 + 2.7, a reach of about 4.3.
            var reach = size + mirror.Size + NearDistance + mirror.Body!.Velocity.Length() * LongestStep * MaxSteps;
            if (Vector3.DistanceSquared(point, mirror.Body.Transform.Position) < reach * reach)
                return true;
        }
        return false;
    }

    private void MarkChanged(Collider collider)
    {
        if (_changedSet.Add(collider))
            _changed.Add(collider);
    }

    private void Mirror(World world)
    {
        var added = false;
        // Bodies come before loose colliders, so that the loop over _changed finds a free body's
        // colliders already taken and does not mirror them again as scenery.
        foreach (var body in _bodies)
        {
            if (body.IsKinematic || _mirrorOfBody.ContainsKey(body))
                continue;
            _free.Add(_mirrorOfBody[body] = Register(new SolverBody(world, body, SolidsOf(body))));
            added = true;
        }
        foreach (var collider in _changed)
            if (IsSolid(collider) && !_mirrorOfCollider.ContainsKey(collider))
                Register(new SolverBody(world, null, [collider]));
        _changed.Clear();
        _changedSet.Clear();
        if (!added)
            return;

        // Parents are written back first, or they would drag their children along afterwards.
        _free.Sort(static (a, b) => a.Depth - b.Depth);
        // Goes over all free mirrors and not just the new ones: a limb may have been waiting for
        // its parent, or have lost it when the parent was discarded and rebuilt.
        foreach (var mirror in _free)
            if (
                mirror.Parent is null
                && mirror.Body!.Object.Get<RagdollJoint>() is { ConnectedBody: { } connected } joint
                && _mirrorOfBody.TryGetValue(connected, out var parent)
            )
                mirror.Join(world, parent, joint);
    }

    private static bool IsSolid(Collider collider) => collider.IsIndexed && !collider.IsTrigger;

    /// <summary>
    /// Colliders below that belong to another body are left to that body. The result may be empty.
    /// </summary>
    private static Collider[] SolidsOf(PhysicsBody body) =>
        [.. body.Object.GetAllInChildren<Collider>().Where(collider => IsSolid(collider) && collider.Body == body)];

    private World NewWorld() => new() { BroadPhaseFilter = this, SubstepCount = Substeps };

    private SolverBody Register(SolverBody mirror)
    {
        _hasMirrored = true;
        foreach (var (collider, shape) in mirror.Parts)
        {
            _mirrorOfCollider[collider] = mirror;
            _colliderOfShape[shape.ShapeId] = collider;
        }
        return mirror;
    }

    private void Discard(SolverBody mirror)
    {
        _world!.Remove(mirror.Native);
        foreach (var (collider, shape) in mirror.Parts)
        {
            _mirrorOfCollider.Remove(collider);
            _colliderOfShape.Remove(shape.ShapeId);
            // The other parts of a body lose their mirror too, so they are queued again. If the
            // body is rebuilt it claims them; if it became kinematic they return as single
            // mirrors.
            if (collider.IsIndexed)
                MarkChanged(collider);
        }
        if (mirror.Body is null)
            return;
        _mirrorOfBody.Remove(mirror.Body);
        _free.Remove(mirror);
        // A null Parent is what lets Mirror join these bodies again later.
        foreach (var other in _free)
            if (other.Parent == mirror)
                other.Parent = null;
    }

    /// <summary>
    /// A contact between two free bodies is met twice, once through each mirror, while one with
    /// scenery is met only from the free side. That is why the end of the loop adds the opposite
    /// view only when the other mirror has no body.
    /// </summary>
    private void HandleTouches(SolverBody mirror)
    {
        foreach (var arbiter in mirror.Native.Contacts)
        {
            ref var data = ref arbiter.Handle.Data;
            if (
                !_colliderOfShape.TryGetValue(data.Key.Key1, out var own)
                || !_colliderOfShape.TryGetValue(data.Key.Key2, out var other)
            )
                continue;
            // The solver orders the pair its own way; after the swap, own belongs to this mirror.
            if (_mirrorOfCollider[own] != mirror)
                (own, other) = (other, own);
            // The solver also keeps contacts that it only foresees; those carry no impulse.
            // A slot that the step did not use holds whatever was in memory before.
            var used = data.UsageMask | data.UsageMask >> 4;
            // One used contact with an impulse is enough. The shift above makes a usage bit four
            // places higher count for the same contact.
            var pressed =
                ((used & ContactData.MaskContact0) != 0 && data.Contact0.Impulse > 0)
                || ((used & ContactData.MaskContact1) != 0 && data.Contact1.Impulse > 0)
                || ((used & ContactData.MaskContact2) != 0 && data.Contact2.Impulse > 0)
                || ((used & ContactData.MaskContact3) != 0 && data.Contact3.Impulse > 0);
            Vector3 centre = mirror.Native.Position;
            var distance = other.Volume.Distance(centre, out var normal);
            if (!pressed && distance > TouchDistance)
                continue;
            // The normal points from the other collider to the centre. A centre 0.1 above a floor
            // at height 0 gives distance 0.1, a normal straight up and a point at height 0.
            var point = centre - normal * distance;
            var closing = mirror.VelocityBefore - _mirrorOfCollider[other].VelocityBefore;
            if (pressed)
                mirror.Bounce(normal);
            // Each side gets the velocity of the other relative to itself. A ball falling at (0,
            // -5, 0) onto a resting floor is given (0, 5, 0), and the floor (0, -5, 0).
            Touches.Add((own, new Collision(other, point, normal, -closing)));
            if (_mirrorOfCollider[other].Body is null)
                Touches.Add((other, new Collision(own, point, -normal, closing)));
        }
    }
}
