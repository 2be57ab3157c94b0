namespace Fenwick.Game.Match.Hud.Pausing;

/// <summary>The menu over a running match: options, leaving, and going back. The match does not stop for it.</summary>
public sealed class PauseMenuCanvas : InGameCanvasBase
{
    private UiRect _buttonsPanel = null!,
        _leaveRoomPanel = null!;
    private OptionsCanvas? _optionsCanvas;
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
                                Ui.Button(
                                    "FW_InGame/Pause/Back",
                                    menu.OnBackButtonClicked,
                                    ButtonStyle.Action,
                                    Icons.Play
                                ),
                                Ui.Button("FW_InGame/Pause/Options", menu.OnOptionsButtonClicked, icon: Icons.Settings),
                                Ui.Button("FW_InGame/Pause/Exit", menu.OnExitButtonClicked, icon: Icons.Exit),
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
                                Ui.Button("FW_InGame/Pause/Stay", menu.OnLeaveRoomNoButtonClicked),
                                Ui.Button("FW_InGame/Pause/Leave", menu.OnLeaveRoomYesButtonClicked, ButtonStyle.Danger)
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
        Forgotten.WhenDestroyed(this, () => Instance ??= null);
    }

    public override void SetCanvasActive(bool isActive, bool permanent = false)
    {
        if (isActive)
        {
            _openedFrame = Clock.Frame;
            OnLeaveRoomNoButtonClicked();
        }
        base.SetCanvasActive(isActive, permanent: false);
    }

    public void OnOptionsButtonClicked()
    {
        if (_optionsCanvas is null)
        {
            _optionsCanvas = Template.Under(Transform.Parent, OptionsCanvas.Build);
            _optionsCanvas.InitCanvas();
        }
        // The options bring the menu back themselves, so that Escape closes only one thing at a time.
        SetCanvasActive(false);
        _optionsCanvas.SetCanvasActive(true);
    }

    public void OnExitButtonClicked()
    {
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
        GameConfig.CurrentDisconnectReason = DisconnectReason.EarlyExit;
        GameConfig.ControlsActive.Value = false;
        RunningMatch.Mode.StopGameMode(sendEvent: true);
        SetCanvasActive(false);
    }

    public void OnBackButtonClicked() => SetCanvasActive(false);

    protected override void OnUpdate()
    {
        if (!IsActive || Clock.Frame == _openedFrame || Input.IsTyping || !Input.WasPressed(Key.Escape))
            return;
        Input.Consume(Key.Escape);
        SetCanvasActive(false);
    }
}
