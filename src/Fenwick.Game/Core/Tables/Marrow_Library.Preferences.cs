/*
 * Gathers the names under which local data is kept: keys of the preference store, prefixes from
 * which further keys are built, and names and paths of save files. Only the HUD paths are
 * computed, from DataFolder.Root; the rest are constants. What is already stored on a device is
 * found by the string alone, so a C# name can be changed freely, while a changed string leaves the
 * old entry behind unread.
 */
namespace Fenwick.Game.Core.Tables;

public static partial class Marrow_Library
{
    /// <summary>Keys of the preference store. A key that ends in an underscore is followed by an id.</summary>
    public static class PlayerPrefs
    {
        public const string MonetizationOfferCache_Offer = "MonetizationOfferCache_Offer";
        public const string MonetizationUnlockedItems = "MonetizationUnlockedItems";
        public const string QualityAssignAnalytic = "QualityAssignAnalytic";
        public const string MonetizationEquippedOfferWeapon = "MonetizationEquippedOfferWeapon";
        public const string MonetizationEquippedOfferArmor = "MonetizationEquippedOfferArmor";
        /// <summary>
        /// Complete only with an id: 7 gives MonetizationOfferTime_7, so each offer has its own
        /// entry.
        /// </summary>
        public const string MonetizationOfferTimePrefix = "MonetizationOfferTime_";
        public const string LastEquippedSlotFenwick = "LastEquippedSlotFenwick";
        /// <summary>
        /// A prefix too, though its name does not say so. Without the id, all counts would fall
        /// into one entry.
        /// </summary>
        public const string WatchedRewardCount = "WatchedRewardCount_";
        public const string AIM_ASSIST_AMOUNT = "AimAssistAmount";
        public const string UserCreatedVersion = "UserCreatedVersion";
        /// <summary>
        /// The version belongs to the string, at its end here and at the front in other keys, so no
        /// common rule splits it off.
        /// </summary>
        public const string RevertQualitySettingsVersion = "RevertQualitySettingsVersion9.31";
        public const string Had2400Elo = "Had2400Elo";
        public const string LaunchNumber = "LaunchNumber";
        public const string SessionCountAfterTutorial = "SessionCountAfterTutorial";
        /// <summary>
        /// The count and the day it was calculated for are two entries; writing or deleting one
        /// leaves the other as it was.
        /// </summary>
        public const string SessionCountForToday = "SessionCountForToday";
        public const string SessionCountCalculatedDayOfYear = "SessionCountCalculatedDayOfYear";
        /// <summary>
        /// Begins with the text of Prefix.OnboardShowCount, written out here and not joined from
        /// it. If that prefix changes, change this key, the three MatchBeforeCount keys and
        /// NotificationsEnabled as well, or the same counter will have two names.
        /// </summary>
        public const string MatchEndCount = "onboard_showcount_MatchEndCount";
        public const string MatchBeforeCount = "onboard_showcount_MatchBeforeCount";
        /// <summary>
        /// Also the beginning of the next key. The two stay apart only under an exact match, so do
        /// not look them up or delete them by their beginning.
        /// </summary>
        public const string MatchBeforeCountDaily = "onboard_showcount_MatchBeforeCountDaily";
        public const string MatchBeforeCountDailyDate = "onboard_showcount_MatchBeforeCountDailyDate";
        public const string EloSettingsPurchaseBrackets = "EloSettingsPurchaseBrackets";
        /// <summary>
        /// Weapons and characters have separate entries, so clearing the upgrade ids of one kind
        /// leaves the other alone.
        /// </summary>
        public const string RedDotControllerLastUpgradeWeaponIdStrings = "RedDotControllerLastUpgradeWeaponIdStrings";
        public const string RedDotControllerLastUpgradeCharacterIdStrings =
            "RedDotControllerLastUpgradeCharacterIdStrings";
        public const string GDPR_ACCEPTED = "GDPR_ACCEPTED";
        public const string APP_LOADING_TIME = "APP_LOADING_TIME";
        /// <summary>
        /// The version follows the name without a separator. It is part of the key, so raising it
        /// makes the stored region unread and the next read finds no value.
        /// </summary>
        public const string Target_Region = "Target_Regionv10.42";
        public const string PlayerCustomDataUpdate = "PlayerCustomDataUpdate";
        public const string RewardAcquiredToday = "RewardAcquiredToday";
        public const string RewardLimitResetTime = "RewardLimitResetTime";
        public const string WeaponShowRoomPopupButtonWeaponIndex = "WeaponShowRoomPopupButtonWeaponIndex";
        public const string SelectedSprayId = "SelectedSprayId";
        public const string EquippedWeapons = "EquippedWeapons";
        public const string EquippedArmorItemIdDic = "EquippedArmorItemIdDic";
        public const string EquippedHelmetItemId = "EquippedHelmetItemId";
        public const string EquippedBootItemId = "EquippedBootItemId";
        /// <summary>
        /// Among the equipped items only this key carries a version, so a new one drops the stored
        /// character while weapons, armor, helmet and boots stay.
        /// </summary>
        public const string EquippedCharacterItemId = "EquippedCharacterItemId11.7";
        public const string AllTimedItemDataLocal = "AllTimedItemDataLocal";
        public const string CurrentTicketUsage = "CurrentTicketUsage";
        /// <summary>
        /// The next key starts with this whole string, so search for either by its full text.
        /// </summary>
        public const string ContainerSourceHistory = "ContainerSourceHistory";
        public const string ContainerSourceHistoryCustomID = "ContainerSourceHistoryCustomID";
        public const string RewardedVideoWatchCount = "RewardedVideoWatchCount";
        public const string LastEquippedWeaponId = "LastEquippedWeaponId";
        public const string LastEquippedWeaponDictionary = "LastEquippedWeaponDictionary";
        public const string LastVisitedItemId = "LastVisitedItemId";
        public const string AutoQualityLevelName = "v10.8AutoQualityLevelName";
        /// <summary>
        /// The spelling is part of the stored key, here and in LastEloChangessSuccess,
        /// CampaingControlledDate and Dev_CollectResourcese. Correcting the string would lose the
        /// saved value; correcting the C# name would not.
        /// </summary>
        public const string UseFirebaseForBundleDowloading = "UseFirebaseForBundleDowloading";
        public const string FreeAKAdButtonClicked = "FreeAKAdButtonClicked";
        public const string FreeAKCollectButtonWillBeOpened = "FreeAKCollectButtonWillBeOpened";
        public const string NotificationsEnabled = "onboard_showcount_NotificationsEnabled";
        public const string NotificationsPopupLastShown = "NotificationsPopupLastShown";
        public const string GlobalChatRulesAccepted = "GlobalChatRulesAccepted";
        public const string GlobalChatCurrentLanguage = "GlobalChatCurrentLanguage";
        /// <summary>
        /// String and name have nothing in common here, so a search through stored data must look
        /// for RandomSpriteKey.
        /// </summary>
        public const string SplashSilhouette = "RandomSpriteKey";
        public const string LocalSkinSave = "LocalSkinSave";
        public const string PopupOrderAddition = "PopupOrderAddition";
        public const string LocalAttachmentSave = "LocalAttachmentSave";
        /// <summary>
        /// Stored as CustomFlag, not under the C# name.
        /// </summary>
        public const string CustomCountry = "CustomFlag";
        public const string LastEloChangesFromMatches = "LastEloChangesFromMatches";
        public const string LastEloChangessSuccess = "LastEloChangessSuccess";
        public const string OffersOrderIndex = "OffersOrderIndex";
        public const string OffersOrderIndexValue = "OffersOrderIndexValue";
        public const string BlockedUsers = "BlockedUsers";
        public const string IsPurchaser = "IsPurchaser";
        /// <summary>
        /// Separate from MatchEndCount, which is stored under another string; raising one does not
        /// raise the other.
        /// </summary>
        public const string MatchFinishCount = "MatchFinishCount";
        public const string LastCloudRegion = "Fusion2LastCloudRegion";
        public const string SubscriptionSkinReddotsShowed = "SubscriptionSkinReddotsShowed";
        public const string LatestSendNotificationToPlayer = "LatestSendNotificationToPlayer";
        public const string LatestPlayedFriends = "LatestPlayedFriends";
        /// <summary>
        /// Followed by an id like WatchedRewardCount: 12 gives ConsumableItemClaimWithAd_12.
        /// </summary>
        public const string ConsumableItemClaimWithAd = "ConsumableItemClaimWithAd_";
        public const string RequestedConsumeItemsToPlayfab = "RequestedConsumeItemsToPlayfab";
        public const string LatestRegisteredFirebaseToken = "v0.4LatestRegisteredFirebaseToken";
        public const string LatestSelectedGameModeId = "LatestSelectedGameModeId";
        public const string PlaytimeInSeconds = "PlaytimeInSeconds";
        public const string ClanHardLimitsRemainingTimeTillJoin = "ClanHardLimitsRemainingTimeTillJoin";
        public const string ClanHardLimitsRemainingTimeCreate = "ClanHardLimitsRemainingTimeCreate";
        public const string ClanHardLimitsRemainingTimeEdit = "ClanHardLimitsRemainingTimeEdit";
        /// <summary>
        /// Does not share the beginning ClanHardLimitsRemainingTime with the three keys above, so
        /// code that gathers clan limits by that beginning would pass it over.
        /// </summary>
        public const string ClanHardLimitChangeRole = "ClanHardLimitChangeRole";
        /// <summary>
        /// The string lacks the word Date that the name has.
        /// </summary>
        public const string LatestReceivedClanLogDate = "LatestReceivedClanLog";
        public const string ActivatedOfferLiveEventPopup = "ActivatedOfferLiveEventPopup";
        public const string ActivatedOfferLiveEventPopupEndTime = "ActivatedOfferLiveEventPopupEndTime";
        public const string HideSplash = "HideSplash";
        public const string Dev_IncrementalCollectTime = "Dev_IncrementalCollectTime";
        public const string Dev_CollectResourcese = "Dev_CollectResourcese";
        public const string RewardedWatchCountInD0 = "RewardedWatchCountInD0";
        public const string AdWatchCountInD0 = "AdWatchCountInD0";
        public const string UpgradedCompletedInD0 = "UpgradedCompletedInD0";
        public const string ConsumableInD0 = "ConsumableInD0";
        public const string CompetitiveAIPlayerData = "CompetitiveAIPlayerData";
        public const string ReadInboxMessagesList = "ReadInboxMessagesList";
        public const string CampaingControlledDate = "CampaingControlledDate";
        /// <summary>
        /// Each of the five screens has its own entry, so marking one as opened leaves the others
        /// unmarked.
        /// </summary>
        public const string Analytics_First_Open_App = "Analytics_First_Open_App";
        public const string Analytics_First_Open_Splash = "Analytics_First_Open_Splash";
        public const string Analytics_First_Open_MainMenu = "Analytics_First_Open_MainMenu";
        public const string Analytics_First_Open_Matchmaking = "Analytics_First_Open_Matchmaking";
        public const string Analytics_First_Open_GamePlay = "Analytics_First_Open_GamePlay";
        public const string LastSessionStartDateTime = "LastSessionStartDateTime";
    }

    /// <summary>Prefixes of the onboarding counters.</summary>
    public static class Prefix
    {
        /// <summary>
        /// MatchEndCount appended to this gives exactly PlayerPrefs.MatchEndCount, so a counter
        /// built from the prefix must not reuse a name already listed there by accident.
        /// </summary>
        public const string OnboardShowCount = "onboard_showcount_";
        /// <summary>
        /// Starts with OnboardShowCount, so a test for the shorter prefix also accepts the daily
        /// keys. Code that tells the two apart must test for this one first.
        /// </summary>
        public const string OnboardShowCountDay = "onboard_showcount_day_";
    }

    /// <summary>Where the edited HUD layout is kept.</summary>
    public static class HudSystem
    {
        /// <summary>
        /// The version is part of the file name: a new one starts a new file and leaves the layout
        /// saved under the old name where it is.
        /// </summary>
        public const string HUD_DATA_NAME = "HUD_Data_v11.3.0.dat";
        public const string CURRENT_HUD_ID = "CurrentHudId";
        /// <summary>
        /// Takes a suffix: 1 gives DefaultHud_1.
        /// </summary>
        public const string DEFAULT_HUD_NAME_PREFIX = "DefaultHud_";

        /// <summary>
        /// Read anew on each call, so both paths follow DataFolder.Root if it changes, which a
        /// constant could not do.
        /// </summary>
        public static string HUD_DATA_FILEPATH_PREFIX => DataFolder.Root;
        /// <summary>
        /// Path.Combine adds the separator where the folder lacks one: /data becomes
        /// /data/HUD_Data_v11.3.0.dat. It throws when the folder is null.
        /// </summary>
        public static string HUD_DATA_FILEPATH => Path.Combine(HUD_DATA_FILEPATH_PREFIX, HUD_DATA_NAME);
    }

    /// <summary>Names of local save files.</summary>
    public static class JsonHelperFileNames
    {
        /// <summary>
        /// A bare name without folder or extension, unlike HUD_DATA_NAME, which brings its own
        /// .dat.
        /// </summary>
        public const string LAST_PLAYERS_PLAYED = "LastPlayersPlayed";
    }
}
