namespace Fenwick.Server.Functions.Economy;

/// <summary>The price table for upgrades, in the revision that the caller plays with.</summary>
[ReadsTitleDocument(KeyPrefix + KeyPattern.Number, typeof(UpgradeSettingsData))]
internal static class UpgradeDocument
{
    private const string KeyPrefix = "v0.350_ItemUpgradePointSettings_";
    private const string BenefitsDocument = "SubscriberBenefits";

    private sealed record Benefits(float? WeaponUpgradeCostReduce);

    public static UpgradeSettingsData Read(CallContext call, string titleKey) =>
        (
            titleKey.StartsWith(KeyPrefix, StringComparison.Ordinal)
                ? call.Content.Title<UpgradeSettingsData>(titleKey)
                : null
        ) ?? throw new Refusal(CloudAnswers.InvalidArgument);

    /// <summary>Every revision of the table, for a call that does not say which one it plays with.</summary>
    public static IEnumerable<UpgradeSettingsData> All(CallContext call) =>
        call
            .Content.TitleData.Keys.Where(key => key.StartsWith(KeyPrefix, StringComparison.Ordinal))
            .Order(StringComparer.Ordinal)
            .Select(key => Read(call, key));

    /// <summary>The currency that a level costs the caller: a subscriber pays less.</summary>
    public static int AmountFor(CallContext call, UpgradePrice price) =>
        price.Reduced(
            call.Caller.IsSubscriber ? call.Content.Title<Benefits>(BenefitsDocument)?.WeaponUpgradeCostReduce ?? 1 : 1
        );
}
