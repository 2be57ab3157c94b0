namespace Fenwick.Game.Economy.Store.RealMoney;

/// <summary>The test store's question: the product, its price, and a plain word that no money is taken.</summary>
public sealed partial class TestStorePanel : Component
{
    private Label _title = null!;
    private Label _description = null!;
    private Label _price = null!;

    /// <summary>
    /// What the product grants: a pack of one currency as the pack, anything else a cell for each currency; a gift while
    /// it grants no currency.
    /// </summary>
    private UiRect _goods = null!;
    private Action<bool>? _onAnswer;

    public static TestStorePanel? Current { get; private set; }

    public static void Show(Product product, Action<bool> onAnswer)
    {
        Current?.Answer(false);
        var panel = Build();
        panel._title.Text = product.Metadata.LocalizedTitle;
        panel._description.Text = product.Metadata.LocalizedDescription;
        panel._price.Text = $"{product.Metadata.IsoCurrencyCode} {product.Metadata.LocalizedPrice:0.00}";
        panel._onAnswer = onAnswer;
        panel.ShowGoods(product.Id);
        Current = panel;
    }

    public void Buy() => Answer(true);

    public void Cancel() => Answer(false);

    protected override void OnDestroy()
    {
        if (Current == this)
            Current = null;
    }

    private void ShowGoods(string productId)
    {
        var currencies = StoreSettings
            .Instance.PlayfabStoreItems.GetValueOrDefault(productId)
            ?.Bundle?.BundledVirtualCurrencies;
        if (currencies is not { Count: > 0 })
            return;
        _goods.Emptied();
        if (currencies.Count == 1)
        {
            var pack = PlayfabUIItem_CurrencyBundle.Build();
            _goods.Holding(pack);
            pack.Init(new PlayfabItemContent(productId, 1), true);
            return;
        }
        foreach (var (code, amount) in currencies)
        {
            var cell = PlayfabUIItem_Currency.Build();
            _goods.Holding(cell);
            cell.Init((code, amount), true);
        }
    }

    private void Answer(bool agreed)
    {
        if (_onAnswer is not { } answer)
            return;
        _onAnswer = null;
        Object.Destroy();
        answer(agreed);
    }
}
