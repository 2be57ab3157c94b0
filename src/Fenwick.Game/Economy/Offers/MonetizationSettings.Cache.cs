namespace Fenwick.Game.Economy.Offers;

// Offers that an action has kept on the device come back at every start, for as long as their rules hold.
public sealed partial class MonetizationSettings
{
    private const string CacheKey = Marrow_Library.PlayerPrefs.MonetizationOfferCache_Offer;

    private List<OfferData> _cachedOfferDataList = [];

    public IReadOnlyList<OfferData> CachedOffers => _cachedOfferDataList;

    public void CacheOffer(OfferData offer)
    {
        var index = _cachedOfferDataList.FindIndex(cached => cached.PopupName == offer.PopupName);
        if (index >= 0)
            _cachedOfferDataList.RemoveAt(index);
        _cachedOfferDataList.Add(offer);
        SaveOfferCache();
        GenerateOffersFromCache();
    }

    public void RemoveOfferCache(string popupName)
    {
        _cachedOfferDataList.RemoveAll(cached => cached.PopupName == popupName);
        SaveOfferCache();
    }

    public void RemoveOfferCacheWithIAPId(string id)
    {
        _cachedOfferDataList.RemoveAll(cached => cached.BundleId == id);
        SaveOfferCache();
    }

    private void SaveOfferCache() => Prefs.Plain.SetString(CacheKey, JsonHelper.Serialize(_cachedOfferDataList));

    private void GenerateOffersFromCache()
    {
        AvailableRuntimeOffersFromCache.ForEach(offer => AvailableRuntimeOffers.Remove(offer));
        AvailableRuntimeOffersFromCache.Clear();
        if (!Prefs.Plain.HasKey(CacheKey))
            return;
        // Text that does not read as a list is logged by the reader; the cache then starts afresh.
        _cachedOfferDataList = JsonHelper.Deserialize<List<OfferData>>(Prefs.Plain.GetString(CacheKey)) ?? [];
        var dropped = _cachedOfferDataList.RemoveAll(cached =>
        {
            if (CreateOffer(cached) is not { Show: true } handler)
                return true;
            AvailableRuntimeOffers.Add(Placed(handler, cached));
            AvailableRuntimeOffersFromCache.Add(handler);
            return false;
        });
        if (dropped > 0)
            SaveOfferCache();
    }
}
