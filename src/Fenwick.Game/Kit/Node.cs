namespace Fenwick.Game.Kit;

/// <summary>A child in a layout: a component, an object, or an array or list of components. Null is left out.</summary>
public readonly struct Node(IEnumerable<SceneObject> objects)
{
    public IEnumerable<SceneObject> Objects => objects ?? [];

    public static implicit operator Node(SceneObject? child) => child is null ? default : new([child]);

    public static implicit operator Node(Component? child) => child?.Object;

    public static implicit operator Node(Component[] children) => new(children.Select(child => child.Object));
}
