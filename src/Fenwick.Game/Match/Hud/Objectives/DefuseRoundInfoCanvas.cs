namespace Fenwick.Game.Match.Hud.Objectives;

/// <summary>The bomb mode's top panel: rounds won, the clock or the ticking bomb, who still lives, and each round's winner.</summary>
public sealed partial class DefuseRoundInfoCanvas : InGameCanvasBase
{
    private const string _playerNameKey = "[PLAYERNAME]";
    private const float WinnerSeconds = 2.5f,
        FadeSeconds = 0.5f,
        FlashSeconds = 0.1f;
    private Label _blueTeamScoreText = null!,
        _redTeamScoreText = null!,
        _timerText = null!,
        _sideText = null!,
        _winnerHeaderText = null!,
        _winnerMVPtext = null!;
    private Image _bombIconImage = null!,
        _mvpFlag = null!,
        _headerBackgroundImage = null!,
        _sidesChangingIcon = null!,
        _versusIcon = null!;
    private UiGroup _playerIndicatorsParent = null!,
        _winnerPanel = null!;
    private PlayerIndicatorRoundInfoItem[] _blueTeamRoundInfoItems = [],
        _redTeamRoundInfoItems = [];
    private RoutineHandle _bombColorSnapCoroutine;
    private float _currentTimeOfBombPlantedState;

    public static DefuseRoundInfoCanvas? Instance
    {
        get => field.Exists() ? field : null;
        private set;
    }
    private static PlayerStatManager Players => PlayerStatManager.Instance;

    /// <summary>
    /// Blue and on the left whichever side it is, as its soldiers wear blue in the player's eyes. While sides change at
    /// half time the bar, like the scoreboard, shows the sides as they were until everybody has crossed over.
    /// </summary>
    private static PlayerTeam OwnSide =>
        LocalPlayer is { } local && Players.ShownSide(local) == PlayerTeam.RedTeam
            ? PlayerTeam.RedTeam
            : PlayerTeam.BlueTeam;
    private static PlayerTeam OtherSide => OwnSide == PlayerTeam.RedTeam ? PlayerTeam.BlueTeam : PlayerTeam.RedTeam;

    public override void InitCanvas()
    {
        base.InitCanvas();
        Instance = this;
        Forgotten.WhenDestroyed(this, () => Instance ??= null);
        Handle<EventPlayerJoinTeam>(OnPlayerJoinTeam);
        Handle<EventPlayerDisconnect>(OnPlayerDisconnected);
        Handle<EventRoundEnd>(OnRoundEnd);
        Subscriptions.Add(RoundClock.Drive(_timerText));
        Subscriptions.Add(
            ScriptableEventSettings.Instance.EventOnTimeTickInPlantedState.Register(
                OnGameModePlantedStateRemainingTimeDurationUpdate,
                this,
                Subscriptions
            )
        );
        Receive<GameModeBombPlantedState>(OnBombPlantedStateActivated);
        Receive<GameModeWarmupState>(OnWarmupStateActivated);
        Receive<GameModeTeamFlipState>(OnTeamFlipStateActivated);
        Receive<GameModeFreezeState>(OnFreezeStateActivated);
        Receive<EventGameModeStateStarted>(OnGameModeStateStarted);
    }

    public void OnPlayerJoinTeam(EventPlayerJoinTeam _) => InitPlayers();

    /// <summary>The leaver is still listed while his disconnect is told; the slots are dealt again a frame later.</summary>
    public void OnPlayerDisconnected(EventPlayerDisconnect _) => Routine.After(0, InitPlayers, owner: Object);

    public void OnGameModePlantedStateRemainingTimeDurationUpdate(OnTimeTickInGameTimedState tick) =>
        _currentTimeOfBombPlantedState = tick.Duration;

    public void OnWarmupStateActivated(GameModeWarmupState _) => _timerText.Hidden();

    /// <summary>
    /// No round runs while the sides change: the clock would stand at the last second of the round before, in red. Its
    /// place between the scores shows that the sides are changing, so that it does not stand empty.
    /// </summary>
    public void OnTeamFlipStateActivated(GameModeTeamFlipState _)
    {
        _timerText.Hidden();
        _sidesChangingIcon.Hidden(false);
    }

    public void OnFreezeStateActivated(GameModeFreezeState _)
    {
        Players.ForceUpdateScoreboardData();
        _timerText.Hidden(false);
        _sidesChangingIcon.Hidden();
    }

    public void OnGameModeStateStarted(EventGameModeStateStarted _)
    {
        UpdateRoundScores();
        InitPlayers();
    }

    /// <summary>Between rounds and in the warm-up, when neither the clock nor an icon stands between the scores, a quiet mark does.</summary>
    protected override void OnLateUpdate()
    {
        var empty = !_timerText.Object.ActiveSelf && !_bombIconImage.Enabled && !_sidesChangingIcon.Object.ActiveSelf;
        if (_versusIcon.Object.ActiveSelf != empty)
            _versusIcon.Hidden(!empty);
    }

    /// <summary>
    /// No round is played while sides change, and the scores cross over a second after the local player and before the
    /// bots, so the bar keeps the scores it showed until the change is over.
    /// </summary>
    public void UpdateRoundScores()
    {
        if (PlayerStatManager.SidesAreChanging)
            return;
        (_blueTeamScoreText.Text, _redTeamScoreText.Text) = (
            $"{Players.GetTeamRoundScore(OwnSide)}",
            $"{Players.GetTeamRoundScore(OtherSide)}"
        );
    }

    /// <summary>Deals the slots anew, since players come, go and change sides.</summary>
    public void InitPlayers()
    {
        Deal(_blueTeamRoundInfoItems, OwnSide, ally: true);
        Deal(_redTeamRoundInfoItems, OtherSide, ally: false);
        _sideText
            .Says(OwnSide == PlayerTeam.RedTeam ? "FW_InGame/Attacking" : "FW_InGame/Defending")
            .Tint(ColorOf(OwnSide));

        static void Deal(PlayerIndicatorRoundInfoItem[] slots, PlayerTeam team, bool ally)
        {
            var players = Players.PlayerStatList.FindAll(player =>
                !player.Disabled && !player.IsClone && Players.ShownSide(player) == team
            );
            foreach (var (index, slot) in slots.Index())
                if (index < players.Count)
                    slot.Init(players[index], ally);
                else
                    slot.Hidden();
        }
    }

    public void ChangeActivationOfBombIcon(bool enabled)
    {
        _bombIconImage.Enabled = enabled;
        _bombColorSnapCoroutine.Stop();
    }

    private static Color ColorOf(PlayerTeam team) =>
        team == OwnSide ? VFXSettings.Instance.BlueTeamColor : VFXSettings.Instance.RedTeamColor;

    private static string MvpLine(EventRoundEnd round)
    {
        if (
            (Players.TryFind(round.MVPPlayerId) ?? Players.GetMVPPlayerAccordingToKillCount(round.WinnerTeam))
            is not { } mvp
        )
            return "";
        var reason = round.WinnerStatus switch
        {
            RoundEndStates.BombDefused => "FW_InGame/MvpBombDefuse",
            RoundEndStates.BombExploded => "FW_InGame/MvpBombExplode",
            _ => "FW_InGame/MvpKill",
        };
        return $"{Utility.Translate("FW_InGame/Mvp")}: {Utility.Translate(reason)}"
            .ToUpperInvariant()
            .Replace(_playerNameKey, mvp.Name.AsPlayerName());
    }

    public void OnBombPlantedStateActivated(GameModeBombPlantedState planted)
    {
        _timerText.Hidden();
        ChangeActivationOfBombIcon(true);
        _currentTimeOfBombPlantedState = planted.Duration;
        _bombColorSnapCoroutine = Routine.Start(FlashBombIcon(planted.Duration), owner: Object);
    }

    private IEnumerable<Wait> FlashBombIcon(float fuse)
    {
        while (true)
        {
            Tween
                .Tint(_bombIconImage, Palette.Bad, FlashSeconds)
                .OnComplete(() => Tween.Tint(_bombIconImage, Palette.Text, FlashSeconds));
            yield return Wait.Seconds(PlantedBomb.BlinkInterval(_currentTimeOfBombPlantedState, fuse));
        }
    }

    private void OnRoundEnd(EventRoundEnd round)
    {
        UpdateRoundScores();
        _headerBackgroundImage.Color = ColorOf(round.WinnerTeam).WithAlpha(0.3f);
        _winnerHeaderText
            .Says(round.WinnerTeam == PlayerTeam.BlueTeam ? "FW_InGame/CTWin" : "FW_InGame/TWin")
            .Tint(ColorOf(round.WinnerTeam));
        _winnerMVPtext.Text = MvpLine(round);
        var mvp = Players.TryFind(round.MVPPlayerId) ?? Players.GetMVPPlayerAccordingToKillCount(round.WinnerTeam);
        _mvpFlag.Sprite = FlagSettings.Instance.GetCountryFlag(mvp?.PlayfabData?.CustomFlagCode);
        _mvpFlag.Hidden(mvp is null);
        SoundSettings.Instance?.PlaySound(
            AudioComponent.Of(round.WinnerTeam == LocalPlayer?.PlayerTeamValue ? "match/round-won" : "match/round-lost")
        );
        Tween.Fade(_playerIndicatorsParent, 0, 2 * FadeSeconds);
        Tween.Fade(_winnerPanel, 1, FadeSeconds);
        Routine.After(
            WinnerSeconds,
            () =>
            {
                Tween.Fade(_playerIndicatorsParent, 1, FadeSeconds);
                Tween.Fade(_winnerPanel, 0, FadeSeconds);
            },
            owner: Object
        );
    }
}
