/*
 * Builds the strike's screen and the animation that runs on it. The dark backdrop also carries the
 * input listener, the markers get a layer of their own, and the sight and hint are named because
 * the animation clips find them by those names. Two states drive the clips, and the class's other
 * half picks one through the boolean parameters Launching and Moving.
 */
namespace Fenwick.Game.Match.Gadgets.Steered;

public sealed partial class AirstrikeAbilityEnemyDetectorUIItemsController
{
    /// <summary>
    /// Serves as the clip's length and as the divisor that turns its time into 0 to 1. The sight
    /// starts at scale 1 + 1.5 * (1 - 0) = 2.5, is near 1.19 after 0.3 seconds and ends at 1, where
    /// the moving clip holds it.
    /// </summary>
    private const float LaunchSeconds = 0.6f;

    /// <summary>
    /// Built on first use and then shared by later screens, so nothing specific to one screen may
    /// go into it.
    /// </summary>
    private static AnimatorGraph? _graph;

    public static AirstrikeAbilityEnemyDetectorUIItemsController Build(
        ThrowPlayerInGameAirStrikeInventoryWeaponView view
    ) =>
        Ui.Build<AirstrikeAbilityEnemyDetectorUIItemsController>(overlay =>
        {
            // OnEnable subscribes to this view's events, so it has to be set before the component
            // is enabled.
            overlay._throwPlayerInGameAirStrikeInventoryWeaponView = view;
            var screen = Ui.Screen(
                HudOrder.Scope,
                Ui.Box(Palette.Ground, Shapes.Vignette)
                    .Fill()
                    .Solid()
                    .With(area => overlay.InputListener = area.Object.Add<AirstrikeAbilityInputListener>()),
                overlay._markers = Ui.Stack().Fill(),
                Ui.Stack(
                        Ui.Ring(Palette.Text.WithAlpha(0.35f), 280, Shapes.ThinRing).At(Anchor.Centre).Pulses(),
                        Ui.Icon(Icons.Crosshair, 64, Palette.Action).At(Anchor.Centre)
                    )
                    .Size(280)
                    .At(Anchor.Centre)
                    .Named("Sight"),
                Ui.Plate(Ui.Text("FW_Gadgets/AirStrikeHint")).At(Anchor.Bottom, 0, Ui.Margin).Named("Hint")
            );
            screen.Object.Add<AirstrikeAbilityUIController>();
            // This is the group of the whole screen, so its alpha fades sight, markers and hint
            // together.
            overlay._canvasGroup = screen.Group;
            overlay._animator = screen.Object.Add<Animator>(animator => animator.Controller = Graph);
            return screen;
        });

    /// <summary>The sight closes in on the map while the strike leaves, and the hint comes once it can be steered.</summary>
    private static AnimatorGraph Graph =>
        _graph ??= new AnimatorGraph(nameof(AirstrikeAbilityEnemyDetectorUIItemsController)).Layer(layer =>
            layer
                .State(
                    new AnimationClip(Launching, LaunchSeconds)
                        .Scale(
                            "Sight",
                            time => 1 + 1.5f * (1 - Ease.OutCubic.Evaluate(Num.Clamp01(time / LaunchSeconds)))
                        )
                        .Active("Hint", _ => false)
                )
                .State(new AnimationClip(Moving, 1).Scale("Sight", _ => 1).Active("Hint", _ => true))
                .Any(Launching, 0, When.True(Launching))
                .Any(Moving, 0.2f, When.True(Moving))
        );
}
