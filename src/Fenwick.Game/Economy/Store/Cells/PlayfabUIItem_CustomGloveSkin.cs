/*
 * Draws one glove skin as a line of an offer's list: the base class takes the item first, then the
 * skin found by the item's id supplies the picture, the name and the rarity.
 */
namespace Fenwick.Game.Economy.Store.Cells;

/// <summary>A glove skin in an offer's list: its picture and its name in its rarity.</summary>
public sealed class PlayfabUIItem_CustomGloveSkin : PlayfabUIItemCustomBase
{
    public static PlayfabUIItem_CustomGloveSkin Build(bool main = false, int order = 0) =>
        Ui.Build<PlayfabUIItem_CustomGloveSkin>(cell => Layout(cell, Keys.ItemClass.GloveSkin, main, order, true));

    public override void Init(CatalogItem? catalogItem, bool visibleAtStart)
    {
        base.Init(catalogItem, visibleAtStart);
        // A null item stops here, after the base has handled it.
        if (catalogItem is null)
            return;
        var skin = InventorySettings.Instance.FindGloveSkin(catalogItem.ItemId);
        _icon?.LoadSpriteInto(skin.AdressableKillCamSprite);
        _name.Text = skin.DisplayName;
        skin.RaritySettings.UpdateTextMeshProText(_name, true);
        RarityBackground.Init(skin.RaritySettings);
        _count.Text = "";
    }
}
