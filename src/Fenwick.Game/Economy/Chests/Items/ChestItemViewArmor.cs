/*
 * Shows armour cards among a chest's content: the base class parses the id, and Find gives the
 * player's piece or null.
 */
namespace Fenwick.Game.Economy.Chests.Items;

public sealed class ChestItemViewArmor : AbstractChestItemViewUpgradable<PlayerArmorItem>
{
    public override string ItemClass => Keys.ItemClass.Armor;

    public static ChestItemViewArmor Build() => BuildCard<ChestItemViewArmor, ArsenalCard_Armor>();

    protected override PlayerArmorItem? Find(PlayfabLocalLayer layer, int id) => layer.Armors.GetValueOrDefault(id);
}
