namespace Fenwick.Game.Menu.Framework.Overlays;

/// <summary>The menu's short confirmations and errors.</summary>
public static class SystemMessagePopUp
{
    /// <summary>Dropped while the menu is not up.</summary>
    public static void Show(string title, string description, bool isPositive = false)
    {
        if (WindowSettings.IsReadyStatic)
            UITranscationSettings.Instance.ShowMessage(title, description, isPositive);
    }

    public static void OnFacebookLoginError() =>
        Show(Loc.Text("FW_MainCanvas/NameChangePopupMessages/Error"), Loc.Text("FW_Facebook/LoginError"));
}
