namespace Fenwick.Engine.Drawing;

/// <summary>What a window lends the engine, for the few things that cannot wait until the frame is drawn.</summary>
public interface IDrawingDevice
{
    void Render(Camera camera);
    void Read(RenderTexture texture, Span<byte> pixels);
    void Release(RenderTexture texture);

    /// <summary>Lets go of a plain texture's copy in the driver, which is made again should the texture be drawn once more.</summary>
    void Release(Texture texture) { }
}

/// <summary>How finely the world is drawn, and by whom.</summary>
public static class Display
{
    public const int FinestAntiAliasing = 8;

    /// <summary>Null without a window.</summary>
    public static IDrawingDevice? Device { get; set; }

    /// <summary>The world's resolution as a share of the window's. The interface is always drawn in full.</summary>
    public static float RenderScale
    {
        get;
        set => field = Math.Clamp(value, 0.25f, 2);
    } = 1;

    /// <summary>
    /// How far off a model keeps its detail, as a share of the usual distance: below 1 its coarser forms come nearer, above 1
    /// they wait.
    /// </summary>
    public static float DetailBias
    {
        get;
        set => field = Math.Clamp(value, 0.1f, 10);
    } = 1;

    /// <summary>Samples per pixel of the world; 1 turns anti-aliasing off. A software renderer, which it slows threefold, heeds only the finest.</summary>
    public static int AntiAliasing { get; set; } = 4;

    /// <summary>Draws the whole frame, interface included, into a picture of the screen's size. Null without a window.</summary>
    public static Func<Texture>? Capture { get; set; }

    /// <summary>
    /// Has the driver compile now, and finish, every shader that drawing what the screen's cameras can see will need, in
    /// whatever direction they turn, and what the usual effects need: call it while the screen is covered, so that the
    /// frames after it compile none. Null without a window.
    /// </summary>
    public static Action? CompileShaders { get; set; }

    /// <summary>
    /// Has the driver let go now of the pictures and meshes whose owners the collector has found unused, which it would
    /// otherwise do only every few seconds of frames: call it just after a collection while a load covers the screen,
    /// whose few long frames held the driver's copies of the scene before through all of the load. Null without a window.
    /// </summary>
    public static Action? FreeUnused { get; set; }
}
