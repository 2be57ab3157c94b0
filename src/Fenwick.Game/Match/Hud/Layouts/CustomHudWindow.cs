namespace Fenwick.Game.Match.Hud.Layouts;

/// <summary>The layout editor in the menu.</summary>
public sealed class CustomHudWindow : WindowBase
{
    private WindowBase? _beneath;

    public static CustomHudWindow Build() =>
        Ui.Build<CustomHudWindow>(window =>
        {
            window.LieOverOthers();
            // The editor has its own way back, and the header of the window beneath would only show dimmed over it.
            window.HeaderActive = window.BackButtonActivation = window.CurrencyActive = false;
            return Ui.Screen((int)CanvasTypes.Popup, CustomHudUI.Build(() => window.Close()));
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
                MainMenuCanvasView.Instance?.ApplyWindowBaseChanged(this);
                break;
            case WindowStates.Closing when _beneath.Exists():
                if (_beneath.WindowState is WindowStates.Opened or WindowStates.Openning)
                {
                    _beneath.Canvas.Enabled = true;
                    MainMenuCanvasView.Instance?.ApplyWindowBaseChanged(_beneath);
                }
                _beneath = null;
                break;
        }
    }
}
