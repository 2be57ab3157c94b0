using System.Globalization;
using System.IO.MemoryMappedFiles;
using System.Runtime.InteropServices;
using Fenwick.Desktop.Launch;

namespace Fenwick.Journeys.Launching;

public sealed partial class AssemblyViewTests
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

    // The rounds between those that look at the images go by the plain map, and let the views go all the same.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Letting_go_leaves_a_view_with_few_pages_and_what_it_shows_unchanged(bool images)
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

            AssemblyViews.Release(images, TimeSpan.Zero);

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

    /// <summary>A private image may be let go of only where it can be neither written nor run from pages written to it.</summary>
    [Theory]
    [InlineData("7fa8575d0000-7fa857b10000 r-xp 00000000 fe:00 6523573  /app/Fenwick.Game.dll", 0, true)]
    [InlineData("7fa8575c0000-7fa8575c1000 r--p 00000000 fe:00 6523573  /app/Fenwick.Game.dll", 0, true)]
    [InlineData("7fb217240000-7fb217e41000 r-xp 00021000 fe:00 1234  /usr/lib/libSkiaSharp.so", 0, true)]
    [InlineData("7fb217240000-7fb217241000 r--p 00000000 fe:00 1234  /usr/lib/libc.so.6", 0, true)]
    [InlineData("7fa8575d0000-7fa857b10000 r-xp 00000000 fe:00 6523573  /app/Fenwick.Game.dll", 4, false)]
    [InlineData("7fb217240000-7fb217241000 r--p 001ed000 fe:00 1234  /usr/lib/libc.so.6", 8, false)]
    [InlineData("7fa857b2f000-7fa857c9c000 rw-p 0053f000 fe:00 6523573  /app/Fenwick.Game.dll", 0, false)]
    [InlineData("7f9c4fc00000-7f9c502b7000 r--s 00000000 fe:00 6523573  /app/Fenwick.Game.dll", 0, false)]
    [InlineData("7fa6202e7000-7fa6202e8000 r-xp 042ca000 00:01 36600  /memfd:doublemapper (deleted)", 0, false)]
    [InlineData("7fa6202e7000-7fa6202e8000 r-xp 00000000 fe:00 36600  /tmp/old.so (deleted)", 0, false)]
    [InlineData("7fa6202e7000-7fa6202e8000 r--p 00000000 fe:00 36600  /data/cache/Kiln.bake", 0, false)]
    [InlineData("7fb217240000-7fb217241000 r-xp 00000000 00:00 0", 0, false)]
    public void Only_images_that_nothing_wrote_are_let_go_of(string line, long anonymousKilobytes, bool chosen) =>
        Assert.Equal(chosen, AssemblyViews.UnwrittenImage(line, anonymousKilobytes) is not null);

    /// <summary>
    /// An image that the runtime maps as its own copy: one that nothing wrote is let go of once it has stood unwritten
    /// for the time asked, seen so by an earlier round, and one with a page written to it keeps that page.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(3600, false)]
    public void A_private_image_is_let_go_of_only_where_nothing_was_written_to_it_once_it_has_stood(
        int standingSeconds,
        bool letGo
    )
    {
        const int size = 4 << 20;
        const int page = 4096;
        var file = Path.Combine(Path.GetTempPath(), $"image-{Guid.NewGuid():N}.so");
        var bytes = new byte[size];
        new Random(7).NextBytes(bytes);
        File.WriteAllBytes(file, bytes);
        var (unwritten, written) = (nint.Zero, nint.Zero);
        try
        {
            using (var opened = File.OpenHandle(file))
            {
                var descriptor = (int)opened.DangerousGetHandle();
                unwritten = Map(0, size, Read, Private, descriptor, 0);
                written = Map(0, size, Read | Write, Private, descriptor, 0);
            }
            Assert.NotEqual(-1, (long)unwritten);
            Assert.NotEqual(-1, (long)written);
            long Sum(nint at)
            {
                long sum = 0;
                for (var offset = 0; offset < size; offset += page)
                    sum += Marshal.ReadByte(at, offset);
                return sum;
            }
            var read = Sum(unwritten);
            for (var offset = 0; offset < size; offset += page)
                Marshal.WriteByte(written, offset, (byte)(bytes[offset] ^ 0x5A));
            Assert.Equal(0, Protect(written, size, Read));
            var changed = Sum(written);

            // A first round only notes what stands unwritten; a later one lets it go once it has stood long enough.
            var standing = TimeSpan.FromSeconds(standingSeconds);
            AssemblyViews.Release(images: true, standing);
            AssemblyViews.Release(images: true, standing);

            var held = MappingKilobytes(file);
            if (letGo)
                Assert.True(held[unwritten] <= 1 << 10, $"{held[unwritten]} kB of the unwritten image stayed.");
            else
                Assert.True(held[unwritten] >= 3 << 10, $"Only {held[unwritten]} kB of the image just seen stayed.");
            Assert.True(held[written] >= 3 << 10, $"Only {held[written]} kB of the written image stayed.");
            Assert.Equal(read, Sum(unwritten));
            Assert.Equal(changed, Sum(written));
        }
        finally
        {
            if (unwritten > 0)
                _ = Unmap(unwritten, size);
            if (written > 0)
                _ = Unmap(written, size);
            File.Delete(file);
        }
    }

    /// <summary>What each mapping of the file holds, in kilobytes, by where it starts.</summary>
    private static Dictionary<nint, long> MappingKilobytes(string file)
    {
        var held = new Dictionary<nint, long>();
        nint? mapping = null;
        foreach (var line in File.ReadLines("/proc/self/smaps"))
            if (line.Length > 0 && char.IsAsciiHexDigit(line[0]) && line.Contains('-'))
                mapping = line.TrimEnd().EndsWith(file, StringComparison.Ordinal)
                    ? (nint)
                        long.Parse(
                            line[..line.IndexOf('-')],
                            NumberStyles.AllowHexSpecifier,
                            CultureInfo.InvariantCulture
                        )
                    : null;
            else if (mapping is { } start && line.StartsWith("Rss:", StringComparison.Ordinal))
                held[start] = long.Parse(line[4..].Trim().TrimEnd('B', 'k').Trim(), CultureInfo.InvariantCulture);
        return held;
    }

    private const int Read = 1;
    private const int Write = 2;
    private const int Private = 2;

    [LibraryImport("libc", EntryPoint = "mmap")]
    private static partial nint Map(nint address, nint length, int protection, int flags, int descriptor, nint offset);

    [LibraryImport("libc", EntryPoint = "mprotect")]
    private static partial int Protect(nint address, nint length, int protection);

    [LibraryImport("libc", EntryPoint = "munmap")]
    private static partial int Unmap(nint address, nint length);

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
