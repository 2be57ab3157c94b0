using SkiaSharp;

namespace Fenwick.Engine.Interface.Drawing;

/// <summary>Where a picture lies in the atlas. <c>Left</c> and <c>Top</c> lead from a glyph's origin to its corner, y down.</summary>
internal readonly record struct AtlasEntry(
    AtlasPage Page,
    Vector2 UvMin,
    Vector2 UvMax,
    int Width,
    int Height,
    int Left = 0,
    int Top = 0
);

/// <summary>Glyphs and icons share pages, so that a whole screen usually takes one draw call.</summary>
internal static class Atlas
{
    public const int LargestSide = 1024;
    public const int SubpixelSteps = 3;
    private const int PagesBeforeFlush = 3;

    private static readonly List<AtlasPage> Pages = [];
    private static readonly Dictionary<(object Source, int, int, int, int), AtlasEntry> Entries = [];
    private static int _pagesInUse;
    private static int _flushAbove = PagesBeforeFlush;
    private static bool _justFlushed;

    /// <summary>Goes up whenever entries handed out earlier stop being valid.</summary>
    public static int Generation { get; private set; }

    /// <summary>Starts afresh once old sizes have piled up. Only safe between frames.</summary>
    public static void Trim()
    {
        // A screen that needs this many pages by itself must not be rasterised again every frame.
        if (_justFlushed)
            _flushAbove = Math.Max(PagesBeforeFlush, _pagesInUse + 1);
        _justFlushed = _pagesInUse > _flushAbove;
        if (!_justFlushed)
            return;
        Entries.Clear();
        Pages.ForEach(page => page.Clear());
        _pagesInUse = 0;
        Generation++;
    }

    public static AtlasEntry Picture(Sprite sprite, int width, int height)
    {
        (width, height) = (Math.Clamp(width, 1, LargestSide), Math.Clamp(height, 1, LargestSide));
        var key = (sprite, width, height, 0, 0);
        if (Entries.TryGetValue(key, out var entry))
            return entry;
        using var bitmap = Blank(width, height);
        using var canvas = new SKCanvas(bitmap);
        canvas.Scale(width / sprite.Size.X, height / sprite.Size.Y);
        sprite.Draw(canvas);
        return Entries[key] = Store(bitmap);
    }

    public static AtlasEntry Glyph(Typeface face, ushort glyph, int size, int subpixel, int outline)
    {
        var key = (face, glyph, size, subpixel, outline);
        if (Entries.TryGetValue(key, out var entry))
            return entry;
        using var font = new SKFont(face.Outlines, size)
        {
            Subpixel = true,
            Hinting = SKFontHinting.None,
            Edging = SKFontEdging.Antialias,
        };
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        font.MeasureText([glyph], out var bounds);
        if (bounds.IsEmpty)
            return Entries[key] = default;
        if (outline > 0)
            (paint.Style, paint.StrokeWidth, paint.StrokeJoin) = (
                SKPaintStyle.StrokeAndFill,
                outline * 2,
                SKStrokeJoin.Round
            );
        bounds.Inflate(outline + 2, outline + 1);
        var box = SKRectI.Ceiling(bounds, outwards: true);
        using var bitmap = Blank(Math.Min(box.Width, LargestSide), Math.Min(box.Height, LargestSide));
        using var canvas = new SKCanvas(bitmap);
        using var builder = new SKTextBlobBuilder();
        builder.AddRun([glyph], font);
        using var blob = builder.Build();
        canvas.DrawText(blob, subpixel / (float)SubpixelSteps - box.Left, -box.Top, paint);
        return Entries[key] = Store(bitmap) with { Left = box.Left, Top = box.Top };
    }

    private static SKBitmap Blank(int width, int height)
    {
        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        bitmap.Erase(SKColors.Transparent);
        return bitmap;
    }

    private static AtlasEntry Store(SKBitmap bitmap)
    {
        var pixels = bitmap.GetPixelSpan();
        Unpremultiply(pixels);
        for (int i = 0; ; i++)
        {
            if (i == Pages.Count)
                Pages.Add(new AtlasPage());
            if (!Pages[i].TryAdd(pixels, bitmap.Width, bitmap.Height, out int x, out int y))
                continue;
            _pagesInUse = Math.Max(_pagesInUse, i + 1);
            return new(
                Pages[i],
                new Vector2(x, y) / AtlasPage.Side,
                new Vector2(x + bitmap.Width, y + bitmap.Height) / AtlasPage.Side,
                bitmap.Width,
                bitmap.Height
            );
        }
    }

    private static void Unpremultiply(Span<byte> pixels)
    {
        // Clear pixels take the last colour seen, or filtering would give every shape a dark rim.
        Span<byte> last = [255, 255, 255];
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
}
