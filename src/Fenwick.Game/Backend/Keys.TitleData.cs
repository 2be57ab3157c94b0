/*
 * Gives the names of the title data documents, the names of the revisions that complete some of
 * them, and the names of single custom values. A document with a fixed name is a constant. The
 * others are properties that join a fixed beginning to a revision, which Revision gets from
 * RemoteConfigSettings by a key of TitleDataVersionKeys. The properties keep no result, so each
 * read asks again, and the name can differ between two reads if the remote config has changed
 * meanwhile. Code that requests a document and later looks it up by name should hold on to the
 * name it requested.
 */
namespace Fenwick.Game.Backend;

public static partial class Keys
{
    /// <summary>Documents of the title data. The computed keys end in a revision, which an A/B test can change.</summary>
    public static class TitleData
    {
        public const string ABTestSystem = "v0.6_ABTestSystem";
        public const string DebugSettingsData = "v0.2_DebugSettingsData";
        public const string NetworkLobbySettings = "v0.5_NetworkLobbySettings";
        /// <summary>
        /// Has no version in its text, and SkinFragmentData has its version at the end instead of
        /// the front, so the version cannot be cut from these names by one rule.
        /// </summary>
        public const string SubscriberBenefits = "SubscriberBenefits";
        public const string MatchEndRewards = "v0.61_MatchEndRewards";
        public const string SkinFragmentData = "SkinFragmentData_v8.4";
        /// <summary>
        /// A document's name; the nested class Keys.CustomValues, which shares the name, holds keys
        /// of single values.
        /// </summary>
        public const string CustomValues = "v0.2_CustomValues";
        public const string RentingSettings = "v0.2_RentingSettings";
        public const string MilestoneSettings = "v0.600_MilestoneSettings";
        public const string ClanSettings = "v108_ClanSettings";
        public const string LevelBaseContent = "v0.2_LevelBaseContent";
        public const string CampaingBaseData = "v0.2_CampaingBaseData";
        public const string DailyOfferSettings = "v0.2_DailyOfferSettings";
        public const string LuckyLoonsContentSettings = "v0.310_LuckyLoonsContentSettings";
        public const string CardGameSettings = "v0.1_CardGameSettings";
        public const string DailyLoginStreakSettings = "v0.3_DailyLoginStreakSettings";

        /// <summary>
        /// With the revision "1" this gives "v0.310_EloSettings_1". Being computed, it cannot serve
        /// as a case label or an attribute argument, as the constants above can.
        /// </summary>
        public static string EloSettings => "v0.310_EloSettings_" + Revision(TitleDataVersionKeys.EloSettingsRevision);
        /// <summary>
        /// The document is called MissionSettings, though the property and its revision key say
        /// MissionRewards.
        /// </summary>
        public static string MissionRewards =>
            "v0.60_MissionSettings_" + Revision(TitleDataVersionKeys.MissionRewardsRevision);
        public static string ControllingData =>
            "v0.300_ControllingData_" + Revision(TitleDataVersionKeys.ControllingDataRevision);
        public static string TimedItemSettings =>
            "v0.6_TimedItemSettings_" + Revision(TitleDataVersionKeys.TimedItemSettingsRevision);
        public static string GameModeSettings =>
            "v0.6_GameModeSettings_" + Revision(TitleDataVersionKeys.GameModeSettingsRevision);
        public static string TutorialAIData =>
            "v0.2_TutorialAIData_" + Revision(TitleDataVersionKeys.TutorialAIDataRevision);
        public static string MatchmakingAIData =>
            "v0.4_MatchmakingAIData_" + Revision(TitleDataVersionKeys.MatchmakingAIDataRevision);
        public static string SpecialMatchmakingAIData =>
            "v0.310_SpecialMatchmakingAIData_" + Revision(TitleDataVersionKeys.SpecialMatchmakingAIDataRevision);
        /// <summary>
        /// The revision key is ContainerContentRevision, without the "Settings" of the document's
        /// name; LeagueSettings likewise uses LeagueContentRevision. The pairing is written out for
        /// each document and cannot be derived from its name.
        /// </summary>
        public static string ContainerContentSettings =>
            "v0.500_ContainerContentSettings_" + Revision(TitleDataVersionKeys.ContainerContentRevision);
        public static string MonetizationSettings =>
            "v0.700_MonetizationSettings_" + Revision(TitleDataVersionKeys.MonetizationSettingsRevision);
        public static string ItemUpgradePointSettings =>
            "v0.350_ItemUpgradePointSettings_" + Revision(TitleDataVersionKeys.ItemUpgradePointSettingsRevision);
        public static string LeagueSettings =>
            "v0.510_LeagueSettings_" + Revision(TitleDataVersionKeys.LeagueContentRevision);

        /// <summary>
        /// Looks up the revision in the remote config and passes "1" along as the second argument.
        /// The answer is appended unchecked: "2" turns the Elo document into
        /// "v0.310_EloSettings_2", and an empty answer would leave a name that ends in its
        /// underscore.
        /// </summary>
        public static string Revision(string versionKey) => RemoteConfigSettings.GetVersion(versionKey, "1");
    }

    /// <summary>
    /// Names to ask the remote config for, not names of documents. Twelve of them complete a key in
    /// TitleData; CatalogVersion, CurrentGamePlayTest and AimAssistSettingsRevision are not used by
    /// any property there. A new computed document needs both a constant here and a property that
    /// passes it to Revision.
    /// </summary>
    public static class TitleDataVersionKeys
    {
        public const string EloSettingsRevision = "EloSettingsRevision";
        public const string MissionRewardsRevision = "MissionRewardsRevision";
        public const string ControllingDataRevision = "ControllingDataRevision";
        public const string CatalogVersion = "CatalogVersion";
        public const string TimedItemSettingsRevision = "TimedItemSettingsRevision";
        public const string GameModeSettingsRevision = "GameModeSettingsRevision";
        public const string TutorialAIDataRevision = "TutorialAIDataRevision";
        public const string MatchmakingAIDataRevision = "MatchmakingAIDataRevision";
        public const string SpecialMatchmakingAIDataRevision = "SpecialMatchmakingAIDataRevision";
        public const string MonetizationSettingsRevision = "MonetizationSettingsRevision";
        public const string ItemUpgradePointSettingsRevision = "ItemUpgradePointSettingsRevision";
        public const string LeagueContentRevision = "LeagueContentRevision";
        public const string ContainerContentRevision = "ContainerContentRevision";
        public const string CurrentGamePlayTest = "CurrentGamePlayTest";
        public const string AimAssistSettingsRevision = "AimAssistSettingsRevision";
    }

    /// <summary>
    /// The texts mix two styles, such as "killer_chest_kill_limit" and "UnlockXP", and they have to
    /// match exactly, so copy the style of the stored value and not that of the neighbouring
    /// constant.
    /// </summary>
    public static class CustomValues
    {
        public const string KillerChestKillLimit = "killer_chest_kill_limit";
        public const string AnnoucementPrice = "annoucement_price";
        public const string AnnoucementDelay = "annoucement_delay";
        /// <summary>
        /// The text leaves out the "Weapon" of the constant's name.
        /// </summary>
        public const string WeaponPointCurrencyPrice = "point_currency_price";
        public const string DiscordLink = "discord_link";
        public const string InstantUpgradeVTDControl = "InstantUpgradeVTDControl";
        public const string LimitedTimeOfferHC = "LimitedTimeOfferHC";
        public const string LimitedTimeOfferResetTimeInSesssion = "LimitedTimeOfferResetTimeInSesssion";
        public const string UnlockXP = "UnlockXP";
        public const string UpgradeXP = "UpgradeXP";
        public const string UpgradeXPBase = "UpgradeXPBase";
        public const string CompensationGold = "CompensationGold";
        public const string JoinDiscord = "JoinDiscord";
    }
}
