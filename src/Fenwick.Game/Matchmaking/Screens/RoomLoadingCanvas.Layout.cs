/*
 * Builds the loading screen's tree of pictures, rules, tips and Leave button, and the animator
 * graph that fades them. Build keeps the labels, images and panels in the canvas's fields, and
 * UpdatePanel later fills them from the running mode and the selected map. OnEnable fires the open
 * trigger; the closing routine fires the close trigger and waits CloseSeconds before it destroys
 * the object. The clips find their groups by the names given in Build, so names, clips and the
 * groups prepared at its end must change together. OnEnable uses the animator and the labels, so
 * the tree has to be complete by then.
 */
namespace Fenwick.Game.Matchmaking.Screens;

public sealed partial class RoomLoadingCanvas
{
    /// <summary>Over the menu and the HUD, and under toasts and the notice of a lost connection.</summary>
    private const int SortOrder = (int)CanvasTypes.MainLoadingBar - 1;
    /// <summary>
    /// Shared by the rules at the top left and the Leave button at the top right, so that both keep
    /// the same inset.
    /// </summary>
    private const float Margin = 80;
    private const float OpenSeconds = 0.2f;
    /// <summary>
    /// UpdatePanel sets the mode's id under the first name; the other two are triggers, and must be
    /// the same strings in the graph's transitions and in the SetTrigger calls.
    /// </summary>
    private const string h_mode_type = "mode_type",
        h_open = "open",
        h_close = "close";
    private const string Rules = "Rules",
        Tips = "Tips",
        Leave = "Leave";

    /// <summary>
    /// The tips come in over the picture, and the screen goes slowly over the match; its texts go first, so that they
    /// never show over the match's own as the picture fades.
    /// </summary>
    private static readonly AnimatorGraph MainPanelGraph = new AnimatorGraph(nameof(RoomLoadingCanvas)).Layer(layer =>
        layer
            .State("Shown")
            // The picture is up at once, so that the frame that the map's load holds shows it whole.
            .State(new AnimationClip("Open", OpenSeconds).Float<UiGroup>(Tips, Fade, time => Part(time, OpenSeconds)))
            .State(
                new AnimationClip("Close", CloseSeconds)
                    .Float<UiGroup>("", Fade, time => 1 - Ease.OutQuad.Evaluate(Part(time, CloseSeconds)))
                    .Float<UiGroup>(Rules, Fade, TextsFading)
                    .Float<UiGroup>(Tips, Fade, TextsFading)
                    .Float<UiGroup>(Leave, Fade, TextsFading)
            )
            .Any("Open", 0, When.Trigger(h_open))
            .Any("Close", 0, When.Trigger(h_close))
    );

    /// <summary>
    /// The share of a clip that has passed, held between 0 and 1: 0.1 s into the 0.2 s opening
    /// gives 0.5, and a time past the end still gives 1. The length must not be zero.
    /// </summary>
    private static float Part(float time, float length) => Num.Clamp01(time / length);

    /// <summary>
    /// Falls from 1 to 0 in the first 0.15 s of the one-second Close clip and stays at 0 for the
    /// rest. At 0.15 s the texts are gone while the screen as a whole, eased by OutQuad, still
    /// stands at about 0.72.
    /// </summary>
    private static float TextsFading(float time) => 1 - Part(time, TextCloseSeconds);

    private static void Fade(UiGroup group, float alpha) => group.Alpha = alpha;

    /// <summary>
    /// The fields are assigned inside the arguments, which C# evaluates before the calls that take
    /// them, so the last With can already use the rules, the tips and the button. The Leave button
    /// starts hidden, and OnCreate's timer shows it after ExitOfferSeconds.
    /// </summary>
    public static RoomLoadingCanvas Build() =>
        Ui.Build<RoomLoadingCanvas>(canvas =>
        {
            // Stays null when there are no sound settings; OnEnable checks for them again before
            // it plays anything.
            canvas.roomLoadingCanvasSfx = SoundSettings.Instance?.RoomLoadingCanvasSfx;
            // The order is from back to front: the ground, the picture, two gradients that darken
            // its left and lower parts, then the texts that have to be read over them.
            return Ui.Screen(
                    SortOrder,
                    Ui.Box(Palette.Ground)
                        .Fill()
                        .Solid()
                        .With(ground => ground.Object.Add<PointerClaim>(claim => claim.Use = PointerUse.Clicks)),
                    canvas._backgroundImage = Ui.Box(Color.White)
                        .Fill()
                        .With(picture => (picture.Covers, picture.OwnTexture) = (true, true)),
                    Ui.Fade(Palette.Ground.WithAlpha(0.94f), Anchor.Right).Width(1200).Along(Anchor.Left),
                    Ui.Fade(Palette.Ground, Anchor.Top).Height(560).Along(Anchor.Bottom),
                    Ui.Column(
                            Ui.Row(
                                    canvas._accent = Ui.Box(Palette.OwnTeam, Shapes.Chip)
                                        .Size(96)
                                        .Holding(
                                            canvas._gameModeImage = Ui.Icon(null, 64, Palette.Ground).At(Anchor.Centre)
                                        ),
                                    canvas._gameModeNameText = Ui.Title(size: TextSize.Banner).Shadowed()
                                )
                                .Gap(24),
                            Ui.Space(8),
                            canvas._singleLineDescriptionPanel = Rule(
                                Icons.Flag,
                                out canvas._gameModeSingleLineDescriptionText
                            ),
                            canvas._winCountDescriptionPanel = Rule(
                                Icons.Trophy,
                                out canvas._gameModeDescriptionWinCountText
                            ),
                            canvas._timeLimitDescriptionPanel = Rule(
                                Icons.Timer,
                                out canvas._gameModeDescriptionTimeLimitText
                            ),
                            canvas._playerCountDescriptionPanel = Rule(
                                Icons.Friends,
                                out canvas._gameModeDescriptionPlayerCountText
                            )
                        )
                        .Gap(8)
                        .Stretch(false)
                        .At(Anchor.TopLeft, Margin, Margin)
                        .Appears()
                        .Named(Rules)
                        .AsObject(out canvas._rules),
                    Ui.Column(
                            Ui.Row(
                                    Ui.Column(
                                            Tip("FW_Matchmaking/Tip", Icons.Info, out canvas._currentGeneralTip),
                                            Tip("FW_Matchmaking/MapTip", Icons.Map, out canvas._currentMapTip)
                                        )
                                        .Gap(24)
                                        .Width(880),
                                    Ui.Spacer(),
                                    Ui.Panel(
                                        canvas._minimapImage = Ui.Picture(null, 400, 400),
                                        Ui.Row(
                                            canvas._mapFlag = Ui.Icon(null, 40, Palette.Action),
                                            canvas._mapNameText = Ui.Title()
                                        ),
                                        canvas._mapDescriptionText = Ui.Text(color: Palette.Quiet)
                                    )
                                )
                                .Align(Anchor.Bottom),
                            InitializingLoadingBar.Build("FW_RoomConnection/LoadingScene")
                        )
                        .Gap(32)
                        .Along(Anchor.Bottom, 56, Margin)
                        .Named(Tips)
                        .AsObject(out canvas._tips),
                    canvas._exitButton = Ui.Button("FW_Matchmaking/Leave", canvas.OpenExitPanel, icon: Icons.Exit)
                        .At(Anchor.TopRight, Margin, Margin)
                        .Named(Leave)
                        .Hidden()
                )
                // The clips fade these groups, which must be there when the animator first binds them.
                .With(screen =>
                {
                    // These are the four groups that the Close clip drives. The button is among
                    // them although it is still hidden, since it may be showing by the time the
                    // screen closes. Anything else that a clip is to fade belongs here too.
                    foreach (
                        var faded in new[] { screen.Object, canvas._rules, canvas._tips, canvas._exitButton.Object }
                    )
                        faded.Group.Alpha = 1;
                    canvas._mainPanelAnimator = screen.Object.Add<Animator>(animator =>
                        animator.Controller = MainPanelGraph
                    );
                });
        });

    /// <summary>A line of the mode's rules, which swells in when the mode has that rule.</summary>
    private static UiRect Rule(Sprite icon, out Label text) =>
        Ui.Row(Ui.Icon(icon, 40, Palette.Action), text = Ui.Text(size: TextSize.Heading))
            .Gap(24)
            .Pad(28, 12)
            .AtLeast(560)
            .Back(Palette.HudGlass, Shapes.Chip)
            .Hidden()
            .With(rule => rule.Object.Add<ChestPanelView>());

    /// <summary>
    /// Only the caption's term is set here. The paragraph stays empty until UpdateGameModeTip or
    /// UpdateMapTip draws a numbered tip for it.
    /// </summary>
    private static UiRect Tip(string title, Sprite icon, out Label text) =>
        Ui.Column(
                Ui.Row(Ui.Icon(icon, 24, Palette.Action), Ui.Caption(title, Palette.Action)).Gap(8),
                text = Ui.Paragraph(color: Palette.Text)
            )
            .Gap(8);
}
