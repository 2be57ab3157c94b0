/*
 * Lays out the bar at the top of the screen: a row of player figures on each side and the scores
 * and clock between them. Build creates both the team table and the solo table, whatever the mode,
 * and InitCanvas later hides the one that does not apply. The widgets land in fields that the
 * update methods write to, so Build has to run before InitCanvas.
 */
namespace Fenwick.Game.Match.Hud.Rounds;

public sealed partial class TDMRoundInfoCanvas
{
    /// <summary>
    /// Five figures of 28 with gaps of 2 take 148, which fits a side of 190 with room for the
    /// padding.
    /// </summary>
    private const float IndicatorSize = 28,
        BarHeight = 56,
        SideWidth = 190;

    /// <summary>
    /// The two team panels are the inner glass rows that Side hands out, not the rows of fixed size
    /// around them. Hiding one therefore leaves its place in the bar, and nothing else shifts.
    /// </summary>
    private UiRect _teamScorePanel = null!,
        _nonTeamScorePanel = null!,
        _playerIndicatorsPanel = null!,
        _blueTeamIndicatorPanel = null!,
        _redTeamIndicatorPanel = null!;
    private SceneObject _scorePanel = null!;
    private Button _scorePanelButton = null!;
    private readonly Color _playerKillColor = Palette.Action;
    /// <summary>
    /// A factory rather than a shared widget: each call makes a new figure for one player.
    /// </summary>
    private readonly Func<Image> _playerIndicatorPrefab = () => Ui.Icon(Icons.Player, IndicatorSize);
    /// <summary>
    /// The blue label shows the local player's own side and the red one the other, whatever their
    /// real teams.
    /// </summary>
    private Label _teamBlueScoreText = null!,
        _teamRedScoreText = null!,
        _roundTimerTDMText = null!,
        _matchKillInfoText = null!;
    private Label _ffaTimerText = null!,
        _playerKillAndLimitKillText = null!,
        _playerRankingText = null!,
        _leaderKillCount = null!;

    public static TDMRoundInfoCanvas Build() =>
        Ui.Build<TDMRoundInfoCanvas>(canvas =>
        {
            // Hidden at first; OnPlayerSpawn turns the canvas on when the local player spawns.
            canvas.Panel = Ui.Stack(
                    canvas._playerIndicatorsPanel = Ui.Row(
                            Side(Anchor.Right, out canvas._blueTeamIndicatorPanel),
                            Ui.Space(BarHeight).Width(350),
                            Side(Anchor.Left, out canvas._redTeamIndicatorPanel)
                        )
                        .Gap(0)
                        .At(Anchor.Top, 0, 24)
                        .With(TagFreeZone.Mark),
                    canvas._scorePanelButton = Ui.Column(canvas.TeamScores(), canvas.SoloScores())
                        .At(Anchor.Top, 0, 24)
                        .Named("Scores")
                        .With(TagFreeZone.Mark)
                        .Clickable()
                )
                .Fill()
                .Hidden()
                .Object;
            // The same object as the button, so switching it off takes both tables and the click
            // away together.
            canvas._scorePanel = canvas._scorePanelButton.Object;
            return Ui.Screen(HudOrder.Readouts, canvas.Panel);
        });

    /// <summary>On glass, or the blue figures would be lost in the sky.</summary>
    private static UiRect Side(Vector2 towards, out UiRect figures) =>
        Ui.Row(figures = Ui.Row().Gap(2).Pad(8, 0).Height(BarHeight).Back(Palette.HudGlass, Shapes.Rounded))
            .Align(towards)
            .Size(SideWidth, BarHeight);

    private static UiRect Cell(Color color, float width, params Node[] content) =>
        Ui.Row(content).Gap(8).Align(Anchor.Centre).Size(width, BarHeight).Back(color, Shapes.Rounded);

    /// <summary>
    /// The cells and gaps come to 92 + 4 + 136 + 4 + 92 = 328, which fits the space of 350 left
    /// between the two sides.
    /// </summary>
    private UiRect TeamScores() =>
        _teamScorePanel = Ui.Column(
                Ui.Row(
                        Cell(Palette.OwnTeam.Shade(0.8f), 92, _teamBlueScoreText = Ui.Number()),
                        Cell(Palette.Well, 136, _roundTimerTDMText = Ui.Number()),
                        Cell(Palette.EnemyTeam.Shade(0.85f), 92, _teamRedScoreText = Ui.Number())
                    )
                    .Gap(4),
                _matchKillInfoText = Ui.Caption("", Palette.Text).Outlined()
            )
            .Gap(6)
            .Align(Anchor.Top);

    /// <summary>
    /// Has a clock label of its own; UpdateRoundTime writes to the one that belongs to the mode.
    /// </summary>
    private UiRect SoloScores() =>
        _nonTeamScorePanel = Ui.Column(
                Ui.Row(
                        Cell(
                            Palette.Well,
                            150,
                            Ui.Icon(Icons.Medal, 28, Palette.Gold),
                            _playerRankingText = Ui.Number()
                        ),
                        Cell(Palette.Well, 136, _ffaTimerText = Ui.Number()),
                        Cell(Palette.Well, 150, Ui.Icon(Icons.Skull, 26), _playerKillAndLimitKillText = Ui.Number())
                    )
                    .Gap(4),
                _leaderKillCount = Ui.Number("", TextSize.Small).Outlined()
            )
            .Gap(6)
            .Align(Anchor.Top);
}
