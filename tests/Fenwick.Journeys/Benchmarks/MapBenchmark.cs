using System.Diagnostics;
using Fenwick.Art.Maps;

namespace Fenwick.Journeys.Benchmarks;

/// <summary>How long the slowest map takes to stand in a scene, baked anew and from its cache.</summary>
internal sealed class MapBenchmark : IBenchmark
{
    public string Name => "maps";

    public void Run(BenchReport report)
    {
        Runtime.Reset();
        report.AtMost("cold_seconds", GameMap.Names.Max(Time), 5);
        report.AtMost("warm_seconds", GameMap.Names.Max(Time), 1);
    }

    private static double Time(string name)
    {
        var start = Stopwatch.GetTimestamp();
        var root = new GameMap(name, DataFolder.Root).Build();
        var seconds = Stopwatch.GetElapsedTime(start).TotalSeconds;
        root.DestroyNow();
        return seconds;
    }
}
