namespace Fenwick.Game.Menu.Framework.Windows;

/// <summary>A developer's running notes, over the menu.</summary>
public sealed class LogWindow : WindowBase
{
    private Label _text = null!;

    static LogWindow() => Runtime.Resetting += () => TextValue = "";

    public static string TextValue { get; private set; } = "";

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

    public static void EditText(string value) => TextValue += $"\n{Clock.Time.GetHHMMSSTimeFormat()} : {value}\n";

    public void WriteToText() => _text.Text = TextValue;

    public void _Clear() => _text.Text = TextValue = "";

    protected override void OnEnable() => WriteToText();
}
