namespace Fenwick.Game.Data.Definitions;

/// <summary>The definition of one attachment of one weapon.</summary>
public sealed class AttachmentData : OfferableItemData
{
    public ItemTiers _itemTier;
    public override ItemTiers ItemTier => _itemTier;

    public const int MAX_ATTACHMENT_COUNT = 5;

    public string NameKey { get; init; } = "";
    public WeaponData Weapon { get; init; } = null!;
    public AttachmentSlotTypes SlotType { get; init; }
    public ItemRarity UnAssignedRarity { get; init; }
    public ScopeType ScopeType { get; set; }
    public bool AutoScope { get; set; } = true;

    /// <summary>For a sight, the offset of the aiming pose; for a barrel, that of the muzzle flash.</summary>
    public Vector3 PositionOffset { get; set; }
    public Vector3 RotationOffset { get; set; }

    /// <summary>For a sight, where the muzzle flash is while aiming.</summary>
    public Vector3 PositionOffset2 { get; set; }
    public float FovOffset { get; set; }
    public float ScaleMultiply { get; set; } = 1;
    public float AnimationParameter { get; set; }
    public byte SoundParameter { get; set; }
    public bool OverrideBulletTrace { get; set; }
    public BulletTraceWeaponData BulletTraceWeaponData { get; set; }
    public float AttachmentAttachmentWindowCameraFOVScale { get; set; } = 1;
    public Vector3 AttachmentWindowExtraOffset { get; set; }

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
