using System.Globalization;

namespace Fenwick.Game.Data.Owned;

/// <summary>An attachment as a player has it: level 1 when owned or free, else 0.</summary>
public sealed class PlayerAttachmentItem : AbstractPlayerItem<CatalogAttachmentData>
{
    /// <summary>From the backend's inventory, where holding one means owning it; its custom data says nothing more.</summary>
    public PlayerAttachmentItem(string itemId, Dictionary<string, string>? customData)
        : this(
            PlayerInventoryHelper.SplitAttachmentId(itemId).Weapon,
            PlayerInventoryHelper.SplitAttachmentId(itemId).Attachment,
            1
        ) { }

    public PlayerAttachmentItem(byte weaponId, byte id, byte level)
    {
        ID = id;
        CatalogItemData = CatalogAttachmentData.GetCatalogAttachmentData(weaponId, id);
        Level = CatalogItemData.IsFree ? (byte)1 : level;
        LevelView = level.ToString(CultureInfo.InvariantCulture);
    }

    public readonly byte ID;

    /// <summary>1 when owned, else 0.</summary>
    public readonly byte Level;
    public readonly string LevelView;
    public AttachmentSlotTypes SlotType => CatalogItemData.AttachmentData.SlotType;
    public bool AllRequirementsCompleted => CatalogItemData.AllRequirementsCompleted;
    public ItemRaritySettings RaritySettings => CatalogItemData.RaritySettings;

    public PriceAndCurrency GetPrice() =>
        CatalogItemData.HCPrice == UpgradePrice.NotSold
            ? new(CurrencyTypes.SoftCurrency, CatalogItemData.SCPrice)
            : new(CurrencyTypes.HardCurrency, CatalogItemData.HCPrice);
}
