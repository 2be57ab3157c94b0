/*
 * Places children one after another along the main axis and aligns them singly across it.
 * MeasureItems reports the size that would satisfy the children, and ArrangeItems then works with
 * the room granted, which may be more or less. Along the line, ArrangeAlong first totals what is
 * spare and then hands out sizes and positions in a second pass.
 */
namespace Fenwick.Engine.Interface.Layouts;

/// <summary>A row or a column. Children that grow share the room left over; in a tight row, those that fit their content give way.</summary>
public sealed class LineLayout : LayoutGroup
{
    public bool Vertical
    {
        get;
        set => Rect.Change(ref field, value);
    }
    public float Spacing
    {
        get;
        set => Rect.Change(ref field, value);
    }

    /// <summary>Whether children with no size of their own across the line take all of it.</summary>
    public bool Stretch
    {
        get;
        set => Rect.Change(ref field, value);
    }

    private int MainAxis => Vertical ? 1 : 0;
    private float Gaps => Spacing * Math.Max(0, Items.Count - 1);

    private protected override float MeasureItems(int axis)
    {
        float sum = Gaps,
            largest = 0,
            share = 0,
            shares = 0;
        foreach (var item in Items)
        {
            float size = item.Measure(axis);
            largest = Math.Max(largest, size);
            // The neediest growing child sets the size of one share, so that each gets at least
            // what it asks for: 100 at Grow 1 and 60 at Grow 2 give max(100, 30) * 3 = 300.
            if (item.Grow > 0)
                (share, shares) = (Math.Max(share, size / item.Grow), shares + item.Grow);
            else
                sum += size;
        }
        return axis == MainAxis ? sum + share * shares : largest;
    }

    private protected override void ArrangeItems(int axis, float start, float room)
    {
        if (axis == MainAxis)
        {
            ArrangeAlong(axis, start, room);
            return;
        }
        foreach (var item in Items)
        {
            float size = item.Measure(axis);
            // A child that fits its content is cut to the room even without Stretch; one with a
            // fixed size may stick out.
            if (item.Fits(axis) && (Stretch || size > room))
                size = item.Limit(axis, Math.Max(0, room));
            item.Place(axis, start + (room - size) * Lead(axis), size);
        }
    }

    private void ArrangeAlong(int axis, float start, float room)
    {
        float spare = room - Gaps,
            shares = 0,
            yielding = 0;
        foreach (var item in Items)
        {
            shares += item.Grow;
            if (item.Grow > 0)
                continue;
            spare -= item.Measure(axis);
            if (!Vertical && item.FitWidth)
                yielding += item.Measure(axis);
        }
        // Only the yielding children absorb a shortage, in proportion to their size: 30 too little
        // against 120 yielding gives a factor of 0.75. A column never squeezes, as nothing is
        // added to yielding there.
        float squeeze = spare < 0 && yielding > 0 ? Math.Max(0, 1 + spare / yielding) : 1;
        // Growing or squeezed children use up the difference, so alignment has nothing left to
        // shift.
        float at = start + (shares > 0 || squeeze < 1 ? 0 : spare * Lead(axis));
        foreach (var item in Items)
        {
            float size =
                item.Grow > 0
                    ? item.Limit(axis, Math.Max(0, spare) * item.Grow / shares)
                    : item.Measure(axis) * (item.Fits(axis) ? squeeze : 1);
            item.Place(axis, at, size);
            at += size + Spacing;
        }
    }
}
