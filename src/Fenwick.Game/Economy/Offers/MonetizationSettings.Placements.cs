using System.Globalization;

namespace Fenwick.Game.Economy.Offers;

// The hand-out of offers at the moments of the menu flow.
public sealed partial class MonetizationSettings
{
    /// <summary>How far each offer has been moved in the order, by its name.</summary>
    private Dictionary<string, float> _popupOrderAdditionDictionary = [];

    /// <summary>Handed out now and then at any placement, once their countdown is over.</summary>
    public List<TimedOfferScriptableObject> _timedOfferArray = [];

    /// <summary>The pass offer of the current live event, which the road and its locked rewards open.</summary>
    public PopupDataHandler? CurrentEventPassPopup;

    /// <summary>What the passes of the live event give, which the pass window's info button opens.</summary>
    public PopupDataHandler? CurrentEventPassInfoPopup;

    /// <summary>Makes the offers of the document once the managers have their data, a frame after start-up.</summary>
    public void GenerateRuntimeOffers()
    {
        if (AvailableRuntimeLiveOffers.Count > 0 || AvailableRuntimeLiveMilestoneDataPopups.Count > 0)
            return;
        Run(GenerateRuntimeOffersRoutine());
    }

    /// <summary>The offers of this placement that may show now, first to last.</summary>
    public List<PopupDataHandler> GetOffers(MonetizationPlacements placement)
    {
        CurrentPlacement = placement;
        if (!TutorialSettings.Finished)
            return [];
        IEnumerable<PopupDataHandler> candidates =
        [
            .. AvailableRuntimeOffers,
            .. AvailableRuntimeLiveOffers,
            .. AvailableRuntimeLeagueOffers,
            .. AvailableRuntimeLiveMilestoneDataPopups.Where(popup => !IsLiveTrackCollected(popup)),
            .. GetTimedOffers(),
            .. _predefinedOfferArray,
            .. (LevelBaseContentSettings.IsLoaded ? LevelBaseContentSettings.Instance._nonPurchaserPopupDataArray : []),
        ];
        var result = new List<PopupDataHandler>();
        foreach (
            var offer in candidates
                .Where(offer => offer.PopupData.PlacementArray?.Contains(placement) == true && offer.Show)
                .OrderBy(offer => offer.PopupData.MonetizationOfferPopupOrder)
        )
            if (!offer.PopupData.ShowOnlyOneFromGroup || !result.Exists(shown => SameGroup(shown, offer)))
                result.Add(offer);
        if (MonetizationSettingsData.PlacementPopupLimit.TryGetValue(placement, out var limit) && limit < result.Count)
            result.RemoveRange(Math.Max(limit, 0), result.Count - Math.Max(limit, 0));
        result.ForEach(offer => offer.PopupData.CurrentPlacement = placement);
        if (result.Count > 0)
            AnalyticsSettings.LogEvent(
                "placement_start",
                new AnalyticParameter("placement", $"{placement}", ""),
                new AnalyticParameter("count", result.Count, "")
            );
        Trace($"#Monetization#{placement} getOffers count: {result.Count}");
        return result;
    }

    /// <summary>
    /// The first periodic offer that is due, made anew, or nothing. Making one starts its countdown again, so one that
    /// the current placement would not show waits for a placement that does.
    /// </summary>
    public List<PopupDataHandler> GetTimedOffers()
    {
        foreach (var timed in _timedOfferArray)
        {
            if (timed.PopupDataHandler?.PopupData.PlacementArray?.Contains(CurrentPlacement) != true)
                continue;
            timed.TimerHandler.Initialize(createNewOne: false);
            if (
                timed.TimerHandler is not { IsInitialized: true, IsOver: true }
                || !timed.CanShowOffer
                || timed.PopupDataHandler?.Show != true
            )
                continue;
            timed.PopupDataHandler.PopupData.ItemData = timed;
            return timed.GetOffer() is { } offer ? [offer] : [];
        }
        return [];
    }

    /// <summary>Halves round to the even neighbour.</summary>
    public int GetPopupOrderAddition(string popupName) =>
        _popupOrderAdditionDictionary.TryGetValue(popupName, out var addition)
            ? (int)MathF.Round(addition, MidpointRounding.ToEven)
            : 0;

    public void AddPopupOrderAddition(string popupName, float addition)
    {
        _popupOrderAdditionDictionary[popupName] =
            _popupOrderAdditionDictionary.GetValueOrDefault(popupName) + addition;
        JsonHelper.WriteToDisk(Marrow_Library.PlayerPrefs.PopupOrderAddition, _popupOrderAdditionDictionary);
    }

    public void RemoveRuntimeOffer(string popupName)
    {
        var index = AvailableRuntimeOffers.FindIndex(offer => offer.PopupData.PopupName == popupName);
        if (index >= 0)
            AvailableRuntimeOffers.RemoveAt(index);
    }

    public void RemoveOffers(string popupName) =>
        AvailableRuntimeOffers.RemoveAll(offer => offer.PopupData.PopupName == popupName);

    public void RemoveRuntimeOfferWithIAPId(string id) =>
        AvailableRuntimeOffers.RemoveAll(offer => offer.PopupData.IAPItemId == id);

    public PopupDataHandler? GetRuntimeOfferWithIAPId(string id, params MonetizationOfferPopupTypes[] types) =>
        AvailableRuntimeOffers.Find(offer =>
            offer.PopupData.IAPItemId == id && types.Contains(offer.PopupData.MonetizationOfferPopupType)
        );

    private static bool SameGroup(PopupDataHandler shown, PopupDataHandler offer) =>
        shown.PopupData.ShowOnlyOneFromGroup && shown.PopupData.PopupGroupType == offer.PopupData.PopupGroupType;

    private void LoadPopupOrderAddition() =>
        _popupOrderAdditionDictionary =
            JsonHelper.ReadFromDisk<Dictionary<string, float>>(Marrow_Library.PlayerPrefs.PopupOrderAddition) ?? [];

    private IEnumerable<Wait> GenerateRuntimeOffersRoutine()
    {
        yield return Wait.Frame;
        AvailableRuntimeOffers.Clear();
        AvailableRuntimeLeagueOffers.Clear();
        AvailableRuntimeLiveOffers.Clear();
        AvailableRuntimeLiveMilestoneDataPopups.Clear();
        AvailableRuntimeLiveMilestoneDataList.Clear();
        OverridePredefinedOfferPlacements();
        OverridePredefinedOnboards();
        // The rules of the offers read the red dots, which must be up to date first.
        while (RedDotSettings.IsLoaded && !RedDotSettings.Instance.UpdateDots(forced: true))
            yield return Wait.Frame;
        GenerateOffers();
        LinkWeaponOffers();
        if (DebugSettings.Instance?.HideOfferPopups != true)
        {
            GenerateLeagueOffers();
            GenerateLevelOffer();
        }
        GenerateLiveOffers();
        GenerateLiveMilestoneData();
        SetBattlePassOfferData();
        MakeItemBoostPopups();
        // What shows the offers already, such as the showroom at home, shows these now.
        EventManager.Send(EventUpdatePopupCreator.Create());
    }

    private void GenerateOffers()
    {
        LoadOfferItems();
        GenerateOffersFromCache();
        foreach (var offer in MonetizationSettingsData.OfferArray)
            if (CreateOffer(offer) is { } handler && (handler.Show || offer.IsPreDefinedOffer))
                AvailableRuntimeOffers.Add(Placed(handler, offer));
    }

    /// <summary>A weapon without a lock of its own is sold by the document's unlock offer that names it.</summary>
    private void LinkWeaponOffers()
    {
        foreach (var weapon in InventorySettings.Instance.AllWeaponData)
            if (
                weapon.OfferableItemCategory is null
                && GetRuntimeOfferWithIAPId(
                    weapon.ID.ToString(CultureInfo.InvariantCulture),
                    MonetizationOfferPopupTypes.Classic_UnlockOrUpgradeItem
                )
                    is { } offer
            )
                weapon._offerForBuy = offer;
    }

    private PopupDataHandler Placed(PopupDataHandler handler, AbstractOfferData offer)
    {
        var addition = GetPopupOrderAddition(offer.PopupName);
        handler.Name = offer.PopupName;
        handler.PopupData.PlacementArray = offer.PlacementArray;
        handler.PopupData.Order = offer.PopupOrder + addition;
        handler.PopupData.MonetizationOfferPopupOrder = offer.MonetizationOfferPopupOrder + addition;
        return handler;
    }
}
