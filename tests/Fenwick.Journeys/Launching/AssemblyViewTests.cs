using System.Globalization;
using System.IO.MemoryMappedFiles;
using Fenwick.Desktop.Launch;

namespace Fenwick.Journeys.Launching;

public sealed class AssemblyViewTests
{
    /// <summary>Only a shared view that cannot be written may be let go of: a private page may hold what the runtime wrote.</summary>
    [Theory]
    [InlineData("7f9c4fc00000-7f9c502b7000 r--s 00000000 fe:00 6523573  /app/Fenwick.Game.dll", true)]
    [InlineData("7fa8575d0000-7fa857b10000 r-xp 00000000 fe:00 6523573  /app/Fenwick.Game.dll", false)]
    [InlineData("7fa857b2f000-7fa857c9c000 rw-p 0053f000 fe:00 6523573  /app/Fenwick.Game.dll", false)]
    [InlineData("7fa8575c0000-7fa8575c1000 r--p 00000000 fe:00 6523573  /app/Fenwick.Game.dll", false)]
    [InlineData("7fa6202e7000-7fa6202e8000 rw-s 042ca000 00:01 36600  /memfd:doublemapper (deleted)", false)]
    [InlineData("7fb217240000-7fb217241000 r--s 00000000 fe:00 1234  /usr/lib/libfont.so", false)]
    [InlineData("7fb217240000-7fb217241000 r--s 00000000 00:00 0", false)]
    public void Only_read_only_shared_views_of_assemblies_are_let_go_of(string line, bool chosen)
    {
        var view = AssemblyViews.SharedReadOnlyView(line);
        Assert.Equal(chosen, view is not null);
        if (view is var (start, length))
            Assert.Equal((0x7f9c4fc00000L, 0x7f9c502b7000L - 0x7f9c4fc00000L), ((long)start, (long)length));
    }

    [Fact]
    public void Letting_go_leaves_a_view_with_few_pages_and_what_it_shows_unchanged()
    {
        // A view of a file of its own, which no other test reads meanwhile, as the runtime views an assembly.
        var file = Path.Combine(Path.GetTempPath(), $"views-{Guid.NewGuid():N}.dll");
        var bytes = new byte[4 << 20];
        new Random(7).NextBytes(bytes);
        File.WriteAllBytes(file, bytes);
        try
        {
            using var mapped = MemoryMappedFile.CreateFromFile(
                file,
                FileMode.Open,
                null,
                0,
                MemoryMappedFileAccess.Read
            );
            using var view = mapped.CreateViewAccessor(0, 0, MemoryMappedFileAccess.Read);
            long Sum()
            {
                long sum = 0;
                for (var at = 0; at < bytes.Length; at += 4096)
                    sum += view.ReadByte(at);
                return sum;
            }
            var read = Sum();
            var before = ViewKilobytes()
                .Where(held => held.Key.EndsWith(file, StringComparison.Ordinal))
                .Sum(held => held.Value);
            Assert.True(before >= 3 << 10, $"The view holds {before} kB once read.");

            AssemblyViews.Release();

            var after = ViewKilobytes()
                .Where(held => held.Key.EndsWith(file, StringComparison.Ordinal))
                .Sum(held => held.Value);
            Assert.True(after <= before / 4, $"{after} kB stayed of {before} kB.");
            // What was let go of is read again from the file as it is needed.
            Assert.Equal(read, Sum());
        }
        finally
        {
            File.Delete(file);
        }
    }

    /// <summary>What each view holds, by the line that names it.</summary>
    private static Dictionary<string, long> ViewKilobytes()
    {
        var held = new Dictionary<string, long>();
        string? view = null;
        foreach (var line in File.ReadLines("/proc/self/smaps"))
            if (line.Length > 0 && char.IsAsciiHexDigit(line[0]) && line.Contains('-'))
                view = AssemblyViews.SharedReadOnlyView(line) is null ? null : line;
            else if (view != null && line.StartsWith("Rss:", StringComparison.Ordinal))
                held[view] = long.Parse(line[4..].Trim().TrimEnd('B', 'k').Trim(), CultureInfo.InvariantCulture);
        return held;
    }
}
