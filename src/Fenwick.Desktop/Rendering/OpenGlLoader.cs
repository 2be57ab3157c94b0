/*
 * Opens the platform's OpenGL library and gives Silk.NET a lookup that tries its exports, then the
 * driver's finder where one is named.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Fenwick.Desktop.Rendering;

/// <summary>Finds the system's OpenGL functions for the context that the window has made current.</summary>
internal static unsafe class OpenGlLoader
{
    public static GL Load()
    {
        var (file, finder) =
            OperatingSystem.IsWindows() ? ("opengl32.dll", "wglGetProcAddress")
            : OperatingSystem.IsMacOS() ? ("/System/Library/Frameworks/OpenGL.framework/OpenGL", null)
            : ("libGL.so.1", "glXGetProcAddressARB");
        var library = NativeLibrary.Load(file);
        // Exports go first because wglGetProcAddress gives nothing for the OpenGL 1.1 functions
        // that opengl32.dll exports; without a finder, a missing name yields zero.
        return GL.GetApi(name =>
            NativeLibrary.TryGetExport(library, name, out var address) || finder is null
                ? address
                : Ask(NativeLibrary.GetExport(library, finder), name)
        );
    }

    private static nint Ask(nint finder, string name)
    {
        // The finder reads up to a zero byte, so one is appended.
        fixed (byte* text = System.Text.Encoding.ASCII.GetBytes(name + '\0'))
            return ((delegate* unmanaged<byte*, nint>)finder)(text);
    }
}
