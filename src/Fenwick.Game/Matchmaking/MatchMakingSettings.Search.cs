namespace Fenwick.Game.Matchmaking;

public sealed partial class MatchMakingSettings
{
    /// <summary>How long a party goes on waiting for its leader's word after the search should have ended.</summary>
    private const int PartyPatienceSeconds = 10;

    /// <summary>The last pause before a party whose leader has stopped searching gives up.</summary>
    private const float PartyGiveUpSeconds = 10;

    private CompositeDisposable _compositeDisposableForEloGroup = [];
    private LobbyEloGroupData _targetLobbyGroupData = new();
    private RoutineHandle _timeAICreationCoroutine;

    /// <summary>The channel in which this attempt looks for other players.</summary>
    public NetworkChatMatchmakingEloGroupChannelData? EloGroupChannelData { get; set; }

    /// <summary>Which of a league group's channels a number of league points belongs to.</summary>
    public static int GetGroupIndex(LobbyEloGroupData group, int leaguePoint)
    {
        var span = group.MaxLeaguePoint - group.MinLeaguePoint;
        var size = group.GroupCount == 0 ? 0 : span / group.GroupCount;
        return size == 0 ? 0 : Math.Min(leaguePoint - group.MinLeaguePoint, span - 1) / size;
    }

    /// <summary>Joins a room that a leader has announced. Announcements are repeated, and only the first counts.</summary>
    public void OnJoinRoom(RoomCreationProperties properties)
    {
        if (!MatchMakingEnabled || properties.RoomName == _targetRoom || !Modes.IsPlayable(properties))
            return;
        _targetRoom = properties.RoomName;
        Connection.JoinOrCreateRoom(properties, OnResultJoinRoom, OnErrorJoinRoom);
    }

    /// <summary>In the announced room: the search and its patience are over.</summary>
    public void OnResultJoinRoom()
    {
        _timeAICreationCoroutine.Stop();
        _createAIAfterTimeHandle.Stop();
        DisposeOldGroup();
    }

    public void OnErrorJoinRoom()
    {
        CanCancelMatchmaking = true;
        StopMatchMaking(MatchMakingCancelReason.Disconnected);
    }

    private IEnumerable<Wait> TryJoinGameCoroutine()
    {
        var lobby = NetworkLobbySettings.Instance.Data;
        _targetLobbyGroupData = lobby.GetEloGroup(LeaguePoint);
        var budget = _targetLobbyGroupData.MaxTime;
        for (var waited = false; !NetworkChatHandler.IsConnected; waited = true)
        {
            budget--;
            yield return Wait.Seconds(1);
            if (budget <= 0)
            {
                CreateAIMode(AIModeCreateReason.Time);
                yield break;
            }
            if (!waited)
                NetworkChatHandler.Connect();
        }

        if (AIMatch || !MatchMakingEnabled)
            yield break;
        if (
            IsSolo && DebugSettings.Instance.InstantMM
            || Modes.SelectedGameModeType == GameModeIdConverting.TutorialTeamDeatchMatchAI
        )
            CreateAIMode(AIModeCreateReason.Selected);
        else if (IsSolo && ABTestingMatchmaking())
            yield break;
        else if (lobby.SetForcedOffline && _friendsToPlay is null or [])
            CreateAIMode(AIModeCreateReason.Forced);
        else if (lobby.OpenAIPingLimit > 0 || _leaderId is not null)
        {
            _timeAICreationCoroutine.Stop();
            _timeAICreationCoroutine = RunInAttempt(MatchmakingFinalizeCoroutineForTime(_targetLobbyGroupData));
            _connectionCoroutine = Connection.Connect(TryJoinGameOnline);
        }
        else
            CreateAIMode(AIModeCreateReason.Ping);
    }

    /// <summary>A player the remote test picks for a bot match of a cooperative mode gets one, for its own reason.</summary>
    private bool ABTestingMatchmaking()
    {
        if (
            !Modes.SelectedGameMode.CoopActive
            || AIRemoteConfigSettings.Instance.SpecialMatchmakingAIRemoteData is not { ShouldPlay: true } special
        )
            return false;
        CreateAIMode(special.CreateReason);
        return true;
    }

    private void TryJoinGameOnline()
    {
        if (AIMatch || !MatchMakingEnabled)
            return;
        var group = _targetLobbyGroupData;
        // A player who starts alone but keeps a lobby still searches in its region, for its map and its mode.
        var party = PlayfabSocializeSettings.Instance.CurrentNetworkLobbyGroup;
        var maps = Modes.SelectedGameMode.Maps;
        if (!IsSolo && party is { LobbyGroupType: LobbyGroupType.PrivateRoom })
        {
            var mapIndex = PlayfabSocializeSettings.Instance.CurrentMatchMakingMapIndex;
            var map = maps[mapIndex >= 0 && mapIndex < maps.Length ? mapIndex : 0];
            Modes.SelectedMapSettings = map;
            Connection.ExpectedPlayers = _friendsToPlay!.Length;
            Connection.JoinOrCreateRoom(
                new()
                {
                    RoomName = party.ChannelName,
                    MapName = map.Scene,
                    // Every member meets the others in this room, so it holds the whole party where the map's limit is lower.
                    MaxPlayers = Math.Max(party.MaxPlayerCount, map.DefaultLimit),
                    GameMode = Modes.SelectedGameModeType,
                    IsPrivate = true,
                    Region = party.Region,
                },
                OnResultJoinOrCreateRoom,
                OnJoinOrCreateRoomError
            );
            return;
        }

        _compositeDisposableForEloGroup.Dispose();
        _compositeDisposableForEloGroup = [];

        // The members of a party wait for their leader to name the room.
        if (!IsSolo && !_isLeaderInGroup)
        {
            if (EloGroupChannelData is { } previous)
                NetworkChatHandler.UnsubscribeFromChannel(previous);
            return;
        }
        var region = party is { Region: not "" } ? party.Region : Connection.CloudRegion;
        var name =
            $"{region}{Modes.SelectedGameModeType}{group.UniqueId}LobbyGroup-{GetGroupIndex(group, LeaguePoint)}";
        ShowDeveloper($"current elo  group : {name}");
        if (DebugSettings.Instance.ShowMatchmakingPanel)
            DebugCanvas.Instance?.SetEloRangeText($"current elo  group : {name}");
        var channel = NetworkChatHandler.Instance.GetGlobalChannel<NetworkChatMatchmakingEloGroupChannelData>(
            name,
            true
        );
        if (EloGroupChannelData is { } held && held != channel)
            NetworkChatHandler.UnsubscribeFromChannel(held);
        EloGroupChannelData = channel;

        // A party asks for the map its lobby chose, or for any.
        var (mapName, mode) = party is null
            ? (NetworkChatMatchmakingEloGroupChannelData.RANDOM_MAP, Modes.SelectedGameModeType)
            : (
                party.MapIndex == NetworkChatLobbyGroupChannelData.RandomMap || party.MapIndex >= maps.Length
                    ? NetworkChatMatchmakingEloGroupChannelData.RANDOM_MAP
                    : maps[party.MapIndex].Name,
                party.GameMode
            );
        channel.InitializeRoomFinding(
            group,
            PlayfabDataManager.LocalPlayerPlayfabID,
            _friendsToPlay,
            _leaderId,
            mapName,
            (int)mode
        );
        NetworkChatHandler.SubscribeToChannel(channel);
        channel.JoinRoom.Subscribe(OnJoinRoom).AddTo(_compositeDisposableForEloGroup);
    }

    private IEnumerable<Wait> MatchmakingFinalizeCoroutineForTime(LobbyEloGroupData group)
    {
        yield return Wait.Seconds(group.MaxTime + NetworkChatMatchmakingEloGroupChannelData.EXTRA_ROOM_WAITING_TIME);
        if (IsSolo)
        {
            CreateAIMode(AIModeCreateReason.Time);
            yield break;
        }
        // A leader who is still searching may yet name a room.
        for (
            var waited = 0;
            waited < PartyPatienceSeconds && PlayerFriendData.Find(_leaderId!).Statu.Value == FriendStatu.InGame;
            waited++
        )
            yield return Wait.Seconds(1);
        yield return Wait.Seconds(PartyGiveUpSeconds);
        StopMatchMaking(MatchMakingCancelReason.FriendSystemBug);
    }

    private void DisposeOldGroup()
    {
        if (EloGroupChannelData is not { } channel)
            return;
        _timeAICreationCoroutine.Stop();
        NetworkChatHandler.UnsubscribeFromChannel(channel);
        channel.EndRoomFinding();
        _compositeDisposableForEloGroup.Dispose();
        _compositeDisposableForEloGroup = [];
        EloGroupChannelData = null;
    }
}
