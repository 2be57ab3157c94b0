using SkiaSharp;

namespace Fenwick.Engine.Interface.Drawing;

/// <summary>
/// Where a picture lies in the atlas. <c>Left</c> and <c>Top</c> lead from a glyph's origin to its corner, y down. A
/// sliced picture also says which of its pieces are clear or plain.
/// </summary>
internal readonly record struct AtlasEntry(
    AtlasPage Page,
    Vector2 UvMin,
    Vector2 UvMax,
    int Width,
    int Height,
    int Left = 0,
    int Top = 0,
    SliceLook? Slices = null
)
{
    /// <summary>
    /// The part of the picture outside which it is wholly clear, together with the texels that filtering reaches into
    /// from there: drawing only this part shows the same. It is empty for a picture that is clear all over.
    /// </summary>
    public (Vector2 Min, Vector2 Max) Covered { get; init; }
}

/// <summary>Glyphs and icons share pages, so that a whole screen usually takes one draw call.</summary>
internal static class Atlas
{
    public const int LargestSide = 1024;
    public const int SubpixelSteps = 3;
    private const int PagesBeforeFlush = 3;
    private const int WholeFlag = 1 << 30;

    private static readonly List<AtlasPage> Pages = [];
    private static readonly Dictionary<(object Source, int, int, int, int), AtlasEntry> Entries = [];

    /// <summary>Where the plain white picture lies, at each size it was rasterised.</summary>
    private static readonly List<AtlasEntry> Solids = [];
    private static int _pagesInUse;
    private static int _flushAbove = PagesBeforeFlush;
    private static bool _justFlushed;
    private static bool _startAfresh;

    /// <summary>What the pages took just after they were last started afresh, once a frame had drawn from them again.</summary>
    private static int _heldAfresh;
    private static bool _countAfresh;
    private static byte[] _laidOut = [];

    /// <summary>
    /// What a picture of up to this many pixels is reduced into before the page takes its copy. An icon that a fight
    /// shows at a size of its own, on a kill or a pick-up, otherwise left some tens of kilobytes of garbage behind,
    /// which the hold that keeps the collector out of a life keeps until the life ends.
    /// </summary>
    private const int ReusedReductionPixels = 128 * 128;

    private static readonly byte[] Reduction = new byte[ReusedReductionPixels * 4];

    /// <summary>Goes up whenever entries handed out earlier stop being valid.</summary>
    public static int Generation { get; private set; }

    /// <summary>
    /// Pictures that can be read again, reduced lately, and when. A picture that grows or shrinks as a window moves in is
    /// reduced at each size it passes through, and keeps its pixels until it has stood still a while.
    /// </summary>
    private static readonly Dictionary<Texture, double> Reducing = [];

    /// <summary>Taken once, so that a frame's trim allocates nothing.</summary>
    private static readonly Func<Texture, bool> IsReducing = Reducing.ContainsKey;

    private const double StillSeconds = 2;

    /// <summary>The scene that new objects went to at the last trim.</summary>
    private static Scene? _scene;

    /// <summary>
    /// Starts afresh once old sizes have piled up, and after a scene that replaces the others: that is the start or the
    /// end of a match, under a cover, and what the scenes before it showed does not show again soon, while the renderer
    /// would hold their pages beside the new scene's for as long as it stands. Only safe between frames.
    /// </summary>
    public static void Trim()
    {
        if (Stage.Active != _scene)
        {
            _scene = Stage.Active;
            _startAfresh |= _pagesInUse > 0;
        }
        // The page holds what is shown; a picture that can be read again is, on the rare change of size.
        foreach (var (texture, reduced) in Reducing)
            if (Clock.PreciseUnscaledTime - reduced > StillSeconds && Reducing.Remove(texture))
                texture.LetGoOfPixels();
        // And so is one read ahead of a screen that then found it here already, or never showed it.
        Texture.LetGoOfPixelsReadAhead(Clock.PreciseUnscaledTime - StillSeconds, IsReducing);
        // A screen that needs this many pages by itself must not be rasterised again every frame.
        if (_justFlushed)
            _flushAbove = Math.Max(PagesBeforeFlush, _pagesInUse + 1);
        if (_countAfresh)
            (_heldAfresh, _countAfresh) = (Held, false);
        _justFlushed = _pagesInUse > _flushAbove || _startAfresh;
        _startAfresh = false;
        if (!_justFlushed)
            return;
        _countAfresh = true;
        Entries.Clear();
        Solids.Clear();
        Pages.ForEach(page => page.Clear());
        _pagesInUse = 0;
        Generation++;
    }

    /// <summary>The fewest rows of a page that the renderer holds.</summary>
    private const int FewestRowsHeld = 256;

    /// <summary>
    /// The rows that the renderer holds of the pages in use: of each, those down to its lowest picture, rounded up to a
    /// power of two, as it grows its copy.
    /// </summary>
    private static int Held =>
        Pages
            .Take(_pagesInUse)
            .Sum(page => (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(page.Rows, FewestRowsHeld)));

    /// <summary>
    /// Starts the pages afresh at the next frame if the renderer holds a whole page more of them than it did just after
    /// they last were: what screens that have closed since rasterised then goes, and only what is still shown comes back,
    /// while a screen opened again soon after finds its own still there. The renderer's copy of a page shrinks to what it
    /// then holds. Answers whether the pages start afresh.
    /// </summary>
    public static bool StartAfreshIfGrown()
    {
        if (!_countAfresh && Held - _heldAfresh >= AtlasPage.Side)
            _startAfresh = true;
        return _startAfresh;
    }

    public static AtlasEntry Picture(Sprite sprite, int width, int height)
    {
        (width, height) = (Math.Clamp(width, 1, LargestSide), Math.Clamp(height, 1, LargestSide));
        var key = (sprite, width, height, 0, 0);
        if (Entries.TryGetValue(key, out var stored))
            return stored;
        using var bitmap = Rasterise(sprite, width, height);
        var entry = Store(bitmap);
        if (sprite.Border is var border && border != default)
        {
            var perUnit = new Vector2(width, height) / sprite.Size;
            entry = entry with
            {
                Slices = SliceLook.Of(
                    bitmap.GetPixelSpan(),
                    width,
                    height,
                    new Vector2(border.Left, border.Top) * perUnit,
                    new Vector2(width, height) - new Vector2(border.Right, border.Bottom) * perUnit
                ),
            };
        }
        if (sprite == Sprite.Solid)
            Solids.Add(entry);
        return Entries[key] = entry;
    }

    /// <summary>
    /// Whether the corners take their colour from the plain white picture alone. Its edge is repeated round it, so
    /// filtering anywhere within it gives white too.
    /// </summary>
    public static bool IsSolid(AtlasPage page, ReadOnlySpan<InterfaceVertex> corners)
    {
        foreach (var solid in Solids)
            if (solid.Page == page && Within(solid, corners))
                return true;
        return false;

        static bool Within(in AtlasEntry solid, ReadOnlySpan<InterfaceVertex> corners)
        {
            foreach (var corner in corners)
                if (
                    corner.U < solid.UvMin.X
                    || corner.U > solid.UvMax.X
                    || corner.V < solid.UvMin.Y
                    || corner.V > solid.UvMax.Y
                )
                    return false;
            return true;
        }
    }

    /// <summary>
    /// A sliced picture, rasterised at <paramref name="width"/> by <paramref name="height"/> as <see cref="Picture"/>
    /// does, laid out whole at the size it is shown, so that it takes one rectangle in place of nine. Each pixel takes
    /// what filtering its piece gives at its middle. <paramref name="near"/> and <paramref name="far"/> are where the
    /// middle begins and ends, in whole pixels from the top left of <paramref name="shown"/>.
    /// </summary>
    public static AtlasEntry Whole(
        Sprite sprite,
        int width,
        int height,
        (int Width, int Height) shown,
        (int X, int Y) near,
        (int X, int Y) far
    )
    {
        (width, height) = (Math.Clamp(width, 1, LargestSide), Math.Clamp(height, 1, LargestSide));
        // Packed, so that a frame which looks it up again allocates nothing; the flag keeps it apart from the picture's.
        var key = (
            sprite,
            width | height << 11 | WholeFlag,
            shown.Width | shown.Height << 16,
            near.X | near.Y << 16,
            far.X | far.Y << 16
        );
        if (Entries.TryGetValue(key, out var stored))
            return stored;
        using var bitmap = Rasterise(sprite, width, height);
        var source = bitmap.GetPixelSpan();
        Unpremultiply(source);
        var border = sprite.Border;
        var perUnit = new Vector2(width, height) / sprite.Size;
        ReadOnlySpan<float> texelsX = [0, border.Left * perUnit.X, width - border.Right * perUnit.X, width];
        ReadOnlySpan<float> texelsY = [0, border.Top * perUnit.Y, height - border.Bottom * perUnit.Y, height];
        ReadOnlySpan<float> pixelsX = [0, near.X, far.X, shown.Width];
        ReadOnlySpan<float> pixelsY = [0, near.Y, far.Y, shown.Height];
        // The page keeps its own copy, so one buffer serves every layout.
        if (_laidOut.Length < shown.Width * shown.Height * 4)
            _laidOut = new byte[shown.Width * shown.Height * 4];
        var pixels = _laidOut.AsSpan(0, shown.Width * shown.Height * 4);
        for (int y = 0; y < shown.Height; y++)
        {
            float v = Along(texelsY, pixelsY, y + 0.5f);
            for (int x = 0; x < shown.Width; x++)
                Filter(
                    source,
                    width,
                    height,
                    new(Along(texelsX, pixelsX, x + 0.5f), v),
                    pixels[((y * shown.Width + x) * 4)..]
                );
        }
        return Entries[key] = Store(pixels, shown.Width, shown.Height, premultiplied: false);

        // The texel under a pixel's middle, as the piece that holds it maps it.
        static float Along(ReadOnlySpan<float> texels, ReadOnlySpan<float> pixels, float at)
        {
            int piece =
                at < pixels[1] ? 0
                : at < pixels[2] ? 1
                : 2;
            float share = (at - pixels[piece]) / Math.Max(pixels[piece + 1] - pixels[piece], 1e-6f);
            return texels[piece] + share * (texels[piece + 1] - texels[piece]);
        }
    }

    /// <summary>Straight pixels filtered at a point in texels, with the edge repeated beyond the picture as a page does.</summary>
    private static void Filter(ReadOnlySpan<byte> pixels, int width, int height, Vector2 at, Span<byte> target)
    {
        var corner = at - new Vector2(0.5f);
        var (x, y) = ((int)MathF.Floor(corner.X), (int)MathF.Floor(corner.Y));
        var share = corner - new Vector2(x, y);
        var sum = Vector4.Zero;
        for (int row = 0; row < 2; row++)
        for (int column = 0; column < 2; column++)
        {
            int at4 = (Math.Clamp(y + row, 0, height - 1) * width + Math.Clamp(x + column, 0, width - 1)) * 4;
            float weight = (column == 0 ? 1 - share.X : share.X) * (row == 0 ? 1 - share.Y : share.Y);
            sum += new Vector4(pixels[at4], pixels[at4 + 1], pixels[at4 + 2], pixels[at4 + 3]) * weight;
        }
        sum = Vector4.Clamp(sum + new Vector4(0.5f), Vector4.Zero, new(255));
        (target[0], target[1], target[2], target[3]) = ((byte)sum.X, (byte)sum.Y, (byte)sum.Z, (byte)sum.W);
    }

    /// <summary>
    /// A picture this large is rasterised and made straight on several cores, in bands of rows, since the frame that
    /// first shows it waits for it: a chest's sunburst over most of the screen took that frame 30 ms on one.
    /// </summary>
    private const int PixelsToRasteriseApart = 256 * 256;

    private const int RowsInABand = 64;

    private static SKBitmap Rasterise(Sprite sprite, int width, int height)
    {
        var bitmap = Blank(width, height);
        var scale = new Vector2(width, height) / sprite.Size;
        if (!sprite.DrawsApart || width * height < PixelsToRasteriseApart)
        {
            using var canvas = new SKCanvas(bitmap);
            canvas.Scale(scale.X, scale.Y);
            sprite.Draw(canvas);
            return bitmap;
        }
        var (pixels, rowBytes) = (bitmap.GetPixels(), bitmap.RowBytes);
        Parallel.For(
            0,
            Bands(height),
            band =>
            {
                var (top, rows) = (band * RowsInABand, Math.Min(RowsInABand, height - band * RowsInABand));
                using var part = new SKBitmap();
                part.InstallPixels(
                    new SKImageInfo(width, rows, SKColorType.Rgba8888, SKAlphaType.Premul),
                    pixels + top * rowBytes,
                    rowBytes
                );
                using var canvas = new SKCanvas(part);
                canvas.Translate(0, -top);
                canvas.Scale(scale.X, scale.Y);
                sprite.Draw(canvas);
            }
        );
        return bitmap;
    }

    private static int Bands(int height) => (height + RowsInABand - 1) / RowsInABand;

    /// <summary>
    /// What every glyph is drawn with, set again for each, on the main thread: made afresh with their handles for each
    /// new glyph, they were garbage of every label that shows a letter at a new size or place in a fight.
    /// </summary>
    private static readonly SKFont GlyphFont = new()
    {
        Subpixel = true,
        Hinting = SKFontHinting.None,
        Edging = SKFontEdging.Antialias,
    };
    private static readonly SKPaint GlyphPaint = new()
    {
        Color = SKColors.White,
        IsAntialias = true,
        StrokeJoin = SKStrokeJoin.Round,
    };
    private static readonly SKTextBlobBuilder GlyphRuns = new();

    public static AtlasEntry Glyph(Typeface face, ushort glyph, int size, int subpixel, int outline)
    {
        var key = (face, glyph, size, subpixel, outline);
        if (Entries.TryGetValue(key, out var entry))
            return entry;
        var (font, paint, builder) = (GlyphFont, GlyphPaint, GlyphRuns);
        (font.Typeface, font.Size) = (face.Outlines, size);
        ReadOnlySpan<ushort> glyphs = [glyph];
        font.MeasureText(glyphs, out var bounds);
        if (bounds.IsEmpty)
            return Entries[key] = default;
        (paint.Style, paint.StrokeWidth) =
            outline > 0 ? (SKPaintStyle.StrokeAndFill, outline * 2) : (SKPaintStyle.Fill, 0);
        bounds.Inflate(outline + 2, outline + 1);
        var box = SKRectI.Ceiling(bounds, outwards: true);
        using var bitmap = Blank(Math.Min(box.Width, LargestSide), Math.Min(box.Height, LargestSide));
        using var canvas = new SKCanvas(bitmap);
        builder.AddRun(glyphs, font);
        using var blob = builder.Build();
        canvas.DrawText(blob, subpixel / (float)SubpixelSteps - box.Left, -box.Top, paint);
        return Entries[key] = Store(bitmap) with { Left = box.Left, Top = box.Top };
    }

    /// <summary>
    /// A texture reduced to the size it is shown at, so that it shares a page, and a draw call, with the text around it.
    /// Averaging every pixel that falls in a cell keeps a reduced picture as smooth as a mipmap would.
    /// </summary>
    public static AtlasEntry Reduced(Texture texture, int width, int height)
    {
        var key = ReducedKey(texture, ref width, ref height);
        if (Entries.TryGetValue(key, out var entry))
            return entry;
        var pixels = width * height <= ReusedReductionPixels ? Reduction : new byte[width * height * 4];
        Reduce(texture, pixels, width, height);
        if (texture.ReadAgain is not null)
            Reducing[texture] = Clock.PreciseUnscaledTime;
        return Entries[key] = Store(pixels.AsSpan(0, width * height * 4), width, height);
    }

    /// <summary>Whether <see cref="Reduced"/> would find the texture reduced to that size already, and read none of its pixels.</summary>
    public static bool HoldsReduced(Texture texture, int width, int height) =>
        Entries.ContainsKey(ReducedKey(texture, ref width, ref height));

    private static (object, int, int, int, int) ReducedKey(Texture texture, ref int width, ref int height)
    {
        (width, height) = (
            Math.Clamp(width, 1, Math.Min(texture.Width, LargestSide)),
            Math.Clamp(height, 1, Math.Min(texture.Height, LargestSide))
        );
        return (texture, width, height, texture.Version, -1);
    }

    /// <summary>A picture this large is reduced on several cores, since a screen that shows many waits for each in its frame.</summary>
    private const int PixelsToReduceApart = 256 * 256;

    /// <summary>Writes premultiplied pixels, whichever kind the texture holds.</summary>
    private static void Reduce(Texture texture, byte[] target, int width, int height)
    {
        // Taken once, since a picture that was let go of is read again when asked for them.
        var source = texture.Pixels;
        // What each pixel covers is the same span of columns in every row, and the same span of rows in every column:
        // the columns are weighed once for the whole picture, and each row of the picture is weighed once for each
        // pixel row that covers it, rather than every texel again for each pixel over it.
        var columns = Spans.Of(texture.Width, width);
        var rows = Spans.Of(texture.Height, height);
        if (texture.Width * texture.Height < PixelsToReduceApart)
        {
            var sums = new Vector4[width];
            for (int y = 0; y < height; y++)
                ReduceRow(texture, source, target, columns, rows, y, sums);
        }
        else
            Parallel.For(
                0,
                height,
                () => new Vector4[width],
                (y, _, sums) =>
                {
                    ReduceRow(texture, source, target, columns, rows, y, sums);
                    return sums;
                },
                _ => { }
            );
    }

    private static void ReduceRow(
        Texture texture,
        byte[] source,
        byte[] target,
        Spans columns,
        Spans rows,
        int y,
        Vector4[] sums
    )
    {
        var (width, premultiplied) = (columns.Count, texture.Premultiplied);
        Array.Clear(sums);
        for (
            int taken = rows.First[y], end = taken + rows.Length[y], weight = rows.From[y];
            taken < end;
            taken++, weight++
        )
        {
            float high = rows.Weights[weight];
            int rowStart = taken * texture.Width;
            for (int x = 0; x < width; x++)
            {
                var across = Vector4.Zero;
                for (
                    int column = columns.First[x], last = column + columns.Length[x], share = columns.From[x];
                    column < last;
                    column++, share++
                )
                {
                    int at = (rowStart + column) * Texture.BytesPerPixel;
                    var pixel = new Vector4(source[at], source[at + 1], source[at + 2], source[at + 3]);
                    float opacity = premultiplied ? 1 : pixel.W / 255;
                    across += new Vector4(pixel.AsVector3() * opacity, pixel.W) * columns.Weights[share];
                }
                sums[x] += across * high;
            }
        }
        for (int x = 0; x < width; x++)
        {
            float total = rows.Totals[y] * columns.Totals[x];
            var average = Vector4.Clamp(sums[x] / Math.Max(total, 1e-6f) + new Vector4(0.5f), Vector4.Zero, new(255));
            int to = (y * width + x) * 4;
            (target[to], target[to + 1], target[to + 2], target[to + 3]) = (
                (byte)average.X,
                (byte)average.Y,
                (byte)average.Z,
                (byte)average.W
            );
        }
    }

    /// <summary>
    /// For each of <c>Count</c> pixels along one side of a reduced picture, the texels of the picture that it covers:
    /// the first, how many, where their weights start in <c>Weights</c>, which holds the share of each texel that the
    /// pixel covers, and the sum of those shares.
    /// </summary>
    private sealed record Spans(int Count, int[] First, int[] Length, int[] From, float[] Weights, float[] Totals)
    {
        public static Spans Of(int texels, int pixels)
        {
            var step = texels / (float)pixels;
            var (first, length, from, totals) = (new int[pixels], new int[pixels], new int[pixels], new float[pixels]);
            var weights = new List<float>(texels + pixels);
            for (int i = 0; i < pixels; i++)
            {
                var (low, high) = (i * step, (i + 1) * step);
                (first[i], from[i]) = ((int)low, weights.Count);
                for (int texel = (int)low; texel < Math.Min(texels, (int)MathF.Ceiling(high)); texel++)
                {
                    var share = Math.Min(high, texel + 1) - Math.Max(low, texel);
                    weights.Add(share);
                    totals[i] += share;
                }
                length[i] = weights.Count - from[i];
            }
            return new(pixels, first, length, from, [.. weights], totals);
        }
    }

    private static SKBitmap Blank(int width, int height)
    {
        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        bitmap.Erase(SKColors.Transparent);
        return bitmap;
    }

    private static AtlasEntry Store(SKBitmap bitmap) => Store(bitmap.GetPixelSpan(), bitmap.Width, bitmap.Height);

    /// <summary>Takes premultiplied pixels, unless told otherwise, and keeps them straight.</summary>
    private static AtlasEntry Store(Span<byte> pixels, int width, int height, bool premultiplied = true)
    {
        var (from, to) = CoveredTexels(pixels, width, height);
        if (premultiplied)
            Unpremultiply(pixels);
        for (int i = 0; ; i++)
        {
            if (i == Pages.Count)
                Pages.Add(new AtlasPage());
            if (!Pages[i].TryAdd(pixels, width, height, out int x, out int y))
                continue;
            _pagesInUse = Math.Max(_pagesInUse, i + 1);
            var corner = new Vector2(x, y);
            return new(
                Pages[i],
                corner / AtlasPage.Side,
                (corner + new Vector2(width, height)) / AtlasPage.Side,
                width,
                height
            )
            {
                Covered = ((corner + from) / AtlasPage.Side, (corner + to) / AtlasPage.Side),
            };
        }
    }

    /// <summary>
    /// The texels that are not clear, and one more on each side, since a filtered pixel takes from a texel within half
    /// of one around its own spot. Both are the same corner where nothing is covered.
    /// </summary>
    private static (Vector2 From, Vector2 To) CoveredTexels(ReadOnlySpan<byte> pixels, int width, int height)
    {
        var (left, top, right, bottom) = (width, height, 0, 0);
        for (int y = 0; y < height; y++)
        {
            var row = pixels.Slice(y * width * 4, width * 4);
            int first = 0;
            while (first < width && row[first * 4 + 3] == 0)
                first++;
            if (first == width)
                continue;
            int last = width - 1;
            while (row[last * 4 + 3] == 0)
                last--;
            (left, right, top, bottom) = (Math.Min(left, first), Math.Max(right, last + 1), Math.Min(top, y), y + 1);
        }
        if (right == 0)
            return default;
        return (
            new(Math.Max(0, left - 1), Math.Max(0, top - 1)),
            new(Math.Min(width, right + 1), Math.Min(height, bottom + 1))
        );
    }

    /// <summary>Clear pixels take the last colour seen, or filtering would give every shape a dark rim.</summary>
    internal static unsafe void Unpremultiply(Span<byte> pixels)
    {
        const int BytesInABand = RowsInABand * 1024 * 4;
        if (pixels.Length < PixelsToRasteriseApart * 4)
        {
            Unpremultiply(pixels, Straight(pixels, 0));
            return;
        }
        // Each band starts from the colour the pixels before it leave, found before any band is changed.
        var bands = (pixels.Length + BytesInABand - 1) / BytesInABand;
        var starts = new (byte, byte, byte)[bands];
        for (var band = 0; band < bands; band++)
            starts[band] = Straight(pixels, band * BytesInABand);
        fixed (byte* first = pixels)
        {
            var (address, length) = ((nint)first, pixels.Length);
            Parallel.For(
                0,
                bands,
                band =>
                {
                    var from = band * BytesInABand;
                    var part = new Span<byte>((byte*)address + from, Math.Min(BytesInABand, length - from));
                    Unpremultiply(part, starts[band]);
                }
            );
        }
    }

    internal static void Unpremultiply(Span<byte> pixels, (byte, byte, byte) start)
    {
        Span<byte> last = [start.Item1, start.Item2, start.Item3];
        for (int i = 0; i < pixels.Length; i += 4)
        {
            int alpha = pixels[i + 3];
            for (int channel = 0; channel < 3; channel++)
            {
                if (alpha > 0)
                    last[channel] = (byte)Math.Min(255, pixels[i + channel] * 255 / alpha);
                pixels[i + channel] = last[channel];
            }
        }
    }

    /// <summary>The straight colour of the last pixel that is not clear before <paramref name="end"/>; white where there is none.</summary>
    private static (byte, byte, byte) Straight(ReadOnlySpan<byte> pixels, int end)
    {
        for (var i = end - 4; i >= 0; i -= 4)
            if (pixels[i + 3] is var alpha and > 0)
                return (
                    (byte)Math.Min(255, pixels[i] * 255 / alpha),
                    (byte)Math.Min(255, pixels[i + 1] * 255 / alpha),
                    (byte)Math.Min(255, pixels[i + 2] * 255 / alpha)
                );
        return (255, 255, 255);
    }
}
