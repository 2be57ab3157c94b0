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
    public ButtonActions ButtonActions { get; set; }
    public WindowTypes TargetWindow { get; set; } = WindowTypes.NONE;

    public static Button On(
        Button button,
        WindowTypes target,
        ButtonActions action = ButtonActions.CloseOtherWindowsAndOpenWindow
    )
    {
        button.Object.Add<WindowButton>(made => (made.TargetWindow, made.ButtonActions) = (target, action));
        return button;
    }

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
                windows.CloseWindows();
                windows.OpenWindow(TargetWindow);
                break;
            case ButtonActions.OpenWindow:
                windows.OpenWindow(TargetWindow);
                break;
            case ButtonActions.CloseWindowAndGoBack:
                windows.CloseWindowsAndGoBack();
                break;
            case ButtonActions.CloseWindow:
                windows.CloseWindow(TargetWindow);
                break;
            case ButtonActions.ClearHistoryAndOpenWindow:
                windows.CloseWindows();
                windows.OpenWindow(TargetWindow);
                windows.ClearHistory();
                break;
        }
    }

    protected override void OnCreate() => Get<Button>()!.Clicked.Add(() => OnButtonAction(ButtonActions)).AddTo(this);
}
