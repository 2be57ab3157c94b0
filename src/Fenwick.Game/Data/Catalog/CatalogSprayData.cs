/*
 * Pairs a catalog item id with its spray picture and finds such a pair by byte id through the
 * shared PlayfabDataManager.
 */
namespace Fenwick.Game.Data.Catalog;

/// <summary>A picture to spray on walls.</summary>
public sealed class CatalogSprayData(string itemId, SprayData sprayData) : IConsumableData
{
    public string ItemId { get; } = itemId;
    public readonly SprayData SprayData = sprayData;

    public static CatalogSprayData GetCatalogSprayData(byte sprayId) =>
        PlayfabDataManager.Instance.CatalogSprayDataDic[sprayId];
}
