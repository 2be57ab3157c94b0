using Silk.NET.OpenGL;
using Texture = Fenwick.Engine.Drawing.Texture;

namespace Fenwick.Desktop.Rendering;

/// <summary>A texture in video memory.</summary>
internal sealed unsafe class GpuTexture : IDisposable
{
    private readonly GL _gl;

    /// <summary>Shared by all textures, one for every other level.</summary>
    private static byte[] _odd = [],
        _even = [];

    private readonly uint _name;
    private int _version = -1;

    public GpuTexture(GL gl, Texture texture, bool isSoftware)
    {
        _gl = gl;
        _name = Allocate(gl, texture.Width, texture.Height);
        // Each smaller level has a quarter of the pixels of the one above it.
        Bytes = (long)texture.Width * texture.Height * Texture.BytesPerPixel * (texture.Mipmaps ? 4 : 3) / 3;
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
        var pixels = texture.Pixels;
        Write(_gl, pixels, 0, 0, texture.Width, texture.Height);
        if (texture.Mipmaps)
            WriteMipmaps(texture, pixels);
        // The driver holds it now; a picture that can be read again is, should it be wanted once more.
        texture.LetGoOfPixels();
    }

    /// <summary>
    /// Each level averages four pixels of the one above. Done here rather than by the driver, since a software renderer
    /// takes up to a tenth of a second over some sizes, which is a hitch when a picture first shows in a match.
    /// </summary>
    private void WriteMipmaps(Texture texture, byte[] pixels)
    {
        var (width, height) = (texture.Width, texture.Height);
        var above = pixels.AsSpan();
        for (var level = 1; width > 1 || height > 1; level++)
        {
            var (smallerWidth, smallerHeight) = (Math.Max(1, width / 2), Math.Max(1, height / 2));
            var length = smallerWidth * smallerHeight * Texture.BytesPerPixel;
            ref var scratch = ref level % 2 == 1 ? ref _odd : ref _even;
            if (scratch.Length < length)
                scratch = new byte[length];
            var below = scratch.AsSpan(0, length);
            for (var y = 0; y < smallerHeight; y++)
            {
                var (top, bottom) = (Math.Min(2 * y, height - 1) * width, Math.Min(2 * y + 1, height - 1) * width);
                for (var x = 0; x < smallerWidth; x++)
                {
                    var (left, right) = (Math.Min(2 * x, width - 1), Math.Min(2 * x + 1, width - 1));
                    var at = (y * smallerWidth + x) * Texture.BytesPerPixel;
                    for (var channel = 0; channel < Texture.BytesPerPixel; channel++)
                        below[at + channel] = (byte)(
                            (
                                above[(top + left) * Texture.BytesPerPixel + channel]
                                + above[(top + right) * Texture.BytesPerPixel + channel]
                                + above[(bottom + left) * Texture.BytesPerPixel + channel]
                                + above[(bottom + right) * Texture.BytesPerPixel + channel]
                                + 2
                            ) / 4
                        );
                }
            }
            _gl.TexImage2D(
                TextureTarget.Texture2D,
                level,
                InternalFormat.Rgba8,
                (uint)smallerWidth,
                (uint)smallerHeight,
                0,
                PixelFormat.Rgba,
                PixelType.UnsignedByte,
                (ReadOnlySpan<byte>)below
            );
            above = below;
            (width, height) = (smallerWidth, smallerHeight);
        }
    }

    /// <summary>What the driver keeps of it, all its levels included.</summary>
    public long Bytes { get; }

    public void Dispose() => _gl.DeleteTexture(_name);

    private static void Configure(GL gl, GLEnum far, GLEnum near, GLEnum wrap)
    {
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)far);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)near);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)wrap);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)wrap);
    }
}
