using System.Collections.Concurrent;
using System.Diagnostics;
using System.Diagnostics.Tracing;
using System.Globalization;
using System.Text;

namespace Fenwick.Journeys.Benchmarks.Match;

/// <summary>
/// With FENWICK_TYPE_CENSUS naming a file, notes every type that the runtime loads and every method that it compiles,
/// with the mark that the script set last and the thread that asked, and adds them to the file at each mark, a line
/// each: "seconds mark|thread level name", where a compiled method's level is M and its flags. The runtime keeps
/// every type it loaded for as long as the process runs, beside its methods: this says who loaded what, and when. A
/// developer's tool, which costs memory and time of its own.
/// With FENWICK_WARM_UP_TYPES naming a file instead or beside it, leaves home's warm-ups out and writes into that file,
/// at the last mark, the types that the warm-ups would walk and that the game loaded by itself, a full name a line: run
/// with the fight and the visit to every window, into the executable's Launch/fight-and-windows.types, after a change
/// that moves much of the menu's or the match's code.
/// </summary>
internal sealed class TypeCensus : EventListener
{
    private const EventKeywords Compiling = (EventKeywords)0x10;
    private const EventKeywords TypeLoading = (EventKeywords)0x8000000000;
    private const string Setting = "FENWICK_TYPE_CENSUS";
    private const string MetSetting = "FENWICK_WARM_UP_TYPES";
    private const string LastMark = "end";

    private static TypeCensus? _current;
    private static string _mark = "start";

    private readonly ConcurrentQueue<string> _lines = new();
    private readonly Dictionary<long, string> _threads = [];
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly string? _path = Named(Setting);
    private readonly string? _metPath = Named(MetSetting);
    private readonly ConcurrentDictionary<string, bool> _met = new(StringComparer.Ordinal);

    public static void StartFromSetting()
    {
        if (Named(Setting) is null && Named(MetSetting) is null)
            return;
        _current ??= new TypeCensus();
        Desktop.Launch.CodeWarmUp.NotingMet = _current._metPath is not null;
    }

    private static string? Named(string setting) =>
        Environment.GetEnvironmentVariable(setting) is { Length: > 0 } path ? path : null;

    /// <summary>What the script does from now on; what was noted until now goes to the file.</summary>
    public static void Mark(string mark)
    {
        _mark = mark;
        if (_current is not { } census)
            return;
        if (mark == LastMark && census._metPath is { } met)
            File.WriteAllLines(met, census._met.Keys.Order(StringComparer.Ordinal));
        if (census._path is null)
            return;
        census._lines.Enqueue(
            string.Create(CultureInfo.InvariantCulture, $"{census._clock.Elapsed.TotalSeconds:F2} #mark {mark}")
        );
        var text = new StringBuilder();
        while (census._lines.TryDequeue(out var line))
            text.AppendLine(line);
        File.AppendAllText(census._path, text.ToString());
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
            EnableEvents(source, EventLevel.Verbose, TypeLoading | Compiling);
    }

    protected override void OnEventWritten(EventWrittenEventArgs data)
    {
        string level,
            what;
        if (
            data.EventName?.StartsWith("MethodLoadVerbose", StringComparison.Ordinal) == true
            && data.Payload is { Count: >= 9 } method
        )
            (level, what) = ($"M{method[5]}", $"{method[6]}::{method[7]}");
        else if (data.EventName == "TypeLoadStop" && data.Payload is { Count: >= 5 } type)
            (level, what) = ($"{type[2]}", $"{type[4]}");
        else
            return;
        if (_metPath is not null && level[0] != 'M' && Desktop.Launch.CodeWarmUp.Walks(what))
            _met.TryAdd(what, true);
        if (_path is null)
            return;
        _lines.Enqueue(
            string.Create(
                CultureInfo.InvariantCulture,
                $"{_clock.Elapsed.TotalSeconds:F2} {_mark}|{ThreadName(data.OSThreadId)} {level} {what}"
            )
        );
    }

    /// <summary>The name of the thread, as the system knows it, read while it still runs.</summary>
    private string ThreadName(long thread)
    {
        if (_threads.TryGetValue(thread, out var name))
            return name;
        try
        {
            name = File.ReadAllText($"/proc/self/task/{thread}/comm").Trim().Replace(' ', '_');
        }
        catch (IOException)
        {
            name = "gone";
        }
        return _threads[thread] = name;
    }
}
