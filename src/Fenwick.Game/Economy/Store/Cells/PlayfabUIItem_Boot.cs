namespace Fenwick.Game.Economy.Store.Cells;

/// <summary>A pair of boots: the model as a main view, the picture in a list.</summary>
public sealed class PlayfabUIItem_Boot : PlayfabUIItemView
{
    private Label _name = null!;

    public override string ItemClass => Keys.ItemClass.BootArmor;

    public static PlayfabUIItem_Boot Build(bool isMainItemView = true) =>
        Ui.Build<PlayfabUIItem_Boot>(cell =>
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
        _name.Text = PlayfabLocalLayer.Instance.GetPlayerBootData(IdOf(item))?.DisplayName ?? item.DisplayName;

    protected override RenderViewDataScriptableObject? ViewOf(CatalogItem item) =>
        InventorySettings.Instance.GetBoot(IdOf(item));

    protected override void ShowPicture(CatalogItem item, Image image)
    {
        if (InventorySettings.Instance.GetBoot(IdOf(item)) is { } boot)
            image.LoadSpriteInto(boot.AdressableKillCamSprite);
    }
}
