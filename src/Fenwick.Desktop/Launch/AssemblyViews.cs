using System.Globalization;
using System.Runtime.InteropServices;

namespace Fenwick.Desktop.Launch;

/// <summary>
/// The runtime reads each assembly's headers and metadata through a read-only view of the whole file, which it keeps
/// beside the image that it runs for as long as the process lives. Every page that it once read there stays counted as
/// the process's own, a third of what its assemblies hold: the reading of a launch and of a first match, long done.
/// Letting those pages go costs nothing: they are the file's, still in the system's cache, and a later read finds them there.
/// <para>
/// So it is with the code of the images that the process runs, of assemblies and native libraries alike: most of what
/// a launch ran there it never runs again. A private page of such an image may hold what was written to it as it was
/// loaded, though, which the file does not have; so only an image none of whose pages was ever written is let go of,
/// and only once it has stood so for a while, long after its loading.
/// </para>
/// <para>
/// A map's load runs much code that the fight never runs again: the building of the map, the server's first answers of
/// the match. As home stands the images are looked at, and again as a load settles, so that what the way there ran is
/// not counted through the fight until the next round; and so as home comes back to rest over closed windows, whose code
/// the menu seldom runs again.
/// </para>
/// </summary>
internal static partial class AssemblyViews
{
    private const int DontNeed = 4;
    private static readonly TimeSpan Every = TimeSpan.FromSeconds(2);

    /// <summary>
    /// The images are looked at once in this many rounds, every six seconds: the detailed map that tells a written page
    /// walks every page of the process, and though it is read a page at a time, so that a frame that maps memory waits
    /// for one read at most, it is still tens of milliseconds of a core. Once in thirty seconds, what a fight runs now and
    /// then, a kill, a death, a bot that turns to a new task, piled up on the code that it runs in every frame: some
    /// twenty megabytes of the assemblies' and libraries' code just before each look, where the fight's peak then fell.
    /// </summary>
    private const int RoundsPerImageRound = 3;

    /// <summary>
    /// How long an image must have stood unwritten, in every round that looked at it, before it is let go of: long past
    /// the moments in which a loader writes to a new image before it makes it read-only. A match's loading screen
    /// comes up a few seconds after home has stood, and lets go of what home ran only if that is longer than this.
    /// </summary>
    internal static readonly TimeSpan Standing = TimeSpan.FromSeconds(2);

    private static int _round;

    private static Timer? _releasing;

    /// <summary>The unwritten images of the last round, by their line in the map, with the round that first saw each so.</summary>
    private static Dictionary<string, long> _unwrittenSince = [];

    private static readonly Lock Releasing = new();

    /// <summary>
    /// Lets the views' pages go now and every two seconds, on the thread pool: a match that loads reads much there; the
    /// images' every six seconds.
    /// </summary>
    public static void KeepReleasing()
    {
        if (!OperatingSystem.IsLinux() || _releasing is not null)
            return;
        _releasing = new Timer(
            _ =>
                Log.Guard(() =>
                    Release(images: Interlocked.Increment(ref _round) % RoundsPerImageRound == 1, Standing)
                ),
            null,
            TimeSpan.Zero,
            Every
        );
        Runtime.Settled += ReleaseAfterLoad;
    }

    /// <summary>
    /// Looks at the images now, as a load begins or ends or as the menu comes to rest, on the thread pool, so that the
    /// load or the menu does not wait for the walk through the map.
    /// </summary>
    internal static void ReleaseAfterLoad() =>
        ThreadPool.UnsafeQueueUserWorkItem(_ => Log.Guard(() => Release(images: true, Standing)), null);

    /// <summary>
    /// Only shared views that cannot be written, whose pages are the file itself, and images that cannot be written
    /// and of which no page was written in any round for <paramref name="standing"/> at least, so that nothing is lost.
    /// </summary>
    public static void Release(bool images, TimeSpan standing)
    {
        if (!Releasing.TryEnter())
            return;
        try
        {
            if (!images)
            {
                // The plain map lists the views without walking their pages.
                ProcessMap.ForEachLine(
                    "/proc/self/maps",
                    line =>
                    {
                        if (SharedReadOnlyView(line) is var (start, length))
                            _ = Advise(start, length, DontNeed);
                    }
                );
                return;
            }
            var now = Environment.TickCount64;
            var unwritten = new Dictionary<string, long>();
            var known = _unwrittenSince.GetAlternateLookup<ReadOnlySpan<char>>();
            // The line that began the mapping whose figures follow, kept, since each line lives only for its call.
            var mapping = new char[LongestMappingLine];
            var mappingLength = -1;
            ProcessMap.ForEachLine(
                "/proc/self/smaps",
                line =>
                {
                    if (IsMappingLine(line))
                    {
                        mappingLength = line.Length <= mapping.Length ? line.Length : -1;
                        if (mappingLength >= 0)
                            line.CopyTo(mapping);
                        if (SharedReadOnlyView(line) is var (start, length))
                            _ = Advise(start, length, DontNeed);
                    }
                    else if (mappingLength >= 0 && line.StartsWith("Anonymous:", StringComparison.Ordinal))
                    {
                        var current = mapping.AsSpan(0, mappingLength);
                        if (UnwrittenImage(current, KilobytesIn(line)) is var (start, length))
                        {
                            // Each round keeps the text of the lines that it saw before, and makes it only for new ones.
                            var seen = known.TryGetValue(current, out var key, out var since);
                            if (!seen)
                                (key, since) = (current.ToString(), now);
                            unwritten[key!] = since;
                            // A round notes what it sees for the first time; it is let go of once it has stood.
                            if (seen && now - since >= standing.TotalMilliseconds)
                                _ = Advise(start, length, DontNeed);
                        }
                        mappingLength = -1;
                    }
                }
            );
            _unwrittenSince = unwritten;
        }
        finally
        {
            Releasing.Exit();
        }
    }

    /// <summary>The longest line of a mapping that a round remembers: a path is at most four kilobytes.</summary>
    private const int LongestMappingLine = 8 << 10;

    /// <summary>A line of the map reads "start-end perms offset device inode path".</summary>
    internal static (nint Start, nint Length)? SharedReadOnlyView(ReadOnlySpan<char> line) =>
        ProcessMap.TryParse(line, out var start, out var end, out var permissions, out var path)
        && permissions is "r--s"
        && path.EndsWith(".dll", StringComparison.Ordinal)
            ? ((nint)start, (nint)(end - start))
            : null;

    /// <summary>
    /// A private mapping of an assembly's or a library's file that can only be read or run, with
    /// <paramref name="anonymousKilobytes"/> of its pages written since it was mapped.
    /// </summary>
    internal static (nint Start, nint Length)? UnwrittenImage(ReadOnlySpan<char> line, long anonymousKilobytes) =>
        anonymousKilobytes == 0
        && ProcessMap.TryParse(line, out var start, out var end, out var permissions, out var path)
        && permissions is "r-xp" or "r--p"
        && path.StartsWith('/')
        && !path.EndsWith("(deleted)", StringComparison.Ordinal)
        && (
            path.EndsWith(".dll", StringComparison.Ordinal)
            || Path.GetFileName(path).Contains(".so", StringComparison.Ordinal)
        )
            ? ((nint)start, (nint)(end - start))
            : null;

    /// <summary>Whether the line starts a mapping's block in the detailed map, rather than giving one of its figures.</summary>
    private static bool IsMappingLine(ReadOnlySpan<char> line) =>
        line.Length > 0
        && char.IsAsciiHexDigit(line[0])
        && line.IndexOf('-') is > 0 and var dash
        && !line[..dash].ContainsAnyExcept("0123456789abcdef");

    /// <summary>The figure of a line such as <c>Anonymous:   12 kB</c>.</summary>
    private static long KilobytesIn(ReadOnlySpan<char> line) =>
        long.TryParse(
            line[(line.IndexOf(':') + 1)..].Trim().TrimEnd("kB").Trim(),
            NumberStyles.None,
            CultureInfo.InvariantCulture,
            out var kilobytes
        )
            ? kilobytes
            : long.MaxValue;

    [LibraryImport("libc", EntryPoint = "madvise")]
    private static partial int Advise(nint address, nint length, int advice);
}
