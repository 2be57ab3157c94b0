namespace Fenwick.Game.Matchmaking.Rooms;

/// <summary>Holds the matchmaking configuration, and loads the map of the room that is being joined.</summary>
public sealed partial class NetworkLobbySettings : AbstractScriptableManager<NetworkLobbySettings>
{
    private const int LoadingScreenFrames = 3;

    /// <summary>Seconds of silence after which a master is replaced.</summary>
    public float MasterDisconnectTime = 3;

    /// <summary>Seconds that the opening states and the bots wait for the map's remote calls.</summary>
    private int _mapRpcComingDelay = 3;

    /// <summary>Replaced at start-up by the title data.</summary>
    public NetworkLobbySettingsForJson[] DataArray = [new()];

    /// <summary>Kept after the room is gone, for the reports about its match.</summary>
    public string LastRoomUniqueId { get; set; } = "";

    public bool _itWillJoinSameParty { get; set; }

    public int MapRPCComningDelay => _mapRpcComingDelay;

    /// <summary>The party leader of the running matchmaking.</summary>
    public string LeaderId { get; set; } = "";

    /// <summary>The selected mode's entry, or else the first.</summary>
    public NetworkLobbySettingsForJson Data =>
        Array.Find(DataArray, entry => entry.GameModeId == GameModeSettings.Instance.SelectedGameModeType)
        ?? DataArray.FirstOrDefault()
        ?? new();

    /// <summary>The party plays a room of its own, which pays no rewards and counts no statistics.</summary>
    public bool IsPrivateRoom =>
        PlayfabSocializeSettings.IsLoaded
        && PlayfabSocializeSettings.Instance.CurrentNetworkLobbyGroup?.LobbyGroupType == LobbyGroupType.PrivateRoom;

    public bool ItWillJoinSameParty =>
        _itWillJoinSameParty
        && PlayfabSocializeSettings.IsLoaded
        && PlayfabSocializeSettings.Instance.CurrentNetworkLobbyGroup != null;

    public static NetworkLobbySettings CreateAsset() => new() { _mapRpcComingDelay = 3 };

    public void StartLoadingSelectedScene(NetRunner runner) => Run(LoadSceneAfterOneFrame(runner));

    public void LoadScene()
    {
        if (!BeginMapLoad())
            return;
        InitializingLoadingBar.AddLoadingAmountInPercentStatic(10);
        SceneChangeHelper.LoadScene(GameConfig.CurrentMapString!, onSceneLoaded: LeaveIfRoomIsGone);
    }

    /// <summary>A load cannot be called off, so a room that was lost meanwhile is left when the map is there.</summary>
    private static void LeaveIfRoomIsGone()
    {
        if (NetworkConnectionHandler.Instance.IsInRoom)
            return;
        RunningMatch.Mode.StopGameMode(sendEvent: false);
        FenwickNetworkManager.LeaveMap();
    }

    private static bool IsStillMatchmaking()
    {
        if (!MatchMakingSettings.Instance.MatchMakingEnabled)
            CrashlyticsEventSettings.LogException(new InvalidOperationException("Matchmaking is not enabled"));
        return MatchMakingSettings.Instance.MatchMakingEnabled;
    }

    /// <summary>True only once in each attempt at matchmaking.</summary>
    private static bool BeginMapLoad()
    {
        var matchmaking = MatchMakingSettings.Instance;
        if (matchmaking.MapLoading)
        {
            CrashlyticsEventSettings.LogException(new InvalidOperationException("ERROR WHILE LOADING SCENE"));
            return false;
        }
        (matchmaking.MatchMakingEnabled, matchmaking.MapLoading) = (false, true);
        EventManager.Send(EventMapLoadingStart.Create());
        return true;
    }

    private IEnumerable<Wait> LoadSceneAfterOneFrame(NetRunner runner)
    {
        // A map loads faster than a join fails, and without a room there would be no way out of it.
        yield return Wait.Until(() => runner.IsShutDown || FenwickNetworkManager.Instance?.Runner == runner);
        if (
            WindowSettings.IsReadyStatic
            && WindowSettings.Instance.IsWindowExist(WindowTypes.NetworkLobbyWindow)
            && WindowSettings.Instance.GetCreatedWindow(WindowTypes.NetworkLobbyWindow) is NetworkLobbyWindow waiting
        )
            yield return Wait.Seconds(waiting.RunCloseAnimator());
        if (runner.IsShutDown || !IsStillMatchmaking())
            yield break;

        // The loading screen has to be drawn before the load holds up the frame.
        MainMenuFlowSettings.Instance.InitLoadingScreen();
        for (var frame = 0; frame < LoadingScreenFrames; frame++)
            yield return Wait.Frame;
        if (!runner.IsShutDown && IsStillMatchmaking())
            LoadScene();
    }
}
