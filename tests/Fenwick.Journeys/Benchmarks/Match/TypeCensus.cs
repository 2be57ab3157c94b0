using System.Collections.Concurrent;
using System.Diagnostics;
using System.Diagnostics.Tracing;
using System.Globalization;
using System.Text;
using Fenwick.Desktop.Launch;

namespace Fenwick.Journeys.Benchmarks.Match;

/// <summary>
/// With FENWICK_TYPE_CENSUS naming a file, notes every type that the runtime loads and every method that it compiles,
/// with the mark that the script set last and the thread that asked, and adds them to the file at each mark, a line
/// each: "seconds mark|thread level name", where a compiled method's level is M and its flags. The runtime keeps
/// every type it loaded for as long as the process runs, beside its methods: this says who loaded what, and when. A
/// developer's tool, which costs memory and time of its own.
/// With FENWICK_WARM_UP_TYPES naming a file instead or beside it, leaves home's warm-ups out and writes into that file,
/// at the last mark, what of the code that they compile the game loaded and ran by itself (<see cref="MetList"/>): run
/// with the fight and the visit to every window, into the executable's Launch/fight-and-windows.types, after a change
/// that moves much of the menu's or the match's code.
/// </summary>
internal sealed class TypeCensus : EventListener
{
    private const EventKeywords Compiling = (EventKeywords)0x10;
    private const EventKeywords TypeLoading = (EventKeywords)0x8000000000;

    /// <summary>Among others, the code compiled ahead that a method first finds, which the compiling leaves out.</summary>
    private const EventKeywords CompilingDiagnostics = (EventKeywords)0x2000000000;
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
    private readonly ConcurrentDictionary<string, bool> _metTypes = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, bool> _metMethods = new(StringComparer.Ordinal);

    public static void StartFromSetting()
    {
        if (Named(Setting) is null && Named(MetSetting) is null)
            return;
        _current ??= new TypeCensus();
        CodeWarmUp.NotingMet = _current._metPath is not null;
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
        {
            using var writer = new StreamWriter(met);
            MetList.Write(writer, census._metTypes.Keys, census._metMethods.Keys);
        }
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
            EnableEvents(
                source,
                EventLevel.Verbose,
                TypeLoading | Compiling | (_metPath is null ? EventKeywords.None : CompilingDiagnostics)
            );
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
        else if (data.EventName == "R2RGetEntryPoint" && data.Payload is { Count: >= 3 } found)
            (level, what) = ("R", $"{found[1]}::{found[2]}");
        else
            return;
        if (_metPath is not null)
            Note(level, what);
        if (_path is null)
            return;
        _lines.Enqueue(
            string.Create(
                CultureInfo.InvariantCulture,
                $"{_clock.Elapsed.TotalSeconds:F2} {_mark}|{ThreadName(data.OSThreadId)} {level} {what}"
            )
        );
    }

    private void Note(string level, string what)
    {
        if (level is not ("R" or ['M', ..]))
        {
            if (MetList.Walks(what))
                _metTypes.TryAdd(what, true);
        }
        else if (what.Split("::")[0] is var type && MetList.Notes(type))
            _metMethods.TryAdd(what, true);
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
