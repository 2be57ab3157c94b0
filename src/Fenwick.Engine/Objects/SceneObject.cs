using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Fenwick.Engine.Objects;

/// <summary>A node of the scene tree: a transform and the components that give it behaviour.</summary>
public sealed class SceneObject : Entity
{
    private readonly List<Component> _components = [];
    private bool _dying;

    public SceneObject(string name, Transform? parent = null, bool active = true)
    {
        Name = name;
        ActiveSelf = active;
        Scene = Stage.Building ?? Stage.Active;
        Transform = new(this);
        Transform.Attach(parent.Exists() ? parent : null);
        Held = Template.Hold(this);
        ActiveInHierarchy = ShouldBeActive;
        Stage.Register(this);
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "";
    public int Layer { get; set; }
    public Transform Transform { get; }
    public bool ActiveSelf { get; private set; }
    public bool ActiveInHierarchy { get; private set; }
    public IReadOnlyList<Component> Components => _components;

    /// <summary>The scene that takes this object with it while it is a root; null when it is persistent.</summary>
    internal Scene? Scene { get; set; }

    /// <summary>True while a template is still building this object.</summary>
    internal bool Held { get; set; }
    private bool ShouldBeActive =>
        ActiveSelf && !Held && !_dying && Transform.Parent?.Object.ActiveInHierarchy != false;

    /// <summary>The hooks of everything that this switches on or off run inside the call.</summary>
    public void SetActive(bool active)
    {
        if (ActiveSelf == active)
            return;
        ActiveSelf = active;
        Stage.NoteChange(this);
        RefreshActivity();
    }

    public void SetLayerRecursively(int layer)
    {
        Layer = layer;
        for (var i = 0; i < Transform.ChildCount; i++)
            Transform.Children[i].Object.SetLayerRecursively(layer);
    }

    /// <summary>Makes an empty child at a local position.</summary>
    public SceneObject Child(string name, Vector3 at = default) =>
        new(name, Transform) { Layer = Layer, Transform = { LocalPosition = at } };

    /// <summary>Adds a component; <paramref name="configure"/> runs before any of its hooks.</summary>
    public T Add<T>(Action<T>? configure = null)
        where T : Component, new() => Add(new T(), configure);

    public T Add<T>(T component, Action<T>? configure = null)
        where T : Component
    {
        component.Attach(this);
        _components.Add(component);
        configure?.Invoke(component);
        Stage.NoteChange(this);
        component.Ready();
        return component;
    }

    public T GetOrAdd<T>()
        where T : Component, new() => Get<T>() ?? Add<T>();

    // Inlined, so that a caller that names the type tests it directly rather than through the shared generic code.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public T? Get<T>()
        where T : class
    {
        foreach (var component in CollectionsMarshal.AsSpan(_components))
            if (component is T match)
                return match;
        return null;
    }

    public bool TryGet<T>([NotNullWhen(true)] out T? component)
        where T : class => (component = Get<T>()) is not null;

    public T? GetInParent<T>()
        where T : class => Get<T>() ?? Transform.Parent?.Object.GetInParent<T>();

    /// <summary>Looks in this object and then below it. Only a child's own switch counts as inactive, so this works inside a template.</summary>
    public T? GetInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var found = Get<T>();
        for (var i = 0; found is null && i < Transform.ChildCount; i++)
        {
            var child = Transform.Children[i].Object;
            if (includeInactive || child.ActiveSelf)
                found = child.GetInChildren<T>(includeInactive);
        }
        return found;
    }

    public List<T> GetAllInChildren<T>(bool includeInactive = false, List<T>? into = null)
        where T : class
    {
        into ??= [];
        foreach (var component in CollectionsMarshal.AsSpan(_components))
            if (component is T match)
                into.Add(match);
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.Children[i].Object;
            if (includeInactive || child.ActiveSelf)
                child.GetAllInChildren(includeInactive, into);
        }
        return into;
    }

    /// <summary>Destroys this and all below it at the end of the frame.</summary>
    public void Destroy() => Stage.DestroyLater(this);

    public void Destroy(float delay)
    {
        Routine.Start(Later(), owner: this);
        IEnumerable<Wait> Later()
        {
            yield return Wait.Seconds(delay);
            Destroy();
        }
    }

    public void DestroyNow()
    {
        if (_dying)
            return;
        _dying = true;
        RefreshActivity();
        foreach (var component in _components.ToArray())
            component.NotifyDestroy();
        foreach (var child in Transform.Children.ToArray())
            if (child.Parent == Transform)
                child.Object.DestroyNow();
        foreach (var component in _components)
            component.Finish();
        _components.Clear();
        Transform.Remove();
        Stage.Unregister(this);
        Release();
    }

    public override string ToString() => Transform.Parent is { } parent ? $"{parent.Object}/{Name}" : Name;

    internal void Remove(Component component)
    {
        _components.Remove(component);
        Stage.NoteChange(this);
    }

    internal void RefreshActivity()
    {
        if (ActiveInHierarchy == ShouldBeActive)
            return;

        // Hooks may reshape the tree, so the whole branch is marked before the first one runs.
        var affected = Pool<List<Component>>.Take();
        Mark(affected);
        foreach (var component in affected)
            component.Sync();
        affected.Clear();
        Pool<List<Component>>.Return(affected);
    }

    private void Mark(List<Component> affected)
    {
        if (ActiveInHierarchy == ShouldBeActive)
            return;
        ActiveInHierarchy = !ActiveInHierarchy;
        affected.AddRange(_components);
        for (var i = 0; i < Transform.ChildCount; i++)
            Transform.Children[i].Object.Mark(affected);
    }
}
