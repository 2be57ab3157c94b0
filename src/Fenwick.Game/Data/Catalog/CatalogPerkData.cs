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
    public PerkData PerkData { get; } = perkData;
    public float HealthModifier { get; } = data.Real(Key.HealthModifier, 1);
    public float DamageModifier { get; } = data.Real(Key.DamageModifier, 1);
    public float AccuracyModifier { get; } = data.Real(Key.AccuracyModifier, 1);
    public float FireRateModifier { get; } = data.Real(Key.FireRateModifier, 1);
    public float SpeedModifier { get; } = data.Real(Key.SpeedModifier, 1);
    public float TakenDamageModifier { get; } = data.Real(Key.TakenDamageModifier, 1);
    public float ReloadTimeModifier { get; } = data.Real(Key.ReloadTimeModifier, 1);
    public float SpreadModifier { get; } = data.Real(Key.SpreadModifier, 1);
    public float Heal { get; } = data.Real(Key.Heal);

    public static CatalogPerkData GetCatalogPerkData(byte perkId) =>
        PlayfabDataManager.Instance.CatalogPerkDataDic[perkId];
}
