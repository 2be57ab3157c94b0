using CrashKeys = Fenwick.Game.Core.Tables.Marrow_Library.CrashlyticsKeys;
using Logger = Fenwick.Engine.Loop.Log;

namespace Fenwick.Game.Services.Crashes;

/// <summary>Records handled exceptions, and keeps the keys current that tell a crash report where the player was.</summary>
public sealed class CrashlyticsEventSettings : AbstractScriptableManager<CrashlyticsEventSettings>
{
    public Placements CurrentPlacement { get; private set; } = Placements.NONE;

    public static CrashlyticsEventSettings CreateAsset() => new();

    /// <summary>Dropped from the reports until the services are ready.</summary>
    public static void LogException(Exception exception)
    {
        if (InitializerFirebase.IsReadyDependency)
            DeviceServices.Crashes.Report(exception);
        if (DebugSettings.LogsActive)
            Logger.Error("LOG EXCEPTION : " + exception.Message);
    }

    /// <summary>Adds a breadcrumb to the next report.</summary>
    public static void Log(string message)
    {
        if (!InitializerFirebase.IsReadyDependency)
            return;
        DeviceServices.Crashes.Breadcrumb(message);
        if (DebugSettings.LogsActive)
            Logger.Info(message);
    }

    public static void SetKeyValueToCrashlytics(string key, string value) =>
        ServiceGate.WhenOpen(() => DeviceServices.Crashes.SetKey(key, value));

    protected override void OnInitilaztionComplete()
    {
        Handle<EventLocalLayerDataUpdate>(OnLocalLayerDataUpdated);
        Handle<EventMainMenuWindowChange>(change => Routine.Start(NoteWindow(change.WindowBase, change.WindowState)));
        Handle<EventPlayerJoinRoom>(OnPlayerJoinedRoom);
        Handle<EventPlayerDisconnect>(left => Log($"Player Disconnected {left.PlayerDisconnectedData.PlayerId}"));
        Handle<EventShowInterstitial>(_ => SetState("Interstitial showed"));
        Handle<EventRewardedVideoClick>(OnPlayerClickedRewardedVideo);
        Handle<EventRewardedVideoWatch>(OnRewardedVideoWatch);
        Handle<EventMatchMakingStart>(OnMatchMakingStart);
        Handle<EventMatchMakingComplete>(_ => SetState("Matchmaking Completed"));
        Handle<EventMatchMakingCancel>(_ => SetState("Matchmaking Canceled"));
        Stage.Loaded += OnSceneLoaded;
    }

    protected override void OnDestroyComplete() => Stage.Loaded -= OnSceneLoaded;

    private static void SetState(string state) => SetKeyValueToCrashlytics(CrashKeys.CURRENT_STATE, state);

    private static void OnSceneLoaded(Scene scene, bool additive) =>
        SetKeyValueToCrashlytics(CrashKeys.CURRENT_SCENE, scene.Name);

    private static void OnLocalLayerDataUpdated(EventLocalLayerDataUpdate update)
    {
        if (update.UpdateType == PlayfabLocalLayerUpdateTypes.Campaign)
            return;

        DeviceServices.Crashes.SetUser(PlayfabDataManager.LocalPlayerPlayfabID);
        if (PlayfabLocalLayer.Instance.IsPurchaser)
            SetKeyValueToCrashlytics(CrashKeys.IS_PURCHASER, "Purchaser");
        SetKeyValueToCrashlytics(
            CrashKeys.SESSION,
            $"Session{Prefs.Plain.GetInt(Marrow_Library.PlayerPrefs.LaunchNumber)}"
        );
    }

    private static IEnumerable<Wait> NoteWindow(WindowBase? window, WindowStates state)
    {
        // A popup window learns what it shows only after it has opened.
        yield return Wait.Frame;
        if (!window.Exists() || state != WindowStates.Opened)
            yield break;

        SetKeyValueToCrashlytics(CrashKeys.CURRENT_WINDOW, window.Object.Name);
        if (window is PopupWindow { CurrentPopupData.PopupName: { } popup })
            SetKeyValueToCrashlytics(CrashKeys.CURRENT_POP_UP, popup);
    }

    private static void OnPlayerJoinedRoom(EventPlayerJoinRoom joined)
    {
        if (joined.PlayerJoinData.PlayerId == FenwickNetworkManager.Instance?.LocalPlayerID)
            SetKeyValueToCrashlytics(CrashKeys.CURRENT_GAME_MODE, GameModeSettings.Instance.SelectedGameMode.Name);
    }

    private void OnPlayerClickedRewardedVideo(EventRewardedVideoClick click)
    {
        CurrentPlacement = click.Placement;
        SetState($"Click to watch rewarded video {click.Placement}");
    }

    private void OnRewardedVideoWatch(EventRewardedVideoWatch watch)
    {
        if (CurrentPlacement != Placements.NONE)
            SetState($"Watched Ad {CurrentPlacement} {watch.ResultType}");
    }

    private static void OnMatchMakingStart(EventMatchMakingStart start)
    {
        SetState("In Matchmaking");
        SetKeyValueToCrashlytics(
            CrashKeys.MATCHMAKING_TYPE,
            MatchMakingSettings.Instance.IsFriendMatchmakingEnabled ? "Friend Matchmaking" : "Normal Matchmaking"
        );
    }
}
