using System.Globalization;

namespace Fenwick.Game.Data.Owned;

/// <summary>A player's glove in its chosen skin.</summary>
public sealed class PlayerGloveItem : IRenderable
{
    /// <summary>From the backend's inventory. A skin chosen on this device wins over the one stored there.</summary>
    public PlayerGloveItem(string gloveId, Dictionary<string, string>? customData)
        : this(
            byte.Parse(gloveId, CultureInfo.InvariantCulture),
            byte.Parse(
                PlayerInventoryHelper.GetValue(customData, Keys.PlayerItemCustomData.Skin, "0"),
                CultureInfo.InvariantCulture
            )
        )
    {
        if (PlayfabLocalLayer.Instance.LocalSkinSavings.TryGetValue(GloveId, out var savedSkin))
            Wear(savedSkin);
        else if (SkinId != 0)
            PlayfabLocalLayer.Instance.EquipGloveSkin(GloveId, SkinId);
    }

    /// <summary>From the id of a skin, such as "23_4".</summary>
    public PlayerGloveItem(string itemId)
        : this(PlayerInventoryHelper.SplitPair(itemId).Item, PlayerInventoryHelper.SplitPair(itemId).Skin) { }

    public PlayerGloveItem(byte gloveId, byte skinId)
    {
        GloveId = gloveId;
        CatalogGloveData = CatalogGloveData.GetCatalogGloveData(gloveId);
        Wear(skinId);
    }

    public CatalogGloveSkinData CatalogGloveSkinData = null!;
    public readonly CatalogGloveData CatalogGloveData;
    public readonly byte GloveId;

    /// <summary>0 is the glove's own skin.</summary>
    public byte SkinId;
    public RenderViewDataScriptableObject RenderViewDataScriptableObject => CatalogGloveSkinData.GloveSkinData;

    /// <summary>Falls back to the default skin when the chosen one is not owned.</summary>
    public void CheckIsBought()
    {
        if (!CatalogGloveSkinData.GloveSkinData.IsBought)
            Wear(0);
    }

    // The id may be a peer's, or saved before the skin left the catalog.
    private void Wear(byte skinId)
    {
        CatalogGloveSkinData =
            CatalogGloveSkinData.GetCatalogGloveSkinData(GloveId, skinId)
            ?? CatalogGloveSkinData.GetCatalogGloveSkinData(GloveId, 0)
            ?? throw new KeyNotFoundException($"Glove {GloveId} has no default skin.");
        SkinId = CatalogGloveSkinData.SkinId;
    }
}

/// <summary>A glove skin that a player owns.</summary>
public sealed class PlayerGloveSkinItem(byte gloveId, byte skinId)
{
    public PlayerGloveSkinItem(string itemId)
        : this(PlayerInventoryHelper.SplitPair(itemId).Item, PlayerInventoryHelper.SplitPair(itemId).Skin) { }

    public readonly CatalogGloveSkinData? CatalogSkin = CatalogGloveSkinData.GetCatalogGloveSkinData(gloveId, skinId);
}
