/*
 * Groups the texts and numbers by which currencies, item classes, items, statistics and connection
 * checks are identified. Each group is a nested static class, so a caller writes
 * Keys.ItemClass.Weapon, and the same name can mean different things in different groups. Almost
 * all members are constants, which can be used in switch cases and are copied into the calling
 * code at compile time. Nothing checks that a text exists on the backend: a mistyped one compiles
 * and simply matches nothing.
 */
namespace Fenwick.Game.Backend;

/// <summary>The names under which the backend stores and exchanges things. They are in saved data, so they never change.</summary>
public static partial class Keys
{
    /// <summary>
    /// The two-letter constants are the codes themselves, and the properties below return them
    /// under longer names. Item ids put "Currency_" before the code, so HC becomes "Currency_HC";
    /// ST, DT and LL have no such id here.
    /// </summary>
    public static class Currency
    {
        public const string HC = "HC";
        public const string SC = "SC";
        public const string ST = "ST";
        public const string GT = "GT";
        public const string DT = "DT";
        public const string LL = "LL";
        public const string LD = "LD";
        /// <summary>
        /// A property and not a constant: it can be read anywhere, but a switch case or an
        /// attribute needs HC itself.
        /// </summary>
        public static string HardCurrency => HC;
        public static string SoftCurrency => SC;
        public static string SpinTicket => ST;
        public static string GenericToken => GT;
        public static string DismantleToken => DT;
        /// <summary>
        /// Returns "LL", whereas LuckyDrawNew returns "LD". They are two separate codes, and a
        /// balance under one is not found under the other.
        /// </summary>
        public static string LuckyLoonsOld => LL;
        public static string LuckyDrawNew => LD;
        public const string ItemId_HardCurrency = "Currency_HC";
        public const string ItemId_SoftCurrency = "Currency_SC";
        /// <summary>
        /// Ends in "LD", the code that LuckyDrawNew returns, and not in the "LL" of LuckyLoonsOld,
        /// although the name speaks of LuckyLoons.
        /// </summary>
        public const string ItemId_LuckyLoonsCurrency = "Currency_LD";
        public const string ItemId_GenericToken = "Currency_GT";
        /// <summary>
        /// A constant false, so the compiler treats a branch that depends on it as unreachable;
        /// turning it on takes a rebuild, not a setting.
        /// </summary>
        public const bool GetAllPlayersCurrency = false;
    }

    /// <summary>
    /// The old and new classes, such as "Weapon" and "WeaponNew", are separate texts, so code that
    /// handles weapons of both kinds has to test for both.
    /// </summary>
    public static class ItemClass
    {
        public const string Weapon = "Weapon";
        public const string WeaponNew = "WeaponNew";
        public const string ConsumableWeapon = "ConsumableWeapon";
        public const string WeaponSkin = "WeaponSkin";
        /// <summary>
        /// Ends in capitals, "NEW", unlike "WeaponNew" and "WeaponBundleNew"; an ordinal comparison
        /// with "WeaponSkinNew" fails.
        /// </summary>
        public const string WeaponSkinNew = "WeaponSkinNEW";
        public const string Chest = "Chest";
        public const string PremiumChestBundle = "PremiumChestBundle";
        public const string Key = "Key";
        public const string Glove = "Glove";
        public const string GloveSkin = "GloveSkin";
        public const string Armor = "Armor";
        public const string Helmet = "Helmet";
        public const string BootArmor = "BootArmor";
        public const string Character = "Character";
        public const string WeaponBundle = "WeaponBundle";
        public const string WeaponBundleNew = "WeaponBundleNew";
        public const string HelmetBundle = "HelmetBundle";
        public const string Bundle = "Bundle";
        public const string ChestBundle = "ChestBundle";
        public const string PrizeTable = "PrizeTable";
        public const string IAP = "IAP";
        /// <summary>
        /// ItemId has a constant of the same name with another text, "firstpurchase_gift_pack".
        /// This one is compared with an item's class, that one with its id.
        /// </summary>
        public const string FirstPucheseGiftPack = "FirstPurchaseGiftPack";
        public const string InAppPack = "InAppPack";
        public const string StoreNew = "StoreNew";
        public const string StoreWindow = "StoreWindow";
        public const string Spray = "Spray";
        public const string Perk = "Perk";
        /// <summary>
        /// Inside this class the bare name Currency means this string and hides the nested class
        /// Keys.Currency.
        /// </summary>
        public const string Currency = "Currency";
        public const string Statistics = "Statistics";
        public const string WeaponPoint = "WeaponPoint";
        public const string SkinBundle = "SkinBundle";
        public const string Subscription = "Subscription";
        public const string Log = "Log";
        public const string ClanSkill = "ClanSkill";
        public const string News = "News";
        public const string ClanDonationLog = "ClanDonationLog";
        public const string Token = "Token";
        public const string Attachment = "Attachment";
        public const string DamageBoost = "DamageBoost";
    }

    /// <summary>
    /// Ids come in two types: a few are int, the rest string. An int has to be turned into text
    /// before it is compared with a string id, so that 23 becomes "23".
    /// </summary>
    public static class ItemId
    {
        public const int Vortex = 9;
        public const int GloveId = 23;
        public const int ArmorId = 24;
        public const int C4Id = 21;
        public const int ReferredRewardArmorItem = 75;
        public const string LuckyDrawReward = "lucky_draw_reward";
        public const string SoftCurrencyReward = "soft_currency_reward";
        public const string HardCurrencyReward = "hard_currency_reward";
        public const string StarterPack = "starter_pack";
        public const string NonPurchaserPack = "nonpurchaser_pack";
        public const string FirstPucheseGiftPack = "firstpurchase_gift_pack";
        public const string InitialPlayer = "InitialPlayer";
        /// <summary>
        /// Has no separator, whereas AttachmentPrefix includes its underscore; whatever is appended
        /// to "tier" follows directly.
        /// </summary>
        public const string TierPrefix = "tier";
        public const string Golds = "golds";
        public const string Coins = "coins";
        public const string FreeChest = "FreeChest";
        public const string StandardChest = "StandardChest";
        /// <summary>
        /// The text of StandardChest with "x5" added, so a test for the beginning "StandardChest"
        /// also accepts the packs of five and twelve. The premium chests follow the same pattern.
        /// </summary>
        public const string StandardChestx5 = "StandardChestx5";
        public const string StandardChestx12 = "StandardChestx12";
        public const string PremiumChest = "PremiumChest";
        public const string PremiumChestx5 = "PremiumChestx5";
        public const string PremiumChestx12 = "PremiumChestx12";
        public const string WinChestKey = "WinChestKey";
        public const string MeleePoint = "MeleePoint";
        public const string PistolPoint = "PistolPoint";
        public const string ShotgunPoint = "ShotgunPoint";
        public const string SMGPoint = "SMGPoint";
        public const string RiflePoint = "RiflePoint";
        public const string SniperPoint = "SniperPoint";
        public const string ArmorPoint = "ArmorPoint";
        public const string CharacterPoint = "CharacterPoint";
        /// <summary>
        /// Repeats the 23 of GloveId as text; if that number changed, this would have to change
        /// with it.
        /// </summary>
        public const string GloveDefaultSkin = "23_0";
        public const string FreeCardGame = "FreeCardGame";
        public const string FreeBearSkin = "FreeBearSkin";
        public const string ExpressTicketCardGame = "ExpressTicketCardGame";
        public const string EventTicket = "EventTicket";
        public const string DamageBoost = "DamageBoost";
        /// <summary>
        /// A number held as text, unlike the int ids at the top of the class.
        /// </summary>
        public const string DiscordRewardHelmet = "48";
        public const string ReferralItemForConvert = "ReferralItemForConvert";
        /// <summary>
        /// A real, non-empty text, so a check for null or empty does not catch it; code has to
        /// compare with this constant.
        /// </summary>
        public const string EMPTY_ITEM = "EMPTY_ITEM";
        public const string CharacterToken = "CharacterToken";
        public const string WeaponToken = "WeaponToken";
        public const string AttachmentPrefix = "att_";
    }

    /// <summary>
    /// Each text equals its constant's name. The daily, weekly and hourly event points are three
    /// separate statistics, as are Elo and InventoryElo, so a change to one leaves the others as
    /// they were.
    /// </summary>
    public static class Statistic
    {
        public const string Death = "Death";
        public const string Kill = "Kill";
        public const string Round = "Round";
        public const string Experience = "Experience";
        public const string Level = "Level";
        public const string Elo = "Elo";
        public const string InventoryElo = "InventoryElo";
        public const string BattlePassPoint = "BattlePassPoint";
        public const string LeaguePoint = "LeaguePoint";
        public const string EventPointDaily = "EventPointDaily";
        public const string EventPointWeekly = "EventPointWeekly";
        public const string EventPointHourly = "EventPointHourly";
        public const string ReferralCount = "ReferralCount";
    }

    public static class InternetConnectionCheck
    {
        public const string PlayfabCallbackChecks = "PlayfabCallbackChecks";
        public const string RoutineChecks = "RoutineChecks";
        public const string NoInternetErrors = "NoInternetErrors";
    }
}
