namespace Fenwick.Game.Economy.Store.Cells;

/// <summary>A pair of boots: the model as a main view, the picture in a list.</summary>
public sealed class PlayfabUIItem_Boot : PlayfabUIItemWornView
{
    public override string ItemClass => Keys.ItemClass.BootArmor;

    public static PlayfabUIItem_Boot Build(bool isMainItemView = true) =>
        Ui.Build<PlayfabUIItem_Boot>(cell => ModelCard(cell, isMainItemView, out cell._name));

    protected override UpgradableItemData? Definition(byte id) => InventorySettings.Instance.GetBoot(id);

    protected override string? OwnedName(byte id) => PlayfabLocalLayer.Instance.GetPlayerBootData(id)?.DisplayName;
}
