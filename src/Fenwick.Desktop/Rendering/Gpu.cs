using Silk.NET.OpenGL;
using Texture = Fenwick.Engine.Drawing.Texture;

namespace Fenwick.Desktop.Rendering;

/// <summary>The OpenGL context, with the copies that it holds of the engine's meshes and textures.</summary>
internal sealed class Gpu
{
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
    public int DrawCalls { get; private set; }
    public int Triangles { get; private set; }

    /// <summary>
    /// A software renderer's threads rasterise only what they have been told to start on, so the frame is handed over
    /// once about half of it has been sent: they fill in the near walls while this thread sends the rest. Each hand-over
    /// starts a new pass over every tile of the picture, which costs both this thread and theirs, so it happens once.
    /// </summary>
    private int _handOverAt;
    private bool _handedOver;
    private bool _drewWorld = true;

    /// <summary>Called before anything of a frame is drawn.</summary>
    public void BeginFrame()
    {
        if (_drewWorld)
            _handOverAt = Triangles / 2;
        (_handedOver, _drewWorld) = (false, true);
        (DrawCalls, Triangles) = (0, 0);
    }

    /// <summary>For a frame whose world is hidden and not drawn: the next one is handed over as the last drawn world was.</summary>
    public void LeaveOutWorld() => _drewWorld = false;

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
        if (!IsSoftware || _handedOver || _handOverAt == 0 || Triangles < _handOverAt)
            return;
        Gl.Flush();
        _handedOver = true;
    }

    public void FreeUnused()
    {
        Meshes.FreeCollected();
        Textures.FreeCollected();
        Targets.FreeCollected();
    }
}
