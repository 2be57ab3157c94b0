namespace Fenwick.Game.Menu.Framework;

// TODO(Menu/Framework): everything.
/// <summary>The queue of popups.</summary>
public sealed class PopupWindow : WindowBase;
