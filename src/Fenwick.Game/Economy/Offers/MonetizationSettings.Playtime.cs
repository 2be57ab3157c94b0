namespace Fenwick.Game.Economy.Offers;

// Counts the time that the game is open, in the menu and in matches alike, for the playtime rewards.
public sealed partial class MonetizationSettings
{
    private const string PlaytimeKey = Marrow_Library.PlayerPrefs.PlaytimeInSeconds;
    private const int SecondsPerSave = 15;
    private const int SecondsPerMinute = 60;

    private RoutineHandle _playtimeStartRoutine;
    private RoutineHandle _playtimeRoutine;

    public int PlaytimeInSeconds { get; private set; }

    /// <summary>Set once the milestone document defines the playtime rewards' track.</summary>
    public IPlaytimeTrack? PlaytimeTrack { get; set; }

    public void StartPlaytimeCounter()
    {
        if (!_playtimeRoutine.IsRunning && !_playtimeStartRoutine.IsRunning && PlaytimeTrack is { } track)
            _playtimeStartRoutine = Run(StartPlaytime(track));
    }

    /// <summary>Stops the counting; a start under way still begins it.</summary>
    public void StopPlaytimeCoroutine() => _playtimeRoutine.Stop();

    private IEnumerable<Wait> StartPlaytime(IPlaytimeTrack track)
    {
        yield return Wait.Frame;
        if (track.EndTime > GameConfig.CurrentPlayfabServerTime)
        {
            PlaytimeInSeconds = Prefs.Plain.GetInt(PlaytimeKey, track.Minutes * SecondsPerMinute);
            if (PlaytimeInSeconds / SecondsPerMinute - track.Minutes is > 0 and var uncounted)
                track.AddMinutes(uncounted);
            if (track.IsCompleted)
                yield break;
        }
        _playtimeRoutine = Run(CountPlaytime(track));
    }

    private IEnumerable<Wait> CountPlaytime(IPlaytimeTrack track)
    {
        while (true)
        {
            yield return Wait.Seconds(1);
            if (++PlaytimeInSeconds % SecondsPerSave == 0)
                Prefs.Plain.SetInt(PlaytimeKey, PlaytimeInSeconds);
            if (PlaytimeInSeconds % SecondsPerMinute != 0)
                continue;
            track.AddMinutes(1);
            EventManager.Send(EventPlaytimeUpdate.Create());
            if (track.IsCompleted)
                yield break;
        }
    }
}

/// <summary>The milestone track that rewards minutes played.</summary>
public interface IPlaytimeTrack
{
    int Minutes { get; }
    DateTime EndTime { get; }
    bool IsCompleted { get; }

    void AddMinutes(int minutes);
}
