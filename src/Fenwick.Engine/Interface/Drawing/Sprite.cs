using System.Collections.Concurrent;
using SkiaSharp;
using Svg.Skia;

namespace Fenwick.Engine.Interface.Drawing;

/// <summary>A picture for the interface: a vector drawing, rasterised at the size shown, or a texture.</summary>
public sealed class Sprite
{
    private readonly Action<SKCanvas>? _draw;
    private readonly Func<Texture?>? _texture;
    private Action? _prepare;
    private Func<Texture?>? _ifPainted;

    private Sprite(string name, Vector2 size, Edges border, Action<SKCanvas>? draw, Func<Texture?>? texture) =>
        (Name, Size, Border, _draw, _texture) = (name, size, border, draw, texture);

    /// <summary>A plain white rectangle.</summary>
    public static Sprite Solid { get; } = FromDrawing("solid", new(4), canvas => canvas.Clear(SKColors.White));

    public string Name { get; }

    /// <summary>Its natural size in canvas units, which also gives its proportions.</summary>
    public Vector2 Size { get; }

    /// <summary>The rim that keeps its size while the middle stretches.</summary>
    public Edges Border { get; }
    public Texture? Texture => _texture?.Invoke();

    /// <summary>
    /// The texture that a frame draws now: one still being painted on a spare core is left to a later frame, rather
    /// than hold this one up, unless the frame is to be kept as a picture (<see cref="InterfacePainter.WaitsForPictures"/>).
    /// </summary>
    internal Texture? TextureToDraw =>
        _ifPainted is { } ifPainted && !InterfacePainter.WaitsForPictures ? ifPainted() : Texture;

    /// <summary>Has no sharp edge, so however large it is shown it is rasterised small.</summary>
    public bool IsSoft { get; private set; }
    internal bool IsVector => _draw is not null;

    /// <summary>Whether it has anything to start ahead of the frame that first draws it.</summary>
    internal bool Prepares => _prepare is not null;

    /// <summary>Whether its drawing may run on several threads at once, each onto a part of the picture.</summary>
    internal bool DrawsApart { get; private init; }

    /// <summary>
    /// From the elements of an SVG picture whose view box is <paramref name="size"/>. It is parsed when first drawn, and
    /// may then be drawn on several threads at once.
    /// </summary>
    public static Sprite FromSvg(string name, Vector2 size, string elements, Edges border = default)
    {
        // Only the recorded picture is kept: the parsed document and its scene are several times its size, and a
        // game holds hundreds of icons for as long as it runs.
        var picture = new Lazy<SKPicture?>(() =>
            SKSvg
                .CreateFromSvg(
                    FormattableString.Invariant(
                        $"<svg xmlns='http://www.w3.org/2000/svg' width='{size.X}' height='{size.Y}' viewBox='0 0 {size.X} {size.Y}'>{elements}</svg>"
                    )
                )
                .Picture
        );
        Unparsed.Enqueue(picture);
        return new(name, size, border, canvas => canvas.DrawPicture(picture.Value), null) { DrawsApart = true };
    }

    /// <summary>The vector pictures made so far that nothing has parsed yet, for <see cref="ParseAhead"/>.</summary>
    private static readonly ConcurrentQueue<Lazy<SKPicture?>> Unparsed = new();

    /// <summary>
    /// Parses every vector picture made so far, on the calling thread, so that the frame which first shows one only
    /// rasterises it: the screens of the menu show dozens of icons at once. A picture that a frame asks for meanwhile is
    /// parsed once all the same.
    /// </summary>
    public static void ParseAhead()
    {
        while (Unparsed.TryDequeue(out var picture))
            _ = picture.Value;
    }

    public static Sprite FromDrawing(string name, Vector2 size, Action<SKCanvas> draw, Edges border = default) =>
        new(name, size, border, draw, null);

    public static Sprite FromTexture(Texture texture) =>
        FromTexture(texture.Name, new(texture.Width, texture.Height), () => texture);

    /// <summary>From a texture that is only asked for when the sprite is drawn, so a game without a window never makes it.</summary>
    public static Sprite FromTexture(string name, Vector2 size, Func<Texture?> texture) =>
        new(name, size, default, null, texture);

    /// <summary><paramref name="prepare"/> starts making the texture ahead of the frame that first draws it.</summary>
    public static Sprite FromTexture(string name, Vector2 size, Func<Texture?> texture, Action prepare) =>
        new(name, size, default, null, texture) { _prepare = prepare };

    /// <summary>
    /// From a texture that <paramref name="prepare"/> starts painting on a spare core. While it is being painted,
    /// <paramref name="ifPainted"/> answers null and the picture shows a frame or two late; <paramref name="texture"/>
    /// waits for it.
    /// </summary>
    public static Sprite FromPainting(
        string name,
        Vector2 size,
        Func<Texture?> texture,
        Func<Texture?> ifPainted,
        Action prepare
    ) => new(name, size, default, null, texture) { _prepare = prepare, _ifPainted = ifPainted };

    /// <summary>
    /// For a picture that a screen is about to show: starts making it now, on a spare core where it can, so that the
    /// frame which shows it need not. Without a window nothing is made.
    /// </summary>
    public void Prepare()
    {
        if (Display.Device is not null)
            _prepare?.Invoke();
    }

    public Sprite Soft()
    {
        IsSoft = true;
        return this;
    }

    /// <summary>
    /// Within this distance of its middle, in its own units, the picture is wholly clear, so an image stretched over the
    /// screen need not cover its middle. Nothing is known to be clear where it is 0.
    /// </summary>
    public float ClearRadius { get; private set; }

    /// <summary>
    /// Where it is above 0: from <see cref="ClearRadius"/> out to this distance, the picture turns evenly from clear to
    /// solid white, and stays solid beyond, so that an image can shade that in its corners rather than read the picture.
    /// </summary>
    public float SolidRadius { get; private set; }

    public Sprite ClearWithin(float radius, float solidFrom = 0)
    {
        (ClearRadius, SolidRadius) = (radius, solidFrom);
        return this;
    }

    /// <summary>
    /// The convex pieces, in its own units from the bottom left, outside which the picture is wholly clear, so that an
    /// image need not cover the rest; none where nothing is known to be clear. Pieces that meet share their corners.
    /// </summary>
    public IReadOnlyList<Vector2[]>? Pieces { get; private set; }

    /// <summary>At most six corners to a piece, so that one cut by a fill and by a clipping rectangle still fits a polygon.</summary>
    public const int MostPieceCorners = 6;

    public Sprite ShownWithin(IReadOnlyList<Vector2[]> pieces)
    {
        if (pieces.Any(piece => piece.Length is < 3 or > MostPieceCorners))
            throw new ArgumentException(
                $"A piece of {Name} has fewer than three or more than six corners.",
                nameof(pieces)
            );
        Pieces = pieces;
        return this;
    }

    /// <summary>
    /// Where not null, what the picture is: these pieces, in its own units from the bottom left, white at each corner's
    /// opacity and evenly in between. An image then shades them in their corners and reads no picture, which would cost
    /// a software renderer a texel for each pixel, and smooths each of their sides outwards by a pixel, as a picture's
    /// edge is smoothed. The pieces must not touch. The picture itself is still drawn where a picture is needed.
    /// </summary>
    public IReadOnlyList<(Vector2 At, float Opacity)[]>? ShadedPieces { get; private set; }

    public Sprite ShadedAs(IReadOnlyList<(Vector2 At, float Opacity)[]> pieces)
    {
        if (pieces.Any(piece => piece.Length is < 3 or > MostPieceCorners))
            throw new ArgumentException(
                $"A piece of {Name} has fewer than three or more than six corners.",
                nameof(pieces)
            );
        ShadedPieces = pieces;
        return this;
    }

    public override string ToString() => Name;

    internal void Draw(SKCanvas canvas) => _draw?.Invoke(canvas);
}
