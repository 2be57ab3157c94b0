namespace Fenwick.Game.Services.Analytics;

/// <summary>Where a purchase was offered: the screen and the kind of card.</summary>
public enum CardTypes
{
    Store = 0,
    Arsenal = 1,
    MatchBefore = 2,
    MainMenuReadyButton = 3,
    MainMenuShowRoom = 4,
    MainMenuSubscription = 5,
    GameStart = 6,
    GameEnd = 7,
    CardGame = 8,
    Others = 9,
    SpecialChest = 10,
    LiveMilestoneUI = 11,
}

/// <summary>What kind of thing the player is about to pay for.</summary>
public enum ItemType
{
    HelmetPurchase = 0,
    ArmorPurchase = 1,
    WeaponPurchase = 2,
    HelmetUpgrade = 3,
    ArmorUpgrade = 4,
    WeaponUpgrade = 5,
    Chest = 6,
    EventTicket = 7,
    GameEndVictory = 8,
    GameEndDefeat = 9,
    GameEndDraw = 10,
    CardGameRevive = 11,
    GlobalChat = 12,
    NameChange = 13,
    Glove = 14,
    GameEndEarlyExit = 15,
    FirstPurchaseGiftPack = 16,
    None = 99,
    ConsumablePurchase = 100,
    SkinWindow = 101,
    ClanCreate = 102,
    ClanDonate = 103,
    PremiumPass = 104,
    DailyOffer = 105,
    CharacterPurchase = 106,
    Attachment = 107,
}

/// <summary>Which place offered the subscription.</summary>
public enum SubscriptionCardType
{
    MainMenu = 0,
    GameStart = 1,
    PremiumWeapon = 2,
    PremiumSkin = 3,
    GameEndSpin = 4,
    Discount = 5,
    DailyGift = 6,
    WinchestKey = 7,
    FriendAdd = 8,
    Store = 9,
}
