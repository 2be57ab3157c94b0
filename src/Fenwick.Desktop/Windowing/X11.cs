/*
 * Binds functions of libX11 and libXext at run time, so a system without them gets null from Load
 * instead of a failed start. Load opens both libraries, and the constructor then looks up each
 * export once and keeps it as a typed pointer. SharedFrame calls through these pointers and owns
 * what they return: connections, images and lists are released by its own calls.
 */
using System.Runtime.InteropServices;

namespace Fenwick.Desktop.Windowing;

/// <summary>The calls of the X client library and its shared-memory extension that <see cref="SharedFrame"/> makes.</summary>
internal sealed unsafe class X11
{
    public readonly delegate* unmanaged<byte*, nint> OpenDisplay;
    public readonly delegate* unmanaged<nint, byte*> DisplayString;
    public readonly delegate* unmanaged<nint, int> CloseDisplay;
    /// <summary>
    /// The second argument says whether to discard queued events; SharedFrame passes 0, so the
    /// completion event it waits for survives.
    /// </summary>
    public readonly delegate* unmanaged<nint, int, int> Sync;
    public readonly delegate* unmanaged<nint, int> Flush;
    /// <summary>
    /// Blocks until an event comes, and writes a whole event record into the caller's buffer,
    /// whatever its type.
    /// </summary>
    public readonly delegate* unmanaged<nint, byte*, int> NextEvent;
    /// <summary>
    /// With 1 as the last argument, a name that the server does not know yields 0 instead of a new
    /// atom.
    /// </summary>
    public readonly delegate* unmanaged<nint, byte*, int, nuint> InternAtom;
    public readonly delegate* unmanaged<nint, nuint> DefaultRootWindow;
    /// <summary>
    /// The list of children is the library's allocation and goes back through Free.
    /// </summary>
    public readonly delegate* unmanaged<nint, nuint, nuint*, nuint*, nuint**, uint*, int> QueryTree;
    /// <summary>
    /// Returns 0 on success, the reverse of QueryTree and GetWindowAttributes. Items of format 32
    /// arrive as C longs, so on 64-bit Linux each takes eight bytes, not four.
    /// </summary>
    public readonly delegate* unmanaged<
        nint,
        nuint,
        nuint,
        nint,
        nint,
        int,
        nint,
        nuint*,
        int*,
        nuint*,
        nuint*,
        byte**,
        int> GetWindowProperty;
    public readonly delegate* unmanaged<nint, nuint, byte*, int> GetWindowAttributes;
    public readonly delegate* unmanaged<void*, int> Free;
    public readonly delegate* unmanaged<nint, nuint, nuint, nint, nint> CreateGc;
    public readonly delegate* unmanaged<nint, nint, int> FreeGc;
    /// <summary>
    /// Frees the pixels along with the record, so SharedFrame clears the data pointer before
    /// destroying an image over shared memory.
    /// </summary>
    public readonly delegate* unmanaged<nint, int> DestroyImage;
    /// <summary>
    /// Returns the previous handler, to be put back later. The handler serves the whole process,
    /// and errors arrive late, so a Sync must come before the restoring.
    /// </summary>
    public readonly delegate* unmanaged<
        delegate* unmanaged<nint, nint, int>,
        delegate* unmanaged<nint, nint, int>> SetErrorHandler;
    public readonly delegate* unmanaged<nint, int> ShmQueryExtension;
    /// <summary>
    /// The server assigns extension event numbers, so the completion type is this base plus an
    /// offset.
    /// </summary>
    public readonly delegate* unmanaged<nint, int> ShmEventBase;
    /// <summary>
    /// Allocates no pixels: the caller reads the row length from the result, then makes and
    /// attaches memory of that size.
    /// </summary>
    public readonly delegate* unmanaged<nint, nint, uint, int, nint, void*, uint, uint, nint> ShmCreateImage;
    /// <summary>
    /// A nonzero result means only that the request was sent; a refusal reaches the error handler.
    /// </summary>
    public readonly delegate* unmanaged<nint, void*, int> ShmAttach;
    public readonly delegate* unmanaged<nint, void*, int> ShmDetach;
    /// <summary>
    /// After the image come the source x and y, the target x and y, and the size; a final 1 asks
    /// for a completion event.
    /// </summary>
    public readonly delegate* unmanaged<nint, nuint, nint, nint, int, int, int, int, uint, uint, int, int> ShmPutImage;

    /// <summary>
    /// GetExport throws where a name is missing. The casts are unchecked, so each must match the C
    /// signature, with the return type last.
    /// </summary>
    private X11(nint x11, nint extension)
    {
        OpenDisplay = (delegate* unmanaged<byte*, nint>)NativeLibrary.GetExport(x11, "XOpenDisplay");
        DisplayString = (delegate* unmanaged<nint, byte*>)NativeLibrary.GetExport(x11, "XDisplayString");
        CloseDisplay = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XCloseDisplay");
        Sync = (delegate* unmanaged<nint, int, int>)NativeLibrary.GetExport(x11, "XSync");
        Flush = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XFlush");
        NextEvent = (delegate* unmanaged<nint, byte*, int>)NativeLibrary.GetExport(x11, "XNextEvent");
        InternAtom = (delegate* unmanaged<nint, byte*, int, nuint>)NativeLibrary.GetExport(x11, "XInternAtom");
        DefaultRootWindow = (delegate* unmanaged<nint, nuint>)NativeLibrary.GetExport(x11, "XDefaultRootWindow");
        QueryTree = (delegate* unmanaged<nint, nuint, nuint*, nuint*, nuint**, uint*, int>)
            NativeLibrary.GetExport(x11, "XQueryTree");
        GetWindowProperty = (delegate* unmanaged<
            nint,
            nuint,
            nuint,
            nint,
            nint,
            int,
            nint,
            nuint*,
            int*,
            nuint*,
            nuint*,
            byte**,
            int>)
            NativeLibrary.GetExport(x11, "XGetWindowProperty");
        GetWindowAttributes = (delegate* unmanaged<nint, nuint, byte*, int>)
            NativeLibrary.GetExport(x11, "XGetWindowAttributes");
        Free = (delegate* unmanaged<void*, int>)NativeLibrary.GetExport(x11, "XFree");
        CreateGc = (delegate* unmanaged<nint, nuint, nuint, nint, nint>)NativeLibrary.GetExport(x11, "XCreateGC");
        FreeGc = (delegate* unmanaged<nint, nint, int>)NativeLibrary.GetExport(x11, "XFreeGC");
        DestroyImage = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XDestroyImage");
        SetErrorHandler = (delegate* unmanaged<
            delegate* unmanaged<nint, nint, int>,
            delegate* unmanaged<nint, nint, int>>)
            NativeLibrary.GetExport(x11, "XSetErrorHandler");
        ShmQueryExtension = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(extension, "XShmQueryExtension");
        ShmEventBase = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(extension, "XShmGetEventBase");
        ShmCreateImage = (delegate* unmanaged<nint, nint, uint, int, nint, void*, uint, uint, nint>)
            NativeLibrary.GetExport(extension, "XShmCreateImage");
        ShmAttach = (delegate* unmanaged<nint, void*, int>)NativeLibrary.GetExport(extension, "XShmAttach");
        ShmDetach = (delegate* unmanaged<nint, void*, int>)NativeLibrary.GetExport(extension, "XShmDetach");
        ShmPutImage = (delegate* unmanaged<nint, nuint, nint, nint, int, int, int, int, uint, uint, int, int>)
            NativeLibrary.GetExport(extension, "XShmPutImage");
    }

    /// <summary>Null where either library is missing.</summary>
    public static X11? Load() =>
        NativeLibrary.TryLoad("libX11.so.6", out var x11) && NativeLibrary.TryLoad("libXext.so.6", out var extension)
            ? new X11(x11, extension)
            : null;
}
