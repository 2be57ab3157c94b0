/*
 * Handles applying, inviting, accepting, declining, role changes and leaving. Methods for the
 * local player's own requests take a ClanData and keep AppliedClanList and InvitationsFromClanList
 * in step; those for running his clan take a player id and work on LocalPlayerClan, doing nothing
 * when he has none. Server answers come back in callbacks, and most pass through Refused, which
 * warns and reloads the clan on anything but success. When the local player gets into a clan,
 * DeclineAllOtherClanInvitations ends his remaining requests, sending the next one only after the
 * last was confirmed.
 */
using static Fenwick.Game.Social.Chat.MessageCommandTypes;
using Stat = Fenwick.Game.Data.Players.Statistics;

namespace Fenwick.Game.Social.Clans.Service;

// Moving players into and out of clans. Each change is made here first, then asked of the server, then told to the
// other members. The server checks every role; when it refuses, the clan is read again as it stands.
public sealed partial class PlayfabClanSettings
{
    private const string RefusedTerm = "FW_Clan/Messages/Refused";
    private const float ApplyCloseDelay = 0.1f;
    private const float AcceptCloseDelay = 1;

    /// <summary>
    /// Looked up at each use and not kept, so it follows the current player id.
    /// </summary>
    private static PlayerFriendData LocalRecord => PlayerFriendData.Find(PlayfabDataManager.LocalPlayerPlayfabID);

    /// <summary>Reads the local player's applications and invitations from his friend list.</summary>
    public void OnResultGetFriendsList(EventFriendsListResult result)
    {
        // Both lists are built anew, so a clan that no longer carries either tag drops out. A
        // friend entry here stands for a clan account, and its id is used as the clan's id.
        AppliedClanList.Clear();
        InvitationsFromClanList.Clear();
        foreach (var friend in result.Friends)
        {
            // Applicant wins when an entry has both tags, so such a clan goes only into
            // AppliedClanList. Entries with neither tag are ordinary friends and are skipped.
            var applied = friend.Tags.Contains(nameof(ClanRoles.Applicant));
            if (!applied && !friend.Tags.Contains(nameof(ClanRoles.InvitedPlayer)))
                continue;
            // An entry whose tags and statistics yield no clan is skipped.
            if (
                ClanUtility.GetClanDataFromClanPlayer(
                    friend.Profile.Tags.Select(tag => tag.TagValue),
                    friend.FriendPlayFabId,
                    friend.TitleDisplayName ?? "",
                    friend.Profile.Statistics.Select(stat => new StatisticValue(stat.Name, stat.Value))
                )
                is not { } clan
            )
                continue;
            var list = applied ? AppliedClanList : InvitationsFromClanList;
            // Puts the local player on the clan's own list too, because DeclineClanInvitatiaon
            // later asks the clan for his role.
            clan.AddClanMember(LocalRecord, (int)(applied ? ClanRoles.Applicant : ClanRoles.InvitedPlayer));
            if (!list.Contains(clan))
                list.Add(clan);
        }
        // A player who has a clan keeps no open requests. Entries leave the lists only as the
        // server confirms each one, so the event below can go out while some are still listed.
        if (LocalPlayerClan != null)
            DeclineAllOtherClanInvitations();
        MessageBroker.Publish(new EventLocalPlayerClanInvitationUpdate());
    }

    /// <summary>Ends the local player's other applications and invitations, one at a time, invitations first.</summary>
    public static void DeclineAllOtherClanInvitations()
    {
        var settings = Instance;
        // Picks the first open request with the command that fits it. With two invitations and one
        // application the chain runs invitation, invitation, application, and a fourth call finds
        // both lists empty.
        var (clan, command) =
            settings.InvitationsFromClanList.Count > 0 ? (settings.InvitationsFromClanList[0], Clan_InvitationDecline)
            : settings.AppliedClanList.Count > 0 ? (settings.AppliedClanList[0], Clan_DeclineMember)
            : (null, DefaultMessage);
        // The end of the chain, reached at once when there was nothing to decline.
        if (clan == null)
        {
            MessageBroker.Publish(new EventClanDataUpdate());
            return;
        }
        SendChannelUpdate(clan, LocalRecord, ClanRoles.InvitedPlayer, command, false);
        clan.RemoveMember(PlayfabDataManager.LocalPlayerPlayfabID);
        PlayfabDataManager.Instance.ClanDeclineMember(
            clan.Id,
            PlayfabDataManager.LocalPlayerPlayfabID,
            answer =>
            {
                // Only success moves the chain on. The entry is still at the head of its list at
                // this point and is removed by the success handler.
                if (answer.Text == CloudAnswers.Success)
                    OnResultInvitationsFromClanDecline();
                else
                    OnErrorDeclineMember(answer.Text);
            }
        );
    }

    /// <summary>One more declined: the chain goes on with the next.</summary>
    private static void OnResultInvitationsFromClanDecline()
    {
        // Has to choose as DeclineAllOtherClanInvitations does, invitations first and index 0,
        // since the answer does not say which entry was declined.
        var settings = Instance;
        if (settings.InvitationsFromClanList.Count > 0)
        {
            settings.InvitationsFromClanList.RemoveAt(0);
            Log.Info("removed  invitation");
        }
        else if (settings.AppliedClanList.Count > 0)
        {
            settings.AppliedClanList.RemoveAt(0);
            Log.Info("removed  applied");
        }
        DeclineAllOtherClanInvitations();
    }

    /// <summary>The chain stops here; what is left stays listed until the friend list comes again.</summary>
    private static void OnErrorDeclineMember(string answer) => Log.Info(":: " + answer);

    /// <summary>Joins an open clan with room at once; else files an application.</summary>
    public void ApplyToClan(ClanData clan)
    {
        // Having exactly the required points is enough: 500 against 500 passes, 499 is turned
        // away.
        if (PlayfabLocalLayer.Instance.TotalLeaguePoint < clan.RequiredLeaguePoint)
        {
            ShowWarning(
                YouDontHaveEnoughTrophy,
                (KEY_CLAN_NAME, clan.Name),
                (KEY_REQUIRED_TROPHY, Decimal(clan.RequiredLeaguePoint))
            );
            return;
        }
        // An invited player is pointed to his invitation and files no application beside it.
        if (InvitationsFromClanList.Contains(clan))
        {
            ShowWarning(YouHaveInvitationFromThisClan, (KEY_CLAN_NAME, clan.Name));
            return;
        }
        OpenLoading();
        // Decided before the local player is added, so he is not counted himself: in an open clan
        // with a limit of 50, 49 members make him a Member and 50 make him an Applicant.
        var role =
            clan.ClanVisiblity == ClanVisiblityTypes.Open && clan.MemberCount < clan.MemberLimit
                ? ClanRoles.Member
                : ClanRoles.Applicant;
        var local = LocalRecord;
        // Listed before the server has answered. A refusal is undone by the reload, which clears
        // the member list and reads it again.
        clan.AddClanMember(local, (int)role);
        PlayfabDataManager.Instance.ClanAddMember(
            clan.Id,
            local.PlayfabId,
            role,
            answer =>
            {
                CloseLoading(ApplyCloseDelay);
                if (answer.Text == CloudAnswers.Success)
                    OnResultApplyToClan(clan, local);
                else
                    OnErrorApplyToClan(clan, answer.Text);
            }
        );
    }

    private void OnResultApplyToClan(ClanData clan, PlayerFriendData local)
    {
        // The role asked for is not passed in; whether the local player now counts as a member
        // tells a direct join from a filed application.
        if (clan.LocalPlayerAsMember != null)
        {
            ShowSuccess(WelcomeToClan, (KEY_CLAN_NAME, clan.Name));
            Joined(clan, local);
            return;
        }
        ShowSuccess(AppliedToClan, (KEY_CLAN_NAME, clan.Name));
        if (!AppliedClanList.Contains(clan))
            AppliedClanList.Add(clan);
        SendChannelUpdate(clan, local, ClanRoles.Applicant, Clan_AddMember, false);
        // Only roles ranked above Elder are told of an application.
        foreach (var leader in clan.ClanMemberList.Where(entry => clan.RoleOf(entry) > (int)ClanRoles.Elder))
            Push(notices => notices.ClanXWantsToJoinYourClan, leader.PlayfabId);
        MessageBroker.Publish(new EventAppliedToClan { Target = clan });
    }

    /// <summary>
    /// Called for its effects, the warning and the reload; the result is not needed because the
    /// answer is already known not to be success.
    /// </summary>
    private static void OnErrorApplyToClan(ClanData clan, string answer) => Refused(answer, clan);

    public void CancelClanApplication(ClanData clan) => DeclineClanInvitatiaon(clan);

    /// <summary>Withdraws an application, or turns an invitation down.</summary>
    public void DeclineClanInvitatiaon(ClanData clan)
    {
        var local = LocalRecord;
        // Read before the removal below, after which the clan no longer lists him; the channel
        // update needs it.
        var role = (ClanRoles)clan.RoleOf(local);
        AppliedClanList.Remove(clan);
        InvitationsFromClanList.Remove(clan);
        clan.RemoveMember(local.PlayfabId);
        PlayfabDataManager.Instance.ClanDeclineMember(
            clan.Id,
            local.PlayfabId,
            answer =>
            {
                // The lists have already been changed and the update below does not wait for this
                // answer; a refusal leads to the clan being read again.
                if (!Refused(answer.Text, clan))
                    Log.Info("declined clan invitation");
            }
        );
        SendChannelUpdate(clan, local, role, Clan_InvitationDecline, false);
        MessageBroker.Publish(new EventLocalPlayerClanInvitationUpdate());
    }

    public void AcceptClanInvitation(ClanData clan)
    {
        OpenLoading(Loc.Text(ProcessingTerm));
        var local = LocalRecord;
        // Unlike an application, nothing about membership changes here until the server agrees, so
        // a refusal leaves no local change to take back.
        PlayfabDataManager.Instance.ClanAcceptMember(
            clan.Id,
            local.PlayfabId,
            clan.GetPlayerTitleTag,
            answer =>
            {
                if (Refused(answer.Text, clan))
                {
                    CloseLoading();
                    return;
                }
                clan.AddClanMember(local, (int)ClanRoles.Member);
                // Must happen before DeclineAllOtherClanInvitations, which would otherwise decline
                // the very clan just joined.
                InvitationsFromClanList.Remove(clan);
                // Set before the tag is sent, since that call is not given the clan.
                LocalPlayerClan = clan;
                SendLocalPlayerClanTag();
                SendChannelUpdate(clan, local, ClanRoles.Member, Clan_InvitationAccept, false);
                AddClanLog(ClanLogTypes.MemberJoined, local.Name, local.Name, ClanRoles.Member, clan);
                DeclineAllOtherClanInvitations();
                WindowSettings.Instance?.CloseWindow<LoadingWindow>(AcceptCloseDelay);
                SendPlayerJoinedNotification(clan);
            }
        );
    }

    /// <summary>Invites a player to the local player's clan. Someone already listed is only warned about.</summary>
    public static void InviteMemberToClan(string playerId)
    {
        if (Instance.LocalPlayerClan is not { } clan)
            return;
        // Checked here before the server is asked; a clan at its limit sends no invitations.
        if (clan.MemberCount >= clan.MemberLimit)
        {
            ShowWarning(Instance.ClanMemberLimitReached);
            return;
        }
        var player = PlayerFriendData.Find(playerId);
        // The list also holds applicants and players already invited, so they get this warning as
        // well as full members.
        if (clan.GetMember(playerId) != null)
        {
            ShowWarning(Instance.PlayerAlreadyInAClan, (KEY_PLAYER_NAME, player.Name));
            return;
        }
        if (player.LeaguePoint < clan.RequiredLeaguePoint)
        {
            ShowWarning(
                Instance.PlayerDoesntHaveEnoughTrophy,
                (KEY_PLAYER_NAME, player.Name),
                (KEY_REQUIRED_TROPHY, Decimal(clan.RequiredLeaguePoint))
            );
            return;
        }
        // The player is put on the list only in OnResultAddMemberToClan, after the server has
        // agreed, so a refused invitation never shows here.
        PlayfabDataManager.Instance.ClanAddMember(
            clan.Id,
            playerId,
            ClanRoles.InvitedPlayer,
            answer =>
            {
                if (!Refused(answer.Text, clan))
                    OnResultAddMemberToClan(clan, player);
            }
        );
    }

    /// <summary>
    /// Runs only after success, so the update, the message and the notice all speak of an
    /// invitation that exists.
    /// </summary>
    private static void OnResultAddMemberToClan(ClanData clan, PlayerFriendData player)
    {
        clan.AddClanMember(player, (int)ClanRoles.InvitedPlayer);
        SendChannelUpdate(clan, player, ClanRoles.InvitedPlayer, Clan_AddMember, true);
        UpdateLocalPlayerClanData(Stat.ClanMemberCount);
        ShowSuccess(Instance.InvitationSentToPlayer, (KEY_PLAYER_NAME, player.Name));
        Push(notices => notices.ClanXPlayerInvitingYouToClan, player.PlayfabId);
    }

    /// <summary>Accepts an applicant into the local player's clan, unless he has joined another meanwhile.</summary>
    public static void ClanAcceptMember(string playerId)
    {
        if (Instance.LocalPlayerClan is not { } clan)
            return;
        if (clan.MemberCount >= clan.MemberLimit)
        {
            ShowWarning(Instance.ClanMemberLimitReached);
            return;
        }
        // The applicant must already be on the clan's list; an unknown id is ignored.
        if (clan.GetMember(playerId) is not { } player)
            return;
        // An applicant whose own clan data names another clan is declined. One with no clan data,
        // or with this clan's, goes on.
        if (player.ClanDataBasic is { } elsewhere && elsewhere.Id != clan.Id)
        {
            ClanDeclineMemberApplication(playerId);
            return;
        }
        // Sent while the applicant still has his old role. Recipients are picked by role, so as a
        // Member he would be sent the notice of his own joining.
        SendPlayerJoinedNotification(clan);
        clan.ChangeMemberRole(playerId, (int)ClanRoles.Member);
        PlayfabDataManager.Instance.ClanAcceptMember(
            clan.Id,
            playerId,
            clan.GetPlayerTitleTag,
            answer =>
            {
                // The member count statistic waits for the server's yes, while the role has
                // already changed locally.
                if (!Refused(answer.Text, clan))
                    UpdateLocalPlayerClanData(Stat.ClanMemberCount);
            }
        );
        AddClanLog(
            ClanLogTypes.MemberJoined,
            player.Name,
            PlayfabLocalLayer.Instance.DisplayName,
            ClanRoles.Member,
            clan
        );
        SendChannelUpdate(clan, player, ClanRoles.Member, Clan_AcceptMember, false);
        Push(notices => notices.ClanYouHaveBeenAccepted, playerId);
    }

    public static void ClanDeclineMemberApplication(string playerId)
    {
        // Does nothing without a clan or for an id that is not on its list.
        if (Instance.LocalPlayerClan is { } clan && clan.GetMember(playerId) is { } player)
            Decline(clan, player);
    }

    /// <summary>Moves a member to a role. Giving back a role that he has just lost waits a while, except the lead.</summary>
    public static void ChangeMemberRole(string playerId, ClanRoles role)
    {
        if (Instance.LocalPlayerClan is not { } clan || clan.GetMember(playerId) is not { } player)
            return;
        // The wait is kept per player and role. After a demotion from Elder to Member only the way
        // back to Elder is held, and CoLeader stays open. The pattern also binds the seconds left
        // for the message.
        if (
            role != ClanRoles.Leader
            && Instance.GetRemainingTimeForPromoteDemote(playerId, role.ToString()) is > 0 and var remaining
        )
        {
            ShowWarning(
                Instance._cantChangeRoleForRemainingTime,
                (KEY_REMAINING_TIME, TimeSpan.FromSeconds(remaining).GetHHMMSSTimeFormat())
            );
            return;
        }
        // Read before the change; afterwards the clan would return the new role, and neither the
        // direction nor the wait below could be worked out.
        var old = (ClanRoles)clan.RoleOf(player);
        clan.ChangeMemberRole(playerId, (int)role);
        PlayfabDataManager.Instance.ClanChangeMemberRole(
            clan.Id,
            playerId,
            role,
            answer =>
            {
                if (!Refused(answer.Text, clan))
                    Log.Info("role changed");
            }
        );
        AddClanLogForPromoteDemote(
            role < old ? ClanLogTypes.MemberRoleDemoted : ClanLogTypes.MemberRolePromoted,
            player.Name,
            PlayfabLocalLayer.Instance.DisplayName,
            role,
            clan
        );
        Push(notices => role < old ? notices.ClanYouDemoted : notices.ClanYouPromoted, playerId);
        // Starts the wait for the role just lost, not for the new one; this is what the check at
        // the top reads.
        Instance.SetRemainingTimeForPromoteDemote(playerId, old.ToString());
        SendChannelUpdate(clan, player, role, Clan_ChangeMemberRole, false);
    }

    /// <summary>Kicks a member, or lets the local player leave. A leaving leader hands the lead on first.</summary>
    public static void ClanKickOrRemoveMember(string playerId)
    {
        if (Instance.LocalPlayerClan is not { } clan || clan.GetMember(playerId) is not { } player)
            return;
        var isLocal = playerId == PlayfabDataManager.LocalPlayerPlayfabID;
        // Read while the player is still listed, since the notice, the log and the last channel
        // update need the role after he may be gone.
        var role = (ClanRoles)clan.RoleOf(player);
        // Someone who was only invited is not told that he was kicked, nor is the local player
        // told of his own leaving.
        if (!isLocal && role > ClanRoles.InvitedPlayer)
            Push(notices => notices.ClanYouGetKickedFromClan, playerId);
        AddClanLog(
            isLocal ? ClanLogTypes.MemberLeft : ClanLogTypes.MemberKicked,
            player.Name,
            PlayfabLocalLayer.Instance.DisplayName,
            role,
            clan
        );
        // A leader's going has three outcomes: nobody else listed, so he is simply removed; nobody
        // above an invited player, so the clan is deleted; otherwise the lead passes on. Highest
        // role comes first, then league points: of two co-leaders with 300 and 500 points, the one
        // with 500 is chosen.
        if (role == ClanRoles.Leader)
        {
            // The successor is named while the leader is still listed, so that the others take the hand-over from him.
            var successor = clan
                .ClanMemberList.Where(entry => entry.PlayfabId != playerId)
                .OrderByDescending(entry => clan.RoleOf(entry))
                .ThenByDescending(entry => entry.LeaguePoint)
                .FirstOrDefault();
            if (successor == null)
            {
                // No channel update follows here, as nobody else is listed to receive it.
                clan.RemoveMember(playerId);
                Remove(clan, player);
                if (isLocal)
                    ClearLocalPlayerClan();
                return;
            }
            // The list is sorted by role, so if the first candidate ranks no higher than an
            // invited player, none of the others does.
            if (clan.RoleOf(successor) <= (int)ClanRoles.InvitedPlayer)
            {
                DeleteClan(clan, null, null);
                return;
            }
            // Must run before ClearLocalPlayerClan, because ChangeMemberRole takes its clan from
            // LocalPlayerClan. Asking for Leader also skips the waiting time, so the hand-over
            // cannot be held up by it.
            ChangeMemberRole(successor.PlayfabId, ClanRoles.Leader);
        }
        clan.RemoveMember(playerId);
        if (isLocal)
            ClearLocalPlayerClan();
        // Gets the clan as an argument, so it does not depend on LocalPlayerClan, which may just
        // have been cleared.
        Remove(clan, player);
        SendChannelUpdate(clan, player, role, Clan_RemoveMember, true);
    }

    /// <summary>Tells the clan's other members that someone joined; the server carries no notice to its own sender.</summary>
    public static void SendPlayerJoinedNotification(ClanData clan)
    {
        // Recipients are chosen by the roles as they stand at the call, so it matters whether a
        // caller changes the newcomer's role before or after it.
        foreach (
            var member in clan.ClanMemberList.Where(entry =>
                clan.RoleOf(entry) > (int)ClanRoles.InvitedPlayer
                && entry.PlayfabId != PlayfabDataManager.LocalPlayerPlayfabID
            )
        )
            Push(notices => notices.ClanXJoinedYourClan, member.PlayfabId);
    }

    /// <summary>The local player is in the clan now: he takes it as his, with its tag, and ends his other requests.</summary>
    private static void Joined(ClanData clan, PlayerFriendData local)
    {
        // Comes first because the calls after it that update the local player's clan are not given
        // one.
        Instance.LocalPlayerClan = clan;
        SendLocalPlayerClanTag();
        UpdateLocalPlayerClanData(Stat.ClanMemberCount);
        PlayfabDataManager.Instance.AddTag(clan.GetPlayerTitleTag, local.PlayfabId);
        // Old clan tags go before the new one is added, so the local copy holds a single clan tag.
        // Contains is used, not StartsWith, because stored tags have ProfileTags.Prefix in front,
        // while the server call above is given the bare tag.
        PlayfabLocalLayer.Instance.Tags.RemoveAll(tag =>
            tag.Contains(ClanData.CLAN_TAG_PREFIX, StringComparison.Ordinal)
        );
        PlayfabLocalLayer.Instance.Tags.Add(ProfileTags.Prefix + clan.GetPlayerTitleTag);
        // Starts the chain only; its later steps run as the answers arrive, after the log and
        // notices below.
        DeclineAllOtherClanInvitations();
        AddClanLog(ClanLogTypes.MemberJoined, local.Name, local.Name, ClanRoles.Member, clan);
        SendChannelUpdate(clan, local, ClanRoles.Member, Clan_AddMember, false);
        SendPlayerJoinedNotification(clan);
    }

    private static void Decline(ClanData clan, PlayerFriendData player)
    {
        // Taken off the local list without waiting, so the applicant disappears from view at once.
        clan.RemoveMember(player.PlayfabId);
        PlayfabDataManager.Instance.ClanDeclineMember(clan.Id, player.PlayfabId);
        SendChannelUpdate(clan, player, ClanRoles.Member, Clan_DeclineMember, false);
    }

    /// <summary>
    /// Does only the server's side; callers take the player off the local list themselves. A
    /// refusal brings him back through the reload, and the member count statistic is updated only
    /// on success.
    /// </summary>
    private static void Remove(ClanData clan, PlayerFriendData player) =>
        PlayfabDataManager.Instance.ClanRemoveMember(
            clan.Id,
            player.PlayfabId,
            clan.GetPlayerTitleTag,
            answer =>
            {
                if (Refused(answer.Text, clan))
                    return;
                UpdateLocalPlayerClanData(Stat.ClanMemberCount);
                Log.Info("member removed");
            }
        );

    /// <summary>
    /// Whether the server refused a change. This client's copy was ahead of the server, so it says so and reads the
    /// clan again as the server has it.
    /// </summary>
    private static bool Refused(string answer, ClanData clan)
    {
        // Any text other than the success answer counts as a refusal. Callers that get true should
        // stop, since the warning and the reload are already under way.
        if (answer == CloudAnswers.Success)
            return false;
        Log.Info($"clan {clan.Id} refused: {answer}");
        ShowWarning(Loc.Get(RefusedTerm) ?? "");
        Reload(clan);
        return true;
    }

    /// <summary>Forgets what was loaded of a clan and reads it again.</summary>
    private static void Reload(ClanData clan)
    {
        // UpdateClanData skips a clan that has shared data, a tag and points, so without this
        // Clear it would return false and read nothing. Resetting the flag below does the same for
        // items and bank.
        clan.SharedGroupData.Clear();
        clan.UserInventoryReceived = false;
        // Screens learn of the fresh state through this event, which is published only once the
        // load has come through.
        UpdateClanData(clan, _ => MessageBroker.Publish(new EventClanDataUpdate { Target = clan }), null);
    }

    /// <summary>Tells a player what his clan did, through the server, which passes it on only between the two.</summary>
    private static void Push(Func<BrambleNotificationManager, NotificationScriptableObject?> notice, string playerId)
    {
        // The notice is passed as a function so that it is looked up on Instance only after the
        // manager is known to be loaded; before that, nothing is sent.
        if (BrambleNotificationManager.IsLoaded)
            BrambleNotificationManager.SendRemoteNotificationToPlayer(
                playerId,
                notice(BrambleNotificationManager.Instance)
            );
    }
}
