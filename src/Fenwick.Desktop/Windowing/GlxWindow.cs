using System.Runtime.InteropServices;
using Fenwick.Desktop.Rendering;

namespace Fenwick.Desktop.Windowing;

/// <summary>
/// What the X server offers the window beyond the window library: its connection, and reading back what the screen
/// shows.
/// </summary>
internal sealed unsafe class GlxWindow
{
    private const int ZPixmap = 2;

    /// <summary>In the server's picture of a pixel, four bytes: blue, green, red and one unused.</summary>
    private const int ServerBitsPerPixel = 32;

    // Where the fields that reading needs lie in the library's picture record.
    private const int ImageDataAt = 16;
    private const int ImageBytesPerLineAt = 44;
    private const int ImageBitsPerPixelAt = 48;

    private readonly nint _display;
    private readonly delegate* unmanaged<nint, nint> _rootWindow;
    private readonly delegate* unmanaged<nint, int, int> _sync;
    private readonly delegate* unmanaged<nint, nint, int, int, uint, uint, nuint, int, nint> _getImage;
    private readonly delegate* unmanaged<nint, int> _destroyImage;
    private readonly delegate* unmanaged<nint, int, int> _screenWidth;
    private readonly delegate* unmanaged<nint, int, int> _screenHeight;
    private readonly int _screen;

    private GlxWindow(nint x11, nint display)
    {
        _display = display;
        _rootWindow = (delegate* unmanaged<nint, nint>)NativeLibrary.GetExport(x11, "XDefaultRootWindow");
        _sync = (delegate* unmanaged<nint, int, int>)NativeLibrary.GetExport(x11, "XSync");
        _getImage = (delegate* unmanaged<nint, nint, int, int, uint, uint, nuint, int, nint>)
            NativeLibrary.GetExport(x11, "XGetImage");
        _destroyImage = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XDestroyImage");
        _screenWidth = (delegate* unmanaged<nint, int, int>)NativeLibrary.GetExport(x11, "XDisplayWidth");
        _screenHeight = (delegate* unmanaged<nint, int, int>)NativeLibrary.GetExport(x11, "XDisplayHeight");
        _screen = ((delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XDefaultScreen"))(display);
    }

    /// <summary>For the context current on this thread; null where it is not the X server's.</summary>
    public static GlxWindow? Find()
    {
        if (
            !OperatingSystem.IsLinux()
            || !NativeLibrary.TryLoad("libGL.so.1", out var gl)
            || !NativeLibrary.TryLoad("libX11.so.6", out var x11)
            || !NativeLibrary.TryGetExport(gl, "glXGetCurrentDisplay", out var currentDisplay)
        )
            return null;
        var display = ((delegate* unmanaged<nint>)currentDisplay)();
        return display == 0 ? null : new GlxWindow(x11, display);
    }

    /// <summary>The window library's connection to the server.</summary>
    public nint Display => _display;

    /// <summary>
    /// Reads what the screen shows where the window lies, bottom row first, in the channels of a texture; false where
    /// the window does not lie wholly on the screen.
    /// </summary>
    public bool Read(int left, int top, int width, int height, Span<byte> pixels)
    {
        if (
            left < 0
            || top < 0
            || left + width > _screenWidth(_display, _screen)
            || top + height > _screenHeight(_display, _screen)
        )
            return false;
        _sync(_display, 0);
        var image = _getImage(
            _display,
            _rootWindow(_display),
            left,
            top,
            (uint)width,
            (uint)height,
            nuint.MaxValue,
            ZPixmap
        );
        if (image == 0)
            return false;
        try
        {
            if (*(int*)(image + ImageBitsPerPixelAt) != ServerBitsPerPixel)
                return false;
            var data = *(byte**)(image + ImageDataAt);
            var stride = *(int*)(image + ImageBytesPerLineAt);
            for (var row = 0; row < height; row++)
            {
                var from = new ReadOnlySpan<byte>(data + (long)row * stride, width * 4);
                var to = pixels.Slice((height - 1 - row) * width * 4, width * 4);
                for (var at = 0; at < to.Length; at += 4)
                    (to[at], to[at + 1], to[at + 2], to[at + 3]) = (from[at + 2], from[at + 1], from[at], 255);
            }
            return true;
        }
        finally
        {
            _destroyImage(image);
        }
    }
}
