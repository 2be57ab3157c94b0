namespace Fenwick.Game.Economy.Offers.Actions;

/// <summary>Shows the ad of the placement that the document names; a name that is no placement shows nothing.</summary>
public sealed class ScriptableActionShowAds : AbstractScriptableAction
{
    public override void OnAction()
    {
        if (Enum.TryParse<Placements>(OfferActionData.StringValue, out var placement))
            AdSettings.Instance.ShowPlacement(placement, null);
    }
}
