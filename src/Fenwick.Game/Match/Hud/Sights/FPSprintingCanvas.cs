/*
 * Shade and sprint sound are switched together by Show, which OnUpdate feeds with the player's
 * movement once the map is loaded and OnDisable calls with false. The last state applied is kept
 * in _animationActive, so a call that changes nothing ends early.
 */
namespace Fenwick.Game.Match.Hud.Sights;

/// <summary>Darkens the edges of the view and plays the rush of air while the local player sprints.</summary>
public sealed class FPSprintingCanvas : InGameCanvasBase
{
    private const float ShadeAlpha = 0.3f,
        FadeSeconds = 0.25f;

    private Image _shade = null!;
    private bool _animationActive;

    public static FPSprintingCanvas Build() =>
        Ui.Build<FPSprintingCanvas>(canvas =>
            Ui.Screen(HudOrder.Overlay, canvas._shade = Ui.Box(Palette.Ground.WithAlpha(0), Shapes.Vignette).Fill())
        );

    protected override void OnUpdate()
    {
        if (GameConfig.MapLoaded)
            Show(LocalPlayer is { IsDead: false, MovementState: PlayerMovementState.Sprinting });
    }

    protected override void OnDisable() => Show(sprinting: false);

    private void Show(bool sprinting)
    {
        // Without sound settings this returns before the state is stored, so the next update tries
        // the change again.
        if (sprinting == _animationActive || SoundSettings.Instance is not { } sounds)
            return;
        _animationActive = sprinting;
        // A fade still running would go on writing the alpha against the new one.
        Tween.Kill(_shade);
        Tween.Fade(_shade, sprinting && GameConfig.NotLowEndDevice ? ShadeAlpha : 0, FadeSeconds);
        if (sprinting)
            sounds.PlaySound(sounds.SprintCanvasSfx);
        else
            sounds.StopSound(sounds.SprintCanvasSfx);
    }
}
