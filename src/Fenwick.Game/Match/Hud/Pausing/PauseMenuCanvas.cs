/*
 * Runs the pause menu, a panel with two pages of which one shows at a time: the main buttons and
 * the question about leaving. InitCanvas publishes the instance and wires the buttons, and
 * SetCanvasActive opens the menu on the main page. Options closes this menu and opens a canvas
 * built on first use, while confirming the question stops the game mode. OnUpdate closes the menu
 * on Escape.
 */
namespace Fenwick.Game.Match.Hud.Pausing;

/// <summary>The menu over a running match: options, leaving, and going back. The match does not stop for it.</summary>
public sealed class PauseMenuCanvas : InGameCanvasBase
{
    private UiRect _buttonsPanel = null!,
        _leaveRoomPanel = null!;
    private Button _optionsButton = null!,
        _exitButton = null!,
        _backButton = null!,
        _leaveRoomYesButton = null!,
        _leaveRoomNoButton = null!;
    /// <summary>
    /// Null until the options are first opened; the same canvas is then reused.
    /// </summary>
    private OptionsCanvas? _optionsCanvas;
    /// <summary>
    /// The frame in which the menu last opened, compared in OnUpdate.
    /// </summary>
    private int _openedFrame;

    public static PauseMenuCanvas? Instance
    {
        get => field.Exists() ? field : null;
        private set;
    }

    public static PauseMenuCanvas Build() =>
        Ui.Build<PauseMenuCanvas>(menu =>
        {
            menu.Panel = Ui.Stack(
                    menu._buttonsPanel = Ui.Modal(
                        Ui.Dialog(
                                "FW_InGame/Pause/Title",
                                null,
                                menu._backButton = Ui.Button(
                                    "FW_InGame/Pause/Back",
                                    null,
                                    ButtonStyle.Action,
                                    Icons.Play
                                ),
                                menu._optionsButton = Ui.Button("FW_InGame/Pause/Options", null, icon: Icons.Settings),
                                menu._exitButton = Ui.Button("FW_InGame/Pause/Exit", null, icon: Icons.Exit),
                                Ui.Paragraph("FW_InGame/Pause/Hint", TextSize.Small).Centred()
                            )
                            .Gap(16)
                            .Width(520)
                    ),
                    menu._leaveRoomPanel = Ui.Modal(
                        Ui.Dialog(
                            "FW_InGame/Pause/LeaveTitle",
                            null,
                            Ui.Paragraph("FW_InGame/Pause/LeaveText"),
                            Ui.Actions(
                                menu._leaveRoomNoButton = Ui.Button("FW_InGame/Pause/Stay", null),
                                menu._leaveRoomYesButton = Ui.Button("FW_InGame/Pause/Leave", null, ButtonStyle.Danger)
                            )
                        )
                    )
                )
                .Fill()
                .Hidden()
                .Object;
            menu.Panel.Add<PointerClaim>(claim => claim.Use = PointerUse.Menu);
            return Ui.Screen(HudOrder.Pause, menu.Panel);
        });

    public override void InitCanvas()
    {
        base.InitCanvas();
        Instance = this;
        // Drops the static reference once this menu is destroyed. The getter already reads a dead
        // one as null, so a newer menu that has taken its place is kept.
        Forgotten.WhenDestroyed(this, () => Instance ??= null);
        _optionsButton.Clicked.Add(OnOptionsButtonClicked);
        _exitButton.Clicked.Add(OnExitButtonClicked);
        _backButton.Clicked.Add(OnBackButtonClicked);
        _leaveRoomYesButton.Clicked.Add(OnLeaveRoomYesButtonClicked);
        _leaveRoomNoButton.Clicked.Add(OnLeaveRoomNoButtonClicked);
    }

    public override void SetCanvasActive(bool isActive, bool permanent = false)
    {
        if (isActive)
        {
            _openedFrame = Clock.Frame;
            // Escape can close the menu while the question about leaving is showing, so each
            // opening goes back to the main buttons.
            OnLeaveRoomNoButtonClicked();
        }
        // The caller's permanent argument is not passed on; the base is given false whatever was
        // asked.
        base.SetCanvasActive(isActive, permanent: false);
    }

    public void OnOptionsButtonClicked()
    {
        if (_optionsCanvas is null)
        {
            // The canvas is placed beside this one under the same parent. InitCanvas is called by
            // hand, once, before the first SetCanvasActive, since it sets the instance and the
            // base's own setup.
            _optionsCanvas = Template.Under(Transform.Parent, OptionsCanvas.Build);
            _optionsCanvas.InitCanvas();
        }
        // The options bring the menu back themselves, so that Escape closes only one thing at a time.
        SetCanvasActive(false);
        _optionsCanvas.SetCanvasActive(true);
    }

    public void OnExitButtonClicked()
    {
        // The pages are swapped by hiding one and showing the other. OnLeaveRoomNoButtonClicked
        // does the reverse, and the two must stay in step or both pages would show.
        _buttonsPanel.Hidden();
        _leaveRoomPanel.Hidden(false);
    }

    public void OnLeaveRoomNoButtonClicked()
    {
        _buttonsPanel.Hidden(false);
        _leaveRoomPanel.Hidden();
    }

    public void OnLeaveRoomYesButtonClicked()
    {
        // The reason is recorded and the controls are switched off before the mode is stopped, so
        // code that runs during the stop already finds both in place.
        GameConfig.CurrentDisconnectReason = DisconnectReason.EarlyExit;
        GameConfig.ControlsActive.Value = false;
        RunningMatch.Mode.StopGameMode(sendEvent: true);
        SetCanvasActive(false);
    }

    public void OnBackButtonClicked() => SetCanvasActive(false);

    protected override void OnUpdate()
    {
        // An Escape press that opened the menu still counts as pressed for the rest of that frame,
        // and would close it at once without the frame test. While the player is typing, Escape is
        // left to the text field.
        if (!IsActive || Clock.Frame == _openedFrame || Input.IsTyping || !Input.WasPressed(Key.Escape))
            return;
        // The press is used up here so that nothing reading input later in the frame acts on it
        // too.
        Input.Consume(Key.Escape);
        SetCanvasActive(false);
    }
}
