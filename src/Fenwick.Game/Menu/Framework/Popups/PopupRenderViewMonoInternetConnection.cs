/*
 * Shows the no-connection dialog and drives the way back online. OnStart picks the texts and
 * decides whether recovery needs a restart; the retry button runs _ResetGame, which drops the
 * session and logs in again. A good login leads to a restart or to
 * StartExecutionsAfterPlayfabReady, which reconnects chat, clears the offline flags, removes the
 * popup and runs the waiting calls. A failure other than a ban ends in SetError, which gives the
 * retry button back after a pause.
 */
namespace Fenwick.Game.Menu.Framework.Popups;

/// <summary>Says that the server cannot be reached, and tries to get back to it. It stands outside the popup queue and outlasts scenes.</summary>
public class PopupRenderViewMonoInternetConnection : PopupRenderViewMono
{
    private const float SettleSeconds = 1;
    private const float ChatBudgetSeconds = 2;
    private const float ErrorSeconds = 3;

    private readonly LocalizedStringMarrow _internetConnectionTitle = "FW_Connection/OfflineTitle";
    private readonly LocalizedStringMarrow _internetConnectionDescription = "FW_Connection/OfflineText";

    /// <summary>Also the title when the device's clock is wrong.</summary>
    private readonly LocalizedStringMarrow _serverConnectionTitle = "FW_Connection/ServerTitle";
    private readonly LocalizedStringMarrow _serverConnectionDescription = "FW_Connection/ServerText";
    private readonly LocalizedStringMarrow _wrongTimeLineDescription = "FW_Connection/WrongClockText";
    /// <summary>
    /// The spinner and its caption, which ShowWaiting shows in place of the retry button.
    /// </summary>
    private SceneObject _loadingParent = null!;

    /// <summary>Recovery has to restart the game; reconnecting would not do.</summary>
    private bool _isServerConnectionError;

    /// <summary>The notice whose reconnection is under way, from its login's answer until it is taken away.</summary>
    public static PopupRenderViewMonoInternetConnection? Reconnecting { get; private set; }

    public static bool HasServerProblem =>
        GameConfig.ResetGameOnInternetConnectionTry || PlayfabFunctionHandler.STOP_FUNCTONS;

    public static PopupRenderViewMonoInternetConnection Build() =>
        Ui.Build<PopupRenderViewMonoInternetConnection>(view =>
        {
            // Only retry goes into _buttonsToFill, so quit stays on view while a reconnection
            // runs.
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
        // With a server error and nobody logged in, the restart comes at once; if a login still
        // stands, the code below logs in afresh and restarts on the answer.
        if (_isServerConnectionError && !BackendClient.Current.IsLoggedIn)
        {
            SceneChangeHelper.ResetGame();
            return;
        }

        ShowWaiting(true);
        // A new try withdraws the mark of an earlier one; OnResultLogin sets it again once the
        // login has succeeded.
        if (Reconnecting == this)
            Reconnecting = null;
        // Without a saved UserCreatedVersion, reconnecting is given up for a restart when
        // functions are stopped or no timed item data is at hand. HasTimedItems also answers false
        // when the local layer does not exist.
        if (
            !Prefs.Plain.HasKey(Marrow_Library.PlayerPrefs.UserCreatedVersion)
            && (PlayfabFunctionHandler.STOP_FUNCTONS || !HasTimedItems())
        )
            _isServerConnectionError = true;
        // Comes after the IsLoggedIn test above, which asks about the login that this drops.
        BackendClient.Current.ForgetSession();
        foreach (var button in _buttonsToFill)
            button.Hidden();
        // The flag picks the login's answer: one handler restarts whatever account comes back, the
        // other compares the account first and may reconnect in place.
        if (_isServerConnectionError)
            InitializerPlayfabLogin.PlayfabLogin(OnResultLoginResetGame, OnErrorLogin);
        else
        {
            NetworkChatHandler.Connect();
            InitializerPlayfabLogin.PlayfabLogin(OnResultLogin, OnErrorLogin);
        }
    }

    /// <summary>A failed call of the reconnection gives the player his buttons back.</summary>
    public virtual void OnPlayfabError(BackendError error) => Routine.Start(SetError(), owner: this);

    protected override void OnCreate()
    {
        base.OnCreate();
        Object.DontDestoryOnLoadWithParenting();
    }

    protected override void OnStart()
    {
        _isServerConnectionError = HasServerProblem;
        // A wrong clock outranks a server problem, and the server text also needs WindowSettings
        // to be ready; every other case reads as being offline.
        var (title, text) =
            PlayfabDataManager.IsPlayerInWrongTimeLine ? (_serverConnectionTitle, _wrongTimeLineDescription)
            : _isServerConnectionError && WindowSettings.IsReadyStatic
                ? (_serverConnectionTitle, _serverConnectionDescription)
            : (_internetConnectionTitle, _internetConnectionDescription);
        (_textsToFill[0].Term, _textsToFill[1].Term) = (title.mTerm, text.mTerm);

        // Widened only after the texts are chosen, so the dialog may speak of the internet
        // connection and still recover by a restart.
        _isServerConnectionError |= AppInitializer.Instance.Exists();
        if (_isServerConnectionError)
            NetworkChatHandler.Disconnect();
    }

    private static bool HasTimedItems() =>
        PlayfabLocalLayer.Instance?.PlayerCustomData.ContainsKey(Keys.PlayerCustomData.TimedItemData) == true;

    /// <summary>Only a start can show the reason for a ban.</summary>
    public void OnErrorLogin(BackendError error)
    {
        if (error.Error == BackendErrorCode.AccountBanned)
            SceneChangeHelper.ResetGame();
        else
            Routine.Start(SetError(), owner: this);
    }

    public void OnResultLoginResetGame(LoginResult login) => SceneChangeHelper.ResetGame();

    public void OnResultLogin(LoginResult login)
    {
        // Another device may have taken the account over, and the waiting calls are not for the one made in its place.
        if (_isServerConnectionError || login.PlayFabId != PlayfabDataManager.LocalPlayerPlayfabID)
            SceneChangeHelper.ResetGame();
        // The routine goes on after it has taken this popup away.
        else
        {
            Reconnecting = this;
            Routine.Start(StartExecutionsAfterPlayfabReady(), owner: MainMenuFlowSettings.Instance);
        }
    }

    public IEnumerable<Wait> StartExecutionsAfterPlayfabReady()
    {
        yield return Wait.Seconds(SettleSeconds);
        NetworkChatHandler.Connect();
        NetworkConnectionHandler.Instance?.Connect();
        // Chat gets two seconds: asked at 100, it must be connected by about 102. If it is not,
        // the try ends here with the popup still up and the offline flags untouched.
        var deadline = Clock.Time + ChatBudgetSeconds;
        yield return Wait.Until(() => NetworkChatHandler.IsConnected || Clock.Time > deadline);
        if (!NetworkChatHandler.IsConnected)
        {
            Routine.Start(SetError(), owner: this);
            yield break;
        }

        // The flags are cleared before the popup goes and the waiting calls run, so what follows
        // finds the game marked as online.
        GameConfig.NoInternet = false;
        AppInitializer.InternetError = false;
        yield return Wait.Seconds(SettleSeconds);

        NetworkConnectionHandler.Instance?.Connect();
        MainMenuFlowSettings.Instance.DestroyNoConnectionPopup();
        PlayfabFunctionHandler.TryExecutingCustomActions();
        EventManager.Send(EventReconnectToInternet.Create());
        yield return Wait.Seconds(SettleSeconds);
        WindowSettings.Instance?.CloseWindow<LoadingWindow>(3);
    }

    public IEnumerable<Wait> SetError()
    {
        // The spinner stays for three more seconds, so a try that fails at once is still seen, and
        // retry cannot be pressed again straight away.
        yield return Wait.Seconds(ErrorSeconds);
        ShowWaiting(false);
    }

    private void ShowWaiting(bool waiting)
    {
        _loadingParent.SetActive(waiting);
        foreach (var button in _buttonsToFill)
            button.Hidden(waiting);
    }
}
