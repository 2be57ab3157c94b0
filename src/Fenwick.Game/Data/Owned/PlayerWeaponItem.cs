/*
 * Builds a weapon record from the inventory, from another record or from ids, and completes it for
 * use. The public constructors all pass through the private one, which stores the ids and the
 * catalog entry, then add skin, level or attachments, and finish with
 * CompleteWeaponInitialization. That last step derives the level data, ammunition, modifiers and
 * texts, so it has to come after those inputs are in place. GenerateUniqueId is separate and draws
 * on a counter shared by all weapons.
 */
using System.Globalization;

namespace Fenwick.Game.Data.Owned;

/// <summary>A weapon as a player has it: its level, skin, attachments and ammunition.</summary>
public sealed partial class PlayerWeaponItem
    : AbstractPlayerSkinnedItem<CatalogWeaponData, CatalogWeaponData.LevelData, CatalogWeaponSkinData>,
        IBoostable<PlayerWeaponItem>
{
    /// <summary>From the backend's inventory. A skin chosen on this device wins over the one stored there.</summary>
    public PlayerWeaponItem(
        string itemId,
        short wielderId,
        OwnerProfile ownerProfile,
        Dictionary<string, string>? customData
    )
        : this(
            byte.Parse(itemId, CultureInfo.InvariantCulture),
            wielderId,
            StoredLevel(customData),
            byte.Parse(
                PlayerInventoryHelper.GetValue(customData, Keys.PlayerItemCustomData.Skin, "0"),
                CultureInfo.InvariantCulture
            ),
            ownerProfile
        )
    {
        // SkinId must be settled before CompleteWeaponInitialization, which looks up the skin by
        // it.
        if (PlayfabLocalLayer.Instance.LocalSkinSavings.TryGetValue(WeaponId, out var savedSkin))
            SkinId = savedSkin;
        else if (SkinId != 0)
            PlayfabLocalLayer.Instance.EquipSkin((byte)WeaponId, SkinId);
        // WithinRange leaves 0 as it is, so the raise has to happen here: with a start level of 3,
        // a stored 0 becomes 3.
        if (CatalogItemData.SpecialItemUpgradePointCatalogProps.IsUnlokable)
            Level = CurrentLevelWithStartLevelClamped;
        CompleteWeaponInitialization();
    }

    /// <summary>A copy with its own list of attachments.</summary>
    public PlayerWeaponItem(PlayerWeaponItem source)
        : this(source.WeaponId, source.WielderId, source.Level, source.SkinId, source.OwnerProfile)
    {
        // Added before the completion, so that defaults fill only the gaps and the modifiers count
        // these. The list is new, but the attachment objects in it are shared with the source.
        ActiveAttachments.AddRange(source.ActiveAttachments);
        CompleteWeaponInitialization();
    }

    /// <summary>The same weapon at another level or in another skin. Both records share one list of attachments.</summary>
    public PlayerWeaponItem(PlayerWeaponItem source, byte skinId, byte level)
        : this(source.WeaponId, source.WielderId, level, skinId, source.OwnerProfile)
    {
        // Fitting through either record changes the list for both, but refreshes the ids and
        // modifiers only of the record it was called on. The completion below may itself add
        // defaults to the shared list.
        ActiveAttachments = source.ActiveAttachments;
        CompleteWeaponInitialization();
    }

    /// <summary>From ids, which may be a peer's: an attachment that the weapon does not have is left off.</summary>
    public PlayerWeaponItem(
        int weaponId,
        int wielderId,
        byte level,
        byte skinId,
        byte[]? attachmentIds,
        OwnerProfile ownerProfile
    )
        : this(weaponId, wielderId, level, skinId, ownerProfile)
    {
        // Null means no attachments. If two ids share a slot, the later one wins; the completion
        // below then works out the modifiers.
        foreach (var id in attachmentIds ?? [])
            if (CatalogAttachments?.ContainsKey(id) == true)
                Fit(new((byte)weaponId, id, 1));
        CompleteWeaponInitialization();
    }

    public PlayerWeaponItem(int weaponId, int wielderId, byte level, byte[]? attachmentIds, OwnerProfile ownerProfile)
        : this(weaponId, wielderId, level, 0, attachmentIds, ownerProfile) { }

    /// <summary>
    /// Leaves LevelData, AmmoData and the skin unset, so a constructor that chains here must go on
    /// to CompleteWeaponInitialization.
    /// </summary>
    private PlayerWeaponItem(int weaponId, int wielderId, byte level, byte skinId, OwnerProfile ownerProfile)
    {
        WeaponId = weaponId;
        WielderId = wielderId;
        Level = level;
        SkinId = skinId;
        OwnerProfile = ownerProfile;
        CatalogItemData = CatalogWeaponData.GetCatalogWeaponData(weaponId);
    }

    /// <summary>How many ids each player, weapon and skin has been given in this match.</summary>
    public static readonly Dictionary<int, int> UniqueIdInstanceIdDic = [];

    public DamageTypes AlternativeDamageType;

    /// <summary>Tells this weapon from others within a match.</summary>
    public int UniqueID;

    /// <summary>Level, weapon and skin as one text.</summary>
    public string UniqueCatalogID = "";
    /// <summary>
    /// An int, yet attachment look-ups cast it to a byte, so ids must lie between 0 and 255.
    /// </summary>
    public readonly int WeaponId;
    public readonly int WielderId;
    public readonly byte SkinId;
    public OwnerProfile OwnerProfile;
    public AmmoData AmmoData = null!;

    public WeaponData WeaponData => CatalogItemData.ItemData;
    public IStatsHolder StatsHolder => LevelData;
    public override byte MaxLevel => (byte)CatalogItemData.MaxLevel;
    public override byte StartLevel => CatalogItemData.StartLevel;
    /// <summary>
    /// Level 0 with a start level of 1 is not bought. A rent overrides both the level and the
    /// subscription.
    /// </summary>
    public override bool IsBought =>
        (Level >= StartLevel && (!CatalogItemData.IsSubscriberOnly || PlayfabLocalLayer.Instance.IsSubscriber))
        || IsRented;
    public override bool DisableChestDrop => CatalogItemData.DisableChestDrop;
    public override bool DisableChestDropWhenNotOwned => CatalogItemData.DisableChestDropWhenNotOwned;
    public override LeagueTypes RequiredLeague => CatalogItemData.RequiredLeague;
    public override string ItemClass => Keys.ItemClass.Weapon;
    public override RenderViewDataScriptableObject RenderViewDataScriptableObject => CatalogSkinItemData.WeaponSkinData;
    protected override UpgradableItemData Definition => WeaponData;
    protected override Dictionary<int, CatalogWeaponData.LevelData> Levels => CatalogItemData.Levels;

    /// <summary>
    /// May be run again on a finished record, but each run replaces AmmoData with a new one. The
    /// level is settled first, since the level data, ammunition, recoil scale and catalog text all
    /// depend on it.
    /// </summary>
    public void CompleteWeaponInitialization()
    {
        CatalogItemData = CatalogWeaponData.GetCatalogWeaponData(WeaponId);
        CatalogSkinItemData =
            CatalogWeaponSkinData.GetCatalogSkinData(WeaponId, SkinId)
            ?? throw new KeyNotFoundException($"Weapon {WeaponId} has no default skin.");
        // With levels 3 to 10, a 12 becomes 10 and a 2 becomes 3, while 0 stays 0 and takes the
        // stats of level 3 below.
        Level = WithinRange(Level);
        LevelData = Levels[CurrentLevelWithStartLevelClamped];
        HasAbility = LevelData.Ability != null;
        HasActiveAbility = LevelData.ActiveAbility != null;
        InitializeAmmoData();
        // A weapon not owned keeps Level 0 but shows "1".
        LevelView = Math.Max(1, (int)Level).ToString(CultureInfo.InvariantCulture);
        DefaultAttachments();
        GenerateCatalogUniqueId();
    }

    /// <summary>Keeps the given ammunition, or starts with a full clip and reserve.</summary>
    public void InitializeAmmoData(AmmoData? ammoData = null) =>
        AmmoData =
            ammoData
            ?? new AmmoData(
                LevelData.AmmoPerClipWithModififers(OwnerProfile.Stats) + (int)AttachmentMagazineModififer,
                LevelData.MaxAmmo + (int)AttachmentMaxAmmoModififer,
                WeaponData.Unlimited
            );

    /// <summary>
    /// Level 7, weapon 23 and skin 4 give "007002304". The zeros set a least width, so a skin id of
    /// 100 or more makes the text longer.
    /// </summary>
    public void GenerateCatalogUniqueId() => UniqueCatalogID = $"{Level:000}{WeaponId:0000}{SkinId:00}";

    public void GenerateUniqueId()
    {
        // Player 2, weapon 23 and skin 4 give 202304000. Large player ids overflow an int, and
        // unchecked lets them wrap instead of throwing.
        var key = unchecked(OwnerProfile.PlayerId * 100_000_000 + WeaponId * 100_000 + SkinId * 1_000);
        // The inner assignment stores the raised count and also yields it, so the first such
        // weapon gets 202304001 and the second 202304002. The last three digits leave room for
        // 999.
        UniqueID = key + (UniqueIdInstanceIdDic[key] = UniqueIdInstanceIdDic.GetValueOrDefault(key) + 1);
        GenerateCatalogUniqueId();
    }

    public void SetAlternativeDamageType(DamageTypes damageType) => AlternativeDamageType = damageType;

    public float GetAutoFireDelay(bool isAiming) =>
        (isAiming ? LevelData.ScopedAutoFireExtraDelay : LevelData.AutoFireExtraDelay) * AttachmentAutoFireModifier;

    public float RangeWithModifiersAndAttachments(PlayerStats? ownerStats) =>
        LevelData.RangeWithModifiers(ownerStats) * AttachmentRangeModififer;

    public override int GetCurrentPower() => (int)MathF.Ceiling(LevelData.PowerStat.Value);

    public PlayerWeaponItem GetNotBoostedVersion() => this;

    /// <summary>
    /// Does not lower the level: at level 4, a boost to 2 keeps 4. A boost above MaxLevel is cut
    /// back during completion. The result shares this record's list of attachments.
    /// </summary>
    public PlayerWeaponItem GetBoostedVersion(int boostLevel) => new(this, SkinId, LiftedTo(boostLevel));

    public override string ToString() =>
        $"Player Weapon Item : {CatalogItemData.CatalogDisplayName} - {CatalogSkinItemData.CatalogDisplayName}Level : {Level}";
}

/// <summary>Takes two records for the same weapon when id, skin and level agree.</summary>
public sealed class PlayerWeaponItemEqualityComparer : IEqualityComparer<PlayerWeaponItem>
{
    /// <summary>
    /// Two nulls are equal, and a null differs from any record. Wielder and attachments are not
    /// compared.
    /// </summary>
    public bool Equals(PlayerWeaponItem? x, PlayerWeaponItem? y) =>
        (x?.WeaponId, x?.SkinId, x?.Level) == (y?.WeaponId, y?.SkinId, y?.Level);

    /// <summary>
    /// Uses the same three values as Equals, so equal records hash alike. Skin 1 at level 3 and
    /// skin 3 at level 1 of weapon 5 both give 7, and Equals tells them apart. Level can change, so
    /// it must stay fixed while the record is a key.
    /// </summary>
    public int GetHashCode(PlayerWeaponItem item) => item.WeaponId ^ item.SkinId ^ item.Level;
}
