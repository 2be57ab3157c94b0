namespace Fenwick.Game.Matchmaking.Screens;

/// <summary>
/// Every mode with its locks, the one shown with its maps, and an overlay with its rules. Reached from a party's window,
/// it also lets the leader choose the shown mode for the party.
/// </summary>
public sealed class ModeWindow : WindowBase
{
    private const int MapSlots = 3;

    private readonly List<GameModeInfoButton> _gameModeInfoButtons = [];
    private UiRect _parentTransform = null!,
        _gameModeInfoOverlay = null!,
        _lockPanel = null!;
    private Label _selectedModeText = null!,
        _lockText = null!,
        _gameModeInfoOverlayModeText = null!,
        _gameModeInfoOverlayModeDescription = null!,
        _descriptionText = null!;
    private Image _selectedModeMapsImage = null!,
        _gameModeInfoOverlayModeImage = null!;
    private Button _selectButton = null!;
    private (Image MapImage, Label MapNameText)[] _mapInfos = [];
    private GameModeData? _selectedGameModeData;

    public GameModeData? ShownMode => _selectedGameModeData;

    public static ModeWindow Build() =>
        Ui.Build<ModeWindow>(window =>
        {
            window.MenuHeader = "FW_ModeWindow/Title";
            window.WindowType = WindowTypes.ModeWindow;
            window._mapInfos =
            [
                .. Enumerable.Range(0, MapSlots).Select(_ => (Ui.Picture(null, 300, 170), Ui.Caption())),
            ];
            return Page(
                Ui.Stack(
                        Ui.Row(
                                Ui.Scroll(window._parentTransform = Ui.Column().Gap(8)).Width(520).Height(800),
                                Ui.Panel(
                                        window._selectedModeText = Ui.Title(),
                                        Ui.Stack(
                                                window._selectedModeMapsImage = Ui.Picture(null, 820, 420),
                                                window._lockPanel = Ui.Row(
                                                        Ui.Icon(Icons.Lock, 32, Palette.Bad),
                                                        window._lockText = Ui.Heading()
                                                    )
                                                    .Gap(12)
                                                    .Pad(24, 12)
                                                    .Back(Palette.Dim)
                                                    .At(Anchor.Centre)
                                            )
                                            .Size(820, 420),
                                        Ui.Row(
                                                Ui.Button(
                                                    "FW_ModeWindow/Info",
                                                    window.OnInfoButtonClick,
                                                    ButtonStyle.Plain,
                                                    Icons.Info
                                                ),
                                                window._selectButton = Ui.Button(
                                                        "FW_ModeWindow/Select",
                                                        window.OnSelectButtonClick,
                                                        ButtonStyle.Action
                                                    )
                                                    .Named("Choose this mode")
                                            )
                                            .Gap(16)
                                    )
                                    .Gap(16)
                            )
                            .Gap(24),
                        window._gameModeInfoOverlay = Ui.Modal(
                                Ui.Dialog(
                                        "",
                                        window.OnInfoCloseButtonClick,
                                        Ui.Row(
                                                window._gameModeInfoOverlayModeImage = Ui.Icon(null, 96),
                                                Ui.Column(
                                                        window._gameModeInfoOverlayModeText = Ui.Heading(),
                                                        window._gameModeInfoOverlayModeDescription = Ui.Paragraph()
                                                    )
                                                    .Gap(8)
                                                    .Grow()
                                            )
                                            .Gap(16),
                                        Ui.Row([
                                                .. window._mapInfos.Select(info =>
                                                    Ui.Column(info.MapImage, info.MapNameText).Gap(6)
                                                ),
                                            ])
                                            .Gap(16),
                                        window._descriptionText = Ui.Paragraph("", TextSize.Small, Palette.Quiet)
                                    )
                                    .Width(1100),
                                window.OnInfoCloseButtonClick
                            )
                            .Fill()
                            .Hidden()
                    )
                    .Grow()
            );
        });

    private static bool FromLobby => WindowSettings.Instance.IsWindowExistInHistory(WindowTypes.LobbyWindow);

    private static bool InPrivateRoom =>
        FromLobby
        && PlayfabSocializeSettings.Instance.CurrentNetworkLobbyGroup?.LobbyGroupType == LobbyGroupType.PrivateRoom;

    protected override void OnCreate()
    {
        base.OnCreate();
        var modes = GameModeSettings.Instance.AvaibleGameModeDetailsInModeWindow;
        foreach (var mode in modes)
        {
            var button = GameModeInfoButton.Build(mode, SetGameModeInfoPanel, !InPrivateRoom);
            _parentTransform.Holding(button);
            _gameModeInfoButtons.Add(button);
        }
        // Once the modes are in, it finds them.
        _parentTransform.Object.Add(new UISelector { SelectedColor = Palette.Action });
        var shown = FromLobby ? GameModeSettings.Instance.SelectedGameMode : modes.FirstOrDefault();
        if (shown != null)
            SetGameModeInfoPanel(shown);
    }

    public void SetGameModeInfoPanel(GameModeData mode)
    {
        _selectedGameModeData = mode;
        RefreshButtonUIs();
        RefreshUI();
    }

    public void RefreshButtonUIs()
    {
        foreach (var button in _gameModeInfoButtons)
            if (button.GameModeData == _selectedGameModeData)
                button.Notify();
            else
                button.Clear();
    }

    public void RefreshUI()
    {
        RefreshPanelUI();
        RefreshOverlayUI();
    }

    public void RefreshPanelUI()
    {
        if (_selectedGameModeData is not { } mode)
            return;
        _selectedModeText.Text = mode.LocalizedName.ToString().ToUpperInvariant();
        _gameModeInfoOverlayModeText.Text = _selectedModeText.Text;
        _gameModeInfoOverlayModeDescription.Text = mode.ModeInstruction.ToString();
        if (mode.GameModeMapsSprite != "")
            _selectedModeMapsImage.LoadSpriteInto(mode.GameModeMapsSprite);
        _gameModeInfoOverlayModeImage.Sprite = mode.NormalGameModeIcon;
        _lockText.Text = mode.LockLocalization.ToUpperInvariant();
        _lockPanel.Object.SetActive(mode.IsLocked && !InPrivateRoom);
        _selectButton.Object.SetActive(
            FromLobby && mode != GameModeSettings.Instance.SelectedGameMode && (InPrivateRoom || !mode.IsLocked)
        );
    }

    public void RefreshOverlayUI()
    {
        if (_selectedGameModeData is not { } mode)
            return;
        foreach (var (index, (image, name)) in _mapInfos.Index())
        {
            var map = mode.Maps.ElementAtOrDefault(index);
            image.Object.SetActive(map != null);
            name.Object.SetActive(map != null);
            if (map == null)
                continue;
            image.LoadSpriteInto(map.RandomPreview);
            name.Text = map.Name;
        }
        _descriptionText.Text = mode.ModeInfoDescription;
    }

    public void OnInfoButtonClick()
    {
        _gameModeInfoOverlay.Object.SetActive(true);
        MainMenuCanvasView.BackButtonObject?.SetActive(false);
    }

    public void OnInfoCloseButtonClick()
    {
        _gameModeInfoOverlay.Object.SetActive(false);
        MainMenuCanvasView.BackButtonObject?.SetActive(true);
    }

    /// <summary>The party takes the mode when it fits the mode's first map.</summary>
    public void OnSelectButtonClick()
    {
        if (_selectedGameModeData is not { } mode)
            return;
        PlayfabSocializeSettings.Instance.ChangeGameMode(mode);
        RefreshPanelUI();
        RefreshOverlayUI();
    }
}

/// <summary>One mode of the mode window, with its lock by league or league points, or its "coming soon".</summary>
public sealed class GameModeInfoButton : Component, ISelectable
{
    private Image _selected = null!;
    private Action<GameModeData>? _onButtonClick;
    private UISelector? _selector;

    public GameModeData GameModeData { get; private set; } = null!;

    public static GameModeInfoButton Build(GameModeData mode, Action<GameModeData> onClick, bool showLocks) =>
        Ui.Build<GameModeInfoButton>(button =>
            {
                (button.GameModeData, button._onButtonClick) = (mode, onClick);
                var locks =
                    showLocks && !mode.UnlockDetail.ComingSoon && mode.IsLocked
                        ? mode.LockLocalization.ToUpperInvariant()
                        : "";
                var maps =
                    mode.Maps.Length <= 1
                        ? mode.Maps.FirstOrDefault()?.Name.ToUpperInvariant() ?? ""
                        : Loc.Text("FW_ModeWindow/RandomMaps");
                return Ui.Row(
                        button._selected = Ui.Box(Palette.Raised).Size(8, 64),
                        Ui.Icon(mode.UnlockDetail.ComingSoon ? Icons.Hourglass : mode.NormalGameModeIcon, 56),
                        Ui.Column(
                                Ui.Heading(mode.LocalizedName.ToString().ToUpperInvariant(), TextSize.Body),
                                Ui.Caption(
                                    mode.UnlockDetail.ComingSoon ? Loc.Text("FW_General/ComingSoon")
                                        : locks != "" ? locks
                                        : maps,
                                    locks != "" ? Palette.Bad : Palette.Quiet
                                )
                            )
                            .Gap(4)
                            .Grow()
                    )
                    .Gap(14)
                    .Pad(12, 8)
                    .Height(96)
                    .Back(Palette.Raised)
                    .Clickable(mode.UnlockDetail.ComingSoon ? null : button.OnButtonClick);
            })
            .With(button => button.Object.Name = "Mode info " + mode.Id);

    /// <summary>Its strip is lit while it is the mode shown, which its window's selector keeps to one.</summary>
    public void Initialize(UISelector selector) => _selector = selector;

    public void Clear() => _selected.Color = Palette.Raised;

    public void Select(Color color) => _selected.Color = color;

    public void Notify() => _selector?.SetSelected(this);

    public void OnButtonClick()
    {
        if (GameModeData != null)
            _onButtonClick?.Invoke(GameModeData);
    }
}
