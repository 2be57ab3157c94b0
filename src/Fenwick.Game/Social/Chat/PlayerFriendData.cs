namespace Fenwick.Game.Social.Chat;

/// <summary>
/// Another player whom the menu knows as a person: a friend, one who asked or was asked, a party or clan member.
/// There is one record for each account, kept for the life of the app.
/// </summary>
public sealed class PlayerFriendData
{
    private const string LeaguePointName = nameof(Data.Players.Statistics.LeaguePoint);

    private readonly CompositeDisposable _compositeDisposable = [];
    private readonly bool _isLocalPlayer;

    /// <summary>The account's shared record, which other owners hold too.</summary>
    public PlayerPlayfabDataBase PlayerReferance;
    public ClanDataBasic? ClanDataBasic;
    public readonly Dictionary<string, int> OtherClanOrderDictionary = [];
    public int _orderInClan;
    public readonly Dictionary<string, int> OtherClanRoleDictionary = [];
    public string? FacebookName;
    public FriendRequestStatus RequestStatu = FriendRequestStatus.None;
    public PlayerTeam TargetTeamForPrivateRoom;
    public CountryCode? CountryCode;
    private List<StatisticValue> _statistics = [];
    public int LeaguePoint;
    public List<string> Tags = [];
    public List<string> GlobalTags = [];
    private DateTime _lastSeen;

    /// <summary>Set alone, with no word to anyone; <see cref="RoomInvitationStatus"/> tells of a change.</summary>
    public RoomInvitationStatus _roomInvitationStatus;
    public RoomInvitationStatus LastRoomInvitationStatus;

    /// <summary>Every record ever made, oldest first.</summary>
    public static readonly List<PlayerFriendData> CreatedOnes = [];
    public readonly ReactiveProperty<FriendStatu> Statu = new(FriendStatu.Offline);
    public int Elo;

    static PlayerFriendData() => Runtime.Resetting += CreatedOnes.Clear;

    public PlayerFriendData(string playfabId)
    {
        if (playfabId == PlayfabDataManager.LocalPlayerPlayfabID)
        {
            _isLocalPlayer = true;
            LeaguePoint = PlayfabLocalLayer.Instance.TotalLeaguePoint;
        }
        PlayerReferance = PlayerPlayfabDataBase.FindByPlayfabId(playfabId);
        if (_isLocalPlayer)
        {
            CountryCode = PlayfabLocalLayer.Instance.Country;
            _statistics =
            [
                new(nameof(Data.Players.Statistics.Level), PlayfabLocalLayer.Instance.Level),
                new(LeaguePointName, LeaguePoint),
            ];
        }
        CreatedOnes.Add(this);
        _lastSeen = Clock.UtcNow;
        Statu.Subscribe(OnStatuChange).AddTo(_compositeDisposable);
    }

    ~PlayerFriendData() => _compositeDisposable.Dispose();

    /// <summary>The stored role in his own clan.</summary>
    public int _roleInClan { get; set; } = (int)ClanRoles.InvitedPlayer;

    public string PlayfabId => PlayerReferance.PlayFabId;

    /// <summary>The clan whose members a screen is showing.</summary>
    private static string ViewingClanId => PlayfabClanSettings.VIEWING_CLAN_ID;

    public string Name
    {
        get
        {
            if (PlayerReferance.PlayFabId == PlayfabDataManager.LocalPlayerPlayfabID)
                return PlayfabLocalLayer.Instance.DisplayName;
            // A name in a right-to-left script stays as its owner wrote it: the text renderer puts its letters in
            // reading order, and turning them round here as well would show them backwards.
            var displayName = PlayerReferance.DisplayName;
            return
                ClanDataBasic is { } clan
                && RoleInClan > (int)ClanRoles.InvitedPlayer
                && displayName != ""
                && !displayName.Contains(clan.GetTagDisplayName, StringComparison.Ordinal)
                ? clan.GetTagDisplayName + displayName
                : displayName;
        }
    }

    public int RoleInClan
    {
        get =>
            ClanDataBasic != null ? _roleInClan
            : OtherClanRoleDictionary.TryGetValue(ViewingClanId, out var role) ? role
            : (int)ClanRoles.None;
        set => _roleInClan = value;
    }

    public int OrderInClan
    {
        get =>
            ClanDataBasic != null || !OtherClanRoleDictionary.ContainsKey(ViewingClanId)
                ? _orderInClan
                : OtherClanOrderDictionary.GetValueOrDefault(ViewingClanId, _orderInClan);
        set => _orderInClan = value;
    }

    public List<StatisticValue> Statistics
    {
        get => _statistics;
        set
        {
            _statistics = value;
            foreach (var statistic in value?.Where(entry => entry.StatisticName == LeaguePointName) ?? [])
                LeaguePoint = statistic.Value;
        }
    }

    public DateTime LastSeen
    {
        get
        {
            if (Statu.Value == FriendStatu.Online)
                _lastSeen = Clock.UtcNow;
            return _lastSeen;
        }
        set => _lastSeen = value;
    }

    public RoomInvitationStatus RoomInvitationStatus
    {
        get => _roomInvitationStatus;
        set
        {
            var old = _roomInvitationStatus;
            LastRoomInvitationStatus = old;
            _roomInvitationStatus = value;
            if (old != value)
                MessageBroker.Publish(new EventPlayerFriendDataStateUpdate(this, old));
        }
    }

    /// <summary>Lists put the smallest first: pending requests come last.</summary>
    public int PriorityInLists =>
        RequestStatu is FriendRequestStatus.SendedRequest or FriendRequestStatus.Request or FriendRequestStatus.None
            ? 11
            : Statu.Value switch
            {
                FriendStatu.Online => 0,
                FriendStatu.InGame => 1,
                FriendStatu.InLobby => 2,
                FriendStatu.Offline or FriendStatu.WaitingToEnterLobby => 10,
                _ => 15,
            };

    public void SetClanRole(string clanId, int role) => OtherClanRoleDictionary[clanId] = role;

    public void SetClanOrder(string clanId, int order) => OtherClanOrderDictionary[clanId] = order;

    /// <summary>
    /// The record of an account, made when there is none. A record found by its name keeps the id it has: a name
    /// is only the word of whoever sent it, and taking it would hand one player's record to another.
    /// </summary>
    public static PlayerFriendData Find(string playfabId, string? displayName = null)
    {
        if (CreatedOnes.Find(record => record.PlayerReferance.PlayFabId == playfabId) is { } known)
            return known;
        if (
            !string.IsNullOrEmpty(displayName)
            && FindWithDisplayName(displayName) is { } named
            && !HasId(named.PlayerReferance)
        )
        {
            named.PlayerReferance.PlayFabId = playfabId;
            return named;
        }
        return new PlayerFriendData(playfabId);
    }

    public static PlayerFriendData? FindWithDisplayName(string displayName) =>
        CreatedOnes.Find(record => record.PlayerReferance.DisplayName == displayName);

    public static bool IsExist(string playfabId, string? displayName)
    {
        if (CreatedOnes.Exists(record => record.PlayerReferance.PlayFabId == playfabId))
            return true;
        if (
            string.IsNullOrEmpty(displayName)
            || FindWithDisplayName(displayName) is not { } named
            || HasId(named.PlayerReferance)
        )
            return false;
        named.PlayerReferance.PlayFabId = playfabId;
        return true;
    }

    private static bool HasId(PlayerPlayfabDataBase player) =>
        player.PlayFabId is not ("" or PlayerPlayfabDataBase.UnsetId);

    private void OnStatuChange(FriendStatu status)
    {
        if (status == FriendStatu.Online)
            _lastSeen = Clock.UtcNow;
    }
}

/// <summary>Where a friendship stands, as the local player sees it.</summary>
public enum FriendRequestStatus
{
    SendedRequest = 0,
    Request = 1,
    Approve = 2,
    Deny = 3,
    None = 4,
}

/// <summary>A player's place in the party lobby.</summary>
public enum RoomInvitationStatus
{
    None = 1,
    Leader = 2,
    Invited = 3,
    InLobby = 4,
}

/// <summary>What a player is doing. The chat service stores the number.</summary>
public enum FriendStatu
{
    Offline = 0,
    Online = 2,
    InLobby = 5,
    InGame = 6,
    WaitingToEnterLobby = 7,
}

/// <summary>The actions that a player's context popup can offer.</summary>
public enum FriendFunctionTypes
{
    AddFriend = 0,
    RemoveFriend = 1,
    AcceptFriendRequest = 2,
    DeclineFriendRequest = 3,
    ShowProfile = 4,
    Block = 5,
    InviteToSquad = 6,
    KickFromSquad = 7,
    InviteToClan = 8,
    KickFromClan = 9,
    PromoteClanMemberRole = 10,
    DemoteClanMemberRole = 11,
    AcceptClanMember = 12,
    DeclineClanMember = 13,
    CancelMemberInvitation = 14,
    Report = 15,
}

/// <summary>One action of the context popup and the picture on its button.</summary>
public sealed record FriendDataPopupFunction(FriendFunctionTypes FunctionType, Sprite? Icon);

/// <summary>Something about the player's friends has changed.</summary>
public sealed class EventFriendsDataUpdate : CustomEvent
{
    public bool isForPlayfab { get; set; }

    public static EventFriendsDataUpdate Create(bool isForPlayfab)
    {
        var created = EventPool<EventFriendsDataUpdate>.Create();
        created.isForPlayfab = isForPlayfab;
        return created;
    }
}

/// <summary>A record's place in the party lobby has changed.</summary>
public readonly record struct EventPlayerFriendDataStateUpdate(PlayerFriendData Target, RoomInvitationStatus OldState);
