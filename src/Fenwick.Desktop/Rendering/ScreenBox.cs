namespace Fenwick.Desktop.Rendering;

/// <summary>A rectangle of whole pixels of a picture, counted from its bottom left as the driver counts them; empty when it has no area.</summary>
internal readonly record struct ScreenBox(int Left, int Bottom, int Right, int Top)
{
    /// <summary>Pixels added round a thing's box, for outlines, edges that smoothing spreads and rounding.</summary>
    public const int Margin = 6;

    public static ScreenBox Empty => default;

    public bool IsEmpty => Right <= Left || Top <= Bottom;
    public int Width => Right - Left;
    public int Height => Top - Bottom;
    public long Area => IsEmpty ? 0 : (long)Width * Height;

    public static ScreenBox Whole(int width, int height) => new(0, 0, width, height);

    public ScreenBox Union(ScreenBox other) =>
        IsEmpty ? other
        : other.IsEmpty ? this
        : new(
            Math.Min(Left, other.Left),
            Math.Min(Bottom, other.Bottom),
            Math.Max(Right, other.Right),
            Math.Max(Top, other.Top)
        );

    public ScreenBox Within(int width, int height) =>
        new(Math.Max(0, Left), Math.Max(0, Bottom), Math.Min(width, Right), Math.Min(height, Top));

    public bool Overlaps(ScreenBox other) =>
        !IsEmpty
        && !other.IsEmpty
        && Left < other.Right
        && other.Left < Right
        && Bottom < other.Top
        && other.Bottom < Top;

    public bool Covers(ScreenBox other) =>
        other.IsEmpty
        || (!IsEmpty && Left <= other.Left && Bottom <= other.Bottom && Right >= other.Right && Top >= other.Top);

    /// <summary>
    /// What a box of the world covers of a picture that <paramref name="worldToClip"/> draws: the whole picture when a
    /// corner lies behind the eye, where its place on the picture is undefined.
    /// </summary>
    public static ScreenBox Of(in Bounds bounds, in Matrix4x4 worldToClip, int width, int height)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        var (low, size) = (bounds.Min, bounds.Size);
        for (var corner = 0; corner < 8; corner++)
        {
            var point = low + size * new Vector3(corner & 1, corner >> 1 & 1, corner >> 2);
            var clip = Vector4.Transform(new Vector4(point, 1), worldToClip);
            if (clip.W <= 1e-4f)
                return Whole(width, height);
            var onScreen = new Vector2(clip.X, clip.Y) / clip.W;
            (min, max) = (Vector2.Min(min, onScreen), Vector2.Max(max, onScreen));
        }
        var scale = new Vector2(width, height) / 2;
        var (from, to) = ((min + Vector2.One) * scale, (max + Vector2.One) * scale);
        return new ScreenBox(
            (int)MathF.Floor(Math.Max(from.X, -1)) - Margin,
            (int)MathF.Floor(Math.Max(from.Y, -1)) - Margin,
            (int)MathF.Ceiling(Math.Min(to.X, width + 1)) + Margin,
            (int)MathF.Ceiling(Math.Min(to.Y, height + 1)) + Margin
        ).Within(width, height);
    }
}
