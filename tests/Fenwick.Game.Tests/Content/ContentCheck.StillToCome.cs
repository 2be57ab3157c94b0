namespace Fenwick.Game.Tests.Content;

public sealed partial class ContentCheck
{
    /// <summary>Functions that the game can send and that the server does not serve yet. Take a name off once it does.</summary>
    public static readonly string[] FunctionsStillToCome =
    [
        "RequestRewardCounts",
        "RequestUpgradeWeaponWithoutCurrency",
        "RequestIsLevelIncreased",
        "RequestBuyChest",
        "GetCatalogData",
        "GetTitleNews",
        "RequestDailySubscriptionRewardAvailability",
        "RequestGrantDailySubscriptionReward",
        "RequestCollectMissionReward",
        "RequestCollectFreeReward",
        "RequestConvertWeaponPoints",
        "RequestCollectMilestoneItem",
        "RequestGiveRefereeReward",
        "RequestRemoveFriend",
        "UpdatePlayerCurrencyFromClient",
        "UpdatePlayerLevelFromClient",
        "UpdateWeaponLevelFromClient",
        "SendFriendRequestToRemote",
        "AcceptFriendRequest",
        "WeaponSystemUpgradeV69",
        "UpdateWeaponId",
        "RequestCheckVersion",
        "RequestCheckVersionIos",
        "RequestCollectTimedItem",
        "PurchaseEventPass",
        "PurchaseMilestoneLevel",
        "DeleteClan",
        "ClanAddMember",
        "ClanChangeMemberRole",
        "ClanRemoveMember",
        "GetClanMembers",
        "ClanAcceptMember",
        "ClanDeclineMember",
        "ClanGrantItem",
        "ClanGetInventory",
        "GetAllClanData",
        "GetClanCountryLeaderBoard",
        "ClanUpgradeSkill",
        "ClanExpirationTimeAddSkill",
        "ClanDonate",
        "ClanDonateItemEdit",
        "RequestGiveReferredMPFiveReward",
        "RequestCollectOrBuyDailyOffer",
        "RequestSpinLuckyLoons",
        "RequestLuckyLoonsCompensation",
        "ClaimOfferWallCurrency",
    ];

    /// <summary>Beginnings of terms that areas still to come will show; nothing shows them yet.</summary>
    public static readonly string[] TermsStillToCome = [];
}
