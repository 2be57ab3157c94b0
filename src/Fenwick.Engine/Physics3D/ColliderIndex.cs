using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Fenwick.Engine.Physics3D;

/// <summary>Receives the colliders that a query may touch.</summary>
internal interface IColliderVisitor
{
    /// <summary>How far along the sweep colliders still matter.</summary>
    float Reach { get; }

    void Visit(Collider collider, in Volume volume);
}

/// <summary>
/// Finds the colliders near a sweep. Scenery sits in a tree; whatever has moved once is kept in a list and
/// measured when asked, so that a shot meets a running player exactly where he is drawn.
/// </summary>
internal sealed class ColliderIndex
{
    private const int MaxDepth = 256;

    internal sealed class Leaf(Collider collider) : IDynamicTreeProxy
    {
        public Collider Collider { get; } = collider;
        public long Version { get; } = collider.Transform.Version;
        public JBoundingBox WorldBoundingBox { get; } = new(collider.Volume.Min, collider.Volume.Max);
        public JVector Velocity => JVector.Zero;
        public int NodePtr { get; set; }
        public int SetIndex { get; set; } = -1;
    }

    private readonly DynamicTree _tree = new(static (_, _) => false);
    private readonly List<Collider> _resting = [];
    private readonly List<Collider> _moving = [];
    private readonly List<Collider> _arrived = [];
    private readonly (int Node, float EnterAt)[] _stack = new (int, float)[MaxDepth];
    private long _syncedFrame = -1;

    public IReadOnlyList<Collider> Moving => _moving;

    public void Add(Collider collider)
    {
        collider.IsIndexed = true;
        _arrived.Add(collider);
    }

    public void Remove(Collider collider)
    {
        collider.IsIndexed = false;
        if (!Uproot(collider) && !_moving.Remove(collider))
            _arrived.Remove(collider);
    }

    public void SetMoving(Collider collider)
    {
        if (Uproot(collider))
            _moving.Add(collider);
    }

    /// <summary>Notices scenery that has been moved.</summary>
    public void Sync()
    {
        _syncedFrame = Clock.Frame;
        Admit();
        for (var i = _resting.Count - 1; i >= 0; i--)
            if (_resting[i].Leaf!.Version != _resting[i].Transform.Version)
                SetMoving(_resting[i]);
    }

    /// <summary>Visits what a box may touch on its way along a direction.</summary>
    public void Sweep<T>(Vector3 origin, Vector3 halfSize, Vector3 direction, LayerMask mask, ref T visitor)
        where T : IColliderVisitor, allows ref struct
    {
        if (_syncedFrame != Clock.Frame)
            Sync();
        else
            Admit();

        var path = new BoxPath(origin + halfSize, origin - halfSize, Volume.Reciprocal(direction));
        var nodes = _tree.Nodes;
        var depth = 0;
        if (_tree.Root != DynamicTree.NullNode)
        {
            ref readonly var root = ref nodes[_tree.Root];
            _stack[depth++] = (_tree.Root, path.Enter(root.ExpandedBox.Min, root.ExpandedBox.Max));
        }
        while (depth > 0)
        {
            // A node keeps the distance at which its box is entered, found as it was put on the stack: an earlier
            // hit may since have brought the reach below it.
            var (index, enterAt) = _stack[--depth];
            ref readonly var node = ref nodes[index];
            if (node.Proxy is Leaf leaf)
            {
                if (enterAt <= visitor.Reach && mask.Contains(leaf.Collider.Object.Layer))
                    visitor.Visit(leaf.Collider, leaf.Collider.RestingVolume);
                continue;
            }
            // The nearer child goes on top, so that an early hit cuts the search short.
            var (near, far) = (node.Left, node.Right);
            var nearAt = path.Enter(nodes[near].ExpandedBox.Min, nodes[near].ExpandedBox.Max);
            var farAt = path.Enter(nodes[far].ExpandedBox.Min, nodes[far].ExpandedBox.Max);
            if (farAt < nearAt)
                (near, far, nearAt, farAt) = (far, near, farAt, nearAt);
            if (farAt <= visitor.Reach)
                _stack[depth++] = (far, farAt);
            if (nearAt <= visitor.Reach)
                _stack[depth++] = (near, nearAt);
        }

        foreach (var collider in _moving)
        {
            if (!mask.Contains(collider.Object.Layer))
                continue;
            ref readonly var volume = ref collider.Volume;
            if (path.Enter(volume.Min, volume.Max) <= visitor.Reach)
                visitor.Visit(collider, volume);
        }
    }

    /// <summary>Replaces the list's contents with the colliders whose bounds touch a box.</summary>
    public void Gather(Vector3 min, Vector3 max, LayerMask mask, List<Collider> found)
    {
        found.Clear();
        var gatherer = new Gatherer(found);
        Sweep((min + max) / 2, (max - min) / 2, Vector3.UnitY, mask, ref gatherer);
    }

    /// <summary>New colliders wait for the first query, since most are put in place just after they are enabled.</summary>
    private void Admit()
    {
        if (_arrived.Count == 0)
            return;
        foreach (var collider in _arrived)
        {
            if (collider is CapsuleController || collider.Body is not null)
                _moving.Add(collider);
            else
            {
                _tree.AddProxy(collider.Leaf = new Leaf(collider), active: false);
                _resting.Add(collider);
            }
        }
        _arrived.Clear();
    }

    private bool Uproot(Collider collider)
    {
        if (collider.Leaf is not { } leaf)
            return false;
        _tree.RemoveProxy(leaf);
        _resting.Remove(collider);
        collider.Leaf = null;
        return true;
    }

    private readonly struct Gatherer(List<Collider> found) : IColliderVisitor
    {
        public float Reach => 0;

        public void Visit(Collider collider, in Volume volume) => found.Add(collider);
    }

    private readonly struct BoxPath(Vector3 high, Vector3 low, Vector3 inverse)
    {
        /// <summary>The distance at which the moving box first touches the bounds; infinite if it never does.</summary>
        public float Enter(Vector3 min, Vector3 max)
        {
            var (a, b) = ((min - high) * inverse, (max - low) * inverse);
            var (near, far) = (Vector3.MinNative(a, b), Vector3.MaxNative(a, b));
            var enter = float.MaxNative(float.MaxNative(near.X, near.Y), float.MaxNative(near.Z, 0));
            return enter <= float.MinNative(float.MinNative(far.X, far.Y), far.Z) ? enter : float.PositiveInfinity;
        }
    }
}
