/*
 * Draws an offer line from its display data, with the catalog's name as fallback. Init for a
 * content line settles the icon and name first, then works out the number to show, and that same
 * number picks an amount picture if Build was given a set. The catalog overload shows a single
 * item, and SetCount redraws the icon for the new count.
 */
namespace Fenwick.Game.Economy.Store.Cells;

/// <summary>
/// Any line of an offer by its display data: its picture for the amount, its name and count. A premium chest bundle
/// counts the chests that it holds.
/// </summary>
public sealed class PlayfabUIItem_Custom : PlayfabUIItemCustomBase
{
    private Image? _image;
    private bool _useDynamicImage;
    private DynamicImageData[] _dynamicImageDataArray = [];

    public static PlayfabUIItem_Custom Build(
        string itemClass = "",
        bool main = false,
        int order = 0,
        bool showXForCount = true,
        DynamicImageData[]? pictures = null
    ) =>
        Ui.Build<PlayfabUIItem_Custom>(cell =>
        {
            (cell._useDynamicImage, cell._dynamicImageDataArray) = (pictures is { Length: > 0 }, pictures ?? []);
            var card = Layout(cell, itemClass, main, order, showXForCount);
            // The same image under a second name, so an amount picture replaces the icon and does
            // not sit beside it. Layout creates _icon, so this must follow it.
            cell._image = cell._icon;
            return card;
        });

    public override void Init(CatalogItem? catalogItem, bool visibleAtStart)
    {
        base.Init(catalogItem, visibleAtStart);
        if (catalogItem != null && _icon != null)
            StoreSettings.Instance.GetCatalogItemDataById(catalogItem.ItemId)?.SetIcon(1, _icon);
        // A bare catalog item has no count, so both icon and text are those for one.
        _count.Text = CountText(1);
    }

    public override void Init(PlayfabItemContent content, bool visibleAtStart)
    {
        base.Init(content, visibleAtStart);
        if (StoreSettings.Instance.GetCatalogItemDataById(content.ItemId) is { } data)
        {
            if (_icon != null)
                data.SetIcon(content.Count, _icon);
            _name.Text = data.DisplayName;
            RarityBackground.Init(data.Rarity);
        }
        else
        {
            _name.Text = content.CatalogItem?.DisplayName ?? "";
            // Cards without display data of their own wear the card of the store.
            if (_icon is { Sprite: null } && content.CatalogItem?.ItemClass == Keys.ItemClass.WeaponPoint)
                _icon.Sprite = StoreSettings.Instance.CardIcon;
        }
        // Checked after both branches, since either may have supplied the sprite; an icon without
        // one is hidden.
        _icon?.Object.SetActive(_icon.Sprite is not null);
        // A premium bundle whose BundledItems has five entries shows 5 even when the line's own
        // count is 1; without bundle data it shows 0. Other items show the line's count.
        var shown =
            content.CatalogItem?.ItemClass == Keys.ItemClass.PremiumChestBundle
                ? content.CatalogItem.Bundle?.BundledItems.Count ?? 0
                : content.Count;
        _count.Text = CountText(shown);
        // Comes last so that it overrides the picture from the display data. If Pick finds
        // nothing, that picture stays.
        if (_useDynamicImage && _image != null && DynamicImageData.Pick(_dynamicImageDataArray, shown) is { } picture)
            _image.Sprite = picture;
    }

    public override void SetCount(int count)
    {
        base.SetCount(count);
        if (CatalogItem != null && _icon != null)
            StoreSettings.Instance.GetCatalogItemDataById(CatalogItem.ItemId)?.SetIcon(count, _icon);
    }
}
