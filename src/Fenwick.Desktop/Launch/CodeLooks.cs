namespace Fenwick.Desktop.Launch;

/// <summary>
/// Looks, now and then, at how much of a library's code the process holds, and lets it go once a compile that ran
/// through much of it has ended, and at every round whatever it holds.
/// </summary>
internal sealed class CodeLooks(string library) : IDisposable
{
    private const long PageBytes = 4096;

    /// <summary>Every this many looks the code is let go of whatever it holds, as each compile in a fight is.</summary>
    public const int LooksPerRound = 8;

    /// <summary>The pages looked at, spread over the code: a compile runs through a quarter of the compiler's.</summary>
    private const int SampledPageCount = 96;

    /// <summary>
    /// Of the pages looked at, how many held, and held alike at two looks, make a compile that has ended and is worth
    /// letting go of at once: a fight's few small compiles, which recur, wait for the round.
    /// </summary>
    private const int ManySampled = 8;

    private readonly Lock _gate = new();
    private long[]? _sampledPages;
    private FileStream? _pageMap;
    private int _looks;
    private int _heldBefore;
    private bool _cannotLook;

    /// <summary>Lets the code go at each round, and between rounds once a large compile has ended; answers whether it did.</summary>
    public bool Look()
    {
        lock (_gate)
        {
            var held = HeldSamples();
            var release = ++_looks % LooksPerRound == 0 || (held >= ManySampled && held == _heldBefore);
            if (release)
            {
                CompilerCode.Release(library);
                held = 0;
            }
            _heldBefore = held;
            return release;
        }
    }

    /// <summary>How many of the sampled pages of the code the process holds; none where that cannot be told.</summary>
    private int HeldSamples()
    {
        if (_cannotLook)
            return 0;
        try
        {
            _sampledPages ??= Sample();
            if (_sampledPages is null)
                return 0;
            _pageMap ??= new FileStream(
                "/proc/self/pagemap",
                FileMode.Open,
                FileAccess.Read,
                FileShare.Read,
                bufferSize: 1
            );
            Span<byte> entry = stackalloc byte[sizeof(long)];
            var held = 0;
            foreach (var page in _sampledPages)
                if (RandomAccess.Read(_pageMap.SafeFileHandle, entry, page * sizeof(long)) == entry.Length)
                    held += (entry[^1] & 0x80) != 0 ? 1 : 0;
            return held;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A system that keeps the page map from the process leaves it to the rounds to let the code go.
            _cannotLook = true;
            return 0;
        }
    }

    /// <summary>Pages spread evenly over the code, once the library is loaded; null before.</summary>
    private long[]? Sample()
    {
        var pages = new List<long>();
        ProcessMap.ForEachLine(
            "/proc/self/maps",
            line =>
            {
                if (CompilerCode.CodeOf(line, library) is var (start, length))
                    for (var page = (long)start / PageBytes; page < ((long)start + length) / PageBytes; page++)
                        pages.Add(page);
            }
        );
        return pages.Count < SampledPageCount
            ? null
            :
            [
                .. Enumerable
                    .Range(0, SampledPageCount)
                    .Select(i => pages[(int)((long)i * pages.Count / SampledPageCount)]),
            ];
    }

    public void Dispose()
    {
        lock (_gate)
            _pageMap?.Dispose();
    }
}
