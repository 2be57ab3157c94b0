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
        Packer.Unpack(payload);
        MessageCommandType = (MessageCommandTypes)Packer.ReadByte();
        StringMessages = new string[Packer.ReadByte()];
        for (var i = 0; i < StringMessages.Length; i++)
            StringMessages[i] = Packer.ReadStringUTF8();
        if (StringMessages.Length < RequiredStrings)
            throw new InvalidDataException($"{MessageCommandType} needs {RequiredStrings} texts.");
        SentTime = JsonHelper.Deserialize<DateTime>(Packer.ReadStringASCII());
        if (IsText || IsAboutClanMember)
            FlagId = Packer.ReadByte();
        else if (MessageCommandType == MM_FinalizeRoom)
            RoomCreationProperties = RoomCreationProperties.Deserialize(Packer);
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
        Packer.Clear();
        Packer.WriteByte((byte)commandType);
        Packer.WriteByte((byte)StringMessages.Length);
        foreach (var text in StringMessages)
            Packer.WriteStringUTF8(text);
        Packer.WriteStringASCII(JsonHelper.Serialize(time));
        if (IsText || IsAboutClanMember)
            Packer.WriteByte(flag);
        writeTail?.Invoke(Packer);
        SerializedMessage = Packer.Pack();
    }

    public MessageCommandTypes MessageCommandType { get; }
    public RoomCreationProperties? RoomCreationProperties { get; }

    /// <summary>Of a received record, the account as the server vouches for it.</summary>
    public string SenderId { get; }
    public byte FlagId { get; }
    public DateTime SentTime { get; }

    /// <summary>The channel, or the account that a private record is for.</summary>
    public string NetworkChatChannel { get; set; }
    public bool IsPrivate { get; set; }
    public string[] StringMessages { get; }
    public byte[] SerializedMessage { get; }

    /// <summary>
    /// Whether players read it: then its texts are the sender's name and what he wrote. The name is the sender's own word,
    /// so what others are shown is the name of <see cref="SenderId"/>.
    /// </summary>
    public readonly bool IsText => MessageCommandType is DefaultMessage or Annoucement;
    public readonly bool HasLobbyState => MessageCommandType is MasterLobbyUpdate or MasterAcceptedPlayer;
    public readonly string MergedStringMessages => string.Concat(StringMessages.Select(text => text + "_"));

    private static BitPacker Packer => BitPacker.Instance;
    private static byte LocalFlag => (byte)PlayfabLocalLayer.Instance.FlagCode;
    private readonly bool IsAboutClanMember => MessageCommandType is >= Clan_AddMember and <= Clan_InvitationDecline;

    /// <summary>How many texts a receiver may count on.</summary>
    private readonly int RequiredStrings =>
        MessageCommandType switch
        {
            _ when IsAboutClanMember => IsPrivate ? 5 : 4,
            SendLobbyInvitationRequestToMaster or StartMatchmaking or Clan_NewClanAdded or Clan_MemberRoleUpdate => 3,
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
