namespace Fenwick.Game.Social.Clans.Service;

public sealed partial class PlayfabClanSettings
{
    // TODO(Social/Clans): the member payload on the clan's update channel, and privately to the player when asked.
    public static void SendChannelUpdate(
        ClanData clan,
        PlayerFriendData player,
        ClanRoles role,
        MessageCommandTypes command,
        bool isPrivate
    ) { }

    // TODO(Social/Clans): Clan_PlayerTagUpdate with the local player's member tag on the default country channel.
    public static void SendLocalPlayerClanTag() { }

    // TODO(Social/Clans): the service's side of a clan's update commands.
    public static void OnClanUpdate(ClanData clan, NetworkChatData data) { }

    // TODO(Social/Clans): private clan commands: invitations, kicks and the local player's own changes.
    public void OnPrivateNetworkChatData(EventPrivateNetworkChatDataCommand command) { }
}
