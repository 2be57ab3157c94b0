using ItemClass = Fenwick.Game.Backend.Keys.ItemClass;

namespace Fenwick.Game.Data.Catalog;

/// <summary>A catalog item that stands for other items and for currencies.</summary>
public class CatalogBundleData(string bundleId, List<string>? itemIdList, Dictionary<string, uint>? currencyValues)
{
    public string BundleId { get; } = bundleId;
    public Dictionary<CurrencyTypes, int> CurrencyValues { get; } = PlayerInventoryHelper.GetCurrencies(currencyValues);

    /// <summary>One counted line for each distinct item.</summary>
    public Dictionary<string, PlayfabItemContent> ItemDictionary { get; } = [];

    /// <summary>The contents in catalog order, with repeats.</summary>
    public List<string> ItemIdList { get; } = itemIdList ?? [];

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
    Dictionary<string, object>? data
) : CatalogBundleData(bundleId, itemIdList, currencyValues)
{
    public Statistics TargetStatistics { get; } =
        Enum.Parse<Statistics>(
            data.TextOf(Keys.CatalogCustomData.LeaderboardPrizeBundle.Statistic)
                ?? throw new KeyNotFoundException($"Prize {bundleId} names no statistic."),
            ignoreCase: true
        );
    public int RankFrom { get; } = data.Whole(Keys.CatalogCustomData.LeaderboardPrizeBundle.RankFrom);
    public int RankTo { get; } = data.Whole(Keys.CatalogCustomData.LeaderboardPrizeBundle.RankTo);

    public static CatalogLeaderboardPrizeBundleData GetPrizeBundleData(string bundleId) =>
        PlayfabDataManager.Instance.LeaderboardPrizeBundleDatas[bundleId];
}
