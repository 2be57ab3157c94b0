namespace Fenwick.Game.Menu.Framework.Controls;

/// <summary>One real-money pack of a currency, shown inside another window, such as a missing-currency popup.</summary>
public sealed partial class StorePanelInWindow : Component
{
    private BrambleCurrencyIAPButton? _currencyIAPButton;
    private int _productAmount;
    private SceneObject _callToAction = null!;

    public BrambleCurrencyIAPButton? CurrencyIAPButton => _currencyIAPButton;
    public CurrencyTypes CurrencyType;
    public SceneObject SpecialOffer = null!;
    public Label? HeaderText;

    /// <summary>What the pack would be without its free part.</summary>
    public int FakeAmount;

    /// <summary>Puts the panel in its place: the middle pack is the one the popup recommends.</summary>
    public void Init(bool isCenterOffer, Transform parent, bool isFake)
    {
        Transform.SetParent(parent, keepWorldPose: false);
        SpecialOffer.SetActive(isCenterOffer);
        _callToAction.SetActive(isCenterOffer);
        Object.SetActive(true);
        UpdateProductAmount();
        HeaderText?.Text = (isFake ? FakeAmount : _productAmount).ToCurrencyFormatString();
    }

    public void UpdateProductAmount()
    {
        if (_currencyIAPButton is null)
            return;
        _currencyIAPButton.Initialize();
        (_productAmount, FakeAmount) = (_currencyIAPButton.ProductAmount, _currencyIAPButton.DefaultAmount);
    }

    public int GetProductAmount()
    {
        if (_currencyIAPButton is null)
            return _productAmount;
        _currencyIAPButton.Initialize();
        return _currencyIAPButton.ProductAmount;
    }
}
