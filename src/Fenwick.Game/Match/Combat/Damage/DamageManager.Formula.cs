/*
 * Works out how much damage one DamageCalculationStruct does. GetDamage is the entry: it returns a
 * stored result if there is one, otherwise calls CalculateDamage for the base amount and then
 * applies clan skills, the victim's character resistance, the attachment factor and the players'
 * modifiers. CalculateDamage takes the fall-off from AtDistance, shares it among raycasts,
 * multiplies in abilities and lastly takes off what penetration has cost. Several steps round to a
 * whole number before the next one runs, so changing their order can change the result.
 */
using static Fenwick.Game.Social.Clans.ClanSkillsTypes;

namespace Fenwick.Game.Match.Combat.Damage;

public partial class DamageManager
{
    /// <summary>
    /// Without a weapon, Distance alone sets the damage: 2.5 gives 25, and GetDamage returns that
    /// unchanged.
    /// </summary>
    private const float WeaponlessDamagePerMetre = 10;
    private const float LeastFallOff = 0.5f;
    private const float Percent = 100;

    /// <summary>The final amount. It is stored in the record, except for explosions, fire and the bomb, which are worked out at each call.</summary>
    public virtual int GetDamage(DamageCalculationStruct damage)
    {
        // Only results of 1 or more count as stored. Once one is there, later changes to the
        // record's fields no longer affect the answer.
        if (damage.CalculatedDamage >= 1)
            return damage.CalculatedDamage;
        var amount = CalculateDamage(damage);
        if (damage.ShootData.Weapon is not { } weapon)
            return amount;

        var (victim, shooter) = (damage.TargetStats, damage.ShooterStats);
        // With no player hit, only the attachment factor applies. This return must stay above the
        // clan and character steps, which read the victim's members without a null check.
        if (damage.TargetPlayerId == RaycastTriggerMono.NoPlayer)
            return Num.CeilToInt(amount * weapon.AttachmentDamageModififer);
        // Each of these three steps rounds up, so small bonuses can add whole points: 33 with an
        // attachment factor of 1.1 becomes 36.3, then 37.
        amount = ApplyClanSkillsToDamage(weapon, amount, damage.BodyPart, victim, shooter);
        amount = ApplyCharacterToDamage(weapon, amount, victim);
        amount = Num.CeilToInt(amount * weapon.AttachmentDamageModififer);

        // The shooter's DamageModifier is left out here and nothing is stored, so another call
        // runs the whole formula again, including the activation of abilities.
        if (
            weapon.WeaponData
            is { SlotType: SlotTypes.Objective }
                or { DamageType: DamageTypes.Molotov or DamageTypes.Explode or DamageTypes.ExplosiveBullet }
        )
            return Num.RoundToInt(victim.TakenDamageModifier * amount);
        return damage.CalculatedDamage = Num.RoundToInt(shooter.DamageModifier * amount * victim.TakenDamageModifier);
    }

    /// <summary>The amount before clan skills, resistances, attachments and the players' own modifiers.</summary>
    public virtual int CalculateDamage(DamageCalculationStruct damage)
    {
        // Tested before the weapon, so an ability's damage skips fall-off, body part and
        // penetration. If the shot does have a weapon, GetDamage still applies clan skills,
        // resistance and modifiers to it.
        if (damage.AbilityType != AbilityTypes.None)
            return Num.RoundToInt(damage.Distance);
        if (damage.ShootData.Weapon is not { } weapon)
            return Num.RoundToInt(damage.Distance * WeaponlessDamagePerMetre);

        var raycast = weapon.WeaponData.WeaponRaycastData;
        var amount = AtDistance(damage, weapon);
        // Each raycast is a damage of its own, so a weapon with damage 80 and 8 raycasts deals 10
        // with each.
        if (raycast.DivideDamageByRaycastCount)
            amount /= raycast.RaycastCount;
        amount = ApplyAbilities(amount, damage, weapon);

        // Spent penetration lowers the damage in proportion: 25 spent out of 100 leaves three
        // quarters, and 100 or more leaves 0. Testing block > penetration first also avoids
        // dividing by a penetration of 0. OnRaycastHit stops following the shot once the result
        // falls below 1.
        var penetration = weapon.LevelData.PenetrationStats.Value;
        var block = damage.BodyBlock + (raycast.DontPenetrateEnvironment ? 0 : damage.EnvironmentBlock);
        if (block > 0)
            amount = block > penetration ? 0 : amount * (1 - block / penetration);
        return Num.RoundToInt(amount);
    }

    public virtual int GetFallDamage(float amount) => Num.RoundToInt(amount);

    public int ApplyClanSkillsToDamage(
        PlayerWeaponItem weapon,
        int damage,
        BodyParts bodyPart,
        PlayerStats victim,
        PlayerStats shooter
    )
    {
        // A weapon with no skill pair fails the pattern and keeps factor 1. Otherwise attack is
        // divided by defence, so equal values cancel out: 1.5 against 1.2 gives 1.25, and 50
        // damage becomes 62.5, rounded up to 63. A headshot multiplies in a second contest.
        var factor = SkillsOf(weapon.WeaponData) is var (attack, defence) ? Contest(attack, defence) : 1;
        if (bodyPart == BodyParts.Head)
            factor *= Contest(dmg_headshot, def_headshot);
        return Num.CeilToInt(factor * damage);

        float Contest(ClanSkillsTypes ours, ClanSkillsTypes theirs) =>
            shooter.GetClanSkillValueModifier(ours) / victim.GetClanSkillValueModifier(theirs);
    }

    public int ApplyCharacterToDamage(PlayerWeaponItem weapon, int damage, PlayerStats victim)
    {
        if (victim.EquippedCharacterItem?.LevelData is not { } character)
            return damage;
        // The bullet case is a range over the enum's order, so a weapon type placed between Pistol
        // and SniperRifle takes bullet resistance too.
        var resistance = weapon.WeaponData.SubWeaponType switch
        {
            >= WeaponTypes.Pistol and <= WeaponTypes.SniperRifle => character.CharacterBulletDamageReduceStat.Value,
            WeaponTypes.Melee => character.CharacterMeleeDamageReduceStat.Value,
            WeaponTypes.Grenade or WeaponTypes.Detanator => character.CharacterExplosiveDamageReduceStat.Value,
            _ => 0,
        };
        return Num.CeilToInt(damage / Utility.PercentageToMultiplier(resistance));
    }

    private static float AtDistance(DamageCalculationStruct damage, PlayerWeaponItem weapon)
    {
        var (level, distance) = (weapon.LevelData, damage.Distance);
        // Explosions lose nothing over the first unit of distance and have no lower limit: damage
        // 100 with modifier 0.9 gives 81 at distance 3. They return before the body part and
        // helmet are looked at.
        if (IsExplosive(weapon))
            return level.DamageStat.Value * MathF.Pow(level.RangeModifier, MathF.Max(distance - 1, 0));

        // Damage is full below half the range, then falls by powers of the modifier, never below
        // half. With range 40 and modifier 0.8, distance 40 gives 0.8 squared, or 0.64, while
        // distance 80 would give 0.41 and is held at 0.5. The test for distance 0 avoids 0 / 0
        // when the range is 0.
        var halfRange = weapon.RangeWithModifiersAndAttachments(damage.ShooterStats) * 0.5f;
        var fallOff =
            distance < halfRange || distance == 0
                ? 1
                : Num.Clamp(
                    MathF.Pow(level.RangeModifier * weapon.AttachmentRangeModModififer, distance / halfRange),
                    LeastFallOff,
                    1
                );
        var amount = fallOff * level.DamageStat.Value;
        // Only bullets use the body part multiplier and the helmet. Headshot clan skills and
        // abilities do not look at the damage type.
        if (weapon.WeaponData.DamageType != DamageTypes.Bullet)
            return amount;

        amount *= damage.BodyPart.GetDamageMultiplier();
        if (damage is { BodyPart: BodyParts.Head, TargetStats.EquippedHelmetItem: { } helmet })
            amount *= (Percent - helmet.LevelData.HSDamageReducerStat.Value) / Percent;
        return amount;
    }

    /// <summary>
    /// Multiplies the amount by the Value of each ability that matches, so two of 0.9 give 0.81. An
    /// item has a single activation kind, so at most one of the calls made for it takes effect.
    /// </summary>
    private static float ApplyAbilities(float amount, DamageCalculationStruct damage, PlayerWeaponItem weapon)
    {
        var (shooter, victim) = (damage.ShooterStats, damage.TargetStats);
        var head = damage.BodyPart == BodyParts.Head;
        foreach (var armour in ArmourOf(victim))
        {
            Apply(armour, IsExplosive(weapon), AbilityActivationTypes.TakenDamageCalculationExplosive);
            Apply(armour, head, AbilityActivationTypes.TakenDamageCalculationHeadshot);
            Apply(armour, damage.BodyPart == BodyParts.Legs, AbilityActivationTypes.TakenDamageCalculationLeg);
        }
        foreach (var armour in ArmourOf(shooter))
            Apply(armour, head, AbilityActivationTypes.GivenDamageCalculationHeadshot);

        var againstPlayers = weapon is { HasAbility: true, Ability.AbilityType: AbilityTypes.PvPWeaponAbility };
        Apply(weapon, againstPlayers && head, AbilityActivationTypes.GivenDamageCalculationHeadshot);
        Apply(weapon, againstPlayers, AbilityActivationTypes.GivenDamageCalculation);
        return amount;

        // A level may hold an ability that its item does not carry; only the item's flag makes it count.
        void Apply(IUpgradableItem item, bool when, AbilityActivationTypes kind)
        {
            var ability = item.HasAbility ? item.Ability : null;
            // A missing ability gives a null kind, which equals no real one, so this also turns
            // away items without an ability.
            if (!when || ability?.ActivationType != kind)
                return;
            // Ability and item must be of matching sorts. Any other pair returns before the
            // multiplication and leaves the amount as it was.
            switch (ability, item)
            {
                case (AbstractPvPArmorAbility ofArmour, PlayerArmorItem armour):
                    ofArmour.ActivateAbility(shooter, victim, armour);
                    break;
                case (AbstractPvPWeaponAbility ofWeapon, PlayerWeaponItem gun):
                    ofWeapon.ActivateAbility(shooter, victim, gun);
                    break;
                default:
                    return;
            }
            amount *= ability.Value;
        }
    }

    /// <summary>
    /// A null player or armour set gives an empty sequence, which lets CalculateDamage run for a
    /// hit on no player.
    /// </summary>
    private static IEnumerable<PlayerArmorItem> ArmourOf(PlayerStats? player) =>
        player?.EquippedArmorItem?.Values ?? Enumerable.Empty<PlayerArmorItem>();

    /// <summary>
    /// Molotov is not included, so fire takes the range-based fall-off in AtDistance although
    /// GetDamage groups it with explosions.
    /// </summary>
    private static bool IsExplosive(PlayerWeaponItem weapon) =>
        weapon.WeaponData.DamageType is DamageTypes.Explode or DamageTypes.ExplosiveBullet;

    /// <summary>
    /// Null means that no clan skill applies. The Molotov case must stay above the plain Grenade
    /// case, which would otherwise take it.
    /// </summary>
    private static (ClanSkillsTypes Attack, ClanSkillsTypes Defence)? SkillsOf(WeaponData weapon) =>
        weapon.SubWeaponType switch
        {
            WeaponTypes.Melee => (dmg_knife, def_knife),
            WeaponTypes.Rifle or WeaponTypes.Machinegun => (dmg_rifle, def_rifle),
            WeaponTypes.Pistol => (dmg_pistol, def_pistol),
            WeaponTypes.Shotgun => (dmg_shotgun, def_shotgun),
            WeaponTypes.Submachine => (dmg_smg, def_smg),
            WeaponTypes.SniperRifle => (dmg_sniper, def_sniper),
            WeaponTypes.Grenade when weapon.DamageType == DamageTypes.Molotov => (dmg_molotov, def_molotov),
            WeaponTypes.Grenade => weapon.ExplosionType switch
            {
                ExplosionTypes.Standart => (dmg_grenade, def_grenade),
                ExplosionTypes.Detonation => (dmg_c4, def_c4),
                ExplosionTypes.OnTriggerOnly => (dmg_mine, def_mine),
                ExplosionTypes.OnTriggerOnlyLaserMode => (dmg_claymore, def_claymore),
                _ => null,
            },
            _ => null,
        };
}
