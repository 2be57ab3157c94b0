namespace Fenwick.Game.Data.Owned;

// The match reads these on every shot, so they are worked out only when an attachment changes.
public sealed partial class PlayerWeaponItem
{
    /// <summary>At most one for each slot, in the order in which they were fitted.</summary>
    public List<PlayerAttachmentItem> ActiveAttachments { get; } = [];
    public byte[] ActiveAttachmentIds { get; private set; } = [];
    public PlayerAttachmentItem? CachedBarrelAttachment { get; private set; }
    public BulletTraceWeaponData BulletTraceWeaponData { get; private set; }
    public ScopeType ScopeType { get; private set; }
    public bool AutoScope { get; private set; }

    /// <summary>Scales recoil: 1 at the start level, less as control grows.</summary>
    public float ControlReversedMultiplier { get; private set; }
    public float AttachmentDamageModififer { get; private set; } = 1;
    public float AttachmentMovementSpeedModififer { get; private set; } = 1;
    public float AttachmentFireRateModififer { get; private set; } = 1;
    public float AttachmentAccuracyModififer { get; private set; } = 1;
    public float AttachmentReloadSpeedModififer { get; private set; } = 1;
    public float AttachmentRangeModififer { get; private set; } = 1;
    public float AttachmentRangeModModififer { get; private set; } = 1;
    public float AttachmentAutoFireModifier { get; private set; } = 1;
    public float AttachmentControlMultiplier { get; private set; } = 1;
    public float AttachmentMagazineModififer { get; private set; }
    public float AttachmentMaxAmmoModififer { get; private set; }

    public AbstractStats[] StatsArrayWithAttachments =>
        ActiveAttachments.Count == 0 ? LevelData.StatsArray : [.. MakeStatsWithAttachments()];

    private Dictionary<byte, CatalogAttachmentData>? CatalogAttachments =>
        PlayfabDataManager.Instance.AttachmentCatalogItemDataDic.GetValueOrDefault((byte)WeaponId);

    public PlayerAttachmentItem? GetAttachment(AttachmentSlotTypes slotType)
    {
        foreach (var attachment in ActiveAttachments)
            if (attachment.SlotType == slotType)
                return attachment;
        return null;
    }

    /// <summary>Fits an attachment in place of the one in its slot.</summary>
    public void AddAttachment(PlayerAttachmentItem attachment)
    {
        Fit(attachment);
        UpdateAttachmentIds();
        CalculateAttachmentModifiers();
    }

    /// <summary>Fills the empty slots with the attachments that come with the weapon.</summary>
    public void DefaultAttachments()
    {
        foreach (var (id, attachment) in CatalogAttachments ?? [])
            if (attachment.IsFree && GetAttachment(attachment.AttachmentData.SlotType) == null)
                Fit(new((byte)WeaponId, id, 1));
        UpdateAttachmentIds();
        CalculateAttachmentModifiers();
    }

    /// <summary>Completes the record anew and fits what the local player owns and has chosen.</summary>
    public void UpdatePlayerPrefsForLocalPlayer()
    {
        CompleteWeaponInitialization();
        var layer = PlayfabLocalLayer.Instance;
        if (!layer.Attachments.TryGetValue(WeaponId, out var held))
            return;
        foreach (var attachment in held.Values)
            if (attachment.Level != 0 && GetAttachment(attachment.SlotType) == null)
                AddAttachment(attachment);
        foreach (var id in layer.LocalAttachmentSavings.GetValueOrDefault(WeaponId) ?? [])
            if (held.GetValueOrDefault(id) is { Level: > 0 } chosen)
                AddAttachment(chosen);
    }

    public void UpdateAttachmentIds() =>
        ActiveAttachmentIds = [.. ActiveAttachments.Select(attachment => attachment.ID)];

    public void CalculateAttachmentModifiers()
    {
        // Bonuses add up rather than multiply: two of 10 % make 20 %.
        float Factor(Func<CatalogAttachmentData, AbstractStats> stat) =>
            ActiveAttachments.Aggregate(1f, (sum, fitted) => sum + (stat(fitted.CatalogItemData).Value - 1));

        AttachmentDamageModififer = Factor(attachment => attachment.DamageStats);
        AttachmentMovementSpeedModififer = Factor(attachment => attachment.MovementSpeedStats);
        AttachmentFireRateModififer = Factor(attachment => attachment.FireRateStats);
        AttachmentAccuracyModififer = Factor(attachment => attachment.AccuracyStats);
        AttachmentReloadSpeedModififer = Factor(attachment => attachment.ReloadSpeedStats);
        AttachmentRangeModififer = Factor(attachment => attachment.RangeStats);
        AttachmentRangeModModififer = Factor(attachment => attachment.RangeModStats);
        AttachmentAutoFireModifier = Factor(attachment => attachment.AutoFireExtraDelayStats);
        AttachmentControlMultiplier = Factor(attachment => attachment.ControlStats);
        AttachmentMagazineModififer = ActiveAttachments.Sum(fitted => fitted.CatalogItemData.MagazineStats.Value);
        AttachmentMaxAmmoModififer = ActiveAttachments.Sum(fitted => fitted.CatalogItemData.MaxAmmoStats.Value);

        if (GetAttachment(AttachmentSlotTypes.Sight)?.CatalogItemData.AttachmentData is { } sight)
            (ScopeType, AutoScope) = (sight.ScopeType, sight.AutoScope);
        BulletTraceWeaponData = GetAttachment(AttachmentSlotTypes.Mag)?.CatalogItemData.AttachmentData
            is { OverrideBulletTrace: true } magazine
            ? magazine.BulletTraceWeaponData
            : WeaponData.BulletTraceWeaponData;
        ControlReversedMultiplier =
            AttachmentControlMultiplier * (Levels[StartLevel].ControlStats.Value / LevelData.ControlStats.Value);
        CachedBarrelAttachment = GetAttachment(AttachmentSlotTypes.Barrel);
    }

    private void Fit(PlayerAttachmentItem attachment)
    {
        if (GetAttachment(attachment.SlotType) is { } old)
            ActiveAttachments.Remove(old);
        ActiveAttachments.Add(attachment);
    }

    private IEnumerable<AbstractStats> MakeStatsWithAttachments()
    {
        var type = (int)WeaponData.WeaponType;
        yield return new PowerStats(LevelData.PowerStat.Value);
        foreach (var stat in LevelData.StatsArray)
        {
            AbstractStats? changed = stat switch
            {
                DamageStats => new DamageStats(stat.Value * AttachmentDamageModififer, type),
                FireRateStats => new FireRateStats(stat.Value * AttachmentFireRateModififer, type),
                RangeStats => new RangeStats(stat.Value * AttachmentRangeModififer, type),
                AccuracyStats => new AccuracyStats(stat.Value * AttachmentAccuracyModififer, type),
                MovementSpeedStats => new MovementSpeedStats(stat.Value * AttachmentMovementSpeedModififer, type),
                _ => null,
            };
            if (changed != null)
                yield return changed;
        }
        yield return new ReloadSpeedStats(LevelData.ReloadTime * AttachmentReloadSpeedModififer);
        if (WeaponData.WeaponRaycastData.PenetrationCap > 1)
            yield return new PenetrationStats(LevelData.PenetrationStats.Value, type);
        yield return new MagazineStats(LevelData.AmmoPerClip + AttachmentMagazineModififer, type);
        yield return new MaxAmmoStats(LevelData.MaxAmmo + AttachmentMaxAmmoModififer, type);
        if (WeaponData.WeaponType == WeaponTypes.SniperRifle)
        {
            yield return new AutoFireExtraDelayStats(GetAutoFireDelay(isAiming: false), type);
            yield return new ScopedAutoFireExtraDelayStats(GetAutoFireDelay(isAiming: true), type);
        }
        yield return new ControlStats(LevelData.ControlStats.Value * AttachmentControlMultiplier, type);
    }
}
