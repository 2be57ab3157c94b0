using Newtonsoft.Json.Linq;

namespace Fenwick.Server.Functions.Milestones;

/// <summary>
/// The milestone tracks as the game reads them, and the server's own books of what each player has taken from them
/// and which season passes he holds. The game writes its own copy of the tracks' state, which never counts here.
/// </summary>
internal static class MilestoneDocument
{
    public const string Key = "v0.600_MilestoneSettings";
    public const string PassItemMark = "battle_pass";
    public const string EliteMark = "elite";
    public const string PassesKey = "EventPasses";
    private const string MonetizationPrefix = "v0.700_MonetizationSettings_";

    /// <summary>The ways of taking a step that are a purchase, which pays the step: real money, hard or soft currency.</summary>
    private static readonly int[] BoughtWays = [2, 8, 9];
    private static readonly string[] BoughtWayNames = ["IAP", "BuyWithHC", "BuyWithSC"];

    public sealed record Step(string ItemId, int ItemCount, int NeededProgress);

    public sealed record PriceRange(int From, int To, int Price);

    public sealed record Track(
        List<Step>? ItemArray,
        List<Step>? PassItemArray,
        List<PriceRange>? MilestoneLevelPriceDataArray
    )
    {
        public List<Step> Free => ItemArray ?? [];

        /// <summary>The price of the level that ends at a step; levels count from the first premium step that needs progress.</summary>
        public int LevelPrice(int step)
        {
            var level = step + 1 - (PassItemArray ?? []).TakeWhile(premium => premium.NeededProgress == 0).Count();
            return MilestoneLevelPriceDataArray?.Find(price => price.From <= level && level <= price.To)?.Price ?? 0;
        }
    }

    public sealed record Pass(bool Elite);

    public sealed record LiveEvent(string? CurrentEventId, int PremiumPassInstantLevelBonus);

    public sealed record LiveMilestone(string? MilestoneName, List<JToken>? LiveMilestoneProgressionTypeList);

    public sealed record Monetization(LiveEvent? LiveEventData, List<LiveMilestone>? LiveMilestoneArray);

    public static Track? Read(CallContext call, string name) =>
        call.Content.Title<Dictionary<string, Track>>(Key)?.GetValueOrDefault(name);

    public static Monetization? MonetizationOf(CallContext call, string key) =>
        key.StartsWith(MonetizationPrefix, StringComparison.Ordinal) ? call.Content.Title<Monetization>(key) : null;

    /// <summary>Whether a track is the season of some live event, which alone sells levels and passes.</summary>
    public static bool IsSeason(CallContext call, string name) =>
        call
            .Content.TitleData.Keys.Where(key => key.StartsWith(MonetizationPrefix, StringComparison.Ordinal))
            .Any(key => call.Content.Title<Monetization>(key)?.LiveEventData?.CurrentEventId == name);

    /// <summary>A step of a live track that is sold for money pays through its purchase, never through a collect.</summary>
    public static bool IsBought(CallContext call, string name, int step) =>
        call
            .Content.TitleData.Keys.Where(key => key.StartsWith(MonetizationPrefix, StringComparison.Ordinal))
            .SelectMany(key => call.Content.Title<Monetization>(key)?.LiveMilestoneArray ?? [])
            .Where(live => live.MilestoneName == name)
            .Any(live =>
                live.LiveMilestoneProgressionTypeList?.ElementAtOrDefault(step) is { } way
                && (
                    way.Type == JTokenType.Integer
                        ? BoughtWays.Contains((int)way)
                        : BoughtWayNames.Contains((string?)way, StringComparer.Ordinal)
                )
            );

    public static Dictionary<string, Pass> Passes(Account account) =>
        account.Data.Read<Dictionary<string, Pass>>(PassesKey) ?? [];

    /// <summary>What a step pays: a bundle its items, each as often as it lists it; anything else itself.</summary>
    public static void Grant(CallContext call, Step step)
    {
        var inventory = call.Caller.Inventory;
        if (call.Catalog.Find(step.ItemId)?.Bundle is { } bundle)
            foreach (var (id, times) in bundle.BundledItems.CountBy(id => id))
                inventory.Grant(id, times);
        else
            inventory.Grant(step.ItemId, step.ItemCount);
    }
}
