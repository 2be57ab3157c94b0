namespace Fenwick.Game.Data.Registry;

/// <summary>The pictures of store entries, and look-ups of definitions that have no fallback.</summary>
public sealed class PlayfabDataSettings : Asset
{
    public string? DefaultSprite { get; set; }

    /// <summary>Picture addresses by catalog id.</summary>
    public Dictionary<string, string> StoreSprites { get; set; } = [];

    public string? GetStoreSprite(string id) => StoreSprites.GetValueOrDefault(id) ?? DefaultSprite;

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
