using System.Runtime.InteropServices;

namespace Fenwick.Desktop.Launch;

/// <summary>How the C library's allocator, which the driver, the font and picture libraries and the database use, keeps its memory.</summary>
internal static partial class NativeHeap
{
    private const int TrimThresholdSetting = -1;
    private const int MapThresholdSetting = -3;
    private const int ArenaLimitSetting = -8;

    /// <summary>
    /// Two arenas for all threads. By default each thread that allocates while another holds an arena gets one of its own,
    /// up to eight a core, and each keeps the blocks freed in it for later; the server's, the driver's and the warm-up
    /// threads so held tens of megabytes apart. The game's threads allocate little of the C heap in a frame, so they
    /// rarely wait for each other. Set before the threads start: arenas made already stay.
    /// </summary>
    private const int Arenas = 2;

    /// <summary>
    /// A block this large gets pages of its own, which go back to the system when it is freed. By default the allocator
    /// raises this bound to the largest block freed so far, up to 32 MB, so that the pictures and buffers of loading
    /// end up in the heap and leave it full of holes that it keeps.
    /// </summary>
    private const int OwnPagesFrom = 256 << 10;

    /// <summary>Free room at the end of an arena beyond this goes back to the system; the allocator's own bound grows with the one above.</summary>
    private const int KeptAtEnd = 1 << 20;

    public static void Limit()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            SetOption(ArenaLimitSetting, Arenas);
            SetOption(MapThresholdSetting, OwnPagesFrom);
            SetOption(TrimThresholdSetting, KeptAtEnd);
        }
        catch (EntryPointNotFoundException)
        {
            // Another C library, which keeps its heap its own way.
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int setting, int value);
}
