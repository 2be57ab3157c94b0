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
        "RequestCollectFreeReward",
        "RequestConvertWeaponPoints",
        "UpdatePlayerCurrencyFromClient",
        "UpdatePlayerLevelFromClient",
        "UpdateWeaponLevelFromClient",
        "WeaponSystemUpgradeV69",
        "UpdateWeaponId",
        "RequestCheckVersion",
        "RequestCheckVersionIos",
        "GetClanMembers",
        "ClaimOfferWallCurrency",
    ];

    /// <summary>
    /// Parameters that the game sets and that our controllers do without: the sights come up on "ads_on" alone, the
    /// arsenal's turning models show their place without a clip, the inspection places its model by code, and a
    /// collect popup dims the stages it has not reached, a mission chest's strip shows it ready without a clip, and a
    /// chest's bar that starts full is drawn full, and a card of the card game is given its face and place by code.
    /// </summary>
    public static readonly string[] ParametersThatNothingReads =
    [
        "idle_to_ads",
        "ads_to_idle",
        "position",
        "WindowType",
        "Flip",
        "AspectRatio",
        "StateIndex",
        "Collectable",
        "pre_filled",
        "card",
        "card_type",
        "point_type",
    ];

    /// <summary>Beginnings of terms that areas still to come will show; nothing shows them yet.</summary>
    public static readonly string[] TermsStillToCome = [];
}
