/*
 * Leaves the wanted panel's id in WindowSettings before asking for the window, because the opening
 * call itself takes no panel.
 */
namespace Fenwick.Game.Core.Helpers;

public static partial class Utility
{
    /// <summary>Opens a window on one of its panels.</summary>
    public static WindowBase GetWindowWithCloseOptionWithPanelType(
        WindowTypes windowType,
        bool closeOthers,
        string? panelId = null
    )
    {
        if (!string.IsNullOrEmpty(panelId))
            WindowSettings.Instance.PriorityPanels.Add(panelId);
        return WindowSettings.Instance.GetWindowWithCloseOption(windowType, closeOthers);
    }
}
