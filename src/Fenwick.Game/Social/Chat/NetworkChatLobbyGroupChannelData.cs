namespace Fenwick.Game.Social.Chat;

/// <summary>
/// The channel of a party, which also carries its state: the members with their places and sides, the mode, the map, the
/// size and the region. Its leader sends the whole state to the others, and each member rebuilds his copy from it.
/// </summary>
public sealed partial class NetworkChatLobbyGroupChannelData : NetworkChatChannelData
{
    public const int RandomMap = 255;
    public const int DefaultMaxPlayerCount = 4;

    /// <summary>More than any map holds: a block that claims more members is not a party's.</summary>
    private const int MaxMembers = 20;
    private const int MaxIdLength = 16;
    private const int MaxRegionLength = 16;

    public NetworkChatLobbyGroupChannelData()
        : this("CREATING_NEW_CHANNEL") { }

    public NetworkChatLobbyGroupChannelData(string channelName)
        : base(channelName, true) { }

    public override bool UnsubscribeInGame => false;
    public override bool RemoveRoomWhenRoomUnsubscribed => true;
    public override bool SubscribeOldUsersAuto => false;

    /// <summary>In the order in which they came; the leader need not be first.</summary>
    public readonly List<PlayerFriendData> PlayersInGroup = [];
    public GameModeIdConverting GameMode;

    /// <summary>Among the mode's maps; <see cref="RandomMap"/> lets the room draw one.</summary>
    public int MapIndex = RandomMap;
    public string Region = "";
    public int MaxPlayerCount = DefaultMaxPlayerCount;
    public int LeaguePointAverage;
    public int BlueTeamCount;
    public int RedTeamCount;
    public LobbyGroupType LobbyGroupType;

    /// <summary>True also when the local player is not a member, so that a lobby being made is his.</summary>
    public bool IsMasterLocalPlayer =>
        GetPlayer(PlayfabDataManager.LocalPlayerPlayfabID) is not { } own
        || own.RoomInvitationStatus == RoomInvitationStatus.Leader;

    /// <summary>A lobby that lost its leader is given one before it answers.</summary>
    public PlayerFriendData? MasterPlayer
    {
        get
        {
            if (FindLeader() is { } leader)
                return leader;
            if (PlayfabSocializeSettings.IsLoaded)
                PlayfabSocializeSettings.Instance.FixNetworkLobbyNonMasterIssue();
            return FindLeader();
        }
    }

    /// <summary>A member who is there already is replaced. With a side chosen, the newcomer joins the smaller one.</summary>
    public void AddPlayerToGroup(PlayerFriendData player, bool chooseTeam)
    {
        var index = PlayersInGroup.FindIndex(member => member.PlayfabId == player.PlayfabId);
        if (index >= 0)
            PlayersInGroup.RemoveAt(index);
        UpdateTeamMemberCount();
        if (chooseTeam)
            player.TargetTeamForPrivateRoom = RedTeamCount < BlueTeamCount ? PlayerTeam.RedTeam : PlayerTeam.BlueTeam;
        PlayersInGroup.Add(player);
        UpdateTeamMemberCount();
    }

    public void UpdateTeamMemberCount()
    {
        RedTeamCount = PlayersInGroup.Count(member => member.TargetTeamForPrivateRoom == PlayerTeam.RedTeam);
        BlueTeamCount = PlayersInGroup.Count - RedTeamCount;
    }

    public PlayerFriendData? GetPlayer(string playfabId) =>
        PlayersInGroup.Find(member => member.PlayfabId == playfabId);

    /// <summary>Each side holds half of the lobby.</summary>
    public bool IsAvaibleToChangePlayerTeam(PlayerFriendData? player)
    {
        if (player == null)
            return false;
        UpdateTeamMemberCount();
        var other = player.TargetTeamForPrivateRoom == PlayerTeam.BlueTeam ? RedTeamCount : BlueTeamCount;
        return other < MaxPlayerCount / 2;
    }

    public void ChangePlayerTeamInLobby(PlayerFriendData player)
    {
        if (!IsAvaibleToChangePlayerTeam(player))
            return;
        player.TargetTeamForPrivateRoom =
            player.TargetTeamForPrivateRoom == PlayerTeam.BlueTeam ? PlayerTeam.RedTeam : PlayerTeam.BlueTeam;
        UpdateTeamMemberCount();
    }

    public void SerializeIntoBitPacker(BitPacker packer)
    {
        packer.WriteByte((byte)PlayersInGroup.Count);
        foreach (var member in PlayersInGroup)
        {
            packer.WriteStringUTF8(member.PlayfabId);
            packer.WriteStringUTF8(member.PlayerReferance.DisplayName);
            packer.WriteInt(member.Elo);
            packer.WriteByte((byte)member.RoomInvitationStatus);
            packer.WriteByte((byte)member.TargetTeamForPrivateRoom);
        }
        packer.WriteByte((byte)GameMode);
        packer.WriteByte((byte)MapIndex);
        packer.WriteByte((byte)MaxPlayerCount);
        packer.WriteByte((byte)LobbyGroupType);
        packer.WriteStringASCII(Region);
    }

    /// <summary>
    /// The block comes from another player, so all of it is read and checked before any of it is taken: a block that does
    /// not make sense leaves the lobby as it was.
    /// </summary>
    /// <exception cref="InvalidDataException">The block is cut short or holds values that no lobby has.</exception>
    public void Deserialize(BitPacker packer)
    {
        var count = packer.ReadByte();
        Check(count <= MaxMembers, "too many members");
        var read = new List<(string Id, string Name, int Elo, RoomInvitationStatus Place, PlayerTeam Team)>();
        for (var i = 0; i < count; i++)
        {
            var id = packer.ReadStringUTF8();
            Check(IsAccountId(id), "a member id that no account has");
            var name = packer.ReadStringUTF8();
            var elo = packer.ReadInt();
            var place = (RoomInvitationStatus)packer.ReadByte();
            var team = (PlayerTeam)packer.ReadByte();
            Check(Enum.IsDefined(place) && team is >= PlayerTeam.None and <= PlayerTeam.RedTeam, "a member's place");
            read.Add((id, name, elo, place, team));
        }
        var mode = (GameModeIdConverting)(sbyte)packer.ReadByte();
        var mapIndex = packer.ReadByte();
        var maxPlayers = packer.ReadByte();
        var type = (LobbyGroupType)packer.ReadByte();
        var region = packer.ReadStringASCII();
        Check(Enum.IsDefined(mode) && Enum.IsDefined(type), "the mode or the kind of lobby");
        Check(maxPlayers is > 0 and <= MaxMembers && region.Length <= MaxRegionLength, "the size or the region");

        PlayersInGroup.Clear();
        foreach (var (id, name, elo, place, team) in read)
        {
            var record = PlayerFriendData.Find(id);
            if (record.ClanDataBasic == null && id != PlayfabDataManager.LocalPlayerPlayfabID)
                record.PlayerReferance.DisplayName = name;
            record.Elo = elo;
            record.RoomInvitationStatus = place;
            record.TargetTeamForPrivateRoom = team;
            AddPlayerToGroup(record, false);
        }
        (GameMode, MapIndex, MaxPlayerCount, LobbyGroupType, Region) = (mode, mapIndex, maxPlayers, type, region);
        UpdateTeamMemberCount();
    }

    private PlayerFriendData? FindLeader() =>
        PlayersInGroup.Find(member => member.RoomInvitationStatus == RoomInvitationStatus.Leader);

    private static bool IsAccountId(string id) =>
        id.Length is > 0 and <= MaxIdLength && id.All(character => char.IsAsciiLetterOrDigit(character));

    private static void Check(bool condition, string what)
    {
        if (!condition)
            throw new InvalidDataException($"A lobby block with {what}.");
    }
}
