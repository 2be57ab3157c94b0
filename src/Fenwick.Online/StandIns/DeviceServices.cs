namespace Fenwick.Online.StandIns;

/// <summary>The services that a phone or an outside company would give. Until given a folder, they do nothing.</summary>
public static class DeviceServices
{
    public static ICrashReporter Crashes { get; set; } = new NoService();
    public static IAnalyticsSink Analytics { get; set; } = new NoService();
    public static IHaptics Haptics { get; set; } = new NoService();

    /// <summary>Keeps crash reports and analytics in files under the folder. Nothing leaves the machine.</summary>
    public static void WriteTo(string folder, Func<DateTime> utcNow)
    {
        Crashes = new FileCrashReporter(new JsonLinesFile(Path.Combine(folder, "crashes.jsonl")), utcNow);
        Analytics = new FileAnalyticsSink(new JsonLinesFile(Path.Combine(folder, "analytics.jsonl")), utcNow);
    }

    private sealed class NoService : ICrashReporter, IAnalyticsSink, IHaptics
    {
        public bool IsSupported => false;

        public void Breadcrumb(string text) { }

        public void SetKey(string key, string? value) { }

        public void SetUser(string id) { }

        public void Report(Exception exception) { }

        public void Track(string service, string name, IReadOnlyDictionary<string, object?>? parameters) { }

        public void SetUserProperty(string name, string? value) { }

        public void Vibrate(float intensity, float sharpness, float seconds) { }

        public void Stop() { }
    }
}
