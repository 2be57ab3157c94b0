namespace Fenwick.Game.Menu.Framework;

/// <summary>The stages of a menu window.</summary>
public enum WindowStates
{
    Openning = 0,
    Opened = 1,
    Closing = 2,
    Closed = 3,
}
