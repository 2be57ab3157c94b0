using System.Diagnostics;
using System.Runtime;
using Fenwick.Journeys.Harness;

namespace Fenwick.Journeys.Benchmarks.Match;

/// <param name="HomeSeconds">From the start of the process until home stands, ready for the player, with the start's offers coming in over it.</param>
/// <param name="HomeEmptyWindowMs">The empty window's frame just after home stood, the machine's yardstick for that launch.</param>
/// <param name="OffersClosedSeconds">Until the start's offers are closed as soon as each lets the player.</param>
/// <param name="HomeCompiled">What had been compiled until home stood.</param>
/// <param name="PeakBytes">
/// The most that the process held in the fight, from the start of its map's load, with the menus gone, to its end;
/// without a fight, or where the kernel does not let the count start anew, the most that it held since it started.
/// </param>
/// <param name="RunPeakBytes">The most that it held from its start until the end of the fight, the menu before it too.</param>
/// <param name="FightStartBytes">What it held as its map's load began, from which the fight's peak is counted.</param>
/// <param name="MenuBytes">What it holds after the fight and a visit to every window that home opens.</param>
/// <param name="Shares">Where the memory lay at the end of the fight, in megabytes.</param>
/// <param name="MenuShares">Where it lay after the visit to every window.</param>
/// <param name="Counts">The threads and the compiled methods at the end of the fight and after the visit.</param>
internal sealed record LaunchFigures(
    double HomeSeconds,
    double HomeEmptyWindowMs,
    double OffersClosedSeconds,
    double HomeCpuSeconds,
    CompiledFigures HomeCompiled,
    double PeakBytes,
    double RunPeakBytes,
    double FightStartBytes,
    double MenuBytes,
    Dictionary<string, double> Shares,
    Dictionary<string, double> MenuShares,
    Dictionary<string, long> Counts
);

/// <summary>Methods compiled on any thread, and those of them on the main thread with its seconds spent compiling.</summary>
internal sealed record CompiledFigures(long All, long MainThread, double MainThreadSeconds);

/// <summary>Runs in the executable itself: times the way home, and may then fight a while and visit every window to see how much memory that takes.</summary>
internal sealed class MeasuredLaunchJourney : Journey
{
    public const string AndFight = "fight";

    /// <summary>As <see cref="AndFight"/>, without the visit to every window after it: for tuning the fight alone.</summary>
    public const string FightOnly = "fight-only";
    private const float FightSeconds = 25;

    public override string Name => "measured-launch";
    public override bool IsListed => false;

    /// <summary>
    /// With FENWICK_CENSUS naming a folder, says in it that the phase is reached and holds the game there, frame after
    /// frame, until a file says go on: a developer's tools can then take the heap and the mappings of the process.
    /// </summary>
    private async Task Census(string phase)
    {
        if (Environment.GetEnvironmentVariable("FENWICK_CENSUS") is not { } dir)
            return;
        File.WriteAllText(
            Path.Combine(dir, phase + ".ready"),
            Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture)
        );
        while (!File.Exists(Path.Combine(dir, phase + ".go")))
            await Frames(6);
    }

    protected internal override async Task Play()
    {
        using var process = Process.GetCurrentProcess();
        using var timeline = MemoryTimeline.FromSetting();
        await FinishLoading(closeStartOffers: false);
        Mark("home");
        var (home, cpu) = (DateTime.Now - process.StartTime, Environment.CpuUsage.TotalTime);
        var compiled = new CompiledFigures(
            JitInfo.GetCompiledMethodCount(),
            JitInfo.GetCompiledMethodCount(currentThread: true),
            JitInfo.GetCompilationTime(currentThread: true).TotalSeconds
        );
        var reference = EmptyWindow.MedianMs(Host.ExecutableWindow);
        await CloseStartOffers();
        var offersClosed = DateTime.Now - process.StartTime;
        Dictionary<string, double> shares = [];
        Dictionary<string, double> menuShares = [];
        Dictionary<string, long> counts = [];
        var (peak, runPeak, fightStart, menu) = (0L, 0L, 0L, 0L);
        if (Argument is AndFight or FightOnly)
        {
            // Before the fight's count starts, so that what a developer's tools cost here stays out of it.
            await Census("home");
            // Home and the wait for a room are the menu, held to the menu's figure: the fight's count starts as its map
            // begins to load, when the menu's scene has given way to the empty one, and the menu's peak until then is
            // kept aside. Counted from home instead, the fight's peak could never fall below what home holds.
            var menuPeak = 0L;
            var loading = EventManager.Subscribe<EventPreLoadSceneChange>(_ =>
            {
                if (menuPeak != 0)
                    return;
                menuPeak = MemoryShares.PeakBytes();
                MemoryShares.ResetPeak();
                fightStart = MemoryShares.ResidentBytes();
                Mark("loading");
            });
            Mark("enter");
            using (loading)
                await EnterMatch(GameModeIdConverting.TeamDeathMatch, "Kiln");
            if (menuPeak == 0)
                throw new JourneyFailure(
                    "The match began without its map's load being announced, so its peak has no start."
                );
            Mark("playing");
            var end = Clock.Time + FightSeconds;
            await Fight(() => Clock.Time > end);
            // Read before a developer's tools take the heap, which costs memory of its own.
            peak = MemoryShares.PeakBytes();
            Mark("fought");
            runPeak = Math.Max(menuPeak, peak);
            await Census("fight");
            shares = MemoryShares.Take(Host.ExecutableWindow);
            (counts["fightThreads"], counts["fightCompiledMethods"]) = MemoryShares.Counts();
        }
        if (Argument == AndFight)
        {
            await GoHome();
            await VisitEveryWindow();
            await Census("menu");
            process.Refresh();
            menu = process.WorkingSet64;
            menuShares = MemoryShares.Take(Host.ExecutableWindow);
            (counts["menuThreads"], counts["menuCompiledMethods"]) = MemoryShares.Counts();
        }
        if (peak == 0)
            peak = runPeak = MemoryShares.PeakBytes();
        Mark("end");
        Share(
            nameof(LaunchFigures),
            new LaunchFigures(
                home.TotalSeconds,
                reference,
                offersClosed.TotalSeconds,
                cpu.TotalSeconds,
                compiled,
                peak,
                runPeak,
                fightStart,
                menu,
                shares,
                menuShares,
                counts
            )
        );

        void Mark(string what)
        {
            timeline?.Mark(what);
            TypeCensus.Mark(what);
            AllocationCensus.Mark(what);
        }
    }
}
