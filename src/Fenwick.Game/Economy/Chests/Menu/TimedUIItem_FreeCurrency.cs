/*
 * Pays out the charges of a timed currency item and shows when the next is due. A press runs
 * _Collect, which notes the waiting charges, lets the base class collect them, reports the event
 * and queues the coin animation. It ends in RefresUI, which swaps the button for a countdown; that
 * routine is given RefresUI as its callback, closing the circle.
 */
namespace Fenwick.Game.Economy.Chests.Menu;

/// <summary>Free money from a catalog bundle that fills with time, such as the gold mine.</summary>
public sealed partial class TimedUIItem_FreeCurrency : AbstractTimedUIItem<TimedItemData>
{
    private Button _collectButton = null!;
    private SceneObject _timerParent = null!;
    private Label _timerText = null!;
    private SceneObject? _claimed = null;
    private SceneObject? _notClaimed = null;
    private Label _currencyAmount = null!;
    private RoutineHandle _remainingTime;

    public CurrencyTypes _currency = CurrencyTypes.SoftCurrency;
    public bool IsAvaible => HoldsOrCanCollect;
    public Button CollectButton => _collectButton;

    /// <summary>What one charge pays of the currency.</summary>
    private int Amount =>
        Data?.TitleData?.CatalogItemId is { } bundle
        && PlayfabDataManager.Instance.BundleDatas.GetValueOrDefault(bundle) is { } contents
            ? contents.CurrencyValues.GetValueOrDefault(_currency)
            : 0;

    public override void _Collect()
    {
        // Must be read before base._Collect takes the charges. With 3 waiting and 200 in the
        // bundle, the animation shows 3 * 200 = 600.
        var waiting = Data?.AvaibleCollectCount ?? 0;
        base._Collect();
        if (Data is { } data)
            EventManager.Send(
                EventSourceChange.Create(
                    data.ID,
                    data.TitleData?.CatalogItemId ?? "",
                    data.TotalCount,
                    ResourceEventItemTypes.DailyRewards
                )
            );
        // The bundle has been credited already; the coins fly to the bar to show it.
        if (waiting > 0 && Amount > 0)
            UITranscationSettings.Instance.EnqueueClassicReward(
                new PlayfabItemContent("Currency_" + PlayerInventoryHelper.ToKey(_currency), waiting * Amount),
                true,
                0
            );
        RefresUI();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _collectButton.Clicked.Add(_Collect);
        // Written once, as it is the pay of a single charge and does not grow with the number
        // waiting.
        _currencyAmount.Text = Amount.ToCurrencyFormatString();
    }

    protected override void OnEnable() => RefresUI();

    protected override void OnDisable() => _remainingTime.Stop();

    private void RefresUI()
    {
        var available = IsAvaible;
        _collectButton.Interactable = available;
        _collectButton.Object.SetActive(available);
        _timerParent.SetActive(!available);
        _claimed?.SetActive(!available);
        _notClaimed?.SetActive(available);
        if (available)
            return;
        // Stopping first keeps one countdown at a time when a refresh comes while the last is
        // still running.
        _remainingTime.Stop();
        _remainingTime = Routine.Start(RemainingTime(() => IsAvaible, _timerText, RefresUI), owner: this);
    }
}
