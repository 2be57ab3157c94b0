using System.Runtime.InteropServices;

namespace Fenwick.Desktop.Launch;

/// <summary>
/// A software renderer compiles each shader it meets with a compiler library of its own, whose code is larger than the
/// rest of the driver together. Every page of that code that a compile ran through stays counted as the process's own,
/// some fifty megabytes, although the driver compiles only now and then: at the warm-up, as a map loads, as a new kind of
/// picture first shows. Those pages are the library file's, unchanged, and still in the system's cache: letting them go
/// costs nothing, and the next compile finds them there again.
/// </summary>
internal static partial class CompilerCode
{
    private const int DontNeed = 4;
    private const string Library = "libLLVM";

    /// <summary>
    /// How often the compiler's code is looked at. A compile that has ended is let go of at the look after, where it was
    /// held until the next two-second round: through the home screen's first seconds, in which what it paints ahead
    /// compiles, and into the player's press of Play.
    /// </summary>
    private static readonly TimeSpan Every = TimeSpan.FromSeconds(0.25);

    private static readonly CodeLooks Looks = new(Library);
    private static Timer? _releasing;

    /// <summary>Looks at the compiler's pages four times a second, on the thread pool: the first compile is yet to come.</summary>
    public static void KeepReleasing()
    {
        if (!OperatingSystem.IsLinux())
            return;
        _releasing ??= new Timer(_ => Log.Guard(() => Looks.Look()), null, Every, Every);
        // A load compiles for the map's first pictures, and lets go at once rather than at the next look.
        Platforms.ReleaseCompilerCode = () =>
        {
            Release();
            Rendering.DriverCompiles.Note("compiler handed back");
        };
    }

    /// <summary>Lets go of the code of each library whose file name starts with <paramref name="library"/>.</summary>
    internal static void Release(string library = Library) =>
        ProcessMap.ForEachLine(
            "/proc/self/maps",
            line =>
            {
                if (CodeOf(line, library) is var (start, length))
                    _ = Advise(start, length, DontNeed);
            }
        );

    /// <summary>
    /// The range of a line of the map, "start-end perms offset device inode path", where it holds code that can be
    /// neither written nor shared of a library whose file name starts with <paramref name="library"/>. Code that cannot
    /// be written is the file's as it is; the library's other private pages hold what the loader wrote there.
    /// </summary>
    internal static (nint Start, nint Length)? CodeOf(ReadOnlySpan<char> line, string library) =>
        ProcessMap.TryParse(line, out var start, out var end, out var permissions, out var path)
        && permissions is "r-xp"
        && Path.GetFileName(path).StartsWith(library, StringComparison.Ordinal)
            ? ((nint)start, (nint)(end - start))
            : null;

    [LibraryImport("libc", EntryPoint = "madvise")]
    private static partial int Advise(nint address, nint length, int advice);
}
