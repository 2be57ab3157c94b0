using System.Runtime.CompilerServices;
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

    /// <summary>What each camera that draws into a picture saw when it last drew, so that an unchanged picture is left as it is.</summary>
    private readonly ConditionalWeakTable<Camera, ViewNotes> _pictures = [];

    /// <summary>The cameras whose pictures show what they see already, as <see cref="Prepare"/> found for the frame it names.</summary>
    private readonly HashSet<Camera> _asBefore = [];
    private int _asBeforeFrame = -1;

    /// <summary>For a frame to compare with: every camera draws its picture anew, as it would with nothing kept.</summary>
    private bool _everyPicture;
    private Surface? _scaled;
    private int _frames;

    /// <summary>The scene that new objects went to when the last frame was sent for the screen.</summary>
    private Scene? _scene;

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

    /// <summary>What holds the boxes of <see cref="ShownParts"/>.</summary>
    public uint ShownFrom => _kept.PartsFrom;

    /// <summary>Puts the last frame kept on the screen whole, for a window that could not show its boxes.</summary>
    public void ShowKeptWhole(uint framebuffer, int width, int height)
    {
        if (_kept.Holds)
            _kept.ShowOn(framebuffer, width, height);
    }

    /// <summary>For a window that has shown something else since the last frame: the next is shown whole.</summary>
    public void Unshown() => _kept.Unshown();

    /// <summary>What the pictures that keep a still frame take.</summary>
    public long KeptBytes => _kept.Bytes;

    /// <summary>Set when a frame for the screen met a scene that replaced the others; the window clears it.</summary>
    public bool SceneReplaced { get; set; }

    /// <summary>What the interface's pages of glyphs and pictures take.</summary>
    public long PageBytes => _interface.Bytes;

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
        SortCameras();
        // Before the screen's camera, which is then worked out last, for Send.
        _asBefore.Clear();
        foreach (var camera in _cameras)
            if (camera.Target is { } target && SeesAsBefore(camera, target))
                _asBefore.Add(camera);
        _asBeforeFrame = Clock.Frame;
        // Every pixel is painted over opaquely, so nothing needs working out beneath.
        if (ui.HidesScreen(width, height))
            return;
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
        // A scene that replaced the others is the start or the end of a match, under a cover: nothing that was kept of
        // the scene before shows again. Only here, once the window has shown the frame before, which it may show from them.
        if (forScreen && Stage.Active != _scene)
        {
            _scene = Stage.Active;
            _kept.Forget();
            SceneReplaced = true;
        }
        gpu.BeginFrame();
        SortCameras();
        var checkedBefore = _asBeforeFrame == Clock.Frame;
        foreach (var camera in _cameras)
            if (
                camera.Target is { } target
                && (_everyPicture || !(checkedBefore ? _asBefore.Contains(camera) : SeesAsBefore(camera, target)))
            )
                Redraw(camera, target);
        _asBeforeFrame = -1;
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
        else if (forScreen && ui.HidesScreen(width, height))
        {
            gpu.LeaveOutWorld();
            var kept = _kept.DrawCovered(_interface, ui, framebuffer, width, height);
            Sweep();
            return kept == KeptFrame.Drawn;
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

    /// <summary>
    /// Draws the interface as it stands into pictures of the kinds that keep a still frame of the menu, with and without
    /// depth, and onto the screen: a software renderer compiles a shader of its own for each kind of picture that it
    /// draws into and each kind that it reads, once a triangle first covers a pixel, which would hold up a window's
    /// first opening.
    /// </summary>
    public void WarmUpInterface(int width, int height)
    {
        var ui = InterfacePainter.Paint();
        foreach (var depth in (bool[])[true, false])
        {
            using var picture = new Surface(gpu.Gl, width, height, 1, PixelFormat.Bgra, depth);
            _interface.Draw(ui, picture.Framebuffer, width, height);
        }
        _interface.Draw(ui, framebuffer: 0, width, height);
        gpu.Gl.Finish();
    }

    /// <summary>
    /// Draws everything that the screen's cameras can see, wherever it stands, into each kind of picture that the world
    /// is drawn into: the screen, the pictures that keep a still frame, the picture of a world drawn at a scale of its
    /// own, and a camera's picture. Each in a corner of this size: any size compiles the same shaders. Waits until
    /// the driver is done, so that its compiler's pages can go at once.
    /// </summary>
    public void WarmUpWorld(int width, int height, int corner)
    {
        SortCameras();
        _cameras.RemoveAll(camera => camera.Target is not null);
        using var kept = new Surface(gpu.Gl, corner, corner, 1, PixelFormat.Bgra);
        using var frame = new Surface(gpu.Gl, corner, corner, 1, PixelFormat.Bgra);
        using var scaled = new Surface(gpu.Gl, corner, corner, WorldSize(width, height).Samples);
        using var picture = new Surface(
            gpu.Gl,
            corner,
            corner,
            Math.Clamp(RenderTexture.UsualSamples, 1, gpu.MaxSamples)
        );
        foreach (var camera in _cameras)
        foreach (var framebuffer in (uint[])[0, kept.Framebuffer, scaled.Framebuffer, picture.Framebuffer])
            _world.DrawEverything(camera, framebuffer, corner, corner);
        // The driver copies between pictures with shaders of its own too: a still frame's copies, and the scaled world's.
        var box = new ScreenBox(0, 0, corner, corner);
        kept.CopyTo(frame, box);
        frame.CopyColourTo(0, box);
        scaled.Resolve();
        picture.Resolve();
        scaled.StretchOver(0, corner, corner);
        scaled.StretchOver(0, corner * 2, corner * 2);
        _cameras.Clear();
        gpu.Gl.Finish();
        // What the screen holds now is not the game's.
        _kept.Unshown();
    }

    private void Sweep()
    {
        if (++_frames % FramesBetweenSweeps != 0)
            return;
        FreeUnused();
    }

    /// <summary>Lets go of what the collector found unused, and of the interface's pages emptied since they were drawn.</summary>
    public void FreeUnused()
    {
        gpu.FreeUnused();
        _interface.FreeEmptied();
    }

    /// <summary>
    /// Draws the frame off screen and hands it back. The world is sent as <see cref="Prepare"/> worked it out where that
    /// still holds; the interface, which may have changed since without a step, is laid out afresh.
    /// </summary>
    public Texture Capture(int width, int height)
    {
        using var surface = new Surface(gpu.Gl, width, height, 1);
        _ui = null;
        // A picture is kept whole: what the screen would show a frame or two later is waited for.
        InterfacePainter.WaitsForPictures = true;
        try
        {
            Send(surface.Framebuffer, width, height);
        }
        finally
        {
            InterfacePainter.WaitsForPictures = false;
        }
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
    /// Draws the frame for the screen as the game does, and answers whether it was drawn by what is kept; if so, the
    /// whole frame is left for the window to show and <see cref="ReadKept"/> reads it.
    /// </summary>
    public bool SendToCompare(uint framebuffer, int width, int height)
    {
        if (!Send(framebuffer, width, height, forScreen: true) && _kept.Holds)
            _kept.ShowOn(framebuffer, width, height);
        return _kept.Holds;
    }

    /// <summary>The last frame drawn by what is kept, bottom row first.</summary>
    public void ReadKept(Span<byte> pixels) => _kept.Read(pixels);

    /// <summary>
    /// Whether the picture that keeps a frame is read out without reordering in the layout in which a window that is
    /// shown boxes takes them, so that showing them only copies them; true while nothing is kept.
    /// </summary>
    public bool KeepsInWindowLayout => _kept.FrameLayout is not { } kept || kept == PixelFormat.Bgra;

    /// <summary>Draws the frame whole, off screen, with every camera's picture drawn anew, as with nothing kept; bottom row first.</summary>
    public byte[] DrawWhole(int width, int height)
    {
        using var surface = new Surface(gpu.Gl, width, height, 1);
        _everyPicture = true;
        Send(surface.Framebuffer, width, height);
        _everyPicture = false;
        var whole = new byte[width * height * Texture.BytesPerPixel];
        surface.Read(whole);
        return whole;
    }

    public void Render(Camera camera)
    {
        if (camera.Target is not { } target)
            return;
        var surface = gpu.Targets[target];
        _world.Draw(camera, surface.Framebuffer, surface.Width, surface.Height);
        surface.Resolve();
        _kept.Redrew(target);
        // Drawn out of turn, it may show what its notes do not.
        if (_pictures.TryGetValue(camera, out var notes))
            notes.DrawnInto = null;
    }

    /// <summary>Whether a camera's picture shows what it sees already, as drawn in the frame before or earlier.</summary>
    private bool SeesAsBefore(Camera camera, RenderTexture target)
    {
        var notes = _pictures.GetOrCreateValue(camera);
        return _world.SeesAsBefore(camera, target.Width, target.Height, notes)
            && notes.DrawnInto is { } drawn
            && drawn == gpu.Targets.Find(target);
    }

    /// <summary>Draws a camera's picture, with what was worked out for it in this frame where that still holds.</summary>
    private void Redraw(Camera camera, RenderTexture target)
    {
        var surface = gpu.Targets[target];
        _world.Send(camera, surface.Framebuffer, surface.Width, surface.Height);
        surface.Resolve();
        _kept.Redrew(target);
        _pictures.GetOrCreateValue(camera).DrawnInto = surface;
    }

    public void Read(RenderTexture texture, Span<byte> pixels) => gpu.Targets[texture].Read(pixels);

    public void Release(RenderTexture texture) => gpu.Targets.Free(texture);

    public void Release(Texture texture)
    {
        if (texture is RenderTexture target)
            Release(target);
        else
            gpu.Textures.Free(texture);
    }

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
