using System.Globalization;

namespace Fenwick.Journeys.Benchmarks.Match;

/// <summary>Where the resident memory of this process lies, in megabytes, read from what the kernel says of each mapping.</summary>
internal static class MemoryShares
{
    private const double Megabyte = 1 << 20;

    /// <param name="textureAndMeshBytes">What the renderer says it gave the driver, which a software driver keeps in its own heap.</param>
    public static Dictionary<string, double> Take(long textureAndMeshBytes)
    {
        var kilobytes = new Dictionary<string, long>();
        var share = "";
        foreach (var line in File.ReadLines("/proc/self/smaps"))
        {
            if (IsMappingLine(line))
                share = ShareOf(line);
            else if (line.StartsWith("Rss:", StringComparison.Ordinal))
                kilobytes[share] = kilobytes.GetValueOrDefault(share) + KilobytesIn(line);
        }
        var shares = kilobytes.ToDictionary(pair => pair.Key, pair => pair.Value * 1024 / Megabyte);
        // The collector's heap and the driver's copies of pictures and meshes lie among the anonymous pages.
        var managed = GC.GetGCMemoryInfo().TotalCommittedBytes / Megabyte;
        var drawn = textureAndMeshBytes / Megabyte;
        var anonymous = shares.GetValueOrDefault("anonymous") + shares.GetValueOrDefault("nativeHeap");
        shares.Remove("anonymous");
        shares["managedHeap"] = managed;
        shares["texturesAndMeshes"] = drawn;
        shares["nativeHeap"] = Math.Max(0, anonymous - managed - drawn);
        shares["managedHeapLive"] = GC.GetGCMemoryInfo().HeapSizeBytes / Megabyte;
        return shares;
    }

    private static bool IsMappingLine(string line) =>
        line.Length > 0
        && char.IsAsciiHexDigit(line[0])
        && line.IndexOf('-') is > 0 and var dash
        && line[..dash].All(char.IsAsciiHexDigit);

    private static string ShareOf(string mapping)
    {
        var fields = mapping.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
        var path = fields.Length == 6 ? fields[5].Trim() : "";
        var file = Path.GetFileName(path);
        return path switch
        {
            "" => "anonymous",
            "[heap]" => "nativeHeap",
            _ when path.Contains("doublemapper", StringComparison.Ordinal) => "compiledCode",
            _ when file.EndsWith(".dll", StringComparison.Ordinal) => "assemblies",
            _ when file.Contains("LLVM", StringComparison.Ordinal)
                    || file.Contains("_dri", StringComparison.Ordinal)
                    || file.Contains("gallium", StringComparison.Ordinal) => "driver",
            _ when file.Contains(".so", StringComparison.Ordinal) => "nativeLibraries",
            _ when path.StartsWith('[') => "stacksAndKernel",
            _ => "otherFiles",
        };
    }

    private static long KilobytesIn(string line) =>
        long.Parse(line.AsSpan(4).Trim().TrimEnd("kB").Trim(), CultureInfo.InvariantCulture);
}
