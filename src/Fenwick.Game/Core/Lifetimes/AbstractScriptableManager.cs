namespace Fenwick.Game.Core.Lifetimes;

/// <summary>What start-up needs of a settings manager's asset, whatever its class.</summary>
public abstract class AbstractScriptableManagerBase : Asset
{
    public virtual void Initialize() { }

    public virtual void Destroy() { }
}

/// <summary>
/// A service of the whole app. Its values come from <c>CreateAsset</c> in <c>X.Assets.cs</c>; start-up makes the one
/// <see cref="Instance"/> from that asset, in the order of <see cref="SettingsManagers"/>, and a full restart tears it down.
/// </summary>
public abstract class AbstractScriptableManager<T> : AbstractScriptableManagerBase
    where T : AbstractScriptableManager<T>
{
    private static T? _instance;
    private static T? _resource;

    /// <summary>A copy of the asset starts with a set of its own, since the constructor makes it.</summary>
    private CompositeDisposable _compositeDisposable = [];

    static AbstractScriptableManager() =>
        Runtime.Resetting += () =>
        {
            _instance?._compositeDisposable.Dispose();
            _instance = null;
            _resource = null;
        };

    /// <summary>Null before start-up and during a restart: code that can run then asks <see cref="IsLoaded"/> first.</summary>
    public static T Instance => _instance!;

    public static bool IsLoaded => _instance.Exists();

    /// <summary>Makes the asset itself the instance, in place of a copy.</summary>
    public bool TEVAN_I_WANNA_RUNTIME_UPDATE;

    /// <summary>The subscriptions that end with this instance.</summary>
    public CompositeDisposable Compositedisposable => _compositeDisposable;

    public static void Init(T resource)
    {
        if (IsLoaded)
            throw new InvalidOperationException(
                $"Instance for {typeof(T).FullName} already assigned . Current instance name : {_instance!.Name} target name : {resource.Name}"
            );

        _resource = resource;
        var instance = _resource.TEVAN_I_WANNA_RUNTIME_UPDATE ? _resource : _resource.Copy();
        // An asset that was its own instance before comes back with the set its last teardown released, which would
        // release every subscription of its new life as soon as it was added.
        if (instance._compositeDisposable.IsDisposed)
            instance._compositeDisposable = [];
        _instance = instance;
        _instance.OnInitilaztionComplete();
    }

    public static void DestroyInstance()
    {
        if (!IsLoaded)
            return;

        _resource = null;
        var instance = _instance!;
        try
        {
            instance.OnDestroyComplete();
        }
        finally
        {
            // Whatever went wrong, the next start-up must find the place free.
            instance._compositeDisposable.Dispose();
            Routine.StopOwnedBy(instance);
            if (!instance.TEVAN_I_WANNA_RUNTIME_UPDATE)
                instance.Discard();
            _instance = null;
        }
    }

    public override void Initialize()
    {
        base.Initialize();
        Init((T)this);
    }

    public override void Destroy()
    {
        base.Destroy();
        DestroyInstance();
    }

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
