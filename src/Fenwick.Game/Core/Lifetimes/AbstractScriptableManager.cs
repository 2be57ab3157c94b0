using System.Diagnostics.CodeAnalysis;

namespace Fenwick.Game.Core.Lifetimes;

/// <summary>What start-up needs of a settings manager's asset, whatever its class.</summary>
public abstract class AbstractScriptableManagerBase : Asset
{
    public abstract void Initialize();

    public abstract void Destroy();
}

/// <summary>
/// A service of the whole app. Its values come from <c>CreateAsset</c> in <c>X.Assets.cs</c>; start-up makes the one
/// <see cref="Instance"/> from that asset, in the order of <see cref="SettingsManagers"/>, and a full restart tears it down.
/// </summary>
public abstract class AbstractScriptableManager<T> : AbstractScriptableManagerBase
    where T : AbstractScriptableManager<T>
{
    static AbstractScriptableManager() =>
        Runtime.Resetting += () =>
        {
            Instance?.Compositedisposable.Dispose();
            Instance = null;
        };

    /// <summary>Null before start-up and during a restart: code that can run then asks <see cref="IsLoaded"/> first.</summary>
    [AllowNull]
    public static T Instance { get; private set; } = null!;

    public static bool IsLoaded => Instance is not null;

    /// <summary>Makes the asset itself the instance, in place of a copy.</summary>
    public bool TEVAN_I_WANNA_RUNTIME_UPDATE { get; set; }

    /// <summary>The subscriptions that end with this instance.</summary>
    public CompositeDisposable Compositedisposable { get; private set; } = [];

    public static void Init(T resource)
    {
        if (IsLoaded)
            throw new InvalidOperationException(
                $"Instance for {typeof(T).FullName} already assigned . Current instance name : {Instance.Name} target name : {resource.Name}"
            );

        Instance = resource.TEVAN_I_WANNA_RUNTIME_UPDATE ? resource : resource.Copy();
        Instance.Compositedisposable = [];
        Instance.OnInitilaztionComplete();
    }

    public static void DestroyInstance()
    {
        if (!IsLoaded)
            return;

        try
        {
            Instance.OnDestroyComplete();
        }
        finally
        {
            // Whatever went wrong, the next start-up must find the place free.
            Instance.Compositedisposable.Dispose();
            Routine.StopOwnedBy(Instance);
            if (!Instance.TEVAN_I_WANNA_RUNTIME_UPDATE)
                Instance.Discard();
            Instance = null;
        }
    }

    public override void Initialize() => Init((T)this);

    public override void Destroy() => DestroyInstance();

    /// <summary>Runs once <see cref="Instance"/> is set, and every manager listed earlier is loaded.</summary>
    protected virtual void OnInitilaztionComplete() { }

    /// <summary>Undoes what <see cref="OnInitilaztionComplete"/> did; <see cref="Instance"/> is still set.</summary>
    protected virtual void OnDestroyComplete() { }

    /// <summary>Handles a bus event until this instance is torn down.</summary>
    protected void Handle<TEvent>(Action<TEvent> handler)
        where TEvent : CustomEvent => EventManager.Subscribe(handler).AddTo(Compositedisposable);

    /// <summary>Runs a routine until this instance is torn down.</summary>
    protected RoutineHandle Run(IEnumerable<Wait> steps, Segment segment = Segment.Update) =>
        Routine.Start(steps, owner: this, segment: segment);
}
