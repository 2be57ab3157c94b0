namespace Fenwick.Game.Data.Requirements;

/// <summary>Asks for matches played with the weapon of the same type one tier down.</summary>
public readonly record struct PlayerPreviousTierWeaponMatchCountRequirement(IOfferableItem OfferableItem, int ItemId)
    : IRequirement
{
    public readonly IOfferableItem OfferableItem = OfferableItem;
    public readonly int ItemId = ItemId;

    public bool IsRequirementCompleted()
    {
        var threshold = PreviousTier.Thresholds.LockPreviousWeaponMatchCount;
        return threshold == 0
            || PreviousTier.WeaponOf(OfferableItem, ItemId) is not { } previous
            || PreviousTier.CareerWith(previous)?.MatchCount >= threshold;
    }

    public bool IsOfferLocked() => true;

    public string GetRequirementString() => PreviousTier.Text(OfferableItem);
}

/// <summary>Asks for the weapon of the same type one tier down at some level.</summary>
public readonly record struct PlayerPreviousTierWeaponLevelRequirement(IOfferableItem OfferableItem, int ItemId)
    : IRequirement
{
    public readonly IOfferableItem OfferableItem = OfferableItem;
    public readonly int ItemId = ItemId;

    public bool IsRequirementCompleted()
    {
        var threshold = PreviousTier.Thresholds.LockWithPreviousWeaponLevel;
        return threshold < 2
            || PreviousTier.WeaponOf(OfferableItem, ItemId) is not { } previous
            || previous.PlayerItem.Level >= threshold;
    }

    public bool IsOfferLocked() => true;

    public string GetRequirementString() => PreviousTier.Text(OfferableItem);
}

/// <summary>Asks for kills with the weapon of the same type one tier down.</summary>
public readonly record struct PlayerPreviousTierWeaponKillCountRequirement(IOfferableItem OfferableItem, int ItemId)
    : IRequirement
{
    public readonly IOfferableItem OfferableItem = OfferableItem;
    public readonly int ItemId = ItemId;

    public bool IsRequirementCompleted()
    {
        var threshold = PreviousTier.Thresholds.LockPreviousWeaponKillCount;
        return threshold == 0
            || PreviousTier.WeaponOf(OfferableItem, ItemId) is not { } previous
            || PreviousTier.CareerWith(previous)?.Kill >= threshold;
    }

    public bool IsOfferLocked() => true;

    public string GetRequirementString() => PreviousTier.Text(OfferableItem);
}

/// <summary>What the three tier requirements look up alike. Items that are no weapons have no tier below to ask for.</summary>
internal static class PreviousTier
{
    public static OfferConfigData Thresholds => RemoteConfigSettings.Instance.OfferConfigData;

    /// <summary>The first weapon of the same type one tier down; none for the first tier or an item that is no weapon.</summary>
    public static WeaponData? WeaponOf(IOfferableItem item, int itemId)
    {
        var tier = item.ItemTier;
        if (tier <= ItemTiers.Tier1 || InventorySettings.Instance.GetWeapon(itemId) is not { } weapon)
            return null;
        var previous = Utility.GetPreviousTier(tier);
        return InventorySettings.Instance.AllWeaponData.FirstOrDefault(other =>
            other.WeaponType == weapon.WeaponType && other.ItemTier == previous
        );
    }

    public static WeaponStat? CareerWith(WeaponData weapon) =>
        PlayerProfileSettings.Instance.LocalPlayerProfileData.UsedWeapons.GetValueOrDefault(weapon.ID);

    public static string Text(IOfferableItem item) =>
        $"{ItemText.Translate("FW_General/Required")} {item.GetPreviousItemDisplayName}";
}
