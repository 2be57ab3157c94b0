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
    private const string CustomFlagKey = "CustomFlag";
    private const string SubscriptionEndKey = "SubsExpirationDate";
    private const string PurchasedSubscriptionEndKey = "SubsExpirationDatePurchaseOnly";

    public PlayerPlayfabData(string playfabId, string? titlePlayerId) =>
        (PlayFabId, TitlePlayerID) = (playfabId, titlePlayerId);

    public string ID => PlayFabId;

    /// <summary>The flag that the player chose to show.</summary>
    public CountryCode CustomFlagCode { get; set; } = CountryCode.TR;
    public CountryCode CountryCode { get; set; } = CountryCode.TR;
    public bool IsAI { get; set; }
    public DateTime CreatedTime { get; set; }
    public string? UserName { get; set; }
    public string? DisplayNameWithoutCut { get; set; }
    public string? AvatarUrl { get; set; }
    public List<string> Tags { get; set; } = [];
    public PlayerProfileData? ProfileData { get; set; }

    /// <summary>The made-up career of a bot.</summary>
    public PlayerProfileData? FakeProfileData { get; private set; }
    public ClanDataBasic? ClanInfo { get; set; }
    public Dictionary<ClanSkillsTypes, ClanPlayerSkillItem> ClanActiveSkillListInGame { get; set; } = [];
    public Dictionary<string, UserDataRecord> PlayerCustomData { get; set; } = [];

    public int HardCurrency { get; set; }
    public int SoftCurrency { get; set; }
    public int SpinTicket { get; set; }
    public int GenericToken { get; set; }
    public int DismantleToken { get; set; }
    public int LuckyDrawNew { get; set; }
    public int LuckyLoonsOld { get; set; }
    public Dictionary<string, CurrencyRecharge> VirtualCurrencyRechargeTime { get; set; } = [];
    public float TotalValueToDateInUSD { get; set; }

    public int MeleePoint { get; set; }
    public int PistolPoint { get; set; }
    public int ShotgunPoint { get; set; }
    public int SMGPoint { get; set; }
    public int RiflePoint { get; set; }
    public int SniperPoint { get; set; }
    public int ArmorPoint { get; set; }
    public int CharacterPoint { get; set; }

    public byte Level { get; set; }
    public int Experience { get; set; }
    public int TotalKillCount { get; set; }
    public int TotalDeathCount { get; set; }
    public int TotalRoundCount { get; set; }
    public int TotalLeaguePoint { get; set; }
    public int TotalReferralCount { get; set; }
    public int TotalBattlePassPoint { get; set; }
    public int Elo { get; set; }
    public int InventoryElo { get; set; }
    public bool Had2400Elo { get; set; }
    public bool HasLoginStreakBuff { get; set; }

    /// <summary>The end of the subscription, however it was come by.</summary>
    public DateTime SubscriptionExpirationDate { get; set; }
    public DateTime SubscriptionExpirationDatePurchaseOnly { get; set; }

    /// <summary>A record in a match never shows as a subscriber's, whatever it is told.</summary>
    public bool IsSubscriber
    {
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
        DisplayName = displayName ?? "";
        if (_displayName == "")
            DisplayName = MadeUpName;
        DisplayNameWithoutCut = displayName;
        AvatarUrl = avatarUrl;
        Level = Math.Max(level, (byte)1);
        Experience = experience;
        (TotalKillCount, TotalDeathCount, TotalRoundCount) = (totalKills, totalDeaths, totalRounds);
        (Elo, Had2400Elo) = (elo, had2400Elo);
    }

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

    public void InitializePlayerCurrencyRechargeData(Dictionary<string, CurrencyRecharge> recharges) =>
        VirtualCurrencyRechargeTime = recharges;

    public void InitializePlayerWeaponPoints(List<ItemInstance> inventory)
    {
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

    public void InitializePlayerCustomData(Dictionary<string, UserDataRecord>? customData)
    {
        if (customData == null)
            return;
        if (Prefs.Plain.HasKey(CustomFlagKey))
            CustomFlagCode = (CountryCode)Prefs.Plain.GetInt(CustomFlagKey, 0);
        else if (int.TryParse(customData.GetValueOrDefault(CustomFlagKey)?.Value, out var flag))
            CustomFlagCode = (CountryCode)flag;

        if (customData.TryGetValue(SubscriptionEndKey, out var end))
            SubscriptionExpirationDate = ToDate(end);
        if (customData.TryGetValue(PurchasedSubscriptionEndKey, out var purchasedEnd))
        {
            SubscriptionExpirationDatePurchaseOnly = ToDate(purchasedEnd);
            if (SubscriptionExpirationDatePurchaseOnly > SubscriptionExpirationDate)
                SubscriptionExpirationDate = SubscriptionExpirationDatePurchaseOnly;
        }
        PlayerCustomData = customData;
    }

    public void UpdateKill() => TotalKillCount++;

    public void UpdateDisplayName(string displayName) => DisplayName = displayName;

    public void UpdateTotalValueToDateInUSD(float total) => TotalValueToDateInUSD = total;

    public void SetFakeProfileData(PlayerProfileData profile) => (FakeProfileData, IsAI) = (profile, true);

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
        return text.Append(
                CultureInfo.InvariantCulture,
                $"Character:{EquippedCharacter?.DisplayName} level:{EquippedCharacter?.Level}\n"
            )
            .ToString();
    }

    private static DateTime ToDate(UserDataRecord record) =>
        DateTime.TryParse(record.Value, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal, out var date)
            ? date
            : DateTime.MinValue;
}
