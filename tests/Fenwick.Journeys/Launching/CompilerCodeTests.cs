using System.Globalization;
using System.Runtime.InteropServices;
using Fenwick.Desktop.Launch;

namespace Fenwick.Journeys.Launching;

public sealed partial class CompilerCodeTests
{
    /// <summary>Only the compiler's code may be let go of: its other private pages hold what the loader wrote there.</summary>
    [Theory]
    [InlineData("7f3a40a00000-7f3a43d9c000 r-xp 00a00000 fe:00 1839  /usr/lib/x86_64-linux-gnu/libLLVM-15.so.1", true)]
    [InlineData("7f3a43d9c000-7f3a44598000 r--p 03f9c000 fe:00 1839  /usr/lib/x86_64-linux-gnu/libLLVM-15.so.1", false)]
    [InlineData("7f3a44598000-7f3a445a8000 rw-p 04798000 fe:00 1839  /usr/lib/x86_64-linux-gnu/libLLVM-15.so.1", false)]
    [InlineData(
        "7f3a3f000000-7f3a3f5b4000 r-xp 00180000 fe:00 2211  /usr/lib/x86_64-linux-gnu/dri/swrast_dri.so",
        false
    )]
    [InlineData("7f3a3f000000-7f3a3f5b4000 r-xs 00000000 00:01 36600  /memfd:doublemapper (deleted)", false)]
    [InlineData("7f3a3f000000-7f3a3f5b4000 r-xp 00000000 00:00 0", false)]
    public void Only_the_code_of_the_compiler_library_is_let_go_of(string line, bool chosen)
    {
        var code = CompilerCode.CodeOf(line, "libLLVM");
        Assert.Equal(chosen, code is not null);
        if (code is var (start, length))
            Assert.Equal((0x7f3a40a00000L, 0x7f3a43d9c000L - 0x7f3a40a00000L), ((long)start, (long)length));
    }

    [Fact]
    public unsafe void Letting_go_leaves_the_code_with_few_pages_and_what_it_holds_unchanged()
    {
        // A library's code as the loader maps it: a private view of the file that can be run and not written.
        var name = $"libcompiler-{Guid.NewGuid():N}";
        var file = Path.Combine(Path.GetTempPath(), name + ".so");
        var bytes = new byte[4 << 20];
        new Random(11).NextBytes(bytes);
        File.WriteAllBytes(file, bytes);
        using var handle = File.OpenHandle(file);
        var start = Map(0, bytes.Length, ReadAndRun, Private, (int)handle.DangerousGetHandle(), 0);
        Assert.NotEqual(-1, start);
        try
        {
            long Sum()
            {
                long sum = 0;
                for (var at = 0; at < bytes.Length; at += 4096)
                    sum += ((byte*)start)[at];
                return sum;
            }
            var read = Sum();
            var before = CodeKilobytes(name);
            Assert.True(before >= 3 << 10, $"The code holds {before} kB once read.");

            CompilerCode.Release(name);

            var after = CodeKilobytes(name);
            Assert.True(after <= before / 4, $"{after} kB stayed of {before} kB.");
            // What was let go of is read again from the file as it is needed.
            Assert.Equal(read, Sum());
        }
        finally
        {
            _ = Unmap(start, bytes.Length);
            File.Delete(file);
        }
    }

    /// <summary>
    /// A compile that has ended is let go of at the look after it, one still running through new pages is not, and the
    /// round lets go of whatever is held.
    /// </summary>
    [Fact]
    public unsafe void The_looks_let_the_code_go_once_a_compile_has_stopped_reading_it_and_at_each_round()
    {
        var name = $"libcompiler-{Guid.NewGuid():N}";
        var file = Path.Combine(Path.GetTempPath(), name + ".so");
        var bytes = new byte[4 << 20];
        new Random(12).NextBytes(bytes);
        File.WriteAllBytes(file, bytes);
        using var handle = File.OpenHandle(file);
        var start = Map(0, bytes.Length, ReadAndRun, Private, (int)handle.DangerousGetHandle(), 0);
        Assert.NotEqual(-1, start);
        using var looks = new CodeLooks(name);
        try
        {
            void Compile(int from, int to)
            {
                for (var at = from; at < to; at += 4096)
                    _ = ((byte*)start)[at];
            }
            Assert.False(looks.Look(), "The code was let go of before anything had run through it.");
            Compile(0, bytes.Length / 2);
            Assert.False(looks.Look(), "The code was let go of at the first look that saw it held.");
            Compile(bytes.Length / 2, bytes.Length);
            Assert.False(looks.Look(), "The code was let go of while a compile still ran through it.");
            var before = CodeKilobytes(name);
            Assert.True(looks.Look(), "An ended compile was kept.");
            Assert.True(CodeKilobytes(name) <= before / 4, $"{CodeKilobytes(name)} kB stayed of {before} kB.");

            // Between rounds nothing else is let go of; every eighth look, four of which have passed, is a round.
            for (var look = 5; look < CodeLooks.LooksPerRound; look++)
                Assert.False(looks.Look(), $"Look {look} let go of the code between rounds.");
            Assert.True(looks.Look(), "The round kept the code.");
        }
        finally
        {
            _ = Unmap(start, bytes.Length);
            File.Delete(file);
        }
    }

    /// <summary>What the code of the library of this name holds.</summary>
    private static long CodeKilobytes(string library)
    {
        var (held, code) = (0L, false);
        foreach (var line in File.ReadLines("/proc/self/smaps"))
            if (line.Length > 0 && char.IsAsciiHexDigit(line[0]) && line.Contains('-'))
                code = CompilerCode.CodeOf(line, library) is not null;
            else if (code && line.StartsWith("Rss:", StringComparison.Ordinal))
                held += long.Parse(line[4..].Trim().TrimEnd('B', 'k').Trim(), CultureInfo.InvariantCulture);
        return held;
    }

    private const int ReadAndRun = 1 | 4;
    private const int Private = 2;

    [LibraryImport("libc", EntryPoint = "mmap")]
    private static partial nint Map(nint address, nint length, int protection, int flags, int file, nint offset);

    [LibraryImport("libc", EntryPoint = "munmap")]
    private static partial int Unmap(nint address, nint length);
}
