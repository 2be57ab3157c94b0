namespace Fenwick.Game.Menu.Framework.Windows;

/// <summary>The sort orders of the menu's canvases.</summary>
public enum CanvasTypes
{
    Background = -1,
    Window = 0,
    AlwaysTopBar = 1,
    Popup = 2,
    LoadingBar = 3,
    MainLoadingBar = 15,
    CriticalTop = 20,
}
