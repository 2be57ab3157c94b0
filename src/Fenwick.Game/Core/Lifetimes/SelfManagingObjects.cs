namespace Fenwick.Game.Core.Lifetimes;

/// <summary>Moves its object under the persistent root.</summary>
public sealed class EmptyMonoBehavior : Component
{
    protected override void OnCreate() => Object.DontDestoryOnLoadWithParenting();
}

/// <summary>Switches its object off a while after each activation.</summary>
public sealed class PoolObject : Component
{
    private RoutineHandle _countdown;

    public float lifetime = 4;

    protected override void OnEnable() => _countdown = this.Invoke(() => Object.SetActive(false), lifetime);

    protected override void OnDisable() => _countdown.Stop();
}

/// <summary>Destroys its object two frames after the first of a batch was created.</summary>
public sealed class DestroyGameObjectOnAwake : Component
{
    private static readonly List<SceneObject> Pending = [];
    private static RoutineHandle _sweep;

    static DestroyGameObjectOnAwake() => Runtime.Resetting += Pending.Clear;

    protected override void OnCreate()
    {
        Pending.Add(Object);
        if (!_sweep.IsRunning)
            _sweep = Routine.Start(Sweep());
    }

    private static IEnumerable<Wait> Sweep()
    {
        yield return Wait.Frame;
        yield return Wait.Frame;
        Pending.ForEach(target => target.Destroy());
        Pending.Clear();
    }
}

/// <summary>Switches objects on once the map has loaded.</summary>
public sealed class GameObjectActivator : Component
{
    public bool _waitFrameOnEach;
    public IReadOnlyList<SceneObject> _gameObjectArray = [];

    protected override void OnStart() => StartRoutine(Activate());

    private IEnumerable<Wait> Activate()
    {
        while (!GameConfig.MapLoaded)
            yield return Wait.Frame;
        foreach (var target in _gameObjectArray)
        {
            target.SetActive(true);
            if (_waitFrameOnEach)
                yield return Wait.Frame;
        }
    }
}
