namespace Fenwick.Game.Menu.Framework.Widgets;

/// <summary>
/// A ring that empties while the seconds count down, and then does something, such as going on by itself when the
/// player does not choose. Shown again, it starts from the full time.
/// </summary>
public sealed class TimedBasedActionLoadingHelperUIMono : Component
{
    private Action? _targetAction;
    private float _timeTowait = 5;
    private Image _fillImage = null!;
    private Label _timeText = null!;
    private RoutineHandle _countdown;

    public static TimedBasedActionLoadingHelperUIMono Build(float seconds, Action onTimeUp, float size = 96) =>
        Ui.Build<TimedBasedActionLoadingHelperUIMono>(countdown =>
        {
            (countdown._timeTowait, countdown._targetAction) = (seconds, onTimeUp);
            return Ui.Stack(
                    Ui.Ring(Palette.Raised, size),
                    countdown._fillImage = Ui.Ring(Palette.Action, size),
                    countdown._timeText = Ui.Number("", TextSize.Heading)
                )
                .Size(size);
        });

    protected override void OnEnable()
    {
        _countdown.Stop();
        _countdown = Routine.Start(Count(), owner: this);
    }

    protected override void OnDisable() => _countdown.Stop();

    private IEnumerable<Wait> Count()
    {
        _fillImage.FillAmount = 0;
        yield return Wait.Frame;
        var left = _timeTowait;
        while (left > 0)
        {
            left -= Clock.Delta;
            Tween.Kill(_fillImage);
            Tween.Fill(_fillImage, left / _timeTowait, Clock.Delta);
            _timeText.Text = $"{Math.Max(0, Num.CeilToInt(left))}";
            yield return Wait.Frame;
        }
        _targetAction?.Invoke();
    }
}
