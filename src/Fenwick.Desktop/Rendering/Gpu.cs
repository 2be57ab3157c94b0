using System.Globalization;
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using Texture = Fenwick.Engine.Drawing.Texture;

namespace Fenwick.Desktop.Rendering;

/// <summary>The OpenGL context, with the copies that it holds of the engine's meshes and textures.</summary>
internal sealed class Gpu
{
    /// <summary>How many frames' data a mapped buffer holds: a part is written again once the frame that wrote it is done.</summary>
    public const int StreamParts = 3;

    /// <summary>The setting by which the driver runs the calls on a thread of its own.</summary>
    public const string DriverThreadSetting = "mesa_glthread";

    private const int HandOversApart = 3;

    /// <summary>What one queued call may carry, with room to spare for the call itself.</summary>
    private const int QueuedBytes = 4096 - 64;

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
        MapsStreams = Gl.IsExtensionPresent("ARB_buffer_storage");
        TellSystemInfo();
        Meshes = new(_ => new GpuMesh(Gl));
        Textures = new(texture => new GpuTexture(Gl, texture, IsSoftware));
        Targets = new(target => new Surface(
            Gl,
            target.Width,
            target.Height,
            target.AntiAliased ? Math.Clamp(target.MostSamples, 1, MaxSamples) : 1
        ));
    }

    /// <summary>What the driver says of the device. Shading language versions read "4.50" or "4.50 NVIDIA".</summary>
    private void TellSystemInfo()
    {
        SystemInfo.GraphicsDeviceName = Name;
        SystemInfo.GraphicsDeviceVendor = Gl.GetStringS(StringName.Vendor);
        SystemInfo.GraphicsDeviceVersion = Gl.GetStringS(StringName.Version);
        SystemInfo.MaxTextureSize = Gl.GetInteger(GetPName.MaxTextureSize);
        var language = Gl.GetStringS(StringName.ShadingLanguageVersion).Split(' ')[0].Split('.');
        if (
            language is [var major, var minor, ..]
            && int.TryParse(major, CultureInfo.InvariantCulture, out var whole)
            && int.TryParse(minor[..Math.Min(1, minor.Length)], CultureInfo.InvariantCulture, out var tenth)
        )
            SystemInfo.GraphicsShaderLevel = whole * 10 + tenth;
        if (Gl.IsExtensionPresent("ARB_compute_shader"))
            SystemInfo.MaxComputeBufferInputsCompute = Gl.GetInteger((GetPName)GLEnum.MaxComputeShaderStorageBlocks);
    }

    public GL Gl { get; }
    public string Name { get; }
    public bool IsSoftware { get; }
    public int MaxSamples { get; }

    /// <summary>Whether buffers filled anew each frame are written through a lasting map rather than sent.</summary>
    public bool MapsStreams { get; }

    /// <summary>Counts the frames begun, each of which writes its own part of a mapped buffer.</summary>
    public int Frame { get; private set; }
    public GpuCache<Mesh, GpuMesh> Meshes { get; }
    public GpuCache<Texture, GpuTexture> Textures { get; }
    public GpuCache<RenderTexture, Surface> Targets { get; }
    public int DrawCalls { get; private set; }
    public int Triangles { get; private set; }

    /// <summary>
    /// A software renderer's threads rasterise only what they have been told to start on, so the frame is handed over
    /// in equal shares of its triangles as it is sent: they fill in the near walls while the rest is sent. Each hand-over
    /// starts a new pass over every tile of the picture, which costs the thread that sends as well as theirs; so where
    /// that is this one, it happens once, at half, and where the driver sends on a thread of its own, a few times.
    /// </summary>
    private readonly int _handOvers = DriverRunsApart ? HandOversApart : 1;

    /// <summary>
    /// Whether the frame is handed over a few times as it is sent, the interface's triangles counted with the world's.
    /// A hand-over of its own just before the interface would then only have the threads wait once more for the
    /// slowest of them, and the driver's thread keep this one waiting until it has caught up.
    /// </summary>
    public bool HandsOverAsSent => _handOvers > 1;

    private int _share;
    private int _handedOver;
    private bool _drewWorld = true;
    private readonly nint[] _framesDone = new nint[StreamParts];

    /// <summary>Called before anything of a frame is drawn.</summary>
    public void BeginFrame()
    {
        if (DriverCompiles.Watched)
            DriverCompiles.FrameBegins();
        if (_drewWorld)
            _share = Triangles / (_handOvers + 1);
        (_handedOver, _drewWorld) = (0, true);
        (DrawCalls, Triangles) = (0, 0);
        // A software renderer has read the vertices of a frame by the time it shows it, and a fence would only make its
        // thread answer this one twice a frame.
        if (MapsStreams && !IsSoftware)
            NextPart();
        else
            Frame++;
    }

    /// <summary>
    /// Marks where the frame last begun ends, and waits until the one that last wrote the next part is done with it. Here,
    /// just after a frame was shown, a driver that runs the calls on a thread of its own has none left to catch up on.
    /// </summary>
    private void NextPart()
    {
        const ulong patienceNs = 1_000_000_000;
        _framesDone[Frame % StreamParts] = Gl.FenceSync(SyncCondition.SyncGpuCommandsComplete, SyncBehaviorFlags.None);
        Frame++;
        ref var done = ref _framesDone[Frame % StreamParts];
        if (done == 0)
            return;
        while (Gl.ClientWaitSync(done, SyncObjectMask.Bit, patienceNs) == GLEnum.TimeoutExpired) { }
        Gl.DeleteSync(done);
        done = 0;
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
        if (DriverCompiles.Watched)
            DriverCompiles.AfterDraw(Gl);
        if (!IsSoftware || _share == 0 || _handedOver == _handOvers || Triangles < _share * (_handedOver + 1))
            return;
        Gl.Flush();
        _handedOver++;
    }

    /// <summary>Whether the driver was asked, as the window was opened, to run the calls on a thread of its own.</summary>
    private static bool DriverRunsApart =>
        OperatingSystem.IsLinux() && Marshal.PtrToStringAnsi(GetEnvironment(DriverThreadSetting)) == "true";

    [DllImport("libc", EntryPoint = "getenv")]
    private static extern nint GetEnvironment(string name);

    /// <summary>
    /// Gives the bound buffer new storage that holds <paramref name="data"/>. A driver that runs the calls on a thread of
    /// its own queues data that fits one call and goes on, but waits to catch up on everything sent before it for data
    /// that does not; so the data goes in pieces.
    /// </summary>
    public static unsafe void Refill<T>(GL gl, BufferTargetARB target, ReadOnlySpan<T> data, BufferUsageARB usage)
        where T : unmanaged
    {
        var bytes = MemoryMarshal.AsBytes(data);
        gl.BufferData(target, (nuint)bytes.Length, null, usage);
        fixed (byte* start = bytes)
            for (var at = 0; at < bytes.Length; at += QueuedBytes)
                gl.BufferSubData(target, at, (nuint)Math.Min(QueuedBytes, bytes.Length - at), start + at);
    }

    /// <summary>
    /// What the driver holds for the game's pictures, meshes and drawing surfaces, counted as it was given them: with a
    /// software renderer, memory of this process.
    /// </summary>
    public long ResidentBytes =>
        Meshes.Twins.Sum(mesh => mesh.Bytes)
        + Textures.Twins.Sum(texture => texture.Bytes)
        + Targets.Twins.Sum(target => target.Bytes);

    public void FreeUnused()
    {
        Meshes.FreeCollected();
        Textures.FreeCollected();
        Targets.FreeCollected();
    }
}
