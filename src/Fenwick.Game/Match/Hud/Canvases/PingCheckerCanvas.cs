namespace Fenwick.Game.Match.Hud.Canvases;

/// <summary>The sign of a bad connection, and the way to end a match for one.</summary>
public sealed class PingCheckerCanvas : InGameCanvasBase
{
    private const float BlinkTime = 1,
        DisconnectTime = 5,
        LastWarningSeconds = 1;
    private const int DisconnectBlinks = 5;

    private Image _pingIndicatorImage = null!;

    public static PingCheckerCanvas? Instance
    {
        get => field.Exists() ? field : null;
        private set;
    }

    public static PingCheckerCanvas Build() =>
        Ui.Build<PingCheckerCanvas>(canvas =>
            Ui.Screen(
                HudOrder.Readouts,
                canvas._pingIndicatorImage = Ui.Icon(Icons.Signal, 48)
                    .At(Anchor.TopLeft, 32, 120)
                    .With(sign => sign.Enabled = false)
            )
        );

    public override void InitCanvas()
    {
        Instance = this;
        Forgotten.WhenDestroyed(this, () => Instance ??= null);
        base.InitCanvas();
        SetCanvasActive(true);
    }

    public void ShowPingIndicator() => Blink(Palette.Gold).SetLoops(-1);

    public void ShowDisconnectIndicator(Action? onCompleted) =>
        Blink(Palette.Bad).SetLoops(DisconnectBlinks).OnComplete(() => onCompleted?.Invoke());

    public void HidePingIndicator()
    {
        Tween.Kill(_pingIndicatorImage);
        _pingIndicatorImage.Enabled = false;
        SetCanvasActive(false);
    }

    public IEnumerable<Wait> DisconnectRoutine()
    {
        yield return Wait.Seconds(DisconnectTime);
        if (GameConfig.CurrentDisconnectReason != DisconnectReason.None || FenwickNetworkManager.Instance is null)
            yield break;
        GameConfig.CurrentDisconnectReason = DisconnectReason.Ping;
        Light(Palette.Bad);
        yield return Wait.Seconds(LastWarningSeconds);
        RunningMatch.Mode.StopGameMode(sendEvent: true);
    }

    private void Light(Color color)
    {
        Tween.Kill(_pingIndicatorImage);
        (_pingIndicatorImage.Enabled, _pingIndicatorImage.Color) = (true, color);
        SetCanvasActive(true);
    }

    private Tween Blink(Color color)
    {
        Light(color);
        return Tween.Fade(_pingIndicatorImage, 0, BlinkTime);
    }
}
