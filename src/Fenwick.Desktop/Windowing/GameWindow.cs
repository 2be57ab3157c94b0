using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Fenwick.Desktop.Windowing;

/// <summary>A frame as the window showed it, or as it was kept where the screen cannot be read, and the same frame drawn whole; bottom row first.</summary>
/// <param name="Kept">Whether it was drawn again only where it changed.</param>
public sealed record FrameComparison(byte[] Shown, byte[] Whole, bool Kept, bool FromScreen);

public sealed record WindowOptions
{
    /// <summary>In pixels. Left out, the window takes most of the monitor.</summary>
    public (int Width, int Height)? Size { get; init; }

    /// <summary>Waits for the monitor before showing a frame.</summary>
    public bool VerticalSync { get; init; }
    public bool Hidden { get; init; }
}

/// <summary>
/// The one native window of the process. Its owner calls <see cref="PumpInput"/>, steps the world, then calls
/// <see cref="Draw"/>; or, to step while the frame is drawn, <see cref="Submit"/>, then the next step, then
/// <see cref="Prepare"/>, <see cref="Show"/> and <see cref="Submit"/> again.
/// </summary>
public sealed class GameWindow : IDisposable
{
    public const int MinWidth = 640;
    public const int MinHeight = 360;

    private const string Title = "Fenwick";
    private const string DriverMessagesSetting = "MESA_DEBUG";
    private const float StandardDpi = 96;
    private const float ShareOfMonitor = 0.85f;

    /// <summary>At standard pixel density. A software renderer gets the smaller window, since it pays by the pixel.</summary>
    private const int RoomyHeight = 900,
        ThriftyHeight = 720;

    /// <summary>Among them the library's codes for a missing API, version and pixel format.</summary>
    private static readonly string[] NoOpenGlSigns =
    [
        "Error: 65542",
        "Error: 65543",
        "Error: 65545",
        "Failed to create context",
        "Failed to initialize Window",
    ];

    private readonly Gpu _gpu;
    private readonly FramePainter _painter;
    private readonly InputPump _input = new();

    /// <summary>Where the window can read back what the screen shows.</summary>
    private readonly GlxWindow? _glx;

    /// <summary>Where the window can show a frame in parts, as a software renderer gains by.</summary>
    private readonly SharedFrame? _shared;

    /// <summary>Of the frame submitted: the boxes to show, or none to show it whole, and the picture that holds them.</summary>
    private readonly ScreenBoxes _parts = new();
    private uint _partsFrom;
    private bool _fullScreen;
    private bool _minimised;

    /// <summary>
    /// Which monitor holds the window, and its size, are asked for only this often, and after the window has changed its
    /// size or its mode: each question is a round trip to the window's server, which in every frame cost a quiet menu
    /// about as much as drawing it.
    /// </summary>
    private const int FramesBetweenMonitorQuestions = 60;
    private int _framesSinceMonitorQuestion = FramesBetweenMonitorQuestions;
    private bool _submitted;

    private GameWindow()
    {
        _gpu = new Gpu();
        Display.Device = _painter = new FramePainter(_gpu);
        _glx = _gpu.IsSoftware ? GlxWindow.Find() : null;
        _shared = _glx is not null ? SharedFrame.Open(_gpu.Gl, _glx.Display) : null;
        _painter.ShowsParts = _shared is not null;
        Display.Capture = Capture;
        Display.CompileShaders = WarmUpWorld;
        Display.FreeUnused = _painter.FreeUnused;
        Input.SystemClipboard = (Raylib.GetClipboardText_, Raylib.SetClipboardText);
        Input.KeyLabel = KeyLabels.Of;
    }

    /// <summary>False where opening a window is sure to fail.</summary>
    public static bool HasDisplay =>
        !OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    public bool CloseRequested => Raylib.WindowShouldClose();

    /// <summary>Of the last frame drawn.</summary>
    public int DrawCalls => _gpu.DrawCalls;
    public int Triangles => _gpu.Triangles;
    public string RendererName => _gpu.Name;

    /// <summary>What the driver holds for the game's pictures, meshes and surfaces.</summary>
    public long TextureAndMeshBytes => _gpu.ResidentBytes + _painter.KeptBytes + _painter.PageBytes;

    /// <summary>Of those, what the pictures that keep a still frame of the menu take.</summary>
    public long StillFrameBytes => _painter.KeptBytes;

    /// <summary>Of those, what the interface's pages of glyphs and pictures take.</summary>
    public long InterfacePageBytes => _painter.PageBytes;

    /// <summary>What the picture through which the window is shown boxes of a frame takes, in memory shared with its server.</summary>
    public long SharedFrameBytes => _shared?.Bytes ?? 0;

    /// <summary>
    /// True where the frame is rasterised on the processor's other cores, so that stepping the next frame between
    /// <see cref="Submit"/> and <see cref="Show"/> runs beside it. A graphics card queues frames by itself, and there
    /// the step's input would only wait longer for the monitor.
    /// </summary>
    public bool DrawsBesideStep => _gpu.IsSoftware;

    /// <summary>Smooths the world's edges even on a software renderer, where that is too slow to play with.</summary>
    public bool AlwaysAntiAlias
    {
        get => _painter.AlwaysAntiAlias;
        set => _painter.AlwaysAntiAlias = value;
    }

    /// <summary>Opens the window and gives <see cref="Screen"/> its size. Without a display or OpenGL 3.3, says so and ends the process.</summary>
    public static unsafe GameWindow Open(WindowOptions? options = null)
    {
        options ??= new WindowOptions();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnLibraryWarning);
        // Only macOS measures windows in anything but pixels.
        Raylib.SetConfigFlags(
            ConfigFlags.ResizableWindow
                | ConfigFlags.AlwaysRunWindow
                | ConfigFlags.HiddenWindow
                | (options.VerticalSync ? ConfigFlags.VSyncHint : 0)
                | (OperatingSystem.IsMacOS() ? ConfigFlags.HighDpiWindow : 0)
        );
        var (width, height) = options.Size ?? (MinWidth, MinHeight);
        LetDriverRunApart();
        Raylib.InitWindow(width, height, Title);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(MinWidth, MinHeight);

        var window = new GameWindow();
        window.Place(options.Size);
        if (!options.Hidden)
            Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        window.PumpWindow();
        return window;
    }

    public static GameWindow Open(int width, int height) => Open(new WindowOptions { Size = (width, height) });

    /// <summary>Follows the window's size and focus, and feeds its keys, mouse and text to <see cref="Input"/>.</summary>
    public void PumpInput()
    {
        if (Input.WasPressed(Key.F11))
            Screen.FullScreen = !Screen.FullScreen;
        _input.BeforePoll();
        PumpWindow();
        Screen.HasFocus = Raylib.IsWindowFocused();
        _input.Feed();
    }

    /// <summary>Keeps the window answering and follows its size, for an owner that feeds the input itself.</summary>
    public void PumpWindow()
    {
        if (_fullScreen != Screen.FullScreen)
        {
            Show();
            Raylib.ToggleBorderlessWindowed();
            _framesSinceMonitorQuestion = FramesBetweenMonitorQuestions;
        }
        _fullScreen = Screen.FullScreen;
        if (Screen.WantedWindowSize is var (wantedWidth, wantedHeight))
        {
            Screen.WantedWindowSize = null;
            if (!_fullScreen)
                Place((wantedWidth, wantedHeight));
        }
        Raylib.PollInputEvents();
        // A minimised window is the desktop's background; the game goes on running in it all the same.
        if (Raylib.IsWindowMinimized() != _minimised)
        {
            _minimised = !_minimised;
            Runtime.NotifyPaused(_minimised);
        }
        if (++_framesSinceMonitorQuestion >= FramesBetweenMonitorQuestions || Raylib.IsWindowResized())
        {
            _framesSinceMonitorQuestion = 0;
            var monitor = Raylib.GetCurrentMonitor();
            Screen.MonitorSize = (Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
            if (Raylib.GetMonitorRefreshRate(monitor) is > 0 and var rate)
                Screen.RefreshRate = rate;
        }
        Screen.Dpi = StandardDpi * Raylib.GetWindowScaleDPI().X;
        Screen.Resize(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
    }

    public void Resize(int width, int height)
    {
        Show();
        Raylib.SetWindowSize(width, height);
        Raylib.PollInputEvents();
        Screen.Resize(width, height);
    }

    /// <summary>Draws the world and the interface as they stand, and shows them.</summary>
    public void Draw()
    {
        Submit();
        Show();
    }

    /// <summary>
    /// Works out as much of the frame as needs no call to the driver, for <see cref="Submit"/>: just after a step, while
    /// the driver still draws the frame before, this thread would otherwise only wait for it in <see cref="Show"/>.
    /// </summary>
    public void Prepare()
    {
        if (Raylib.IsWindowMinimized())
            return;
        _painter.Prepare(Screen.Width, Screen.Height);
    }

    /// <summary>
    /// Sends the world and the interface as they stand to the driver and has it start on them; <see cref="Show"/> shows
    /// them. What <see cref="Prepare"/> worked out is used where it still holds.
    /// </summary>
    public void Submit()
    {
        Show();
        if (Raylib.IsWindowMinimized())
            return;
        // A frame that the window shows already is neither sent nor shown again.
        var shown = _painter.Send(framebuffer: 0, Screen.Width, Screen.Height, forScreen: true);
        // A scene that replaced the others is the start or the end of a match, under the cover of its load: nothing
        // shown before is shown in boxes again, and the picture for them goes until boxes are shown once more.
        if (_painter.SceneReplaced)
        {
            _painter.SceneReplaced = false;
            _shared?.LetGo();
        }
        if (!shown)
            return;
        _gpu.Gl.Flush();
        TakeParts();
        _submitted = true;
    }

    private void TakeParts()
    {
        _parts.Clear();
        _parts.Add(_painter.ShownParts);
        _partsFrom = _painter.ShownFrom;
    }

    /// <summary>Waits for the frame last submitted and shows it. Does nothing when none is waiting.</summary>
    public void Show()
    {
        if (!_submitted)
            return;
        _submitted = false;
        if (!_parts.IsEmpty && _shared!.Show(_partsFrom, _parts, Screen.Width, Screen.Height))
        {
            _parts.Clear();
            return;
        }
        if (!_parts.IsEmpty)
        {
            // The boxes came from a frame that the window's own buffer does not hold.
            if (_partsFrom != 0)
                _painter.ShowKeptWhole(framebuffer: 0, Screen.Width, Screen.Height);
            _parts.Clear();
            _painter.ShowsParts = _shared!.Works;
        }
        _shared?.BeforeWhole();
        Raylib.SwapScreenBuffer();
    }

    /// <summary>
    /// Clears the window and shows it, with nothing drawn: what a frame costs the window and the driver alone. A busy
    /// machine is compared with itself by frames like these, taken beside the frames it measures. In parts, only the
    /// middle quarter of it is shown, as a frame in which little changed is, where the window can show one in parts.
    /// </summary>
    public void ShowEmpty(bool inParts = false)
    {
        Show();
        _gpu.Gl.BindFramebuffer(Silk.NET.OpenGL.FramebufferTarget.Framebuffer, 0);
        _gpu.Gl.ClearColor(0, 0, 0, 1);
        _gpu.Gl.Clear(Silk.NET.OpenGL.ClearBufferMask.ColorBufferBit);
        _gpu.Gl.Flush();
        _parts.Clear();
        if (inParts && _shared is not null)
        {
            var (width, height) = (Screen.Width, Screen.Height);
            _parts.Add(new ScreenBox(width / 4, height / 4, width * 3 / 4, height * 3 / 4));
            _partsFrom = 0;
        }
        _painter.Unshown();
        _submitted = true;
        Show();
    }

    /// <summary>Whether a frame in which little changed is shown in parts.</summary>
    public bool ShowsParts => _shared is not null;

    /// <summary>Has the driver compile the usual shaders now, so that a first shot or explosion causes no hitch. Call it in an empty world.</summary>
    public void WarmUp()
    {
        var samples = ShaderSamples.Build();
        _painter.Draw(framebuffer: 0, Screen.Width, Screen.Height);
        // A software renderer keeps on disk what it compiles of a program for each kind of picture, but makes the code
        // that sets up its triangles anew in every process. Made here, into every kind of picture that a match's world
        // is drawn into, it is no longer made at the end of the first map's load, on top of all that the map holds.
        _painter.WarmUpWorld(Screen.Width, Screen.Height, ShaderSamples.PictureWidth);
        // A picture of the world taken in a match, such as the one a flash burns in, has a format of its own.
        var camera = samples.Get<Camera>()!;
        camera.Target = new RenderTexture(ShaderSamples.PictureWidth, ShaderSamples.PictureHeight)
        {
            AntiAliased = false,
        };
        camera.RenderOnce();
        camera.Target.Free();
        samples.DestroyNow();
        WarmUpInterface();
    }

    /// <summary>
    /// What the world that stands needs, wherever the cameras turn, and the usual effects beside it, since the first shot
    /// or explosion may be seen in any of the pictures that the world is drawn into.
    /// </summary>
    public void WarmUpWorld()
    {
        DriverCompiles.Note("world's shaders to compile");
        var samples = ShaderSamples.Build();
        samples.Get<Camera>()!.Enabled = false;
        _painter.WarmUpWorld(Screen.Width, Screen.Height, ShaderSamples.PictureWidth);
        samples.DestroyNow();
        DriverCompiles.Note("world's shaders compiled");
    }

    /// <summary>
    /// The interface's own shaders: its atlas read filtered and texel for texel, and a camera's picture, as the menu's
    /// screens and their models show them, into every kind of picture that a menu's frame is drawn into.
    /// </summary>
    private void WarmUpInterface()
    {
        const int Small = 16,
            Large = 320;
        var canvas = new SceneObject("Interface samples").Add<Canvas>(made => made.SortOrder = short.MaxValue);
        var picture = new RenderTexture(ShaderSamples.PictureWidth, ShaderSamples.PictureHeight);
        Sample(canvas, Small, image => image.Sprite = Sprite.Solid);
        Sample(canvas, Large, image => image.Sprite = Sprite.Solid);
        Sample(canvas, Large, image => image.Texture = picture);
        Sample(canvas, Large, image => image.Sprite = ShadedSample);
        _painter.WarmUpInterface(Screen.Width, Screen.Height);
        canvas.Object.DestroyNow();
        picture.Free();
        // What the screen showed meanwhile is not the game's.
        _painter.Unshown();
    }

    /// <summary>A picture whose fade is shaded in the corners of its pieces, which the interface draws with no texture.</summary>
    private static readonly Sprite ShadedSample = Sprite
        .FromDrawing("shaded sample", new(128), _ => { })
        .ClearWithin(32, 64);

    private static void Sample(Canvas canvas, int size, Action<Fenwick.Engine.Interface.Drawing.Image> show)
    {
        var image = new SceneObject("Sample").Add<Fenwick.Engine.Interface.Drawing.Image>(show);
        image.Transform.SetParent(canvas.Transform, keepWorldPose: false);
        image.Rect.SizeDelta = new(size, size);
    }

    /// <summary>
    /// Submits the frame as it stands and shows it, as the game does, and draws it whole beside, with nothing kept: what
    /// the window shows, read from the screen, or where that cannot be done the frame kept; and the frame drawn whole.
    /// Null when neither can be read.
    /// </summary>
    public FrameComparison? SubmitBesideWhole()
    {
        Show();
        var kept = _painter.SendToCompare(framebuffer: 0, Screen.Width, Screen.Height);
        _gpu.Gl.Flush();
        TakeParts();
        _submitted = true;
        Show();
        var shown = new byte[Screen.Width * Screen.Height * Texture.BytesPerPixel];
        var corner = Raylib.GetWindowPosition();
        _shared?.BeforeWhole();
        var fromScreen =
            _glx is not null
            && !Raylib.IsWindowHidden()
            && _glx.Read((int)corner.X, (int)corner.Y, Screen.Width, Screen.Height, shown);
        if (!fromScreen && !kept)
            return null;
        if (!fromScreen)
            _painter.ReadKept(shown);
        return new FrameComparison(shown, _painter.DrawWhole(Screen.Width, Screen.Height), kept, fromScreen);
    }

    /// <summary>Whether a frame kept is read out as the window's own pixels are laid out, so that showing it reorders none.</summary>
    internal bool KeepsInWindowLayout => _painter.KeepsInWindowLayout;

    /// <summary>Draws the frame off screen at the size of <see cref="Screen"/>, whatever the window's.</summary>
    public Texture Capture() => _painter.Capture(Screen.Width, Screen.Height);

    public void Screenshot(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, Capture().ToPng());
    }

    public void Dispose()
    {
        _shared?.Dispose();
        Display.Device = null;
        Display.Capture = null;
        Display.CompileShaders = null;
        Display.FreeUnused = null;
        Input.SystemClipboard = null;
        Raylib.CloseWindow();
    }

    /// <summary>The window library carries on after failing to make a window, and then crashes; its warning is the only chance to stop.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static unsafe void OnLibraryWarning(int level, sbyte* format, sbyte* arguments)
    {
        var warning = Logging.GetLogMessage((nint)format, (nint)arguments);
        var problem =
            Display.Device is not null ? null
            : warning.Contains("Failed to initialize GLFW") || warning.Contains("Failed to get primary monitor")
                ? "there is no display to show it on"
            : NoOpenGlSigns.Any(warning.Contains) ? "the graphics driver does not offer OpenGL 3.3"
            : null;
        if (problem is null)
            return;
        Console.Error.WriteLine($"Fenwick cannot open its window: {problem}.");
        Environment.Exit(1);
    }

    /// <summary>
    /// Asks a driver that can to run the drawing calls on a thread of its own, which on a software renderer takes half the
    /// work of sending a frame off this thread, so that it goes on to the next step meanwhile. The driver reads the
    /// setting from the process's own environment as the window's context is made; one given there already is kept.
    /// It would also announce on the error stream that the setting came from there, unless told to be silent.
    /// </summary>
    private static void LetDriverRunApart()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable(Gpu.DriverThreadSetting) is not null)
            return;
        SetEnvironment(Gpu.DriverThreadSetting, "true", overwrite: 0);
        SetEnvironment(DriverMessagesSetting, "silent", overwrite: 0);
    }

    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetEnvironment(string name, string value, int overwrite);

    private void Place((int Width, int Height)? wanted)
    {
        var monitor = Raylib.GetCurrentMonitor();
        var room = new Vector2(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        if (room.X < MinWidth || room.Y < MinHeight)
            return;
        var density = OperatingSystem.IsMacOS() ? 1 : Raylib.GetWindowScaleDPI().Y;
        var height = _gpu.IsSoftware ? ThriftyHeight : RoomyHeight * density;
        var size = wanted is var (x, y) ? new Vector2(x, y) : new Vector2(height * 16 / 9, height);
        var fit = wanted is null ? room * ShareOfMonitor / size : room / size;
        size *= Math.Min(1, Math.Min(fit.X, fit.Y));
        var corner = Raylib.GetMonitorPosition(monitor) + (room - size) / 2;
        Raylib.SetWindowSize((int)size.X, (int)size.Y);
        Raylib.SetWindowPosition((int)corner.X, (int)corner.Y);
    }
}
