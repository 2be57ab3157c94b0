namespace Fenwick.Game.Economy.Chests.Menu;

/// <summary>
/// The day's growth pack: each day it comes on sale for a while, which a countdown of its own keeps across starts; once
/// bought, or once its time is over, it waits for the next day.
/// </summary>
public sealed partial class TimedUIItem_DailyGrowthPack : AbstractTimedUIItem<TimedItemData>
{
    private const string RoutineTag = "growthpack";

    private Button _collectButton = null!;
    private SceneObject _timerParent = null!;
    private Label _timerText = null!;
    private Label _localizedText = null!;
    private SceneObject[] _claimed = [];
    private SceneObject[] _notClaimed = [];
    private Label _price = null!;
    private IDisposable? _purchases;

    public bool _showTimer = true;
    public string _expiresIn = "FW_Chests/ExpiresIn";
    public string _avaibleIn = "FW_Chests/AvailableIn";
    public TimerHandler TimerHandler = new() { _name = "DailyGrowthPack" };

    public bool IsAvailable => HoldsOrCanCollect;
    public Button BuyButton => _collectButton;
    public bool OnSale => TimerHandler.IsInitialized && !TimerHandler.IsOver;

    private string PackId => Data?.TitleData?.CatalogItemId ?? "";
    private int Price =>
        (int)(
            StoreSettings
                .Instance.GetCatalogItemById(PackId)
                ?.VirtualCurrencyPrices.GetValueOrDefault(Keys.Currency.HardCurrency)
            ?? 0
        );

    public void RefreshUI()
    {
        if (IsAvailable)
        {
            foreach (var shown in _claimed)
                shown.SetActive(false);
            foreach (var shown in _notClaimed)
                shown.SetActive(true);
            _Collect();
            TimerHandler.Hours = MathF.Ceiling((float)(Data?.RemainingTimeTillNextFill.TotalHours ?? 24));
            TimerHandler.Initialize(true);
            TimerHandler.Restart();
            _collectButton.Interactable = true;
            _localizedText.Text = Loc.Text(_expiresIn).ToUpper(Utility.LanguageCulture);
        }
        else
        {
            TimerHandler.Initialize(false);
            var running = OnSale;
            foreach (var shown in _claimed)
                shown.SetActive(!running);
            foreach (var shown in _notClaimed)
                shown.SetActive(running);
            _collectButton.Interactable = running;
            _localizedText.Text = Loc.Text(running ? _expiresIn : _avaibleIn).ToUpper(Utility.LanguageCulture);
        }
        // On sale the button says enough; off sale the line says when the next one comes.
        _localizedText.Object.SetActive(!_collectButton.Interactable);
        _price.Text = Price.ToCurrencyFormatString();
        // One countdown at a time, under the pack's own tag.
        Routine.Stop(Object.Name + RoutineTag);
        Routine.Start(Countdown(), Object.Name + RoutineTag, Object);
    }

    /// <summary>The pack was bought: today's sale is over.</summary>
    public void _PurchaseCompleted()
    {
        TimerHandler.Terminate();
        RefreshUI();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _collectButton.Clicked.Add(Buy);
    }

    protected override void OnEnable()
    {
        RefreshUI();
        _purchases = EventManager.Subscribe<EventPurchaseCompleted>(_ => RefreshUI());
    }

    protected override void OnDisable() => _purchases?.Dispose();

    protected override void OnDestroy() => Routine.Stop(Object.Name + RoutineTag);

    /// <summary>Bought for gold at the catalog's price; the pack is the player's at once, and the server is told.</summary>
    private void Buy()
    {
        var price = Price;
        if (PlayfabLocalLayer.Instance.PlayerCurrencies[CurrencyTypes.HardCurrency] < price)
        {
            StoreSettings.Instance.OpenInsufficientCurrencyPopup(
                new PriceAndCurrency(CurrencyTypes.HardCurrency, price),
                new AnalyticParameter("ItemName", PackId)
            );
            return;
        }
        PlayfabLocalLayer.Instance.ModifyCurrency(CurrencyTypes.HardCurrency, -price, sendEvent: true);
        PlayfabDataManager.Instance.BuyItemWithAmount(PackId, 1, CurrencyTypes.HardCurrency);
        EventManager.Send(EventProcessBundleOnLocal.Create(PackId));
        _PurchaseCompleted();
    }

    /// <summary>The sale's time left while it is on, else the time until the next one.</summary>
    private IEnumerable<Wait> Countdown()
    {
        while (true)
        {
            if (IsAvailable)
            {
                yield return Wait.Frame;
                RefreshUI();
                yield break;
            }
            if (Data is { } data)
                _timerText.Text = OnSale ? TimerHandler.GetPrettyTimeLeft() : data.TimeNextFillTimeString;
            _timerParent.SetActive(_showTimer);
            yield return Wait.Seconds(1);
        }
    }
}
