namespace Fenwick.Game.Data.Registry;

/// <summary>The pictures of store entries, and look-ups of definitions that have no fallback.</summary>
public sealed class PlayfabDataSettings : Asset
{
    /// <summary>The picture of a store entry that has none of its own.</summary>
    internal string? _defaultSprite = null;

    /// <summary>Pictures of store entries by catalog id.</summary>
    internal List<StoreSprite> _storeSprites = [];

    public string? GetStoreSprite(string id) =>
        _storeSprites.Find(entry => entry.Id == id) is { } found ? found.Sprite : _defaultSprite;

    public WeaponData? GetWeaponData(byte weaponId) => InventorySettings.Instance.GetWeapon(weaponId);

    public WeaponSkinData? GetWeaponSkinData(byte weaponId, byte skinIndex) =>
        Array.Find(
            InventorySettings.Instance.AllSkinData,
            skin => skin.WeaponData.ID == weaponId && skin.Index == skinIndex
        );

    /// <summary>-1 stands for the default glove.</summary>
    public GloveData? GetGloveData(int gloveId) =>
        InventorySettings.Instance.GetGlove(gloveId == -1 ? Keys.ItemId.GloveId : gloveId);

    public GloveSkinData? GetGloveSkinData(byte gloveId, byte skinId) =>
        Array.Find(
            InventorySettings.Instance.AllGloveSkinData,
            skin => skin.GloveData.ID == gloveId && skin.ID == skinId
        );
}

/// <summary>The picture address of one store entry.</summary>
public sealed record StoreSprite(string Id, string? Sprite);
