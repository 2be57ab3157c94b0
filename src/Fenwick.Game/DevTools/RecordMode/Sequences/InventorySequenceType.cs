/*
 * Selects the branch that RecorderMode_InventorySequence.StartSequence takes, and with it how the
 * step reports its completion.
 */
namespace Fenwick.Game.DevTools.RecordMode.Sequences;

/// <summary>What an inventory step does.</summary>
public enum InventorySequenceType
{
    Reload = 0,
    Inspect = 1,
    WeaponChange = 2,
    ThrowGrenade = 3,
    ThrowTactical = 4,
    UseMedkit = 5,
    Zoom = 6,
    Crouch = 7,
    SlotChange = 8,
    PlantBomb = 9,
    UseAbility = 10,
}
