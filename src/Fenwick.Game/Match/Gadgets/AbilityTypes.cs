namespace Fenwick.Game.Match.Gadgets;

/// <summary>The family of the ability behind a hit.</summary>
public enum AbilityTypes
{
    None = 0,
    PvPWeaponAbility = 1,
    PvPArmorAbility = 2,
    PvEWeaponAbility = 3,
    PvEArmorAbility = 4,
    PvPCharacterAbility = 5,
    PvECharacterAbility = 6,
    ActiveWeaponUseAbility = 7,
}
