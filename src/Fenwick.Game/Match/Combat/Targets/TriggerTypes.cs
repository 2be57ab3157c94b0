/*
 * Sorts volumes by kind; TriggerMono.AddTo puts SmokeArea on the TransparentFX layer, others on
 * Triggers.
 */
namespace Fenwick.Game.Match.Combat.Targets;

public enum TriggerTypes
{
    ThirdPersonPlayerInGameInventoryWeaponView = 0,
    Ladder = 1,
    BombPlantArea = 2,
    C4 = 3,
    BuyArea = 4,
    AimAssistTarget = 5,
    WayPoint = 6,
    Grenade = 7,
    SmokeArea = 20,
    RaycastTrigger = 21,
}
