/*
 * Writes one rich-text line into a label, joining a currency amount and a free amount in separate
 * colours. On attaches the component to the label's own object and stores the amounts and words;
 * OnEnable composes the text from them, and again at each enabling.
 */
namespace Fenwick.Game.Economy.Offers.FreeRewards;

/// <summary>An amount of currency and a free amount on top, in two colours.</summary>
public sealed class FreeContentText : Component
{
    private Label _targetText = null!;
    private int _currencyAmount;
    private LocalizedStringMarrow _currencyLocalization;
    private int _extraCurrencyAmount;
    private LocalizedStringMarrow _freeLocalization;
    private Color _cashTextColor = Palette.Gold;
    private Color _freeTextColor = Palette.Good;

    public static FreeContentText On(Label label, int amount, string currency, int extra, string free)
    {
        var text = label.Object.Add<FreeContentText>();
        (
            text._targetText,
            text._currencyAmount,
            text._currencyLocalization,
            text._extraCurrencyAmount,
            text._freeLocalization
        ) = (label, amount, currency, extra, free);
        return text;
    }

    protected override void OnEnable()
    {
        var cash = _currencyLocalization.ToString().ToUpperInvariant();
        var free = _freeLocalization.ToString().ToUpperInvariant();
        // The plus sign sits inside the first colour tag, so it takes the cash colour: 50 and 5
        // with the words gold and free read 50 GOLD + 5 FREE.
        _targetText.Text =
            $"<color=#{_cashTextColor.ToHex()}>{_currencyAmount.ToCurrencyFormatString()} {cash}"
            + " + </color><color=#"
            + $"{_freeTextColor.ToHex()}>{_extraCurrencyAmount.ToCurrencyFormatString()} {free}</color>";
    }
}
