namespace Fenwick.Game.Economy.Store;

// TODO(Economy/Store): everything beyond what other areas already name.
/// <summary>The catalog as the store sees it.</summary>
public sealed partial class StoreSettings : AbstractScriptableManager<StoreSettings>
{
    public Dictionary<string, CatalogItem> PlayfabStoreItems { get; } = [];

    public CatalogItem? GetCatalogItemById(string itemId) => PlayfabStoreItems.GetValueOrDefault(itemId);

    // TODO(Economy/Store): the store's own item data (PlayfabCatalogItemDataList); until then none is found.
    public PlayfabCatalogItemData? GetCatalogItemDataById(string itemId) => null;

    // TODO(Economy/Store): the matching timed offer, the insufficient-currency popup or the store's currency tab.
    public void OpenInsufficientCurrencyPopup(PriceAndCurrency price, params AnalyticParameter[] parameters) { }

    // TODO(Economy/Store): the popup that sells the missing upgrade points or cards.
    public void OpenInsufficientPointPopup(PriceAndWeaponPoint price, params AnalyticParameter[] parameters) { }

    public static StoreSettings CreateAsset() => new();
}
