namespace Fenwick.Game.Match.Player.Model;

// Each product is made of factors that different systems own and reset on their own; all are neutral at 1.
public sealed partial class PlayerStats
{
    private const float NeutralPercent = 100;

    private float _damageModifier = 1;
    private float _damageModifierFromPerks = 1;
    private float _damageModifierFromMedkit = 1;
    private float _damageModifierFromWeaponSkin = 1;
    private float _damageModifierFromArmor = 1;
    private float _takenDamageModifier = 1;
    private float _takenDamageModifierFromMedkit = 1;
    private float _speedModifier = 1;
    private float _speedModifierRaw = 1;
    private float _speedModifierFromMedkit = 1;
    private float _spreadModifier = 1;
    private float _accuracyModifier = 1;
    private float _fireRateModifier = 1;
    private float _reloadTimeModifier = 1;
    private float _healthModifier = 1;
    private float _healthModifierFromPerks = 1;
    private float _healthModifierClanFromPerks = 1;

    public float MovementSpeedModifierFromAbilities = 1;
    public float MovementSpeedModififerFromGasMine = 1;
    public bool ImmunueToMovementSpeedDecrease { get; set; }
    public float FireRateModififerFromAbilities = 1;
    public float ReloadTimeModifierFromAbilities = 1;
    public float ExplosiveRangeModififerFromAbilities = 1;
    public float MeleeRangeModififerFromAbilities = 1;
    public float ClipModififer = 1;
    public float GravityModififer = 1;
    public float JumpForceModififer = 1;

    public float DamageModifier
    {
        get
        {
            // The last skin counts while the hands are empty, as they are when a grenade lands.
            _damageModifierFromWeaponSkin =
                Held?.CatalogSkinItemData.DamageStats.Value ?? _damageModifierFromWeaponSkin;
            // Each piece replaces the last one's stat: the piece last in the map sets it.
            _damageModifierFromArmor = 1;
            foreach (var piece in ArmorPieces)
                _damageModifierFromArmor = piece.LevelData.DamageStats.Value;
            return LoginStreakBoost
                * _damageModifier
                * _damageModifierFromPerks
                * _damageModifierFromWeaponSkin
                * (GloveSkin?.DamageStats.Value ?? 1)
                * _damageModifierFromMedkit
                * _damageModifierFromArmor;
        }
        set => _damageModifier = value;
    }

    public float TakenDamageModifier => _takenDamageModifier * _takenDamageModifierFromMedkit;

    public float SpeedModifier
    {
        get =>
            (ImmunueToMovementSpeedDecrease ? 1 : MovementSpeedModififerFromGasMine)
            * MovementSpeedModifierFromAbilities
            * _speedModifier
            * _speedModifierFromMedkit
            * _speedModifierRaw
            * Percent(Character?.CharacterMovementSpeedStat)
            * (Held?.AttachmentMovementSpeedModififer ?? 1);
        set => _speedModifierRaw = value;
    }

    public float SpreadModifier
    {
        get => _spreadModifier / (Held?.AttachmentAccuracyModififer ?? 1);
        set => _spreadModifier = value;
    }

    public float AccuracyModifier => _accuracyModifier * Percent(Character?.CharacterAimSpeedStat);

    /// <summary>The time between two shots is divided by this.</summary>
    public float FireRateModifier
    {
        get =>
            FireRateModififerFromAbilities
            * _fireRateModifier
            * (GloveSkin?.FireRateStats.Value ?? 1)
            * (Held?.CatalogSkinItemData.FireRateStats.Value ?? 1)
            * Percent(Character?.CharacterFireRateStat)
            * (Held?.AttachmentFireRateModififer ?? 1);
        set => _fireRateModifier = value;
    }

    /// <summary>The reload time is multiplied by this. A character's or attachment's value above neutral lengthens it.</summary>
    public float ReloadTimeModifier =>
        _reloadTimeModifier
        * ReloadTimeModifierFromAbilities
        / ((1 - Percent(Character?.CharacterReloadSpeedStat)) + 1 + (1 - (Held?.AttachmentReloadSpeedModififer ?? 1)));

    public float RangeModifier
    {
        get
        {
            var glove = GloveSkin?.RangeStats.Value ?? 1;
            if (Held is not { } weapon)
                return glove;
            var fromAbilities = weapon.WeaponData.SlotType switch
            {
                SlotTypes.ConsumableGrenadeSlot => ExplosiveRangeModififerFromAbilities,
                SlotTypes.Melee => MeleeRangeModififerFromAbilities,
                _ => 1,
            };
            return glove
                * weapon.CatalogSkinItemData.RangeStats.Value
                * weapon.AttachmentRangeModififer
                * fromAbilities;
        }
    }

    public float HealthModifier
    {
        get => _healthModifier * _healthModifierFromPerks;
        set => _healthModifier = value;
    }

    private PlayerWeaponItem? Held => Inventory.EquippedWeapon;
    private CatalogCharacterData.LevelData? Character => EquippedCharacterItem?.LevelData;
    private CatalogGloveSkinData? GloveSkin => EquippedGloveItem?.CatalogGloveSkinData;

    /// <summary>The damage factor of a player who came with the login streak's boost.</summary>
    public float LoginStreakBoost =>
        PlayfabData?.HasLoginStreakBuff == true && DailyLoginStreakSettings.IsLoaded
            ? DailyLoginStreakSettings.Instance.DailyLoginStreakData.LoginStreakBoostValue
            : 1;

    /// <summary>A factor for a percentage skill, an amount for an adding one; neutral when the player's clan lacks it.</summary>
    public float GetClanSkillValueModifier(ClanSkillsTypes skill)
    {
        // The local player's record may be his full one, which no lobby has filled: his clan's skills, as they stand
        // now, are known here.
        if (IsLocal && !IsAI && PlayfabData is { ClanActiveSkillListInGame.Count: 0 } && PlayfabClanSettings.IsLoaded)
            return SkillModifier(PlayfabClanSettings.Instance.LocalPlayerSkill(skill), skill);
        return ClanSkillModifier(PlayfabData, skill);
    }

    public static float ClanSkillModifier(PlayerPlayfabData? player, ClanSkillsTypes skill) =>
        player is null ? 1 : SkillModifier(player.ClanActiveSkillListInGame.GetValueOrDefault(skill), skill);

    private static float SkillModifier(ClanPlayerSkillItem? item, ClanSkillsTypes skill)
    {
        var value = item?.LevelData.SkillValueStats.Value ?? 0;
        return ClanUtility.GetOperationType(skill) == ClanSkillOperationType.AdditionalValue ? value : value / 100 + 1;
    }

    /// <summary>
    /// The perks that the local player chose in the loadout go into his match as boosters, each for one of its uses,
    /// which the server hears of at once. A record that holds a perk already has paid for it in this match.
    /// </summary>
    private static void UseEquippedPerks(PlayerPlayfabData record)
    {
        var layer = PlayfabLocalLayer.Instance;
        var used = false;
        foreach (var equipped in layer.PerksEquipped)
        {
            var id = equipped.CatalogPerkData.PerkData.Id;
            // The inventory may have been loaded again since the choice, and only its own stack counts.
            if (layer.PlayerPerks.GetValueOrDefault(id) is not { Count: > 0 } owned)
                continue;
            if (record.Boosters.Contains(owned.CatalogPerkData))
                continue;
            record.AddPerkToUsingInGame(owned.CatalogPerkData);
            layer.UsePerk(id);
            used = true;
        }
        if (used)
            layer.SendConsumedItemsToPlayfab();
    }

    public void InitializeBoosters()
    {
        _healthModifierFromPerks = _damageModifierFromPerks = _accuracyModifier = _fireRateModifier = 1;
        _speedModifier = _takenDamageModifier = _spreadModifier = _reloadTimeModifier = 1;
        ResetAbilities();
        foreach (var booster in PlayfabData?.Boosters ?? [])
        {
            _healthModifierFromPerks *= booster.HealthModifier;
            _damageModifierFromPerks *= booster.DamageModifier;
            _accuracyModifier *= booster.AccuracyModifier;
            _fireRateModifier *= booster.FireRateModifier;
            _speedModifier *= booster.SpeedModifier;
            _takenDamageModifier *= booster.TakenDamageModifier;
            _reloadTimeModifier *= booster.ReloadTimeModifier;
            _spreadModifier *= booster.SpreadModifier;
        }
        _healthModifierClanFromPerks = GetClanSkillValueModifier(ClanSkillsTypes.health_default_increase);
    }

    private static float Percent(AbstractStats? stat) => Utility.PercentageToMultiplier(stat?.Value ?? 0);

    private static bool IsAlwaysOn(AbstractAbility ability) =>
        ability.ActivationType is AbilityActivationTypes.AlwaysOn or AbilityActivationTypes.AlwaysOnButEffectOnShoot;

    private void ResetAbilities()
    {
        MovementSpeedModifierFromAbilities = ReloadTimeModifierFromAbilities = 1;
        ExplosiveRangeModififerFromAbilities = MeleeRangeModififerFromAbilities = 1;
        foreach (var piece in ArmorPieces)
        {
            _speedModifier *= piece.LevelData.MovementSpeedStats.Value / NeutralPercent;
            if (piece is { HasAbility: true, Ability: AbstractPvEArmorAbility ofArmor } && IsAlwaysOn(ofArmor))
                ofArmor.ActivateAbility(this);
        }
        GravityModififer = JumpForceModififer = 1;
        if (
            EquippedCharacterItem is { HasAbility: true, Ability: AbstractPvECharacterAbility ofCharacter }
            && IsAlwaysOn(ofCharacter)
        )
            ofCharacter.ActivateAbility(this);
    }
}
