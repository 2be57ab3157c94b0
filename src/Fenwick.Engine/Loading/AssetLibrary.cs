namespace Fenwick.Engine.Loading;

/// <summary>Recipes by address. Something shared is made on first use and kept while it is used; a model is registered as its template.</summary>
public static class AssetLibrary
{
    private static readonly List<Action<int>> Sweeps = [];
    private static readonly Dictionary<string, Func<object>> Recipes = [];
    private static readonly UsedCache<object> Made = new();
    private static readonly Queue<Action> Pending = [];

    /// <summary>The number of the current stretch between two calls of <see cref="ReleaseUnused"/>.</summary>
    public static int Release { get; private set; }

    private static int _releasedInFrame = -1;

    // The frame count starts again with the runtime, and the first release after that must not be taken for a second.
    static AssetLibrary() => Runtime.Resetting += () => _releasedInFrame = -1;

    public static IEnumerable<string> Addresses => Recipes.Keys;

    public static void Register(string address, Func<object> recipe)
    {
        Recipes[address] = recipe;
        Made.Forget(address);
    }

    /// <summary>Registers something of which every user needs a copy of their own; see <see cref="Instantiate"/>.</summary>
    public static void RegisterTemplate(string address, Func<SceneObject> template) =>
        Register(address, () => template);

    public static bool Has(string address) => Recipes.ContainsKey(address);

    public static T Get<T>(string address)
        where T : class
    {
        var made = Made.Get(
            address,
            Recipes,
            static (address, recipes) =>
            {
                var made = recipes.TryGetValue(address, out var recipe)
                    ? recipe()
                    : throw new KeyNotFoundException($"There is no asset at '{address}'.");
                (made as Asset)?.NotifyLoaded();
                return made;
            }
        );
        return made as T
            ?? throw new InvalidCastException(
                $"The asset at '{address}' is a {made.GetType().Name}, not a {typeof(T).Name}."
            );
    }

    public static T? Find<T>(string? address)
        where T : class => address is not null && Has(address) ? Get<T>(address) : null;

    public static SceneObject Instantiate(string address, Transform? parent = null) =>
        Template.Build(() =>
        {
            var made = Get<Func<SceneObject>>(address)();
            made.Transform.SetParent(parent, keepWorldPose: false);
            return made;
        });

    /// <summary>
    /// Lets go of the assets, here and in every other <see cref="UsedCache{T}"/>, that nothing has asked for since the call
    /// before last. Call it while the screen is covered or the menu is up, never in play: what is let go is made again on
    /// its next use. A second call in the same frame does nothing.
    /// </summary>
    public static void ReleaseUnused()
    {
        if (Clock.Frame == _releasedInFrame)
            return;
        _releasedInFrame = Clock.Frame;
        foreach (var sweep in Sweeps)
            sweep(Release - 1);
        Release++;
    }

    internal static void Track(Action<int> sweep) => Sweeps.Add(sweep);

    /// <summary>The handle completes in the next frame, never inside this call.</summary>
    public static AssetHandle<T> LoadAsync<T>(string address)
        where T : class
    {
        var handle = new AssetHandle<T>(address);
        Pending.Enqueue(handle.Load);
        return handle;
    }

    internal static void Deliver()
    {
        for (var count = Pending.Count; count > 0; count--)
            Log.Guard(Pending.Dequeue());
    }

    internal static void ClearPending() => Pending.Clear();
}
