namespace Fenwick.Game.Social.Clans.Service;

/// <summary>
/// The clan service. A clan is an account of its own on the server: its friends are its members, tagged with their
/// roles; its statistics, tag, keys, items and currencies hold its numbers, identity, settings, log, skills and bank.
/// Every change is made here first, then sent to the server, then announced to the other members over chat.
/// </summary>
public sealed partial class PlayfabClanSettings : AbstractScriptableManager<PlayfabClanSettings>
{
    public const string KEY_REMAINING_TIME = "[RemainingTime]";
    public const string KEY_CLAN_NAME = "[ClanName]";
    public const string KEY_PLAYER_NAME = "[PlayerName]";
    public const string KEY_REQUIRED_TROPHY = "[RequiredTrophy]";
    public const string CLAN_WELCOME_FREE_GOLD_REWARD = "clan_welcome_gold";
    public const string LOG_KEY = "LOG";

    /// <summary>Smaller changes of the members' summed league points are not worth a write.</summary>
    public const int CLAN_STATISTIC_UPDATE_THRESHOLD = 50;
    public const int PLAYER_MAX_APPLICATION_COUNT = 5;
    public const int CANT_JOIN_FOR_24_HOURS = 24;
    public const int CANT_REDO_APPLICATION_FOR_1_HOUR = 1;
    public const int DEMOTION_PROMOTION_DELAY_SAME_ROLE_IN_MINUTES = 2;
    public const int CANT_CREATE_CLAN_FOR_DAYS = 3;
    public const int CANT_EDIT_CLAN_FOR_DAYS = 1;

    /// <summary>What a clan's icon is when the list has none.</summary>
    public static readonly Sprite NoIcon = Icons.Clan;

    private ClanData? _localPlayerClan;

    static PlayfabClanSettings() =>
        Runtime.Resetting += () =>
        {
            AllClanDataList.Clear();
            VIEWING_CLAN_ID = "";
            LastPromotedOrDemotedRole = ClanRoles.Member;
        };

    /// <summary>Every clan met in this run, one record for each id.</summary>
    public static readonly List<ClanData> AllClanDataList = [];

    /// <summary>The role that the local player was last moved to, which notices name.</summary>
    public static ClanRoles LastPromotedOrDemotedRole { get; set; } = ClanRoles.Member;

    /// <summary>The clan that a clan screen is showing.</summary>
    public static string VIEWING_CLAN_ID = "";

    // Set in the asset.
    public List<NamedSprite> AdressableClanSkillSpriteList = [];
    public LocalizedStringMarrow _cantChangeRoleForRemainingTime;
    public LocalizedStringMarrow ClanCreated;
    public LocalizedStringMarrow ClanEdited;
    public LocalizedStringMarrow AreYouSureToRevokeApplication;
    public LocalizedStringMarrow AreYouSureToEditClan;
    public LocalizedStringMarrow AreYouSureToCreateClan;
    public LocalizedStringMarrow YouCantCreateClan;
    public LocalizedStringMarrow YouCantEditClan;
    public LocalizedStringMarrow InvalidInputParameters;
    public LocalizedStringMarrow GlobalText;
    public LocalizedStringMarrow YourFriendIsHere;
    public LocalizedStringMarrow ClanCouldntBeFound;
    public LocalizedStringMarrow PlayerDoesntHaveEnoughTrophy;
    public LocalizedStringMarrow PlayerAlreadyInAClan;
    public LocalizedStringMarrow YouDontHaveEnoughTrophy;
    public LocalizedStringMarrow YouHaveInvitationFromThisClan;
    public LocalizedStringMarrow WelcomeToClan;
    public LocalizedStringMarrow AppliedToClan;
    public LocalizedStringMarrow LeaderBoardError;
    public LocalizedStringMarrow InvitationSentToPlayer;
    public LocalizedStringMarrow AreYouSureToKickPlayer;
    public LocalizedStringMarrow ClanMemberLimitReached;
    public Color[] ClanVisilibtyColorArray = [];
    public Color[] ClanRoleColorArray = [];
    public List<CountryAndPlayfabCountryId> ClanCountryList = [];

    /// <summary>The country account of every country without one of its own; every client follows its channel.</summary>
    public string DefaultClanCountryPlayfabId = "";
    public PopupData ClanInfoPopup = new();
    public PopupData _freeClanMoneyPopup = new();

    /// <summary>The league points that a clan may ask of those who join, lowest first.</summary>
    public List<int> RequiredLeaguePoint = [];
    public Sprite GlobalIcon = NoIcon;
    public List<Sprite> AdressableClanIconList = [];

    public ClanSettingsData ClanSettingsData { get; set; } = new();

    /// <summary>The clans of the global board last shown.</summary>
    public readonly List<ClanData> ClansInLeaderboardList = [];
    public List<ClanData> AppliedClanList { get; set; } = [];
    public List<ClanData> InvitationsFromClanList { get; set; } = [];

    public Sprite GetClanIcon(int index) =>
        index >= 0 && index < AdressableClanIconList.Count ? AdressableClanIconList[index]
        : AdressableClanIconList.Count > 0 ? AdressableClanIconList[0]
        : NoIcon;

    /// <summary>The picture named "ui_skill_" and the skill; a skill without one is not offered.</summary>
    public Sprite? GetSkillSprite(ClanSkillsTypes skill) =>
        AdressableClanSkillSpriteList.Find(entry => entry.Name == CatalogClanSkillData.SpritePrefix + skill)?.Sprite;

    /// <summary>The account whose friends are a country's clans.</summary>
    public string GetClanCountryId(CountryCode country) =>
        ClanCountryList.Find(entry => entry.Country == country)?.ClanCountryPlayfabId ?? DefaultClanCountryPlayfabId;

    /// <summary>The highest requirement index whose league points the local player has.</summary>
    public int GetAvailableMaxLeagueIndexForLocalPlayer()
    {
        var points = PlayfabLocalLayer.Instance.TotalLeaguePoint;
        for (var index = 1; index < RequiredLeaguePoint.Count; index++)
            if (RequiredLeaguePoint[index] > points)
                return index - 1;
        return RequiredLeaguePoint.Count - 1;
    }

    protected override void OnInitilaztionComplete()
    {
        base.OnInitilaztionComplete();
        MessageBroker.Receive<EventFriendsListResult>().Subscribe(OnResultGetFriendsList).AddTo(Compositedisposable);
        MessageBroker
            .Receive<EventPrivateNetworkChatDataCommand>()
            .Subscribe(OnPrivateNetworkChatData)
            .AddTo(Compositedisposable);
        CheckClanCountryUpdateChannel(DefaultClanCountryPlayfabId);
        EventManager.RegisterHandler<EventLocalLayerDataUpdate>(OnLocalLayerDataUpdate);
    }

    protected override void OnDestroyComplete()
    {
        base.OnDestroyComplete();
        EventManager.UnregisterHandler<EventLocalLayerDataUpdate>(OnLocalLayerDataUpdate);
    }

    /// <summary>Marks the player as one who has seen clans, while the title data asks for it.</summary>
    public void OnLocalLayerDataUpdate(EventLocalLayerDataUpdate update)
    {
        if (update.UpdateType == PlayfabLocalLayerUpdateTypes.Campaign || !ClanSettingsData.AvailableToRegisterBeta)
            return;
        if (!PlayfabLocalLayer.Instance.PlayerCustomData.ContainsKey(Keys.PlayerCustomData.BetaRegisteredForClan))
            PlayfabLocalLayer.Instance.UpdatePlayerCustomData(Keys.PlayerCustomData.BetaRegisteredForClan, "1");
    }
}

/// <summary>A picture and the name by which a list finds it.</summary>
public sealed record NamedSprite(string Name, Sprite Sprite);

/// <summary>The account whose friends are one country's clans.</summary>
public sealed record CountryAndPlayfabCountryId(CountryCode Country, string ClanCountryPlayfabId);
