namespace Fenwick.Game.Services.Analytics;

/// <summary>Where a purchase was offered: the screen and the kind of card.</summary>
public enum CardType
{
    Store = 0,
    MainMenuShowRoom = 4,
}

public enum ItemType
{
    None = 99,
}

public enum SubscriptionCardType
{
    DailyGift = 6,
    Store = 9,
}

// TODO(Services/Analytics): the purchase reports that carry these labels.
/// <summary>The labels that the purchases made from now on are reported with.</summary>
public static class BusinessAnalytics
{
    public static CardType CurrentCardType { get; set; }
    public static ItemType CurrentItemType { get; set; } = ItemType.None;
    public static SubscriptionCardType CurrentSubscriptionCardType { get; set; }

    public static void SetSubscriptionCardType(SubscriptionCardType cardType) => CurrentSubscriptionCardType = cardType;
}
