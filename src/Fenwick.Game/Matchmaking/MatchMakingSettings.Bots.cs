/*
 * Turns an attempt that has given up on other players into a bot match. CreateAIMode sets AIMatch
 * and, for a lone player, starts a delayed routine that leaves the search channel, picks a map,
 * stores the room's details in fields and asks the connection for offline mode.
 * SetOfflineModeCompleted then opens the room from those fields, and a failed opening leads back
 * to CreateAIMode after a pause. The two room callbacks also serve a party's private room, and a
 * separate path connects and opens a room without any search.
 */
namespace Fenwick.Game.Matchmaking;

public sealed partial class MatchMakingSettings
{
    private const float BotMatchDelay = 3;
    private const float BotRoomRetrySeconds = 1;

    /// <summary>The bot profiles that a match draws from.</summary>
    public List<AIProfileData> AIProfileList = AIProfileData.CreateAll();

    /// <summary>
    /// Set together just before SetOfflineMode, because its callback takes no arguments and reads
    /// the choice from here.
    /// </summary>
    private AIModeCreateReason _createReason;
    private string _roomName = "";
    private string _mapName = "";
    private int _mapLimit;
    private RoutineHandle _createAIAfterTimeHandle;

    public int GetAIProfileDataIndex() => Rng.Range(0, AIProfileList.Count);

    /// <summary>Gives up on other players. A party never gets a bot match: it is told that the connection failed.</summary>
    public void CreateAIMode(AIModeCreateReason reason)
    {
        NetworkEventManager.Trace($"#PHOTON#Create AI Mode: {reason}");
        if (!MatchMakingEnabled)
        {
            Log.Warning("Matchmaking is not enabled");
            return;
        }
        StopMatchmakingConnectionCoroutine();
        // TryJoinGameOnline returns early once this is set, so a connection that completes late
        // starts no search.
        AIMatch = true;
        if (IsFriendMatchmakingEnabled)
        {
            Log.Warning("#PHOTON#Create ai mode for player so we will give internet connecction");
            MainMenuFlowSettings.Instance.ShowNoConnectionPopup(forceToOpen: false);
        }
        else
            _createAIAfterTimeHandle = RunInAttempt(CreateAIAfterTimeCorotuine(reason));
    }

    /// <summary>Opens a room that nobody had to agree on, of the given mode, on the given map or on one drawn from it.</summary>
    public void CreateRoomForMatchmaking(
        string roomName,
        GameModeData gameMode,
        bool isRandomMap,
        string mapName,
        int maxPlayers
    )
    {
        // The var pattern matches whatever it is given, so isRandomMap alone decides; reading the
        // property once keeps scene and limit from the same map.
        if (isRandomMap && gameMode.RandomMapOrSelectedLobbyMap is var drawn)
            (mapName, maxPlayers) = (drawn.Scene, drawn.DefaultLimit);
        ShowDeveloper($"Creating a room: {mapName}");
        Connection.JoinOrCreateRoom(
            new()
            {
                RoomName = roomName,
                MapName = mapName,
                MaxPlayers = maxPlayers,
                GameMode = gameMode.Id,
                IsPrivate = false,
            },
            OnResultJoinOrCreateRoom,
            OnJoinOrCreateRoomError
        );
    }

    /// <summary>
    /// Stops both timers so that neither starts a bot match once the room is reached; from here
    /// StopMatchMaking ignores a cancel click.
    /// </summary>
    public void OnResultJoinOrCreateRoom()
    {
        _timeAICreationCoroutine.Stop();
        _createAIAfterTimeHandle.Stop();
        CanCancelMatchmaking = false;
    }

    /// <summary>
    /// The retry goes through CreateAIMode, so a lone player waits 1 + 3 seconds before the next
    /// try, while a party gets the popup instead.
    /// </summary>
    public void OnJoinOrCreateRoomError()
    {
        CanCancelMatchmaking = true;
        RunInAttempt(RestartMatchmakingAfterTime(BotRoomRetrySeconds));
    }

    /// <summary>Straight into a room of the selected mode, with nobody to agree with. Nothing of ours asks for one yet.</summary>
    public void CreateRandomForSelectedGameMode()
    {
        if (MatchMakingEnabled)
            _connectionCoroutine = Connection.Connect(OnCreateRandomForSelectedGameModeConnectionCompleted);
    }

    public void SetOfflineModeCompleted()
    {
        EventManager.Send(EventAIModeCreate.Create(_createReason));
        // Passes false because the map is already drawn; a second draw could differ from
        // SelectedMapSettings.
        CreateRoomForMatchmaking(_roomName, Modes.SelectedGameMode, false, _mapName, _mapLimit);
    }

    private void OnCreateRandomForSelectedGameModeConnectionCompleted()
    {
        if (AIMatch)
            return;
        var roomName = $"Room{DrawRoomNumber()}";
        var mode = Modes.SelectedGameMode;
        var map = mode.RandomMapOrSelectedLobbyMap;
        // A lobby's valid map index replaces the drawn map: with 3 maps, index 3 or -1 keeps the
        // draw.
        if (
            PlayfabSocializeSettings.Instance.CurrentNetworkLobbyGroup is { MapIndex: var index }
            && index is not (-1 or NetworkChatLobbyGroupChannelData.RandomMap)
            && index >= 0
            && index < mode.Maps.Length
        )
            map = Modes.SelectedMapSettings = mode.Maps[index];
        if (MatchMakingEnabled)
            CreateRoomForMatchmaking(roomName, mode, false, map.Scene, map.DefaultLimit);
    }

    private IEnumerable<Wait> RestartMatchmakingAfterTime(float seconds)
    {
        yield return Wait.Seconds(seconds);
        CreateAIMode(AIModeCreateReason.Time);
    }

    private IEnumerable<Wait> CreateAIAfterTimeCorotuine(AIModeCreateReason reason)
    {
        // Otherwise the search timer could run out during the delay and call CreateAIMode again.
        _timeAICreationCoroutine.Stop();
        yield return Wait.Seconds(BotMatchDelay);
        yield return Wait.Frame;
        // RestartMatchmaking can clear the flag during the wait without stopping this routine.
        if (!MatchMakingEnabled)
        {
            Log.Info("matchmaking is not enabled");
            yield break;
        }
        // Must come before DisposeOldGroup, which sets the channel to null and with it loses the
        // room state.
        if (EloGroupChannelData?.LocalRoomMatchmakingRoomState == MatchmakingRoomState.Finalized)
        {
            Log.Warning("ALREADY FINALIZED ROOM");
            yield break;
        }
        DisposeOldGroup();
        if (!IsSolo)
        {
            StopMatchMaking(MatchMakingCancelReason.FriendSystemBug);
            yield break;
        }

        AIRemoteConfigSettings.Instance.AIMatchCreated(reason);
        var mode = Modes.SelectedGameMode;
        // The tutorial mode takes its maps in turn: with 3 maps and 4 games played, 4 % 3 gives
        // index 1.
        var map = Modes.SelectedMapSettings =
            Modes.SelectedGameModeType == GameModeIdConverting.TutorialTeamDeatchMatchAI
                ? mode.Maps[mode.GameModePlayedCount % mode.Maps.Length]
                : mode.RandomMapOrSelectedLobbyMap;
        (_createReason, _mapName, _mapLimit, _roomName) = (
            reason,
            map.Scene,
            map.DefaultLimit,
            $"Room{DrawRoomNumber()}"
        );
        Connection.SetOfflineMode(SetOfflineModeCompleted);
    }
}
