namespace Fenwick.Game.Menu.Framework.Windows;

/// <summary>What becomes of a window once it has closed.</summary>
public enum CloseActionTypes
{
    Destroy = 0,
    Hide = 1,
    Nothing = 2,
    RemoveFromWindowList = 3,
}
