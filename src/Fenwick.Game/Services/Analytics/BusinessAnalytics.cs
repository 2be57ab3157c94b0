/*
 * Turns purchase events from the bus into reports for the general event log, the attribution
 * service and the social network. Screens first write the static card, item and subscription
 * labels; OnInitilaztionComplete subscribes the handlers, which read those labels when a purchase
 * or a popup arrives. A validated purchase is logged, then goes either to ReportSubscription or
 * through the one-off purchase events, which share the Report helper. On a test device the
 * handlers only write to the log. OnDestroyComplete ends the subscriptions.
 */
using System.Globalization;
using Fenwick.Game.Startup.Steps;

namespace Fenwick.Game.Services.Analytics;

/// <summary>
/// Reports real-money purchases to analytics, attribution and the social network, with the place that offered them.
/// Store screens set the labels before a purchase starts; nothing resets them after it.
/// </summary>
public sealed class BusinessAnalytics
{
    private const string Attribution = "attribution";
    private const string Social = "social";
    private const string WeeklySubscription = "subscription_weekly";
    /// <summary>
    /// Turns a price into hundredths for the subscription report, where 4.99 becomes 499; the other
    /// reports send the price itself.
    /// </summary>
    private const int MinorUnits = 100;

    /// <summary>The attribution service knows its events by these tokens.</summary>
    public static class Tokens
    {
        public const string FirstPurchase = "y9df2h";
        public const string Purchase = "a7pk5w";
        public const string EachDollar = "q3ze8r";
        public const string FirstDay = "l0tb6g";
        public const string FirstWeek = "o2xm4k";
    }

    private readonly CompositeDisposable _subscriptions = [];

    /// <summary>
    /// A static constructor runs once, so the reset handler is attached once however many instances
    /// are made. After a reset the labels hold their zero members: Store, HelmetPurchase and
    /// MainMenu.
    /// </summary>
    static BusinessAnalytics() =>
        Runtime.Resetting += () =>
            (CurrentCardType, CurrentItemType, CurrentSubscriptionCardType) = (default, default, default);

    /// <summary>
    /// Static and kept until overwritten, so a purchase is labelled by whichever screen wrote here
    /// last.
    /// </summary>
    public static CardTypes CurrentCardType;
    public static ItemType CurrentItemType;
    public static SubscriptionCardType CurrentSubscriptionCardType;

    /// <summary>The name of the item kind, or of the card when the purchase names no item.</summary>
    public static string ContextLabel =>
        CurrentItemType == ItemType.None ? CurrentCardType.ToString() : CurrentItemType.ToString();

    /// <summary>
    /// Sets both labels together, so an item kind from an earlier screen cannot stay beside the new
    /// card. With ItemType.None the card becomes the label: (GameEnd, None) gives "GameEnd", while
    /// (Store, Chest) gives "Chest".
    /// </summary>
    public static void SetCardTypeAndItemType(CardTypes cardType, ItemType itemType)
    {
        (CurrentCardType, CurrentItemType) = (cardType, itemType);
        if (DebugSettings.LogsActive)
            Log.Info($"BUSINESS-SetCardTypeAndItemType :  {cardType} Item type: {itemType}");
    }

    public static void SetItemType(ItemType itemType)
    {
        // The card stays as it was, so the caller relies on an earlier SetCardTypeAndItemType for
        // it.
        CurrentItemType = itemType;
        if (DebugSettings.LogsActive)
            Log.Info($"BUSINESS-Item type: {itemType}");
    }

    public static void SetSubscriptionCardType(SubscriptionCardType cardType)
    {
        CurrentSubscriptionCardType = cardType;
        if (DebugSettings.LogsActive)
            Log.Info($"BUSINESS-SetSubscriptionCardType :  {cardType}");
    }

    public void OnInitilaztionComplete()
    {
        EventManager.Subscribe<EventPurchaseValidate>(OnPurchaseValidate).AddTo(_subscriptions);
        EventManager.Subscribe<EventFirstPurhcase>(OnFirstPurchase).AddTo(_subscriptions);
        MessageBroker.Subscribe<EventPopupOpened>(opened => OnPopupOpened(opened.Data)).AddTo(_subscriptions);
    }

    /// <summary>
    /// The handlers are static and would go on reporting after this object is gone; a second
    /// instance would then report each purchase twice.
    /// </summary>
    public void OnDestroyComplete() => _subscriptions.Dispose();

    private static void OnFirstPurchase(EventFirstPurhcase purchase)
    {
        if (AnalyticsSettings.TestDevice)
        {
            Log.Info("TestDevice FirstPurchase:");
            return;
        }
        AnalyticsSettings.LogEvent(
            "FirstPurchase",
            new("Id", purchase.Product.Id),
            new AnalyticParameter("MatchCount", purchase.MatchCount)
        );
        DeviceServices.Analytics.Track(Attribution, Tokens.FirstPurchase);
        // While the social SDK is not initialized its event is skipped, not kept for later; the
        // other two reports do not depend on it.
        if (InitializerFacebook.IsInitialized)
            DeviceServices.Analytics.Track(Social, "FirstPurchase");
    }

    private static void OnPurchaseValidate(EventPurchaseValidate purchase)
    {
        var product = purchase.Product;
        var (price, currency) = (product.Metadata.LocalizedPrice, product.Metadata.IsoCurrencyCode);
        // The labels go into log lines only; no tracked parameter carries them.
        var label = ContextLabel;
        if (AnalyticsSettings.TestDevice)
        {
            Log.Info($"TestDevice Purcahse:SpecialOfferBuy: {CurrentCardType}:{label}:{product.Id}");
            return;
        }
        // This event and the next go out before the subscription check, so subscriptions are
        // included in both.
        AnalyticsSettings.LogEvent(
            "iap",
            new("product_id", product.Id),
            new AnalyticParameter("price", (double)price),
            new AnalyticParameter("currency", currency)
        );
        AnalyticsSettings.LogEvent(
            "vtd_update",
            new AnalyticParameter("value_to_date", (double)PlayfabLocalLayer.Instance.TotalValueToDateInUSDRaw)
        );
        // A revised product keeps the name and gains a number: "subscription_weekly_2".
        if (product.Id.StartsWith(WeeklySubscription, StringComparison.Ordinal))
        {
            // The subscription branch ends here, so none of the per-dollar, first-day or
            // first-week events follow it.
            ReportSubscription(product);
            return;
        }
        if (DebugSettings.LogsActive)
            Log.Info($"BUSINESS-SpecialOfferBuy:{CurrentCardType}:{label}:{product.Id}");
        // The store's receipt proves the purchase to the server, so it stays out of every report.
        DeviceServices.Analytics.Track(
            Attribution,
            Tokens.Purchase,
            new Dictionary<string, object?>
            {
                ["revenue"] = (double)price,
                ["currency"] = currency,
                ["itemId"] = product.Id,
                ["userId"] = PlayfabDataManager.LocalPlayerPlayfabID,
            }
        );
        // Read once, so that all events of this purchase agree on whether the social network gets
        // them.
        var social = InitializerFacebook.IsInitialized;
        if (social)
        {
            DeviceServices.Analytics.Track(
                Social,
                "purchase",
                new Dictionary<string, object?>
                {
                    ["amount"] = (double)price,
                    ["currency"] = currency,
                    ["purchase"] = product.Id,
                }
            );
            if (DebugSettings.LogsActive)
                Log.Info($"BUSINESS-SocialPurchase:{product.Id}:{price.ToString(CultureInfo.InvariantCulture)}");
        }
        // One event for each dollar begun: 4.99 rounds up to 5 and sends five, 5.00 also sends
        // five, and a price of 0 sends none.
        for (var dollar = 0; dollar < (int)MathF.Ceiling(purchase.PriceInUSD); dollar++)
            Report(Tokens.EachDollar, "purchase_1dollar", social);
        var player = PlayfabLocalLayer.Instance;
        // The two checks are independent, so a player for whom both hold is reported under both.
        if (player.IsD0)
            Report(Tokens.FirstDay, "purchase_d0", social);
        if (player.IsD7)
            Report(Tokens.FirstWeek, "purchase_d7", social);
    }

    private static void Report(string token, string name, bool social)
    {
        // The same event has two names: attribution knows it by token, the social network and the
        // event log by plain name. A new event needs both.
        DeviceServices.Analytics.Track(Attribution, token);
        if (social)
            DeviceServices.Analytics.Track(Social, name);
        AnalyticsSettings.LogEvent(name);
    }

    /// <summary>The subscription is reported as a record of its own and counts towards none of the purchase events.</summary>
    private static void ReportSubscription(Product product)
    {
        if (DebugSettings.LogsActive)
            Log.Info($"BUSINESS-SubscriptionBuy:{CurrentSubscriptionCardType}");
        // Falls back to the current time when the settings, the subscription info or its date is
        // missing. The date is read with a zero offset, so it has to be UTC: DateTimeOffset throws
        // for a local time whose offset is not zero.
        var purchased = SubscriptionSettings.Instance?.GetSubscriptionInfo(product)?.PurchaseDate ?? Clock.UtcNow;
        // The price is sent as text in whole hundredths, and the cast cuts instead of rounding:
        // 4.99 and 4.999 both give "499". The invariant culture keeps the digits independent of
        // the device's language.
        DeviceServices.Analytics.Track(
            Attribution,
            "subscription",
            new Dictionary<string, object?>
            {
                ["price"] = ((long)(product.Metadata.LocalizedPrice * MinorUnits)).ToString(
                    CultureInfo.InvariantCulture
                ),
                ["currency"] = product.Metadata.IsoCurrencyCode,
                ["productId"] = product.Id,
                ["purchaseTime"] = new DateTimeOffset(purchased, TimeSpan.Zero)
                    .ToUnixTimeMilliseconds()
                    .ToString(CultureInfo.InvariantCulture),
            }
        );
    }

    /// <summary>Diagnostics only: nothing is sent.</summary>
    private static void OnPopupOpened(PopupData popup)
    {
        var testDevice = AnalyticsSettings.TestDevice;
        if (!testDevice && !DebugSettings.LogsActive)
            return;
        // A null or empty id means that the popup sells no single product, and the offer line is
        // left out.
        if (popup.RuntimeIAPItemId is { Length: > 0 } purchaseId)
        {
            var prefix = testDevice ? "TestDevice FirstPurchase:SpecialOfferShow:" : "BUSINESS-SpecialOfferShow:";
            Log.Info($"{prefix}{CurrentCardType}:{ContextLabel}:{purchaseId}");
            // A test device logs one line for a popup with a product. Otherwise the method goes
            // on, and a subscription popup with a product logs both lines.
            if (testDevice)
                return;
        }
        if (popup.PopupName == "subcription")
            Log.Info(
                (testDevice ? "TestDevice FirstPurchase:SubscriptionShow:" : "BUSINESS-SubscriptionShow:")
                    + CurrentSubscriptionCardType
            );
    }
}
