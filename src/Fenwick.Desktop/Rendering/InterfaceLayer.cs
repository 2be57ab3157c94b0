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
        _pictureIsStraight;
    private readonly VertexStream<InterfaceVertex> _stream;
    private readonly Dictionary<AtlasPage, uint> _pages = [];

    public InterfaceLayer(Gpu gpu)
    {
        (_gpu, _gl) = (gpu, gpu.Gl);
        _program = ShaderCompiler.Build(_gl, "interface");
        _screenSize = _gl.GetUniformLocation(_program, "screenSize");
        _coverage = _gl.GetUniformLocation(_program, "coverage");
        _pictureIsStraight = _gl.GetUniformLocation(_program, "pictureIsStraight");
        _stream = new(
            gpu,
            (0, 2, VertexAttribPointerType.Float),
            (1, 2, VertexAttribPointerType.Float),
            (2, 4, VertexAttribPointerType.UnsignedByte)
        );
    }

    public void Draw(InterfaceDrawList list, uint framebuffer, int width, int height)
    {
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        _gl.Viewport(0, 0, (uint)width, (uint)height);
        _gl.Disable(EnableCap.DepthTest);
        _gl.Disable(EnableCap.CullFace);
        _gl.Enable(EnableCap.Blend);
        _gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        _gl.UseProgram(_program);
        _gl.Uniform2(_screenSize, (float)width, height);
        _stream.Fill(list.Vertices);
        foreach (var (paint, first, count) in list.Batches)
        {
            if (paint.Page is { } page)
                Bind(page);
            else
                _gpu.Bind(paint.Texture ?? Texture.White);
            _gl.Uniform1(_coverage, paint.Additive ? 0f : 1f);
            _gl.Uniform1(_pictureIsStraight, paint is { Page: null, Texture.Premultiplied: true } ? 0f : 1f);
            _stream.Draw(first, count);
        }
    }

    private void Bind(AtlasPage page)
    {
        _gl.ActiveTexture(TextureUnit.Texture0);
        if (!_pages.TryGetValue(page, out var name))
            _pages[page] = name = GpuTexture.Allocate(_gl, AtlasPage.Side, AtlasPage.Side);
        _gl.BindTexture(TextureTarget.Texture2D, name);
        while (page.TryTakeAdded(out var patch))
            GpuTexture.Write(_gl, patch.Pixels, patch.X, patch.Y, patch.Width, patch.Height);
    }
}
