namespace Fenwick.Game.Economy.Offers.Showroom;

/// <summary>The mission chests, one card each, which turns to the first chest that is ready to be opened.</summary>
public sealed class ShowroomScrollTimedItemChestViewUIController
    : AbstractShowroomScrollViewUIController<TimedItemData, ShowroomScrollViewUIItem_TimedItemChest>
{
    private TimedItemData[] _timedItemChestDataArray = [];
    private IDisposable? _chestClosed;

    public static ShowroomScrollTimedItemChestViewUIController Build(
        TimedItemData[] chests,
        float width,
        float height
    ) =>
        Ui.Build<ShowroomScrollTimedItemChestViewUIController>(carousel =>
        {
            carousel._timedItemChestDataArray = chests;
            return carousel.Layout(width, height, dotsOver: true);
        });

    public void SelectReadyChest()
    {
        var index = _instantiatedItems.FindIndex(card => card.IsChestReady);
        if (index < 0)
            return;
        _currentIndex = index;
        ScrollToPosition(PositionOf(_instantiatedItems[index]), ANIMATION_TIME);
        UpdateActiveDot();
        MoveToNext();
    }

    protected override List<TimedItemData> GetItemDataList() => [.. _timedItemChestDataArray];

    protected override IEnumerable<Wait> LateEnable()
    {
        yield return Wait.Frame;
        InstantiateShowrooms();
        yield return Wait.Frame;
        if (!Available)
            yield break;
        // Set before the turn to the ready chest, since setting the view stops its tween.
        TargetScroll.HorizontalPosition = PositionOf(_instantiatedItems[0]);
        SelectReadyChest();
        MoveToNext();
    }

    protected override void OnEnableHandler()
    {
        base.OnEnableHandler();
        _chestClosed = EventManager.Subscribe<EventChestClosed>(OnChestClosed);
    }

    protected override void OnDisableHandler()
    {
        _chestClosed?.Dispose();
        base.OnDisableHandler();
    }

    /// <summary>Where the view shows the card whole: its share of the distance that the row can scroll.</summary>
    private float PositionOf(ShowroomScrollViewUIItem_TimedItemChest card) =>
        _instantiatedItems.Count <= 1 ? 0 : _instantiatedItems.IndexOf(card) / (float)(_instantiatedItems.Count - 1);

    private void OnChestClosed(EventChestClosed closed)
    {
        if (
            _itemDataList.Exists(chest =>
                chest.TitleData is { } title
                && PlayerInventoryHelper.ToChestType(title.CatalogItemId) == closed.UnlockChestResult.ChestId
            )
        )
            SelectReadyChest();
    }
}
