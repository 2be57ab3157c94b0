using System.Diagnostics;
using Fenwick.Journeys.Harness;

namespace Fenwick.Journeys.Benchmarks.Match;

internal sealed record LaunchFigures(double HomeSeconds, double HomeCpuSeconds, double PeakBytes);

/// <summary>Runs in the executable itself: times the way home, and may then fight a while to see how much memory that takes.</summary>
internal sealed class MeasuredLaunchJourney : Journey
{
    public const string AndFight = "fight";
    private const float FightSeconds = 25;

    public override string Name => "measured-launch";
    public override bool IsListed => false;

    protected internal override async Task Play()
    {
        using var process = Process.GetCurrentProcess();
        await FinishLoading();
        var (home, cpu) = (DateTime.Now - process.StartTime, Environment.CpuUsage.TotalTime);
        if (Argument == AndFight)
        {
            await EnterMatch(GameModeIdConverting.TeamDeathMatch, "Kiln");
            var end = Clock.Time + FightSeconds;
            await Fight(() => Clock.Time > end);
        }
        process.Refresh();
        Share(nameof(LaunchFigures), new LaunchFigures(home.TotalSeconds, cpu.TotalSeconds, process.PeakWorkingSet64));
    }
}
