/*
 * Lights a signal icon when the connection is bad and can end the match because of it.
 * ShowPingIndicator and ShowDisconnectIndicator both go through Blink, which lights the icon and
 * then fades it in a loop, until HidePingIndicator or another call to Light kills the tween.
 * DisconnectRoutine has to be run as a routine by its caller; it waits, records the reason and
 * stops the game mode.
 */
namespace Fenwick.Game.Match.Hud.Canvases;

/// <summary>The sign of a bad connection, and the way to end a match for one.</summary>
public sealed class PingCheckerCanvas : InGameCanvasBase
{
    private const float LastWarningSeconds = 1;
    private const int DisconnectBlinks = 5;

    private readonly int _pingCollectionCount = 2;
    private int _currentPingCollectionIndex;
    private Image _pingIndicatorImage = null!;
    private readonly Color _warningColor = Palette.Gold;
    private readonly Color _disconnectColor = Palette.Bad;

    /// <summary>Seconds of one blink, from the colour to nothing.</summary>
    private readonly float _blinkTime = 1;

    /// <summary>Seconds from the start of a disconnect to the end of the match.</summary>
    private readonly float _disconnectTime = 5;

    public Action? OnShowDisconnectIndicatorCompletedAction;

    /// <summary>Where the next ping sample goes; outside the buffer it starts over.</summary>
    public int CurrentPingCollectionIndex
    {
        get => _currentPingCollectionIndex;
        // With a count of 2, adding one each time gives 0, 1, 0; a negative value also gives 0.
        set => _currentPingCollectionIndex = value < 0 || value >= _pingCollectionCount ? 0 : value;
    }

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
        // Clears the reference only if the current canvas no longer exists, so a successor that
        // has set itself is kept.
        Forgotten.WhenDestroyed(this, () => Instance ??= null);
        base.InitCanvas();
        SetCanvasActive(true);
    }

    public void ShowPingIndicator() => Blink(_warningColor).SetLoops(-1);

    /// <summary>
    /// Five blinks of one second last as long as the wait in DisconnectRoutine. The callback is
    /// read from the field at the end, so a later call replaces it.
    /// </summary>
    public void ShowDisconnectIndicator(Action? onCompleted)
    {
        OnShowDisconnectIndicatorCompletedAction = onCompleted;
        Blink(_disconnectColor)
            .SetLoops(DisconnectBlinks)
            .OnComplete(() => OnShowDisconnectIndicatorCompletedAction?.Invoke());
    }

    public void HidePingIndicator()
    {
        Tween.Kill(_pingIndicatorImage);
        _pingIndicatorImage.Enabled = false;
        SetCanvasActive(false);
    }

    public IEnumerable<Wait> DisconnectRoutine()
    {
        yield return Wait.Seconds(_disconnectTime);
        // Another reason may have been set during the wait, or the network manager may be gone;
        // the match is then not ended for its ping.
        if (GameConfig.CurrentDisconnectReason != DisconnectReason.None || FenwickNetworkManager.Instance is null)
            yield break;
        GameConfig.CurrentDisconnectReason = DisconnectReason.Ping;
        Light(_disconnectColor);
        yield return Wait.Seconds(LastWarningSeconds);
        // Lights the sign again in case a blink or HidePingIndicator changed it during the last
        // second. The match stops 6 seconds after the start.
        Light(_disconnectColor);
        RunningMatch.Mode.StopGameMode(sendEvent: true);
    }

    private void Light(Color color)
    {
        // A fade still running would go on dimming the icon after it is lit.
        Tween.Kill(_pingIndicatorImage);
        (_pingIndicatorImage.Enabled, _pingIndicatorImage.Color) = (true, color);
        SetCanvasActive(true);
    }

    private Tween Blink(Color color)
    {
        Light(color);
        return Tween.Fade(_pingIndicatorImage, 0, _blinkTime);
    }
}
