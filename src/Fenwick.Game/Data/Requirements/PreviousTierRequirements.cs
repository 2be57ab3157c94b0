namespace Fenwick.Game.Data.Requirements;

/// <summary>Asks for experience with the weapon of the same type one tier down. Other items have none to ask for.</summary>
public abstract record PreviousTierWeaponRequirement(IOfferableItem OfferableItem, int ItemId) : IRequirement
{
    protected static OfferConfigData Thresholds => RemoteConfigSettings.Instance.OfferConfigData;
    protected abstract bool IsSwitchedOff { get; }

    public bool IsRequirementCompleted()
    {
        var tier = OfferableItem.ItemTier;
        if (tier <= ItemTiers.Tier1 || IsSwitchedOff || InventorySettings.Instance.GetWeapon(ItemId) is not { } weapon)
            return true;
        var previous = InventorySettings.Instance.AllWeaponData.FirstOrDefault(other =>
            other.WeaponType == weapon.WeaponType && other.ItemTier == tier - 1
        );
        return previous == null || IsMetBy(previous);
    }

    public bool IsOfferLocked() => true;

    public string GetRequirementString() =>
        $"{ItemText.Translate("FW_General/Required")} {OfferableItem.GetPreviousItemDisplayName}";

    protected static WeaponStat? CareerWith(WeaponData weapon) =>
        PlayerProfileSettings.Instance.LocalPlayerProfileData.UsedWeapons.GetValueOrDefault(weapon.ID);

    protected abstract bool IsMetBy(WeaponData previous);
}

/// <summary>Asks for matches played with the previous weapon.</summary>
public sealed record PlayerPreviousTierWeaponMatchCountRequirement(IOfferableItem OfferableItem, int ItemId)
    : PreviousTierWeaponRequirement(OfferableItem, ItemId)
{
    protected override bool IsSwitchedOff => Thresholds.LockPreviousWeaponMatchCount == 0;

    protected override bool IsMetBy(WeaponData previous) =>
        CareerWith(previous)?.MatchCount >= Thresholds.LockPreviousWeaponMatchCount;
}

/// <summary>Asks for kills with the previous weapon.</summary>
public sealed record PlayerPreviousTierWeaponKillCountRequirement(IOfferableItem OfferableItem, int ItemId)
    : PreviousTierWeaponRequirement(OfferableItem, ItemId)
{
    protected override bool IsSwitchedOff => Thresholds.LockPreviousWeaponKillCount == 0;

    protected override bool IsMetBy(WeaponData previous) =>
        CareerWith(previous)?.Kill >= Thresholds.LockPreviousWeaponKillCount;
}

/// <summary>Asks for the previous weapon at some level.</summary>
public sealed record PlayerPreviousTierWeaponLevelRequirement(IOfferableItem OfferableItem, int ItemId)
    : PreviousTierWeaponRequirement(OfferableItem, ItemId)
{
    protected override bool IsSwitchedOff => Thresholds.LockWithPreviousWeaponLevel < 2;

    protected override bool IsMetBy(WeaponData previous) =>
        previous.PlayerItem.Level >= Thresholds.LockWithPreviousWeaponLevel;
}
