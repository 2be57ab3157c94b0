namespace Fenwick.Game.Menu.Framework.Windows;

/// <summary>Pooled content that a window holds only while it is open.</summary>
public abstract class AbstractPoolHelperMono : Component
{
    public abstract void Retrieve();

    public abstract void MoveToPool();
}
