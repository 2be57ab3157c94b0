using System.Diagnostics.CodeAnalysis;

namespace Fenwick.Game.Economy.Offers;

/// <summary>A named countdown that outlives the app. Handlers of one name share it.</summary>
public sealed class TimerHandler : Asset
{
    private float _hours;
    private int _seconds;
    private Func<NotificationScriptableObject?>[]? _notificationForEndArray = [];

    [RunTime]
    private CountdownTimer? _timer;

    /// <summary>The countdown is kept under this name, so handlers of one name share it.</summary>
    public string _name = "";

    /// <summary>Copied into every countdown made here; it decides whether an early end is kept.</summary>
    public bool SaveToLocal = true;

    /// <summary>For a handler that purchases control: buying a product whose id contains this ends the countdown.</summary>
    public string IAPItemContainsForTerminate = "";
    public bool ResetOnEnd;

    /// <summary>Must hold for a countdown that is over to start again.</summary>
    public OnBoardCheckBase? ResetOnEndOnboard;

    public float Hours
    {
        get => _hours;
        set => _hours = value;
    }

    /// <summary>Added to the first countdown only.</summary>
    [SuppressMessage("Design", "CA1044", Justification = "Only a designer sets it; the first countdown reads it.")]
    public int Seconds
    {
        set => _seconds = value;
    }

    /// <summary>Tell the player when the countdown ends; a countdown that is ended early takes them back. May be null.</summary>
    public Func<NotificationScriptableObject?>[]? NotificationForEndArray
    {
        get => _notificationForEndArray;
        set => _notificationForEndArray = value;
    }

    public CountdownTimer? Timer => _timer;

    [field: RunTime]
    public bool IsInitialized { get; private set; }
    public bool IsRunning => !IsOver;

    /// <summary>Reading this may start the next countdown.</summary>
    public bool IsOver
    {
        get
        {
            if (!IsInitialized)
                return true;
            if (Timer!.IsTimerOver && ResetOnEnd && ResetOnEndOnboard?.Show != false)
                Restart();
            return Timer.IsTimerOver;
        }
    }

    /// <summary>Attaches the stored countdown, or starts one if allowed to.</summary>
    public void Initialize(bool createNewOne)
    {
        if (IsInitialized)
            return;
        _timer = CountdownTimer.RetrieveCountdownTimer(_name) ?? (createNewOne ? NewTimer(_seconds) : null);
        IsInitialized = _timer != null;
        ScheduleNotifications();
    }

    public void Restart()
    {
        _timer = NewTimer(0);
        ScheduleNotifications();
    }

    public void ScheduleNotifications()
    {
        // A countdown ended early, say by buying what it sold, must not tell the player later that the offer ends.
        if (Timer is not { IsTerminated: false } timer)
            return;
        foreach (var notification in NotificationForEndArray ?? [])
            BrambleNotificationManager.ScheduleNotification(notification(), timer.EndTime);
    }

    public void Terminate()
    {
        Timer?.Terminate();
        foreach (var notification in NotificationForEndArray ?? [])
            BrambleNotificationManager.CancelScheduledNotification(notification());
    }

    public void ClearData()
    {
        Timer?.Clear();
        (_timer, IsInitialized) = (null, false);
    }

    /// <summary>Negative after the end, and 0 without a countdown.</summary>
    public int GetTimeLeftInSeconds() =>
        Timer == null ? 0 : Num.RoundToInt((float)(Timer.EndTime - Clock.Now).TotalSeconds);

    /// <param name="addSeconds">Kept for the views that pass it; the time shows to the second either way.</param>
    [SuppressMessage("Style", "IDE0060", Justification = "The views pass it; it changes nothing.")]
    public string GetPrettyTimeLeft(int addSeconds = 0) => Utility.GetHHMMSSTimeFormat(GetTimeLeftInSeconds());

    public string DebugPrettyTimeLeft => GetPrettyTimeLeft();

    private CountdownTimer NewTimer(int extraSeconds) =>
        new(CountdownTimer.HoursToSeconds(Hours) + extraSeconds, _name) { SaveToLocal = SaveToLocal };
}
