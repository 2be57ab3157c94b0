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
    public CatalogAttachmentData(
        string itemId,
        byte attachmentId,
        string displayName,
        AttachmentData attachmentData,
        List<string>? tags,
        Dictionary<string, object>? data,
        Dictionary<string, uint>? prices
    )
        : base(itemId, displayName, tags)
    {
        const int key = StatKeys.Attachment;
        var listed = PlayerInventoryHelper.GetCurrencies(prices);
        AttachmentData = attachmentData;
        RaritySettings = PlayfabDataManager.Instance.GetSkinRarity((int)attachmentData.UnAssignedRarity);
        HCPrice = listed.GetValueOrDefault(CurrencyTypes.HardCurrency, UpgradePrice.NotSold);
        SCPrice = listed.GetValueOrDefault(CurrencyTypes.SoftCurrency, UpgradePrice.NotSold);
        WeaponLevelRequirement = data.Requires(Key.Requirements.ATTRequiredWeaponLevel)
            ? data.Whole(Key.Requirements.ATTRequiredWeaponLevel)
            : 0;
        StatsArray =
        [
            DamageStats = new(data.Factor(Key.Damage), key),
            MovementSpeedStats = new(data.Factor(Key.MovementSpeed), key),
            FireRateStats = new(data.Factor(Key.FireRateInSeconds), key),
            MagazineStats = new(data.Whole(Key.AmmoPerClip), key),
            MaxAmmoStats = new(data.Whole(Key.MaxAmmo), key),
            AccuracyStats = new(data.Factor(Key.Accuracy), key),
            ReloadSpeedStats = new(data.Factor(Key.ReloadTime)),
            RangeStats = new(data.Factor(Key.Range), key),
            RangeModStats = new(data.Factor(Key.RangeModifier), key),
            AutoFireExtraDelayStats = new(data.Factor(Key.AutoFireExtraDelay), key),
            ScopedAutoFireExtraDelayStats = new(data.Factor(Key.ScopedAutoFireExtraDelay), key),
            ControlStats = new(data.Factor(Key.Control), key),
        ];
        RequirementsList = RequirementHepler.ConvertToNOTUnlockedRequirementList(
            data,
            attachmentData,
            attachmentId,
            customOffer: false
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
    public readonly AbstractStats[] StatsArray;
    public readonly List<IRequirement> RequirementsList;

    /// <summary>An attachment without a price comes with its weapon.</summary>
    public bool IsFree => HCPrice == UpgradePrice.NotSold && SCPrice == UpgradePrice.NotSold;
    public bool AllRequirementsCompleted => RequirementHepler.IsAllRequirementsCompleted(RequirementsList);

    public static CatalogAttachmentData GetCatalogAttachmentData(byte weaponId, byte attachmentId) =>
        PlayfabDataManager.Instance.AttachmentCatalogItemDataDic[weaponId][attachmentId];
}
