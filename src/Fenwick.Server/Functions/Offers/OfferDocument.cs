namespace Fenwick.Server.Functions.Offers;

/// <summary>The offers that the game is given, as far as the server needs them: which item each gives, and for what.</summary>
internal static class OfferDocument
{
    private const string KeyPrefix = "v0.700_MonetizationSettings_";
    private const string OneTimeRule = "can_buy_item";

    /// <summary>The kinds of offer that give their item for nothing.</summary>
    private static readonly string[] FreeKinds = ["Classic_FreeRewards", "10"];

    /// <summary>The kind of offer that sells a level of one item at a discount.</summary>
    private static readonly string[] DiscountKinds = ["Classic_UnlockOrUpgradeItem", "13"];

    public sealed record Rule(string? PresetName, string? OnboardName, string? StringValue);

    public sealed record Offer(
        string? AnalyticName,
        string? PopupType,
        string? BundleId,
        Rule[]? OnboardArray,
        float ValueOfPack,
        string[]? OfferExtraDataArray
    );

    public sealed record Document(Offer[]? OfferArray, Rule[]? OnboardPresetArray);

    /// <summary>
    /// Whether some revision of the document gives this item for nothing, once, under this one-time id: the offer names
    /// the item, and its one-time rule (or, without one, the item itself) names the id.
    /// </summary>
    public static bool GivesFreeOnce(CallContext call, string itemId, string oneTimeId) =>
        Documents(call)
            .Any(document =>
                (document.OfferArray ?? []).Any(offer =>
                    offer.BundleId == itemId
                    && FreeKinds.Contains(offer.PopupType)
                    && (OneTimeRuleOf(document, offer)?.StringValue ?? offer.BundleId) == oneTimeId
                )
            );

    /// <summary>The offer's last one-time rule, where a rule that names a preset of the document is that preset, as in the game.</summary>
    private static Rule? OneTimeRuleOf(Document document, Offer offer) =>
        offer
            .OnboardArray?.Select(rule =>
                string.IsNullOrEmpty(rule.PresetName)
                    ? rule
                    : document.OnboardPresetArray?.FirstOrDefault(preset => preset.PresetName == rule.PresetName)
                        ?? rule
            )
            .LastOrDefault(rule => rule.OnboardName == OneTimeRule);

    /// <summary>
    /// Whether some offer sells a level of this item for this share of its price: one that names the item, or one that
    /// names its class and lets the game choose the item.
    /// </summary>
    public static bool DiscountsLevel(CallContext call, CatalogItem item, float multiplier) =>
        Offers(call)
            .Any(offer =>
                DiscountKinds.Contains(offer.PopupType)
                && offer.ValueOfPack > 0
                && MathF.Abs(1 / offer.ValueOfPack - multiplier) < MultiplierTolerance
                && (
                    offer.BundleId == item.ItemId
                    || string.IsNullOrEmpty(offer.BundleId)
                        && offer.OfferExtraDataArray?.FirstOrDefault() == item.ItemClass
                )
            );

    private const float MultiplierTolerance = 1e-4f;

    /// <summary>The kind of offer that gives its bundle for an ad.</summary>
    private static readonly string[] RewardedKinds = ["Classic_Bundle_Rewarded", "6"];

    /// <summary>The item that a rewarded offer of this name gives for an ad, if there is one.</summary>
    public static string? RewardedBundle(CallContext call, string name) =>
        Offers(call)
            .FirstOrDefault(offer => RewardedKinds.Contains(offer.PopupType) && offer.AnalyticName == name)
            ?.BundleId;

    public static IEnumerable<Offer> Offers(CallContext call) =>
        Documents(call).SelectMany(document => document.OfferArray ?? []);

    private static IEnumerable<Document> Documents(CallContext call) =>
        call
            .Content.TitleData.Keys.Where(key => key.StartsWith(KeyPrefix, StringComparison.Ordinal))
            .Select(key => call.Content.Title<Document>(key))
            .OfType<Document>();
}
