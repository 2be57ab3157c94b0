namespace Fenwick.Game.Economy.Offers.Actions;

/// <summary>Queues the subscription popup after this one, under its own rules.</summary>
public sealed class ScriptableActionShowSubscriptionPopup : AbstractScriptableAction
{
    public override void OnAction()
    {
        if (PopupSettings.Instance.SubscriptionPopup is { } subscription)
            WindowSettings.Instance.GetWindow<PopupWindow>().EnqueuePopup(subscription.PopupData);
    }
}
