namespace Fenwick.Game.Menu.Framework.Widgets;

/// <summary>The part of the window that nothing of the device covers.</summary>
public static class MobileSafeArea
{
    public static Rect GetSafeArea() => Screen.SafeArea;
}
