namespace Fenwick.Game.Menu.Framework.RedDots;

/// <summary>What marking an entry seen does with it.</summary>
public enum RemoveAction
{
    /// <summary>The entry stays, marked seen.</summary>
    None = 0,

    /// <summary>The entry goes.</summary>
    Seen = 1,
}
