/*
 * Feeds the control-point HUD from two directions. Build lays out the widgets and keeps them in
 * fields, then InitCanvas subscribes to the clock, spawns and kills and makes one top element and
 * one floating marker for each control point. Scores and point states do not come through those
 * subscriptions: callers push them in through UpdateTeamScores and UpdatePointInfoElements. The
 * two element lists share one index, so InitCanvas has to fill them before the first point update.
 * The canvas starts switched off, comes on when the local player spawns and goes off when he is
 * killed.
 */
namespace Fenwick.Game.Match.Hud.Objectives;

/// <summary>The control-point mode's top panel, with both teams' progress, the clock and the points, and the markers over the points.</summary>
public sealed class ControlPointScoreInfoCanvas : InGameCanvasBase
{
    public const string WinPointKey = "[WinPoint]";
    private const int StartingWinScore = 100;
    /// <summary>
    /// Runs parallel to _pointMarkers: the same index in both lists means the same control point,
    /// so an element added to one needs its partner added to the other.
    /// </summary>
    private readonly List<PointTopInfoElement> _allTopPointInfoList = [];

    /// <summary>The marker over each point, in the order of the points.</summary>
    private readonly List<ControlPointIndicatorItem> _pointMarkers = [];
    private Label _teamBlueScoreText = null!,
        _teamRedScoreText = null!,
        _timerText = null!,
        _matchScoreInfoText = null!;
    private ProgressBar _blueTeamFiller = null!,
        _redTeamFiller = null!;
    private UiRect _markers = null!,
        _playerIndicatorsPanel = null!;
    private Button _scorePanelButton = null!;
    private SceneObject _scorePanel = null!;
    private RoundInfoOptions _roundInfoOptions = null!;

    public static ControlPointScoreInfoCanvas? Instance
    {
        // A destroyed canvas reads as null here, so a caller's null check is enough after a scene
        // change.
        get => field.Exists() ? field : null;
        private set;
    }

    /// <summary>
    /// The fields are assigned while the tree is being put together, and InitCanvas uses them
    /// without null checks, so the layout has to be complete before InitCanvas runs.
    /// </summary>
    public static ControlPointScoreInfoCanvas Build() =>
        Ui.Build<ControlPointScoreInfoCanvas>(canvas =>
            Ui.Screen(
                HudOrder.Readouts,
                canvas._markers = Ui.Stack().Fill(),
                Ui.Column(
                        canvas._scorePanelButton = Ui.Row(
                                Side(out canvas._teamBlueScoreText, out canvas._blueTeamFiller),
                                Ui.Column(
                                        canvas._timerText = RoundClock.Build(),
                                        canvas._matchScoreInfoText = Ui.Caption(color: Palette.Text)
                                    )
                                    .Gap(0)
                                    .Pad(12, 0)
                                    .Align(Anchor.Centre),
                                Side(out canvas._teamRedScoreText, out canvas._redTeamFiller)
                            )
                            .Gap(8)
                            .Pad(20, 2)
                            .Back(Palette.HudGlass)
                            .Clickable()
                            .AsObject(out canvas._scorePanel),
                        canvas._playerIndicatorsPanel = Ui.Row()
                    )
                    .Gap(4)
                    .Align(Anchor.Top)
                    .At(Anchor.Top, 0, 16)
                    .With(TagFreeZone.Mark)
            )
        );

    public override void InitCanvas()
    {
        base.InitCanvas();
        Instance = this;
        // The getter gives null once this canvas is destroyed, and the assignment then drops the
        // stale reference. If a newer canvas has taken the place by then, the getter finds it
        // alive and it stays.
        Forgotten.WhenDestroyed(this, () => Instance ??= null);
        var mode = RunningMatch.Mode;
        _roundInfoOptions = mode.RoundInfoOptions;
        Subscriptions.Add(
            ScriptableEventSettings.Instance.EventOnTimeTickInGameTimedState.Register(
                OnGameModeStateRemainingTimeDurationUpdate,
                this,
                Subscriptions
            )
        );
        SetInitialUI();
        Handle<EventPlayerSpawn>(OnPlayerSpawn);
        Handle<EventPlayerKilled>(OnPlayerKilled);
        _scorePanel.SetActive(_roundInfoOptions.ShowScorePanel);
        _playerIndicatorsPanel.Hidden(!_roundInfoOptions.ShowPlayerIndicatorsPanel);
        if (_roundInfoOptions.ShowScorePanel)
            _scorePanelButton.Clicked.Add(OnScorePanelButtonClicked);
        // The key is replaced before the text is put in capitals. The other way round "[WinPoint]"
        // would have become "[WINPOINT]", and the case-sensitive Replace would miss it.
        _matchScoreInfoText.Text = Utility
            .Translate("FW_GameModes/ControlPoint/RoundInfo")
            .Replace(WinPointKey, $"{mode.GetState<GameModeTimedControlPointState>()!.MaxControlPointGameScore}")
            .ToUpper(Utility.LanguageCulture);
        // The position of a point in AllControlPoints at this moment becomes its index for
        // UpdatePointInfoElements. A point that joins the list later gets no element.
        foreach (var point in ControlPointMono.AllControlPoints)
        {
            var (top, marker) = (PointTopInfoElement.Build(point.PointName), ControlPointIndicatorItem.Build(point));
            _playerIndicatorsPanel.Holding(top);
            _markers.Holding(marker);
            _allTopPointInfoList.Add(top);
            _pointMarkers.Add(marker);
        }
        // Everything is built while the canvas is on, then it waits switched off for the local
        // player's spawn.
        SetCanvasActive(false);
    }

    /// <summary>Both teams at nothing, out of the score that a match starts from.</summary>
    public void SetInitialUI() => UpdateTeamScores(0, 0, StartingWinScore);

    public void OnPlayerSpawn(EventPlayerSpawn spawn)
    {
        if (IsLocal(spawn.PlayerSpawnData.PlayerID))
            SetCanvasActive(true);
    }

    public void OnPlayerKilled(EventPlayerKilled kill)
    {
        if (IsLocal(kill.PlayerKillData.VictimID))
            SetCanvasActive(false);
    }

    public void OnGameModeStateRemainingTimeDurationUpdate(OnTimeTickInGameTimedState tick) =>
        UpdateRoundTime(Utility.GetMMSSTimeFormat(tick.Duration), tick.IsImportant ? Color.Red : Color.White);

    public void UpdateRoundTime(string text, Color color) => (_timerText.Text, _timerText.Color) = (text, color);

    /// <summary>
    /// The limit must not be zero, since both bars divide by it. The cast to float keeps the
    /// fraction: 25 out of 100 fills 0.25 of the bar, where whole numbers would give 0.
    /// </summary>
    public void UpdateTeamScores(int blue, int red, int limit)
    {
        Show(PlayerTeam.BlueTeam, _teamBlueScoreText, _blueTeamFiller, blue);
        Show(PlayerTeam.RedTeam, _teamRedScoreText, _redTeamFiller, red);

        // Coloured like the points, so that a player's own side is always the same colour.
        void Show(PlayerTeam team, Label text, ProgressBar bar, int score)
        {
            (text.Text, bar.Value) = ($"{score}", (float)score / limit);
            text.Color = bar.Fill.Color = PointColors.Filler(team);
        }
    }

    /// <summary>
    /// Takes the owner first, while UpdateInfo and UpdateIndicator take controlAmountTeam first.
    /// The three teams share one type, so the compiler does not catch a swap. An index outside the
    /// list throws.
    /// </summary>
    public void UpdatePointInfoElements(
        PlayerTeam owner,
        PlayerTeam controlAmountTeam,
        PlayerTeam controllingTeam,
        ControlPointInfo info,
        int amount,
        int maxAmount,
        int index
    )
    {
        var top = _allTopPointInfoList[index];
        top.ChangeColor(owner);
        top.UpdateInfo(controlAmountTeam, owner, controllingTeam, info, amount, maxAmount);
        _pointMarkers[index].UpdateIndicator(controlAmountTeam, owner, controllingTeam, info, amount, maxAmount);
    }

    /// <summary>The board of two teams where there is one, else the one of everyone for himself.</summary>
    public void OnScorePanelButtonClicked()
    {
        if (ScoreBoardCanvasTeamBased.Instance is { } teams)
            teams.SetCanvasActive(true);
        else
            ScoreBoardCanvasNonTeamBased.Instance?.SetCanvasActive(true);
    }

    /// <summary>
    /// Hands the label and the bar back through out parameters, so that Build can store both in the
    /// middle of its one layout expression.
    /// </summary>
    private static UiRect Side(out Label score, out ProgressBar bar) =>
        Ui.Column(score = Ui.Number().Centred(), bar = Ui.Bar(Palette.Text, 0, height: 8)).Gap(2).Width(160);
}
