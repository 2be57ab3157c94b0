namespace Fenwick.Game.Menu.Framework.Overlays;

/// <summary>A toast, which removes itself.</summary>
public sealed class UIOverlayMessageItem : Component
{
    private const float Seconds = 3;
    private const float FadeSeconds = 0.25f;

    static UIOverlayMessageItem() => Runtime.Resetting += () => ActiveMessageCount = 0;

    public static int ActiveMessageCount { get; private set; }

    public static UIOverlayMessageItem Build() => Ui.Build<UIOverlayMessageItem>(_ => Ui.Toast());

    public void Initialize(string titleText, string messageText, bool isPositive)
    {
        var toast = Get<ToastFrame>()!;
        (toast.Title.Text, toast.Text.Text) = (titleText, messageText);
        (toast.Accent, toast.Icon.Sprite) = isPositive ? (Palette.Good, Icons.Check) : (Palette.Action, Icons.Info);
        Tween.Fade(Object.Group, 0, FadeSeconds).SetDelay(Seconds - FadeSeconds);
        Object.Destroy(Seconds);
    }

    protected override void OnCreate() => ActiveMessageCount++;

    protected override void OnDestroy() => ActiveMessageCount = Math.Max(0, ActiveMessageCount - 1);
}
