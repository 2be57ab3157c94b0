/*
 * Holds a player's profile, balances, points and custom data in public fields, and owns the tables
 * that the inventory methods work on. A record starts with only its two ids, and the Initialize
 * methods then fill it in separate steps. They treat missing input differently: a missing currency
 * becomes 0, while missing points or subscription dates keep their old value. The interface
 * members read the same fields, so they show a change at once. The base class cuts long names and
 * supplies a made-up one when none is stored.
 */
using System.Globalization;
using System.Text;

namespace Fenwick.Game.Data.Players;

/// <summary>All that the game knows of one player: the local one, another in a lobby or match, or a bot.</summary>
public sealed partial class PlayerPlayfabData
    : PlayerPlayfabDataBase,
        IPlayerInfo,
        IPlayerInventoryData,
        IPlayerCurrencyData
{
    /// <summary>
    /// The same key names the flag in the local preferences and in the backend's custom data.
    /// </summary>
    private const string CustomFlagKey = "CustomFlag";
    private const string SubscriptionEndKey = "SubsExpirationDate";
    private const string PurchasedSubscriptionEndKey = "SubsExpirationDatePurchaseOnly";

    /// <summary>
    /// Sets the ids only; until the Initialize methods run, the counts are 0 and the tables empty.
    /// </summary>
    public PlayerPlayfabData(string playfabId, string? titlePlayerId) =>
        (PlayFabId, TitlePlayerID) = (playfabId, titlePlayerId);

    /// <summary>The flag that the player chose to show.</summary>
    public CountryCode CustomFlagCode = CountryCode.TR;
    public CountryCode CountryCode = CountryCode.TR;
    /// <summary>
    /// Becomes true together with FakeProfileData in SetFakeProfileData.
    /// </summary>
    public bool IsAI;
    public DateTime CreatedTime;
    public string? UserName;
    /// <summary>
    /// The name as it was given, which may be null or longer than the 20 characters that
    /// DisplayName keeps.
    /// </summary>
    public string? DisplayNameWithoutCut;
    public string? AvatarUrl;

    /// <summary>The made-up career of a bot.</summary>
    public PlayerProfileData? FakeProfileData;
    public List<string> Tags = [];

    /// <summary>
    /// These balances are replaced together by InitializePlayerCurrencyData.
    /// </summary>
    public int HardCurrency;
    public int SoftCurrency;
    public int SpinTicket;
    public int GenericToken;
    public int DismantleToken;
    public int LuckyDrawNew;
    public int LuckyLoonsOld;

    public byte Level;
    public int Experience;
    public int TotalKillCount;
    public int TotalLeaguePoint;
    public int TotalReferralCount;
    public int TotalBattlePassPoint;
    public int TotalDeathCount;
    public int TotalRoundCount;
    public int Elo;
    public int InventoryElo;
    public bool Had2400Elo;
    public PlayerProfileData? ProfileData;

    /// <summary>The end of the subscription, however it was come by.</summary>
    public DateTime SubscriptionExpirationDate;
    /// <summary>
    /// The end of the bought subscription alone; InitializePlayerCustomData uses it to push the
    /// overall end later, never earlier.
    /// </summary>
    public DateTime SubscriptionExpirationDatePurchaseOnly;
    public bool HasLoginStreakBuff;
    public Dictionary<string, UserDataRecord> PlayerCustomData = [];
    public float TotalValueToDateInUSD;

    /// <summary>
    /// From here to CharacterPoint, balances that InitializePlayerWeaponPoints reads from item
    /// stacks in the inventory.
    /// </summary>
    public int MeleePoint;
    public int PistolPoint;
    public int ShotgunPoint;
    public int SMGPoint;
    public int RiflePoint;
    public int SniperPoint;
    public int ArmorPoint;
    public int CharacterPoint;

    public ClanDataBasic? ClanInfo;

    /// <summary>Every weapon record in the order added, replaced ones included.</summary>
    public List<PlayerWeaponItem> PlayerWeaponDataList = [];
    /// <summary>
    /// AddGloveToInventory keeps one record per glove id here; the first entry is the equipped one.
    /// </summary>
    public readonly List<PlayerGloveItem> PlayerGloveItemList = [];
    public Dictionary<string, CurrencyRecharge> VirtualCurrencyRechargeTime = [];
    private readonly Dictionary<int, PlayerWeaponItem> _weapons = [];
    /// <summary>
    /// Sprays and perks together; AddStack enters a stack when its id is new to its table.
    /// </summary>
    public readonly List<ConsumableItemBase> ConsumableItems = [];
    private readonly Dictionary<int, PlayerGloveItem> _gloves = [];
    /// <summary>
    /// Glove id first, then skin id.
    /// </summary>
    private readonly Dictionary<int, Dictionary<byte, PlayerGloveSkinItem>> _gloveSkins = [];
    /// <summary>
    /// Weapon id first, then the skin's index within that weapon.
    /// </summary>
    private readonly Dictionary<int, Dictionary<byte, PlayerWeaponSkinItem>> _weaponSkins = [];
    private readonly Dictionary<int, PlayerArmorItem> _armors = [];
    public Dictionary<ClanSkillsTypes, ClanPlayerSkillItem> ClanActiveSkillListInGame = [];
    private readonly Dictionary<int, PlayerCharacterItem> _characters = [];
    private readonly Dictionary<int, PlayerHelmetItem> _helmets = [];
    private readonly Dictionary<int, PlayerBootItem> _boots = [];
    /// <summary>
    /// Weapon id first, then attachment id.
    /// </summary>
    private readonly Dictionary<int, Dictionary<byte, PlayerAttachmentItem>> _attachments = [];
    /// <summary>
    /// One piece for each armour type; a missing key means that nothing is worn there.
    /// </summary>
    public readonly Dictionary<ArmorTypes, PlayerArmorItem> EquippedArmorDic = [];
    /// <summary>
    /// Null when no helmet is worn, which is also what SetEquippedHelmet stores for Nothing.
    /// </summary>
    public PlayerHelmetItem? EquippedHelmet;
    public PlayerBootItem? EquippedBoot;
    public PlayerCharacterItem? EquippedCharacter;
    private readonly Dictionary<byte, PlayerSprayItem> _sprays = [];
    private readonly Dictionary<byte, PlayerPerkItem> _perks = [];

    /// <summary>The perks in use in a match.</summary>
    private readonly List<CatalogPerkData> _boosters = [];
    /// <summary>
    /// Null until the first spray is added.
    /// </summary>
    public PlayerSprayItem? CurrentSpray;
    private readonly Dictionary<string, ChestData> _chests = [];
    private readonly Dictionary<string, ItemInstance> _inboxItems = [];

    public string ID => PlayFabId;
    /// <summary>
    /// The values are public fields, which cannot implement interface properties, so each needs an
    /// explicit member that passes it on. ID and DisplayName are properties already and need none.
    /// </summary>
    string? IPlayerInfo.TitlePlayerID => TitlePlayerID;
    DateTime IPlayerInfo.CreatedTime => CreatedTime;
    string? IPlayerInfo.UserName => UserName;
    string? IPlayerInfo.AvatarUrl => AvatarUrl;
    byte IPlayerInfo.Level => Level;
    int IPlayerInfo.Experience => Experience;
    int IPlayerInfo.Elo => Elo;
    int IPlayerInfo.TotalRoundCount => TotalRoundCount;
    bool IPlayerInfo.Had2400Elo => Had2400Elo;
    int IPlayerCurrencyData.HardCurrency => HardCurrency;
    int IPlayerCurrencyData.SoftCurrency => SoftCurrency;

    /// <summary>A record in a match never shows as a subscriber's, whatever it is told.</summary>
    public bool IsSubscriber
    {
        // The badge in DisplayName does not depend on this property; it follows IsSusbscriber in
        // the base class.
        get => false;
        set { }
    }

    public void InitializePlayerInfo(
        string playfabId,
        string? titlePlayerId,
        DateTime createdTime,
        string? userName,
        string? displayName,
        string? avatarUrl,
        byte level,
        int experience,
        int totalKills,
        int totalDeaths,
        int totalRounds,
        int elo,
        bool had2400Elo
    )
    {
        (PlayFabId, TitlePlayerID, CreatedTime, UserName) = (playfabId, titlePlayerId, createdTime, userName);
        // The setter cuts the name to 20 characters.
        DisplayName = displayName ?? "";
        // Tests the stored field, because the DisplayName getter may already put a made-up name in
        // place of an empty one. The ids must be set before this, since MadeUpName is built from
        // PlayFabId: "ABCDEF" gives "Player-ABC", ten characters in all.
        if (_displayName == "")
            DisplayName = MadeUpName;
        DisplayNameWithoutCut = displayName;
        AvatarUrl = avatarUrl;
        // A player is never below level 1, so a level of 0 is raised to 1.
        Level = Math.Max(level, (byte)1);
        Experience = experience;
        (TotalKillCount, TotalDeathCount, TotalRoundCount) = (totalKills, totalDeaths, totalRounds);
        (Elo, Had2400Elo) = (elo, had2400Elo);
    }

    /// <summary>
    /// Each balance is overwritten, and a code missing from the table sets it to 0 rather than
    /// keeping the old amount. Pass the full set, not just the changes.
    /// </summary>
    public void InitializePlayerCurrencyData(Dictionary<string, int> currencies)
    {
        HardCurrency = currencies.GetValueOrDefault(Keys.Currency.HardCurrency);
        SoftCurrency = currencies.GetValueOrDefault(Keys.Currency.SoftCurrency);
        SpinTicket = currencies.GetValueOrDefault(Keys.Currency.SpinTicket);
        GenericToken = currencies.GetValueOrDefault(Keys.Currency.GenericToken);
        DismantleToken = currencies.GetValueOrDefault(Keys.Currency.DismantleToken);
        LuckyLoonsOld = currencies.GetValueOrDefault(Keys.Currency.LuckyLoonsOld);
        LuckyDrawNew = currencies.GetValueOrDefault(Keys.Currency.LuckyDrawNew);
    }

    /// <summary>
    /// Keeps the caller's dictionary itself, not a copy.
    /// </summary>
    public void InitializePlayerCurrencyRechargeData(Dictionary<string, CurrencyRecharge> recharges) =>
        VirtualCurrencyRechargeTime = recharges;

    /// <summary>
    /// Unlike the currencies, a kind of point with no stack in the inventory keeps its present
    /// value.
    /// </summary>
    public void InitializePlayerWeaponPoints(List<ItemInstance> inventory)
    {
        // The last matching stack wins and stacks are not added up: 5 followed by 8 gives 8. A
        // stack without a use count gives 0; with no stack at all the held value is returned.
        int Points(string id, int held) =>
            inventory.FindLast(item => item.ItemClass == Keys.ItemClass.WeaponPoint && item.ItemId == id) is { } stack
                ? stack.RemainingUses ?? 0
                : held;

        MeleePoint = Points(Keys.ItemId.MeleePoint, MeleePoint);
        PistolPoint = Points(Keys.ItemId.PistolPoint, PistolPoint);
        ShotgunPoint = Points(Keys.ItemId.ShotgunPoint, ShotgunPoint);
        SMGPoint = Points(Keys.ItemId.SMGPoint, SMGPoint);
        RiflePoint = Points(Keys.ItemId.RiflePoint, RiflePoint);
        SniperPoint = Points(Keys.ItemId.SniperPoint, SniperPoint);
        ArmorPoint = Points(Keys.ItemId.ArmorPoint, ArmorPoint);
        CharacterPoint = Points(Keys.ItemId.CharacterPoint, CharacterPoint);
    }

    /// <summary>
    /// Null changes nothing. An absent subscription key leaves its date as it was.
    /// </summary>
    public void InitializePlayerCustomData(Dictionary<string, UserDataRecord>? customData)
    {
        if (customData == null)
            return;
        // A flag saved on this device wins over the backend's, even when the saved number is 0. If
        // neither is present or the text is not a number, the flag stays as it was.
        if (Prefs.Plain.HasKey(CustomFlagKey))
            CustomFlagCode = (CountryCode)Prefs.Plain.GetInt(CustomFlagKey, 0);
        else if (int.TryParse(customData.GetValueOrDefault(CustomFlagKey)?.Value, out var flag))
            CustomFlagCode = (CountryCode)flag;

        // Must come before the purchased date, which may extend this one; in the other order this
        // line would undo the extension.
        if (customData.TryGetValue(SubscriptionEndKey, out var end))
            SubscriptionExpirationDate = ToDate(end);
        if (customData.TryGetValue(PurchasedSubscriptionEndKey, out var purchasedEnd))
        {
            SubscriptionExpirationDatePurchaseOnly = ToDate(purchasedEnd);
            // Keeps the later end: overall on day 10 and purchased on day 30 give day 30, while 30
            // and 10 stay at 30.
            if (SubscriptionExpirationDatePurchaseOnly > SubscriptionExpirationDate)
                SubscriptionExpirationDate = SubscriptionExpirationDatePurchaseOnly;
        }
        PlayerCustomData = customData;
    }

    /// <summary>
    /// Raises the count in memory only; the next InitializePlayerInfo overwrites it.
    /// </summary>
    public void UpdateKill() => TotalKillCount++;

    /// <summary>
    /// Goes through the base setter, so a name over 20 characters is cut.
    /// </summary>
    public void UpdateDisplayName(string displayName) => DisplayName = displayName;

    public void UpdateTotalValueToDateInUSD(float total) => TotalValueToDateInUSD = total;

    /// <summary>
    /// Sets both together, so a record given a made-up career is also marked as a bot.
    /// </summary>
    public void SetFakeProfileData(PlayerProfileData profile) => (FakeProfileData, IsAI) = (profile, true);

    /// <summary>
    /// Walks the tables rather than the lists, so a weapon that was replaced is not printed.
    /// </summary>
    public override string ToString()
    {
        var text = new StringBuilder(
            $"ID: {ID}\nTitlePlayerID: {TitlePlayerID}\nDisplayName: {DisplayName}\nIsAI: {IsAI}\n"
        );
        text.Append(CultureInfo.InvariantCulture, $"CreatedTime: {CreatedTime}\nUserName: {UserName}\n");
        foreach (var weapon in Weapons.Values)
            text.Append(CultureInfo.InvariantCulture, $"Weapon: {weapon.DisplayName} level:{weapon.Level}\n");
        foreach (var armor in Armors.Values)
            text.Append(CultureInfo.InvariantCulture, $"Armor: {armor.DisplayName} level:{armor.Level}\n");
        // With no character equipped, the name and level are left blank instead of failing.
        return text.Append(
                CultureInfo.InvariantCulture,
                $"Character:{EquippedCharacter?.DisplayName} level:{EquippedCharacter?.Level}\n"
            )
            .ToString();
    }

    /// <summary>
    /// Text that is missing or unreadable gives the earliest possible date, so it can never win the
    /// comparison for the later end. A time with an offset is converted to UTC.
    /// </summary>
    private static DateTime ToDate(UserDataRecord record) =>
        DateTime.TryParse(record.Value, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal, out var date)
            ? date
            : DateTime.MinValue;
}
