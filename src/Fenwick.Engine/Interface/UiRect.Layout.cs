namespace Fenwick.Engine.Interface;

public sealed partial class UiRect
{
    private static readonly List<UiRect> Found = [];
    private static int _pass;

    private Vector2 _fixedSize = Vector2.Zero;
    private Vector2 _measured = Vector2.Zero;
    private (int Width, int Height) _measuredIn;
    private bool _invalid = true;

    /// <summary>Something at or below it may need laying out; until then a scan passes the whole branch by.</summary>
    private bool _needsScan = true;

    /// <summary>How many times any tree has been laid out; a screen at rest adds none.</summary>
    public static int LayoutPasses => _pass;

    /// <summary>The width comes from the content, or from the layout around it, until one is set.</summary>
    public bool FitWidth
    {
        get;
        set => Change(ref field, value);
    } = true;
    public bool FitHeight
    {
        get;
        set => Change(ref field, value);
    } = true;

    /// <summary>Its share of the room left over in a row or column.</summary>
    public float Grow
    {
        get;
        set => Change(ref field, value);
    }
    public Vector2 MinSize
    {
        get;
        set => Change(ref field, value);
    }
    public Vector2 MaxSize
    {
        get;
        set => Change(ref field, value);
    } = new(float.MaxValue);

    /// <summary>Keeps its own anchors inside a layout and takes no room there.</summary>
    public bool IgnoreLayout
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The active rectangles directly below it, as of the last layout.</summary>
    internal List<UiRect> Children { get; } = [];

    /// <summary>Lays out the whole tree it belongs to now, for code that cannot wait for the end of the frame.</summary>
    public void LayOutNow()
    {
        var root = this;
        while (root.Parent is { } parent)
            root = parent;
        root.Refresh();
        if (Object.ActiveInHierarchy)
            return;
        Invalidate();
        Refresh();
    }

    internal void Invalidate()
    {
        _invalid = true;
        NeedScan();
    }

    /// <summary>Marks the way up to the root, as far as it is not marked already.</summary>
    private void NeedScan()
    {
        for (var rect = this; rect is { _needsScan: false }; rect = rect.Parent)
            rect._needsScan = true;
    }

    internal void Change<T>(ref T stored, T value)
    {
        if (EqualityComparer<T>.Default.Equals(stored, value))
            return;
        stored = value;
        Invalidate();
    }

    internal bool Fits(int axis) => axis == 0 ? FitWidth : FitHeight;

    internal float Limit(int axis, float size) => Math.Max(MinSize[axis], Math.Min(size, MaxSize[axis]));

    internal void Refresh()
    {
        if (!Scan())
            return;
        FollowTransforms();
        _pass++;
        // Widths come first, since the height of wrapped text depends on them.
        for (int axis = 0; axis < 2; axis++)
        {
            FitSelf(axis);
            Arrange(axis);
        }
        Settle();
    }

    /// <summary>The size it asks for.</summary>
    internal float Measure(int axis)
    {
        if (!Fits(axis))
            return _fixedSize[axis];
        ref int stamp = ref axis == 0 ? ref _measuredIn.Width : ref _measuredIn.Height;
        if (stamp == _pass)
            return _measured[axis];
        stamp = _pass;
        float size = 0;
        if (Object.Get<IContentSize>() is { Enabled: true } content)
            size = content.Measure(axis);
        else
        {
            foreach (var child in Children)
            {
                if (!child.IgnoreLayout)
                    size = Math.Max(size, child.Measure(axis));
            }
        }
        return _measured[axis] = Limit(axis, size);
    }

    /// <summary>Places it for a layout: <paramref name="start"/> counts from the parent's left or top edge.</summary>
    internal void Place(int axis, float start, float size)
    {
        _anchorMin[axis] = _anchorMax[axis] = axis;
        _sizeDelta[axis] = size;
        _position[axis] = axis == 0 ? start + size * _pivot.X : -start - size * (1 - _pivot.Y);
    }

    private static void Collect(Transform parent)
    {
        for (int i = 0; i < parent.Children.Count; i++)
        {
            var child = parent.Children[i];
            if (!child.Object.ActiveSelf)
                continue;
            if (child.Object.Get<UiRect>() is { } rect)
                Found.Add(rect);
            else
                Collect(child);
        }
    }

    /// <summary>Notices children that came, went or changed places, and says whether anything below needs laying out.</summary>
    private bool Scan()
    {
        if (!_needsScan)
            return false;
        _needsScan = false;
        bool changed = false;
        if (!_childrenKnown)
        {
            _childrenKnown = true;
            Found.Clear();
            Collect(Transform);
            changed = Found.Count != Children.Count;
            for (int i = 0; !changed && i < Found.Count; i++)
                changed = Found[i] != Children[i];
            if (changed)
            {
                Children.Clear();
                Children.AddRange(Found);
            }
        }
        changed |= _invalid;
        _invalid = false;
        foreach (var child in Children)
            changed |= child.Scan();
        return changed;
    }

    /// <summary>Takes in whatever moved a transform directly, before the sizes that its place counts from change.</summary>
    private void FollowTransforms()
    {
        FollowTransform();
        foreach (var child in Children)
            child.FollowTransforms();
    }

    /// <summary>
    /// Takes in the transforms moved directly below it, before its own size or pivot changes the points they count
    /// from; a stretched child passes the change on to its own children.
    /// </summary>
    private void FollowChildren()
    {
        foreach (var child in Children)
        {
            child.FollowTransform();
            if (child._anchorMin != child._anchorMax)
                child.FollowChildren();
        }
    }

    private void FitSelf(int axis)
    {
        if (!Fits(axis) || _anchorMin[axis] != _anchorMax[axis])
            return;
        float room = IgnoreLayout ? 0 : Parent?.Size[axis] ?? 0;
        _sizeDelta[axis] = room > 0 ? Math.Min(room, Measure(axis)) : Measure(axis);
    }

    private void Arrange(int axis)
    {
        var layout = Object.Get<LayoutGroup>() is { Enabled: true } group ? group : null;
        layout?.Arrange(axis, Size[axis]);
        foreach (var child in Children)
        {
            if (layout is null || child.IgnoreLayout)
                child.FitSelf(axis);
            child.Arrange(axis);
        }
    }

    private void Settle()
    {
        Drive();
        foreach (var child in Children)
            child.Settle();
    }
}
