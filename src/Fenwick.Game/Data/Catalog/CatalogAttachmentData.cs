/*
 * Reads one weapon attachment from the catalog: its prices, the weapon level it asks for, its
 * stats and its requirements. Everything is worked out once in the constructor and kept in
 * readonly fields. There are no further levels, so unlike armour or boots nothing is inherited.
 * Whether it is free follows from the two prices, and whether its requirements are met is asked
 * anew on each read.
 */
using ItemClass = Fenwick.Game.Backend.Keys.ItemClass;
using Key = Fenwick.Game.Backend.Keys.CatalogCustomData;

namespace Fenwick.Game.Data.Catalog;

/// <summary>An attachment of one weapon. Its stats are factors, except for the two that add rounds.</summary>
[ReadsCustomData(
    [ItemClass.Attachment],
    Key.Requirements.ATTRequiredWeaponLevel,
    Key.Damage,
    Key.MovementSpeed,
    Key.FireRateInSeconds,
    Key.AmmoPerClip,
    Key.MaxAmmo,
    Key.Accuracy,
    Key.ReloadTime,
    Key.Range,
    Key.RangeModifier,
    Key.AutoFireExtraDelay,
    Key.ScopedAutoFireExtraDelay,
    Key.Control
)]
public sealed class CatalogAttachmentData : AbstractCatalogItemData
{
    /// <summary>An attachment is bought once, so it has this one level.</summary>
    private const int AttachmentLevel = 1;

    /// <summary>
    /// Tags, custom data and prices may each be null. Null tags become an empty list, so readers of
    /// Tags need no null check.
    /// </summary>
    public CatalogAttachmentData(
        string itemId,
        byte attachmentId,
        string displayName,
        AttachmentData attachmentData,
        List<string>? tags,
        Dictionary<string, object>? catalogAttachmentData,
        Dictionary<string, uint>? prices
    )
    {
        // Marks the stats below as coming from an attachment, as other catalog items pass a key of
        // their own.
        const int key = StatKeys.Attachment;
        var listed = PlayerInventoryHelper.GetCurrencies(prices);
        ItemId = itemId;
        CatalogDisplayName = displayName;
        Tags = tags ?? [];
        AttachmentData = attachmentData;
        // The rarity comes from the attachment's asset, not from the catalog's custom data.
        RaritySettings = PlayfabDataManager.Instance.GetSkinRarity((int)attachmentData.UnAssignedRarity);
        // A currency that the catalog doesn't list becomes NotSold, not zero. IsFree compares with
        // that same value, so both prices must keep this fallback.
        HCPrice = listed.GetValueOrDefault(CurrencyTypes.HardCurrency, UpgradePrice.NotSold);
        SCPrice = listed.GetValueOrDefault(CurrencyTypes.SoftCurrency, UpgradePrice.NotSold);
        // The level is read only if the data states the requirement; otherwise 0 stands for no
        // demand on the weapon.
        WeaponLevelRequirement = catalogAttachmentData.Requires(Key.Requirements.ATTRequiredWeaponLevel)
            ? catalogAttachmentData.Whole(Key.Requirements.ATTRequiredWeaponLevel)
            : 0;
        // Each line fills a field and puts the same object into the array, so the two cannot drift
        // apart. A new stat needs its field, its line here and its key in the attribute above.
        // Clip and reserve rounds are read as whole numbers because they are added; a factor would
        // multiply them.
        StatsArray =
        [
            DamageStats = new(catalogAttachmentData.Factor(Key.Damage), key),
            MovementSpeedStats = new(catalogAttachmentData.Factor(Key.MovementSpeed), key),
            FireRateStats = new(catalogAttachmentData.Factor(Key.FireRateInSeconds), key),
            MagazineStats = new(catalogAttachmentData.Whole(Key.AmmoPerClip), key),
            MaxAmmoStats = new(catalogAttachmentData.Whole(Key.MaxAmmo), key),
            AccuracyStats = new(catalogAttachmentData.Factor(Key.Accuracy), key),
            ReloadSpeedStats = new(catalogAttachmentData.Factor(Key.ReloadTime)),
            RangeStats = new(catalogAttachmentData.Factor(Key.Range), key),
            RangeModStats = new(catalogAttachmentData.Factor(Key.RangeModifier), key),
            AutoFireExtraDelayStats = new(catalogAttachmentData.Factor(Key.AutoFireExtraDelay), key),
            ScopedAutoFireExtraDelayStats = new(catalogAttachmentData.Factor(Key.ScopedAutoFireExtraDelay), key),
            ControlStats = new(catalogAttachmentData.Factor(Key.Control), key),
        ];
        // The constant level is passed because the shared helper expects one.
        RequirementsList = RequirementHepler.ConvertToNOTUnlockedRequirementList(
            catalogAttachmentData,
            attachmentData,
            attachmentId,
            customOffer: false,
            AttachmentLevel
        );
    }

    public readonly int WeaponLevelRequirement;
    public readonly ItemRaritySettings RaritySettings;
    public readonly AttachmentData AttachmentData;
    public readonly int HCPrice;
    public readonly int SCPrice;
    public readonly MovementSpeedStats MovementSpeedStats;
    public readonly DamageStats DamageStats;
    public readonly FireRateStats FireRateStats;
    public readonly MagazineStats MagazineStats;
    public readonly MaxAmmoStats MaxAmmoStats;
    public readonly AccuracyStats AccuracyStats;
    public readonly ReloadSpeedStats ReloadSpeedStats;
    public readonly RangeStats RangeStats;
    public readonly RangeModStats RangeModStats;
    public readonly AutoFireExtraDelayStats AutoFireExtraDelayStats;
    public readonly ScopedAutoFireExtraDelayStats ScopedAutoFireExtraDelayStats;
    public readonly ControlStats ControlStats;
    /// <summary>
    /// Holds all the stats, even those that change nothing; the zero filter used for armour and
    /// characters is not applied here.
    /// </summary>
    public readonly AbstractStats[] StatsArray;
    public readonly List<IRequirement> RequirementsList;

    /// <summary>An attachment without a price comes with its weapon.</summary>
    public bool IsFree => HCPrice == UpgradePrice.NotSold && SCPrice == UpgradePrice.NotSold;
    /// <summary>
    /// Checked again on each read, so the answer can change as the player progresses.
    /// </summary>
    public bool AllRequirementsCompleted => RequirementHepler.IsAllRequirementsCompleted(RequirementsList);

    /// <summary>
    /// Looks up the weapon first and then the attachment within that weapon's table, so an
    /// attachment id means nothing without its weapon.
    /// </summary>
    public static CatalogAttachmentData GetCatalogAttachmentData(byte weaponId, byte attachmentId) =>
        PlayfabDataManager.Instance.AttachmentCatalogItemDataDic[weaponId][attachmentId];
}
