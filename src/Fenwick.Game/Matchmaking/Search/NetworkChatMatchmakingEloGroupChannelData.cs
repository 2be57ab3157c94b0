using System.Globalization;
using static Fenwick.Game.Matchmaking.Search.MatchmakingRoomState;

namespace Fenwick.Game.Matchmaking.Search;

/// <summary>
/// The chat channel in which the players of a league group agree on a room without a server's help. Everyone proposes a room of
/// his own and approves older ones; whoever gathers enough approvals opens his room and tells the others its name.
/// </summary>
public sealed partial class NetworkChatMatchmakingEloGroupChannelData : NetworkChatChannelData
{
    public const string RANDOM_MAP = "RandomMap";

    /// <summary>Seconds past the longest search after which a room opens although an older one is still about.</summary>
    public const float EXTRA_ROOM_WAITING_TIME = 20;

    /// <summary>Chat messages are not acknowledged, so the one that matters goes twice.</summary>
    private const float FinalizeResendSeconds = 2;

    /// <summary>The older rooms of players who are still in the channel.</summary>
    private readonly HashSet<string> _olderLeaders = [];

    /// <summary>Only these may call the local player into a room. They stay listed when they leave the channel to open it.</summary>
    private readonly HashSet<string> _approvedLeaders = [];

    private LobbyEloGroupData _groupData = new();
    private RoutineHandle _creatingRoomCoroutine;
    private RoutineHandle _recheck;

    /// <summary>Tells of the room to join, once.</summary>
    public Subject<RoomCreationProperties> JoinRoom { get; } = new();
    public MatchmakingRoom LocalPlayerRoom { get; private set; } = new("", default);
    public MatchmakingRoomState LocalRoomMatchmakingRoomState { get; private set; }
    public MapSettings SelectedMap { get; private set; } = null!;
    public override bool UnsubscribeInGame => false;
    public override bool RemoveRoomWhenRoomUnsubscribed => true;

    internal Action<NetworkChatData> Publish { get; init; } = NetworkChatHandler.PublishMessage;

    private string LocalPlayerId => LocalPlayerRoom.LeaderId;
    private int Capacity => SelectedMap.DefaultLimit;
    private bool IsNegotiating => LocalRoomMatchmakingRoomState is not (NotReady or Finalized);

    public void InitializeRoomFinding(
        LobbyEloGroupData groupData,
        string localPlayerId,
        string[]? friendsToPlay,
        string? leaderId,
        string mapName,
        GameModeIdConverting gameModeId
    )
    {
        EndRoomFinding();
        var modes = GameModeSettings.Instance;
        if (gameModeId == GameModeIdConverting.RANDOM)
            modes.SelectRandomGameMode();
        SelectedMap = modes.SelectedGameMode.RandomMapOrSelectedLobbyMap;
        modes.ChangeSelectedMapDetails(SelectedMap.Scene);
        LocalPlayerRoom = new(localPlayerId, GameConfig.CurrentPlayfabServerTime)
        {
            PlayerList = { [localPlayerId] = true },
        };
        (_groupData, _friendsToPlay, _leaderId, _mapName) = (groupData, friendsToPlay ?? [], leaderId, mapName);
        MatchMakingSettings.ShowDeveloperRoom("TİME : " + Clock.UtcNow.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Stops the timers at once; the chat service may take its time to confirm the leave.</summary>
    public void EndRoomFinding()
    {
        Routine.StopOwnedBy(this);
        LocalRoomMatchmakingRoomState = NotReady;
        _olderLeaders.Clear();
        _approvedLeaders.Clear();
        _leadersAndPlayers.Clear();
        _leadersAndMaps.Clear();
    }

    public override void SubscribeUser(string playfabId)
    {
        base.SubscribeUser(playfabId);
        if (
            playfabId == LocalPlayerId
            && LocalRoomMatchmakingRoomState == NotReady
            && MatchMakingSettings.Instance.MatchMakingEnabled
        )
        {
            if (IsPartyLeader)
                RegisterOwnParty();
            LocalRoomMatchmakingRoomState = Waiting;
            _creatingRoomCoroutine = Routine.Start(CreatingRoomCoroutine(), owner: this);
        }
        SendCreateRoom();
    }

    public override void UnsubscribeUser(string playfabId)
    {
        base.UnsubscribeUser(playfabId);
        if (playfabId == LocalPlayerId)
            EndRoomFinding();
        if (!IsNegotiating)
            return;
        _olderLeaders.Remove(playfabId);
        _leadersAndMaps.Remove(playfabId);
        LocalPlayerRoom.Remove(
            _leadersAndPlayers.Remove(playfabId, out var party) ? [playfabId, .. party] : [playfabId]
        );
        if (LocalRoomMatchmakingRoomState != Waiting)
            SendCreateRoom();
    }

    public override void AddChatData(NetworkChatData data)
    {
        base.AddChatData(data);
        RecordRegistration(data);
    }

    public void PrivateCommand(NetworkChatData data)
    {
        if (LocalRoomMatchmakingRoomState == Finalized || !MatchMakingSettings.Instance.MatchMakingEnabled)
            return;
        NetworkEventManager.Trace(
            $"network chat data : {data.SenderId} ... {data.MessageCommandType}... {data.SentTime}"
        );
        switch (data.MessageCommandType)
        {
            case MessageCommandTypes.MM_TryToCreateRoom when GetSubscribers().Contains(data.SenderId):
                AnswerProposal(data);
                break;
            case MessageCommandTypes.MM_ApproveRoom when LocalPlayerRoom.PlayerList.ContainsKey(data.SenderId):
                CountApproval(data.SenderId);
                break;
            case MessageCommandTypes.MM_FinalizeRoom when _approvedLeaders.Contains(data.SenderId):
                if (
                    data.RoomCreationProperties is { IsPrivate: false } room
                    && GameModeSettings.Instance.IsPlayable(room)
                )
                {
                    MatchMakingSettings.Instance.CanCancelMatchmaking = false;
                    Enter(room);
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
        if (!new MatchmakingRoom(leader, proposal.SentTime).Beats(LocalPlayerRoom))
            return;
        _olderLeaders.Add(leader);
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
        var party = _leadersAndPlayers.GetValueOrDefault(sender) ?? [sender];
        if (party.All(LocalPlayerRoom.PlayerList.ContainsKey))
            Array.ForEach(party, member => LocalPlayerRoom.PlayerList[member] = true);
        else
            LocalPlayerRoom.Remove(party);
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
        LocalRoomMatchmakingRoomState = FullMaxTime;
        SendCreateRoom();
        CheckApprovedPlayerCount();
    }

    private void RoomCreationCalculation()
    {
        var candidates = Math.Max(GetSubscribers().Count, LocalPlayerRoom.PlayerList.Count);
        if (candidates + _groupData.MaxAICount >= Capacity)
            LocalRoomMatchmakingRoomState = candidates >= Capacity ? FullPlayers : FullTime;
        SendCreateRoom();
    }

    private void CheckApprovedPlayerCount()
    {
        if (!IsNegotiating)
            return;
        _recheck.Stop();
        var missing = Capacity - LocalPlayerRoom.Approved.Count;
        var isReady = LocalRoomMatchmakingRoomState switch
        {
            FullMaxTime => true,
            FullTime => missing <= _groupData.MaxAICount,
            _ => missing <= 0,
        };
        var isOverdue =
            LocalRoomMatchmakingRoomState == FullMaxTime
            && (GameConfig.CurrentPlayfabServerTime - LocalPlayerRoom.Time).TotalSeconds
                > _groupData.MaxTime + EXTRA_ROOM_WAITING_TIME;
        if (isReady && (_olderLeaders.Count == 0 || isOverdue))
            FinalizeCreatingRoom();
        else
            _recheck = Routine.After(1, CheckApprovedPlayerCount, owner: this);
    }

    private void FinalizeCreatingRoom()
    {
        MatchMakingSettings.Instance.CanCancelMatchmaking = false;
        if (_olderLeaders.Count > 0)
            Log.Warning("WE GOTTA CREATE ROOM NO MATTER WHAT");
        var approved = LocalPlayerRoom.Approved;
        var room = new RoomCreationProperties
        {
            RoomName = $"R_{LocalPlayerId}{Rng.Range(1000, 9999)}_{Clock.UtcNow.ToFileTimeUtc()}",
            MapName = SelectedMap.Scene,
            MaxPlayers = Capacity,
            GameMode = RunningMatch.Mode.Id,
        };
        NetworkConnectionHandler.Instance.ExpectedPlayers = approved.Count;
        Announce();
        Routine.After(
            FinalizeResendSeconds,
            () =>
            {
                if (NetworkConnectionHandler.Instance.IsInRoom)
                    Announce();
            },
            owner: MatchMakingSettings.Instance
        );
        Enter(room);

        void Announce()
        {
            foreach (var player in approved.Where(player => player != LocalPlayerId))
                Publish(new(player, true, room));
        }
    }

    private void Enter(RoomCreationProperties room)
    {
        LocalRoomMatchmakingRoomState = Finalized;
        _creatingRoomCoroutine.Stop();
        _recheck.Stop();
        if (IsPartyLeader && PlayfabSocializeSettings.Instance.CurrentNetworkLobbyGroup is { } party)
        {
            NetworkChatHandler.PublishMessage(new(party.ChannelName, false, room));
            Routine.After(
                FinalizeResendSeconds,
                () => NetworkChatHandler.PublishMessage(new(party.ChannelName, false, room)),
                owner: this
            );
        }
        JoinRoom.OnNext(room);
    }
}
