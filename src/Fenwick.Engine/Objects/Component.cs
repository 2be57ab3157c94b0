namespace Fenwick.Engine.Objects;

/// <summary>Behaviour on a scene object. A hook that throws is logged, and the frame goes on.</summary>
public abstract class Component : Entity
{
    private bool _enabled = true,
        _ready,
        _created,
        _started,
        _dying;

    public SceneObject Object { get; private set; } = null!;
    public Transform Transform => Object.Transform;
    public string Name => Object.Name;
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
                return;
            _enabled = value;
            Sync();
        }
    }

    /// <summary>True between the enable and disable hooks.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    /// <summary>The per-frame lists in which this component currently stands.</summary>
    internal Hook Listed { get; set; }

    /// <summary>Counts the times the object went inactive, which ends the routines hosted here.</summary>
    internal int Interruptions { get; private set; }

    public T? Get<T>()
        where T : class => Object.Get<T>();

    public T? GetInParent<T>()
        where T : class => Object.GetInParent<T>();

    public T? GetInChildren<T>(bool includeInactive = false)
        where T : class => Object.GetInChildren<T>(includeInactive);

    public List<T> GetAllInChildren<T>(bool includeInactive = false)
        where T : class => Object.GetAllInChildren<T>(includeInactive);

    /// <summary>Runs a routine that ends when this object goes inactive, and that <see cref="Routine.StopAll"/> leaves alone.</summary>
    public RoutineHandle StartRoutine(IEnumerable<Wait> steps) => Routine.Host(this, steps);

    public void StopRoutines() => Routine.StopOwnedBy(this);

    /// <summary>Removes this component, not its object, at the end of the frame.</summary>
    public void Remove() => Stage.DestroyLater(this);

    public void RemoveNow()
    {
        if (_dying)
            return;
        NotifyDestroy();
        Object.Remove(this);
        Finish();
    }

    public override string ToString() => $"{GetType().Name} on {Object}";

    /// <summary>Once, when the object first becomes active, even if this component is disabled.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before the first update.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnFixedUpdate() { }

    protected virtual void OnUpdate() { }

    protected virtual void OnLateUpdate() { }

    protected virtual void OnAfterLayout() { }

    protected virtual void OnDisable() { }

    /// <summary>Runs only if <see cref="OnCreate"/> did.</summary>
    protected virtual void OnDestroy() { }

    internal void Attach(SceneObject owner) => Object = owner;

    internal void Ready()
    {
        _ready = true;
        Sync();
    }

    internal void Sync()
    {
        if (!_ready)
            return;
        if (!Object.ActiveInHierarchy)
            Interruptions++;
        else if (!_created && !_dying)
        {
            _created = true;
            Call(Hook.Create);
        }
        var live = _enabled && !_dying && Object.ActiveInHierarchy;
        if (live == IsActiveAndEnabled)
            return;
        IsActiveAndEnabled = live;
        if (live)
            ComponentLoop.Enlist(this, _started);
        Call(live ? Hook.Enable : Hook.Disable);
    }

    internal void NotifyDestroy()
    {
        if (_dying)
            return;
        _dying = true;
        Sync();
        if (_created)
            Call(Hook.Destroy);
    }

    internal void Finish() => Release();

    internal void Tick(Hook hook)
    {
        if (!_started)
        {
            _started = true;
            Call(Hook.Start);
        }
        if (hook != Hook.Start && IsActiveAndEnabled)
            Call(hook);
    }

    private void Call(Hook hook)
    {
        try
        {
            switch (hook)
            {
                case Hook.Update:
                    OnUpdate();
                    break;
                case Hook.LateUpdate:
                    OnLateUpdate();
                    break;
                case Hook.FixedUpdate:
                    OnFixedUpdate();
                    break;
                case Hook.AfterLayout:
                    OnAfterLayout();
                    break;
                case Hook.Create:
                    OnCreate();
                    break;
                case Hook.Enable:
                    OnEnable();
                    break;
                case Hook.Start:
                    OnStart();
                    break;
                case Hook.Disable:
                    OnDisable();
                    break;
                case Hook.Destroy:
                    OnDestroy();
                    break;
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception, $"{hook} of {this}");
        }
    }
}
