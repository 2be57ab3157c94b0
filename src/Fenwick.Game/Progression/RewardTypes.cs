/*
 * Gives each kind of mission reward its own explicit number, from 0 to 6.
 */
namespace Fenwick.Game.Progression;

/// <summary>What a mission pays.</summary>
public enum RewardTypes
{
    HardCurrency = 0,
    StandardChest = 1,
    EpicChest = 2,
    SoftCurrency = 3,
    Subscription = 4,
    UnlimitedKey = 5,
    BattlePassPoint = 6,
}
