/*
 * Turns a prize's id into what the board shows of it. Picture, Name and Rarity each read the item
 * class from Catalog and choose the source by it: skin data for weapon and glove skins, the
 * inventory's upgradable items for gear, and the store or catalog for the rest. Nothing is kept
 * between calls. An id without a catalog entry throws, while an item or skin that is not found
 * gives null or a plainer fallback.
 */
namespace Fenwick.Game.Economy.Chests.LuckyLoons;

/// <summary>What the board says of a prize: its picture, its name and rarity, and the stats of an item.</summary>
public static class LuckyLoonsPrize
{
    /// <summary>The catalog's entry of a prize; a currency has one of its own class.</summary>
    public static CatalogItem Catalog(string id) =>
        new PlayfabItemContent(id, 1).CatalogItem
        ?? throw new KeyNotFoundException("Couldnt find catalog item for:" + id);

    /// <summary>
    /// Null for an id that is no upgradable item, such as a currency, which callers use to move on
    /// to the store's data.
    /// </summary>
    public static IUpgradableItem? Item(string id) =>
        InventorySettings.Instance.UpgradableItemDictionary.GetValueOrDefault(id);

    public static WeaponSkinData? WeaponSkin(string id)
    {
        // A skin's id holds two parts, the weapon and the skin, which are looked up together.
        var (weapon, skin) = PlayerInventoryHelper.SplitPair(id);
        return PlayfabDataManager.Instance.Settings.GetWeaponSkinData(weapon, skin);
    }

    public static void Picture(LuckyLoonsContent prize, Image image)
    {
        // Set first, so that a tint left on the image by an earlier picture does not colour this
        // one.
        image.Color = Palette.Text;
        var catalogClass = Catalog(prize.ID).ItemClass;
        // Each case also needs its data to be found. If it is not, no case matches and control
        // drops to the general icon below the switch.
        switch (catalogClass)
        {
            case Keys.ItemClass.WeaponSkin when WeaponSkin(prize.ID) is { } skin:
                image.LoadSpriteInto(skin.AdressableRender);
                return;
            case Keys.ItemClass.GloveSkin
                when CatalogGloveSkinData.GetCatalogGloveSkinData(
                    PlayerInventoryHelper.SplitPair(prize.ID).Item,
                    PlayerInventoryHelper.SplitPair(prize.ID).Skin
                )
                    is { } glove:
                image.LoadSpriteInto(glove.GloveSkinData.AdressableSkinSprite);
                return;
            case Keys.ItemClass.Weapon
            or Keys.ItemClass.Character
            or Keys.ItemClass.Armor
            or Keys.ItemClass.Helmet when Item(prize.ID) is { } item:
                image.LoadSpriteInto(item.AdressableRender);
                return;
        }
        // Currencies and the remaining classes end here, as does an item or skin whose data was
        // missing.
        ContentIcons.Show(image, new PlayfabItemContent(prize.ID, prize.Count), prize.Count);
    }

    public static string Name(LuckyLoonsContent prize)
    {
        // Read first, so an unknown id throws here; its display name is also the last resort
        // below.
        var catalog = Catalog(prize.ID);
        // A weapon skin without data falls through to the last arm, while a glove skin goes
        // straight to the catalog's name. The last arm tries the upgradable item, then the store,
        // then the catalog.
        return catalog.ItemClass switch
        {
            Keys.ItemClass.WeaponSkin when WeaponSkin(prize.ID) is { } skin => Loc.Text(
                "FW_LuckyBoard/SkinName",
                ("skin", skin.DisplayName),
                ("weapon", skin.WeaponData.PlayerItem.DisplayName)
            ),
            Keys.ItemClass.GloveSkin => CatalogGloveSkinData
                .GetCatalogGloveSkinData(
                    PlayerInventoryHelper.SplitPair(prize.ID).Item,
                    PlayerInventoryHelper.SplitPair(prize.ID).Skin
                )
                ?.DisplayName
                ?? catalog.DisplayName,
            Keys.ItemClass.Currency => new PlayfabItemContent(
                prize.ID,
                prize.Count
            ).Currency.GetLocalizedCurrencyName(),
            _ => Item(prize.ID)?.DisplayName
                ?? StoreSettings.Instance.GetCatalogItemDataById(prize.ID)?.DisplayName.ToString()
                ?? catalog.DisplayName,
        };
    }

    /// <summary>
    /// Null when no source knows a rarity, so callers must allow for it. Skins have no second
    /// source; other prizes try the upgradable item first and then the store.
    /// </summary>
    public static ItemRaritySettings? Rarity(LuckyLoonsContent prize) =>
        Catalog(prize.ID).ItemClass switch
        {
            Keys.ItemClass.WeaponSkin => WeaponSkin(prize.ID)?.RaritySettings,
            Keys.ItemClass.GloveSkin => CatalogGloveSkinData
                .GetCatalogGloveSkinData(
                    PlayerInventoryHelper.SplitPair(prize.ID).Item,
                    PlayerInventoryHelper.SplitPair(prize.ID).Skin
                )
                ?.GloveSkinData.RaritySettings,
            _ => Item(prize.ID)?.RaritySettings ?? StoreSettings.Instance.GetCatalogItemDataById(prize.ID)?.Rarity,
        };
}
