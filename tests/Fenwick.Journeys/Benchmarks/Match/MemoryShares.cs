using System.Buffers;
using System.Globalization;
using System.Runtime;
using System.Runtime.InteropServices;
using Fenwick.Desktop.Launch;
using Fenwick.Desktop.Windowing;

namespace Fenwick.Journeys.Benchmarks.Match;

/// <summary>Where the resident memory of this process lies, in megabytes, read from what the kernel says of each mapping.</summary>
internal static partial class MemoryShares
{
    private const double Megabyte = 1 << 20;

    /// <param name="window">Whose renderer says what it gave the driver, which a software driver keeps in its own heap.</param>
    public static Dictionary<string, double> Take(GameWindow? window)
    {
        var textureAndMeshBytes = window?.TextureAndMeshBytes ?? 0;
        var kilobytes = new Dictionary<string, long>();
        var share = "";
        // Through the pooled buffers of the looks that let code and views go: a string for each line made some eight
        // megabytes of garbage a reading, which a timeline that reads ten times a second piled into the hold that keeps
        // the collector out of a life, and so ended the hold just as the fight that it measured began.
        ProcessMap.ForEachLine(
            "/proc/self/smaps",
            line =>
            {
                if (IsMappingLine(line))
                    share = ShareOf(line);
                else if (line.StartsWith("Rss:", StringComparison.Ordinal))
                    kilobytes[share] = kilobytes.GetValueOrDefault(share) + KilobytesIn(line);
            }
        );
        var shares = kilobytes.ToDictionary(pair => pair.Key, pair => pair.Value * 1024 / Megabyte);
        // The collector's heap and the driver's copies of pictures and meshes lie among the anonymous pages.
        var collector = GC.GetGCMemoryInfo();
        var managed = collector.TotalCommittedBytes / Megabyte;
        var drawn = textureAndMeshBytes / Megabyte;
        var anonymous = shares.GetValueOrDefault("anonymous") + shares.GetValueOrDefault("nativeHeap");
        shares.Remove("anonymous");
        shares["managedHeap"] = managed;
        shares["texturesAndMeshes"] = drawn;
        // Of those, the pictures that keep a still frame of the menu, and the pages of the interface's glyphs and pictures.
        if (window is not null)
            (shares["stillFrames"], shares["interfacePages"]) = (
                window.StillFrameBytes / Megabyte,
                window.InterfacePageBytes / Megabyte
            );
        shares["nativeHeap"] = Math.Max(0, anonymous - managed - drawn);
        // What of those shares is held without being used: the collector's committed room beyond the objects that it
        // holds, of which the holes it left between them, and the C heap's freed blocks that it keeps for later.
        shares["managedHeapLive"] = collector.HeapSizeBytes / Megabyte;
        shares["managedHeapHoles"] = collector.FragmentedBytes / Megabyte;
        shares["managedYoungLive"] = collector.GenerationInfo[0].SizeAfterBytes / Megabyte;
        // The large objects and the pinned ones apart: the pinned heap holds the arrays of the models' meshes, which
        // are kept for as long as the game runs, and counted together they read as pictures and buffers left behind.
        shares["managedLargeLive"] = collector.GenerationInfo[3].SizeAfterBytes / Megabyte;
        shares["managedPinnedLive"] = collector.GenerationInfo[4].SizeAfterBytes / Megabyte;
        // Of the C heap in use: what the picture library keeps of what it drew, blurred and shaped, for another draw.
        shares["pictureCaches"] =
            (SkiaSharp.SKGraphics.GetResourceCacheTotalBytesUsed() + SkiaSharp.SKGraphics.GetFontCacheUsed())
            / Megabyte;
        if (NativeHeapUse() is var (used, kept))
        {
            shares["nativeHeapInUse"] = used / Megabyte;
            shares["nativeHeapFreeKept"] = kept / Megabyte;
        }
        return shares;
    }

    /// <summary>
    /// Starts the kernel's count of the most that this process has held anew from what it holds now, so that a later
    /// <see cref="PeakBytes"/> says what the part since then peaked at. False where the kernel does not let it, and the
    /// count then goes on from the start of the process.
    /// </summary>
    public static bool ResetPeak()
    {
        try
        {
            // Of the values that the file takes, 5 resets the high-water mark and leaves the pages' other marks alone.
            File.WriteAllText("/proc/self/clear_refs", "5");
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>What the process holds now, in bytes.</summary>
    public static long ResidentBytes() =>
        File.ReadLines("/proc/self/status")
            .Where(line => line.StartsWith("VmRSS:", StringComparison.Ordinal))
            .Select(line => KilobytesIn(line.AsSpan()) * 1024)
            .First();

    /// <summary>The most that the process has held, in bytes, since it started or since <see cref="ResetPeak"/>.</summary>
    public static long PeakBytes() => PeakBytes("/proc/self/status");

    /// <summary>The high-water mark that a process's status file gives, in bytes.</summary>
    public static long PeakBytes(string status) =>
        File.ReadLines(status)
            .Where(line => line.StartsWith("VmHWM:", StringComparison.Ordinal))
            .Select(line => KilobytesIn(line.AsSpan()) * 1024)
            .First();

    /// <summary>The threads that the process runs, and the methods that the runtime has compiled so far, tuned ones too.</summary>
    public static (int Threads, long CompiledMethods) Counts() =>
        (Directory.GetDirectories("/proc/self/task").Length, JitInfo.GetCompiledMethodCount());

    private static bool IsMappingLine(ReadOnlySpan<char> line) =>
        line.Length > 0
        && char.IsAsciiHexDigit(line[0])
        && line.IndexOf('-') is > 0 and var dash
        && !line[..dash].ContainsAnyExcept(HexDigits);

    private static readonly SearchValues<char> HexDigits = SearchValues.Create("0123456789abcdefABCDEF");

    private static string ShareOf(ReadOnlySpan<char> mapping)
    {
        // Range, access, offset, device and node come before the path, which may hold spaces of its own.
        var path = mapping;
        for (var field = 0; field < 5; field++)
        {
            path = path.TrimStart(' ');
            path = path.IndexOf(' ') is var space and >= 0 ? path[space..] : [];
        }
        path = path.Trim();
        var file = path[(path.LastIndexOf('/') + 1)..];
        return path switch
        {
            [] => "anonymous",
            "[heap]" => "nativeHeap",
            // The runtime's executable memory holds the code that it compiled, its stubs, and the types it loaded.
            _ when path.Contains("doublemapper", StringComparison.Ordinal) => "compiledCode",
            _ when file.EndsWith(".dll", StringComparison.Ordinal) => path.Contains(
                "/shared/Microsoft.",
                StringComparison.Ordinal
            )
                ? "frameworkAssemblies"
                : "assemblies",
            _ when file.Contains("LLVM", StringComparison.Ordinal)
                    || file.Contains("_dri", StringComparison.Ordinal)
                    || file.Contains("gallium", StringComparison.Ordinal) => "driver",
            _ when file.Contains(".so", StringComparison.Ordinal) => "nativeLibraries",
            ['[', ..] => "stacksAndKernel",
            _ => "otherFiles",
        };
    }

    /// <summary>The figure of a line such as <c>Rss:   1234 kB</c>.</summary>
    private static long KilobytesIn(ReadOnlySpan<char> line) =>
        long.Parse(line[(line.IndexOf(':') + 1)..].Trim().TrimEnd("kB").Trim(), CultureInfo.InvariantCulture);

    /// <summary>The C heap's bytes in use, mapped blocks included, and the free bytes that its arenas keep; none off the C library that has them.</summary>
    private static (double Used, double Kept)? NativeHeapUse()
    {
        try
        {
            var info = MallocInfo();
            return (info.InUse + info.Mapped, info.Free);
        }
        catch (EntryPointNotFoundException)
        {
            return null;
        }
        catch (DllNotFoundException)
        {
            return null;
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    private readonly struct HeapInfo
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
    private static partial HeapInfo MallocInfo();
}
