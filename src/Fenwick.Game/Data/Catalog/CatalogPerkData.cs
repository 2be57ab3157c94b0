/*
 * Reads a perk's modifiers from catalog custom data once, as the object is created, and keeps them
 * readonly. Each value is independent of the others, with no levels and no inheritance.
 */
using ItemClass = Fenwick.Game.Backend.Keys.ItemClass;
using Key = Fenwick.Game.Backend.Keys.CatalogCustomData.Perks;

namespace Fenwick.Game.Data.Catalog;

/// <summary>A perk: factors on a player's values for one match.</summary>
[ReadsCustomData(
    [ItemClass.Perk],
    Key.HealthModifier,
    Key.DamageModifier,
    Key.AccuracyModifier,
    Key.FireRateModifier,
    Key.SpeedModifier,
    Key.TakenDamageModifier,
    Key.ReloadTimeModifier,
    Key.SpreadModifier,
    Key.Heal
)]
public sealed class CatalogPerkData(string itemId, PerkData perkData, Dictionary<string, object>? data)
    : IConsumableData
{
    public string ItemId { get; } = itemId;
    public readonly PerkData PerkData = perkData;
    /// <summary>
    /// The fallback of 1 leaves the player's value unchanged, where 0 would wipe it out. The entry
    /// is the factor itself and not a percentage: 1.2 in the data is kept as 1.2.
    /// </summary>
    public readonly float HealthModifier = data.Real(Key.HealthModifier, 1);
    public readonly float DamageModifier = data.Real(Key.DamageModifier, 1);
    public readonly float AccuracyModifier = data.Real(Key.AccuracyModifier, 1);
    public readonly float FireRateModifier = data.Real(Key.FireRateModifier, 1);
    public readonly float SpeedModifier = data.Real(Key.SpeedModifier, 1);
    public readonly float TakenDamageModifier = data.Real(Key.TakenDamageModifier, 1);
    public readonly float ReloadTimeModifier = data.Real(Key.ReloadTimeModifier, 1);
    public readonly float SpreadModifier = data.Real(Key.SpreadModifier, 1);
    /// <summary>
    /// Has no fallback of 1, because a perk that doesn't mention healing must not be given any.
    /// </summary>
    public readonly float Heal = data.Real(Key.Heal);

    public static CatalogPerkData GetCatalogPerkData(byte perkId) =>
        PlayfabDataManager.Instance.CatalogPerkDataDic[perkId];
}
