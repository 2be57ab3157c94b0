namespace Fenwick.Server.Functions.Rewards;

/// <summary>
/// Ten uses of a consumable of the bundles that the level content "ExpensiveAds" names, for an ad: each consumable once
/// a day. Which of the bundles fits the player is the game's word.
/// </summary>
internal sealed class ExpensiveAdConsumables : RewardSource
{
    private const string ContentDocument = "v0.2_LevelBaseContent";
    private const string ContentId = "ExpensiveAds";
    private const int Uses = 10;

    protected override IReadOnlyList<string> Names => ["ClaimConsumableExpensiveAds"];

    private sealed record Variant(string CatalogItemId);

    public override void Check(CallContext call, string name, IReadOnlyList<ContentLine> lines)
    {
        var line = Single(lines);
        var bundles = call
            .Content.Title<Dictionary<string, List<Variant>>>(ContentDocument)
            ?.GetValueOrDefault(ContentId);
        Refusal.Unless(
            line.Count == Uses
                && bundles?.Exists(variant =>
                    call.Catalog.Find(variant.CatalogItemId)?.Bundle?.BundledItems.Contains(line.ItemId) == true
                ) == true,
            CloudAnswers.NotAllowed
        );
        Every(call, $"{name}_{line.ItemId}", TimeSpan.FromDays(1));
    }
}
