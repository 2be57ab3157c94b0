namespace Fenwick.Game.Menu.Framework.Popups;

/// <summary>Opens an address outside the game: a desktop game opens no browser, so it goes on the clipboard.</summary>
public static class MenuLinks
{
    public static void Open(string address)
    {
        if (address.Length == 0)
        {
            SystemMessagePopUp.Show(Loc.Text("FW_Links/Title"), Loc.Text("FW_Links/NotSet"));
            return;
        }
        Input.Clipboard = address;
        SystemMessagePopUp.Show(Loc.Text("FW_Links/Title"), Loc.Text("FW_Links/Copied"), isPositive: true);
    }
}
