namespace Fenwick.Game.Economy.Store.Cells;

/// <summary>
/// A weapon skin: as a main view the weapon in that skin, under the weapon's name and the skin's in its rarity's
/// colour; in a list the rarity's emblem and the skin's name.
/// </summary>
public class PlayfabUIItem_WeaponSkin : PlayfabUIItemView
{
    protected Label _name = null!;

    public override string ItemClass => Keys.ItemClass.WeaponSkin;

    public static PlayfabUIItem_WeaponSkin Build(bool isMainItemView = true) =>
        Ui.Build<PlayfabUIItem_WeaponSkin>(cell => Layout(cell, isMainItemView));

    protected static UiRect Layout(PlayfabUIItem_WeaponSkin cell, bool isMainItemView) =>
        ModelCard(cell, isMainItemView, out cell._name);

    protected override void Show(CatalogItem item)
    {
        if (SkinOf(item) is not { } skin)
        {
            _name.Text = item.DisplayName;
            return;
        }
        if (_isMainItemView)
        {
            _name.Text = $"{skin.WeaponData.WeaponDisplayName}\n{skin.DisplayName.Colorize(skin.RaritySettings.Color)}";
            return;
        }
        _name.Text = skin.DisplayName;
        skin.RaritySettings.UpdateTextMeshProText(_name, true);
    }

    protected override RenderViewDataScriptableObject? ViewOf(CatalogItem item) => SkinOf(item);

    protected override void ShowPicture(CatalogItem item, Image image)
    {
        if (SkinOf(item)?.RaritySettings.RarityIcon is { } icon)
            image.LoadSpriteInto(icon);
        else if (SkinOf(item) is { } skin)
            image.LoadSpriteInto(skin.AdressableRender);
    }

    private static WeaponSkinData? SkinOf(CatalogItem item) =>
        CatalogWeaponSkinData.GetCatalogSkinData(item.ItemId)?.WeaponSkinData;
}
