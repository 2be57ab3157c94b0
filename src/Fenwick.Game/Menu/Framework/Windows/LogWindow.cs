/*
 * Gathers time-stamped notes in one static string and shows them in a dialog over the menu.
 * EditText touches only that string, so notes can be added before a window exists. The label gets
 * the text through WriteToText, which OnEnable calls; a note added while the dialog is open needs
 * another such call to appear.
 */
namespace Fenwick.Game.Menu.Framework.Windows;

/// <summary>A developer's running notes, over the menu.</summary>
public sealed class LogWindow : WindowBase
{
    private static string textValue = "";
    private Label _text = null!;

    /// <summary>
    /// The string belongs to no window and would outlive them, so the reset event empties it.
    /// </summary>
    static LogWindow() => Runtime.Resetting += () => textValue = "";

    public static string TextValue => textValue;

    public static LogWindow Build() =>
        Ui.Build<LogWindow>(window =>
        {
            window.LieOverOthers();
            return Ui.Screen(
                (int)CanvasTypes.LoadingBar,
                Ui.Modal(
                    Ui.Dialog(
                            "FW_Menu/Log",
                            () => window.Close(),
                            Ui.Scroll(window._text = Ui.PlayerText(size: TextSize.Small)),
                            Ui.Actions(Ui.Button("FW_Menu/Clear", window._Clear))
                        )
                        .With(dialog => BackButton.On(dialog.CloseButton))
                        .Size(1100, 800)
                )
            );
        });

    public static void EditText(string value) => textValue += $"\n{Clock.Time.GetHHMMSSTimeFormat()} : {value}\n";

    public void WriteToText() => _text.Text = textValue;

    /// <summary>
    /// Empties string and label together, or the next WriteToText would bring the old notes back.
    /// </summary>
    public void _Clear() => _text.Text = textValue = "";

    protected override void OnEnable() => WriteToText();

    protected override void OnUpdate()
    {
        // Moves the window only when a sibling lies after it, so the order is not set anew each
        // frame.
        if (Transform.Parent is { } parent && Transform.SiblingIndex != parent.ChildCount - 1)
            Transform.SetAsLastSibling();
    }
}
