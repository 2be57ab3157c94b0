namespace Fenwick.Game.Economy.Offers.Showroom;

/// <summary>The offers of the showroom at home, one card each; a purchase or a change of the offers builds it anew.</summary>
public sealed class ShowroomScrollPopupViewUIController
    : AbstractShowroomScrollViewUIController<PopupDataHandler, ShowroomScrollViewUIItem_Popup>
{
    private readonly List<IDisposable> _handlers = [];

    public static ShowroomScrollPopupViewUIController Build() =>
        Ui.Build<ShowroomScrollPopupViewUIController>(showroom =>
            showroom.Layout(ShowroomScrollViewUIItem_Popup.Width, ShowroomScrollViewUIItem_Popup.Height)
        );

    protected override List<PopupDataHandler> GetItemDataList()
    {
        var offers = MonetizationSettings
            .Instance.GetOffers(MonetizationPlacements.Showroom)
            .FindAll(offer => offer.Show);
        offers.ForEach(offer => offer.PopupData.StartTimedOffer());
        return offers;
    }

    protected override void OnEnableHandler()
    {
        base.OnEnableHandler();
        _handlers.Add(EventManager.Subscribe<EventPurchaseCompleted>(_ => Rebuild()));
        _handlers.Add(EventManager.Subscribe<EventUpdatePopupCreator>(_ => Rebuild()));
    }

    protected override void OnDisableHandler()
    {
        _handlers.ForEach(handler => handler.Dispose());
        _handlers.Clear();
        base.OnDisableHandler();
    }

    /// <summary>The view stays where it is, and stands still until the player next drags it.</summary>
    private void Rebuild()
    {
        RemoveShowrooms();
        InstantiateShowrooms();
    }
}
