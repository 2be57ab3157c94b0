namespace Fenwick.Game.Economy.Offers.Actions;

/// <summary>Moves the popup to the placements that the document lists, separated by commas.</summary>
public sealed class ScriptableActionUpdatePlacements : AbstractScriptableAction
{
    public override void OnAction()
    {
        if (_popupDataHandler?.PopupData is not { } popup)
            return;
        var parts = (OfferActionData.StringValue ?? "").Split(',');
        // A list with a part that names no placement would leave the popup nowhere: it keeps where it is.
        var placements = parts
            .Select(part =>
                Enum.TryParse<MonetizationPlacements>(part, out var placement)
                    ? placement
                    : (MonetizationPlacements?)null
            )
            .ToArray();
        if (placements.Any(placement => placement is null))
        {
            Log.Warning($"#Monetization# {Name}: \"{OfferActionData.StringValue}\" is not a list of placements.");
            return;
        }
        popup.OldPlacementArrayBeforePlacementUpdate = popup.PlacementArray is { } old ? [.. old] : null;
        popup.PlacementArray = [.. placements.Select(placement => placement!.Value)];
    }
}
