namespace Fenwick.Game.Match.Gadgets.Abilities;

/// <summary>A passive ability that acts on its owner.</summary>
public abstract class AbstractPvEAbility : AbstractAbility
{
    public abstract void ActivateAbility(PlayerStats source);
}

/// <summary>An armour piece's ability that acts on its wearer.</summary>
public abstract class AbstractPvEArmorAbility : AbstractAbility
{
    public override AbilityTypes AbilityType => AbilityTypes.PvEArmorAbility;

    public abstract void ActivateAbility(PlayerStats source);
}

/// <summary>A character's passive ability that acts on the player himself.</summary>
public abstract class AbstractPvECharacterAbility : AbstractAbility
{
    public override AbilityTypes AbilityType => AbilityTypes.PvECharacterAbility;

    public abstract void ActivateAbility(PlayerStats source);
}

/// <summary>A weapon's ability that acts on its owner.</summary>
public abstract class AbstractPvEWeaponAbility : AbstractAbility
{
    public override AbilityTypes AbilityType => AbilityTypes.PvEWeaponAbility;

    public abstract void ActivateAbility(PlayerStats source);
}

/// <summary>An armour piece's ability that acts in a fight; there is no target when its wearer dies.</summary>
public abstract class AbstractPvPArmorAbility : AbstractAbility
{
    public override AbilityTypes AbilityType => AbilityTypes.PvPArmorAbility;

    public abstract void ActivateAbility(PlayerStats source, PlayerStats? target, PlayerArmorItem armorItem);
}

/// <summary>A character's passive ability that acts in a fight.</summary>
public abstract class AbstractPvPCharacterAbility : AbstractAbility
{
    public override AbilityTypes AbilityType => AbilityTypes.PvPCharacterAbility;

    public abstract void ActivateAbility(
        PlayerStats source,
        PlayerStats? target,
        PlayerWeaponItem? weaponItem,
        PlayerCharacterItem? characterItem
    );
}

/// <summary>A weapon's ability that acts on the players it hits.</summary>
public abstract class AbstractPvPWeaponAbility : AbstractAbility
{
    public override AbilityTypes AbilityType => AbilityTypes.PvPWeaponAbility;

    public abstract void ActivateAbility(PlayerStats source, PlayerStats target, PlayerWeaponItem? weaponItem);

    /// <summary>Whose eyes an effect is for: the local player who suffers it, or the others who see him suffer.</summary>
    public enum AbilityAffectTypes
    {
        Affected = 0,
        Affecting = 1,
    }
}
