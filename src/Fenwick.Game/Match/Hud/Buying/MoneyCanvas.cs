/*
 * Shows the balance and, beside it, the last gain or loss, which blinks while it fades out.
 * InitCanvas subscribes to currency events, and each event passes through OnCurrencyChanged to
 * UpdateMoneyText, which can also be called directly with a balance and a change.
 */
using System.Globalization;

namespace Fenwick.Game.Match.Hud.Buying;

/// <summary>A player's money in a match and its last change. It stays empty while no mode pays any.</summary>
public sealed class MoneyCanvas : InGameCanvasBase
{
    private const string _dollar = "$ ",
        _plus = "+ ",
        _minus = "- ";
    private const float FadeSeconds = 5,
        Blinks = 8;
    private Label _moneyText = null!,
        _moneyChangeText = null!;

    public static MoneyCanvas? Instance
    {
        get => field.Exists() ? field : null;
        private set;
    }

    public static MoneyCanvas Build() =>
        Ui.Build<MoneyCanvas>(canvas =>
            Ui.Screen(
                HudOrder.Readouts,
                Ui.Row(
                        canvas._moneyText = Ui.Number("").Outlined(),
                        canvas._moneyChangeText = Ui.Number("", TextSize.Body).Outlined()
                    )
                    .At(Anchor.TopLeft, 32, 208)
            )
        );

    public override void InitCanvas()
    {
        base.InitCanvas();
        Instance = this;
        // The getter reads null once its canvas is gone, so this drops the dead reference but
        // leaves a newer canvas in place.
        Forgotten.WhenDestroyed(this, () => Instance ??= null);
        Handle<EventCurrencyChange>(OnCurrencyChanged);
    }

    public void OnCurrencyChanged(EventCurrencyChange change) =>
        UpdateMoneyText(change.CurrentCurrency, change.ChangedAmount);

    public void UpdateMoneyText(int money, int change)
    {
        _moneyText.Text = _dollar + money.ToString(CultureInfo.InvariantCulture);
        // The balance is already written; a change of zero leaves the previous change to finish
        // its fade.
        if (change == 0)
            return;
        (_moneyChangeText.Text, _moneyChangeText.Color) =
            change < 0
                ? (_minus + (-change).ToString(CultureInfo.InvariantCulture), Palette.Bad)
                : (_plus + change.ToString(CultureInfo.InvariantCulture), Palette.Good);
        // Two running fades would both write the alpha, so the old one ends first. The new one
        // runs from 1 to 0 in 5 seconds, and the cosine makes it touch zero 8 times: first at
        // 15/16, about 0.31 seconds in, then every 0.625 seconds.
        Tween.Kill(_moneyChangeText);
        Tween
            .Value(
                _moneyChangeText,
                1,
                0,
                FadeSeconds,
                left => _moneyChangeText.Alpha = left * MathF.Abs(MathF.Cos(left * Blinks * MathF.PI))
            )
            .SetEase(Ease.Linear);
    }
}
