/*
 * Names the entries of a player's custom data, and the ids used for milestones, live milestone
 * events and timed items. The constants are plain lookup texts without behaviour or state; reader
 * and writer meet only through the same text. Some texts carry a version, which is part of the
 * key: a new version starts an entry that existing players do not have yet, while their old value
 * stays under the old text. The C# name and the text often differ, so searches in stored data have
 * to use the text.
 */
namespace Fenwick.Game.Backend;

public static partial class Keys
{
    public static class PlayerCustomData
    {
        public const string IsTutorialsFinished = "IsTutorialsFinished";
        /// <summary>
        /// With "_v0.5" in place of "_v0.4" the lookup would miss every profile stored so far, so a
        /// changed version needs a step that carries the old value over.
        /// </summary>
        public const string ProfileData = "ProfileData_v0.4";
        /// <summary>
        /// Stored as "CustomFlag", so a search of the data for the constant's name finds nothing.
        /// </summary>
        public const string CustomCountry = "CustomFlag";
        public const string DailyMissions = "DailyMissionsUserData_0.6";
        public const string CollectedDailyMissions = "CollectedDailyMissions_0.6";
        public const string CollectedMainMissions = "CollectedMainMissions_0.6";
        public const string CollectedSeasonalMissions = "CollectedSeasonalMissions_0.6";
        /// <summary>
        /// Versioned apart from CollectedMainMissions, which ends in "_0.6"; changing one key
        /// leaves the other pointing at its existing entry.
        /// </summary>
        public const string MainMissions = "MainMissions_v10.0";
        public const string MissionRewardRecords = "MissionRewardRecords";
        public const string SubscriptionExpirationDate = "SubsExpirationDate";
        public const string SubscriptionExpirationDatePurchaseOnly = "SubsExpirationDatePurchaseOnly";
        public const string SubscriptionKeyReward = "SubscriptionKeyReward";
        /// <summary>
        /// The text is the key exactly as spelled. Renaming the constant is harmless to stored
        /// data, but respelling the text would make purchases already recorded here look absent.
        /// </summary>
        public const string OneTimeOfferPurhcases = "OneTimeOfferPurhcases";
        public const string LiveOfferOneTimeOfferPurhcases = "LiveOfferOneTimeOfferPurhcases";
        public const string WeaponSystemUpgradeV69 = "WeaponSystemUpgradeV69";
        public const string VTDAddition = "VTDAddition";
        public const string ReadInboxMessages = "ReadInboxMessages";
        public const string SeasonalMissions = "SeasonalMissionsUserData_0.6";
        public const string FreeChestTutorial = "FreeChestTutorial";
        public const string UserCreatedVersion = "UserCreatedVersion";
        public const string LastEloChangesFromMatches = "LastEloChangesFromMatches";
        public const string LastEloChangessSuccess = "LastEloChangessSuccess";
        public const string FreeNameChangeClaimed = "FreeNameChangeClaimed";
        public const string FirstAppVersion = "v85_FirstAppVersion";
        /// <summary>
        /// Within this class the bare name means this string; elsewhere in Keys it means the nested
        /// class TimedItemData, which holds ids.
        /// </summary>
        public const string TimedItemData = "TimedItemData";
        public const string WinChestCycleIndex = "WinChestCycleIndex";
        public const string LastWeaponPointFromChest = "LastWeaponPointFromChest";
        public const string LastChestContentType = "LastChestContentType";
        public const string FirstSpinClaimed = "FirstSpinClaimed";
        public const string WinnerChestData = "WinnerChestData";
        public const string TargetReferredPlayer = "TargetReferredPlayer";
        public const string ReferralGiftHasGiveToInvitor = "ReferralGiftHasGiveToInvitor";
        public const string WillGiveRewardToReferredPlayer = "WillGiveRewardToReferredPlayer";
        public const string UnlimitedKeyEndTime = "UnlimitedKeyEndTime";
        public const string UserABTestSystemData = "UserABTestSystemData";
        public const string BetaRegisteredForClan = "BetaRegisteredForClan";
        public const string PermenantMessageBan = "PermenantMessageBan";
        public const string AdjustAttribution = "AdjustAttribution";
        public const string SubscriptionRenewCheaperActive = "SubscriptionRenewCheaperActive";
        public const string CurrentCampaign = "CurrentCampaign";
        public const string FacebookLinkedTime = "FacebookLinkedTime";
        public const string DailyOfferData = "UserDailyOfferData";
        public const string UserLuckyLoonsData = "UserLuckyLoonsData";
        public const string RentingSystemData = "RentingSystemData";
        public const string DailyLoginStreak = "DailyLoginStreak";
        public const string ClanPublicSettings = "ClanPublicSettings";
    }

    /// <summary>
    /// The "M_" is part of the stored text. DailySpin here is "M_DailySpin", while
    /// LiveMilestoneEventNames.DailySpin is "DailySpin", so the two constants of that name cannot
    /// replace each other.
    /// </summary>
    public static class MilestoneKeys
    {
        public const string ReferralRewards = "M_ReferralRewards";
        public const string DailySpin = "M_DailySpin";
        public const string DailyRewards = "M_DailyRewards";
        public const string PlaytimeRewards = "M_PlaytimeRewards";
    }

    public static class LiveMilestoneEventNames
    {
        public const string DailySpin = "DailySpin";
    }

    public static class TimedItemData
    {
        /// <summary>
        /// Has a number at its end and so differs from ItemId.FreeChest, which is "FreeChest".
        /// </summary>
        public const string FreeChest_1 = "FreeChest_1";
        public const string FreeClanGoldId = "FreeClanGold";
        public const string GoldMineId = "GoldMine";
        public const string KillerMissionChestId = "KillerMissionChest";
        public const string UpgraderMissionChestId = "UpgraderMissionChest";
        public const string WinnerMissionChestId = "WinnerMissionChest";
        public const string SubscriptionChestId = "SubscriptionChest";
        public const string FreeLuckyLoonsId = "FreeLuckyLoons";
        /// <summary>
        /// The same text as ItemId.WinChestKey. The two are declared separately, so a change to one
        /// does not reach the other.
        /// </summary>
        public const string WinChestKeyId = "WinChestKey";
        public const string DailySupplyPackId = "DailySupplyPack";
        public const string DailyGrowthPackId = "DailyGrowthPack";
    }
}
