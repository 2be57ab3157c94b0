/*
 * Checks what reaches the analytics and crash services, and what the game's own error state, debug
 * settings and log files hold. The test class is itself both services: its constructor puts it
 * into DeviceServices, and Dispose puts the former ones back. Whatever the game sends lands in
 * _sent as text, in order of arrival, and the assertions read that list.
 * InitializerFirebase.IsReadyDependency is the gate that decides whether entries are passed on or
 * held, so tests set it before or after sending on purpose.
 */
namespace Fenwick.Game.Tests.Core;

public sealed class DiagnosticsTests : GameTest, IAnalyticsSink, ICrashReporter
{
    /// <summary>
    /// Field initializers run before the constructor body, so this pair holds the services that
    /// stood there before the swap.
    /// </summary>
    private readonly (IAnalyticsSink, ICrashReporter) _services = (DeviceServices.Analytics, DeviceServices.Crashes);
    private readonly List<string> _sent = [];

    public DiagnosticsTests() => (DeviceServices.Analytics, DeviceServices.Crashes) = (this, this);

    /// <summary>
    /// The former services return before the base class cleans up, so nothing it does there is sent
    /// to this instance.
    /// </summary>
    public override void Dispose()
    {
        (DeviceServices.Analytics, DeviceServices.Crashes) = _services;
        base.Dispose();
    }

    [Fact]
    public void Events_and_keys_wait_for_the_services_and_exceptions_do_not()
    {
        Load(CrashlyticsEventSettings.CreateAsset());
        EventManager.Send(EventRewardedVideoWatch.Create(AdResultTypes.Failed));
        EventManager.Send(EventRewardedVideoClick.Create(Placements.FreeChest));
        CrashlyticsEventSettings.LogException(new IOException());
        AnalyticsSettings.LogEvent("open");
        Step(2);
        // Two steps pass with the services not ready, and nothing may have leaked through in that
        // time.
        Assert.Empty(_sent);

        InitializerFirebase.IsReadyDependency = true;
        Step();

        // The held entries come out in the order they were sent, one step after the gate opens.
        // The failed video and the exception leave no entry: the exception is not kept for later,
        // as the key and the event are.
        Assert.Equal(["Current State=Click to watch rewarded video FreeChest", "open:0"], _sent);
    }

    [Fact]
    public void A_failing_handler_keeps_the_keys_it_set_reports_and_leaves_the_bus_running()
    {
        InitializerFirebase.IsReadyDependency = true;
        Load(CrashlyticsEventSettings.CreateAsset());

        // Matchmaking is not loaded here, so the handler fails after its first key.
        EventManager.Send(EventMatchMakingStart.Create());
        EventManager.Send(EventShowInterstitial.Create());

        // Three entries in all: the key set before the failure, what the failure itself left, and
        // the key of the next event. That last one shows that the bus went on to serve another
        // event.
        Assert.Equal("Current State=In Matchmaking", _sent[0]);
        Assert.Equal("Current State=Interstitial showed", _sent[^1]);
        Assert.Equal(3, _sent.Count);
        Assert.StartsWith("ERROR : ", Assert.Single(TakeErrors()));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_listed_device_is_a_test_device_and_a_mark_cannot_be_taken_back(bool listed)
    {
        var settings = AnalyticsSettings.CreateAsset();
        settings._testDevices = listed ? ["someone else", Marrow_Library.DeviceUniqueIdentifier] : ["someone else"];
        Load(settings);
        Assert.Equal(listed, AnalyticsSettings.TestDevice);

        // In the unlisted row the flag was false until now, so assigning even false marks the
        // device.
        AnalyticsSettings.TestDevice = false;
        Assert.True(AnalyticsSettings.TestDevice);
    }

    [Fact]
    public void Analytics_applies_exclusions_and_splits_long_events()
    {
        InitializerFirebase.IsReadyDependency = true;
        // The two lists compare differently: "quiet" does not stop "Quiet", while "WEAPON" does
        // stop the parameter "weapon".
        AnalyticsSettings.AnalyticConfig = new()
        {
            ExcludedEventNameArray = ["quiet"],
            ExludedParameterNameArray = ["WEAPON"],
        };
        var weapon = new AnalyticParameter("rifle", 1, "weapon");

        AnalyticsSettings.LogEvent("quiet");
        AnalyticsSettings.LogEvent("Quiet");
        AnalyticsSettings.LogEvent("emptied", weapon);
        AnalyticsSettings.LogEvent(
            "long",
            [weapon, .. Enumerable.Range(0, 26).Select(i => new AnalyticParameter($"p{i}", i))]
        );

        // The event "emptied" is missing because its only parameter was excluded, though "Quiet",
        // which never had one, is sent. The event "long" starts with 27 parameters, loses
        // "weapon", and goes out as 25 and 1.
        Assert.Equal(["Quiet:0", "long:25", "long:1"], _sent);
    }

    [Fact]
    public void The_third_server_error_counts_and_an_outage_is_reported_once()
    {
        // Each round sets the flag and reads it back, and only the third read gives true. ToList
        // makes the rounds run here; left lazy, they would run only at the assertion, after the
        // calls below.
        var reads = Enumerable
            .Range(0, 3)
            .Select(_ =>
            {
                GameConfig.ResetGameOnInternetConnectionTry = true;
                return GameConfig.ResetGameOnInternetConnectionTry;
            })
            .ToList();
        GameConfig.InstantServerError("GetAllData", "timeout");
        GameConfig.NoInternet = true;

        Assert.Equal([false, false, true], reads);
        Assert.Equal(2, TakeErrors().Count);
        // Reading the parameters also clears them, so the second read finds none.
        Assert.Equal(2, GameConfig.GetServerConnectionAnalyticParameters().Count);
        Assert.Empty(GameConfig.GetServerConnectionAnalyticParameters());
    }

    [Fact]
    public void The_shipped_switches_are_off_and_the_frame_rate_is_measured()
    {
        Load(DebugSettings.CreateAsset());
        // The rate is read only after 2.5 seconds of frames have been stepped, and the range
        // leaves it one frame of play above 60.
        Runtime.StepFor(2.5f);

        Assert.False(
            DebugSettings.LogsActive
                || DebugSettings.Instance.ThirdPersonPlayForTesting
                || DebugSettings.Instance.ShowFPSPanel
        );
        Assert.InRange(DebugSettings.Instance.CurrentFPS, 60, 61);
    }

    [Fact]
    public void Diagnostic_lines_go_to_the_days_files_of_their_kind()
    {
        DebugSettings.AddLog("first");
        DebugSettings.AddLog("second");
        DebugSettings.AddException("boom");

        // The exception was written last, so an ordinary file that still ends with "second" shows
        // that "boom" went only to the file for exceptions.
        Assert.EndsWith("first\nsecond\n", File.ReadAllText(DataFolder.PathOf("logs_05_01_2026_ses0.txt")));
        Assert.EndsWith("boom\n", File.ReadAllText(DataFolder.PathOf("logs_exception_05_01_2026_ses0.txt")));
    }

    [Fact]
    public void The_remote_values_stand_over_each_menu_scene_and_never_over_a_map()
    {
        var settings = DebugSettings.CreateAsset();
        settings._abTestingUIActive = true;
        Load(settings);
        // Only names that are not yet known are registered, each as an empty scene, since the test
        // needs the change of scene and not its contents.
        foreach (var name in new[] { "_Awake", "_Loading", "Proving ground" })
            if (!Stage.Has(name))
                Stage.Register(name, () => { });

        Stage.Load("_Loading");
        Step(3);
        Assert.Single(Stage.FindAll<ABTestingUI>());
        // A change of window in the menu must not put a second panel over the first.
        EventManager.Send(EventMainMenuWindowChange.Create(null, WindowStates.Opened));
        Step();
        Assert.Single(Stage.FindAll<ABTestingUI>());

        Stage.Load("Proving ground");
        Step(3);
        Assert.Empty(Stage.FindAll<ABTestingUI>());
    }

    /// <summary>
    /// Keeps the number of parameters and not their values, which is enough to see exclusions and
    /// splits; no parameters at all count as 0.
    /// </summary>
    void IAnalyticsSink.Track(string service, string name, IReadOnlyDictionary<string, object?>? parameters) =>
        _sent.Add($"{name}:{parameters?.Count ?? 0}");

    void IAnalyticsSink.SetUserProperty(string name, string? value) { }

    void ICrashReporter.Breadcrumb(string text) => _sent.Add(text);

    void ICrashReporter.SetKey(string key, string? value) => _sent.Add($"{key}={value}");

    void ICrashReporter.SetUser(string id) { }

    void ICrashReporter.Report(Exception exception) => _sent.Add(exception.Message);
}
