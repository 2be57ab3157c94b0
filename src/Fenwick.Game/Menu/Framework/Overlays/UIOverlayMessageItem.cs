namespace Fenwick.Game.Menu.Framework.Overlays;

/// <summary>A toast, which removes itself.</summary>
public sealed class UIOverlayMessageItem : Component
{
    private const float FadeSeconds = 0.25f;

    /// <summary>How many toasts are alive.</summary>
    public static int ActiveMessageCount;

    private float _destoryTime = 3;
    private Label? _title;
    private Label? _message;

    static UIOverlayMessageItem() => Runtime.Resetting += () => ActiveMessageCount = 0;

    public static UIOverlayMessageItem Build() => Ui.Build<UIOverlayMessageItem>(_ => Ui.Toast());

    public void Initialize(string titleText, string messageText)
    {
        var toast = Get<ToastFrame>()!;
        (_title, _message) = (toast.Title, toast.Text);
        _title?.Text = titleText;
        _message?.Text = messageText;
        (toast.Accent, toast.Icon.Sprite) = (Palette.Action, Icons.Info);
        Tween.Fade(Object.Group, 0, FadeSeconds).SetDelay(_destoryTime - FadeSeconds);
        Object.Destroy(_destoryTime);
    }

    /// <summary>What the toast says under its title.</summary>
    public string Text => _message?.Text ?? "";

    /// <summary>Fades out now, for a toast whose news no longer holds.</summary>
    public void Dismiss()
    {
        Tween.Kill(Object.Group);
        Tween.Fade(Object.Group, 0, FadeSeconds);
        Object.Destroy(FadeSeconds);
    }

    protected override void OnCreate() => ActiveMessageCount++;

    protected override void OnDestroy() => ActiveMessageCount = Math.Max(0, ActiveMessageCount - 1);
}
