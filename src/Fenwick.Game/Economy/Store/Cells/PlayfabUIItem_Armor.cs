namespace Fenwick.Game.Economy.Store.Cells;

/// <summary>A body armour: its model as a main view, its picture in a list.</summary>
public sealed class PlayfabUIItem_Armor : PlayfabUIItemWornView
{
    public override string ItemClass => Keys.ItemClass.Armor;

    public static PlayfabUIItem_Armor Build(bool isMainItemView = true) =>
        Ui.Build<PlayfabUIItem_Armor>(cell => ModelCard(cell, isMainItemView, out cell._name));

    protected override UpgradableItemData? Definition(byte id) => InventorySettings.Instance.GetArmor(id);

    protected override string? OwnedName(byte id) => PlayfabLocalLayer.Instance.GetPlayerArmorData(id)?.DisplayName;
}
