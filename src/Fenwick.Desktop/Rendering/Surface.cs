using Silk.NET.OpenGL;

namespace Fenwick.Desktop.Rendering;

/// <summary>An off-screen picture with a depth buffer, and with several samples a pixel if asked.</summary>
internal sealed class Surface : IDisposable
{
    private readonly GL _gl;
    private readonly List<uint> _renderbuffers = [];
    private readonly uint _resolved;

    /// <param name="layout">How its picture's pixels are laid out: as the window's are, a software renderer copies it onto the window as it stands.</param>
    /// <param name="depth">Without, for what is drawn in order and never hidden, as the interface is: a software renderer holds each pixel of a depth buffer from the start.</param>
    public Surface(GL gl, int width, int height, int samples, PixelFormat layout = PixelFormat.Rgba, bool depth = true)
    {
        (_gl, Width, Height, Samples, HasDepth) = (gl, width, height, samples, depth);
        // A render texture can be met for the first time in the middle of a pass.
        var current = (uint)gl.GetInteger(GetPName.DrawFramebufferBinding);
        // A driver keeps a picture in the layout that it is given in only where its format is left to the driver: asked
        // for eight bits a channel, it keeps them in its own order, and reorders every pixel read out to the window.
        Picture = GpuTexture.Allocate(
            gl,
            width,
            height,
            layout == PixelFormat.Rgba ? InternalFormat.Rgba8 : InternalFormat.Rgba,
            layout
        );
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Framebuffer = _resolved = gl.GenFramebuffer());
        gl.FramebufferTexture2D(
            FramebufferTarget.Framebuffer,
            FramebufferAttachment.ColorAttachment0,
            TextureTarget.Texture2D,
            Picture,
            0
        );
        gl.ClearColor(0, 0, 0, 0);
        gl.Clear(ClearBufferMask.ColorBufferBit);
        if (samples > 1)
        {
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, Framebuffer = gl.GenFramebuffer());
            Attach(FramebufferAttachment.ColorAttachment0, InternalFormat.Rgba8);
        }
        if (depth)
            Attach(FramebufferAttachment.DepthAttachment, InternalFormat.DepthComponent24);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, current);
    }

    public int Width { get; }
    public int Height { get; }
    public int Samples { get; }
    public bool HasDepth { get; }

    /// <summary>Its picture, and its colour samples and depth, of four bytes each.</summary>
    public long Bytes =>
        (long)Width * Height * 4 * (1 + (Samples > 1 ? Samples : 0) + (HasDepth ? Math.Max(1, Samples) : 0));

    /// <summary>What to draw into.</summary>
    public uint Framebuffer { get; }

    /// <summary>The texture that holds the picture after <see cref="Resolve"/>.</summary>
    public uint Picture { get; }

    public void Resolve()
    {
        if (Samples > 1)
            Blit(Framebuffer, _resolved, Width, Height);
    }

    public void StretchOver(uint framebuffer, int width, int height) => Blit(_resolved, framebuffer, width, height);

    /// <summary>Copies the colour and the depth within a box into a surface of the same size, of one sample a pixel too.</summary>
    public void CopyTo(Surface other, ScreenBox box)
    {
        _gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, Framebuffer);
        _gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, other.Framebuffer);
        var (left, bottom, right, top) = box;
        _gl.BlitFramebuffer(
            left,
            bottom,
            right,
            top,
            left,
            bottom,
            right,
            top,
            ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit,
            BlitFramebufferFilter.Nearest
        );
        DriverCompiles.After("copy with depth");
    }

    /// <summary>Copies the colour within a box onto a picture of the same size.</summary>
    public void CopyColourTo(uint framebuffer, ScreenBox box)
    {
        _gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, _resolved);
        _gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, framebuffer);
        var (left, bottom, right, top) = box;
        _gl.BlitFramebuffer(
            left,
            bottom,
            right,
            top,
            left,
            bottom,
            right,
            top,
            ClearBufferMask.ColorBufferBit,
            BlitFramebufferFilter.Nearest
        );
        DriverCompiles.After("copy of colour");
    }

    /// <summary>The layout in which the driver reads its pixels out without reordering them.</summary>
    public PixelFormat ReadLayout => LayoutOf(_gl, _resolved);

    private static PixelFormat LayoutOf(GL gl, uint framebuffer)
    {
        var current = (uint)gl.GetInteger(GetPName.ReadFramebufferBinding);
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, framebuffer);
        var layout = (PixelFormat)gl.GetInteger(GetPName.ImplementationColorReadFormat);
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, current);
        return layout;
    }

    public void Read(Span<byte> pixels)
    {
        _gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, _resolved);
        _gl.ReadPixels(0, 0, (uint)Width, (uint)Height, PixelFormat.Rgba, PixelType.UnsignedByte, pixels);
    }

    public void Dispose()
    {
        _gl.DeleteFramebuffer(Framebuffer);
        if (Samples > 1)
            _gl.DeleteFramebuffer(_resolved);
        _gl.DeleteTexture(Picture);
        _renderbuffers.ForEach(_gl.DeleteRenderbuffer);
    }

    private void Attach(FramebufferAttachment attachment, InternalFormat format)
    {
        _renderbuffers.Add(_gl.GenRenderbuffer());
        _gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, _renderbuffers[^1]);
        _gl.RenderbufferStorageMultisample(
            RenderbufferTarget.Renderbuffer,
            Samples > 1 ? (uint)Samples : 0,
            format,
            (uint)Width,
            (uint)Height
        );
        _gl.FramebufferRenderbuffer(
            FramebufferTarget.Framebuffer,
            attachment,
            RenderbufferTarget.Renderbuffer,
            _renderbuffers[^1]
        );
    }

    private void Blit(uint from, uint to, int width, int height)
    {
        _gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, from);
        _gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, to);
        var filter = width == Width && height == Height ? BlitFramebufferFilter.Nearest : BlitFramebufferFilter.Linear;
        _gl.BlitFramebuffer(0, 0, Width, Height, 0, 0, width, height, ClearBufferMask.ColorBufferBit, filter);
        DriverCompiles.After($"blit {Samples} {filter}");
    }
}
