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

    /// <summary>Once this much more has been freed than the arenas kept free at their emptiest since the last hand-back, the pages go back.</summary>
    private const long KeptFreeBytes = 4 << 20;

    /// <summary>The least that the arenas kept free since the last hand-back: what was freed and taken again since costs nothing.</summary>
    private static long _leastFree;

    private static readonly TimeSpan Every = TimeSpan.FromSeconds(2);
    private static Timer? _trimming;
    private static readonly Lock Gate = new();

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

    /// <summary>
    /// Looks every two seconds, on the thread pool, at what the arenas keep of the blocks freed in them, and hands back
    /// the whole pages among them once they add up. The bound above only ever gives back the end of an arena, and a block
    /// still in use there keeps everything freed beneath it: the driver's buffers of a warm-up or of a match let go, the
    /// icons' drawing, the windows closed. Another C library keeps its heap its own way.
    /// </summary>
    public static void KeepTrimming()
    {
        if (!OperatingSystem.IsLinux())
            return;
        _trimming ??= new Timer(_ => Log.Guard(() => Trim()), null, Every, Every);
        // A load that ends hands back at once whatever it freed, before the fight that follows adds to the heap.
        Platforms.TrimNativeHeap = () => Trim(above: 0);
    }

    /// <summary>
    /// Hands back the whole free pages of every arena once more than <paramref name="above"/> was freed beyond what
    /// they kept free at their emptiest since the last time, and answers whether it did. Pages handed back are
    /// zeroed by the system when they are taken again, so what was handed back and taken again is not handed back
    /// at each look.
    /// </summary>
    internal static bool Trim(long above = KeptFreeBytes)
    {
        // The timer's looks and a load's ending may come at once.
        lock (Gate)
            return TrimLocked(above);
    }

    private static bool TrimLocked(long above)
    {
        try
        {
            var free = (long)HeapInfo().Free;
            _leastFree = Math.Min(_leastFree, free);
            if (free - _leastFree <= above)
                return false;
            _ = TrimAll(0);
            _leastFree = free;
            return true;
        }
        catch (EntryPointNotFoundException)
        {
            _trimming?.Dispose();
            return false;
        }
    }

    /// <summary>What the C heap holds, as its arenas count it.</summary>
    [StructLayout(LayoutKind.Sequential)]
    internal readonly struct Totals
    {
        public readonly nuint Arena;
        public readonly nuint OrdinaryBlocks;
        public readonly nuint SmallBlocks;
        public readonly nuint MappedBlocks;
        public readonly nuint Mapped;
        public readonly nuint MostMapped;
        public readonly nuint SmallFree;
        public readonly nuint InUse;
        public readonly nuint Free;
        public readonly nuint Releasable;
    }

    [LibraryImport("libc", EntryPoint = "mallinfo2")]
    internal static partial Totals HeapInfo();

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int TrimAll(nuint pad);

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int setting, int value);
}
