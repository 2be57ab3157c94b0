namespace Fenwick.Server.Functions.Rewards;

/// <summary>
/// Uses of a consumable that an ad pays for, as many as the renting settings give for one. The consumable's own window
/// lets each item be claimed again only after the settings' interval; the offer before a match comes with each match.
/// </summary>
internal sealed class ConsumableAdClaim : RewardSource
{
    private const string SettingsDocument = "v0.2_RentingSettings";
    private const string ItemWindowClaim = "ClaimConsumableWithAd";
    private const string BeforeMatchClaim = "ClaimConsumableWithAdMatchBefore";

    protected override IReadOnlyList<string> Names => [ItemWindowClaim, BeforeMatchClaim];

    private sealed record Settings(int? ConsumableClaimWithAdAmount, float? NextConsumableClaimWithAdTimeInHours);

    public override void Check(CallContext call, string name, IReadOnlyList<ContentLine> lines)
    {
        var line = Single(lines);
        var settings = call.Content.Title<Settings>(SettingsDocument);
        Refusal.Unless(
            settings?.ConsumableClaimWithAdAmount is { } amount
                && line.Count == amount
                && call.Catalog[line.ItemId].ItemClass == ConsumablePurchase.ItemClass,
            CloudAnswers.NotAllowed
        );
        if (name == ItemWindowClaim)
            Every(
                call,
                $"{name}_{line.ItemId}",
                TimeSpan.FromHours(settings.NextConsumableClaimWithAdTimeInHours ?? 0)
            );
    }
}
