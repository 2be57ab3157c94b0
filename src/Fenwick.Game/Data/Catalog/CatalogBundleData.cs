using ItemClass = Fenwick.Game.Backend.Keys.ItemClass;

namespace Fenwick.Game.Data.Catalog;

/// <summary>A catalog item that stands for other items and for currencies.</summary>
public class CatalogBundleData(string bundleId, List<string>? itemIdList, Dictionary<string, uint>? currencyValues)
{
    public readonly string BundleId = bundleId;
    public readonly Dictionary<CurrencyTypes, int> CurrencyValues = PlayerInventoryHelper.GetCurrencies(currencyValues);

    /// <summary>One counted line for each distinct item.</summary>
    public readonly Dictionary<string, PlayfabItemContent> ItemDictionary = [];

    /// <summary>The contents in catalog order, with repeats.</summary>
    public readonly List<string> ItemIdList = itemIdList ?? [];

    public static CatalogBundleData GetCatalogBundleData(string bundleId) =>
        PlayfabDataManager.Instance.BundleDatas[bundleId];

    /// <summary>Counts the contents, which can only be done once the whole catalog is known.</summary>
    public void ConvertBundleToSmartObject()
    {
        ItemDictionary.Clear();
        foreach (var (id, count) in ItemIdList.CountBy(id => id))
        {
            if (StoreSettings.Instance.PlayfabStoreItems.ContainsKey(id))
                ItemDictionary[id] = new(id, count);
            else
                Log.Error($"Bundle {BundleId} lists {id}, which is not in the catalog.");
        }
    }

    /// <summary>Credits the contents to the local player; the backend has granted them already.</summary>
    public void ProcessBundle(Action? resultCallback = null)
    {
        foreach (var id in ItemIdList)
            PlayfabLocalLayer.Instance.GetItem(id).RemainingUses++;
        foreach (var (currency, amount) in CurrencyValues)
            PlayfabLocalLayer.Instance.ModifyCurrency(currency, amount, true);
        resultCallback?.Invoke();
    }
}

/// <summary>What a band of ranks on a leaderboard wins.</summary>
[ReadsCustomData(
    [ItemClass.PrizeTable],
    Keys.CatalogCustomData.LeaderboardPrizeBundle.Statistic,
    Keys.CatalogCustomData.LeaderboardPrizeBundle.RankFrom,
    Keys.CatalogCustomData.LeaderboardPrizeBundle.RankTo
)]
public sealed class CatalogLeaderboardPrizeBundleData(
    string bundleId,
    List<string>? itemIdList,
    Dictionary<string, uint>? currencyValues,
    Dictionary<string, object>? catalogPrizeData
) : CatalogBundleData(bundleId, itemIdList, currencyValues)
{
    public readonly Statistics TargetStatistics = Enum.Parse<Statistics>(
        catalogPrizeData.TextOf(Keys.CatalogCustomData.LeaderboardPrizeBundle.Statistic)
            ?? throw new KeyNotFoundException($"Prize {bundleId} names no statistic."),
        ignoreCase: true
    );
    public readonly int RankFrom = catalogPrizeData.Whole(Keys.CatalogCustomData.LeaderboardPrizeBundle.RankFrom);
    public readonly int RankTo = catalogPrizeData.Whole(Keys.CatalogCustomData.LeaderboardPrizeBundle.RankTo);

    public static CatalogLeaderboardPrizeBundleData GetPrizeBundleData(string bundleId) =>
        PlayfabDataManager.Instance.LeaderboardPrizeBundleDatas[bundleId];
}
