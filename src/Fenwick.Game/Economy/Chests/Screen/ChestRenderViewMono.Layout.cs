/*
 * Builds the chest screen and the animation that drives it. Build lays out the canvas, stores the
 * parts that the rest of the class changes in its fields, and puts the vibration component and the
 * animator on the screen's object. The Unlock clip turns the key, kicks, bursts and plays sounds
 * through timed events; the Final clip lifts the chest and grows the contents. Clips name their
 * targets by the names given in the layout, "Chest" and "Contents", so renaming an object means
 * changing its clip too.
 */
namespace Fenwick.Game.Economy.Chests.Screen;

public sealed partial class ChestRenderViewMono
{
    /// <summary>
    /// The glow and the key's booth are sized from this, at 340 * 1.7 = 578 and 340 * 1.5 = 510.
    /// </summary>
    private const float ChestSize = 340;
    /// <summary>
    /// Length of the Unlock clip. _unlockAnimationTime holds the same 2 seconds separately and
    /// decides when the content appears, so change both together; the clip's last events, for the
    /// burst, come at 1.7 s.
    /// </summary>
    private const float UnlockSeconds = 2;
    /// <summary>
    /// The Final clip divides its time by this to get the progress from 0 to 1 that its easing
    /// curves take.
    /// </summary>
    private const float FinalSeconds = 0.45f;
    /// <summary>
    /// Offset above the screen's centre where the Final clip leaves the chest; it starts from 40,
    /// the offset the layout and the other clips also use.
    /// </summary>
    private const float ChestRaise = 300;
    /// <summary>
    /// Scale at the end of the Final clip, which leaves the chest 340 * 0.55 = 187 across.
    /// </summary>
    private const float ChestRestScale = 0.55f;
    private const float AdIconSize = 30;

    /// <summary>
    /// Built on first use and shared between views. Its events receive the view or component as an
    /// argument and capture no instance, which is what makes the sharing possible.
    /// </summary>
    private static AnimatorGraph? _graph;

    // A locked chest's key hovers by it, and flies into the lock as the chest's animation begins; it is gone into the
    // lock before the first kick. Distances are metres of the key's booth, whose height shows 1.6 m.
    private const float KeyBoothScale = 1.5f;
    /// <summary>
    /// Seconds into the Unlock clip. The flight ends at 0.08 + 0.35 = 0.43 s and the first kick
    /// comes at 0.5 s, so a later start or a longer flight has only 0.07 s to spare.
    /// </summary>
    private const float KeyTurnsAt = 0.08f;
    private const float KeyFlight = 0.35f;
    /// <summary>
    /// The booth shows 1.6 m over 510 units, so, leaving depth aside, the key rests about 0.24 /
    /// 1.6 * 510 = 77 units right of the middle and 115 above it.
    /// </summary>
    private static readonly Vector3 KeyRest = new(0.24f, 0.36f, -0.2f);

    /// <summary>Where the chest's picture has its lock, a little below its middle.</summary>
    private static readonly Vector3 Lock = new(0, -0.01f, 0);

    /// <summary>
    /// Shared between views like _graph; the hover clip holds only times and offsets, nothing of
    /// one particular chest.
    /// </summary>
    private static AnimatorGraph? _keyGraph;

    /// <summary>
    /// The fields are assigned inside the layout expression itself, as each element is created. The
    /// contents sit in nested stacks: the Final clip scales the inner "Contents" and FitContents
    /// the outer "Contents fit", so neither overwrites the other's scale. The buttons get no click
    /// handlers here, because OnEnable adds them and OnDisable takes them away.
    /// </summary>
    public static ChestRenderViewMono Build() =>
        Ui.Build<ChestRenderViewMono>(view =>
        {
            var screen = Ui.Screen(
                (int)CanvasTypes.Popup,
                Ui.Box(Palette.Ground).Fill().Solid(),
                Ui.Box(Palette.Action.WithAlpha(0.12f), Shapes.Rays).Size(1400).At(Anchor.Centre, 0, 60).Spins(8),
                view._titleText = Ui.Title("", TextSize.Title).At(Anchor.Top, 0, 72),
                ChestTopBar.Build().At(Anchor.TopRight, Ui.Margin, 32),
                Ui.Stack(
                        Ui.Box(Palette.Action.WithAlpha(0.35f), Shapes.Glow).Size(ChestSize * 1.7f),
                        view._chestIcon = Ui.Icon(Icons.Chest, ChestSize),
                        view._keyBooth = Ui.Stack()
                            .Size(ChestSize * KeyBoothScale)
                            .Named("Key")
                            .With(booth => KeyIn(view, booth))
                            .Hidden()
                    )
                    .Named("Chest")
                    .Size(ChestSize)
                    .At(Anchor.Centre, 0, 40),
                view._chestResultCanvasParent = Ui.Column(
                        view._resultItemFit = Ui.Stack(
                                view._resultItemParent = Ui.Row().Gap(24).Align(Anchor.Top).Named("Contents")
                            )
                            .Named("Contents fit"),
                        view._extraLeagueParent = Ui.Row(
                                view._currentLeagueIcon = Ui.Icon(Icons.League, 56),
                                Ui.Column(
                                        view._currentLeagueName = Ui.Heading("", TextSize.Body),
                                        view._extraLeagueRewards = Ui.Number("", TextSize.Body, Palette.Good)
                                    )
                                    .Gap(0),
                                Ui.Caption("FW_Chests/LeagueBonus"),
                                view._extraLeagueRewardsParent = Ui.Row().Gap(12)
                            )
                            .Gap(20)
                            .Pad(24, 12)
                            .Back(Palette.Glass)
                            .Edge()
                            .Named("League bonus")
                    )
                    .Gap(32)
                    .Align(Anchor.Centre)
                    .At(Anchor.Centre, 0, -90),
                view._skipButton = Ui.Button("FW_Chests/Skip", null, ButtonStyle.Quiet)
                    .At(Anchor.TopRight, Ui.Margin, Ui.Margin)
                    .Hidden(),
                view._actions = Ui.Row(
                        view._openRemainingChestButton = Ui.Button(
                                ButtonStyle.Plain,
                                null,
                                view._openRemainingChestIcon = Ui.Icon(Icons.Chest, 44),
                                Ui.Heading("FW_Chests/OpenNext", TextSize.Body),
                                view._openRemainingChestAmountText = Ui.Number("", TextSize.Body, Palette.Action)
                            )
                            .Named("Open next chest button"),
                        view._watchAdsButton = WatchAdButton(),
                        view._continueButton = Ui.Button("FW_Chests/Continue", null, ButtonStyle.Action).Width(360)
                    )
                    .Gap(24)
                    .At(Anchor.Bottom, 0, 64)
                    .Named("Actions")
            );
            view.Canvas = screen;
            // The Unlock clip's events are addressed by type to this component and to the view.
            // Init tells it which chest is on show before the clip plays.
            view._vibration = screen.Object.Add<VibratingChestOpen>();
            view._timeline = screen.Object.Add<Animator>(animator => animator.Controller = Graph);
            (view._checkUnlockAnimation, view._checkFinalResultAnimation) = (Graph.Clip("Unlock"), Graph.Clip("Final"));
            return screen;
        });

    /// <summary>
    /// The chest sits, shakes harder with each kick and bursts; then it rises and shrinks over what it held. Each clip
    /// holds its last frame until the next one starts.
    /// </summary>
    private static AnimatorGraph Graph =>
        _graph ??= new AnimatorGraph(nameof(ChestRenderViewMono)).Layer(layer =>
            layer
                .State(
                    new AnimationClip("Idle", 2, loop: true).Position(
                        "Chest",
                        time => new Vector3(0, 40 + 8 * MathF.Sin(time * MathF.PI), 0)
                    )
                )
                .State(
                    new AnimationClip("Unlock", UnlockSeconds)
                        .Event<ChestRenderViewMono>("Key", KeyTurnsAt, view => view.TurnKey())
                        .Position("Chest", _ => new Vector3(0, 40, 0))
                        .Euler("Chest", time => new Vector3(0, 0, Shake(time)))
                        .Scale("Chest", Swell)
                        .Event<VibratingChestOpen>("Kick", 0.5f, chest => chest.Kick())
                        .Event<ChestRenderViewMono>("KickSound", 0.5f, view => view.PlayChestSound("chest/kick"))
                        .Event<VibratingChestOpen>("Kick", 1.1f, chest => chest.Kick())
                        .Event<ChestRenderViewMono>("KickSound", 1.1f, view => view.PlayChestSound("chest/kick"))
                        .Event<VibratingChestOpen>("Reveal", 1.7f, chest => chest.Reveal())
                        .Event<ChestRenderViewMono>("RevealSound", 1.7f, view => view.PlayChestSound("chest/open"))
                )
                .State(
                    new AnimationClip("Final", FinalSeconds)
                        .Position(
                            "Chest",
                            time => new Vector3(
                                0,
                                40 + (ChestRaise - 40) * Ease.OutCubic.Evaluate(time / FinalSeconds),
                                0
                            )
                        )
                        .Scale(
                            "Chest",
                            time => Num.Lerp(1.1f, ChestRestScale, Ease.OutCubic.Evaluate(time / FinalSeconds))
                        )
                        .Scale("Contents", time => Ease.OutBack.Evaluate(Num.Clamp01(time / FinalSeconds)))
                )
        );

    /// <summary>
    /// Runs while the layout is being built, through the booth's With, so view._key is set before
    /// Build returns. The follower is given the key, its target and the flight time here, and waits
    /// for TurnKey to start it.
    /// </summary>
    private static void KeyIn(ChestRenderViewMono view, UiRect booth)
    {
        var stand = booth.Object.Add<CanvasModel>().Stand;
        // The chest's picture belongs to the canvas, so the flight needs a marker of its own. It
        // hangs from the same stand as the key, which puts Lock and KeyRest in one space.
        var target = stand.Object.Child("Lock", Lock).Transform;
        var key = AssetLibrary.Instantiate("chest/key", stand);
        var animator = key.Add<Animator>(hover => hover.Controller = KeyGraph);
        view._key = key.Add<Follower>(follower =>
            (follower._animator, follower._target, follower._me, follower._key, follower._timeToGo) = (
                animator,
                target,
                key.Transform,
                key.GetInChildren<MeshRenderer>()!,
                KeyFlight
            )
        );
    }

    /// <summary>The key bobs beside the chest, its bit towards the lock, and turns a little as it waits.</summary>
    private static AnimatorGraph KeyGraph =>
        _keyGraph ??= new AnimatorGraph("Chest key").Layer(layer =>
            layer.State(
                new AnimationClip("Hover", 2, loop: true)
                    .Position("", time => KeyRest + new Vector3(0, 0.025f * MathF.Sin(time * MathF.PI), 0))
                    .Euler("", time => new Vector3(30, -90 + 14 * MathF.Sin(time * MathF.PI), 0))
            )
        );

    /// <summary>Two kicks that grow, a held breath, then the burst.</summary>
    private static float Shake(float time) =>
        time switch
        {
            < 0.5f => 0,
            < 1.7f => MathF.Sin(time * 55) * 7 * (time < 1.1f ? 1 : 1.8f) * (1 - (time % 0.6f) / 0.6f),
            _ => 0,
        };

    /// <summary>
    /// Swells by at most 4% until the burst, then jumps to 1.1 + 0.25 = 1.35 at 1.7 s and settles:
    /// about 1.18 at 1.8 s and 1.11 at 2 s. The Final clip starts from 1.1, so a new resting value
    /// here must be set there as well, or the chest jumps between the clips.
    /// </summary>
    private static float Swell(float time) =>
        time < 1.7f ? 1 + 0.04f * MathF.Sin(time * 9) : 1.1f + 0.25f * MathF.Exp(-(time - 1.7f) * 12);

    /// <summary>
    /// Called by the Unlock clip's events at the same times as the vibration, 0.5, 1.1 and 1.7 s,
    /// so that sound and shake fall together.
    /// </summary>
    private void PlayChestSound(string sound) => SoundSettings.Instance.PlaySound(AudioComponent.Of(sound));

    /// <summary>The film shows once an ad is ready to play; until then a spinner turns in its place.</summary>
    private const string WatchAdTerm = "FW_Chests/WatchAd";

    /// <summary>
    /// RefreshWatchAdButton decides whether this button shows and can be pressed; the controller
    /// added below deals only with the film and the spinner inside it.
    /// </summary>
    private static Button WatchAdButton()
    {
        // Taken from the button's own colour, so the icon and heading stay matched to it if the
        // Info style changes.
        var ink = Palette.On(Ui.ColorOf(ButtonStyle.Info));
        var button = Ui.Button(
                ButtonStyle.Info,
                null,
                Ui.Icon(Icons.Video, AdIconSize, ink).AsObject(out var ready),
                Ui.Spinner(AdIconSize).AsObject(out var waiting),
                Ui.Heading(WatchAdTerm, TextSize.Body, ink).Centred()
            )
            .Named($"{WatchAdTerm} button");
        // The two out variables are filled while the button's arguments are evaluated, so the
        // controller can only be created after the button.
        button.Object.Add(
            new RewardedAdWatchButtonBothActivityController { ActiveGameObject = ready, NotActiveGameObject = waiting }
        );
        return button;
    }
}
