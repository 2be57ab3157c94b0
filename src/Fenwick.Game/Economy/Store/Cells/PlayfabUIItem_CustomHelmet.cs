/*
 * Draws a helmet as a line of an offer's list, from a catalog item or from a content line: each
 * Init runs the base first, then Show finds the helmet and writes its name, and Init loads the
 * picture.
 */
namespace Fenwick.Game.Economy.Store.Cells;

/// <summary>A helmet in an offer's list: the picture, and the name with its tier in its rarity.</summary>
public sealed class PlayfabUIItem_CustomHelmet : PlayfabUIItemCustomBase
{
    public static PlayfabUIItem_CustomHelmet Build(bool main = false, int order = 0) =>
        Ui.Build<PlayfabUIItem_CustomHelmet>(cell => Layout(cell, Keys.ItemClass.Helmet, main, order, true));

    public override void Init(CatalogItem? catalogItem, bool visibleAtStart)
    {
        base.Init(catalogItem, visibleAtStart);
        if (catalogItem != null && Show(catalogItem.ItemId) is { } helmet)
            _icon?.LoadSpriteInto(helmet.AdressableKillCamSprite);
    }

    public override void Init(PlayfabItemContent content, bool visibleAtStart)
    {
        base.Init(content, visibleAtStart);
        // Loads Render, while the catalog overload loads AdressableKillCamSprite.
        if (Show(content.ItemId) is { } helmet)
            _icon?.LoadSpriteInto(helmet.Render);
    }

    /// <summary>
    /// Null when the id has no helmet; the name is then left alone and the caller skips the
    /// picture.
    /// </summary>
    private HelmetData? Show(string itemId)
    {
        if (InventorySettings.Instance.GetHelmet(IdOf(itemId)) is not { } helmet)
            return null;
        ShowNameWithTier(helmet.DisplayName, helmet.ItemTier, helmet.RaritySettings);
        return helmet;
    }
}
