namespace Fenwick.Game.Tests;

/// <summary>
/// Base of a test class: each test gets an empty world with seeded chance and a fresh data folder, and fails on any
/// error line that it has not taken with <see cref="TakeErrors"/>.
/// </summary>
public abstract class GameTest : IDisposable
{
    private readonly List<LogEntry> _errors = [];
    private readonly List<AbstractScriptableManagerBase> _loaded = [];

    protected GameTest()
    {
        Runtime.Reset();
        Log.Written += OnLog;
    }

    public virtual void Dispose()
    {
        try
        {
            _loaded.ForEach(asset => asset.Destroy());
            Runtime.Reset();
        }
        finally
        {
            Log.Written -= OnLog;
        }
        Assert.True(_errors.Count == 0, string.Join('\n', _errors));
    }

    /// <summary>Initialises settings managers in the order given: <c>Load(ThreadSettings.CreateAsset())</c>.</summary>
    protected void Load(params IEnumerable<AbstractScriptableManagerBase> assets)
    {
        foreach (var asset in assets)
        {
            asset.Initialize();
            _loaded.Add(asset);
        }
    }

    /// <summary>Initialises every settings manager, as start-up does, after the quality manager of the first scene.</summary>
    protected void LoadAll()
    {
        StandQualityManager();
        Load([.. SettingsManagers.Start(), .. SettingsManagers.Main()]);
    }

    /// <summary>
    /// The quality manager of the first scene, readied, on a device where it has put the settings back already: a test
    /// that changes a setting before its first frame keeps the change.
    /// </summary>
    protected static QualityManager StandQualityManager()
    {
        Prefs.Plain.SetInt(Marrow_Library.PlayerPrefs.RevertQualitySettingsVersion, 1);
        var quality = QualityManager.Build();
        quality.Init();
        return quality;
    }

    /// <summary>Announces a map, which starts the job processors, the cast lanes and the physics.</summary>
    protected static void EnterMap() => EventManager.Send(EventSceneChange.Create(new Scene(-1, "TestMap", () => { })));

    protected static void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            Runtime.Step();
    }

    /// <summary>A list that fills with the bus events of one class from now on.</summary>
    protected static List<T> Record<T>()
        where T : CustomEvent
    {
        List<T> heard = [];
        EventManager.RegisterHandler<T>(heard.Add);
        return heard;
    }

    /// <summary>The error lines so far, which then no longer fail the test.</summary>
    protected List<string> TakeErrors()
    {
        var taken = _errors.ConvertAll(entry => entry.Message);
        _errors.Clear();
        return taken;
    }

    private void OnLog(LogEntry entry)
    {
        if (entry.Kind == LogKind.Error)
            _errors.Add(entry);
    }
}
