/*
 * Sends purchase events through EventManager and records what reaches analytics, attribution and
 * the social network. The test class is itself the IAnalyticsSink: the constructor puts it in
 * place of DeviceServices.Analytics, Track collects every report in _sent, and Dispose restores
 * the former sink. Buy sets the account's age and raises the event, and the asserts count reports
 * by service and name. SocialReady is called by each test that needs it, so one test can run
 * without the social network.
 */
namespace Fenwick.Game.Tests.Services;

/// <summary>What a real-money purchase tells analytics, attribution and the social network.</summary>
public sealed class PurchaseAnalyticsTests : ItemTest, IAnalyticsSink
{
    private readonly IAnalyticsSink _service = DeviceServices.Analytics;
    private readonly List<(string Service, string Name, IReadOnlyDictionary<string, object?> Values)> _sent = [];

    public PurchaseAnalyticsTests()
    {
        InitializerFirebase.IsReadyDependency = true;
        DeviceServices.Analytics = this;
        Own();
    }

    public override void Dispose()
    {
        DeviceServices.Analytics = _service;
        base.Dispose();
    }

    /// <summary>
    /// Missing parameters become an empty dictionary, so the asserts can read Values without a null
    /// check.
    /// </summary>
    void IAnalyticsSink.Track(string service, string name, IReadOnlyDictionary<string, object?>? parameters) =>
        _sent.Add((service, name, parameters ?? new Dictionary<string, object?>()));

    void IAnalyticsSink.SetUserProperty(string name, string? value) { }

    private int Count(string service, string name) => _sent.Count(sent => sent.Service == service && sent.Name == name);

    /// <summary>
    /// The listed price in euros and the dollar value are separate inputs: the iap report carries
    /// the first, while the per-dollar reports are counted from the second. The default age of 200
    /// hours is past seven days (168 hours), so neither the first-day nor the first-week report is
    /// due.
    /// </summary>
    private static void Buy(string id, decimal price, float dollars, double accountHours = 200)
    {
        PlayfabLocalLayer.Instance.CreatedTime = PlayfabDataManager.LatestPlayfabServerTime.AddHours(-accountHours);
        var product = new Product
        {
            Id = id,
            Metadata = new("", "", "EUR", price),
            Receipt = "receipt-that-redeems-the-purchase",
        };
        EventManager.Send(EventPurchaseValidate.Create(product, dollars));
    }

    /// <summary>
    /// Dollars are rounded up: 4.99 gives five reports per service, and 0 gives none although the
    /// purchase itself is still reported. An account 30 hours old is past its first day but within
    /// its first week; at 2 hours both apply.
    /// </summary>
    [Theory]
    [InlineData(4.99f, 200, 5, false, false)]
    [InlineData(0f, 200, 0, false, false)]
    [InlineData(1f, 30, 1, false, true)]
    [InlineData(1f, 2, 1, true, true)]
    public void A_purchase_counts_each_started_dollar_and_the_accounts_first_day_and_week(
        float dollars,
        double accountHours,
        int perDollar,
        bool firstDay,
        bool firstWeek
    )
    {
        SocialReady();
        Buy("offer_currency_hc_1", 4.49m, dollars, accountHours);

        Assert.Equal(
            (1, 1, 1, perDollar, perDollar, perDollar),
            (
                Count("analytics", "iap"),
                Count("analytics", "vtd_update"),
                Count("attribution", BusinessAnalytics.Tokens.Purchase),
                Count("analytics", "purchase_1dollar"),
                Count("attribution", BusinessAnalytics.Tokens.EachDollar),
                Count("social", "purchase_1dollar")
            )
        );
        Assert.Equal(
            (firstDay, firstDay, firstWeek, firstWeek),
            (
                Count("analytics", "purchase_d0") == 1,
                Count("attribution", BusinessAnalytics.Tokens.FirstDay) == 1,
                Count("analytics", "purchase_d7") == 1,
                Count("attribution", BusinessAnalytics.Tokens.FirstWeek) == 1
            )
        );
        var iap = _sent.Single(sent => sent.Name == "iap").Values;
        Assert.Equal(("offer_currency_hc_1", 4.49, "EUR"), (iap["product_id"], iap["price"], iap["currency"]));
    }

    [Fact]
    public void The_weekly_subscription_is_a_record_of_its_own_and_no_report_holds_the_receipt()
    {
        SocialReady();
        Buy("subscription_weekly_2", 2.99m, 3, accountHours: 1);

        // The whole of _sent is compared, so a subscription sends no per-dollar, first-day or
        // first-week report, even for an account one hour old. Sorting the names keeps the order
        // of sending out of the test.
        Assert.Equal(
            ["iap", "subscription", "vtd_update"],
            _sent.Select(sent => sent.Name).Order(StringComparer.Ordinal)
        );
        // The subscription's price is text in hundredths: 2.99 becomes "299".
        Assert.Equal("299", _sent.Single(sent => sent.Name == "subscription").Values["price"]);
        // The receipt given in Buy contains the word "receipt", so finding it in any reported
        // value would show a leak.
        Assert.DoesNotContain(
            _sent.SelectMany(sent => sent.Values.Values),
            value => value?.ToString()?.Contains("receipt", StringComparison.Ordinal) == true
        );
    }

    [Fact]
    public void A_test_device_reports_nothing_and_without_the_social_network_the_others_still_hear()
    {
        // SocialReady has not been called here, so the social count stays at 0 while the other two
        // services each get their one report.
        Buy("offer_currency_hc_1", 1, 1);
        Assert.Equal(0, _sent.Count(sent => sent.Service == "social"));
        Assert.Equal(1, Count("attribution", BusinessAnalytics.Tokens.EachDollar));
        Assert.Equal(1, Count("analytics", "purchase_1dollar"));

        _sent.Clear();
        AnalyticsSettings.TestDevice = true;
        Buy("offer_currency_hc_1", 1, 1);
        EventManager.Send(EventFirstPurhcase.Create(new Product { Id = "offer_currency_hc_1" }));
        Assert.Empty(_sent);
    }

    private static void SocialReady() => new InitializerFacebook().InitAndStart(null);
}
