namespace Fenwick.Game.Social.Friends.Screens;

/// <summary>
/// One tab of the friends window: the part of the window that it stands for, and its icon, which lights while it is
/// the tab shown.
/// </summary>
public sealed class TabMenus
{
    public SocializeWindowPanelTypes Type;
    public Image ActiveImage = null!;
    public Toggle Tab = null!;

    public static TabMenus Build(string text, SocializeWindowPanelTypes type, Sprite icon)
    {
        var tab = Ui.Tab(text, icon);
        return new()
        {
            Type = type,
            Tab = tab,
            ActiveImage = tab
                .Object.GetAllInChildren<Image>(includeInactive: true)
                .First(image => image.Sprite == icon),
        };
    }

    /// <summary>Marks the tab as the one shown, or not.</summary>
    public void SetActive(bool active)
    {
        Tab.SetSilently(active);
        ActiveImage.Color = active ? Palette.Action : Palette.Quiet;
    }
}
