/*
 * Builds the after-match window and stores the parts that the rest of the class fills in. Build
 * assembles the screen from Header, Character, Rewards, ScoreBoard and Mvps, each of which returns
 * a panel and assigns its own fields on the way. The table that ties objects to tabs comes after
 * them because it reads those fields. StageLights dresses the band behind the result: a looping
 * clip sets the strength of four glows through LightUIController, and a sound is tied to one frame
 * of that clip.
 */
namespace Fenwick.Game.Progression.AfterMatch;

public sealed partial class MatchRewardWindow
{
    /// <summary>
    /// Width of the whole board in either layout. With teams, two equal sides share it less the gap
    /// of 24, which leaves 828 for each.
    /// </summary>
    private const float BoardWidth = 1680;

    private ToggleGroup _tabs = null!;
    /// <summary>
    /// These are null until Build and its helpers have run. A part moved to another helper must
    /// still be assigned before anything reads it.
    /// </summary>
    private UiRect _rewardsPanel = null!,
        _characterCard = null!,
        _scoreBoardPanel = null!,
        _mvpPanel = null!,
        _leftTopPanel = null!,
        _leaguePanel = null!,
        _missionPanel = null!,
        _passPanel = null!,
        _premiumPanel = null!,
        _premiumInfo = null!,
        _tabView = null!,
        _continueButtons = null!,
        _teamGroup = null!,
        _eventGroup = null!,
        _teamBoard = null!,
        _nonTeamBoard = null!,
        _blueRows = null!,
        _redRows = null!,
        _nonTeamRows = null!;
    private Image _character = null!,
        _characterPicture = null!,
        _resultBack = null!,
        _leagueIcon = null!,
        _totalIcon = null!;
    private Label _resultText = null!,
        _blueScore = null!,
        _redScore = null!,
        _leagueName = null!,
        _passResult = null!,
        _eventPoints = null!,
        _matchPoints = null!,
        _premiumPoints = null!,
        _totalPoints = null!;
    private ProgressBar _leagueBar = null!;

    /// <summary>The change of league points, eased up from nothing in its colour.</summary>
    private CounterAnimationText _leagueChangeCounter = null!;
    private UIOverlayMissionProgress _missionProgress = null!;
    private MatchRewardCollectedItem _coins = null!,
        _experience = null!;
    /// <summary>
    /// Empty rather than null, so a loop over it before Mvps has run simply finds no cards.
    /// </summary>
    private MatchRewardMvpView[] _mvps = [];
    private MatchResultScreenItem _localResult = null!;
    private UIItemForMatchResult[] _uiItemsForMatchResult = [];
    private AnimatedPlayerInfoBar _levelBar = null!;
    private Button _shareButton = null!;

    /// <summary>
    /// All three tab panels are built at once and stay in the tree together. Nothing here picks a
    /// tab, so that is left to the code that opens the window; only the level bar starts hidden.
    /// </summary>
    public static MatchRewardWindow Build() =>
        Ui.Build<MatchRewardWindow>(window =>
        {
            window.HeaderActive = window.BackFunction = false;
            window.AddToHistory = false;
            var screen = Ui.Screen(
                (int)CanvasTypes.Window,
                Ui.Box(Palette.Ground.WithAlpha(0.9f)).Fill(),
                window._resultBack = Ui.Fade(Palette.Action.WithAlpha(0.35f), Anchor.Bottom)
                    .Height(360)
                    .Along(Anchor.Top)
                    .With(StageLights),
                window.Header().At(Anchor.TopLeft, Ui.Margin, 32),
                (
                    window._tabView = Ui.Row(
                            window._tabs = Ui.Tabs([
                                "FW_AfterMatch/Rewards",
                                "FW_AfterMatch/ScoreBoard",
                                "FW_AfterMatch/MVPs",
                            ]),
                            window._shareButton = Ui.IconButton(Icons.Share, window._Share, ButtonStyle.Plain, 56)
                                .Named("Share")
                        )
                        .Gap(12)
                ).At(Anchor.Top, 0, 48),
                window.Character().At(Anchor.Left, Ui.Margin, -40),
                (window._levelBar = AnimatedPlayerInfoBar.Build(fromBelow: true))
                    .At(Anchor.BottomLeft, Ui.Margin, Ui.Margin)
                    .Hidden(),
                (window._rewardsPanel = window.Rewards()).At(Anchor.Top, 200, 200),
                (window._scoreBoardPanel = window.ScoreBoard()).At(Anchor.Centre, 0, -30),
                (window._mvpPanel = window.Mvps()).At(Anchor.Centre, 0, -20),
                (
                    window._continueButtons = Ui.Row(
                            Ui.Button("FW_AfterMatch/PlayAgain", window._PlayAgain, ButtonStyle.Action, Icons.Play)
                                .Width(360),
                            BackButton.On(Ui.Button("FW_Rewards/Continue", window._Continue)).Width(300)
                        )
                        .Gap(16)
                ).At(Anchor.BottomRight, Ui.Margin, Ui.Margin)
            );
            // Ties the character card to the rewards tab and the share button to the other two. It
            // has to follow the tree above, which assigns both fields; placed earlier, reading
            // Object from them would fail on null.
            window._uiItemsForMatchResult =
            [
                new(window._characterCard.Object, Tabs.Rewards),
                new(window._shareButton.Object, Tabs.ScoreBoard, Tabs.MVPs),
            ];
            return screen;
        });

    /// <summary>
    /// The team score, the local player's line and the event line are built for every mode. The
    /// team and event groups are kept in fields, so each can be shown or hidden as a whole without
    /// building the header again.
    /// </summary>
    private UiRect Header() =>
        _leftTopPanel = Ui.Column(
                _resultText = Ui.Title("", TextSize.Banner).Bold().Outlined(),
                _teamGroup = Ui.Row(
                        Ui.Box(Palette.OwnTeam, Shapes.Chip).Size(18),
                        _blueScore = Ui.Number("0", TextSize.Title, Palette.OwnTeam),
                        Ui.Heading(":", TextSize.Title, Palette.Quiet),
                        _redScore = Ui.Number("0", TextSize.Title, Palette.EnemyTeam),
                        Ui.Box(Palette.EnemyTeam, Shapes.Chip).Size(18)
                    )
                    .Gap(14),
                _localResult = MatchResultScreenItem.Build(),
                _eventGroup = Ui.Row(
                        Ui.Icon(Icons.EventTicket, 32),
                        Ui.Caption("FW_AfterMatch/EventMatch"),
                        _eventPoints = Ui.Number("", TextSize.Body, Palette.Action).Named("Event points")
                    )
                    .Gap(10)
            )
            .Gap(4)
            .Width(520);

    /// <summary>
    /// The picture is 340 by 520 in a card of 360 by 560, so a rim of the tinted box shows around
    /// it: 10 at each side and 20 above and below. The picture starts empty and the tint at rarity
    /// 0 until real values are set.
    /// </summary>
    private UiRect Character() =>
        _characterCard = Ui.Stack(
                _character = Ui.Box(Palette.Rarity(0), Shapes.Chip).Fill().Faded(0.35f),
                _characterPicture = Ui.Picture(null, 340, 520).At(Anchor.Centre),
                PlayerDisplayNameText.Build().At(Anchor.Bottom, 0, 24)
            )
            .Size(360, 560)
            .Edge();

    /// <summary>
    /// Two columns of 640 and 600 with a gap of 16, 1256 in all, lined up at the top because their
    /// heights differ. League and missions stand on the left; pass points, coins, experience and
    /// the multiply button on the right. The counter for the league change is a component added to
    /// its number label, so it is caught inside With while the label is being built. The premium
    /// line and its hint have their own fields and can be switched separately.
    /// </summary>
    private UiRect Rewards() =>
        Ui.Row(
                Ui.Column(
                        _leaguePanel = Ui.Panel(
                                Ui.Row(
                                        _leagueIcon = Ui.Icon(Icons.League, 72),
                                        Ui.Column(
                                                Ui.Row(
                                                        _leagueName = Ui.Heading("", TextSize.Body).Grow(),
                                                        Ui.Number("0", TextSize.Heading)
                                                            .With(change =>
                                                                _leagueChangeCounter =
                                                                    change.Object.Add<CounterAnimationText>()
                                                            )
                                                    )
                                                    .Gap(12),
                                                _leagueBar = Ui.Bar(Palette.Action, 0, 30)
                                            )
                                            .Gap(8)
                                            .Grow()
                                    )
                                    .Gap(20)
                            )
                            .Named("League"),
                        _missionPanel = Ui.Panel(
                                Ui.Section("FW_Missions/Daily"),
                                _missionProgress = UIOverlayMissionProgress.Build(inWindow: true)
                            )
                            .Named("Missions")
                    )
                    .Gap(12)
                    .Width(640),
                Ui.Column(
                        _passPanel = Ui.Panel(
                                Ui.Section("FW_AfterMatch/PassPoints"),
                                PassLine(_passResult = Ui.Text(), _matchPoints = PassNumber()),
                                _premiumPanel = PassLine(
                                    Ui.Text("FW_AfterMatch/PremiumBonus", color: Palette.Premium),
                                    _premiumPoints = PassNumber()
                                ),
                                _premiumInfo = Ui.Row(
                                        Ui.Icon(Icons.Crown, 24, Palette.Premium),
                                        Ui.Caption("FW_AfterMatch/PremiumHint").Grow()
                                    )
                                    .Gap(10),
                                Ui.Divider(),
                                // The pass's copy brings the room above it, which it folds away with itself.
                                Ui.Column(
                                        PassLine(
                                            Ui.Heading("FW_AfterMatch/Total", TextSize.Body),
                                            _totalPoints = PassNumber(),
                                            _totalIcon = Ui.Icon(Icons.Pass, 32, Palette.Info)
                                        ),
                                        FenwickPassWindowButton.BuildAnimated()
                                    )
                                    .Gap(0)
                            )
                            .Named("Pass points"),
                        Ui.Row(
                                _coins = MatchRewardCollectedItem.Build(),
                                _experience = MatchRewardCollectedItem.Build()
                            )
                            .Gap(16),
                        RequestMultiplyRewardButton.Build(OnMultiplied)
                    )
                    .Gap(12)
                    .Width(600)
            )
            .Gap(16)
            .Align(Anchor.Top);

    /// <summary>
    /// Puts a spacer after the first child, which pushes the others to the right edge. The total
    /// line passes three parts and becomes heading, spacer, number, icon.
    /// </summary>
    private static UiRect PassLine(params Node[] children) =>
        Ui.Row([.. children.Take(1), Ui.Spacer(), .. children.Skip(1)]).Gap(12);

    /// <summary>
    /// Length of one full round. The clip, the curve in Light and the frame of the sound all use
    /// it, so they stay in step when it changes.
    /// </summary>
    private const float LightsSeconds = 4;
    private const float LightPeak = 0.22f;
    /// <summary>
    /// The glows, their delays and the sound follow this number, but the clip has four tracks
    /// written out by hand. Another count needs tracks added or removed there, and masks to match
    /// on the controller.
    /// </summary>
    private const int LightCount = 4;
    private const float LightSpacing = 480;

    /// <summary>Four lights play over the result's band one after another, as over a stage.</summary>
    private static readonly AnimationClip StageLightsClip = new AnimationClip("Lights", LightsSeconds, loop: true)
        .Float<LightUIController>("", (lights, amount) => lights.color1Mask = amount, time => Light(time, 0))
        .Float<LightUIController>("", (lights, amount) => lights.color2Mask = amount, time => Light(time, 1))
        .Float<LightUIController>("", (lights, amount) => lights.color3Mask = amount, time => Light(time, 2))
        .Float<LightUIController>("", (lights, amount) => lights.color4Mask = amount, time => Light(time, 3));

    /// <summary>
    /// Static fields are set in the order they are written, so this must stay below
    /// StageLightsClip; above it, the layer could be handed a null clip. The single state means
    /// there is nothing to switch between.
    /// </summary>
    private static readonly AnimatorGraph StageLightsGraph = new AnimatorGraph("ResultLights").Layer(layer =>
        layer.State(StageLightsClip)
    );

    /// <summary>The first light of each round comes up with a soft rush of air.</summary>
    private static readonly AudioComponent StageLightSound = AudioComponent.Of("ui/open");

    /// <summary>
    /// A sine wave with its lower half cut off, so each light glows for half the round and is dark
    /// for the rest. Light 0 starts at 0, peaks at 0.22 after one second and is out after two;
    /// light 1 does the same one second later. At 1.5 seconds both stand at about 0.16, so one
    /// fades into the next. The cast to float matters: whole-number division would give 0 for every
    /// light, and they would all pulse together.
    /// </summary>
    private static float Light(float time, int light) =>
        LightPeak * MathF.Max(0, MathF.Sin(MathF.Tau * (time / LightsSeconds - (float)light / LightCount)));

    /// <summary>
    /// Works on whatever image it is given and keeps nothing in the window, so it can be used for a
    /// band elsewhere. Call it once per band, as each call adds another set of glows and
    /// components.
    /// </summary>
    internal static void StageLights(Image band)
    {
        // Gathered into an array so that the band and the controller get the same four glows; a
        // lazy query would build new ones each time it was read. The offsets are centred on zero:
        // -720, -240, 240 and 720. At 560 wide and 480 apart, neighbours overlap by 80. They start
        // at alpha 0, so nothing shows before the clip runs.
        Image[] lights =
        [
            .. Enumerable
                .Range(0, LightCount)
                .Select(light =>
                    Ui.Box(Palette.Text, Shapes.Glow)
                        .Size(560, 420)
                        .At(Anchor.Top, (light - (LightCount - 1) / 2f) * LightSpacing, -40)
                        .With(glow => glow.Alpha = 0)
                ),
        ];
        band.Holding(Ui.Each(lights, light => light));
        band.Object.Add(new LightUIController { image = band, Lights = lights });
        // The frame is a quarter of the round, one second in, which is when the first light
        // reaches its peak. At 60 frames a second, for example, that would be frame 60.
        band.Object.Add(
            new AnimationFrameSound
            {
                _animationSounds =
                [
                    new(
                        StageLightsClip,
                        StageLightSound,
                        (int)(LightsSeconds / LightCount * StageLightsClip.FrameRate)
                    ),
                ],
            }
        );
        // Added last, when the controller whose masks the clip sets is already on the band.
        band.Object.Add(new Animator { Controller = StageLightsGraph });
    }

    /// <summary>
    /// Right-aligned in a fixed width, so a number that gains digits grows to the left and does not
    /// shift the rest of its line.
    /// </summary>
    private static Label PassNumber() => Ui.Number("0", TextSize.Heading, Palette.Info).RightAligned().Width(120);

    /// <summary>
    /// Both boards are built whatever the mode, and their row columns start empty. The weapon level
    /// heading is decided from the running mode at this moment, so the mode must be set before the
    /// window is built. Rows added to the board without teams need the same choice in their own
    /// Build, or their cells will not stand under the headings.
    /// </summary>
    private UiRect ScoreBoard() =>
        Ui.Column(
                _teamBoard = Ui.Row(
                        Ui.Column(
                                ScoreBoardUIItem.BuildHeadings("FW_InGame/You", Palette.OwnTeam, withPing: false),
                                _blueRows = Ui.Column().Gap(6)
                            )
                            .Gap(6)
                            .Grow(),
                        Ui.Column(
                                ScoreBoardUIItem.BuildHeadings("FW_InGame/Them", Palette.EnemyTeam, withPing: false),
                                _redRows = Ui.Column().Gap(6)
                            )
                            .Gap(6)
                            .Grow()
                    )
                    .Gap(24),
                _nonTeamBoard = Ui.Column(
                        ScoreBoardUIItem.BuildHeadings(
                            "FW_AfterMatch/Players",
                            Palette.Text,
                            withWeaponLevel: RunningMatch.Mode.Id == GameModeIdConverting.ArmsRace,
                            withPing: false
                        ),
                        _nonTeamRows = Ui.Column().Gap(6)
                    )
                    .Gap(6)
            )
            .Width(BoardWidth)
            .Height(680);

    /// <summary>
    /// The assignment in brackets keeps the cards in _mvps and passes the same ones on to the row,
    /// as an array of Node. Three cards of 332 with two gaps of 32 make 1060 in all.
    /// </summary>
    private UiRect Mvps() =>
        Ui.Row(
                (_mvps = [MatchRewardMvpView.Build(), MatchRewardMvpView.Build(), MatchRewardMvpView.Build()])
                    .Select(view => (Node)view)
                    .ToArray()
            )
            .Gap(32);
}
