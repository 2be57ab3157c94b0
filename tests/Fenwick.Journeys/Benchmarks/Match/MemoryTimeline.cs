using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Runtime;
using System.Text;

namespace Fenwick.Journeys.Benchmarks.Match;

/// <summary>
/// With FENWICK_BENCH_TIMELINE naming a file, writes to it every tenth of a second where the resident memory of this
/// process lies, share by share, beside the collector's and the C heap's own counts and the marks that the script sets,
/// so that a jump can be laid beside what the game was doing then. The first line gives the wall clock at the start, in
/// Unix milliseconds, for laying it beside files that other programs wrote meanwhile. A developer's tool: reading the
/// mappings takes a few tens of milliseconds of a spare core each time. The driver's copies of pictures and meshes are
/// counted in the C heap here, since only the frame's own thread may ask the renderer for them.
/// </summary>
internal sealed class MemoryTimeline : IDisposable
{
    private const int EveryMs = 100;

    private readonly StreamWriter _file;
    private readonly Thread _thread;
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly ConcurrentQueue<string> _marks = new();
    private volatile bool _stopping;

    private MemoryTimeline(string path)
    {
        _file = new StreamWriter(path, append: false, new UTF8Encoding(false));
        _file.WriteLine(
            $"epoch {DateTimeOffset.UtcNow.ToUnixTimeMilliseconds().ToString(CultureInfo.InvariantCulture)}"
        );
        _thread = new Thread(Sample) { IsBackground = true, Name = "Memory timeline" };
        _thread.Start();
    }

    /// <summary>A timeline when the setting names a file, otherwise none.</summary>
    public static MemoryTimeline? FromSetting() =>
        Environment.GetEnvironmentVariable("FENWICK_BENCH_TIMELINE") is { Length: > 0 } path ? new(path) : null;

    /// <summary>What the script is doing from now on, written beside the next sample.</summary>
    public void Mark(string what) => _marks.Enqueue(what);

    private void Sample()
    {
        while (!_stopping)
        {
            var started = _clock.Elapsed.TotalMilliseconds;
            var line = new StringBuilder();
            line.Append(CultureInfo.InvariantCulture, $"{started / 1000:F2}");
            while (_marks.TryDequeue(out var mark))
                line.Append(" #").Append(mark);
            var shares = MemoryShares.Take(null);
            var status = File.ReadLines("/proc/self/status").ToList();
            line.Append(CultureInfo.InvariantCulture, $" rss={Status(status, "VmRSS:") / 1024:F1}");
            // The kernel's own high-water mark catches a peak that falls between two samples.
            line.Append(CultureInfo.InvariantCulture, $" hwm={Status(status, "VmHWM:") / 1024:F1}");
            foreach (
                var name in new[]
                {
                    "managedHeap",
                    "managedHeapLive",
                    "nativeHeap",
                    "nativeHeapInUse",
                    "nativeHeapFreeKept",
                    "compiledCode",
                    "driver",
                    "nativeLibraries",
                    "assemblies",
                    "frameworkAssemblies",
                    "stacksAndKernel",
                    "otherFiles",
                }
            )
                line.Append(CultureInfo.InvariantCulture, $" {name}={shares.GetValueOrDefault(name):F1}");
            line.Append(CultureInfo.InvariantCulture, $" threads={Status(status, "Threads:"):F0}");
            line.Append(CultureInfo.InvariantCulture, $" jit={JitInfo.GetCompiledMethodCount()}");
            line.Append(CultureInfo.InvariantCulture, $" took={_clock.Elapsed.TotalMilliseconds - started:F0}ms");
            _file.WriteLine(line);
            _file.Flush();
            var rest = EveryMs - (_clock.Elapsed.TotalMilliseconds - started);
            if (rest > 0)
                Thread.Sleep(TimeSpan.FromMilliseconds(rest));
        }
    }

    /// <summary>The figure of a line of the status file, such as <c>VmRSS:   1234 kB</c>, in its own unit.</summary>
    private static double Status(List<string> lines, string key) =>
        lines
            .Where(line => line.StartsWith(key, StringComparison.Ordinal))
            .Select(line =>
                double.Parse(
                    line.AsSpan(key.Length).Trim().TrimEnd("kB").Trim(),
                    NumberStyles.Float,
                    CultureInfo.InvariantCulture
                )
            )
            .FirstOrDefault();

    public void Dispose()
    {
        _stopping = true;
        _thread.Join();
        _file.Dispose();
    }
}
