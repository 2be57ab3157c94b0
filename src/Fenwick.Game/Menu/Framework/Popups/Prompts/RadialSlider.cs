/*
 * Draws a number inside a ring that fills in proportion to where the number lies between two
 * bounds. Assigning Value clamps it and redraws through UpdateView; changing a bound alone redraws
 * nothing.
 */
using System.Globalization;

namespace Fenwick.Game.Menu.Framework.Popups.Prompts;

/// <summary>A value as a filled ring and a number.</summary>
public sealed class RadialSlider : Component
{
    private float _value;

    public Image TargetImage = null!;
    public Label TargetText = null!;
    public float MinValue;
    public float MaxValue = 100;

    public float Value
    {
        get => _value;
        set
        {
            // MinValue must not exceed MaxValue, or Math.Clamp throws. With the bounds 0 and 100,
            // 130 is kept as 100.
            _value = Math.Clamp(value, MinValue, MaxValue);
            UpdateView();
        }
    }

    public static RadialSlider Build(float size = 160) =>
        Ui.Build<RadialSlider>(slider =>
            Ui.Stack(
                    Ui.Box(Palette.Raised, Shapes.Ring).Size(size),
                    slider.TargetImage = Ui.Ring(Palette.Action, size),
                    slider.TargetText = Ui.Number("", TextSize.Body)
                )
                .Size(size)
        );

    public void UpdateView()
    {
        TargetText.Text = _value.ToString("n2", CultureInfo.CurrentCulture);
        // The share of the range, not of the maximum: 45 between 20 and 120 fills 0.25. Equal
        // bounds would divide zero by zero.
        TargetImage.FillAmount = (_value - MinValue) / (MaxValue - MinValue);
    }
}
