using System.Runtime.InteropServices;
using Fenwick.Desktop.Rendering;
using Silk.NET.OpenGL;

namespace Fenwick.Desktop.Windowing;

/// <summary>
/// Puts boxes of a frame on the window through a picture of the window's size in memory that the X server reads
/// directly: each box is read from the drawn frame into its place in that picture and handed over, and the server is
/// not waited for until the picture is written again. A software renderer's own way to show part of a frame hands over
/// one box at a time, copies it onto the window's buffer first, and waits for the server after each; so a frame in which
/// the soldier and a few buttons far from him change costs the pixels that changed, not the box round them all.
/// </summary>
internal sealed unsafe class SharedFrame : IDisposable
{
    private const string InvertsRowsExtension = "GL_MESA_pack_invert";
    private const GLEnum PackInvert = (GLEnum)0x8758;
    private const int ZPixmap = 2;
    private const int LeastSignificantFirst = 0;
    private const int ServerBitsPerPixel = 32;
    private const int IpcPrivate = 0;
    private const int IpcCreate = 0x200;
    private const int IpcRemove = 0;
    private const int OwnerReadsAndWrites = 0x180;
    private const int ShmCompletion = 0;
    private const nint CardinalType = 6;

    /// <summary>After this many frames shown whole in a row, as in a match, the picture is given back.</summary>
    private const int FramesBeforeLettingGo = 300;

    /// <summary>Window managers put a window inside frames of their own, a level or two down from the root.</summary>
    private const int SearchDepth = 4;

    // Where the fields that this needs lie in the library's records.
    private const int ImageDataAt = 16;
    private const int ImageByteOrderAt = 24;
    private const int ImageBytesPerLineAt = 44;
    private const int ImageBitsPerPixelAt = 48;
    private const int AttributesDepthAt = 20;
    private const int AttributesVisualAt = 24;
    private const int VisualRedMaskAt = 24;
    private const int VisualGreenMaskAt = 32;
    private const int VisualBlueMaskAt = 40;
    private const int EventTypeAt = 0;
    private const int CompletionSegmentAt = 48;
    private const int AttributesBytes = 256;
    private const int EventBytes = 192;

    [StructLayout(LayoutKind.Sequential)]
    private struct Segment
    {
        public nuint Id;
        public int MemoryId;
        public nint Address;
        public int ReadOnly;
    }

    private readonly GL _gl;
    private readonly X11 _x;
    private readonly nint _display;
    private readonly nint _sharedDisplay;
    private readonly nuint _window;
    private readonly nint _context;
    private readonly nint _visual;
    private readonly int _depth;
    private readonly int _completion;
    private readonly Segment* _segment = (Segment*)NativeMemory.AllocZeroed((nuint)sizeof(Segment));
    private nint _image;
    private (int Width, int Height) _size;
    private int _stride;

    /// <summary>False once the picture could not be made, so that frames are shown whole from then on.</summary>
    public bool Works { get; private set; } = true;

    /// <summary>What the picture takes of the memory that this process shares with the server.</summary>
    public long Bytes => _image == 0 ? 0 : (long)_stride * _size.Height;

    /// <summary>Whether the server may still be reading the picture.</summary>
    private bool _awaited;

    /// <summary>Whether the window has been shown a frame whole since boxes were last put on it.</summary>
    private bool _shownWhole = true;
    private int _framesWhole;

    private SharedFrame(GL gl, X11 x, nint display, nint sharedDisplay, nuint window, nint visual, int depth)
    {
        (_gl, _x, _display, _sharedDisplay, _window, _visual, _depth) = (
            gl,
            x,
            display,
            sharedDisplay,
            window,
            visual,
            depth
        );
        _completion = x.ShmEventBase(display) + ShmCompletion;
        _context = x.CreateGc(display, window, 0, 0);
    }

    /// <summary>
    /// For the window of the context current on this thread, through a connection of its own, whose only events are the
    /// server's word that it has read the picture. Null where the server shares no memory, or the window or its pixels
    /// are not as this needs.
    /// </summary>
    public static SharedFrame? Open(GL gl, nint display)
    {
        if (!OperatingSystem.IsLinux() || display == 0 || !gl.IsExtensionPresent(InvertsRowsExtension))
            return null;
        if (X11.Load() is not { } x || x.ShmQueryExtension(display) == 0)
            return null;
        var window = FindOwnWindow(x, display);
        if (window == 0)
            return null;
        var attributes = stackalloc byte[AttributesBytes];
        if (x.GetWindowAttributes(display, window, attributes) == 0)
            return null;
        var visual = *(nint*)(attributes + AttributesVisualAt);
        var depth = *(int*)(attributes + AttributesDepthAt);
        if (
            visual == 0
            || *(nuint*)(visual + VisualRedMaskAt) != 0xff0000
            || *(nuint*)(visual + VisualGreenMaskAt) != 0xff00
            || *(nuint*)(visual + VisualBlueMaskAt) != 0xff
        )
            return null;
        var own = x.OpenDisplay(x.DisplayString(display));
        if (own == 0)
            return null;
        var frame = new SharedFrame(gl, x, own, display, window, visual, depth);
        return frame;
    }

    /// <summary>
    /// Puts boxes of the frame drawn into <paramref name="framebuffer"/> on the window, with the rest of the window left
    /// as it was; false where the picture cannot be made, and the frame is to be shown whole.
    /// </summary>
    public bool Show(uint framebuffer, ScreenBoxes boxes, int width, int height)
    {
        // A frame shown whole through the driver's own connection is put on the window only once the server has read it.
        if (_shownWhole)
            _x.Sync(_sharedDisplay, 0);
        if (!Works || !Settle())
            return false;
        if (!Fits(width, height))
        {
            Works = false;
            return false;
        }
        _gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, framebuffer);
        _gl.PixelStore(PixelStoreParameter.PackRowLength, _stride / 4);
        _gl.PixelStore(PackInvert, 1);
        var data = *(byte**)(_image + ImageDataAt);
        for (var i = 0; i < boxes.Count; i++)
        {
            var box = boxes[i].Within(width, height);
            if (box.IsEmpty)
                continue;
            var top = height - box.Top;
            _gl.ReadPixels(
                box.Left,
                box.Bottom,
                (uint)box.Width,
                (uint)box.Height,
                PixelFormat.Bgra,
                PixelType.UnsignedByte,
                data + (long)top * _stride + box.Left * 4
            );
        }
        _gl.PixelStore(PackInvert, 0);
        _gl.PixelStore(PixelStoreParameter.PackRowLength, 0);
        // The server says when it has read the picture after the last box, and so after all of them.
        var last = boxes.Count - 1;
        while (last >= 0 && boxes[last].Within(width, height).IsEmpty)
            last--;
        for (var i = 0; i <= last; i++)
        {
            var box = boxes[i].Within(width, height);
            if (box.IsEmpty)
                continue;
            var top = height - box.Top;
            _x.ShmPutImage(
                _display,
                _window,
                _context,
                _image,
                box.Left,
                top,
                box.Left,
                top,
                (uint)box.Width,
                (uint)box.Height,
                i == last ? 1 : 0
            );
        }
        _awaited = last >= 0;
        _x.Flush(_display);
        (_shownWhole, _framesWhole) = (false, 0);
        return true;
    }

    /// <summary>
    /// Before the window is shown a frame whole, or read: waits until the server has put every box handed to it, so
    /// that none lands over what comes after.
    /// </summary>
    public void BeforeWhole()
    {
        Settle();
        _shownWhole = true;
        if (++_framesWhole == FramesBeforeLettingGo)
            Release();
    }

    /// <summary>Gives the picture back now; the next boxes to show make it again.</summary>
    public void LetGo() => Release();

    /// <summary>Waits for the server to have read the picture; false where the connection is lost.</summary>
    private bool Settle()
    {
        var happened = stackalloc byte[EventBytes];
        while (_awaited)
        {
            if (_x.NextEvent(_display, happened) != 0)
                return false;
            if (
                *(int*)(happened + EventTypeAt) == _completion
                && *(nuint*)(happened + CompletionSegmentAt) == _segment->Id
            )
                _awaited = false;
        }
        return true;
    }

    /// <summary>Makes the picture the window's size, where it is not.</summary>
    private bool Fits(int width, int height)
    {
        if (_image != 0 && _size == (width, height))
            return true;
        Release();
        var image = _x.ShmCreateImage(_display, _visual, (uint)_depth, ZPixmap, 0, _segment, (uint)width, (uint)height);
        if (image == 0)
            return false;
        if (
            *(int*)(image + ImageBitsPerPixelAt) != ServerBitsPerPixel
            || *(int*)(image + ImageByteOrderAt) != LeastSignificantFirst
        )
        {
            _x.DestroyImage(image);
            return false;
        }
        var stride = *(int*)(image + ImageBytesPerLineAt);
        var id = Shm.Get(IpcPrivate, (nuint)((long)stride * height), IpcCreate | OwnerReadsAndWrites);
        if (id < 0)
        {
            _x.DestroyImage(image);
            return false;
        }
        var address = Shm.Attach(id, 0, 0);
        _segment->MemoryId = id;
        _segment->Address = address;
        _segment->ReadOnly = 0;
        // A server on another machine may offer shared memory and still refuse it, which would otherwise end the process.
        _refused = false;
        var handler = _x.SetErrorHandler(&OnRefusal);
        var attached = address != -1 && _x.ShmAttach(_display, _segment) != 0;
        _x.Sync(_display, 0);
        _x.SetErrorHandler(handler);
        attached &= !_refused;
        // Gone once both sides let go, even if the process ends without doing so.
        Shm.Control(id, IpcRemove, 0);
        if (!attached)
        {
            if (address != -1)
                Shm.Detach(address);
            _x.DestroyImage(image);
            return false;
        }
        *(nint*)(image + ImageDataAt) = address;
        (_image, _size, _stride) = (image, (width, height), stride);
        return true;
    }

    private static bool _refused;

    [UnmanagedCallersOnly]
    private static int OnRefusal(nint display, nint error)
    {
        _refused = true;
        return 0;
    }

    private void Release()
    {
        if (_image == 0)
            return;
        Settle();
        _x.ShmDetach(_display, _segment);
        _x.Sync(_display, 0);
        Shm.Detach(_segment->Address);
        // The library would free the pixels as its own.
        *(nint*)(_image + ImageDataAt) = 0;
        _x.DestroyImage(_image);
        _image = 0;
    }

    public void Dispose()
    {
        Release();
        _x.FreeGc(_display, _context);
        _x.CloseDisplay(_display);
        NativeMemory.Free(_segment);
    }

    /// <summary>The window that the window library made for this process, which it marks with the process's id.</summary>
    private static nuint FindOwnWindow(X11 x, nint display)
    {
        fixed (byte* name = "_NET_WM_PID\0"u8)
        {
            var atom = x.InternAtom(display, name, 1);
            return atom == 0
                ? 0
                : Find(x, display, x.DefaultRootWindow(display), atom, (nuint)Environment.ProcessId, 0);
        }
    }

    private static nuint Find(X11 x, nint display, nuint window, nuint atom, nuint process, int depth)
    {
        if (OwnerOf(x, display, window, atom) == process)
            return window;
        if (depth == SearchDepth)
            return 0;
        nuint root,
            parent;
        nuint* children;
        uint count;
        if (x.QueryTree(display, window, &root, &parent, &children, &count) == 0)
            return 0;
        try
        {
            for (var i = 0; i < count; i++)
                if (Find(x, display, children[i], atom, process, depth + 1) is var found and not 0)
                    return found;
            return 0;
        }
        finally
        {
            if (children != null)
                x.Free(children);
        }
    }

    private static nuint OwnerOf(X11 x, nint display, nuint window, nuint atom)
    {
        nuint type,
            items,
            left;
        int format;
        byte* value;
        if (
            x.GetWindowProperty(display, window, atom, 0, 1, 0, CardinalType, &type, &format, &items, &left, &value)
            != 0
        )
            return 0;
        try
        {
            return value != null && format == 32 && items == 1 ? *(nuint*)value : 0;
        }
        finally
        {
            if (value != null)
                x.Free(value);
        }
    }

    private static class Shm
    {
        [DllImport("libc", EntryPoint = "shmget")]
        public static extern int Get(int key, nuint size, int flags);

        [DllImport("libc", EntryPoint = "shmat")]
        public static extern nint Attach(int id, nint address, int flags);

        [DllImport("libc", EntryPoint = "shmdt")]
        public static extern int Detach(nint address);

        [DllImport("libc", EntryPoint = "shmctl")]
        public static extern int Control(int id, int command, nint buffer);
    }
}
