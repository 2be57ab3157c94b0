using System.Globalization;

namespace Fenwick.Engine.Controls;

/// <summary>The drawing surface, in pixels, with the origin at the bottom left.</summary>
public static class Screen
{
    private const int DefaultWidth = 1280,
        DefaultHeight = 720;
    private const int DefaultRefreshRate = 60;

    public static event Action? Resized;
    public static int Width { get; private set; } = DefaultWidth;
    public static int Height { get; private set; } = DefaultHeight;
    public static Vector2 Size => new(Width, Height);
    public static float Aspect => (float)Width / Height;
    public static Rect SafeArea => new(0, 0, Width, Height);
    public static float Dpi { get; set; } = 96;
    public static bool HasFocus { get; set; } = true;
    public static bool FullScreen { get; set; }

    /// <summary>Frames a second that the monitor shows; the window keeps it up to date.</summary>
    public static int RefreshRate { get; set; } = DefaultRefreshRate;

    /// <summary>The resolution as a text: "1920 x 1080 @ 60Hz".</summary>
    public static string CurrentResolution =>
        string.Create(CultureInfo.InvariantCulture, $"{Width} x {Height} @ {RefreshRate}Hz");

    /// <summary>A size that the game asks the window to take, in pixels; the window takes it up and clears it.</summary>
    public static (int Width, int Height)? WantedWindowSize { get; set; }

    /// <summary>The monitor that the window is on, in pixels; the window keeps it up to date.</summary>
    public static (int Width, int Height) MonitorSize { get; set; } = (DefaultWidth, DefaultHeight);

    public static void Resize(int width, int height)
    {
        if (width < 1 || height < 1 || (width, height) == (Width, Height))
            return;
        (Width, Height) = (width, height);
        Resized?.Invoke();
    }

    internal static void Clear()
    {
        Resize(DefaultWidth, DefaultHeight);
        HasFocus = true;
        WantedWindowSize = null;
    }
}
