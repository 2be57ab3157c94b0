using System.Globalization;

namespace Fenwick.Game.Matchmaking.Screens;

/// <summary>Shows the mode, the map and two tips from the moment a room is agreed until play begins.</summary>
public sealed partial class RoomLoadingCanvas : SingletonMonoBehaviour<RoomLoadingCanvas>
{
    private const string TipTerm = "FW_RoomConnection/Tip";
    private const float CloseSeconds = 1;

    /// <summary>The texts go first, so that they never show over the match's own as the picture fades.</summary>
    private const float TextCloseSeconds = 0.15f;
    private const float SecondsPerMinute = 60;

    /// <summary>A healthy load is over long before the way out is offered.</summary>
    private const float ExitOfferSeconds = 15;

    /// <summary>Longer than all the waits of a match's opening together.</summary>
    private const float LongestLoadSeconds = 45;

    private Image _backgroundImage = null!;
    private Image _minimapImage = null!;
    private Image _mapFlag = null!;
    private Image _gameModeImage = null!;
    private Image _accent = null!;
    private Label _mapNameText = null!;
    private Label _mapDescriptionText = null!;
    private Label _gameModeNameText = null!;
    private Label _currentGeneralTip = null!;
    private Label _currentMapTip = null!;
    private Label _gameModeSingleLineDescriptionText = null!,
        _gameModeDescriptionWinCountText = null!,
        _gameModeDescriptionTimeLimitText = null!,
        _gameModeDescriptionPlayerCountText = null!;
    private UiRect _singleLineDescriptionPanel = null!,
        _winCountDescriptionPanel = null!,
        _timeLimitDescriptionPanel = null!,
        _playerCountDescriptionPanel = null!;
    private Animator _mainPanelAnimator = null!;
    private AudioComponent? roomLoadingCanvasSfx;
    private Button _exitButton = null!;
    private SceneObject _rules = null!,
        _tips = null!;
    private (GameModeData, MapSettings)? _shown;
    private bool _isClosing;

    /// <summary>The screen's own copy of the map's picture, once drawn: freed in the driver as the screen goes.</summary>
    private Texture? _pictureCopy;

    public static void DeactivateStatic(float delay = 0)
    {
        if (Instance is not { _isClosing: false } canvas)
            return;
        canvas._isClosing = true;
        PaintWeaponIcons();
        // The pictures that the menu painted ahead would otherwise lie unseen through the match.
        Fenwick.Art.ItemArt.LetGoOfPicturePixels();
        PlayfabDataManager.PrepareStatistics();
        // The first grenade of the match would otherwise take the whole map into the solver in the frame it is thrown.
        Physics.Rehearse();
        MemoryManagerMono.SettleAfterLoading();
        InitializingLoadingBar.EditLoadingAmount(1);
        Routine.Start(canvas.DeactivaAfterOneFrame(delay), owner: canvas);
    }

    /// <summary>Fades the screen out over the match, waits the delay asked for, and goes.</summary>
    private IEnumerable<Wait> DeactivaAfterOneFrame(float delay)
    {
        if (_mainPanelAnimator.Exists())
        {
            _mainPanelAnimator.SetTrigger(h_close);
            yield return Wait.Seconds(CloseSeconds);
        }
        // Without a delay it goes at once, in the frame the match takes over: kept up for one more frame, it left an
        // item trial's bots blind to the player.
        if (delay != 0)
            yield return Wait.Seconds(delay);
        Object.Destroy();
    }

    public void UpdatePanel()
    {
        var (mode, map) = (RunningMatch.Mode, GameModeSettings.Instance.SelectedMapSettings);

        // Several callers ask while the room opens, and the tips should not change under the player's eyes.
        if (_shown == (mode, map))
            return;
        _shown = (mode, map);
        _mainPanelAnimator.SetFloat(h_mode_type, (float)mode.Id);
        UpdateGameModeTip();
        UpdateMapTip();
        ShowPicture(map.RandomPreview);
        _minimapImage.LoadSpriteInto(map.AdressableMinimapSprite);
        (_mapNameText.Text, _mapDescriptionText.Text, _mapFlag.Sprite) = (
            map.Name,
            map.Description.ToString(),
            map.Flag
        );
        (_gameModeNameText.Text, _gameModeImage.Sprite, _accent.Color) = (
            mode.LocalizedName.ToString(),
            mode.NormalGameModeIcon,
            mode.GameModeColor
        );
        ShowRules(mode, map);
    }

    /// <summary>
    /// Shows the map's picture, which covers the screen, from a texture of the screen's own at its full size, where the
    /// atlas would show it at most 1024 pixels wide and soft on a large screen. The copy is made as the picture is first
    /// drawn, as the map's own would be, and goes with the screen: the map's own, drawn so, would stay in the driver
    /// through the match and for good.
    /// </summary>
    private void ShowPicture(string address)
    {
        FreePictureCopy();
        _backgroundImage.LoadSpriteInto(address);
        if (_backgroundImage.Sprite is not { } picture)
            return;
        _backgroundImage.Sprite = Sprite.FromTexture(
            picture.Name,
            picture.Size,
            () => _pictureCopy ??= CopyOf(picture.Texture)
        );
    }

    /// <summary>
    /// The match holds the collector off for each life, so that a copy left to it would stay in the driver through the
    /// fight.
    /// </summary>
    private void FreePictureCopy()
    {
        _pictureCopy?.Free();
        _pictureCopy = null;
    }

    /// <summary>A copy that reads the picture's pixels, or takes them over, so that they are held only once.</summary>
    private static Texture? CopyOf(Texture? picture)
    {
        if (picture is null)
            return null;
        var taken = picture.HoldsPixels || picture.ReadAgain is null ? picture.Pixels : null;
        var copy = new Texture(picture.Width, picture.Height, taken)
        {
            Name = picture.Name,
            ReadAgain = picture.ReadAgain,
            Premultiplied = picture.Premultiplied,
            Mipmaps = false,
        };
        picture.LetGoOfPixels();
        return copy;
    }

    public void UpdateGameModeTip() => _currentGeneralTip.Says(DrawTip(RunningMatch.Mode.Tips));

    /// <summary>The maps' tips are numbered on from the modes', under the same term.</summary>
    public void UpdateMapTip() => _currentMapTip.Says(DrawTip(GameModeSettings.Instance.SelectedMapSettings.Tips));

    /// <summary>Gives up the room, and goes back to the menu.</summary>
    public void OpenExitPanel()
    {
        var matchmaking = MatchMakingSettings.Instance;
        if (matchmaking.MatchMakingEnabled)
        {
            matchmaking.CanCancelMatchmaking = true;
            matchmaking.StopMatchMaking(MatchMakingCancelReason.ClickedCancel);
        }
        else
        {
            GameConfig.CurrentDisconnectReason = DisconnectReason.EarlyExit;
            RunningMatch.Mode.StopGameMode(true);
        }
        Object.Destroy();
    }

    protected override void OnCreate()
    {
        InitSingleton(this, true);
        if (Instance != this)
            return;
        EventManager.Subscribe<EventStartWeaponSwitch>(OnStartWeaponSwitch).AddTo(this);
        EventManager.Subscribe<EventMainMenuOnDisconnectedFromPhoton>(OnMainMenuOnDisconnectedFromPhoton).AddTo(this);
        EventManager.Subscribe<EventMatchMakingCancel>(OnMatchmakingCancel).AddTo(this);
        EventManager.Subscribe<EventMainMenuOnLeftRoom>(OnMainMenuOnLeftRoom).AddTo(this);
        EventManager.Subscribe<EventReconnectToInternet>(OnReconnectToGame).AddTo(this);
        // Leaving the room by any other way ends the screen too.
        EventManager.Subscribe<EventLeaveRoom>(_ => Object.Destroy()).AddTo(this);
        Object.Add<LoadingPanelSafeCheckSystem>(check => check.SafeCheckTime = LongestLoadSeconds).Expired +=
            OnLoadHung;
        MatchMakingSettings.Instance.StopMatchmakingConnectionCoroutine();
        // The menu is done with until the match ends: what it ran goes before the load adds its own.
        MemoryManagerMono.SettleBeforeLoading();
        Routine.After(ExitOfferSeconds, () => _exitButton.Object.SetActive(true), owner: this);
    }

    /// <summary>The player holds his weapon: the match has begun beneath the screen.</summary>
    private void OnStartWeaponSwitch(EventStartWeaponSwitch _)
    {
        if (Object.ActiveInHierarchy)
            DeactivateStatic();
    }

    /// <summary>Only a connection that is really gone ends the screen; a notice while still online leaves it up.</summary>
    private void OnMainMenuOnDisconnectedFromPhoton(EventMainMenuOnDisconnectedFromPhoton _)
    {
        if (NetworkConnectionHandler.CurrentNetworkState == CurrentNetworkStates.Disconnected)
            Object.Destroy();
    }

    private void OnMatchmakingCancel(EventMatchMakingCancel _) => Object.Destroy();

    private void OnMainMenuOnLeftRoom(EventMainMenuOnLeftRoom _) => Object.Destroy();

    private void OnReconnectToGame(EventReconnectToInternet _) => Object.Destroy();

    protected override void OnEnable()
    {
        UpdatePanel();
        _mainPanelAnimator.SetTrigger(h_open);
        if (SoundSettings.Instance is not { } sounds)
            return;
        sounds.PlaySound(roomLoadingCanvasSfx);
        sounds.PlaySound(GameModeSettings.Instance.SelectedMapSettings.MapLoadingSfx);
    }

    protected override void OnDisable() => SoundSettings.Instance?.StopMainMenuMusic();

    /// <summary>A menu that is still up must not be left without a window.</summary>
    protected override void OnDestroy()
    {
        FreePictureCopy();
        if (!WindowSettings.IsReadyStatic)
            return;
        WindowSettings.Instance.CloseWindow(WindowTypes.NetworkLobbyWindow);
        Log.Warning("bug fix system");
        WindowSettings.Instance.ClearHistoryAndOpenMainMenu();
    }

    /// <summary>Behind the screen there may be a map without a HUD, and so without a menu to leave it by.</summary>
    private void OnLoadHung()
    {
        if (PauseMenuCanvas.Instance is null)
            MainMenuFlowSettings.Instance.ShowNoConnectionPopup(forceToOpen: false);
        Object.Destroy();
    }

    /// <summary>
    /// An icon takes two frames to paint, which would otherwise be lost at each weapon's first kill. Once painted it is
    /// kept on the disk, and reading it from there at the first kill takes a fraction of a frame: its pixels are let go at
    /// once, before the collection that ends the loading, instead of lying unseen through the match.
    /// </summary>
    private static void PaintWeaponIcons()
    {
        if (Display.Device is null)
            return;
        foreach (var player in PlayerStatManager.Instance?.PlayerStatList ?? [])
        foreach (var weapon in player.Inventory.PlayerWeaponItemList)
            AssetLibrary.Find<Sprite>(weapon.WeaponData.AdressableIcon)?.Texture?.LetGoOfPixels();
    }

    private static string DrawTip((int First, int Last) tips) => TipTerm + Rng.Range(tips.First, tips.Last + 1);

    /// <summary>The one-line rule of a mode that is not a race for kills.</summary>
    private static string WithObjectiveFigures(string text, GameModeData mode)
    {
        text = text.Replace("[RoundTimeLimit]", $"{mode.RoundSeconds / SecondsPerMinute}");
        if (mode.RuleFigures().TryGetValue(GameModeDescriptionKeys.RoundCount, out var rounds))
            text = text.Replace(GameModeData.ROUND_COUNT_KEY, rounds);
        return mode.GetState<GameModeTimedState>() is { } timed
            ? text.Replace(GameModeData.TIME_LIMIT_KEY, $"{timed.Duration / SecondsPerMinute}")
            : text;
    }

    private void ShowRules(GameModeData mode, MapSettings map)
    {
        var hasObjective = mode.Id is GameModeIdConverting.Defuse or GameModeIdConverting.ControlPoint;
        var isOneLine =
            hasObjective || mode.SingleLinedDescription && mode.Id != GameModeIdConverting.TutorialTeamDeatchMatchAI;
        var race = isOneLine ? null : mode.GetState<GameModeTimedKillBaseState>();
        var description = mode.LocalizedDescription.ToString();

        Show(
            _singleLineDescriptionPanel,
            _gameModeSingleLineDescriptionText,
            !isOneLine ? null
                : hasObjective ? WithPlayers(WithObjectiveFigures(description, mode))
                : description
        );
        Show(
            _winCountDescriptionPanel,
            _gameModeDescriptionWinCountText,
            race is null
                ? null
                : mode
                    .LocalizedDescriptionWinCountText.ToString()
                    .Replace(GameModeData.WIN_KILL_COUNT_KEY, race.KillLimit.ToString(CultureInfo.InvariantCulture))
        );
        Show(
            _timeLimitDescriptionPanel,
            _gameModeDescriptionTimeLimitText,
            race is null
                ? null
                : mode
                    .LocalizedDescriptionTimeLimitText.ToString()
                    .Replace(GameModeData.TIME_LIMIT_KEY, Utility.GetMMSSTimeFormat(race.Duration))
        );
        Show(
            _playerCountDescriptionPanel,
            _gameModeDescriptionPlayerCountText,
            isOneLine ? null : WithPlayers(mode.LocalizedDescriptionPlayerCountText.ToString())
        );

        string WithPlayers(string text) =>
            text.Replace(GameModeData.PLAYER_COUNT_KEY, map.MaxLimit.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>A rule that the mode has not shows no panel.</summary>
    private static void Show(UiRect panel, Label text, string? rule)
    {
        // While the screen is hidden the panel starts from off, so that a rule the mode lacks stays off when it shows.
        if (!panel.Object.ActiveInHierarchy)
            panel.Object.SetActive(false);
        panel.Object.Get<ChestPanelView>()!.Show(rule is not null);
        text.Text = rule ?? "";
    }
}
