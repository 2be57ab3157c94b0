using System.Diagnostics.CodeAnalysis;

namespace Fenwick.Game.Matchmaking.Screens;

/// <summary>The window in which a player waits for a match. It ends an attempt that hangs.</summary>
public sealed partial class NetworkLobbyWindow : WindowBase
{
    private const int GuardSeconds = 60;
    private const int TopRows = 3;
    private const float CloseSeconds = 0.5f;
    private const string open = "open",
        close = "close";

    private Image _glow = null!;
    private Image _gameModeIcon = null!;
    private Label _gameModeText = null!;
    private Label _gameModeDescription = null!;
    private Label _status = null!;
    private Label _matchmakingTime = null!;
    private Button _cancelButton = null!;

    /// <summary>The day's best beside the radar: it comes in once their board has arrived, and all goes as the map loads.</summary>
    private Animator _uiPanelAnimator = null!;
    private bool _updated;
    private AudioComponent? menuMusic,
        loadingSceneMusic;
    private float _startTime;
    private int _lastUpdateTime;
    private GameModeIdConverting? _shownMode;

    public bool OffersCancel => _cancelButton.Object.ActiveSelf;

    /// <summary>How far the day's best have come in, from 0 to 1.</summary>
    public float BoardShown => _uiPanelAnimator.Object.Transform.Find("Board")?.Object.Group.Alpha ?? 0;

    /// <summary>Whether this attempt's cancel button has been decided on, once, when the mode's wait for it is over.</summary>
    private bool _isCancelButtonDisabledForMatchStart;
    private bool _cancelOffered;

    /// <summary>A new attempt decides on its cancel button anew.</summary>
    [SuppressMessage(
        "Style",
        "IDE0060",
        Justification = "The player count is the attempt's, which the window shows nothing of."
    )]
    public void Init(int maxPlayerCount) => _isCancelButtonDisabledForMatchStart = false;

    public void _StopMatchMaking() =>
        MatchMakingSettings.Instance.StopMatchMaking(MatchMakingCancelReason.ClickedCancel);

    protected override void OnCreate()
    {
        base.OnCreate();
        BackButton.On(_cancelButton);
        MessageBroker.Subscribe<EventLeaderBoardUpdate>(OnLeaderBoardUpdate).AddTo(this);
        AnalyticsSettings.FirstOpenAnalytics(
            Marrow_Library.PlayerPrefs.Analytics_First_Open_Matchmaking,
            "first_open_matchmaking"
        );
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        (_startTime, _lastUpdateTime) = (Clock.Time, 0);
        // Shown again, the window offers no cancel until an attempt decides on it anew.
        _cancelOffered = false;
        _cancelButton.Object.SetActive(false);
        ShowMode();
        if (SoundSettings.Instance is not { } sounds)
            return;
        sounds.StopMainMenuMusic();
        sounds.StopSound(menuMusic);
        sounds.StopSound(loadingSceneMusic);
        sounds.PlayLoadingMusic(loadingSceneMusic);
    }

    /// <summary>Plays the window out before the loading screen comes; the loader waits the seconds it answers.</summary>
    public float RunCloseAnimator()
    {
        _uiPanelAnimator.SetTrigger(close);
        return CloseSeconds;
    }

    /// <summary>
    /// The panel comes in on the second board that arrives, or on the first of the day's kills or event points, unless the
    /// mode's end pays event points, whose board is then awaited too.
    /// </summary>
    public void OnLeaderBoardUpdate(EventLeaderBoardUpdate update)
    {
        if (_updated)
            _uiPanelAnimator.SetTrigger(open);
        _updated = true;
        if (
            update.Statistics is Statistics.KillDaily or Statistics.EventPointDaily
            && !RunningMatch.Mode.EndGameRewardVisuals.Contains(GameModeEndGameRewardVisual.EventPoint)
        )
            _uiPanelAnimator.SetTrigger(open);
    }

    protected override void OnUpdate()
    {
        var matchmaking = MatchMakingSettings.Instance;
        var elapsed = Num.RoundToInt(Clock.Time - _startTime);
        if (elapsed != _lastUpdateTime)
            _matchmakingTime.Text = Utility.GetMMSSTimeFormat(_lastUpdateTime = elapsed);
        ShowMode();
        _status.Says(NetworkConnectionHandler.Instance.IsInRoom ? "FW_Matchmaking/Found" : "FW_Matchmaking/Searching");
        // Offered only if the attempt could be given up at that moment, with no bundle on its way; it goes again once the
        // room is being joined, since a cancel is then refused.
        if (
            !_isCancelButtonDisabledForMatchStart
            && _lastUpdateTime >= NetworkLobbySettings.Instance.Data.ExitButtonTime
        )
        {
            _cancelOffered = !AssetBundleSettings.Instance.IsBusy && matchmaking.CanCancelMatchmaking;
            _isCancelButtonDisabledForMatchStart = true;
        }
        _cancelButton.Object.SetActive(_cancelOffered && matchmaking.CanCancelMatchmaking);
        if (elapsed >= GuardSeconds && !RoomLoadingCanvas.IsLoaded)
            matchmaking.StopMatchMaking(MatchMakingCancelReason.CorruptedSystems);
    }

    /// <summary>The play button's mode is drawn only after the window has opened.</summary>
    private void ShowMode()
    {
        var mode = RunningMatch.Mode;
        if (_shownMode == mode.Id)
            return;
        _shownMode = mode.Id;
        _gameModeText.Text = mode.LocalizedName.ToString();
        _gameModeDescription.Text = mode.ModeInstruction.ToString();
        (_gameModeIcon.Sprite, _glow.Color) = (mode.NormalGameModeIcon, mode.GameModeColor.WithAlpha(0.55f));
    }
}
