using System.Buffers;

namespace Fenwick.Engine.Interface.Drawing;

/// <summary>The pixels of one rectangle of a page, row by row from the start of <c>Pixels</c>, which may run on past them.</summary>
public readonly record struct AtlasPatch(int X, int Y, int Width, int Height, byte[] Pixels);

/// <summary>A square sheet of glyphs and icons: straight-alpha RGBA, top row first. Pages live as long as the process.</summary>
public sealed class AtlasPage
{
    public const int Side = 2048;
    private const int Gap = 1;

    /// <summary>
    /// How far down each stretch of columns is taken, left to right. A picture goes where its bottom ends highest, so
    /// that a tall picture beside short glyphs leaves little empty: the renderer holds every page down to its lowest
    /// picture.
    /// </summary>
    private readonly List<(int X, int Width, int Bottom)> _taken = [(0, Side, 0)];
    private readonly Queue<AtlasPatch> _added = [];

    /// <summary>
    /// How far down the page pictures reach: the rows below stay empty, so the renderer need not hold them until a
    /// picture reaches them.
    /// </summary>
    public int Rows { get; private set; }

    /// <summary>The next picture for the renderer to upload. The only whole copy of the page is the renderer's.</summary>
    public bool TryTakeAdded(out AtlasPatch patch) => _added.TryDequeue(out patch);

    /// <summary>
    /// A patch of up to this many bytes, such as a glyph or an icon, is written into a buffer lent by the pool, which the
    /// renderer hands back once it holds the pixels: made afresh, each glyph or icon that a fight shows first at some
    /// size was garbage as soon as it was sent, which the hold on the collector keeps until the life ends.
    /// </summary>
    private const int LentPatchBytes = 64 << 10;

    /// <summary>
    /// Says that the renderer holds the pixels of <paramref name="patch"/> and reads its buffer no more, so that the
    /// next patch may take it. A patch that is never handed back is only left to the collector.
    /// </summary>
    public static void Sent(AtlasPatch patch)
    {
        if (patch.Pixels.Length <= LentPatchBytes)
            ArrayPool<byte>.Shared.Return(patch.Pixels);
    }

    /// <summary>
    /// Counts the times the page was emptied. Until then a picture is only ever added where none was, so a triangle
    /// that stays the same shows the same pixels.
    /// </summary>
    public int Emptied { get; private set; }

    internal void Clear()
    {
        Emptied++;
        Rows = 0;
        _taken.Clear();
        _taken.Add((0, Side, 0));
        _added.Clear();
    }

    internal bool TryAdd(ReadOnlySpan<byte> pixels, int width, int height, out int x, out int y)
    {
        if (!TryReserve(width + 2 * Gap, height + 2 * Gap, out x, out y))
            return false;
        var bytes = (width + 2 * Gap) * (height + 2 * Gap) * 4;
        var patch = new AtlasPatch(
            x,
            y,
            width + 2 * Gap,
            height + 2 * Gap,
            bytes <= LentPatchBytes ? ArrayPool<byte>.Shared.Rent(bytes) : new byte[bytes]
        );
        (x, y) = (x + Gap, y + Gap);
        // The edge is repeated into the gap, so that filtering never picks up a neighbour.
        for (int row = -Gap; row < height + Gap; row++)
        {
            var source = pixels.Slice(Math.Clamp(row, 0, height - 1) * width * 4, width * 4);
            var target = patch.Pixels.AsSpan((row + Gap) * patch.Width * 4);
            source[..4].CopyTo(target);
            source.CopyTo(target[4..]);
            source[^4..].CopyTo(target[(source.Length + 4)..]);
        }
        _added.Enqueue(patch);
        return true;
    }

    private bool TryReserve(int width, int height, out int x, out int y)
    {
        (x, y) = (0, 0);
        var (first, lowest) = (-1, int.MaxValue);
        for (var i = 0; i < _taken.Count && _taken[i].X + width <= Side; i++)
        {
            var top = 0;
            for (var j = i; j < _taken.Count && _taken[j].X < _taken[i].X + width; j++)
                top = Math.Max(top, _taken[j].Bottom);
            if (top + height <= Side && top + height < lowest)
                (first, lowest, x, y) = (i, top + height, _taken[i].X, top);
        }
        if (first < 0)
            return false;
        Take(first, x + width, lowest);
        Rows = Math.Max(Rows, lowest);
        return true;
    }

    /// <summary>Marks the columns from the start of stretch <paramref name="first"/> to <paramref name="right"/> as taken down to <paramref name="bottom"/>.</summary>
    private void Take(int first, int right, int bottom)
    {
        var left = _taken[first].X;
        var after = first;
        while (after < _taken.Count && _taken[after].X < right)
            after++;
        var last = _taken[after - 1];
        _taken.RemoveRange(first, after - first);
        if (last.X + last.Width > right)
            _taken.Insert(first, (right, last.X + last.Width - right, last.Bottom));
        _taken.Insert(first, (left, right - left, bottom));
        if (first + 1 < _taken.Count && _taken[first + 1].Bottom == bottom)
        {
            _taken[first] = (left, _taken[first].Width + _taken[first + 1].Width, bottom);
            _taken.RemoveAt(first + 1);
        }
        if (first > 0 && _taken[first - 1].Bottom == bottom)
        {
            _taken[first - 1] = (_taken[first - 1].X, _taken[first - 1].Width + _taken[first].Width, bottom);
            _taken.RemoveAt(first);
        }
    }
}
