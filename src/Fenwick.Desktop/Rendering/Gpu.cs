using Silk.NET.OpenGL;
using Texture = Fenwick.Engine.Drawing.Texture;

namespace Fenwick.Desktop.Rendering;

/// <summary>The OpenGL context, with the copies that it holds of the engine's meshes and textures.</summary>
internal sealed class Gpu
{
    /// <summary>
    /// A software renderer's threads rasterise only what they have been told to start on, so the frame is handed over
    /// this many triangles at a time: they fill in the near walls while this thread is still sending the rest.
    /// </summary>
    private const int TrianglesPerFlush = 2000;

    private static readonly string[] SoftwareRenderers =
    [
        "llvmpipe",
        "softpipe",
        "SwiftShader",
        "Software",
        "Basic Render",
    ];

    public Gpu()
    {
        Gl = OpenGlLoader.Load();
        Name = Gl.GetStringS(StringName.Renderer);
        IsSoftware = SoftwareRenderers.Any(Name.Contains);
        MaxSamples = Math.Max(1, Gl.GetInteger((GetPName)GLEnum.MaxSamples));
        Meshes = new(_ => new GpuMesh(Gl));
        Textures = new(texture => new GpuTexture(Gl, texture, IsSoftware));
        Targets = new(target => new Surface(
            Gl,
            target.Width,
            target.Height,
            target.AntiAliased ? Math.Min(4, MaxSamples) : 1
        ));
    }

    public GL Gl { get; }
    public string Name { get; }
    public bool IsSoftware { get; }
    public int MaxSamples { get; }
    public GpuCache<Mesh, GpuMesh> Meshes { get; }
    public GpuCache<Texture, GpuTexture> Textures { get; }
    public GpuCache<RenderTexture, Surface> Targets { get; }
    public int DrawCalls { get; set; }
    public int Triangles { get; set; }
    private int _unflushed;

    public void Bind(Texture texture, int unit = 0)
    {
        Gl.ActiveTexture(TextureUnit.Texture0 + unit);
        if (texture is RenderTexture target)
        {
            var picture = Targets[target].Picture;
            Gl.BindTexture(TextureTarget.Texture2D, picture);
        }
        else
            Textures[texture].Bind(texture);
    }

    public void Switch(EnableCap capability, bool on)
    {
        if (on)
            Gl.Enable(capability);
        else
            Gl.Disable(capability);
    }

    /// <summary>Called after each draw call.</summary>
    public void Count(int vertices)
    {
        (DrawCalls, Triangles) = (DrawCalls + 1, Triangles + vertices / 3);
        _unflushed += vertices / 3;
        if (!IsSoftware || _unflushed < TrianglesPerFlush)
            return;
        Gl.Flush();
        _unflushed = 0;
    }

    public void FreeUnused()
    {
        Meshes.FreeCollected();
        Textures.FreeCollected();
        Targets.FreeCollected();
    }
}
