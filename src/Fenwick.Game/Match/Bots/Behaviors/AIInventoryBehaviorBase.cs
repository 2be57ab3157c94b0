namespace Fenwick.Game.Match.Bots.Behaviors;

/// <summary>Arms a bot at each spawn.</summary>
public sealed class AIInventoryBehaviorBase : AIBehaviorBase, IStatListener
{
    private int[] _weaponsToBuyArray = [];

    public override void Init(AIMind mind)
    {
        base.Init(mind);
        // The bomb is in every bot's record so that it can be shown; only the mode hands it out.
        _weaponsToBuyArray =
        [
            .. Stats
                .PlayfabData!.Weapons.Values.Where(weapon =>
                    (weapon.Level != 0 || weapon.WeaponData.IsConsumable)
                    && weapon.WeaponData.SlotType != SlotTypes.Objective
                )
                .Select(weapon => weapon.WeaponId),
        ];
        Rng.Shuffle(_weaponsToBuyArray);
        Enabled = true;
    }

    public void OnAISpawn()
    {
        if (RunningMatch.IsMaster)
            CompleteBuy();
    }

    public void CompleteBuy()
    {
        RunningMatch.Mode.GamemodeDataInventory.EquipWeaponOnSpawnAI(Stats, _weaponsToBuyArray);
        Inventory.EquipWeapon(Utility.GetRandomPrimarySlotEquipAtStart());
        // A gun before the first of the list, which may be a grenade: a bot that spawns with one in its hand never fires.
        if (Inventory.EquippedWeapon is null)
            Inventory.EquipFirstAvaibleWeapon();
        if (Inventory.EquippedWeapon is null && _weaponsToBuyArray is [var first, ..])
            Inventory.EquipWeapon(first);
    }
}
