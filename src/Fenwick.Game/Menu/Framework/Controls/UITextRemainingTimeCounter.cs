namespace Fenwick.Game.Menu.Framework.Controls;

/// <summary>Counts the label on its object down to a moment of the server's time.</summary>
public sealed class UITextRemainingTimeCounter : Component
{
    private RoutineHandle _countdownCoroutine;

    /// <summary>Which units to show, whatever <see cref="Initialize"/> asks for.</summary>
    public (bool Days, bool Hours, bool Minutes, bool Seconds)? FixedFormat { get; set; }

    private Label Label => field ??= Get<Label>()!;

    public static UITextRemainingTimeCounter On(Label label) => label.Object.Add<UITextRemainingTimeCounter>();

    public void Initialize(
        DateTime target,
        bool days = true,
        bool hours = true,
        bool minutes = true,
        bool seconds = true,
        Action? onTimeEnded = null
    )
    {
        StopCountdown();
        _countdownCoroutine = Routine.Start(
            Count(target, FixedFormat ?? (days, hours, minutes, seconds), onTimeEnded),
            owner: this
        );
    }

    public void StopCountdown() => _countdownCoroutine.Stop();

    public void StopCountdownSetText(string text)
    {
        StopCountdown();
        Label.Text = text;
    }

    private IEnumerable<Wait> Count(
        DateTime target,
        (bool Days, bool Hours, bool Minutes, bool Seconds) units,
        Action? onTimeEnded
    )
    {
        while (target - GameConfig.CurrentPlayfabServerTime is { Ticks: > 0 } left)
        {
            Label.Text = left.GetDDHHMMSSTimeFormat(units.Days, units.Hours, units.Minutes, units.Seconds);
            yield return Wait.Frame;
        }
        onTimeEnded?.Invoke();
    }
}
