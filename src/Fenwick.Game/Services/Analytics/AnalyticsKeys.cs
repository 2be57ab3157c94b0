/*
 * Holds the texts under which analytics events and their values are sent, so that their senders
 * agree. The operator's exclusion lists are compared with these texts, so changing one also stops
 * an exclusion written for it from matching.
 */
namespace Fenwick.Game.Services.Analytics;

/// <summary>Parameter names that several senders share.</summary>
public static class AnalyticsKeys
{
    public const string Screen = "screen";
    public const string ItemName = "ItemName";
    public const string Offer = "offer";
    public const string ABTestName = "name";
    public const string ABTestVariant = "variant";
    public const string AnalyticType = "type";
}

/// <summary>Event names and prefixes that several senders share.</summary>
public static class AnalyticsEvents
{
    public const string EarnItem = "earn_item";
    public const string SpendItem = "spend_item";
    public const string Click = "click_";
    public const string Scroll = "scroll_";
    public const string Trial = "trial";
    public const string ABTestStat = "ab_start";
    public const string FlowUpdate = "flow_update";
    public const string LeaguePointChange = "league_point_change";
}
