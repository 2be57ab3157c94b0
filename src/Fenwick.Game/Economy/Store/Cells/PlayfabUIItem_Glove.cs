/*
 * Supplies the base view with a glove skin's name and render data, both looked up by the catalog
 * item's string id, and builds the card that holds the model and the label.
 */
namespace Fenwick.Game.Economy.Store.Cells;

/// <summary>A glove skin shown on the live gloves, as a main view and in a list alike.</summary>
public sealed class PlayfabUIItem_Glove : PlayfabUIItemView
{
    private Label _gloveName = null!;

    public override string ItemClass => Keys.ItemClass.Glove;
    public override int Order => -1;
    protected override bool AlwaysShowsView => true;
    protected override bool NeedsActiveCell => false;

    public static PlayfabUIItem_Glove Build(bool isMainItemView = true) =>
        Ui.Build<PlayfabUIItem_Glove>(cell =>
        {
            cell._isMainItemView = isMainItemView;
            // The assignments inside the arguments fill _renderParent and _gloveName as the card
            // is built, so both are set before the cell is handed out.
            return CellFrame.Card(
                CellFrame.Rarity(),
                isMainItemView,
                cell._renderParent = CellFrame.Model(isMainItemView),
                cell._gloveName = CellFrame.Name(isMainItemView)
            );
        });

    protected override void Show(CatalogItem item) =>
        _gloveName.Text = InventorySettings.Instance.FindGloveSkin(item.ItemId).DisplayName;

    protected override RenderViewDataScriptableObject? ViewOf(CatalogItem item) =>
        InventorySettings.Instance.FindGloveSkin(item.ItemId);
}
