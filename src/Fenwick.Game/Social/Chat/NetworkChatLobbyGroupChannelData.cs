namespace Fenwick.Game.Social.Chat;

// TODO(Social/Chat): the party's members, mode, map and region, written and read by the two methods.
/// <summary>The channel of a party, which also carries its state.</summary>
public sealed partial class NetworkChatLobbyGroupChannelData : NetworkChatChannelData
{
    public override bool RemoveRoomWhenRoomUnsubscribed => true;
    public override bool SubscribeOldUsersAuto => false;

    public void SerializeIntoBitPacker(BitPacker packer) { }

    public void Deserialize(BitPacker packer) { }
}
