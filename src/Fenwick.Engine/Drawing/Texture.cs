namespace Fenwick.Engine.Drawing;

/// <summary>A picture: four bytes (red, green, blue, alpha) a pixel, top row first. Texture coordinate (0, 0) is its top left.</summary>
public class Texture : Asset
{
    public const int BytesPerPixel = 4;

    public Texture(int width, int height, byte[]? pixels = null)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        if (pixels is not null && pixels.Length != width * height * BytesPerPixel)
            throw new ArgumentException(
                $"{pixels.Length} bytes do not make a picture of {width}x{height}.",
                nameof(pixels)
            );
        (Width, Height) = (width, height);
        Pixels = pixels!;
    }

    public static Texture White { get; } = Paint(1, 1, (_, _) => Color.White);

    /// <summary>A white disc that fades out towards its rim.</summary>
    public static Texture SoftDot { get; } =
        Paint(
            64,
            64,
            (u, v) =>
            {
                var inside = Num.Clamp01(1 - new Vector2(u - 0.5f, v - 0.5f).Length() * 2);
                return new Color(1, 1, 1, inside * inside * (3 - 2 * inside));
            }
        );

    public int Width { get; }
    public int Height { get; }

    /// <summary>
    /// Read again from <see cref="ReadAgain"/> after <see cref="LetGoOfPixels"/>; any thread may ask, and those that ask
    /// at once may each read them.
    /// </summary>
    public byte[] Pixels
    {
        get => _pixels ?? (_pixels = PixelsAgain());
        private set => _pixels = value;
    }

    private volatile byte[]? _pixels;

    /// <summary>Whether the pixels are at hand, or would have to be read again first.</summary>
    public bool HoldsPixels => _pixels is not null;

    /// <summary>
    /// Where the pixels can be had again once they are let go of, as a file that keeps the picture or the recipe that
    /// painted it; null for a picture whose pixels are all there is of it. Only a picture that nobody edits has one.
    /// </summary>
    public Func<byte[]?>? ReadAgain { get; set; }

    /// <summary>
    /// Lets go of the pixels of a picture that can be read again, once the driver or the interface's atlas has what it
    /// needs of them: most pictures are shown at one size for as long as they live, and keeping the pixels as well only
    /// doubles them. The next that asks for them reads them again. False for a picture that cannot.
    /// </summary>
    public bool LetGoOfPixels()
    {
        if (ReadAgain is null)
            return false;
        Pixels = null!;
        return true;
    }

    /// <summary>
    /// For a picture about to be shown that has let go of its pixels: reads them again now, on a spare core, so that the
    /// frame which shows it finds them. Nothing for one that holds them or cannot read them again. The pixels read serve
    /// the frames that first show it: once nobody has asked ahead for them a while, <see cref="LetGoOfPixelsReadAhead"/>
    /// lets go of them again, as the atlas does of those that it reduced. Otherwise a picture that its screen's atlas has
    /// already, or that a closed screen never showed, would keep them for as long as the game runs.
    /// </summary>
    public void ReadPixelsAhead()
    {
        if (ReadAgain is null)
            return;
        lock (ReadAhead)
        {
            if (HoldsPixels && !ReadAhead.ContainsKey(this))
                return;
            ReadAhead[this] = Clock.PreciseUnscaledTime;
        }
        // A screen asks again in each frame until it shows the picture: one reading is enough.
        if (!HoldsPixels && Interlocked.Exchange(ref _readingAhead, 1) == 0)
            ReadingAhead = Task.Run(() =>
            {
                try
                {
                    _ = Pixels;
                }
                finally
                {
                    _readingAhead = 0;
                }
            });
    }

    /// <summary>Pictures whose pixels were read ahead of a screen, with when a screen last asked for them.</summary>
    private static readonly Dictionary<Texture, double> ReadAhead = [];

    private int _readingAhead;

    /// <summary>The last reading that <see cref="ReadPixelsAhead"/> began, null before the first.</summary>
    internal Task? ReadingAhead { get; private set; }

    /// <summary>
    /// Lets go of the pixels read ahead that nobody has asked for since <paramref name="askedBefore"/>, unless
    /// <paramref name="stillWanted"/> says that their user lets go of them itself. A reading that has not ended yet
    /// waits for the next call. Only safe between frames.
    /// </summary>
    internal static void LetGoOfPixelsReadAhead(double askedBefore, Func<Texture, bool> stillWanted)
    {
        lock (ReadAhead)
            foreach (var (texture, asked) in ReadAhead)
            {
                if (stillWanted(texture))
                    ReadAhead.Remove(texture);
                else if (asked < askedBefore && texture.HoldsPixels)
                {
                    ReadAhead.Remove(texture);
                    texture.LetGoOfPixels();
                }
            }
    }

    private byte[] PixelsAgain()
    {
        var length = Width * Height * BytesPerPixel;
        if (ReadAgain?.Invoke() is { } read && read.Length == length)
            return read;
        if (ReadAgain is not null)
            Log.Warning($"The picture '{Name}' could not be read again, and shows blank.");
        return new byte[length];
    }

    /// <summary>Tiles instead of stretching its edge.</summary>
    public bool Repeat { get; set; }

    /// <summary>For pictures seen from afar or much reduced.</summary>
    public bool Mipmaps { get; set; }

    /// <summary>Blends between pixels; off shows them as squares.</summary>
    public bool Smooth { get; set; } = true;

    /// <summary>The colours are multiplied by alpha already.</summary>
    public bool Premultiplied { get; set; }
    public int Version { get; private set; }

    public Color this[int x, int y]
    {
        get
        {
            var pixel = Pixels.AsSpan((y * Width + x) * BytesPerPixel, BytesPerPixel);
            return new Color(pixel[0] / 255f, pixel[1] / 255f, pixel[2] / 255f, pixel[3] / 255f);
        }
        set
        {
            var pixel = Pixels.AsSpan((y * Width + x) * BytesPerPixel, BytesPerPixel);
            (pixel[0], pixel[1], pixel[2], pixel[3]) = (
                ToByte(value.R),
                ToByte(value.G),
                ToByte(value.B),
                ToByte(value.A)
            );
        }
    }

    /// <summary>
    /// Asks for the colour at the middle of each pixel, in coordinates from 0 to 1. The picture can be painted again, so
    /// once shown it lets go of its pixels: <paramref name="colorAt"/> must answer the same each time, on any thread.
    /// </summary>
    public static Texture Paint(int width, int height, Func<float, float, Color> colorAt, bool tiling = false)
    {
        var texture = new Texture(width, height, Painted(width, height, colorAt)) { Repeat = tiling, Mipmaps = tiling };
        texture.ReadAgain = () => Painted(width, height, colorAt);
        return texture;
    }

    private static byte[] Painted(int width, int height, Func<float, float, Color> colorAt)
    {
        var pixels = new byte[width * height * BytesPerPixel];
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
        {
            var color = colorAt((x + 0.5f) / width, (y + 0.5f) / height);
            var pixel = pixels.AsSpan((y * width + x) * BytesPerPixel, BytesPerPixel);
            (pixel[0], pixel[1], pixel[2], pixel[3]) = (
                ToByte(color.R),
                ToByte(color.G),
                ToByte(color.B),
                ToByte(color.A)
            );
        }
        return pixels;
    }

    /// <summary>Call after editing the pixels of a texture that may have been drawn already.</summary>
    public void Changed() => Version++;

    /// <summary>
    /// Frees its copy in the driver now rather than at the first collection after its last use: for a large picture
    /// that goes before a long stretch without collections.
    /// </summary>
    public virtual void Free() => Display.Device?.Release(this);

    private static byte ToByte(float share) => (byte)(Num.Clamp01(share) * 255 + 0.5f);
}
