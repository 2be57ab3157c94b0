namespace Fenwick.Game.Match.Rules.Loadouts;

/// <summary>A fixed list of plain weapons, whatever the player owns.</summary>
public sealed class GameModeDataInventoryCustomWeapons : GameModeDataInventory
{
    public int[] WeaponsToBuy { get; set; } = [];
    public int EquipWeaponAtSpawn { get; set; }

    public override void EquipWeaponOnSpawnLocal(WeaponData? primary)
    {
        foreach (var weaponId in WeaponsToBuy)
            LocalInventory.BuyWeapon(weaponId);
        LocalInventory.LastEquippedSlotType =
            InventorySettings.Instance.GetWeapon(EquipWeaponAtSpawn)?.SlotType ?? SlotTypes.Primary;
    }

    public override PlayerWeaponItem GetOverridedPlayerWeaponItem(PlayerStats stats, PlayerWeaponItem item) =>
        new(item, skinId: 0, level: 1);
}
