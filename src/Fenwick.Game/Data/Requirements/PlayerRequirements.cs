/*
 * Implements the purchase conditions that depend on weapon level, ownership, league, category or
 * subscription. Each is a small immutable value that holds only what it was built with and reads
 * the player's state anew at every call, so its answer can change while it sits in a list. The
 * completion check decides whether buying is blocked, the offer lock whether the item is shown for
 * sale meanwhile, and the text explains the gap.
 */
using System.Globalization;

namespace Fenwick.Game.Data.Requirements;

/// <summary>An attachment needs its weapon at some level. On any other item this asks for nothing.</summary>
public readonly record struct AttachmentPlayerWeaoponLevelRequirementOfferLock(
    int RequiredLevel,
    AttachmentData? TargetAttachment
) : IRequirement
{
    public readonly int RequiredLevel = RequiredLevel;
    public readonly AttachmentData? TargetAttachment = TargetAttachment;

    public WeaponData? TargetWeapon => TargetAttachment?.Weapon;
    /// <summary>
    /// The subtraction binds tighter than the ??, so without an attachment or weapon the whole
    /// result is 0 and the requirement counts as met. Required level 5 at weapon level 3 gives 2;
    /// at level 7 it gives -2, which is met as well.
    /// </summary>
    private int MissingLevels => RequiredLevel - TargetWeapon?.PlayerItem.Level ?? 0;

    public bool IsRequirementCompleted() => MissingLevels <= 0;

    public bool IsOfferLocked() => true;

    public string GetRequirementString() =>
        ItemText
            .Translate("FW_Requirements/RequiredUpgradeAmount")
            .Replace("[KEY]", MissingLevels.ToString(CultureInfo.InvariantCulture));
}

/// <summary>The item has to be won somewhere.</summary>
public readonly record struct PlayerCustomRequirement(
    CustomRequirementTypes CustomRequirementType,
    IOfferableItem OfferableItem,
    int ItemId
) : IRequirement
{
    public readonly CustomRequirementTypes CustomRequirementType = CustomRequirementType;
    public readonly IOfferableItem OfferableItem = OfferableItem;
    public readonly int ItemId = ItemId;

    /// <summary>
    /// Owning the item is the whole test; the type of the requirement changes only the text.
    /// </summary>
    public bool IsRequirementCompleted() => OfferableItem.IsUnlocked;

    public bool IsOfferLocked() => true;

    /// <summary>
    /// The enum member's name is part of the key, as in FW_Requirements/CardGame, so renaming a
    /// member also needs a renamed translation.
    /// </summary>
    public string GetRequirementString() => ItemText.Translate($"FW_Requirements/{CustomRequirementType}");
}

/// <summary>The player has to have reached a league.</summary>
public readonly record struct PlayerLeaguePointRequirement(LeagueTypes RequiredLeague, bool UseUpgradeLocalizationKey)
    : IRequirement
{
    public readonly LeagueTypes RequiredLeague = RequiredLeague;
    public readonly bool UseUpgradeLocalizationKey = UseUpgradeLocalizationKey;

    /// <summary>
    /// Compares the enum's numeric values, so LeagueTypes must be declared from the lowest league
    /// to the highest.
    /// </summary>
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
public readonly record struct PlayerOfferableItemCategoryLockRequirement(IOfferableItem OfferableItem) : IRequirement
{
    public readonly IOfferableItem OfferableItem = OfferableItem;

    /// <summary>
    /// An item without a category is free to buy; with one, CanBuy decides.
    /// </summary>
    public bool IsRequirementCompleted() => OfferableItem.OfferableItemCategory?.CanBuy ?? true;

    public bool IsOfferLocked() => !IsRequirementCompleted();

    public string GetRequirementString() => OfferableItem.OfferableItemCategory?.LockedText.ToString() ?? "";
}

/// <summary>The player has to be a subscriber.</summary>
public readonly record struct PlayerSubscriptionRequirement : IRequirement
{
    public bool IsRequirementCompleted() => PlayfabLocalLayer.Instance.IsSubscriber;

    public bool IsOfferLocked() => false;

    public string GetRequirementString() => ItemText.Translate("FW_UI/Premium/PremiumOnly");
}
