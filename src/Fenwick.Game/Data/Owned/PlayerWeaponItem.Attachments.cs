/*
 * Keeps the weapon's fitted attachments and the modifiers worked out from them. A change goes
 * through Fit, which alters only the list, and then through UpdateAttachmentIds and
 * CalculateAttachmentModifiers, which bring the derived fields into line with it. Code that
 * changes ActiveAttachments directly has to call both as well. LevelData must be set before the
 * modifiers are calculated, because the recoil scale depends on it.
 */
namespace Fenwick.Game.Data.Owned;

// The match reads these on every shot, so they are worked out only when an attachment changes.
public sealed partial class PlayerWeaponItem
{
    /// <summary>
    /// Both are copied from the fitted sight. Without one they are left untouched, at first the
    /// enum's zero value and false.
    /// </summary>
    public ScopeType ScopeType;
    public bool AutoScope;

    /// <summary>At most one for each slot, in the order in which they were fitted.</summary>
    public List<PlayerAttachmentItem> ActiveAttachments = new(10);
    /// <summary>
    /// The ids in the order of ActiveAttachments, copied out by UpdateAttachmentIds; it does not
    /// follow the list by itself.
    /// </summary>
    public byte[] ActiveAttachmentIds = [];

    /// <summary>Scales recoil: 1 at the start level, less as control grows.</summary>
    public float ControlReversedMultiplier;
    /// <summary>
    /// Factors rest at 1, which changes nothing when multiplied. The magazine and reserve modifiers
    /// below are added as rounds, so they rest at 0.
    /// </summary>
    public float AttachmentDamageModififer = 1;
    public float AttachmentMovementSpeedModififer = 1;
    public float AttachmentFireRateModififer = 1;
    public float AttachmentMagazineModififer;
    public float AttachmentMaxAmmoModififer;
    public float AttachmentAccuracyModififer = 1;
    public float AttachmentReloadSpeedModififer = 1;
    public float AttachmentRangeModififer = 1;
    public float AttachmentRangeModModififer = 1;
    public float AttachmentAutoFireModifier = 1;
    public float AttachmentControlMultiplier = 1;
    public PlayerAttachmentItem? CachedBarrelAttachment;
    public BulletTraceWeaponData BulletTraceWeaponData;

    /// <summary>
    /// With nothing fitted this is the level's own array, so callers must not write to it.
    /// Otherwise each read builds a new array.
    /// </summary>
    public AbstractStats[] StatsArrayWithAttachments =>
        ActiveAttachments.Count == 0 ? LevelData.StatsArray : [.. MakeStatsWithAttachments()];

    /// <summary>
    /// Null when the catalog lists no attachments for the weapon, so each use here allows for null.
    /// </summary>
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
        // Slots already filled are passed over, so a player's choice is kept. If two free
        // attachments share a slot, the first one met takes it.
        foreach (var (id, attachment) in CatalogAttachments ?? [])
            if (attachment.IsFree && GetAttachment(attachment.AttachmentData.SlotType) == null)
                Fit(new((byte)WeaponId, id, 1));
        // Runs even when no default was added, because the constructors put attachments in the
        // list without updating the ids or modifiers.
        UpdateAttachmentIds();
        CalculateAttachmentModifiers();
    }

    /// <summary>Completes the record anew and fits what the local player owns and has chosen.</summary>
    public void UpdatePlayerPrefsForLocalPlayer()
    {
        // Defaults go in first, then owned attachments fill slots still empty, and saved choices
        // come last because they replace. With free barrel 3 fitted and barrel 5 owned and saved,
        // the first loop skips 5 and the second puts it in place of 3.
        CompleteWeaponInitialization();
        var layer = PlayfabLocalLayer.Instance;
        // A weapon without held attachments keeps what the initialization fitted.
        if (!layer.Attachments.TryGetValue(WeaponId, out var held))
            return;
        foreach (var attachment in held.Values)
            if (attachment.Level != 0 && GetAttachment(attachment.SlotType) == null)
                AddAttachment(attachment);
        // Saved ids that are no longer held, or held at level 0, are skipped. If two share a slot,
        // the later one stays.
        foreach (var id in layer.LocalAttachmentSavings.GetValueOrDefault(WeaponId) ?? [])
            if (held.GetValueOrDefault(id) is { Level: > 0 } chosen)
                AddAttachment(chosen);
    }

    public void UpdateAttachmentIds() =>
        ActiveAttachmentIds = [.. ActiveAttachments.Select(attachment => attachment.ID)];

    public void CalculateAttachmentModifiers()
    {
        // Everything summed below starts from its resting value again; otherwise each call would
        // add the same bonuses once more.
        AttachmentDamageModififer = 1;
        AttachmentMovementSpeedModififer = 1;
        AttachmentFireRateModififer = 1;
        AttachmentAccuracyModififer = 1;
        AttachmentReloadSpeedModififer = 1;
        AttachmentRangeModififer = 1;
        AttachmentRangeModModififer = 1;
        AttachmentAutoFireModifier = 1;
        AttachmentControlMultiplier = 1;
        AttachmentMagazineModififer = 0;
        AttachmentMaxAmmoModififer = 0;
        BulletTraceWeaponData = WeaponData.BulletTraceWeaponData;

        // Bonuses add up rather than multiply: two of 10 % make 20 %.
        foreach (var fitted in ActiveAttachments)
        {
            var stats = fitted.CatalogItemData;
            // A stat below 1 takes away: 1.2 and 0.9 together leave 1.1.
            AddAttachmentModififer(ref AttachmentDamageModififer, stats.DamageStats.Value);
            AddAttachmentModififer(ref AttachmentMovementSpeedModififer, stats.MovementSpeedStats.Value);
            AddAttachmentModififer(ref AttachmentFireRateModififer, stats.FireRateStats.Value);
            AddAttachmentModififer(ref AttachmentAccuracyModififer, stats.AccuracyStats.Value);
            AddAttachmentModififer(ref AttachmentReloadSpeedModififer, stats.ReloadSpeedStats.Value);
            AddAttachmentModififer(ref AttachmentRangeModififer, stats.RangeStats.Value);
            AddAttachmentModififer(ref AttachmentRangeModModififer, stats.RangeModStats.Value);
            AddAttachmentModififer(ref AttachmentAutoFireModifier, stats.AutoFireExtraDelayStats.Value);
            AddAttachmentModififer(ref AttachmentControlMultiplier, stats.ControlStats.Value);
            // Plain counts without a neutral 1 to subtract: 5 and 10 give 15 more rounds.
            AttachmentMagazineModififer += stats.MagazineStats.Value;
            AttachmentMaxAmmoModififer += stats.MaxAmmoStats.Value;

            var definition = stats.AttachmentData;
            switch (definition.SlotType)
            {
                case AttachmentSlotTypes.Sight:
                    (ScopeType, AutoScope) = (definition.ScopeType, definition.AutoScope);
                    break;
                case AttachmentSlotTypes.Mag:
                    // Without an override the weapon's own trace, set before the loop, stays.
                    if (definition.OverrideBulletTrace)
                        BulletTraceWeaponData = definition.BulletTraceWeaponData;
                    break;
                // These bring only their stats, which are already added above; they are listed so
                // that the default case throws just for other slot types.
                case AttachmentSlotTypes.Barrel:
                case AttachmentSlotTypes.Stock:
                case AttachmentSlotTypes.Tactical:
                    break;
                default:
                    throw new ArgumentOutOfRangeException(
                        nameof(definition.SlotType),
                        definition.SlotType,
                        "An attachment fits no slot of this kind."
                    );
            }
        }
        // Before the attachment factor, this is the start level's control over the current one: 40
        // over 50 gives 0.8.
        ControlReversedMultiplier =
            AttachmentControlMultiplier * (Levels[StartLevel].ControlStats.Value / LevelData.ControlStats.Value);
        CachedBarrelAttachment = GetAttachment(AttachmentSlotTypes.Barrel);
    }

    /// <summary>Adds what a stat gives above its neutral 1.</summary>
    public static void AddAttachmentModififer(ref float modifier, float statValue) => modifier += statValue - 1;

    /// <summary>
    /// The newcomer goes to the end of the list, even when it replaces an earlier entry. Callers
    /// must then refresh the ids and modifiers, and must not be looping over ActiveAttachments.
    /// </summary>
    private void Fit(PlayerAttachmentItem attachment)
    {
        if (GetAttachment(attachment.SlotType) is { } old)
            ActiveAttachments.Remove(old);
        ActiveAttachments.Add(attachment);
    }

    /// <summary>
    /// Builds new stat objects so that the level's own, which come from the catalog, are not
    /// altered. The power stat comes first, then the scaled ones in the level's order, then those
    /// read from separate fields of LevelData.
    /// </summary>
    private IEnumerable<AbstractStats> MakeStatsWithAttachments()
    {
        var type = (int)WeaponData.WeaponType;
        yield return new PowerStats(LevelData.PowerStat.Value);
        foreach (var stat in LevelData.StatsArray)
        {
            // Kinds that attachments do not scale here give null and are left out of this loop.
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
        // Penetration is listed only where the cap lets it exceed 1.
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
