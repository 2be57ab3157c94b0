namespace Fenwick.Game.Economy.Offers.Actions;

/// <summary>Moves a popup back (or forward) in the order of the offers made after it.</summary>
public sealed class ScriptableActionChangePopupOrder : AbstractScriptableAction
{
    public override void OnAction()
    {
        var name = string.IsNullOrEmpty(OfferActionData.StringValue)
            ? _popupDataHandler?.PopupData.PopupName
            : OfferActionData.StringValue;
        if (name != null)
            MonetizationSettings.Instance.AddPopupOrderAddition(name, OfferActionData.IntValue);
    }
}
