using static Fenwick.Game.Social.Chat.MessageCommandTypes;

namespace Fenwick.Game.Social.Chat;

/// <summary>One thing said over the chat service: a line of text, or a command of friends, parties, matchmaking or clans.</summary>
public struct NetworkChatData
{
    /// <summary>Decodes a record, and leaves the shared packer at the party state that may follow it.</summary>
    /// <exception cref="InvalidDataException">The payload is cut short, or lacks texts that its command needs.</exception>
    public NetworkChatData(string senderId, string channel, byte[] payload, bool isPrivate)
    {
        (SenderId, NetworkChatChannel, SerializedMessage, IsPrivate) = (senderId, channel, payload, isPrivate);
        BitPacker.Unpack(payload);
        MessageCommandType = (MessageCommandTypes)BitPacker.ReadByte();
        StringMessages = new string[BitPacker.ReadByte()];
        for (var i = 0; i < StringMessages.Length; i++)
            StringMessages[i] = BitPacker.ReadStringUTF8();
        if (StringMessages.Length < RequiredStrings)
            throw new InvalidDataException($"{MessageCommandType} needs {RequiredStrings} texts.");
        SentTime = JsonHelper.Deserialize<DateTime>(BitPacker.ReadStringASCII());
        if (IsText || IsAboutClanMember)
            FlagId = BitPacker.ReadByte();
        else if (MessageCommandType == MM_FinalizeRoom)
            RoomCreationProperties = RoomCreationProperties.Deserialize(BitPacker);
    }

    public NetworkChatData(string channel, MessageCommandTypes commandType, bool isPrivate, params string?[] strings)
        : this(channel, commandType, isPrivate, GameConfig.CurrentPlayfabServerTime, strings) { }

    public NetworkChatData(
        string channel,
        string senderId,
        MessageCommandTypes commandType,
        bool isPrivate,
        params string?[] strings
    )
        : this(channel, commandType, isPrivate, strings) => SenderId = senderId;

    /// <summary>With another time than now, such as when a proposed room was made.</summary>
    public NetworkChatData(
        string channel,
        MessageCommandTypes commandType,
        bool isPrivate,
        DateTime time,
        params string?[] strings
    )
        : this(channel, commandType, isPrivate, time, strings, LocalFlag, null)
    {
        if (IsAboutClanMember)
            Log.Error("USE OTHER CONSTRUCTOR");
    }

    /// <summary>A command about a clan member, which carries his flag.</summary>
    public NetworkChatData(
        string channel,
        CountryCode flagCode,
        MessageCommandTypes commandType,
        bool isPrivate,
        params string?[] strings
    )
        : this(channel, commandType, isPrivate, GameConfig.CurrentPlayfabServerTime, strings, (byte)flagCode, null)
    {
        if (!IsAboutClanMember)
            Log.Error("Use other constructor");
    }

    /// <summary>The order to join a room.</summary>
    public NetworkChatData(string channel, bool isPrivate, RoomCreationProperties room)
        : this(
            channel,
            MM_FinalizeRoom,
            isPrivate,
            GameConfig.CurrentPlayfabServerTime,
            [],
            LocalFlag,
            room.Serialize
        ) => RoomCreationProperties = room;

    /// <summary>A party's state, for its channel.</summary>
    public NetworkChatData(NetworkChatLobbyGroupChannelData lobby)
        : this(
            lobby.ChannelName,
            MasterLobbyUpdate,
            false,
            GameConfig.CurrentPlayfabServerTime,
            [lobby.ChannelName],
            LocalFlag,
            lobby.SerializeIntoBitPacker
        ) { }

    public NetworkChatData(
        NetworkChatLobbyGroupChannelData lobby,
        MessageCommandTypes commandType,
        bool isPrivate,
        string channel
    )
        : this(
            channel,
            commandType,
            isPrivate,
            Clock.UtcNow,
            [lobby.ChannelName],
            LocalFlag,
            lobby.SerializeIntoBitPacker
        ) { }

    private NetworkChatData(
        string channel,
        MessageCommandTypes commandType,
        bool isPrivate,
        DateTime time,
        string?[] strings,
        byte flag,
        Action<BitPacker>? writeTail
    )
    {
        (NetworkChatChannel, MessageCommandType, IsPrivate, SentTime, FlagId) = (
            channel,
            commandType,
            isPrivate,
            time,
            flag
        );
        SenderId = PlayfabDataManager.LocalPlayerPlayfabID;
        StringMessages = [.. strings.Take(byte.MaxValue).Select(text => text ?? "")];
        BitPacker.Clear();
        BitPacker.WriteByte((byte)commandType);
        BitPacker.WriteByte((byte)StringMessages.Length);
        foreach (var text in StringMessages)
            BitPacker.WriteStringUTF8(text);
        BitPacker.WriteStringASCII(JsonHelper.Serialize(time));
        // The receiver reads a flag for exactly these commands, so a record built the wrong way still carries one: a
        // flag left out would shift all that follows it.
        if (IsText || IsAboutClanMember)
            BitPacker.WriteByte(flag);
        writeTail?.Invoke(BitPacker);
        SerializedMessage = BitPacker.Pack();
    }

    public MessageCommandTypes MessageCommandType;
    public RoomCreationProperties? RoomCreationProperties;

    /// <summary>Of a received record, the account as the server vouches for it.</summary>
    public string SenderId;
    public byte FlagId;
    public DateTime SentTime;

    /// <summary>The channel, or the account that a private record is for.</summary>
    public string NetworkChatChannel;
    public bool IsPrivate;
    public string[] StringMessages;
    public byte[] SerializedMessage;

    /// <summary>
    /// Whether players read it: then its texts are the sender's name and what he wrote. The name is the sender's own word,
    /// so what others are shown is the name of <see cref="SenderId"/>.
    /// </summary>
    public readonly bool IsText => MessageCommandType is DefaultMessage or Annoucement;
    public readonly bool HasLobbyState => MessageCommandType is MasterLobbyUpdate or MasterAcceptedPlayer;
    public readonly string MergedStringMessages => string.Concat(StringMessages.Select(text => text + "_"));

    /// <summary>The one packer that every record is built in and read from, one at a time.</summary>
    public readonly BitPacker BitPacker => BitPacker.Instance;
    private static byte LocalFlag => (byte)PlayfabLocalLayer.Instance.FlagCode;
    private readonly bool IsAboutClanMember => MessageCommandType is >= Clan_AddMember and <= Clan_InvitationDecline;

    /// <summary>How many texts a receiver may count on.</summary>
    private readonly int RequiredStrings =>
        MessageCommandType switch
        {
            _ when IsAboutClanMember => IsPrivate ? 5 : 4,
            SendLobbyInvitationRequestToMaster or StartMatchmaking or Clan_MemberRoleUpdate => 3,
            // A new clan's tag says all; its points and visibility, when sent, only refine it.
            Clan_NewClanAdded => 1,
            DefaultMessage
            or Annoucement
            or ReceiveLobbyInvitation
            or LobbyInvitationRejected
            or DynamicLinks_RequestLobbyInvitation
            or DynamicLinks_ReceiveLobbyInvitation
            or DynamicLinks_LobbyInvitationCancelled
            or (>= Clan_UpgradeSkill and <= Clan_BankUpdate) => 2,
            MasterAcceptingPlayer
            or MM_FinalizeRoom
            or MM_RegisterLobbyMatchmaking
            or DynamicLinks_FullRoomLobbyInvitation
            or SendTeamChangeToMaster
            or Clan_DeleteClan => 0,
            _ => Enum.IsDefined(MessageCommandType) ? 1 : 0,
        };

    public override readonly string ToString() =>
        $"Message type : {MessageCommandType}: {string.Concat(StringMessages.Select(text => "_" + text))}";
}
