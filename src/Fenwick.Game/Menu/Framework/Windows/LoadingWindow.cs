namespace Fenwick.Game.Menu.Framework.Windows;

/// <summary>Blocks the menu while the server is asked something, and shows how a long queue of calls drains.</summary>
public sealed class LoadingWindow : WindowBase
{
    private const float SafeCloseSeconds = 15;
    private const int LongQueue = PlayfabFunctionHandler.MAX_EXECUTION_COUNT_FOR_LOADING;

    private Label _remainingSyncText = null!;
    private SceneObject _waitingConnection = null!;
    private RoutineHandle _safeCheckToClose;
    private int _remainingSyncCount;
    private float _currentProgress;

    private static bool ShowsQueue => DebugSettings.Instance is { DebugSettingsData.PlayfabSyncLoadingEnabled: true };

    public static LoadingWindow Build() =>
        Ui.Build<LoadingWindow>(window =>
        {
            window.LieOverOthers();
            window.CloseActionType = CloseActionTypes.Hide;
            return Ui.Screen(
                (int)CanvasTypes.LoadingBar,
                Ui.Modal(
                    Ui.Column(
                            Ui.Spinner(96),
                            Ui.Heading("FW_Menu/PleaseWait").Centred(),
                            window._remainingSyncText = Ui.Text(color: Palette.Quiet).Centred(),
                            Ui.Caption("FW_Menu/WaitingForConnection")
                                .Centred()
                                .Hidden()
                                .AsObject(out window._waitingConnection)
                        )
                        .Align(Anchor.Centre)
                        .Width(720)
                        .Appears()
                )
            );
        });

    /// <summary>Says that the wait goes on, which puts off the window's own closing.</summary>
    public void UpdateLoadingWindowData() => StartSafeCheckToClose();

    /// <summary>The same, saying what is being waited for.</summary>
    public void UpdateLoadingWindowData(string text)
    {
        StartSafeCheckToClose();
        _remainingSyncText.Text = text;
    }

    public void StartSafeCheckToClose()
    {
        _safeCheckToClose.Stop();
        _safeCheckToClose = Routine.After(
            SafeCloseSeconds,
            () => WindowSettings.Instance.CloseWindow<LoadingWindow>(WindowSettings.Immediately),
            owner: this
        );
        _remainingSyncText.Text = "";
        _remainingSyncCount = PlayfabFunctionHandler.ExecutionQueueCount;
        _currentProgress = 0;
        // Only the progress display ever lifts this again.
        DisableCloseOption = ShowsQueue && _remainingSyncCount > LongQueue;
    }

    protected override void OnEnable() => StartSafeCheckToClose();

    protected override void OnDisable() => _safeCheckToClose.Stop();

    protected override void OnUpdate()
    {
        if (DebugSettings.LogsActive)
            _waitingConnection.SetActive(!NetworkChatHandler.IsConnected || PlayfabFunctionHandler.IsBusy);
        if (!ShowsQueue || _remainingSyncCount <= LongQueue)
            return;

        var waiting = PlayfabFunctionHandler.ExecutionQueueCount;
        _currentProgress =
            waiting == 0 ? 1 : Num.Lerp(_currentProgress, 1 - (float)waiting / _remainingSyncCount, Clock.Delta);
        _remainingSyncText.Text =
            $"{Loc.Text("FW_InGame/AssetDownloadWindow/InQueue")}: {_currentProgress.ToPercentageString()}";
        if (waiting > 0)
            return;

        _remainingSyncCount = 0;
        DisableCloseOption = false;
        WindowSettings.Instance.CloseWindow<LoadingWindow>();
    }

    /// <summary>The manager calls this, since a queue can grow before the window has ever been made.</summary>
    internal static void OnQueueChanged()
    {
        if (!ShowsQueue || !WindowSettings.IsReadyStatic || PlayfabFunctionHandler.ExecutionQueueCount < LongQueue)
            return;
        WindowSettings.Instance.GetWindow<LoadingWindow>().StartSafeCheckToClose();
    }
}
