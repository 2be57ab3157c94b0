using System.Diagnostics.CodeAnalysis;

namespace Fenwick.Game.Menu.Framework.Windows;

/// <summary>Blocks the menu while the server is asked something, and shows how a long queue of calls drains.</summary>
public sealed class LoadingWindow : WindowBase
{
    private const float SafeCloseSeconds = 15;
    private const int LongQueue = PlayfabFunctionHandler.MAX_EXECUTION_COUNT_FOR_LOADING;

    [SuppressMessage("Style", "IDE0052", Justification = "The window's title, which keeps its one text")]
    private Label _mainTitle = null!;

    [SuppressMessage("Style", "IDE0052", Justification = "The window's spinner, which turns by itself")]
    private Image _loadingImage = null!;
    private Label _remainingSyncText = null!;
    private SceneObject _waitingConnection = null!;
    private RoutineHandle _safeCheckToClose;
    private int _remainingSyncCount;

    /// <summary>How much of the queue has drained since the last restart, from 0 to 100.</summary>
    private float _currentPercentage;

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
                            window._loadingImage = Ui.Spinner(96),
                            window._mainTitle = Ui.Heading("FW_Menu/PleaseWait").Centred(),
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

    /// <summary>
    /// Says that the wait goes on, which puts off the window's own closing. What is waited for and how far it has
    /// come are the caller's account of its request: the window shows only its own wait and the queue's progress.
    /// </summary>
    public void UpdateLoadingWindowData(string? text = null, float percentage = 0, float additionalPercentage = 0) =>
        StartSafeCheckToClose();

    /// <summary>
    /// Holds the menu for what it does by itself, which no popup on screen waits for: a popup that the player reads
    /// stays over the wait, and the rest of the menu waits under it.
    /// </summary>
    public static void HoldTheMenuUnderPopups()
    {
        var window = WindowSettings.Instance.GetWindow<LoadingWindow>();
        if (
            PopupWindow.Current is { CurrentPopupPanel: not null }
            || WindowSettings.Instance.IsWindowExist<LevelUpWindow>()
        )
            window.LieUnderPopups();
    }

    /// <summary>
    /// Lays the window under the popups and over the rest of the menu until it is next raised: a popup that opens
    /// while it is up is the answer or the news that the player is to read.
    /// </summary>
    public void LieUnderPopups() => Canvas.SortOrder = (int)CanvasTypes.AlwaysTopBar;

    /// <summary>The manager's last word before the window goes; nothing is left to fill by then.</summary>
    public void FillPercentage() { }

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
        _currentPercentage = 0;
        // Only the progress display ever lifts this again.
        DisableCloseOption = ShowsQueue && _remainingSyncCount > LongQueue;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _waitingConnection.SetActive(false);
        EventManager.Subscribe<EventMainMenuWindowChange>(OnMenuWindowChange).AddTo(this);
        MessageBroker.Subscribe<EventPopupOpened>(_ => LieUnderPopups()).AddTo(this);
    }

    /// <summary>Raised, the window lies over whatever is on screen, a popup whose press waits for the server too.</summary>
    protected override void OnEnable()
    {
        Canvas.SortOrder = (int)CanvasTypes.LoadingBar;
        StartSafeCheckToClose();
    }

    private void OnMenuWindowChange(EventMainMenuWindowChange change)
    {
        Transform.SetAsLastSibling();
        if (
            change is { WindowState: WindowStates.Opened, WindowBase: { } opened }
            && opened != this
            && opened.Canvas.SortOrder == (int)CanvasTypes.Popup
        )
            LieUnderPopups();
    }

    protected override void OnDisable() => _safeCheckToClose.Stop();

    protected override void OnUpdate()
    {
        if (DebugSettings.LogsActive)
            _waitingConnection.SetActive(!NetworkChatHandler.IsConnected || PlayfabFunctionHandler.IsBusy);
        if (!ShowsQueue)
            return;
        if (_remainingSyncCount <= LongQueue)
        {
            DisableCloseOption = false;
            return;
        }

        var waiting = PlayfabFunctionHandler.ExecutionQueueCount;
        _currentPercentage = Num.Lerp(
            _currentPercentage,
            (float)(_remainingSyncCount - waiting) / _remainingSyncCount * 100,
            Math.Min(1, Clock.Delta)
        );
        var shown = waiting == 0 ? 1 : _currentPercentage / 100;
        _remainingSyncText.Text = $"{Loc.Text("FW_InGame/AssetDownloadWindow/InQueue")}: {shown.ToPercentageString()}";
        if (waiting > 0)
            return;

        _remainingSyncCount = 0;
        DisableCloseOption = false;
        WindowSettings.Instance.CloseWindow<LoadingWindow>(1);
    }

    /// <summary>The manager calls this, since a queue can grow before the window has ever been made.</summary>
    internal static void OnQueueChanged()
    {
        if (!ShowsQueue || !WindowSettings.IsReadyStatic || PlayfabFunctionHandler.ExecutionQueueCount < LongQueue)
            return;
        WindowSettings.Instance.GetWindow<LoadingWindow>().StartSafeCheckToClose();
    }
}
