/*
 * Runs sign-in and sign-out for two services, social and platform, from one panel. A press sets
 * the current service, then calls the settings, which answer through the OnResult and OnError
 * callbacks. Each callback closes the loading window, queues a message and shows it. What must
 * follow the message is only noted in two flags, one for the reward and one for a restart, and
 * carried out when the popup window reports that it has closed. If the panel is destroyed first, a
 * static routine still pays out the reward.
 */
using static Fenwick.Game.Backend.Login.FacebookLoginResultTypes;

namespace Fenwick.Game.Backend.Login;

/// <summary>Shows which sign-ins the account has, links or signs out of them, and reports how that went.</summary>
public sealed partial class FacebookLoginPanel : Component
{
    public const string FACEBOOK_REWARD_CLAIMED = "FacebookRewardClaimed";

    /// <summary>How long a press waits for the call queue to empty before it goes on all the same.</summary>
    private const float QueueWaitSeconds = 15;
    private const float QueueWaitStep = 1;
    private const float LoadingCloseDelay = 0.1f;
    private const string DeveloperGroup = "Account";

    /// <summary>The panel last enabled, which a sign-in refreshes.</summary>
    public static FacebookLoginPanel? Instance;

    private TextField _name = null!;
    private TextField _password = null!;
    private SceneObject? _linkedFacebookPanel;
    private SceneObject? _unlinkedFacebookPanel;
    private SceneObject? _linkedApplePanel;
    private SceneObject? _unlinkedApplePanel;
    private PopupDataHandler _loginSuccessPopup = null!;
    private PopupDataHandler _loginSuccessPopupWithReward = null!;
    private PopupDataHandler _loginSuccessWillGoLoading = null!;
    private PopupDataHandler _unlinkSuccessPopup = null!;
    private PopupDataHandler _unlinkErrorPopup = null!;
    private PopupDataHandler _loginErrorPopup = null!;
    private PopupDataHandler _accountChoosePopup = null!;
    /// <summary>
    /// Set by a change of account or a double account and not cleared again, so each later popup
    /// close asks for a restart.
    /// </summary>
    private bool _shouldGoLoading;
    /// <summary>
    /// Set when the reward message is queued, and cleared by the popup's close or the panel's
    /// destruction, whichever comes first.
    /// </summary>
    private bool _shouldCollectReward;

    private static DebugCanvas? _developerButtonsOn;

    private static FacebookLoginSettings Settings => FacebookLoginSettings.Instance;
    private static bool IsSocial => FacebookLoginSettings.CurrentLoginServerType == LoginServerType.Facebook;
    /// <summary>
    /// Needs both the link and the logged-in state, and counts as not linked while the settings do
    /// not exist.
    /// </summary>
    private static bool IsSocialLinked => Settings is { LinkedFacebook: true, IsLoggedIn: true };

    /// <summary>The greeting of a sign-in: with the name that was signed in with, for the main one.</summary>
    private static string Welcome =>
        IsSocial
            ? $"{Utility.Translate("FW_General/Welcome")} {RichText.Escape(Settings.FacebookName)}"
            : Utility.Translate("FW_General/Welcome");

    public void LoginOrLogout()
    {
        // Waits only if the windows are ready, because the wait shows and closes the loading
        // window; otherwise the press goes on at once, even with a busy queue.
        if (PlayfabFunctionHandler.IsBusy && WindowSettings.IsReadyStatic)
        {
            StartRoutine(WaitPlayfabCoroutine());
            return;
        }
        LoginOrLogoutSocial();
    }

    public void LoginOrLogoutApple()
    {
        // Set before anything else: the login and logout calls take no service argument, and the
        // messages choose their wording from this value when the answer arrives.
        FacebookLoginSettings.CurrentLoginServerType = LoginServerType.AppleId;
        if (Settings.GetIsLoggedIn(LoginServerType.AppleId))
            Settings.LogoutFacebook(OnResultAppleLogout, OnErrorLogoutFacebook);
        else
            Login();
    }

    public void EditPanels()
    {
        var isSocialLinked = IsSocialLinked;
        var isPlatformLinked = Settings.GetIsLoggedIn(LoginServerType.AppleId);
        _linkedFacebookPanel?.SetActive(isSocialLinked);
        _unlinkedFacebookPanel?.SetActive(!isSocialLinked);
        _linkedApplePanel?.SetActive(isPlatformLinked);
        _unlinkedApplePanel?.SetActive(!isPlatformLinked);
    }

    public void TryToCollectFacebookReward()
    {
        if (!_shouldCollectReward)
            return;
        CollectReward();
        _shouldCollectReward = false;
    }

    public void OnResultLoginFacebook(FacebookLoginResult result)
    {
        var window = BeginPopup();
        switch (result.ResultType)
        {
            // Tested first, because a sign-in that lands on another account must restart whether
            // or not the reward was claimed. With local id A and server id B this case wins; with
            // equal ids, or no server data, the claimed mark decides next.
            case AccountLinked
                when Settings.ServerPlayerPlayfabData is { } server
                    && server.PlayFabId != Settings.LocalPlayerPlayfabData.PlayFabId:
                AccountReplacement(window);
                break;
            // Only the key's presence counts, not its value; CollectReward writes it.
            case AccountLinked when PlayfabLocalLayer.Instance.PlayerCustomData.ContainsKey(FACEBOOK_REWARD_CLAIMED):
                Enqueue(
                    window,
                    _loginSuccessPopup,
                    Welcome,
                    Utility.Translate(IsSocial ? "FW_Info/YourFacebookLinked" : "FW_Info/YourAppleIdLinked")
                );
                break;
            case AccountLinked:
                // Only noted here: the player reads the message first, and the payout follows when
                // the popup closes.
                _shouldCollectReward = true;
                Enqueue(
                    window,
                    _loginSuccessPopupWithReward,
                    Welcome,
                    Utility.Translate("FW_Info/LoginReward/Description")
                );
                break;
            // Written with its type name because the method AccountReplacement hides the imported
            // enum member.
            case FacebookLoginResultTypes.AccountReplacement:
                AccountReplacement(window);
                break;
            case FacebookError:
                Enqueue(
                    window,
                    _loginErrorPopup,
                    Utility.Translate(IsSocial ? "FW_Facebook/FacebookSignInError" : "FW_Info/ErrorWhileAppleSignIn")
                );
                break;
            case PlayfabError:
                Enqueue(window, _loginErrorPopup, result.Data);
                break;
            case DoubleAccount:
                // However the choice ends, even unmade, only a restart gives the game a session of its own again.
                _shouldGoLoading = true;
                window.EnqueuePopup(_accountChoosePopup.PopupData);
                break;
            default:
                // The data goes to the detail line here, and the view hides the empty headline.
                Enqueue(window, _loginErrorPopup, "", result.Data);
                break;
        }
        EditPanels();
        ShowNext(window);
    }

    /// <summary>The device now plays another account: nothing more goes to the server, and the next close restarts.</summary>
    public void AccountReplacement(PopupWindow window)
    {
        GameConfig.ResetGameOnInternetConnectionTry = true;
        _shouldGoLoading = true;
        // The social greeting fills only the headline and the platform text only the detail; the
        // view hides the line left empty.
        if (IsSocial)
            Enqueue(window, _loginSuccessWillGoLoading, Welcome);
        else
            Enqueue(window, _loginSuccessWillGoLoading, "", Utility.Translate("FW_Info/YourAppleIdLinked"));
    }

    public void OnResultLogoutFacebook(int result)
    {
        var window = BeginPopup();
        Enqueue(window, _unlinkSuccessPopup, "", Utility.Translate("FW_PopupWindow/FacebookUnlinkSuccess"));
        ShowNext(window);
        EditPanels();
    }

    public void OnResultAppleLogout(int result)
    {
        var window = BeginPopup();
        Enqueue(window, _unlinkSuccessPopup, "", Utility.Translate("FW_Info/AppleSignOutCompleted"));
        ShowNext(window);
        EditPanels();
    }

    public void OnErrorLogoutFacebook(string error)
    {
        var window = BeginPopup();
        Enqueue(window, _unlinkErrorPopup, error);
        ShowNext(window);
    }

    /// <summary>
    /// Feeds a made-up result to the real handler, so popups and flags follow as after a true
    /// sign-in.
    /// </summary>
    public void EDITOR_TEST_FACEBOOK_LOGIN() => OnResultLoginFacebook(new(AccountLinked, "facebook name"));

    public void EDITOR_TEST_FACEBOOK_AccountReplacement() =>
        OnResultLoginFacebook(new(FacebookLoginResultTypes.AccountReplacement, "AccountReplacement"));

    public void EDITOR_TEST_FACEBOOK_FacebookError() => OnResultLoginFacebook(new(FacebookError, "FacebookError"));

    public void EDITOR_TEST_FACEBOOK_PlayfabError() => OnResultLoginFacebook(new(PlayfabError, "PlayfabError"));

    internal static void ShowProcessing() =>
        WindowSettings
            .Instance.GetWindow<LoadingWindow>()
            .UpdateLoadingWindowData(Loc.Text("FW_UI/LoadingWindow/Processing"), 50);

    protected override void OnCreate()
    {
        EventManager.Subscribe<EventMainMenuWindowChange>(OnMainMenuWindowChange).AddTo(this);
        // Clears the reference only if it still points here: if panel B was enabled before panel A
        // is destroyed, Instance stays B.
        Forgotten.WhenDestroyed(this, () => Instance = Instance == this ? null : Instance);
        AddDeveloperButtons();
    }

    protected override void OnEnable()
    {
        Instance = this;
        EditPanels();
    }

    /// <summary>
    /// A destroyed panel no longer acts on the popup's close, so a reward still pending is handed
    /// to a static routine that needs no panel.
    /// </summary>
    protected override void OnDestroy()
    {
        if (!_shouldCollectReward)
            return;
        _shouldCollectReward = false;
        Routine.Start(WaitRewardCoroutine());
    }

    private void LoginOrLogoutSocial()
    {
        FacebookLoginSettings.CurrentLoginServerType = LoginServerType.Facebook;
        if (Settings.IsLoggedIn)
            Settings.LogoutFacebook(OnResultLogoutFacebook, OnErrorLogoutFacebook);
        else
            Login();
    }

    private void Login()
    {
        ShowProcessing();
        Settings.LoginFacebook(_name.Text, _password.Text, OnResultLoginFacebook);
        // The password leaves the field as soon as it has been passed on; the name stays for
        // another try.
        _password.Text = "";
    }

    /// <summary>A sign-in switches whose session this is, so it lets what the queue holds reach the server first, for a while.</summary>
    private IEnumerable<Wait> WaitPlayfabCoroutine()
    {
        // With 15 seconds and steps of 1, the loop waits at most 15 times. An emptied queue is
        // noticed at the next step, and after the last one the sign-in runs even if the queue is
        // still busy.
        var left = QueueWaitSeconds;
        while (PlayfabFunctionHandler.IsBusy && left > 0)
        {
            yield return Wait.Seconds(QueueWaitStep);
            ShowProcessing();
            left -= QueueWaitStep;
        }
        // Closed without a delay, so that no close is still pending when Login shows the same
        // window again.
        WindowSettings.Instance.CloseWindow<LoadingWindow>(WindowSettings.Immediately);
        LoginOrLogoutSocial();
    }

    private static PopupWindow BeginPopup()
    {
        WindowSettings.Instance.CloseWindow<LoadingWindow>(LoadingCloseDelay);
        return WindowSettings.Instance.GetWindow<PopupWindow>();
    }

    private static void Enqueue(PopupWindow window, PopupDataHandler popup, params string[] texts)
    {
        // The texts go into the message's own PopupData, which is reused, so each call overwrites
        // the ones before. The first text is the headline and the second the detail.
        popup.PopupData!.TextsToFill = texts;
        window.EnqueuePopup(popup.PopupData);
    }

    private static void ShowNext(PopupWindow window)
    {
        window.ClearReferance();
        window.NextPopup();
    }

    private void OnMainMenuWindowChange(EventMainMenuWindowChange change)
    {
        if (change is not { WindowBase: PopupWindow, WindowState: WindowStates.Closed })
            return;
        // The reward comes before the restart, so that it is handed over while this session still
        // runs.
        TryToCollectFacebookReward();
        if (_shouldGoLoading)
            Runtime.Post(SceneChangeHelper.ResetGame);
    }

    private static void CollectReward()
    {
        var player = PlayfabLocalLayer.Instance;
        if (MissionSettings.Instance.FacebookLoginMission is { } mission)
            player.CollectMissionReward(mission, MissionRewardBonusType.NoBonus);
        // Marks the reward as claimed even when no mission is set, so the next sign-in to this
        // account gets the plain success message.
        player.UpdatePlayerCustomData(FACEBOOK_REWARD_CLAIMED, "1");
        player.SendCustomDataInstant();
    }

    private static IEnumerable<Wait> WaitRewardCoroutine()
    {
        // Checks once a frame, so the payout waits until no popup is up.
        while (PopupWindow.Current != null)
            yield return Wait.Frame;
        CollectReward();
    }

    /// <summary>The overlay's buttons answer for whichever panel is up, and are added once to each overlay.</summary>
    private static void AddDeveloperButtons()
    {
        // Stops if there is no overlay or this one already has the buttons; a new overlay gets its
        // own set.
        if (DebugCanvas.Instance is not { } canvas || canvas == _developerButtonsOn)
            return;
        _developerButtonsOn = canvas;
        canvas.AddButton(DeveloperGroup, "Sign-in linked", () => Instance?.EDITOR_TEST_FACEBOOK_LOGIN());
        canvas.AddButton(
            DeveloperGroup,
            "Sign-in moved the device",
            () => Instance?.EDITOR_TEST_FACEBOOK_AccountReplacement()
        );
        canvas.AddButton(DeveloperGroup, "Sign-in refused", () => Instance?.EDITOR_TEST_FACEBOOK_FacebookError());
        canvas.AddButton(DeveloperGroup, "Sign-in failed", () => Instance?.EDITOR_TEST_FACEBOOK_PlayfabError());
    }
}
