/*
 * Keeps one view in the row for each offer it has made a card for. StartInstantiatingPopus
 * compares the placement's offers with the views on show, drops those whose offer has gone and
 * makes those that are missing. It runs on enable and again whenever a chest closes or an update
 * event arrives, so it must be able to run repeatedly without doubling cards. Views go back to the
 * pool when the page is disabled, pooled or destroyed.
 */
namespace Fenwick.Game.Economy.Offers.Store;

/// <summary>A page of the store that shows the offers of one placement, and keeps up with them as they come and go.</summary>
public sealed partial class StorePopupCreator : AbstractPoolHelperMono
{
    private MonetizationPlacements _placement = MonetizationPlacements.StorePromotions;
    private UiRect _parent = null!;
    private PopupDataHandler[] _popupDataArray = [];
    private readonly List<PopupRenderViewMono> _popupRenderViewMonoList = [];
    private SceneObject? _noOfferLeftPopup;
    private readonly CompositeDisposable _subscriptions = [];

    public IReadOnlyList<PopupRenderViewMono> Views => _popupRenderViewMonoList;

    public override void Retrieve() { }

    public override void MoveToPool() => RemoveAllPopups();

    public void StartInstantiatingPopus()
    {
        _popupDataArray = [.. MonetizationSettings.Instance.GetOffers(_placement)];
        // The loop runs over a copy because it removes from the list. A view belongs to an offer
        // when both hold the same PopupData object, so equal contents in another object do not
        // count.
        foreach (var view in _popupRenderViewMonoList.ToArray())
            if (!Array.Exists(_popupDataArray, offer => ReferenceEquals(offer.PopupData, view.CurrentData)))
            {
                _popupRenderViewMonoList.Remove(view);
                view.MoveToPool();
            }
        var any = false;
        foreach (var offer in _popupDataArray.Where(offer => offer.Show))
        {
            // Set before the template is checked, so an offer that lacks its template is logged
            // but still keeps the "no offers" panel away.
            any = true;
            if (offer.PopupData.StorePrefab is not { } template)
            {
                Log.Exception(new InvalidOperationException("Null store popup for: " + offer.Name));
                continue;
            }
            // An offer that already has its view keeps it, which is what makes a repeated run
            // harmless.
            if (_popupRenderViewMonoList.Exists(view => ReferenceEquals(view.CurrentData, offer.PopupData)))
                continue;
            // The view is made hidden and shown by OnPopupInstantiated only after PreInit, so it
            // does not appear unfilled.
            var made = Template.Under(_parent.Transform, () => template().Hidden());
            made.isStorePopup = true;
            offer.PopupData.StartTimedOffer();
            OnPopupInstantiated(made, offer.PopupData);
        }
        _noOfferLeftPopup?.SetActive(!any);
        if (_parent.Parent is { } holder)
            Routine.Start(RebuildLayout(holder.Object), owner: holder);
    }

    public void OnPopupInstantiated(PopupRenderViewMono view, PopupData data)
    {
        // A page closed in the meantime does not keep the view: it goes back to the pool and never
        // enters the list.
        if (IsDestroyed || !Object.ActiveInHierarchy)
        {
            view.MoveToPool();
            return;
        }
        view.PreInit(data);
        view.Object.SetActive(true);
        if (view.Get<UiGroup>() is { } group)
            group.Alpha = 1;
        view.Init(data);
        _popupRenderViewMonoList.Add(view);
        // Moving each new view to the end keeps the row in the order in which the views were
        // added.
        view.Transform.SetAsLastSibling();
    }

    public void RemoveAllPopups()
    {
        // The list is emptied once its views are pooled, so a later call, as when OnDestroy
        // follows OnDisable, finds nothing to return.
        _popupRenderViewMonoList.ForEach(view => view.MoveToPool());
        _popupRenderViewMonoList.Clear();
    }

    protected override void OnEnable()
    {
        _subscriptions.Add(EventManager.Subscribe<EventChestClosed>(OnChestClosed));
        _subscriptions.Add(EventManager.Subscribe<EventUpdatePopupCreator>(OnUpdatePopupCreator));
        StartInstantiatingPopus();
    }

    protected override void OnDisable()
    {
        // Clear ends the subscriptions but leaves the collection usable, so the next OnEnable can
        // add to it again.
        _subscriptions.Clear();
        RemoveAllPopups();
    }

    protected override void OnDestroy() => RemoveAllPopups();

    /// <summary>Views made or dropped this frame take their places once the page's layout is made to run again.</summary>
    private static IEnumerable<Wait> RebuildLayout(SceneObject holder)
    {
        if (holder.GetInChildren<LayoutGroup>() is not { } layout)
            yield break;
        yield return Wait.Frame;
        // Switching the layout off and on makes it run again, after a frame in which the added and
        // removed views have settled.
        layout.Enabled = false;
        layout.Enabled = true;
    }

    private void OnChestClosed(EventChestClosed _) => StartInstantiatingPopus();

    private void OnUpdatePopupCreator(EventUpdatePopupCreator _) => StartInstantiatingPopus();
}
