namespace Fenwick.Game.Menu.Framework;

// TODO(Menu/Framework): everything else, and Utility.GetWindowWithCloseOptionWithPanelType.
/// <summary>The menu's window manager.</summary>
public sealed partial class WindowSettings : SingletonMonoBehaviour<WindowSettings>
{
    public static Subject<Unit> OnInitializedMainMenuAdditive { get; } = new();

    public static bool IsReadyStatic => false;
}
