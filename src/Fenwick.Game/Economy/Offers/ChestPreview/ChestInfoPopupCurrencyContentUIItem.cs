/*
 * Draws one currency row of a chest's contents, with its icon, name and amount. Build creates the
 * row empty and Init fills all three parts, so the same row can be filled again.
 */
namespace Fenwick.Game.Economy.Offers.ChestPreview;

/// <summary>What a chest can hold of one currency: one amount, or the lowest and the highest.</summary>
public sealed class ChestInfoPopupCurrencyContentUIItem : Component
{
    private Image _currencyIcon = null!;
    private Label _currencyNameText = null!;
    private Label _currencyAmountText = null!;

    public string AmountText => _currencyAmountText.Text;

    public static ChestInfoPopupCurrencyContentUIItem Build() =>
        Ui.Build<ChestInfoPopupCurrencyContentUIItem>(cell =>
            Ui.Row(
                    cell._currencyIcon = Ui.Icon(Icons.Coin, 56),
                    Ui.Column(
                            cell._currencyNameText = Ui.Caption(),
                            cell._currencyAmountText = Ui.Number("", TextSize.Heading, Palette.Gold)
                        )
                        .Gap(0)
                )
                .Gap(12)
                .Pad(16, 10)
                .Back(Palette.Raised, Shapes.Chip)
        );

    public void Init(CurrencyTypes currency, int min, int max)
    {
        // Only two names are known here: anything other than SoftCurrency is labelled as hard
        // currency, so a further currency would need its own case.
        _currencyNameText.Text = Loc.Text(
            currency == CurrencyTypes.SoftCurrency ? "FW_Currency/SoftCurrency" : "FW_Currency/HardCurrency"
        );
        _currencyIcon.Sprite = StoreSettings.Instance.GetCurrencyIcon(currency);
        // Equal bounds collapse to one amount, so 50 and 50 show a single figure. Bounds of 50 and
        // 100 show both with a dash between, in the shorter format so that the pair fits. The
        // caller must pass them in order, since they are not sorted.
        _currencyAmountText.Text =
            min == max
                ? min.ToCurrencyFormatString()
                : $"{min.ToCurrencyFloatFormatStringWithK()} - {max.ToCurrencyFloatFormatStringWithK()}";
    }
}
