namespace Fenwick.Game.Economy.Store.Cells;

/// <summary>A weapon, always as its live model in its first skin, in a list as much as on its own.</summary>
public sealed class PlayfabUIItem_Weapon : PlayfabUIItemView
{
    private Label _weaponName = null!;

    public override string ItemClass => Keys.ItemClass.Weapon;
    protected override bool AlwaysShowsView => true;

    /// <summary>A weapon that arrives for a hidden cell is still taken: the cell may be shown again at once.</summary>
    protected override bool NeedsActiveCell => false;

    public static PlayfabUIItem_Weapon Build(bool isMainItemView = false) =>
        Ui.Build<PlayfabUIItem_Weapon>(cell => ModelCard(cell, isMainItemView, out cell._weaponName));

    protected override void Show(CatalogItem item) =>
        _weaponName.Text = PlayfabLocalLayer.Instance.GetPlayerWeaponData(IdOf(item))?.DisplayName ?? item.DisplayName;

    protected override RenderViewDataScriptableObject? ViewOf(CatalogItem item) =>
        InventorySettings.Instance.GetWeapon(IdOf(item)) is null
            ? null
            : InventorySettings.Instance.GetSkin(IdOf(item), 0);
}
