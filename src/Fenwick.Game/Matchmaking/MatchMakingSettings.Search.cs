namespace Fenwick.Game.Matchmaking;

public sealed partial class MatchMakingSettings
{
    /// <summary>How long a party goes on waiting for its leader's word after the search should have ended.</summary>
    private const int PartyPatienceSeconds = 10;

    private IDisposable? _joinSubscription;
    private RoutineHandle _timeAICreationCoroutine;

    /// <summary>The channel in which this attempt looks for other players.</summary>
    public NetworkChatMatchmakingEloGroupChannelData? EloGroupChannelData { get; private set; }

    /// <summary>Which of a league group's channels a number of league points belongs to.</summary>
    public static int GetGroupIndex(LobbyEloGroupData group, int leaguePoint)
    {
        var span = group.MaxLeaguePoint - group.MinLeaguePoint;
        var size = group.GroupCount == 0 ? 0 : span / group.GroupCount;
        return size == 0 ? 0 : Math.Min(leaguePoint - group.MinLeaguePoint, span - 1) / size;
    }

    private IEnumerable<Wait> TryJoinGameCoroutine()
    {
        var lobby = NetworkLobbySettings.Instance.Data;
        var group = lobby.GetEloGroup(LeaguePoint);
        for (var waited = 1; !NetworkChatHandler.IsConnected; waited++)
        {
            yield return Wait.Seconds(1);
            if (waited >= group.MaxTime)
            {
                CreateAIMode(AIModeCreateReason.Time);
                yield break;
            }
            if (waited == 1)
                NetworkChatHandler.Connect();
        }

        if (AIMatch || !MatchMakingEnabled)
            yield break;
        if (ReasonForBots(lobby) is { } reason)
        {
            CreateAIMode(reason);
            yield break;
        }
        _timeAICreationCoroutine = RunInAttempt(MatchmakingFinalizeCoroutineForTime(group));
        _connectionCoroutine = Connection.Connect(() => TryJoinGameOnline(group));
    }

    /// <summary>Null when the attempt is to look for other players.</summary>
    private AIModeCreateReason? ReasonForBots(NetworkLobbySettingsForJson lobby)
    {
        if (
            IsSolo && DebugSettings.Instance.InstantMM
            || Modes.SelectedGameModeType == GameModeIdConverting.TutorialTeamDeatchMatchAI
        )
            return AIModeCreateReason.Selected;
        if (
            IsSolo
            && Modes.SelectedGameMode.CoopActive
            && AIRemoteConfigSettings.Instance.SpecialMatchmakingAIRemoteData is { ShouldPlay: true } special
        )
            return special.CreateReason;
        if (lobby.SetForcedOffline && FriendsToPlay is null or [])
            return AIModeCreateReason.Forced;
        return lobby.OpenAIPingLimit > 0 || IsFriendMatchmakingEnabled ? null : AIModeCreateReason.Ping;
    }

    private void TryJoinGameOnline(LobbyEloGroupData group)
    {
        if (AIMatch || !MatchMakingEnabled)
            return;
        var party = IsSolo ? null : PlayfabSocializeSettings.Instance.CurrentNetworkLobbyGroup;
        var mapIndex = PlayfabSocializeSettings.Instance.CurrentMatchMakingMapIndex;
        var maps = Modes.SelectedGameMode.Maps;
        if (party is { LobbyGroupType: LobbyGroupType.PrivateRoom })
        {
            var map = maps[mapIndex >= 0 && mapIndex < maps.Length ? mapIndex : 0];
            Modes.SelectedMapSettings = map;
            Connection.ExpectedPlayers = FriendsToPlay!.Length;
            JoinOwnRoom(
                new()
                {
                    RoomName = party.ChannelName,
                    MapName = map.Scene,
                    MaxPlayers = Math.Max(party.MaxPlayerCount, map.DefaultLimit),
                    GameMode = Modes.SelectedGameModeType,
                    IsPrivate = true,
                    Region = party.Region,
                }
            );
            return;
        }
        var (region, mapName, mode) = (
            party is { Region: not "" } ? party.Region : Connection.CloudRegion,
            party != null && mapIndex >= 0 && mapIndex < maps.Length
                ? maps[mapIndex].Name
                : NetworkChatMatchmakingEloGroupChannelData.RANDOM_MAP,
            Modes.SelectedGameModeType
        );

        // The members of a party wait for their leader to name the room.
        if (!IsSolo && !IsFriendMatchMakingLeader)
            return;
        var name =
            $"{region}{Modes.SelectedGameModeType}{group.UniqueId}LobbyGroup-{GetGroupIndex(group, LeaguePoint)}";
        ShowDeveloper($"current elo  group : {name}");
        if (DebugSettings.Instance.ShowMatchmakingPanel)
            DebugCanvas.Instance?.SetEloRangeText($"current elo  group : {name}");
        var channel = EloGroupChannelData =
            NetworkChatHandler.Instance.GetGlobalChannel<NetworkChatMatchmakingEloGroupChannelData>(name, true);
        channel.InitializeRoomFinding(
            group,
            PlayfabDataManager.LocalPlayerPlayfabID,
            FriendsToPlay,
            LeaderId,
            mapName,
            mode
        );
        _joinSubscription = channel.JoinRoom.Subscribe(OnJoinRoom);
        NetworkChatHandler.SubscribeToChannel(channel);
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
            waited < PartyPatienceSeconds && PlayerFriendData.Find(LeaderId!).Statu.Value == FriendStatu.InGame;
            waited++
        )
            yield return Wait.Seconds(1);
        StopMatchMaking(MatchMakingCancelReason.FriendSystemBug);
    }

    private void DisposeOldGroup()
    {
        if (EloGroupChannelData is not { } channel)
            return;
        EloGroupChannelData = null;
        _joinSubscription?.Dispose();
        channel.EndRoomFinding();
        NetworkChatHandler.UnsubscribeFromChannel(channel);
    }
}
