namespace Fenwick.Game.Data.Definitions;

/// <summary>The definition of one attachment of one weapon.</summary>
public sealed class AttachmentData : OfferableItemData
{
    public ItemTiers _itemTier;
    public override ItemTiers ItemTier => _itemTier;

    public const int MAX_ATTACHMENT_COUNT = 5;

    public string NameKey { get; init; } = "";
    public WeaponData Weapon = null!;
    public AttachmentSlotTypes SlotType;
    public ItemRarity UnAssignedRarity;
    public ScopeType ScopeType;
    public bool AutoScope = true;

    /// <summary>For a sight, the offset of the aiming pose; for a barrel, that of the muzzle flash.</summary>
    public Vector3 PositionOffset;
    public Vector3 RotationOffset;

    /// <summary>For a sight, where the muzzle flash is while aiming.</summary>
    public Vector3 PositionOffset2;
    public float FovOffset;
    public float ScaleMultiply = 1;
    public float AnimationParameter;
    public byte SoundParameter;
    public bool OverrideBulletTrace;
    public BulletTraceWeaponData BulletTraceWeaponData;
    public float AttachmentAttachmentWindowCameraFOVScale = 1;
    public Vector3 AttachmentWindowExtraOffset;

    public string AdressablesSpecialItemFullRender => $"icon/{ArtAddress}";
    public PlayerAttachmentItem PlayerItem => PlayfabLocalLayer.Instance.Attachments[Weapon.ID][ID];
    public override string DisplayName => ItemText.Title("Attachments", NameKey);
    public override bool IsUnlocked => PlayerItem.Level != 0;
    public override ItemRaritySettings RaritySettings =>
        CatalogAttachmentData.GetCatalogAttachmentData(Weapon.ID, ID).RaritySettings;
    public override string GetPreviousItemDisplayName => "";

    /// <summary>For trying it out in a match: its weapon, as it is held or else as it is owned, with this attachment fitted.</summary>
    public PlayerWeaponItem EDITOR_EnableAttachment(PlayerWeaponItem? held)
    {
        var fitted = new PlayerWeaponItem(held?.WeaponId == Weapon.ID ? held : Weapon.PlayerItem);
        fitted.AddAttachment(PlayerItem);
        return fitted;
    }
}
