namespace Fenwick.Game.Match.Rules.Loadouts;

/// <summary>A fixed list of plain weapons, whatever the player owns.</summary>
public sealed class GameModeDataInventoryCustomWeapons : GameModeDataInventory
{
    // By id: the modes are made before the weapon definitions are loaded.
    private int[] _weaponsToBuy = [];
    private int _equipWeaponAtSpawn;

    public int[] WeaponsToBuy
    {
        get => _weaponsToBuy;
        set => _weaponsToBuy = value;
    }

    public int EquipWeaponAtSpawn
    {
        get => _equipWeaponAtSpawn;
        set => _equipWeaponAtSpawn = value;
    }

    public override void EquipWeaponOnSpawnLocal(WeaponData? primary)
    {
        foreach (var weaponId in _weaponsToBuy)
            LocalInventory.BuyWeapon(weaponId);
        LocalInventory.LastEquippedSlotType =
            InventorySettings.Instance.GetWeapon(_equipWeaponAtSpawn)?.SlotType ?? SlotTypes.Primary;
    }

    public override PlayerWeaponItem GetOverridedPlayerWeaponItem(PlayerStats stats, PlayerWeaponItem item) =>
        new(item, skinId: 0, level: 1);
}
