namespace Fenwick.Game.Menu.Framework.Widgets;

/// <summary>
/// Gives the player the address of a page outside the game. A desktop game opens no browser: the address goes on the
/// clipboard, for him to paste, and where no address is set he is told so rather than sent nowhere.
/// </summary>
public sealed class OpenURLButton : Component
{
    public static void OpenURL(string url) => MenuLinks.Open(url);
}
