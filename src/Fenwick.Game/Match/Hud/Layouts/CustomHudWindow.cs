namespace Fenwick.Game.Match.Hud.Layouts;

/// <summary>The layout editor in the menu.</summary>
public sealed class CustomHudWindow : WindowBase
{
    private WindowBase? _beneath;

    public static CustomHudWindow Build() =>
        Ui.Build<CustomHudWindow>(window =>
        {
            window.LieOverOthers();
            return Ui.Screen((int)CanvasTypes.Popup, CustomHudUI.Build(window.Close));
        });

    /// <summary>
    /// The window it was opened from stays open but out of sight: its rows under the copies of the controls read as part
    /// of the layout being arranged.
    /// </summary>
    protected override void OnWindowStateChanged(WindowStates targetWindowState)
    {
        base.OnWindowStateChanged(targetWindowState);
        switch (targetWindowState)
        {
            case WindowStates.Opened:
                _beneath = WindowSettings.Instance.GetCurrentWindowExcept(WindowTypes.CustomHudWindow);
                if (_beneath is not null)
                    _beneath.Canvas.Enabled = false;
                break;
            case WindowStates.Closing when _beneath.Exists():
                if (_beneath.WindowState is WindowStates.Opened or WindowStates.Openning)
                    _beneath.Canvas.Enabled = true;
                _beneath = null;
                break;
        }
    }
}
