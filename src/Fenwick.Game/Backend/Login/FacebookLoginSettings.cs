using static Fenwick.Game.Backend.Login.FacebookLoginResultTypes;

namespace Fenwick.Game.Backend.Login;

/// <summary>Ties a name and a password to the account, so that the player can take it to another device.</summary>
public sealed class FacebookLoginSettings : AbstractScriptableManager<FacebookLoginSettings>
{
    /// <summary>The days after a link in which an account can be neither entered nor left.</summary>
    public static int FacebookMaxLoginDayCount = 1;

    /// <summary>The kind of sign-in that the panel is working with; it keeps its last value between operations.</summary>
    public static LoginServerType CurrentLoginServerType;

    private const string SignedInNameKey = "SocialSignInName";
    private const string Linked = "Good job";
    private const int SignUpMethod = 1;

    private Action<FacebookLoginResult>? _resultLoginFacebook;
    private IdentityLogin _identity = null!;
    private DeviceLink? _otherDevice;

    public bool LinkedFacebook { get; set; }
    public string FacebookName = "Player";
    public PlayerPlayfabData LocalPlayerPlayfabData = null!;

    /// <summary>The account that the sign-in belongs to, when that is another one.</summary>
    public PlayerPlayfabData? ServerPlayerPlayfabData;

    /// <summary>The player's choice: the sign-in's account, or else this device's.</summary>
    public bool TargetAccountUsageIsServer { get; set; }
    public bool IsLoggedIn => Prefs.Plain.HasKey(SignedInNameKey);
    public bool IsLoggedInApple => Manager.LocalUserAppleIdInfo != null;

    private static PlayfabDataManager Manager => PlayfabDataManager.Instance;
    private static BackendClient Client => BackendClient.Current;

    public static FacebookLoginSettings CreateAsset() => new();

    public bool GetIsLoggedIn(LoginServerType type) => type == LoginServerType.AppleId ? IsLoggedInApple : IsLoggedIn;

    /// <summary>Links a name that is new to this account; a known name leads to the account that it belongs to.</summary>
    public void LoginFacebook(string name, string password, Action<FacebookLoginResult> resultCallback)
    {
        var isSocial = CurrentLoginServerType == LoginServerType.Facebook;
        _identity = new(isSocial ? IdentityProvider.Social : IdentityProvider.Platform, name.Trim(), password);
        _resultLoginFacebook = resultCallback;
        FacebookName = isSocial ? _identity.Name : "";
        (LocalPlayerPlayfabData, ServerPlayerPlayfabData) = (Manager.LocalPlayerData, null);
        LocalPlayerPlayfabData.HardCurrency = PlayfabLocalLayer.Instance.PlayerCurrencies[CurrencyTypes.HardCurrency];
        LocalPlayerPlayfabData.SoftCurrency = PlayfabLocalLayer.Instance.PlayerCurrencies[CurrencyTypes.SoftCurrency];
        if (isSocial)
            EventManager.Send(EventFacebookLogin.Create());

        // A login changes whose session this is, so all that belongs to this account goes first.
        Manager.SendWhatWaits();
        PlayfabLoginWithFacebook();
    }

    /// <summary>A social sign-in stays linked to the account; a platform one is removed from it.</summary>
    /// <param name="resultCallback">Told 0 at once.</param>
    /// <param name="errorCallback">Never told: signing out cannot fail here.</param>
    public void LogoutFacebook(Action<int>? resultCallback, Action<string>? errorCallback)
    {
        if (CurrentLoginServerType == LoginServerType.Facebook)
        {
            Prefs.Plain.DeleteKey(SignedInNameKey);
            LinkedFacebook = false;
        }
        else
        {
            Manager.LocalUserAppleIdInfo = null;
            Client.Send(Routes.UnlinkIdentity, new(IdentityProvider.Platform));
        }
        resultCallback?.Invoke(0);
    }

    /// <summary>Puts the device and the sign-in on the chosen account. The game must restart afterwards.</summary>
    public void ReplaceAccounts()
    {
        if (!TargetAccountUsageIsServer)
            Manager.LoginRequest(
                _ => LinkAccountToFacebook(FinishReplacement),
                error => Answer(PlayfabError, error.Report)
            );
        else if (_otherDevice != null)
            Client.Send(Routes.UnlinkDevice, _otherDevice, _ => LinkNewDeviceForFacebookAccount(), OnErrorUnlinkDevice);
        else
            LinkNewDeviceForFacebookAccount();
    }

    /// <summary>The sign-in waits its turn in the call queue, which holds what comes after it until it is answered.</summary>
    private void PlayfabLoginWithFacebook()
    {
        var order = new object?[1];
        PlayfabFunctionHandler.AddCustomActionToExecutionQueue(order, OnFacebookLoginAccessOrder, out var resumeQueue);
        order[0] = resumeQueue;
        PlayfabFunctionHandler.TryExecutingCustomActions();
    }

    /// <summary>The queue has reached the sign-in; the completion in the order's first place frees it once answered.</summary>
    private void OnFacebookLoginAccessOrder(object?[] order)
    {
        var resumeQueue = order[0] as Action;
        Client.Send(
            Routes.LoginWithIdentity,
            _identity,
            login => OnPlayfabFacebookAuthComplete(login, resumeQueue),
            error => OnPlayfabFacebookAuthFailed(error, resumeQueue)
        );
    }

    private void LinkNewDeviceForFacebookAccount() =>
        Client.LinkDevice(Marrow_Library.DeviceUniqueIdentifier, forceLink: true, _ => FinishReplacement(), Fail);

    /// <summary>An unlink refused with an error status marks the connection as lost; a failed link of the device does not.</summary>
    private void OnErrorUnlinkDevice(BackendError error)
    {
        if (error.HttpCode > 399)
            GameConfig.NoInternet = true;
        Fail(error);
    }

    private void OnPlayfabFacebookAuthComplete(LoginResult login, Action? resumeQueue)
    {
        if (login.PlayFabId == LocalPlayerPlayfabData.PlayFabId)
        {
            resumeQueue?.Invoke();
            NoteSignIn();
            Answer(AccountLinked);
            return;
        }

        var info = login.InfoResultPayload!;
        const string linkTime = Keys.PlayerCustomData.FacebookLinkedTime;
        var wait =
            CooldownLeft(
                (info.UserReadOnlyData.GetValueOrDefault(linkTime) ?? info.UserData.GetValueOrDefault(linkTime))?.Value
            ) ?? CooldownLeft(PlayfabLocalLayer.Instance.GetCustomData(linkTime));
        if (wait is { } left)
        {
            RefuseForCooldown(left, resumeQueue);
            return;
        }

        PlayfabFunctionHandler.ClearOrderedExecutionQueue();
        PlayfabFunctionHandler.STOP_FUNCTONS = NetworkChatHandler.ClosedConnection = true;
        NetworkChatHandler.Disconnect();

        // Only a summary: a full load would mix the two accounts in the local layer before the player has chosen.
        ServerPlayerPlayfabData = PlayfabDataManager.Summarize(login.PlayFabId, info);
        _otherDevice = info.AccountInfo.IosDeviceInfo ?? info.AccountInfo.AndroidDeviceInfo;
        Answer(DoubleAccount);
    }

    /// <summary>A warning rather than an answer: the player stays where he was, and the device logs in as itself again.</summary>
    private static void RefuseForCooldown(TimeSpan left, Action? resumeQueue)
    {
        SystemMessagePopUp.Show(
            Utility.Translate("FW_General/Warning"),
            $"{Utility.Translate("FW_Facebook/CantLinkThisAccountFor")}: {left.GetDDHHMMSSTimeFormat()}"
        );
        // The queue stays held until the session is this device's own again.
        Manager.LoginRequest(
            _ =>
            {
                resumeQueue?.Invoke();
                WindowSettings.Instance?.CloseWindow<LoadingWindow>();
            },
            _ => SceneChangeHelper.ResetGame()
        );
    }

    private void OnPlayfabFacebookAuthFailed(BackendError error, Action? resumeQueue)
    {
        resumeQueue?.Invoke();
        if (error.Error != BackendErrorCode.AccountNotFound)
        {
            Fail(error);
            return;
        }
        LinkAccountToFacebook(() =>
        {
            Manager.UpdateFacebookLinkTime(LocalPlayerPlayfabData.PlayFabId);
            PlayfabLocalLayer.Instance.UpdateLocalPlayerCustomData(
                Keys.PlayerCustomData.FacebookLinkedTime,
                JsonHelper.Serialize(Manager.CurrentPlayfabServerTime)
            );
            NoteSignIn();
            Answer(AccountLinked, Linked);
        });
    }

    private void LinkAccountToFacebook(Action onLinked) =>
        Client.Send(
            Routes.LinkIdentity,
            new(_identity, ForceLink: true),
            _ =>
            {
                onLinked();
                EventManager.Send(EventPlayerLogin.Create(SignUpMethod));
            },
            Fail
        );

    /// <summary>What the device has saved is given up only once the move has succeeded.</summary>
    private void FinishReplacement()
    {
        Prefs.Plain.DeleteAll();
        JsonHelper.DeleteAll();
        NoteSignIn();
        Answer(AccountReplacement, Linked);
    }

    private void NoteSignIn()
    {
        if (_identity.Provider == IdentityProvider.Platform)
        {
            Manager.LocalUserAppleIdInfo = new(_identity.Name);
            return;
        }
        Prefs.Plain.SetString(SignedInNameKey, _identity.Name);
        LinkedFacebook = true;
    }

    private static TimeSpan? CooldownLeft(string? linkTime)
    {
        var linked = string.IsNullOrEmpty(linkTime) ? default : JsonHelper.Deserialize<DateTime>(linkTime);
        var left = linked - Manager.CurrentPlayfabServerTime + TimeSpan.FromDays(FacebookMaxLoginDayCount);
        return left > TimeSpan.Zero ? left : null;
    }

    /// <summary>A password that does not fit the name is the sign-in's own refusal; anything else is the server's.</summary>
    private void Fail(BackendError error)
    {
        if (error.Error != BackendErrorCode.WrongPassword)
        {
            Answer(PlayfabError, error.ErrorMessage);
            return;
        }
        Log.Error(":: " + error.ErrorMessage);
        Answer(FacebookError, Loc.Text("FW_Facebook/LoginError"));
    }

    private void Answer(FacebookLoginResultTypes type, string data = "") =>
        _resultLoginFacebook?.Invoke(new(type, data));
}
