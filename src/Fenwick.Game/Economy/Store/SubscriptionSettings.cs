namespace Fenwick.Game.Economy.Store;

// TODO(Economy/Store): everything beyond what other areas already name.
/// <summary>The subscription and its benefits.</summary>
public sealed partial class SubscriptionSettings : AbstractScriptableManager<SubscriptionSettings>
{
    public SubscriberBenefits SubscriberBenefits { get; set; } = new();

    public static SubscriptionSettings CreateAsset() => new();
}

public sealed class SubscriberBenefits
{
    public float WeaponUpgradeCostReduce { get; set; } = 1;
}
