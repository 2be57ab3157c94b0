using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using Texture = Fenwick.Engine.Drawing.Texture;

namespace Fenwick.Desktop.Rendering;

/// <summary>Draws the interface's triangles over the world.</summary>
internal sealed class InterfaceLayer
{
    private readonly Gpu _gpu;
    private readonly GL _gl;
    private readonly uint _program;
    private readonly int _screenSize,
        _coverage,
        _pictureIsStraight,
        _pageStretch;

    /// <summary>For triangles with no picture, whose colour is all there is: a software renderer then reads no texel.</summary>
    private readonly uint _plain;
    private readonly int _plainScreenSize,
        _plainCoverage;

    /// <summary>The size of the picture being drawn into, which the plain program is told as it is switched to.</summary>
    private (float Width, float Height) _size;
    private readonly VertexStream<InterfaceVertex> _stream;

    /// <summary>The two triangles of a plain backdrop over the whole screen.</summary>
    private const int PlainCoverVertices = 6;

    /// <summary>Takes the nearest texel, for what looks the same either way.</summary>
    private readonly uint _sharp;

    /// <summary>Each page's texture, with the rows it holds: those down to the page's lowest picture, or a few more.</summary>
    private readonly Dictionary<AtlasPage, (uint Name, int Emptied, int Rows)> _pages = [];

    /// <summary>
    /// Whether a page's texture starts with the rows that it needs and grows as pictures reach lower, its rows copied
    /// by the driver; without that copy, a page takes all its rows at once. A software renderer clears all the memory of
    /// a texture that it makes, so a page with a few lines of glyphs in it would otherwise hold 16 MB.
    /// </summary>
    private readonly bool _pagesGrow;

    /// <summary>Of the box being drawn: the triangles that reach into it, and their batches.</summary>
    private readonly List<InterfaceVertex> _within = [];
    private readonly List<InterfaceBatch> _withinBatches = [];

    public InterfaceLayer(Gpu gpu)
    {
        (_gpu, _gl) = (gpu, gpu.Gl);
        _program = ShaderCompiler.Build(_gl, "interface");
        _screenSize = _gl.GetUniformLocation(_program, "screenSize");
        _coverage = _gl.GetUniformLocation(_program, "coverage");
        _pictureIsStraight = _gl.GetUniformLocation(_program, "pictureIsStraight");
        _pageStretch = _gl.GetUniformLocation(_program, "pageStretch");
        _plain = ShaderCompiler.Build(_gl, "interface", "#define PLAIN");
        _plainScreenSize = _gl.GetUniformLocation(_plain, "screenSize");
        _plainCoverage = _gl.GetUniformLocation(_plain, "coverage");
        _pagesGrow = _gl.IsExtensionPresent("ARB_copy_image");
        _stream = new(
            gpu,
            (0, 2, VertexAttribPointerType.Float),
            (1, 2, VertexAttribPointerType.Float),
            (2, 4, VertexAttribPointerType.UnsignedByte)
        );
        _sharp = _gl.GenSampler();
        _gl.SamplerParameter(_sharp, SamplerParameterI.MinFilter, (int)GLEnum.Nearest);
        _gl.SamplerParameter(_sharp, SamplerParameterI.MagFilter, (int)GLEnum.Nearest);
        _gl.SamplerParameter(_sharp, SamplerParameterI.WrapS, (int)GLEnum.ClampToEdge);
        _gl.SamplerParameter(_sharp, SamplerParameterI.WrapT, (int)GLEnum.ClampToEdge);
    }

    /// <param name="boxes">Where to draw it, each box in turn; everywhere without.</param>
    /// <param name="batchBoxes">Where each batch lies, so that those outside a box are not sent for it.</param>
    /// <param name="from">With boxes: the first vertex drawn; from the first, a plain backdrop is cleared to.</param>
    /// <param name="until">With boxes: the vertex at which the drawing stops.</param>
    public void Draw(
        InterfaceDrawList list,
        uint framebuffer,
        int width,
        int height,
        ScreenBoxes? boxes = null,
        ReadOnlySpan<ScreenBox> batchBoxes = default,
        int from = 0,
        int until = int.MaxValue
    )
    {
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        _gl.Viewport(0, 0, (uint)width, (uint)height);
        _gl.Disable(EnableCap.DepthTest);
        _gl.Disable(EnableCap.CullFace);
        // Left on by a mark on a wall drawn last, it would have a software renderer set the interface's triangles up
        // anew, and compile for that, whenever the world happened to end with one.
        _gl.Disable(EnableCap.PolygonOffsetFill);
        _gl.Enable(EnableCap.Blend);
        _gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        _gl.UseProgram(_program);
        _gl.Uniform2(_screenSize, (float)width, height);
        _size = (width, height);
        if (boxes is null)
        {
            // A software renderer fills a cleared screen outright, where it would shade and blend each pixel of a backdrop.
            var first = 0;
            if (list.PlainCover(width, height) is var (red, green, blue))
            {
                _gl.ClearColor(red / 255f, green / 255f, blue / 255f, 1);
                _gl.Clear(ClearBufferMask.ColorBufferBit);
                first = PlainCoverVertices;
            }
            _stream.Fill(list.Vertices);
            DrawBatches(list.Batches, first);
            return;
        }
        // A software renderer shades every vertex it is sent before the scissor leaves a triangle out, and most of a
        // screen's triangles lie in one or two batches that reach across it; so a box is sent only what reaches into it.
        // A plain backdrop over the whole screen is cleared in each box instead, as it is over the whole screen.
        var cover = from == 0 ? list.PlainCover(width, height) : null;
        if (cover is var (r, g, b))
            _gl.ClearColor(r / 255f, g / 255f, b / 255f, 1);
        for (var i = 0; i < boxes.Count; i++)
        {
            var box = boxes[i];
            Within(
                list.Vertices,
                list.Batches,
                batchBoxes,
                box,
                height,
                _within,
                _withinBatches,
                from: cover is null ? from : PlainCoverVertices,
                until
            );
            _gl.Scissor(box.Left, box.Bottom, (uint)box.Width, (uint)box.Height);
            if (cover is not null)
                _gl.Clear(ClearBufferMask.ColorBufferBit);
            if (_withinBatches.Count == 0)
                continue;
            _stream.Fill(CollectionsMarshal.AsSpan(_within));
            DrawBatches(CollectionsMarshal.AsSpan(_withinBatches));
        }
    }

    /// <summary>
    /// Gathers the triangles that reach into a box, in their order and batch by batch, skipping the batches that lie
    /// outside it as a whole where their boxes are known, the vertices before <paramref name="from"/> and those from
    /// <paramref name="until"/> on.
    /// </summary>
    internal static void Within(
        ReadOnlySpan<InterfaceVertex> vertices,
        ReadOnlySpan<InterfaceBatch> batches,
        ReadOnlySpan<ScreenBox> batchBoxes,
        ScreenBox box,
        int height,
        List<InterfaceVertex> into,
        List<InterfaceBatch> intoBatches,
        int from = 0,
        int until = int.MaxValue
    )
    {
        into.Clear();
        intoBatches.Clear();
        // The triangles are given from the top left; a pixel is drawn where its centre lies inside.
        var (left, right) = (box.Left, box.Right);
        var (top, bottom) = (height - box.Top, height - box.Bottom);
        for (var b = 0; b < batches.Length; b++)
        {
            var (paint, first, count) = batches[b];
            if (batchBoxes.Length == batches.Length && !batchBoxes[b].Overlaps(box))
                continue;
            var start = into.Count;
            var last = Math.Min(first + count, until);
            for (var at = Math.Max(first, from); at + 3 <= last; at += 3)
            {
                var (a, c, d) = (vertices[at], vertices[at + 1], vertices[at + 2]);
                if (
                    Math.Max(a.X, Math.Max(c.X, d.X)) <= left
                    || Math.Min(a.X, Math.Min(c.X, d.X)) >= right
                    || Math.Max(a.Y, Math.Max(c.Y, d.Y)) <= top
                    || Math.Min(a.Y, Math.Min(c.Y, d.Y)) >= bottom
                )
                    continue;
                into.Add(a);
                into.Add(c);
                into.Add(d);
            }
            if (into.Count > start)
                intoBatches.Add(new(paint, start, into.Count - start));
        }
    }

    /// <param name="from">The first vertex to draw; those before it are left out.</param>
    private void DrawBatches(ReadOnlySpan<InterfaceBatch> batches, int from = 0)
    {
        // Each change of state costs a software renderer more than the triangles of a small batch, so only changes are sent.
        InterfacePaint? bound = null;
        float coverage = -1,
            straight = -1,
            stretch = -1;
        var sharp = false;
        var plain = false;
        foreach (var (paint, whole, wholeCount) in batches)
        {
            var first = Math.Max(whole, from);
            var count = whole + wholeCount - first;
            if (count <= 0)
                continue;
            // The white texture that a batch with no picture would read leaves its colour as it is.
            if (paint is { Page: null, Texture: null } != plain)
            {
                plain = !plain;
                _gl.UseProgram(plain ? _plain : _program);
                if (plain)
                    _gl.Uniform2(_plainScreenSize, _size.Width, _size.Height);
                coverage = -1;
            }
            if (plain)
            {
                Set(_plainCoverage, ref coverage, paint.Additive ? 0 : 1);
                _stream.Draw(first, count);
                continue;
            }
            if (bound is not { } before || before.Page != paint.Page || before.Texture != paint.Texture)
            {
                if (paint.Page is { } page)
                    Bind(page);
                else
                    _gpu.Bind(paint.Texture ?? Texture.White);
                Set(_pageStretch, ref stretch, paint.Page is { } shown ? Stretch(_pages[shown].Rows) : 1);
            }
            bound = paint;
            if (sharp != paint.Sharp)
                _gl.BindSampler(0, (sharp = paint.Sharp) ? _sharp : 0);
            Set(_coverage, ref coverage, paint.Additive ? 0 : 1);
            Set(_pictureIsStraight, ref straight, paint is { Page: null, Texture.Premultiplied: true } ? 0 : 1);
            _stream.Draw(first, count);
        }
        if (sharp)
            _gl.BindSampler(0, 0);
        if (plain)
            _gl.UseProgram(_program);
    }

    private void Set(int uniform, ref float sent, float value)
    {
        if (sent == value)
            return;
        sent = value;
        _gl.Uniform1(uniform, value);
    }

    /// <summary>
    /// Sends what has been added to the atlas pages that the list paints with, ahead of drawing it, and adds those that
    /// were emptied since to <paramref name="changed"/>: a picture added where an older one was changes what the
    /// triangles that stayed the same show.
    /// </summary>
    public void SendPages(InterfaceDrawList list, HashSet<AtlasPage> changed)
    {
        AtlasPage? last = null;
        foreach (var batch in list.Batches)
            if (batch.Paint.Page is { } page && page != last && Bind(last = page, noting: true))
                changed.Add(page);
    }

    /// <summary>Answers whether the page was emptied since <see cref="SendPages"/> last noted it.</summary>
    private bool Bind(AtlasPage page, bool noting = false)
    {
        _gl.ActiveTexture(TextureUnit.Texture0);
        var rows = RowsFor(page.Rows);
        var known = _pages.TryGetValue(page, out var sent);
        // A page emptied since holds none of what its texture shows, which may well have been more than it now needs.
        if (!known || sent.Name == 0 || sent.Emptied != page.Emptied && rows < sent.Rows)
        {
            if (known && sent.Name != 0)
                _gl.DeleteTexture(sent.Name);
            _pages[page] = sent = (
                GpuTexture.Allocate(_gl, AtlasPage.Side, rows),
                known ? sent.Emptied : page.Emptied,
                rows
            );
        }
        else if (sent.Rows < rows)
            _pages[page] = sent = sent with { Name = Grown(sent.Name, sent.Rows, rows), Rows = rows };
        _gl.BindTexture(TextureTarget.Texture2D, sent.Name);
        while (page.TryTakeAdded(out var patch))
        {
            GpuTexture.Write(_gl, patch.Pixels, patch.X, patch.Y, patch.Width, patch.Height);
            AtlasPage.Sent(patch);
        }
        if (!noting || sent.Emptied == page.Emptied)
            return false;
        _pages[page] = sent with { Emptied = page.Emptied };
        return true;
    }

    /// <summary>
    /// Lets go of the textures of the pages that were emptied and have taken nothing since; such a page is not drawn
    /// from, and gets a texture again once it is. What it last noted stays, so that a frame kept from before still
    /// learns that it was emptied.
    /// </summary>
    public void FreeEmptied()
    {
        foreach (var (page, sent) in _pages)
            if (sent.Name != 0 && page.Rows == 0 && sent.Emptied != page.Emptied)
            {
                _gl.DeleteTexture(sent.Name);
                _pages[page] = sent with { Name = 0, Rows = 0 };
            }
    }

    /// <summary>What the pages' textures take.</summary>
    public long Bytes => _pages.Values.Sum(page => (long)AtlasPage.Side * page.Rows * Texture.BytesPerPixel);

    /// <summary>The fewest rows to which the first and each later texture of a page is made.</summary>
    private const int FewestRows = 256;

    /// <summary>
    /// What a page's texture holds for pictures that reach down to <paramref name="reached"/>: a power of two, so that
    /// the stretch that maps the page's coordinates onto it is exact, and the picture is sampled as on a whole page.
    /// </summary>
    private int RowsFor(int reached) =>
        _pagesGrow
            ? Math.Min(AtlasPage.Side, (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(reached, FewestRows)))
            : AtlasPage.Side;

    /// <summary>The page's coordinates run from the top to the bottom of the whole page.</summary>
    private static float Stretch(int rows) => AtlasPage.Side / (float)rows;

    /// <summary>A texture of more rows, with the rows of the one it replaces, which is deleted; it is left bound.</summary>
    private uint Grown(uint name, int rows, int moreRows)
    {
        var grown = GpuTexture.Allocate(_gl, AtlasPage.Side, moreRows);
        _gl.CopyImageSubData(
            name,
            CopyImageSubDataTarget.Texture2D,
            0,
            0,
            0,
            0,
            grown,
            CopyImageSubDataTarget.Texture2D,
            0,
            0,
            0,
            0,
            (uint)AtlasPage.Side,
            (uint)rows,
            1
        );
        _gl.DeleteTexture(name);
        return grown;
    }
}
