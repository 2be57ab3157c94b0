namespace Fenwick.Game.Economy.Store.Cells;

/// <summary>A body armour in an offer's list: its picture, and its name with its tier in its rarity.</summary>
public sealed class PlayfabUIItem_CustomArmor : PlayfabUIItemCustomWorn
{
    public static PlayfabUIItem_CustomArmor Build(bool main = false, int order = 0) =>
        Ui.Build<PlayfabUIItem_CustomArmor>(cell => Layout(cell, Keys.ItemClass.Armor, main, order, true));

    protected override UpgradableItemData? Definition(byte id) => InventorySettings.Instance.GetArmor(id);
}
