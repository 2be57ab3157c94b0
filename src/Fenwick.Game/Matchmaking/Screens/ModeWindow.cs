/*
 * Builds the mode window and keeps its list, its panel and its overlay on one shown mode. OnCreate
 * makes a row for each available mode and gives it SetGameModeInfoPanel as its click callback, so
 * a click and the first choice take the same path: store the mode, then redraw rows, panel and
 * overlay from it. Showing a mode changes nothing outside the window; only OnSelectButtonClick
 * passes it on to the party. The window's history and the lobby group's type decide whether locks
 * count and whether the select button is offered.
 */
namespace Fenwick.Game.Matchmaking.Screens;

/// <summary>
/// Every mode with its locks, the one shown with its maps, and an overlay with its rules. Reached from a party's window,
/// it also lets the leader choose the shown mode for the party.
/// </summary>
public sealed class ModeWindow : WindowBase
{
    /// <summary>
    /// The overlay has this many places for maps, and a mode's maps beyond the third are not shown
    /// there.
    /// </summary>
    private const int MapSlots = 3;

    private readonly List<GameModeInfoButton> _gameModeInfoButtons = [];
    private readonly Func<GameModeData, Action<GameModeData>, GameModeInfoButton> gameModeInfoButtonPrefab =
        GameModeInfoButton.Build;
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
    private Button _infoButton = null!,
        _selectButton = null!,
        _gameModeInfoOverlayCloseButton = null!;
    private MapInfo[] _mapInfos = [];
    private GameModeData? _selectedGameModeData;

    /// <summary>
    /// The mode being looked at, which may differ from the party's selected one. Null until a first
    /// mode is shown, and it stays null if there was none to show.
    /// </summary>
    public GameModeData? ShownMode => _selectedGameModeData;

    public static ModeWindow Build() =>
        Ui.Build<ModeWindow>(window =>
        {
            window.MenuHeader = "FW_ModeWindow/Title";
            window.WindowType = WindowTypes.ModeWindow;
            // The slots must exist before the page is laid out, because the overlay's row is made
            // from their pictures and captions. RefreshOverlayUI later reaches the same widgets by
            // index.
            window._mapInfos =
            [
                .. Enumerable.Range(0, MapSlots).Select(_ => new MapInfo(Ui.Picture(null, 300, 170), Ui.Caption())),
            ];
            // Info and select get no handler here, since OnCreate subscribes them. The overlay's
            // close handler goes to both the dialog and the modal around it, so that either way of
            // closing also brings the back button back.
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
                                                window._infoButton = Ui.Button(
                                                    "FW_ModeWindow/Info",
                                                    null,
                                                    ButtonStyle.Plain,
                                                    Icons.Info
                                                ),
                                                window._selectButton = Ui.Button(
                                                        "FW_ModeWindow/Select",
                                                        null,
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
                                        "FW_ModeWindow/Info",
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
                                    .Width(1100)
                                    .With(dialog => window._gameModeInfoOverlayCloseButton = dialog.CloseButton),
                                window.OnInfoCloseButtonClick
                            )
                            .Fill()
                            .Hidden()
                    )
                    .Grow()
            );
        });

    private static bool FromLobby => WindowSettings.Instance.IsWindowExistInHistory(WindowTypes.LobbyWindow);

    /// <summary>
    /// Needs both the lobby window in the history and a private group. With no group the comparison
    /// is with null and gives false, so locks apply.
    /// </summary>
    private static bool InPrivateRoom =>
        FromLobby
        && PlayfabSocializeSettings.Instance.CurrentNetworkLobbyGroup?.LobbyGroupType == LobbyGroupType.PrivateRoom;

    protected override void OnCreate()
    {
        base.OnCreate();
        var modes = GameModeSettings.Instance.AvaibleGameModeDetailsInModeWindow;
        foreach (var mode in modes)
        {
            // The row calls back with its own mode, so one method serves all the rows.
            var button = gameModeInfoButtonPrefab(mode, SetGameModeInfoPanel);
            _parentTransform.Holding(button);
            _gameModeInfoButtons.Add(button);
        }
        _infoButton.Clicked.Add(OnInfoButtonClick);
        _selectButton.Clicked.Add(OnSelectButtonClick);
        _gameModeInfoOverlay.Object.SetActive(false);
        // Escape closes the overlay first, as its close button would.
        BackButton.On(_gameModeInfoOverlayCloseButton);
        // Once the modes are in, it finds them.
        _parentTransform.Object.Add(new UISelector { selectedColor = Palette.Action });
        // From a party the window opens on the mode already selected, otherwise on the first in
        // the list. This has to come after the selector is added, because showing a mode makes its
        // row notify that selector. With an empty list outside a party nothing is shown, and the
        // refresh methods leave their widgets as they are.
        var shown = FromLobby ? GameModeSettings.Instance.SelectedGameMode : modes.FirstOrDefault();
        if (shown != null)
            SetGameModeInfoPanel(shown);
    }

    protected override void OnDestroy()
    {
        _infoButton.Clicked.Remove(OnInfoButtonClick);
        _selectButton.Clicked.Remove(OnSelectButtonClick);
        base.OnDestroy();
    }

    public void SetGameModeInfoPanel(GameModeData mode)
    {
        // Stored first, because the refreshes take no argument and read this field.
        _selectedGameModeData = mode;
        RefreshButtonUIs();
        RefreshUI();
    }

    /// <summary>
    /// Each row is told, not just the new one, so that the strip of the row shown before goes out.
    /// </summary>
    public void RefreshButtonUIs()
    {
        foreach (var button in _gameModeInfoButtons)
            button.SetSelected(button.GameModeData == _selectedGameModeData);
    }

    public void RefreshUI()
    {
        RefreshPanelUI();
        RefreshOverlayUI();
    }

    /// <summary>
    /// Also fills the overlay's heading, icon and instruction, so RefreshOverlayUI alone does not
    /// bring the overlay up to date after a change of mode.
    /// </summary>
    public void RefreshPanelUI()
    {
        if (_selectedGameModeData is not { } mode)
            return;
        _selectedModeText.Text = mode.LocalizedName.ToString().ToUpperInvariant();
        _gameModeInfoOverlayModeText.Text = _selectedModeText.Text;
        _gameModeInfoOverlayModeDescription.Text = mode.ModeInstruction.ToString().ToUpperInvariant();
        if (mode.GameModeMapsSprite != "")
            _selectedModeMapsImage.LoadSpriteInto(mode.GameModeMapsSprite);
        _gameModeInfoOverlayModeImage.Sprite = mode.NormalGameModeIcon;
        _lockText.Text = mode.LockLocalization.ToUpperInvariant();
        // A private room lifts the lock, as every mode may be played there; the same exception
        // returns in the select button's condition below.
        _lockPanel.Object.SetActive(mode.IsLocked && !InPrivateRoom);
        // Offered only where a choice would change something. Say the party has mode A selected:
        // showing A hides the button, showing an unlocked B offers it, and showing a locked C
        // offers it only in a private room. Outside a party it stays hidden.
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
            // Past the end this gives null instead of throwing. A mode with two maps fills slots 0
            // and 1, and slot 2 gets null and is hidden. Slots are switched on as well as off,
            // since the mode shown before may have had fewer maps.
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
        // The menu's back button goes while the overlay is up, and OnInfoCloseButtonClick restores
        // it. The two must stay paired, or the player would be left without that button.
        MainMenuCanvasView.BackButtonObject?.SetActive(false);
    }

    public void OnInfoCloseButtonClick()
    {
        _gameModeInfoOverlay.Object.SetActive(false);
        MainMenuCanvasView.BackButtonObject?.SetActive(true);
    }

    /// <summary>The party takes the mode when it fits the mode's first map; a member is told that the leader chooses.</summary>
    public void OnSelectButtonClick()
    {
        if (_selectedGameModeData is not { } mode)
            return;
        // A member reaches this window from the party too, but only the leader chooses what the party plays.
        if (PlayfabSocializeSettings.Instance.CurrentNetworkLobbyGroup is { IsMasterLocalPlayer: false })
        {
            PlayfabSocializeSettings.ShowNotLeader();
            return;
        }
        // Reached by the leader, and also when there is no group at all, because the pattern above
        // does not match null.
        PlayfabSocializeSettings.Instance.ChangeGameMode(mode);
        // The select button depends on the selected mode, so the panel is redrawn after the
        // change; once the shown mode is the selected one, the button goes. The rows need no
        // redraw, as the shown mode is the same.
        RefreshPanelUI();
        RefreshOverlayUI();
    }
}

/// <summary>One map slot of the mode window's overlay: the map's picture and its name.</summary>
public sealed record MapInfo(Image MapImage, Label MapNameText);
