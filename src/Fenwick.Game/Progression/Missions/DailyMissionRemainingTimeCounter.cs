namespace Fenwick.Game.Progression.Missions;

/// <summary>
/// The time left of the missions' day, by the server's clock. Past the day's end, until the new day's missions come, it
/// says that it is reaching the server.
/// </summary>
public sealed class DailyMissionRemainingTimeCounter : Component
{
    private Label _countdownText = null!;
    private RoutineHandle _countdownRoutine;
    private DateTime _dateTime;

    public static DailyMissionRemainingTimeCounter On(Label text)
    {
        var counter = new DailyMissionRemainingTimeCounter { _countdownText = text };
        return text.Object.Add(counter);
    }

    /// <summary>What the counter shows with this many seconds left, which it rounds halves to even.</summary>
    public static string TextFor(float secondsLeft)
    {
        var seconds = (int)MathF.Round(secondsLeft, MidpointRounding.ToEven);
        return seconds < 0
            ? Loc.Text("FW_RoomConnection/ConnectingToServer")
            : Loc.Text("FW_General/TimeLeft") + ": " + Utility.GetHHMMSSTimeFormat(seconds);
    }

    public void Restart()
    {
        _dateTime = PlayfabDataManager.Instance.CurrentPlayfabServerTime.Date.Add(new TimeSpan(23, 59, 59));
        _countdownRoutine.Stop();
        _countdownRoutine = Routine.Start(Count(), owner: this);
    }

    protected override void OnCreate() => EventManager.Subscribe<EventMissionReset>(_ => Restart()).AddTo(this);

    protected override void OnStart() => Restart();

    protected override void OnDestroy() => _countdownRoutine.Stop();

    private IEnumerable<Wait> Count()
    {
        while (true)
        {
            _countdownText.Text = TextFor(
                (float)(_dateTime - PlayfabDataManager.Instance.CurrentPlayfabServerTime).TotalSeconds
            );
            yield return Wait.Seconds(1);
        }
    }
}
