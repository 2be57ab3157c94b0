namespace Fenwick.Engine.Interface.Drawing;

/// <summary>What fills one of the nine pieces of a sliced picture.</summary>
internal enum PieceLook : byte
{
    Pictured,
    Clear,
    Plain,
}

/// <summary>
/// Which pieces of a sliced picture, as rasterised, are wholly clear or all one colour, so that an image may leave out
/// the clear ones and join the plain ones into fewer triangles without a pixel changing. A piece counts with the texels
/// around it that filtering reaches into.
/// </summary>
internal sealed class SliceLook
{
    private readonly PieceLook[] _looks = new PieceLook[9];
    private readonly uint[] _colors = new uint[9];

    /// <summary>Column 0 is the left, row 0 the top, as the picture is stored.</summary>
    public PieceLook this[int column, int row] => _looks[row * 3 + column];

    public uint ColorOf(int column, int row) => _colors[row * 3 + column];

    /// <summary>Whether any piece is clear or plain, which is all that there is to gain from.</summary>
    public bool IsSimple { get; private set; }

    /// <summary>Whether a piece is wholly clear, which drawing the picture as one rectangle would blend all the same.</summary>
    public bool HasClear { get; private set; }

    /// <summary>
    /// Looks at straight pixels, top row first. <paramref name="near"/> and <paramref name="far"/> are where the middle
    /// begins and ends, in texels.
    /// </summary>
    public static SliceLook Of(ReadOnlySpan<byte> pixels, int width, int height, Vector2 near, Vector2 far)
    {
        ReadOnlySpan<float> xs = [0, near.X, far.X, width];
        ReadOnlySpan<float> ys = [0, near.Y, far.Y, height];
        var look = new SliceLook();
        for (int row = 0; row < 3; row++)
        for (int column = 0; column < 3; column++)
        {
            var (kind, color) = Judge(
                pixels,
                width,
                (
                    Math.Max(0, (int)MathF.Floor(xs[column]) - 1),
                    Math.Min(width, (int)MathF.Ceiling(xs[column + 1]) + 1)
                ),
                (Math.Max(0, (int)MathF.Floor(ys[row]) - 1), Math.Min(height, (int)MathF.Ceiling(ys[row + 1]) + 1))
            );
            (look._looks[row * 3 + column], look._colors[row * 3 + column]) = (kind, color);
            look.IsSimple |= kind != PieceLook.Pictured;
            look.HasClear |= kind == PieceLook.Clear;
        }
        return look;
    }

    private static (PieceLook, uint) Judge(
        ReadOnlySpan<byte> pixels,
        int width,
        (int From, int To) columns,
        (int From, int To) rows
    )
    {
        if (columns.From >= columns.To || rows.From >= rows.To)
            return (PieceLook.Pictured, 0);
        var first = BitConverter.ToUInt32(pixels.Slice((rows.From * width + columns.From) * 4, 4));
        bool clear = true,
            plain = true;
        for (int y = rows.From; y < rows.To && (clear || plain); y++)
        for (int x = columns.From; x < columns.To; x++)
        {
            var texel = BitConverter.ToUInt32(pixels.Slice((y * width + x) * 4, 4));
            clear &= pixels[(y * width + x) * 4 + 3] == 0;
            plain &= texel == first;
        }
        return clear ? (PieceLook.Clear, 0)
            : plain ? (PieceLook.Plain, first)
            : (PieceLook.Pictured, 0);
    }
}
