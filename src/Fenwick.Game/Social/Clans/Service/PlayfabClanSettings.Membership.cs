namespace Fenwick.Game.Social.Clans.Service;

public sealed partial class PlayfabClanSettings
{
    // TODO(Social/Clans): the local player's applications and invitations from his friend list.
    public void OnResultGetFriendsList(EventFriendsListResult result) { }

    // TODO(Social/Clans): declining every other application and invitation, one at a time.
    public static void DeclineAllOtherClanInvitations() { }

    // TODO(Social/Clans): joining an open clan, or applying.
    public void ApplyToClan(ClanData clan) { }

    public void CancelClanApplication(ClanData clan) => DeclineClanInvitatiaon(clan);

    // TODO(Social/Clans): withdrawing an application or declining an invitation.
    public void DeclineClanInvitatiaon(ClanData clan) { }

    // TODO(Social/Clans): accepting an invitation.
    public void AcceptClanInvitation(ClanData clan) { }

    // TODO(Social/Clans): inviting a player to the local player's clan.
    public static void InviteMemberToClan(string playerId) { }

    // TODO(Social/Clans): accepting an applicant.
    public static void ClanAcceptMember(string playerId) { }

    // TODO(Social/Clans): declining an applicant.
    public static void ClanDeclineMemberApplication(string playerId) { }

    // TODO(Social/Clans): promoting or demoting a member.
    public static void ChangeMemberRole(string playerId, ClanRoles role) { }

    // TODO(Social/Clans): kicking a member, or leaving.
    public static void ClanKickOrRemoveMember(string playerId) { }
}
