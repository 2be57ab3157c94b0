namespace Fenwick.Game.Backend.Login;

/// <summary>Shows which sign-ins the account has, links or signs out of them, and reports how that went.</summary>
public sealed partial class FacebookLoginPanel : Component
{
    public const string FACEBOOK_REWARD_CLAIMED = "FacebookRewardClaimed";

    private TextField _name = null!;
    private TextField _password = null!;
    private SceneObject _linkedFacebookPanel = null!;
    private SceneObject _unlinkedFacebookPanel = null!;
    private SceneObject _linkedApplePanel = null!;
    private SceneObject _unlinkedApplePanel = null!;
    private bool _shouldGoLoading;
    private bool _shouldCollectReward;

    private static FacebookLoginSettings Settings => FacebookLoginSettings.Instance;
    private static bool IsSocial => FacebookLoginSettings.CurrentLoginServerType == LoginServerType.Facebook;
    private static bool IsSocialLinked => Settings is { LinkedFacebook: true, IsLoggedIn: true };
    private static string Welcome =>
        $"{Utility.Translate("FW_General/Welcome")} {RichText.Escape(Settings.FacebookName)}".Trim();

    public void LoginOrLogout() => Toggle(LoginServerType.Facebook, IsSocialLinked);

    public void LoginOrLogoutApple() => Toggle(LoginServerType.AppleId, Settings.IsLoggedInApple);

    public void EditPanels()
    {
        _linkedFacebookPanel.SetActive(IsSocialLinked);
        _unlinkedFacebookPanel.SetActive(!IsSocialLinked);
        _linkedApplePanel.SetActive(Settings.IsLoggedInApple);
        _unlinkedApplePanel.SetActive(!Settings.IsLoggedInApple);
    }

    public void TryToCollectFacebookReward()
    {
        if (!_shouldCollectReward)
            return;
        _shouldCollectReward = false;
        var player = PlayfabLocalLayer.Instance;
        player.CollectMissionReward(MissionSettings.Instance.FacebookLoginMission!, MissionRewardBonusType.NoBonus);
        player.UpdatePlayerCustomData(FACEBOOK_REWARD_CLAIMED, "1");
        player.SendCustomDataInstant();
    }

    internal static void ShowProcessing() => WindowSettings.Instance.GetWindow<LoadingWindow>();

    protected override void OnCreate() =>
        EventManager.Subscribe<EventMainMenuWindowChange>(OnMainMenuWindowChange).AddTo(this);

    protected override void OnEnable() => EditPanels();

    protected override void OnDestroy()
    {
        if (_shouldCollectReward)
            Routine.Start(WaitRewardCoroutine());
    }

    private void Toggle(LoginServerType type, bool isLinked)
    {
        FacebookLoginSettings.CurrentLoginServerType = type;
        if (isLinked)
        {
            Settings.LogoutFacebook(() =>
                ShowMessage(
                    "FW_Account/SignedOut",
                    IsSocial ? "FW_PopupWindow/FacebookUnlinkSuccess" : "FW_Info/AppleSignOutCompleted"
                )
            );
            return;
        }
        ShowProcessing();
        Settings.LoginFacebook(_name.Text, _password.Text, OnResultLoginFacebook);
        _password.Text = "";
    }

    private void OnResultLoginFacebook(FacebookLoginResult result)
    {
        switch (result.ResultType)
        {
            case FacebookLoginResultTypes.AccountLinked:
                _shouldCollectReward =
                    MissionSettings.Instance.FacebookLoginMission != null
                    && !PlayfabLocalLayer.Instance.PlayerCustomData.ContainsKey(FACEBOOK_REWARD_CLAIMED);
                ShowMessage(
                    Welcome,
                    _shouldCollectReward ? "FW_Info/LoginReward/Description"
                        : IsSocial ? "FW_Info/YourFacebookLinked"
                        : "FW_Info/YourAppleIdLinked"
                );
                break;
            case FacebookLoginResultTypes.AccountReplacement:
                GameConfig.ResetGameOnInternetConnectionTry = true;
                ShowMessage(Welcome, "FW_Account/WillRestart");
                break;
            case FacebookLoginResultTypes.DoubleAccount:
                // However the choice ends, even unmade, only a restart gives the game a session of its own again.
                _shouldGoLoading = true;
                Show(
                    new() { PopupName = "AccountChoose", Prefab = PopupRenderViewMonoFacebookLoginAccountChoose.Build }
                );
                break;
            case FacebookLoginResultTypes.FacebookError:
                ShowMessage(
                    "FW_Account/Failed",
                    IsSocial ? "FW_Facebook/FacebookSignInError" : "FW_Info/ErrorWhileAppleSignIn"
                );
                break;
            default:
                ShowMessage("FW_Account/Failed", result.Data);
                break;
        }
    }

    private void ShowMessage(string title, string text) =>
        Show(
            new()
            {
                PopupName = "AccountMessage",
                Prefab = PopupRenderViewMono.BuildOneButton,
                TextsToFill = [Wording(title), Wording(text)],
            }
        );

    private static string Wording(string termOrText) =>
        termOrText.StartsWith(Ui.TermPrefix, StringComparison.Ordinal) ? Utility.Translate(termOrText) : termOrText;

    private void Show(PopupData popup)
    {
        WindowSettings.Instance.CloseWindow<LoadingWindow>(0.1f);
        popup.Type = PopupType.SystemMessage;
        var window = WindowSettings.Instance.GetWindow<PopupWindow>();
        window.EnqueuePopup(popup);
        EditPanels();
        window.ClearReferance();
        window.NextPopup();
    }

    private void OnMainMenuWindowChange(EventMainMenuWindowChange change)
    {
        if (change is not { WindowBase: PopupWindow, WindowState: WindowStates.Closed })
            return;
        TryToCollectFacebookReward();
        if (_shouldGoLoading)
            Runtime.Post(SceneChangeHelper.ResetGame);
    }

    private IEnumerable<Wait> WaitRewardCoroutine()
    {
        yield return Wait.While(() => PopupWindow.Current != null);
        TryToCollectFacebookReward();
    }
}
