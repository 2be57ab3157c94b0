/*
 * Shows a glove skin as a flat picture with its name: Build lays out the card and keeps references
 * to its label and image, and Init fills both from the skin that the item's id finds.
 */
namespace Fenwick.Game.Economy.Store.Cells;

/// <summary>A glove skin by its picture and name, without a model.</summary>
public sealed class PlayfabUIItem_GloveSkin : AbstractPlayfabUIItem
{
    private Label _name = null!;
    private Image _icon = null!;
    private bool _isMainItemView = true;

    public override string ItemClass => Keys.ItemClass.GloveSkin;
    public override bool IsMainItemView => _isMainItemView;
    public override int Order => -1;

    public static PlayfabUIItem_GloveSkin Build(bool isMainItemView = true) =>
        Ui.Build<PlayfabUIItem_GloveSkin>(cell =>
        {
            // Kept on the cell because IsMainItemView reports it; the same flag sizes the picture
            // and the name below.
            cell._isMainItemView = isMainItemView;
            return CellFrame.Card(
                CellFrame.Rarity(),
                isMainItemView,
                cell._icon = CellFrame.Picture(isMainItemView),
                cell._name = CellFrame.Name(isMainItemView)
            );
        });

    public override void Init(CatalogItem? catalogItem, bool visibleAtStart)
    {
        base.Init(catalogItem, visibleAtStart);
        // Without an item the label and picture stay as they were.
        if (catalogItem is null)
            return;
        var skin = InventorySettings.Instance.FindGloveSkin(catalogItem.ItemId);
        _name.Text = skin.DisplayName;
        _icon.LoadSpriteInto(skin.AdressableKillCamSprite);
    }
}
