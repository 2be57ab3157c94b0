using Fenwick.Desktop.Launch;

namespace Fenwick.Journeys.Launching;

public sealed class ProcessMapTests
{
    /// <summary>Lines that cross the reader's chunks, a path that is not ASCII and a last line without its end all come through whole.</summary>
    [Fact]
    public void Every_line_comes_through_whole_wherever_the_reads_cut_it()
    {
        var random = new Random(5);
        var lines = Enumerable
            .Range(0, 3000)
            .Select(i =>
                $"{i:x12}-{i + 1:x12} r-xp 00000000 fe:00 {i} /opt/j\u00e9u/{new string('a', random.Next(0, 300))}.so"
            )
            .Append("")
            .Append("Anonymous:             0 kB")
            .ToList();
        var file = Path.Combine(Path.GetTempPath(), $"map-{Guid.NewGuid():N}.txt");
        File.WriteAllText(file, string.Join('\n', lines));
        try
        {
            List<string> read = [];
            ProcessMap.ForEachLine(file, line => read.Add(line.ToString()));
            Assert.Equal(lines, read);
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Theory]
    [InlineData(
        "7f3a40a00000-7f3a43d9c000 r-xp 00a00000 fe:00 1839  /usr/lib/lib LLVM.so ",
        "r-xp",
        "/usr/lib/lib LLVM.so"
    )]
    [InlineData("7f3a3f000000-7f3a3f5b4000 r-xp 00000000 00:00 0", null, null)]
    [InlineData("7f3a3f5b4000-7f3a3f000000 r-xp 00000000 00:00 0 /lib/a.so", null, null)]
    [InlineData("Rss:                 120 kB", null, null)]
    [InlineData("", null, null)]
    public void A_line_of_the_map_gives_its_range_permissions_and_path(string line, string? permissions, string? path)
    {
        var parsed = ProcessMap.TryParse(line, out var start, out var end, out var rights, out var file);
        Assert.Equal(permissions is not null, parsed);
        if (!parsed)
            return;
        Assert.Equal((0x7f3a40a00000L, 0x7f3a43d9c000L), (start, end));
        Assert.Equal((permissions, path), (rights.ToString(), file.ToString()));
    }

    /// <summary>
    /// The looks read the process's map several times a second in a fight, where what they make is kept until the life
    /// ends: read as strings, a round made a few hundred bytes for each mapping.
    /// </summary>
    [Fact]
    public void The_looks_at_the_map_make_next_to_nothing_of_each_line()
    {
        var mappings = File.ReadLines("/proc/self/maps").Count();
        Assert.True(mappings > 200, $"The process has only {mappings} mappings: the test would prove nothing.");
        long Made(Action look)
        {
            look();
            var before = GC.GetAllocatedBytesForCurrentThread();
            look();
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.InRange(Made(() => CompilerCode.Release("libnothing-of-the-kind")), 0, 4 << 10);
        Assert.InRange(Made(() => AssemblyViews.Release(images: false, TimeSpan.MaxValue)), 0, 4 << 10);
        // The detailed map has some twenty lines for each mapping; a round keeps only a note of each unwritten image.
        Assert.InRange(
            Made(() => AssemblyViews.Release(images: true, TimeSpan.MaxValue)),
            0,
            24 * mappings + (32 << 10)
        );
    }

    /// <summary>
    /// The memory timeline reads the detailed map ten times a second through a fight, where what it makes is kept with
    /// the life's garbage: read a string a line, each reading made some eight megabytes, which ended the hold on the
    /// collector in the first second of the fight that it measured.
    /// </summary>
    [Fact]
    public void The_shares_of_memory_are_read_from_the_detailed_map_without_a_string_a_line()
    {
        var lines = File.ReadLines("/proc/self/smaps").Count();
        Assert.True(lines > 5000, $"The detailed map has only {lines} lines: the test would prove nothing.");
        Benchmarks.Match.MemoryShares.Take(null);
        var before = GC.GetAllocatedBytesForCurrentThread();
        var shares = Benchmarks.Match.MemoryShares.Take(null);
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 64 << 10);
        // Each kind of mapping is still told by its path.
        foreach (var share in (string[])["assemblies", "frameworkAssemblies", "nativeLibraries", "managedHeap"])
            Assert.True(shares.GetValueOrDefault(share) > 0, $"No {share} in {string.Join(", ", shares.Keys)}");
    }
}
