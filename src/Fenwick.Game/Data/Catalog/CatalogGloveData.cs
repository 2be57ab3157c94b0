namespace Fenwick.Game.Data.Catalog;

/// <summary>A model of glove.</summary>
public sealed class CatalogGloveData(string id, string displayName, GloveData gloveData, List<string>? tags)
    : AbstractCatalogItemData(id, displayName, tags)
{
    public GloveData GloveData { get; } = gloveData;

    public static CatalogGloveData GetCatalogGloveData(byte gloveId) =>
        PlayfabDataManager.Instance.CatalogGloveData[gloveId];
}

/// <summary>A glove skin, whose bonuses apply to every weapon.</summary>
public sealed class CatalogGloveSkinData : CatalogSkinData
{
    public CatalogGloveSkinData(string displayName, string itemId, Dictionary<string, object>? data)
        : base(itemId, displayName, data, StatKeys.GloveSkin)
    {
        (GloveId, SkinId) = PlayerInventoryHelper.SplitPair(itemId);
        GloveSkinData =
            PlayfabDataManager.Instance.Settings.GetGloveSkinData(GloveId, SkinId)
            ?? throw new KeyNotFoundException($"There is no glove skin {itemId}.");
    }

    public string DisplayName => CatalogDisplayName;
    public byte GloveId { get; }
    public byte SkinId { get; }
    public GloveSkinData GloveSkinData { get; }

    public static CatalogGloveSkinData? GetCatalogGloveSkinData(byte gloveId, byte skinId) =>
        PlayfabDataManager.Instance.FindGloveSkin(gloveId, skinId);
}
