namespace Fenwick.Game.Match.Hud.Controls;

/// <summary>Remembers the purchase popup that a restock slot of the death screen has opened, until it closes.</summary>
public sealed class ConsumableSlotUIController : Component
{
    internal KillcamCanvasConsumableSlotBuy[] _consumableSlotBuyButtons = [];
    private PopupRenderViewMono? _currentPopup;
    private PopupData? _buyConsumablePopup;

    public PopupRenderViewMono? CurrentPopup => _currentPopup;
    public PopupData? BuyConsumablePopup => _buyConsumablePopup;

    /// <summary>Holds the restock slots of the death screen, whose purchase is the popup named by <paramref name="popup"/>.</summary>
    public static ConsumableSlotUIController On(
        SceneObject holder,
        PopupData popup,
        params KillcamCanvasConsumableSlotBuy[] slots
    )
    {
        return holder.Add<ConsumableSlotUIController>(controller =>
            (controller._consumableSlotBuyButtons, controller._buyConsumablePopup) = (slots, popup)
        );
    }

    public void SetCurrentPopup(PopupRenderViewMono popup) => _currentPopup = popup;

    protected override void OnCreate()
    {
        foreach (var slot in _consumableSlotBuyButtons)
            slot.Init(this);
        MessageBroker
            .Subscribe<EventPopupClosedInGame>(closed =>
            {
                if (_currentPopup?.CurrentData == closed.Data)
                    _currentPopup = null;
            })
            .AddTo(this);
    }
}
