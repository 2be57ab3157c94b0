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
        if (itemId == nameof(Statistics.BattlePassPoint))
        {
            CatalogItem = new() { ItemId = itemId, ItemClass = Keys.ItemClass.Statistics };
            return;
        }

        // "Currency_HC" names its code after the first "_"; a bare code names itself.
        var code = itemId.Contains(Keys.ItemClass.Currency, StringComparison.Ordinal)
            ? itemId[(itemId.IndexOf('_', StringComparison.Ordinal) + 1)..]
            : itemId;
        Currency = PlayerInventoryHelper.ToCurrency(code);
        if (Currency != CurrencyTypes.None)
        {
            CatalogItem = new()
            {
                ItemId = code,
                ItemClass = Keys.ItemClass.Currency,
                DisplayName = Currency.ToString(),
            };
            OrderInChest = Currency switch
            {
                CurrencyTypes.HardCurrency => HARD_CURRENCY_ORDER,
                CurrencyTypes.SoftCurrency => SOFT_CURRENCY_ORDER,
                _ => DEFAULT_ORDER,
            };
        }
        else if (StoreSettings.Instance.PlayfabStoreItems.TryGetValue(itemId, out var item))
        {
            CatalogItem = item;
            OrderInChest = item.ItemClass switch
            {
                Keys.ItemClass.WeaponPoint => UpgradeCardOrder,
                Keys.ItemClass.WeaponSkin => CommonSkinOrder
                    - (int)(
                        CatalogWeaponSkinData.GetCatalogSkinData(itemId)?.WeaponSkinData.ItemRarity ?? ItemRarity.Common
                    ),
                _ => DEFAULT_ORDER,
            };
        }
        else
            CatalogItem = FindClientItem(itemId);
    }

    /// <summary>Reward lists show their lines in rising order of this.</summary>
    public int OrderInChest;
    public CatalogItem? CatalogItem;
    public string? InstanceId;
    public readonly CurrencyTypes Currency = CurrencyTypes.None;

    public override string ToString() =>
        CatalogItem == null ? $"{ItemId} - count : {Count}" : $"{ItemId}({CatalogItem.DisplayName}) - count : {Count}";

    // Items that only the game knows of have no catalog entry of their own.
    private static CatalogItem? FindClientItem(string itemId)
    {
        if (StoreSettings.Instance.GetCatalogItemDataById(itemId) is { } shown)
            return new() { ItemId = itemId, ItemClass = shown.ItemClass };
        if (DebugSettings.LogsActive)
            Log.Error($"Null catalog item for:{itemId}");
        return null;
    }
}
