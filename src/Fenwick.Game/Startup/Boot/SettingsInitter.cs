namespace Fenwick.Game.Startup.Boot;

/// <summary>Initialises the settings managers a few each frame, so that the loading screen keeps moving.</summary>
public sealed class SettingsInitter
{
    /// <summary>Every settings manager, in the order in which they start.</summary>
    public List<AbstractScriptableManagerBase> AllSettings = [];

    /// <summary>How many managers start in one frame; at least one.</summary>
    private readonly int _frameWaitingMod = 5;

    static SettingsInitter() => Runtime.Resetting += () => Instance = null;

    public static SettingsInitter? Instance { get; private set; }

    public IEnumerable<Wait> Initialize(Action onCompleted)
    {
        Instance = this;
        for (var i = 0; i < AllSettings.Count; i++)
        {
            if (i % _frameWaitingMod == 0)
                yield return Wait.Frame;
            AllSettings[i].Initialize();
        }
        yield return Wait.Frame;
        onCompleted();
    }

    public void DestroyAllSettings() => AllSettings.ForEach(manager => Log.Guard(manager.Destroy));
}
