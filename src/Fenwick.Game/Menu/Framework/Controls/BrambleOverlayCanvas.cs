namespace Fenwick.Game.Menu.Framework.Controls;

/// <summary>The canvas over every screen, under which floating pieces of the interface such as flying icons are placed.</summary>
public sealed class BrambleOverlayCanvas : Component
{
    static BrambleOverlayCanvas() => Runtime.Resetting += () => Transform = null;

    /// <summary>The overlay canvas that woke last.</summary>
    public static new Transform? Transform { get; private set; }

    protected override void OnCreate() => Transform = base.Transform;
}
