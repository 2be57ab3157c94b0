using System.Globalization;
using System.Runtime.InteropServices;

namespace Fenwick.Desktop.Launch;

/// <summary>
/// The runtime reads each assembly's headers and metadata through a read-only view of the whole file, which it keeps
/// beside the image that it runs for as long as the process lives. Every page that it once read there stays counted as
/// the process's own, a third of what its assemblies hold: the reading of a launch and of a first match, long done.
/// Letting those pages go costs nothing: they are the file's, still in the system's cache, and a later read finds them there.
/// </summary>
internal static partial class AssemblyViews
{
    private const int DontNeed = 4;
    private static readonly TimeSpan Every = TimeSpan.FromSeconds(2);

    private static Timer? _releasing;

    /// <summary>Lets the views' pages go now and every two seconds, on the thread pool: a match that loads reads much there.</summary>
    public static void KeepReleasing()
    {
        if (OperatingSystem.IsLinux())
            _releasing ??= new Timer(_ => Log.Guard(Release), null, TimeSpan.Zero, Every);
    }

    /// <summary>Only shared views that cannot be written: what they show is the file itself, so nothing is lost.</summary>
    public static void Release()
    {
        foreach (var line in File.ReadLines("/proc/self/maps"))
            if (SharedReadOnlyView(line) is var (start, length))
                _ = Advise(start, length, DontNeed);
    }

    /// <summary>A line of the map reads "start-end perms offset device inode path".</summary>
    internal static (nint Start, nint Length)? SharedReadOnlyView(string line)
    {
        var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
        if (
            fields.Length < 6
            || fields[1] != "r--s"
            || !fields[5].EndsWith(".dll", StringComparison.Ordinal)
            || fields[0].Split('-') is not [var from, var to]
            || !long.TryParse(from, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var start)
            || !long.TryParse(to, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var end)
            || end <= start
        )
            return null;
        return ((nint)start, (nint)(end - start));
    }

    [LibraryImport("libc", EntryPoint = "madvise")]
    private static partial int Advise(nint address, nint length, int advice);
}
