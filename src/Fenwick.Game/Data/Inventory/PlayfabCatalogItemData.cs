namespace Fenwick.Game.Data.Inventory;

/// <summary>How a reward without a definition of its own is shown, such as a currency or a chest.</summary>
public sealed class PlayfabCatalogItemData : Asset
{
    public string ItemId = "";
    public string ItemClass = "";
    public Sprite? Icon;
    public string? AdressablesIcon;
    public Sprite? BigIcon;
    public RenderViewDataScriptableObject? Icon3DRenderData;
    public string? AdressablesBigIcon;
    public LocalizedStringMarrow DisplayName;
    public AudioComponent? CollectSound;
    public AudioComponent? IncreaseAmountSfx;
    public ItemRaritySettings? Rarity;

    /// <summary>Pictures for amounts above one, the largest amount first.</summary>
    public ItemIconByCount[] _itemIconByCount = [];
    public bool CreateUIItemInOffers = true;

    public void SetIcon(int count, Image image)
    {
        if (count > 1 && _itemIconByCount.Length > 0)
        {
            var entry = _itemIconByCount.FirstOrDefault(entry => entry.Count <= count, _itemIconByCount[^1]);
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
