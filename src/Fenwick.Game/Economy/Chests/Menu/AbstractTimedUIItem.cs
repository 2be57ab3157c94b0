namespace Fenwick.Game.Economy.Chests.Menu;

/// <summary>A menu element for one timed reward: what it holds or can collect, the wait for the next charge, and its collection.</summary>
public abstract class AbstractTimedUIItem<T> : Component
    where T : TimedItemData
{
    private const float TickSeconds = 1;

    private RoutineHandle _waitingCollection;

    /// <summary>Set by the layout to an item of the same id; the live one takes its place on waking.</summary>
    public T? Data;

    /// <summary>Charges held or waiting.</summary>
    protected bool HoldsOrCanCollect => Data is { TotalCount: > 0 };

    protected bool CanCollect => Data is { AvaibleCollectCount: > 0 };

    protected override void OnCreate() => Data = Data?.FindOriginalData() as T;

    public virtual void _Collect()
    {
        if (Data is { } data)
            TimedItemsSettings.Instance.CollectTimedItem(data, OnResultCollectItem, OnErrorCollectItem);
    }

    public virtual void OnResultCollectItem(int count) { }

    public virtual void OnErrorCollectItem(string message) { }

    /// <summary>
    /// For the items that collect by themselves when shown, behind the loading window. One collection goes to the
    /// server at a time, so a charge found while another item's is on its way is taken once that one is answered,
    /// rather than left for the next day.
    /// </summary>
    protected void CollectShownCharge(Action refresh)
    {
        _waitingCollection.Stop();
        if (TimedItemsSettings.Instance.IsCollecting)
        {
            _waitingCollection = Routine.Start(AfterOtherCollection(refresh), owner: this);
            return;
        }
        WindowSettings
            .Instance.GetWindow<LoadingWindow>()
            .UpdateLoadingWindowData(Loc.Text("FW_UI/LoadingWindow/Processing"), 50);
        _Collect();
    }

    protected void StopWaitingCollection() => _waitingCollection.Stop();

    private static IEnumerable<Wait> AfterOtherCollection(Action refresh)
    {
        yield return Wait.While(() => TimedItemsSettings.Instance.IsCollecting);
        refresh();
    }

    /// <summary>Counts the text down each second until <paramref name="isAvailable"/> holds, then refreshes once, a frame later.</summary>
    protected IEnumerable<Wait> RemainingTime(Func<bool> isAvailable, Label? timerText, Action refresh)
    {
        while (true)
        {
            if (isAvailable())
            {
                yield return Wait.Frame;
                refresh();
                yield break;
            }
            if (timerText is not null && timerText.Object.ActiveInHierarchy && Data is { } data)
                timerText.Text = data.TimeNextFillTimeString;
            yield return Wait.Seconds(TickSeconds);
        }
    }
}
