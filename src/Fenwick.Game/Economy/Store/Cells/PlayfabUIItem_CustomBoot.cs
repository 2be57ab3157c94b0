namespace Fenwick.Game.Economy.Store.Cells;

/// <summary>A pair of boots in an offer's list: the picture, and the name with its tier in its rarity.</summary>
public sealed class PlayfabUIItem_CustomBoot : PlayfabUIItemCustomWorn
{
    public static PlayfabUIItem_CustomBoot Build(bool main = false, int order = 0) =>
        Ui.Build<PlayfabUIItem_CustomBoot>(cell => Layout(cell, Keys.ItemClass.BootArmor, main, order, true));

    protected override UpgradableItemData? Definition(byte id) => InventorySettings.Instance.GetBoot(id);
}
