/*
 * Names the causes of a rating change, each with a fixed number from 0 to 25. From 1 to 16 they
 * come in pairs, odd before matches and even after. Upgrades put boots (22) ahead of helmets (23),
 * unlike the new items, so one group's order can't be derived from the other's.
 */
namespace Fenwick.Game.Matchmaking;

/// <summary>What moved the player's rating.</summary>
public enum EloChangeTypes
{
    IAP = 0,
    NewWeaponEloChangeBeforeMatches = 1,
    NewWeaponEloChangesAfterMatches = 2,
    NewSpecialWeaponEloChangeBeforeMatches = 3,
    NewSpecialWeaponEloChangesAfterMatches = 4,
    NewSpecialWeaponRarityEloChangeBeforeMatches = 5,
    NewSpecialWeaponRarityEloChangesAfterMatches = 6,
    NewArmorEloChangeBeforeMatches = 7,
    NewArmorEloChangesAfterMatches = 8,
    NewHelmetEloChangeBeforeMatches = 9,
    NewHelmetEloChangesAfterMatches = 10,
    NewBootEloChangeBeforeMatches = 11,
    NewBootEloChangesAfterMatches = 12,
    NewCharacterEloChangeBeforeMatches = 13,
    NewCharacterEloChangesAfterMatches = 14,
    NewCharacterRarityEloChangeBeforeMatches = 15,
    NewCharacterRarityEloChangesAfterMatches = 16,
    MatchEnd = 17,
    LevelUp = 18,
    WeaponUpgrade = 19,
    SpecialWeaponUpgrade = 20,
    ArmorUpgrade = 21,
    BootUpgrade = 22,
    HelmetUpgrade = 23,
    CharacterUpgrade = 24,
    RemoteAction = 25,
}
