/*
 * Names the entries in the custom data of catalog items, of skins and of the items a player has,
 * along with fallback texts for a few of them. Callers pass a constant to look up an entry; the
 * nested classes only sort the names by kind of item or feature. The group is not part of the
 * text, so two groups can give the same key, as Health and CharacterHealthStats both give "HP".
 * Nothing here runs or holds state, and the constants are compiled into the code that uses them,
 * so a changed value takes effect after that code is rebuilt.
 */
namespace Fenwick.Game.Backend;

public static partial class Keys
{
    /// <summary>Keys in a catalog item's custom data. A value that differs by level is under "L", the level and the key.</summary>
    public static class CatalogCustomData
    {
        public const string CurrencyIAPFreeAmountPercentage = "CurrencyIAPFreeAmountPercentage";
        public const string TotalLevelCount = "LVL";
        /// <summary>
        /// The letter alone does not mark a level's key, because "LVL" begins with it too; what
        /// follows it has to be a level number.
        /// </summary>
        public const string LevelPrefix = "L";
        public const string SoftCurrencyLevelPrice = "SC";
        public const string HardCurrencyLevelPrice = "HC";
        public const string Currency = "Currency";
        public const string Damage = "Dmg";
        public const string Health = "HP";
        /// <summary>
        /// Begins with the whole of Health's "HP", so the two are told apart by comparing the full
        /// key and not its beginning.
        /// </summary>
        public const string HealthIncrease = "HPIncrease";
        public const string DeployTime = "Deploy";
        public const string ReloadTime = "Reload";
        public const string AmmoPerClip = "Clip";
        public const string MaxAmmo = "Ammo";
        public const string FireRateInSeconds = "Rpm";
        public const string Range = "Range";
        public const string RangeModifier = "RngMo";
        public const string Spread = "Spread";
        public const string MovementSpeed = "Speed";
        public const string Accuracy = "Accuracy";
        public const string ExplosionTime = "ExplosionTime";
        public const string Control = "Control";
        public const string DisableChestDrop = "DisableChestDrop";
        public const string RageDamageReduction = "RageDamageReduction";
        public const string RageSpeedBoost = "RageSpeedBoost";
        public const string Penetration = "Penetration";
        public const string AutoFireExtraDelay = "AFExD";
        /// <summary>
        /// AutoFireExtraDelay's text with an S in front: a search by ending or by substring for
        /// "AFExD" would find both.
        /// </summary>
        public const string ScopedAutoFireExtraDelay = "SAFExD";
        public const string AimAssistMultiplier = "AimAssistMult";
        public const string HeadshotDamageReducer = "HSDmgReduce";
        public const string IsSpecialWeaponTag = "SpecialWeapon";
        public const string StaticRarity = "StaticRarity";
        public const string IsUnlokable = "IsUnlokable";

        /// <summary>
        /// Two families of keys that can stand on one item without clashing: those that begin with
        /// "Ability" and those that begin with "ActiveAbility". Type and time exist in both, so
        /// "AbilityTime" and "ActiveAbilityTime" are separate entries and neither stands in for the
        /// other.
        /// </summary>
        public static class Ability
        {
            public const string AbilityType = "AbilityType";
            public const string ActiveAbilityType = "ActiveAbilityType";
            public const string AbilityValue = "AbilityValue";
            public const string AbilityValue2 = "AbilityValue2";
            public const string AbilityStack = "AbilityStack";
            public const string AbilityTime = "AbilityTime";
            public const string AbilityRange = "AbilityRange";
            public const string AbilityChance = "AbilityChance";
            public const string AbilityGravity = "AbilityGravity";
            public const string ActiveAbilityItemId = "ActiveAbilityItemId";
            public const string ActiveAbilityFillTarget = "ActiveAbilityFillTarget";
            public const string ActiveAbilityTime = "ActiveAbilityTime";
        }

        /// <summary>
        /// Several texts are the same as those of the general keys above: "HP", "Speed", "Clip" and
        /// "HPIncrease". One item therefore has a single entry for both constants, and changing the
        /// text of one constant alone would split them.
        /// </summary>
        public static class Characters
        {
            public const string CharacterHealthStats = "HP";
            public const string CharacterMovementSpeedStats = "Speed";
            public const string CharacterAimSpeedStats = "Aim";
            public const string CharacterClipCapacityStats = "Clip";
            public const string CharacterBulletDamageReduceStats = "BulletDMGReduce";
            public const string CharacterMeleeDamageReduceStats = "MleDMGReduce";
            public const string CharacterExplosiveDamageReduceStats = "ExpDMGReduce";
            public const string CharacterBulletSpreadReduceStats = "SpreadReduce";
            /// <summary>
            /// The text is "RMP", while FireRateInSeconds has "Rpm"; neither constant finds the
            /// other's entry.
            /// </summary>
            public const string CharacterFireRateStats = "RMP";
            public const string CharacterReloadSpeedStats = "ReloadSpeed";
            public const string CharacterHealthIncrease = "HPIncrease";
            public const string CharacterHealthRegen = "HPRegen";
            public const string CharacterSkillTickRate = "SkillTickRate";
            public const string CharacterSkillCooldown = "SkillCooldown";
            public const string StartLevel = "StartLevel";
            public const string Rarity = "Rarity";
        }

        /// <summary>What an item has when its custom data lacks the key.</summary>
        public static class DefaultValues
        {
            /// <summary>
            /// The members here share their names with keys but hold values: Characters.StartLevel
            /// is the key "StartLevel", and this is the value "1". Both are strings, so the
            /// compiler does not notice when one is passed for the other.
            /// </summary>
            public const string StartLevel = "1";
            /// <summary>
            /// Negative, so it lies outside any rarity counted from zero, and it has to be parsed
            /// as a signed number.
            /// </summary>
            public const string Rarity = "-1";
            /// <summary>
            /// The fallback for the key "LVL". It is text like the other defaults, so it can go
            /// through the same parsing as a value read from an item.
            /// </summary>
            public const string TotalLevelCount = "100";
            public const string RequiredLeague = "League_0";
            public const string MovementSpeed = "100";
        }

        public static class SpecialWeapons
        {
            public const string DmgIncrease = "DmgIncrease";
            public const string TierDmgIncrease = "TierDmgIncrease";
            /// <summary>
            /// Has "RPM" in capitals, unlike the "Rpm" of FireRateInSeconds; a default string
            /// dictionary is case-sensitive and treats such spellings as different keys.
            /// </summary>
            public const string TierFiraRateIncrease = "TierRPMIncrease";
        }

        public static class Requirements
        {
            /// <summary>
            /// The text says "Require" where the constant says "Required", and the subscription key
            /// below is shortened to "RequireSub". Take the key from the constant and do not derive
            /// it from the constant's name.
            /// </summary>
            public const string RequiredPlayerLevel = "RequirePlayerLevel";
            public const string RequiredLeague = "RequiredLeague";
            public const string RequiredSubscription = "RequireSub";
            public const string DontRequireTier = "DontRequireTier";
            public const string RequireTier7 = "RequireTier7";
            public const string OnlyFromLuckyLoons = "OnlyFromLuckyLoons";
            public const string OnlyFromCardGame = "OnlyFromCardGame";
            public const string OnlyFromEvent = "OnlyFromEvent";
            public const string ATTRequiredWeaponLevel = "ATTRequiredWeaponLevel";
        }

        /// <summary>
        /// All but Heal end in "Mod", which keeps them apart from the plain stats: "DmgMod" can
        /// stand beside "Dmg". "TakenDmgMod" also ends in "DmgMod", so only a comparison of the
        /// whole key separates damage dealt from damage taken.
        /// </summary>
        public static class Perks
        {
            public const string HealthModifier = "HPMod";
            public const string DamageModifier = "DmgMod";
            public const string AccuracyModifier = "AcryMod";
            public const string FireRateModifier = "RPMMod";
            public const string SpeedModifier = "SpeedMod";
            public const string TakenDamageModifier = "TakenDmgMod";
            public const string ReloadTimeModifier = "ReloadTimeMod";
            public const string SpreadModifier = "SpreadMod";
            public const string Heal = "Heal";
        }

        public static class LeaderboardPrizeBundle
        {
            public const string RankFrom = "RankFrom";
            public const string RankTo = "RankTo";
            public const string Statistic = "Statistic";
        }
    }

    public static class CatalogSkinIdCustomData
    {
        public const string Id = "Id";
        public const string WeaponId = "WeaponId";
        public const string TotalLevelCount = "LVL";
        public const string NextLevelFragmentCount = "Count";
        public const string Price = "Price";
        public const string UnitPrice = "UnitPrice";
        /// <summary>
        /// A char, unlike the strings around it, so it can go straight to string.Split. The id
        /// "23_0" in ItemId.GloveDefaultSkin, for example, splits at it into "23", the number of
        /// GloveId, and "0".
        /// </summary>
        public const char SplitValue = '_';
    }

    /// <summary>
    /// The level here is under "Level", whereas the catalog's level count is under "LVL"; the two
    /// belong to different sets of custom data and are not interchangeable.
    /// </summary>
    public static class PlayerItemCustomData
    {
        public const string Level = "Level";
        public const string Skin = "Skin";
        public const string CurrentFragmentCount = "CurrentFragmentCount";
    }
}
