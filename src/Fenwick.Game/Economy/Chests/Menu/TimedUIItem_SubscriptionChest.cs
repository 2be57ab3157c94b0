/*
 * Runs the subscribers' chest tile, which swaps between an open button and a countdown. A press
 * goes straight to _Collect, which collects, reports the source, opens the chest and redraws.
 * RefreshUI is the one place that sets the visible state, and the countdown is given it to call,
 * so the tile turns back without a press.
 */
namespace Fenwick.Game.Economy.Chests.Menu;

/// <summary>The subscribers' chest of the day: it opens at once when collected, and counts down to the next one.</summary>
public sealed partial class TimedUIItem_SubscriptionChest : AbstractTimedUIItem<TimedItemData>
{
    private Button _openChestButton = null!;
    private Label _timerText = null!;
    private SceneObject _timerParent = null!;
    private SceneObject? _claimed = null;
    private SceneObject? _notClaimed = null;
    private Image[] _chestIconImageArray = [];
    private RoutineHandle _countdown;

    public bool IsAvailable => CanCollect;

    /// <summary>
    /// Opens the chest without waiting for an answer to the collect. With no catalog item id there
    /// is no chest to name, so it stops before the event, the opening and the redraw.
    /// </summary>
    public override void _Collect()
    {
        base._Collect();
        if (Data?.TitleData?.CatalogItemId is not { } chest)
            return;
        EventManager.Send(EventSourceChange.Create(chest, chest, 1, ResourceEventItemTypes.Subscription));
        StoreChestSettings.Instance.OpenChest(
            PlayerInventoryHelper.ToChestType(chest),
            StoreChestSettings.TutorialChestOverrideTypes.None,
            null
        );
        RefreshUI();
    }

    /// <summary>
    /// Redraws after a failed collect, so that the tile shows what CanCollect says now.
    /// </summary>
    public override void OnErrorCollectItem(string message) => RefreshUI();

    protected override void OnCreate()
    {
        base.OnCreate();
        foreach (var image in _chestIconImageArray)
            if (Data?.TitleData is { } title)
                ContentIcons.Show(image, new PlayfabItemContent(title.CatalogItemId, 1), 1);
        _openChestButton.Clicked.Add(_Collect);
    }

    protected override void OnEnable()
    {
        // Only subscribers have the chest; the strip keeps its place for them alone.
        Object.SetActive(PlayfabLocalLayer.Instance.IsSubscriber);
        RefreshUI();
        if (WindowSettings.Instance.IsWindowExist(WindowTypes.StoreWindow))
            BusinessAnalytics.SetSubscriptionCardType(SubscriptionCardType.DailyGift);
    }

    protected override void OnDestroy()
    {
        // Matches the owner given in RefreshUI: the countdown is started with Object as owner, so
        // stopping by Object ends it.
        Routine.StopOwnedBy(Object);
        _openChestButton.Clicked.Remove(_Collect);
    }

    public void RefreshUI()
    {
        // Read once so that button, timer and markers all follow the same answer, even if the
        // chest becomes ready in between.
        var available = IsAvailable;
        _claimed?.SetActive(!available);
        _notClaimed?.SetActive(available);
        _openChestButton.Object.SetActive(available);
        _openChestButton.Interactable = available;
        _timerParent.SetActive(!available);
        // Stopped on each redraw, so at most one countdown runs, and none while the chest can be
        // collected.
        _countdown.Stop();
        if (!available)
            _countdown = Routine.Start(RemainingTime(() => IsAvailable, _timerText, RefreshUI), owner: Object);
    }
}
