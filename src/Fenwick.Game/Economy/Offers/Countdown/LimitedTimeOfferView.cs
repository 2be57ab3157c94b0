/*
 * Writes a countdown to its labels once a second and switches between a running and an ended look.
 * OnEnable and ResetTimer lead to RunTimer, which initializes the timer, decides whether it is
 * already over, and otherwise starts Loop. Loop rewrites the labels until the timer runs out, then
 * puts up the end text or destroys the object. The running loop is held in _loop and stopped
 * before a new one starts, so that two never write to the same labels.
 */
using System.Globalization;

namespace Fenwick.Game.Economy.Offers.Countdown;

/// <summary>The time left of a named countdown on an offer, a second at a time, and what shows once it is over.</summary>
public sealed class LimitedTimeOfferView : Component
{
    private const int SecondsPerHour = 3600;
    private const int SecondsPerMinute = 60;

    private TimerHandler? _timerHandler;
    private RoutineHandle _loop;
    private bool _allowTimer;

    public Label? _countdown;
    public Label? _hoursOnly;
    public Label? _minutesOnly;
    public bool _destroySelfOnTimerEnd;

    /// <summary>Passed on to the countdown's time text.</summary>
    public bool _addSeconds;

    /// <summary>Off: only a countdown that something else has started in this run shows; any other shows as over.</summary>
    public bool _autoInitialize = true;
    public LocalizedStringMarrow _prefix;
    public LocalizedStringMarrow _onEnd;
    public SceneObject? _notEndObject;
    public SceneObject? _endObject;

    /// <summary>
    /// Setting it only stores the timer; ResetTimer also restarts the display.
    /// </summary>
    public TimerHandler? TimerHandler
    {
        get => _timerHandler;
        set => _timerHandler = value;
    }

    public void ResetTimer(TimerHandler handler)
    {
        _timerHandler = handler;
        _loop.Stop();
        RunTimer();
    }

    private void RunTimer()
    {
        if (_timerHandler is not { } timer || !Object.ActiveSelf)
            return;
        // Must be read before Initialize, after which a timer started here could not be told from
        // one that something else had started.
        var wasRunning = timer.IsInitialized;
        timer.Initialize(createNewOne: true);
        if (!_autoInitialize && !wasRunning)
            timer.Terminate();
        if (timer.IsOver)
        {
            if (_destroySelfOnTimerEnd)
            {
                _loop.Stop();
                Object.Destroy();
                return;
            }
            _notEndObject?.SetActive(false);
            _endObject?.SetActive(true);
            return;
        }
        _notEndObject?.SetActive(true);
        _endObject?.SetActive(false);
        _allowTimer = true;
        _loop.Stop();
        _loop = StartRoutine(Loop(timer));
    }

    private IEnumerable<Wait> Loop(TimerHandler timer)
    {
        while (_allowTimer)
        {
            var prefix = _prefix.ToString();
            _countdown?.Text =
                (prefix.Length > 0 ? prefix.ToUpperInvariant() : "") + timer.GetPrettyTimeLeft(_addSeconds ? 1 : 0);
            if (_hoursOnly != null)
            {
                // Whole-number division drops the rest, and hours do not wrap at a day: 93784
                // seconds give "26" hours, and the 184 seconds left over give "03" minutes.
                var left = timer.GetTimeLeftInSeconds();
                var hours = left / SecondsPerHour;
                _hoursOnly.Text = string.Format(CultureInfo.InvariantCulture, "{0:00}", hours);
                _minutesOnly?.Text = string.Format(
                    CultureInfo.InvariantCulture,
                    "{0:00}",
                    (left - hours * SecondsPerHour) / SecondsPerMinute
                );
            }
            // Once the timer is over there is no further wait: the loop ends in the same step, and
            // the end text replaces the last time written above.
            if (!timer.IsOver)
            {
                yield return Wait.Seconds(1);
                continue;
            }
            _allowTimer = false;
            if (_destroySelfOnTimerEnd)
            {
                Object.Destroy();
                yield break;
            }
        }
        if (!_destroySelfOnTimerEnd)
            _countdown?.Text = _onEnd.ToString().ToUpperInvariant();
    }

    protected override void OnEnable()
    {
        // StarterPackButton, for one, adds this component first and sets its timer afterwards, so
        // without a timer the start is put off; RunTimer does nothing if there is still none.
        if (_timerHandler != null)
            RunTimer();
        else
            Routine.After(0, RunTimer, owner: Object);
    }

    protected override void OnDisable()
    {
        // Stops the put-off RunTimer as well as the loop; OnEnable starts the display afresh.
        _loop.Stop();
        Routine.StopOwnedBy(Object);
    }

    protected override void OnDestroy() => _loop.Stop();
}
