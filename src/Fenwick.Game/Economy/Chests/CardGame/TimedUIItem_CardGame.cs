namespace Fenwick.Game.Economy.Chests.CardGame;

/// <summary>
/// The card game's entry on the home screen: a free ticket that comes each day, collected here, and Play while a
/// ticket is held; the wait for the next one otherwise.
/// </summary>
public sealed partial class TimedUIItem_CardGame : AbstractTimedUIItem<TimedItemData>
{
    private const float TickSeconds = 1;
    private const float CollectingPercentage = 30;

    private Button _collectButton = null!;
    private Button _playButton = null!;
    private Button _expressButton = null!;

    /// <summary>Sells an express ticket, which starts a game further up the ladder, while no ticket is held.</summary>
    private PlayfabStoreItemBuyPanel buyPanel = null!;
    private SceneObject _timerParent = null!;
    private SceneObject _isFreeParent = null!;
    private SceneObject _openCallToAction = null!;
    private Label _timerText = null!;
    private Label _ticketText = null!;
    private RoutineHandle _countdown;
    private IDisposable? _chestOpened;
    private bool _collecting;

    public bool _showTimer = true;
    public Button CollectButton => _collectButton;
    public Button PlayButton => _playButton;

    private int Tickets => PlayfabLocalLayer.Instance.GetItem(Keys.ItemId.FreeCardGame).RemainingUses ?? 0;
    private int ExpressTickets =>
        PlayfabLocalLayer.Instance.GetItem(Keys.ItemId.ExpressTicketCardGame).RemainingUses ?? 0;

    public override void OnResultCollectItem(int count)
    {
        EndCollecting();
        WindowSettings.Instance?.CloseWindow<LoadingWindow>();
        if (count < 1)
        {
            Log.Error("not enought kiler card game count");
            return;
        }
        _OpenCardGame();
    }

    public override void OnErrorCollectItem(string message) => EndCollecting();

    public void _OpenCardGame() => Open(Keys.ItemId.FreeCardGame);

    public void _OpenCardGameWithExpressTicket() => Open(Keys.ItemId.ExpressTicketCardGame);

    /// <summary>The express ticket costs more than the player holds: the popup offers the currency that it lacks.</summary>
    public void _OpenStorePopup()
    {
        BusinessAnalytics.SetCardTypeAndItemType(CardTypes.CardGame, ItemType.None);
        StoreSettings.Instance.OpenInsufficientCurrencyPopup(
            new PriceAndCurrency(buyPanel.CurrencyType, buyPanel.Price),
            new AnalyticParameter("ItemName", "CardGame")
        );
    }

    public void Test() => UITranscationSettings.Instance.ShowTranscation(() => { });

    protected override void OnCreate()
    {
        base.OnCreate();
        _collectButton.Clicked.Add(Collect);
        _playButton.Clicked.Add(_OpenCardGame);
        _expressButton.Clicked.Add(_OpenCardGameWithExpressTicket);
        // The ticket is the player's as soon as it is paid for, and a shortage is this tile's to explain.
        (buyPanel.OnlyRaiseEvent, buyPanel.InstantSuccessAction) = (true, true);
        buyPanel.OnInsufficientCurrency.Add(_OpenStorePopup);
        buyPanel.OnSuccess.Add(Refresh);
        _chestOpened = EventManager.Subscribe<EventChestInitialize>(_ => Refresh());
    }

    protected override void OnEnable() => Refresh();

    protected override void OnDisable() => _countdown.Stop();

    protected override void OnDestroy() => _chestOpened?.Dispose();

    private static void Open(string ticketId) =>
        UITranscationSettings.Instance.ShowTranscation(() => ChestControllerSettings.Instance.OpenCardGame(ticketId));

    // The ticket is credited at once, so the tile holds neither Collect nor Play while the server confirms it: a second
    // press would find nothing left to collect, and Play would open the game twice.
    private void Collect()
    {
        if (_collecting || !CanCollect)
            return;
        _collecting = true;
        WindowSettings
            .Instance?.GetWindow<LoadingWindow>()
            ?.UpdateLoadingWindowData(Loc.Text("FW_UI/LoadingWindow/Processing"), CollectingPercentage);
        _Collect();
        if (_collecting)
            Refresh();
    }

    private void EndCollecting()
    {
        _collecting = false;
        if (IsActiveAndEnabled)
            Refresh();
    }

    private void Refresh()
    {
        var waiting = CanCollect;
        var (tickets, express, idle) = (Tickets, ExpressTickets, !waiting && !_collecting);
        _collectButton.Object.SetActive(waiting || _collecting);
        _collectButton.Interactable = waiting && !_collecting;
        _isFreeParent.SetActive(waiting);
        _openCallToAction.SetActive(waiting);
        _playButton.Object.SetActive(tickets > 0 && idle);
        _expressButton.Object.SetActive(tickets == 0 && express > 0 && idle);
        buyPanel.Object.SetActive(tickets == 0 && express == 0 && idle);
        _timerParent.SetActive(tickets == 0 && !waiting && _showTimer);
        _ticketText.Object.SetActive(!_timerParent.ActiveSelf);
        _ticketText.Text = Loc.Text("FW_CardGame/Tickets", ("count", tickets));
        _countdown.Stop();
        if (!waiting && tickets == 0)
            _countdown = Routine.Start(Countdown(), owner: this);
    }

    private IEnumerable<Wait> Countdown()
    {
        while (!CanCollect)
        {
            if (_timerText.Object.ActiveInHierarchy && Data is { } data)
                _timerText.Text = data.TimeNextFillTimeString;
            yield return Wait.Seconds(TickSeconds);
        }
        Refresh();
    }
}
