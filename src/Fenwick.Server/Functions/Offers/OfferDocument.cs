namespace Fenwick.Server.Functions.Offers;

/// <summary>The offers that the game is given, as far as the server needs them: which item each gives, and for what.</summary>
internal static class OfferDocument
{
    private const string KeyPrefix = "v0.700_MonetizationSettings_";
    private const string OneTimeRule = "can_buy_item";

    /// <summary>The kinds of offer that give their item for nothing.</summary>
    private static readonly string[] FreeKinds = ["Classic_FreeRewards", "10"];

    public sealed record Rule(string? OnboardName, string? StringValue);

    public sealed record Offer(string? PopupType, string? BundleId, Rule[]? OnboardArray);

    public sealed record Document(Offer[]? OfferArray);

    /// <summary>
    /// Whether some revision of the document gives this item for nothing, once, under this one-time id: the offer names
    /// the item, and its one-time rule (or, without one, the item itself) names the id.
    /// </summary>
    public static bool GivesFreeOnce(CallContext call, string itemId, string oneTimeId) =>
        call
            .Content.TitleData.Keys.Where(key => key.StartsWith(KeyPrefix, StringComparison.Ordinal))
            .Select(key => call.Content.Title<Document>(key))
            .Any(document =>
                document?.OfferArray?.Any(offer =>
                    offer.BundleId == itemId
                    && FreeKinds.Contains(offer.PopupType)
                    && (
                        offer.OnboardArray?.LastOrDefault(rule => rule.OnboardName == OneTimeRule)?.StringValue
                        ?? offer.BundleId
                    ) == oneTimeId
                ) == true
            );
}
