using System.Globalization;

namespace Fenwick.Game.Social.Clans;

/// <summary>
/// Everything the game knows of one clan. The service keeps one record for each clan id for the whole run, so screens
/// may hold on to it; its member entries are the shared records of known players.
/// </summary>
public sealed partial class ClanData : ClanDataBasic
{
    public const char SPLIT_CHAR = '_';
    public const string CLAN_TAG_PREFIX = "C_";

    /// <summary>Where the public settings are kept among the clan account's keys.</summary>
    public const string PublicSettingsKey = "ClanPublicSettings";

    private CompositeDisposable _subscriptions = [];

    public ClanData(string name, string tag, int iconIndex)
    {
        Name = name;
        Tag = tag;
        IconIndex = iconIndex;
        foreach (var skill in CatalogClanSkillData.All)
            if (!AddedSkillTypeList.Contains(skill.SkillType))
            {
                ClanSkillList.Add(new ClanPlayerSkillItem(skill, 1));
                AddedSkillTypeList.Add(skill.SkillType);
            }
        ClanBank[CurrencyTypes.HardCurrency] = 0;
        ClanBank[CurrencyTypes.SoftCurrency] = 0;
    }

    /// <summary>Named the clan id; carries the clan's changes.</summary>
    public NetworkChatChannelData UpdateChannel = new();

    /// <summary>Named "Chat" and the clan id; the clan's own talk.</summary>
    public NetworkChatChannelData ChatChannel = new();

    public bool DELETED_CLAN;

    /// <summary>Announced as new in a country list and not yet shown there.</summary>
    public bool NewCreatedClan;
    public string Description = "";
    public int ClanVisibilityType;
    public bool IsSkillsActive;

    /// <summary>The local player's entry while he is a member of this clan.</summary>
    public PlayerFriendData? LocalPlayerAsMember;

    /// <summary>A friend of the local player who is in this clan.</summary>
    public PlayerFriendData? LocalPlayerFriendAsMember;
    public readonly List<PlayerFriendData> AllMemberTypesList = [];

    /// <summary>Invited players and members, in the order that the member list shows.</summary>
    public List<PlayerFriendData> ClanMemberList = [];
    public readonly List<PlayerFriendData> ClanApplicantList = [];

    /// <summary>The clan account's keys as last read, and what is to be written to it.</summary>
    public Dictionary<string, string> SharedGroupData = [];
    public readonly List<ClanPlayerLogItem> ClanLogList = [];
    public readonly List<ClanPlayerDonationItem> ClanDonationList = [];
    public readonly List<ClanPlayerSkillItem> ClanSkillList = [];
    public Dictionary<CurrencyTypes, int> ClanBank = [];
    public readonly Subject<Unit> OnClanBankUpdated = new();
    public readonly Subject<Unit> OnClanBankInitialized = new();
    public readonly List<ClanSkillsTypes> AddedSkillTypeList = [];
    public bool UserInventoryReceived;
    public int RequiredLeaguePointIndex;
    public int DonatedHC;
    public int DonatedSC;
    public string SavedLastClanPlayerTitleTag = "";

    public ClanVisiblityTypes ClanVisiblity
    {
        get => (ClanVisiblityTypes)ClanVisibilityType;
        set => ClanVisibilityType = (int)value;
    }

    /// <summary>The league points a player needs to join; 0 for an index that the list lacks.</summary>
    public int RequiredLeaguePoint =>
        PlayfabClanSettings.IsLoaded
        && RequiredLeaguePointIndex >= 0
        && RequiredLeaguePointIndex < PlayfabClanSettings.Instance.RequiredLeaguePoint.Count
            ? PlayfabClanSettings.Instance.RequiredLeaguePoint[RequiredLeaguePointIndex]
            : 0;

    /// <summary>The tag that the clan account carries.</summary>
    public string GetClanPlayerTitleTag =>
        CLAN_TAG_PREFIX + Tag + SPLIT_CHAR + IconIndex.ToString(CultureInfo.InvariantCulture);

    /// <summary>The tag that every member's account carries. The name ends it, so only the name may hold the separator.</summary>
    public string GetPlayerTitleTag =>
        CLAN_TAG_PREFIX
        + Id
        + SPLIT_CHAR
        + Tag
        + SPLIT_CHAR
        + IconIndex.ToString(CultureInfo.InvariantCulture)
        + SPLIT_CHAR
        + Name;

    public PlayerFriendData? GetMember(string playfabId) =>
        AllMemberTypesList.Find(member => member.PlayfabId == playfabId);

    public ClanPlayerDonationItem? GetDonationItem(string player) =>
        ClanDonationList.Find(item => item.SourcePlayer == player);

    public ClanFirebaseData GetClanFirebaseData() =>
        new()
        {
            Name = Name,
            ClanTotalLeaguePoint = ClanTotalLeaguePoint,
            Id = Id,
            Tag = Tag,
            MemberLimit = MemberLimit,
            MemberCount = MemberCount,
            IconIndex = IconIndex,
            CountryCode = PlayfabLocalLayer.Instance.Country.ToString(),
            RequiredLeaguePointIndex = RequiredLeaguePointIndex,
            DonatedHC = DonatedHC,
            DonatedSC = DonatedSC,
            TotalSkillPoint = TotalSkillPoint,
            ClanVisibilityType = ClanVisibilityType,
            JoinableClanLeagueIndex =
                MemberCount >= MemberLimit || ClanVisiblity == ClanVisiblityTypes.Closed
                    ? ClanFirebaseData.NotJoinable
                    : RequiredLeaguePointIndex,
        };

    /// <summary>Publishes that this clan has changed.</summary>
    public void UpdateData() => MessageBroker.Publish(new EventClanDataUpdate { Target = this });

    public void WriteClanPublicSettings() =>
        SharedGroupData[PublicSettingsKey] = JsonHelper.Serialize(
            new ClanPublicSettings
            {
                Tag = Tag,
                ClanName = Name,
                Description = Description,
                SkillsActive = IsSkillsActive,
                CreatedTime = CreatedTime,
            }
        );

    /// <summary>A name or tag that the record has already is kept; the created time is not read back.</summary>
    public void ReadFromClanPublicSettings()
    {
        if (!SharedGroupData.TryGetValue(PublicSettingsKey, out var json))
            return;
        ClanPublicSettings? settings = null;
        try
        {
            settings = ClanUtility.ReadJson<ClanPublicSettings>(json);
        }
        catch (FormatException error)
        {
            Log.Warning($"clan {Id} has public settings that do not parse: {error.Message}");
        }
        settings ??= new()
        {
            Tag = Tag,
            ClanName = Name,
            Description = Description,
            SkillsActive = IsSkillsActive,
            CreatedTime = CreatedTime,
        };
        Description = settings.Description ?? "";
        if (Name == "")
            Name = settings.ClanName ?? "";
        if (Tag == "")
            Tag = settings.Tag ?? "";
        IsSkillsActive = settings.SkillsActive;
    }
}
