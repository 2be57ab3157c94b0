namespace Fenwick.Game.Economy.Offers.Actions;

/// <summary>Keeps the offer on the device, so that it comes back at the next start with the placements it has now.</summary>
public sealed class ScriptableActionCachePopup : AbstractScriptableAction
{
    public override void OnAction()
    {
        if (_offerData is not OfferData offer || _popupDataHandler?.PopupData is not { } popup)
        {
            Log.Warning($"#Monetization# {Name} keeps only plain offers.");
            return;
        }
        offer.BundleId = popup.IAPItemId;
        offer.PopupName = popup.PopupName + "_" + popup.IAPItemId;
        offer.PlacementArray = popup.PlacementArray;
        if (OfferActionData.BoolValue)
            offer.OnboardArray = OfferActionData.PopupOnboardOverrideArray;

        // The popup's actions and the offer's action records are parallel lists; the cached offer must not cache again.
        var records = offer.OfferActionDataArray ?? [];
        var kept = popup
            .ScriptableActions.Select((action, index) => (action, record: records.ElementAtOrDefault(index)))
            .Where(pair => pair.action is not ScriptableActionCachePopup)
            .ToList();
        popup.ScriptableActions = [.. kept.Select(pair => pair.action)];
        offer.OfferActionDataArray = [.. kept.Select(pair => pair.record).OfType<OfferActionData>()];
        offer.ResetOnEnd = false;
        MonetizationSettings.Instance.CacheOffer(offer);
    }
}
