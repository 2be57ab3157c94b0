namespace Fenwick.Game.Match.Rules.Loadouts;

/// <summary>An even field: a random weapon of each slot at full level, drawn anew for every life.</summary>
public sealed class GameModeDataInventoryTournament : GameModeDataInventory
{
    public override void EquipWeaponOnSpawnLocal(WeaponData? primary)
    {
        var bySlot = InventorySettings.Instance.AllWeaponData.ToLookup(weapon => weapon.SlotType);
        foreach (var slot in Utility.GetBuyableSlotTypesInGame())
            if (slot != SlotTypes.ActiveAbilityCharacterSlot && bySlot[slot].ToList() is { Count: > 0 } weapons)
                LocalInventory.BuyWeapon(weapons[Rng.Range(0, weapons.Count)].ID);
    }

    public override PlayerWeaponItem GetOverridedPlayerWeaponItem(PlayerStats stats, PlayerWeaponItem item) =>
        new(item, skinId: 0, item.MaxLevel);
}
