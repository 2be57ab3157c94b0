namespace Fenwick.Engine.Interface.Drawing;

/// <summary>The pixels of one rectangle of a page.</summary>
public readonly record struct AtlasPatch(int X, int Y, int Width, int Height, byte[] Pixels);

/// <summary>A square sheet of glyphs and icons: straight-alpha RGBA, top row first. Pages live as long as the process.</summary>
public sealed class AtlasPage
{
    public const int Side = 2048;
    private const int Gap = 1;
    private const int ShelfStep = 8;

    private readonly List<(int Y, int Height, int Used)> _shelves = [];
    private int _top;
    private readonly Queue<AtlasPatch> _added = [];

    /// <summary>The next picture for the renderer to upload. The only whole copy of the page is the renderer's.</summary>
    public bool TryTakeAdded(out AtlasPatch patch) => _added.TryDequeue(out patch);

    internal void Clear()
    {
        _shelves.Clear();
        _added.Clear();
        _top = 0;
    }

    internal bool TryAdd(ReadOnlySpan<byte> pixels, int width, int height, out int x, out int y)
    {
        if (!TryReserve(width + 2 * Gap, height + 2 * Gap, out x, out y))
            return false;
        var patch = new AtlasPatch(
            x,
            y,
            width + 2 * Gap,
            height + 2 * Gap,
            new byte[(width + 2 * Gap) * (height + 2 * Gap) * 4]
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
        height = (height + ShelfStep - 1) / ShelfStep * ShelfStep;
        for (int i = 0; i < _shelves.Count; i++)
        {
            var shelf = _shelves[i];
            if (shelf.Height != height || shelf.Used + width > Side)
                continue;
            (x, y) = (shelf.Used, shelf.Y);
            _shelves[i] = shelf with { Used = shelf.Used + width };
            return true;
        }
        (x, y) = (0, _top);
        if (_top + height > Side)
            return false;
        _shelves.Add((_top, height, width));
        _top += height;
        return true;
    }
}
