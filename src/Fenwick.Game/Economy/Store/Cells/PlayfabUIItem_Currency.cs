/*
 * Shows one currency with its large picture, a coloured amount and a small icon. Both Init
 * overloads end in Show, which does the drawing, and differ in where the currency comes from: a
 * content line carries it ready made, while the pair carries a code to convert. _currencyType
 * serves only the sort order.
 */
namespace Fenwick.Game.Economy.Store.Cells;

/// <summary>An amount of one currency, in its colour; gold sorts first, then credits, then the rest.</summary>
public sealed class PlayfabUIItem_Currency : AbstractPlayfabUIItem
{
    private const int FirstOrder = 2;
    private const int OtherOrder = 9;

    private Image _icon = null!;
    private Image? _iconSmall;
    private Label _count = null!;
    private CurrencyTypes _currencyType = CurrencyTypes.SoftCurrency;
    private bool _isMainItemView;

    public override string ItemClass => Keys.ItemClass.Currency;
    public override bool IsMainItemView => _isMainItemView;
    /// <summary>
    /// Leans on the numeric order of the enum: a value n between the two bounds sorts at n + 2, so
    /// 0 would give 2 and 1 would give 3. Values outside the range share 9. Renumbering the enum
    /// would reorder the cells.
    /// </summary>
    public override int Order =>
        _currencyType is >= CurrencyTypes.HardCurrency and <= CurrencyTypes.None
            ? (int)_currencyType + FirstOrder
            : OtherOrder;

    public static PlayfabUIItem_Currency Build(
        CurrencyTypes currency = CurrencyTypes.SoftCurrency,
        bool main = false
    ) =>
        Ui.Build<PlayfabUIItem_Currency>(cell =>
        {
            (cell._currencyType, cell._isMainItemView) = (currency, main);
            // CountParent is the whole card here, so hiding it hides the picture along with the
            // amount.
            return CellFrame
                .Card(
                    CellFrame.Rarity(),
                    main,
                    cell._icon = CellFrame.Picture(main),
                    Ui.Row(cell._iconSmall = Ui.Icon(null, main ? 40 : 28), cell._count = CellFrame.Count(main))
                        .Gap(6)
                        .Align(Anchor.Centre)
                )
                .With(card => cell.CountParent = card);
        });

    public override void Init(PlayfabItemContent content, bool visibleAtStart)
    {
        base.Init(content, visibleAtStart);
        Show(content.Currency, content.Count);
    }

    public override void Init((string Code, uint Amount) currency, bool visibleAtStart)
    {
        AdjustAnimator(visibleAtStart);
        // Stored as well as shown, so that Order follows the currency now on display.
        _currencyType = PlayerInventoryHelper.ToCurrency(currency.Code);
        Show(_currencyType, (int)currency.Amount);
    }

    private void Show(CurrencyTypes currency, int amount)
    {
        var store = StoreSettings.Instance;
        _icon.Sprite = store.GetCurrencyBigIcon(currency);
        _count.Text = amount.ToCurrencyFormatString();
        _count.Color = store.GetCurrencyColor(currency);
        if (_iconSmall != null)
            _iconSmall.Sprite = store.GetCurrencyIcon(currency);
    }
}
