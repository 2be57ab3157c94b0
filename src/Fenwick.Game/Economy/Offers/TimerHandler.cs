using System.Diagnostics.CodeAnalysis;

namespace Fenwick.Game.Economy.Offers;

/// <summary>A named countdown that outlives the app. Handlers of one name share it.</summary>
public sealed class TimerHandler : Asset
{
    private float _hours;
    private List<Func<NotificationScriptableObject?>> _notificationForEndArray = [];

    public string TimerName { get; set; } = "";

    public float Hours
    {
        get => _hours;
        set => _hours = value;
    }

    /// <summary>Added to the first countdown only.</summary>
    public int Seconds { get; set; }
    public bool SaveToLocal { get; set; } = true;

    /// <summary>For a handler that purchases control: buying a product whose id contains this ends the countdown.</summary>
    public string IAPItemContainsForTerminate { get; set; } = "";
    public bool ResetOnEnd { get; set; }

    /// <summary>Tell the player when the countdown ends; a countdown that is ended early takes them back.</summary>
    public List<Func<NotificationScriptableObject?>> NotificationForEndArray
    {
        get => _notificationForEndArray;
        set => _notificationForEndArray = value;
    }

    /// <summary>Must hold for a countdown that is over to start again.</summary>
    public OnBoardCheckBase? ResetOnEndOnboard { get; set; }
    public CountdownTimer? Timer { get; private set; }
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
        Timer = CountdownTimer.RetrieveCountdownTimer(TimerName) ?? (createNewOne ? NewTimer(Seconds) : null);
        IsInitialized = Timer != null;
        ScheduleNotifications();
    }

    public void Restart()
    {
        Timer = NewTimer(0);
        ScheduleNotifications();
    }

    public void ScheduleNotifications()
    {
        if (Timer is not { IsTerminated: false } timer)
            return;
        foreach (var notification in NotificationForEndArray)
            BrambleNotificationManager.ScheduleNotification(notification(), timer.EndTime);
    }

    public void Terminate()
    {
        Timer?.Terminate();
        foreach (var notification in NotificationForEndArray)
            BrambleNotificationManager.CancelScheduledNotification(notification());
    }

    public void ClearData()
    {
        Timer?.Clear();
        (Timer, IsInitialized) = (null, false);
    }

    /// <summary>Negative after the end, and 0 without a countdown.</summary>
    public int GetTimeLeftInSeconds() =>
        Timer == null ? 0 : Num.RoundToInt((float)(Timer.EndTime - Clock.Now).TotalSeconds);

    /// <param name="addSeconds">Kept for the views that pass it; the time shows to the second either way.</param>
    [SuppressMessage("Style", "IDE0060", Justification = "The views pass it; it changes nothing.")]
    public string GetPrettyTimeLeft(int addSeconds = 0) => Utility.GetHHMMSSTimeFormat(GetTimeLeftInSeconds());

    public string DebugPrettyTimeLeft => GetPrettyTimeLeft();

    private CountdownTimer NewTimer(int extraSeconds) =>
        new(CountdownTimer.HoursToSeconds(Hours) + extraSeconds, TimerName) { SaveToLocal = SaveToLocal };
}
