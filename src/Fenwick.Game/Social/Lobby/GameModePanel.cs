/*
 * Lets a mode be picked from a list and writes it to the current lobby group. Enabling the panel
 * fills the list, then marks the group's mode and shows its rules. Three places hold a mode:
 * GameModeSettings has the candidate, _gameMode the one marked here, and the group the agreed one.
 * Confirming checks the candidate against the party's size and, if it fits, copies it to the other
 * two.
 */
namespace Fenwick.Game.Social.Lobby;

/// <summary>
/// The leader's choice of mode. A click only shows a mode and its rules; the party changes when he selects it, and only
/// when the party fits the mode's first map.
/// </summary>
public sealed partial class GameModePanel : Component
{
    private const string mode_type = "mode_type";

    /// <summary>
    /// Grows to the longest list shown so far and never shrinks; the button at an index shows the
    /// mode at the same index.
    /// </summary>
    private readonly List<ModeButton> _modeButtons = [];
    private LobbyWindow _window = null!;
    private UiRect _modeList = null!;
    private Label _gameModeSelectionPanelButtonText = null!,
        _playerCountDescription = null!,
        _roundTimeLimitDescription = null!,
        _roundCountDescription = null!,
        _winKillCountDescription = null!;
    private UiRect _playerCountDescriptionPanel = null!,
        _roundTimeLimitDescriptionPanel = null!,
        _roundCountDescriptionPanel = null!,
        _winKillCountDescriptionPanel = null!;
    private Animator _descriptionAnimator = null!;
    private GameModeIdConverting _gameMode;

    /// <summary>The enabled panel, or null.</summary>
    public static GameModePanel? Instance { get; private set; }

    public GameModeIdConverting GameMode
    {
        get => _gameMode;
        set
        {
            // Stored before the marks are set, so the value holds even while the panel is hidden
            // and no button is active. Inactive buttons are passed over, since a spare one may
            // hold no mode or one from an earlier list.
            _gameMode = value;
            foreach (var button in _modeButtons.Where(button => button.Object.ActiveInHierarchy))
                button.ChangeIsSelected(button.Details.Id == value);
        }
    }

    protected override void OnCreate() => _gameMode = GameModeSettings.Instance.SelectedGameModeType;

    protected override void OnEnable()
    {
        Instance = this;
        var modes = GameModeSettings.Instance;
        // The buttons must be ready before GameMode is set below, because its setter marks only
        // the buttons that are active by then.
        InitModeButtons(
            GameModeSettings.SortGameModeDatas(
                NetworkLobbySettings.Instance.IsPrivateRoom
                    ? modes.AvaibleGameModeDetailsInModeWindow
                    : modes.AvaibleGameModeDetailsInPublicMode
            )
        );
        MainMenuCanvasView.BackButtonObject?.SetActive(false);
        // Without a group, or with a mode the settings do not know, the marks and the rules are
        // not refreshed here.
        if (
            PlayfabSocializeSettings.Instance.CurrentNetworkLobbyGroup is { } group
            && modes.GetGameMode(group.GameMode) is { } mode
        )
        {
            GameMode = group.GameMode;
            UpdateDescription(mode.GetModeDescription(), mode);
        }
    }

    protected override void OnDisable()
    {
        Instance = null;
        MainMenuCanvasView.BackButtonObject?.SetActive(true);
    }

    /// <summary>
    /// Reuses buttons: after five modes, a list of three hides the last two, and a later list of
    /// five builds none.
    /// </summary>
    public void InitModeButtons(List<GameModeData> modes)
    {
        while (_modeButtons.Count < modes.Count)
        {
            var button = ModeButton.Build();
            _modeList.Holding(button);
            _modeButtons.Add(button);
        }
        foreach (var (index, button) in _modeButtons.Index())
        {
            button.Object.SetActive(index < modes.Count);
            if (index < modes.Count)
                button.Init(modes[index]);
        }
    }

    /// <summary>
    /// Assigning the value to itself runs the setter again, which renews the marks.
    /// </summary>
    public void UpdateModeButtonsSelected() => GameMode = _gameMode;

    public void UpdateDescription(Dictionary<GameModeDescriptionKeys, string> figures, GameModeData target)
    {
        // A rule without a figure has its row hidden and its label left alone; a key that has no
        // row is skipped.
        foreach (var key in Enum.GetValues<GameModeDescriptionKeys>().Order())
        {
            var shown = figures.TryGetValue(key, out var value);
            GetProperPanel(key)?.Object.SetActive(shown);
            if (shown && GetProperDescriptionText(key) is { } text)
                text.Text = value!;
        }
        // The graph compares this number with each mode's own to choose the state to play.
        _descriptionAnimator.SetFloat(mode_type, (float)target.Id);
    }

    public UiRect? GetProperPanel(GameModeDescriptionKeys key) =>
        key switch
        {
            GameModeDescriptionKeys.PlayerCount => _playerCountDescriptionPanel,
            GameModeDescriptionKeys.TimeLimit => _roundTimeLimitDescriptionPanel,
            GameModeDescriptionKeys.RoundCount => _roundCountDescriptionPanel,
            GameModeDescriptionKeys.WinKillCount => _winKillCountDescriptionPanel,
            _ => null,
        };

    public Label? GetProperDescriptionText(GameModeDescriptionKeys key) =>
        key switch
        {
            GameModeDescriptionKeys.PlayerCount => _playerCountDescription,
            GameModeDescriptionKeys.TimeLimit => _roundTimeLimitDescription,
            GameModeDescriptionKeys.RoundCount => _roundCountDescription,
            GameModeDescriptionKeys.WinKillCount => _winKillCountDescription,
            _ => null,
        };

    /// <summary>The party must fit the mode's first map: all of it in a private room, half of it otherwise.</summary>
    public void _SelectButtonClick()
    {
        var social = PlayfabSocializeSettings.Instance;
        var modes = GameModeSettings.Instance;
        if (social.CurrentNetworkLobbyGroup is not { } group)
            return;
        // A mode without maps gives a limit of 0, which refuses a group with anyone in it.
        var first = modes.SelectedGameMode.Maps.FirstOrDefault()?.DefaultLimit ?? 0;
        // Whole-number division: a map limit of 10 allows 10 in a private room and 5 elsewhere,
        // and a limit of 5 allows 2 elsewhere. A party of exactly the limit still fits.
        var limit = group.LobbyGroupType == LobbyGroupType.PrivateRoom ? first : first / 2;
        if (limit >= group.PlayersInGroup.Count)
        {
            _gameMode = modes.SelectedGameModeType;
            (group.GameMode, group.MapIndex, group.MaxPlayerCount) = (_gameMode, 0, limit);
            social.UpdateCurrentLobbyToOtherPlayers();
            _gameModeSelectionPanelButtonText.Text = _gameMode.ToLocalizedName();
            _window.SetMapNameToButton();
            Object.SetActive(false);
            return;
        }
        SystemMessagePopUp.Show(Loc.Text("FW_General/Warning"), Loc.Text("FW_LobbyWindow/PlayerMaxLimit"));
        // On refusal the panel stays open and the group is unchanged. With matchmaking off, the
        // settings go back to _gameMode, which this path has not altered.
        if (!MatchMakingSettings.Instance.MatchMakingEnabled)
            modes.ChangeSelectedGameMode(_gameMode);
    }
}
