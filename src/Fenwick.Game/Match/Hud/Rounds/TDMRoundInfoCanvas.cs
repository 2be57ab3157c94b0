namespace Fenwick.Game.Match.Hud.Rounds;

/// <summary>The scores, the clock and who is alive, at the top of the screen in the modes that count kills.</summary>
public sealed partial class TDMRoundInfoCanvas : InGameCanvasBase
{
    private const string KillCountKey = "[KILLCOUNT]";

    private readonly Dictionary<int, Image> _playerIndicators = [];
    private RoundInfoOptions _roundInfoOptions = new();
    private bool _isTeamGame;
    private int? _killLimit;

    public static TDMRoundInfoCanvas? Instance
    {
        get => field.Exists() ? field : null;
        private set;
    }

    private static PlayerStatManager Players => PlayerStatManager.Instance;

    public override void InitCanvas()
    {
        base.InitCanvas();
        Instance = this;
        Forgotten.WhenDestroyed(this, () => Instance ??= null);
        var mode = RunningMatch.Mode;
        (_roundInfoOptions, _isTeamGame, _killLimit) = (
            mode.RoundInfoOptions,
            mode.IsTeamGame,
            mode.GetState<GameModeTimedKillBaseState>()?.KillLimit
        );
        _scorePanel.Hidden(!_roundInfoOptions.ShowScorePanel);
        _playerIndicatorsPanel.Hidden(!_roundInfoOptions.ShowPlayerIndicatorsPanel);
        _teamScorePanel.Hidden(!_isTeamGame);
        _nonTeamScorePanel.Hidden(_isTeamGame);
        UpdateRoundTime(new(mode.GetState<GameModeTimedKillBaseState>()?.Duration ?? 0, false));
        ShowStanding(place: 1, kills: 0, leaderKills: 0);
        Handle<EventPlayerSpawn>(OnPlayerSpawn);
        Handle<EventPlayerKilled>(OnPlayerKilled);
        Subscriptions.Add(ScriptableEventSettings.Instance.EventOnTimeTickInGameTimedState.Register(UpdateRoundTime));
        Loc.Changed += UpdateScores;
        UpdateScores();
    }

    public override void DestroyCanvas()
    {
        Loc.Changed -= UpdateScores;
        base.DestroyCanvas();
    }

    public void UpdateScores()
    {
        if (!_isTeamGame)
        {
            if (Players.OrderedPlayerStatsList is [var leader, _, ..] ranking && LocalPlayer is { } local)
                ShowStanding(ranking.IndexOf(local) + 1, local.KillCount, leader.KillCount);
            return;
        }
        var (blue, red) = (
            Players.GetTeamTotalKillScore(PlayerTeam.BlueTeam),
            Players.GetTeamTotalKillScore(PlayerTeam.RedTeam)
        );
        var (own, other) = LocalPlayer?.PlayerTeamValue == PlayerTeam.BlueTeam ? (blue, red) : (red, blue);
        (_teamBlueScoreText.Text, _teamRedScoreText.Text) = ($"{own}", $"{other}");
        if (_killLimit is { } limit)
            _matchKillInfoText.Text = Loc.Text("FW_GameModes/TDM/KillLimitWarningShort")
                .Replace(KillCountKey, $"{Math.Max(0, limit - Math.Max(blue, red))}");
    }

    private void ShowStanding(int place, int kills, int leaderKills)
    {
        _playerRankingText.Text = $"{place}";
        _playerKillAndLimitKillText.Text =
            $"<color=#{Palette.Action.ToHex(alpha: true)}>{kills}</color>/{_killLimit ?? 0}";
        _leaderKillCount.Text = $"1st {leaderKills}";
    }

    private void UpdateRoundTime(OnTimeTickInGameTimedState tick)
    {
        var timer = _isTeamGame ? _roundTimerTDMText : _ffaTimerText;
        (timer.Text, timer.Color) = (
            Utility.GetMMSSTimeFormat(tick.Duration),
            tick.IsImportant ? Palette.Bad : Palette.Text
        );
    }

    private void OnPlayerSpawn(EventPlayerSpawn spawn)
    {
        if (IsLocal(spawn.PlayerSpawnData.PlayerID))
        {
            SetCanvasActive(true);
            UpdateScores();
        }
        UpdatePlayerIndicators();
    }

    private void OnPlayerKilled(EventPlayerKilled killed)
    {
        UpdateScores();
        UpdatePlayerIndicators();
        if (IsLocal(killed.PlayerKillData.VictimID))
            SetCanvasActive(false);
    }

    /// <summary>Like the scores, the local player's side is blue and on the left.</summary>
    private void UpdatePlayerIndicators()
    {
        if (!_roundInfoOptions.ShowPlayerIndicatorsPanel)
            return;
        foreach (var (id, indicator) in _playerIndicators)
            if (!Players.IsExist(id))
                indicator.Hidden();
        foreach (
            var player in Players.PlayerStatList.Where(player =>
                player is { IsClone: false, PlayerTeamValue: PlayerTeam.BlueTeam or PlayerTeam.RedTeam }
            )
        )
        {
            var isOwn = player.PlayerTeamValue == LocalPlayer?.PlayerTeamValue;
            if (!_playerIndicators.TryGetValue(player.PlayerId, out var indicator))
                _playerIndicators[player.PlayerId] = indicator = Ui.Icon(Icons.Player, IndicatorSize);
            var side = (isOwn ? _blueTeamIndicatorPanel : _redTeamIndicatorPanel).Transform;
            if (indicator.Transform.Parent != side)
                indicator.Transform.SetParent(side, keepWorldPose: false);
            indicator
                .Tint(isOwn ? VFXSettings.Instance.BlueTeamColor : VFXSettings.Instance.RedTeamColor)
                .Hidden(player.IsDead || player.Disabled);
        }
        // A side with nobody standing shows no glass at all rather than an empty sliver of it.
        foreach (var side in (UiRect[])[_blueTeamIndicatorPanel, _redTeamIndicatorPanel])
            side.Hidden(!side.Transform.Children.Any(child => child.Object.ActiveSelf));
    }
}
