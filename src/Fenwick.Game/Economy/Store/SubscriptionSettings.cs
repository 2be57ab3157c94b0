namespace Fenwick.Game.Economy.Store;

/// <summary>What a subscriber gets, and the skins that are his only while he is one.</summary>
public sealed partial class SubscriptionSettings : AbstractScriptableManager<SubscriptionSettings>
{
    public bool IsSubscriptionDailyRewardAvailableToClaim;

    /// <summary>Replaced at start-up by the title data's, when it has them.</summary>
    public SubscriberBenefits SubscriberBenefits = new(0.9f);

    /// <summary>The discount as a percentage, such as "10%".</summary>
    public static string ReductionPercentText =>
        (1 - Instance.SubscriberBenefits.WeaponUpgradeCostReduce).ToPercentageString();

    public static SubscriptionSettings CreateAsset() => new();

    public static bool IsSkinSubscriberOnly(SkinData skin) => skin.ItemRarity == ItemRarity.Subscription;

    /// <summary>Takes the subscriber's skins off a player who no longer is one.</summary>
    public void HandleSubscriptionBenefits()
    {
        var player = PlayfabLocalLayer.Instance;
        if (player.IsSubscriber)
            return;
        foreach (var (id, weapon) in player.Weapons.ToList())
            if (weapon.CatalogSkinItemData.WeaponSkinData.ItemRarity == ItemRarity.Subscription)
                player.EquipSkin(id, 0);
        if (
            player.EquippedGlove is { } glove
            && InventorySettings.Instance.GetGloveSkin(glove.GloveId, glove.SkinId).ItemRarity
                == ItemRarity.Subscription
        )
            player.EquipGloveSkin(glove.GloveId, 0);
    }

    /// <summary>What the store says of a bought subscription; none for anything else.</summary>
    public SubscriptionInfo? GetSubscriptionInfo(Product product) =>
        product is { AvailableToPurchase: true, HasReceipt: true, Type: ProductType.Subscription }
            ? TestStore.Instance.GetSubscriptionInfo(product)
            : null;
}

/// <summary>The factor on a subscriber's upgrade prices: below 1 lowers them.</summary>
public sealed class SubscriberBenefits(float weaponUpgradeCostReduce)
{
    public float WeaponUpgradeCostReduce = weaponUpgradeCostReduce;
}
