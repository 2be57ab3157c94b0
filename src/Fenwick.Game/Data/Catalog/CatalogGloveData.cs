namespace Fenwick.Game.Data.Catalog;

/// <summary>A model of glove.</summary>
public sealed class CatalogGloveData : AbstractCatalogItemData
{
    public CatalogGloveData(string id, string displayName, GloveData gloveData, List<string>? tags)
    {
        ItemId = id;
        CatalogDisplayName = displayName;
        Tags = tags ?? [];
        GloveData = gloveData;
    }

    public readonly GloveData GloveData;

    public static CatalogGloveData GetCatalogGloveData(byte gloveId) =>
        PlayfabDataManager.Instance.CatalogGloveData[gloveId];
}

/// <summary>A glove skin, whose bonuses apply to every weapon. Its catalog name is held in its own
/// <see cref="DisplayName"/>; the name that other catalog items carry stays empty.</summary>
public sealed class CatalogGloveSkinData : CatalogSkinData
{
    public CatalogGloveSkinData(string displayName, string itemId, Dictionary<string, object>? data)
        : base(itemId, data, StatKeys.GloveSkin)
    {
        DisplayName = displayName;
        (GloveId, SkinId) = PlayerInventoryHelper.SplitPair(itemId);
        GloveSkinData =
            PlayfabDataManager.Instance.Settings.GetGloveSkinData(GloveId, SkinId)
            ?? throw new KeyNotFoundException($"There is no glove skin {itemId}.");
    }

    public readonly string DisplayName;
    public readonly byte GloveId;
    public readonly byte SkinId;
    public readonly GloveSkinData GloveSkinData;

    public static CatalogGloveSkinData? GetCatalogGloveSkinData(byte gloveId, byte skinId) =>
        PlayfabDataManager.Instance.FindGloveSkin(gloveId, skinId);
}
