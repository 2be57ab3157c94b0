/*
 * Shows a pack of one currency, soft or hard, with a heap picture, a coloured amount and the
 * currency's name. Init looks up the pack in the store by id and lets a single choice, soft or
 * not, steer the amount, colour, table, name and icon together. SetCount then replaces the amount
 * with a number of packs, so it has to follow Init.
 */
namespace Fenwick.Game.Economy.Store.Cells;

/// <summary>A pack of credits or gold: a heap that grows with the amount, the amount and the currency's name.</summary>
public sealed class PlayfabUIItem_CurrencyBundle : AbstractPlayfabUIItem
{
    private string _itemClass = Keys.ItemClass.Bundle;
    private bool _isMainItemView;
    private int _order;
    private bool _showXForCount;
    private Image _image = null!;
    private Image _icon = null!;
    private Image? _smallCurrencyIcon;
    private Label _count = null!;
    private Label _localizedName = null!;
    /// <summary>
    /// One table for each currency, hard here and soft below; Init chooses between them.
    /// </summary>
    private DynamicImageData[] _dynamicImageDataArray = DynamicImageData.Heaps(CurrencyTypes.HardCurrency);
    private DynamicImageData[] _dynamicImageDataArraySC = DynamicImageData.Heaps(CurrencyTypes.SoftCurrency);

    public override string ItemClass => _itemClass;
    public override bool IsMainItemView => _isMainItemView;
    public override int Order => _order;

    public static PlayfabUIItem_CurrencyBundle Build(bool main = false, bool showXForCount = true, int order = 0) =>
        Ui.Build<PlayfabUIItem_CurrencyBundle>(cell =>
        {
            (cell._isMainItemView, cell._showXForCount, cell._order) = (main, showXForCount, order);
            return CellFrame.Card(
                CellFrame.Rarity(),
                main,
                Ui.Stack(
                    cell._image = CellFrame.Picture(main),
                    cell._icon = Ui.Icon(null, 36).At(Anchor.TopLeft).Hidden()
                ),
                cell._localizedName = CellFrame.Name(main),
                Ui.Row(cell._smallCurrencyIcon = Ui.Icon(null, main ? 40 : 28), cell._count = CellFrame.Count(main))
                    .Gap(6)
                    .Align(Anchor.Centre)
            );
        });

    public override void Init(PlayfabItemContent content, bool visibleAtStart)
    {
        base.Init(content, visibleAtStart);
        var currencies = StoreSettings.Instance.GetCatalogItemById(content.ItemId)?.Bundle?.BundledVirtualCurrencies;
        // Soft currency wins if the pack holds both. An unknown id or an item without a bundle
        // leaves currencies null, which counts as hard currency with an amount of 0.
        var soft = currencies?.ContainsKey(Keys.Currency.SC) == true;
        var currency = soft ? CurrencyTypes.SoftCurrency : CurrencyTypes.HardCurrency;
        var amount = (int)(currencies?.GetValueOrDefault(soft ? Keys.Currency.SC : Keys.Currency.HC) ?? 0);
        var colours = VFXSettings.Instance;
        var colour = soft ? colours.SoftCurrency : colours.HardCurrency;
        _count.Text = amount.ToCurrencyFormatString();
        (_count.Color, _localizedName.Color) = (colour, colour);
        // An empty table leaves the picture alone. Otherwise a count for which Pick finds nothing
        // takes the last entry, which the length test guarantees is there.
        var table = soft ? _dynamicImageDataArraySC : _dynamicImageDataArray;
        if (table.Length > 0)
            _image.Sprite = DynamicImageData.Pick(table, content.Count) ?? table[^1].Sprite;
        _localizedName.Text = Loc.Text(soft ? "FW_Currency/SoftCurrency" : "FW_Currency/HardCurrency");
        if (_smallCurrencyIcon != null)
            _smallCurrencyIcon.Sprite = StoreSettings.Instance.GetCurrencyIcon(currency);
    }

    public override void SetCount(int count)
    {
        // Three packs read "x3" or "3", depending on the flag given to Build.
        _count.Text = _showXForCount ? $"x{count}" : $"{count}";
        if (CatalogItem != null)
            StoreSettings.Instance.GetCatalogItemDataById(CatalogItem.ItemId)?.SetIcon(count, _icon);
        // The icon is built hidden and appears only once it has a sprite, so this check has to
        // come after SetIcon.
        _icon.Object.SetActive(_icon.Sprite is not null);
    }
}
