/*
 * Turns a button press into calls on WindowSettings. On attaches the component to a button with a
 * target and an action, OnCreate hooks the click, and OnButtonAction picks the manager's calls. A
 * caller may pass OnButtonAction a different action from the stored one, but the target still
 * comes from _targetWindow.
 */
namespace Fenwick.Game.Menu.Framework.Windows;

/// <summary>What a <see cref="WindowButton"/> asks of the window manager.</summary>
public enum ButtonActions
{
    CloseOtherWindowsAndOpenWindow = 0,
    OpenWindow = 1,
    CloseWindowAndGoBack = 2,
    CloseWindow = 3,
    ClearHistoryAndOpenWindow = 4,
}

/// <summary>Makes the button on its object open or close a window.</summary>
public sealed class WindowButton : Component
{
    public WindowTypes _targetWindow = WindowTypes.NONE;
    private ButtonActions _buttonAction;

    public ButtonActions ButtonActions
    {
        get => _buttonAction;
        set => _buttonAction = value;
    }

    public static Button On(
        Button button,
        WindowTypes target,
        ButtonActions action = ButtonActions.CloseOtherWindowsAndOpenWindow
    )
    {
        button.Object.Add<WindowButton>(made => (made._targetWindow, made._buttonAction) = (target, action));
        return button;
    }

    /// <summary>
    /// Leaves the wanted window alone while closing the others, whereas
    /// CloseOtherWindowsAndOpenWindow closes the target too if it is open. NONE does nothing.
    /// </summary>
    public static void _OpenWindow(WindowTypes window)
    {
        if (window == WindowTypes.NONE)
            return;
        WindowSettings.Instance.CloseWindowsExceptOne(window);
        WindowSettings.Instance.OpenWindow(window);
    }

    public void OnButtonAction(ButtonActions buttonAction)
    {
        var windows = WindowSettings.Instance;
        switch (buttonAction)
        {
            case ButtonActions.CloseOtherWindowsAndOpenWindow:
                // Closing comes first and records the closed windows, so that going back can
                // return to them.
                windows.CloseWindows();
                windows.OpenWindow(_targetWindow);
                break;
            case ButtonActions.OpenWindow:
                windows.OpenWindow(_targetWindow);
                break;
            case ButtonActions.CloseWindowAndGoBack:
                windows.CloseWindowsAndGoBack();
                break;
            case ButtonActions.CloseWindow:
                windows.CloseWindow(_targetWindow);
                break;
            case ButtonActions.ClearHistoryAndOpenWindow:
                windows.CloseWindows();
                windows.OpenWindow(_targetWindow);
                // Clearing comes last because CloseWindows itself fills the close history; cleared
                // earlier, the back button would lead to the windows just closed. With both
                // histories empty, going back ends at the lobby or main menu, unless the window
                // uses the press itself.
                windows.ClearHistory();
                break;
        }
    }

    /// <summary>Every window button works: nothing in this game holds one back.</summary>
    public bool CanButtonFunction() => true;

    /// <summary>
    /// The object must already have its Button when this component wakes.
    /// </summary>
    protected override void OnCreate() => Get<Button>()!.Clicked.Add(OnPointerClick).AddTo(this);

    private void OnPointerClick()
    {
        if (DebugSettings.LogsActive)
            Log.Info($"WindowButton: {_buttonAction} {_targetWindow}");
        OnButtonAction(_buttonAction);
    }
}
