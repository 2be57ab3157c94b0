namespace Fenwick.Game.Match.Hud.Controls;

/// <summary>Remembers the purchase popup that a restock slot of the death screen has opened, until it closes.</summary>
public sealed class ConsumableSlotUIController : Component
{
    public PopupRenderViewMono? CurrentPopup { get; private set; }
    public PopupData? BuyConsumablePopup { get; set; }

    public void SetCurrentPopup(PopupRenderViewMono popup) => CurrentPopup = popup;

    protected override void OnCreate() =>
        MessageBroker
            .Subscribe<EventPopupClosedInGame>(closed =>
            {
                if (CurrentPopup?.CurrentData == closed.Data)
                    CurrentPopup = null;
            })
            .AddTo(this);
}
