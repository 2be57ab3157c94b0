/*
 * Turns the flat custom data of a catalog item into ability objects. FillAbilityIfExist reads the
 * names of the passive and the active ability and hands each to CreateAbility, which reads the
 * numbers for the asked level and picks the class whose name matches. A level that lacks a number
 * borrows it from level 1. Nothing is kept between calls; the only thing changed is the stats
 * holder that is passed in.
 */
using static Fenwick.Game.Backend.Keys.CatalogCustomData.Ability;
using ItemClass = Fenwick.Game.Backend.Keys.ItemClass;

namespace Fenwick.Game.Data.Inventory;

[ReadsCustomData(
    [ItemClass.Weapon, ItemClass.ConsumableWeapon, ItemClass.Armor, ItemClass.Helmet, ItemClass.Character],
    AbilityType,
    ActiveAbilityType,
    ActiveAbilityItemId,
    CatalogValues.EachLevel + AbilityValue,
    CatalogValues.EachLevel + AbilityValue2,
    CatalogValues.EachLevel + AbilityTime,
    CatalogValues.EachLevel + AbilityRange,
    CatalogValues.EachLevel + AbilityStack,
    CatalogValues.EachLevel + AbilityChance,
    CatalogValues.EachLevel + AbilityGravity,
    CatalogValues.EachLevel + ActiveAbilityTime,
    CatalogValues.EachLevel + ActiveAbilityFillTarget,
    CatalogValues.EachLevel + ActiveAbilityItemId
)]
public static partial class PlayerInventoryHelper
{
    /// <summary>Gives a level the passive and the active ability that its catalog item names.</summary>
    public static void FillAbilityIfExist(IStatsHolder statsHolder, Dictionary<string, object>? customData, int level)
    {
        // A missing or empty name, or a null from CreateAbility, leaves the holder's Ability as it
        // was instead of clearing it.
        if (
            GetValue(customData, AbilityType, "") is { Length: > 0 } passiveName
            && CreateAbility(passiveName, customData, level) is { } passive
        )
            statsHolder.Ability = passive;
        // The active ability goes through the same CreateAbility, so it too needs an
        // "AbilityValue" at this level, although no active ability takes that number. An item that
        // has only active values gets no active ability.
        if (
            GetValue(customData, ActiveAbilityType, "") is { Length: > 0 } activeName
            && CreateAbility(activeName, customData, level) is { } active
        )
            statsHolder.ActiveAbility = active;
    }

    /// <summary>The named ability at a level; null for an unknown name or a level without an "AbilityValue".</summary>
    public static AbstractAbility? CreateAbility(string abilityType, Dictionary<string, object>? catalogData, int level)
    {
        // This asks for the level's own key, before any fallback to level 1: a level without it
        // has no ability, even if level 1 has one. Null data ends here too, because null is not
        // true, so the reads below always have a dictionary.
        if (catalogData?.ContainsKey(LevelKey(AbilityValue, level)) != true)
            return null;

        // Only a positive number counts as the level's own. With a time of 5 at level 1 and 0 at
        // level 3, level 3 gets 5. The level 1 number is returned as it stands, even when it is
        // zero or negative, so a higher level cannot switch a value off by setting it to 0.
        float Real(string key) => catalogData.RealAt(level, key) is > 0 and var own ? own : catalogData.RealAt(1, key);
        int Whole(string key) => catalogData.WholeAt(level, key) is > 0 and var own ? own : catalogData.WholeAt(1, key);

        // Every value is read whatever the ability, so that a number written wrong is caught on any item.
        var value = Real(AbilityValue);
        // Only ElectroShotWeaponAbility takes this second value.
        var value2 = Real(AbilityValue2);
        var rangeValue = Real(AbilityRange);
        // Read as a whole number, unlike its neighbours, with the same fallback to level 1.
        var maxStackValue = Whole(AbilityStack);
        var timeValue = Real(AbilityTime);
        var chance = Real(AbilityChance);
        var gravityValue = Real(AbilityGravity);
        // The order differs from the other values: the key without a level wins, then the one of
        // level 1. An id set at any other level is not looked at, so the gadget is the same at
        // each level.
        var gadget = catalogData.Whole(ActiveAbilityItemId) is > 0 and var id
            ? id
            : catalogData.WholeAt(1, ActiveAbilityItemId);
        var time = Real(ActiveAbilityTime);
        var fill = Real(ActiveAbilityFillTarget);
        // The catalog text must equal the class name exactly, case included, so renaming one of
        // these classes also changes which catalog name selects it. A new ability needs its own
        // arm here, or its name falls through to null. The active abilities take the level as a
        // byte, so it has to stay within 0 to 255.
        return abilityType switch
        {
            nameof(FastFootArmorAbility) => new FastFootArmorAbility(value),
            nameof(CardioCharacterAbility) => new CardioCharacterAbility(value),
            nameof(CommanderCharacterAbility) => new CommanderCharacterAbility(value),
            nameof(ExplosiveSpecialistCharacterAbility) => new ExplosiveSpecialistCharacterAbility(value),
            nameof(ExtraClipCharacterAbility) => new ExtraClipCharacterAbility(value),
            nameof(FastFootCharacterAbility) => new FastFootCharacterAbility(value),
            nameof(FastHandCharacterAbility) => new FastHandCharacterAbility(value),
            nameof(JumpyCharacterAbility) => new JumpyCharacterAbility(value, gravityValue),
            nameof(FlakJacketArmorAbility) => new FlakJacketArmorAbility(value),
            nameof(GivenHeadshotDamageArmorAbility) => new GivenHeadshotDamageArmorAbility(value),
            nameof(HeadshotKillRegeneratorArmorAbility) => new HeadshotKillRegeneratorArmorAbility(value),
            nameof(TakenHeadshotDamageArmorAbility) => new TakenHeadshotDamageArmorAbility(value),
            nameof(TakenLegDamageArmorAbility) => new TakenLegDamageArmorAbility(value),
            nameof(LastWordArmorAbility) => new LastWordArmorAbility(value, rangeValue, timeValue),
            nameof(ScavengerCharacterAbility) => new ScavengerCharacterAbility(value),
            nameof(AcceleratorWeaponAbility) => new AcceleratorWeaponAbility(value, timeValue, maxStackValue),
            nameof(SerialkillerWeaponAbility) => new SerialkillerWeaponAbility(value, timeValue, maxStackValue),
            nameof(SharpshooterWeaponAbility) => new SharpshooterWeaponAbility(value),
            nameof(VampirismWeaponAbility) => new VampirismWeaponAbility(value),
            nameof(CriticalDamageWeaponAbility) => new CriticalDamageWeaponAbility(value, chance),
            nameof(FirstShootBoostWeaponAbility) => new FirstShootBoostWeaponAbility(value, timeValue),
            nameof(PunisherWeaponAbility) => new PunisherWeaponAbility(value, rangeValue),
            nameof(IncendiaryWeaponAbility) => new IncendiaryWeaponAbility(value, timeValue, maxStackValue),
            nameof(PoisonWeaponAbility) => new PoisonWeaponAbility(value, timeValue, maxStackValue),
            nameof(SlowingshotWeaponAbility) => new SlowingshotWeaponAbility(value, timeValue, maxStackValue),
            nameof(ElectroShotWeaponAbility) => new ElectroShotWeaponAbility(value, value2, timeValue, maxStackValue),
            nameof(AirStrikeActiveAbility) => new AirStrikeActiveAbility(time, gadget, (byte)level, fill),
            nameof(BombCarActiveAbility) => new BombCarActiveAbility(time, gadget, (byte)level, fill),
            nameof(BombDroneActiveAbility) => new BombDroneActiveAbility(time, gadget, (byte)level, fill),
            nameof(CloneActiveAbility) => new CloneActiveAbility(time, gadget, (byte)level, fill),
            nameof(DroneTurretActiveAbility) => new DroneTurretActiveAbility(time, gadget, (byte)level, fill),
            nameof(GasMineActiveAbility) => new GasMineActiveAbility(time, gadget, (byte)level, fill),
            nameof(InvisibilityActiveAbility) => new InvisibilityActiveAbility(time, gadget, (byte)level, fill),
            nameof(RageActiveAbility) => new RageActiveAbility(time, gadget, (byte)level, fill),
            nameof(ShieldActiveAbility) => new ShieldActiveAbility(time, gadget, (byte)level, fill),
            nameof(ShiftActiveAbility) => new ShiftActiveAbility(time, gadget, (byte)level, fill),
            nameof(TurretActiveAbility) => new TurretActiveAbility(time, gadget, (byte)level, fill),
            _ => null,
        };
    }
}
