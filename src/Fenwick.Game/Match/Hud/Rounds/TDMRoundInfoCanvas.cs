/*
 * Keeps the score bar in step with the match: kills and spawns redraw scores and figures, timed
 * ticks move the clock, and a language change rewrites the line on missing kills. InitCanvas reads
 * the mode once, and _isTeamGame then decides between the team labels and the solo ones. The
 * figures are kept per player id and reused, so a redraw only moves, tints, shows or hides them.
 * The bar comes up when the local player spawns and goes when he dies.
 */
using System.Globalization;

namespace Fenwick.Game.Match.Hud.Rounds;

/// <summary>The scores, the clock and who is alive, at the top of the screen in the modes that count kills.</summary>
public sealed partial class TDMRoundInfoCanvas : InGameCanvasBase
{
    /// <summary>
    /// The mark in the translated line that UpdateMatchKillInfoText replaces with the number of
    /// kills still missing.
    /// </summary>
    private const string KillCountKey = "[KILLCOUNT]";
    /// <summary>
    /// Takes the colour, the kills and the limit: 7 kills of 30 read 7/30, with only the 7
    /// coloured.
    /// </summary>
    private const string KillsOutOfLimit = "<color=#{0}>{1}</color>/{2}";

    /// <summary>
    /// One figure per player id. The figures of players who have left stay here hidden, and serve
    /// again if the id comes back.
    /// </summary>
    private readonly Dictionary<int, Image> _playerIndicators = [];
    private RoundInfoOptions? _roundInfoOptions;
    private bool _isTeamGame;
    private int _killLimit;
    /// <summary>
    /// The translated line with its mark still in it. Empty means that it has to be fetched.
    /// </summary>
    private string localizationDescriptionBase = "";
    private string localizationDescription = "";

    public static TDMRoundInfoCanvas? Instance
    {
        get => field.Exists() ? field : null;
        private set;
    }

    private static PlayerStatManager Players => PlayerStatManager.Instance;
    private bool ShowsScores => _roundInfoOptions?.ShowScorePanel == true;
    private bool ShowsIndicators => _roundInfoOptions?.ShowPlayerIndicatorsPanel == true;

    public override void InitCanvas()
    {
        base.InitCanvas();
        Instance = this;
        // Drops the reference to a destroyed canvas, but leaves a newer one that has already taken
        // its place.
        Forgotten.WhenDestroyed(this, () => Instance ??= null);
        var mode = RunningMatch.Mode;
        (_roundInfoOptions, _isTeamGame) = (mode.RoundInfoOptions, mode.IsTeamGame);
        // Has to come before SetInitialUIs, which prints the limit in the solo table.
        SetKillLimit();
        if (_roundInfoOptions is { } options)
        {
            _scorePanel.SetActive(options.ShowScorePanel);
            _playerIndicatorsPanel.Object.SetActive(options.ShowPlayerIndicatorsPanel);
            // The click is wired only where the scores are shown.
            if (options.ShowScorePanel)
                _scorePanelButton.Clicked.Add(OnScorePanelButtonClicked);
        }
        _teamScorePanel.Hidden(!_isTeamGame);
        _nonTeamScorePanel.Hidden(_isTeamGame);
        SetInitialUIs();
        Handle<EventPlayerSpawn>(OnPlayerSpawn);
        Handle<EventPlayerKilled>(OnPlayerKilled);
        Subscriptions.Add(
            ScriptableEventSettings.Instance.EventOnTimeTickInGameTimedState.Register(
                OnGameModeStateRemainingTimeDurationUpdate,
                this,
                Subscriptions
            )
        );
        Loc.Changed += OnLocalizationChanged;
        // Replaces the opening zeros with the scores as they stand by now.
        if (_isTeamGame)
            UpdateScores();
        else
            UpdateAllFFAUIs();
    }

    public override void DestroyCanvas()
    {
        // The event holds a reference to this canvas, and would go on calling it after its end if
        // the handler stayed.
        Loc.Changed -= OnLocalizationChanged;
        base.DestroyCanvas();
    }

    public void SetKillLimit()
    {
        // In a mode without such a state the limit keeps its last value, which is 0 at the start.
        if (RunningMatch.Mode.GetState<GameModeTimedKillBaseState>() is { } state)
            _killLimit = state.KillLimit;
    }

    /// <summary>
    /// Writes opening values only, and reads no player's score. It relies on _isTeamGame and
    /// _killLimit being set already.
    /// </summary>
    public void SetInitialUIs()
    {
        // Until the first tick the clock reads the whole of the fight to come.
        OnGameModeStateRemainingTimeDurationUpdate(
            new(RunningMatch.Mode.GetState<GameModeTimedKillBaseState>()?.Duration ?? 0, false)
        );
        if (_isTeamGame)
        {
            UpdateTeamScores(0, 0);
            UpdateMatchKillInfoText();
            return;
        }
        UpdatePlayerRanking(1);
        UpdatePlayerKillCountAndKillLimit(0);
        UpdateLeaderKillCount(0);
    }

    public void UpdateScores() =>
        UpdateTeamScores(
            Players.GetTeamTotalKillScore(PlayerTeam.BlueTeam),
            Players.GetTeamTotalKillScore(PlayerTeam.RedTeam)
        );

    /// <summary>The first figure is always the local player's own side.</summary>
    public void UpdateTeamScores(int blue, int red)
    {
        // A local player in blue with blue at 12 and red at 9 sees 12 then 9; one in red sees 9
        // then 12. Without a local player red comes first.
        var (own, other) = LocalPlayer?.PlayerTeamValue == PlayerTeam.BlueTeam ? (blue, red) : (red, blue);
        (_teamBlueScoreText.Text, _teamRedScoreText.Text) = ($"{own}", $"{other}");
    }

    public void UpdateAllFFAUIs()
    {
        // Needs at least two ranked players. With fewer, the labels keep what they last showed.
        if (Players.OrderedPlayerStatsList is not [var leader, _, ..] ranking)
            return;
        UpdateLeaderKillCount(leader.KillCount);
        UpdatePlayerKillCountAndKillLimit(LocalPlayer?.KillCount ?? 0);
        // The index starts at 0, so the third in the list gets 3. A player not in the list has
        // index -1 and shows 0, as does a missing local player.
        UpdatePlayerRanking(LocalPlayer is { } local ? ranking.IndexOf(local) + 1 : 0);
    }

    public void UpdateMatchKillInfoText()
    {
        if (localizationDescriptionBase.Length == 0)
            localizationDescriptionBase = Loc.Text("FW_GameModes/TDM/KillLimitWarningShort")
                .ToUpper(Utility.LanguageCulture);
        if (RunningMatch.Mode.GetState<GameModeTimedKillBaseState>() is { } state)
        {
            // With a limit of 30 and a highest count of 27 this gives 3; a count beyond the limit
            // gives 0 rather than a negative number.
            var missing = Math.Max(0, state.KillLimit - TDMGameModeDataNetworkBehaviour.GetMaxKillCount());
            localizationDescription = localizationDescriptionBase.Replace(KillCountKey, $"{missing}");
        }
        _matchKillInfoText.Text = localizationDescription;
    }

    public void UpdatePlayerRanking(int place) => _playerRankingText.Text = $"{place}";

    /// <summary>
    /// The limit comes from the field, so a change to it shows only after SetKillLimit and another
    /// call to this.
    /// </summary>
    public void UpdatePlayerKillCountAndKillLimit(int kills) =>
        _playerKillAndLimitKillText.Text = string.Format(
            CultureInfo.InvariantCulture,
            KillsOutOfLimit,
            _playerKillColor.ToHex(alpha: true),
            kills,
            _killLimit
        );

    public void UpdateLeaderKillCount(int kills) => _leaderKillCount.Text = $"1st {kills}";

    public void OnGameModeStateRemainingTimeDurationUpdate(OnTimeTickInGameTimedState tick) =>
        UpdateRoundTime(Utility.GetMMSSTimeFormat(tick.Duration), tick.IsImportant ? Color.Red : Color.White);

    public void UpdateRoundTime(string time, Color color)
    {
        // Only the label of the table in use is written; the other belongs to the hidden one.
        var timer = _isTeamGame ? _roundTimerTDMText : _ffaTimerText;
        (timer.Text, timer.Color) = (time, color);
    }

    /// <summary>Lets every indicator go, for a panel that is to be dealt afresh.</summary>
    public void ResetPlayerIndicators()
    {
        foreach (var indicator in _playerIndicators.Values)
            indicator.Object.DestroyNow();
        // The entries must go with their objects, or UpdatePlayerIndicators would find destroyed
        // figures instead of making new ones.
        _playerIndicators.Clear();
    }

    public void OnScorePanelButtonClicked()
    {
        // The team board is preferred if it exists; otherwise the solo one opens, if there is one.
        if (ScoreBoardCanvasTeamBased.Instance is { } team)
            team.SetCanvasActive(true);
        else
            ScoreBoardCanvasNonTeamBased.Instance?.SetCanvasActive(true);
    }

    /// <summary>A new language is fetched afresh, so that the line does not stay in the old one.</summary>
    public void OnLocalizationChanged()
    {
        // Emptying the base makes UpdateMatchKillInfoText fetch it again. Solo modes do not show
        // the line, so nothing is redrawn for them.
        localizationDescriptionBase = "";
        if (_isTeamGame)
            UpdateMatchKillInfoText();
    }

    private void OnPlayerSpawn(EventPlayerSpawn spawn)
    {
        // Only the local player's spawn brings the bar up, but anyone's spawn can change the
        // figures.
        if (IsLocal(spawn.PlayerSpawnData.PlayerID))
            SetCanvasActive(true);
        if (ShowsIndicators)
            UpdatePlayerIndicators();
    }

    private void OnPlayerKilled(EventPlayerKilled killed)
    {
        if (ShowsScores && _isTeamGame)
            UpdateScores();
        if (ShowsIndicators)
            UpdatePlayerIndicators();
        if (_isTeamGame)
            UpdateMatchKillInfoText();
        else
            UpdateAllFFAUIs();
        // Comes last, after the scores and figures have taken in this kill.
        if (IsLocal(killed.PlayerKillData.VictimID))
            SetCanvasActive(false);
    }

    /// <summary>Like the scores, the local player's side is blue and on the left, and its figures face the other side's.</summary>
    private void UpdatePlayerIndicators()
    {
        // The loop below visits only present players, so the figures of those who have gone must
        // be hidden here.
        foreach (var (id, indicator) in _playerIndicators)
            if (!Players.IsExist(id))
                indicator.Hidden();
        foreach (var player in Players.PlayerStatList)
        {
            // Clones and players on neither side get no figure.
            if (player is not { IsClone: false, PlayerTeamValue: PlayerTeam.BlueTeam or PlayerTeam.RedTeam })
                continue;
            // Without a local player this is false for everyone, and all figures go to the right.
            var isOwn = player.PlayerTeamValue == LocalPlayer?.PlayerTeamValue;
            if (!_playerIndicators.TryGetValue(player.PlayerId, out var indicator))
                _playerIndicators[player.PlayerId] = indicator = _playerIndicatorPrefab();
            var side = (isOwn ? _blueTeamIndicatorPanel : _redTeamIndicatorPanel).Transform;
            // True for a new figure and for a player who has changed sides; the others stay where
            // they are.
            if (indicator.Transform.Parent != side)
                indicator.Transform.SetParent(side, keepWorldPose: false);
            // Half a turn about the upright axis mirrors the own side's figures, so that the two
            // rows face each other.
            indicator.Transform.LocalRotation = Quaternion.Euler(0, isOwn ? 180 : 0, 0);
            // Hiding sets the figure's own flag, and the last loop reads just that flag. A side
            // whose glass is hidden can therefore come back once someone on it stands again.
            indicator
                .Tint(isOwn ? VFXSettings.Instance.BlueTeamColor : VFXSettings.Instance.RedTeamColor)
                .Hidden(player.IsDead || player.Disabled);
        }
        // A side with nobody standing shows no glass at all rather than an empty sliver of it.
        foreach (var side in (UiRect[])[_blueTeamIndicatorPanel, _redTeamIndicatorPanel])
            side.Hidden(!side.Transform.Children.Any(child => child.Object.ActiveSelf));
    }
}
