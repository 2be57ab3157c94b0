/*
 * Tells whether a player holds the objective item and takes it away, either from one player or
 * from all those this client controls.
 */
namespace Fenwick.Game.Match.Rules.Bomb;

/// <summary>Taking the bomb off a player.</summary>
internal static class BombCarrying
{
    extension(PlayerStats player)
    {
        public bool CarriesBomb => player.Inventory.HasSlot(SlotTypes.Objective);

        public void GiveUpBomb()
        {
            // The bomb goes first; then the player is handed the first filled slot in the order
            // below, or nothing if all three are empty.
            player.Inventory.UnEquipWeapon(SlotTypes.Objective, removeItem: true, sendToPool: true);
            foreach (var slot in (ReadOnlySpan<SlotTypes>)[SlotTypes.Primary, SlotTypes.Backup, SlotTypes.Melee])
                if (player.Inventory.HasSlot(slot))
                {
                    player.Inventory.EquipWeapon(slot);
                    return;
                }
        }
    }

    /// <summary>From every player whom this client controls, but one.</summary>
    public static void Collect(int exceptFrom = PlayerStats.NoPlayer)
    {
        // Loops over a copy, so a change to the list meanwhile cannot break the loop.
        foreach (var player in PlayerStatManager.Instance.PlayerStatList.ToArray())
            if (player.IsControlledHere && player.CarriesBomb && player.PlayerId != exceptFrom)
                player.GiveUpBomb();
    }
}
