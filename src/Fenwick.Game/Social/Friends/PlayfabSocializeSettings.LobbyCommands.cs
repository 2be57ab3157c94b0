/*
 * Handles what reaches the party from outside: private commands, commands and subscriber events on
 * the lobby's channel, status changes and pasted link codes. OnPrivateNetworkChatData and
 * OnLobbyMessageCommand weigh the sender's place in CurrentNetworkLobbyGroup, then call methods
 * such as InvitePlayerToLobby, JoinLobby and RemovePlayerFromLobby. Subscriber events let the
 * leader admit or kick, while OnNetworkLobbyGroupUpdated makes a member adopt the leader's record.
 * OnKicked serves both for a kick and for a withdrawn invitation, and CompleteKickedFromLobbyLogic
 * then tidies the windows. Strings in a command are read by position, so sender and reader must
 * keep the same order.
 */
using System.Globalization;
using static Fenwick.Game.Social.Chat.MessageCommandTypes;

namespace Fenwick.Game.Social.Friends;

// What other players tell the lobby. The chat service vouches for each sender, but not for what he may ask: a command
// that only the leader, a member or the player we answered may send is dropped from anyone else.
public sealed partial class PlayfabSocializeSettings
{
    /// <summary>
    /// Counts the whole channel name, with the creator's id, the underscore and what follows;
    /// IsLobbyName refuses anything longer.
    /// </summary>
    private const int MaxChannelNameLength = 48;

    /// <summary>The private commands of the party lobby.</summary>
    public void OnPrivateNetworkChatData(NetworkChatData data)
    {
        var sender = data.SenderId;
        var strings = data.StringMessages;
        var lobby = CurrentNetworkLobbyGroup;
        // True implies that there is a lobby, which is what the cases below rely on when they use
        // it without a null test. Invited players count as members too, since InvitePlayerToLobby
        // adds them to the group.
        var fromMember = lobby?.GetPlayer(sender) != null;
        // A command whose condition fails matches no other case and is dropped without an answer.
        switch (data.MessageCommandType)
        {
            case ReceiveLobbyInvitation or DynamicLinks_ReceiveLobbyInvitation:
                if (IsLobbyName(strings[0]))
                    ReceiveInvitation(data);
                break;
            case SendLobbyInvitationRequestToMaster
                when fromMember && lobby!.IsMasterLocalPlayer && strings[0] != LocalId && IsAccountId(strings[0]):
                InvitePlayerToLobby(strings[0], strings[1], strings[2], false, ReceiveLobbyInvitation);
                break;
            case LobbyInvitationRejected or LeaveLobby:
                // Index 1 holds the channel, as the rejections are sent. A command that names
                // another lobby, or none, must not remove the sender from this one.
                var named = strings.ElementAtOrDefault(1) ?? "";
                if (lobby != null && lobby.ChannelName == named)
                    RemovePlayerFromLobby(sender, lobby);
                break;
            case KickedFromLobby:
                OnKicked(data);
                break;
            // A record that arrives while we lead is not adopted here; it prompts a check of who
            // is really subscribed.
            case MasterLobbyUpdate when lobby is { IsMasterLocalPlayer: true } && fromMember:
                CheckSubscribersInRoomAndKickIfPlayersAreNotSubscribedButInLobbyOrInGame(lobby.GetSubscribers());
                break;
            case DynamicLinks_RequestLobbyInvitation
            or DynamicLinks_FullRoomLobbyInvitation
            or DynamicLinks_LobbyInvitationCancelled:
                OnLinkCommand(data);
                break;
            case SendTeamChangeToMaster when fromMember && lobby!.IsMasterLocalPlayer:
                lobby.ChangePlayerTeamInLobby(lobby.GetPlayer(sender)!);
                UpdateCurrentLobbyToOtherPlayers();
                break;
            // Second step of joining: the invited player has said yes and gets the whole record
            // back. Any member can give this answer, not just the leader, because the invitation
            // may have come from either.
            case MasterAcceptingPlayer when fromMember:
                NetworkChatHandler.PublishMessage(new(lobby!, MasterAcceptedPlayer, true, sender));
                break;
            // Last step of joining. Without an approving id, JoinLobby enters the lobby and does
            // not ask again.
            case MasterAcceptedPlayer when MayReadLobbyBlock(data):
                JoinLobby(strings[0]);
                break;
        }
    }

    /// <summary>
    /// Commands sent over the lobby's channel. Chat text, our own messages and those from anyone
    /// outside the group are left alone, and matchmaking starts on the leader's word alone.
    /// </summary>
    private void OnLobbyMessageCommand(NetworkChatData data)
    {
        if (data.IsText || CurrentNetworkLobbyGroup is not { } lobby)
            return;
        Trace("OnLobbyMessageCommand: " + data.MessageCommandType);
        var sender = lobby.GetPlayer(data.SenderId);
        if (sender == null || data.SenderId == LocalId)
            return;
        var fromMaster = sender.RoomInvitationStatus == RoomInvitationStatus.Leader;
        switch (data.MessageCommandType)
        {
            // The rating that JoinLobby publishes on entering. A text that is no number fails the
            // condition, and the old value stays.
            case LobbyInvitationAcceptedUpdateData when TryNumber(data, 0, out var elo):
                sender.Elo = elo;
                break;
            case StartMatchmaking when fromMaster:
                OnMatchmakingStartReceived(data);
                break;
            case MM_FinalizeRoom when data.RoomCreationProperties is { } room:
                OnRoomAnnounced(room);
                break;
            case LeaveLobby:
                RemovePlayerFromLobby(data.SenderId, lobby);
                break;
        }
    }

    /// <summary>
    /// Someone has subscribed to the lobby's channel, perhaps ourselves. An invited member becomes
    /// InLobby, the leader's client sends away whoever does not belong and publishes the record,
    /// and our own arrival opens the lobby window.
    /// </summary>
    private void OnLobbyPlayerSubscribedToChannel(EventPlayerSubscribedToChannel subscribed)
    {
        if (CurrentNetworkLobbyGroup is not { } lobby || subscribed.ChannelName != lobby.ChannelName)
            return;
        var id = subscribed.PlayerPlayfabId;
        Trace("on user subscribed : " + id);
        var member = lobby.GetPlayer(id);
        // A returning leader is sent the current record and keeps his role; marking him InLobby
        // like the others would take the leadership from him.
        if (member?.RoomInvitationStatus == RoomInvitationStatus.Leader)
            SendLobbyUpdateToPlayer(id);
        else if (member != null)
            member.RoomInvitationStatus = RoomInvitationStatus.InLobby;
        if (
            lobby.IsMasterLocalPlayer
            && id != LocalId
            && (member == null || lobby.PlayersInGroup.Count > lobby.MaxPlayerCount)
        )
        {
            // Only the invited come in: a subscriber who was never asked is sent away, as is one too many.
            KickPlayer(id);
            return;
        }
        // The new role has to reach the others, which is the leader's task; a member just
        // refreshes his own screens.
        if (lobby.IsMasterLocalPlayer)
            UpdateCurrentLobbyToOtherPlayers();
        else
            MessageBroker.Publish(lobby);
        // Tagged, so the window does not open if the lobby is left or replaced during the delay.
        if (id == LocalId)
            Routine.Start(OpenLobbyWindowSoon(), NETWORK_LOBBY_CHANGE_ROUTINE_TAG);
    }

    private IEnumerable<Wait> OpenLobbyWindowSoon()
    {
        yield return Wait.Seconds(LobbyWindowDelay);
        // All of this can change during the wait, so it is tested afterwards: the window must not
        // cover matchmaking or a running flow, nor open twice.
        if (
            CurrentNetworkLobbyGroup != null
            && !IsMatchmaking
            && MainMenuFlowSettings.Instance.CurrentFlow == FlowTypes.None
            && MenuIsReady
            && !WindowSettings.Instance.IsWindowExist(WindowTypes.LobbyWindow)
        )
            WindowSettings.Instance.GetWindowWithCloseOption(WindowTypes.LobbyWindow);
    }

    private void OnLobbyPlayerUnsubscribedFromChannel(EventPlayerUnsubscribedFromChannel left) =>
        Trace("on user unsubscribed : " + left.PlayerPlayfabId);

    private void OnLobbyUpdateAllSubscribers(List<string> subscribers) =>
        CheckSubscribersInRoomAndKickIfPlayersAreNotSubscribedButInLobbyOrInGame(subscribers);

    /// <summary>
    /// Removes members whose status claims they are in a lobby or a game though they do not listen
    /// to this channel. With the leader L, the subscribers L and A, a member B marked InLobby and a
    /// member C marked Online, B is kicked and C, who may still be deciding, stays. It does nothing
    /// unless the local player leads.
    /// </summary>
    public void CheckSubscribersInRoomAndKickIfPlayersAreNotSubscribedButInLobbyOrInGame(List<string> subscribers)
    {
        if (CurrentNetworkLobbyGroup is not { IsMasterLocalPlayer: true } lobby)
        {
            Trace("network lobby group null or or the local player is not master");
            return;
        }
        // A copy, because KickPlayer takes the member out of the group during the loop.
        foreach (var member in lobby.PlayersInGroup.ToList())
        {
            if (
                member.PlayfabId == LocalId
                || member.Statu.Value is not (FriendStatu.InLobby or FriendStatu.InGame)
                || subscribers.Contains(member.PlayfabId)
            )
                continue;
            Log.Warning(
                $"kicking player due to not subscriber to our lobby but statu issue:{member.Name}.Statu:{member.Statu.Value}"
            );
            KickPlayer(member.PlayfabId);
        }
    }

    /// <summary>Our copy of a lobby follows the leader's record, while we are one of its members.</summary>
    private void OnNetworkLobbyGroupUpdated(NetworkChatLobbyGroupChannelData lobby)
    {
        // A message for another lobby, or one that comes while we have none, ends the comparison
        // with the earlier members.
        if (lobby.ChannelName != CurrentNetworkLobbyGroup?.ChannelName)
        {
            _latestPlayersInGroup = null;
            return;
        }
        // A record that leaves us out is not adopted; our way out of a lobby is OnKicked or
        // LeaveOrDestroyLobby.
        if (lobby.GetPlayer(LocalId) == null)
            return;
        foreach (var member in lobby.PlayersInGroup)
            NetworkChatHandler.AddFriend(member.PlayfabId);
        // If the record is a new object, the setter moves the streams to it; if it is the one we
        // hold, nothing happens.
        CurrentNetworkLobbyGroup = lobby;
        // Members who were in the last record but not in this one lose their role. This must come
        // before the list is replaced, or there would be nobody to find.
        foreach (var gone in _latestPlayersInGroup?.Where(old => lobby.GetPlayer(old.PlayfabId) == null) ?? [])
            gone.RoomInvitationStatus = RoomInvitationStatus.None;
        _latestPlayersInGroup = [.. lobby.PlayersInGroup];
    }

    /// <summary>
    /// Takes a kick from the lobby we are in, or, when we have none, the withdrawal of an
    /// invitation. During the card game it is ignored.
    /// </summary>
    private void OnKicked(NetworkChatData data)
    {
        if (IsPlayingCardGame)
            return;
        var named = data.StringMessages[0];
        var lobby = CurrentNetworkLobbyGroup;
        // Only the leader of the lobby we are in may send us out of it, and only one who asked us may take back his word.
        if (
            lobby != null
                ? lobby.ChannelName != named
                    || lobby.MasterPlayer?.PlayfabId != data.SenderId
                    || lobby.IsMasterLocalPlayer
                : !IsWithdrawnBy(data)
        )
        {
            Log.Warning($"kick for another lobby: {named}");
            return;
        }
        // Without a popup window, or while the menu's flow still runs, the windows cannot be
        // tidied yet, so that part waits. CancelRoutine carries no tag, so the change of lobby
        // below does not stop it.
        if (!PopupWindow.Current.Exists() || MainMenuFlowSettings.Instance.CurrentFlow != FlowTypes.None)
            Routine.Start(CancelRoutine(data));
        else
            CompleteKickedFromLobbyLogic(data);
        // Comes after the tidying, which looks at the current lobby and the waiting invitations to
        // choose its path. Without a lobby this still clears the invitations and the awaited
        // approval before it returns.
        LeaveOrDestroyLobby();
    }

    /// <summary>What the menu does after a match goes first; the kick is told under the loading window.</summary>
    private IEnumerable<Wait> CancelRoutine(NetworkChatData data)
    {
        yield return Wait.Until(() => MainMenuFlowSettings.Instance.CurrentFlow == FlowTypes.None);
        WindowSettings.Instance.OpenWindow(WindowTypes.LoadingWindow);
        yield return Wait.Seconds(FlowSettleSeconds);
        // By now OnKicked has left the lobby, so unless a new one was joined this takes the path
        // without a lobby.
        CompleteKickedFromLobbyLogic(data);
    }

    /// <summary>Whether the sender of a kick is one whose invitation we hold, see, or said yes to.</summary>
    private bool IsWithdrawnBy(NetworkChatData kick)
    {
        var named = kick.StringMessages[0];
        bool From(NetworkChatData invitation) =>
            invitation.SenderId == kick.SenderId && invitation.StringMessages[0] == named;
        // Accepting removes the invitation from the list and clears the popup queue, so after a
        // yes the awaited approval is the trace that is left. Sender and channel must both match,
        // wherever the invitation is found.
        return _receivedLobbyInvitationList.Exists(From)
            || PopupWindow.Current?.CurrentPopupData?.ItemData is NetworkChatData onScreen && From(onScreen)
            || PopupWindow.Current is { } popups && QueuedInvitations(popups).Any(From)
            || _awaitedApproval is { } awaited && awaited.Sender == kick.SenderId && awaited.Lobby == named;
    }

    /// <summary>
    /// In a lobby, the kick has sent us out and only the loading window goes. Without one, the invitation is withdrawn:
    /// its popups go, the one on screen with a word that it was cancelled, and a player who had said yes goes home.
    /// </summary>
    public void CompleteKickedFromLobbyLogic(NetworkChatData data)
    {
        // The windows handled below belong to the menu; without it there is nothing to tidy.
        if (!MenuIsReady)
            return;
        var windows = WindowSettings.Instance;
        if (CurrentNetworkLobbyGroup != null)
        {
            windows.CloseWindow<LoadingWindow>(FlowSettleSeconds);
            return;
        }
        var named = data.StringMessages[0];
        _receivedLobbyInvitationList.RemoveAll(invitation =>
            invitation.SenderId == data.SenderId && invitation.StringMessages[0] == named
        );
        PopupWindow.Current?.CurrentPopupDataList.RemoveAll(queued =>
            queued.ItemData is NetworkChatData other && other.SenderId == data.SenderId
        );
        if (PopupWindow.Current is { CurrentPopupData.ItemData: NetworkChatData onScreen } popups)
        {
            // The popup on screen is for another invitation, which the player may still answer, so
            // it stays.
            if (onScreen.SenderId != data.SenderId || onScreen.StringMessages[0] != named)
                return;
            AdjustClearingLobby(onScreen);
            // The loading window covers the closing popup for two seconds, and then the word about
            // the cancellation appears.
            windows.OpenWindow(WindowTypes.LoadingWindow);
            popups.CurrentPopupPanel?.ClosePopup();
            Routine.After(
                FlowSettleSeconds,
                () =>
                {
                    Toast(WarningTitle, CancelledText(onScreen.StringMessages[1]));
                    WindowSettings.Instance?.CloseWindow(WindowTypes.LoadingWindow);
                }
            );
            return;
        }
        // Some other popup is open, and going to the main menu would pull it away from the player.
        if (PopupWindow.Current?.CurrentPopupPanel.Exists() == true)
            return;
        // Nothing is on screen, so the player had already said yes. Clearing this ends the loop in
        // ApprovalRoutine at its next check.
        _awaitedApproval = null;
        windows.CloseWindow<LoadingWindow>(FlowSettleSeconds);
        windows.ClearHistoryAndOpenMainMenu();
    }

    private void OnLinkCommand(NetworkChatData data)
    {
        var strings = data.StringMessages;
        switch (data.MessageCommandType)
        {
            case DynamicLinks_RequestLobbyInvitation:
                var lobby = CurrentNetworkLobbyGroup;
                // The number must equal the one drawn for this party, compared as text, so 007
                // does not match 7. The test for 0 matters because a pasted code ending in 0 would
                // otherwise match a party that has no link.
                if (
                    lobby == null
                    || strings[0] != LobbyLinkGenerationId.ToString(CultureInfo.InvariantCulture)
                    || LobbyLinkGenerationId == 0
                )
                {
                    Send(data.SenderId, DynamicLinks_LobbyInvitationCancelled, "", LocalName);
                    return;
                }
                // A known member is not invited again. For a new one the empty inviter's name
                // makes InvitePlayerToLobby fill in our own, and if we do not lead, it passes the
                // request to the leader.
                if (lobby.GetPlayer(data.SenderId) != null)
                    Trace("already in the list");
                else if (lobby.PlayersInGroup.Count < lobby.MaxPlayerCount)
                    InvitePlayerToLobby(data.SenderId, "", strings[1], false, DynamicLinks_ReceiveLobbyInvitation);
                else
                    Send(data.SenderId, DynamicLinks_FullRoomLobbyInvitation);
                break;
            case DynamicLinks_FullRoomLobbyInvitation:
                WindowSettings.Instance.CloseWindow(WindowTypes.LoadingWindow);
                Toast(WarningTitle, Loc.Text(PlayerMaxLimitText));
                break;
            case DynamicLinks_LobbyInvitationCancelled:
                WindowSettings.Instance.CloseWindow(WindowTypes.LoadingWindow);
                Toast(WarningTitle, CancelledText(strings[1]));
                break;
        }
    }

    /// <summary>
    /// Reacts to a friend's status half a second late, so that a brief change can settle. The
    /// routine is tagged and dropped if the lobby changes meanwhile. It asks back a member who is
    /// Online but no longer in the lobby, and stops matchmaking when the leader has dropped out of
    /// it.
    /// </summary>
    private void OnPlayerStatusUpdated(EventPlayerStatusUpdate update) =>
        Routine.After(
            StatusWaitSeconds,
            () =>
            {
                if (CurrentNetworkLobbyGroup is not { } lobby)
                    return;
                var player = update.PlayerFriendData;
                if (player.Statu.Value == FriendStatu.Online && lobby.GetPlayer(player.PlayfabId) != null)
                {
                    // The first member who is in by both role and status does the inviting, so
                    // clients that hold the same record pick the same one and the player is not
                    // asked by everybody.
                    var host = lobby.PlayersInGroup.Find(member =>
                        member.RoomInvitationStatus is RoomInvitationStatus.InLobby or RoomInvitationStatus.Leader
                        && member.Statu.Value is FriendStatu.InLobby or FriendStatu.InGame
                    );
                    // The direct flag is set when the lost player is the leader himself or the
                    // leader is offline, because a request to the leader would then go unanswered.
                    if (host?.PlayfabId == LocalId)
                        InvitePlayerToLobby(
                            player.PlayfabId,
                            LocalName,
                            player.Name,
                            player.RoomInvitationStatus == RoomInvitationStatus.Leader
                                || lobby.MasterPlayer?.Statu.Value == FriendStatu.Offline,
                            ReceiveLobbyInvitation
                        );
                }
                // The leader is back in the lobby or offline while we still search for a match, so
                // our search has lost the party it was started for.
                if (
                    lobby.MasterPlayer is { } master
                    && master.PlayfabId != LocalId
                    && master.Statu.Value is FriendStatu.InLobby or FriendStatu.Offline
                    && IsMatchmaking
                )
                    MatchMakingSettings.Instance.StopMatchMaking(MatchMakingCancelReason.FriendSystemBug);
            },
            NETWORK_LOBBY_CHANGE_ROUTINE_TAG
        );

    /// <summary>
    /// The number of the party's link, which the link's own kind keeps; a player pastes it to ask for an invitation,
    /// and it is 0 while there is none.
    /// </summary>
    public int LobbyLinkGenerationId
    {
        get => LobbyLink?.GenerationId ?? 0;
        set
        {
            if (LobbyLink is { } link)
                link.GenerationId = value;
        }
    }

    /// <summary>
    /// Null until the link manager is loaded; the number then reads as 0 and setting it has no
    /// effect.
    /// </summary>
    private static DynamicLinkLobbyInviteScriptableObject? LobbyLink =>
        BrambleDynamicLinkManager.IsLoaded ? BrambleDynamicLinkManager.Instance.DynamicLinkLobbyInvitation : null;

    public void ResetDynamicLinkGenerationId() => LobbyLinkGenerationId = 0;

    /// <summary>
    /// The code of the party's link: the leader's id and a number drawn for this party, which a friend pastes to ask
    /// for an invitation. Leaving the party makes every earlier code stale.
    /// </summary>
    public string LobbyLinkCode()
    {
        // Drawn once and kept until the party is left, so repeated calls give the same code. The
        // range starts at 1 because 0 means that there is no link. The id A1B2 and the number 5831
        // give A1B2-5831.
        if (LobbyLinkGenerationId == 0)
            LobbyLinkGenerationId = Rng.Range(1, int.MaxValue);
        return $"{LocalId}{LinkSeparator}{LobbyLinkGenerationId.ToString(CultureInfo.InvariantCulture)}";
    }

    /// <summary>A pasted code asks its leader for an invitation. False for a text that is no party's code.</summary>
    public bool RequestLobbyInvitationWithCode(string code)
    {
        // Spaces around the code and lower case are forgiven: " a1b2-5831 " becomes A1B2 and 5831.
        // It must split into exactly two parts, and a player's own code is refused.
        var parts = code.Trim().ToUpperInvariant().Split(LinkSeparator);
        if (
            parts is not [var leader, var number]
            || !IsAccountId(leader)
            || leader == LocalId
            || !int.TryParse(number, NumberStyles.None, CultureInfo.InvariantCulture, out _)
        )
            return false;
        // The digits go as text at index 0 and our name at index 1, as OnLinkCommand reads them.
        // NumberStyles.None above has already ruled out signs, inner spaces and numbers too large
        // for an int.
        Send(leader, DynamicLinks_RequestLobbyInvitation, number, LocalName);
        return true;
    }

    /// <summary>
    /// An account id consists of letters and digits, so a dash cannot occur inside one and the
    /// split has a single reading.
    /// </summary>
    private const char LinkSeparator = '-';

    /// <summary>
    /// Accepts names of the form that CreateLobby makes: A1B2_73 has its underscore at 4, and A1B2
    /// is then checked as an id. A name that starts with the underscore, or has none, fails.
    /// </summary>
    private static bool IsLobbyName(string name) =>
        name.Length <= MaxChannelNameLength
        && name.IndexOf('_', StringComparison.Ordinal) is > 0 and var at
        && IsAccountId(name[..at]);

    private static bool IsAccountId(string id) =>
        id.Length is > 0 and <= MaxIdLength && id.All(char.IsAsciiLetterOrDigit);

    /// <summary>
    /// A missing string comes through as null, for which TryParse returns false, so a short command
    /// is treated like one with a malformed number.
    /// </summary>
    private static bool TryNumber(NetworkChatData data, int index, out int value) =>
        int.TryParse(
            data.StringMessages.ElementAtOrDefault(index),
            NumberStyles.Integer,
            CultureInfo.InvariantCulture,
            out value
        );
}
