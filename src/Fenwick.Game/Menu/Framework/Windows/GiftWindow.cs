namespace Fenwick.Game.Menu.Framework.Windows;

/// <summary>The page for gifts, which so far holds none.</summary>
public sealed class GiftWindow : WindowBase
{
    public static GiftWindow Build() =>
        Ui.Build<GiftWindow>(window =>
        {
            window.MenuHeader = "FW_Menu/Gifts";
            return Page(Ui.Empty(Icons.Gift, "FW_Menu/NoGifts").Grow());
        });
}
