using System.Collections.Concurrent;
using System.Diagnostics;
using System.Diagnostics.Tracing;
using System.Globalization;
using System.Runtime;
using System.Text;

namespace Fenwick.Journeys.Benchmarks.Match;

/// <summary>
/// With FENWICK_ALLOCATION_CENSUS naming a file, notes each sample that the collector takes of what is allocated, about
/// one for every hundred kilobytes on each heap, with the mark that the script set last, the thread and the type of the
/// object that the sample fell on, and adds them to the file at each mark, a line each: "seconds mark|thread bytes
/// type". Each tenth of a second it adds a line of what every thread together has allocated so far and whether the
/// collector is held off: "seconds #total bytes held". A developer's tool, for finding who makes the garbage that a hold
/// on the collector keeps.
/// </summary>
internal sealed class AllocationCensus : EventListener
{
    private const EventKeywords Collecting = (EventKeywords)0x1;
    private const string Setting = "FENWICK_ALLOCATION_CENSUS";

    private static AllocationCensus? _current;
    private static string _mark = "start";

    private readonly ConcurrentQueue<string> _lines = new();
    private readonly ConcurrentDictionary<long, string> _threads = [];
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly string _path = Environment.GetEnvironmentVariable(Setting)!;

    private AllocationCensus()
    {
        new Thread(Totals) { IsBackground = true, Name = "Allocation totals" }.Start();
    }

    public static void StartFromSetting()
    {
        if (Environment.GetEnvironmentVariable(Setting) is { Length: > 0 })
            _current ??= new AllocationCensus();
    }

    /// <summary>What the script does from now on; what was noted until now goes to the file.</summary>
    public static void Mark(string mark)
    {
        _mark = mark;
        if (_current is not { } census)
            return;
        census._lines.Enqueue(
            string.Create(CultureInfo.InvariantCulture, $"{census._clock.Elapsed.TotalSeconds:F2} #mark {mark}")
        );
        census.Flush();
    }

    private void Flush()
    {
        var text = new StringBuilder();
        while (_lines.TryDequeue(out var line))
            text.AppendLine(line);
        File.AppendAllText(_path, text.ToString());
    }

    private void Totals()
    {
        while (true)
        {
            Thread.Sleep(100);
            _lines.Enqueue(
                string.Create(
                    CultureInfo.InvariantCulture,
                    $"{_clock.Elapsed.TotalSeconds:F2} #total {GC.GetTotalAllocatedBytes()} {GCSettings.LatencyMode == GCLatencyMode.NoGCRegion}"
                )
            );
        }
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
            EnableEvents(source, EventLevel.Verbose, Collecting);
    }

    protected override void OnEventWritten(EventWrittenEventArgs data)
    {
        if (data.EventName?.StartsWith("GCAllocationTick", StringComparison.Ordinal) != true)
            return;
        if (data.PayloadNames is not { } names || data.Payload is not { } payload)
            return;
        var (amount, type) = (names.IndexOf("AllocationAmount64"), names.IndexOf("TypeName"));
        if (amount < 0 || type < 0)
            return;
        _lines.Enqueue(
            string.Create(
                CultureInfo.InvariantCulture,
                $"{_clock.Elapsed.TotalSeconds:F2} {_mark}|{ThreadName(data.OSThreadId)} {payload[amount]} {payload[type]}"
            )
        );
    }

    /// <summary>The name of the thread, as the system knows it, read while it still runs.</summary>
    private string ThreadName(long thread) =>
        _threads.GetOrAdd(
            thread,
            id =>
            {
                try
                {
                    return File.ReadAllText($"/proc/self/task/{id}/comm").Trim().Replace(' ', '_') + "#" + id;
                }
                catch (IOException)
                {
                    return "gone#" + id;
                }
            }
        );
}
