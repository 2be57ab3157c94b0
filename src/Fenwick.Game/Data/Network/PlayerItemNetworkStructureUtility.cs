/*
 * Turns hits, weapons, armour and characters into flat structs for sending, and rebuilds them on
 * receipt. Writing copies fields as they are; reading checks ids first and gives null when one is
 * unknown. A hit is the most involved: its players, weapon and body profile travel as ids or an
 * index, and are found again among the receiver's own players and aim targets. The class keeps no
 * state itself, so what reads back depends on what those singletons and the catalog hold at the
 * time.
 */
namespace Fenwick.Game.Data.Network;

/// <summary>Converts items and hits to their network forms and back. A form that makes no sense reads as null.</summary>
public static class PlayerItemNetworkStructureUtility
{
    private static PlayfabDataManager Catalog => PlayfabDataManager.Instance;

    public static DamageCalculationNetworkStruct GetNetworkStructure(this DamageCalculationStruct damage)
    {
        // Null for a hit without a weapon; type and id then go out as 0, and HasWeapon tells that
        // from a weapon whose id really is 0.
        var weapon = damage.ShootData.Weapon;
        return new()
        {
            ShooterId = damage.ShootData.ShooterID,
            TargetPlayerId = damage.TargetPlayerId,
            ArrayIndexForPlayerCharacterItem =
                damage.Profile?.ArrayIndexForPlayerCharacterItem ?? DamageCalculationNetworkStruct.NoBodyProfile,
            BodyPart = damage.BodyPart,
            AbilityType = damage.AbilityType,
            DamageType = unchecked((byte)(weapon?.WeaponData.DamageType ?? 0)),
            HasWeapon = weapon != null,
            WeaponId = weapon?.WeaponId ?? 0,
            Distance = damage.Distance,
            DamageSourcePosition = damage.DamageSourcePosition,
            HitPosition = damage.HitPosition,
            FirstDamageToPlayer = damage.FirstDamageToPlayer,
            BodyBlock = damage.BodyBlock,
            EnvironmentBlock = damage.EnvironmentBlock,
            CalculatedDamage = damage.CalculatedDamage,
        };
    }

    public static DamageCalculationStruct? GetDamageCalculationStruct(this DamageCalculationNetworkStruct payload)
    {
        // Finding an unknown id would register a player who is not there.
        if (
            PlayerStatManager.Instance is not { } players
            || !players.IsExist(payload.ShooterId)
            || !players.IsExist(payload.TargetPlayerId)
            || !IsWellFormed(payload)
            || !TryFindBodyProfile(payload, out var profile)
        )
            return null;

        // IsExist passed for this id above, which is what the null-forgiving operator rests on.
        var shooter = players.Find(payload.ShooterId)!;
        // The weapon is looked up by id in the shooter's own inventory; the payload's DamageType
        // is not read here.
        var weapon = payload.HasWeapon ? shooter.Inventory.GetWeaponItem(payload.WeaponId) : null;
        return new()
        {
            ShootData = new(payload.ShooterId, shooter.PlayerTeamValue, weapon),
            TargetPlayerId = payload.TargetPlayerId,
            Profile = profile,
            BodyPart = payload.BodyPart,
            AbilityType = payload.AbilityType,
            Distance = payload.Distance,
            DamageSourcePosition = payload.DamageSourcePosition,
            HitPosition = payload.HitPosition,
            FirstDamageToPlayer = payload.FirstDamageToPlayer,
            BodyBlock = payload.BodyBlock,
            EnvironmentBlock = payload.EnvironmentBlock,
            CalculatedDamage = payload.CalculatedDamage,
        };
    }

    /// <summary>
    /// An eleventh active attachment makes the struct's constructor throw, as its list holds ten.
    /// </summary>
    public static PlayerWeaponItemNetworkStructure GetNetworkStructure(this PlayerWeaponItem weapon) =>
        new(weapon.OwnerProfile.PlayerId, weapon.WeaponId, weapon.Level, weapon.UniqueID, weapon.ActiveAttachmentIds);

    /// <summary>The weapon in its skin 0: skins do not travel.</summary>
    public static PlayerWeaponItem? GetPlayerWeaponItem(this PlayerWeaponItemNetworkStructure form) =>
        Catalog.WeaponCatalogItems.ContainsKey(form.ItemId)
            ? new(
                form.ItemId,
                form.OwnerId,
                form.Level,
                form.AttachmentIdArray.ToArray(),
                new OwnerProfile(form.OwnerId)
            )
            {
                UniqueID = form.UniqueID,
            }
            : null;

    public static PlayerArmorItemNetworkSturcture GetNetworkStructure(this PlayerArmorItem armor) =>
        new() { ItemId = armor.ID, Level = armor.Level };

    /// <summary>
    /// The catalog check comes before the constructor, which looks the id up and caps the level at
    /// the piece's maximum.
    /// </summary>
    public static PlayerArmorItem? GetPlayerArmorItem(this PlayerArmorItemNetworkSturcture form) =>
        Catalog.ArmorCatalogItemDataDic.ContainsKey(form.ItemId) ? new(form.ItemId, form.Level) : null;

    public static PlayerCharacterItemNetworkStructure GetNetworkStructure(this PlayerCharacterItem character) =>
        new() { ItemId = character.ID, Level = character.Level };

    public static PlayerCharacterItem? GetPlayerCharacterItem(this PlayerCharacterItemNetworkStructure form) =>
        Catalog.CharacterCatalogItemDataDic.ContainsKey(form.ItemId) ? new(form.ItemId, form.Level) : null;

    /// <summary>
    /// A squared length tests three components at once: a NaN or infinity in one carries into the
    /// sum, as squares cannot cancel out. It also rejects finite but huge coordinates, since 1e20
    /// squared exceeds the largest float. The weapon id is checked only when HasWeapon is set,
    /// because a hit without a weapon is sent with id 0.
    /// </summary>
    private static bool IsWellFormed(in DamageCalculationNetworkStruct payload) =>
        (!payload.HasWeapon || Catalog.WeaponCatalogItems.ContainsKey(payload.WeaponId))
        && Enum.IsDefined(payload.BodyPart)
        && Enum.IsDefined(payload.AbilityType)
        && float.IsFinite(payload.Distance)
        && float.IsFinite(payload.HitPosition.LengthSquared())
        && float.IsFinite(payload.DamageSourcePosition.LengthSquared());

    /// <summary>False when the payload names a router that the target does not have.</summary>
    private static bool TryFindBodyProfile(in DamageCalculationNetworkStruct payload, out BodyProfile? profile)
    {
        profile = null;
        var index = payload.ArrayIndexForPlayerCharacterItem;
        // Without an index, or when no aim target is found for the player, the hit still counts as
        // valid and keeps a null profile.
        if (
            index == DamageCalculationNetworkStruct.NoBodyProfile
            || AimAssistInGameSettings.Instance?.FindAimAssistTarget(payload.TargetPlayerId) is not { } target
        )
            return true;
        // With three routers, 0 to 2 pass while 3 and -2 fail, and the whole hit then reads as
        // null; -1 has already returned above.
        if (index < 0 || index >= target.Routers.Length)
            return false;
        profile = target.Routers[index].GetBodyProfile();
        return true;
    }
}
