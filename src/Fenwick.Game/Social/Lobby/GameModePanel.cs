namespace Fenwick.Game.Social.Lobby;

/// <summary>
/// The leader's choice of mode. A click only shows a mode and its rules; the party changes when he selects it, and only
/// when the party fits the mode's first map.
/// </summary>
public sealed class GameModePanel : Component
{
    private readonly List<ModeButton> _modeButtons = [];
    private readonly Dictionary<GameModeDescriptionKeys, (UiRect Panel, Label Text)> _rules = [];
    private LobbyWindow _window = null!;
    private UiRect _modeList = null!;
    private GameModeIdConverting _gameMode;

    /// <summary>The enabled panel, or null.</summary>
    public static GameModePanel? Instance { get; private set; }

    public GameModeIdConverting GameMode
    {
        get => _gameMode;
        set
        {
            _gameMode = value;
            foreach (var button in _modeButtons.Where(button => button.Object.ActiveInHierarchy))
                button.ChangeIsSelected(button.Details.Id == value);
        }
    }

    public static GameModePanel Build(LobbyWindow window) =>
        Ui.Build<GameModePanel>(panel =>
        {
            panel._window = window;
            var rules = Ui.Column().Gap(8);
            foreach (var key in Enum.GetValues<GameModeDescriptionKeys>())
            {
                var text = Ui.Heading("", TextSize.Body);
                var row = Ui.Row(Ui.Caption("FW_LobbyWindow/Rule_" + key), Ui.Spacer(), text).Gap(12);
                rules.Holding(row);
                panel._rules[key] = (row, text);
            }
            return Ui.Modal(
                    Ui.Dialog(
                            "FW_LobbyWindow/ChooseMode",
                            () => panel.Object.SetActive(false),
                            Ui.Row(
                                    Ui.Scroll(panel._modeList = Ui.Column().Gap(8)).Width(620).Height(520),
                                    Ui.Well(rules).Grow()
                                )
                                .Gap(16),
                            Ui.Actions(
                                Ui.Button("FW_LobbyWindow/Select", panel._SelectButtonClick, ButtonStyle.Action)
                                    .Named("Select mode")
                            )
                        )
                        .Width(1200),
                    () => panel.Object.SetActive(false)
                )
                .Fill()
                .Hidden();
        });

    protected override void OnEnable()
    {
        Instance = this;
        var modes = GameModeSettings.Instance;
        InitModeButtons(
            GameModeSettings.SortGameModeDatas(
                NetworkLobbySettings.Instance.IsPrivateRoom
                    ? modes.AvaibleGameModeDetailsInModeWindow
                    : modes.AvaibleGameModeDetailsInPublicMode
            )
        );
        MainMenuCanvasView.BackButtonObject?.SetActive(false);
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

    public void UpdateModeButtonsSelected() => GameMode = _gameMode;

    public void UpdateDescription(Dictionary<GameModeDescriptionKeys, string> figures, GameModeData target)
    {
        foreach (var (key, (panel, text)) in _rules)
        {
            panel.Object.SetActive(figures.ContainsKey(key));
            if (figures.TryGetValue(key, out var value))
                text.Text = value;
        }
    }

    /// <summary>The party must fit the mode's first map: all of it in a private room, half of it otherwise.</summary>
    public void _SelectButtonClick()
    {
        var social = PlayfabSocializeSettings.Instance;
        var modes = GameModeSettings.Instance;
        if (social.CurrentNetworkLobbyGroup is not { } group)
            return;
        var first = modes.SelectedGameMode.Maps.FirstOrDefault()?.DefaultLimit ?? 0;
        var limit = group.LobbyGroupType == LobbyGroupType.PrivateRoom ? first : first / 2;
        if (limit >= group.PlayersInGroup.Count)
        {
            _gameMode = modes.SelectedGameModeType;
            (group.GameMode, group.MapIndex, group.MaxPlayerCount) = (_gameMode, 0, limit);
            social.UpdateCurrentLobbyToOtherPlayers();
            _window.SetGameModeNameToButton();
            _window.SetMapNameToButton();
            Object.SetActive(false);
            return;
        }
        SystemMessagePopUp.Show(Loc.Text("FW_General/Warning"), Loc.Text("FW_LobbyWindow/PlayerMaxLimit"));
        if (!MatchMakingSettings.Instance.MatchMakingEnabled)
            modes.ChangeSelectedGameMode(_gameMode);
    }
}

/// <summary>One mode in the leader's choice: its name and picture, its lock, and whether it is the shown one.</summary>
public sealed class ModeButton : PopulatedObjectBase<GameModeData>
{
    private Label _name = null!,
        _lockLevelText = null!;
    private Image _modeImage = null!;
    private Image _selectedPanel = null!;

    public static ModeButton Build() =>
        Ui.Build<ModeButton>(button =>
            Ui.Button(
                    ButtonStyle.Plain,
                    null,
                    button._selectedPanel = Ui.Box(Palette.Action).Size(8, 56),
                    button._modeImage = Ui.Icon(null, 48),
                    Ui.Column(
                            button._name = Ui.Heading("", TextSize.Body),
                            button._lockLevelText = Ui.Caption("", Palette.Bad)
                        )
                        .Gap(2)
                        .Grow()
                )
                .Height(88)
        );

    public override void Init(GameModeData mode)
    {
        base.Init(mode);
        InitializeAllValues();
        Object.Name = "Mode " + mode.Id;
    }

    public void InitializeAllValues()
    {
        var mode = Details;
        _name.Text = mode.LocalizedName.ToString();
        _lockLevelText.Text =
            mode.IsLocked && !NetworkLobbySettings.Instance.IsPrivateRoom
                ? mode.LockLocalization.ToUpperInvariant()
                : "";
        _modeImage.Sprite = mode.NormalGameModeIcon;
        ChangeIsSelected(mode.Id == PlayfabSocializeSettings.Instance.CurrentNetworkLobbyGroup?.GameMode);
    }

    public void ChangeIsSelected(bool selected) => _selectedPanel.Object.SetActive(selected);

    public override void OnClick()
    {
        GameModeSettings.Instance.ChangeSelectedGameMode(Details);
        if (GameModePanel.Instance is { } panel)
        {
            panel.GameMode = Details.Id;
            panel.UpdateDescription(Details.GetModeDescription(), Details);
        }
    }
}
