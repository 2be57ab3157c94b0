namespace Fenwick.Game.Data.Inventory;

/// <summary>How a reward without a definition of its own is shown, such as a currency or a chest.</summary>
public sealed class PlayfabCatalogItemData : Asset
{
    public string ItemId { get; init; } = "";
    public string ItemClass { get; init; } = "";
    public LocalizedStringMarrow DisplayName { get; init; }
    public Sprite? Icon { get; init; }
    public string? AdressablesIcon { get; init; }
    public Sprite? BigIcon { get; init; }
    public string? AdressablesBigIcon { get; init; }
    public RenderViewDataScriptableObject? Icon3DRenderData { get; init; }
    public AudioComponent? CollectSound { get; init; }
    public AudioComponent? IncreaseAmountSfx { get; init; }
    public ItemRaritySettings? Rarity { get; init; }
    public bool CreateUIItemInOffers { get; init; } = true;

    /// <summary>Pictures for amounts above one, the largest amount first.</summary>
    public ItemIconByCount[] IconsByCount { get; init; } = [];

    public void SetIcon(int count, Image image)
    {
        if (count > 1 && IconsByCount.Length > 0)
        {
            var entry = IconsByCount.FirstOrDefault(entry => entry.Count <= count, IconsByCount[^1]);
            Show(image, entry.Icon, entry.AdressablesIcon);
            return;
        }
        if (BigIcon != null)
            image.Sprite = BigIcon;
        if (AdressablesBigIcon != null)
            Show(image, null, AdressablesBigIcon);
        else
            Show(image, Icon, AdressablesIcon);
    }

    private static void Show(Image image, Sprite? sprite, string? address)
    {
        if (sprite != null)
            image.Sprite = sprite;
        else if (address != null)
            Utility.LoadSpriteInto(image, address);
    }
}

/// <summary>The picture of a reward from some amount up.</summary>
public sealed record ItemIconByCount(int Count, Sprite? Icon = null, string? AdressablesIcon = null);
