/*
 * Hands out the daily crate by one of two ways that meet in Claim. The ad way starts in _Collect,
 * which only shows the ad, and goes on in OnResultDailySupplyAd; the gold way is
 * OnBuyWithCurrency, which checks and spends the balance first. Claim then runs the base
 * collection and queues the reward display. RefresUI chooses which button stands for the crate and
 * starts the countdown once it is gone.
 */
namespace Fenwick.Game.Economy.Chests.Menu;

/// <summary>The day's supply crate: taken for an ad, or for gold by players who pay rather than watch.</summary>
public sealed partial class TimedUIItem_DailySupplyPack : AbstractTimedUIItem<TimedItemData>
{
    private Button _collectButton = null!;
    private BuyWithCurrencyButton _buyWithCurrencyButton = null!;
    private SceneObject _timerParent = null!;
    private Label _timerText = null!;
    private SceneObject _claimed = null!;
    private SceneObject _notClaimed = null!;
    private RoutineHandle _remainingTime;

    /// <summary>
    /// False hides the countdown only; its routine still runs and brings the button back when the
    /// crate is ready.
    /// </summary>
    public bool _showTimer = true;
    public bool IsAvaible => HoldsOrCanCollect;
    public Button CollectButton => _collectButton;
    public BuyWithCurrencyButton BuyButton => _buyWithCurrencyButton;

    private CatalogItem? CatalogItem =>
        Data?.TitleData?.CatalogItemId is { } id ? StoreSettings.Instance.GetCatalogItemById(id) : null;
    /// <summary>
    /// Comes to 0 when the item has no catalog entry or the entry has no hard currency price.
    /// </summary>
    private int Price => (int)(CatalogItem?.VirtualCurrencyPrices.GetValueOrDefault(Keys.Currency.HardCurrency) ?? 0);

    /// <summary>
    /// The override shows an ad instead of collecting, so the real collection is reached only as
    /// base._Collect inside Claim.
    /// </summary>
    public override void _Collect()
    {
        _collectButton.Interactable = false;
        AdSettings.Instance.ShowPlacement(Placements.DailySupply, OnResultDailySupplyAd);
    }

    public void OnResultDailySupplyAd(AdResultTypes result)
    {
        // An ad that did not finish earns nothing.
        if (result != AdResultTypes.Finished || Data is not { } data)
            return;
        Report(data, ResourceEventItemTypes.RewardedVideo);
        Claim();
    }

    public void OnBuyWithCurrency()
    {
        if (Data is not { } data)
            return;
        // Read once, so the check, the request, the local deduction and the popup all use one
        // amount. With a price of 50, a balance of 49 opens the popup and returns, while 50 goes
        // through.
        var price = Price;
        if (PlayfabLocalLayer.Instance.PlayerCurrencies[CurrencyTypes.HardCurrency] < price)
        {
            StoreSettings.Instance.OpenInsufficientCurrencyPopup(
                new PriceAndCurrency(CurrencyTypes.HardCurrency, price),
                new AnalyticParameter("ItemName", CatalogItem?.DisplayName ?? data.ID)
            );
            return;
        }
        PlayfabDataManager.Instance.RequestSpendCurrency(CurrencyTypes.HardCurrency, price);
        // The local balance is lowered here as well, without waiting for an answer to the request.
        PlayfabLocalLayer.Instance.ModifyCurrency(CurrencyTypes.HardCurrency, -price, true);
        Report(data, ResourceEventItemTypes.PlayfabPurchase);
        Claim();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _collectButton.Clicked.Add(_Collect);
    }

    protected override void OnEnable() => RefresUI();

    protected override void OnDisable() => _remainingTime.Stop();

    /// <summary>The crate is the player's at once, with its contents flying in; the server is told next.</summary>
    private void Claim()
    {
        // Counted before base._Collect, which takes the charges, so the reward shown covers what
        // was waiting.
        var waiting = Data?.AvaibleCollectCount ?? 0;
        base._Collect();
        if (waiting > 0 && Data?.TitleData?.CatalogItemId is { } bundle)
            UITranscationSettings.Instance.EnqueueClassicReward([.. StoreChestSettings.BundleLines(bundle, waiting)]);
        RefresUI();
    }

    private static void Report(TimedItemData data, ResourceEventItemTypes kind) =>
        EventManager.Send(
            EventSourceChange.Create(data.ID, data.TitleData?.CatalogItemId ?? "", data.TotalCount, kind)
        );

    private void RefresUI()
    {
        if (AdsToBuyButton.VTDVerified)
        {
            // _notClaimed is pointed at the button for the current way to pay, so the SetActive
            // calls further down show or hide that button along with the crate's state.
            _notClaimed = _buyWithCurrencyButton.Object;
            _buyWithCurrencyButton.Init(new PriceAndCurrency(CurrencyTypes.HardCurrency, Price), OnBuyWithCurrency);
            _collectButton.Object.SetActive(false);
        }
        else
        {
            _buyWithCurrencyButton.Object.SetActive(false);
            _notClaimed = _collectButton.Object;
        }
        var available = IsAvaible;
        _collectButton.Interactable = available;
        _timerParent.SetActive(!available && _showTimer);
        _claimed.SetActive(!available);
        _notClaimed.SetActive(available);
        if (available)
            return;
        _remainingTime.Stop();
        _remainingTime = Routine.Start(RemainingTime(() => IsAvaible, _timerText, RefresUI), owner: this);
    }
}
