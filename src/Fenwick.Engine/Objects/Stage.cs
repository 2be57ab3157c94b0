namespace Fenwick.Engine.Objects;

/// <summary>The scenes that the game knows, and the objects that stand in the loaded ones.</summary>
public static class Stage
{
    private static readonly List<Scene> Known = [];
    private static readonly List<Scene> Open = [];
    private static readonly List<SceneLoad> Pending = [];
    private static readonly List<SceneObject> RootList = [];
    private static readonly List<Entity> Doomed = [];

    /// <summary>Raised after a scene's objects have woken; the flag says whether it was added to others.</summary>
    public static event Action<Scene, bool>? Loaded;
    public static event Action<Scene>? Unloaded;

    /// <summary>An object was switched, moved in the tree, or gained or lost a component.</summary>
    public static event Action<SceneObject>? TreeChanged;

    /// <summary>The scene to which new root objects belong.</summary>
    public static Scene? Active { get; set; }
    public static IReadOnlyList<Scene> Scenes => Known;
    public static IReadOnlyList<Scene> LoadedScenes => Open;

    /// <summary>Every object without a parent, persistent ones included.</summary>
    public static IReadOnlyList<SceneObject> Roots => RootList;
    public static int ObjectCount { get; private set; }
    internal static Scene? Building { get; private set; }

    /// <summary>Scenes are numbered in the order of registering; a name registered again keeps its number.</summary>
    public static void Register(string name, Action build)
    {
        var index = Known.FindIndex(scene => scene.Name == name);
        if (index < 0)
            Known.Add(new(Known.Count, name, build));
        else
            Known[index] = new(index, name, build);
    }

    public static bool Has(string name) => Known.Exists(scene => scene.Name == name);

    /// <summary>Loads at the start of the next frame.</summary>
    public static SceneLoad Load(string name, bool additive = false) => Load(Named(name).Index, additive);

    public static SceneLoad Load(int index, bool additive = false)
    {
        var load = new SceneLoad(Known[index], additive);
        Pending.Add(load);
        return load;
    }

    public static void Unload(string name)
    {
        if (Open.Find(scene => scene.Name == name) is { } scene)
            Unload(scene);
    }

    /// <summary>Lets the root above this object survive scene loads.</summary>
    public static void MakePersistent(SceneObject item) => item.Transform.Root.Object.Scene = null;

    public static bool IsPersistent(SceneObject item) => item.Transform.Root.Object.Scene is null;

    public static T? Find<T>(bool includeInactive = false)
        where T : class => FindAll<T>(includeInactive).FirstOrDefault();

    public static List<T> FindAll<T>(bool includeInactive = false)
        where T : class
    {
        List<T> found = [];
        foreach (var root in RootList)
            if (includeInactive || root.ActiveSelf)
                root.GetAllInChildren(includeInactive, found);
        return found;
    }

    public static SceneObject? FindWithTag(string tag) => ActiveObjects().FirstOrDefault(item => item.Tag == tag);

    public static SceneObject? FindNamed(string name) => ActiveObjects().FirstOrDefault(item => item.Name == name);

    public static IEnumerable<SceneObject> ActiveObjects()
    {
        return RootList.SelectMany(Branch);
        static IEnumerable<SceneObject> Branch(SceneObject item) =>
            item.ActiveSelf ? item.Transform.Children.SelectMany(child => Branch(child.Object)).Prepend(item) : [];
    }

    internal static void NoteChange(SceneObject item) => TreeChanged?.Invoke(item);

    internal static void AddRoot(SceneObject item) => RootList.Add(item);

    internal static void RemoveRoot(SceneObject item)
    {
        var index = RootList.LastIndexOf(item);
        if (index >= 0)
            RootList.RemoveAt(index);
    }

    internal static void Register(SceneObject item)
    {
        ObjectCount++;
        NoteChange(item);
    }

    internal static void Unregister(SceneObject item) => ObjectCount--;

    internal static void DestroyLater(Entity entity) => Doomed.Add(entity);

    internal static void FlushDestroyed()
    {
        for (var i = 0; i < Doomed.Count; i++)
        {
            (Doomed[i] as SceneObject)?.DestroyNow();
            (Doomed[i] as Component)?.RemoveNow();
        }
        Doomed.Clear();
    }

    internal static void FlushLoads()
    {
        if (Pending.Count == 0)
            return;
        foreach (var load in Pending.FindAll(load => load.AllowActivation))
        {
            Pending.Remove(load);
            if (!load.Additive)
            {
                // A scene change is the end or the start of a match, under a cover: what was sent to the disk in the
                // last one is written before the next begins.
                Prefs.Settle();
                foreach (var scene in Open.ToArray())
                    Unload(scene);
                Active = load.Scene;
            }
            Open.Add(load.Scene);
            Building = load.Scene;
            Log.Guard(() => Template.Build(load.Scene.Build));
            Building = null;
            Log.Guard(() => Loaded?.Invoke(load.Scene, load.Additive));
            Log.Guard(load.Complete);
        }
    }

    internal static void Clear()
    {
        while (RootList.Count > 0)
            RootList[^1].DestroyNow();
        Doomed.Clear();
        Pending.Clear();
        Open.Clear();
        Known.Clear();
        Active = null;
        Loaded = null;
        Unloaded = null;
    }

    private static Scene Named(string name) =>
        Known.Find(scene => scene.Name == name) ?? throw new ArgumentException($"There is no scene '{name}'.");

    private static void Unload(Scene scene)
    {
        // A destroy hook may itself leave a new object behind.
        while (RootList.FindAll(root => root.Scene?.Name == scene.Name) is { Count: > 0 } roots)
            foreach (var root in roots)
                if (root.Transform.Parent is null)
                    root.DestroyNow();
        Open.Remove(scene);
        if (Active == scene)
            Active = Open.FirstOrDefault();
        Log.Guard(() => Unloaded?.Invoke(scene));
    }
}
