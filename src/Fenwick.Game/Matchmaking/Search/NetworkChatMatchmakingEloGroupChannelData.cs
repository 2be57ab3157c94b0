using System.Globalization;
using static Fenwick.Game.Matchmaking.Search.MatchmakingRoomState;

namespace Fenwick.Game.Matchmaking.Search;

/// <summary>
/// The chat channel in which the players of a league group agree on a room without a server's help. Everyone proposes a room of
/// his own and approves older ones; whoever gathers enough approvals opens his room and tells the others its name.
/// </summary>
public partial class NetworkChatMatchmakingEloGroupChannelData : NetworkChatChannelData
{
    /// <summary>Seconds past the longest search after which a room opens although an older one is still about.</summary>
    public const float EXTRA_ROOM_WAITING_TIME = 20;

    /// <summary>Chat messages are not acknowledged, so the one that matters goes twice.</summary>
    private const float FinalizeResendSeconds = 2;

    private LobbyEloGroupData _groupData = new();

    /// <summary>The local room, under the local player's id, and the older rooms proposed to him.</summary>
    private readonly Dictionary<string, MatchmakingRoom> _matchmakingRoomList = [];

    /// <summary>Tells of the room to join, once.</summary>
    public readonly ReactiveCommand<RoomCreationProperties> JoinRoom = new();

    /// <summary>Only these may call the local player into a room. They stay listed when they leave the channel to open it.</summary>
    private readonly HashSet<string> _approvedLeaders = [];

    private int _roomMaxCapacity = 2;
    private MatchmakingRoomState _localRoomMatchmakingRoomState;
    private RoutineHandle _creatingRoomCoroutine;
    private string _localPlayerId = "";

    /// <summary>The map that the local room will be opened on.</summary>
    public MapSettings SelectedMap = null!;

    public static string RANDOM_MAP => "RandomMap";
    public MatchmakingRoom LocalPlayerRoom => GetRoom(_localPlayerId);
    public MatchmakingRoomState LocalRoomMatchmakingRoomState => _localRoomMatchmakingRoomState;
    public override bool UnsubscribeInGame => false;
    public override bool RemoveRoomWhenRoomUnsubscribed => true;

    internal Action<NetworkChatData> Publish { get; init; } = NetworkChatHandler.PublishMessage;

    /// <summary>Opens the local room, with what to do once it is open and if it fails.</summary>
    internal Action<RoomCreationProperties, Action, Action> Join { get; init; } =
        (room, result, error) => NetworkConnectionHandler.Instance.JoinOrCreateRoom(room, result, error);

    /// <summary>The tag of the approval re-checks, which each check ends before it decides anew.</summary>
    private string RecheckTag => ChannelName;

    private bool IsNegotiating => _localRoomMatchmakingRoomState is not (NotReady or Finalized);

    public void InitializeRoomFinding(
        LobbyEloGroupData groupData,
        string localPlayerId,
        string[]? friendsToPlay,
        string? leaderId,
        string mapName,
        int gameModeId
    )
    {
        EndRoomFinding();
        _localPlayerId = localPlayerId;
        var modes = GameModeSettings.Instance;
        if (gameModeId == (int)GameModeIdConverting.RANDOM)
            modes.SelectRandomGameMode();
        SelectedMap = modes.SelectedGameMode.RandomMapOrSelectedLobbyMap;
        _roomMaxCapacity = SelectedMap.DefaultLimit;
        var room = _matchmakingRoomList[localPlayerId] = new() { LeaderId = localPlayerId };
        room.GetPlayer(localPlayerId).IsApproved = true;
        room.Time = Clock.UtcNow;
        _groupData = groupData;
        modes.ChangeSelectedMapDetails(SelectedMap.Scene);
        (_friendsToPlay, _leaderId, _mapName) = (friendsToPlay ?? [], leaderId, mapName);
        SendCreateRoom();
        MatchMakingSettings.ShowDeveloperRoom("TİME : " + Clock.UtcNow.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Stops the timers at once; the chat service may take its time to confirm the leave.</summary>
    public void EndRoomFinding()
    {
        Routine.StopOwnedBy(this);
        _localRoomMatchmakingRoomState = NotReady;
        _matchmakingRoomList.Clear();
        _approvedLeaders.Clear();
        _leadersAndPlayers.Clear();
        _leadersAndMaps.Clear();
    }

    /// <summary>The room that the leader proposed; one made now when he has proposed none.</summary>
    public MatchmakingRoom GetRoom(string leaderId)
    {
        if (!_matchmakingRoomList.TryGetValue(leaderId, out var room))
            _matchmakingRoomList[leaderId] = room = new() { LeaderId = leaderId };
        return room;
    }

    /// <summary>The room has been opened: the negotiation is over, and matchmaking lets go of the channel.</summary>
    public void OnResultJoinOrCreateRoom()
    {
        Routine.StopOwnedBy(this, RecheckTag);
        _creatingRoomCoroutine.Stop();
        MatchMakingSettings.Instance.OnResultJoinRoom();
    }

    public void OnJoinOrCreateRoomError()
    {
        MatchMakingSettings.Instance.CanCancelMatchmaking = true;
        MatchMakingSettings.Instance.StopMatchMaking(MatchMakingCancelReason.Disconnected);
    }

    public override void SubscribeUser(string playfabId)
    {
        base.SubscribeUser(playfabId);
        var begins =
            playfabId == _localPlayerId
            && _localRoomMatchmakingRoomState == NotReady
            && MatchMakingSettings.Instance.MatchMakingEnabled;
        if (begins)
        {
            if (IsPartyLeader)
                RegisterOwnParty();
            _localRoomMatchmakingRoomState = Waiting;
        }
        SendCreateRoom();
        if (begins)
            _creatingRoomCoroutine = Routine.Start(CreatingRoomCoroutine(), owner: this);
    }

    public override void UnsubscribeUser(string playfabId)
    {
        base.UnsubscribeUser(playfabId);
        if (playfabId == _localPlayerId)
            EndRoomFinding();
        if (!IsNegotiating)
            return;
        _matchmakingRoomList.Remove(playfabId);
        _leadersAndMaps.Remove(playfabId);
        LocalPlayerRoom.Remove(
            _leadersAndPlayers.Remove(playfabId, out var party) ? [playfabId, .. party] : [playfabId]
        );
        if (_localRoomMatchmakingRoomState != Waiting)
            SendCreateRoom();
    }

    public override void AddChatData(NetworkChatData data)
    {
        base.AddChatData(data);
        RecordRegistration(data);
    }

    public virtual void PrivateCommand(NetworkChatData data)
    {
        if (_localRoomMatchmakingRoomState == Finalized || !MatchMakingSettings.Instance.MatchMakingEnabled)
            return;
        NetworkEventManager.Trace(
            $"network chat data : {data.SenderId} ... {data.MessageCommandType}... {data.SentTime}"
        );
        switch (data.MessageCommandType)
        {
            case MessageCommandTypes.MM_TryToCreateRoom when GetSubscribers().Contains(data.SenderId):
                AnswerProposal(data);
                break;
            case MessageCommandTypes.MM_ApproveRoom when LocalPlayerRoom.IsPlayerExistInRoom(data.SenderId):
                CountApproval(data.SenderId);
                break;
            case MessageCommandTypes.MM_FinalizeRoom when _approvedLeaders.Contains(data.SenderId):
                if (
                    data.RoomCreationProperties is { IsPrivate: false } room
                    && GameModeSettings.Instance.IsPlayable(room)
                )
                {
                    MatchMakingSettings.Instance.CanCancelMatchmaking = false;
                    _localRoomMatchmakingRoomState = Finalized;
                    StopNegotiating();
                    JoinRoom.Execute(room);
                    ForwardToParty(room);
                }
                break;
            default:
                RecordRegistration(data);
                break;
        }
    }

    private void AnswerProposal(NetworkChatData proposal)
    {
        var leader = proposal.SenderId;
        if (!new MatchmakingRoom { LeaderId = leader, Time = proposal.SentTime }.Beats(LocalPlayerRoom))
            return;
        GetRoom(leader).Time = proposal.SentTime;
        if (IsPartyLeader && proposal.StringMessages is not [KnowsParty, ..])
        {
            DescribeParty(leader, isPrivate: true);
            return;
        }
        _approvedLeaders.Add(leader);
        Publish(new(leader, MessageCommandTypes.MM_ApproveRoom, true, [leader]));
    }

    /// <summary>A leader approves for his whole party, which comes along whole or not at all.</summary>
    private void CountApproval(string sender)
    {
        var (room, party) = (LocalPlayerRoom, _leadersAndPlayers.GetValueOrDefault(sender) ?? [sender]);
        if (party.All(room.IsPlayerExistInRoom))
            Array.ForEach(party, member => room.GetPlayer(member).IsApproved = true);
        else
            room.Remove(party);
        CheckApprovedPlayerCount();
    }

    private IEnumerable<Wait> CreatingRoomCoroutine()
    {
        yield return Wait.Frame;
        if (_groupData.Time == 0)
            RoomCreationCalculation();
        for (var second = 0; second < Math.Max(_groupData.Time, _groupData.MaxTime); second++)
        {
            yield return Wait.Seconds(1);
            RoomCreationCalculation();
        }
        yield return Wait.Seconds(1);
        _localRoomMatchmakingRoomState = FullMaxTime;
        SendCreateRoom();
        CheckApprovedPlayerCount();
    }

    private void RoomCreationCalculation()
    {
        var candidates = Math.Max(GetSubscribers().Count, LocalPlayerRoom.PlayerList.Count);
        if (candidates + _groupData.MaxAICount >= _roomMaxCapacity)
            _localRoomMatchmakingRoomState = candidates >= _roomMaxCapacity ? FullPlayers : FullTime;
        SendCreateRoom();
    }

    private void CheckApprovedPlayerCount()
    {
        if (!IsNegotiating)
            return;
        var room = LocalPlayerRoom;
        var missing = _roomMaxCapacity - room.Approved.Count;
        Routine.StopOwnedBy(this, RecheckTag);
        var subscribers = GetSubscribers();
        var hasOlder = _matchmakingRoomList.Values.Any(other =>
            other.LeaderId != _localPlayerId && subscribers.Contains(other.LeaderId) && other.Beats(room)
        );
        if (hasOlder)
        {
            var isOverdue =
                _localRoomMatchmakingRoomState == FullMaxTime
                && (Clock.UtcNow - room.Time).TotalSeconds > _groupData.MaxTime + EXTRA_ROOM_WAITING_TIME;
            if (!isOverdue)
            {
                TryToCheckApprovedPlayerCountsAgain();
                return;
            }
            Log.Warning("WE GOTTA CREATE ROOM NO MATTER WHAT");
        }
        var isReady = _localRoomMatchmakingRoomState switch
        {
            FullMaxTime => true,
            FullTime => missing <= _groupData.MaxAICount,
            _ => missing <= 0,
        };
        if (isReady)
        {
            _localRoomMatchmakingRoomState = Finalized;
            FinalizeCreatingRoom();
        }
        else
            TryToCheckApprovedPlayerCountsAgain();
    }

    /// <summary>Asks again in a second; meanwhile the player may still give up the search.</summary>
    private void TryToCheckApprovedPlayerCountsAgain() =>
        Routine.After(
            1,
            () =>
            {
                MatchMakingSettings.Instance.CanCancelMatchmaking = true;
                CheckApprovedPlayerCount();
            },
            RecheckTag,
            this
        );

    private void FinalizeCreatingRoom()
    {
        MatchMakingSettings.Instance.CanCancelMatchmaking = false;
        StopNegotiating();
        var approved = LocalPlayerRoom.Approved;
        var room = new RoomCreationProperties
        {
            RoomName = $"R_{_localPlayerId}{Rng.Range(1000, 9999)}_{Clock.UtcNow.ToFileTimeUtc()}",
            MapName = SelectedMap.Scene,
            MaxPlayers = _roomMaxCapacity,
            GameMode = RunningMatch.Mode.Id,
            IsPrivate = false,
        };
        var connection = NetworkConnectionHandler.Instance;
        connection.ExpectedPlayers = approved.Count;
        Join(room, OnResultJoinOrCreateRoom, OnJoinOrCreateRoomError);
        Announce();
        // The room may still be opening by then; only an attempt that has been given up calls nobody into it.
        Routine.After(
            FinalizeResendSeconds,
            () =>
            {
                if (!MatchMakingSettings.Instance.MatchmakingCancelled)
                    Announce();
            },
            owner: MatchMakingSettings.Instance
        );

        void Announce()
        {
            ForwardToParty(room);
            foreach (var player in approved.Where(player => player != _localPlayerId))
                Publish(new(player, true, room));
        }
    }

    private void StopNegotiating()
    {
        _creatingRoomCoroutine.Stop();
        Routine.StopOwnedBy(this, RecheckTag);
    }

    /// <summary>A party leader tells his party of the room too, which follows him on its own channel.</summary>
    private void ForwardToParty(RoomCreationProperties room)
    {
        if (IsPartyLeader && PlayfabSocializeSettings.Instance.CurrentNetworkLobbyGroup is { } party)
            NetworkChatHandler.PublishMessage(new(party.ChannelName, false, room));
    }
}
