namespace Fenwick.Engine.Interface;

/// <summary>A component that lives on an interface rectangle.</summary>
public abstract class Element : Component
{
    public UiRect Rect => field ??= Object.Rect;
}
