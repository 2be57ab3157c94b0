namespace Fenwick.Game.Economy.Store.Buttons;

/// <summary>
/// Stands in for a watch-an-ad button before a paying player, who sees a hard-currency price instead: once he has
/// paid, the ad button's click runs as if the ad had been watched.
/// </summary>
public sealed class AdsToBuyButton : Component
{
    public const string VTDKey = "AdsToBuyVTD";

    /// <summary>Without a threshold nobody counts as paying: everyone keeps the ads, which cost him nothing.</summary>
    private const int ThresholdWhenMissing = int.MaxValue;

    private Listeners? _result;
    private Button? _clickButton;
    public Placements AdPlacement = Placements.NONE;
    private SceneObject? _hideObjectWhenVTDVerified;
    private SceneObject? _activeObjectWhenVTDVerified;
    private BuyWithCurrencyButton? _buyWithCurrencyButton;
    public int PriceMultiplier { get; set; } = 1;

    /// <summary>Whether the player counts as one who pays, and so is shown prices in place of ads.</summary>
    public static bool VTDVerified
    {
        get
        {
            if (
                PlayfabDataManager.Instance is not { IsLocalDataReady: true }
                || PlayfabLocalLayer.Instance.Country == CountryCode.RU
            )
                return false;
            var threshold = CustomValue(VTDKey) ?? ThresholdWhenMissing;
            return PlayfabLocalLayer.Instance.TotalValueToDateInUSD >= threshold;
        }
    }

    public bool Interactable
    {
        set => _buyWithCurrencyButton?.SetButtonInteractable(value);
    }

    /// <param name="clickButton">The ad button whose click a payment stands for.</param>
    public static AdsToBuyButton On(
        SceneObject holder,
        Placements placement,
        BuyWithCurrencyButton buyButton,
        Button? clickButton = null,
        SceneObject? hiddenWhenPaying = null,
        Listeners? result = null
    )
    {
        var button = new AdsToBuyButton
        {
            AdPlacement = placement,
            _buyWithCurrencyButton = buyButton,
            _clickButton = clickButton,
            _hideObjectWhenVTDVerified = hiddenWhenPaying,
            _activeObjectWhenVTDVerified = buyButton.Object,
            _result = result,
        };
        holder.Add(button);
        return button;
    }

    public void CheckActivation()
    {
        var paying = VTDVerified;
        _hideObjectWhenVTDVerified?.SetActive(!paying);
        _activeObjectWhenVTDVerified?.SetActive(paying);
        if (!paying || _buyWithCurrencyButton == null)
            return;
        if (CustomValue(AdPlacement.ToString()) is not { } price)
        {
            _buyWithCurrencyButton.Object.SetActive(false);
            return;
        }
        _buyWithCurrencyButton.Init(new(CurrencyTypes.HardCurrency, price * PriceMultiplier), OnBuyButton, false);
    }

    protected override void OnCreate() => CheckActivation();

    protected override void OnEnable() => CheckActivation();

    private static int? CustomValue(string key) =>
        PlayfabDataManager.Instance?.TitleCustomValues.GetValueOrDefault(key)?.Value;

    private void OnBuyButton()
    {
        var price = (CustomValue(AdPlacement.ToString()) ?? 0) * PriceMultiplier;
        if (PlayfabLocalLayer.Instance.PlayerCurrencies[CurrencyTypes.HardCurrency] < price)
        {
            StoreSettings.Instance.OpenInsufficientCurrencyPopup(
                new(CurrencyTypes.HardCurrency, price),
                new AnalyticParameter("ItemName", AdPlacement.ToString())
            );
            return;
        }
        PlayfabDataManager.Instance.RequestSpendCurrency(CurrencyTypes.HardCurrency, price);
        PlayfabLocalLayer.Instance.ModifyCurrency(CurrencyTypes.HardCurrency, -price, true);
        // The ad button may be hidden for a paying player: its listeners run all the same.
        _clickButton?.Clicked.Invoke();
        _result?.Invoke();
    }
}
