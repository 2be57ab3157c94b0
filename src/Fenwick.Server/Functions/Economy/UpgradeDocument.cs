namespace Fenwick.Server.Functions.Economy;

/// <summary>The price table for upgrades, in the revision that the caller plays with.</summary>
internal static class UpgradeDocument
{
    private const string KeyPrefix = "v0.350_ItemUpgradePointSettings_";

    public static UpgradeSettingsData Read(CallContext call, string titleKey) =>
        (
            titleKey.StartsWith(KeyPrefix, StringComparison.Ordinal)
                ? call.Content.Title<UpgradeSettingsData>(titleKey)
                : null
        ) ?? throw new Refusal(CloudAnswers.InvalidArgument);
}
