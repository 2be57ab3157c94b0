namespace Fenwick.Game.Economy.Store.Cells;

/// <summary>A body armour: its model as a main view, its picture in a list.</summary>
public sealed class PlayfabUIItem_Armor : PlayfabUIItemView
{
    private Label _name = null!;

    public override string ItemClass => Keys.ItemClass.Armor;

    public static PlayfabUIItem_Armor Build(bool isMainItemView = true) =>
        Ui.Build<PlayfabUIItem_Armor>(cell =>
        {
            cell._isMainItemView = isMainItemView;
            return CellFrame.Card(
                CellFrame.Rarity(),
                isMainItemView,
                Ui.Stack(
                    cell._image = CellFrame.Picture(isMainItemView),
                    cell._renderParent = CellFrame.Model(isMainItemView)
                ),
                cell._name = CellFrame.Name(isMainItemView)
            );
        });

    protected override void Show(CatalogItem item) =>
        _name.Text = PlayfabLocalLayer.Instance.GetPlayerArmorData(IdOf(item))?.DisplayName ?? item.DisplayName;

    protected override RenderViewDataScriptableObject? ViewOf(CatalogItem item) =>
        InventorySettings.Instance.GetArmor(IdOf(item));

    protected override void ShowPicture(CatalogItem item, Image image)
    {
        if (InventorySettings.Instance.GetArmor(IdOf(item)) is { } armor)
            image.LoadSpriteInto(armor.AdressableKillCamSprite);
    }
}
