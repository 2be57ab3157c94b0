namespace Fenwick.Game.Core.Lifetimes;

/// <summary>The one root under which objects outlast scene loads. A newer root replaces the older, children and all.</summary>
public sealed class DontDestroyOnLoadHelper : Component
{
    private static DontDestroyOnLoadHelper? _instance;

    static DontDestroyOnLoadHelper() => Runtime.Resetting += () => _instance = null;

    /// <summary>The current root, made on first use when no scene has brought one.</summary>
    public static DontDestroyOnLoadHelper Instance
    {
        get
        {
            if (!_instance.Exists())
                _instance = new SceneObject("Persistent").Add<DontDestroyOnLoadHelper>();
            return _instance;
        }
    }

    protected override void OnCreate()
    {
        if (_instance.Exists() && _instance != this)
            _instance.Object.Destroy();
        _instance = this;
        Stage.MakePersistent(Object);
    }
}
