namespace Fenwick.Engine.Interface;

/// <summary>
/// The rectangle of an interface object, in canvas units with y up. It drives its transform's local position, and follows
/// when something else moves that. World space is the window's pixels from the bottom left.
/// </summary>
public sealed partial class UiRect : Component
{
    private Vector2 _anchorMin = Anchor.Centre;
    private Vector2 _anchorMax = Anchor.Centre;
    private Vector2 _pivot = Anchor.Centre;
    private Vector2 _position;
    private Vector2 _sizeDelta = Vector2.Zero;
    private Vector2 _driven;

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Reshape(ref _anchorMin, value);
    }
    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Reshape(ref _anchorMax, value);
    }
    public Vector2 Pivot
    {
        get => _pivot;
        set => Reshape(ref _pivot, value);
    }

    /// <summary>From the anchors to the pivot.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            FollowTransform();
            return _position;
        }
        set
        {
            _position = value;
            Drive();
        }
    }

    /// <summary>The size beyond the span of the anchors. Setting it fixes the size on both axes.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set
        {
            Fix(0, value.X);
            Fix(1, value.Y);
        }
    }
    public Vector2 Size => ParentSize * (_anchorMax - _anchorMin) + _sizeDelta;
    public float Width
    {
        get => Size.X;
        set => Fix(0, value - ParentSize.X * (_anchorMax.X - _anchorMin.X));
    }
    public float Height
    {
        get => Size.Y;
        set => Fix(1, value - ParentSize.Y * (_anchorMax.Y - _anchorMin.Y));
    }

    /// <summary>From the lower anchor to the bottom left corner.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - _sizeDelta * _pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>From the upper anchor to the top right corner.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>The rectangle around its own pivot.</summary>
    public Rect Local
    {
        get
        {
            var size = Size;
            return new(-size.X * _pivot.X, -size.Y * _pivot.Y, size.X, size.Y);
        }
    }

    /// <summary>The upright box around it, in window pixels.</summary>
    public Rect OnScreen
    {
        get
        {
            var (a, b, c, d) = (
                WorldPoint(Anchor.BottomLeft),
                WorldPoint(Anchor.TopLeft),
                WorldPoint(Anchor.TopRight),
                WorldPoint(Anchor.BottomRight)
            );
            var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
            var size = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)) - min;
            return new(min.X, min.Y, size.X, size.Y);
        }
    }

    /// <summary>Cuts off whatever reaches outside it, for drawing and for the pointer.</summary>
    public bool ClipsChildren { get; set; }

    /// <summary>Stops the pointer even though nothing here handles it. Objects that do handle it always stop it.</summary>
    public bool BlocksPointer { get; set; }

    public UiRect? Parent
    {
        get
        {
            if (_parentKnownAt == _treeChanges)
                return _parent;
            _parent = null;
            for (var above = Transform.Parent; above is not null && _parent is null; above = above.Parent)
                _parent = above.Object.Get<UiRect>();
            _parentKnownAt = _treeChanges;
            return _parent;
        }
    }

    internal Highlight Highlight { get; set; } = Highlight.None;

    internal Matrix3x2 ToScreen
    {
        get
        {
            var m = Transform.LocalToWorld;
            return new(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
        }
    }

    private Vector2 ParentSize => _anchorMin == _anchorMax ? Vector2.Zero : Parent?.Size ?? Vector2.Zero;
    private Vector2 AnchorPoint =>
        Parent is { } parent
            ? parent.Size * (_anchorMin + (_anchorMax - _anchorMin) * _pivot - parent._pivot)
            : Vector2.Zero;

    public Vector2 WorldPoint(Vector2 anchor) => Vector2.Transform(Size * (anchor - _pivot), ToScreen);

    /// <summary>Bottom left, top left, top right, bottom right.</summary>
    public Vector2[] WorldCorners() =>
        [
            WorldPoint(Anchor.BottomLeft),
            WorldPoint(Anchor.TopLeft),
            WorldPoint(Anchor.TopRight),
            WorldPoint(Anchor.BottomRight),
        ];

    public Vector2 ScreenToLocal(Vector2 pixel) =>
        Matrix3x2.Invert(ToScreen, out var inverse) ? Vector2.Transform(pixel, inverse) : new(float.MaxValue);

    public bool ContainsScreenPoint(Vector2 pixel) => Local.Contains(ScreenToLocal(pixel));

    /// <summary>Puts the pivot on a window pixel.</summary>
    public void MoveToScreenPoint(Vector2 pixel) =>
        AnchoredPosition = (Parent?.ScreenToLocal(pixel) ?? pixel) - AnchorPoint;

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        AnchoredPosition = min + (max - min) * _pivot;
    }

    /// <summary>
    /// Takes the other's place: its anchors, pivot, size and position, and its standing in a layout. A rectangle copied
    /// from one pinned outside the rows and columns is pinned as well, so that the layout does not put it back.
    /// </summary>
    public void PlaceLike(UiRect other)
    {
        IgnoreLayout = other.IgnoreLayout;
        (AnchorMin, AnchorMax, Pivot) = (other.AnchorMin, other.AnchorMax, other.Pivot);
        SizeDelta = other.SizeDelta;
        AnchoredPosition = other.AnchoredPosition;
    }

    /// <summary>Covers the parent, less an inset, whatever layout the parent has.</summary>
    public void Cover(Edges inset = default)
    {
        (AnchorMin, AnchorMax, IgnoreLayout) = (Vector2.Zero, Vector2.One, true);
        SetOffsets(new(inset.Left, inset.Bottom), new(-inset.Right, -inset.Top));
    }

    private void Fix(int axis, float sizeDelta)
    {
        if (_fixedSize[axis] == sizeDelta && !Fits(axis))
            return;
        FollowTransform();
        FollowChildren();
        (_fixedSize[axis], _sizeDelta[axis]) = (sizeDelta, sizeDelta);
        if (axis == 0)
            FitWidth = false;
        else
            FitHeight = false;
        Invalidate();
    }

    private void Reshape(ref Vector2 stored, Vector2 value)
    {
        if (stored == value)
            return;
        FollowTransform();
        FollowChildren();
        stored = value;
        Drive();
        Invalidate();
    }

    private void Drive()
    {
        _driven = AnchorPoint + _position;
        var local = Transform.LocalPosition;
        if (local.X != _driven.X || local.Y != _driven.Y)
            Transform.LocalPosition = new(_driven, local.Z);
    }

    private void FollowTransform()
    {
        var local = Transform.LocalPosition;
        if (local.X == _driven.X && local.Y == _driven.Y)
            return;
        _driven = new(local.X, local.Y);
        _position = _driven - AnchorPoint;
    }
}
