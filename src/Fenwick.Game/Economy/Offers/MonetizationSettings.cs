/*
 * Holds the monetization document and the lists of offers made from it, and keeps them in step
 * with the game's events. SetMonetizationSettings stores the document; GenerateRuntimeOffers later
 * applies its overrides to the predefined offers and then fills the runtime lists, which GetOffers
 * reads for each placement. Initialization must come before that, since it prepares the predefined
 * offers and loads the saved order additions that Placed uses.
 */
namespace Fenwick.Game.Economy.Offers;

/// <summary>The offers, the live event and the leagues.</summary>
public sealed partial class MonetizationSettings : AbstractScriptableManager<MonetizationSettings>
{
    public MonetizationSettingsData MonetizationSettingsData { get; private set; } = new();

    /// <summary>The document as it came, before the making of offers extends it.</summary>
    public MonetizationSettingsData MonetizationSettingsDataCache { get; private set; } = new();
    public LiveEventData LiveEventData { get; private set; } = new();
    /// <summary>
    /// GetOffers sets this before it gathers candidates, because GetTimedOffers reads it to choose
    /// a periodic offer for the same placement.
    /// </summary>
    public MonetizationPlacements CurrentPlacement = MonetizationPlacements.NONE;

    /// <summary>The offers that come with the game, which the document can only adjust.</summary>
    public List<PopupDataHandler> _predefinedOfferArray = [];
    public List<PopupDataHandler> AvailableItemBoostPopups { get; } = [];

    /// <summary>The offers made from the document and from the device's cache.</summary>
    public readonly List<PopupDataHandler> AvailableRuntimeOffers = [];
    public readonly List<PopupDataHandler> AvailableRuntimeOffersFromCache = [];
    /// <summary>
    /// Kept apart from AvailableRuntimeOffers, so the removals and lookups by popup name or IAP id
    /// do not reach league offers.
    /// </summary>
    public readonly List<PopupDataHandler> AvailableRuntimeLeagueOffers = [];

    public void SetMonetizationSettings(MonetizationSettingsData? document)
    {
        // A null document leaves the previous one and its live event in force.
        if (document == null)
            return;
        (MonetizationSettingsData, MonetizationSettingsDataCache) = (document, document.ShallowCopy());
        LiveEventData = document.LiveEventData;
    }

    /// <summary>Whether the boost is running is for the caller to check.</summary>
    public ItemBoostData? GetItemBoostData(string itemId) =>
        LiveEventData.ItemBoostDataArray?.FirstOrDefault(boost => boost.ItemIdArray.Contains(itemId));

    public void OverridePredefinedOfferPlacements()
    {
        // The new array replaces the old one. GetOffers treats a null array as no placement, so
        // such an offer is not handed out. If two entries name the same offer, the later wins.
        foreach (var change in MonetizationSettingsData.PlacementOverrideArray)
        foreach (var offer in PredefinedOffersNamed(change.PopupName))
            offer.PopupData.PlacementArray = change.PlacementArray;
    }

    public void OverridePredefinedOnboards()
    {
        foreach (var change in MonetizationSettingsData.OnboardOverrideArray)
        foreach (var offer in PredefinedOffersNamed(change.PopupName))
        {
            // Null keeps the offer's own rules, while any array replaces them: an entry for
            // LimitedTimeGoldOffer drops its not_claimed_today rule. Rules that CreateOnBoard
            // returns as null are filtered out.
            if (change.OnboardArray is { } rules)
                offer.PopupData.OnBoardCheckBases =
                [
                    .. rules
                        .Select(rule => CreateOnBoard(rule, new OfferData { PopupName = change.PopupName }))
                        .OfType<OnBoardCheckBase>(),
                ];
            if (change.OfferActionDataArray is { } actions)
                offer.PopupData.ScriptableActions = [.. MakeActions(actions, null, offer)];
        }
    }

    protected override void OnInitilaztionComplete()
    {
        Handle<EventPlayerSpawn>(OnPlayerSpawn);
        Handle<EventLocalLayerDataUpdate>(OnLocalLayerDataUpdate);
        Handle<EventMainMenuWindowChange>(OnMainMenuWindowChange);
        // The overrides search this list, so they act on the copies, named for example
        // UpgradeOffer_Runtime.
        _predefinedOfferArray = _predefinedOfferArray.ConvertAll(offer => offer.RuntimeCopy(offer.Name + "_Runtime"));
        LoadPopupOrderAddition();
    }

    private IEnumerable<PopupDataHandler> PredefinedOffersNamed(string name) =>
        _predefinedOfferArray.Where(offer => offer.PopupData.PopupName == name);

    private void OnLocalLayerDataUpdate(EventLocalLayerDataUpdate update)
    {
        // A Campaign update skips the league and a LocalPlayerData update skips the playtime
        // counter; other types do both. Repeated updates are harmless to the counter, which does
        // not start while one is running or starting.
        if (update.UpdateType != PlayfabLocalLayerUpdateTypes.Campaign)
            UpdateCurrentLeague(sendEvent: false);
        if (update.UpdateType != PlayfabLocalLayerUpdateTypes.LocalPlayerData && PlaytimeTrack != null)
            StartPlaytimeCounter();
    }

    private void OnMainMenuWindowChange(EventMainMenuWindowChange change)
    {
        if (change is { WindowBase: PopupWindow, WindowState: WindowStates.Closed })
            CurrentPlacement = MonetizationPlacements.NONE;
    }
}
