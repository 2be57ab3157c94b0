/*
 * Lays out the matchmaking window and defines the animation of its panel. Build stacks the radar,
 * the mode's texts, the timer, the cancel button and a compact leaderboard, and stores in fields
 * what the rest of the class updates. The animator is driven by two triggers: OnLeaderBoardUpdate
 * sets the one that fades the leaderboard in, and RunCloseAnimator the one that fades out the
 * whole panel.
 */
namespace Fenwick.Game.Matchmaking.Screens;

public sealed partial class NetworkLobbyWindow
{
    private const float BoardSeconds = 0.3f;

    /// <summary>
    /// Waiting holds the board at alpha 0 until a trigger comes. Open and Close can be entered from
    /// any state, so the window can close even if the board never arrived. Close lasts
    /// CloseSeconds, the same time RunCloseAnimator returns to its caller, so clip and wait stay
    /// equal.
    /// </summary>
    private static readonly AnimatorGraph PanelGraph = new AnimatorGraph(nameof(NetworkLobbyWindow)).Layer(layer =>
        layer
            .State(new AnimationClip("Waiting", BoardSeconds).Float<UiGroup>(Board, Fade, _ => 0))
            .State(
                new AnimationClip("Open", BoardSeconds).Float<UiGroup>(Board, Fade, time => Ease(time, BoardSeconds))
            )
            .State(
                new AnimationClip("Close", CloseSeconds).Float<UiGroup>("", Fade, time => 1 - Ease(time, CloseSeconds))
            )
            .Any("Open", 0, When.Trigger(open))
            .Any("Close", 0, When.Trigger(close))
    );

    /// <summary>
    /// The clips find the leaderboard by this name, which Build gives it. BoardShown looks it up by
    /// the same text written out, so a rename must change both.
    /// </summary>
    private const string Board = "Board";

    /// <summary>
    /// A straight line from 0 to 1, held at the ends: 0.15 s into a 0.3 s clip gives 0.5, and 0.4 s
    /// still gives 1. Close subtracts it from 1 to fade out.
    /// </summary>
    private static float Ease(float time, float length) => Num.Clamp01(time / length);

    private static void Fade(UiGroup group, float alpha) => group.Alpha = alpha;

    public static NetworkLobbyWindow Build() =>
        Ui.Build<NetworkLobbyWindow>(window =>
        {
            window.WindowType = WindowTypes.NetworkLobbyWindow;
            // One chained assignment turns all six off, so the window stays out of the history and
            // the menu's own way back is not offered; leaving goes through the cancel button.
            window.AddToHistory =
                window.BackFunction =
                window.BackButtonActivation =
                window.HeaderActive =
                window.CurrencyActive =
                window.TopBarPopupActive =
                    false;
            (window.menuMusic, window.loadingSceneMusic) = (
                SoundSettings.Instance?.MenuMusic,
                SoundSettings.Instance?.LoadingSceneMusic
            );
            // The cancel button starts hidden, and OnUpdate alone brings it up.
            return Ui.Screen(
                (int)CanvasTypes.Window,
                Ui.Box(Palette.Ground.WithAlpha(0.86f)).Fill().Solid(),
                Ui.Box(Color.Black, Shapes.Vignette).Fill(),
                Ui.Stack(
                        Ui.Column(
                                window.Radar(),
                                window._gameModeText = Ui.Title(size: TextSize.Banner).Centred(),
                                window._gameModeDescription = Ui.Text(color: Palette.Quiet).Centred(),
                                Ui.Space(16),
                                Ui.Row(
                                        window._status = Ui.Heading("FW_Matchmaking/Searching").Grow(),
                                        window._matchmakingTime = Ui.Number("00:00", TextSize.Title, Palette.Action)
                                    )
                                    .Align(Anchor.Centre)
                                    .Pad(32, 16)
                                    .Width(640)
                                    .Back(Palette.Glass, Shapes.Cut)
                                    .Edge()
                            )
                            .Stretch(false)
                            .Align(Anchor.Centre)
                            .At(Anchor.Centre, 0, 56)
                            .Appears(),
                        window._cancelButton = Ui.Button(
                                "FW_Matchmaking/Cancel",
                                window._StopMatchMaking,
                                icon: Icons.Close
                            )
                            .Width(320)
                            .At(Anchor.Bottom, 0, 88)
                            .Hidden(),
                        // The day's best stand beside the radar while the search goes on.
                        LeaderboardUIController
                            .BuildCompact(TopRows)
                            .At(Anchor.BottomRight, Ui.Margin, Ui.Margin)
                            .Named(Board)
                            // The panel's clips fade these groups, which must be there when the animator first binds them.
                            .With(board => board.Object.Group.Alpha = 0)
                    )
                    .Fill()
                    .With(panel =>
                    {
                        // The panel is visible from the start, and only the Close clip lowers this
                        // alpha.
                        panel.Object.Group.Alpha = 1;
                        // Added once the panel has its children, so the clips can find the
                        // leaderboard among them.
                        window._uiPanelAnimator = panel.Object.Add<Animator>(animator =>
                            animator.Controller = PanelGraph
                        );
                    })
            );
        });

    /// <summary>
    /// An instance method because it stores the glow and the icon, which ShowMode recolours and
    /// replaces for each new mode. The two partial rings fill 22% and 40% of the circle and spin in
    /// opposite directions, as the signs of their speeds show.
    /// </summary>
    private UiRect Radar() =>
        Ui.Stack(
                _glow = Ui.Box(Palette.OwnTeam, Shapes.Glow).Size(720).At(Anchor.Centre).Pulses(0.08f),
                Ui.Box(Palette.Text.WithAlpha(0.07f), Shapes.Rays).Size(640).At(Anchor.Centre).Spins(8),
                Ui.Ring(Palette.Hairline, 400, Shapes.ThinRing).At(Anchor.Centre),
                Ui.Ring(Palette.Action, 400, Shapes.ThinRing)
                    .With(arc => arc.FillAmount = 0.22f)
                    .At(Anchor.Centre)
                    .Spins(150),
                Ui.Ring(Palette.Text.WithAlpha(0.5f), 320, Shapes.ThinRing)
                    .With(arc => arc.FillAmount = 0.4f)
                    .At(Anchor.Centre)
                    .Spins(-70),
                Ui.Box(Palette.Ground, Shapes.Hexagon).Size(240).At(Anchor.Centre),
                _gameModeIcon = Ui.Icon(Icons.Dice, 120).At(Anchor.Centre)
            )
            .Size(432);
}
