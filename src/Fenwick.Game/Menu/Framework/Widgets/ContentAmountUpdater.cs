/*
 * Writes a reward's amount into a label as one number or a range, and hides the optional extra
 * object whenever the component is enabled.
 */
using System.Globalization;

namespace Fenwick.Game.Menu.Framework.Widgets;

/// <summary>How many of something a reward holds: a range while the roll is still open, else the total.</summary>
public sealed class ContentAmountUpdater : Component
{
    private Label _amountText = null!;
    private SceneObject? _extraInfo;
    private ItemRarity _rarity;

    public ItemRarity Rarity
    {
        get => _rarity;
        set => _rarity = value;
    }

    public static ContentAmountUpdater Build(SceneObject? extraInfo = null) =>
        Ui.Build<ContentAmountUpdater>(amount =>
        {
            amount._extraInfo = extraInfo;
            return amount._amountText = Ui.Number("", TextSize.Heading, Palette.Action).Outlined();
        });

    /// <summary>
    /// The total counts only when both bounds are exactly equal: 2, 4, 3 gives "x2-4", while 5, 5,
    /// 12 gives "x12".
    /// </summary>
    public void UpdateAmount(float min, float max, float total) =>
        _amountText.Text = min != max ? $"x{Shown(min)}-{Shown(max)}" : $"x{Shown(total)}";

    protected override void OnEnable() => _extraInfo?.SetActive(false);

    /// <summary>
    /// The invariant culture keeps the decimal point on every device, so 1.5 never becomes "1,5".
    /// </summary>
    private static string Shown(float value) => value.ToString(CultureInfo.InvariantCulture);
}
