namespace Fenwick.Game.Economy.Offers.Bundles;

/// <summary>
/// A pack of one currency for real money, for as long as its countdown runs: the whole amount, and what of it is the
/// base amount and what comes free at the pack's value.
/// </summary>
public sealed class PopupRenderViewMonoPlayfabIAPBundleOfferTimed_CurrencySell
    : PopupRenderViewMonoPlayfabIAPBundleOfferTimed
{
    private Image[] _currencyIconArray = [];
    private Label _totalCurrencyAmountText = null!,
        _currencyBaseAmountText = null!,
        _currencyFreeAmountText = null!;

    public string TotalText => _totalCurrencyAmountText.Text;
    public string BaseText => _currencyBaseAmountText.Text;
    public string FreeText => _currencyFreeAmountText.Text;

    /// <summary>What the pack would hold without its value: the amount over the value, rounded up.</summary>
    public static int BaseAmount(int amount, float valueOfPack) => (int)MathF.Ceiling(1f / valueOfPack * amount);

    public override void PreInit(PopupData data)
    {
        base.PreInit(data);
        var store = StoreSettings.Instance;
        var bundle = store.PlayfabStoreItems.GetValueOrDefault(data.RuntimeIAPItemId ?? "")?.Bundle;
        if (bundle?.BundledVirtualCurrencies is not { Count: > 0 } currencies)
            return;
        var (code, total) = currencies.First();
        var currency = PlayerInventoryHelper.ToCurrency(code);
        foreach (var icon in _currencyIconArray)
            icon.Sprite = store.GetCurrencyIcon(currency);
        var amount = (int)total;
        _totalCurrencyAmountText.Text = amount.ToCurrencyFormatString();
        _totalCurrencyAmountText.Color = store.GetCurrencyColor(currency);
        var baseAmount = BaseAmount(amount, data.ValueOfPack);
        _currencyBaseAmountText.Text = baseAmount.ToCurrencyFormatString();
        _currencyFreeAmountText.Text = "+" + (amount - baseAmount).ToCurrencyFormatString();
    }

    public override void Init(PopupData data)
    {
        base.Init(data);
        if (_titleText != null && !string.IsNullOrEmpty(data.Title.mTerm))
        {
            // The title keeps the order it was written in, whatever the language.
            _titleText.Text = Loc.Text(data.Title.mTerm).ToUpper(Utility.LanguageCulture);
            _titleText.RightToLeft = false;
        }
    }

    public static new PopupRenderViewMonoPlayfabIAPBundleOfferTimed_CurrencySell Build() =>
        Ui.Build<PopupRenderViewMonoPlayfabIAPBundleOfferTimed_CurrencySell>(view =>
        {
            // The pack shows as its amount alone: no cells.
            view._ignoreCurrency = true;
            Image Icon(float size) => Ui.Icon(Icons.Gem, size);
            var (big, small, free) = (Icon(72), Icon(32), Icon(32));
            view._currencyIconArray = [big, small, free];
            var amounts = Ui.Column(
                    Ui.Row(big, view._totalCurrencyAmountText = Ui.Title("", TextSize.Title))
                        .Gap(12)
                        .Align(Anchor.Centre),
                    Ui.Row(
                            small,
                            view._currencyBaseAmountText = Ui.Number("", TextSize.Heading, Palette.Quiet),
                            free,
                            view._currencyFreeAmountText = Ui.Number("", TextSize.Heading, Palette.Good),
                            Ui.Caption("FW_Offers/Bundles/Free")
                        )
                        .Gap(10)
                        .Align(Anchor.Centre)
                )
                .Gap(8)
                .Align(Anchor.Centre)
                .Named("Amounts");
            var dialog = TimedDialog(view, amounts, RealMoneyPurchase(view));
            view._itemsParent.Object.SetActive(false);
            return dialog;
        });
}
