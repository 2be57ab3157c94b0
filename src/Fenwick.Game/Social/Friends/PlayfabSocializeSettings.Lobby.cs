/*
 * Runs the local player's side of a party: creating, joining, inviting, kicking, leaving and
 * sharing the record. The rest turns on CurrentNetworkLobbyGroup, whose setter moves the event
 * streams to the new lobby and stops delayed routines of the old one. An invitation goes from
 * ReceiveInvitation through InvitationRoutine to a popup, then to OnAcceptPopUp or OnDeclinePopUp.
 * Accepting takes two calls of JoinLobby: one with the inviter's id, which asks him and starts a
 * timed wait, and one without it when his answer has come. Roles sit on shared PlayerFriendData
 * records, so dropping a lobby also means resetting RoomInvitationStatus.
 */
using System.Globalization;
using static Fenwick.Game.Social.Chat.MessageCommandTypes;

namespace Fenwick.Game.Social.Friends;

// The party lobby: a chat channel whose subscribers are the members, and a record of it that the leader keeps and sends
// to the others whole. Invitations, answers, kicks and requests to the leader are private commands between two players.
public sealed partial class PlayfabSocializeSettings
{
    /// <summary>
    /// Routines under this tag belong to the lobby of the moment: the setter of
    /// CurrentNetworkLobbyGroup stops them whenever the lobby changes, so a delayed step cannot act
    /// on the one that follows.
    /// </summary>
    public const string NETWORK_LOBBY_CHANGE_ROUTINE_TAG = "NetworkLobbyChange";

    private const string WarningTitle = "FW_General/Warning";
    private const string NotLeaderText = "FW_LobbyWindow/NotLeader";
    private const string PlayerMaxLimitText = "FW_LobbyWindow/PlayerMaxLimit";
    private const string CancelledInvitationText = "FW_LobbyWindow/CancelledInvitation";
    private const string PlayerNameKey = "[playerName]";
    /// <summary>
    /// Seconds allowed for a player's status to arrive or settle before it is judged: an inviter's
    /// in InvitationRoutine, a friend's in OnPlayerStatusUpdated, and our own after leaving.
    /// </summary>
    private const float StatusWaitSeconds = 0.5f;
    /// <summary>
    /// Counted in passes of one second by ApprovalRoutine, hence a whole number.
    /// </summary>
    private const int ApprovalWaitSeconds = 10;
    private const float LobbyWindowDelay = 0.5f;
    private const float FlowSettleSeconds = 2;

    /// <summary>
    /// An invitation stays here from the start of InvitationRoutine until it is answered, withdrawn
    /// or cleared by LeaveOrDestroyLobby. ReceiveInvitation looks here to drop a repeat for the
    /// same channel.
    /// </summary>
    private readonly List<NetworkChatData> _receivedLobbyInvitationList = [];
    private CompositeDisposable? _networkLobbyGroupDisposables;
    /// <summary>
    /// Assign through the property: writing the field directly would leave the event streams on the
    /// old lobby.
    /// </summary>
    private NetworkChatLobbyGroupChannelData? _currentNetworkLobbyGroup;
    /// <summary>
    /// Kept from the latest invitation shown, because JoinLobby and ApprovalRoutine know just a
    /// channel and an id when they have to say whose invitation was cancelled.
    /// </summary>
    private string _lastInvitedByPlayerDisplayName = "";
    /// <summary>
    /// The members in the last record accepted by OnNetworkLobbyGroupUpdated, which compares them
    /// with the next record to find who has gone. Null means there is nothing to compare with.
    /// </summary>
    private List<PlayerFriendData>? _latestPlayersInGroup;

    /// <summary>The player to whom we said yes, and his lobby: only his answer may let us in.</summary>
    private (string Sender, string Lobby)? _awaitedApproval;

    /// <summary>The party lobby that the local player is in, or null.</summary>
    public NetworkChatLobbyGroupChannelData? CurrentNetworkLobbyGroup
    {
        get => _currentNetworkLobbyGroup;
        set
        {
            // Setting the lobby already held does nothing, so an update that carries the same
            // object neither rebuilds the streams nor stops the tagged routines.
            if (value == _currentNetworkLobbyGroup)
                return;
            // The old streams go before new ones are attached; otherwise events of the lobby just
            // left would still reach the handlers below.
            _networkLobbyGroupDisposables?.Dispose();
            _networkLobbyGroupDisposables = null;
            Routine.Stop(NETWORK_LOBBY_CHANGE_ROUTINE_TAG);
            if (value != null)
            {
                var streams = _networkLobbyGroupDisposables = [];
                value.OnPlayerSubscribedToChannel.Subscribe(OnLobbyPlayerSubscribedToChannel).AddTo(streams);
                value.OnPlayerUnSubscribedToChannel.Subscribe(OnLobbyPlayerUnsubscribedFromChannel).AddTo(streams);
                value.OnMessageCommand.Subscribe(OnLobbyMessageCommand).AddTo(streams);
                value.OnUpdateAllSubscribers.Subscribe(OnLobbyUpdateAllSubscribers).AddTo(streams);
            }
            _currentNetworkLobbyGroup = value;
        }
    }

    /// <summary>The chat channel of the match room, which the party's channel is never taken for.</summary>
    public NetworkChatChannelData? CurrentInGameRoomChat
    {
        get => _currentInGameRoomChat;
        set
        {
            // The old room's channel is left unless it is being set again or is also the party's
            // channel, whose subscription has to outlive the match. Setting null therefore just
            // leaves the room.
            if (_currentInGameRoomChat is { } old && old != value && old != _currentNetworkLobbyGroup)
                NetworkChatHandler.UnsubscribeFromChannel(old);
            if (value != null && value != _currentInGameRoomChat)
                NetworkChatHandler.SubscribeToChannel(value);
            _currentInGameRoomChat = value;
        }
    }

    private NetworkChatChannelData? _currentInGameRoomChat;

    /// <summary>The invitations that wait for an answer.</summary>
    public IReadOnlyList<NetworkChatData> ReceivedLobbyInvitations => _receivedLobbyInvitationList;

    private static string LocalId => PlayfabDataManager.LocalPlayerPlayfabID;
    private static string LocalName => PlayfabLocalLayer.Instance.DisplayName;
    private static bool MenuIsReady => WindowSettings.IsReadyStatic;
    private static bool IsMatchmaking => MatchMakingSettings.Instance.MatchMakingEnabled;
    private static bool IsPlayingCardGame => CardGameView.Instance.Exists();

    private void SubscribeLobbyStreams()
    {
        // The lobby itself is the message. Local code publishes it too, after creating, joining or
        // changing a lobby, so OnNetworkLobbyGroupUpdated runs for our own changes as well as for
        // records from the leader.
        MessageBroker
            .Subscribe<NetworkChatLobbyGroupChannelData>(OnNetworkLobbyGroupUpdated)
            .AddTo(Compositedisposable);
        MessageBroker.Subscribe<EventPlayerStatusUpdate>(OnPlayerStatusUpdated).AddTo(Compositedisposable);
    }

    public void CreateLobby()
    {
        // Starting a party turns down the invitations still waiting. The loop runs over a copy
        // because OnDeclinePopUp removes each one from the list.
        foreach (var invitation in _receivedLobbyInvitationList.ToList())
            OnDeclinePopUp(invitation);
        // The creator's id must come first, followed by an underscore: IsLobbyName on the invited
        // player's side checks the part before it. With the id A1B2 and 73.9 seconds on the clock
        // the name is A1B2_73.
        var name = $"{LocalId}_{(int)Clock.UnscaledTime}";
        // The property is set before SubscribeToChannel below, so the streams are already
        // listening when our own subscription is reported; that report is what starts
        // OpenLobbyWindowSoon.
        var lobby = CurrentNetworkLobbyGroup =
            NetworkChatHandler.Instance.GetGlobalChannel<NetworkChatLobbyGroupChannelData>(name);
        var own = PlayerFriendData.Find(LocalId);
        // The role is on the record before it joins the group, so the lobby has a leader from its
        // first member on.
        own.RoomInvitationStatus = RoomInvitationStatus.Leader;
        own.Statu.Value = FriendStatu.Online;
        own.Elo = PlayfabLocalLayer.Instance.EloClamped;
        lobby.AddPlayerToGroup(own, true);
        lobby.Region = NetworkConnectionHandler.Instance.CloudRegion;
        NetworkChatHandler.SetStatus(FriendStatu.InLobby);
        NetworkChatHandler.SubscribeToChannel(lobby);
        MessageBroker.Publish(lobby);
        Trace("Create Lobby : from " + name);
        if (MenuIsReady)
            WindowSettings.Instance.GetWindowWithCloseOption(WindowTypes.LobbyWindow);
    }

    /// <summary>A leader adds the player and asks him; anyone else asks the leader to.</summary>
    public void InvitePlayerToLobby(
        string playfabId,
        string fromDisplayName = "",
        string displayName = "",
        bool directlyInvite = false,
        MessageCommandTypes invitationCommand = ReceiveLobbyInvitation
    )
    {
        // Inviting without a party starts one, with the local player as its leader.
        if (CurrentNetworkLobbyGroup == null)
            CreateLobby();
        var lobby = CurrentNetworkLobbyGroup!;
        if (fromDisplayName == "")
            fromDisplayName = LocalName;
        // A player already in the group may be asked again even when it is full, since he takes no
        // new place. With a limit of 4 and 4 members, a fifth player is refused but any of the
        // four can be invited anew. Inviting the leader back skips the request to the leader
        // below, who could hardly answer it.
        var member = lobby.GetPlayer(playfabId);
        if (member != null)
            directlyInvite |= member.RoomInvitationStatus == RoomInvitationStatus.Leader;
        else if (lobby.PlayersInGroup.Count >= lobby.MaxPlayerCount)
        {
            Toast(WarningTitle, Loc.Text(PlayerMaxLimitText));
            return;
        }
        var record = PlayerFriendData.Find(playfabId);
        if (!lobby.IsMasterLocalPlayer && !directlyInvite)
        {
            // The order of the three strings is a contract: OnPrivateNetworkChatData on the
            // leader's side passes them on as the player's id, the inviter's name and the player's
            // name. Without a known leader nothing is sent.
            if (lobby.MasterPlayer is { } master)
                Send(
                    master.PlayfabId,
                    SendLobbyInvitationRequestToMaster,
                    playfabId,
                    fromDisplayName,
                    record.PlayerReferance.DisplayName
                );
            return;
        }
        // A leader who is asked back keeps his role; marking him Invited would leave the lobby
        // without one.
        if (record.RoomInvitationStatus != RoomInvitationStatus.Leader)
            record.RoomInvitationStatus = RoomInvitationStatus.Invited;
        if (displayName != "")
            record.PlayerReferance.DisplayName = displayName;
        // Players who are in a lobby, in a game or in any other state besides Online and Offline
        // cannot be asked. An offline player passes and also gets a notification further down.
        if (record.Statu.Value is not (FriendStatu.Offline or FriendStatu.Online))
        {
            Toast(WarningTitle, Loc.Text("FW_SocializeWindow/CantInviteThisPlayer"));
            return;
        }
        // The player joins the record before the invitation goes out, because his later request to
        // be let in is answered just for members; see MasterAcceptingPlayer in
        // OnPrivateNetworkChatData.
        lobby.AddPlayerToGroup(record, true);
        NetworkChatHandler.AddFriend(playfabId);
        UpdateCurrentLobbyToOtherPlayers();
        // The channel name at index 0 and the inviter's name at index 1 are what the invitation
        // code reads throughout.
        Send(playfabId, invitationCommand, lobby.ChannelName, fromDisplayName);
        if (record.Statu.Value == FriendStatu.Offline)
            BrambleNotificationManager.SendRemoteNotificationToPlayer(
                playfabId,
                BrambleNotificationManager.Instance?.NotificationYouHaveLobbyInvitation
            );
        MessageBroker.Publish(lobby);
    }

    /// <summary>
    /// Sorts an incoming invitation: one for another lobby than ours is rejected, one for our own
    /// lobby or during the card game is dropped without an answer, a repeat for a channel already
    /// waiting is ignored, and the rest go to InvitationRoutine, at once or when the menu's flow
    /// has ended.
    /// </summary>
    private void ReceiveInvitation(NetworkChatData invitation)
    {
        var channel = invitation.StringMessages[0];
        Trace(
            $"receive lobby invitation {CurrentNetworkLobbyGroup?.ChannelName} {MainMenuFlowSettings.Instance.CurrentFlow}"
        );
        if (CurrentNetworkLobbyGroup is { } lobby && lobby.ChannelName != channel)
        {
            // The channel goes at index 1, where the handler of LobbyInvitationRejected looks for
            // it; index 0 is left empty.
            Send(invitation.SenderId, LobbyInvitationRejected, "", channel);
            return;
        }
        // Over the card game an invitation would wait unseen behind it.
        if (CurrentNetworkLobbyGroup != null || IsPlayingCardGame)
        {
            Log.Warning("not null lobby is our lobby");
            return;
        }
        if (_receivedLobbyInvitationList.Exists(known => known.StringMessages[0] == channel))
            return;
        Routine.Start(
            MainMenuFlowSettings.Instance.CurrentFlow != FlowTypes.None
                ? WaitForFlow(invitation)
                : InvitationRoutine(invitation)
        );
    }

    /// <summary>What the menu does after a match goes first; the invitation follows under the loading window.</summary>
    private IEnumerable<Wait> WaitForFlow(NetworkChatData invitation)
    {
        // CurrentFlow is None when the menu has nothing left to run, so the popup does not cut
        // into the flow.
        yield return Wait.Until(() => MainMenuFlowSettings.Instance.CurrentFlow == FlowTypes.None);
        WindowSettings.Instance.OpenWindow(WindowTypes.LoadingWindow);
        yield return Wait.Seconds(FlowSettleSeconds);
        Routine.Start(InvitationRoutine(invitation));
        // The loading window stays up for two more seconds after InvitationRoutine starts, which
        // covers the half second that the routine may wait for the sender's status.
        yield return Wait.Seconds(FlowSettleSeconds);
        WindowSettings.Instance.CloseWindow(WindowTypes.LoadingWindow);
    }

    /// <summary>
    /// Checks that the invitation still makes sense, then shows it. The sender has to be in a lobby
    /// or a game, and the local player in a ready menu, without a party and not matchmaking;
    /// otherwise the invitation is declined for him.
    /// </summary>
    private IEnumerable<Wait> InvitationRoutine(NetworkChatData invitation)
    {
        // Listed before the first wait, so that a repeat arriving meanwhile is recognised by
        // ReceiveInvitation.
        _receivedLobbyInvitationList.Add(invitation);
        var sender = PlayerFriendData.Find(invitation.SenderId);
        bool AbleToInvite() => sender.Statu.Value is FriendStatu.InLobby or FriendStatu.InGame;
        yield return Wait.Frame;
        // The status of someone who is not an approved friend may be unknown here, so he is added
        // in the chat service and given half a second before the status is read again.
        if (!AbleToInvite() && !IsApprovedFriend(sender.Name))
        {
            NetworkChatHandler.AddFriend(sender.PlayfabId);
            yield return Wait.Seconds(StatusWaitSeconds);
        }
        if (!AbleToInvite() || !MenuIsReady || IsMatchmaking || CurrentNetworkLobbyGroup != null)
        {
            // If we have meanwhile entered this very lobby, a rejection would make its leader
            // remove us, so nothing is sent.
            if (CurrentNetworkLobbyGroup?.ChannelName == invitation.StringMessages[0])
                Trace("not decline");
            else
                OnDeclinePopUp(invitation);
            yield break;
        }
        // The name is the one that the invitation carries: a member who asked the leader to invite is the one named.
        _lastInvitedByPlayerDisplayName = invitation.StringMessages[1];
        // The waits all come before this block, since C# allows no yield return inside a try that
        // has a catch.
        try
        {
            // The first action declines and the second accepts. The invitation travels along as
            // the popup's ItemData, which is how QueuedInvitations and the code for withdrawn
            // invitations find it again.
            ShowCopy(
                LobbyInvitationPopUp,
                [
                    Loc.Text("FW_LobbyWindow/HaveLobbyInvitation")
                        .Replace(
                            PlayerNameKey,
                            RichText.Escape(_lastInvitedByPlayerDisplayName),
                            StringComparison.Ordinal
                        ),
                ],
                [item => OnDeclinePopUp((NetworkChatData)item!), item => OnAcceptPopUp((NetworkChatData)item!)],
                invitation
            );
        }
        catch (Exception exception)
        {
            // An invitation that cannot be shown leaves nothing half open behind it.
            PopupWindow._CloseWindowDirectly();
            WindowSettings.Instance.CloseWindow(WindowTypes.LoadingWindow);
            _receivedLobbyInvitationList.Remove(invitation);
            Log.Error("EX :  " + exception.Message);
            throw;
        }
    }

    /// <summary>
    /// Taking one invitation rejects the others in the popup queue. They are answered before the
    /// queue is cleared, because QueuedInvitations reads that queue lazily. Entries for the same
    /// channel get no rejection, which would take us off the list of the lobby we are about to
    /// join.
    /// </summary>
    public void OnAcceptPopUp(NetworkChatData invitation)
    {
        _receivedLobbyInvitationList.Remove(invitation);
        if (PopupWindow.Current is { } popups)
        {
            foreach (
                var other in QueuedInvitations(popups)
                    .Where(other => other.NetworkChatChannel != invitation.NetworkChatChannel)
            )
                Send(other.SenderId, LobbyInvitationRejected, "", other.StringMessages[0]);
            popups.CurrentPopupDataList.Clear();
        }
        JoinLobby(invitation.StringMessages[0], invitation.SenderId);
    }

    /// <summary>
    /// Also called without the player's doing, by CreateLobby and InvitationRoutine. Entries for
    /// the same channel leave the popup queue too, so that a declined lobby is not offered again
    /// from there.
    /// </summary>
    public void OnDeclinePopUp(NetworkChatData invitation)
    {
        Trace("decline");
        _receivedLobbyInvitationList.Remove(invitation);
        PopupWindow.Current?.CurrentPopupDataList.RemoveAll(queued =>
            queued.ItemData is NetworkChatData other && other.NetworkChatChannel == invitation.NetworkChatChannel
        );
        AdjustClearingLobby(invitation);
        Send(invitation.SenderId, LobbyInvitationRejected, "", invitation.StringMessages[0]);
    }

    private static IEnumerable<NetworkChatData> QueuedInvitations(PopupWindow popups) =>
        popups.CurrentPopupDataList.Select(queued => queued.ItemData).OfType<NetworkChatData>();

    /// <summary>
    /// Forgets a lobby that we are not going to join. Its members lose their role unless they are
    /// also in our current lobby, since both lobbies share one record per player. The channel is
    /// dropped from GlobalChannels unless it is the one we are in.
    /// </summary>
    public void AdjustClearingLobby(NetworkChatData invitation)
    {
        var name = invitation.StringMessages[0];
        var chat = NetworkChatHandler.Instance;
        var lobby = chat.GetGlobalChannel<NetworkChatLobbyGroupChannelData>(name);
        foreach (var member in lobby.PlayersInGroup)
            if (CurrentNetworkLobbyGroup?.GetPlayer(member.PlayfabId) == null)
                member.RoomInvitationStatus = RoomInvitationStatus.None;
        if (lobby != CurrentNetworkLobbyGroup)
            chat.GlobalChannels.Remove(name);
    }

    /// <summary>With an approver, asks him to let us in; without one, his answer has come.</summary>
    public void JoinLobby(string channel, string? approvingPlayerId = null)
    {
        // Leaving comes first, because LeaveOrDestroyLobby clears _awaitedApproval and would wipe
        // an approval set before it.
        if (CurrentNetworkLobbyGroup is { } old)
        {
            Log.Error($"WE HAVE A LOBBY:{old.ChannelName} AND ENTERING OTHER:{channel}");
            LeaveOrDestroyLobby();
        }
        if (approvingPlayerId != null)
        {
            // Set before the routine starts: ApprovalRoutine stops as soon as it finds this null,
            // and MayReadLobbyBlock accepts the answer by comparing both values.
            _awaitedApproval = (approvingPlayerId, channel);
            Routine.Start(ApprovalRoutine());
            Send(approvingPlayerId, MasterAcceptingPlayer);
            return;
        }
        // The answer has been used, so a second one from the same player no longer passes
        // MayReadLobbyBlock.
        _awaitedApproval = null;
        var lobby = CurrentNetworkLobbyGroup =
            NetworkChatHandler.Instance.GetGlobalChannel<NetworkChatLobbyGroupChannelData>(channel);
        if (MenuIsReady)
            WindowSettings.Instance.GetWindowWithCloseOption(WindowTypes.LobbyWindow);
        // The record came with the approver's answer; a lobby with no members in it is one that no
        // longer exists, and is reported as a cancelled invitation.
        if (lobby.PlayersInGroup.Count == 0)
        {
            Toast(WarningTitle, CancelledText(_lastInvitedByPlayerDisplayName));
            return;
        }
        NetworkChatHandler.SubscribeToChannel(lobby);
        if (lobby.GetPlayer(LocalId) is { } own)
            own.RoomInvitationStatus = RoomInvitationStatus.InLobby;
        // Tells the members our rating, which OnLobbyMessageCommand reads at index 0. The
        // invariant culture on both sides keeps the number readable whatever language each player
        // uses.
        NetworkChatHandler.PublishMessage(
            new(
                lobby.ChannelName,
                LobbyInvitationAcceptedUpdateData,
                false,
                PlayfabLocalLayer.Instance.EloClamped.ToString(CultureInfo.InvariantCulture)
            )
        );
        MessageBroker.Publish(lobby);
    }

    /// <summary>Whether a lobby block that a player sent may be read: an answer from the one we asked, or an update from a member.</summary>
    public bool MayReadLobbyBlock(NetworkChatData data) =>
        data.MessageCommandType == MasterAcceptedPlayer
            ? _awaitedApproval is { } awaited
                && awaited.Sender == data.SenderId
                && awaited.Lobby == data.StringMessages[0]
            : CurrentNetworkLobbyGroup is { } lobby
                && lobby.ChannelName == data.StringMessages[0]
                && lobby.GetPlayer(data.SenderId) != null;

    /// <summary>
    /// Keeps the loading window up while the approver's answer is awaited, for at most ten passes
    /// of one second. It ends early when JoinLobby sets the lobby or something clears
    /// _awaitedApproval. If there is still no lobby, the player is told that the invitation was
    /// cancelled, and an answer that comes later is refused.
    /// </summary>
    private IEnumerable<Wait> ApprovalRoutine()
    {
        // A withdrawn invitation ends the wait at once.
        for (
            var waited = 0;
            waited < ApprovalWaitSeconds && CurrentNetworkLobbyGroup == null && _awaitedApproval != null;
            waited++
        )
        {
            WindowSettings.Instance.OpenWindow(WindowTypes.LoadingWindow);
            yield return Wait.Seconds(1);
        }
        if (CurrentNetworkLobbyGroup == null)
        {
            _awaitedApproval = null;
            Toast(WarningTitle, CancelledText(_lastInvitedByPlayerDisplayName));
        }
        WindowSettings.Instance.CloseWindow(WindowTypes.LoadingWindow);
    }

    /// <summary>
    /// For the local player this means leaving. For others the message goes first and the record
    /// follows; the receiver obeys if the sender leads the lobby he is in, or is one whose
    /// invitation he holds. See OnKicked.
    /// </summary>
    public void KickPlayer(string playfabId)
    {
        if (playfabId == LocalId)
        {
            LeaveOrDestroyLobby();
            return;
        }
        if (CurrentNetworkLobbyGroup is not { } lobby)
            return;
        Send(playfabId, KickedFromLobby, lobby.ChannelName);
        RemovePlayerFromLobby(playfabId, lobby);
    }

    /// <summary>
    /// Takes a player who left, was kicked or said no out of the record, hands on the leadership if
    /// he had it, and spreads the result. The local player is ignored here because his way out is
    /// LeaveOrDestroyLobby. An id that is not in the group changes nothing, but the update is still
    /// sent.
    /// </summary>
    public void RemovePlayerFromLobby(string playfabId, NetworkChatLobbyGroupChannelData? lobby)
    {
        if (playfabId == LocalId || lobby == null)
            return;
        if (lobby.GetPlayer(playfabId) is { } member)
        {
            // Read before the role is reset below: a player who was in is logged as having left,
            // one who was just invited as having rejected.
            var wasIn = member.RoomInvitationStatus is RoomInvitationStatus.InLobby or RoomInvitationStatus.Leader;
            if (MenuIsReady && WindowSettings.Instance.IsWindowExist(WindowTypes.LobbyWindow))
                lobby.AddChatData(
                    new(
                        lobby.ChannelName,
                        DefaultMessage,
                        false,
                        LocalName,
                        $"{member.Name} {Loc.Text(wasIn ? "FW_InGame/Info/Logs/LeftRoom" : "FW_LobbyWindow/RejectedInvitation")}"
                    )
                );
            lobby.PlayersInGroup.Remove(member);
            lobby.UpdateTeamMemberCount();
            // The first member who is really in takes over; an invited one is passed over. From a
            // leader L, an invited A and a present B, the departure of L makes B the leader. The
            // old role is cleared after this test, which depends on it.
            if (member.RoomInvitationStatus == RoomInvitationStatus.Leader)
                if (
                    lobby.PlayersInGroup.Find(other => other.RoomInvitationStatus == RoomInvitationStatus.InLobby) is
                    { } heir
                )
                    heir.RoomInvitationStatus = RoomInvitationStatus.Leader;
            member.RoomInvitationStatus = RoomInvitationStatus.None;
        }
        // Asked after the handover, so that a player who has just become leader also sends the
        // record.
        if (lobby.IsMasterLocalPlayer)
            SendLobbyUpdateToAllPlayersInLobby(lobby);
        if (CurrentNetworkLobbyGroup != null)
            MessageBroker.Publish(CurrentNetworkLobbyGroup);
    }

    /// <summary>Leaves the party; a leaving leader hands it to the first member who is in it.</summary>
    public void LeaveOrDestroyLobby()
    {
        _receivedLobbyInvitationList.Clear();
        _awaitedApproval = null;
        NetworkLobbySettings.Instance._itWillJoinSameParty = false;
        if (CurrentNetworkLobbyGroup is not { } lobby)
            return;
        if (lobby.IsMasterLocalPlayer)
        {
            // Copied to a list of ids, because KickPlayer removes members from the group while the
            // loop below runs. Kicking the invited withdraws their invitations before the leader
            // goes.
            var invited = lobby
                .PlayersInGroup.Where(member => member.RoomInvitationStatus == RoomInvitationStatus.Invited)
                .Select(member => member.PlayfabId)
                .ToList();
            var heir = lobby.PlayersInGroup.Find(member => member.RoomInvitationStatus == RoomInvitationStatus.InLobby);
            if (heir != null)
                heir.RoomInvitationStatus = RoomInvitationStatus.Leader;
            lobby.PlayersInGroup.RemoveAll(member => member.PlayfabId == LocalId);
            lobby.UpdateTeamMemberCount();
            foreach (var id in invited)
                KickPlayer(id);
            // Sent directly, not through UpdateCurrentLobbyToOtherPlayers with its test for the
            // leader, because the local player is no longer in the record. It has to happen before
            // the channel is left.
            PublishLobby(lobby);
            if (heir == null)
                SendLobbyUpdateToAllPlayersInLobby(lobby);
        }
        // Roles sit on the player records and not on the lobby, so without this a role from the
        // old party would show up in the next one.
        foreach (var record in PlayerFriendData.CreatedOnes)
            record.RoomInvitationStatus = RoomInvitationStatus.None;
        // The others take us out of their record on this command;
        // OnLobbyPlayerUnsubscribedFromChannel merely logs that we are gone.
        NetworkChatHandler.PublishMessage(new(lobby.ChannelName, LeaveLobby, false, LocalId));
        NetworkChatHandler.UnsubscribeFromChannel(lobby);
        PlayerFriendData.Find(LocalId).RoomInvitationStatus = RoomInvitationStatus.None;
        CurrentNetworkLobbyGroup = null;
        // Started after the property is set to null, because the setter stops routines with this
        // tag and would end this one at once.
        Routine.Start(LateOnlineRoutine(), NETWORK_LOBBY_CHANGE_ROUTINE_TAG);
        if (MenuIsReady && WindowSettings.Instance.IsWindowExist(WindowTypes.LobbyWindow))
            UITranscationSettings.Instance.ShowTranscation(WindowSettings.Instance.ClearHistoryAndOpenMainMenu);
        ResetDynamicLinkGenerationId();
        MessageBroker.Publish(new EventLobbyLeft());
    }

    /// <summary>Once out of a party, the player's friends see him online in the menu and busy elsewhere.</summary>
    private IEnumerable<Wait> LateOnlineRoutine()
    {
        yield return Wait.Seconds(StatusWaitSeconds);
        // Checked again after the wait, so that a party joined in the meantime keeps the InLobby
        // status.
        if (CurrentNetworkLobbyGroup == null)
            NetworkChatHandler.SetStatus(MenuIsReady ? FriendStatu.Online : FriendStatu.InGame);
    }

    /// <summary>Enqueues the question whether to leave, and shows it at once.</summary>
    public void OpenAreYouSureToLeaveLobbyPop(Action action) =>
        ShowCopy(_areYouSureToLeaveLobbyPopup, [Loc.Text("FW_LobbyWindow/AreYouSureToLeaveRoom")], [_ => action()]);

    /// <summary>Only the leader speaks for the lobby.</summary>
    public void UpdateCurrentLobbyToOtherPlayers()
    {
        if (CurrentNetworkLobbyGroup is { IsMasterLocalPlayer: true } lobby)
            PublishLobby(lobby);
    }

    private static void PublishLobby(NetworkChatLobbyGroupChannelData lobby)
    {
        NetworkChatHandler.PublishMessage(new(lobby));
        MessageBroker.Publish(lobby);
    }

    /// <summary>
    /// A private copy for one player, whichever member we are; OnLobbyPlayerSubscribedToChannel
    /// uses it to bring a returning leader up to date.
    /// </summary>
    public void SendLobbyUpdateToPlayer(string playfabId)
    {
        if (CurrentNetworkLobbyGroup is { } lobby)
            NetworkChatHandler.PublishMessage(new(lobby, MasterLobbyUpdate, true, playfabId));
    }

    /// <summary>
    /// Goes to each member privately and not over the channel, so it also reaches invited players
    /// who have not subscribed yet.
    /// </summary>
    public void SendLobbyUpdateToAllPlayersInLobby(NetworkChatLobbyGroupChannelData lobby)
    {
        foreach (var member in lobby.PlayersInGroup.ToList())
            if (member.PlayfabId != LocalId)
                NetworkChatHandler.PublishMessage(new(lobby, MasterLobbyUpdate, true, member.PlayfabId));
    }

    /// <summary>
    /// The leader changes the record and publishes it. A member may ask just for himself, and his
    /// command carries no id, because the leader moves whoever sent it.
    /// </summary>
    public void ChangePlayerTeamInLobby(string playfabId)
    {
        if (CurrentNetworkLobbyGroup is not { } lobby || lobby.GetPlayer(playfabId) is not { } member)
            return;
        if (!lobby.IsAvaibleToChangePlayerTeam(member))
            return;
        if (lobby.IsMasterLocalPlayer)
        {
            lobby.ChangePlayerTeamInLobby(member);
            UpdateCurrentLobbyToOtherPlayers();
        }
        else if (playfabId == LocalId && lobby.MasterPlayer is { } master)
            Send(master.PlayfabId, SendTeamChangeToMaster);
    }

    /// <summary>A mode whose first map is too small for the party is refused, and only chosen for the player himself.</summary>
    public bool ChangeGameMode(GameModeData gameMode)
    {
        if (CurrentNetworkLobbyGroup is not { } lobby)
            return false;
        var limit = GameModeSettings.Instance.SelectedGameMode.Maps.FirstOrDefault()?.DefaultLimit ?? 0;
        // Outside a private room the party fills one side, so it gets half the map's places: a
        // limit of 10 allows 5, and an odd 7 allows 3. A mode without maps gives 0, which refuses
        // a party with anyone in it.
        var allowed = lobby.LobbyGroupType == LobbyGroupType.PrivateRoom ? limit : limit / 2;
        if (lobby.PlayersInGroup.Count <= allowed)
        {
            (lobby.GameMode, lobby.MapIndex, lobby.MaxPlayerCount) = (gameMode.Id, 0, allowed);
            // Reaches the others if the local player leads; for a member the change stays in his
            // own copy.
            UpdateCurrentLobbyToOtherPlayers();
            return true;
        }
        Toast(WarningTitle, Loc.Text(PlayerMaxLimitText));
        if (!IsMatchmaking)
            GameModeSettings.Instance.ChangeSelectedGameMode(gameMode);
        return false;
    }

    /// <summary>
    /// Makes the first member who is in the lobby its leader, without looking for an existing one,
    /// so the caller has to know that there is none. The result is published if that member is the
    /// local player.
    /// </summary>
    public void FixNetworkLobbyNonMasterIssue()
    {
        if (CurrentNetworkLobbyGroup is not { } lobby)
            return;
        if (
            lobby.PlayersInGroup.Find(member => member.RoomInvitationStatus == RoomInvitationStatus.InLobby) is { } heir
        )
            heir.RoomInvitationStatus = RoomInvitationStatus.Leader;
        UpdateCurrentLobbyToOtherPlayers();
    }

    public static void ShowNotLeader() => SystemMessagePopUp.Show(Loc.Text(ErrorTitle), Loc.Text(NotLeaderText));

    private static string CancelledText(string name) =>
        Loc.Text(CancelledInvitationText).Replace(PlayerNameKey, name, StringComparison.Ordinal);

    /// <summary>
    /// The flag true goes with a player's id and marks a private command; messages to the whole
    /// lobby pass the channel name and false.
    /// </summary>
    private static void Send(string to, MessageCommandTypes command, params string[] strings) =>
        NetworkChatHandler.PublishMessage(new(to, command, true, strings));

    private static void Trace(string message)
    {
        if (DebugSettings.LogsActive)
            Log.Info(message);
    }
}

/// <summary>The local player has left his party.</summary>
public readonly record struct EventLobbyLeft;
