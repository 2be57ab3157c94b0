namespace Fenwick.Game.Menu.Framework;

// TODO(Menu/Framework): everything beyond what other areas already name.
/// <summary>A window of the menu.</summary>
public abstract class WindowBase : Component;
