namespace Fenwick.Game.Menu.Framework;

// TODO(Menu/Framework): everything.
/// <summary>The view of a popup.</summary>
public class PopupRenderViewMono : Component;
