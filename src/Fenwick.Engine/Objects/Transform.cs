/*
 * Keeps an object's local pose and parent link, and derives the world matrix, rotation and scale
 * from them on demand. Setters of the local pose compare, store and call Invalidate, which marks
 * the transform and its descendants stale; the world setters convert to local values and go the
 * same way. Reading a world value calls Refresh, and a stale transform then recomputes itself
 * after its parent is up to date. SetParent, Attach and Remove keep the parent link in step with
 * the parent's child list, or with the root list of Stage.
 */
using System.Runtime.CompilerServices;

namespace Fenwick.Engine.Objects;

/// <summary>An object's pose and its place in the tree. The world pose is worked out when it is read.</summary>
public sealed class Transform : Entity
{
    private readonly TransformChildren _children = new();
    private Vector3 _localPosition,
        _localScale = Vector3.One,
        _position,
        _scale;
    private Quaternion _localRotation = Quaternion.Identity,
        _rotation;
    private Matrix4x4 _localToWorld;
    /// <summary>
    /// Starts true because the cached world fields hold no pose until the first read works them
    /// out.
    /// </summary>
    private bool _stale = true;
    private int _version;

    /// <summary>Transforms still to be marked stale by the walk in progress; only the main thread moves transforms.</summary>
    private static Transform[] _pending = new Transform[64];

    internal Transform(SceneObject owner) => Object = owner;

    public SceneObject Object { get; }
    public string Name => Object.Name;
    public Transform? Parent { get; private set; }
    public Transform Root => Parent?.Root ?? this;
    public TransformChildren Children => _children;
    public int ChildCount => _children.Count;
    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            // An equal value leaves the caches and Version alone, so writing the same position
            // again costs no walk and does not look like a move.
            if (_localPosition == value)
                return;
            _localPosition = value;
            Invalidate();
        }
    }
    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            if (_localRotation == value)
                return;
            _localRotation = value;
            Invalidate();
        }
    }
    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            if (_localScale == value)
                return;
            _localScale = value;
            Invalidate();
        }
    }
    public Vector3 LocalEulerAngles
    {
        get => _localRotation.EulerAngles;
        set => LocalRotation = Quaternion.Euler(value);
    }
    public Vector3 Position
    {
        get
        {
            Refresh();
            return _position;
        }
        // The parent's inverse matrix takes off its scale too: under an unrotated parent at (10,
        // 0, 0) with scale 2, world (14, 0, 0) becomes local (2, 0, 0).
        set => LocalPosition = Parent?.InverseTransformPoint(value) ?? value;
    }
    public Quaternion Rotation
    {
        get
        {
            Refresh();
            return _rotation;
        }
        // The parent's turn is taken off on the left because Recompute puts it on there.
        set => LocalRotation = Quaternion.Normalize(Parent is null ? value : Parent.Rotation.Inverted * value);
    }
    public Vector3 EulerAngles
    {
        get => Rotation.EulerAngles;
        set => Rotation = Quaternion.Euler(value);
    }

    /// <summary>The product of the scales up the tree, which ignores any skew.</summary>
    public Vector3 WorldScale
    {
        get
        {
            Refresh();
            return _scale;
        }
    }
    public Vector3 Forward
    {
        get => Rotation * Vector3.UnitZ;
        set => Rotation = Quaternion.LookRotation(value);
    }
    public Vector3 Right => Rotation * Vector3.UnitX;
    public Vector3 Up => Rotation * Vector3.UnitY;
    /// <summary>
    /// The reference points at the cached field, so a caller that keeps it sees later
    /// recomputations through it; copy the matrix to hold on to one moment's pose.
    /// </summary>
    public ref readonly Matrix4x4 LocalToWorld
    {
        get
        {
            Refresh();
            return ref _localToWorld;
        }
    }
    /// <summary>
    /// Inverted anew on each read. A matrix without an inverse, as when one axis has scale zero,
    /// gives the identity, and InverseTransformPoint then returns its point unchanged.
    /// </summary>
    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out var inverse) ? inverse : Matrix4x4.Identity;

    /// <summary>Changes whenever the world pose may have, so that a system can tell cheaply what moved.</summary>
    public int Version
    {
        get
        {
            // Refreshing first counts a move that is still pending. Several moves with no read
            // between them raise the number by one, so compare it for a difference rather than
            // counting moves.
            Refresh();
            return _version;
        }
    }
    public int SiblingIndex
    {
        get => Parent?._children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is null || value == SiblingIndex)
                return;
            var siblings = Parent._children;
            siblings.Remove(this);
            // Clamped after the removal, when the list is one shorter, so the value is the final
            // index: among three children, 9 becomes 2, the last place.
            siblings.Insert(Num.Clamp(value, 0, siblings.Count), this);
            Stage.NoteChange(Object);
        }
    }

    public void SetAsFirstSibling() => SiblingIndex = 0;

    /// <summary>
    /// For a root the null passes through the subtraction and ends as 0, which the setter ignores.
    /// </summary>
    public void SetAsLastSibling() => SiblingIndex = Parent?.ChildCount - 1 ?? 0;

    public void SetPose(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public void ResetLocal()
    {
        LocalPosition = Vector3.Zero;
        LocalRotation = Quaternion.Identity;
        LocalScale = Vector3.One;
    }

    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        if (parent is { IsDestroyed: true })
            parent = null;
        if (parent == Parent || IsDestroyed)
            return;
        // Checked before anything is changed. A loop in the tree would make Root and IsChildOf
        // recurse without end.
        if (parent is not null && parent.IsChildOf(this))
            throw new InvalidOperationException($"'{Name}' cannot be put under itself.");
        // Read before the links change, since these getters go through the old parent.
        var (position, rotation, scale) = keepWorldPose ? (Position, Rotation, WorldScale) : default;
        // Taken from the old root while still linked, so an object moved out to the top keeps the
        // scene, or the persistence, of the tree it left.
        Object.Scene = Root.Object.Scene;
        Detach();
        Parent = parent;
        if (parent is null)
            Stage.AddRoot(Object);
        else
            parent._children.Add(this);
        // Needed even when a pose is set below: those setters skip equal local values, yet the
        // world pose now hangs on another parent.
        Invalidate();
        if (keepWorldPose)
        {
            SetPose(position, rotation);
            var above = parent?.WorldScale ?? Vector3.One;
            // Worked out per axis: world scale 2 under a parent of scale 4 becomes local 0.5. If
            // an axis above is zero there is nothing to divide by, and the local scale stays as it
            // was.
            if (above.X * above.Y * above.Z != 0)
                LocalScale = scale / above;
        }
        Stage.NoteChange(Object);
        Object.RefreshActivity();
    }

    /// <summary>True also for the transform itself.</summary>
    public bool IsChildOf(Transform ancestor) => this == ancestor || Parent?.IsChildOf(ancestor) == true;

    /// <summary>The first descendant of that name, at any depth.</summary>
    public Transform? Find(string name)
    {
        foreach (var child in _children.AsSpan())
            if (child.Name == name)
                return child;
        // Deeper levels are searched branch by branch in sibling order, so a deep match in the
        // first branch wins over a shallower one in the second.
        foreach (var child in _children.AsSpan())
            if (child.Find(name) is { } found)
                return found;
        return null;
    }

    public Vector3 TransformPoint(Vector3 point) => Vector3.Transform(point, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 point) => Vector3.Transform(point, WorldToLocal);

    public Vector3 TransformDirection(Vector3 direction) => Rotation * direction;

    public Vector3 InverseTransformDirection(Vector3 direction) => Rotation.Inverted * direction;

    public void LookAt(Vector3 target)
    {
        if ((target - Position).Normalized != Vector3.Zero)
            Forward = target - Position;
    }

    /// <summary>Turns about the object's own axes.</summary>
    public void Rotate(float x, float y, float z) =>
        LocalRotation = Quaternion.Normalize(_localRotation * Quaternion.Euler(x, y, z));

    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var turn = Quaternion.AngleAxis(degrees, axis);
        // Both arguments are worked out from the old pose before SetPose changes it. Half a turn
        // about the y axis through the origin takes (1, 0, 0) to (-1, 0, 0).
        SetPose(point + turn * (Position - point), turn * Rotation);
    }

    /// <summary>
    /// Only makes the links, with no invalidation or change note; a transform fresh from its
    /// constructor is stale already.
    /// </summary>
    internal void Attach(Transform? parent)
    {
        Parent = parent;
        if (parent is null)
            Stage.AddRoot(Object);
        else
            parent._children.Add(this);
    }

    internal void Remove()
    {
        // Detach reads Parent to choose the list to leave, so it must run before Parent is
        // cleared. Unlike SetParent with null, this does not add the object to the roots.
        Detach();
        Parent = null;
        Invalidate();
        Release();
    }

    private void Detach()
    {
        if (Parent is null)
        {
            Stage.RemoveRoot(Object);
            return;
        }
        // Raised while the link still stands, so a listener can see the place being left. Parent
        // is not cleared here; the callers set it next.
        Stage.NoteChange(Object);
        Parent._children.Remove(this);
    }

    // A stale transform has only stale ones below it, since reading a child refreshes its parent first: the walk stops
    // at the first one that is stale already. Moving a character reaches its whole rig and kit, so the walk
    // keeps its own list of those still to visit rather than calling itself for each.
    private void Invalidate()
    {
        if (_stale)
            return;
        _stale = true;
        if (_children.Count == 0)
            return;
        var pending = _pending;
        int count = 0;
        var next = this;
        while (true)
        {
            foreach (var child in next._children.AsSpan())
            {
                if (child._stale)
                    continue;
                child._stale = true;
                if (child._children.Count == 0)
                    continue;
                if (count == pending.Length)
                {
                    // Resizing makes a new array, so the local must be taken again. The larger one
                    // is kept for later walks.
                    Array.Resize(ref _pending, 2 * count);
                    pending = _pending;
                }
                pending[count++] = child;
            }
            if (count == 0)
                return;
            next = pending[--count];
            // A destroyed branch must not be kept alive by the list.
            pending[count] = null!;
        }
    }

    // The check is inlined into every getter; the work is not, since most reads find the pose up to date.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Refresh()
    {
        if (_stale)
            Recompute();
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private void Recompute()
    {
        var m = Matrix4x4.CreateFromQuaternion(_localRotation);
        m.X *= _localScale.X;
        m.Y *= _localScale.Y;
        m.Z *= _localScale.Z;
        m.Translation = _localPosition;
        if (Parent is null)
            (_localToWorld, _rotation, _scale) = (m, _localRotation, _localScale);
        else
        {
            // This must come first: reading the parent's matrix refreshes the parent, and the next
            // two lines read its fields directly.
            _localToWorld = m * Parent.LocalToWorld;
            _rotation = Parent._rotation * _localRotation;
            _scale = Parent._scale * _localScale;
        }
        _position = _localToWorld.Translation;
        _stale = false;
        _version++;
    }
}
