/*
 * Plays a fight against nine bots and reduces what its frames cost to one FightFigures, shared
 * under that type's name. Play times the empty window and takes baselines of processor, pause and
 * compile time, which must be set before Measure is hooked into the frames. Measure then appends
 * to _frames and _waits and moves the pause and compile baselines on, while it and two event
 * handlers note in _firstUses when something first happened. The lists become medians, percentiles
 * and worst cases only once the fight is over.
 */
using System.Runtime;
using System.Runtime.InteropServices;
using Fenwick.Journeys.Harness;

namespace Fenwick.Journeys.Benchmarks.Match;

internal sealed record FightFigures(
    double GameSeconds,
    double CpuSeconds,
    double MainThreadCpuSeconds,
    double EmptyWindowMs,
    double[] References,
    double MedianMs,
    double MedianSubmitMs,
    double MedianStepMs,
    double MedianShowMs,
    double P99Ms,
    double LongestStepMs,
    double BytesPerFrame,
    double LongestPauseMs,
    double DrawCalls,
    double Triangles,
    Dictionary<string, double> FirstUseMs
);

/// <summary>Fights nine bots and measures every frame once the room is full.</summary>
internal sealed class MeasuredFightJourney : Journey
{
    /// <summary>Enough for a room with competitive bots, who are the ones that throw grenades.</summary>
    private const int LeaguePoints = 1200;

    /// <summary>A first use is charged with the worst frame this near to it.</summary>
    private const int FramesAround = 5;

    /// <summary>FENWICK_BENCH_LONGER_LIFE_MB stands for a longer first life by the garbage that its extra seconds would make.</summary>
    private const int LongerLifeFrames = 60;

    /// <summary>
    /// Sixteen chunks make a megabyte, and each stays under the runtime's 85,000-byte limit for
    /// large objects, so they are collected as ordinary short-lived garbage.
    /// </summary>
    private const int GarbageChunk = 64 * 1024;

    private readonly List<FrameCost> _frames = new(capacity: 10_000);
    /// <summary>
    /// Maps a first use to the number of frames recorded when it happened, which is an index into
    /// _frames; TryAdd keeps the earliest.
    /// </summary>
    private readonly Dictionary<string, int> _firstUses = [];
    /// <summary>
    /// Runs in step with _frames: Measure adds one entry to each, so one index serves both.
    /// </summary>
    private readonly List<(double CompilingMs, double PausedMs)> _waits = new(capacity: 10_000);
    /// <summary>
    /// This and _paused hold the runtime's running totals as last read, from which Measure takes
    /// differences.
    /// </summary>
    private TimeSpan _compiling;
    private TimeSpan _paused;
    private double _longestPauseMs;
    private long _drawCalls,
        _triangles;

    public override string Name => "measured-fight";
    public override bool IsListed => false;

    protected internal override async Task Play()
    {
        var window = Host.Screen.Window;
        window?.WarmUp();
        List<double> references = [EmptyWindow.MedianMs(window)];

        await ReachHome();
        // As the executable does. Without a window there is no spare core to do it on.
        if (window is not null)
            Desktop.Launch.CodeWarmUp.AtHome();
        PlayfabLocalLayer.Instance.TotalLeaguePoint = LeaguePoints;
        await EnterMatch(GameModeIdConverting.TeamDeathMatch, Argument is "" ? "Kiln" : Argument);
        await Until(() => AIManager.Instance.AIList.Count == 9);
        references.Add(EmptyWindow.MedianMs(window));
        var cpu = Environment.CpuUsage.TotalTime;
        var mainThreadCpu = ThreadCpuSeconds();
        _paused = GC.GetTotalPauseDuration();
        _compiling = JitInfo.GetCompilationTime(currentThread: true);
        EventManager.Subscribe<EventPlayerShoot>(_ => _firstUses.TryAdd("Shot", _frames.Count));
        EventManager.Subscribe<EventGrenadeExplode>(_ => _firstUses.TryAdd("Explosion", _frames.Count));
        var longerLife = int.TryParse(Environment.GetEnvironmentVariable("FENWICK_BENCH_LONGER_LIFE_MB"), out var mb)
            ? mb
            : 0;
        using (EveryFrame(() => MakeGarbage(longerLife)))
        using (EveryFrame(Measure))
        {
            await Seconds(1);
            await Press(Key.MouseLeft);
            await Seconds(1);
            await Press(Key.G, seconds: 1);
            // Game time, not wall time: 100 seconds headless, 20 with a window.
            var end = Clock.Time + (window is null ? 100 : 20);
            await Fight(() => Clock.Time > end);
            Shot("fight");
        }
        references.Add(EmptyWindow.MedianMs(window));

        var times = _frames.Select(frame => frame.Milliseconds).ToList();
        // GameSeconds is frames times the fixed frame length, however long they really took. A
        // first use at index 200 is charged with the worst of frames 195 to 204; at index 3 the
        // negative skip drops nothing, so frames 0 to 9 count. Draw calls and triangles are
        // divided as whole numbers, dropping the fraction.
        Share(
            nameof(FightFigures),
            new FightFigures(
                _frames.Count * Conductor.FrameSeconds,
                (Environment.CpuUsage.TotalTime - cpu).TotalSeconds,
                ThreadCpuSeconds() - mainThreadCpu,
                EmptyWindow.Median(references),
                [.. references],
                Percentile(times, 0.5),
                Percentile(_frames.Select(frame => frame.SubmitMilliseconds).ToList(), 0.5),
                Percentile(_frames.Select(frame => frame.StepMilliseconds).ToList(), 0.5),
                Percentile(
                    _frames
                        .Select(frame => frame.Milliseconds - frame.SubmitMilliseconds - frame.StepMilliseconds)
                        .ToList(),
                    0.5
                ),
                Percentile(times, 0.99),
                _frames.Max(frame => frame.StepMilliseconds),
                _frames.Average(frame => frame.Bytes),
                _longestPauseMs,
                _drawCalls / _frames.Count,
                _triangles / _frames.Count,
                _firstUses.ToDictionary(
                    first => first.Key,
                    first => times.Skip(first.Value - FramesAround).Take(2 * FramesAround).Max()
                )
            )
        );
        foreach (var (index, frame) in _frames.Index().OrderByDescending(frame => frame.Item.Milliseconds).Take(5))
            Note(
                $"frame {index}: {frame.Milliseconds:F1} ms, of which {frame.StepMilliseconds:F1} stepping, "
                    + $"{_waits[index].CompilingMs:F1} compiling and {_waits[index].PausedMs:F1} collecting; {frame.Bytes / 1024} KB"
            );
    }

    /// <summary>The processor time of the game's own thread, which with a software renderer is the one the frame waits for.</summary>
    private static double ThreadCpuSeconds()
    {
        const int threadClock = 3;
        // Off Linux the test stops before libc is called. The clock counts the calling thread
        // alone, so two readings can be subtracted only if the same thread took both.
        if (!OperatingSystem.IsLinux() || ClockGetTime(threadClock, out var now) != 0)
            return double.NaN;
        return now.Seconds + now.Nanoseconds / 1e9;
    }

    /// <summary>
    /// Field order and width must match the C timespec that clock_gettime fills in: two 64-bit
    /// numbers, seconds first.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ClockGetTime(int clock, out TimeSpec time);

    /// <summary>
    /// Takes the value at a rank without interpolating: of 1200 values, 0.99 picks index 1188. The
    /// share must stay below 1 and the list must not be empty, or ElementAt throws.
    /// </summary>
    private static double Percentile(List<double> values, double share) =>
        values.Order().ElementAt((int)(values.Count * share));

    private void MakeGarbage(int megabytes)
    {
        // Whole-number division sets the chunks per frame: 60 MB gives 60 * 16 / 60 = 16 chunks,
        // or 1 MB a frame, while 3 MB gives 48 / 60 = 0 and makes nothing.
        if (_frames.Count < LongerLifeFrames)
            for (var i = 0; i < megabytes * (1024 * 1024 / GarbageChunk) / LongerLifeFrames; i++)
                GC.KeepAlive(new byte[GarbageChunk]);
    }

    private void Measure()
    {
        _frames.Add(Host.LastFrame);
        var compiling = JitInfo.GetCompilationTime(currentThread: true);
        _waits.Add(
            ((compiling - _compiling).TotalMilliseconds, (GC.GetTotalPauseDuration() - _paused).TotalMilliseconds)
        );
        _compiling = compiling;
        // The frame just measured is already in the list, so the count points at the next one; the
        // frames taken on both sides of a first use cover that offset.
        if (RunningMatch.LocalPlayer.KillCount > 0)
            _firstUses.TryAdd("Kill", _frames.Count);
        if (RunningMatch.LocalPlayer.IsDead)
            _firstUses.TryAdd("Death", _frames.Count);
        var paused = GC.GetTotalPauseDuration();
        // The same test by which the game holds its collections back.
        if (!RunningMatch.LocalPlayer.IsDead)
            _longestPauseMs = Math.Max(_longestPauseMs, (paused - _paused).TotalMilliseconds);
        // Moved on even while the player is dead, so that pauses left out then are not charged to
        // the first frame alive again.
        _paused = paused;
        _drawCalls += Host.Screen.Window?.DrawCalls ?? 0;
        _triangles += Host.Screen.Window?.Triangles ?? 0;
    }
}
