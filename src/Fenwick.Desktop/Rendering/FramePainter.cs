using Silk.NET.OpenGL;
using Texture = Fenwick.Engine.Drawing.Texture;

namespace Fenwick.Desktop.Rendering;

/// <summary>Draws a whole frame: render textures, then the screen's cameras by depth, then the interface.</summary>
internal sealed class FramePainter(Gpu gpu) : IDrawingDevice
{
    private const int FramesBetweenSweeps = 120;

    private readonly WorldPainter _world = new(gpu);
    private readonly InterfaceLayer _interface = new(gpu);
    private readonly List<Camera> _cameras = [];
    private Surface? _scaled;
    private int _frames;
    private bool _coveredLast;

    /// <summary>Anti-aliases even on a software renderer, where it is too slow to play with.</summary>
    public bool AlwaysAntiAlias { get; set; }

    public void Draw(uint framebuffer, int width, int height)
    {
        gpu.BeginFrame();
        SortCameras();
        foreach (var camera in _cameras)
            Render(camera);
        _cameras.RemoveAll(camera => camera.Target is not null);
        // Laid out first, the interface could not be laid out while the world fills in; so that happens only just after
        // a frame that it covered, which is when it may cover this one too.
        var ui = _coveredLast ? InterfacePainter.Paint() : null;
        if (ui is not null && ui.HidesScreen(width, height))
        {
            // Every pixel is painted over opaquely, so nothing needs drawing or clearing beneath.
            gpu.LeaveOutWorld();
            gpu.Gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        }
        else
        {
            DrawWorld(framebuffer, width, height);
            // A driver that draws on the processor rasterises what it has been sent on threads of its own once told
            // to start, so the world fills in while this thread lays out the interface and sends it.
            if (_cameras.Count > 0)
                gpu.Gl.Flush();
        }
        ui ??= InterfacePainter.Paint();
        _coveredLast = ui.HidesScreen(width, height);
        _interface.Draw(ui, framebuffer, width, height);
        if (++_frames % FramesBetweenSweeps == 0)
            gpu.FreeUnused();
    }

    /// <summary>Draws the frame off screen and hands it back.</summary>
    public Texture Capture(int width, int height)
    {
        using var surface = new Surface(gpu.Gl, width, height, 1);
        Draw(surface.Framebuffer, width, height);
        var bottomUp = new byte[width * height * Texture.BytesPerPixel];
        surface.Read(bottomUp);
        var picture = new Texture(width, height);
        var stride = width * Texture.BytesPerPixel;
        for (var row = 0; row < height; row++)
            Array.Copy(bottomUp, (height - 1 - row) * stride, picture.Pixels, row * stride, stride);
        for (var alpha = 3; alpha < picture.Pixels.Length; alpha += Texture.BytesPerPixel)
            picture.Pixels[alpha] = byte.MaxValue;
        return picture;
    }

    public void Render(Camera camera)
    {
        if (camera.Target is not { } target)
            return;
        var surface = gpu.Targets[target];
        _world.Draw(camera, surface.Framebuffer, surface.Width, surface.Height);
        surface.Resolve();
    }

    public void Read(RenderTexture texture, Span<byte> pixels) => gpu.Targets[texture].Read(pixels);

    public void Release(RenderTexture texture) => gpu.Targets.Free(texture);

    /// <summary>By insertion, so that cameras of one depth keep the order in which they were enabled.</summary>
    private void SortCameras()
    {
        _cameras.Clear();
        for (var i = 0; i < Camera.All.Count; i++)
        {
            var place = i;
            while (place > 0 && _cameras[place - 1].Depth > Camera.All[i].Depth)
                place--;
            _cameras.Insert(place, Camera.All[i]);
        }
    }

    private void DrawWorld(uint framebuffer, int width, int height)
    {
        // Whatever lies under a camera that clears the screen would never be seen.
        var first = _cameras.FindLastIndex(camera => camera.Backdrop != Backdrop.Keep);
        var surface = _cameras.Count > 0 ? WorldSurface(width, height) : null;
        if (first < 0)
        {
            gpu.Gl.BindFramebuffer(FramebufferTarget.Framebuffer, surface?.Framebuffer ?? framebuffer);
            gpu.Gl.ClearColor(0, 0, 0, 1);
            gpu.Gl.Clear(ClearBufferMask.ColorBufferBit);
        }
        for (var i = Math.Max(0, first); i < _cameras.Count; i++)
            _world.Draw(
                _cameras[i],
                surface?.Framebuffer ?? framebuffer,
                surface?.Width ?? width,
                surface?.Height ?? height
            );
        surface?.Resolve();
        surface?.StretchOver(framebuffer, width, height);
    }

    /// <summary>Null when the world can go straight to the screen.</summary>
    private Surface? WorldSurface(int width, int height)
    {
        var samples =
            gpu.IsSoftware && !AlwaysAntiAlias && Display.AntiAliasing < Display.FinestAntiAliasing
                ? 1
                : Math.Clamp(Display.AntiAliasing, 1, gpu.MaxSamples);
        var wanted = (
            Width: Math.Max(1, (int)(width * Display.RenderScale)),
            Height: Math.Max(1, (int)(height * Display.RenderScale)),
            samples
        );
        if (_scaled is not null && wanted != (_scaled.Width, _scaled.Height, _scaled.Samples))
        {
            _scaled.Dispose();
            _scaled = null;
        }
        return wanted == (width, height, 1)
            ? null
            : _scaled ??= new Surface(gpu.Gl, wanted.Width, wanted.Height, samples);
    }
}
