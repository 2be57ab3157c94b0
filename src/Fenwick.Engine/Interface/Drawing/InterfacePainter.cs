using System.Runtime.InteropServices;

namespace Fenwick.Engine.Interface.Drawing;

/// <summary>How a control's state changes the drawing of everything in it, apart from its colours and its transform.</summary>
internal readonly record struct Highlight(float Brightness, float Saturation, float Scale)
{
    public static readonly Highlight None = new(1, 1, 1);
}

/// <summary>Turns the canvases into triangles. Only a window asks for this; nothing is rasterised without one.</summary>
public static class InterfacePainter
{
    private const float Invisible = 0.002f;
    private static readonly Vector3 Luminance = new(0.3f, 0.55f, 0.15f);
    private static readonly InterfaceDrawList List = new();

    /// <summary>Within this share of a pixel, a corner lies on the pixel grid.</summary>
    private const float NearEnough = 0.02f;

    /// <summary>In pixels: what an unfiltered graphic must cover to save a software renderer more than a draw call costs.</summary>
    private const float WorthADrawCall = 40_000;
    private static readonly List<(InterfacePaint Paint, int First, int Count)> Pending = [];
    private static readonly List<InterfaceVertex> PendingVertices = [];

    private record struct Inherited(
        float Density,
        Vector2 ClipMin,
        Vector2 ClipMax,
        Matrix3x2 Extra,
        float Alpha,
        float Brightness = 1,
        float Saturation = 1
    );

    /// <summary>Hides the whole interface while leaving it running.</summary>
    public static bool Hidden { get; set; }

    /// <summary>
    /// For a frame that is kept as a picture, such as a screenshot: it waits for the pictures still being painted on
    /// spare cores, which a frame on the screen shows a frame or two later instead.
    /// </summary>
    public static bool WaitsForPictures { get; set; }

    /// <summary>The list is reused by the next call.</summary>
    public static InterfaceDrawList Paint()
    {
        Atlas.Trim();
        Canvas.LayOutAll();
        List.Clear();
        if (Hidden)
            return List;
        foreach (var canvas in Canvas.Layers)
        {
            float alpha = 1;
            for (var above = canvas.Rect.Parent; above is not null; above = above.Parent)
                alpha *= AlphaOf(above);
            Paint(
                canvas.Rect,
                new(canvas.ScaleFactor, Vector2.Zero, new(Screen.Width, Screen.Height), Matrix3x2.Identity, alpha)
            );
        }
        List.DropHidden(Screen.Width, Screen.Height);
        List.JoinStackedPlains();
        return List;
    }

    /// <summary>
    /// Builds the polygons of everything that a hidden part of the interface shows, as it is laid out now, and so
    /// rasterises its glyphs and pictures: at most <paramref name="perFrame"/> graphics a frame, for a frame at rest to
    /// take in turn, so that the first frame that shows it finds them made. Does nothing without a window, and stops
    /// once the part shows, whose own frame then paints the rest. A part that will show scaled by <paramref name="zoom"/>,
    /// as one that grows in or shrinks in does for its first frames, is painted at the detail that such a frame takes.
    /// A picture still being painted on a spare core is painted in as it is done, for up to
    /// <paramref name="picturesWaitedFor"/> frames after the rest.
    /// </summary>
    public static IEnumerable<Wait> PaintAhead(UiRect root, int perFrame, float zoom = 1, int picturesWaitedFor = 0)
    {
        if (Display.Device is null)
            yield break;
        // A screen of its own that was never shown has no size yet, and everything in it would be measured as nothing.
        var canvas = Canvas.Of(root.Transform);
        canvas?.CoverWindowAhead();
        root.LayOutNow();
        var density = (canvas?.ScaleFactor ?? 1) * Detail(zoom);
        var graphics = new List<Graphic>();
        Gather(root, graphics);
        for (var at = 0; at < graphics.Count; at++)
        {
            if (at % perFrame == 0)
                yield return Wait.Frame;
            if (!root.Exists() || root.Object.ActiveInHierarchy)
                yield break;
            if (graphics[at] is { Enabled: true } graphic && graphic.Exists())
                graphic.ShapeAt(density);
        }
        var waiting = graphics.OfType<Image>().Where(image => image.AwaitsPicture).ToList();
        for (var frame = 0; frame < picturesWaitedFor && waiting.Count > 0; frame++)
        {
            yield return Wait.Frame;
            if (!root.Exists() || root.Object.ActiveInHierarchy)
                yield break;
            foreach (var image in waiting)
                if (image.Exists())
                    image.ShapeAt(density);
            waiting.RemoveAll(image => !image.Exists() || !image.AwaitsPicture);
        }

        static void Gather(UiRect rect, List<Graphic> into)
        {
            if (rect.OwnGraphic is { } graphic)
                into.Add(graphic);
            foreach (var child in rect.Children)
                Gather(child, into);
        }
    }

    /// <summary>
    /// The pictures that images under <paramref name="root"/>, shown or painted ahead, hold ready as the atlas now stands:
    /// the screen shows them again without their painting or their pixels, which a screen about to open would otherwise
    /// have made or read ahead for it.
    /// </summary>
    public static HashSet<Sprite> PicturesHeldBy(UiRect root)
    {
        var held = new HashSet<Sprite>();
        Gather(root);
        return held;

        void Gather(UiRect rect)
        {
            if (rect.OwnGraphic is Image { HoldsItsPicture: true, Sprite: { } sprite })
                held.Add(sprite);
            foreach (var child in rect.Children)
                Gather(child);
        }
    }

    /// <summary>
    /// For a moment when screens have closed: the glyphs and pictures that they alone showed stop taking the atlas's
    /// pages, and so the renderer's memory, if they had made it hold a page more. What is still shown is rasterised
    /// again in the next frame. Answers whether it will be, so that what was painted ahead can be painted again.
    /// </summary>
    public static bool StartAtlasAfreshIfGrown() => Atlas.StartAfreshIfGrown();

    /// <summary>
    /// The pixels to a window pixel at which a graphic shown scaled by <paramref name="zoom"/> is built: whatever grows
    /// large on screen is rasterised finer, in steps, so that a graphic that grows or shrinks in is not built anew in
    /// every frame.
    /// </summary>
    private static float Detail(float zoom) =>
        zoom > 1.3f ? 2
        : zoom < 0.55f ? 0.5f
        : 1;

    /// <summary>Whether a rectangle, taken a pixel or two larger for the rounding of its corners, reaches into the clip.</summary>
    private static bool Reaches(Rect area, Matrix3x2 matrix, in Inherited state)
    {
        const float Slack = 2;
        var (a, b) = (Vector2.Transform(area.Min, matrix), Vector2.Transform(area.Max, matrix));
        var (c, d) = (
            Vector2.Transform(new(area.Min.X, area.Max.Y), matrix),
            Vector2.Transform(new(area.Max.X, area.Min.Y), matrix)
        );
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)) - new Vector2(Slack);
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)) + new Vector2(Slack);
        return max.X > state.ClipMin.X && max.Y > state.ClipMin.Y && min.X < state.ClipMax.X && min.Y < state.ClipMax.Y;
    }

    private static float AlphaOf(UiRect rect) => rect.OwnGroup is { Enabled: true } group ? group.Alpha : 1;

    private static void Paint(UiRect rect, Inherited state)
    {
        state.Alpha *= AlphaOf(rect);
        if (state.Alpha < Invisible)
            return;
        if (rect.Highlight != Highlight.None)
        {
            state.Brightness *= rect.Highlight.Brightness;
            state.Saturation *= rect.Highlight.Saturation;
            state.Extra = Matrix3x2.CreateScale(rect.Highlight.Scale, rect.WorldPoint(Anchor.Centre)) * state.Extra;
        }
        if (rect.OwnGraphic is { Enabled: true, Alpha: > Invisible } graphic)
            Draw(graphic, state);
        if (rect.ClipsChildren)
        {
            var box = rect.OnScreen;
            state.ClipMin = Vector2.Max(state.ClipMin, Vector2.Round(Vector2.Transform(box.Min, state.Extra)));
            state.ClipMax = Vector2.Min(state.ClipMax, Vector2.Round(Vector2.Transform(box.Max, state.Extra)));
            if (state.ClipMin.X >= state.ClipMax.X || state.ClipMin.Y >= state.ClipMax.Y)
                return;
        }
        foreach (var child in rect.Children)
        {
            if (child.OwnCanvas is null or { Enabled: true, OverrideSorting: false })
                Paint(child, state);
        }
    }

    private static void Draw(Graphic graphic, in Inherited state)
    {
        var matrix = graphic.Rect.ToScreen * state.Extra;
        float zoom = new Vector2(matrix.M11, matrix.M12).Length() / state.Density;
        // On whole pixels, text and edges are sharp. Whatever is turned or scaled moves freely instead.
        bool upright = matrix.M12 == 0 && matrix.M21 == 0 && Math.Abs(zoom - 1) < 0.001f;
        if (upright)
            matrix.Translation = Vector2.Round(matrix.Translation);
        // A picture lies within its rectangle, so one wholly outside what shows is neither made nor drawn: the pictures
        // of a long row are made as they come into view, not all in the frame that first shows the row. One never made
        // has what it shows started on a spare core meanwhile, where that can be done.
        if (graphic is Image image && !Reaches(graphic.Rect.Local, matrix, state))
        {
            if (image.Builds == 0)
                image.Sprite?.Prepare();
            return;
        }
        var shape = graphic.ShapeAt(state.Density * Detail(zoom));
        var drawn = graphic is Image { Material: { } material } ? graphic.Color * material.Color : graphic.Color;
        var tint = Shapework.Channels(drawn) with { W = drawn.A * state.Alpha };
        // No corner of it could come out above zero at eight bits.
        if (tint.W * 255 < 0.5f)
            return;
        var untinted = new Vector4(1, 1, 1, tint.W);
        float windowHeight = Screen.Height;
        var key = new PaintedFor(
            matrix,
            upright,
            graphic.Builds,
            tint,
            state.Brightness,
            state.Saturation,
            state.ClipMin,
            state.ClipMax,
            windowHeight,
            List.EndsSharp
        );
        var painted = graphic.Painted ??= new();
        if (painted.For == key)
        {
            painted.AddTo(List);
            return;
        }
        painted.Start(List);

        // A graphic is sharp as a whole or not at all, so that its pieces stay in one draw call, and a small one only
        // where that needs no draw call of its own.
        bool sharp = List.EndsSharp || Area(graphic, matrix) >= WorthADrawCall;
        Span<Corner> corners = stackalloc Corner[Shapework.MostCorners];
        Span<InterfaceVertex> vertices = stackalloc InterfaceVertex[Shapework.MostCorners];
        foreach (var (paint, first, total, tinted, even) in shape.Polygons)
        {
            var source = shape.Slice(first, total);
            Vector2 min = new(float.MaxValue),
                max = new(float.MinValue);
            for (int i = 0; i < total; i++)
            {
                var position = Vector2.Transform(source[i].Position, matrix);
                corners[i] = source[i] with { Position = position };
                (min, max) = (Vector2.MinNative(min, position), Vector2.MaxNative(max, position));
            }
            if (
                max.X <= state.ClipMin.X
                || max.Y <= state.ClipMin.Y
                || min.X >= state.ClipMax.X
                || min.Y >= state.ClipMax.Y
            )
                continue;
            int count = total;
            if (min.X < state.ClipMin.X)
                count = Shapework.Clip(corners, count, state.ClipMin, Vector2.UnitX);
            if (min.Y < state.ClipMin.Y)
                count = Shapework.Clip(corners, count, state.ClipMin, Vector2.UnitY);
            if (max.X > state.ClipMax.X)
                count = Shapework.Clip(corners, count, state.ClipMax, -Vector2.UnitX);
            if (max.Y > state.ClipMax.Y)
                count = Shapework.Clip(corners, count, state.ClipMax, -Vector2.UnitY);
            sharp =
                sharp && paint.Page is not null && (even == Even.Both || upright && IsExact(corners[..count], even));
            byte shown = 0;
            for (int i = 0; i < count; i++)
            {
                var (position, uv, color) = corners[i];
                color *= tinted ? tint : untinted;
                if (state.Brightness != 1 || state.Saturation != 1)
                {
                    var rgb = color.AsVector3();
                    color = new(
                        Vector3.Lerp(new(Vector3.Dot(rgb, Luminance)), rgb, state.Saturation) * state.Brightness,
                        color.W
                    );
                }
                color = Vector4.ClampNative(color, Vector4.Zero, Vector4.One) * 255 + new Vector4(0.5f);
                vertices[i] = new(
                    position.X,
                    windowHeight - position.Y,
                    uv.X,
                    uv.Y,
                    (byte)color.X,
                    (byte)color.Y,
                    (byte)color.Z,
                    (byte)color.W
                );
                shown |= vertices[i].A;
            }
            // The renderer multiplies every colour by the opacity, so a polygon clear at each corner paints nothing.
            if (shown == 0)
                continue;
            if (sharp)
            {
                Pending.Add((paint, PendingVertices.Count, count));
                PendingVertices.AddRange(vertices[..count]);
                continue;
            }
            AddPending(painted, sharp: false);
            Add(painted, paint, vertices[..count]);
        }
        AddPending(painted, sharp);
        painted.End(List, key);
    }

    private static void Add(PaintedGraphic painted, InterfacePaint paint, ReadOnlySpan<InterfaceVertex> polygon)
    {
        int from = List.VertexCount;
        List.Add(paint, polygon);
        painted.Note(List, paint, from);
    }

    /// <summary>Adds the polygons held back until it was known whether the whole graphic is sharp.</summary>
    private static void AddPending(PaintedGraphic painted, bool sharp)
    {
        var pending = CollectionsMarshal.AsSpan(PendingVertices);
        foreach (var (paint, first, count) in Pending)
            Add(painted, paint with { Sharp = sharp }, pending.Slice(first, count));
        Pending.Clear();
        PendingVertices.Clear();
    }

    /// <summary>
    /// Whether an upright rectangle shows each texel on one whole pixel, so that the nearest texel is what filtering
    /// would give, along the axes where its texels are not alike anyway.
    /// </summary>
    private static bool IsExact(ReadOnlySpan<Corner> corners, Even even)
    {
        if (corners.Length != 4)
            return false;
        Vector2 min = new(float.MaxValue),
            max = new(float.MinValue),
            uvMin = new(float.MaxValue),
            uvMax = new(float.MinValue);
        foreach (var (position, uv, _) in corners)
        {
            (min, max) = (Vector2.Min(min, position), Vector2.Max(max, position));
            (uvMin, uvMax) = (Vector2.Min(uvMin, uv), Vector2.Max(uvMax, uv));
        }
        foreach (var (position, _, _) in corners)
        {
            if (
                !Near(position.X, min.X) && !Near(position.X, max.X)
                || !Near(position.Y, min.Y) && !Near(position.Y, max.Y)
            )
                return false;
        }
        var (texels, pixels) = ((uvMax - uvMin) * AtlasPage.Side, max - min);
        var (firstTexel, firstPixel) = (uvMin * AtlasPage.Side, min);
        return ((even & Even.AlongX) != 0 || OneToOne(texels.X, pixels.X, firstTexel.X, firstPixel.X))
            && ((even & Even.AlongY) != 0 || OneToOne(texels.Y, pixels.Y, firstTexel.Y, firstPixel.Y));

        static bool OneToOne(float texels, float pixels, float firstTexel, float firstPixel) =>
            Near(texels, pixels)
            && Near(firstTexel, MathF.Round(firstTexel))
            && Near(firstPixel, MathF.Round(firstPixel));
    }

    private static float Area(Graphic graphic, Matrix3x2 matrix)
    {
        var local = graphic.Rect.Local;
        var (width, height) = (
            local.Width * new Vector2(matrix.M11, matrix.M12).Length(),
            local.Height * new Vector2(matrix.M21, matrix.M22).Length()
        );
        return width * height;
    }

    private static bool Near(float a, float b) => Math.Abs(a - b) < NearEnough;
}
