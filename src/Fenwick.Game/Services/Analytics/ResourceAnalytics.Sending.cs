/*
 * Sends the queued records and empties the queue that the other half of the class fills.
 * SendResourceEvents passes each record to Send, which decides whether its name is a currency or
 * an item, adds the balance left and the current screen, and picks one of four event names from
 * that and the flow.
 */
namespace Fenwick.Game.Services.Analytics;

public sealed partial class ResourceAnalytics
{
    public const string EarnCurrency = "earn_virtual_currency";
    public const string SpendCurrency = "spend_virtual_currency";
    public const string CurrencyName = "virtual_currency_name";
    public const string Value = "value";
    public const string Source = "source";
    public const string ItemIdParameter = "item_id";

    /// <summary>Sends what is queued and empties the queue, whatever a record holds.</summary>
    public void SendResourceEvents()
    {
        try
        {
            // Returning here still runs the finally block, so records queued before the switch was
            // turned off are dropped, not sent later.
            if (!EventsActivated)
                return;
            foreach (var record in _resourceEventCaches)
                Send(record);
        }
        finally
        {
            // If Send throws, the records after the failing one are lost as well and the exception
            // goes on to the caller, but no record is sent twice.
            _resourceEventCaches.Clear();
        }
    }

    private static void Send(ResourceEventCache record)
    {
        if (AnalyticsSettings.TestDevice)
        {
            Log.Info(
                $"TestDevice Purcahse:SpecialOfferBuy: {record.FlowType}_{record.ItemName}_{record.Amount}_{record.ItemType}_{record.ItemId}"
            );
            return;
        }
        var earned = record.FlowType == GAResourceFlowType.Source;
        var (name, currency) = (record.ItemName, (CurrencyTypes?)null);
        // A cheap filter before the real test: names with neither word, such as "RiflePoint", are
        // items at once. The call may also rewrite the name to the currency's own.
        if (name.Contains("Currency", StringComparison.Ordinal) || name.Contains("Lucky", StringComparison.Ordinal))
            currency = ToCurrency(ref name);
        var isCurrency = currency is not null;
        // The amount is positive even for a spend, as the event name tells the direction. The
        // balance is read now, so it is the one at sending, not at queueing. A currency resolved
        // to None has no balance to look up and reports remaining uses instead.
        AnalyticParameter[] parameters =
        [
            new(isCurrency ? CurrencyName : AnalyticsKeys.ItemName, name),
            new(Value, (double)record.Amount),
            new(Source, record.ItemType),
            new(ItemIdParameter, record.ItemId),
            new(AnalyticsKeys.Screen, CurrentScreen()),
            isCurrency && currency != CurrencyTypes.None
                ? new(
                    "current_currency",
                    (long)PlayfabLocalLayer.Instance.PlayerCurrencies.GetValueOrDefault(currency!.Value)
                )
                : new("current_item", (long)RemainingUses(record.ItemId, name)),
        ];
        var eventName = isCurrency
            ? earned
                ? EarnCurrency
                : SpendCurrency
            : earned
                ? AnalyticsEvents.EarnItem
                : AnalyticsEvents.SpendItem;
        AnalyticsSettings.LogEvent(eventName, parameters);
    }

    /// <summary>
    /// "Currency_HC" names its currency after the first "_"; otherwise the name must be a currency's own. Null for a
    /// name that is neither, which is then an item's: "Lucky Charm" is sold, not spent.
    /// </summary>
    private static CurrencyTypes? ToCurrency(ref string name)
    {
        if (name.IndexOf('_', StringComparison.Ordinal) is >= 0 and var at)
        {
            // For "Currency_HC_2" the part after the first "_" is "HC_2", and the split leaves
            // "HC". Codes known to GetResourceCurrencies were renamed when queued, so
            // "Currency_HC" arrives as "HardCurrency" and takes the path below.
            var coded = PlayerInventoryHelper.ToCurrency(name[(at + 1)..].Split('_')[0]);
            name = coded.ToString();
            return coded;
        }
        return Enum.TryParse<CurrencyTypes>(name, out var named) && Enum.IsDefined(named) ? named : null;
    }

    private static int RemainingUses(string itemId, string name)
    {
        var local = PlayfabLocalLayer.Instance;
        var uses = local.GetRemainingUsageByDisplayNameOrId(itemId);
        // The name is tried only when the id gives exactly 0. A negative count is reported as 0.
        return Math.Max(0, uses == 0 ? local.GetRemainingUsageByDisplayNameOrId(name) : uses);
    }

    private static string CurrentScreen()
    {
        if (!WindowSettings.IsReadyStatic)
            return "";
        // A popup lies over the other windows, so it is named first. Without popup data the result
        // is just "popup_".
        if (PopupWindow.Current is { } popups)
            return "popup_" + popups.CurrentPopupData?.PopupName;
        return WindowSettings
                .Instance.WindowList.LastOrDefault(window =>
                    window.WindowState == WindowStates.Opened && window.WindowType != WindowTypes.LoadingWindow
                )
                ?.WindowType.ToString()
            ?? "";
    }
}
