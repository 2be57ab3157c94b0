namespace Fenwick.Engine.Objects;

/// <summary>A named recipe for a set of root objects.</summary>
public sealed record Scene(int Index, string Name, Action Build);

/// <summary>A scene on its way in.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(Scene scene, bool additive) => (Scene, Additive) = (scene, additive);

    public event Action? Completed;
    public Scene Scene { get; }
    public bool Additive { get; }

    /// <summary>While false the load waits, with a progress of 0.9.</summary>
    public bool AllowActivation { get; set; } = true;
    public bool IsDone { get; private set; }
    public float Progress => IsDone ? 1 : 0.9f;

    internal void Complete()
    {
        IsDone = true;
        Completed?.Invoke();
    }
}
