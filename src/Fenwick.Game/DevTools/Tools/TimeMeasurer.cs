using System.Globalization;

namespace Fenwick.Game.DevTools.Tools;

/// <summary>One named measurement, from its start to its stop, in milliseconds of the game's unscaled clock.</summary>
public sealed class TimeTracker
{
    public string Name = "";
    public string Description = "";
    public string StartTime = "";
    public string StopTime = "";
    public long ElapsedTime;

    /// <summary>When the stopwatch was started on the unscaled clock; 0 once it is stopped.</summary>
    internal double _stopwatch;
}

/// <summary>Named stopwatches that a developer starts and stops in code; each result is written to "TimeRecords".</summary>
public sealed class TimeMeasurer : SingletonMonoBehaviour<TimeMeasurer>
{
    public const string FileName = "TimeRecords";
    private const int MillisecondsPerSecond = 1000;

    public readonly List<TimeTracker> TimeTrackers = [];

    public void Track(string name, string description)
    {
        Log.Info("Started tracking " + name);
        TimeTrackers.Add(
            new()
            {
                Name = name,
                Description = description,
                StartTime = Stamp(),
                _stopwatch = Clock.PreciseUnscaledTime,
            }
        );
    }

    /// <summary>An unknown name does nothing.</summary>
    public void Stop(string name)
    {
        if (TimeTrackers.Find(tracker => tracker.Name == name) is not { } tracker)
            return;
        tracker.StopTime = Stamp();
        tracker.ElapsedTime = (long)((Clock.PreciseUnscaledTime - tracker._stopwatch) * MillisecondsPerSecond);
        tracker._stopwatch = 0;
        Log.Info("Stopped tracking " + name);
        JsonHelper.WriteToDisk(FileName, tracker);
        TimeTrackers.Remove(tracker);
    }

    protected override void OnCreate() => InitSingleton(this, canPersistBetweenScenes: false);

    private static string Stamp() =>
        string.Format(CultureInfo.InvariantCulture, "[{0:dd.MM.yyyy hh:mm:ss}]", Clock.Now);
}
