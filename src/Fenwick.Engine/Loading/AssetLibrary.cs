namespace Fenwick.Engine.Loading;

/// <summary>Recipes by address. Something shared is made once and kept; a model is registered as its template.</summary>
public static class AssetLibrary
{
    private static readonly Dictionary<string, Func<object>> Recipes = [];
    private static readonly Dictionary<string, object> Made = [];
    private static readonly Queue<Action> Pending = [];

    public static IEnumerable<string> Addresses => Recipes.Keys;

    public static void Register(string address, Func<object> recipe)
    {
        Recipes[address] = recipe;
        Made.Remove(address);
    }

    /// <summary>Registers something of which every user needs a copy of their own; see <see cref="Instantiate"/>.</summary>
    public static void RegisterTemplate(string address, Func<SceneObject> template) =>
        Register(address, () => template);

    public static bool Has(string address) => Recipes.ContainsKey(address);

    public static T Get<T>(string address)
        where T : class
    {
        if (!Made.TryGetValue(address, out var made))
            Made[address] = made = Recipes.TryGetValue(address, out var recipe)
                ? recipe()
                : throw new KeyNotFoundException($"There is no asset at '{address}'.");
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
