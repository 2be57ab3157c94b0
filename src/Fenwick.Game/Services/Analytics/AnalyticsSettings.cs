namespace Fenwick.Game.Services.Analytics;

/// <summary>The one way to the analytics service: waits for it, applies the operator's exclusions and splits long events.</summary>
public sealed partial class AnalyticsSettings : AbstractScriptableManager<AnalyticsSettings>
{
    private const string Service = "analytics";
    private const int MaxParametersPerEvent = 25;
    private const string LifetimeVisitsKey = "analytics_lifetime_visit_count";

    private Dictionary<string, int> _lifeTimeVisitCountDictionary = [];
    private bool _isTestDevice;

    [RunTime]
    private readonly ResourceAnalytics _resourceAnalytics = new();

    [RunTime]
    private readonly BusinessAnalytics _businessAnalytics = new();

    static AnalyticsSettings() =>
        Runtime.Resetting += () =>
        {
            AnalyticConfig = new();
            IsTimeoutMatchEnd = false;
        };

    /// <summary>The exclusions in force; start-up replaces them with those of each remote document that has any.</summary>
    public static AnalyticConfig AnalyticConfig = new();

    /// <summary>Whether the match ended because its time ran out.</summary>
    public static bool IsTimeoutMatchEnd;

    /// <summary>Whether this is a test device. Other code may mark it one for the rest of the process: whatever is written, true is kept.</summary>
    public static bool TestDevice
    {
        get => IsLoaded && Instance._isTestDevice;
        set => Instance._isTestDevice = true;
    }

    /// <summary>The ids of the operator's test devices, given in the asset.</summary>
    internal List<string> _testDevices = [];

    public static AnalyticsSettings CreateAsset() => new();

    public static void LogEvent(string name, params AnalyticParameter[] parameters) =>
        ServiceGate.WhenOpen(() => Send(name, parameters));

    public BusinessAnalytics BusinessAnalytics => _businessAnalytics;
    public ResourceAnalytics ResourceAnalytics => _resourceAnalytics;

    public int GetLifeTimeScreenCount(string screen) => _lifeTimeVisitCountDictionary.GetValueOrDefault(screen);

    protected override void OnInitilaztionComplete()
    {
        _isTestDevice = CheckMyDevice();
        _resourceAnalytics.EventsActivated = true;
        _resourceAnalytics.OnInitilaztionComplete();
        _businessAnalytics.OnInitilaztionComplete();
        WatchScreens();
        ReadSesssionCount();
    }

    private bool CheckMyDevice() => _testDevices.Contains(Marrow_Library.DeviceUniqueIdentifier);

    private void ReadSesssionCount()
    {
        if (Prefs.Plain.HasKey(LifetimeVisitsKey))
            _lifeTimeVisitCountDictionary =
                JsonHelper.Deserialize<Dictionary<string, int>>(Prefs.Plain.GetString(LifetimeVisitsKey)) ?? [];
    }

    protected override void OnDestroyComplete()
    {
        _resourceAnalytics.OnDestroyComplete();
        _businessAnalytics.OnDestroyComplete();
    }

    private static void Send(string name, AnalyticParameter[] parameters)
    {
        if (AnalyticConfig.ExcludedEventNameArray.Contains(name))
            return;
        if (parameters.Length == 0)
            DeviceServices.Analytics.Track(Service, name);

        var wanted = parameters.Where(parameter =>
            !AnalyticConfig.ExludedParameterNameArray.Contains(
                parameter.ParameterFilterName,
                StringComparer.OrdinalIgnoreCase
            )
        );
        foreach (var chunk in wanted.Chunk(MaxParametersPerEvent))
        {
            var values = new Dictionary<string, object?>();
            foreach (var parameter in chunk)
                values[parameter.FirebaseParameter.Key] = parameter.FirebaseParameter.Value;
            DeviceServices.Analytics.Track(Service, name, values);
        }
    }
}
