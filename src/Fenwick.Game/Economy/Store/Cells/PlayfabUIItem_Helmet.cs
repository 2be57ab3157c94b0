/*
 * Supplies the base view with a helmet's name, model data and picture, taking the name from the
 * player's own record and the other two from the inventory settings.
 */
namespace Fenwick.Game.Economy.Store.Cells;

/// <summary>A helmet, named in its rarity's colour; it leads before the other items of an offer.</summary>
public sealed class PlayfabUIItem_Helmet : PlayfabUIItemView
{
    private Label _name = null!;

    public override string ItemClass => Keys.ItemClass.Helmet;
    public override int Order => -1;

    public static PlayfabUIItem_Helmet Build(bool isMainItemView = true) =>
        Ui.Build<PlayfabUIItem_Helmet>(cell => ModelCard(cell, isMainItemView, out cell._name));

    protected override void Show(CatalogItem item)
    {
        // The player may have no record of this helmet: the catalog's name then stands in, and the
        // label gets no rarity styling.
        var helmet = PlayfabLocalLayer.Instance.GetPlayerHelmetData(IdOf(item));
        _name.Text = helmet?.DisplayName ?? item.DisplayName;
        helmet?.RaritySettings.UpdateTextMeshProText(_name, true);
    }

    protected override RenderViewDataScriptableObject? ViewOf(CatalogItem item) =>
        InventorySettings.Instance.GetHelmet(IdOf(item));

    protected override void ShowPicture(CatalogItem item, Image image)
    {
        // An id without a helmet leaves the image untouched.
        if (InventorySettings.Instance.GetHelmet(IdOf(item)) is { } helmet)
            image.LoadSpriteInto(helmet.AdressableRender);
    }
}
