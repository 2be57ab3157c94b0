using Silk.NET.OpenGL;
using Texture = Fenwick.Engine.Drawing.Texture;

namespace Fenwick.Desktop.Rendering;

/// <summary>A texture in video memory.</summary>
internal sealed unsafe class GpuTexture : IDisposable
{
    private readonly GL _gl;
    private readonly uint _name;
    private int _version = -1;

    public GpuTexture(GL gl, Texture texture, bool isSoftware)
    {
        _gl = gl;
        _name = Allocate(gl, texture.Width, texture.Height);
        // Blending two mipmap levels doubles a software renderer's work.
        var far =
            !texture.Smooth ? GLEnum.NearestMipmapNearest
            : isSoftware ? GLEnum.LinearMipmapNearest
            : GLEnum.LinearMipmapLinear;
        var near = texture.Smooth ? GLEnum.Linear : GLEnum.Nearest;
        Configure(gl, texture.Mipmaps ? far : near, near, texture.Repeat ? GLEnum.Repeat : GLEnum.ClampToEdge);
        if (texture.Mipmaps && !isSoftware && gl.IsExtensionPresent("EXT_texture_filter_anisotropic"))
            gl.TexParameter(TextureTarget.Texture2D, GLEnum.TextureMaxAnisotropy, 8f);
    }

    /// <summary>Makes and binds an empty, smooth, clamped texture.</summary>
    public static uint Allocate(
        GL gl,
        int width,
        int height,
        InternalFormat format = InternalFormat.Rgba8,
        PixelFormat layout = PixelFormat.Rgba
    )
    {
        var name = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, name);
        gl.TexImage2D(
            TextureTarget.Texture2D,
            0,
            format,
            (uint)width,
            (uint)height,
            0,
            layout,
            PixelType.UnsignedByte,
            null
        );
        Configure(gl, GLEnum.Linear, GLEnum.Linear, GLEnum.ClampToEdge);
        return name;
    }

    /// <summary>Replaces a rectangle of the bound texture.</summary>
    public static void Write(GL gl, byte[] pixels, int x, int y, int width, int height)
    {
        fixed (byte* start = pixels)
            gl.TexSubImage2D(
                TextureTarget.Texture2D,
                0,
                x,
                y,
                (uint)width,
                (uint)height,
                PixelFormat.Rgba,
                PixelType.UnsignedByte,
                start
            );
    }

    public void Bind(Texture texture)
    {
        _gl.BindTexture(TextureTarget.Texture2D, _name);
        if (_version == texture.Version)
            return;
        _version = texture.Version;
        Write(_gl, texture.Pixels, 0, 0, texture.Width, texture.Height);
        if (texture.Mipmaps)
            _gl.GenerateMipmap(TextureTarget.Texture2D);
    }

    public void Dispose() => _gl.DeleteTexture(_name);

    private static void Configure(GL gl, GLEnum far, GLEnum near, GLEnum wrap)
    {
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)far);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)near);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)wrap);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)wrap);
    }
}
