/*
 * Runs SoakJourney through the conductor and judges the censuses it shares as JSON, a list that is
 * read back here by match. The census of the warm match is the baseline, since what is loaded up
 * to then is not growth, and the last census is held against it. Growth is limited as a ratio for
 * every figure, and for the heap also in megabytes.
 */
using Fenwick.Journeys.Endurance;
using Fenwick.Journeys.Harness;
using Newtonsoft.Json;

namespace Fenwick.Journeys.Benchmarks;

/// <summary>Thirty matches in one process: nothing throws, and the game holds hardly more after the last than after the third.</summary>
internal sealed class SoakBenchmark : IBenchmark
{
    private const int Matches = 30;
    private const double MostGrowth = 1.1;

    /// <summary>A tenth of the heap that three matches need.</summary>
    private const double MostMegabytesGained = 8;

    public string Name => "soak";

    public void Run(BenchReport report)
    {
        var result = Conductor.Run(new SoakJourney(), new(KeepGoing: true, Argument: $"{Matches}"));
        report.AtMost("failures", result.Failure is null ? 0 : 1, 0);
        if (result.Failure is { } failure)
            Console.WriteLine(failure);
        // Without a census there is nothing to compare, so the report ends with the failure count.
        if (!result.Shared.TryGetValue(SoakJourney.CensusKey, out var json))
            return;
        var counts = JsonConvert.DeserializeObject<List<Census>>(json)!;
        var (warm, last) = (counts[SoakJourney.WarmMatch - 1], counts[^1]);
        report.Note("gameMinutes", result.GameSeconds / 60);
        Compare("objects", census => census.Objects);
        Compare("handlers", census => census.Handlers);
        Compare("routines", census => census.Routines);
        Compare("heapMegabytes", census => census.HeapBytes / 1e6);
        report.AtMost("heapMegabytesGained", (last.HeapBytes - warm.HeapBytes) / 1e6, MostMegabytesGained);

        void Compare(string name, Func<Census, double> figure)
        {
            report.Note(name, figure(last));
            // With 1000 objects after the warm match, up to 1100 may be left after the last.
            report.AtMost($"{name}Growth", figure(last) / figure(warm), MostGrowth);
        }
    }
}
