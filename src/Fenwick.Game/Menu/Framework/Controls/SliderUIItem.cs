/*
 * Joins a slider to a text of its value and passes the slider's changes to a callback. Build
 * starts the slider at min with an empty text, so Initialize is needed to supply the value and the
 * callback.
 */
namespace Fenwick.Game.Menu.Framework.Controls;

/// <summary>A named slider that shows its value, as a percentage unless it counts whole things.</summary>
public sealed class SliderUIItem : Component
{
    private Label _sliderAmount = null!;
    private Action<float>? _onValueChangeAction;
    private bool _showExactValue;
    private Slider _slider = null!;
    private float _value;

    public static SliderUIItem Build(string text, float min = 0, float max = 1, bool showExactValue = false) =>
        Ui.Build<SliderUIItem>(item =>
        {
            item._showExactValue = showExactValue;
            item._slider = Ui.Slider(min, max, min, item.OnValueChange)
                .Width(440)
                .With(slider => slider.WholeNumbers = showExactValue);
            return Ui.Setting(
                text,
                item._slider,
                item._sliderAmount = Ui.Number("", TextSize.Body).RightAligned().Width(84)
            );
        });

    public void Initialize(float value, Action<float> onValueChangeAction)
    {
        (_onValueChangeAction, _value) = (onValueChangeAction, value);
        _slider.SetSilently(value);
        // The silent set does not reach OnValueChange, so the text has to be written here.
        Show(value);
    }

    private void OnValueChange(float value)
    {
        // Set before Show, which prints this field rather than its argument for exact values;
        // percentages use the argument, so 0.305 becomes 30.5 and reads 31%.
        _value = value;
        _onValueChangeAction?.Invoke(value);
        Show(value);
    }

    // In decimals, or 0.3 would round up to 31.
    private void Show(float value) =>
        _sliderAmount.Text = _showExactValue ? $"{_value}" : $"{Math.Ceiling((decimal)value * 100):0}%";
}
