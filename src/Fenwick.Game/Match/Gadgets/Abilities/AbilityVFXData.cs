namespace Fenwick.Game.Match.Gadgets.Abilities;

/// <summary>How one class of ability looks, in menus and in a match.</summary>
public sealed class AbilityVFXData
{
    public required string Name { get; init; }
    public required Sprite AdressableIcon { get; init; }
    public AbilityRenderViewDataScriptableObject? ThirdPersonEffect { get; init; }
    public ItemRaritySettings? RaritySettings => InventorySettings.Instance?.GetRarity(ItemRarity.Epic);
    public string VideoURL { get; init; } = "";
    public Action? OnMainMenuReset { get; set; }

    /// <summary>An item's catalog entry may name its own preview, or two: the passive ability's and the active one's.</summary>
    public string GetVideoURL(int itemId, bool isActive) =>
        StoreSettings.Instance.GetCatalogItemById($"{itemId}")?.ItemImageUrl is { Length: > 0 } own
            ? own.Split(',') is [var passive, var active, ..]
                ? isActive
                    ? active
                    : passive
                : own
            : VideoURL;
}
