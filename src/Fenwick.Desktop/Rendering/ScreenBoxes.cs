namespace Fenwick.Desktop.Rendering;

/// <summary>
/// A few boxes that together cover what changed in a frame. Each is drawn again by itself, so boxes that overlap or
/// nearly touch become one, and past <see cref="Most"/> the two that grow least by it join.
/// </summary>
internal sealed class ScreenBoxes
{
    public const int Most = 4;

    /// <summary>Boxes closer than this join, since drawing one box again costs about as much as these pixels.</summary>
    private const int Reach = 24;

    private readonly ScreenBox[] _boxes = new ScreenBox[Most + 1];

    public int Count { get; private set; }

    public ScreenBox this[int index] => _boxes[index];

    public bool IsEmpty => Count == 0;

    public long Area
    {
        get
        {
            long area = 0;
            for (var i = 0; i < Count; i++)
                area += _boxes[i].Area;
            return area;
        }
    }

    public void Clear() => Count = 0;

    public void Add(ScreenBox box)
    {
        if (box.IsEmpty)
            return;
        _boxes[Count++] = box;
        for (var joined = true; joined; )
        {
            joined = false;
            for (var i = 0; i < Count && !joined; i++)
            for (var j = i + 1; j < Count && !joined; j++)
                if (Near(_boxes[i], _boxes[j]))
                {
                    Join(i, j);
                    joined = true;
                }
        }
        if (Count <= Most)
            return;
        var (best, other, growth) = (0, 1, long.MaxValue);
        for (var i = 0; i < Count; i++)
        for (var j = i + 1; j < Count; j++)
            if (_boxes[i].Union(_boxes[j]).Area - _boxes[i].Area - _boxes[j].Area is var grows && grows < growth)
                (best, other, growth) = (i, j, grows);
        Join(best, other);
    }

    public void Add(ScreenBoxes boxes)
    {
        for (var i = 0; i < boxes.Count; i++)
            Add(boxes[i]);
    }

    private void Join(int kept, int gone)
    {
        _boxes[kept] = _boxes[kept].Union(_boxes[gone]);
        _boxes[gone] = _boxes[--Count];
    }

    private static bool Near(ScreenBox a, ScreenBox b) =>
        a.Left - Reach < b.Right && b.Left - Reach < a.Right && a.Bottom - Reach < b.Top && b.Bottom - Reach < a.Top;
}
