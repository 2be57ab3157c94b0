/*
 * Holds the names, codes and settings for calling cloud functions, and builds the request for one.
 * Request takes a function name and its parameter, adds the revision settings from
 * ExecutionSettings and returns a CloudRequest; sending it is left to the caller. A playStream of
 * true or false is used as given, and only null makes it ask DebugSettings about that function.
 * The name isn't checked against FunctionNames, so a misspelt string goes into the request
 * unchanged.
 */
namespace Fenwick.Game.Backend;

/// <summary>The cloud functions, and the envelope in which every call of one is sent.</summary>
public static class CloudScript
{
    /// <summary>
    /// The strings are what goes out as FunctionName, so they must match the server's names letter
    /// for letter, while the constants can be renamed freely. Some constants differ from their
    /// strings, so search for both when tracing a call. Being const, a value is copied into each
    /// assembly that uses it, and those need rebuilding after a change.
    /// </summary>
    public static class FunctionNames
    {
        public const string RequestMultiplyReward = "RequestMultiplyReward";
        public const string RequestRewardCounts = "RequestRewardCounts";
        public const string RequestUpgradeItem = "RequestUpgradeItem";
        public const string RequestUpgradeWeaponWithoutCurrency = "RequestUpgradeWeaponWithoutCurrency";
        public const string RequestRewardedFreeChest = "RequestRewardedFreeChest";
        public const string RequestIsLevelIncreased = "RequestIsLevelIncreased";
        public const string RequestBuyChest = "RequestBuyChest";
        public const string GetAllData = "GetAllData";
        public const string GetAllPlayerData = "GetAllPlayerData";
        public const string GetCatalogData = "GetCatalogData";
        public const string GetTitleNews = "GetTitleNews";
        public const string RequestDailySubscriptionRewardAvailability = "RequestDailySubscriptionRewardAvailability";
        public const string RequestGrantDailySubscriptionReward = "RequestGrantDailySubscriptionReward";
        public const string RequestCollectMissionReward = "RequestCollectMissionReward";
        public const string RequestCollectFreeReward = "RequestCollectFreeReward";
        public const string RequestConvertWeaponPoints = "RequestConvertWeaponPoints";
        public const string RequestUnlockCharacter = "RequestUnlockCharacter";
        public const string RequestUpdateSeasonalMissions = "RequestUpdateSeasonalMissions";
        public const string RequestCollectMilestoneItem = "RequestCollectMilestoneItem";
        public const string RequestCollectRewards = "RequestCollectRewards";
        public const string RequestGetCardsAndSCWithHC = "RequestGetCardsAndSCWithHC";
        public const string RequestGiveRefereeReward = "RequestGiveRefereeReward";
        public const string AddOneTimeOfferToPlayer = "AddOneTimeOfferToPlayer";
        public const string ConsumeTargetItem = "ConsumeTargetItem";
        public const string RequestRemoveFriend = "RequestRemoveFriend";
        public const string RequestResetDailyProgress = "RequestResetDailyProgress";
        /// <summary>
        /// This and the next two send names without the Request prefix, and the third also sends
        /// UpdateWeaponLevel where the constant says UpgradeWeapon. Replacing the strings with
        /// nameof would ask for other functions.
        /// </summary>
        public const string RequestUpdatePlayerCurrencyFromClient = "UpdatePlayerCurrencyFromClient";
        public const string RequestUpdatePlayerLevelFromClient = "UpdatePlayerLevelFromClient";
        public const string RequestUpgradeWeaponFromClient = "UpdateWeaponLevelFromClient";
        public const string SendFriendRequestToRemote = "SendFriendRequestToRemote";
        public const string AcceptFriendRequest = "AcceptFriendRequest";
        /// <summary>
        /// The suffix belongs to the name that is sent; nothing here reads it as a number.
        /// </summary>
        public const string WeaponSystemUpgradeV69 = "WeaponSystemUpgradeV69";
        public const string UpgradeWeaponsWithMerge = "UpgradeWeaponsWithMerge";
        public const string UpgradeSkinsWithMerge = "UpgradeSkinsWithMerge";
        public const string UpdateWeaponId = "UpdateWeaponId";
        public const string RequestCheckVersion = "RequestCheckVersion";
        /// <summary>
        /// A separate function from RequestCheckVersion. The constant has a second "on" that the
        /// string lacks, and the string is what counts.
        /// </summary>
        public const string RequestCheckVersiononIos = "RequestCheckVersionIos";
        public const string RequestConsumeItems = "RequestConsumeItems";
        public const string RequestCollectTimedItem = "RequestCollectTimedItem";
        public const string RequestSpendCurrency = "RequestSpendCurrency";
        public const string BuyItemWithCurrency = "BuyItemWithCurrency";
        public const string BuyItemWithAmount = "BuyItemWithAmount";
        public const string PurchaseEventPass = "PurchaseEventPass";
        public const string PurchaseMilestoneLevel = "PurchaseMilestoneLevel";
        public const string RequestPushNotification = "RequestPushNotification";
        /// <summary>
        /// Sent as AddTagHandler, whereas RemoveTag goes out under its own name, so one can't be
        /// derived from the other.
        /// </summary>
        public const string AddTag = "AddTagHandler";
        public const string RemoveTag = "RemoveTag";
        public const string DeleteClan = "DeleteClan";
        public const string RegisterClan = "RegisterClan";
        public const string GetPlayerStatistics = "GetPlayerStatistics";
        public const string UpdatePlayerData = "UpdatePlayerData";
        public const string UpdateClanStatistics = "UpdateClanStatistics";
        public const string UpdatePlayerStatistics = "UpdatePlayerStatistics";
        public const string ReportPlayer = "ReportPlayer";
        public const string ClanAddMember = "ClanAddMember";
        public const string ClanChangeMemberRole = "ClanChangeMemberRole";
        public const string ClanRemoveMember = "ClanRemoveMember";
        public const string GetClanMembers = "GetClanMembers";
        public const string ClanAcceptMember = "ClanAcceptMember";
        public const string ClanDeclineMember = "ClanDeclineMember";
        public const string ClanGrantItem = "ClanGrantItem";
        public const string ClanGetInventory = "ClanGetInventory";
        public const string GetAllClanData = "GetAllClanData";
        public const string GetClanCountryLeaderBoard = "GetClanCountryLeaderBoard";
        public const string ClanUpgradeSkill = "ClanUpgradeSkill";
        public const string ClanExpirationTimeAddSkill = "ClanExpirationTimeAddSkill";
        public const string ClanDonate = "ClanDonate";
        public const string ClanDonateItemEdit = "ClanDonateItemEdit";
        public const string RequestUpdatePlayerDataLinkFacebook = "RequestUpdatePlayerDataLinkFacebook";
        public const string RequestGiveReferredMPFiveReward = "RequestGiveReferredMPFiveReward";
        public const string RequestCollectOrBuyDailyOffer = "RequestCollectOrBuyDailyOffer";
        public const string RequestSpinLuckyLoons = "RequestSpinLuckyLoons";
        public const string RequestLuckyLoonsCompensation = "RequestLuckyLoonsCompensation";
        public const string RequestConvertToken = "RequestConvertToken";
        public const string ClaimOfferWallCurrency = "ClaimOfferWallCurrency";
    }

    /// <summary>
    /// These are properties and not constants, so each request picks up the flavour in force when
    /// it is built. A request built earlier keeps the revision number it was given.
    /// </summary>
    public static class ExecutionSettings
    {
        /// <summary>
        /// Goes together with SpecificRevision: the option says that a revision is named, and the
        /// number names it. Change the two as a pair.
        /// </summary>
        public static RevisionOption RevisionSelection => RevisionOption.Specific;
        public static int SpecificRevision => SkinnableGameSystem.Flavour.CloudScriptRevision;
        /// <summary>
        /// Request doesn't put this into the envelope, so a caller that needs the catalog version
        /// must read it here and pass it on itself.
        /// </summary>
        public static string CatalogVersion =>
            RemoteConfigSettings.GetVersion(
                Keys.TitleDataVersionKeys.CatalogVersion,
                SkinnableGameSystem.Flavour.CatalogVersion
            );
    }

    /// <summary>
    /// The codes are strings and must be compared as strings, not as numbers. "0" stands for
    /// InsufficentLevel, so the habit of reading zero as success gives the wrong answer here.
    /// </summary>
    public static class FunctionResultCodes
    {
        public const string InsufficentLevel = "0";
        public const string TagetLevelPriceNotFound = "1";
        public const string WeaponNotFound = "2";
        public const string PlayerDontHaveSkin = "3";
        public const string UnknownError = "4";
        /// <summary>
        /// Taken from CloudAnswers so that both classes agree on one value. A new code must differ
        /// from that value as well as from the literals here, or a failure would read as success.
        /// </summary>
        public const string Success = CloudAnswers.Success;
        public const string InsufficentCurrency = "6";
        public const string TotalLevelCountIsNotEnough = "7";
        public const string PlayerDontHaveChestButAttemptedToOpen = "8";
        public const string InvalidCatalogItem = "9";
    }

    /// <summary>
    /// Plain strings in which case counts: C# compares them exactly, so "daily" doesn't equal
    /// Daily.
    /// </summary>
    public static class FunctionParameters
    {
        public const string Weekly = "Weekly";
        public const string Daily = "Daily";
    }

    /// <summary>
    /// The limit is a byte, which holds up to 255, so a higher one needs a wider type here and
    /// wherever it is kept as a byte. Sums with it are done in int, so Level + 1 gives 202 without
    /// overflow.
    /// </summary>
    public static class Limits
    {
        /// <summary>The highest level of a player.</summary>
        public const byte Level = 201;
    }

    /// <param name="playStream">Whether the server logs the call. Unless given, the debug document decides.</param>
    public static CloudRequest Request(string function, object? parameter, bool? playStream = null) =>
        new()
        {
            FunctionName = function,
            FunctionParameter = parameter,
            GeneratePlayStreamEvent = playStream ?? DebugSettings.IsPlayStreamEnable(function),
            RevisionSelection = ExecutionSettings.RevisionSelection,
            SpecificRevision = ExecutionSettings.SpecificRevision,
        };
}
