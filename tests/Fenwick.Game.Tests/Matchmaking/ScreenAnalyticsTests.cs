/*
 * Checks the analytics events that the game sends by taking the place of the service: the
 * constructor puts the test itself into DeviceServices.Analytics, and Track gathers names and
 * values in _sent, whose order the tests read. Dispose puts the former sink back, as that slot is
 * static and would outlive the test.
 */
namespace Fenwick.Game.Tests.Matchmaking;

public sealed class ScreenAnalyticsTests : GameTest, IAnalyticsSink
{
    private readonly IAnalyticsSink _service = DeviceServices.Analytics;
    private readonly List<(string Name, IReadOnlyDictionary<string, object?> Values)> _sent = [];

    public ScreenAnalyticsTests()
    {
        Load(AnalyticsSettings.CreateAsset());
        InitializerFirebase.IsReadyDependency = true;
        DeviceServices.Analytics = this;
    }

    public override void Dispose()
    {
        DeviceServices.Analytics = _service;
        base.Dispose();
    }

    void IAnalyticsSink.Track(string service, string name, IReadOnlyDictionary<string, object?>? parameters) =>
        _sent.Add((name, parameters!));

    void IAnalyticsSink.SetUserProperty(string name, string? value) { }

    [Fact]
    public void Actions_leave_once_with_their_screen_and_visits_outlast_a_restart()
    {
        var analytics = AnalyticsSettings.Instance;
        analytics.AddAction("trial", "Harrier");
        analytics.AddAction("trial", "Wren");
        analytics.AddAction("click_buy", 1);
        analytics.AddAction("click_buy", 1);
        analytics.SendScreenEndEvent("Store", 3);
        analytics.SendScreenEndEvent("Home", 1);
        // Two numbers under one name add up, 1 + 1 = 2.0, while of two texts the first stands.
        Assert.Equal(["Harrier", 2.0], new[] { _sent[0].Values["trial"], _sent[0].Values["click_buy"] });
        Assert.Equal("Store", _sent[1].Values["prev_screen"]);
        Assert.DoesNotContain("trial", _sent[1].Values);

        // The new instance starts its session count at 0 but reads back the one visit to the
        // Store, hence (0, 1).
        AnalyticsSettings.DestroyInstance();
        AnalyticsSettings.CreateAsset().Initialize();
        Assert.Equal(
            (0, 1),
            (
                AnalyticsSettings.Instance.GetSessionScreenCount("Store"),
                AnalyticsSettings.Instance.GetLifeTimeScreenCount("Store")
            )
        );
    }

    [Fact]
    public void A_first_opening_waits_for_the_service_and_is_told_once()
    {
        InitializerFirebase.IsReadyDependency = false;
        AnalyticsSettings.FirstOpenAnalytics("key", "first_open_app");
        AnalyticsSettings.FirstOpenAnalytics("key", "first_open_app");
        // Both calls are still held back here. As they share a key, one event comes out once the
        // service is ready.
        Assert.Empty(_sent);

        InitializerFirebase.IsReadyDependency = true;
        Step(2);
        Assert.Equal("first_open_app", Assert.Single(_sent).Name);
    }

    [Fact]
    public void The_no_connection_notice_starts_on_its_first_message_and_ends_on_its_second()
    {
        // The words merely make three rounds; the messages are alike, and their turn decides
        // between start and end.
        foreach (var _ in new[] { "shown", "closed", "shown again" })
        {
            MessageBroker.Publish(new EventNoConnectionForAnalytics("popup_internet_connection", []));
            Runtime.StepFor(2);
        }

        Assert.Equal(["screen_start", "screen_end", "screen_start"], _sent.Select(sent => sent.Name));
        Assert.InRange((double)_sent[1].Values["time"]!, 1.9, 2.1);
        Assert.Equal(3L, _sent[2].Values["session_visit_count"]);
    }
}
