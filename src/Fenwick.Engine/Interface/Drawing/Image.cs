namespace Fenwick.Engine.Interface.Drawing;

/// <summary>The way a partly filled image fills up. The round ones start at the top.</summary>
public enum FillMethod
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
    Clockwise,
    Anticlockwise,
}

/// <summary>Draws a sprite: whole, sliced along its border, or partly filled. Without a sprite it draws nothing.</summary>
public sealed class Image : Graphic
{
    private const int ExactUpTo = 160;
    private const int SizeStep = 32;
    private const int SoftSide = 192;

    /// <summary>The sides of what is left out of a picture's clear middle: nearly all of the circle, for a few dozen triangles.</summary>
    private const int ClearSides = 16;

    /// <summary>The sides of the clear middle of a picture whose fade out of it is shaded in the corners.</summary>
    private const int ShadedSides = 64;

    /// <summary>In pixels: the largest sliced picture that is laid out whole.</summary>
    private const float MostWhole = 160 * 160;

    /// <summary>The sizes at which one image may be laid out whole before it is taken to be growing or shrinking.</summary>
    private const int WholeSizes = 6;

    private (int, int) _wholeSize;
    private int _wholeSizes;
    private bool _awaitsTexture;

    /// <summary>The texture copied into the atlas, and its version then. One that has changed since is drawn as it is.</summary>
    private (Texture Texture, int Version)? _copied;
    private Texture? _moving;

    /// <summary>
    /// A picture that is painted when first shown starts on a spare core as soon as it is given, unless the atlas holds
    /// it already as this image would show it.
    /// </summary>
    public Sprite? Sprite
    {
        get;
        set
        {
            var shown = LastBuilt;
            if (Redraw(ref field, value) && value is not null && !StandsReduced(value, shown))
                value.Prepare();
        }
    } = Sprite.Solid;

    /// <summary>Shows a texture in place of a sprite.</summary>
    public Texture? Texture
    {
        get => Sprite?.Texture;
        set => Sprite = value is null ? null : Sprite.FromTexture(value);
    }
    public bool PreserveAspect
    {
        get;
        set => Redraw(ref field, value);
    }

    /// <summary>Keeps the picture's proportions and still fills the rectangle, by cutting off what sticks out.</summary>
    public bool Covers
    {
        get;
        set => Redraw(ref field, value);
    }

    /// <summary>
    /// Draws the picture from its own texture, at that texture's size, rather than from a copy in the atlas, which is at
    /// most <see cref="Atlas.LargestSide"/> pixels a side: for a picture as large as the screen, which such a copy would
    /// show soft. It costs a draw call of its own, and the texture's whole size in the driver for as long as it lives.
    /// </summary>
    public bool OwnTexture
    {
        get;
        set => Redraw(ref field, value);
    }

    /// <summary>Tints the picture with its colour, over the image's own. The material is read as the image is drawn.</summary>
    public Material? Material { get; set; }

    /// <summary>Adds its light to what lies under it.</summary>
    public bool Additive
    {
        get;
        set => Redraw(ref field, value);
    }
    public float FillAmount
    {
        get;
        set => Redraw(ref field, float.IsNaN(value) ? 0 : Num.Clamp01(value));
    } = 1;
    public FillMethod FillMethod
    {
        get;
        set => Redraw(ref field, value);
    }

    /// <summary>Cuts the image into this many upright pieces with gaps between them.</summary>
    public int Segments
    {
        get;
        set => Redraw(ref field, Math.Max(1, value));
    } = 1;
    public float SegmentGap
    {
        get;
        set => Redraw(ref field, value);
    } = 4;

    /// <summary>Multiplies the colour, more and more towards the side given by <see cref="ShadeTowards"/>.</summary>
    public Color Shade
    {
        get;
        set => Redraw(ref field, value);
    } = Color.White;
    public Vector2 ShadeTowards
    {
        get;
        set => Redraw(ref field, value);
    } = Anchor.Bottom;

    /// <summary>How wide, in the canvas's units, the left and right edges fade out to nothing, as a soft edge to a view.</summary>
    public float FadeSides
    {
        get;
        set => Redraw(ref field, Math.Max(0, value));
    }

    private protected override bool ChangesEveryFrame =>
        _awaitsTexture || (_copied is var (texture, version) && texture.Version != version);

    /// <summary>
    /// Whether what it last showed of its picture still stands ready, so that showing it again at that size needs
    /// neither the picture's painting nor its pixels.
    /// </summary>
    /// <summary>Whether it was last built without its picture, which is still being painted.</summary>
    internal bool AwaitsPicture => _awaitsTexture;

    internal bool HoldsItsPicture => Sprite is not null && IsBuiltFromAtlas && !_awaitsTexture;

    private protected override void Build(Shapework shape, Rect area, float density)
    {
        if (Sprite is not { } sprite || area.Width <= 0 || area.Height <= 0 || FillAmount == 0)
            return;
        bool sliced = sprite.Border != default;
        var (min, max) = Placed(sprite, area, density);

        var (paint, uvMin, uvMax) = (
            new InterfacePaint(null, sprite.TextureToDraw, Additive),
            Vector2.Zero,
            Vector2.One
        );
        // Where the picture is not known to be clear.
        var (coveredMin, coveredMax) = (Vector2.Zero, Vector2.One);
        var even = Even.Neither;
        SliceLook? slices = null;
        (int Width, int Height) raster = default;
        _awaitsTexture = !sprite.IsVector && paint.Texture is null;
        if (_awaitsTexture)
            return;
        if (_copied is var (copied, version) && copied == paint.Texture && copied.Version != version)
            _moving = copied;
        _copied = null;
        if (paint.Texture is { } texture && CopiesIntoAtlas(texture, sliced))
        {
            var (width, height) = ReducedSize(sprite, area, density, max - min);
            var entry = Atlas.Reduced(texture, width, height);
            (paint, uvMin, uvMax) = (new InterfacePaint(entry.Page, null, Additive), entry.UvMin, entry.UvMax);
            (coveredMin, coveredMax) = entry.Covered;
            _copied = (texture, texture.Version);
        }
        else if (sprite.IsVector && (Shades(sprite, sliced) || ShadesPieces(sprite, sliced)))
            even = Even.Both;
        else if (sprite.IsVector)
        {
            var pixels = sprite == Sprite.Solid ? sprite.Size : (sliced ? sprite.Size : max - min) * density;
            if (sprite.IsSoft)
                pixels = new Vector2(SoftSide);
            raster = (RasterSize(pixels.X), RasterSize(pixels.Y));
            var entry = Atlas.Picture(sprite, raster.Width, raster.Height);
            slices = sliced ? entry.Slices : null;
            // One colour, or a soft shape whose neighbouring texels differ by a shade or two, looks the same unfiltered.
            if (sprite == Sprite.Solid || sprite.IsSoft)
                even = Even.Both;
            (paint, uvMin, uvMax) = (paint with { Page = entry.Page }, entry.UvMin, entry.UvMax);
            (coveredMin, coveredMax) = entry.Covered;
        }

        if (Covers && !sliced)
        {
            var scale = area.Size / sprite.Size;
            var cut = (uvMax - uvMin) * (Vector2.One - scale / Math.Max(scale.X, scale.Y)) / 2;
            (uvMin, uvMax) = (uvMin + cut, uvMax - cut);
        }

        float step = (max.X - min.X + SegmentGap) / Segments;
        for (int i = 0; i < Segments; i++)
        {
            var from = Snap(new(min.X + i * step, min.Y), density);
            var to = Snap(new(min.X + (i + 1) * step - SegmentGap, max.Y), density);
            if (sliced)
                AddSliced(from, to);
            else if (ShadesPieces(sprite, sliced))
                AddShadedPieces(from, to, sprite.ShadedPieces!);
            else if (sprite.ClearRadius > 0)
                AddAroundMiddle(from, to, sprite.ClearRadius);
            else if (sprite.Pieces is { } pieces && FadeSides == 0)
                AddPieces(from, to, pieces);
            else if (FadeSides > 0)
                AddFadingSides(from, to);
            else
                AddPiece(from, to, uvMin, uvMax);
        }

        // The picture in three upright strips, so that the fade runs across the outer two only.
        void AddFadingSides(Vector2 from, Vector2 to)
        {
            float fade = Math.Min(FadeSides, (to.X - from.X) / 2);
            float inner = Snap(new(from.X + fade, from.Y), density).X;
            float outer = Snap(new(to.X - fade, from.Y), density).X;
            float U(float x) => uvMin.X + (x - from.X) / (to.X - from.X) * (uvMax.X - uvMin.X);
            AddPiece(from, new(inner, to.Y), uvMin, new(U(inner), uvMax.Y));
            AddPiece(new(inner, from.Y), new(outer, to.Y), new(U(inner), uvMin.Y), new(U(outer), uvMax.Y));
            AddPiece(new(outer, from.Y), to, new(U(outer), uvMin.Y), uvMax);
        }

        // The same picture less a polygon in its clear middle, which would cost a software renderer a blend for each
        // pixel. Each piece lies between one side of the polygon and the border, within the rays through that side's
        // ends; neighbouring pieces share those rays' corners exactly, so no pixel is left out or drawn twice.
        void AddAroundMiddle(Vector2 from, Vector2 to, float radius)
        {
            var half = sprite.Size / 2;
            // A fade shaded in the corners runs straight between them, where the picture's runs round: with this many
            // sides, the two part by less than a shade of the 256 that a pixel holds.
            int sides = Shades(sprite, sliced) ? ShadedSides : ClearSides;
            Span<Vector2> inner = stackalloc Vector2[sides + 1];
            Span<Vector2> outer = stackalloc Vector2[sides + 1];
            for (int i = 0; i <= sides; i++)
            {
                var (sin, cos) = MathF.SinCos((i % sides + 0.5f) * MathF.Tau / sides);
                var ray = new Vector2(cos, sin);
                inner[i] = half + ray * radius;
                outer[i] = half + ray * Math.Min(half.X / Math.Abs(cos), half.Y / Math.Abs(sin));
            }
            ReadOnlySpan<Vector2> borderCorners = [half, new(-half.X, half.Y), -half, new(half.X, -half.Y)];
            Span<Corner> corners = stackalloc Corner[Shapework.MostCorners];
            Span<(float Turn, Vector2 At)> within = stackalloc (float, Vector2)[borderCorners.Length];
            for (int i = 0; i < sides; i++)
            {
                var (start, end) = (outer[i] - half, outer[i + 1] - half);
                float wedge = Turn(start, end);
                int found = 0;
                foreach (var corner in borderCorners)
                    if (Turn(start, corner) is var turn && turn > 0 && turn < wedge)
                        within[found++] = (turn, half + corner);
                within[..found].Sort((a, b) => a.Turn.CompareTo(b.Turn));
                int count = 0;
                corners[count++] = Placed(inner[i]);
                corners[count++] = Placed(outer[i]);
                foreach (var (_, at) in within[..found])
                    corners[count++] = Placed(at);
                corners[count++] = Placed(outer[i + 1]);
                corners[count++] = Placed(inner[i + 1]);
                AddFilled(shape, paint, corners, count, min, max, even);
            }

            Corner Placed(Vector2 point)
            {
                var share = point / sprite.Size;
                var position = from + share * (to - from);
                var uv = new Vector2(uvMin.X + share.X * (uvMax.X - uvMin.X), uvMax.Y - share.Y * (uvMax.Y - uvMin.Y));
                var shade = ShadeAt(position);
                if (Shades(sprite, sliced))
                    shade.W *= Num.Clamp01(
                        (Vector2.Distance(point, half) - sprite.ClearRadius) / (sprite.SolidRadius - sprite.ClearRadius)
                    );
                return new(position, uv, shade);
            }

            // How far anticlockwise b lies from a, from 0 to a whole turn.
            static float Turn(Vector2 a, Vector2 b)
            {
                float angle = MathF.Atan2(a.X * b.Y - a.Y * b.X, Vector2.Dot(a, b));
                return angle < 0 ? angle + MathF.Tau : angle;
            }
        }

        // Only where the picture is not clear, as a sunburst's rays: each pixel between them would cost a software
        // renderer a blend.
        void AddPieces(Vector2 from, Vector2 to, IReadOnlyList<Vector2[]> pieces)
        {
            Span<Corner> corners = stackalloc Corner[Shapework.MostCorners];
            foreach (var piece in pieces)
            {
                for (int i = 0; i < piece.Length; i++)
                {
                    var share = piece[i] / sprite.Size;
                    var position = from + share * (to - from);
                    var uv = new Vector2(
                        uvMin.X + share.X * (uvMax.X - uvMin.X),
                        uvMax.Y - share.Y * (uvMax.Y - uvMin.Y)
                    );
                    corners[i] = new(position, uv, ShadeAt(position));
                }
                AddFilled(shape, paint, corners, piece.Length, min, max, even);
            }
        }

        // Each piece in its own shades, smoothed across each side that shows anything as the edge of a picture
        // rasterised at the size shown is: the piece is drawn that much within such a side, and a strip along it fades
        // from the side's shades to clear as far beyond it.
        void AddShadedPieces(Vector2 from, Vector2 to, IReadOnlyList<(Vector2 At, float Opacity)[]> pieces)
        {
            Span<Corner> corners = stackalloc Corner[Shapework.MostCorners];
            Span<Corner> within = stackalloc Corner[Shapework.MostCorners];
            Span<Vector2> outwards = stackalloc Vector2[Shapework.MostCorners];
            Span<float> inset = stackalloc float[Shapework.MostCorners];
            Span<Corner> strip = stackalloc Corner[4];
            var half = SmoothedPixels / 2 / density;
            foreach (var piece in pieces)
            {
                int count = piece.Length;
                var middle = Vector2.Zero;
                for (int i = 0; i < count; i++)
                {
                    var position = from + piece[i].At / sprite.Size * (to - from);
                    var shade = ShadeAt(position);
                    shade.W *= piece[i].Opacity;
                    corners[i] = new(position, Vector2.Zero, shade);
                    middle += position / count;
                }
                // Side i runs from corner i to the next.
                for (int i = 0; i < count; i++)
                {
                    var (a, b) = (corners[i], corners[(i + 1) % count]);
                    var along = b.Position == a.Position ? Vector2.UnitX : Vector2.Normalize(b.Position - a.Position);
                    var normal = new Vector2(along.Y, -along.X);
                    outwards[i] = Vector2.Dot(normal, a.Position - middle) < 0 ? -normal : normal;
                    inset[i] = a.Color.W > 0 || b.Color.W > 0 ? half : 0;
                }
                for (int i = 0; i < count; i++)
                {
                    int before = (i + count - 1) % count;
                    // A sharp corner would draw back far along its piece: there the two strips overlap a little instead.
                    var shift = Meeting(outwards[before], inset[before], outwards[i], inset[i]);
                    if (shift.Length() > SharpestPull * half)
                        shift *= SharpestPull * half / shift.Length();
                    within[i] = corners[i] with { Position = corners[i].Position + shift };
                }
                AddFilled(shape, paint, within, count, min, max, even);
                for (int i = 0; i < count; i++)
                {
                    if (inset[i] == 0)
                        continue;
                    var (a, b) = (within[i], within[(i + 1) % count]);
                    var beyond = outwards[i] * (2 * half);
                    strip[0] = a;
                    strip[1] = b;
                    strip[2] = b with { Position = b.Position + beyond, Color = b.Color with { W = 0 } };
                    strip[3] = a with { Position = a.Position + beyond, Color = a.Color with { W = 0 } };
                    AddFilled(shape, paint, strip, 4, min, max, even);
                }
            }

            // How far a corner moves to where its two sides meet once each is moved inwards by its inset: the shift x
            // for which dot(x, one) = -oneInset and dot(x, other) = -otherInset.
            static Vector2 Meeting(Vector2 one, float oneInset, Vector2 other, float otherInset)
            {
                float cross = one.X * other.Y - one.Y * other.X;
                if (MathF.Abs(cross) < 1e-4f)
                    return -one * Math.Max(oneInset, otherInset);
                return new Vector2(-oneInset * other.Y + otherInset * one.Y, oneInset * other.X - otherInset * one.X)
                    / cross;
            }
        }

        void AddSliced(Vector2 from, Vector2 to)
        {
            var border = sprite.Border;
            float squeeze = Math.Min(
                1,
                Math.Min((to.X - from.X) / Math.Max(1, border.Total.X), (to.Y - from.Y) / Math.Max(1, border.Total.Y))
            );
            ReadOnlySpan<Vector2> points =
            [
                from,
                from + Snap(new Vector2(border.Left, border.Bottom) * squeeze, density),
                to - Snap(new Vector2(border.Right, border.Top) * squeeze, density),
                to,
            ];
            var perUnit = (uvMax - uvMin) / sprite.Size;
            ReadOnlySpan<Vector2> uvs =
            [
                uvMin,
                uvMin + new Vector2(border.Left, border.Top) * perUnit,
                uvMax - new Vector2(border.Right, border.Bottom) * perUnit,
                uvMax,
            ];
            if (slices is { HasClear: false } && TakesWhole(points, density) is var (shown, near, far))
            {
                AddWhole(from, to, Atlas.Whole(sprite, raster.Width, raster.Height, shown, near, far));
                return;
            }
            // What lies between two borders is alike along the stretch. Where an axis has no border, its middle is all of it.
            var (acrossX, acrossY) = (border.Total.X > 0 ? Even.AlongX : 0, border.Total.Y > 0 ? Even.AlongY : 0);
            if (slices is { IsSimple: true } && FillAmount == 1)
            {
                AddPlainly(points, uvs, acrossX, acrossY);
                return;
            }
            for (int y = 0; y < 3; y++)
            {
                for (int x = 0; x < 3; x++)
                    AddPiece(
                        new(points[x].X, points[y].Y),
                        new(points[x + 1].X, points[y + 1].Y),
                        new(uvs[x].X, uvs[2 - y].Y),
                        new(uvs[x + 1].X, uvs[3 - y].Y),
                        even | (x == 1 ? acrossX : 0) | (y == 1 ? acrossY : 0)
                    );
            }
        }

        // Clear pieces add nothing to the picture, and neighbouring plain pieces of one colour make one rectangle that
        // takes that colour from a single spot. Under a shade they stay apart: the renderer rounds a colour worked out
        // across a larger triangle differently in the last bit.
        void AddPlainly(ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> uvs, Even acrossX, Even acrossY)
        {
            var look = slices!;
            bool join = Shade == Color.White;
            // Rectangles of the row below that may still grow upwards: first and last column, first row, colour.
            Span<(int From, int To, int Bottom, uint Color)> open = stackalloc (int, int, int, uint)[3];
            Span<(int From, int To, int Bottom, uint Color)> next = stackalloc (int, int, int, uint)[3];
            int openCount = 0;
            for (int y = 0; y < 3; y++)
            {
                int nextCount = 0;
                for (int x = 0; x < 3; x++)
                {
                    switch (look[x, 2 - y])
                    {
                        case PieceLook.Pictured:
                            AddPiece(
                                new(points[x].X, points[y].Y),
                                new(points[x + 1].X, points[y + 1].Y),
                                new(uvs[x].X, uvs[2 - y].Y),
                                new(uvs[x + 1].X, uvs[3 - y].Y),
                                even | (x == 1 ? acrossX : 0) | (y == 1 ? acrossY : 0)
                            );
                            break;
                        case PieceLook.Plain:
                            var color = look.ColorOf(x, 2 - y);
                            if (join && nextCount > 0 && next[nextCount - 1] is var left)
                                if (left.To == x - 1 && left.Color == color)
                                {
                                    next[nextCount - 1] = left with { To = x };
                                    break;
                                }
                            next[nextCount++] = (x, x, y, color);
                            break;
                    }
                }
                for (int i = 0; i < nextCount; i++)
                {
                    var run = next[i];
                    for (int j = 0; j < openCount && join; j++)
                    {
                        var below = open[j];
                        if ((below.From, below.To, below.Color) != (run.From, run.To, run.Color) || below.Bottom < 0)
                            continue;
                        next[i] = run with { Bottom = below.Bottom };
                        open[j] = below with { Bottom = -1 };
                        break;
                    }
                }
                for (int j = 0; j < openCount; j++)
                    if (open[j].Bottom >= 0)
                        AddPlain(open[j], y - 1, points, uvs);
                next[..nextCount].CopyTo(open);
                openCount = nextCount;
            }
            for (int j = 0; j < openCount; j++)
                AddPlain(open[j], 2, points, uvs);

            void AddPlain(
                (int From, int To, int Bottom, uint Color) piece,
                int top,
                ReadOnlySpan<Vector2> points,
                ReadOnlySpan<Vector2> uvs
            )
            {
                var spot = new Vector2(
                    (uvs[piece.From].X + uvs[piece.From + 1].X) / 2,
                    (uvs[2 - piece.Bottom].Y + uvs[3 - piece.Bottom].Y) / 2
                );
                AddPiece(
                    new(points[piece.From].X, points[piece.Bottom].Y),
                    new(points[piece.To + 1].X, points[top + 1].Y),
                    spot,
                    spot,
                    Even.Both
                );
            }
        }

        // A small panel costs the renderer far more for its nine pieces' triangles than for its pixels, so it is laid
        // out whole in the atlas and takes two triangles.
        void AddWhole(Vector2 from, Vector2 to, AtlasEntry whole)
        {
            var pieces = (paint, coveredMin, coveredMax);
            (paint, coveredMin, coveredMax) = (paint with { Page = whole.Page }, whole.Covered.Min, whole.Covered.Max);
            AddPiece(from, to, whole.UvMin, whole.UvMax);
            (paint, coveredMin, coveredMax) = pieces;
        }

        void AddPiece(Vector2 from, Vector2 to, Vector2 uvFrom, Vector2 uvTo, Even? alike = null)
        {
            if (to.X <= from.X || to.Y <= from.Y)
                return;
            // Only the part of the piece over what the picture covers is drawn, each pixel with the texels it had.
            if (uvTo.X > uvFrom.X && uvTo.Y > uvFrom.Y)
            {
                var (low, high) = (Vector2.Max(uvFrom, coveredMin), Vector2.Min(uvTo, coveredMax));
                if (low.X >= high.X || low.Y >= high.Y)
                    return;
                if (low != uvFrom || high != uvTo)
                {
                    // The top row of the picture goes along the top edge.
                    var perUv = (to - from) / (uvTo - uvFrom);
                    (from, to) = (
                        new(from.X + (low.X - uvFrom.X) * perUv.X, to.Y - (high.Y - uvFrom.Y) * perUv.Y),
                        new(from.X + (high.X - uvFrom.X) * perUv.X, to.Y - (low.Y - uvFrom.Y) * perUv.Y)
                    );
                    (uvFrom, uvTo) = (low, high);
                }
            }
            Span<Corner> corners = stackalloc Corner[Shapework.MostCorners];
            Shapework.Quad(corners, from, to, uvFrom, uvTo, Vector4.One);
            foreach (ref var corner in corners[..4])
                corner = corner with { Color = ShadeAt(corner.Position) };
            AddFilled(shape, paint, corners, 4, min, max, alike ?? even);
        }

        Vector4 ShadeAt(Vector2 position)
        {
            float along =
                0.5f + Vector2.Dot((position - min) / (max - min) - Anchor.Centre, ShadeTowards - Anchor.Centre) * 2;
            var shade = Vector4.Lerp(Vector4.One, Shapework.Channels(Shade), Num.Clamp01(along));
            if (FadeSides > 0)
                shade *= Num.Clamp01(Math.Min(position.X - min.X, max.X - position.X) / FadeSides);
            return shade;
        }
    }

    /// <summary>
    /// The size in pixels, and where its middle begins and ends from the top left, at which a sliced picture is laid out
    /// whole; none for one that is large, or that keeps changing size, which would fill the atlas.
    /// </summary>
    private ((int Width, int Height), (int X, int Y), (int X, int Y))? TakesWhole(
        ReadOnlySpan<Vector2> points,
        float density
    )
    {
        var size = (points[3] - points[0]) * density;
        if (size.X * size.Y > MostWhole || size.X < 1 || size.Y < 1)
            return null;
        var shown = ((int)MathF.Round(size.X), (int)MathF.Round(size.Y));
        if (shown != _wholeSize)
            (_wholeSize, _wholeSizes) = (shown, _wholeSizes + 1);
        if (_wholeSizes > WholeSizes)
            return null;
        var (near, far) = ((points[1] - points[0]) * density, (points[2] - points[0]) * density);
        return (
            shown,
            ((int)MathF.Round(near.X), (int)MathF.Round(size.Y - far.Y)),
            ((int)MathF.Round(far.X), (int)MathF.Round(size.Y - near.Y))
        );
    }

    /// <summary>Where the picture lies in the rectangle, on whole pixels.</summary>
    private (Vector2 Min, Vector2 Max) Placed(Sprite sprite, Rect area, float density)
    {
        var size =
            PreserveAspect && sprite.Border == default
                ? sprite.Size * Math.Min(area.Width / sprite.Size.X, area.Height / sprite.Size.Y)
                : area.Size;
        var min = Snap(area.Min + (area.Size - size) / 2, density);
        return (min, Vector2.Max(Snap(area.Min + (area.Size + size) / 2, density), min + new Vector2(1 / density)));
    }

    /// <summary>The size that a texture is reduced to in the atlas, for a picture placed <paramref name="placed"/> across.</summary>
    private (int Width, int Height) ReducedSize(Sprite sprite, Rect area, float density, Vector2 placed)
    {
        // A picture that overflows its rectangle is reduced for the part of it that shows.
        var shown = Covers ? sprite.Size * Math.Max(area.Width / sprite.Size.X, area.Height / sprite.Size.Y) : placed;
        return (RasterSize(shown.X * density), RasterSize(shown.Y * density));
    }

    /// <summary>
    /// Whether the atlas holds the picture's texture reduced already to the size that this image would show it at, in
    /// its rectangle as last built: a line of a feed that shows again a weapon that it showed before then reads none of
    /// the picture's pixels ahead, a quarter of a megabyte for a weapon's, which a fight would keep as garbage.
    /// </summary>
    private bool StandsReduced(Sprite sprite, (Rect Area, float Density)? shown)
    {
        if (
            shown is not var (area, density)
            || Display.Device is null
            || !sprite.Prepares
            || sprite.IsVector
            || sprite.TextureToDraw is not { } texture
            || !CopiesIntoAtlas(texture, sprite.Border != default)
        )
            return false;
        var (min, max) = Placed(sprite, area, density);
        var (width, height) = ReducedSize(sprite, area, density, max - min);
        return Atlas.HoldsReduced(texture, width, height);
    }

    /// <summary>
    /// Whether a texture goes into the atlas: one that stands still, is drawn whole and smooth, and is not a camera's.
    /// Each texture of its own costs the interface another draw call.
    /// </summary>
    private bool CopiesIntoAtlas(Texture texture, bool sliced) =>
        !OwnTexture
        && texture is not RenderTexture
        && texture != _moving
        && !sliced
        && Segments == 1
        && texture.Smooth
        && !texture.Repeat;

    /// <summary>
    /// Whether the picture's fade out of its clear middle is shaded in the corners of its pieces, with nothing to read:
    /// a software renderer then only blends each pixel, where it would also look up a texel for it. Such a picture is
    /// not rasterised at all.
    /// </summary>
    private static bool Shades(Sprite sprite, bool sliced) =>
        sprite.SolidRadius > sprite.ClearRadius && sprite.ClearRadius > 0 && !sliced;

    /// <summary>Whether the picture is pieces shaded in their corners, with nothing to read and nothing rasterised.</summary>
    private static bool ShadesPieces(Sprite sprite, bool sliced) => sprite.ShadedPieces is not null && !sliced;

    /// <summary>How far a shaded piece's corner is drawn back at most, in halves of its smoothing.</summary>
    private const float SharpestPull = 4;

    /// <summary>In pixels: how far across the side of a shaded piece it fades out, as a rasterised edge is smoothed.</summary>
    private const float SmoothedPixels = 1.5f;

    /// <summary>Large pictures come in steps, so that one that is being resized does not flood the atlas.</summary>
    private static int RasterSize(float pixels) =>
        pixels <= ExactUpTo ? (int)MathF.Round(pixels) : (int)MathF.Ceiling(pixels / SizeStep) * SizeStep;

    private void AddFilled(
        Shapework shape,
        InterfacePaint paint,
        Span<Corner> corners,
        int count,
        Vector2 min,
        Vector2 max,
        Even even
    )
    {
        if (FillAmount == 1)
        {
            shape.Add(paint, corners[..count], even: even);
            return;
        }
        if (FillMethod < FillMethod.Clockwise)
        {
            var (edge, normal) = FillMethod switch
            {
                FillMethod.LeftToRight => (FillAmount, -Vector2.UnitX),
                FillMethod.RightToLeft => (1 - FillAmount, Vector2.UnitX),
                FillMethod.BottomToTop => (FillAmount, -Vector2.UnitY),
                _ => (1 - FillAmount, Vector2.UnitY),
            };
            shape.Add(
                paint,
                corners[..Shapework.Clip(corners, count, Vector2.Lerp(min, max, edge), normal)],
                even: even
            );
            return;
        }

        // A wedge is only convex up to half a turn, so each half is cut separately.
        float turn = FillMethod == FillMethod.Clockwise ? 1 : -1;
        var centre = (min + max) / 2;
        Span<Corner> wedge = stackalloc Corner[Shapework.MostCorners];
        for (int half = 0; half < 2 && FillAmount > half * 0.5f; half++)
        {
            corners[..count].CopyTo(wedge);
            int kept = Shapework.Clip(wedge, count, centre, new(half == 0 ? turn : -turn, 0));
            var (sin, cos) = MathF.SinCos(FillAmount * MathF.Tau);
            if (FillAmount < (half + 1) * 0.5f)
                kept = Shapework.Clip(wedge, kept, centre, new(-cos * turn, sin));
            shape.Add(paint, wedge[..kept], even: even);
        }
    }
}
