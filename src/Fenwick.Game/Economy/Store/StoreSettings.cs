namespace Fenwick.Game.Economy.Store;

// TODO(Economy/Store): everything beyond what other areas already name.
/// <summary>The catalog as the store sees it.</summary>
public sealed partial class StoreSettings : AbstractScriptableManager<StoreSettings>
{
    public Dictionary<string, CatalogItem> PlayfabStoreItems { get; } = [];

    public CatalogItem? GetCatalogItemById(string itemId) => PlayfabStoreItems.GetValueOrDefault(itemId);

    // TODO(Economy/Store): the store's own item data (PlayfabCatalogItemDataList); until then none is found.
    public PlayfabCatalogItemData? GetCatalogItemDataById(string itemId) => null;

    public static StoreSettings CreateAsset() => new();
}
