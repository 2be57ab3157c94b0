using System.Diagnostics.CodeAnalysis;

namespace Fenwick.Game.Core.Lifetimes;

/// <summary>A component of which the first to be created stays and later ones remove themselves.</summary>
public abstract class SingletonMonoBehaviour<T> : Component
    where T : SingletonMonoBehaviour<T>
{
    private static T? _instance;

    static SingletonMonoBehaviour() => Runtime.Resetting += () => _instance = null;

    /// <summary>Null while there is none, or once it has been destroyed.</summary>
    [AllowNull]
    public static T Instance
    {
        get => _instance.Exists() ? _instance : null!;
        set => _instance = value;
    }

    public static bool IsLoaded => _instance.Exists();

    /// <summary>
    /// Call from <c>OnCreate</c>. When another instance holds the place, this one's object is on its way out and
    /// <see cref="Instance"/> stays the other.
    /// </summary>
    public virtual void InitSingleton(T t, bool canPersistBetweenScenes)
    {
        if (IsLoaded && _instance != t)
        {
            t.Object.Destroy();
            return;
        }

        _instance = t;
        Forgotten.WhenDestroyed(t, () => _instance = _instance == t ? null : _instance);
        if (canPersistBetweenScenes)
            t.Object.DontDestoryOnLoadWithParenting();
    }
}
