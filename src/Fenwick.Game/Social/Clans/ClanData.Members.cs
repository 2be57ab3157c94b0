namespace Fenwick.Game.Social.Clans;

public sealed partial class ClanData
{
    /// <summary>Adds a player, or moves one already listed to the role; a player is listed once.</summary>
    public void AddClanMember(PlayerFriendData? player, int role)
    {
        if (player == null)
        {
            Log.Warning("null player adding");
            return;
        }
        RemoveMember(player.PlayfabId);
        if (role >= (int)ClanRoles.Member)
        {
            player.ClanDataBasic = this;
            player.RoleInClan = role;
        }
        player.SetClanRole(Id, role);
        if (role == (int)ClanRoles.Applicant)
            ClanApplicantList.Add(player);
        else if (role is >= (int)ClanRoles.InvitedPlayer and <= (int)ClanRoles.Leader)
            ClanMemberList.Add(player);
        AllMemberTypesList.Add(player);
        MemberCount = ClanMemberList.Count;
        UpdateOrder();
        var isLocal = player.PlayfabId == PlayfabDataManager.LocalPlayerPlayfabID;
        if (role >= (int)ClanRoles.Member && isLocal)
        {
            LocalPlayerAsMember = player;
            PlayfabClanSettings.LastPromotedOrDemotedRole = (ClanRoles)role;
        }
        UpdateData();
        // Members follow each other's presence, so that the member list shows who is online.
        if (LocalPlayerAsMember is { RoleInClan: >= (int)ClanRoles.Member } && !isLocal)
            foreach (var member in ClanMemberList)
                NetworkChatHandler.AddFriend(member.PlayfabId);
    }

    public void RemoveMember(string playfabId)
    {
        PlayerFriendData.Find(playfabId).OtherClanRoleDictionary.Remove(Id);
        var removed = false;
        foreach (var list in new[] { AllMemberTypesList, ClanMemberList, ClanApplicantList })
            if (list.Find(member => member.PlayfabId == playfabId) is { } entry)
            {
                list.Remove(entry);
                if (entry.ClanDataBasic == this)
                    entry.ClanDataBasic = null;
                removed = true;
            }
        MemberCount = ClanMemberList.Count;
        if (playfabId == PlayfabDataManager.LocalPlayerPlayfabID)
            LocalPlayerAsMember = null;
        UpdateOrder();
        if (removed)
            UpdateData();
    }

    public void ChangeMemberRole(string playfabId, int role) => AddClanMember(GetMember(playfabId), role);

    /// <summary>Empties the lists before they are read again, without telling anyone.</summary>
    public void ClearMemberList()
    {
        AllMemberTypesList.Clear();
        ClanMemberList.Clear();
        ClanApplicantList.Clear();
        LocalPlayerAsMember = null;
    }

    /// <summary>Members before invited players, each by league points; the place is the rank that lists show.</summary>
    public void UpdateOrder()
    {
        ClanMemberList =
        [
            .. ClanMemberList
                .OrderBy(member => RoleOf(member) == (int)ClanRoles.InvitedPlayer ? 1 : 0)
                .ThenByDescending(member => member.LeaguePoint),
        ];
        for (var place = 0; place < ClanMemberList.Count; place++)
        {
            var member = ClanMemberList[place];
            member.SetClanOrder(Id, place);
            if (member.ClanDataBasic == this && member._roleInClan >= (int)ClanRoles.Member)
                member.OrderInClan = place;
        }
    }

    /// <summary>The player's role in this clan as this client knows it.</summary>
    public int RoleOf(PlayerFriendData? player) =>
        player != null && player.OtherClanRoleDictionary.TryGetValue(Id, out var role) ? role : (int)ClanRoles.None;

    public int RoleOf(string playfabId) => RoleOf(GetMember(playfabId));
}
