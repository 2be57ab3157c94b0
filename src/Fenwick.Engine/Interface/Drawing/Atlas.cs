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
        if (Entries.TryGetValue(key, out var stored))
            return stored;
        using var bitmap = Blank(width, height);
        using var canvas = new SKCanvas(bitmap);
        canvas.Scale(width / sprite.Size.X, height / sprite.Size.Y);
        sprite.Draw(canvas);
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
        return Entries[key] = entry;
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

    /// <summary>
    /// A texture reduced to the size it is shown at, so that it shares a page, and a draw call, with the text around it.
    /// Averaging every pixel that falls in a cell keeps a reduced picture as smooth as a mipmap would.
    /// </summary>
    public static AtlasEntry Reduced(Texture texture, int width, int height)
    {
        (width, height) = (
            Math.Clamp(width, 1, Math.Min(texture.Width, LargestSide)),
            Math.Clamp(height, 1, Math.Min(texture.Height, LargestSide))
        );
        var key = (texture, width, height, texture.Version, -1);
        if (Entries.TryGetValue(key, out var entry))
            return entry;
        var pixels = new byte[width * height * 4];
        Reduce(texture, pixels, width, height);
        return Entries[key] = Store(pixels, width, height);
    }

    /// <summary>Writes premultiplied pixels, whichever kind the texture holds.</summary>
    private static void Reduce(Texture texture, Span<byte> target, int width, int height)
    {
        var source = texture.Pixels;
        var (stepX, stepY) = (texture.Width / (float)width, texture.Height / (float)height);
        for (int y = 0; y < height; y++)
        {
            var (top, bottom) = (y * stepY, (y + 1) * stepY);
            for (int x = 0; x < width; x++)
            {
                var (left, right) = (x * stepX, (x + 1) * stepX);
                var sum = Vector4.Zero;
                float total = 0;
                for (int row = (int)top; row < Math.Min(texture.Height, (int)MathF.Ceiling(bottom)); row++)
                {
                    float high = Math.Min(bottom, row + 1) - Math.Max(top, row);
                    for (int column = (int)left; column < Math.Min(texture.Width, (int)MathF.Ceiling(right)); column++)
                    {
                        float share = high * (Math.Min(right, column + 1) - Math.Max(left, column));
                        int at = (row * texture.Width + column) * Texture.BytesPerPixel;
                        var pixel = new Vector4(source[at], source[at + 1], source[at + 2], source[at + 3]);
                        float opacity = texture.Premultiplied ? 1 : pixel.W / 255;
                        sum += new Vector4(pixel.AsVector3() * opacity, pixel.W) * share;
                        total += share;
                    }
                }
                var average = Vector4.Clamp(sum / Math.Max(total, 1e-6f) + new Vector4(0.5f), Vector4.Zero, new(255));
                int to = (y * width + x) * 4;
                (target[to], target[to + 1], target[to + 2], target[to + 3]) = (
                    (byte)average.X,
                    (byte)average.Y,
                    (byte)average.Z,
                    (byte)average.W
                );
            }
        }
    }

    private static SKBitmap Blank(int width, int height)
    {
        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        bitmap.Erase(SKColors.Transparent);
        return bitmap;
    }

    private static AtlasEntry Store(SKBitmap bitmap) => Store(bitmap.GetPixelSpan(), bitmap.Width, bitmap.Height);

    /// <summary>Takes premultiplied pixels, and keeps them straight.</summary>
    private static AtlasEntry Store(Span<byte> pixels, int width, int height)
    {
        Unpremultiply(pixels);
        for (int i = 0; ; i++)
        {
            if (i == Pages.Count)
                Pages.Add(new AtlasPage());
            if (!Pages[i].TryAdd(pixels, width, height, out int x, out int y))
                continue;
            _pagesInUse = Math.Max(_pagesInUse, i + 1);
            return new(
                Pages[i],
                new Vector2(x, y) / AtlasPage.Side,
                new Vector2(x + width, y + height) / AtlasPage.Side,
                width,
                height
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
