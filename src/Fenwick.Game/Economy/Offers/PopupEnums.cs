namespace Fenwick.Game.Economy.Offers;

/// <summary>The kinds of popup.</summary>
public enum PopupType
{
    None = -1,
    Offer = 0,
    SystemMessage = 1,
    CurrencyPurchaseStorePopup = 2,
    EventOffer = 3,
    CharacterPointPurchasePopup = 4,
    LiveMilestoneUI = 5,
}

/// <summary>How the tag that praises a pack reads.</summary>
public enum ValueTagTypes
{
    XValue = 0,
    XPercentFree = 1,
    XPercentOff = 2,
}

/// <summary>The templates that an offer can be made from.</summary>
public enum MonetizationOfferPopupTypes
{
    NONE = -1,
    Classic_Bundle = 0,
    Classic_UpgradeWeapon = 1,
    Classic_UpgradeCharacter = 2,
    Classic_UpgradeArmor = 3,
    Classic_Bundle_League_Up = 4,
    Classic_UnlockMask = 5,
    Classic_Bundle_Rewarded = 6,
    Classic_RentItem = 7,
    Classic_Bundle_Currency = 8,
    Classic_UnlockItem_Currency = 9,
    Classic_FreeRewards = 10,
    Classic_UnlockItem_Currency_Weapon = 11,
    Classic_Subscription = 12,
    Classic_UnlockOrUpgradeItem = 13,
    Classic_BattlePass = 14,
    Classic_Bundle_Timed = 15,
    Classic_Bundle_Currency_Single = 16,
    Classic_Bundle_Single = 17,

    // A live track's road in its popup; the minutes played have a road of their own.
    LiveMilestone_Road = 18,
    LiveMilestone_Playtime = 19,
}

/// <summary>The moments and places at which offers are handed out.</summary>
public enum MonetizationPlacements
{
    NONE = -1,
    GameStart = 0,
    Showroom = 1,
    MatchBefore = 2,
    MatchEnd = 3,
    MatchExit = 4,
    StoreEnter = 5,
    StorePromotions = 6,
    StoreDailyPacks = 7,
    StoreExit = 8,
    AfterChest = 9,
    LeagueUp = 10,
    NewItemUnlocked = 11,
    ItemUpgradeWindowEnter = 12,
    ItemUpgradeWindowExit = 13,
    StoreSubscription = 14,
    MatchRewards = 15,
    ArsenalWindowEnter = 16,
    ArsenalWindowExit = 17,
}

/// <summary>When an action of a popup runs.</summary>
public enum ScriptableObjectActionTypes
{
    OnPopupOpened = 0,
    OnPopupClosed = 1,
    GameOpened = 2,
}
