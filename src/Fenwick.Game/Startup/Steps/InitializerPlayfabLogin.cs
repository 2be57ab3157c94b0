namespace Fenwick.Game.Startup.Steps;

/// <summary>Logs in to this device's account, which the first launch creates.</summary>
public sealed class InitializerPlayfabLogin : InitializerPlayfabRequestBase
{
    /// <summary>What this launch has already noted about the installation, which is no part of an earlier account.</summary>
    private static readonly string[] KeptPreferences =
    [
        Marrow_Library.PlayerPrefs.GDPR_ACCEPTED,
        Marrow_Library.PlayerPrefs.RevertQualitySettingsVersion,
        Marrow_Library.PlayerPrefs.Analytics_First_Open_App,
        Marrow_Library.PlayerPrefs.Analytics_First_Open_Splash,
    ];

    public static void PlayfabLogin(
        Action<LoginResult>? resultCallback,
        Action<BackendError>? errorCallback,
        object? customData = null
    ) =>
        BackendClient.Current.LoginWithDevice(
            Marrow_Library.DeviceUniqueIdentifier,
            resultCallback,
            errorCallback,
            customData
        );

    protected override void StartInitialization() => PlayfabLogin(OnLoggedIn, OnPlayfabError);

    private static void StartAfresh()
    {
        var kept = KeptPreferences
            .Where(Prefs.Plain.HasKey)
            .ToDictionary(key => key, key => Prefs.Plain.GetString(key));
        Prefs.Plain.DeleteAll();
        JsonHelper.DeleteAll();
        foreach (var (key, value) in kept)
            Prefs.Plain.SetString(key, value);
        Prefs.Plain.SetString(Marrow_Library.PlayerPrefs.UserCreatedVersion, GameConfig.AppVersion);
    }

    private void OnLoggedIn(LoginResult login)
    {
        if (IsDestroyed)
            return;
        PlayfabDataManager.LocalPlayerEntityKey = login.Entity;
        PlayfabDataManager.LocalPlayerPlayfabID = login.PlayFabId;
        PlayfabDataManager.NewCreatedAccountFirstSession |= login.NewlyCreated;
        // The flag outlasts a restart, so only this login's own word may wipe anything: a restart of the process that
        // made the account would otherwise throw away what the player has done since, and what still waits to be sent.
        if (login.NewlyCreated)
            StartAfresh();
        GameInfoPanel.UpdatePlayfabText(login.PlayFabId);
        if (PlayfabDataManager.NewCreatedAccountFirstSession)
            EventManager.Send(EventPlayerSignUp.Create(0, login.PlayFabId));
        else
            EventManager.Send(EventPlayerLogin.Create(0));
        OnInializationCompleted();
    }
}
