namespace Fenwick.Engine.Interface.Layouts;

/// <summary>Content that tells its rectangle how large to be. Axis 0 is the width, and is settled before the height.</summary>
internal interface IContentSize
{
    bool Enabled { get; }
    float Measure(int axis);
}

/// <summary>Places the active children of its rectangle in sibling order.</summary>
public abstract class LayoutGroup : Element, IContentSize
{
    public Edges Padding
    {
        get;
        set => Rect.Change(ref field, value);
    }

    /// <summary>Where the children gather when they leave room over.</summary>
    public Vector2 Alignment
    {
        get;
        set => Rect.Change(ref field, value);
    } = Anchor.TopLeft;

    private protected List<UiRect> Items { get; } = [];

    float IContentSize.Measure(int axis)
    {
        Gather();
        return MeasureItems(axis) + Padding.Total[axis];
    }

    internal void Arrange(int axis, float size)
    {
        Gather();
        ArrangeItems(axis, axis == 0 ? Padding.Left : Padding.Top, size - Padding.Total[axis]);
    }

    protected override void OnEnable() => Rect.Invalidate();

    protected override void OnDisable() => Rect.Invalidate();

    private protected abstract float MeasureItems(int axis);

    private protected abstract void ArrangeItems(int axis, float start, float room);

    /// <summary>The share of the spare room that goes before the children.</summary>
    private protected float Lead(int axis) => axis == 0 ? Alignment.X : 1 - Alignment.Y;

    private void Gather()
    {
        Items.Clear();
        foreach (var child in Rect.Children)
        {
            if (!child.IgnoreLayout)
                Items.Add(child);
        }
    }
}
