namespace Fenwick.Game.Data.Definitions;

/// <summary>The definition of a pair of boots.</summary>
public sealed class BootData : UpgradableItemData, IUpgradableScrollableData<PlayerBootItem>
{
    public ItemTiers _itemTier;
    public override ItemTiers ItemTier => _itemTier;

    public const ItemTiers MaxBootTier = ItemTiers.Tier5;

    public ItemRarity Rarity { get; init; }
    public PlayerBootItem PlayerItem => PlayfabLocalLayer.Instance.Boots[ID];

    /// <summary>A pair of boots has one text, its name, which serves as its description too.</summary>
    public override string Description => DisplayName;
    public override bool IsUnlocked => PlayerItem.Level != 0;
    public override ItemRaritySettings RaritySettings => InventorySettings.Instance.GetRarity(Rarity);
    public override bool IsTierAvaible =>
        IsWithinReach(InventorySettings.Instance.AllBootData, MaxBootTier, PlayfabLocalLayer.Instance.BootMaxTier);
    public override string GetPreviousItemDisplayName => NameOfPreviousTier(InventorySettings.Instance.AllBootData);
    protected override string TermGroup => "Boots";
}
