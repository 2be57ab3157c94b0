using Silk.NET.OpenGL;
using Texture = Fenwick.Engine.Drawing.Texture;

namespace Fenwick.Desktop.Rendering;

/// <summary>
/// Draws a whole frame: render textures, then the screen's cameras by depth, then the interface. What needs no call to
/// the driver may be worked out beforehand, by <see cref="Prepare"/>, while the driver still draws the frame before.
/// </summary>
internal sealed class FramePainter(Gpu gpu) : IDrawingDevice
{
    private const int FramesBetweenSweeps = 120;

    private readonly WorldPainter _world = new(gpu);
    private readonly InterfaceLayer _interface = new(gpu);
    private readonly KeptBackdrop _kept = new(gpu);
    private readonly List<Camera> _cameras = [];
    private Surface? _scaled;
    private int _frames;

    /// <summary>The interface as <see cref="Prepare"/> laid it out, for the frame and the size it was laid out for.</summary>
    private (InterfaceDrawList List, int Width, int Height, int Frame)? _ui;

    /// <summary>Anti-aliases even on a software renderer, where it is too slow to play with.</summary>
    public bool AlwaysAntiAlias { get; set; }

    /// <summary>Whether the window can show a frame in parts, and keeps what it showed elsewhere.</summary>
    public bool ShowsParts
    {
        set => _kept.ShowsParts = value;
    }

    /// <summary>Of the last frame sent for the screen: the boxes that the window needs to show; empty when it is to show the frame whole.</summary>
    public ScreenBoxes ShownParts => _kept.Parts;

    /// <summary>For a window that has shown something else since the last frame: the next is shown whole.</summary>
    public void Unshown() => _kept.Unshown();

    /// <summary>What the pictures that keep a still frame take.</summary>
    public long KeptBytes => _kept.Bytes;

    public void Draw(uint framebuffer, int width, int height)
    {
        Prepare(width, height);
        Send(framebuffer, width, height);
    }

    /// <summary>
    /// Lays out the interface and works out what the first camera that draws on the screen sees, with no call to the
    /// driver; <see cref="Send"/> then sends them, as long as they still hold.
    /// </summary>
    public void Prepare(int width, int height)
    {
        var ui = InterfacePainter.Paint();
        _ui = (ui, width, height, Clock.Frame);
        // Every pixel is painted over opaquely, so nothing needs working out beneath.
        if (ui.HidesScreen(width, height))
            return;
        SortCameras();
        _cameras.RemoveAll(camera => camera.Target is not null);
        if (_cameras.Count == 0)
            return;
        var (worldWidth, worldHeight, _) = WorldSize(width, height);
        _world.Prepare(_cameras[FirstDrawn], worldWidth, worldHeight, note: MayKeep(width, height));
    }

    /// <summary>Whether the world goes straight to the screen through one camera, which <see cref="KeptBackdrop"/> may then keep.</summary>
    private bool MayKeep(int width, int height) =>
        _cameras.Count == 1 && _cameras[0].Backdrop != Backdrop.Keep && WorldSize(width, height) == (width, height, 1);

    /// <summary>
    /// Draws the frame, with what <see cref="Prepare"/> worked out where it still holds. A frame for the screen may keep
    /// what has not changed since the frames before; answers false when the screen shows this frame already.
    /// </summary>
    public bool Send(uint framebuffer, int width, int height, bool forScreen = false)
    {
        gpu.BeginFrame();
        SortCameras();
        foreach (var camera in _cameras)
            Render(camera);
        _cameras.RemoveAll(camera => camera.Target is not null);
        var ui =
            _ui is var (list, w, h, frame) && (w, h, frame) == (width, height, Clock.Frame)
                ? list
                : InterfacePainter.Paint();
        _ui = null;
        if (forScreen && !ui.HidesScreen(width, height) && MayKeep(width, height))
        {
            _world.PrepareFor(_cameras[0], width, height, note: true);
            var kept = _kept.Draw(_world, _interface, _cameras[0], ui, framebuffer, width, height);
            if (kept != KeptFrame.NotKept)
            {
                Sweep();
                return kept == KeptFrame.Drawn;
            }
        }
        else if (forScreen)
            _kept.LetGo();
        if (ui.HidesScreen(width, height))
        {
            // Every pixel is painted over opaquely, so nothing needs drawing or clearing beneath.
            gpu.LeaveOutWorld();
            gpu.Gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        }
        else
        {
            DrawWorld(framebuffer, width, height);
            // A driver that draws on the processor rasterises what it has been sent on threads of its own once told
            // to start, so the world fills in while this thread sends the interface; unless the driver sends on a
            // thread of its own, which hands the frame over in shares as it goes.
            if (_cameras.Count > 0 && !gpu.HandsOverAsSent)
                gpu.Gl.Flush();
        }
        _interface.Draw(ui, framebuffer, width, height);
        Sweep();
        return true;
    }

    private void Sweep()
    {
        if (++_frames % FramesBetweenSweeps == 0)
            gpu.FreeUnused();
    }

    /// <summary>
    /// Draws the frame off screen and hands it back. The world is sent as <see cref="Prepare"/> worked it out where that
    /// still holds; the interface, which may have changed since without a step, is laid out afresh.
    /// </summary>
    public Texture Capture(int width, int height)
    {
        using var surface = new Surface(gpu.Gl, width, height, 1);
        _ui = null;
        Send(surface.Framebuffer, width, height);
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

    /// <summary>
    /// Draws the frame as for the screen, and then whole, off screen, and answers both pictures, bottom row first; null
    /// when the frame for the screen was not drawn by what is kept. The screen's picture is left to be shown.
    /// </summary>
    public (byte[] Kept, byte[] Whole)? DrawKeptAndWhole(uint framebuffer, int width, int height)
    {
        if (!Send(framebuffer, width, height, forScreen: true) && _kept.Holds)
            _kept.ShowOn(framebuffer, width, height);
        if (!_kept.Holds)
            return null;
        var kept = new byte[width * height * Texture.BytesPerPixel];
        _kept.Read(kept);
        using var surface = new Surface(gpu.Gl, width, height, 1);
        Send(surface.Framebuffer, width, height);
        var whole = new byte[kept.Length];
        surface.Read(whole);
        return (kept, whole);
    }

    public void Render(Camera camera)
    {
        if (camera.Target is not { } target)
            return;
        var surface = gpu.Targets[target];
        _world.Draw(camera, surface.Framebuffer, surface.Width, surface.Height);
        surface.Resolve();
        _kept.Redrew(target);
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

    /// <summary>Whatever lies under a camera that clears the screen would never be seen.</summary>
    private int FirstDrawn => Math.Max(0, _cameras.FindLastIndex(camera => camera.Backdrop != Backdrop.Keep));

    private void DrawWorld(uint framebuffer, int width, int height)
    {
        var first = _cameras.FindLastIndex(camera => camera.Backdrop != Backdrop.Keep);
        var surface = _cameras.Count > 0 ? WorldSurface(width, height) : null;
        if (first < 0)
        {
            gpu.Gl.BindFramebuffer(FramebufferTarget.Framebuffer, surface?.Framebuffer ?? framebuffer);
            gpu.Gl.ClearColor(0, 0, 0, 1);
            gpu.Gl.Clear(ClearBufferMask.ColorBufferBit);
        }
        for (var i = FirstDrawn; i < _cameras.Count; i++)
            _world.Send(
                _cameras[i],
                surface?.Framebuffer ?? framebuffer,
                surface?.Width ?? width,
                surface?.Height ?? height
            );
        surface?.Resolve();
        surface?.StretchOver(framebuffer, width, height);
    }

    /// <summary>What the world is drawn at, for a screen of this size.</summary>
    private (int Width, int Height, int Samples) WorldSize(int width, int height) =>
        (
            Math.Max(1, (int)(width * Display.RenderScale)),
            Math.Max(1, (int)(height * Display.RenderScale)),
            gpu.IsSoftware && !AlwaysAntiAlias && Display.AntiAliasing < Display.FinestAntiAliasing
                ? 1
                : Math.Clamp(Display.AntiAliasing, 1, gpu.MaxSamples)
        );

    /// <summary>Null when the world can go straight to the screen.</summary>
    private Surface? WorldSurface(int width, int height)
    {
        var wanted = WorldSize(width, height);
        var samples = wanted.Samples;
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
