using Newtonsoft.Json;

namespace Fenwick.Game.Data.Inventory;

/// <summary>An item id and a count, as cloud functions take them.</summary>
[JsonObject(MemberSerialization.OptIn)]
public class PlayfabItemContentPure
{
    [JsonProperty]
    [CatalogItemId(Others = [PlayfabItemContent.DeathCard])]
    public string ItemId = "";

    /// <summary>The count, kept apart from its JSON name.</summary>
    public int ObscuredCount;

    [JsonProperty]
    public int Count
    {
        get => ObscuredCount;
        set => ObscuredCount = value;
    }
}

/// <summary>One line of a reward: an item, a currency or pass points, and how many.</summary>
public class PlayfabItemContent : PlayfabItemContentPure
{
    public const int HARD_CURRENCY_ORDER = -2;
    public const int SOFT_CURRENCY_ORDER = -1;
    public const int DEFAULT_ORDER = 0;
    public const string DeathCard = "DeathCard";
    private const int UpgradeCardOrder = 2;
    private const int CommonSkinOrder = 10;

    public PlayfabItemContent(string itemId, int count, string? instanceId = "")
    {
        ItemId = itemId;
        if (itemId == DeathCard)
        {
            CatalogItem = new() { ItemId = itemId, ItemClass = DeathCard };
            return;
        }
        Count = count;
        InstanceId = instanceId;

        var code = itemId.Contains(Keys.ItemClass.Currency) ? itemId.Split('_').ElementAtOrDefault(1) ?? "" : itemId;
        Currency = PlayerInventoryHelper.ToCurrency(code);
        CatalogItem =
            Currency == CurrencyTypes.None
                ? FindCatalogItem(itemId)
                : new()
                {
                    ItemId = code,
                    ItemClass = Keys.ItemClass.Currency,
                    DisplayName = Currency.ToString(),
                };
        OrderInChest = (Currency, CatalogItem?.ItemClass) switch
        {
            (CurrencyTypes.HardCurrency, _) => HARD_CURRENCY_ORDER,
            (CurrencyTypes.SoftCurrency, _) => SOFT_CURRENCY_ORDER,
            (_, Keys.ItemClass.WeaponPoint) => UpgradeCardOrder,
            (_, Keys.ItemClass.WeaponSkin) => CommonSkinOrder
                - (int)(
                    CatalogWeaponSkinData.GetCatalogSkinData(itemId)?.WeaponSkinData.ItemRarity ?? ItemRarity.Common
                ),
            _ => DEFAULT_ORDER,
        };
    }

    /// <summary>Reward lists show their lines in rising order of this.</summary>
    public int OrderInChest;
    public CatalogItem? CatalogItem;
    public string? InstanceId;
    public readonly CurrencyTypes Currency = CurrencyTypes.None;

    public override string ToString() =>
        CatalogItem == null ? $"{ItemId} - count : {Count}" : $"{ItemId}({CatalogItem.DisplayName}) - count : {Count}";

    private static CatalogItem? FindCatalogItem(string itemId)
    {
        if (itemId == nameof(Statistics.BattlePassPoint))
            return new() { ItemId = itemId, ItemClass = Keys.ItemClass.Statistics };
        if (StoreSettings.Instance.PlayfabStoreItems.TryGetValue(itemId, out var item))
            return item;
        if (StoreSettings.Instance.GetCatalogItemDataById(itemId) is { } shown)
            return new() { ItemId = itemId, ItemClass = shown.ItemClass };
        if (DebugSettings.LogsActive)
            Log.Error($"Null catalog item for:{itemId}");
        return null;
    }
}
