namespace Fenwick.Game.Startup.Boot;

/// <summary>Initialises the settings managers a few each frame, so that the loading screen keeps moving.</summary>
public sealed class SettingsInitter(List<AbstractScriptableManagerBase> allSettings)
{
    private const int ManagersPerFrame = 5;

    static SettingsInitter() => Runtime.Resetting += () => Instance = null;

    public static SettingsInitter? Instance { get; private set; }

    public IEnumerable<Wait> Initialize(Action onCompleted)
    {
        Instance = this;
        foreach (var batch in allSettings.Chunk(ManagersPerFrame))
        {
            yield return Wait.Frame;
            foreach (var manager in batch)
                manager.Initialize();
        }
        yield return Wait.Frame;
        onCompleted();
    }

    public void DestroyAllSettings() => allSettings.ForEach(manager => Log.Guard(manager.Destroy));
}
