namespace Fenwick.Game.Menu.Framework.Popups;

/// <summary>Says that the server cannot be reached, and tries to get back to it. It stands outside the popup queue and outlasts scenes.</summary>
public sealed class PopupRenderViewMonoInternetConnection : PopupRenderViewMono
{
    private const float SettleSeconds = 1;
    private const float ChatBudgetSeconds = 2;
    private const float ErrorSeconds = 3;

    private SceneObject _loadingParent = null!;

    /// <summary>Recovery has to restart the game; reconnecting would not do.</summary>
    private bool _isServerConnectionError;

    public static bool HasServerProblem =>
        GameConfig.ResetGameOnInternetConnectionTry || PlayfabFunctionHandler.STOP_FUNCTONS;

    public static PopupRenderViewMonoInternetConnection Build() =>
        Ui.Build<PopupRenderViewMonoInternetConnection>(view =>
        {
            var (quit, retry) = (
                Ui.Button("FW_Menu/QuitGame", _QuitGame),
                Ui.Button("FW_Connection/TryAgain", view._ResetGame, ButtonStyle.Action, Icons.Refresh)
            );
            var dialog = Ui.Dialog(
                "",
                null,
                Ui.Row(Ui.Icon(Icons.Offline, 96, Palette.Bad), Ui.Paragraph().Grow().As(out var text)).Gap(32),
                Ui.Actions(quit, retry)
                    .Holding(
                        Ui.Row(Ui.Spinner(40), Ui.Caption("FW_Connection/Reconnecting"))
                            .Align(Anchor.Centre)
                            .Grow()
                            .Hidden()
                            .AsObject(out view._loadingParent)
                    )
            );
            (view._textsToFill, view._buttonsToFill) = ([dialog.Title, text], [retry]);
            return Ui.Screen((int)CanvasTypes.CriticalTop, Ui.Modal(dialog))
                .With(screen => screen.Object.Add<PointerClaim>(claim => claim.Use = PointerUse.Menu));
        });

    public void _ResetGame()
    {
        if (_isServerConnectionError && !BackendClient.Current.IsLoggedIn)
        {
            SceneChangeHelper.ResetGame();
            return;
        }

        ShowWaiting(true);
        if (
            !Prefs.Plain.HasKey(Marrow_Library.PlayerPrefs.UserCreatedVersion)
            && (PlayfabFunctionHandler.STOP_FUNCTONS || !HasTimedItems())
        )
            _isServerConnectionError = true;
        BackendClient.Current.ForgetSession();
        InitializerPlayfabLogin.PlayfabLogin(OnResultLogin, OnErrorLogin);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Object.DontDestoryOnLoadWithParenting();
    }

    protected override void OnStart()
    {
        _isServerConnectionError = HasServerProblem;
        var (title, text) =
            PlayfabDataManager.IsPlayerInWrongTimeLine ? ("FW_Connection/ServerTitle", "FW_Connection/WrongClockText")
            : _isServerConnectionError && WindowSettings.IsReadyStatic
                ? ("FW_Connection/ServerTitle", "FW_Connection/ServerText")
            : ("FW_Connection/OfflineTitle", "FW_Connection/OfflineText");
        (_textsToFill[0].Term, _textsToFill[1].Term) = (title, text);

        _isServerConnectionError |= AppInitializer.Instance.Exists();
        if (_isServerConnectionError)
            NetworkChatHandler.Disconnect();
    }

    private static bool HasTimedItems() =>
        PlayfabLocalLayer.Instance?.PlayerCustomData.ContainsKey(Keys.PlayerCustomData.TimedItemData) == true;

    /// <summary>Only a start can show the reason for a ban.</summary>
    private void OnErrorLogin(BackendError error)
    {
        if (error.Error == BackendErrorCode.AccountBanned)
            SceneChangeHelper.ResetGame();
        else
            Routine.Start(SetError(), owner: this);
    }

    private void OnResultLogin(LoginResult login)
    {
        // Another device may have taken the account over, and the waiting calls are not for the one made in its place.
        if (_isServerConnectionError || login.PlayFabId != PlayfabDataManager.LocalPlayerPlayfabID)
            SceneChangeHelper.ResetGame();
        // The routine goes on after it has taken this popup away.
        else
            Routine.Start(StartExecutionsAfterPlayfabReady(), owner: MainMenuFlowSettings.Instance);
    }

    private IEnumerable<Wait> StartExecutionsAfterPlayfabReady()
    {
        yield return Wait.Seconds(SettleSeconds);
        NetworkChatHandler.Connect();
        NetworkConnectionHandler.Instance.Connect();
        var deadline = Clock.Time + ChatBudgetSeconds;
        yield return Wait.Until(() => NetworkChatHandler.IsConnected || Clock.Time > deadline);
        if (!NetworkChatHandler.IsConnected)
        {
            Routine.Start(SetError(), owner: this);
            yield break;
        }

        GameConfig.NoInternet = false;
        AppInitializer.InternetError = false;
        yield return Wait.Seconds(SettleSeconds);

        NetworkConnectionHandler.Instance.Connect();
        MainMenuFlowSettings.Instance.DestroyNoConnectionPopup();
        PlayfabFunctionHandler.TryExecutingCustomActions();
        EventManager.Send(EventReconnectToInternet.Create());
        yield return Wait.Seconds(SettleSeconds);
        WindowSettings.Instance?.CloseWindow<LoadingWindow>();
    }

    private IEnumerable<Wait> SetError()
    {
        yield return Wait.Seconds(ErrorSeconds);
        ShowWaiting(false);
    }

    private void ShowWaiting(bool waiting)
    {
        _loadingParent.SetActive(waiting);
        _buttonsToFill[0].Hidden(waiting);
    }
}
