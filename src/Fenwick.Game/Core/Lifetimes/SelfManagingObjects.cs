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

    public float Seconds { get; set; } = 4;

    protected override void OnEnable() => _countdown = this.Invoke(() => Object.SetActive(false), Seconds);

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
    public IReadOnlyList<SceneObject> Targets { get; set; } = [];
    public bool WaitFrameOnEach { get; set; }

    protected override void OnStart() => StartRoutine(Activate());

    private IEnumerable<Wait> Activate()
    {
        while (!GameConfig.MapLoaded)
            yield return Wait.Frame;
        foreach (var target in Targets)
        {
            target.SetActive(true);
            if (WaitFrameOnEach)
                yield return Wait.Frame;
        }
    }
}
