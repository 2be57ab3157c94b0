/*
 * Feeds the crash service with exceptions, breadcrumbs and keys describing the player's state.
 * OnInitilaztionComplete hooks handlers to game events and scene loads; most run inside Guard and
 * write their keys through SetKeyValueToCrashlytics, often by way of SetState. Keys wait for the
 * service gate, while exceptions and breadcrumbs are dropped until the service is ready.
 * CurrentPlacement links a click on a rewarded video to the watch result that comes later.
 */
using CrashKeys = Fenwick.Game.Core.Tables.Marrow_Library.CrashlyticsKeys;
using Logger = Fenwick.Engine.Loop.Log;

namespace Fenwick.Game.Services.Crashes;

/// <summary>Records handled exceptions, and keeps the keys current that tell a crash report where the player was.</summary>
public sealed class CrashlyticsEventSettings : AbstractScriptableManager<CrashlyticsEventSettings>
{
    /// <summary>The placement of the last rewarded video the player chose to watch; a watch result reports it.</summary>
    public Placements CurrentPlacement = Placements.NONE;

    public static CrashlyticsEventSettings CreateAsset() => new();

    /// <summary>Dropped from the reports until the services are ready.</summary>
    public static void LogException(Exception exception)
    {
        if (InitializerFirebase.IsReadyDependency)
            DeviceServices.Crashes.Report(exception);
        // The local log line does not depend on the crash service, so an exception dropped above
        // can still be seen here.
        if (DebugSettings.LogsActive)
            Logger.Error("LOG EXCEPTION : " + exception.Message);
    }

    /// <summary>Adds a breadcrumb to the next report.</summary>
    public static void Log(string message)
    {
        if (!InitializerFirebase.IsReadyDependency)
            return;
        DeviceServices.Crashes.Breadcrumb(message);
        // Logger is the engine's log under an alias, because Log in this class is this method.
        if (DebugSettings.LogsActive)
            Logger.Info(message);
    }

    /// <summary>
    /// The key and value are fixed at the call, so if the gate opens later the key gets the value
    /// of that moment. Of several calls for one key, the later value is the one meant to stand.
    /// </summary>
    public static void SetKeyValueToCrashlytics(string key, string value) =>
        ServiceGate.WhenOpen(() => DeviceServices.Crashes.SetKey(key, value));

    protected override void OnInitilaztionComplete()
    {
        Handle<EventLocalLayerDataUpdate>(OnLocalLayerDataUpdated);
        // The handler is an iterator, whose body does not start when it is called, so it is handed
        // to Run.
        Handle<EventMainMenuWindowChange>(change => Run(MainMenuWindowChanged(change)));
        Handle<EventPlayerJoinRoom>(OnPlayerJoinedRoom);
        Handle<EventPlayerDisconnect>(OnPlayerDisconnect);
        Handle<EventShowInterstitial>(OnInterstitialShowed);
        Handle<EventRewardedVideoClick>(OnPlayerClickedRewardedVideo);
        Handle<EventRewardedVideoWatch>(OnRewardedVideoWatch);
        Handle<EventMatchMakingStart>(OnMatchMakingStart);
        Handle<EventMatchMakingComplete>(OnMatchMakingComplete);
        Handle<EventMatchMakingCancel>(OnMatchMakingCancel);
        Stage.Loaded += OnSceneLoaded;
    }

    /// <summary>
    /// The static-style event would otherwise keep this object reachable and go on calling it after
    /// it is destroyed.
    /// </summary>
    protected override void OnDestroyComplete() => Stage.Loaded -= OnSceneLoaded;

    /// <summary>A failing handler leaves the keys it had not reached as they were, and never stops the bus.</summary>
    private static void Guard(Action work, bool report = true)
    {
        try
        {
            work();
        }
        catch (Exception exception)
        {
            Logger.Error("ERROR : " + exception.StackTrace + ".." + exception.Message);
            // Callers pass report: false for the scene and session keys, whose failures are only
            // logged.
            if (report && InitializerFirebase.IsReadyDependency)
                DeviceServices.Crashes.Report(exception);
        }
    }

    /// <summary>
    /// One key holds the latest state, so each call replaces the one before: "In Matchmaking" gives
    /// way to "Matchmaking Completed".
    /// </summary>
    private static void SetState(string state) => SetKeyValueToCrashlytics(CrashKeys.CURRENT_STATE, state);

    private void OnSceneLoaded(Scene scene, bool additive) =>
        Guard(() => SetKeyValueToCrashlytics(CrashKeys.CURRENT_SCENE, scene.Name), report: false);

    private void OnLocalLayerDataUpdated(EventLocalLayerDataUpdate update)
    {
        // Campaign updates change none of the keys set below.
        if (update.UpdateType == PlayfabLocalLayerUpdateTypes.Campaign)
            return;

        Guard(() =>
        {
            // If setting the user fails, the purchaser key is skipped as well; the session has a
            // Guard of its own and is still set.
            DeviceServices.Crashes.SetUser(PlayfabDataManager.LocalPlayerPlayfabID);
            CheckPurchaser();
        });
        CheckSession();
    }

    private void CheckPurchaser()
    {
        // The key is written only for a purchaser; for other players it is left untouched, not set
        // to another value.
        if (PlayfabLocalLayer.Instance.IsPurchaser)
            SetKeyValueToCrashlytics(CrashKeys.IS_PURCHASER, "Purchaser");
    }

    /// <summary>
    /// The launch count makes the value, so a stored 12 gives "Session12".
    /// </summary>
    private void CheckSession() =>
        Guard(
            () =>
                SetKeyValueToCrashlytics(
                    CrashKeys.SESSION,
                    $"Session{Prefs.Plain.GetInt(Marrow_Library.PlayerPrefs.LaunchNumber)}"
                ),
            report: false
        );

    /// <summary>Runs a frame after the change: a popup window learns what it shows only after it has opened.</summary>
    private IEnumerable<Wait> MainMenuWindowChanged(EventMainMenuWindowChange change)
    {
        yield return Wait.Frame;
        var window = change.WindowBase;
        // The window may have been destroyed during the frame waited, and its name could then not
        // be read.
        if (!window.Exists())
            yield break;

        Guard(() =>
        {
            // A closing window changes nothing, so the key keeps the last window opened.
            if (change.WindowState != WindowStates.Opened)
                return;
            SetKeyValueToCrashlytics(CrashKeys.CURRENT_WINDOW, window.Object.Name);
            // A popup without data or name does not match. The popup key then keeps its old value,
            // as it does when an ordinary window opens.
            if (window is PopupWindow { CurrentPopupData.PopupName: { } popup })
                SetKeyValueToCrashlytics(CrashKeys.CURRENT_POP_UP, popup);
        });
    }

    private void OnPlayerJoinedRoom(EventPlayerJoinRoom joined) =>
        Guard(() =>
        {
            // Joins of other players are ignored, as the mode is wanted for the local player's
            // match.
            if (joined.PlayerJoinData.PlayerId == FenwickNetworkManager.Instance?.LocalPlayerID)
                SetKeyValueToCrashlytics(CrashKeys.CURRENT_GAME_MODE, GameModeSettings.Instance.SelectedGameMode.Name);
        });

    private void OnPlayerDisconnect(EventPlayerDisconnect left) =>
        Log($"Player Disconnected {left.PlayerDisconnectedData.PlayerId}");

    private void OnInterstitialShowed(EventShowInterstitial shown) => Guard(() => SetState("Interstitial showed"));

    private void OnPlayerClickedRewardedVideo(EventRewardedVideoClick click) =>
        Guard(() =>
        {
            // Stored before the state is set, because the watch event brings only a result and no
            // placement is read from it.
            CurrentPlacement = click.Placement;
            SetState($"Click to watch rewarded video {click.Placement}");
        });

    private void OnRewardedVideoWatch(EventRewardedVideoWatch watch) =>
        Guard(() =>
        {
            // Without an earlier click there is no placement to name, and the state stays as it
            // was.
            if (CurrentPlacement != Placements.NONE)
                SetState($"Watched Ad {CurrentPlacement} {watch.ResultType}");
        });

    private void OnMatchMakingStart(EventMatchMakingStart start) =>
        Guard(() =>
        {
            SetState("In Matchmaking");
            // Set at the start only, so the type stays readable after matchmaking completes or is
            // canceled.
            SetKeyValueToCrashlytics(
                CrashKeys.MATCHMAKING_TYPE,
                MatchMakingSettings.Instance.IsFriendMatchmakingEnabled ? "Friend Matchmaking" : "Normal Matchmaking"
            );
        });

    private void OnMatchMakingComplete(EventMatchMakingComplete complete) =>
        Guard(() => SetState("Matchmaking Completed"));

    private void OnMatchMakingCancel(EventMatchMakingCancel cancel) => Guard(() => SetState("Matchmaking Canceled"));
}
