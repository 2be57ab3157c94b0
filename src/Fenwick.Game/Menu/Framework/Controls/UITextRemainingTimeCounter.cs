/*
 * Shows the time left until a target and runs a callback when it is reached. On attaches the
 * counter to a label and may fix the units; Initialize then stores the target and callback and
 * starts Count, which rewrites the label once a frame. Stopping ends the countdown without running
 * the callback.
 */
namespace Fenwick.Game.Menu.Framework.Controls;

/// <summary>Counts a label down to a moment of the server's time.</summary>
public sealed class UITextRemainingTimeCounter : Component
{
    private Label _countdownText = null!;

    /// <summary>The units are fixed by whoever placed the counter, whatever <see cref="Initialize"/> asks for.</summary>
    private bool _setFormat;
    private bool _showRemainingDays = true,
        _showRemainingHours = true,
        _showRemainingMinutes = true,
        _showRemainingSeconds = true;
    /// <summary>
    /// Must be on the same clock as GameConfig.CurrentPlayfabServerTime: subtracting DateTime
    /// values ignores their kind, so a target in another time zone would be off by the whole
    /// offset.
    /// </summary>
    private DateTime _dateTime;
    private RoutineHandle _countdownCoroutine;
    private Action? _onTimeEndedAction;

    public static UITextRemainingTimeCounter On(
        Label label,
        (bool Days, bool Hours, bool Minutes, bool Seconds)? fixedFormat = null
    ) =>
        label.Object.Add(
            new UITextRemainingTimeCounter
            {
                _countdownText = label,
                _setFormat = fixedFormat is not null,
                _showRemainingDays = fixedFormat?.Days ?? true,
                _showRemainingHours = fixedFormat?.Hours ?? true,
                _showRemainingMinutes = fixedFormat?.Minutes ?? true,
                _showRemainingSeconds = fixedFormat?.Seconds ?? true,
            }
        );

    public void Initialize(
        DateTime target,
        bool days = true,
        bool hours = true,
        bool minutes = true,
        bool seconds = true,
        Action? onTimeEnded = null
    )
    {
        // An earlier countdown must end first, or two routines would write to the same label and
        // both could run the callback.
        StopCountdown();
        if (!_setFormat)
            (_showRemainingDays, _showRemainingHours, _showRemainingMinutes, _showRemainingSeconds) = (
                days,
                hours,
                minutes,
                seconds
            );
        (_dateTime, _onTimeEndedAction) = (target, onTimeEnded);
        // Started last because Count reads the fields set above.
        _countdownCoroutine = Routine.Start(Count(), owner: this);
    }

    public void StopCountdown() => _countdownCoroutine.Stop();

    public void StopCountdownSetText(string text)
    {
        // Stopping comes first so that the next frame's countdown does not overwrite the text.
        StopCountdown();
        _countdownText.Text = text;
    }

    private IEnumerable<Wait> Count()
    {
        while (PlayfabLocalLayer.Instance.IsPlayerCustomDataUpdating)
            yield return Wait.Frame;
        // The time left is worked out afresh each frame, so slow frames add no drift. At zero or
        // below the loop ends without writing, so a target already past leaves the label as it was
        // and goes straight to the callback.
        while (_dateTime - GameConfig.CurrentPlayfabServerTime is { Ticks: > 0 } left)
        {
            _countdownText.Text = left.GetDDHHMMSSTimeFormat(
                _showRemainingDays,
                _showRemainingHours,
                _showRemainingMinutes,
                _showRemainingSeconds
            );
            yield return Wait.Frame;
        }
        _onTimeEndedAction?.Invoke();
    }
}
