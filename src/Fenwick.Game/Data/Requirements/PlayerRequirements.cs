using System.Globalization;

namespace Fenwick.Game.Data.Requirements;

/// <summary>An attachment needs its weapon at some level. On any other item this asks for nothing.</summary>
public sealed record AttachmentPlayerWeaoponLevelRequirementOfferLock(
    int RequiredLevel,
    AttachmentData? TargetAttachment
) : IRequirement
{
    public WeaponData? TargetWeapon => TargetAttachment?.Weapon;
    private int MissingLevels => RequiredLevel - TargetWeapon?.PlayerItem.Level ?? 0;

    public bool IsRequirementCompleted() => MissingLevels <= 0;

    public bool IsOfferLocked() => true;

    public string GetRequirementString() =>
        ItemText
            .Translate("FW_Requirements/RequiredUpgradeAmount")
            .Replace("[KEY]", MissingLevels.ToString(CultureInfo.InvariantCulture));
}

/// <summary>The item has to be won somewhere.</summary>
public sealed record PlayerCustomRequirement(
    CustomRequirementTypes CustomRequirementType,
    IOfferableItem OfferableItem,
    int ItemId
) : IRequirement
{
    public bool IsRequirementCompleted() => OfferableItem.IsUnlocked;

    public bool IsOfferLocked() => true;

    public string GetRequirementString() => ItemText.Translate($"FW_Requirements/{CustomRequirementType}");
}

/// <summary>The player has to have reached a league.</summary>
public sealed record PlayerLeaguePointRequirement(LeagueTypes RequiredLeague, bool UseUpgradeLocalizationKey)
    : IRequirement
{
    public bool IsRequirementCompleted() => MonetizationSettings.Instance.CurrentLeague >= RequiredLeague;

    public bool IsOfferLocked() => false;

    public string GetRequirementString() =>
        ItemText
            .Translate(
                UseUpgradeLocalizationKey
                    ? "FW_Requirements/LeagueUpgradeRequirement"
                    : "FW_Requirements/LeagueAvailableRequirement"
            )
            .Replace("[KEY]", Utility.ToLocalizedName(RequiredLeague));
}

/// <summary>The item's category has to allow buying.</summary>
public sealed record PlayerOfferableItemCategoryLockRequirement(IOfferableItem OfferableItem) : IRequirement
{
    public bool IsRequirementCompleted() => OfferableItem.OfferableItemCategory?.CanBuy ?? true;

    public bool IsOfferLocked() => !IsRequirementCompleted();

    public string GetRequirementString() => OfferableItem.OfferableItemCategory?.LockedText.ToString() ?? "";
}

/// <summary>The player has to be a subscriber.</summary>
public sealed record PlayerSubscriptionRequirement : IRequirement
{
    public bool IsRequirementCompleted() => PlayfabLocalLayer.Instance.IsSubscriber;

    public bool IsOfferLocked() => false;

    public string GetRequirementString() => ItemText.Translate("FW_UI/Premium/PremiumOnly");
}
