/*
 * Picks a picture for a reward line by trying sources in order: the store's catalog entry, a
 * built-in icon for currencies, chests and weapon points, the inventory's own render, and last a
 * gift.
 */
namespace Fenwick.Game.Economy.Chests.Widgets;

/// <summary>The picture of a reward line: the catalog's own where it has one, else what the line stands for.</summary>
public static class ContentIcons
{
    public static void Show(Image image, PlayfabItemContent line, int count)
    {
        if (StoreSettings.Instance.GetCatalogItemDataById(line.ItemId) is { } shown)
        {
            shown.SetIcon(count, image);
            return;
        }
        // Resets the tint, since an image that showed a chest before would otherwise keep its
        // rarity colour.
        image.Color = Palette.Text;
        // Chests and weapon points match only when the line has no currency; whatever matches
        // nothing goes on to the inventory lookup.
        switch (line.Currency, line.CatalogItem?.ItemClass)
        {
            case (CurrencyTypes.SoftCurrency, _):
                image.Sprite = count > 1 ? Icons.Coins : Icons.Coin;
                return;
            case (CurrencyTypes.HardCurrency, _):
                image.Sprite = count > 1 ? Icons.Gems : Icons.Gem;
                return;
            case (CurrencyTypes.None, Keys.ItemClass.Chest):
                image.Sprite = Icons.Chest;
                // An id that names no chest type from common to mythic gets the action colour.
                image.Color = ChestColour(line.ItemId);
                return;
            case (CurrencyTypes.None, Keys.ItemClass.WeaponPoint):
                image.Sprite = Icons.WeaponPoint;
                return;
        }
        if (InventorySettings.Instance.UpgradableItemDictionary.GetValueOrDefault(line.ItemId) is { } item)
            image.LoadSpriteInto(item.AdressableRender);
        else
            image.Sprite = Icons.Gift;
    }

    /// <summary>A chest wears the colour of the rarity that its name gives.</summary>
    public static Color ChestColour(string chestId) =>
        Enum.TryParse<ChestTypes>(chestId, out var type)
        && type is >= ChestTypes.CommonChest and <= ChestTypes.MythicChest
            ? Palette.Rarity((int)type - 1)
            : Palette.Action;
}
