/*
 * Keeps a square depth texture and a framebuffer that draws into it. Geometry drawn with the
 * matrix from WorldToClip after Begin fills the map; Bind then offers it to shaders, which need
 * WorldToMap of that same matrix to find their place in it.
 */
using Silk.NET.OpenGL;

namespace Fenwick.Desktop.Rendering;

/// <summary>The depth of the world as the sun sees it.</summary>
internal sealed class ShadowMap
{
    private const int Side = 2048;

    private readonly GL _gl;
    private readonly uint _framebuffer;
    private readonly uint _depth;

    public ShadowMap(GL gl)
    {
        _gl = gl;
        gl.ActiveTexture(TextureUnit.Texture0 + ModelProgram.ShadowUnit);
        _depth = GpuTexture.Allocate(gl, Side, Side, InternalFormat.DepthComponent24, PixelFormat.DepthComponent);
        // Sampling yields the result of a depth comparison, not the stored depth.
        gl.TexParameter(
            TextureTarget.Texture2D,
            TextureParameterName.TextureCompareMode,
            (int)GLEnum.CompareRefToTexture
        );
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, _framebuffer = gl.GenFramebuffer());
        gl.FramebufferTexture2D(
            FramebufferTarget.Framebuffer,
            FramebufferAttachment.DepthAttachment,
            TextureTarget.Texture2D,
            _depth,
            0
        );
        // With no colour attachment, there is no colour buffer to draw to or read from.
        gl.DrawBuffer(DrawBufferMode.None);
        gl.ReadBuffer(ReadBufferMode.None);
    }

    public static Matrix4x4 WorldToClip(Bounds area, Vector3 toSun)
    {
        // Half the diagonal reaches every corner however the sun turns the box: a size of (6, 8,
        // 0) gives 5.
        var radius = area.Size.Length() / 2;
        var facing = Quaternion.Conjugate(Quaternion.LookRotation(-toSun));
        return Matrix4x4.CreateTranslation(-area.Centre)
            * Matrix4x4.CreateFromQuaternion(facing)
            * Camera.Orthographic(radius, radius, -radius, radius);
    }

    /// <summary>
    /// Leaves its framebuffer and viewport set, so later passes must set their own.
    /// </summary>
    public void Begin()
    {
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, _framebuffer);
        // The rim stays clear, so that everything beyond the map is in the sun.
        _gl.Viewport(1, 1, Side - 2, Side - 2);
        // Clearing obeys the depth mask but ignores the viewport, so the rim is cleared too.
        _gl.DepthMask(true);
        _gl.Clear(ClearBufferMask.DepthBufferBit);
    }

    /// <summary>Makes up for the clear rim.</summary>
    public static Matrix4x4 WorldToMap(Matrix4x4 worldToClip) =>
        worldToClip * Matrix4x4.CreateScale(1 - 2f / Side, 1 - 2f / Side, 1);

    public void Bind()
    {
        _gl.ActiveTexture(TextureUnit.Texture0 + ModelProgram.ShadowUnit);
        _gl.BindTexture(TextureTarget.Texture2D, _depth);
    }
}
